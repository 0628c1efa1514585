/*
 * Builds the bare object tree that a unit's body hangs on: chassis and wheels under the body, gun
 * mount and muzzles under the tower, and a trail for the tracks. AddTo returns the BodyParts
 * component that names these objects, already attached to the unit. The views get no mesh or
 * material here; UnitBodies calls AddTo first, then arranges and paints the parts according to a
 * body plan.
 */
using Veltmark.Art.Models.Vehicles;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Builds the empty parts from which every type of vehicle and soldier is made.</summary>
internal static class GenericParts
{
    private const float MarksHeight = -0.3f;
    private const float MarksSeconds = 6;
    private const float MarksWidth = 0.4f;

    private static readonly Color MarksColor = Color.Hex(0x1E1A16, 0.22f);

    /// <summary>
    /// Two wheels go to an axle: 2 axles take the first 4 names of VehicleMotions.Wheels, and 0
    /// takes none. Take stops at the end of that list, so a larger count adds no further wheels.
    /// </summary>
    public static BodyParts AddTo(SceneObject unit, int axles)
    {
        var body = unit.AddChild(PartNames.Body);
        var chassis = body.AddChild("Chassis");
        var mount = unit.AddChild(PartNames.Tower);
        var gunMount = mount.AddChild("GunMount");
        var parts = new BodyParts
        {
            chassis = chassis,
            test = AddView(chassis, "Hull", ShadowMode.Full),
            bigTorony = mount,
            torony = AddView(mount, "Turret"),
            agyuKulso = gunMount,
            agyu = AddView(gunMount, "Gun"),
            orra = mount.AddChild(PartNames.Muzzle),
            orraHeavy = mount.AddChild("OrraHeavy", active: false),
            orraLrocket = mount.AddChild("OrraLrocket", active: false),
            orraCelkereszt = mount.AddChild("OrraCelkereszt"),
            kerekek = [.. VehicleMotions.Wheels.Take(axles * 2).Select(name => AddWheel(chassis, name))],
            lanctalpNyomGO = unit.AddChild("TrackMarks", Vector3.Up * MarksHeight),
        };
        // The spin animator starts disabled, so the turret is not animated until other code
        // enables it, while the recoil animator is enabled from the start.
        parts.torony.Add(new Animator { Animations = VehicleMotions.Spin, Enabled = false });
        parts.agyu.Add(new Animator { Animations = VehicleMotions.Recoil });
        parts.lanctalpNyomGO.Add(
            new Trail
            {
                Lifetime = MarksSeconds,
                Width = MarksWidth,
                Color = MarksColor,
            }
        );
        // Needs at least two wheels. With 0 axles the list is empty, so no steering or rolling
        // component is added and kerekForgVez stays unset.
        if (parts.kerekek is [var left, var right, ..])
        {
            parts.kerekForgVez = body.Add(new KereketForgatoScript { balElsoKerek = left, jobbElsoKerek = right });
            var rolling = chassis.Add(new Animator { Animations = VehicleMotions.Roll });
            chassis.Add(new KerekForgVezSCR { kerekForgVezAnimator = rolling });
        }

        return unit.Add(parts);
    }

    public static SceneObject AddView(SceneObject parent, string name, ShadowMode shadow = ShadowMode.MapOnly)
    {
        var part = parent.AddChild(name);
        part.Add(new MeshView { Shadow = shadow });
        return part;
    }

    /// <summary>
    /// The wheel starts inactive and nothing here turns it on. Its view sits on a child, so the
    /// wheel object carries no mesh itself.
    /// </summary>
    private static SceneObject AddWheel(SceneObject chassis, string name)
    {
        var wheel = chassis.AddChild(name, active: false);
        AddView(wheel, VehicleMotions.Tyre);
        return wheel;
    }
}
