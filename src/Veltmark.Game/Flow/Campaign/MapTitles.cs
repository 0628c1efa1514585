namespace Veltmark.Game.Flow;

/// <summary>The names of the maps, as the briefing, the selector and the saves show them.</summary>
public static class MapTitles
{
    public const string SkirmishLoading = "Skirmish map loading";
    public const string GeneratedMap = "Generated MAP";

    /// <summary>By map index, 0 to 21; 21 is the closing screen.</summary>
    public static readonly IReadOnlyList<string> Machine =
    [
        "Beginnings",
        "Instead of a highway",
        "Transplantation",
        "Contact failure",
        "Suburb",
        "Dam system",
        "Hold on",
        "Escape route",
        "Nearby islands",
        "The other side of the river",
        "Operation pincers",
        "Separated",
        "Maze",
        "Dual protection",
        "The bridge",
        "Go West",
        "Outbreaking",
        "Grey holes",
        "Real mutants",
        "The ring",
        "Three lines",
        "F.K.X. Victory",
    ];

    public static readonly IReadOnlyList<string> Bio =
    [
        "Arena",
        "Rebels in dreamworld gate",
        "Suburb",
        "Trench",
        "Encounter",
        "Supply",
        "The village",
        "Irrigation agriculture",
        "Barren lands",
        "Nipper",
        "The Y estuary",
        "Salami slicing",
        "Coordinated defense",
        "Roundup",
        "Escort",
        "The three islands",
        "Event horizon",
        "Multi-front war",
        "City",
        "Under pressure",
        "The real mutants",
        "V.D.M. Victory",
    ];

    /// <summary>The campaign maps, by index, that become skirmish maps while the side's skirmish data exists.</summary>
    private static readonly int[] MachineSkirmishMaps = [2, 5, 6, 14, 21];

    private static readonly int[] BioSkirmishMaps = [0, 1, 6, 8, 9, 11, 16, 21];

    public static IReadOnlyList<string> Of(Side side) => side == Side.Bio ? Bio : Machine;

    public static bool CanBeSkirmish(Side side, MapIndex index) =>
        (side == Side.Bio ? BioSkirmishMaps : MachineSkirmishMaps).Contains(index.Value);

    /// <summary>The title of a map; with skirmish data the closing screen's place holds a generated map.</summary>
    public static string Title(Side side, MapIndex index, bool hasSkirmishData) =>
        index.Value switch
        {
            MapNumber.LastMission when hasSkirmishData => GeneratedMap,
            <= MapNumber.LastMission => Of(side)[index.Value],
            _ => "MAP " + index.Number,
        };
}
