namespace Veltmark.Game.Command;

/// <summary>
/// Keeps a selection marker on its slot's unit, sized to what the unit is and how far its gun reaches now, and hides
/// it once the slot is empty. A unit brought back by a save is selected before it knows either.
/// </summary>
public sealed class SelectedFollow : Component
{
    [Setting]
    public MoveManager moveMan = null!;

    /// <summary>The slot it follows, 1 to 9.</summary>
    [Setting]
    public int slot = 1;

    protected override void OnLateFrame()
    {
        if (moveMan.selectedFriends[slot - 1].IfAlive() is { } unit)
        {
            Object.Position = unit.Position;
            SelectionSlots.Fit(moveMan, slot - 1, unit);
        }
        else
            Object.Active = false;
    }
}
