namespace Veltmark.Game.Save;

/// <summary>
/// A mission zone that swaps the map's hints as it goes. A restore that takes it off, because it had ended before the
/// save, leaves the hints as its end had left them, rather than the map's first hint.
/// </summary>
public interface IHintedZone
{
    /// <summary>Removes the hints the zone had done with and shows the one it had left showing.</summary>
    void HintsAsEnded();
}
