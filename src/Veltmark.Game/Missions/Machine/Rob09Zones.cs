namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// The shore of the landing island: whenever the first commander drives onto it, the two nearest of the landing's
/// guards come for it. The zone stays for the whole battle.
/// </summary>
public sealed class Rob09zonaVez : MissionZone
{
    protected override TagSet FiresOn => TagSet.FirstCommander;

    protected override void Fire(SceneObject entrant) =>
        Guards(at: (211.1f, 230.4f), radius: 11, most: 3).Attack(FirstCommander, FirstCommander);
}
