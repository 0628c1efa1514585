using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

// The banner that calls the player back to a commander in danger.
public static partial class PresentationHud
{
    public const string AlertName = "CommanderAlert";
    private const float AlertWidth = 392;
    private const float AlertHeight = 56;

    private static void AddAlert(BattleRig rig)
    {
        // On a narrow window it keeps, as a map's hints at the top do, to the left of the zoom slider.
        var banner = rig
            .Hud.Panel(AlertName)
            .Sized(AlertWidth, AlertHeight)
            .Clearing(CommandHud.TeamSize + 2 * Theme.Gap, ProductionHud.OpenWidth + 2 * Theme.Gap)
            .Hidden();
        KeepUnderTheBookmarks(banner);
        banner.Edge = Theme.Danger;
        var alert = banner.Object.Add<CommanderAlertSCR>();
        alert.hatterkep = banner.Child("Flash", new Image { Color = Theme.Danger.WithAlpha(0) }).Stretched();

        var row = banner.Row("Row", align: Align.Centre).Stretched(12, 8, 8, 8);
        row.Icon("warning", 28).Tinted(Theme.Danger);
        row.Label("Commander in danger", Theme.ControlText).Strong().OneLine().Growing();
        alert.locateBTN = row.Button("Locate", icon: "target").Danger().Wide(120);

        rig.Scene.Wire(() =>
        {
            CommandCameras.Of(rig.Scene.Require<MoveManager>())!.commAlertSCR = alert;
            alert.smoothRTSmoverSCR = rig.Scene.Optional<CameraMover>()?.smoothRTSmoverSCR;
        });
    }
}
