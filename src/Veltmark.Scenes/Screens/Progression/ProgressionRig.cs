/*
 * Adds the profile's components to a battle and links them to one another. AddTo first creates the
 * achievement checkers, intel objects, gift loader and two superweapon configurators, and then
 * leaves the links to the account, the MoveManager and the templates to a callback given to
 * scene.Wire. Congratulation builds a hidden panel for each checker, except on a proving ground.
 * Both checkers report to one shared AchievementSCR.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Progression.Gifts;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Progression.Superweapons;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The profile's share of a battle: achievements and their panels, superweapon upgrades, intel, the daily gift.</summary>
public static class ProgressionRig
{
    private const int PanelOrder = 55;

    public static void AddTo(BattleRig rig)
    {
        var scene = rig.Scene;
        var system = rig.Fixed(ScenePaths.Achievements);
        // An AchievementSCR already on the object is reused, so that its state is not split
        // between two holders; the same goes for the map checker below.
        var holder = system.Get<AchievementSCR>() ?? system.Add<AchievementSCR>();
        var onMap = system.Get<AchievementCheckerOnMAP>() ?? system.Add<AchievementCheckerOnMAP>();
        var onEnd = system.AddChild("OnEnd").Add(new AchievementCheckerOnEND());
        foreach (var checker in (AchievementPanel[])[onMap, onEnd])
        {
            checker.achiSCR = holder;
            // A proving ground never stops: what is earned there is only counted.
            if (rig.Setup.Kind != BattleKind.ProvingGround)
                Congratulation(scene, rig.Side, checker);
        }

        // The range drops the first character of CheckerPath, and the rest names the object.
        scene.Add(IntelBoxSCR.CheckerPath[1..], active: false).Add<IntelBoxCheckerSCR>();
        var intel = rig.Fixed(SpecWeapIntelSCR.ControllerPath).Add(new SpecWeapVezerloSCR());
        // The controller starts disabled, yet the gift loader still gets its reference to it.
        intel.Enabled = false;
        var gifts = scene.Add("GiftLoader").Add(new GiftLoaderSCR { specWeapVezSCR = intel });
        var upgrades = rig.Fixed(ScenePaths.UnitsManager).AddChild("SuperWeapons");
        var strike = upgrades.AddChild("Strike").Add(new SpecWeapVezSCR { mutantE = rig.Side == Side.Bio });
        var recon = upgrades.AddChild("Recon").Add(new SpecWeapVezSCR { mutantE = rig.Side == Side.Bio });
        // None of what is looked up here is added by this method, so the lookups wait in the
        // callback instead of running while the rig is still being put together.
        scene.Wire(() =>
        {
            gifts.gamiManGO = scene.At(ScenePaths.Account);
            var command = scene.Require<MoveManager>();
            (strike.specWeapVegrehajtoSCR, recon.specWeapVegrehajtoSCR) = (command.spWp1SCR, command.spWp2SCR);
            foreach (var configurator in (SpecWeapVezSCR[])[strike, recon])
            {
                (configurator.ionCannonPref, configurator.ionCannonPref2) = (
                    scene.Template("Ion-1"),
                    scene.Template("Ion-2")
                );
                // Index 0 holds stage 1: the array becomes Lightning-1, Lightning-2, Lightning-3.
                configurator.gombVillamPref =
                [
                    .. Enumerable.Range(1, 3).Select(stage => scene.Template($"Lightning-{stage}")),
                ];
                // The range only counts to three here: each recon stage gets the same ReconPost
                // template.
                configurator.felderitesPref =
                [
                    .. Enumerable.Range(1, 3).Select(_ => scene.Template(CallInHud.ReconPost)),
                ];
            }
        });
    }

    /// <summary>A checker's own panel: the title of the achievement just earned, over the stopped battle.</summary>
    private static void Congratulation(Scene scene, Side side, AchievementPanel checker)
    {
        // The last three letters of the checker's type name tell the canvases apart:
        // AchievementCheckerOnMAP gives "AchievementCanvasMAP" and AchievementCheckerOnEND gives
        // "AchievementCanvasEND". Renaming either type renames its canvas.
        var canvas = scene.Canvas("AchievementCanvas" + checker.GetType().Name[^3..], side, PanelOrder);
        var shade = canvas.Child("CongratPanel", new Panel { Color = Theme.Shade }).Stretched();
        shade.Object.Add<PressHoldOff>();
        // Solid, as it opens over the end panel, whose stars would show through.
        var card = shade
            .Panel("Card")
            .AsColumn(Theme.Gap, 3 * Theme.Gap, Align.Centre)
            .At(Align.Centre)
            .Sized(480, 0)
            .Tinted(Theme.Ink);
        card.Icon("achievements", 72).Tinted(Theme.Discard);
        card.Note("Achievement unlocked", Align.Centre);
        checker.m_TextComponent = card.Label("", Theme.TitleText, Align.Centre).Strong().Named("Title");
        var ok = card.Button("OK", checker.ClosePanel, "check").Escapes().Primary().Wide(160);
        (checker.congratPanel, checker.okBTN) = (shade.Object, ok.Object);
        // Hidden only after the checker has been given the panel, its title and its button, which
        // it needs to open and close it.
        shade.Object.Active = false;
    }
}
