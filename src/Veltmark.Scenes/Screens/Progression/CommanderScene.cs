/*
 * Builds the screen where XP is spent on two commanders: their vehicles in a hangar window, a
 * tuning panel to buy packs, a picker for the commander type, and a bar of buttons. Purchases,
 * type choice and saving go to MMOService, while leaving the screen goes to InGameEngine; both
 * share one SavingScript and one XP label. The tuning panel and the picker take the same place, so
 * the bar's buttons switch one on and the other off. Both services join the scene last, once their
 * panels, labels and dialogs are set.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Progression.Tuning;
using Veltmark.Game.Save;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The commander-upgrade screen after a mission: a commander type first, then packs bought with XP.</summary>
public static class CommanderScene
{
    /// <summary>
    /// Pack is the key passed to the purchase and also names the row; Caption is only shown. The
    /// order matters, because Build hands the label rows to the service by position: hit points,
    /// armour, speed, range, reload.
    /// </summary>
    private static readonly (string Pack, string Caption, string Icon)[] Packs =
    [
        ("HP", "Hit points", "repair"),
        ("Armor", "Armour", "shield"),
        ("Speed", "Speed", "speed"),
        ("Range", "Range", "target"),
        ("Reload", "Reload", "reload"),
    ];

    /// <summary>The hangar's window above the panel, and the frame around its picture.</summary>
    private const int HangarWidth = 560;
    private const int HangarHeight = 150;
    /// <summary>
    /// The frame is taken off both sides, which leaves 552 by 142 of the window. The camera's
    /// picture is twice that, 1104 by 284, so its shape stays the same.
    /// </summary>
    private const int HangarInset = 4;

    public static void Build(Scene scene)
    {
        var side = ScreenFrame.SideOfLastMission(scene);
        var frame = ScreenFrame.Open(scene, side, "Commanders", "Spend the XP of your missions on your two commanders");
        scene.AddSound<SoundManagerSCR_tankTuning>();
        var canvas = frame.Canvas;
        AddCommanders(scene, side);
        var carrier = scene.Add("SaveXp").Add(new SavingScript());
        var xp = frame.Figure("XP: 0", "XP");
        var engine = new InGameEngine
        {
            savingScript = carrier,
            xpDisplay = xp,
            atvezSceneLoader = frame.Loader,
        };
        var mmo = new MMOService
        {
            savingScript = carrier,
            inGengine = engine,
            xpDisplay = xp,
        };
        var keeper = scene.Add("ParancsnokValaszto").Add(new ParancsnokValaszto());
        mmo.parValsztLoaderSCR = keeper;

        var tuning = canvas
            .Panel("TuningPanel")
            .AsRow(3 * Theme.Gap, 2 * Theme.Gap)
            .At(Align.Bottom, 0, 120)
            .Sized(1184, 344)
            .KeptInside();
        // The first index is the pack and the second the commander, counted from 0: labels[2][1]
        // is the speed value of commander 2.
        var labels = new Label[5][];
        for (var n = 1; n <= 2; n++)
        {
            var column = tuning.Card("Commander" + n).AsColumn(Theme.Gap, 2 * Theme.Gap).Growing();
            column.Heading("Commander " + n);
            // A for loop has one variable for all its passes, so a handler that captured n would
            // see 3 once the loop is over. The copy keeps 1 or 2 for each column's Buy buttons.
            var commander = n;
            foreach (var (i, (pack, caption, icon)) in Packs.Index())
            {
                var line = column.Row(pack);
                line.Icon(icon, 24).Tinted(Theme.AccentOf(side));
                line.Label(caption, Theme.ControlText).Growing();
                var value = line.Label("+ 0", Theme.ControlText, Align.Right).Strong().Wide(80);
                // On commander 1's pass the row is still null and becomes an array of one label;
                // on commander 2's pass the new label is appended. The commanders must therefore
                // be built in this order.
                labels[i] = [.. labels[i] ?? [], value];
                line.Button("Buy", () => mmo.AreYouSureBUYuniversal(pack, commander), "plus").Wide(110);
            }
        }

        (mmo.hpText, mmo.armorText, mmo.speedText, mmo.rangeText, mmo.reloadText) = (
            labels[0],
            labels[1],
            labels[2],
            labels[3],
            labels[4]
        );
        mmo.tuningPanel = tuning.Object;

        // Same offset and size as the tuning panel, since the two replace each other. Build leaves
        // the tuning panel active and this one inactive.
        var picker = canvas
            .Panel("ParancsnokContainer")
            .AsColumn(Theme.Gap, 2 * Theme.Gap)
            .At(Align.Bottom, 0, 120)
            .Sized(1184, 344)
            .KeptInside();
        picker.Heading("Choose a commander type for both commanders");
        var types = picker.Row("Types", gap: 2 * Theme.Gap).Growing();
        foreach (var (i, archetype) in Archetype.All.Index())
        {
            var card = types.Card(archetype.Name).AsColumn(Theme.Gap, 2 * Theme.Gap).Growing();
            card.Label(archetype.Caption, Theme.HeadingText).Strong();
            card.Note(archetype.Blurb);
            card.Label(Summary(archetype), Theme.SmallText).Tinted(Theme.AccentOf(side));
            card.Spacer();
            var index = i;
            card.Button("Activate", () => mmo.PreLoadArchetype(index)).Confirm();
        }

        mmo.parancsnokContainer = picker.Object;
        picker.Object.Active = false;

        // The bar's offset of 32 and height of 72 reach 104, which leaves 16 below the panels that
        // start at 120. A taller bar needs the panels moved too.
        var bar = canvas
            .Panel("Buttons")
            .AsRow(2 * Theme.Gap, 2 * Theme.Gap, Align.Right)
            .At(Align.Bottom, 0, 32)
            .Sized(1184, 72)
            .KeptInside();
        // Quit stands apart at the far end, away from Save and Continue.
        bar.Quit(engine.QuitGame).Wide(112);
        // Both panels are set in one assignment, here and in "Tune commanders" below, so that they
        // are never both open or both closed after a press.
        var change = bar.Button(
                "Change commander type",
                () => (picker.Object.Active, tuning.Object.Active) = (true, false),
                "swap"
            )
            .Wide(270);
        mmo.tunComm = bar.Button(
                "Tune commanders",
                () => (picker.Object.Active, tuning.Object.Active) = (false, true),
                "upgrade"
            )
            .Wide(220)
            .Object;
        bar.Spacer();
        bar.Button("Main menu", engine.BeforeMainMenu, "home").Escapes().Wide(160);
        bar.Button("Save", mmo.SaveAndReport, "save").Wide(120);
        bar.Button("Continue", engine.BeforeGoNextMap, "next").Primary().Wide(160);
        (carrier.chgCommBTN, carrier.tunCommBTN, carrier.tuningPanel, carrier.parancsnokContainer) = (
            change.Object,
            mmo.tunComm,
            tuning.Object,
            picker.Object
        );

        var feedback = canvas.Dialog("FeedBackPanel", "Commanders", dialog =>
        {
            mmo.feedBackText = dialog.Label("", Theme.BodyText).Named("FeedBackText");
            var row = dialog.Row(align: Align.Right);
            row.Button("Close", mmo.CloseFeedbackPanel).Escapes().Wide(130);
            // Confirm is made without a handler, so it does nothing until one is bound to it
            // through areYouSureTuningBTN.
            mmo.areYouSureTuningBTN = row.Button("Confirm", null, "check").Confirm().Wide(150);
        });
        mmo.feedBackPanel = feedback.Object;
        feedback.Object.Active = false;

        // The engine must exist before the dialog, whose buttons call its methods. Stay looks up
        // areYouSureGO when pressed, after this assignment has been made.
        engine.areYouSureGO = canvas
            .Dialog("AreYouSure", "Leave without saving?", dialog =>
            {
                dialog.Label("The upgrades you bought have not been saved.");
                var row = dialog.Row(align: Align.Right);
                row.Button("Stay", () => engine.areYouSureGO.Active = false).Escapes();
                row.Button("Leave", engine.LeaveUnsaved).Discard();
                row.Button("Save and go on", engine.SaveAndContinue).Primary();
            })
            .Object;
        engine.areYouSureGO.Active = false;
        scene.Add("Upgrade").Add(engine);
        scene.Add("MMOService").Add(mmo);
    }

    /// <summary>The two commanders' vehicles in the hangar above the panel.</summary>
    private static void AddCommanders(Scene scene, Side side)
    {
        // The machine side gets its own script and any other side the second one; both are used as
        // ChosenVehicles, so the rest of the method needs no further case for loading.
        var chosen = scene
            .Add("Chosen")
            .Add<ChosenVehicles>(side == Side.Machine ? new TankMentesScript() : new TankMUTmentesScript());
        // Comes before tank1 and tank2 are read for the showroom; keep this order.
        chosen.LoadModels();
        // The two vehicles mirror each other: 2.6 to either side of the centre, with headings 20
        // degrees to either side of 180.
        Showroom.Vehicle(scene, "Commander1", side, chosen.tank1, new(2.6f, 0, 0)).Heading = 200;
        Showroom.Vehicle(scene, "Commander2", side, chosen.tank2, new(-2.6f, 0, 0)).Heading = 160;
        // The picture has the window's own wide shape, so that both plinths stand whole in it.
        var camera = Showroom.Camera(
            scene,
            Vector3.Zero,
            distance: 9,
            pitch: 14,
            picture: (2 * (HangarWidth - 2 * HangarInset), 2 * (HangarHeight - 2 * HangarInset))
        );
        var window = scene
            .Canvas("HangarCanvas", side, order: -5)
            .Panel("Window")
            .At(Align.Top, 0, 96)
            .Sized(HangarWidth, HangarHeight);
        Showroom.Window(window, camera).Stretched(HangarInset);
    }

    /// <summary>
    /// Lists an archetype's bonuses on one line. Hit points always appear, while the others become
    /// null at zero or less and are filtered out before joining, so no stray gaps remain: 50 hit
    /// points and speed 3 alone give "HP +50  Speed +3". Reload carries a minus because it is shown
    /// as seconds taken off.
    /// </summary>
    private static string Summary(Archetype archetype) =>
        string.Join(
            "  ",
            new[]
            {
                $"HP +{archetype.MaxHP}",
                archetype.Armour > 0 ? $"Armour +{archetype.Armour}" : null,
                archetype.Speed > 0 ? $"Speed +{archetype.Speed}" : null,
                archetype.Range > 0 ? $"Range +{archetype.Range}" : null,
                archetype.Reload > 0 ? $"Reload -{archetype.Reload}s" : null,
            }.Where(part => part is not null)
        );
}
