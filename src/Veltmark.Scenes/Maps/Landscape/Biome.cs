/*
 * Names the soils of each biome and puts them in the order in which painting stacks them.
 * GroundPainter turns the coats into ground layers and works out the weights from the last coat
 * down, each taking its share of what still shows. With rock covering 0.25 and road 1, rock gets
 * 0.25, road 0.75 and the coats below nothing. The order must therefore match the shares in
 * GroundPainter.Cover and the base weights in GeneratedGroundPaint, which also takes the last coat
 * as its elevated layer.
 */
namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>A map's set of ground layers, by the part that each plays.</summary>
public sealed record Biome(string Plain, string Patches, string Spots, string Road, string Shore, string Rock)
{
    /// <summary>
    /// The six names go by position and are all strings, so two swapped ones still compile and only
    /// paint the wrong part. One soil may play different parts: "aNewLayer" is the road of "ash"
    /// and the plain of "crater". GeneratedDressing looks its mixes up by biome name too, and
    /// throws for one it lacks.
    /// </summary>
    public static IReadOnlyDictionary<string, Biome> All { get; } =
        new Dictionary<string, Biome>
        {
            ["ash"] = new(
                "aTerrJoFoldSzurke",
                "aNewLayer9",
                "aNewLayerSzurkeskoves",
                "aNewLayer",
                "aTerrKoves2",
                "aszikla2"
            ),
            ["desert"] = new(
                "ahomok2",
                "aTerrainJoHomokSzemcsesHullamos",
                "aTerrJoRepedtHomok",
                "aTerrJoHomokKoszosKisFoltok",
                "aTerrJoSaras",
                "aszikla5"
            ),
            ["salt"] = new(
                "aTerrSivatagRepedes0",
                "ahomok6",
                "aTerrJoHomokSzemcses3",
                "aTerrJoHomokKoszos",
                "aTerrJoRepedtHomok3",
                "aszikla1"
            ),
            ["steppe"] = new(
                "aTerrJoFuvesSokHomok",
                "aTerrJoFuvesAproReszlet",
                "aTerrJoRepedtHomok3",
                "ahomok3",
                "ahomok2",
                "aszikla4"
            ),
            ["overgrown"] = new(
                "aTerrJoFuvesAproReszlet",
                "aTerrJoFuvesNagyfoltok",
                "aTerrSziklasEnyhe",
                "aTerrSziklasEnyhe2",
                "aTerrJoSaras",
                "aszikla2"
            ),
            ["islands"] = new(
                "aTerrJoFuvesHomokos",
                "afuves1",
                "aTerrJoFuvesSokHomok",
                "ahomok3",
                "ahomok6",
                "aszikla4"
            ),
            ["snow"] = new(
                "aTerrJoHavasSzimpla",
                "ahavas2",
                "aTerrJoHavasMohas",
                "aTerrJoHavasKoszos2",
                "aTerrJoHavasRepedezett",
                "aTerrJoHavasSzikla"
            ),
            ["crater"] = new(
                "aNewLayer",
                "aNewLayer10",
                "aNewLayer7lavaPiros",
                "aNewLayerSzurkeskoves",
                "aNewLayer10lava",
                "aTerrJoSziklasKovesSotetitett"
            ),
        };

    /// <summary>The soils from the lowest to the one that is painted over all others.</summary>
    public string[] Coats => [Plain, Patches, Spots, Road, Shore, Rock];
}
