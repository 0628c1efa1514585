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

    private readonly Vector4[] darks = new Vector4[GroundSurvey.MostLayers];
    private readonly Vector4[] lights = new Vector4[GroundSurvey.MostLayers];
    private readonly GpuTexture[] textures;
    private readonly float tileSize;

    public GroundSkin(Key key)
    {
        var layers = key.Land.Layers;
        tileSize = layers.Length > 0 ? layers[0].TileSize : 1;
        var size = FullSize >> Math.Clamp(key.TextureLimit, 0, 3);
        byte[][] packs = [new byte[4 * size * size], new byte[4 * size * size]];
        for (var i = 0; i < Math.Max(1, layers.Length); i++)
        {
            var layer = layers.ElementAtOrDefault(i) ?? new GroundLayer();
            var grain = new Grain(key.Art.Get(layer.Texture));
            (darks[i], lights[i]) = (grain.Dark * layer.Tint.Rgba, grain.Light * layer.Tint.Rgba);
            grain.Write(
                packs[i / LayersPerTexture],
                i % LayersPerTexture,
                size,
                repeats: Math.Max(1, Maths.RoundToInt(tileSize / layer.TileSize))
            );
        }

        var isSharp = key.Anisotropic != Anisotropy.Disable;
        textures =
        [
            .. packs.Select(pack =>
                new GpuTexture(size, size, pack).Repeating().WithMipmaps(isSharp, isSharp ? SharpAngles : 1)
            ),
        ];
    }

    public void ApplyTo(GpuProgram program)
    {
        program.Bind("firstGrains", 0, textures[0].Id);
        program.Bind("secondGrains", 1, textures[1].Id);
        program.Set("darks", darks);
        program.Set("lights", lights);
        program.Set("tileSize", tileSize);
    }

    public void Dispose() => Array.ForEach(textures, texture => texture.Dispose());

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
