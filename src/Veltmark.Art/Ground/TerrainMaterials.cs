namespace Veltmark.Art.Ground;

/// <summary>
/// One of the ten looks that a generated terrain is painted in: its layers, first the plain ground that covers most of
/// it, then patches and spots, then what lies on slopes and in hollows.
/// </summary>
public sealed record TerrainMaterial(string Name, params string[] Layers)
{
    public string Address => $"terrain/{Name}";

    public GroundLayer[] ToLayers() => [.. Layers.Select(layer => Soils.Named(layer).ToLayer())];
}

/// <summary>The ten terrain materials, in the order in which a map may name one, from 1.</summary>
public static class TerrainMaterials
{
    public static IReadOnlyList<TerrainMaterial> All { get; } =
    [
        new("snowMat", "aTerrJoHavasSzimpla", "ahavas2", "aTerrJoHavasMohas", "aTerrJoHavasSzikla"),
        new("lavaMat", "aNewLayer10", "aNewLayer7lavaPiros", "aNewLayer10lava", "aTerrJoSziklasKovesSotetitett"),
        new("stoneMat", "aTerrSziklasEnyhe", "aTerrKoves2", "aNewLayerSzurkeskoves", "aszikla2"),
        new("sand1Mat", "ahomok2", "aTerrainJoHomokSzemcsesHullamos", "aTerrJoRepedtHomok", "aszikla5"),
        new("sand2Mat", "aTerrSivatagRepedes0", "ahomok6", "aTerrJoHomokSzemcses3", "aszikla1"),
        new("sand3Mat", "ahomok3", "aTerrJoHomokKarcos", "aTerrJoRepedtHomok2", "aszikla4"),
        new("sand4Mat", "aTerrJoHomokKoszos", "ahomok_olaj", "aTerrJoRepedtHomok4", "aTerrJoSaras"),
        new("grass1Mat", "afuves1", "aTerrJoFuvesNagyfoltok", "aTerrJoFuvesAproReszlet", "aTerrSziklasEnyhe2"),
        new("grass2Mat", "aTerrJoFuvesAproReszlet", "aTerrJoFuvesHomokos", "aTerrJoSaras", "aszikla2"),
        new("grass3Mat", "aTerrJoFuvesSokHomok", "aTerrJoFuvesHomokos", "ahomok3", "aszikla4"),
    ];

    /// <summary>The material a map names, from 1 to 10; any other number is none.</summary>
    public static TerrainMaterial? Numbered(int number) => number is >= 1 and <= 10 ? All[number - 1] : null;

    public static void Register(Catalog catalog)
    {
        foreach (var material in All)
            catalog.Add(material.Address, material.ToLayers);
    }
}
