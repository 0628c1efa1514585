namespace Veltmark.Game.Units;

// What the sight lists that hold the unit are told of it.
public sealed partial class Root3
{
    /// <summary>
    /// Whether it has died, gone or been switched off, as the lists that hold it were last told. A unit starts
    /// switched off.
    /// </summary>
    private bool departedAsTold = true;

    /// <summary>The sight lists that hold it, once for each entry.</summary>
    private List<SightList>? seenBy;

    /// <summary>A list takes it in; whether it counts as departed.</summary>
    internal bool SeenBy(SightList list)
    {
        (seenBy ??= []).Add(list);
        return departedAsTold;
    }

    /// <summary>A list lets one entry of it go; whether that entry counted as departed.</summary>
    internal bool UnseenBy(SightList list)
    {
        if (seenBy is null)
            return false;

        var index = seenBy.LastIndexOf(list);
        if (index < 0)
            return false;

        seenBy[index] = seenBy[^1];
        seenBy.RemoveAt(seenBy.Count - 1);
        return departedAsTold;
    }

    /// <summary>Tells the lists that hold it once it has died, gone or been switched off, or come back.</summary>
    private void TellSight()
    {
        var departed = !IsRunning || HP <= 0;
        if (departed == departedAsTold)
            return;

        departedAsTold = departed;
        if (seenBy is null)
            return;

        var change = departed ? 1 : -1;
        foreach (var list in seenBy)
            list.CountDeparted(change);
    }
}
