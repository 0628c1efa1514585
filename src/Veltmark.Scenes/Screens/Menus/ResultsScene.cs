/*
 * Builds the results screen from the BetweenScenes record that was stored before it, which tells
 * the side and the mission. Build creates a MissionCompletedSceneSCR and fills its fields step by
 * step: Titled makes the headings that write themselves, Tube adds a glass with its count and skip
 * button, and Report makes the box that waits beyond the right edge. The component joins the scene
 * last, when its fields are set.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The results of a won mission: time, three filling tubes, the objectives, and a report that slides in.</summary>
public static class ResultsScene
{
    /// <summary>The tall glass leaves room under it for the count and the skip button inside the card.</summary>
    private const float TubeHeight = 216;
    private const float BoxWidth = 760;

    /// <summary>Just beyond the right edge: the report waits out of sight until it is asked for.</summary>
    private const float BoxRest = 8;

    public static void Build(Scene scene)
    {
        FileNoticePanel.AddTo(scene);
        // The record may be missing. Then, or when its code names no side, the screen falls back
        // to the machine side, and the backdrop, the canvas and the report all follow that one
        // choice.
        var stored = scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName);
        var side = Sides.FromCode(stored?.melyikCsapatEE) ?? Side.Machine;
        Backdrop.AddTo(scene, side == Side.Bio ? SceneAddresses.BioProvingGround : SceneAddresses.MachineProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        var sound = scene.AddSound<SoundManagerSCR_missionCompl>();
        // The results have no background of their own: a wide, quiet hall lies under them.
        scene.AddSound<MenuMusicManagerSCR>();
        var handOver = scene.Add("HandOver").Add(new PalyaAtvezetoSCR());
        var results = new MissionCompletedSceneSCR
        {
            palyaAtvezetoSCR = handOver,
            atvezSceneLoader = loader,
            soundManagerSCR = sound,
        };

        var canvas = scene.Canvas("Canvas", side);
        var panel = canvas
            .Panel("Panel")
            .AsColumn(2 * Theme.Gap, 3 * Theme.Gap)
            .At(Align.Centre)
            .Sized(900, 600)
            .KeptInside();
        var head = panel.Row("Head");
        var main = Titled(head, "FoCim", "Mission accomplished", Theme.TitleText);
        // The heading's label takes the spare width and so pushes the time to the right end of the
        // row.
        main.ideIrjaKi.Grow = 1;
        results.gameTimeText = head.Label("00:00", Theme.TitleText, Align.Right).Strong().Named("Time").Wide(160);
        // Centred, so that the tubes stand in the middle when a skirmish leaves the objectives out.
        var scores = panel.Row("EredmenyPanel", gap: 3 * Theme.Gap, align: Align.Centre).Growing();
        // The order of these three calls counts. Each appends to tubeFillings and kemcsoBTN, so XP
        // lands at index 0, money at 1 and kills at 2, and counterTexts below has to list the
        // counts in that same order.
        var xp = Tube(scores, "CollXPpanel", "CollXPcim", "XP", results, 0, out var xpTitle);
        var money = Tube(scores, "CollMoneyPanel", "CollMoneyCim", "Money", results, 1, out var moneyTitle);
        var kills = Tube(scores, "CollKillsPanel", "CollKillsCim", "Kills", results, 2, out var killsTitle);
        results.counterTexts = [xp, money, kills];

        var objectives = scores.Card("ObjectivesPanel").AsColumn(Theme.Gap, 2 * Theme.Gap).Growing();
        var objectivesTitle = Titled(objectives, "ObjCim", "Objectives", Theme.HeadingText);
        var list = objectives.Column("ObjListPanel").Growing();
        var bonus = list.Column("Bonus");
        bonus.Note("Bonus objectives");
        var bonusTitle = Titled(bonus, "BonusObjText", "Bonus", Theme.ControlText);
        results.bonusObjText = bonus.Label("", Theme.ControlText).Named("BonusList");
        var secret = list.Column("Secret");
        secret.Note("Secret objectives");
        var secretTitle = Titled(secret, "SecretObjText", "Secret", Theme.ControlText);
        results.secretObjText = secret.Label("", Theme.ControlText).Named("SecretList");
        (results.bonusGroup, results.secretGroup) = (bonus, secret);
        // Gathered only here, since it needs the headings of the tubes and of the objectives as
        // well. The sound manager gets the same set, so a new heading belongs in this list to
        // reach both.
        results.titles = [main, xpTitle, moneyTitle, killsTitle, objectivesTitle, bonusTitle, secretTitle];
        sound.typeWriterSCR = results.titles;

        Progression.HiScoreRow.AddTo(panel, results);
        var buttons = panel.Row("Buttons", align: Align.Right);
        buttons.Button("Main menu", results.BackToMain, "home").Escapes().Wide(160);
        var report = buttons.Button("Report", results.SzovegBoxKiBe, "info").Wide(140);
        buttons.Button("Continue", results.MehetTovabb, "next").Primary().Wide(180);
        (results.missionOnly, results.reportButton) = ([objectives, report], report);
        results.szovegBox = Report(canvas, stored, side);
        // Out, the report stands solid over the results, so that their figures do not show through its lines.
        (results.colorA, results.colorB) = (Theme.Panel.WithAlpha(0.6f), Theme.Raised.WithAlpha(1));
        // Last, so that the component does not enter the scene with fields still unset.
        scene.Add("Results").Add(results);
    }

    /// <summary>
    /// Adds a heading whose label starts empty; the text is held by the effect, which writes it
    /// into the label. The effect is returned and not the label, because Build collects the
    /// effects, and the label can still be reached through ideIrjaKi.
    /// </summary>
    private static TypeWriterEffect Titled(Widget parent, string name, string text, float size)
    {
        var label = parent.Label("", size).Strong().Named(name);
        return label.Object.Add(
            new TypeWriterEffect
            {
                ideIrjaKi = label,
                effektelendoSzoveg = text,
                irasSebesseg = 0.04f,
            }
        );
    }

    /// <summary>
    /// Adds one tube's card and returns its count label, with the heading's effect in title. The
    /// tube number only picks the skip action; the place in the results' arrays comes from the
    /// order of the calls, so the two must match.
    /// </summary>
    private static Label Tube(
        Widget row,
        string panelName,
        string titleName,
        string caption,
        MissionCompletedSceneSCR results,
        int tube,
        out TypeWriterEffect title
    )
    {
        var card = row.Card(panelName).AsColumn(Theme.Gap, 2 * Theme.Gap, Align.Centre).Wide(150);
        title = Titled(card, titleName, caption, Theme.HeadingText);
        var glass = card.Panel("Kemcso").Sized(56, TubeHeight);
        glass.Cut = 0;
        // The filling leaves 6 units of glass on every side: (56 - 44) / 2 across, and 216 - 12 =
        // 204 in height, raised 6 from the bottom.
        var filling = glass
            .Child("Filling", new Image { Color = Theme.AccentOf(row) })
            .At(Align.Bottom, 0, 6)
            .Sized(44, TubeHeight - 12);
        // A height scale of 0 draws the tube empty and 1 fills it. At 0.5 the filling is 102 units
        // tall.
        filling.Object.LocalScale = new(1, 0, 1);
        var counter = card.Label("0", Theme.TitleText, Align.Centre).Strong().Named("Count");
        Action skip = tube switch
        {
            0 => results.NeVardMegAVeget,
            1 => results.NeVardMegAVeget2,
            _ => results.NeVardMegAVeget3,
        };
        var skipButton = card.Button("Skip " + caption, skip).Wide(130);
        // Each call replaces the arrays with longer ones, so they must not be null before the
        // first tube is added.
        results.tubeFillings = [.. results.tubeFillings, filling];
        results.kemcsoBTN = [.. results.kemcsoBTN, skipButton];
        return counter;
    }

    /// <summary>The side box: what the commander's staff made of the mission.</summary>
    private static Panel Report(Canvas canvas, BetweenScenes? stored, Side side)
    {
        // The box hangs by its left edge from the canvas's right edge. An offset of 8 keeps it
        // just out of sight, and -760, its own width, would bring the whole of it in.
        var box = canvas.Panel("SzovegBox").AsColumn(Theme.Gap, 3 * Theme.Gap);
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (new(1, 0.5f), new(1, 0.5f), new(0, 0.5f));
        (box.Size, box.Offset, box.Floats) = (new(BoxWidth, 420), new(BoxRest, 0), true);
        // The same tint as the results' colorA, so the box starts out in the colour of its resting
        // state.
        box.Color = Theme.Panel.WithAlpha(0.6f);
        box.Heading("After-action report");
        // A stored value above 0 is used as the mission number as it stands, so 5 gives mission 5.
        // Without a record, or with a value of 0, the report is that of mission 1.
        var won = MapIndex.Parse(stored?.hanyasPalyaEE) is { Value: > 0 } next ? next.Value : 1;
        // The report has its own instance on the box's object, separate from the one that Build
        // gives to the results.
        var source = box.Object.Add(new PalyaAtvezetoSCR());
        var text = box.ScrollList("Text").Growing().Content.Label("", Theme.ControlText, Align.TopLeft);
        box.Object.Add(
            new KuldSzovMenubeSCR
            {
                palyaTextSCR = source,
                mutantE = side == Side.Bio,
                palyaNum = won,
                palyaSzoveg = text,
            }
        );
        return box;
    }
}
