using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>Fills and empties the nine selection slots, with their markers and range rings.</summary>
internal sealed class SelectionSlots(MoveManager command)
{
    private const float VehicleMarker = 7;
    private const float SoldierMarker = 3;
    private const float RingPerRange = 1.25f;

    public SelectionJobs Jobs { get; } = new(command);

    private SceneObject?[] Slots => command.selectedFriends;

    /// <summary>
    /// Puts the unit into the lowest free slot from the given one on; a unit already selected is dropped, and so is one
    /// that has fallen, whose body lies there for a moment yet and which a team or the last selection still lists.
    /// </summary>
    public void Add(SceneObject? unit, int from)
    {
        if (!unit.Exists() || HasFallen(unit) || MoveManager.ContainsObject(Slots, unit))
            return;

        var index = Array.FindIndex(Slots, from - 1, slot => !slot.Exists());
        if (index < 0)
            return;

        PlayVoice(index, unit);
        Slots[index] = unit;
        ShowMarker(index, unit);
        command.Scene.Events.Raise(new TeamMakerShown(true));
        Jobs.Apply(index + 1, unit);
        command.Scene.Events.Raise(new SlotFilled(index + 1, unit));
    }

    /// <summary>Empties slot 1 to 9, and withdraws what belonged to the cleared kind.</summary>
    public void Clear(int slot)
    {
        var index = slot - 1;
        command.CancelCreateTeam();
        command.Scene.Events.Raise(new TeamMakerShown(false));
        if (Slots[index].IfAlive()?.Get<Root3>() is { } cleared)
            command.RememberCleared(cleared.milyenJarmu);

        command.lastselectedFriends[index] = Slots[index].IfAlive();
        Slots[index] = null;
        command.selectedJelolo[index]?.Active = false;
        Jobs.Withdraw(command.selectedTYPE);
        command.Scene.Events.Raise(new SlotCleared(slot, command.selectedTYPE, Slots.All(other => !other.Exists())));
    }

    public void ClearAll()
    {
        for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
            Clear(slot);
    }

    /// <summary>Clears the first slot that holds the unit.</summary>
    public void Deselect(SceneObject unit)
    {
        var index = Array.FindIndex(Slots, slot => slot == unit);
        if (index >= 0)
            Clear(index + 1);
    }

    private static bool HasFallen(SceneObject unit) => unit.Get<Root3>() is { meghal: true, HP: <= 0 };

    /// <summary>Slot 1 speaks unless a job button silenced it; the others unless a team is being put back.</summary>
    private void PlayVoice(int index, SceneObject unit)
    {
        var speaks = index == 0 ? command.hanggal : !command.csoportosKijeloles;
        command.Scene.Events.Raise(new UnitSelected(unit, speaks));
        if (index == 0)
            command.SetSelectVoice(true);
    }

    private void ShowMarker(int index, SceneObject unit)
    {
        if (command.selectedJelolo[index] is { } marker)
        {
            marker.Position = unit.Position;
            marker.Active = true;
        }

        Fit(command, index, unit);
    }

    /// <summary>
    /// Sizes slot <paramref name="index"/>'s marker to the unit, a soldier's smaller than a vehicle's, and its dashed
    /// ring a little beyond the unit's gun's reach.
    /// </summary>
    public static void Fit(MoveManager command, int index, SceneObject unit)
    {
        if (command.selectedJelolo[index] is { } marker)
        {
            var size = unit.Get<Root3>()?.emberE ?? false ? SoldierMarker : VehicleMarker;
            if (marker.LocalScale.X != size)
                marker.LocalScale = new(size, size, 1);
            marker.Get<GroundMark>()?.Radius = size / 2;
        }

        command.lotavProjComponentSelect[index]?.Radius = (unit.Get<RangedAttack>()?.range ?? 0) * RingPerRange;
    }
}
