namespace Veltmark.Game.Command;

/// <summary>
/// Keeps a selection marker on its slot's unit, with its range ring as wide as the unit's gun reaches now, and hides
/// it once the slot is empty. A unit brought back by a save is selected before its gun has its range.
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
            moveMan.lotavProjComponentSelect[slot - 1]?.Radius = SelectionSlots.RangeRing(unit);
        }
        else
            Object.Active = false;
    }
}
