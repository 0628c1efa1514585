/*
 * Builds a stretched stack of images, a tinted base under several grain layers, on a canvas of its
 * own inside a hidden root. AddTo creates the layers fully transparent and hands them to a
 * TvNoiseSCR, which the caller gets back to run the fade. The pictures are generated in code from
 * fixed seeds.
 */
using Veltmark.Game.Presentation.Effects;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>A hidden overlay of television static, to fade in around a change of picture.</summary>
public static class TvNoise
{
    private const int Width = 192;
    private const int Height = 108;
    private const int Order = 60;
    private const float Grain = 0.55f;

    /// <summary>The overlay's root is hidden; show it, then call <see cref="TvNoiseSCR.StartFadeIn"/>.</summary>
    public static TvNoiseSCR AddTo(Widget parent, bool realTime = false)
    {
        var root = parent.Group("TvNoise").Hidden();
        root.Object.Add(new Canvas { Order = Order });
        var noise = new TvNoiseSCR { atmenetesE = true, idotlenVerzio = realTime };
        noise.img5 = Layer(root, "Base", Theme.Ink, seed: 0, alpha: 0);
        // The length of img decides how many layers are made. Seeds run from 1, as the base has 0,
        // so no two layers share a seed.
        for (var i = 0; i < noise.img.Length; i++)
            noise.img[i] = Layer(root, $"Noise{i + 1}", Color.White, seed: i + 1, alpha: 0);
        // The component sits on a child of the hidden root, so a caller holding it reaches the
        // root through its object's parent.
        root.Object.AddChild("Noise").Add(noise);
        return noise;
    }

    private static Image Layer(Widget root, string name, Color tint, int seed, float alpha) =>
        root.Child(
                name,
                new Image
                {
                    Texture = Static(seed),
                    KeepsAspect = false,
                    Color = tint.WithAlpha(alpha),
                }
            )
            .Stretched();

    /// <summary>Grey grain with faint scan lines; the same seed gives the same picture.</summary>
    private static Texture Static(int seed)
    {
        var dice = new Dice(seed + 101);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            // Every third row is dimmed to 70 percent, 36 of the 108 rows.
            var line = y % 3 == 0 ? 0.7f : 1;
            for (var x = 0; x < Width; x++)
            {
                // For a roll from 0 to 1, a normal row spans 114 to 255 and a dimmed one 80 to
                // 178. Grain sets the random share, so the remaining 0.45 is a floor that keeps
                // pixels from going black.
                var grey = (byte)(255 * line * (1 - Grain + Grain * dice.Value()));
                // Four bytes per pixel, row by row: x 2 in row 1 starts at (192 + 2) * 4 = 776.
                // Alpha is 255 throughout, as transparency comes from the image's colour.
                var i = (y * Width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (grey, grey, grey, 255);
            }
        }

        return new Texture(Width, Height, pixels);
    }
}
