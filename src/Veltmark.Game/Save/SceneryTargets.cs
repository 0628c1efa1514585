using Veltmark.Game.Kinds;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// The pieces of scenery that the enemy owns and guns can bring down, such as a standing wall or a leaking tank. The
/// map builds them, so a restore keeps the ones it built where the save still holds them, with their saved hit
/// points, and quietly takes off the ones that had come down before the save.
/// </summary>
public sealed class SceneryTargets(Scene scene)
{
    /// <summary>How far a saved piece may lie from the map's own, which stands where the map put it.</summary>
    private const float SamePlace = 0.5f;

    private readonly List<Root3> unclaimed = [.. scene.FindAllTagged(Tags.Enemy).Select(Of).OfType<Root3>()];

    public static bool IsOne(SceneObject thing) => Of(thing) is not null;

    /// <summary>
    /// Gives the map's piece that stands at an enemy entry's place its saved hit points. An entry of a kind that has a
    /// template of its own is a unit, never a piece.
    /// </summary>
    public bool Restore(SaveEntry entry)
    {
        if (scene.World.Catalog.HasTemplate(entry.Type))
            return false;

        var piece = unclaimed
            .Where(piece => Vector3.Distance(piece.Position.Flat, entry.Position.Flat) <= SamePlace)
            .OrderBy(piece => Vector3.Distance(piece.Position.Flat, entry.Position.Flat))
            .FirstOrDefault();
        if (piece is null)
            return false;

        unclaimed.Remove(piece);
        // Of the whole that the difficulty gave it, which the restored battle does not give again.
        piece.SetMaxHitPoints(entry.MaxHP);
        piece.SetHitPoints(entry.HP);
        piece.MarkRestored();
        return true;
    }

    /// <summary>Takes off what the save no longer held, without the radiation or rubble of a fall in play.</summary>
    public void ClearFallen()
    {
        foreach (var piece in unclaimed)
            piece.Object.Clear();
        unclaimed.Clear();
    }

    private static Root3? Of(SceneObject thing) =>
        thing.Tag == Tags.Enemy && thing.Get<Root3>() is { Definition.Form: KindForm.Target } piece ? piece : null;
}
