/*
 * Gives a unit what moves it, the animation driver for its form and the extras of its job. Add
 * branches first on who owns the unit, then on role and form, and last on the job in the kind's
 * definition. It must come late in UnitTemplate.Build: AddOwnDrive and AddHacker require a
 * RangedAttack on the body and use the marker that ShapeParts stored in the root.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Movement;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units.Animation;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>
/// A unit's drive, and for those on foot the driver of their animation. Buildings have a drive too. A player's unit
/// also gets what its orders move: its marker, its target mark, its turrets' aim points, and its job.
/// </summary>
internal static class DriveParts
{
    private const float MarkerRing = 1.2f;
    private const float TargetRing = 1.6f;
    private const float HackerBeamLength = 5;
    private static readonly Color TargetRed = Theme.Danger;

    public static void Add(UnitTemplate unit)
    {
        var (body, root, type) = (unit.Object, unit.Root, unit.Type);
        if (type.IsPlayers)
            root.kirXmovement = AddOwnDrive(unit);
        else
            root.enemyMovement = body.Add<EnemyMove>();

        // The order of these tests decides, and one animation driver at most is added. A commander
        // stops at the first test whatever its form. A civilian of soldier form is caught by the
        // third and gets the ENEMY driver, so the CIVIL one goes to civilians of other forms.
        if (type.Role == UnitRole.Commander)
            body.Add<kirMovement2>();
        else if (type is { Form: UnitForm.Soldier, IsPlayers: true })
            body.Add<CharAnimSCRv1>();
        else if (type.Form == UnitForm.Soldier)
            root.soldierAnimatSCR = body.Add<CharAnimSCRv1ENEMY>();
        else if (type.Role == UnitRole.Civilian)
            body.Add<CharAnimSCRv1CIVIL>();

        // Without a definition the job is null and matches neither test below. Carrying applies to
        // any role, hacking to the player's own units alone.
        var job = type.Definition?.JobOf(enemys: type.Role == UnitRole.Enemy);
        if (job == UnitJob.Carries)
        {
            body.Add<BusUniqueScript>();
            body.Add<PassengerButtons>();
        }
        if (type.Role == UnitRole.Own && job == UnitJob.Hacks)
            AddHacker(unit);
        if (type is { Role: UnitRole.Own, Form: UnitForm.Vehicle, IsArmed: true })
            body.Add<FriendAlert>();
    }

    /// <summary>
    /// Get rather than Require fetches the agent, because towers and buildings have an Obstacle
    /// instead and their drive then holds none.
    /// </summary>
    private static KirMovement AddOwnDrive(UnitTemplate unit)
    {
        var (body, group) = (unit.Object, unit.Group);
        var drive = body.Add(
            new KirMovement
            {
                agent = body.Get<Agent>(),
                pointer = unit.Root.myPointer,
                rngAttackScr = body.Require<RangedAttack>(),
                kirTarget = AddTargetMark(group),
                toronyManager = body.Require<RangedAttack>().towerManager,
                VRtoronyManager = body.Require<RangedAttack>().VRtowerManager,
            }
        );
        // The drive and the marker's KirMoveStop share this one cursor, which starts switched off.
        // KirMoveStop also points back to the drive, so the drive has to exist first.
        var cursor = unit.Root.myPointer.AddChild("Cursor", active: false);
        cursor.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = MarkerRing,
                Color = Theme.Confirm,
                Spin = 60,
            }
        );
        drive.pointerSprite = cursor;
        unit.Root.myPointer.Add(new KirMoveStop { kirMovement = drive, cursorSprite = cursor });
        if (unit.Type.IsMobile)
            AddDust(drive, body);
        return drive;
    }

    /// <summary>
    /// ShapeParts has normally made this mark already, and adding a second child of the same name
    /// would leave two. It belongs to the group and not to the body, so it does not travel with the
    /// unit.
    /// </summary>
    private static SceneObject AddTargetMark(SceneObject group)
    {
        var mark = group.Find(PartNames.AttackMarker) ?? group.AddChild(PartNames.AttackMarker);
        mark.Active = false;
        mark.Add(
            new GroundMark
            {
                Shape = MarkShape.Ring,
                Radius = TargetRing,
                Color = TargetRed,
                Spin = -90,
            }
        );
        return mark;
    }

    /// <summary>
    /// The dust object stays active, but its particles wait to be started through the drive's
    /// reference.
    /// </summary>
    private static void AddDust(KirMovement drive, SceneObject body)
    {
        var dust = body.AddChild("Dust");
        drive.porolasEffekt = dust;
        drive.porolasEffParticle = dust.Add(new Particles { Effect = "effects/dust-wheels", PlayOnEnable = false });
    }

    /// <summary>The beam points along its forward axis, and the range sphere may shrink to nothing.</summary>
    private static void AddHacker(UnitTemplate unit)
    {
        var body = unit.Object;
        var range = body.AddChild("Range");
        range.Layer = Layer.IgnoreRaycast;
        var beam = body.AddChild("HackerRay", Vector3.Up * 1.2f, active: false);
        beam.Add(new Particles { Effect = "effects/hacking" });
        beam.Add(
            new Line
            {
                Points = [Vector3.Zero, Vector3.Forward * HackerBeamLength],
                IsLocal = true,
                Width = 0.12f,
                Color = Color.Hex(0x46D9FF),
            }
        );
        // The sphere takes its radius from the attack's range as it stands at this moment, so the
        // range must be set before this step.
        var hacker = body.Add(
            new HackerScript
            {
                blueHackerRay = beam,
                rngAttack = body.Require<RangedAttack>(),
                myRoot = unit.Root,
                lotavCollider = range.Add(
                    new SphereCollider { IsTrigger = true, Radius = body.Require<RangedAttack>().range }
                ),
            }
        );
        // The script starts disabled and its beam inactive, so a new hacker shows nothing until
        // something switches them on.
        hacker.Enabled = false;
    }
}
