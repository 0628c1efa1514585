using Veltmark.Game.Command;

namespace Veltmark.Game.Presentation;

/// <summary>Docks a ghost's panel at the top right of the screen, and turns the command view on.</summary>
public sealed class PlaceBldFieldKamerabaSCR : Component
{
    private static readonly Vector2 PanelSize = new(250, 200);

    /// <summary>Where the panel's top right corner sits, from the screen's.</summary>
    [Setting]
    public Vector2 corner = new(-70, -75.63f);

    [field: Copied]
    public Widget? rectTransformTipusCuccok { get; private set; }

    [Setting]
    public Widget rectTransformMain = null!;

    protected override void OnCreate()
    {
        Scene.Find<CameraMover>()?.TurnOnRTSmode();
        if (Scene.Find(ScenePaths.Hud) is { } canvas)
            Object.SetParent(canvas, keepWorldPose: false);
        rectTransformMain.Angle = 0;
        (rectTransformMain.Pivot, rectTransformMain.AnchorMin, rectTransformMain.AnchorMax) = (
            Vector2.One,
            Vector2.One,
            Vector2.One
        );
        (rectTransformMain.Offset, rectTransformMain.Size) = (corner, PanelSize);
    }
}
