namespace Veltmark.Engine.Terrain;

/// <summary>
/// The land that a picture shows beyond a ground's edge, to the horizon. It is scenery alone: the ground's own
/// samples, heights and queries stop at the edge, so nothing stands, drives or fires there.
/// </summary>
public interface IOutskirts
{
    /// <summary>The height above the ground's origin of a sample outside its grid.</summary>
    float HeightAt(int x, int z);

    /// <summary>Writes the weight of each of the ground's layers at a sample outside its grid; they add up to 1.</summary>
    void WeightsAt(int x, int z, Span<float> weights);
}
