namespace Veltmark.Game.Missions;

/// <summary>
/// A mission script that shows a time or a count at the top of the battle, and a bar under it when it has a bar to
/// fill. It raises <see cref="TimerShown"/> and <see cref="TimerBarShown"/>; the HUD shows them beside the event feed.
/// </summary>
public interface ITimerShown
{
    /// <summary>Whether the script fills a bar as its time runs down.</summary>
    bool HasBar => false;
}
