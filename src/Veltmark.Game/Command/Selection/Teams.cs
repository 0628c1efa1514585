/*
 * Stores the nine selection slots in a caller's array and later puts them back as the selection.
 * Recalling a team clears the current selection and then selects the stored units slot by slot as
 * one group; a second tap within the double-click threshold first centres the camera on them.
 * Storing or cancelling both end team creation by raising the same row event.
 */
namespace Veltmark.Game.Command;

/// <summary>Three stored teams and the last selection. A double tap on a team button also takes the camera there.</summary>
internal sealed class Teams(MoveManager command)
{
    private const float MostScatter = 40;
    private const float OriginTolerance = 1e-10f;

    public void BeginCreate() => ShowRow(creating: true);

    public void CancelCreate() => ShowRow(creating: false);

    public void Store(SceneObject?[] team)
    {
        // Copies all slots, empty ones included, so an older team is fully overwritten.
        Array.Copy(command.selectedFriends, team, MoveManager.SlotCount);
        CancelCreate();
    }

    public void Recall(SceneObject?[] team)
    {
        var now = command.Time.Now;
        if (now - command.lastClickTimeTeam1 <= MoveManager.doubleClickThreshold)
            CentreOn(team);
        command.TapTeamAt(now);
        PutBack((SceneObject?[])team.Clone());
    }

    /// <summary>Swaps the selection with the one before it.</summary>
    public void RecallLast() => PutBack((SceneObject?[])command.lastselectedFriends.Clone());

    /// <summary>
    /// Counts only existing, active units; with none it returns zero, which CentreOn reads as
    /// nowhere to go.
    /// </summary>
    public static Vector3 AveragePosition(SceneObject?[] list)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var unit in list)
        {
            if (unit.Exists() && unit.IsActive)
                (sum, count) = (sum + unit.Position, count + 1);
        }

        return count == 0 ? Vector3.Zero : sum / count;
    }

    /// <summary>
    /// Units at x 0 and 100 centre on 50, each 50 away, over the limit of 40, so the camera stays
    /// put.
    /// </summary>
    public static bool IsTooScattered(SceneObject?[] list, Vector3 centre) =>
        list.Any(unit =>
            unit.Exists() && unit.IsActive && Vector3.DistanceSquared(unit.Position, centre) > MostScatter * MostScatter
        );

    private void CentreOn(SceneObject?[] team)
    {
        var centre = AveragePosition(team);
        if (
            centre.LengthSquared() < OriginTolerance
            || IsTooScattered(team, centre)
            || command.commandView is not { } view
        )
            return;

        view.CentreOn(centre);
    }

    /// <summary>
    /// Takes a clone because clearing slots rewrites lastselectedFriends, which RecallLast reads
    /// from.
    /// </summary>
    private void PutBack(SceneObject?[] entries)
    {
        command.SelectAllZero();
        command.SelectAsGroup(() =>
        {
            for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
            {
                if (entries[slot - 1].Exists())
                    command.SelectX(entries[slot - 1], slot);
            }
        });
    }

    /// <summary>Team creation swaps the normal row for the store and cancel buttons.</summary>
    private void ShowRow(bool creating) => command.Scene.Events.Raise(new TeamRowShown(creating));
}
