/*
 * Runs the errand in which a hacker captures a vehicle, from approach to replacement.
 * MenjElfoglalni starts it and has to be called again while it lasts, since nothing here watches
 * the distance by itself. Once near enough it stops the hacker, shows the ray and sets a timer for
 * Hackerkedj, which checks the target again and passes its kind and hit points to NevKonverter.
 * That spawns the enemy vehicle, sets a timer for AddMegAhpt and removes the old one. Clear ends
 * the errand on success and on failure, and the timers are not cancelled, so their methods check
 * the state themselves.
 */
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
    /// <summary>
    /// At a distance of exactly 5 the hold goes on; at 5.1 the hacker walks again.
    /// </summary>
    private const float HoldWithin = 5;
    private const float HackSeconds = 5;
    private const float RayTurn = 0.5f;
    private const float HitPointsDelay = 0.5f;
    private const float TurnRate = 360;
    private const float AccelerationShare = 0.8f;

    /// <summary>The enemy template that each kind of the player's vehicles becomes.</summary>
    private static readonly Dictionary<string, string> Conversions = new()
    {
        [EnemyKinds.MK1] = EnemyKinds.MK1,
        [UnitKinds.MK1] = EnemyKinds.MK1,
        [EnemyKinds.MK2] = EnemyKinds.MK2,
        [UnitKinds.MK2] = EnemyKinds.MK2,
        [EnemyKinds.MK3] = EnemyKinds.MK3,
        [UnitKinds.MK3] = EnemyKinds.MK3,
        [EnemyKinds.MK4] = EnemyKinds.MK4,
        [UnitKinds.MK4] = EnemyKinds.MK4,
        [EnemyKinds.MK5] = EnemyKinds.MK5,
        [UnitKinds.MK5] = EnemyKinds.MK5,
        [EnemyKinds.MK6] = EnemyKinds.MK6,
        [UnitKinds.MK6] = EnemyKinds.MK6,
        [EnemyKinds.MK7] = EnemyKinds.MK7,
        [UnitKinds.MK7] = EnemyKinds.MK7,
        [EnemyKinds.MK8] = EnemyKinds.MK8,
        [UnitKinds.MK8] = EnemyKinds.MK8,
        [EnemyKinds.MX4] = EnemyKinds.MX4,
        [UnitKinds.MX4Plain] = EnemyKinds.MX4,
        [EnemyKinds.MX5] = EnemyKinds.MX5,
        [UnitKinds.MX5] = EnemyKinds.MX5,
        [EnemyKinds.MX6] = EnemyKinds.MX6,
        [UnitKinds.MX6] = EnemyKinds.MX6,
        [EnemyKinds.MX6Radar] = EnemyKinds.MX6Radar,
        [EnemyKinds.MX6Rocket] = EnemyKinds.MX6Rocket,
        [EnemyKinds.MX6Solar] = EnemyKinds.MX6Solar,
        [EnemyKinds.Harvester] = EnemyKinds.Harvester,
        [EnemyKinds.Buggy] = EnemyKinds.Buggy,
        [EnemyKinds.Car] = EnemyKinds.Car,
        [EnemyKinds.Wagon] = EnemyKinds.Wagon,
        [EnemyKinds.Pickup] = EnemyKinds.Pickup,
        [EnemyKinds.Bus] = EnemyKinds.Bus,
        [EnemyKinds.Crane] = EnemyKinds.Crane,
        [EnemyKinds.Truck] = EnemyKinds.Truck,
    };

    /// <summary>
    /// The unit offered as the next target. It is read only when an errand starts, so changing it
    /// during one does not redirect the hacker.
    /// </summary>
    public Root3? serultObjRoot;
    public Root3? gyogyitando;
    public EnemyMove? enemyMove;

    /// <summary>An errand is under way.</summary>
    public bool megyGyogyitani;

    /// <summary>The conversion is being made.</summary>
    public bool eppGyogyit;
    public Line? blueHackerRay;
    public Root3? loadedRoot3scr;
    /// <summary>
    /// The hit points carried over from the old vehicle, kept here until AddMegAhpt writes them to
    /// the new one.
    /// </summary>
    public float enemyHP;

    public void MenjElfoglalni()
    {
        if (eppGyogyit)
            return;

        if (!megyGyogyitani)
        {
            // An offered unit wins over a target that is already set.
            gyogyitando = serultObjRoot ?? gyogyitando;
            megyGyogyitani = true;
            Kozeledjen();
        }

        // Checked after the start as well, because Kozeledjen clears the errand if the target is
        // gone or there is no agent to drive.
        if (!IsPresent(gyogyitando))
        {
            Clear();
            return;
        }

        if (Position.DistanceTo(gyogyitando.Position) > HoldWithin)
        {
            // Sets the destination again, since the target may have moved. A Hackerkedj that is
            // already pending stays so and measures the distance itself.
            Kozeledjen();
            return;
        }

        enemyMove?.myRoot.ChangeState(STATE.Idle);
        enemyMove?.myAgent?.IsStopped = true;
        AimRay();
        // Without this check each further call during the hold would queue another conversion.
        if (IsPending(Hackerkedj))
            return;

        After(HackSeconds, Hackerkedj);
        After(RayTurn, TurnLaser);
        ShowRay(true);
    }

    public void Kozeledjen()
    {
        // Undoes the stop of an earlier hold and takes kirSpeed as the speed. The acceleration is
        // 0.8 of it but at least 0.1: a speed of 6 gives 4.8, a speed of 0 gives 0.1.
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

        // The target slipped away during the hold. The errand stays open, so the next hold near
        // the same target sets a new timer.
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
        // Read now, because the target is removed before the new vehicle gets its hit points.
        enemyHP = gyogyitando.HP;
        NevKonverter(gyogyitando.milyenJarmu, enemyHP);
    }

    /// <summary>Makes the enemy vehicle of a kind. A kind that has none leaves the target alone and ends the errand.</summary>
    public void NevKonverter(string milyenJarmu, float mennyiAhp)
    {
        // Forgets the vehicle of an earlier conversion, so a kind without a template does not
        // leave it behind here.
        loadedRoot3scr = null;
        if (gyogyitando is null || !Conversions.TryGetValue(milyenJarmu, out var template))
        {
            Clear();
            return;
        }

        // Place and heading come from the old vehicle, so the spawn must precede
        // EredetiTankTorlese, which ends by clearing gyogyitando.
        var made = Scene.Spawn(template, gyogyitando.Position, gyogyitando.Object.Heading);
        loadedRoot3scr = made.GetInChildren<Root3>();
        enemyHP = mennyiAhp;
        // Clear leaves loadedRoot3scr and enemyHP alone, so both still hold when this timer fires.
        After(HitPointsDelay, AddMegAhpt);
        EredetiTankTorlese();
    }

    public void AddMegAhpt()
    {
        // The new vehicle may have been destroyed during the half second.
        if (loadedRoot3scr.Exists())
        {
            loadedRoot3scr.HP = enemyHP;
            loadedRoot3scr.barraHP?.Value = enemyHP;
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

        // Taken out of the player's selection before the object is destroyed or switched off.
        target.movMan?.Deselect(target.Object);
        if (target.Is(TagSet.Commanders))
        {
            if (target.msnCompHatter is { } panel)
            {
                panel.Active = true;
                panel.Get<MissionCompletedInMapSCR>()?.missionCompeted = false;
            }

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

    protected override void OnStart() => enemyMove ??= Get<EnemyMove>();

    /// <summary>
    /// Keeps both ends of the ray on the units in each frame while it shows, whatever eppGyogyit
    /// says.
    /// </summary>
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

    /// <summary>
    /// Both references go, or the next start could fall back on the old target.
    /// </summary>
    private void Clear()
    {
        (gyogyitando, serultObjRoot) = (null, null);
        megyGyogyitani = eppGyogyit = false;
        ShowRay(false);
    }

    /// <summary>
    /// Stricter than Exists: a unit that is switched off, as a captured commander is, counts as
    /// gone.
    /// </summary>
    private static bool IsPresent([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Root3? unit) =>
        unit.Exists() && unit.Object.IsActive;
}
