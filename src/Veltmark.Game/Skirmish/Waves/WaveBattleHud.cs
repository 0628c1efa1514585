using Veltmark.Game.Missions;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// The wave counter at the top of a wave battle: the waves come so far, the time to the next and the time held. When
/// the battle ends it tells on the end panel how long the player held and against how many waves.
/// </summary>
public sealed class WaveBattleHud : Component
{
    [Setting]
    public WaveOpponent? opponent;

    [Setting]
    public Label? counter;

    [Setting]
    public MissionCompletedInMapSCR? endPanel;

    /// <summary>The end panel's way on, which leads to the wave battle's results rather than the next mission.</summary>
    [Setting]
    public Label? resultsCaption;

    /// <summary>The mission's hint panels, which have nothing to say in a wave battle.</summary>
    [Setting]
    public List<SceneObject> missionNotes = [];

    /// <summary>The time held and the waves come when the battle ended; none while it goes on.</summary>
    [Copied]
    private float? heldAtEnd;

    [Copied]
    private int wavesAtEnd;

    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Floor(MathF.Max(0, seconds));
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>"Held 4:32 against 7 waves", as the end panel and the results tell it.</summary>
    public static string Summary(float held, int waves) =>
        $"Held {Clock(held)} against {waves} {(waves == 1 ? "wave" : "waves")}";

    protected override void OnCreate()
    {
        foreach (var note in missionNotes)
            note.Active = false;
        endPanel?.Verdict = End;
        endPanel?.PlaysAsSkirmish = true;
        resultsCaption?.Text = "Results";
        // A wave battle has no objectives of its own: the mission's star stands alone.
        foreach (var star in (SceneObject[])[.. endPanel?.csillagBal ?? [], .. endPanel?.csillagJobb ?? []])
            star.Parent?.Parent?.Active = false;
    }

    /// <summary>Takes the figures as the battle ends, for the end panel's title.</summary>
    private string End()
    {
        if (opponent is { } waves && heldAtEnd is null)
            (heldAtEnd, wavesAtEnd) = (waves.Held, waves.waveNum);
        counter?.Text = Reading(wavesAtEnd, heldAtEnd ?? 0, next: null);
        return Summary(heldAtEnd ?? 0, wavesAtEnd);
    }

    protected override void OnFrame()
    {
        if (opponent is not { IsRunning: true } waves)
            return;

        if (heldAtEnd is not null)
            return;
        counter?.Text = Reading(waves.waveNum, waves.Held, waves.IsOver ? null : waves.NextWaveIn);
    }

    /// <summary>
    /// The counter's line. The wait counts down to the wave and so rounds up: it reads 0:00 only as the wave comes, and
    /// a whole interval just after, as the set-up promised it. Once the battle is over no wave is waited for.
    /// </summary>
    private static string Reading(int waves, float held, float? next) =>
        next is { } wait
            ? $"Wave {waves}   next {Clock(MathF.Ceiling(wait))}   held {Clock(held)}"
            : $"Wave {waves}   held {Clock(held)}";
}
