/*
 * Builds a small start menu whose two side buttons load a proving ground by its scene address,
 * while Quit leaves the game.
 */
using Veltmark.Game;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The first scene: the logo, and the way to each side's proving ground.</summary>
internal static class BootScreen
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Theme.Ink });
        var menu = scene.Canvas().Column("Menu", gap: 2 * Theme.Gap).At(Align.Centre).Wide(560);
        menu.Picture("Logo", "pictures/logo").Sized(560, 112);
        menu.Note("Proving grounds", Align.Centre);
        Offer("Ferrocant", Side.Machine, "machine", "v4");
        Offer("Verdantis", Side.Bio, "bio", "v5");
        menu.Button("Quit", scene.World.Quit).Wide(280);

        // Both side buttons come from here, so they share width and style; the side decides the
        // accent colour. The address is captured by the click action, so nothing loads until the
        // button is pressed: "Ferrocant" then loads "v4".
        void Offer(string caption, Side side, string emblem, string address) =>
            menu.Button(caption, () => scene.World.Loader.LoadScene(address), emblem)
                .Signalling(Theme.AccentOf(side))
                .Wide(280);
    }
}
