using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps;

/// <summary>Makes a scene of every file in content/maps. The file's name is the scene's address.</summary>
public static class MapCatalog
{
    private const string Folder = "maps/";
    private const string Extension = ".yaml";
    private const string LayoutExtension = ".layout.yaml";

    /// <summary>The address of every map.</summary>
    public static IEnumerable<string> Addresses =>
        typeof(MapCatalog)
            .Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
            .Where(name => !name.EndsWith(LayoutExtension, StringComparison.Ordinal))
            .Select(name => name[Folder.Length..^Extension.Length]);

    public static void Register(Catalog catalog)
    {
        foreach (var map in Addresses)
            catalog.AddScene(map, scene => MapBuilder.Build(scene, Read(Folder + map + Extension)!));
    }

    /// <summary>Builds the map at an address into another scene, such as a debug scene over a proving ground.</summary>
    public static void Build(Scene scene, string map) =>
        MapBuilder.Build(scene, Read(Folder + map + Extension) ?? throw new UnknownAddressException("map", map));

    /// <summary>The objectives that a map's file names, with their captions, for pictures of the map.</summary>
    public static IReadOnlyList<(string Caption, Vector3 Position)> Objectives(string address) =>
        Read(Folder + address + Extension) is { } map
            ? [.. map.List("objectives").Select(goal => (goal["caption"].Text, goal["at"].Point))]
            : [];

    /// <summary>
    /// The part of a designed map that is played on, and the middle lines of the roads its file lays, rounded as the
    /// ground paints them; none for generated ground, whose tracks follow the hills.
    /// </summary>
    public static (Bounds Area, IReadOnlyList<Vector2[]> Roads) Roads(string address) =>
        Read(Folder + address + Extension)?["ground"] is { } ground && ground.Optional("generated")?.Flag != true
            ? (Terrain.AreaOf(ground), [.. ground.List("roads").Select(road => Stroke.Rounded(road.Line))])
            : (default, []);

    private static MapNode? Read(string name)
    {
        if (typeof(MapCatalog).Assembly.GetManifestResourceStream(name) is not { } stream)
            return null;

        using var reader = new StreamReader(stream);
        var map = MapNode.Parse(reader.ReadToEnd(), name);
        if (map.Optional("layout") is { } layout)
            map.Inherit(Read(Folder + layout.Text + LayoutExtension) ?? throw layout.Error("unknown layout"));
        return map;
    }
}
