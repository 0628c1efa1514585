using Veltmark.Game;
using Veltmark.Game.Graphics;
using Veltmark.Game.Graphics.Terrain;

namespace Veltmark.Scenes.Workbench;

/// <summary>Paints a terrain by height bands, three seconds after it starts: low ground with some layers, high with others.</summary>
public sealed class TerrainTextureController : Component
{
    public const string Mismatch = "A textúrák és magassági határok száma nem egyezik meg a két kategóriában!";
    private const float Delay = 3;

    public Ground? terrain;
    public List<GroundLayer> lowTextures = [];

    /// <summary>For each low layer, the highest share of the terrain's height that it covers.</summary>
    public List<float> lowTextureHeights = [];
    public List<GroundLayer> highTextures = [];

    /// <summary>For each high layer, the share of the terrain's height above which it covers.</summary>
    public List<float> highTextureHeights = [];

    protected override void OnCreate() => terrain ??= Get<Ground>();

    protected override void OnStart() => After(Delay, InitializeTextures);

    public void InitializeTextures()
    {
        if (lowTextures.Count != lowTextureHeights.Count || highTextures.Count != highTextureHeights.Count)
        {
            World.Log.Error(Mismatch);
            return;
        }

        if (terrain is not { } ground)
            return;

        ground.Layers = [.. lowTextures, .. highTextures];
        var side = ground.SplatResolution;
        var weights = new float[side, side, ground.Layers.Count];
        for (var u = 0; u < side; u++)
        for (var v = 0; v < side; v++)
        {
            // A splat cell's first index is its row along z and its second its column along x, as in the heightmap.
            var h = ground.HeightAt(Sample(v, side, ground), Sample(u, side, ground)) / ground.Size.Y;
            var low = lowTextureHeights.FindIndex(limit => h <= limit);
            if (low >= 0)
                weights[u, v, low] = 1;
            var high = highTextureHeights.FindIndex(limit => h > limit);
            if (high >= 0)
                weights[u, v, lowTextures.Count + high] = 1;
        }

        ground.SetWeights(0, 0, weights);
    }

    private static int Sample(int splat, int side, Ground ground) =>
        Math.Min(ground.Resolution - 1, splat * ground.Resolution / side);
}
