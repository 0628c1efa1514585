namespace Veltmark.Game.Save;

/// <summary>The map's things that are not units: barrels and walls, crystals, pick-ups, zones and wrecks.</summary>
public static class MapElements
{
    public const string Barrel = "ExplosiveBarrel";
    public const string Wall = "Fal";

    public static void Write(SaveEntry entry, SceneObject thing)
    {
        if (
            thing.Tag == Tags.Barrel
            && thing.Name.StartsWith(Wall, StringComparison.Ordinal)
            && thing.Parent is { } piece
        )
        {
            entry.Type = Wall;
            entry.Place(piece.Position, piece.Heading);
        }
    }

    /// <summary>The template that brings an element back, or none for the elements that the map keeps as built.</summary>
    public static string? TemplateOf(SaveEntry entry) => entry.Tag == Tags.Barrel && entry.Type != Wall ? Barrel : null;
}
