namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// A zone of map 2 that tells the handler half a second after the right unit arrives, and goes half a second after
/// that. A contact while its report is pending is the same arrival.
/// </summary>
public abstract class TutorialArrivalZone : Component
{
    private const float ReportAfter = 0.5f;
    private const float RemovalAfter = 0.5f;

    [Setting]
    public TutorialMAP2HandlerSCR? ttrlMapHandlerSCR;

    protected abstract TagSet Arrives { get; }

    protected abstract void Report(TutorialMAP2HandlerSCR handler);

    protected override void OnEnter(Collider other)
    {
        if (Arrives.Contains(other.Tag) && !IsPending(Reported))
            After(ReportAfter, Reported);
    }

    private void Reported()
    {
        if (ttrlMapHandlerSCR is { } handler)
            Report(handler);
        Object.Destroy(RemovalAfter);
    }
}

/// <summary>A commander reaches the allies.</summary>
public sealed class Ttrl2ErkezesFriendekhezColliSCR : TutorialArrivalZone
{
    protected override TagSet Arrives => TagSet.Commanders;

    protected override void Report(TutorialMAP2HandlerSCR handler) => handler.FirstTaskCompleted();
}

/// <summary>Team 1 reaches its first destination.</summary>
public sealed class Ttrl2Allied1stDestinSCR : TutorialArrivalZone
{
    protected override TagSet Arrives => TagSet.Unit;

    protected override void Report(TutorialMAP2HandlerSCR handler) => handler.TizedikTaskCompleted();
}

/// <summary>The selected units reach the place that the command view sent them to.</summary>
public sealed class Ttrl2Allied2ndDestinationSCR : TutorialArrivalZone
{
    protected override TagSet Arrives => TagSet.Unit;

    protected override void Report(TutorialMAP2HandlerSCR handler) => handler.Task16Completed();
}

/// <summary>The command view's camera reaches the flashing arrows; the handler removes this zone.</summary>
public sealed class Ttrl2RTScamDetectorSCR : TutorialCameraTarget
{
    [Setting]
    public TutorialMAP2HandlerSCR? ttrlMapHandlerSCR;

    protected override (Component, Action)? Step =>
        ttrlMapHandlerSCR is { } handler ? (handler, handler.Task15Completed) : null;
}
