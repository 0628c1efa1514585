using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Presentation;

/// <summary>Controls the command view.</summary>
public sealed class CameraMover : Component
{
    /// <summary>The command view is on.</summary>
    public bool rtsModAktiv;

    /// <summary>The rig that pans, and that the glide moves.</summary>
    public SceneObject rtsCamTarto = null!;

    /// <summary>The bookmark buttons, which only the command view shows.</summary>
    public SceneObject? savedPlacesGyujto;

    /// <summary>The glide of the rig.</summary>
    public SmoothMoveRTScam? smoothRTSmoverSCR;

    /// <summary>Switches the command view on.</summary>
    public void TurnOnRTSmode() => rtsModAktiv = true;
}
