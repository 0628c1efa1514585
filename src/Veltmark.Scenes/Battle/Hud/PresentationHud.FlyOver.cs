using Veltmark.Game;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

// The drone transmission that shows a fresh mission's objectives before the battle begins.
public static partial class PresentationHud
{
    private const int CoverOrder = 20;
    private const int FlyOverOrder = 30;
    private const float DronePitch = 52;
    private const float FlyOverButtonsMargin = 32;
    private const float FlyOverButtonsWidth = 200;

    private static readonly Vector3 DroneEye = new(0, 15, -12);

    /// <summary>A rig for the objectives of a map, of which four at most are shown.</summary>
    public static DroneCamSCR AddFlyOver(
        Scene scene,
        Side side,
        IReadOnlyList<(string Caption, Vector3 Position)> objectives
    )
    {
        var rig = scene.Add("DroneFlyOver");
        var drone = rig.AddChild("Drone")
            .Add(new DroneCamSCR { parentPlace = rig, targetNum = Math.Min(4, objectives.Count) });
        var eye = drone.Object.AddChild("Eye", DroneEye);
        eye.LocalAngles = new(DronePitch, 0, 0);
        // A drone's feed shows no unit bars, as a briefing's flight does not: drawn over everything, they would show the
        // units behind the hills it flies over.
        eye.Add(
            new Camera
            {
                FieldOfView = 60,
                Depth = -1,
                ShowsWorldWidgets = false,
            }
        );
        foreach (var (index, (caption, place)) in objectives.Take(4).Index())
        {
            drone.targetObject[index] = scene.Add($"Objective{index + 1}", place);
            drone.targetName[index] = caption;
        }

        AddTransmission(rig, drone, side);
        var cover = scene
            .Locate(ShakeCamScript.FollowShaker)!
            .AddChild("Canvas")
            .Add(new Canvas { Order = CoverOrder });
        // Clear until the transmission takes the view, so that the hint before it stands over the live battlefield.
        cover.Child("Image", new Image { Color = Theme.Ink.WithAlpha(0) }).Stretched();
        scene.Wire(() =>
        {
            drone.mainCameraGO = scene.At(ShakeCamScript.FollowShaker);
            drone.mainCanvas = scene.At(ScenePaths.Hud);
            drone.menuButton = scene.Locate(ScenePaths.MenuButton);
        });
        return drone;
    }

    private static void AddTransmission(SceneObject rig, DroneCamSCR drone, Side side)
    {
        var caption = rig.AddChild("Caption", active: false)
            .Add(new Canvas { Order = FlyOverOrder, Color = Theme.AccentOf(side) });
        // Centred, and narrower where the window is, so that it keeps clear of the buttons at the bottom right.
        var clear = FlyOverButtonsMargin + FlyOverButtonsWidth + 2 * Theme.Gap;
        var panel = caption.Panel("Objective").At(Align.Bottom, 0, 32).Sized(560, 72).Clearing(clear, clear);
        var row = panel.Row("Row", align: Align.Centre).Stretched(16, 8, 12, 8);
        row.Icon("drone", 32).Tinted(Theme.AccentOf(side));
        var text = row.Column("Text", gap: 0).Growing();
        text.Label("Drone feed", Theme.ControlText).Tinted(Theme.Quiet).OneLine().Named("Note");
        drone.targetNeveText = text.Label("", Theme.HeadingText).Strong().OneLine();

        var controls = rig.AddChild("Controls", active: false)
            .Add(new Canvas { Order = FlyOverOrder + 1, Color = Theme.AccentOf(side) });
        drone.m_img1 = controls.Child("Cover", new Image { Color = Theme.Ink }).Stretched();
        var buttons = controls
            .Row("Buttons", align: Align.Centre)
            .At(Align.BottomRight, FlyOverButtonsMargin, 44)
            .Sized(FlyOverButtonsWidth, Theme.ControlHeight);
        if (drone.targetNum == 1)
            buttons.Button("Close", drone.TurnOffThis, icon: "close").Escapes().Primary().Growing();
        else
            drone.nextBtnGo = buttons.Button("Next", drone.ChangeNextPosition, icon: "next").Primary().Growing().Object;
        (drone.ownCanvas, drone.ownCanvas2) = (caption.Object, controls.Object);
    }
}
