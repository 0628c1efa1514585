/*
 * Lays out the campaign map around one TerkepVezSCR. That script is made before the widgets,
 * because the buttons take its methods as callbacks, then filled as they appear and added to the
 * scene at the very end. The side stored between scenes decides the backdrop, title, accent colour
 * and story. ChoiceButton, Corners and Line each make one kind of widget for it, and the story's
 * writers are shared with the sound manager.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The campaign map between missions: the front so far, a few lines of story, then the next missions.</summary>
public static class CampaignMapScene
{
    private const float ButtonSize = 30;
    /// <summary>
    /// Sets the distance of the story and the buttons from the window's sides, and enters the
    /// story's clearance, so the two move together.
    /// </summary>
    private const float Margin = 48;
    private const float StoryWidth = 640;

    /// <summary>Quit, Main menu and Start mission, side by side.</summary>
    private const float ButtonsWidth = 100 + 160 + 220 + 2 * Theme.Gap;

    public static void Build(Scene scene)
    {
        FileNoticePanel.AddTo(scene);
        // Comes before the read below, so that anything it changes in the stored data is seen
        // there.
        PalyaAtvezetoSCR.GiveBackCampaignChoiceOnMap(scene.World);
        var stored = scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName);
        // With nothing stored, or no side in it, the Machine side is taken.
        var side = Sides.FromCode(stored?.melyikCsapatEE) ?? Side.Machine;
        Backdrop.AddTo(scene, side == Side.Bio ? SceneAddresses.BioProvingGround : SceneAddresses.MachineProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        var sound = scene.AddSound<SoundManagerSCR_atvezeto>();
        var canvas = scene.Canvas("Canvas", side);
        // The briefing runs on the same script. Here none of its fields are filled, and the map
        // script just holds it.
        var handOver = scene.Add("HandOver").Add(new PalyaAtvezetoSCR());
        var list = scene.Add("MapList").Add(new PalyaManagerSCR());
        var map = new TerkepVezSCR
        {
            palyaManagerSCR = list,
            palyaAtvezetoSCR = handOver,
            atvezSceneLoader = loader,
            soundManagerSCRatvez = sound,
        };
        // Counts missions won, with both ends included: one picture before the first win and one
        // after each, LastMission + 1 for each side.
        for (var won = 0; won <= MapNumber.LastMission; won++)
        {
            map.m[won] = CampaignPictures.AddressOf(Side.Bio, won);
            map.r[won] = CampaignPictures.AddressOf(Side.Machine, won);
        }

        canvas.Title(side == Side.Bio ? "Verdantis front" : "Ferrocant front").At(Align.TopLeft, 48, 32);
        // The extra 16 is taken back by the board's inset of 8 on each side, which leaves the
        // board exactly the size of the pictures.
        var frame = canvas
            .Panel("MapFrame")
            .At(Align.Centre, 0, 24)
            .Sized(CampaignPictures.Width + 16, CampaignPictures.Height + 16);
        var board = frame.Group("Board").Stretched(8);
        map.m_img5_eddigiAllas = board.Child("SoFar", new Image()).Stretched();
        map.m_img4_frissenMeghoditva = board.Child("JustTaken", new Image()).Stretched().Hidden();
        // The script gets these layers as a bare array, with the static at 0, the accent tint at 1
        // and the dark cover at 2, so their order must hold.
        map.m_img =
        [
            board.Child("Static", new Image { Texture = Static.Snow(3), KeepsAspect = false }).Stretched(),
            board.Child("Scan", new Image { Color = Theme.AccentOf(side).WithAlpha(0.25f) }).Stretched(),
            board.Child("Cover", new Image { Color = Theme.Ink.WithAlpha(0.7f) }).Stretched(),
        ];
        map.imgKeret = [.. Corners(frame, side)];
        // Placed at the pictures' origin, so that the choice buttons under it are positioned from
        // that point of the map and not from the board's corner.
        var anchor = board.Group("Anchor");
        anchor.Offset = CampaignPictures.Origin;
        map.btnGO = [.. Enumerable.Range(0, 3).Select(slot => ChoiceButton(anchor, slot, map))];

        // The story keeps clear of the buttons at the bottom right, and wraps on a narrow window.
        var story = canvas
            .Column("Story")
            .At(Align.BottomLeft, Margin, 40)
            .Wide(StoryWidth)
            .Clearing(Margin, Margin + ButtonsWidth + 3 * Theme.Gap);
        map.typeWrSCR = [.. StoryOf(side).Select((line, number) => Line(story, number, line))];
        // The very same array as the map script's, so both work on the same writers.
        sound.typeWriterSCR = map.typeWrSCR;

        var buttons = canvas.Row("Buttons").At(Align.BottomRight, Margin, 40);
        buttons.Quit(map.QuitGame).Wide(112);
        buttons.Button("Main menu", map.GoToMainMenu, "home").Escapes().Wide(160);
        // No action is bound here and the button starts inactive. The map script holds both it and
        // its caption.
        map.startBtn = buttons.Button("Start mission", null, "play").Wide(220);
        map.startBTNtxt = map.startBtn.Caption;
        map.startBtn.Object.Active = false;
        // Added last, so that the script joins the scene with its fields already filled.
        scene.Add("CampaignMap").Add(map);
    }

    /// <summary>
    /// Makes one inactive choice button. Slot 0 is named Choice1 and calls BTN1pressed; a slot
    /// above 1 falls to BTN3pressed, which fits as Build passes 0 to 2.
    /// </summary>
    private static Button ChoiceButton(Widget anchor, int slot, TerkepVezSCR map)
    {
        Action choose = slot switch
        {
            0 => map.BTN1pressed,
            1 => map.BTN2pressed,
            _ => map.BTN3pressed,
        };
        var button = anchor.BareButton($"Choice{slot + 1}", choose).At(Align.Centre).Sized(ButtonSize, ButtonSize);
        button.Icon("target", 22).At(Align.Centre);
        button.Object.Active = false;
        return button;
    }

    /// <summary>
    /// An iterator, so nothing is made until it is enumerated. Build spreads it into an array once,
    /// which makes four marks, each 6 outside its corner of the frame.
    /// </summary>
    private static IEnumerable<Image> Corners(Panel frame, Side side)
    {
        var accent = Theme.AccentOf(side);
        foreach (var corner in new[] { Align.TopLeft, Align.TopRight, Align.BottomLeft, Align.BottomRight })
            yield return frame.Child($"Frame{corner}", new Image { Color = accent }).At(corner, -6, -6).Sized(28, 28);
    }

    private static TypeWriterEffect Line(Widget story, int number, string text)
    {
        var label = story.Label("", number == 0 ? Theme.HeadingText : Theme.BodyText).Named($"Story{number + 1}");
        return label.Object.Add(new TypeWriterEffect { ideIrjaKi = label, effektelendoSzoveg = text });
    }

    /// <summary>
    /// The number of lines sets the number of writers, as Build makes one for each, and the first
    /// line is the heading.
    /// </summary>
    private static string[] StoryOf(Side side) =>
        side == Side.Bio
            ?
            [
                "Verdantis field map, updated.",
                "The corporation's patrols are falling back.",
                "Scouts report new convoys on the roads ahead.",
                "Every mile we take feeds a village.",
            ]
            :
            [
                "Ferrocant sector map, updated.",
                "Insurgent activity is moving towards the river.",
                "Command authorises the next operation.",
                "Secure the ground. Keep the losses low.",
            ];
}
