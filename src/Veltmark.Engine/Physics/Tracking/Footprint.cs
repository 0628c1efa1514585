namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// All that decides whether two colliders are worth watching as a pair. The box is roomier than the
/// collider, so a footprint lasts for many steps. The default one meets nothing.
/// </summary>
internal readonly record struct Footprint(Bounds Box, Layer Layer, Layer Partners, Body? Body, Hooks Hears)
{
    public bool Meets(in Footprint other) =>
        (Partners & other.Layer) != 0
        && (Hears | other.Hears) != 0
        && (Body is null || Body != other.Body)
        && Box.Overlaps(other.Box);
}
