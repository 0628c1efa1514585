/*
 * Builds the achievements screen: a grid of badge buttons, and at the side a sheet with the
 * completed percentage and the text of the pressed achievement. An AchievementChecker joins the
 * parts, receiving the buttons, both labels and the typewriter effect as they are made. Pressing a
 * badge hands its description to the checker's WriteAchiText. The checker is added to the scene
 * only after these references are set.
 */
using Veltmark.Game;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Awards;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The achievements: sixteen badges that light up when earned, and the goal of the one pressed.</summary>
public static class AchievementsScene
{
    private const float Margin = 48;
    private const float SideWidth = 320;

    /// <summary>Narrow, so that "SelfDestructor" keeps to one line at the smallest size on a 4:3 window.</summary>
    private const float EntryPadding = Theme.Gap / 2;

    public static void Build(Scene scene)
    {
        var frame = ScreenFrame.Open(scene, Side.Machine, "Achievements", "Deeds that last across every campaign");
        var sound = scene.AddSound<SoundManagerSCR_achievements>();
        var canvas = frame.Canvas;
        var holder = scene.Add("AchievementSCR").Add<AchievementSCR>();
        var checker = new AchievementChecker { atvezSceneLoader = frame.Loader, achiSCR = holder };

        // The last figure keeps the grid clear of the progress sheet: margin and sheet take 48 +
        // 320 = 368, plus three gaps. It is built from SideWidth, so a wider sheet pushes the
        // grid's limit along with it.
        var grid = canvas
            .Panel("Entries")
            .AsGrid(4, 0, 100, Theme.Gap + 4, 2 * Theme.Gap)
            .At(Align.Left, Margin, 8)
            .Sized(840, 480)
            .Clearing(Margin, Margin + SideWidth + 3 * Theme.Gap);
        foreach (var entry in AchievementEntry.All)
        {
            var button = grid.BareButton("achi" + entry.Number, () => checker.WriteAchiText(entry.Description));
            button.AsColumn(4, EntryPadding, Align.Centre);
            var badge = button.Group("Badge").Sized(52, 52);
            // Each badge stacks the same icon twice. The faint copy is always there as the
            // unearned look, and the coloured copy above it starts inactive, so lighting a badge
            // only takes activating "FenylesIMG".
            badge
                .Picture("Badge", Theme.Icon("achievement-" + entry.Number))
                .Stretched()
                .Tinted(Theme.Quiet.WithAlpha(0.35f));
            badge
                .Picture("FenylesIMG", Theme.Icon("achievement-" + entry.Number))
                .Stretched()
                .Tinted(Theme.Discard)
                .Object.Active = false;
            button.Label(entry.Title, Theme.SmallText, Align.Centre).Strong();
            // The slot follows the achievement's number, not its place in the loop: number 3 goes
            // to slot 2.
            checker.achiList[entry.Number - 1] = button.Object;
        }

        var side = canvas.Sheet("Progress", "Completed").At(Align.Right, Margin, 8).Wide(SideWidth);
        checker.achiSzazalek = side.Label("0%", 56, Align.Centre).Strong().Tinted(Theme.Discard).Named("Percent");
        side.Rule();
        var text = side.Label("Press an achievement to see its goal.", Theme.BodyText).Tall(160).Named("AchiText");
        checker.achiText = text;
        checker.typeWriter = text.Object.Add(new TypeWriterEffect { ideIrjaKi = text, soundManagerSCRachi = sound });
        side.Row(align: Align.Right).Button("Back", checker.BackToStart, "back").Escapes().Wide(140);
        scene.Add("AchievementChecker").Add(checker);
    }
}
