using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// A hostage's house, "Zona1" to "Zona14" by its number: an enemy soldier at its door takes the hostage out two
/// seconds later, the survivors counter drops, and the house is done with. The fourteenth house ends the mission. A
/// battle saved once the hostage is out comes back without the house, rather than bringing a second one out.
/// </summary>
public sealed class Mut09zonaVez : MissionZone, IEndingZone
{
    public const int LastHouse = 14;
    public const string HouseName = "Zona";

    private const float TakeDelay = 2;
    private const float EndDelay = 0.5f;
    private const float LastEndDelay = 0.6f;
    private static readonly Vector3 Beside = new(0.01f, 0, -0.01f);

    /// <summary>The soldier that came to the door.</summary>
    [Copied]
    private SceneObject? enemySlayer;

    /// <summary>The hostage that is brought out.</summary>
    [Setting]
    public SceneObject? mutCivil;

    protected override TagSet FiresOn => TagSet.Enemy;

    private EnemyCommanderVezM09? Commander => enemyCommanderPalyaSpecScript as EnemyCommanderVezM09;

    /// <summary>Its hostage brought out, the house only waits to be done with.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    /// <summary>"Out of the house": the hostage is brought out beside the soldier.</summary>
    public void KiAHazbol()
    {
        if (mutCivil is not null && enemySlayer is not null)
            mutCivil.Copy(enemySlayer.Position + Beside, Quaternion.Identity).Active = true;

        switch (House)
        {
            case >= 1 and < LastHouse and var house:
                Commander?.IrdKiAPalyara($"{LastHouse - house} survivors");
                After(EndDelay, DestroyThis);
                break;
            case LastHouse:
                Commander?.IrdKiAPalyara("0 survivors");
                Commander?.After(EndDelay, Commander.ActivateLastSlayer);
                After(LastEndDelay, DestroyThis);
                break;
        }
    }

    public void DestroyThis() => Object.Destroy();

    protected override void Fire(SceneObject entrant)
    {
        if (entrant.Get<Root3>() is not { emberE: true })
            return;

        enemySlayer = entrant;
        if (!IsPending(KiAHazbol))
            After(TakeDelay, KiAHazbol);
    }

    /// <summary>The house's number from the zone's name, also as a restored copy; 0 for any other name.</summary>
    private int House =>
        Object.Name.Replace(PartNames.CloneSuffix, "") is var name
        && name.StartsWith(HouseName, StringComparison.Ordinal)
        && int.TryParse(name[HouseName.Length..], out var house)
        && house is >= 1 and <= LastHouse
            ? house
            : 0;
}
