using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Skirmish;

namespace Veltmark.Game.Missions;

/// <summary>
/// "Map-specific commander tank": a campaign map that demands its commanders' vehicles, for this battle only. A map
/// played as the skirmish that was set up for it keeps the player's own choice.
/// </summary>
public sealed class PalyaSpecTankCommander : Component
{
    /// <summary>The kind demanded for the first commander; empty for none.</summary>
    [Setting]
    public string kivantTankNeveKir1 = "";

    [Setting]
    public string kivantTankNeveKir2 = "";

    [Copied]
    private TankMentesScript? tankMentScr;

    [Copied]
    private TankMUTmentesScript? tankMutMentScr;

    [field: Copied]
    public bool mutantE { get; private set; }

    /// <summary>The map number in the skirmish data, when there was any.</summary>
    [field: Copied]
    public float mapNum { get; private set; }

    [field: Copied]
    public bool ezAskirmishPalya { get; private set; }

    /// <summary>"Give the tank's name": to the first commander for 1, to the second for anything else.</summary>
    public void TankNevMegadas(int kir1vagy2, bool mutantE, string leendoTankNeve)
    {
        ChosenVehicles? chosen = mutantE ? tankMutMentScr : tankMentScr;
        if (chosen is null)
            return;

        if (kir1vagy2 == 1)
            chosen.tank1 = leendoTankNeve;
        else
            chosen.tank2 = leendoTankNeve;
    }

    private bool decided;

    /// <summary>Runs before any start step, unless the map has already decided while it built its commanders.</summary>
    protected override void OnCreate()
    {
        if (!decided)
            Decide();
    }

    /// <summary>Writes the demanded kinds, unless this map is the skirmish that was set up for it.</summary>
    public void Decide()
    {
        decided = true;
        (ChosenVehicles? Chosen, float? Map, Side Side) side = Get<TankMentesScript>() is { } machine
            ? (machine, World.Data.Read<SkirmishRobDatas>(SkirmishRobDatas.FileName)?.mapNumSV, Side.Machine)
            : (
                Get<TankMUTmentesScript>(),
                World.Data.Read<SkirmishMutDatas>(SkirmishMutDatas.FileName)?.mapNumSV,
                Side.Bio
            );
        if (side is not ({ } chosen, var skirmishMap, var skirmishSide))
            return;

        // Only the skirmish set up for this very map keeps the player's choice: a file left over from another
        // map's set-up must not cancel what this map demands.
        if (skirmishMap is { } number)
        {
            mapNum = number;
            if (SkirmishScenes.SceneOf(skirmishSide, number) == Scene.Name)
            {
                ezAskirmishPalya = true;
                return;
            }
        }

        (tankMentScr, tankMutMentScr, mutantE) = (
            chosen as TankMentesScript,
            chosen as TankMUTmentesScript,
            chosen is TankMUTmentesScript
        );
        if (kivantTankNeveKir1 != "")
        {
            chosen.overRideLoadK1 = true;
            TankNevMegadas(1, mutantE, kivantTankNeveKir1);
        }

        if (kivantTankNeveKir2 != "")
        {
            chosen.overRideLoadK2 = true;
            TankNevMegadas(2, mutantE, kivantTankNeveKir2);
        }
    }
}
