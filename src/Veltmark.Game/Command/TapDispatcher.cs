using Veltmark.Game.Units;

namespace Veltmark.Game.Command;

/// <summary>
/// Turns each frame of a held left button on the battlefield into a direct shot, an armed call-in, a move order or an
/// attack order. The keys are the joystick finger and the mouse the tapping one, so the player drives and fires at
/// once; a press that a widget took never reaches the battlefield.
/// </summary>
internal sealed class TapDispatcher(MoveManager command)
{
    private const float TapReach = 300;
    private const string NoWay = "Cannot go there";
    private const float NoWayHeight = 1.5f;

    private static readonly string[] ShotTags =
    [
        Tags.Terrain,
        Tags.ToolBox,
        Tags.AimTarget,
        Tags.Enemy,
        Tags.EnemyPart,
        Tags.Civilian,
        Tags.CivilianPart,
        Tags.Barrel,
    ];

    private static readonly string[] MoveTags = [Tags.Terrain, Tags.ToolBox, Tags.Crystal, Tags.Cargo];

    private static readonly string[] AttackTags = [Tags.Enemy, Tags.EnemyPart, Tags.Civilian, Tags.CivilianPart];

    private DirectFire Fire => command.Fire;

    public void Step()
    {
        if (command.inGMenu is { isPaused: true } || command.Time.Scale == 0)
            return;

        if (Tap() is { } hit)
            Handle(hit, command.World.Input.ButtonDown);
        Fire.Release(waitForMark: true);
    }

    private Hit? Tap()
    {
        var (input, ui) = (command.World.Input, command.World.Interface);
        if (!input.ButtonHeld || ui.IsPointerOver || command.isMiniMapClick || command.actCam is not { } camera)
            return null;

        return command.World.Physics.Pick(camera.ScreenPointToRay(input.Pointer), TapReach);
    }

    private void Handle(Hit hit, bool isFirstFrame)
    {
        var tag = IsCapturePointBuilding(hit) ? Tags.ToolBox : hit.Tag;
        var isAnySelected = command.selectedFriends.Any(unit => unit.Exists());
        var armed = command.Actions.ArmedCount;
        if (!isAnySelected && armed == 0)
        {
            if (ShotTags.Contains(tag))
                Fire.Start(hit);
        }
        else if (armed > 0)
        {
            if (armed == 1)
                command.Actions.Take(hit);
        }
        else if (MoveTags.Contains(tag) && !IsMedicPicking())
            Move(hit.Point, isFirstFrame);
        else if (AttackTags.Contains(tag))
            Attack(hit, isFirstFrame);
    }

    /// <summary>A building stops shots, but a tap on it is a tap on the place round it, which units are sent to take.</summary>
    private static bool IsCapturePointBuilding(Hit hit) =>
        hit.Tag == Tags.Obstacle && hit.Object.Parent is { Tag: Tags.ToolBox };

    /// <summary>An armed medic takes the click itself: a move order would disarm it before it could pick a box.</summary>
    private bool IsMedicPicking() =>
        command.selectedFriends[0] is { } first
        && first == command.selectedMedicGO
        && first.Get<Economy.MedicBTNscript>() is { medicStart: true };

    /// <summary>The order is repeated in every frame of a hold, and its voice is heard only as the button goes down.</summary>
    private void Move(Vector3 point, bool isFirstFrame)
    {
        command.SetFormationBlocked(false);
        command.FormationCHK();
        if (!command.IsAllowedGround(point))
        {
            // Slopes and heights off the map's levels take no order; the player is told so where they clicked.
            if (isFirstFrame)
                command.Scene.Events.Raise(new TextFloated(NoWay, point, NoWayHeight));
            return;
        }

        if (isFirstFrame)
            command.Scene.Events.Raise(new PlayerOrdered(Attack: false));
        for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
        {
            if (command.selectedFriends[slot - 1].IfAlive() is not { } unit)
                continue;

            if (slot == 1)
                MoveLeader(unit, point);
            else
                command.Run(command.FormationAndMove(slot, point));
        }
    }

    private void MoveLeader(SceneObject unit, Vector3 point)
    {
        if (unit.Get<Root3>() is { myPointer: { } pointer, kirXmovement: { } drive })
            command.MoveToPoint(pointer, drive.pointerSprite, drive, command.ReachableEnd(drive, point));
    }

    private void Attack(Hit hit, bool isFirstFrame)
    {
        if (isFirstFrame)
            command.Scene.Events.Raise(new PlayerOrdered(Attack: true));
        command.Tamadas(hit.Collider);
    }
}
