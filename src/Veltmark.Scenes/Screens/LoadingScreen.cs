/*
 * Builds a LevelLoader together with the canvas, bar and percentage text that it drives, and
 * returns it so that the scene's other scripts can start loads with it.
 */
using Veltmark.Game.Content;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The scene changer of a scene, with its loading screen over everything else.</summary>
public static class LoadingScreen
{
    private const int Order = 90;

    public static LevelLoader AddTo(Scene scene)
    {
        var host = scene.Add("LevelLoader");
        var canvas = scene.Canvas("LoadingCanvas", order: Order);
        var shade = canvas.Child("Shade", new Panel { Color = Theme.Ink.WithAlpha(0.94f) }).Stretched();
        var card = shade.Sheet("Card", "Loading").At(Align.Centre).Wide(420);
        var bar = card.Bar("Progress", 0);
        var text = card.Label("0%", Theme.BodyText, Align.Centre).Named("Percent");
        // Only the canvas is switched off: the loader sits on an object of its own, so it stays
        // active while its screen is hidden.
        canvas.Object.Active = false;
        return host.Add(
            new LevelLoader
            {
                loadingScreen = canvas.Object,
                slider = bar,
                progressText = text,
                missingFileHandlerSCR = host.Add<MissingFileCreator>(),
            }
        );
    }
}
