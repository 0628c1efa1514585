namespace Veltmark.Game.Skirmish;

/// <summary>
/// Paints generated ground: the flat base with one group of layers, hills and valleys with another, each sample by a
/// noise-weighted pick. Then it hands over to the map's set-up, or opens the set-up screen's buttons again.
/// </summary>
public sealed class TerrainTexturizer : Component
{
    /// <summary>How far from the flat base a sample may lie and still be flat, as a share of the terrain's height.</summary>
    private const float FlatShare = 0.0001f;

    [Setting]
    public Ground? terrain;

    [Setting]
    public List<GroundLayer> baseLayers = [];

    [Setting]
    public List<GroundLayer> elevatedLayers = [];

    [Setting]
    public List<float> baseLayerWeights = [];

    [Setting]
    public List<float> elevatedLayerWeights = [];

    [Setting]
    public float perlinScale = 0.1f;

    [Copied]
    private float neighborDistanceLeft = 1;

    [Copied]
    private float neighborDistanceRight = 1;

    [Copied]
    private float neighborDistanceUp = 1;

    [Copied]
    private float neighborDistanceDown = 1;

    [Copied]
    private float textureOffsetLeft = 0.5f;

    [Copied]
    private float textureOffsetRight = 0.5f;

    [Copied]
    private float textureOffsetUp = 0.5f;

    [Copied]
    private float textureOffsetDown = 0.5f;

    [Copied]
    private float textureScale = 1;

    /// <summary>The map's own painter, which blends the layers by itself; without one each sample takes one layer.</summary>
    [Setting]
    public Action<Ground>? painter;

    /// <summary>The map's set-up, switched on once the ground is painted.</summary>
    [Setting]
    public Component? skirmishStarterSCR;

    [Setting]
    public Button? nextBTN;

    [Setting]
    public Button? generateBTN;

    [Setting]
    public SceneObject? mapFaderGO;

    /// <summary>Whether the weights match the layers; only then can it paint.</summary>
    public bool IsReady =>
        baseLayers.Count > 0
        && elevatedLayers.Count > 0
        && baseLayerWeights.Count == baseLayers.Count
        && elevatedLayerWeights.Count == elevatedLayers.Count;

    protected override void OnCreate() => terrain ??= Get<Ground>();

    protected override void OnStart()
    {
        if (!SetLayers() || skirmishStarterSCR is null)
            return;

        ApplyTextures();
    }

    /// <summary>The terrain takes the base layers followed by the elevated ones; mismatched lists leave it as it is.</summary>
    public bool SetLayers()
    {
        if (terrain is null || !IsReady)
            return false;

        if (terrain.Layers.Count != baseLayers.Count + elevatedLayers.Count)
            terrain.Layers = [.. baseLayers, .. elevatedLayers];
        return true;
    }

    /// <summary>Paints the whole splat map, then hands over. The layers are set first, whoever calls it.</summary>
    public void ApplyTextures()
    {
        if (!SetLayers())
            return;

        var ground = terrain!;
        if (painter is { } paint)
            paint(ground);
        else
            ground.SetWeights(0, 0, Paint(ground));
        HandOver();
    }

    private float[,,] Paint(Ground ground)
    {
        var (side, resolution) = (ground.SplatResolution, ground.Resolution);
        var weights = new float[side, side, ground.Layers.Count];
        var tolerance = FlatShare * ground.Size.Y;
        var (left, right) = ((int)MathF.Ceiling(neighborDistanceLeft), (int)MathF.Ceiling(neighborDistanceRight));
        var (up, down) = ((int)MathF.Ceiling(neighborDistanceUp), (int)MathF.Ceiling(neighborDistanceDown));
        for (var v = 0; v < side; v++)
        for (var u = 0; u < side; u++)
        {
            var (p, q) = (u * resolution / side, v * resolution / side);
            var flat =
                Flat(p, q)
                && Flat(Math.Max(0, p - left), q)
                && Flat(Math.Min(resolution - 1, p + right), q)
                && Flat(p, Math.Min(resolution - 1, q + up))
                && Flat(p, Math.Max(0, q - down));
            var layer = flat
                ? GetRandomWeightedIndex(
                    baseLayerWeights,
                    Math.Clamp(u + textureOffsetLeft, 0, side - 1),
                    Math.Clamp(v + textureOffsetDown, 0, side - 1)
                )
                : baseLayers.Count
                    + GetRandomWeightedIndex(
                        elevatedLayerWeights,
                        Math.Clamp(u - textureOffsetRight, 0, side - 1),
                        Math.Clamp(v - textureOffsetUp, 0, side - 1)
                    );
            weights[v, u, layer] = 1;
        }

        return weights;

        bool Flat(int x, int z) => MathF.Abs(ground.HeightAt(x, z) - Ground.BaseHeight) < tolerance;
    }

    /// <summary>A pick by weight, drawn towards the first entries where the noise is low.</summary>
    public int GetRandomWeightedIndex(IReadOnlyList<float> weights, float x, float y)
    {
        var total = weights.Sum();
        var noise = Noise.Smooth(perlinScale * x * textureScale, perlinScale * y * textureScale);
        var pick = total * World.Looks.Value() * noise;
        for (var i = 0; i < weights.Count; i++)
        {
            if (pick < weights[i])
                return i;

            pick -= weights[i];
        }

        return weights.Count - 1;
    }

    private void HandOver()
    {
        if (skirmishStarterSCR is { } starter)
        {
            starter.Enabled = true;
            return;
        }

        if (nextBTN is null)
            return;

        nextBTN.Interactable = true;
        generateBTN?.Interactable = true;
        mapFaderGO?.Active = false;
    }
}
