using Veltmark.Game.Missions;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// An enemy hacker: it walks up to one of the player's vehicles, holds it with a blue ray for five seconds, and turns
/// it into an enemy vehicle of the same kind with the hit points it had.
/// </summary>
public sealed class EnemyHackerScript : Component
{
    private const float HoldWithin = 5;
    private const float HackSeconds = 5;
    private const float RayTurn = 0.5f;
    private const float HitPointsDelay = 0.5f;
    private const float TurnRate = 360;
    private const float AccelerationShare = 0.8f;

    /// <summary>The kinds of the player's vehicles that can be taken over, by exact text, and what each becomes.</summary>
    private static readonly (string[] Kinds, Func<EnemyHackerScript, string> Template)[] Conversions =
    [
        ([EnemyKinds.MK1, UnitKinds.MK1], hacker => hacker.MK1enemy),
        ([EnemyKinds.MK2, UnitKinds.MK2], hacker => hacker.MK2enemy),
        ([EnemyKinds.MK3, UnitKinds.MK3], hacker => hacker.MK3enemy),
        ([EnemyKinds.MK4, UnitKinds.MK4], hacker => hacker.MK4enemy),
        ([EnemyKinds.MK5, UnitKinds.MK5], hacker => hacker.MK5enemy),
        ([EnemyKinds.MK6, UnitKinds.MK6], hacker => hacker.MK6enemy),
        ([EnemyKinds.MK7, UnitKinds.MK7], hacker => hacker.MK7enemy),
        ([EnemyKinds.MK8, UnitKinds.MK8], hacker => hacker.MK8enemy),
        ([EnemyKinds.MX4, UnitKinds.MX4Plain], hacker => hacker.MX4enemy),
        ([EnemyKinds.MX5, UnitKinds.MX5], hacker => hacker.MX5enemy),
        ([EnemyKinds.MX6, UnitKinds.MX6], hacker => hacker.MX6enemy),
        ([EnemyKinds.MX6Radar], hacker => hacker.MX6RADenemy),
        ([EnemyKinds.MX6Rocket], hacker => hacker.MX6ROCKenemy),
        ([EnemyKinds.MX6Solar], hacker => hacker.MX6SOLenemy),
        ([EnemyKinds.Harvester], hacker => hacker.harvesterenemy),
        ([EnemyKinds.Buggy], hacker => hacker.buggyenemy),
        ([EnemyKinds.Car], hacker => hacker.carenemy),
        ([EnemyKinds.Wagon], hacker => hacker.wagonenemy),
        ([EnemyKinds.Pickup], hacker => hacker.pickupenemy),
        ([EnemyKinds.Bus], hacker => hacker.busenemy),
        ([EnemyKinds.Crane], hacker => hacker.craneenemy),
        ([EnemyKinds.Truck], hacker => hacker.truckenemy),
    ];

    [Copied]
    private Root3? serultObjRoot;

    /// <summary>Takes the vehicle that it is to take over.</summary>
    public void TakeTarget(Root3 target) => serultObjRoot = target;

    [field: Copied]
    public Root3? gyogyitando { get; private set; }

    [field: Copied]
    public EnemyMove? enemyMove { get; private set; }

    /// <summary>An errand is under way.</summary>
    [field: Copied]
    public bool megyGyogyitani { get; private set; }

    /// <summary>The conversion is being made.</summary>
    [field: Copied]
    public bool eppGyogyit { get; private set; }

    [Setting]
    public Line? blueHackerRay;

    [field: Copied]
    public Root3? loadedRoot3scr { get; private set; }

    [field: Copied]
    public float enemyHP { get; private set; }

    // The enemy template that each kind becomes; an empty one leaves that kind alone.
    [Copied]
    private string MK1enemy = EnemyKinds.MK1;

    [Copied]
    private string MK2enemy = EnemyKinds.MK2;

    [Copied]
    private string MK3enemy = EnemyKinds.MK3;

    [Copied]
    private string MK4enemy = EnemyKinds.MK4;

    [Copied]
    private string MK5enemy = EnemyKinds.MK5;

    [Copied]
    private string MK6enemy = EnemyKinds.MK6;

    [Copied]
    private string MK7enemy = EnemyKinds.MK7;

    [Copied]
    private string MK8enemy = EnemyKinds.MK8;

    [Copied]
    private string MX4enemy = EnemyKinds.MX4;

    /// <summary>Makes a taken MK2 into this template instead.</summary>
    public void TurnMK2Into(string template) => MK2enemy = template;

    [Copied]
    private string MX5enemy = EnemyKinds.MX5;

    [Copied]
    private string MX6enemy = EnemyKinds.MX6;

    [Copied]
    private string MX6RADenemy = EnemyKinds.MX6Radar;

    [Copied]
    private string MX6ROCKenemy = EnemyKinds.MX6Rocket;

    [Copied]
    private string MX6SOLenemy = EnemyKinds.MX6Solar;

    [Copied]
    private string harvesterenemy = EnemyKinds.Harvester;

    [Copied]
    private string buggyenemy = EnemyKinds.Buggy;

    [Copied]
    private string carenemy = EnemyKinds.Car;

    [Copied]
    private string wagonenemy = EnemyKinds.Wagon;

    [Copied]
    private string pickupenemy = EnemyKinds.Pickup;

    [Copied]
    private string busenemy = EnemyKinds.Bus;

    [Copied]
    private string craneenemy = EnemyKinds.Crane;

    [Copied]
    private string truckenemy = EnemyKinds.Truck;

    public void MenjElfoglalni()
    {
        if (eppGyogyit)
            return;

        if (!megyGyogyitani)
        {
            gyogyitando = serultObjRoot ?? gyogyitando;
            megyGyogyitani = true;
            Kozeledjen();
        }

        if (!IsPresent(gyogyitando))
        {
            Clear();
            return;
        }

        if (Position.DistanceTo(gyogyitando.Position) > HoldWithin)
        {
            Kozeledjen();
            return;
        }

        enemyMove?.myRoot.ChangeState(STATE.Idle);
        enemyMove?.myAgent?.IsStopped = true;
        AimRay();
        if (IsPending(Hackerkedj))
            return;

        After(HackSeconds, Hackerkedj);
        After(RayTurn, TurnLaser);
        ShowRay(true);
    }

    public void Kozeledjen()
    {
        if (IsPresent(gyogyitando) && enemyMove is { myAgent: { } agent } drive)
        {
            drive.myRoot.ChangeState(STATE.Moving);
            (agent.IsStopped, agent.Destination, agent.Speed) = (false, gyogyitando.Position, drive.kirSpeed);
            (agent.TurnRate, agent.Acceleration) = (TurnRate, MathF.Max(0.1f, drive.kirSpeed * AccelerationShare));
            ShowRay(false);
        }
        else
            Clear();
    }

    /// <summary>The conversion check, five seconds into the hold.</summary>
    public void Hackerkedj()
    {
        if (!IsPresent(gyogyitando))
        {
            Clear();
            return;
        }

        if (Position.DistanceTo(gyogyitando.Position) > HoldWithin)
        {
            ShowRay(false);
            eppGyogyit = false;
            Kozeledjen();
            return;
        }

        eppGyogyit = true;
        ShowRay(true);
        AimRay();
        enemyHP = gyogyitando.HP;
        NevKonverter(gyogyitando.milyenJarmu, enemyHP);
    }

    /// <summary>Makes the enemy vehicle of a kind. A kind that has none leaves the target alone and ends the errand.</summary>
    public void NevKonverter(string milyenJarmu, float mennyiAhp)
    {
        loadedRoot3scr = null;
        var template = Array.Find(Conversions, row => row.Kinds.Contains(milyenJarmu)).Template?.Invoke(this);
        if (gyogyitando is null || string.IsNullOrEmpty(template))
        {
            Clear();
            return;
        }

        var made = Scene.Spawn(template, gyogyitando.Position, gyogyitando.Object.Heading);
        loadedRoot3scr = made.GetInChildren<Root3>();
        enemyHP = mennyiAhp;
        After(HitPointsDelay, AddMegAhpt);
        EredetiTankTorlese();
    }

    public void AddMegAhpt()
    {
        if (loadedRoot3scr.Exists())
        {
            loadedRoot3scr.SetHitPoints(enemyHP);
            loadedRoot3scr.ShowBar(value: enemyHP);
        }

        ShowRay(false);
    }

    /// <summary>
    /// Removes the player's vehicle. A commander is lost: the defeat panel opens, and its object stays, switched off,
    /// for the cameras and the command that keep reading it.
    /// </summary>
    public void EredetiTankTorlese()
    {
        if (gyogyitando is not { } target)
            return;

        target.movMan?.Deselect(target.Object);
        if (target.Is(TagSet.Commanders))
        {
            if (target.msnCompHatter is { } panel)
                Scene.Events.Raise(new MissionEnded(Won: false, panel));

            target.Object.Active = false;
        }
        else
            (target.Object.Parent ?? target.Object).Destroy();

        Clear();
    }

    public void TurnLaser()
    {
        if (!eppGyogyit)
            return;

        AimRay();
        After(RayTurn, TurnLaser2);
    }

    public void TurnLaser2()
    {
        if (!eppGyogyit)
            return;

        AimRay();
        After(RayTurn, TurnLaser);
    }

    /// <summary>Nothing calls it: outside the hacking stage it hides the ray, in it it keeps the check due.</summary>
    public void SzunetInvoke()
    {
        if (!eppGyogyit)
        {
            ShowRay(false);
            return;
        }

        if (!IsPending(Hackerkedj))
            After(RayTurn, Hackerkedj);
        AimRay();
    }

    /// <summary>Nothing starts it: it aims the ray at the target once.</summary>
    public IEnumerable<Wait> TurnTheLaserToDirection()
    {
        AimRay();
        yield break;
    }

    /// <summary>Does nothing.</summary>
    public void AnimVege() { }

    protected override void OnStart() => enemyMove ??= Get<EnemyMove>();

    protected override void OnLateFrame()
    {
        if (blueHackerRay is { Object.Active: true })
            AimRay();
    }

    private void AimRay()
    {
        if (blueHackerRay is not null && gyogyitando.Exists())
            blueHackerRay.Points = [Position + Vector3.Up, gyogyitando.Position + Vector3.Up];
    }

    private void ShowRay(bool shown) => blueHackerRay?.Object.Active = shown;

    private void Clear()
    {
        (gyogyitando, serultObjRoot) = (null, null);
        megyGyogyitani = eppGyogyit = false;
        ShowRay(false);
    }

    private static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Root3? unit) =>
        unit.Exists() && unit.Object.IsActive;
}
