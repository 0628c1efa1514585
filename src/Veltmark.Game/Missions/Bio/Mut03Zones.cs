/*
 * Turns the entry of the first commander or a unit into orders for enemy guards. FiresOn names the
 * tags that count, and Fire receives the entrant, looks up guards around fixed map points and
 * gives them targets or a destination. Each zone then destroys its own object, so its orders are
 * given once.
 */
namespace Veltmark.Game.Missions.Bio;

/// <summary>The crossroads south of the suburbs: the western squad closes in and the north-east wakes.</summary>
public sealed class Mut03zonaVez : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        // One lookup feeds both orders: numbers 1 to 4 go for the first commander, 5 and 6 for the
        // entrant.
        Guards(at: (-62.7f, 169.4f), radius: 9.66f, most: 7).Attack(1, 4, FirstCommander).Attack(5, 6, entrant);
        Guards(at: (135.1f, -5.8f), radius: 7, most: 2).SendTo((216.7f, 180.8f));
        Guards(at: (185.2f, 239.7f), radius: 7, most: 3).Attack(entrant, entrant);
        Object.Destroy();
    }
}

/// <summary>The eastern road: the depot's pair attacks and the north-west pair runs for the hills.</summary>
public sealed class Mut03zonaVez2 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (199.9f, -44.9f), radius: 7, most: 3).Attack(FirstCommander, entrant);
        Guards(at: (-22.8f, 168.1f), radius: 5, most: 2).SendTo((128.4f, 237.9f));
        // Same point and radius as in Mut03zonaVez, so if both zones fire, this place is searched
        // twice, each time with that zone's entrant as target.
        Guards(at: (185.2f, 239.7f), radius: 7, most: 3).Attack(entrant, entrant);
        Object.Destroy();
    }
}

/// <summary>The north-eastern yard.</summary>
public sealed class Mut03zonaVez3 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        // Centred about 14.4 from the point at (185.2, 239.7), so the two circles of radius 7 do
        // not overlap.
        Guards(at: (199.6f, 238.7f), radius: 7, most: 3).Attack(entrant, entrant);
        Object.Destroy();
    }
}

/// <summary>The far north-eastern corner.</summary>
public sealed class Mut03zonaVez4 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: (219.5f, 238.3f), radius: 5, most: 2).Attack(entrant);
        Object.Destroy();
    }
}

/// <summary>The western houses.</summary>
public sealed class Mut03zonaVez5 : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommanderOrUnits;

    protected override void Fire(SceneObject entrant)
    {
        // The first commander is a target here only when he is the entrant.
        Guards(at: (-64.4f, 129.1f), radius: 5, most: 2).Attack(entrant);
        Object.Destroy();
    }
}
