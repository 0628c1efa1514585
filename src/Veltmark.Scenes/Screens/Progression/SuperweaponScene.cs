/*
 * Builds the superweapon upgrade screen, with one card per faction and a button for each unlock
 * and each upgrade level. The SwUpgSceneVezSCR controller is created first with its price lists,
 * since the captions read them and the handlers call it. The buttons are then collected in arrays
 * whose positions follow LockedWeapon.All and UpgradeLine.All, and these positions are what a
 * click passes back. The controller joins the scene only after the buttons and the feedback dialog
 * have been handed to it.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Superweapons;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The superweapon upgrades after a mission: both sides' strikes, unlocked and raised with intel points.</summary>
public static class SuperweaponScene
{
    /// <summary>
    /// Prices in intel points. They go to the controller and, for the unlocks, into the button
    /// captions, so a change here reaches both.
    /// </summary>
    private const int UnlockPrice = 3;
    private const int ReconUnlockPrice = 2;
    private const int LevelPrice = 1;

    /// <summary>
    /// Keyed by UpgradeLine.Name. A line without an entry here makes Build throw when its row is
    /// captioned, so a new line needs a caption too.
    /// </summary>
    private static readonly Dictionary<string, string> LineCaptions = new()
    {
        ["SwSize"] = "Strike radius",
        ["SwRld"] = "Reload time",
        ["SwDmg"] = "Damage",
        ["RecSize"] = "Recon range",
        ["RecRld"] = "Recon reload",
    };

    public static void Build(Scene scene)
    {
        // Sets only the look of the screen, its backdrop and accent; both factions' cards are
        // built whichever side this is.
        var side = ScreenFrame.SideOfLastMission(scene);
        var frame = ScreenFrame.Open(
            scene,
            side,
            "Superweapons",
            "Spend the intel your crews recovered on both factions' strikes"
        );
        scene.AddSound<SoundManagerSCR_tankTuning>();
        var canvas = frame.Canvas;
        var intel = scene.Add("SpecWeapVezerlo").Add(new SpecWeapVezerloSCR { palyanVagyokE = false });
        var values = scene.Add("SpecWeapVez").Add(new SpecWeapVezSCR { palyanVagyok = false });
        var points = frame.Figure("Intels:0", "Intels");
        // The two price lists run parallel to LockedWeapon.All and UpgradeLine.All: the price at
        // index i belongs to entry i. A line has one price for all its levels.
        var screen = new SwUpgSceneVezSCR
        {
            xpDisplay = points,
            atvezSceneLoader = frame.Loader,
            specWeapVezSCR = values,
            specWeapBoxVezSCR = intel,
            unlockPrices = [.. LockedWeapon.All.Select(weapon => weapon.IsRecon ? ReconUnlockPrice : UnlockPrice)],
            linePrices = [.. UpgradeLine.All.Select(_ => LevelPrice)],
        };

        var board = canvas.Group("Board").AsRow(3 * Theme.Gap).At(Align.Centre, 0, -12).Sized(1184, 470).KeptInside();
        var levelButtons = new Button[UpgradeLine.All.Count][];
        var levelLabels = new SceneObject[UpgradeLine.All.Count][];
        var unlocks = new Button[LockedWeapon.All.Count];
        foreach (var faction in new[] { Side.Machine, Side.Bio })
        {
            var card = board.Card(faction.ToString()).AsColumn(Theme.Gap, 2 * Theme.Gap).Growing();
            card.Heading(faction == Side.Machine ? "Ferrocant: Beam of Energy" : "Verdantis: Deus ex Machina")
                .Tinted(Theme.AccentOf(faction));
            // Index runs before Where, so w is the weapon's position in the whole list and not
            // within its faction. A weapon at position 2 keeps 2 even as the first on its card,
            // which is what unlocks and PreActivate expect.
            foreach (var (w, weapon) in LockedWeapon.All.Index().Where(pair => pair.Item.Side == faction))
            {
                var block = card.Column(weapon.Name, gap: 4);
                var head = block.Row("Head");
                head.Label(weapon.IsRecon ? "Recon" : "Superweapon", Theme.HeadingText).Strong().Growing();
                var index = w;
                unlocks[w] = head.Button($"Unlock · {screen.unlockPrices[w]}", () => screen.PreActivate(index), "lock")
                    .Wide(170)
                    .Named("Unlock");
                foreach (var line in weapon.Lines)
                {
                    // The line must be found in UpgradeLine.All: a result of -1 would fail when
                    // the arrays are stored below.
                    var l = UpgradeLine.All.ToList().IndexOf(line);
                    var row = block.Row(line.Name);
                    row.Label(LineCaptions[line.Name], Theme.ControlText).Wide(150);
                    var buttons = new Button[UpgradeLine.Levels];
                    var labels = new SceneObject[UpgradeLine.Levels];
                    for (var level = 1; level <= UpgradeLine.Levels; level++)
                    {
                        // The loop variable is shared by all its turns. Without this copy each
                        // handler would ask for level Levels + 1.
                        var next = level;
                        var button = row.Button($"Lv{level}", () => screen.PreUpgr(l, next)).Wide(96);
                        // Locked from the start; the controller gets the button through
                        // levelButtons.
                        button.Interactable = false;
                        labels[level - 1] = button
                            .Child("Next", new Image { Color = Theme.AccentOf(faction) })
                            .Along(Align.Bottom, 3, 6)
                            .Object;
                        // The accent strip along the button's foot starts hidden, and the
                        // controller receives it as the matching entry of levelLabels.
                        labels[level - 1].Active = false;
                        buttons[level - 1] = button;
                    }

                    (levelButtons[l], levelLabels[l]) = (buttons, labels);
                }
            }
        }

        (screen.unlockButtons, screen.levelButtons, screen.levelLabels) = (unlocks, levelButtons, levelLabels);

        var bar = canvas
            .Panel("Buttons")
            .AsRow(2 * Theme.Gap, 2 * Theme.Gap, Align.Right)
            .At(Align.Bottom, 0, 32)
            .Sized(1184, 72)
            .KeptInside();
        var hidden = bar.BareButton("Emblem").Sized(48, 48);
        hidden.Icon("intel", 32).At(Align.Centre);
        bar.Note("Intel boxes lie on the campaign maps; each gives one point the first time it is taken.").Growing();
        // Each upgrade is stored as it is bought, so Escape may leave by Main menu as the other screens do.
        bar.Button("Main menu", screen.StartNewGame, "home").Escapes().Wide(170);
        bar.Button("Continue", screen.SaveAndContinue, "next").Primary().Wide(170);

        // The dialog's content fills the controller's text and OK fields as it is built. OK has no
        // handler here, while Close goes to the controller.
        var feedback = canvas.Dialog("FeedbackPanel", "Superweapons", dialog =>
        {
            screen.feedbackText = dialog.Label("", Theme.BodyText).Named("FeedbackText");
            var row = dialog.Row(align: Align.Right);
            row.Button("Close", screen.CloseFeedbackPanel).Escapes().Wide(130);
            screen.feedbackOkBTN = row.Button("OK", null, "check").Confirm().Wide(130);
        });
        screen.feedbackPanel = feedback.Object;
        feedback.Object.Active = false;
        scene.Add("SwUpgScene").Add(screen);
        // The emblem in the button bar is itself a button. Its component needs the finished
        // controller, so its click is bound last.
        var cheat = hidden.Object.Add(new swChtScr { swVezSCR = screen });
        hidden.Clicked.Bind(cheat.ChtBTNclicked);
    }
}
