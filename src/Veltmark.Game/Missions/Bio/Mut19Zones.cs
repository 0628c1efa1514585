using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// A side street of the city: a vehicle of the player's that turns in draws a missile onto the spot where it entered,
/// wakes the garrisons of the four quarters, and the first time also brings the machines' reinforcements to the
/// south-western gate. Seven seconds later the street is quiet and watches again.
/// </summary>
public sealed class M19attackerSCR : MissionZone
{
    public const string AlertedNotice = "Enemy alerted";
    public const string ReinforcementsNotice = "Enemy reinforcements has arrived";

    /// <summary>Where the reinforcements come in.</summary>
    public static readonly Vector3 ReinforcementGate = new(-67, 0, -48.6f);

    private const float MissileHeight = 300;
    private const float Regroup = 0.3f;
    private const int MostAlerted = 10;
    private const float AlertRadius = 80;

    /// <summary>The four quarters' garrisons, alarmed one after another.</summary>
    private static readonly (float Delay, float X, float Z)[] Quarters =
    [
        (5.5f, 6, 27),
        (6, 125, 31),
        (6.5f, 137, 163),
        (7, -3, 167),
    ];

    [field: Copied]
    public EnemyCommanderVezM19? enCommVez { get; private set; }

    /// <summary>The strike missile and its missile component.</summary>
    [field: Copied]
    public SceneObject? artyRaketa { get; private set; }

    [field: Copied]
    public MissileScript? raketaScript { get; private set; }

    /// <summary>The artillery that the missile reports to.</summary>
    [field: Copied]
    public ArtyScript? artySCR { get; private set; }

    [field: Copied]
    public Vector3 artyTamCoord { get; private set; }

    /// <summary>"The one who entered", and where it did.</summary>
    [Copied]
    private SceneObject? belepoObj;

    [Copied]
    private Vector3 belepPos;

    /// <summary>"Entered": the street is busy until its last alarm.</summary>
    [Copied]
    private bool belepett;

    [Copied]
    private M19enSpwnStartPointSCR? enSpwnPntStarterSCR;

    protected override TagSet FiresOn => TagSet.Player;

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= enemyCommanderPalyaSpecScript as EnemyCommanderVezM19;
        artyRaketa ??= Scene.Template(Templates.ArtilleryMissile);
        raketaScript ??= artyRaketa?.Get<MissileScript>();
        artySCR ??= Scene.Find<ArtyScript>();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (belepett)
            return;

        (artyTamCoord, belepPos, belepoObj) = (entrant.Position, entrant.Position, entrant);
        AttackTheKirs();
        belepett = true;
    }

    public void AttackTheKirs()
    {
        Announce(AlertedNotice, belepPos);
        if (artyRaketa is { } template)
        {
            var missile = template.Copy(artyTamCoord with { Y = MissileHeight }, template.Rotation);
            if (missile.Get<MissileScript>() is { } strike)
                strike.AimAt(artyTamCoord, artySCR);
            missile.Active = true;
        }

        After(Quarters[0].Delay, EnemyRiasztas1);
        After(Quarters[1].Delay, EnemyRiasztas2);
        After(Quarters[2].Delay, EnemyRiasztas3);
        After(Quarters[3].Delay, EnemyRiasztas4);
        if (Scene.Find<M19enSpwnStartPointSCR>() is null)
            BringReinforcements();
    }

    public void EnemyRiasztas1() => Alert(0);

    public void EnemyRiasztas2() => Alert(1);

    public void EnemyRiasztas3() => Alert(2);

    public void EnemyRiasztas4()
    {
        Alert(3);
        belepett = false;
    }

    /// <summary>
    /// "Enemy attack": each garrison unit found goes for a commander or the entrant, by a coin toss of its own; once
    /// the entrant is gone each has its fixed errand.
    /// </summary>
    public void EnemyTamadas()
    {
        var guards = new Guards(enemyCommanderPalyaSpecScript?.enemyCounterAreaSCR, Orders);
        var entrant = belepoObj.IfAlive();
        for (var slot = 1; slot <= MostAlerted; slot++)
        {
            if (guards.Unit(slot) is null)
                continue;

            var (onOne, onTwo, once) = Errands[slot - 1];
            var errand = once;
            if (entrant is not null)
                errand = World.Random.Roll(1, 2) == 1 ? onOne : onTwo;
            switch (errand)
            {
                case Errand.First:
                    guards.Attack(slot, enCommVez?.kir1);
                    break;
                case Errand.Second:
                    guards.Attack(slot, enCommVez?.kir2);
                    break;
                case Errand.Entrant:
                    guards.SendTo((entrant!.Position.X, entrant.Position.Z), slot);
                    break;
                default:
                    guards.SendTo((belepPos.X, belepPos.Z), slot);
                    break;
            }
        }
    }

    private void Alert(int quarter)
    {
        var (_, x, z) = Quarters[quarter];
        Guards((x, z), AlertRadius, MostAlerted);
        After(Regroup, EnemyTamadas);
    }

    private void BringReinforcements()
    {
        if (enCommVez?.saveGameSCR?.palyaVezerlo1 is not { } template)
            return;

        var made = template.Copy(ReinforcementGate, Object.Rotation);
        made.Active = true;
        enSpwnPntStarterSCR = made.GetInChildren<M19enSpwnStartPointSCR>();
        Announce(ReinforcementsNotice, made.Position);
    }

    private enum Errand
    {
        First,
        Second,
        Entrant,
        EntryPoint,
    }

    /// <summary>Slot by slot: the errand of a toss of 1, of a toss of 2, and once the entrant is gone (never to it).</summary>
    private static readonly (Errand First, Errand Second, Errand Gone)[] Errands =
    [
        (Errand.First, Errand.Entrant, Errand.Second),
        (Errand.Second, Errand.Entrant, Errand.EntryPoint),
        (Errand.First, Errand.Second, Errand.EntryPoint),
        (Errand.Second, Errand.Entrant, Errand.First),
        (Errand.First, Errand.Second, Errand.EntryPoint),
        (Errand.Second, Errand.Entrant, Errand.EntryPoint),
        (Errand.First, Errand.Entrant, Errand.Second),
        (Errand.Second, Errand.First, Errand.EntryPoint),
        (Errand.First, Errand.Entrant, Errand.First),
        (Errand.First, Errand.Second, Errand.EntryPoint),
    ];

    /// <summary>The templates the street makes, by name.</summary>
    public static class Templates
    {
        public const string ArtilleryMissile = "ArtilleryMissile";
        public const string Reinforcements = "EnemyReinforcements";
    }
}

/// <summary>
/// The machines' reinforcements: from the moment they arrive, a soldier every five seconds at the first commander,
/// for the rest of the battle. A saved battle keeps the gate, and a restored one starts it again.
/// </summary>
public sealed class M19enSpwnStartPointSCR : Component
{
    private const float FirstAfter = 0.1f;
    private const float Pace = 5;
    private const float SendDelay = 0.5f;
    private const float DifficultyDelay = 0.3f;

    /// <summary>The soldier it sends.</summary>
    [Copied]
    private SceneObject? erositesPref;

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    [field: Copied]
    public EnemyCommanderVezM19? enCommVez { get; private set; }

    protected override void OnCreate() => enCommVez ??= Scene.Find<EnemyCommanderVezM19>();

    protected override void OnStart()
    {
        enCommVez ??= Scene.Find<EnemyCommanderVezM19>();
        erositesPref ??= Scene.Template(EnemyKinds.MachineSoldier);
        StartSpawning();
    }

    public void StartSpawning()
    {
        if (!IsPending(EnemyTamad))
            Every(Pace, EnemyTamad, first: FirstAfter);
    }

    public void EnemyTamad()
    {
        if (erositesPref is not { } template)
            return;

        clonedVehicle = template.Copy(Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(SendDelay, SendEnemy1);
        After(DifficultyDelay, SetDifficulty);
    }

    public void SendEnemy1() => enCommVez?.enemyCommanderSCR?.AttackThisTank(clonedVehicle.IfAlive(), enCommVez.kir1);

    public void SetDifficulty()
    {
        if (clonedVehicle.IfAlive()?.GetInChildren<Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, enCommVez?.difficulty ?? 1);
    }
}

/// <summary>
/// The test site's gate: the player's crane that reaches it wins the mission; nothing else counts there. The map has
/// no factory to build another, so once the last crane is gone the mission is lost.
/// </summary>
public sealed class M19zonaVez_msnComplSCR : MissionZone
{
    [field: Copied]
    public EnemyCommanderVezM19? enCommVez { get; private set; }

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void OnCreate() => Scene.Events.On<UnitDied>(this, death =>
        {
            if (IsCrane(death.Unit) && !OtherCraneStands(death.Unit))
                enCommVez?.CraneLost(death.Unit.Object.Position);
        });

    private static bool IsCrane(Root3 unit) => unit.Object.Tag == Tags.Unit && unit.milyenJarmu == UnitKinds.Crane;

    private bool OtherCraneStands(Root3 fallen) =>
        Scene
            .FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>())
            .Any(unit => unit is { meghal: false } && unit != fallen && IsCrane(unit));

    protected override void OnStart()
    {
        base.OnStart();
        enCommVez ??= enemyCommanderPalyaSpecScript as EnemyCommanderVezM19;
    }

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<Root3>()?.milyenJarmu == UnitKinds.Crane)
            enCommVez?.msnComplSCR?.MissionCompletedFunct();
    }
}
