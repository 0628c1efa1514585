using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The live picture behind the menus: a slow flight over a battlefield, under a veil that keeps text readable.</summary>
public static class Backdrop
{
    private const float FlightSeconds = 90;

    public static void AddTo(Scene scene, string mapAddress = SceneAddresses.MachineProvingGround)
    {
        scene.Add("Camera").Add(new Camera { Background = Theme.Ink });
        var canvas = scene.Canvas("BackdropCanvas", order: -10);
        var host = canvas.Group("Flight").Stretched();
        var player = host.Object.Add(
            new VideoPlayer { Clip = MapViews.Flight(mapAddress, FlightSeconds), Target = new(960, 540) }
        );
        host.Child("Picture", new Image { Texture = player.Target, Covers = true }).Stretched();
        host.Child("Veil", new Image { Color = Theme.Ink.WithAlpha(0.5f) }).Stretched();
        host.Object.Add<LoopingFlight>();
    }

    /// <summary>Starts the flight again when it ends.</summary>
    private sealed class LoopingFlight : Component
    {
        protected override void OnStart()
        {
            var player = Object.Require<VideoPlayer>();
            player.Ended += _ => player.Play();
            player.Play();
        }
    }
}
