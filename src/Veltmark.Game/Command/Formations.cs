using Veltmark.Game.Movement;

namespace Veltmark.Game.Command;

/// <summary>The six formations, as offsets of slots 2 to 9 in steps of 3 m, and the re-forming of a group in place.</summary>
public sealed class Formations(MoveManager command)
{
    /// <summary>A group spread wider than this round its centre is not re-formed in place.</summary>
    private const float MostSpread = 10;

    /// <summary>Block (diagonals first), block (straights first), row along x, column along z, and the two diagonals.</summary>
    public static readonly (int X, int Z)[][] Offsets =
    [
        [(1, 1), (-1, -1), (1, -1), (-1, 1), (1, 0), (-1, 0), (0, 1), (0, -1)],
        [(0, 1), (0, -1), (1, 0), (-1, 0), (1, 1), (-1, -1), (1, -1), (-1, 1)],
        [(1, 0), (-1, 0), (2, 0), (-2, 0), (3, 0), (-3, 0), (4, 0), (-4, 0)],
        [(0, 1), (0, -1), (0, 2), (0, -2), (0, 3), (0, -3), (0, 4), (0, -4)],
        [(1, 1), (-1, -1), (2, 2), (-2, -2), (3, 3), (-3, -3), (4, 4), (-4, -4)],
        [(-1, 1), (1, -1), (-2, 2), (2, -2), (-3, 3), (3, -3), (-4, 4), (4, -4)],
    ];

    /// <summary>The creation step's offsets: the first formation's, without cell names.</summary>
    public void WriteDefaults()
    {
        command.formSpecXs[0] = command.formSpecYs[0] = 0;
        for (var slot = 2; slot <= MoveManager.SlotCount; slot++)
            (command.formSpecXs[slot - 1], command.formSpecYs[slot - 1]) = Offsets[0][slot - 2];
    }

    /// <summary>Writes a formation's offsets and cell names; a number outside 0 to 5 leaves them as they are.</summary>
    public void Write(int formation)
    {
        if (formation is < 0 or >= 6)
            return;

        for (var slot = 2; slot <= MoveManager.SlotCount; slot++)
        {
            var (x, z) = Offsets[formation][slot - 2];
            (command.formSpecXs[slot - 1], command.formSpecYs[slot - 1]) = (x, z);
            command.holVoltAzUcsoS[slot - 1] = FormationCells.NameOf(x, z);
        }
    }

    public void Change(int formation)
    {
        var (now, previous) = (command.Time.Now, command.lastFormationClickTime);
        command.ChooseFormation(formation, tappedAt: now);
        if (now - previous <= MoveManager.doubleClickThreshold)
            TryApplyFormationWithoutMove();
    }

    /// <summary>Re-forms the selected group round its own centre, unless it is spread too wide.</summary>
    private void TryApplyFormationWithoutMove()
    {
        var members = command.selectedFriends.Where(unit => unit.Exists()).Select(unit => unit!.Position).ToList();
        if (members.Count < 2)
            return;

        var centre = members.Aggregate(Vector3.Zero, (sum, place) => sum + place) / members.Count;
        if (members.Any(place => Vector3.DistanceSquared(place, centre) > MostSpread * MostSpread))
            return;

        command.SetFormationBlocked(false);
        command.FormationCHK();
        for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
        {
            if (command.selectedFriends[slot - 1].Exists())
                command.Run(command.FormationAndMove(slot, centre));
        }
    }
}
