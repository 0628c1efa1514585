using Veltmark.Game.Economy;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions;

/// <summary>
/// Watches a capture point of the map, by its name or its restored copy's, and meets an objective once the player
/// holds it. While the player has begun to take it, the first hint gives way to the second, which asks the player to
/// hold on until the ring turns green, and so goes once the point is held.
/// </summary>
public abstract class CaptureWatch : MissionZone, IHintedZone
{
    private const string Restored = PartNames.CloneSuffix;

    /// <summary>The hint that leads to the point, and the one shown once the player has begun to take it.</summary>
    [Setting]
    public SceneObject? elsoCanvas;

    [Setting]
    public SceneObject? masodikCanvas;

    protected override TagSet FiresOn => TagSet.None;

    /// <summary>The watched point, once it has been looked up.</summary>
    protected abstract CapturePoint? Point { get; }

    /// <summary>
    /// The player has begun to take the point: the hints change over. A counter that comes back from a save part of
    /// the way to the player's end never passes -1 or -2 again, so the whole stretch counts.
    /// </summary>
    protected virtual bool IsBeginning(int counter) => counter is < 0 and > CapturePoint.PlayerEnd;

    protected abstract void Taken();

    /// <summary>A capture point at the root by its name, or, in a restored battle, its copy.</summary>
    protected (SceneObject? Point, T? Capture) FindPoint<T>(string name)
        where T : CapturePoint
    {
        var found = Scene.Find($"/{name}") ?? Scene.Find($"/{name}{Restored}");
        return (found, found?.Get<T>());
    }

    protected override void Fire(SceneObject entrant) { }

    /// <summary>A watch that has ended saw its point taken, so neither of its hints is wanted any more.</summary>
    public void HintsAsEnded() => RemoveHints();

    protected override void OnFrame()
    {
        if (Point is not { elfoglalva: var counter })
            return;

        if (IsBeginning(counter))
        {
            elsoCanvas?.Destroy();
            masodikCanvas?.Active = true;
        }
        else if (counter <= CapturePoint.PlayerEnd)
        {
            Taken();
            RemoveHints();
            Object.Destroy();
        }
    }

    private void RemoveHints()
    {
        elsoCanvas?.Destroy();
        masodikCanvas?.Destroy();
    }
}
