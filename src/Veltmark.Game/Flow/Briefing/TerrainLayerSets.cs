namespace Veltmark.Game.Flow;

/// <summary>The ground layers that each map is painted with, by side and map index, in painting order.</summary>
public static class TerrainLayerSets
{
    /// <summary>The highest map index that has a set.</summary>
    public const int LastIndex = 40;

    private const int FirstSkirmish = 22;
    private const int FirstWave = 30;

    private static readonly string[] MachineFirst =
    [
        "aszikla2",
        "ahomok2",
        "aTerrJoFuvesSokHomok",
        "aTerrainJoHomokSzemcsesHullamos",
        "aTerrJoRepedtHomok3",
        "aszikla4",
    ];

    private static readonly string[] BioFirst =
    [
        "aTerrJoHomokKoszosKisFoltok",
        "ahomok2",
        "aTerrJoFuvesAproReszlet",
        "aTerrJoRepedtHomok4",
        "aszikla4",
        "aszikla2",
    ];

    private static readonly string[] Skirmish =
    [
        "aTerrJoFuvesAproReszlet",
        "aTerrJoRepedtHomok4",
        "aszikla2",
        "aszikla4",
        "ahomok2",
        "aTerrainJoHomokSzemcsesHullamos",
    ];

    private static readonly string[] Waves = ["aTerrSivatagRepedes0"];

    private static readonly Dictionary<(Side, int), string[]> Own = new()
    {
        [(Side.Machine, 0)] = MachineFirst,
        [(Side.Bio, 0)] = BioFirst,
        [(Side.Machine, 5)] =
        [
            "aTerrJoHavasKoszos",
            "aTerrJoFuvesSokHomok",
            "aTerrJoHavasMohas",
            "ahomok2",
            "aszikla4",
            "aTerrJoHavasSzikla",
        ],
        [(Side.Bio, 19)] =
        [
            "aNewLayer10lava",
            "aNewLayer",
            "aNewLayerSzurkeskoves",
            "aNewLayer4gold",
            "aNewLayer7lavaPiros",
            "aNewLayer10",
            "aszikla2",
        ],
        [(Side.Bio, 21)] =
        [
            "aTerrSivatagRepedes0",
            "aTerrJoRepedtHomok",
            "aTerrJoHomokKoszosKisFoltok",
            "ahomok_olaj",
            "ahomok2",
            "ahomok3",
            "aszikla4",
            "aszikla1",
            "aszikla2",
        ],
        [(Side.Machine, 21)] =
        [
            "aTerrJoHomokRepedezett",
            "aTerrJoRepedtHomok3",
            "aTerrJoRepedtHomok2",
            "aTerrJoRepedtHomok4",
            "aTerrJoHomokKoszosKisFoltok",
            "aTerrJoHomokKarcos",
            "ahomok_olaj",
            "aTerrJoFuvesSokHomok",
            "ahomok2",
            "ahomok3",
            "aszikla4",
            "aszikla1",
            "aszikla2",
        ],
    };

    /// <summary>
    /// The layer addresses of a map, or none for an index past the last. A campaign map whose ground is made with the
    /// map itself takes its side's first set, and every skirmish map before the wave maps the shared one.
    /// </summary>
    public static IReadOnlyList<string> Of(Side side, int index) =>
        index switch
        {
            < 0 or > LastIndex => [],
            _ => [.. Names(side, index).Select(name => name + ".layer")],
        };

    private static string[] Names(Side side, int index) =>
        Own.TryGetValue((side, index), out var own) ? own
        : index >= FirstWave ? Waves
        : index >= FirstSkirmish ? Skirmish
        : side == Side.Bio ? BioFirst
        : MachineFirst;
}
