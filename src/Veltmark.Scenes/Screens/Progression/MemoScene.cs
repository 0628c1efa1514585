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
            .AsColumn(2 * Theme.Gap, 3 * Theme.Gap)
            .At(Align.Centre, 0, -8)
            .Sized(1040, 520);
        var tabs = sheet.Row("Tabs");
        var machine = Grid(sheet, "FKX", 1, IntelInfoSave.LastMachineItem, Side.Machine, memo);
        var bio = Grid(sheet, "VDM", IntelInfoSave.LastMachineItem + 1, IntelInfoSave.Items, Side.Bio, memo);
        bio.Object.Active = false;
        tabs.Button("F.K.X. files", () => Show(memo, machine, bio), "intel").Wide(220);
        tabs.Button("V.D.M. files", () => Show(memo, bio, machine), "intel").Wide(220);
        tabs.Spacer();
        tabs.Button("Back", memo.GoToMenu, "back").Wide(140);
        memo.fkxBtnArray = [null, .. Buttons(machine)];
        memo.vdmBtnArray = [null, .. Buttons(bio)];
        scene.Add("IntelVezMemoScene").Add(memo);
    }

    private static Widget Grid(Panel sheet, string name, int first, int last, Side side, IntelVezMemoSceneSCR memo)
    {
        var grid = sheet.Group(name).AsGrid(8, 112, 48, Theme.Gap).Growing();
        for (var item = first; item <= last; item++)
        {
            var number = item;
            var button = grid.Button($"No. {item - first + 1}", () => memo.IntelMegnyitasa(number))
                .Named($"Intel{item}");
            button.Accent = Theme.AccentOf(side);
            button.Interactable = false;
        }

        return grid;
    }

    private static IEnumerable<Button> Buttons(Widget grid) =>
        grid.Object.Children.Select(child => child.Require<Button>());

    private static void Show(IntelVezMemoSceneSCR memo, Widget shown, Widget hidden)
    {
        (shown.Object.Active, hidden.Object.Active) = (true, false);
        memo.CsapatValasztas();
    }
}
