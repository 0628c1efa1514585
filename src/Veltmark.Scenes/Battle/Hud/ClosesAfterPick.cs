using Veltmark.Game.Command;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// Closes the formations' row once a formation is chosen, but only when a second tap on it, which re-forms the group
/// where it stands, can no longer come.
/// </summary>
public sealed class ClosesAfterPick : Component
{
    private float? closeAt;

    public void Picked() => closeAt = Time.RealNow + MoveManager.doubleClickThreshold;

    // Closed by its own button in the meantime, it opens again with nothing pending.
    protected override void OnDisabled(Cause cause) => closeAt = null;

    protected override void OnFrame()
    {
        if (closeAt is not { } at || Time.RealNow <= at)
            return;

        closeAt = null;
        Object.Active = false;
    }
}
