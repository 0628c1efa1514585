using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>The guarded pumping station: an enemy that gets in loses the mission, every time one does.</summary>
public sealed class Rob05missionFailedSCR : Component
{
    /// <summary>The end panel, opened as a defeat.</summary>
    [field: Copied]
    public SceneObject? msnCompHatter { get; private set; }

    protected override void OnStart() =>
        msnCompHatter ??= Scene.Find(killSliderScript.MissionCompleteBox)?.Get<MissionCompleteScript>()?.msnCompHatter;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Enemy || msnCompHatter?.Get<MissionCompletedInMapSCR>() is not { } panel)
            return;

        Scene.Events.Raise(new MissionEnded(Won: false, panel.Object));
    }
}

/// <summary>The western gully: only the commander itself springs it; the gully's squad and the nearest idle fighter come.</summary>
public sealed class Rob05zonaVez : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommander;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (-59.6f, 71.8f), radius: 15.77f, most: 8)
            .Attack(entrant, FirstCommander, FirstCommander, FirstCommander, FirstCommander, entrant, FirstCommander);
        if (Orders is { } orders)
        {
            orders.FindNearestIdleFighter(new(76.1f, 0, 65.4f));
            if (orders.legkozelebbiHarcKocsiSzabadE)
                Send(orders.legkozelebbiHarcKocsi!, (70.3f, 71.6f));
        }

        Object.Destroy();
    }
}

/// <summary>
/// The eastern causeway: its lookout runs north as a decoy, the causeway guards fall on the first that came, and
/// a few seconds later the dunes attack while the escort sets off north. The zone lasts until the escort leaves.
/// </summary>
public sealed class Rob05zonaVez2 : MissionZone, IHintedZone
{
    private const float AttackDelay = 3;
    private const float EscortDelay = 7.5f;

    /// <summary>A hint shown until the lookout runs.</summary>
    [field: Copied]
    public SceneObject? elsoCanvas { get; private set; }

    /// <summary>The causeway guards have been sent.</summary>
    [Copied]
    private bool csapatElkuldve;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        var lookout = Guards(at: (219, 39.1f), radius: 5, most: 2);
        if (lookout.Unit(1) is not null)
        {
            lookout.SendTo((76.4f, 150.3f));
            elsoCanvas?.Destroy();
        }

        if (!csapatElkuldve)
        {
            csapatElkuldve = true;
            Guards(at: (197.1f, 60.3f), radius: 8.5f, most: 4).Attack(entrant, entrant, FirstCommander);
        }

        After(AttackDelay, KesleltetettTamadas);
        After(EscortDelay, KesleltetettKiseret);
    }

    public void HintsAsEnded() => elsoCanvas?.Destroy();

    /// <summary>"Delayed attack": the dune squad comes for the first commander.</summary>
    public void KesleltetettTamadas() =>
        Guards(at: (139.7f, 82.5f), radius: 9.2f, most: 5).Attack(1, 4, FirstCommander);

    /// <summary>"Delayed escort": the escort leaves for the north, and the zone with it.</summary>
    public void KesleltetettKiseret()
    {
        Guards(at: (157.5f, 62.7f), radius: 9.2f, most: 4)
            .SendEach([(121.6f, 239.7f), (119.4f, 239.7f), (125.3f, 239.7f)]);
        Object.Destroy();
    }
}

/// <summary>The central ruins: every crane heads for the station, and the ruins' squad for the northern road.</summary>
public sealed class Rob05zonaVez3 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        foreach (var enemy in Scene.FindAllTagged(Tags.Enemy))
        {
            if (enemy.Get<Root3>()?.milyenJarmu == EnemyKinds.Crane)
                Send(enemy, (218.8f, 196.2f));
        }

        Guards(at: (151.3f, 148.9f), radius: 8.5f, most: 4)
            .SendEach([(94.1f, 230.7f), (93.3f, 235.4f), (92.3f, 240.1f)]);
        Object.Destroy();
    }
}

/// <summary>The north-western camp: its whole garrison marches on the station.</summary>
public sealed class Rob05zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (-18.8f, 229.2f), radius: 34.4f, most: 10)
            .SendEach([
                (207.7f, 199.5f),
                (205.8f, 192.1f),
                (200.6f, 206.7f),
                (200, 199.9f),
                (193.5f, 198.3f),
                (191.9f, 205.4f),
                (182.2f, 214.1f),
                (180.9f, 209.2f),
                (146.6f, 214.4f),
            ]);
        Object.Destroy();
    }
}
