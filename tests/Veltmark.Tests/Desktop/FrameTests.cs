using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>
/// The game's frame: a picture of the world, filled while long steps go on, and an interface gathered before it is
/// sent.
/// </summary>
[Collection(nameof(SandboxWindow))]
public sealed class FrameTests
{
    private const uint SkyBefore = 0xFF0000;
    private const uint SkyAfter = 0x0000FF;
    private const uint PanelBefore = 0x00FF00;
    private const uint PanelAfter = 0xFFFF00;

    /// <summary>Frames enough for the window to judge how long the steps take, and a step as long as a big battle's.</summary>
    private const int FramesToSettle = 20;

    private const int LongStep = 4;

    /// <summary>The most frames given for a stall's share of the running mean to die away.</summary>
    private const int MostFramesToSettle = 200;

    /// <summary>More pictures than a level's own surfaces are kept for once another level draws.</summary>
    private const int LongWhile = 700;

    /// <summary>
    /// Low draws straight into the window; High draws apart and finishes the picture into it. Steps as long as a big
    /// battle's run while the picture of the world before them is filled; short ones run before their picture.
    /// </summary>
    [Theory]
    [InlineData("Low", true)]
    [InlineData("High", true)]
    [InlineData("Low", false)]
    [InlineData("High", false)]
    public void A_frame_shows_its_interface_over_the_world_and_long_steps_in_the_next_frame_short_ones_in_their_own(
        string level,
        bool areLong
    )
    {
        using var game = new Sandbox();
        Camera? camera = null;
        Panel? panel = null;
        game.World.Enter(Scene.Build(game.World, "frame", scene =>
            {
                camera = scene.Add("Camera").Add(new Camera { Background = Color.Hex(SkyBefore) });
                var canvas = scene.Add("Canvas").Add<Canvas>();
                panel = canvas
                    .Object.AddChild("Panel")
                    .Add(new Panel { Color = Color.Hex(PanelBefore), AnchorMax = new(0.5f, 1) });
            }));
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
        using var window = new SandboxWindow(game, 640, 360);
        for (var frame = 0; frame < FramesToSettle; frame++)
            window.Frame(Step);
        // A busy machine can stall one short step long enough to send the steps beside the picture for a few
        // frames; the order is judged on time, so the frames go on until it has come back.
        for (var frame = 0; window.StepsBeside != areLong && frame < MostFramesToSettle; frame++)
            window.Frame(Step);
        Assert.Equal(areLong, window.StepsBeside);

        window.Frame(() =>
        {
            Step();
            (camera!.Background, panel!.Color) = (Color.Hex(SkyAfter), Color.Hex(PanelAfter));
        });
        Assert.Equal(areLong ? (PanelBefore, SkyBefore) : (PanelAfter, SkyAfter), Shown());

        window.Frame(Step);
        Assert.Equal((PanelAfter, SkyAfter), Shown());

        void Step()
        {
            game.Step();
            if (areLong)
                Thread.Sleep(LongStep);
        }

        (uint Panel, uint World) Shown() => (Round(window.ShownAt(160, 180)), Round(window.ShownAt(480, 180)));
    }

    /// <summary>
    /// After long steps the next picture is begun before the frame ends; a world that steps on before that picture is
    /// sent, as a script's wait makes it, is drawn again as it stands.
    /// </summary>
    [Theory]
    [InlineData("Low")]
    [InlineData("High")]
    public void A_picture_begun_ahead_is_drawn_again_when_the_world_steps_on_before_it_is_sent(string level)
    {
        using var game = new Sandbox();
        Camera? camera = null;
        game.World.Enter(
            Scene.Build(game.World, "ahead", scene =>
                camera = scene.Add("Camera").Add(new Camera { Background = Color.Hex(SkyBefore) })
            )
        );
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
        using var window = new SandboxWindow(game, 640, 360);
        for (var frame = 0; frame < FramesToSettle; frame++)
            window.Frame(LongStep);

        camera!.Background = Color.Hex(SkyAfter);
        game.Step();
        window.Frame(LongStep);

        Assert.Equal(SkyAfter, Round(window.ShownAt(320, 180)));

        void LongStep()
        {
            game.Step();
            Thread.Sleep(FrameTests.LongStep);
        }
    }

    /// <summary>
    /// A picture begun ahead and then not drawn, as when a screenshot is taken in a big battle, leaves nothing of what it
    /// gathered to the next picture: a translucent pane and puff show once in it, not twice.
    /// </summary>
    [Theory]
    [InlineData("Low")]
    [InlineData("High")]
    public void A_picture_begun_ahead_and_not_drawn_leaves_nothing_to_the_next(string level)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        ShowcaseView.AddPaneAndPuff(game.Scene, new(-30, 1, -46));
        using var window = ShowcaseView.Open(game, level, out _);
        for (var frame = 0; frame < FramesToSettle; frame++)
            window.Frame(LongStep);

        var (first, again) = (Path.GetTempFileName() + ".png", Path.GetTempFileName() + ".png");
        try
        {
            window.Shoot(first);
            window.Shoot(again);

            Assert.True(
                File.ReadAllBytes(first).AsSpan().SequenceEqual(File.ReadAllBytes(again)),
                "the picture after one begun ahead differs from the one after it"
            );
        }
        finally
        {
            File.Delete(first);
            File.Delete(again);
        }

        void LongStep()
        {
            game.Step();
            Thread.Sleep(FrameTests.LongStep);
        }
    }

    /// <summary>
    /// Low draws straight into the window, so after a while on it High's own picture and its sun's map are let go;
    /// High chosen again makes them anew, and its picture is finished into the window as before.
    /// </summary>
    [Fact]
    public void A_level_chosen_again_after_a_long_while_on_another_still_shows_the_world()
    {
        using var game = new Sandbox();
        Camera? camera = null;
        game.World.Enter(
            Scene.Build(game.World, "levels", scene =>
                camera = scene.Add("Camera").Add(new Camera { Background = Color.Hex(SkyBefore) })
            )
        );
        using var window = new SandboxWindow(game, 640, 360);

        Show("High", pictures: 2);
        Show("Low", LongWhile);
        camera!.Background = Color.Hex(SkyAfter);
        Show("High", pictures: 2);

        Assert.Equal(SkyAfter, Round(window.ShownAt(320, 180)));

        void Show(string level, int pictures)
        {
            var graphics = game.World.Graphics;
            graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
            for (var picture = 0; picture < pictures; picture++)
                window.Draw();
        }
    }

    [Fact]
    public void Letters_that_outgrow_the_atlas_while_the_interface_is_gathered_still_show()
    {
        using var game = new Sandbox();
        // Each letter is drawn anew at its own size, and together they take more than the atlas's first texture.
        const int Columns = 8;
        const int Rows = 4;
        game.World.Enter(Scene.Build(game.World, "letters", scene =>
            {
                var canvas = scene.Add("Canvas").Add<Canvas>();
                for (var cell = 0; cell < Columns * Rows; cell++)
                {
                    var corner = new Vector2(cell % Columns, cell / Columns);
                    canvas
                        .Object.AddChild($"Letter{cell}")
                        .Add(
                            new Label
                            {
                                Text = "W",
                                FontSize = 200 + cell / 2f,
                                AnchorMin = corner / new Vector2(Columns, Rows),
                                AnchorMax = (corner + Vector2.One) / new Vector2(Columns, Rows),
                            }
                        );
                }
            }));
        using var window = new SandboxWindow(game, 1920, 1080);
        game.Step();
        var (first, again) = (Path.GetTempFileName() + ".png", Path.GetTempFileName() + ".png");
        try
        {
            window.Shoot(first);
            window.Shoot(again);

            Assert.Equal(File.ReadAllBytes(again), File.ReadAllBytes(first));
        }
        finally
        {
            File.Delete(first);
            File.Delete(again);
        }
    }

    /// <summary>
    /// Low draws the ground first and gathers what stands on it while the ground is filled; High gathers it all, sends
    /// the sun's map, draws the ground's squares that lie outside the meshes' blocks and then the meshes, and the rest
    /// of the ground after them. Either way a plate lying on the ground shows over it, and where it lies in the world
    /// that the picture is drawn from.
    /// </summary>
    [Theory]
    [InlineData("Low")]
    [InlineData("High")]
    public void A_plate_on_the_ground_shows_over_it_where_it_lies_when_the_picture_is_drawn(string level)
    {
        var (first, second) = (new Vector3(-34, 0, -46), new Vector3(-26, 0, -46));
        using var game = Sandbox.Open(DrawableShowcase.Address);
        game.Scene.At("/Fog").Active = false;
        game.Scene.At("/Clouds").Active = false;
        var plate = game.Scene.Add("Plate", first);
        plate.Add(
            new MeshView
            {
                Mesh = Solids.Box(new(Color.Hex(PlateColour)), 2, 0.2f, 2).ToMesh(),
                Material = new Material { Unlit = true },
            }
        );
        using var window = ShowcaseView.Open(game, level, out var eye);

        game.Step();
        window.Draw();
        Assert.Equal((PlateColour, false), (Round(Shown(first)), Round(Shown(second)) == PlateColour));

        plate.Position = second;
        game.Step();
        window.Draw();
        Assert.Equal((false, PlateColour), (Round(Shown(first)) == PlateColour, Round(Shown(second))));

        uint Shown(Vector3 point)
        {
            var at = eye.WorldToViewport(point + PlateTop);
            return window.ShownAt((int)(at.X * 1280), (int)((1 - at.Y) * 720));
        }
    }

    private const uint PlateColour = 0xFF00FF;
    private static readonly Vector3 PlateTop = new(0, 0.2f, 0);

    /// <summary>The finish may grade a colour a little; each channel is read as off or full.</summary>
    private static uint Round(uint colour)
    {
        var rounded = 0u;
        foreach (var channel in (ReadOnlySpan<uint>)[0xFF0000, 0xFF00, 0xFF])
            rounded |= (colour & channel) > channel / 2 ? channel : 0;
        return rounded;
    }
}
