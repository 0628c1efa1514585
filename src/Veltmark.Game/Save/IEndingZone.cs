namespace Veltmark.Game.Save;

/// <summary>
/// A mission zone that has done its work and only waits a moment to remove itself. A save leaves it out, as though it
/// were gone already, so that the restored battle does not have it fire a second time.
/// </summary>
public interface IEndingZone
{
    bool HasEnded { get; }
}
