namespace Veltmark.Game.Missions;

/// <summary>
/// A mission script that shows a time or a count at the top of the battle. A map that gives it no label of its own gets one
/// beside the event feed, and a bar under it when the script has a bar to fill.
/// </summary>
public interface ITimerShown
{
    Label? TimerLabel { get; set; }

    /// <summary>Whether the script fills a bar as its time runs down.</summary>
    bool HasBar => false;

    Slider? TimerBar
    {
        get => null;
        set { }
    }
}
