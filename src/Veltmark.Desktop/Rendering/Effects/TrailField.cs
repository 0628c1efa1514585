/*
 * Lengthens a ribbon behind each trail's object and lets it fade; a ribbon dropped from growing
 * stays in Ribbons until its last point has gone.
 */
namespace Veltmark.Desktop.Rendering.Effects;

/// <summary>The ribbons of a scene's trails, and of those that have gone.</summary>
internal sealed class TrailField
{
    private readonly Dictionary<Trail, Ribbon> growing = [];

    public List<Ribbon> Ribbons { get; } = [];

    public void Advance(SceneContents contents, float now)
    {
        foreach (var (trail, ribbon) in growing)
        {
            if (!trail.IsRunning || ribbon.Count == 0 || ribbon.IsBrokenBy(trail.Position))
                growing.Remove(trail);
        }

        // Empty ribbons have just left growing too; otherwise a trail would go on extending one
        // that is no longer listed.
        Ribbons.RemoveAll(static ribbon => ribbon.Count == 0);
        foreach (var trail in contents.All<Trail>())
        {
            if (!growing.TryGetValue(trail, out var ribbon))
                Ribbons.Add(growing[trail] = ribbon = new(trail));
            ribbon.Extend(trail.Position, now);
        }

        foreach (var ribbon in Ribbons)
            ribbon.Fade(now);
    }
}
