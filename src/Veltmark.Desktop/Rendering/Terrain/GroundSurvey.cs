namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>What the renderer has measured of a ground, for as long as its shape and its paint stay the same.</summary>
internal sealed class GroundSurvey : IDisposable
{
    /// <summary>Of a ground with more layers, only the most used show.</summary>
    public const int MostLayers = 2 * GroundSkin.LayersPerTexture;

    private readonly int[] layerIndices;
    private readonly Dictionary<(int, int), Bounds> bounds = [];

    public GroundSurvey(Ground ground)
    {
        Ground = ground;
        var totals = new float[ground.Layers.Count];
        var weights = ground.Weights;
        for (var i = 0; i < weights.Length; i++)
            totals[i % totals.Length] += weights[i];
        layerIndices =
        [
            .. Enumerable
                .Range(0, totals.Length)
                .Where(i => totals[i] > 0)
                .OrderByDescending(i => totals[i])
                .Take(MostLayers),
        ];
        Layers = [.. layerIndices.Select(i => ground.Layers[i])];
    }

    public Ground Ground { get; }

    /// <summary>The layers that show, the most used first.</summary>
    public GroundLayer[] Layers { get; }

    public int ChunksPerSide => (Ground.Resolution - 2) / TerrainChunk.Cells + 1;

    public Bounds BoundsOf(int chunkX, int chunkZ)
    {
        if (bounds.TryGetValue((chunkX, chunkZ), out var box))
            return box;

        var (west, south) = (chunkX * TerrainChunk.Cells, chunkZ * TerrainChunk.Cells);
        box = Bounds.Around(PointAt(west, south), default);
        for (var z = 0; z <= TerrainChunk.Cells; z++)
        for (var x = 0; x <= TerrainChunk.Cells; x++)
            box = box.Including(PointAt(west + x, south + z));
        return bounds[(chunkX, chunkZ)] = box;
    }

    /// <summary>
    /// A sample's place in the world. Beyond the edge the land goes on as the ground's outskirts, or as the mirror image
    /// of its rim where it has none.
    /// </summary>
    public Vector3 PointAt(int x, int z) =>
        Ground.PointAt(x, z) with
        {
            Y =
                Ground.Position.Y
                + (
                    Ground.Outskirts is { } outskirts && IsOutside(x, z)
                        ? outskirts.HeightAt(x, z)
                        : Ground.HeightAt(Fold(x), Fold(z))
                ),
        };

    /// <summary>The weights of the layers that show at a sample, four to a vector.</summary>
    public (Vector4 First, Vector4 Second) WeightsAt(int x, int z)
    {
        Span<float> sum = stackalloc float[MostLayers];
        if (Ground.Outskirts is { } outskirts && IsOutside(x, z))
        {
            Span<float> all = stackalloc float[Ground.Layers.Count];
            outskirts.WeightsAt(x, z, all);
            for (var i = 0; i < layerIndices.Length; i++)
                sum[i] = all[layerIndices[i]];
            return (new(sum), new(sum[GroundSkin.LayersPerTexture..]));
        }

        var last = Ground.SplatResolution - 1;
        var place =
            new Vector2(Fold(x), Fold(z)) * Ground.SplatResolution / (Ground.Resolution - 1) - new Vector2(0.5f);
        place = Vector2.Clamp(place, Vector2.Zero, new(last));
        for (var corner = 0; corner < 4; corner++)
        {
            var (cellX, cellZ) = ((int)place.X + corner % 2, (int)place.Y + corner / 2);
            var share = (1 - MathF.Abs(cellX - place.X)) * (1 - MathF.Abs(cellZ - place.Y));
            var first = (Math.Min(cellZ, last) * Ground.SplatResolution + Math.Min(cellX, last)) * Ground.Layers.Count;
            for (var i = 0; i < layerIndices.Length; i++)
                sum[i] += share * Ground.Weights[first + layerIndices[i]];
        }

        return (new(sum), new(sum[GroundSkin.LayersPerTexture..]));
    }

    void IDisposable.Dispose() { }

    private bool IsOutside(int x, int z) => (uint)x >= Ground.Resolution || (uint)z >= Ground.Resolution;

    private int Fold(int sample)
    {
        var last = Ground.Resolution - 1;
        var rim = Math.Max(1, last / 16);
        return sample < 0 ? (int)Maths.PingPong(-sample, rim)
            : sample > last ? last - (int)Maths.PingPong(sample - last, rim)
            : sample;
    }
}
