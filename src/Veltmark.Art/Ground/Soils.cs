/*
 * Holds the table of ground layers, each a grain with two colours, and registers everything that
 * is painted on the ground. Register is the entry point: it adds the soils itself and then calls
 * on TerrainMaterials and Marks. The terrain materials refer to soils by name and resolve them
 * through Named, so renaming an entry here means renaming it there too.
 */
using static Veltmark.Art.Ground.Grains;

namespace Veltmark.Art.Ground;

/// <summary>Every ground layer. They are muted, so that units, shots and markers carry the colour.</summary>
public static class Soils
{
    /// <summary>
    /// A soil's seed is its main colour modulo 9973, so changing that colour also rearranges the
    /// pattern: 0xB39F7C gives 3632. The accent may be lighter than the main colour, as in the lava
    /// and some of the snow. The last number is the contrast: at the default of 0.14 a relief from
    /// 0 to 1 shades the colour by 0.93 to 1.07, at 0.3 by 0.85 to 1.15. Names should be unique, as
    /// Named returns the first match.
    /// </summary>
    public static IReadOnlyList<Soil> All { get; } =
    [
        // Sand and dust
        new("ahomok2", Dust, 0xB39F7C, 0x93805F),
        new("ahomok3", Dust, 0xA48B66, 0x826C4E),
        new("ahomok6", Ripples, 0xCDBB98, 0xB5A17C),
        new("ahomok_olaj", Blotches, 0x85765F, 0x574F47),
        new("aTerrainJoHomokSzemcsesHullamos", Ripples, 0xC2A97E, 0xA88F66),
        new("aTerrJoHomokKarcos", Ripples, 0xB09873, 0x927B58, 0.2f),
        new("aTerrJoHomokKoszos", Blotches, 0xA39378, 0x8C7C64),
        new("aTerrJoHomokKoszosKisFoltok", Dust, 0x9C8E78, 0x6F6456),
        new("aTerrJoHomokSzemcses3", Pebbles, 0xB9A684, 0x9C8A6C),
        // Dried earth and salt
        new("aTerrJoHomokRepedezett", Cracks, 0xB89F78, 0x8F7857),
        new("aTerrJoRepedtHomok", Cracks, 0xA88D6A, 0x7E664A),
        new("aTerrJoRepedtHomok2", Cracks, 0xAE8462, 0x845F46),
        new("aTerrJoRepedtHomok3", Cracks, 0x9F9078, 0x776A57),
        new("aTerrJoRepedtHomok4", Cracks, 0x93826A, 0x6E604D),
        new("aTerrSivatagRepedes0", Cracks, 0xD3CBB8, 0xAEA38C, 0.08f),
        new("aTerrJoSaras", Blotches, 0x70604C, 0x574B3D),
        // Grass
        new("afuves1", Tufts, 0x6E7F52, 0x596B43),
        new("aTerrJoFuvesAproReszlet", Tufts, 0x7C8759, 0x667449),
        new("aTerrJoFuvesHomokos", Tufts, 0x94936A, 0x778052),
        new("aTerrJoFuvesNagyfoltok", Blotches, 0x6B7A52, 0x5A6B48),
        new("aTerrJoFuvesSokHomok", Tufts, 0xA59A73, 0x828758),
        // Snow
        new("ahavas2", Ripples, 0xD5DDE4, 0xBFCBD6, 0.08f),
        new("aTerrJoHavasSzimpla", Dust, 0xD0D9E1, 0xB4C1CE, 0.07f),
        new("aTerrJoHavasKoszos", Blotches, 0xBFC6CB, 0xA5AAAD, 0.08f),
        new("aTerrJoHavasKoszos2", Dust, 0x9FA3A5, 0x797A7A),
        new("aTerrJoHavasMohas", Tufts, 0xC2CBCE, 0x8E9C8C, 0.08f),
        new("aTerrJoHavasMohas2", Blotches, 0xAEB9B7, 0x86957F, 0.08f),
        new("aTerrJoHavasRepedezett", Cracks, 0xB9CCD8, 0x8FAABE, 0.08f),
        new("aTerrJoHavasRepedt3", Cracks, 0xA3BBCB, 0xD5E2EA, 0.1f),
        new("aTerrJoHavasSzikla", Slabs, 0x737D8A, 0xB9C4CE, 0.3f),
        // Rock and gravel
        new("aszikla1", Slabs, 0x8C7660, 0x66543F, 0.26f),
        new("aszikla2", Slabs, 0x6F6C69, 0x504E4E, 0.26f),
        new("aszikla4", Slabs, 0x847B6E, 0x5F584F, 0.26f),
        new("aszikla5", Slabs, 0xA0805F, 0x7A5E45, 0.26f),
        new("aTerrJoSziklasKovesSotetitett", Pebbles, 0x57555A, 0x444349, 0.24f),
        new("aTerrKoves2", Pebbles, 0x857F74, 0x9A9488),
        new("aTerrSziklasEnyhe", Slabs, 0x918D85, 0x706D68, 0.12f),
        new("aTerrSziklasEnyhe2", Slabs, 0x74777A, 0x5A5D61, 0.1f),
        // Ash and the meteor's scars
        new("aTerrJoFoldSzurke", Dust, 0x878380, 0x686564),
        new("aNewLayer", Dust, 0x66615F, 0x4C4848),
        new("aNewLayer9", Ripples, 0x989390, 0x807B79),
        new("aNewLayer10", Blotches, 0x575152, 0x464144),
        new("aNewLayerSzurkeskoves", Pebbles, 0x75726F, 0x5D5B5B),
        new("aNewLayer4gold", Pebbles, 0x7D6C52, 0xB1914F),
        new("aNewLayer7lavaPiros", Cracks, 0x6C4C42, 0xA0503A, 0.2f),
        new("aNewLayer10lava", Cracks, 0x453D3E, 0xE2702F, 0.24f),
    ];

    /// <summary>The soil with a name, or with that layer address.</summary>
    public static Soil Named(string name) =>
        All.FirstOrDefault(soil => soil.Name == name || soil.Layer == name)
        ?? throw new UnknownAddressException("ground layer", name);

    public static void Register(Catalog catalog)
    {
        // Each soil gets three addresses; for ahomok2 they are ground/ahomok2,
        // ground/ahomok2-normal and ahomok2.layer.
        foreach (var soil in All)
        {
            // The methods are handed over and not called here. Each picture has 256 * 256 pixels,
            // and the normal map samples the grain four times for each of them.
            catalog.Add(soil.Picture, soil.Paint);
            catalog.Add(soil.NormalMap, soil.PaintNormals);
            catalog.Add(soil.Layer, soil.ToLayer);
        }

        // Materials look their soils up in All and not in the catalog. A name that is missing
        // there throws when the material's layers are made.
        TerrainMaterials.Register(catalog);
        // The marks also live under ground/, so a soil must not take a name such as scorch or
        // crater-1.
        Marks.Register(catalog);
    }
}
