namespace Veltmark.Game.Save;

/// <summary>
/// A mission zone that its mission switches off and on again rather than removing. A save keeps only the zones that
/// stand, so one missing from it was off: the restore switches it off, rather than taking it away for good.
/// </summary>
public interface ISwitchedZone;
