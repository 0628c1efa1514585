/*
 * Builds the content-pack panels on a canvas of their own and hands the widgets to
 * DownLoadHandlerSCR, which the buttons call back into. AddTo creates the manager and the
 * missing-file reader, links them to one another, and then adds the panels from the bottom layer
 * to the top. The panels and overlays start inactive, so the connection status is what shows at
 * first. Most click actions look up the manager's fields at the moment of the click, which lets a
 * dialog refer to a panel that is stored after the dialog is built.
 */
using Veltmark.Game.Content;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Content;

/// <summary>
/// The content-pack manager's panels on a start menu: the sixteen groups, the download overlay, the warnings, the
/// error list, the welcome and missing-content panels and the connection status.
/// </summary>
public static class ContentPanels
{
    public const string PacksCaption = "Content packs";

    /// <summary>
    /// The canvas order given to the content canvas, which keeps these panels apart from the host
    /// menu's own canvas.
    /// </summary>
    private const int OverlayOrder = 60;
    private const float RowWidth = 228;
    private const float RowHeight = 92;
    private const float OverlayWidth = 560;
    private const float PictureSize = 240;
    private const float PictureMargin = 48;

    /// <summary>The update notes' window in the update warning: room for some eight lines before they scroll.</summary>
    private const float NotesHeight = 160;

    /// <summary>
    /// The left frame starts at index 0 and the right one at index 3, so at least four pictures are
    /// needed here; with six, the two sides start half the list apart.
    /// </summary>
    private static readonly string[] DownloadPictures =
    [
        "pictures/hint-rocket",
        "pictures/hint-laser",
        "pictures/hint-medic",
        "pictures/hint-emp",
        "pictures/hint-flame",
        "pictures/hint-signboard",
    ];

    /// <summary>Adds the manager and its panels; the host gives the menu a button for <see cref="DownLoadHandlerSCR.OnOpenTogglePanelClicked"/>.</summary>
    public static DownLoadHandlerSCR AddTo(Scene scene, Button? newGame = null)
    {
        var canvas = scene.Canvas("ContentCanvas", order: OverlayOrder);
        // The manager and the reader each need the other, so both are added before the links are
        // set. Without a newGame button the manager's newGameBTN is null.
        var manager = canvas.Object.Add<DownLoadHandlerSCR>();
        var reader = canvas.Object.Add<MissingFileReader>();
        canvas.Object.Add<ContentCleaner>();
        (manager.newGameBTN, manager.missingFileReaderSCR, reader.downloadHandlerSCR) = (newGame, reader, manager);

        // Later panels lie over earlier ones: a warning over the welcome, the overlay over everything it started from.
        AddStatus(canvas, manager);
        AddDownloadPanel(canvas, manager);
        // This notice has a fixed text, so its label is discarded. The next one is built with an
        // empty body, and its label goes to the manager as dlWarningText.
        manager.justTryPanel = Notice(
            canvas,
            "Welcome",
            "Welcome, commander",
            out _,
            "Got it",
            "Every campaign map, skirmish and tutorial is already on this machine. When the game's server has new field data, this menu offers it."
        );
        manager.skipDlWarning = Notice(
            canvas,
            "UncheckWarning",
            "Unchecking a pack",
            out manager.dlWarningText,
            "I understand"
        );
        AddUpdateWarning(canvas, manager);
        AddMissingPanel(canvas, manager, reader);
        AddOverlay(canvas, manager);
        AddErrors(canvas, manager);
        return manager;
    }

    private static void AddStatus(Canvas canvas, DownLoadHandlerSCR manager)
    {
        var status = canvas.Row("ConnectionStatus", align: Align.Right).At(Align.BottomRight, 24, 16).Sized(360, 24);
        var online = status
            .Label("Server reachable", Theme.SmallText, Align.Right)
            .Tinted(Theme.Confirm)
            .Named("OnlineText");
        // Without a server the offline text reads "Playing offline" and gets no CountdownFader;
        // with one it reads "Server unreachable" and gets a fader, as the online text does in both
        // cases.
        var hasServer = OnlineSettings.Server(canvas.World) is not null;
        var offline = status
            .Label(hasServer ? "Server unreachable" : "Playing offline", Theme.SmallText, Align.Right)
            .Tinted(Theme.Quiet)
            .Named("OfflineText");
        (manager.onlineTextObject, manager.offlineTextObject) = (online.Object, offline.Object);
        online.Object.Add(new CountdownFader { dlHandlerSCR = manager, label = online });
        if (hasServer)
            offline.Object.Add(new CountdownFader { dlHandlerSCR = manager, label = offline });
        // The offline text is therefore the one shown until the online object is activated.
        online.Object.Active = false;
    }

    private static void AddDownloadPanel(Canvas canvas, DownLoadHandlerSCR manager)
    {
        var shade = canvas.Child("DownloadPanel", new Panel { Color = Theme.Shade }).Stretched();
        // Four cards take 4 * 228 = 912, three gaps lie between them, and six more gaps are left
        // for the sheet's edges.
        var sheet = shade
            .Sheet("Sheet", PacksCaption)
            .Wide(4 * RowWidth + 3 * Theme.Gap + 6 * Theme.Gap)
            .Tinted(Theme.Ink);
        manager.downloadPanel = shade.Object;
        var counter = sheet.Row("Counter");
        manager.letoltottsegText = counter
            .Label(DownloadTexts.AlreadyDownloaded + "0/16 ", Theme.ControlText)
            .Named("Count")
            .Wide(220);
        manager.letoltottsegSlider = counter.Bar("Downloaded", 0).Growing();

        // Four columns by four rows hold sixteen cards, with a height of 4 * 92 = 368 plus three
        // gaps. A seventeenth group would need a fifth row here, and the counter's "0/16" would
        // have to change too.
        var grid = sheet.Group("Groups").AsGrid(4, RowWidth, RowHeight).Tall(4 * RowHeight + 3 * Theme.Gap);
        for (var i = 0; i < ContentGroups.All.Count; i++)
        {
            var group = ContentGroups.All[i];
            var card = grid.Card(group.Label).AsRow(gap: Theme.Gap, padding: Theme.Gap, Align.Left);
            // A for loop has one variable for all its rounds, so a click action that captured i
            // would see its final value, the count of groups. The copy keeps this card's own
            // number, which is also its place in ContentGroups.All and in the manager's two
            // arrays.
            var index = i;
            var toggle = card.Toggle("", isOn: true, isOn => manager.GroupToggleClicked(index, isOn))
                .Named("Check")
                .Wide(36);
            // Shows an ellipsis in place of the size, which is not known while the panel is built.
            var size = card.Label(group.SectionTitle + "…" + DownloadTexts.SizeEnd, Theme.ControlText).Growing();
            (manager.groupToggles[i], manager.groupSizeTexts[i]) = (toggle, size);
        }

        var buttons = sheet.Row("Buttons", align: Align.Right);
        manager.delBTN = buttons.Button("Delete packs", manager.DelDownloadedContentClicked, "delete").Discard();
        buttons.Spacer();
        buttons.Button("Close", () => shade.Object.Active = false).Escapes();
        manager.dlBTN = buttons.Button(DownloadTexts.Download, icon: "download").Primary().Wide(200);
        // The manager gets the caption apart from the button, so the wording can change without
        // the button being rebuilt.
        manager.dlButtonText = manager.dlBTN.Caption;
        manager.dlBTN.Clicked.Add(manager.LetoltesInditasa);
        shade.Object.Active = false;
    }

    private static void AddOverlay(Canvas canvas, DownLoadHandlerSCR manager)
    {
        var shade = canvas.Child("DownloadOverlay", new Panel { Color = Theme.Shade }).Stretched();
        manager.feedBackPanel = shade.Object;
        // The side pictures are added before the sheet, so on a narrow canvas the sheet lies over
        // them.
        manager.imgPanelLeft = Pictures(shade, "PicturesLeft", Align.Left, 0);
        manager.imgPanelRight = Pictures(shade, "PicturesRight", Align.Right, 3);

        var sheet = shade.Sheet("Sheet", "Downloading field data").Wide(OverlayWidth).Tinted(Theme.Ink);
        manager.progressText = sheet.Label(DownloadTexts.StartDownloading).Named("Status");
        manager.progressBar = sheet.Bar("Progress", 0).Tall(14);
        manager.progressBarLite = sheet.Bar("Finishing", 0).Tinted(Theme.Confirm).Hidden();

        var detail = sheet.Row("Detail").Tall(112);
        manager.sceneNameText = detail.Label("", Theme.SmallText, Align.TopLeft).Named("Scenes").Growing();
        var stages = detail.Column("Stages").Wide(220);
        manager.sceneDetailsText = stages.Note(align: Align.TopLeft).Named("StageText").Tall(72);
        // The four bars share the row's width equally, one for each stage of a scene.
        var bars = stages.Row("StageBars", gap: 4).Tall(8);
        (manager.baseSlider, manager.texturesSlider, manager.soundsSlider, manager.codesSlider) = (
            bars.Bar("Base", 0).Growing(),
            bars.Bar("Textures", 0).Growing(),
            bars.Bar("Sounds", 0).Growing(),
            bars.Bar("Codes", 0).Growing()
        );

        var steps = sheet.Row("Steps").Tall(84);
        manager.dlFeedbackDesignPanel = steps.Object;
        manager.dlFeedbackDesignText1 = steps.Note(align: Align.TopLeft).Named("Steps1").Growing();
        manager.dlFeedbackDesignText2 = steps.Note(align: Align.TopLeft).Named("Steps2").Growing();
        manager.dlFeedbackDesignText3 = steps.Note(align: Align.TopLeft).Named("Steps3").Growing();
        sheet.Row("Buttons", align: Align.Right).Button("Cancel", manager.CancelDownload).Discard().Wide(160);
        shade.Object.Active = false;
    }

    private static SceneObject Pictures(Widget shade, string name, Align side, int first)
    {
        // At full size a frame and its margin take 240 + 48 = 288 on each side; with the sheet's
        // 560 that makes 1136. SidePictureFit gets the same numbers, so the constants must stay
        // the ones used for the layout.
        var frame = shade.Card(name).At(side, PictureMargin, 0).Sized(PictureSize, PictureSize);
        frame.Object.Add(
            new SidePictureFit
            {
                Picture = frame,
                Largest = PictureSize,
                SheetWidth = OverlayWidth,
                Margin = PictureMargin,
            }
        );
        var picture = frame.Picture("Picture", DownloadPictures[first]).Stretched(Theme.Gap);
        // The list is rotated to begin with the picture already on show. With first = 3 it runs
        // emp, flame, signboard, rocket, laser, medic, so both sides go through the same six from
        // different starts.
        frame.Object.Add(
            new RandomImageSwitcher
            {
                targetImage = picture,
                sprites =
                [
                    .. DownloadPictures
                        .Skip(first)
                        .Concat(DownloadPictures.Take(first))
                        .Select(address => (Asset<Texture>)address),
                ],
                minTime = 1.5f,
                maxTime = 3,
            }
        );
        // The frame has its own switch besides the overlay's: showing the overlay does not show
        // the pictures until this object is activated as well.
        frame.Object.Active = false;
        return frame.Object;
    }

    private static void AddErrors(Canvas canvas, DownLoadHandlerSCR manager)
    {
        // A sheet placed straight on the canvas, without a shade, so the menu around it stays
        // visible. Its height is fixed at 220 and longer error text scrolls.
        var panel = canvas.Sheet("ErrorPanel", "Problems").Wide(460).At(Align.TopRight, 24, 24).Tall(220);
        var list = panel.ScrollList("Errors").Growing();
        manager.errorScrollRect = list;
        // The text colour lies 45 percent of the way from the danger colour to the normal text
        // colour.
        manager.errorText = list
            .Content.Label("", Theme.ControlText, Align.TopLeft)
            .Tinted(Color.Lerp(Theme.Danger, Theme.Text, 0.45f));
        panel.Row("Buttons", align: Align.Right).Button("Dismiss", manager.HideErrorUI).Wide(140);
        manager.errorPanel = panel.Object;
        panel.Object.Active = false;
    }

    private static void AddUpdateWarning(Canvas canvas, DownLoadHandlerSCR manager)
    {
        var shade = canvas.Dialog(
            "UpdateWarning",
            "New field data",
            sheet =>
            {
                // The notes come from the server and may run to thousands of characters: they scroll, so that
                // the buttons below them stay on the screen.
                manager.delWarningPanelText = sheet
                    .ScrollList("Notes")
                    .Tall(NotesHeight)
                    .Content.Label(DownloadTexts.ContentUpdate + DownloadTexts.NotesEnd, Theme.BodyText, Align.TopLeft);
                sheet.Note("Updating replaces the packs that are on this machine.");
                var buttons = sheet.Row(align: Align.Right);
                // The panel field is still unset while this sheet is being built; the action reads
                // it at the click, after it has been assigned below.
                buttons.Button("Later", () => manager.updtDelWarningPanel!.Active = false).Escapes();
                var store = buttons.Button("Open the store", manager.OpenStore);
                // The manager receives the store button's object, so it can show or hide that
                // button by itself.
                manager.updtStoreBtnGO = store.Object;
                buttons.Button("Update now", () => StartUpdate(manager)).Primary();
            },
            width: 560
        );
        manager.updtDelWarningPanel = shade.Object;
        shade.Object.Active = false;
    }

    // The version check compares against the old catalog, so only a clean re-download brings the update in.
    private static void StartUpdate(DownLoadHandlerSCR manager)
    {
        // The warning is put away before the download begins, so it does not stay in front of it.
        manager.updtDelWarningPanel?.Active = false;
        manager.ReDownloadInditasa();
    }

    private static void AddMissingPanel(Canvas canvas, DownLoadHandlerSCR manager, MissingFileReader reader)
    {
        var shade = canvas.Dialog(
            "MissingContent",
            "Missing content",
            sheet =>
            {
                // The reader keeps this label, so the sentence here is the starting text and can
                // be replaced.
                reader.csakAmitMuszajFeedbackText = sheet.Label(
                    "The map you chose needs a content pack that is not on this machine. Download just that pack to play it."
                );
                var buttons = sheet.Row(align: Align.Right);
                buttons.Button("Not now", () => reader.csakAmitMuszajPanelGO!.Active = false).Escapes();
                buttons.Button("Download it", reader.DownloadCsakASzuksegesetStarter).Primary();
            },
            width: 520
        );
        reader.csakAmitMuszajPanelGO = shade.Object;
        shade.Object.Active = false;
    }

    private static SceneObject Notice(
        Canvas canvas,
        string name,
        string heading,
        out Label text,
        string button,
        string body = ""
    )
    {
        // A lambda cannot capture an out parameter, so the label is caught in a local and copied
        // out afterwards. This relies on Dialog running the build action before it returns;
        // otherwise text would be null.
        Label? label = null;
        var shade = canvas.Dialog(
            name,
            heading,
            sheet =>
            {
                label = sheet.Label(body);
                sheet
                    .Row(align: Align.Right)
                    .Button(button, () => sheet.Object.Parent!.Active = false)
                    .Escapes()
                    .Primary()
                    .Wide(160);
            },
            width: 480
        );
        shade.Object.Active = false;
        text = label!;
        return shade.Object;
    }
}
