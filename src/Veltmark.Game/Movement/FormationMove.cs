using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Movement;

/// <summary>
/// Puts the unit of one selection slot on its formation place round an order point. Where that place is unsuitable
/// ground, it takes the first suitable named cell that no lower slot of the same order claims.
/// </summary>
public static class FormationMove
{
    /// <summary>What a slot of 2 to 4 claims when no cell would do.</summary>
    public const string NoCell = "KOZEP";
    private const float Widening = 0.5f;

    /// <summary>
    /// The routines of one order start in one frame and resume in start order, one after another, so that each slot
    /// sees the claims of the slots below it.
    /// </summary>
    public static IEnumerable<Wait> Place(MoveManager command, int slot, Vector3 centre)
    {
        yield return Wait.Seconds(slot / 10);
        if (slot is < 2 or > MoveManager.SlotCount)
            yield break;

        if (command.selectedFriends[slot - 1].IfAlive()?.Get<Root3>() is not { myPointer: { } marker } root)
            yield break;

        var drive = root.kirXmovement;
        var place =
            centre + new Vector3(command.formSpecXs[slot - 1], 0, command.formSpecYs[slot - 1]) * FormationCells.Step;
        if (command.IsAllowedGround(place))
        {
            command.MoveToPointVCTR(marker, drive.pointerSprite, drive, command.ReachableEnd(drive, place));
            if (!command.alapFormaFoglaltE)
                yield break;
        }
        else
            command.SetFormationBlocked(true);

        if (FreeCell(command, slot, centre) is { } cell)
            command.MoveToPointVCTR(marker, drive.pointerSprite, drive, command.ReachableEnd(drive, cell));
        else
            GiveUp(command, slot, marker);
    }

    private static Vector3? FreeCell(MoveManager command, int slot, Vector3 centre)
    {
        var claims = command.holVoltAzUcsoS;
        foreach (var name in FormationCells.OrderOf(slot))
        {
            claims[slot - 1] = name;
            var (x, z) = FormationCells.OffsetOf(name);
            var cell = centre + new Vector3(x, 0, z);
            if (command.IsAllowedGround(cell) && !claims.Skip(1).Take(slot - 2).Contains(name))
                return cell;
        }

        return null;
    }

    /// <summary>With no cell, the marker widens so that the unit stops short of the crowd.</summary>
    private static void GiveUp(MoveManager command, int slot, SceneObject marker)
    {
        if (slot <= 4)
            command.holVoltAzUcsoS[slot - 1] = NoCell;
        var widening = slot == 5 && command.holVoltAzUcsoS[3] == NoCell ? 2 * Widening : Widening;
        marker.Get<SphereCollider>()?.Radius += widening;
    }
}
