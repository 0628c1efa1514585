using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>
/// Where there is a sun's map, the ground's marks and the sprites in the air are gathered beside the game's thread while
/// it sends the map. What that gathering may not fetch or make itself, such as a picture not yet on the graphics card,
/// makes the game's thread gather it all again.
/// </summary>
[Collection(nameof(SandboxWindow))]
public sealed class GatheringTests
{
    private static readonly Vector3 Sign = new(-30, 1, -46);

    [Theory]
    [InlineData("Medium")]
    [InlineData("High")]
    public void A_picture_gathered_beside_is_the_one_the_game_s_thread_gathers_and_shows_new_art(string level)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        using var window = ShowcaseView.Open(game, level, out var eye);
        game.Step();
        var at = eye.WorldToViewport(Sign);
        var (x, y) = ((int)(at.X * 1280), (int)((1 - at.Y) * 720));
        Shoot(window, x, y);
        var (_, before) = Shoot(window, x, y);

        // A pane and a puff that would show twice if they were gathered twice, and a sign gathered after them whose
        // picture is not yet on the graphics card.
        ShowcaseView.AddPaneAndPuff(game.Scene, Sign);
        var texture = game.World.Catalog.Addresses<Texture>().First(address => address.StartsWith("ground/"));
        game.Scene.Add("Sign", Sign)
            .Add(
                new Billboard
                {
                    Texture = texture,
                    Size = new(6),
                    Color = Color.Hex(0xFF00FF),
                }
            );
        var (first, shown) = Shoot(window, x, y);
        var (again, _) = Shoot(window, x, y);

        Assert.NotEqual(before, shown);
        Assert.True(first.AsSpan().SequenceEqual(again), "the picture gathered beside differs from the one before it");
    }

    /// <summary>The picture's file, and the colour it shows at a point from its top left.</summary>
    private static (byte[] File, uint Colour) Shoot(SandboxWindow window, int x, int y)
    {
        var path = Path.Combine(Path.GetTempPath(), $"veltmark-gathering-{Guid.NewGuid():N}.png");
        try
        {
            window.Shoot(path);
            var image = Raylib_cs.Raylib.LoadImage(path);
            var colour = Raylib_cs.Raylib.GetImageColor(image, x, y);
            Raylib_cs.Raylib.UnloadImage(image);
            return (File.ReadAllBytes(path), (uint)(colour.R << 16 | colour.G << 8 | colour.B));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
