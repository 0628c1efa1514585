namespace Veltmark.Game.Skirmish;

/// <summary>The scenes that a skirmish can be played on, by side and map number: map 22 and a few campaign maps.</summary>
public static class SkirmishScenes
{
    private static readonly Dictionary<int, string> Machine = new()
    {
        [3] = "Robot03",
        [6] = "Robot06",
        [7] = "Robot07",
        [15] = "Robot15",
        [SkirmishValues.GeneratedMap] = "Robot22",
    };

    private static readonly Dictionary<int, string> Bio = new()
    {
        [1] = "Mutant000001",
        [2] = "Mutant02",
        [7] = "Mutant07",
        [9] = "Mutant09",
        [10] = "Mutant10",
        [12] = "Mutant12",
        [17] = "Mutant17",
        [SkirmishValues.GeneratedMap] = "Mutant22",
    };

    /// <summary>The scene that a skirmish record's map number names on a side; a number off the list names none.</summary>
    public static string? SceneOf(Side side, float number) =>
        float.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue
            ? (side == Side.Machine ? Machine : Bio).GetValueOrDefault((int)number)
            : null;

    /// <summary>The side whose skirmish a scene can hold, or none.</summary>
    public static Side? SideOf(string scene) =>
        Machine.ContainsValue(scene) ? Side.Machine
        : Bio.ContainsValue(scene) ? Side.Bio
        : null;
}
