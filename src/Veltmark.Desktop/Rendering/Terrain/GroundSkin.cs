using System.Runtime.CompilerServices;
using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering.Terrain;

/// <summary>
/// A ground's layers, packed so that one look-up serves four of them: each keeps only its <see cref="Grain"/>,
/// in one channel of a shared texture.
/// </summary>
internal sealed class GroundSkin : IDisposable
{
    public const int LayersPerTexture = 4;

    private const int FullSize = 256;
    private const int SharpAngles = 8;

    /// <summary>The weight that the first layer always has, so that ground no layer shows takes its colour.</summary>
    private const float FirstLayerGuard = 0.004f;

    /// <summary>The names of the channels that a run's layers take, first to last.</summary>
    private static readonly string[] Channels = ["channels[0]", "channels[1]", "channels[2]"];

    private readonly Vector4[] darks = new Vector4[GroundSurvey.MostLayers];

    /// <summary>Each layer's light colour less its dark one.</summary>
    private readonly Vector4[] rises = new Vector4[GroundSurvey.MostLayers];
    private readonly GpuTexture[] textures;
    private readonly Dictionary<int, (int[] Channels, Vector4[] Darks, Vector4[] Rises)> fewer = [];
    private readonly int size;
    private readonly bool isSharp;
    private readonly float tileSize;

    public GroundSkin(Key key)
    {
        var layers = key.Land.Layers;
        tileSize = layers.Length > 0 ? layers[0].TileSize : 1;
        size = FullSize >> Math.Clamp(key.TextureLimit, 0, 3);
        // A ground of four layers or fewer has no second four, and no texture for them.
        var packs = new byte[(Math.Max(1, layers.Length) - 1) / LayersPerTexture + 1][];
        for (var i = 0; i < packs.Length; i++)
            packs[i] = new byte[4 * size * size];
        for (var i = 0; i < Math.Max(1, layers.Length); i++)
        {
            var layer = layers.ElementAtOrDefault(i) ?? new GroundLayer();
            var grain = new Grain(key.Art.Get(layer.Texture));
            (darks[i], rises[i]) = (grain.Dark * layer.Tint.Rgba, (grain.Light - grain.Dark) * layer.Tint.Rgba);
            grain.Write(
                packs[i / LayersPerTexture],
                i % LayersPerTexture,
                size,
                repeats: Math.Max(1, Maths.RoundToInt(tileSize / layer.TileSize))
            );
        }

        isSharp = key.Anisotropic != Anisotropy.Disable;
        textures = [.. packs.Select(Upload)];
    }

    /// <summary>
    /// Hands a program the layers, or of the first four only those named, moved first in their order: their colours,
    /// and the channels of the grains that they take.
    /// </summary>
    public void ApplyTo(GpuProgram program, int firstLayers = TerrainChunk.AllFirstLayers)
    {
        var (channels, darkColours, riseColours) =
            firstLayers == TerrainChunk.AllFirstLayers ? ([], darks, rises) : Fewer(firstLayers);
        program.Bind("firstGrains", 0, textures[0].Id);
        program.Bind("secondGrains", 1, textures[^1].Id);
        for (var i = 0; i < channels.Length; i++)
            program.Set(Channels[i], channels[i]);
        program.Set("darks", darkColours);
        program.Set("rises", riseColours);
        program.Set("tileSize", tileSize);
        program.Set("guard", (firstLayers & 1) != 0 ? FirstLayerGuard : 0f);
    }

    public void Dispose() => Array.ForEach(textures, texture => texture.Dispose());

    private GpuTexture Upload(byte[] pack) =>
        new GpuTexture(size, size, pack).Repeating().WithMipmaps(isSharp, isSharp ? SharpAngles : 1);

    /// <summary>
    /// Some of the first four layers, their colours first and the channel of the grains that each takes, so that a run
    /// reads the same grains as the rest of the ground and no copy of them is held.
    /// </summary>
    private (int[], Vector4[], Vector4[]) Fewer(int layers)
    {
        if (fewer.TryGetValue(layers, out var found))
            return found;

        var (channels, darkColours, riseColours) = (new List<int>(), darks.ToArray(), rises.ToArray());
        for (var layer = 0; layer < LayersPerTexture; layer++)
        {
            if ((layers & 1 << layer) == 0)
                continue;

            (darkColours[channels.Count], riseColours[channels.Count]) = (darks[layer], rises[layer]);
            channels.Add(layer);
        }

        return fewer[layers] = ([.. channels], darkColours, riseColours);
    }

    /// <summary>All that a skin is made from. The digest changes as the layers' pictures arrive or are exchanged.</summary>
    public readonly record struct Key(
        GroundSurvey Land,
        ArtSupply Art,
        int Digest,
        int TextureLimit,
        Anisotropy Anisotropic
    )
    {
        public static Key Of(GroundSurvey land, ArtSupply art, QualityLevel quality)
        {
            var digest = new HashCode();
            foreach (var layer in land.Layers)
                digest.Add((RuntimeHelpers.GetHashCode(art.Get(layer.Texture)), layer.Tint, layer.TileSize));
            return new(land, art, digest.ToHashCode(), quality.TextureLimit, quality.Anisotropic);
        }
    }
}
