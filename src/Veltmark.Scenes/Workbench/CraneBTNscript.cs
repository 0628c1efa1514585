/*
 * The button arms a pick, and while it is armed each frame looks for a click on the map. A click
 * on an accepted unit sends the medic there and swaps medicStart for medicMove. From then on each
 * frame checks the distance to the medic's pointer and, once it is close enough, holds it still.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// A plainer crane button for scenes that want one: it sends the battle command's medic to a clicked own unit and
/// holds it there for good. It hooks nothing.
/// </summary>
public sealed class CraneBTNscript : Component
{
    private const float ReselectDelay = 0.5f;
    private const float PatientDelay = 0.3f;
    private const float HoldDelay = 3;
    private const float Margin = 0.5f;

    public MoveManager? movMan;
    private MapPick pick;

    /// <summary>Armed; on the way, and then held there.</summary>
    public bool medicStart;
    public bool medicMove;
    public SceneObject? oHozzaKellMenni;

    protected override void OnCreate()
    {
        movMan ??= Scene.Find<MoveManager>();
        medicStart = medicMove = false;
    }

    public void CraneBTNclicked()
    {
        SelectOnlyCrane();
        medicStart = true;
        pick.Rearm();
    }

    public void SelectOnlyCrane()
    {
        if (movMan is not { } command)
            return;

        command.SelectAlone(command.selectedMedicGO);
    }

    public void GetTheOther() => oHozzaKellMenni = movMan?.selectedFriends[1];

    /// <summary>Does nothing: the unit is only held where it arrived.</summary>
    public void Cranekodj() { }

    protected override void OnFrame()
    {
        if (medicStart)
            Pick();
        if (medicMove)
            Hold();
    }

    private void Pick()
    {
        // A click that fails one of these tests leaves medicStart set, so the player can simply
        // pick again.
        if (pick.Next(World, movMan) is not { } hit || movMan is not { } command)
            return;
        if (hit.Tag is not (Tags.FirstCommander or Tags.SecondCommander or Tags.Unit))
            return;
        if (Drive(command) is not { } drive || drive.myRoot.myPointer is not { } pointer)
            return;

        command.MoveToPoint(pointer, drive.pointerSprite, drive, hit.Point);
        After(ReselectDelay, SelectOnlyCrane);
        // Runs at 0.3 seconds, before the reselection at 0.5 leaves the medic selected alone;
        // GetTheOther needs the second entry of the selection while it is still there.
        After(PatientDelay, GetTheOther);
        (medicStart, medicMove) = (false, true);
    }

    private void Hold()
    {
        if (movMan is not { } command || Drive(command) is not { myRoot.myPointer: { } pointer } drive)
            return;
        // The limit is the command's own range plus Margin: with a minMovRange of 2, the medic is
        // held from 2.5 onward.
        if (drive.Position.DistanceTo(pointer.Position) > command.minMovRange + Margin)
            return;

        // medicMove stays set, so this is repeated each frame and a medic pushed about within
        // range is stopped again.
        drive.myRoot.ChangeState(Root3.STATE.Idle);
        drive.agent?.IsStopped = true;
        drive.toronyManager?.LockTurret();
        drive.pointerSprite?.Active = false;
        // As the hold repeats each frame, the check keeps the delayed calls from piling up.
        if (!IsPending(Cranekodj))
            After(HoldDelay, Cranekodj);
    }

    private static KirMovement? Drive(MoveManager command) => command.selectedMedicGO.IfAlive()?.Get<KirMovement>();
}
