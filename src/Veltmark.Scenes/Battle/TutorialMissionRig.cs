/*
 * Builds the tutorial overlay in two phases. AddTo lays out the canvas at once: a pointer-blocking
 * darkness, a message sheet whose opacity follows it, an OK button and a stage counter. The
 * darkness and the button start switched off. Connect, run later through the scene's wiring, finds
 * the mission controllers and hands them these shared widgets, so the controllers drive the
 * display from then on.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Tutorial.Lessons;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// A tutorial mission's share of its battle: the stage counter at the top, and the darkness with the message and its
/// OK button, handed to the mission's controller together with the ring for the Discard button.
/// </summary>
internal static class TutorialMissionRig
{
    private const int Order = 36;
    /// <summary>
    /// Half of this, 120, is also added to the counter's horizontal offset, so width and place
    /// change together.
    /// </summary>
    private const float CounterWidth = 240;
    private const float CounterHeight = 40;

    private const float MessageWidth = 640;

    public static void AddTo(BattleRig rig)
    {
        var scene = rig.Scene;
        var canvas = scene.Canvas("TutorialMissionCanvas", rig.Side, Order);
        // Starts at alpha 0, which FadesWith copies to the sheet, so the message is invisible
        // until the darkness gains alpha.
        var darkness = canvas.Child("Darkness", new Image { Color = Color.Black.WithAlpha(0) }).Stretched();
        darkness.BlocksPointer = true;
        darkness.Object.Add<PressHoldOff>();
        var blink = darkness.Object.Add<VillogasEffektScr>();
        blink.Enabled = false;
        // Both are assigned inside the With callback, so the use of ok below relies on that
        // callback having run by the time the chain returns.
        Label? text = null;
        Button? ok = null;
        var sheet = darkness
            .Panel("Message")
            .At(Align.Centre)
            .Wide(MessageWidth)
            .AsColumn(gap: 2 * Theme.Gap, padding: 3 * Theme.Gap)
            .Tinted(Theme.Ink)
            .With(sheet =>
            {
                text = sheet.Label("", Theme.BodyText).Named("Text");
                // The click action is empty here because the missions do not take part until
                // Connect binds their handlers to Clicked.
                ok = sheet
                    .Row(align: Align.Right)
                    .Button("OK", () => { }, "check")
                    .Escapes()
                    .Primary()
                    .Named("OK")
                    .Wide(160);
            });
        sheet.Object.Add(new FadesWith { darkness = darkness, sheet = sheet });
        darkness.Object.Active = false;
        // The button has its own switch besides the darkness: controllers receive its object as
        // okBTNgo, so showing the darkness alone does not bring it up.
        ok!.Object.Active = false;

        // The counter stands right of the event feed, over the darkness, so that the stage shows with its message.
        var counter = canvas
            .Panel("Counter")
            .At(Align.Top, PresentationHud.BesideFeed + CounterWidth / 2, Theme.Gap)
            .Sized(CounterWidth, CounterHeight);
        counter.IgnoresPointer = true;
        // Connect hides the whole counter through this label's parent, so the label must stay
        // directly inside the panel.
        var counterText = counter.Label("", Theme.ControlText, Align.Centre).Strong().OneLine().Stretched();

        // Connect is registered from inside another wired callback, so it cannot be queued before
        // that callback runs. It needs the mission controllers and the HUD's Discard button to be
        // findable.
        scene.Wire(() => scene.Wire(() => Connect(scene, counterText, darkness.Object, blink, text!, ok)));
    }

    private static void Connect(
        Scene scene,
        Label counter,
        SceneObject darkness,
        VillogasEffektScr blink,
        Label text,
        Button ok
    )
    {
        var controllers = scene.At(ScenePaths.MapControllers);
        // Only the missions with stages count them.
        counter.Object.Parent!.Active =
            controllers.GetAllInChildren<TutorialMissionMessages>(includeInactive: true).Count > 0;
        // One ring around the Discard button serves the staged missions. It may be null, hence the
        // conditional access below, and it starts hidden until a mission shows it.
        var ring = LessonHighlight.Ring(scene.Locate(ScenePaths.Hud + "/Selection/Discard"), 1, default);
        ring?.Active = false;
        // Inactive missions are included, so one that is switched on later already holds its
        // references. They share the same widgets, and a click on OK reaches every handler bound
        // here.
        foreach (var mission in controllers.GetAllInChildren<TutorialMissionMessages>(includeInactive: true))
        {
            (mission.feketeCanvas, mission.feketeCanvasSCR, mission.okBTNgo) = (darkness, blink, ok.Object);
            (mission.message, mission.tutorialFeedBackMSG) = (text, counter);
            ok.Clicked.Bind(mission.VisszaVilagositas);
            if (mission is StagedTutorialMission staged)
                (staged.dropSelectedJelzoKarika, staged.palyaAtvezetoSCR, staged.atvezSceneLoader) = (
                    ring,
                    scene.Optional<PalyaAtvezetoSCR>(),
                    scene.Optional<LevelLoader>()
                );
        }

        // These controllers are looked up by a separate type and take the same darkness, button
        // and text, but no counter, and close through their own CloseMessage.
        foreach (var mission in controllers.GetAllInChildren<Mut01tutor1Vez>(includeInactive: true))
        {
            (mission.feketeCanvas, mission.feketeCanvasSCR, mission.okBTNgo, mission.message) = (
                darkness,
                blink,
                ok.Object,
                text
            );
            ok.Clicked.Bind(mission.CloseMessage);
        }
    }

    /// <summary>The message comes and goes with the darkness behind it, so that no empty panel lingers.</summary>
    private sealed class FadesWith : Component
    {
        public Image darkness = null!;
        public Widget sheet = null!;

        /// <summary>
        /// Reads the alpha anew on every late frame, so whatever changes the darkness needs no
        /// knowledge of the sheet.
        /// </summary>
        protected override void OnLateFrame() => sheet.Alpha = darkness.Color.A;
    }
}
