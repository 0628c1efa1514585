using Veltmark.Game.Command;
using Veltmark.Game.Kinds;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

/// <summary>
/// The bio side's hacker: after its button, a tap on an enemy machine sends it there, and five seconds of its beam
/// turn the machine into one of the player's own, with the enemy's hit points.
/// </summary>
public sealed class HackerScript : Component, IOrderTaker
{
    public const float Reach = 5;
    private const float HackTime = 5;
    private const float ReselectDelay = 0.5f;
    private const float HitPointsDelay = 0.5f;
    private const float BeamSettle = 0.07f;
    private const float TapReach = 300;
    private const string ArmedLabel = "<sprite index=0>";
    private const string Caption = "Hack";

    /// <summary>The enemy kinds that can be taken over, and the player's template that each becomes.</summary>
    public static readonly IReadOnlyDictionary<string, string> Convertible = UnitDefinitions
        .All.Where(row => row.Hackable)
        .ToDictionary(row => row.Enemy!, row => TemplateNames.Player(row.Own!, row.Side));

    [Copied]
    private MoveManager movMan = null!;

    /// <summary>Armed: the next tap on an enemy picks the target.</summary>
    [field: Copied]
    public bool hackerStart { get; private set; }

    /// <summary>It walks to its target.</summary>
    [field: Copied]
    public bool hackerMove { get; private set; }

    /// <summary>The order is no longer armed: the selection moved on.</summary>
    public void Disarm() => hackerStart = false;

    /// <summary>The enemy machine being taken over.</summary>
    [field: Copied]
    public SceneObject? oHozzaKellMenni { get; private set; }

    /// <summary>The blue beam, which points along its forward axis.</summary>
    [Setting]
    public SceneObject? blueHackerRay;

    [field: Copied]
    public KirMovement kirMovvve { get; private set; } = null!;

    [Setting]
    public RangedAttack rngAttack = null!;

    [Setting]
    public Root3 myRoot = null!;

    /// <summary>The unit that the last take-over made, and its health.</summary>
    [field: Copied]
    public SceneObject? loadedTank { get; private set; }

    [field: Copied]
    public Root3? loadedRoot3scr { get; private set; }

    [field: Copied]
    public float enemyHP { get; private set; }

    /// <summary>Its range sphere, which is shrunk to nothing while a hack is armed or running.</summary>
    [Setting]
    public SphereCollider? lotavCollider;

    [Copied]
    private float lotavCollRadiusEredeti;

    /// <summary>It is switched on by the selection, whose button may be pressed in the same frame: it is ready from its creation.</summary>
    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>() ?? movMan;
        kirMovvve = Object.Require<KirMovement>();
        hackerStart = hackerMove = false;
    }

    /// <summary>The hacker button: selects only the hacker and arms the pick.</summary>
    public void HackerBTNclicked()
    {
        if (lotavCollider is { Radius: > 0 } range)
            lotavCollRadiusEredeti = range.Radius;
        lotavCollider?.Radius = 0;
        SelectOnlyHacker();
        hackerStart = true;
        Show(ArmedLabel);
    }

    public void SelectOnlyHacker()
    {
        lotavCollider?.Radius = 0;
        ForgetTargets();
        movMan.SelectAlone(movMan.selectedHackerGO);
    }

    /// <summary>A move order ends an armed pick or a running approach.</summary>
    public void CancelJob()
    {
        oHozzaKellMenni = null;
        hackerStart = hackerMove = false;
        RestoreRange();
    }

    /// <summary>A hack order makes the enemy the target; the hacker walks up to it and takes it over.</summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        if (order.Kind != OrderKind.Hack || target is null)
            return false;

        (oHozzaKellMenni, hackerStart, hackerMove) = (target.Object, false, true);
        return true;
    }

    /// <summary>Makes the unit in selection slot 3 the target.</summary>
    public void GetTheOther()
    {
        oHozzaKellMenni = movMan.selectedFriends[2];
        hackerMove = true;
    }

    /// <summary>An empty step that the beam's animation ends with.</summary>
    public void AnimVege() { }

    protected override void OnFrame()
    {
        if (hackerStart && World.Input.ButtonDown)
            PickTarget();
        if (hackerMove)
            Approach();
    }

    /// <summary>Five seconds after it first stood in reach: converts the target, if it is still there and near.</summary>
    public void Hackerkedj()
    {
        if (IsGone(oHozzaKellMenni))
        {
            EndWithoutConversion();
            return;
        }

        ForgetTargets();
        enemyHP = 0;
        if (Position.DistanceTo(oHozzaKellMenni!.Position) > Reach)
            return;

        if (!IsPending(AnimVege))
            After(BeamSettle, AnimVege);
        PointBeam(oHozzaKellMenni);
        var root = oHozzaKellMenni.Require<Root3>();
        enemyHP = root.HP;
        NevKonverter(root.milyenJarmu, root.HP);
    }

    /// <summary>Replaces the target by the player's unit of its kind, standing where it stood.</summary>
    public void NevKonverter(string milyenJarmu, float mennyiAhp)
    {
        (loadedRoot3scr, loadedTank) = (null, null);
        if (oHozzaKellMenni is not { } target || !Convertible.TryGetValue(milyenJarmu, out var template))
        {
            EndWithoutConversion();
            return;
        }

        loadedTank = Scene.Spawn(template, target.Position);
        loadedRoot3scr = loadedTank.GetInChildren<Root3>();
        loadedRoot3scr?.Object.Rotate(0, target.Heading, 0);
        After(HitPointsDelay, AddMegAhpt);
        target.Active = false;
        target.Destroy();
        hackerMove = false;
    }

    /// <summary>The new unit takes the enemy's hit points, as they were; the hacker's range comes back.</summary>
    public void AddMegAhpt()
    {
        if (loadedRoot3scr.Exists())
        {
            loadedRoot3scr.SetHitPoints(enemyHP);
            loadedRoot3scr.ShowBar(value: enemyHP);
        }

        RestoreRange();
        blueHackerRay?.Active = false;
    }

    private void PickTarget()
    {
        if (movMan.actCam is not { } camera || World.Interface.IsPointerOver)
            return;

        var ray = camera.ScreenPointToRay(World.Input.Pointer);
        if (World.Physics.Pick(ray, TapReach) is not { } hit || hit.Tag is not (Tags.Enemy or Tags.EnemyPart))
            return;

        movMan.MoveToPoint(myRoot.myPointer, kirMovvve.pointerSprite, kirMovvve, hit.Point);
        After(ReselectDelay, SelectOnlyHackerWhileArmed);
        var target = hit.Tag == Tags.Enemy ? hit.Object : hit.Object.Parent;
        if (target?.Get<Root3>() is { } enemy)
            Order.Hack(myRoot, enemy).Give(Scene);
        else
            (oHozzaKellMenni, hackerStart, hackerMove) = (target, false, true);
        Show(Caption);
        World.Input.UsePress();
    }

    /// <summary>The reselection after a pick leaves the range alone once the hack has ended.</summary>
    private void SelectOnlyHackerWhileArmed()
    {
        var radius = lotavCollider?.Radius ?? 0;
        SelectOnlyHacker();
        if (!hackerMove && !hackerStart)
            lotavCollider?.Radius = radius;
    }

    private void Approach()
    {
        if (IsGone(oHozzaKellMenni))
        {
            EndWithoutConversion();
            return;
        }

        myRoot.ChangeState(Root3.STATE.Moving);
        ForgetTargets();
        var target = oHozzaKellMenni!;
        if (Position.DistanceTo(target.Position) > Reach)
        {
            movMan.MoveToPointVCTR(myRoot.myPointer, kirMovvve.pointerSprite, kirMovvve, target.Position);
            return;
        }

        kirMovvve.myRoot.ChangeState(Root3.STATE.Idle);
        kirMovvve.agent?.IsStopped = true;
        kirMovvve.toronyManager?.LockTurret();
        kirMovvve.pointerSprite?.Active = false;
        if (IsPending(Hackerkedj))
            return;

        After(HackTime, Hackerkedj);
        PointBeam(target);
    }

    private void PointBeam(SceneObject target)
    {
        if (blueHackerRay is not { } beam)
            return;

        beam.Active = true;
        beam.LookAt(target.Position);
    }

    /// <summary>A killed enemy is switched off at once and destroyed later: it counts as gone at once.</summary>
    private static bool IsGone(SceneObject? target) =>
        !target.Exists() || !target.IsActive || target.Get<Root3>() is not { HP: > 0 };

    private void EndWithoutConversion()
    {
        hackerStart = hackerMove = false;
        blueHackerRay?.Active = false;
        RestoreRange();
    }

    private void RestoreRange()
    {
        if (lotavCollRadiusEredeti > 0)
            lotavCollider?.Radius = lotavCollRadiusEredeti;
    }

    private void ForgetTargets() => rngAttack.ForgetTargets();

    private void Show(string caption) => Scene.Events.Raise(new JobCaptionShown(JobButtons.Hack, caption));
}
