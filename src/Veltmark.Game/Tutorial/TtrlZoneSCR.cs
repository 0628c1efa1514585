using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial;

/// <summary>What a lesson's zone does when the right unit drives in, or out.</summary>
public enum TutorialZone
{
    /// <summary>The convoy drives on only while commander 1 stays in the zone round it.</summary>
    Convoy,

    /// <summary>The convoy's destination, where the ambush waits.</summary>
    Station,

    /// <summary>Commander 1 is back home: the escape is over and the boxes may be picked up.</summary>
    EscapeEnd,

    /// <summary>Commander 2 meets the first infantry.</summary>
    Infantry,

    /// <summary>Commander 2 comes in sight of the two protected tanks.</summary>
    Tanks,

    /// <summary>Commander 2 reaches the money centre and the tank factory.</summary>
    Capture,

    /// <summary>A produced unit has arrived at its destination.</summary>
    Arrival,

    /// <summary>The command view's camera comes near the factory.</summary>
    CameraNear,

    /// <summary>The command view's camera leaves the factory.</summary>
    CameraFar,

    /// <summary>Reinforcements come out while commander 1 escapes, until it drives in.</summary>
    Reinforcements,
}

/// <summary>
/// A lesson's zone on the map. It fires on its one tag, completes its step (or starts the scripted fight around
/// it) and removes its trigger, so that it fires once; the convoy's zone keeps answering in and out.
/// </summary>
public sealed class TtrlZoneSCR : Component
{
    public const string CameraTag = "RTScamPosJeloloTutorial";
    public const float ScriptedRocketDamage = 40;
    public const float SolarDamage = 50;
    public const float EscapeDamage = 5;
    public const float EscapeHitPoints = 40;
    public const float EscapeArmour = 40;
    public const float TankArmour = 50;

    /// <summary>
    /// The most reinforcements out at once: a commander that never drives in would otherwise have one more every five
    /// seconds for as long as the game runs. One lost is made good at the next call.
    /// </summary>
    public const int MostReinforcements = MoveManager.SlotCount;

    /// <summary>The room between the places of the reinforcements, more than a tank's length.</summary>
    public const float ReinforcementSpacing = 4.5f;

    private const int ReinforcementRows = 3;

    private static readonly Vector3 ReinforcementsGoTo = new(-21.8f, 0, 206.1f);

    [field: Copied]
    public TutorialFoVezerloSCR? ttrleFoVezSCR { get; private set; }

    [Setting]
    public TutorialZone zone;

    /// <summary>Seconds of game time before it acts; 0 acts at the contact.</summary>
    [Setting]
    public float delay;

    /// <summary>The convoy's destination, the escort groups' meeting place.</summary>
    [Setting]
    public SceneObject? celAllomas;

    /// <summary>The escorts that rush to the station; the enemies or tanks that the zone sets on.</summary>
    [Setting]
    public List<SceneObject> units = [];

    /// <summary>Where the three solar vehicles go when the convoy stops.</summary>
    [Setting]
    public List<SceneObject> solPoints = [];

    /// <summary>Shown when the zone fires: a poller, a marker, the next zone.</summary>
    [Setting]
    public List<SceneObject> shows = [];

    /// <summary>The template of the reinforcements.</summary>
    [Setting]
    public string MK1minta = "";

    [Copied]
    private SceneObject? MK1created;

    /// <summary>The reinforcement on each place of the square round the meeting point, if one is still standing.</summary>
    private readonly Root3?[] reinforcements = new Root3?[MostReinforcements];

    /// <summary>The place that the reinforcement just sent drives to.</summary>
    private Vector3 MK1place;

    [field: Copied]
    public SceneObject? smokeEffect { get; private set; }

    private bool fired;

    /// <summary>Commander 1 stands in the convoy's zone, as it does from the start.</summary>
    private bool commanderInside;

    private TutorialFoVezerloSCR Lessons => ttrleFoVezSCR!;

    private string FiresOn =>
        zone switch
        {
            TutorialZone.Convoy or TutorialZone.EscapeEnd or TutorialZone.Reinforcements => Tags.FirstCommander,
            TutorialZone.Infantry or TutorialZone.Tanks or TutorialZone.Capture => Tags.SecondCommander,
            TutorialZone.CameraNear or TutorialZone.CameraFar => CameraTag,
            _ => Tags.Unit,
        };

    public void Fire()
    {
        var command = Lessons.enCommVez;
        switch (zone)
        {
            case TutorialZone.Station:
                After(2.5f, KovStop1);
                After(3, KovStop2);
                After(3.5f, KovStop3);
                After(4, KiseretTamad);
                After(7, Destroy2ndSolarVehicle);
                if (Lessons.enemyRocketAtCel1.IfAlive() is { } rocket)
                    command?.AttackThisTank(rocket, Lessons.kir1GO);
                After(5.5f, AttackOther);
                foreach (var shown in shows)
                    shown.Active = true;
                return;
            case TutorialZone.Infantry:
                foreach (var shown in shows)
                    shown.Active = true;
                Lessons.TaskCompleted(true);
                foreach (var enemy in units)
                    command?.AttackThisTank(enemy.IfAlive(), Lessons.movMan.kir2GO);
                return;
            case TutorialZone.Tanks:
                foreach (var tank in units)
                    RootOf(tank)?.SetArmour(TankArmour);
                break;
        }

        foreach (var shown in shows)
            shown.Active = true;
        Lessons.TaskCompleted(true);
        Object.Destroy();
    }

    public void KovStop1() => Lessons.KovetesStop(Lessons.mx6Sol_1);

    public void KovStop2() => Lessons.KovetesStop(Lessons.mx6Sol_2);

    public void KovStop3() => Lessons.KovetesStop(Lessons.mx6Sol_3);

    public void KiseretTamad()
    {
        foreach (var escort in units.Where(escort => escort.Exists()))
            Lessons.enCommVez?.MoveFriendPosition(escort, Object.Position);
        foreach (
            var (solar, point) in ((SceneObject?[])[Lessons.mx6Sol_1, Lessons.mx6Sol_2, Lessons.mx6Sol_3]).Zip(
                solPoints
            )
        )
            if (solar.Exists())
                Lessons.enCommVez?.MoveFriendPosition(solar, point.Position);
    }

    /// <summary>
    /// The rocket turns on the solar vehicles, and commander 1 is hit hard, but never destroyed: the next lesson is its
    /// escape, and the rocket's own shots on the way in may already have left it less than the blow.
    /// </summary>
    public void AttackOther()
    {
        Lessons.followCanvas1?.Destroy();
        var target = Lessons.mx6Sol_1.Exists() ? Lessons.mx6Sol_1 : Lessons.mx6Sol_3;
        if (Lessons.enemyRocketAtCel1.IfAlive() is { } rocket && target.Exists())
            Lessons.enCommVez?.AttackThisTank(rocket, UnitOf(target));
        if (RootOf(Lessons.kir1GO) is { } commander)
            commander.TakeDamage(MathF.Min(ScriptedRocketDamage, commander.HP - 1), DamageKinds.Rocket, Lessons.enMK4);
    }

    public void Destroy2ndSolarVehicle()
    {
        RootOf(Lessons.mx6Sol_2)?.TakeDamage(SolarDamage, DamageKinds.Rocket, Lessons.enMK4);
        Lessons.TaskCompleted(true);
    }

    /// <summary>Commander 1 is damaged and smoking while it escapes.</summary>
    public void KirHPcsokk()
    {
        if (RootOf(Lessons.kir1GO) is not { } root)
            return;

        root.SetHitPoints(EscapeHitPoints);
        root.TakeDamage(EscapeDamage, "start", root.Object);
        root.SetArmour(EscapeArmour);
        smokeEffect?.Active = true;
    }

    /// <summary>Each reinforcement takes a place of its own round the meeting point, that of one fallen if there is.</summary>
    public void Mk1Destroyed()
    {
        var place = Array.FindIndex(reinforcements, sent => !sent.Exists() || sent.meghal);
        if (MK1minta == "" || place < 0)
            return;

        MK1created = Scene.Spawn(MK1minta, Object.Position);
        reinforcements[place] = MK1created.GetInChildren<Root3>(includeInactive: true);
        var (column, row) = (place % ReinforcementRows - 1, place / ReinforcementRows - 1);
        MK1place = ReinforcementsGoTo + new Vector3(column, 0, row) * ReinforcementSpacing;
        After(0.5f, AttackingEnemy);
    }

    public void AttackingEnemy()
    {
        if (MK1created.Exists())
            Lessons.enCommVez?.MoveFriendPosition(MK1created, MK1place);
    }

    protected override void OnStart()
    {
        ttrleFoVezSCR ??= Scene
            .Find(ScenePaths.MapControllers)
            ?.GetInChildren<TutorialFoVezerloSCR>(includeInactive: true);
        if (zone != TutorialZone.Reinforcements)
            return;

        Every(5, Mk1Destroyed, first: 5);
        After(1.5f, KirHPcsokk);
    }

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != FiresOn || ttrleFoVezSCR is null)
            return;

        if (zone == TutorialZone.Convoy)
        {
            commanderInside = true;
            // Sent before its lesson, the convoy would reach the station, and set off its ambush, while the
            // newcomer still reads the first orders, and the lesson that follows it would wait for it for ever.
            if (Lessons.actTaskNUM >= TutorialFoVezerloSCR.ConvoyStep)
                DriveToStation();
            return;
        }

        if (zone == TutorialZone.Reinforcements)
        {
            Cancel(Mk1Destroyed);
            Lessons.SzuntesdMegAkarikat();
            Object.Destroy(0.6f);
            return;
        }

        if (zone == TutorialZone.CameraFar || fired)
            return;

        fired = true;
        Object.Get<Collider>()?.Destroy();
        if (delay > 0)
            After(delay, Fire);
        else
            Fire();
    }

    protected override void OnExit(Collider other)
    {
        if (other.Tag != FiresOn || ttrleFoVezSCR is null)
            return;

        if (zone == TutorialZone.Convoy)
        {
            commanderInside = false;
            if (UnitOf(Lessons.mk1_1) is { } leader)
                Lessons.enCommVez?.MoveFriendPosition(Lessons.mk1_1!, leader.Position);
        }
        else if (zone == TutorialZone.CameraFar && !fired)
        {
            fired = true;
            After(delay, Fire);
        }
    }

    /// <summary>The convoy's lesson has begun: the convoy leaves, if commander 1 is with it.</summary>
    public void ConvoySetsOff()
    {
        if (zone == TutorialZone.Convoy && commanderInside)
            DriveToStation();
    }

    private void DriveToStation()
    {
        if (Lessons.mk1_1.Exists() && celAllomas.Exists())
            Lessons.enCommVez?.MoveFriendPosition(Lessons.mk1_1, celAllomas.Position);
    }

    private static SceneObject? UnitOf(SceneObject? holder) =>
        holder.IfAlive()?.Get<Root3>() is not null ? holder : holder.IfAlive()?.GetInChildren<Root3>()?.Object;

    private static Root3? RootOf(SceneObject? unit) => UnitOf(unit)?.Get<Root3>();
}
