using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Scenes.Workbench;

/// <summary>Knows whether the command view's step button that carries it is held down.</summary>
public abstract class CamButtonCheck : Component, IPressHandler
{
    public abstract bool Held { get; set; }

    public void OnPointerDown(PointerEvent pointer) => Held = true;

    public void OnPointerUp(PointerEvent pointer) => Held = false;
}

/// <summary>The step-left button.</summary>
public sealed class CamBalBTNcheck : CamButtonCheck
{
    public bool camBalGombNyomva;

    public override bool Held
    {
        get => camBalGombNyomva;
        set => camBalGombNyomva = value;
    }
}

/// <summary>The step-forward button.</summary>
public sealed class CamFelBTNcheck : CamButtonCheck
{
    public bool camFelGombNyomva;

    public override bool Held
    {
        get => camFelGombNyomva;
        set => camFelGombNyomva = value;
    }
}

/// <summary>The step-right button.</summary>
public sealed class CamJobbBTNcheck : CamButtonCheck
{
    public bool camJobbGombNyomva;

    public override bool Held
    {
        get => camJobbGombNyomva;
        set => camJobbGombNyomva = value;
    }
}

/// <summary>The step-back button.</summary>
public sealed class CamLeBTNcheck : CamButtonCheck
{
    public bool camLeGombNyomva;

    public override bool Held
    {
        get => camLeGombNyomva;
        set => camLeGombNyomva = value;
    }
}

/// <summary>The zoom-in button.</summary>
public sealed class CamZoomInBTNcheck : CamButtonCheck
{
    public bool camZinGombNyomva;

    public override bool Held
    {
        get => camZinGombNyomva;
        set => camZinGombNyomva = value;
    }
}

/// <summary>The zoom-out button.</summary>
public sealed class CamZoomOutBTNcheck : CamButtonCheck
{
    public bool camZOutGombNyomva;

    public override bool Held
    {
        get => camZOutGombNyomva;
        set => camZOutGombNyomva = value;
    }
}

/// <summary>Steps and zooms the command view for as long as one of its step buttons is held.</summary>
public sealed class StepPanPad : Component
{
    /// <summary>Metres a second; a step forward or right takes it negative.</summary>
    private const float StepIntensity = 20;

    public CameraMover cameraMover = null!;
    public CamFelBTNcheck? forward;
    public CamLeBTNcheck? back;
    public CamBalBTNcheck? left;
    public CamJobbBTNcheck? right;
    public CamZoomInBTNcheck? zoomIn;
    public CamZoomOutBTNcheck? zoomOut;

    protected override void OnFrame()
    {
        if (forward is { Held: true })
            cameraMover.CamLepELORE(-StepIntensity);
        if (back is { Held: true })
            cameraMover.CamLepHATRA(StepIntensity);
        if (left is { Held: true })
            cameraMover.CamLepBALRA(StepIntensity);
        if (right is { Held: true })
            cameraMover.CamLepJOBBRA(-StepIntensity);
        if (zoomIn is { Held: true })
            cameraMover.CamZoomIn();
        if (zoomOut is { Held: true })
            cameraMover.CamZoomOut();
    }
}
