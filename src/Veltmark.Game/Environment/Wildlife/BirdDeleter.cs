namespace Veltmark.Game.Environment.Wildlife;

/// <summary>On a bird's visible part: it marks the bird as seen, and takes it away once no one sees it.</summary>
public sealed class BirdDeleter : ViewWatcher
{
    [Setting]
    public BirdFlight? repSCR;

    protected override void OnSeen()
    {
        World.Log.Info($"{Object.Name} Object is visible!");
        repSCR?.Seen();
    }

    protected override void OnUnseen()
    {
        World.Log.Info($"{Object.Name} Object is no longer visible!");
        Object.Parent?.Destroy();
    }
}
