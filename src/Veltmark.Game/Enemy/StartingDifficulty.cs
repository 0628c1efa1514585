using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy;

/// <summary>What the difficulty does at the start of a battle: it weakens the map's units and times field repair.</summary>
public static class StartingDifficulty
{
    /// <summary>Returns the battle's difficulty: the chosen one, or the one that a restored battle was saved with.</summary>
    public static int Apply(Scene scene, SaveGameScript? save, int chosen)
    {
        if (save is not { loadbolMegy: true })
        {
            Weaken(scene, Tags.Enemy, chosen);
            Weaken(scene, Tags.Civilian, chosen);
            save?.difficulty = chosen;
        }

        // A restored battle goes on at the difficulty it was saved with, whatever the menu stands on now.
        var difficulty = save?.difficulty ?? chosen;
        if (save?.movMan?.fieldRepSCR is { } repair)
        {
            repair.SetReload(RepairReload(difficulty) ?? repair.rldTimeSpWp);
            repair.Object.Active = true;
        }

        return difficulty;
    }

    /// <summary>Halves a unit's hit points on easy, and takes a quarter on medium.</summary>
    public static void Weaken(Root3 unit, int difficulty)
    {
        if (difficulty is not (0 or 1))
            return;

        var share = difficulty == 0 ? 0.5f : 0.75f;
        unit.SetMaxHitPoints(unit.maxHP * share);
        unit.SetHitPoints(unit.HP * share);
        unit.ShowBar(unit.HP, unit.HP);
    }

    private static void Weaken(Scene scene, string tag, int difficulty)
    {
        foreach (var thing in scene.FindAllTagged(tag))
        {
            if (thing.Get<Root3>() is { } unit)
                Weaken(unit, difficulty);
        }
    }

    private static int? RepairReload(int difficulty) =>
        difficulty switch
        {
            0 => 45,
            1 => 90,
            2 => 150,
            _ => null,
        };
}
