using Veltmark.Game.Command;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The enemy's command toolkit, which missions, spawners and alerts call: it finds the enemy unit of a role nearest
/// to a point and publishes it, and orders one unit to a point or against one target.
/// </summary>
public sealed partial class EnemyCommanderSCR : Component
{
    private const string HeightProblem = "MoveEnemyPosition -  magasság probléma";

    /// <summary>The way point that a move order copies.</summary>
    [Setting]
    public SceneObject? moveToPoint;

    /// <summary>The enemy's units, and their number, as the last search found them.</summary>
    [field: Copied]
    public SceneObject[] enemyXobjLIST { get; private set; } = [];

    [field: Copied]
    public int ellensegSzama { get; private set; }

    /// <summary>
    /// "Nearest vehicle", "nearest fighting vehicle" and the nearest of each role, as the last finder of that role
    /// published it, each with whether it was idle ("szabad-e": is it free).
    /// </summary>
    public SceneObject? legkozelebbiJarmu;
    public bool legkozelebbiJarmuSzabadE;
    public SceneObject? legkozelebbiHarcKocsi;
    public bool legkozelebbiHarcKocsiSzabadE;

    [Copied]
    private SceneObject? legkozelebbiMedic;

    [Copied]
    private bool legkozelebbiMedicSzabadE;

    [Copied]
    private SceneObject? legkozelebbiHacker;

    [Copied]
    private bool legkozelebbiHackerSzabadE;

    [Copied]
    private SceneObject? legkozelebbiAntiInfantry;

    [Copied]
    private bool legkozelebbiAntiInfantrySzabadE;
    public SceneObject? legkozelebbiAntiTank;
    public bool legkozelebbiAntiTankSzabadE;
    public SceneObject? legkozelebbiInfantry;

    [Copied]
    private bool legkozelebbiInfantrySzabadE;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>In skirmish the enemy's own commander vehicle is left out of some finders.</summary>
    [Copied]
    private bool skirmishOn;

    /// <summary>Serves a skirmish from now on.</summary>
    public void ServeSkirmish() => skirmishOn = true;

    /// <summary>Refreshes the list of the enemy's units.</summary>
    public void GetTheUnits()
    {
        enemyXobjLIST = Scene.FindAllTagged(Tags.Enemy);
        ellensegSzama = enemyXobjLIST.Length;
    }

    /// <summary>Gives an enemy or a civilian a new way point. Its drive starts the move.</summary>
    public void MoveEnemyPosition(SceneObject? ezAunit, Vector3 ide)
    {
        if (
            ezAunit.IfAlive()?.Get<Root3>() is { } unit
            && ezAunit!.Get<EnemyMove>() is not null
            && moveToPoint is not null
        )
            Order.Move(unit, ide).Give(Scene);
    }

    /// <summary>Orders an enemy against one target. An order that cannot be carried out changes nothing.</summary>
    public void AttackThisTank(SceneObject? ezzelAtankkal, SceneObject? eztAtankot)
    {
        if (
            ezzelAtankkal.IfAlive()?.Get<Root3>() is { } attacker
            && eztAtankot.IfAlive()?.Get<Root3>() is { } target
            && ezzelAtankkal!.Get<EnemyMove>() is not null
            && ezzelAtankkal.Get<EnemyRangedAttack>() is not null
        )
            Order.Attack(attacker, target).Give(Scene);
    }

    /// <summary>Sends one of the player's units to a point, if the ground there is at an allowed height.</summary>
    public void MoveFriendPosition(SceneObject ezAunitParent, Vector3 ide)
    {
        var height = World.Ground?.SampleHeight(ide) ?? Ground.BaseHeight;
        if (movMan is { } command && !command.IsAllowedHeight(MathF.Round(height - Ground.BaseHeight)))
        {
            World.Log.Info(HeightProblem);
            return;
        }

        if (ezAunitParent.GetInChildren<Root3>(includeInactive: true) is { } unit)
            Order.Move(unit, ide).Give(Scene);
    }

    /// <summary>A leftover test step.</summary>
    public void ProbaKuldes()
    {
        foreach (var unit in enemyXobjLIST)
            _ = unit.Get<Root3>();
    }

    protected override void OnStart()
    {
        movMan = Scene.Find<MoveManager>();
        GetTheUnits();
    }
}

/// <summary>A way point that one enemy unit drives to, and that it removes when it arrives.</summary>
public sealed class EnWPfromAI : Component
{
    /// <summary>The unit's name. Units may rename themselves after the order, so the unit itself is what counts.</summary>
    [field: Copied]
    public string thisTankName { get; private set; } = "";

    private EnemyMove? follower;

    /// <summary>The unit whose way point this is.</summary>
    public void Follow(EnemyMove drive) => (follower, thisTankName) = (drive, drive.Object.Name);

    protected override void OnEnter(Collider other)
    {
        var drive = other.Object.Get<EnemyMove>();
        if (drive is null || (follower is not null ? drive != follower : other.Object.Name != thisTankName))
            return;

        thisTankName = drive.Object.Name;
        drive.StopToDecide(99999);
        Object.Destroy();
    }
}
