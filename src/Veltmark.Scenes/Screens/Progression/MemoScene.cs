/*
 * Builds the intel archive screen, with one grid of document buttons per faction and two tabs that
 * switch between them. Build creates the IntelVezMemoSceneSCR controller first, because each
 * button handler calls into it, and then fills two grids from one continuous run of item numbers.
 * It hands the buttons back to the controller in two arrays, and adds the controller to the scene
 * last, when its references are set. A tab click goes through Show, which swaps the grids and then
 * notifies the controller.
 */
using Veltmark.Game;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Intel;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The intel archive: both factions' documents, of which those found in battle can be read.</summary>
public static class MemoScene
{
    private const float ArchiveWidth = 1040;
    private const float ArchivePadding = 3 * Theme.Gap;
    private const int Columns = 8;

    public static void Build(Scene scene)
    {
        var frame = ScreenFrame.Open(
            scene,
            Side.Machine,
            "Intel archive",
            "Documents recovered from intel boxes on the campaign maps"
        );
        var sound = scene.AddSound<SoundManagerSCR_tankValaszto>();
        var canvas = frame.Canvas;
        var checker = scene.Add("IntelBoxChecker", active: false).Add<IntelBoxCheckerSCR>();
        var reader = IntelPanel.AddTo(scene, Side.Machine);
        var memo = new IntelVezMemoSceneSCR
        {
            intelBoxCheckerSCR = checker,
            intelSzovegSCR = reader,
            atvezSceneLoader = frame.Loader,
            soundManagerSCR = sound,
        };

        var sheet = canvas
            .Panel("Archive")
            .AsColumn(2 * Theme.Gap, ArchivePadding)
            .At(Align.Centre, 0, -8)
            .Sized(ArchiveWidth, 520)
            .KeptInside();
        var tabs = sheet.Row("Tabs");
        // Both bounds are inclusive, so the two ranges meet without a gap or an overlap: the
        // machine side ends at LastMachineItem and the bio side starts one above it.
        var machine = Grid(sheet, "FKX", 1, IntelInfoSave.LastMachineItem, Side.Machine, memo);
        var bio = Grid(sheet, "VDM", IntelInfoSave.LastMachineItem + 1, IntelInfoSave.Items, Side.Bio, memo);
        bio.Object.Active = false;
        var machineTab = tabs.Button("F.K.X. files", () => Show(memo, machine, bio), "intel").Wide(220);
        var bioTab = tabs.Button("V.D.M. files", () => Show(memo, bio, machine), "intel").Wide(220);
        // The machine side's files are open when the archive opens.
        var marks = new ChoiceMarks(machineTab, bioTab);
        machineTab.Clicked.Bind(() => marks.Mark(machineTab, Theme.AccentOf(Side.Machine)));
        bioTab.Clicked.Bind(() => marks.Mark(bioTab, Theme.AccentOf(Side.Bio)));
        marks.Mark(machineTab, Theme.AccentOf(Side.Machine));
        tabs.Spacer();
        tabs.Button("Back", memo.GoToMenu, "back").Escapes().Wide(140);
        // The leading null shifts the buttons up by one, so that index 1 holds the button labelled
        // "No. 1". In the bio array the index is therefore the item number less LastMachineItem.
        memo.fkxBtnArray = [null, .. Buttons(machine)];
        memo.vdmBtnArray = [null, .. Buttons(bio)];
        scene.Add("IntelVezMemoScene").Add(memo);
    }

    private static Widget Grid(Panel sheet, string name, int first, int last, Side side, IntelVezMemoSceneSCR memo)
    {
        // The files share out the archive's breadth.
        var grid = sheet.Group(name).AsGrid(Columns, 0, 48, Theme.Gap).Growing();
        for (var item = first; item <= last; item++)
        {
            // A for loop has one variable for all its turns, so without this copy each handler
            // would open item last + 1.
            var number = item;
            var button = grid.Button($"No. {item - first + 1}", () => memo.IntelMegnyitasa(number))
                .Named($"Intel{item}");
            button.Accent = Theme.AccentOf(side);
            // Buttons start locked, and nothing in this class unlocks them.
            button.Interactable = false;
        }

        return grid;
    }

    /// <summary>
    /// Expects nothing but buttons as direct children of the grid, in the order they were added, as
    /// their place becomes the array index.
    /// </summary>
    private static IEnumerable<Button> Buttons(Widget grid) =>
        grid.Object.Children.Select(child => child.Require<Button>());

    private static void Show(IntelVezMemoSceneSCR memo, Widget shown, Widget hidden)
    {
        (shown.Object.Active, hidden.Object.Active) = (true, false);
        memo.CsapatValasztas();
    }
}
