namespace Veltmark.Game.Presentation.Cameras;

/// <summary>Glides the command view's rig to a place, and tells the caller, known by its code, when it is there.</summary>
public sealed class SmoothMoveRTScam : Component
{
    /// <summary>The return to the commander view.</summary>
    public const int ReturnCode = 2;

    /// <summary>A trip to a place: a feed line, the alert, a team or the minimap.</summary>
    public const int GoToCode = 14;

    public Vector3 targetPosition;

    /// <summary>Who asked for the glide that runs.</summary>
    public int felado;
}
