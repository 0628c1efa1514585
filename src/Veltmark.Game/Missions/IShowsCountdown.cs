namespace Veltmark.Game.Missions;

/// <summary>A script that shows the time left on the map's HUD; a map gives it a timer unless it has one.</summary>
public interface IShowsCountdown
{
    Label? CountdownLabel { get; set; }
}
