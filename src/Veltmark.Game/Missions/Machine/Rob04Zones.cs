using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>The first frame: the two scouts by the player's camp start worn out, without armour.</summary>
public sealed class Rob04zonaVez : MissionZone
{
    private const float WornHitPoints = 9;

    protected override TagSet FiresOn => TagSet.None;

    protected override void Fire(SceneObject entrant) { }

    protected override void OnFrame()
    {
        var scouts = Guards(at: (-38, 24.7f), radius: 14, most: 2);
        foreach (var slot in (int[])[1, 2])
        {
            if (scouts.Unit(slot)?.Get<Root3>() is { } scout)
            {
                scout.SetHitPoints(WornHitPoints);
                scout.SetArmour(0);
            }
        }

        Object.Destroy();
    }
}

/// <summary>The southern approach: the western and eastern camps gather at the crossroads.</summary>
public sealed class Rob04zonaVez2 : MissionZone
{
    private static readonly (float, float)[] WestGathering =
    [
        (64.5f, 76.2f),
        (65.5f, 76.2f),
        (64.5f, 75.2f),
        (65.5f, 75.2f),
    ];

    private static readonly (float, float)[] EastGathering =
    [
        (81.3f, 78.3f),
        (82.3f, 78.3f),
        (81.3f, 77.3f),
        (82.3f, 77.3f),
        (83.3f, 77.3f),
        (83.3f, 78.3f),
    ];

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (-43.4f, 95.3f), radius: 30, most: 5).SendEach(WestGathering);
        Guards(at: (175, 98.7f), radius: 40, most: 7).SendEach(EastGathering);
        Object.Destroy();
    }
}

/// <summary>The eastern hill road: the orchard squad crosses over to the western farm.</summary>
public sealed class Rob04zonaVez3 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (118.1f, 120), radius: 13, most: 5)
            .SendEach([(39, 110.9f), (43.8f, 110.7f), (37.7f, 108.7f), (33.3f, 110.4f)]);
        Object.Destroy();
    }
}

/// <summary>The western farm road: the farm squad crosses over to the orchard.</summary>
public sealed class Rob04zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (34.8f, 123.4f), radius: 13, most: 5)
            .SendEach([(107.9f, 104.6f), (103.3f, 101.7f), (111.5f, 100.7f), (107.9f, 104.6f)]);
        Object.Destroy();
    }
}

/// <summary>Before the stockade: its two garrisons march out, most of them west, and leave the pens to the player.</summary>
public sealed class Rob04zonaVez5 : MissionZone
{
    private static readonly (float, float) Lookout = (76.7f, 175.5f);
    private static readonly (float, float) West = (-52.3f, 199.2f);
    private static readonly (float, float) Farm = (30.9f, 145.1f);
    private static readonly (float, float) Orchard = (131.5f, 147);
    private static readonly (float, float) NorthWest = (-46.6f, 190.7f);

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (159.2f, 199.6f), radius: 16.2f, most: 9)
            .SendEach([Lookout, West, West, West, West, West, West, West, West]);
        Guards(at: (190, 195.9f), radius: 13.6f, most: 9)
            .SendEach([Farm, Orchard, Farm, Farm, Orchard, NorthWest, Orchard, NorthWest, NorthWest]);
        Object.Destroy();
    }
}

/// <summary>A pen of captive vehicles: the first of them driven out meets a bonus objective.</summary>
public abstract class PenGate(int objective) : MissionZone, IObjectiveZone
{
    protected override TagSet FiresOn => TagSet.None;

    protected override void Fire(SceneObject entrant) { }

    protected override void OnExit(Collider other)
    {
        if (other.Tag != Tags.Unit)
            return;

        CompleteBonus(objective);
        Object.Destroy();
    }

    public void Meet(BattleAccount account) => account.bonusObj[objective - 1] = true;
}

/// <summary>The pen of the anti-infantry vehicles.</summary>
public sealed class Rob04zonaVez6() : PenGate(1);

/// <summary>The pen of the anti-tank vehicles.</summary>
public sealed class Rob04zonaVez7() : PenGate(2);
