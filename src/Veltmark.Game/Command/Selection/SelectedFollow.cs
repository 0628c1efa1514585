namespace Veltmark.Game.Command;

/// <summary>Keeps a selection marker on its slot's unit, and hides it once the slot is empty.</summary>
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
            Object.Position = unit.Position;
        else
            Object.Active = false;
    }
}
