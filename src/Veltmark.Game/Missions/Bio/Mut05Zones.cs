namespace Veltmark.Game.Missions.Bio;

/// <summary>The western end of the northern patrol: an enemy that reaches it turns east.</summary>
public sealed class Mut05zonaVez : MissionZone
{
    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void Fire(SceneObject entrant) => Send(entrant, (107.9f, 193.7f));
}

/// <summary>The eastern end of the northern patrol: an enemy that reaches it turns west.</summary>
public sealed class Mut05zonaVez2 : MissionZone
{
    protected override TagSet FiresOn => TagSet.Enemy;

    protected override void Fire(SceneObject entrant) => Send(entrant, (-45.2f, 214.6f));
}

/// <summary>The northern alarm: the hill camp comes down on the first commander, every time.</summary>
public sealed class Mut05zonaVez3 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (36.1f, 225.1f), radius: 93, most: 4).Attack(1, 4, FirstCommander);
}

/// <summary>The south-eastern alarm: the whole machine base comes down on the first commander, every time.</summary>
public sealed class Mut05zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (152, -26), radius: 93, most: 9).Attack(1, 9, FirstCommander);
}
