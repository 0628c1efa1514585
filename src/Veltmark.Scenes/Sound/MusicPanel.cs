/*
 * Builds one music panel for two different players. For and BuildDebugScene each wrap their
 * player's methods in a Controls record, pass it to Build, and store the returned label, switch
 * and list entry in the player, which needs them to show its state. Open later finds a battle's
 * panel by canvas and object name and switches it on.
 */
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Presentation.Sound.Music;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Sound;

/// <summary>The controls of a music player: its title, its switches and its list of tracks.</summary>
public static class MusicPanel
{
    /// <summary>
    /// Build names the sheet with this and Open searches for it, so both must go on using the same
    /// constant.
    /// </summary>
    public const string Name = "MusicPanel";
    public const string DebugAddress = "debug/music";

    public const string CanvasName = "MusicCanvas";

    /// <summary>Over the pause menu, from which it is opened.</summary>
    public const int Order = 45;

    private const float Width = 360;
    private const float Height = 480;

    /// <summary>
    /// The buttons are bound to the player before the panel exists, and the player receives its
    /// widgets from the same call. The caller decides whether the panel starts hidden.
    /// </summary>
    public static Panel For(zeneTeszt player, Widget parent)
    {
        var controls = new Controls(
            player.PlayButtonClicked,
            player.StopTheMusic,
            player.NextMusic,
            player.RandomMusicToggle
        );
        (var panel, player.zeneCimeText, player.isPlayingFeedBack, player.zeneListaEleme) = Build(parent, controls);
        return panel;
    }

    /// <summary>Shows a battle's music panel.</summary>
    public static void Open(Scene scene)
    {
        // A scene that lacks the canvas or the panel is left as it is, without an error.
        if (scene.Find("/" + CanvasName)?.Child(Name) is { } panel)
            panel.Active = true;
    }

    /// <summary>A scene in which to listen to every track.</summary>
    public static void BuildDebugScene(Scene scene)
    {
        var player = scene.Add("Music").Add<MusicPlayer>();
        // A small room's ambience under the tracks, as the menus' loops are heard under their screens.
        scene.AddSound<MenuMusicManagerGgSCR>();
        var controls = new Controls(player.PlayPauseMusic, player.StopMusic, player.PlayNextTrack, player.ToggleRandom);
        (var panel, player.zeneCimeText, player.isPlayingFeedBack, player.zeneListaEleme) = Build(
            scene.Canvas(),
            controls
        );
        panel.Slider("Volume", value: 1, onChange: player.SetMusicVolume);
    }

    /// <summary>
    /// Returns the widgets a player must update, so that Build need not know either player's type.
    /// </summary>
    private static (Panel Panel, Label Title, Toggle Switch, SceneObject Entry) Build(Widget parent, Controls controls)
    {
        var panel = parent.Sheet(Name, "Music").At(Align.Centre).Sized(Width, Height).Tinted(Theme.Ink);
        var title = panel.Note().OneLine().Named("NowPlaying");

        var row = panel.Row("Controls");
        // Switching on calls Play and switching off calls Stop. The Random switch below differs:
        // it calls the same toggle both ways, so it matches the player only while both start from
        // the same state.
        var playing = row.Toggle("Play", onChange: on => (on ? controls.Play : controls.Stop)()).Growing();
        row.Toggle("Random", onChange: _ => controls.ToggleRandom()).Growing();
        row.IconButton("restart", onClick: controls.Play);
        row.IconButton("skip", onClick: controls.Next);

        // A single entry is made, switched off and handed to the player as its list element; no
        // track is listed here.
        var entry = panel.ScrollList("Tracks").Growing().Content!.Button("Track");
        entry.Caption.Align = Align.Left;
        entry.Object.Active = false;
        panel
            .Row("Closing", align: Align.Right)
            .Button("Close", () => panel.Object.Active = false, icon: "close")
            .Escapes();
        return (panel, title, playing, entry.Object);
    }

    private sealed record Controls(Action Play, Action Stop, Action Next, Action ToggleRandom);
}
