namespace Veltmark.Game.Presentation.Cameras;

/// <summary>Glides the command view's rig to a place, and tells the caller, known by its code, when it is there.</summary>
public sealed class SmoothMoveRTScam : Component
{
    /// <summary>Who asked for the glide.</summary>
    public const int NoCaller = 0;
    public const int ReturnCaller = 2;
    public const int GoToCaller = 14;

    public Vector3 targetPosition;
    public int felado;

    /// <summary>Starts a glide to a place for a caller, replacing any glide under way.</summary>
    public void GlideTo(Vector3 place, int caller)
    {
        (targetPosition, felado) = (place, caller);
        Enabled = true;
    }
}
