using Veltmark.Game.Content;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Content;

/// <summary>A debug scene with the content packs, feedback, banners and links, as a start menu hosts them.</summary>
public static class ContentShowcase
{
    public const string Address = "debug/content";

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x2E3842) });
        var canvas = scene.Canvas();
        canvas.Title("Content and online services").Shadowed().At(Align.TopLeft, 24, 16);
        var menu = canvas.Sheet("Menu", "Menu").Wide(360).At(Align.TopLeft, 24, 72);
        var newGame = menu.Button("New game", () => scene.World.Log.Info("The new game would start here."));
        var manager = ContentPanels.AddTo(scene, newGame);
        var creator = canvas.Object.Add<MissingFileCreator>();
        menu.Button("Lose a map's pack", () => LoseMap(scene, creator), "warning");
        menu.Button(ContentPanels.PacksCaption, manager.OnOpenTogglePanelClicked, "download");
        OnlinePanels.AddBanners(canvas.Column("Side").At(Align.TopRight, 24, 300).Sized(520, 130));
        if (OnlinePanels.AddFeedback(canvas) is { } feedback)
            menu.Button(OnlinePanels.FeedbackCaption, () => feedback.Active = true, "mail");
        OnlinePanels.AddLinks(menu);
    }

    /// <summary>Deletes the pack of the second machine-side map and records the map as missing, as a failed load does.</summary>
    private static void LoseMap(Scene scene, MissingFileCreator creator)
    {
        const string Map = "Robot02";
        scene.World.Packs.Clear(ContentGroups.Holding(Map)!.Label);
        creator.CreateMissingFile(Map);
        scene.World.Loader.LoadScene(Address);
    }
}
