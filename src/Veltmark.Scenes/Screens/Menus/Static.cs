using Veltmark.Game.Presentation;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>Pictures of television static, and an overlay of it that fades in and out.</summary>
public static class Static
{
    private const int Width = 160;
    private const int Height = 90;
    private const int Pictures = 4;

    /// <summary>Grey snow with faint scan lines, different for each seed.</summary>
    public static Texture Snow(int seed)
    {
        var dice = new Dice(seed);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var grey = (byte)(dice.Between(20, 200) * (y % 3 == 0 ? 0.7f : 1));
            var at = (y * Width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (grey, grey, (byte)(grey + 12), 255);
        }
        return new(Width, Height, pixels);
    }

    /// <summary>An overlay of static over its parent, hidden until it is shown and faded in.</summary>
    public static TvNoiseSCR AddOverlay(Widget parent)
    {
        var overlay = parent.Group("TvNoise").Stretched().Hidden();
        var noise = new TvNoiseSCR { idotlenVerzio = true, img5 = Layer(overlay, "Base", Pictures) };
        for (var seed = 0; seed < Pictures; seed++)
            noise.img[seed] = Layer(overlay, $"Snow{seed}", seed);
        return overlay.Object.AddChild("Noise").Add(noise);
    }

    private static Image Layer(Widget overlay, string name, int seed) =>
        overlay
            .Child(
                name,
                new Image
                {
                    Texture = Snow(seed),
                    KeepsAspect = false,
                    Color = Color.White.WithAlpha(0),
                }
            )
            .Stretched();
}
