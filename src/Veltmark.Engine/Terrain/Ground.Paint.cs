namespace Veltmark.Engine.Terrain;

// The splat map: a square grid over the whole terrain that holds one weight for each layer.
public sealed partial class Ground
{
    [Copied]
    private float[] weights = [];

    /// <summary>What it is painted with. A different number of layers leaves it covered with the first.</summary>
    public IReadOnlyList<GroundLayer> Layers
    {
        get;
        set
        {
            var keepsWeights = value.Count == field.Count;
            field = value;
            PaintVersion++;
            if (!keepsWeights)
                CoverWithFirstLayer();
        }
    } = [];

    /// <summary>The splat map's cells along each side. Setting it leaves the ground covered with the first layer.</summary>
    public int SplatResolution
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value, nameof(SplatResolution));
            field = value;
            CoverWithFirstLayer();
        }
    } = 256;

    /// <summary>Grows whenever the list of layers or the weights change.</summary>
    public int PaintVersion { get; private set; }

    /// <summary>All weights: <c>(z * SplatResolution + x) * Layers.Count + layer</c>.</summary>
    public ReadOnlySpan<float> Weights => weights;

    /// <summary>Takes another terrain's heights, layers and weights whole; its size and place stay its own.</summary>
    public void CopyFrom(Ground source)
    {
        Resolution = source.Resolution;
        SetHeights(0, 0, source.GetHeights(0, 0, source.Resolution, source.Resolution));
        Layers = [.. source.Layers];
        SplatResolution = source.SplatResolution;
        SetWeights(0, 0, source.GetWeights(0, 0, source.SplatResolution, source.SplatResolution));
    }

    /// <summary>A block of weights, indexed [z, x, layer].</summary>
    public float[,,] GetWeights(int x, int z, int width, int length)
    {
        RequireInside(x, z, width, length, SplatResolution);
        var block = new float[length, width, Layers.Count];
        var rowBytes = width * Layers.Count * sizeof(float);
        for (var row = 0; row < length; row++)
            Buffer.BlockCopy(weights, FirstWeight(x, z + row) * sizeof(float), block, row * rowBytes, rowBytes);
        return block;
    }

    /// <summary>Writes a block of weights, indexed [z, x, layer]. Those of one cell should add up to 1.</summary>
    public void SetWeights(int x, int z, float[,,] block)
    {
        var (length, width) = (block.GetLength(0), block.GetLength(1));
        RequireInside(x, z, width, length, SplatResolution);
        if (block.GetLength(2) != Layers.Count)
            throw new ArgumentException($"The block has {block.GetLength(2)} layers and the ground {Layers.Count}.");

        var rowBytes = width * Layers.Count * sizeof(float);
        for (var row = 0; row < length; row++)
            Buffer.BlockCopy(block, row * rowBytes, weights, FirstWeight(x, z + row) * sizeof(float), rowBytes);
        PaintVersion++;
    }

    private int FirstWeight(int x, int z) => (z * SplatResolution + x) * Layers.Count;

    private void CoverWithFirstLayer()
    {
        weights = new float[SplatResolution * SplatResolution * Layers.Count];
        for (var first = 0; first < weights.Length; first += Layers.Count)
            weights[first] = 1;
        PaintVersion++;
    }
}
