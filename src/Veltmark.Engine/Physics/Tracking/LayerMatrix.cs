/*
 * Keeps one mask of partner layers per layer bit, which Set changes from both sides so that the
 * relation stays symmetric.
 */
namespace Veltmark.Engine.Physics.Tracking;

/// <summary>Which layers raise contacts with which. Queries do not heed it.</summary>
internal sealed class LayerMatrix
{
    private const int Count = 32;

    private readonly Layer[] partners = [.. Enumerable.Repeat(Layer.All, Count)];

    public LayerMatrix() => Set(Layer.Detector, Layer.Detector | Layer.TerrainLayer, meet: false);

    /// <summary>
    /// None has no bit, and its count of 32 would index past the array; a combined value gets its
    /// lowest layer's row.
    /// </summary>
    public Layer PartnersOf(Layer layer) =>
        layer == Layer.None ? Layer.None : partners[BitOperations.TrailingZeroCount((int)layer)];

    public void Set(Layer these, Layer those, bool meet)
    {
        for (var i = 0; i < Count; i++)
        {
            var layer = (Layer)(1 << i);
            var changed = (these.HasFlag(layer) ? those : Layer.None) | (those.HasFlag(layer) ? these : Layer.None);
            partners[i] = meet ? partners[i] | changed : partners[i] & ~changed;
        }
    }
}
