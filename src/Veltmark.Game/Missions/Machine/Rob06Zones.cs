using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>The dam convoy's pieces of scenery that carry no rules.</summary>
public sealed class Rob06palyaVez : Component;

/// <summary>The start box at the dam: the first of the player's to drive in sets the convoy off, once.</summary>
public sealed class Rob06zonaVez15 : MissionZone
{
    public EnemyCommanderVezR06? enemyCommVezR06 => enemyCommanderPalyaSpecScript as EnemyCommanderVezR06;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        enemyCommVezR06?.ObjSzambaVetel();
        Object.Destroy();
    }
}

/// <summary>
/// The convoy's goal: each tanker that drives in is taken off the road and leaves an end marker, and the seventh
/// wins the mission. A restored battle counts the end markers it came back with.
/// </summary>
public sealed class Rob06zonaVez2 : MissionZone
{
    private const float RestoredCountDelay = 0.5f;

    [field: Copied]
    public int hanyadikErkezettMeg { get; private set; }

    [Copied]
    private MissionCompleteScript? missionComplSCR;

    /// <summary>The end-marker templates, "Zona8" to "Zona14", in slots 8 to 14.</summary>
    [field: Copied]
    public SceneObject?[] mk8zona { get; private set; } = new SceneObject?[EnemyCommanderVezR06.LastEndMarker + 1];

    public EnemyCommanderVezR06? enemyCommVezR06 => enemyCommanderPalyaSpecScript as EnemyCommanderVezR06;

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void OnStart()
    {
        base.OnStart();
        missionComplSCR ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>();
        for (var slot = EnemyCommanderVezR06.FirstEndMarker; slot <= EnemyCommanderVezR06.LastEndMarker; slot++)
            mk8zona[slot] ??= Scene.Template($"Zona{slot}");
        After(RestoredCountDelay, KeslLoadCHK);
    }

    /// <summary>"Delayed load check": the end markers of a restored battle count as arrivals.</summary>
    public void KeslLoadCHK()
    {
        for (var slot = EnemyCommanderVezR06.FirstEndMarker; slot <= EnemyCommanderVezR06.LastEndMarker; slot++)
        {
            if (Scene.Find($"/Zona{slot}{PartNames.CloneSuffix}") is not null)
                hanyadikErkezettMeg++;
        }
    }

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Tag != Tags.Unit || entrant.Get<Root3>()?.milyenJarmu != UnitKinds.MK8)
            return;

        var before = hanyadikErkezettMeg++;
        if (
            before < EnemyCommanderVezR06.Convoy
            && mk8zona[EnemyCommanderVezR06.FirstEndMarker + before] is { } template
        )
        {
            var marker = template.Copy(Vector3.Zero, Quaternion.Identity);
            marker.Active = true;
            enemyCommVezR06?.mk8zona[EnemyCommanderVezR06.FirstEndMarker + before] = marker;
        }

        (entrant.Parent ?? entrant).Destroy();
        if (hanyadikErkezettMeg >= EnemyCommanderVezR06.Convoy)
            missionComplSCR?.MissionCompletedFunct();
    }
}

/// <summary>
/// The sensor on the convoy's road: the first tanker to pass springs the great ambush. Thirteen raiders appear in
/// the northern woods, at the southern farm and at both ends of the far bank, and four groups close on the road.
/// </summary>
public sealed class R06MK8erzekelo1 : MissionZone
{
    private const float DifficultyReadDelay = 0.3f;
    private const float ScalingDelay = 0.5f;

    private static readonly (char Kind, float X, float Z)[] Ambushers =
    [
        ('b', -15.8f, 234.3f),
        ('b', 3.4f, 233.7f),
        ('b', -6.5f, 229),
        ('b', 0.5f, 240.9f),
        ('p', -20.2f, 239.8f),
        ('p', -25.1f, 229.3f),
        ('w', 57.4f, 84.8f),
        ('w', 162.9f, 214.1f),
        ('w', 152.2f, 201.9f),
        ('b', 209.9f, 22.4f),
        ('b', 221.7f, 21.9f),
        ('p', 209.2f, 31.1f),
        ('p', 219.3f, 41.7f),
    ];

    public EnemyCommanderVezR06? enemyCommVezR06 => enemyCommanderPalyaSpecScript as EnemyCommanderVezR06;

    [Setting]
    public SceneObject? buggyPi;

    [Setting]
    public SceneObject? pickup;

    [Setting]
    public SceneObject? wagon;

    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>The thirteen raiders made, in slots 1 to 13.</summary>
    [field: Copied]
    public SceneObject?[] enVehicle { get; private set; } = new SceneObject?[Ambushers.Length + 1];

    protected override TagSet FiresOn => TagSet.Unit;

    protected override void OnStart()
    {
        base.OnStart();
        After(DifficultyReadDelay, GetDiffictulty);
    }

    public void GetDiffictulty() => difficulty = Scene.Find<SaveGameScript>()?.difficulty ?? difficulty;

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Tag != Tags.Unit || entrant.Get<Root3>()?.milyenJarmu != UnitKinds.MK8)
            return;

        foreach (var (index, (kind, x, z)) in Ambushers.Index())
        {
            var template = kind switch
            {
                'b' => buggyPi,
                'p' => pickup,
                _ => wagon,
            };
            enVehicle[index + 1] = template?.Copy(new(x, 0, z), Quaternion.Identity);
            enVehicle[index + 1]?.Active = true;
        }

        // The ambush is out: a battle saved before the sensor has gone brings the raiders back, not the sensor.
        Get<MilyenPalyaElemSCR>()?.Destroy();
        After(ScalingDelay, SetDifficulty);
        After(1, EnemyTamadSzigetenEszakrol);
        After(1.5f, EnemyTamadSzigetenDelrol);
        After(2.8f, EnemyTamadTulvegEszakrol);
        After(4.5f, EnemyTamadTulvegDelrol);
    }

    public void SetDifficulty()
    {
        foreach (var raider in enVehicle)
        {
            if (raider.IfAlive()?.Get<Root3>() is { } unit)
                StartingDifficulty.Weaken(unit, difficulty);
        }
    }

    /// <summary>"The enemy attacks on the island from the north".</summary>
    public void EnemyTamadSzigetenEszakrol() =>
        Guards(at: (-6.3f, 228.3f), radius: 25.53f, most: 9)
            .SendEach(
                (15.7f, 144.4f),
                (20.3f, 145.9f),
                (24.4f, 146.8f),
                (29.2f, 147),
                (33.8f, 146.7f),
                (38.1f, 148.1f),
                (45, 149.8f),
                (53.2f, 153.8f),
                (34.3f, 156)
            );

    /// <summary>"The enemy attacks on the island from the south".</summary>
    public void EnemyTamadSzigetenDelrol() =>
        Guards(at: (57.4f, 84.8f), radius: 13.46f, most: 4)
            .SendEach((30.2f, 128), (36.3f, 131.3f), (45.4f, 138.2f), (58.7f, 144.2f));

    /// <summary>"The enemy attacks at the far end from the north".</summary>
    public void EnemyTamadTulvegEszakrol() =>
        Guards(at: (163.4f, 205.2f), radius: 23.1f, most: 6)
            .SendEach(
                (166.1f, 142),
                (210.4f, 157.8f),
                (197.3f, 153.8f),
                (188.3f, 142.8f),
                (177.8f, 134),
                (190.3f, 147.8f)
            );

    /// <summary>"The enemy attacks at the far end from the south", and the sensor's work is done.</summary>
    public void EnemyTamadTulvegDelrol()
    {
        Guards(at: (214.2f, 42.2f), radius: 25.8f, most: 8)
            .SendEach(
                (174.3f, 106.3f),
                (216.1f, 144.3f),
                (207.9f, 135.8f),
                (188.4f, 128.3f),
                (197.8f, 135.8f),
                (215.2f, 151.9f)
            );
        Object.Destroy();
    }
}
