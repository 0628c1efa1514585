namespace Veltmark.Game.Presentation;

/// <summary>
/// A panel that takes the whole screen puts the controls it covers away while it shows and gives them back as it goes,
/// so that nothing above it stays bright and clickable.
/// </summary>
public sealed class CoversWhileShown : Component
{
    [Setting]
    public SceneObject?[] covered = [];

    /// <summary>Which of the covered controls were showing, so that only those come back.</summary>
    private bool[] wereShown = [];

    protected override void OnEnabled()
    {
        wereShown = [.. covered.Select(control => control?.Active ?? false)];
        foreach (var control in covered)
            control?.Active = false;
    }

    protected override void OnDisabled(Cause cause)
    {
        if (cause != Cause.SwitchedOff)
            return;
        for (var i = 0; i < covered.Length && i < wereShown.Length; i++)
            if (wereShown[i])
                covered[i]!.Active = true;
    }
}
