using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The lookouts by the fallen bridge, on two zones: each sends its lookout north to the crate. "Zona1" stays and
/// "Zona2" ends; a restored battle's copies, named so with "(Clone)", do the same.
/// </summary>
public sealed class Rob02zonaVez : MissionZone
{
    private const string Restored = PartNames.CloneSuffix;

    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        switch (
            Object.Name.EndsWith(Restored, StringComparison.Ordinal) ? Object.Name[..^Restored.Length] : Object.Name
        )
        {
            case "Zona1":
                Guards(at: (-49.16f, 10.44f), radius: 4, most: 2).SendTo((-38.9f, 214.6f));
                break;
            case "Zona2":
                Guards(at: (-37.78f, 39.59f), radius: 4, most: 2).SendTo((-38.9f, 224.8f));
                Object.Destroy();
                break;
        }
    }
}

/// <summary>The northern road: the two road guards attack.</summary>
public sealed class Rob02zonaVez2 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (108.7f, 236.7f), radius: 4, most: 2).Attack(entrant);
        Guards(at: (101, 154.4f), radius: 4, most: 2).Attack(entrant);
        Object.Destroy();
    }
}

/// <summary>The north-eastern corner: the camp and the road block attack.</summary>
public sealed class Rob02zonaVez3 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (161.7f, 229.9f), radius: 25, most: 3).Attack(entrant, entrant);
        Guards(at: (102.2f, 235.9f), radius: 19.5f, most: 4).Attack(entrant, entrant, entrant);
        Object.Destroy();
    }
}

/// <summary>The far bank of the ford: two fall back to the woods, and the hill guard attacks.</summary>
public sealed class Rob02zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (149.3f, 162.8f), radius: 7, most: 3).SendTo((67.1f, 183.7f)).SendTo((67.1f, 183.7f), slot: 2);
        Guards(at: (100.6f, 154.5f), radius: 4, most: 2).Attack(entrant);
        Object.Destroy();
    }
}

/// <summary>Before the crate: its guards attack.</summary>
public sealed class Rob02zonaVez5 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (-56.7f, 228.5f), radius: 12.18f, most: 3).Attack(entrant, entrant);
        Object.Destroy();
    }
}

/// <summary>
/// The way out that the enemy truck makes for: once it drives in, the secret objective is lost. It is a zone like the
/// others, so that a save remembers it has fired.
/// </summary>
public sealed class Rob02zonaVez6secretObj : MissionZone, IObjectiveZone
{
    [field: Copied]
    public BattleAccount? gamiMan { get; private set; }

    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void OnStart()
    {
        base.OnStart();
        gamiMan ??= Scene.Find<BattleAccount>();
    }

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<Root3>()?.milyenJarmu != EnemyKinds.Truck)
            return;

        if (gamiMan is { } account)
            Meet(account);
        Object.Destroy();
    }

    /// <summary>The truck got away: the secret objective is lost.</summary>
    public void Meet(BattleAccount account) => account.secretObj[0] = false;
}
