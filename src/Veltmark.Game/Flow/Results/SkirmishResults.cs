namespace Veltmark.Game.Flow;

/// <summary>
/// The figures of a won skirmish on their way to the results. A skirmish writes no results into the hand-over file,
/// so they wait here, in memory, for the results scene that follows.
/// </summary>
public sealed class SkirmishResults
{
    private Figures? waiting;

    public void Keep(Figures figures) => waiting = figures;

    /// <summary>The figures kept last, once; none when no skirmish has ended since.</summary>
    public Figures? Take()
    {
        var taken = waiting;
        waiting = null;
        return taken;
    }

    /// <param name="Verdict">A wave battle's own word on how long it held, for the results' title and the records.</param>
    public sealed record Figures(float Time, float Xp, int Money, int Kills, string? Verdict = null);
}
