namespace Veltmark.Game.Presentation.Cameras;

/// <summary>
/// Glides the command view's rig to a place, slowing as it nears, and tells whoever asked on arrival. A glide runs
/// while the component is enabled; moving the pan joystick ends it where it is.
/// </summary>
public sealed class SmoothMoveRTScam : Component
{
    /// <summary>Who asked for the glide.</summary>
    public const int NoCaller = 0;
    public const int ReturnCaller = 2;
    public const int FirstBookmarkCaller = 11;
    public const int GoToCaller = 14;

    private const float ReturnArrival = 0.11f;
    private const float Arrival = 1e-10f;
    private const float TakeOver = 0.01f;
    private static readonly float[] StartCutOffs = [1, 1.5f];

    [field: Copied]
    public Vector3 targetPosition { get; private set; }

    /// <summary>Where the camera glides to inside the rig, on the way back to the commander view.</summary>
    [field: Copied]
    public Vector3 targetPositionRTScam { get; private set; } = new(0, 13.2f, -8.900002f);

    /// <summary>Takes the place inside the rig that the glide back ends at, if there is one.</summary>
    public void ReturnInside(Vector3? place) => targetPositionRTScam = place ?? targetPositionRTScam;

    /// <summary>The share of the remaining way that it covers in a second.</summary>
    [Copied]
    private float moveSpeed = 6;

    [field: Copied]
    public int felado { get; private set; }

    [Setting]
    public EventFeedbackSCR? eventFeedbackSCR;

    [Setting]
    public CameraMover cameraMover = null!;

    /// <summary>The code of the glide that ran in the last frame.</summary>
    private int runningCode = NoCaller;

    /// <summary>Starts a glide to a place for a caller, replacing any glide under way.</summary>
    public void GlideTo(Vector3 place, int caller)
    {
        (targetPosition, felado) = (place, caller);
        Enabled = true;
    }

    /// <summary>Ends whatever glide the battle's first moments started.</summary>
    public void AfterStart() => Enabled = false;

    protected override void OnStart()
    {
        Enabled = false;
        foreach (var delay in StartCutOffs)
            After(delay, AfterStart);
    }

    /// <summary>A go-to that cuts the way back to the commander short leaves the command view as it was, controls and all.</summary>
    protected override void OnFrame()
    {
        if (runningCode == ReturnCaller && felado != ReturnCaller)
            cameraMover.ResumeCommandView();
        runningCode = felado;
        var share = Maths.Clamp01(moveSpeed * Time.Delta);
        var before = Position;
        Position = before.LerpTo(targetPosition, share);
        // Far from the origin a small share of a small remainder rounds to nothing; the rig is there.
        if (Position == before && share > 0)
            Position = targetPosition;
        if (felado == ReturnCaller && cameraMover.rtsCam is { } camera)
            camera.Object.LocalPosition = camera.Object.LocalPosition.LerpTo(targetPositionRTScam, share);

        var distance = Position.DistanceTo(targetPosition);
        if (felado == ReturnCaller && distance < ReturnArrival)
        {
            Enabled = false;
            cameraMover.CamToDefaultReady();
        }
        else if (
            cameraMover.joystick is { } pan
            && (MathF.Abs(pan.Horizontal) > TakeOver || MathF.Abs(pan.Vertical) > TakeOver)
        )
            Enabled = false;

        if (distance * distance < Arrival)
            Arrive();
    }

    protected override void OnDisabled(Cause cause) => runningCode = NoCaller;

    private void Arrive()
    {
        var caller = felado;
        (felado, Enabled) = (NoCaller, false);
        switch (caller)
        {
            case GoToCaller:
                eventFeedbackSCR?.RTSCamGoToReady(targetPosition);
                break;
            case FirstBookmarkCaller:
                eventFeedbackSCR?.LoadPlace1Ready();
                break;
            case FirstBookmarkCaller + 1:
                eventFeedbackSCR?.LoadPlace2Ready();
                break;
            case FirstBookmarkCaller + 2:
                eventFeedbackSCR?.LoadPlace3Ready();
                break;
        }
    }
}
