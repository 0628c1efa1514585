using Veltmark.Game.Command;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>Step 1 of map 1: reports once, on the first frame in which the driven commander's joystick moves.</summary>
public sealed class TtrlJoyTaskSCR : Component
{
    private const float RemovalAfter = 1;

    [Setting]
    public MoveManager? movMan;

    [Setting]
    public TutorialMAP1HandlerSCR? ttrlSCR;

    protected override void OnFrame()
    {
        if (movMan?.kirMozgatoScript?.joystick is not { } stick || stick is { Horizontal: 0, Vertical: 0 })
            return;
        // Switched off at once, so that it reports on one frame only; it goes a second later.
        Enabled = false;
        After(RemovalAfter, Destroy);
        ttrlSCR?.FirstTaskCompleted();
    }
}

/// <summary>Step 4 of map 1: the second commander reaches the enemy's side, and step 5 follows.</summary>
public sealed class TtrlShotTheEnemySCR : Component
{
    private const float RemovalAfter = 0.5f;

    [Setting]
    public TutorialMAP1HandlerSCR? ttrlMapHandlerSCR;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.SecondCommander || ttrlMapHandlerSCR is not { } handler)
            return;

        if (!handler.IsPending(handler.OtodikTask))
            handler.After(0.3f, handler.OtodikTask);
        Object.Destroy(RemovalAfter);
    }
}

/// <summary>
/// A target of a camera lesson: the detector that hangs under the command view's camera reaches it, and the handler
/// completes its step a moment later, once however long the camera stays.
/// </summary>
public abstract class TutorialCameraTarget : Component
{
    private const float CompleteAfter = 0.3f;

    /// <summary>The handler and its completion, once the handler is known.</summary>
    protected abstract (Component Handler, Action Completion)? Step { get; }

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.CameraDetector || Step is not var (handler, completion))
            return;

        if (!handler.IsPending(completion))
            handler.After(CompleteAfter, completion);
    }
}

/// <summary>Step 6 of map 1: the camera finds the enemy.</summary>
public sealed class TtrlEnemyOnRTSCamSCR : TutorialCameraTarget
{
    [Setting]
    public TutorialMAP1HandlerSCR? ttrlMapHandlerSCR;

    protected override (Component, Action)? Step =>
        ttrlMapHandlerSCR is { } handler ? (handler, handler.HatodikTaskCompleted) : null;
}

/// <summary>Map 1's start panel: it pauses the game a moment after the map opens, until the player closes it.</summary>
public sealed class Ttrl1LangStarterSCR : Component
{
    private const float StopAfter = 1.5f;

    public void TimeStopper()
    {
        Time.Scale = 0;
        World.Log.Info("----- MAP HANDLER TimeStopper() -----");
    }

    public void CloseThis()
    {
        Cancel(TimeStopper);
        Time.Scale = 1;
        Object.Destroy();
    }

    protected override void OnStart() => After(StopAfter, TimeStopper);
}

/// <summary>Map 5 teaches nothing of its own.</summary>
public sealed class TutorialMAP5HandlerSCR : Component
{
    [field: Copied]
    public TtrlTaskPanelSCR? taskPanelSCR { get; private set; }

    [field: Copied]
    public Text.TutorialLangAndTextsSCR? langSCR { get; private set; }

    [field: Copied]
    public TutorialHelperSCR? ttrlHelperSCR { get; private set; }
}
