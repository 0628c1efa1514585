using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;

namespace Veltmark.Game.Missions;

/// <summary>
/// A place on a mission map that acts when the right units drive in: it wakes guards, sends them places and
/// ends itself. A map's zone says only what it fires on and what it does.
/// </summary>
public abstract class MissionZone : Component
{
    /// <summary>The map's commander on "/PalyaVezerlok", whose query and orders the zone uses.</summary>
    [field: Copied]
    public MissionCommander? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>The tags of the units that fire it, compared exactly, so that a unit's parts never do.</summary>
    protected abstract TagSet FiresOn { get; }

    /// <summary>The player's first commander vehicle.</summary>
    protected SceneObject? FirstCommander => enemyCommanderPalyaSpecScript?.kir1;

    /// <summary>The side's account, whose objective flags the zones set.</summary>
    protected BattleAccount? Account => enemyCommanderPalyaSpecScript?.gamiMan;

    /// <summary>The enemy's orders, for what a zone does without a query.</summary>
    protected EnemyCommanderSCR? Orders => enemyCommanderPalyaSpecScript?.enemyCommanderSCR;

    /// <summary>Every circle that the zone has asked about, and how many units it found there.</summary>
    public List<(Vector3 At, float Radius, int Found)> Asked { get; } = [];

    /// <summary>Acts as though the unit had driven in, as the map checker does to every zone.</summary>
    public void Trigger(SceneObject entrant) => Fire(entrant);

    protected abstract void Fire(SceneObject entrant);

    /// <summary>The units of the enemy side (or, with <paramref name="enemies"/> false, the player's) in a circle.</summary>
    protected Guards Guards((float X, float Z) at, float radius, int most, bool enemies = true)
    {
        var (query, centre) = (enemyCommanderPalyaSpecScript?.enemyCounterAreaSCR, new Vector3(at.X, 0, at.Z));
        query?.KeressKoronBelul(centre, radius, 0, most, enemies);
        Asked.Add((centre, radius, query?.nyersTalSzam ?? 0));
        return new(query, enemyCommanderPalyaSpecScript?.enemyCommanderSCR);
    }

    /// <summary>Posts a line on the event feed at a place of the map.</summary>
    protected void Announce(string text, Vector3 at) => Scene.Events.Raise(new MissionNotice(text, at));

    /// <summary>Meets a bonus objective, counted from 1, and says so on the feed at the zone.</summary>
    protected void CompleteBonus(int number)
    {
        Account?.bonusObj[number - 1] = true;
        Announce($"Bonus objective #{number} completed", Object.Position);
    }

    /// <summary>Drives one enemy to a place, as a way point does.</summary>
    protected void Send(SceneObject enemy, (float X, float Z) place) =>
        enemyCommanderPalyaSpecScript?.enemyCommanderSCR?.MoveEnemyPosition(enemy, new(place.X, 0, place.Z));

    protected override void OnStart() =>
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<MissionCommander>();

    protected override void OnEnter(Collider other)
    {
        if (FiresOn.Contains(other.Tag))
            Fire(other.Object);
    }
}
