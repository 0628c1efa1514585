/*
 * Covers the supply side of the battlefield: the job scripts of working vehicles, and the
 * templates of boxes, crates, crystals and towable wrecks. Add is given a unit's template and fits
 * whatever its job calls for, while Register gives the catalog builders for the loose objects.
 * Those builders share two helpers: Towable makes a load that a crane can hook, and Crate makes
 * something picked up by touching its trigger.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Save;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>The field supply box that serves and feeds, and the crate that is picked up.</summary>
public static class SupplyTemplates
{
    /// <summary>
    /// Differs from AmmoCrate only by the final digit: this one is the heavy box that is towed, the
    /// other a pickup.
    /// </summary>
    public const string FieldBox = "AmmoBox2";
    public const string AmmoCrate = "AmmoBox";
    public const string HealthCrate = "HPBox";
    public const string MoneyBox = "MoneyBox";
    public const string Crystal = "Crystal";
    public const string TowableWreck = UnitKinds.TowableWreck;

    /// <summary>
    /// Register adds levels 1 to 3 only; another level still yields a name, but no template here
    /// answers to it.
    /// </summary>
    public static string BinocularCrate(int level) => $"BinocBox{level}";

    /// <summary>
    /// Sizes both the fuel trigger and the red line, so staying inside the line means staying
    /// inside the trigger.
    /// </summary>
    private const float FuelReach = 45;
    private const float FuelLineWidth = 0.3f;
    private const float FuelLineAlpha = 0.7f;
    private const float MedicRayHeight = 1.1f;
    private const float MedicRayLength = 3.4f;

    /// <summary>The harvester's, the trailer's and the solar vehicles' shares of their unit templates.</summary>
    public static void Add(Units.UnitTemplate unit)
    {
        // Units that are not the player's get none of these scripts.
        if (!unit.Type.IsPlayers)
            return;

        // A type without a definition gives a null job. That matches no test below, and the last
        // check then returns.
        var (job, body) = (unit.Type.Definition?.JobOf(enemys: false), unit.Object);
        if (job == UnitJob.Harvests)
            body.Add<HarvesterScript>();
        if (job == UnitJob.Towed)
            body.Add<TrailScript>();
        if (job == UnitJob.Tows)
            body.Add<TruckScript>();
        if (job == UnitJob.Salvages)
            body.Add<CraneScript>();
        if (job == UnitJob.Heals)
            AddMedic(body);
        if (job == UnitJob.Supplies)
            body.Add<SolarObject>();
        // Only towed and supplying units go on to the fuel area; the rest are finished here.
        if (job is not (UnitJob.Towed or UnitJob.Supplies))
            return;

        // A child of its own keeps the wide trigger apart from the body's colliders, and the layer
        // keeps it out of raycasts.
        var area = body.AddChild("FuelArea");
        area.Layer = Layer.IgnoreRaycast;
        area.Add(new SphereCollider { IsTrigger = true, Radius = FuelReach });
        // The lessons and hints send a player to stay inside the red line round a fuel source: this is that line.
        area.Add(
            new GroundMark
            {
                Shape = MarkShape.Ring,
                Radius = FuelReach,
                Color = Theme.Danger.WithAlpha(FuelLineAlpha),
                Thickness = FuelLineWidth,
            }
        );
        // The fuel script starts disabled, while the starter next to it is enabled from the
        // beginning.
        area.Add<uzemanyagScript>().Enabled = false;
        area.Add<UzemanyagSTARTERscript>();
    }

    /// <summary>The ray points along its forward axis; the job is switched on by the selection.</summary>
    private static void AddMedic(SceneObject body)
    {
        // The points are local, so the ray turns with the body and ends 3.4 ahead of it.
        var ray = body.AddChild("RedMedicRay", Vector3.Up * MedicRayHeight, active: false);
        ray.Add(
            new Line
            {
                Points = [Vector3.Zero, Vector3.Forward * MedicRayLength],
                IsLocal = true,
                Width = 0.1f,
                Color = Theme.Danger,
            }
        );
        body.Add(new MedicBTNscript { redMedicRay = ray }).Enabled = false;
    }

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(FieldBox, Box);
        catalog.AddTemplate(AmmoCrate, crate => Crate<AmmoBoxScript>(crate, "props/ammo-crate", Theme.Discard));
        catalog.AddTemplate(HealthCrate, crate => Crate<HPBox>(crate, "props/health-crate", Theme.Danger));
        for (var level = 1; level <= 3; level++)
        {
            // The builders run later and a for loop has a single variable, so without this copy
            // each crate would read the value left at the end, 4. The name needs no copy, as it is
            // worked out at once.
            var binoculars = level;
            catalog.AddTemplate(BinocularCrate(level), crate =>
                Crate<BinocBoxScript>(crate, "props/binocular-crate", Theme.AccentOf(Side.Machine)).binocEro =
                    binoculars
            );
        }

        catalog.AddTemplate(MoneyBox, box => Crate<MoneyBox>(box, "props/supply-box", Theme.Confirm));
        catalog.AddTemplate(Crystal, CrystalAt);
        catalog.AddTemplate(TowableWreck, WreckAt);
    }

    private static void Box(SceneObject box)
    {
        box.Tag = Tags.Cargo;
        box.Add(new MeshView { Mesh = "props/supply-box", Shadow = ShadowMode.Full });
        box.Add(new BoxCollider { Size = new(1.6f, 1.2f, 1.6f), Centre = new(0, 0.6f, 0) });
        // The save type is passed in as a constant, where Crate uses the object's name.
        Towable(box, MilyenPalyaElemSCR.FieldBox);
        // The script must be added before the ring, whose radius is read from the script's
        // hatoTav.
        var script = box.Add<AmmoBox2Scr>();
        script.toltEffektZold = Beam(box, "GreenBeam", Theme.Confirm);
        script.toltEffektPiros = Beam(box, "RedBeam", Theme.Danger);
        script.boxHatotavKarika = box.AddChild("Range")
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Radius = script.hatoTav,
                    Color = Theme.Confirm.WithAlpha(0.8f),
                    Spin = 20,
                    Enabled = false,
                }
            );
    }

    /// <summary>A wreck left for the cranes, which the refinery pays for.</summary>
    private static void WreckAt(SceneObject wreck)
    {
        wreck.Tag = Tags.Cargo;
        wreck.Add(new MeshView { Mesh = "scenery/wreck-tank", Shadow = ShadowMode.Full });
        // The centre is half the height, 0.8 of 1.6, so the box rests on the ground.
        wreck.Add(new BoxCollider { Size = new(2.8f, 1.6f, 4), Centre = new(0, 0.8f, 0) });
        Towable(wreck, MilyenPalyaElemSCR.Wreck);
    }

    /// <summary>Resting, it is too heavy to push and stands in the way; a crane can hook it.</summary>
    private static void Towable(SceneObject load, string saveType)
    {
        // Gives a load its save type, its physics and its script. Look and collider come from the
        // caller, as they differ between box and wreck.
        load.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = saveType });
        load.Add(
            new Body
            {
                Mass = 10000,
                Drag = 100,
                AngularDrag = 100,
            }
        );
        // The obstacle has a child to itself, and its footprint is the same for the box and the
        // wreck whatever their colliders measure.
        load.AddChild("Obstacle").Add(new Obstacle { Size = new(2.4f, 1, 3.4f) });
        load.Add<RoncsScript>();
    }

    private static SceneObject Beam(SceneObject box, string name, Color color)
    {
        // Starts hidden and without points, so whoever shows the beam must also set where it runs.
        var beam = box.AddChild(name, active: false);
        beam.Add(new Line { Width = 0.12f, Color = color });
        return beam;
    }

    /// <summary>
    /// The script is added last and returned with its own type, so a caller can go on to set its
    /// fields, as the binocular crates do with binocEro.
    /// </summary>
    private static T Crate<T>(SceneObject crate, string mesh, Color ring)
        where T : Component, new()
    {
        crate.Tag = Tags.ToolBox;
        // Relies on the object already bearing its template name, because that name becomes the
        // save type.
        crate.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = crate.Name });
        crate.Add(new MeshView { Mesh = mesh, Shadow = ShadowMode.Full });
        // Being a trigger, it reports contact without blocking anyone.
        crate.Add(new BoxCollider { IsTrigger = true, Size = new(1.6f) });
        crate.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 1.4f,
                Color = ring,
                Spin = 40,
            }
        );
        return crate.Add(new T());
    }

    private static void CrystalAt(SceneObject crystal)
    {
        // The tag is what tells a crystal apart, as no script or save type is added with it.
        crystal.Tag = Tags.Crystal;
        crystal.Add(new MeshView { Mesh = "props/crystal", Shadow = ShadowMode.Full });
        crystal.Add(new SphereCollider { IsTrigger = true, Radius = 1.5f });
    }
}
