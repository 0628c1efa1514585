namespace Veltmark.Game.Presentation;

/// <summary>Controls the command view.</summary>
public sealed class CameraMover : Component
{
    /// <summary>The command view is on.</summary>
    public bool rtsModAktiv;

    /// <summary>The command view's camera rig.</summary>
    public Component? smoothRTSmoverSCR;
}
