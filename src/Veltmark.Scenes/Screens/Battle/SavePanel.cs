/*
 * Sets up the battle's save script and builds the pause menu dialog that its file browser drives.
 * AddTo creates both scripts first, because Fill hangs the dialog's widgets on the browser's
 * fields and Pictures needs the object the browser lives on. The dialog stays inactive until Open
 * shows it, clears the old message and has the browser read the battle and the file list again.
 * Inside it, a sheet's parent is the outer panel, so hiding that parent closes the whole dialog.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Battle;

/// <summary>The battle's save system, and the panel of the pause menu that saves, lists, loads and deletes battles.</summary>
public static class SavePanel
{
    private const float PictureHeight = 160;

    /// <summary>As long a name as its field shows whole in readable letters, the widest of them too.</summary>
    private const int LongestName = 22;

    public static void AddTo(BattleRig rig, Canvas canvas, Widget pauseRow, InGameMenu menu, LevelLoader loader)
    {
        var scene = rig.Scene;
        // The range drops the first character of the path constant before it serves as the
        // object's name.
        var save = scene
            .Add(ScenePaths.SaveSystem[1..])
            .Add(new SaveGameScript { inGameMenu = menu, atvezSceneLoader = loader });
        // The lookups go to Wire as a callback and use Optional, since a battle need not hold all
        // of these scripts.
        scene.Wire(() =>
        {
            save.movMan = scene.Optional<MoveManager>();
            save.palyaSpecTankCommander = scene.Optional<PalyaSpecTankCommander>();
            save.skirmishDatasRobSCR = scene.Optional<SkirmishDatasSVrobSCR>();
            save.skirmishDatasMutSCR = scene.Optional<SkirmishDatasSVmutSCR>();
        });

        var browser = canvas.Object.Add(new SVloadFileNameTranslSCR { svgSCR = save, inGameMenu = menu });
        var dialog = canvas.Dialog("SavePanel", "Saved battles", sheet => Fill(sheet, browser), width: 900);
        dialog.Object.Active = false;
        var open = pauseRow.Button("Saves", () => Open(dialog, browser), "save").Wide(130);
        save.saveGameGomb = open;
        // The button is shown in every kind of battle, but outside a mission it cannot be pressed,
        // so the panel does not open from it.
        open.Interactable = rig.Setup.Kind == BattleKind.Mission;
    }

    /// <summary>Views of the saved maps, each made once, when a save of it is first picked.</summary>
    private static Func<Side, int, Asset<Texture>?> Pictures(SceneObject host)
    {
        // The returned function captures this dictionary, so the pictures are shared for as long
        // as the browser holds it. The key is the address, so two saves of the same map use one
        // picture.
        var made = new Dictionary<string, Asset<Texture>>();
        return (side, number) =>
        {
            // A map with no view in the catalog gives null and leaves nothing in the dictionary,
            // so it is looked up again at the next pick.
            if (MapViews.AddressOf(host.World.Catalog, side, new MapNumber(number).Index) is not { } address)
                return null;
            if (!made.TryGetValue(address, out var picture))
                made[address] = picture = MapViews.Picture(host, address);
            return picture;
        };
    }

    private static void Open(Panel dialog, SVloadFileNameTranslSCR browser)
    {
        // The feedback panel is hidden on each opening so that a message from the last visit does
        // not linger, and the list is loaded anew to match the saves as they are now.
        dialog.Object.Active = true;
        browser.feedBackPanel.Active = false;
        browser.PreSaveMissionDatas();
        browser.LoadFileList();
    }

    private static void Fill(Panel sheet, SVloadFileNameTranslSCR browser)
    {
        // Two columns have fixed widths, 340 and 240; the details column grows into what is left
        // of the dialog's 900.
        var body = sheet.Row("Body", gap: 4 * Theme.Gap).Tall(420);

        var left = body.Column("New").Wide(340);
        left.Heading("Save this battle");
        browser.mentesNeveMezo = left.Field("Name", "Name of the save", onChange: _ =>
            browser.MentesNeveMezoValueChange()
        );
        browser.mentesNeveMezo.MaxLength = LongestName;
        browser.palyaAdatokSavehez = left.Label("", Theme.ControlText, Align.TopLeft).Named("Preview").Tall(140);
        browser.saveMAPbtn = left.Button("Save", browser.SaveGame, "save").Primary();
        // Disabled from the start, as no name has been typed yet.
        browser.saveMAPbtn.Interactable = false;
        var feedback = left.Card("Feedback").AsColumn(padding: 2 * Theme.Gap);
        browser.feedBackText = feedback.Label("", Theme.ControlText).Named("Message");
        browser.feedBackPanel = feedback.Object;

        var list = body.Column("List").Wide(240);
        list.Heading("Saves");
        var rows = list.ScrollList("Files").Growing();
        // A pattern row without a click action, handed to the browser as loadMapBTN. It is made
        // inactive so that the blank row does not show in the list.
        var template = rows.Content.Button("", null, "load").Named("SaveRow");
        template.Object.GetInChildren<Label>(includeInactive: true)!.BreaksWords = true;
        template.Object.Active = false;
        browser.loadMapBTN = template.Object;

        var details = body.Column("Details").Growing();
        browser.palyaCimeTXT = details.Heading("").Named("Title");
        // The frame keeps its height of 160 while the picture in it is hidden, so the text below
        // does not jump when a picture appears.
        browser.palyaKepeIMG = details
            .Group("PictureFrame")
            .Tall(PictureHeight)
            .Child("Picture", new Image())
            .Stretched()
            .Hidden();
        browser.palyaKepe = Pictures(browser.Object);
        browser.mapDatasTXT = details
            .Label("", Theme.ControlText, Align.TopLeft)
            .Named("Details")
            .With(label => label.BreaksWords = true)
            .Growing();
        var actions = details.Row("Actions", align: Align.Right);
        // The question is attached to the outer panel and not to the sheet, where it would join
        // the column of rows being built here.
        var ask = sheet
            .Object.Parent!.Get<Panel>()!
            .Dialog(
                "DeleteDialog",
                "Delete this save?",
                dialog =>
                {
                    dialog.Label("It cannot be brought back.", Theme.ControlText).Tinted(Theme.Quiet);
                    var choice = dialog.Row("Choice", align: Align.Right);
                    choice.Button("Keep", () => dialog.Object.Parent!.Active = false, "back").Escapes().Discard();
                    browser.deleteFileBTN = choice.Button("Delete", null, "delete").Danger();
                },
                width: 440
            );
        ask.Object.Active = false;
        browser.deleteDialog = ask.Object;
        // Pressing this merely opens the question. The button that stands for the deletion itself
        // is deleteFileBTN, inside that question.
        browser.tenylegesDelBTN = actions.Button("Delete", () => ask.Object.Active = true, "delete").Danger();
        browser.loadMapBTNvegleges = actions.Button("Load", null, "play").Confirm();

        var leave = sheet.Row("Leave", align: Align.Right);
        leave
            .Button(
                "Close",
                () =>
                {
                    // The browser closes its own state first, while its widgets are still active;
                    // then the outer panel is hidden.
                    browser.CloseLoadPanel();
                    sheet.Object.Parent!.Active = false;
                },
                "close"
            )
            .Discard()
            .Escapes();
    }
}
