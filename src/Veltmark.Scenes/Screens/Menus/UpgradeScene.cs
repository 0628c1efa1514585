/*
 * Builds a panel that shows the XP above buttons to quit, go to the main menu or continue, and a
 * closed dialog that asks about unsaved tuning. One InGameEngine ties it together: it holds the XP
 * label, the SavingScript and the loader, and its methods answer the buttons. It joins the scene
 * last, after the dialog has been assigned to it.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Save;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The commander-upgrade screen after a mission: the XP carried over, and on to the superweapons.</summary>
public static class UpgradeScene
{
    public static void Build(Scene scene)
    {
        Backdrop.AddTo(scene);
        var loader = LoadingScreen.AddTo(scene);
        scene.AddSound<SoundManagerSCR_tankTuning>();
        var carrier = scene.Add("SaveXp").Add(new SavingScript());
        var canvas = scene.Canvas();
        var sheet = canvas.Sheet("Upgrade", "Commanders").At(Align.Centre).Wide(560);
        var xp = sheet.Label("XP: 0", Theme.TitleText).Strong().Named("XP");
        sheet.Label(
            "The XP of the last mission is kept for your commanders. Spend it on tuning before the next deployment."
        );
        var engine = new InGameEngine
        {
            savingScript = carrier,
            xpDisplay = xp,
            atvezSceneLoader = loader,
        };
        // The dialog's buttons call the engine and the engine holds the dialog, so the engine is
        // made first and receives the dialog here. The Stay handler reads areYouSureGO only when
        // pressed, by which time it is set.
        engine.areYouSureGO = canvas
            .Dialog("AreYouSure", "Leave without saving?", dialog =>
            {
                dialog.Label("The tuning you changed has not been saved.");
                var row = dialog.Row(align: Align.Right);
                row.Button("Stay", () => engine.areYouSureGO.Active = false);
                row.Button("Leave", engine.GoToNextMap).Discard();
                row.Button("Save and go on", engine.SaveAndContinue).Primary();
            })
            .Object;
        engine.areYouSureGO.Active = false;
        var buttons = sheet.Row(align: Align.Right);
        buttons.Button("Quit", engine.QuitGame).Discard();
        buttons.Button("Main menu", engine.StartNewGame, "home");
        buttons.Button("Continue", engine.BeforeGoNextMap, "next").Primary().Wide(160);
        scene.Add("Upgrade").Add(engine);
    }
}
