/*
 * Builds the battlefield buildings that act on units standing near them, one template per building
 * name. Register gives the catalog a builder for each name, and each builder fills the empty scene
 * object it is handed. Zone makes what the capture buildings share, and Factory, Post and
 * MoneyCentreAt then add what differs. The order matters, because Zone creates the "Look" child
 * that the later steps fetch by name. The repair station is put together without Zone, but still
 * takes its colliders from Solid. A mesh name doubles as the key into Solids, so the two must stay
 * in step.
 */
using Veltmark.Art.Models;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Save;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>The places that are taken by standing in them: factories, money centres and radars.</summary>
public static class CapturePoints
{
    public const string MachineFactory = TemplateNames.MachineFactory;
    public const string BioFactory = TemplateNames.BioFactory;
    public const string MoneyCentre = TemplateNames.MoneyCentre;
    public const string Radar = TemplateNames.Radar;
    public const string ArtillerySilo = TemplateNames.ArtillerySilo;
    public const string SupplyStation = TemplateNames.SupplyStation;
    public const string RepairStation = TemplateNames.RepairStation;

    /// <summary>
    /// Sizes both the capture trigger and the three rings drawn round it, so the line a player sees
    /// is the edge that counts.
    /// </summary>
    private const float ZoneRadius = 12;
    /// <summary>
    /// Sizes only the drawn "Sight" mark; no collider here uses it.
    /// </summary>
    private const float SightRadius = 40;
    private const float RingWidth = 0.3f;
    /// <summary>
    /// What a money centre already holds when it is built.
    /// </summary>
    private const int Deposit = 500;
    /// <summary>
    /// Side of the square Obstacle footprint. It is separate from Solids, whose boxes stop shots,
    /// so a resized building needs both changed.
    /// </summary>
    private const float FactorySide = 10;
    private const float PostSide = 7;
    /// <summary>
    /// Shared by the repair trigger and its ring, so the two must change together.
    /// </summary>
    private const float RepairRadius = 8;
    private const float YardRadius = 8;
    private const float YardRingWidth = 0.16f;

    /// <summary>
    /// The solid masses of each building, as (centre, size) in its own frame: shots and lines of fire stop on them,
    /// while the apron at their feet stays below every muzzle. The repair station is a gantry that is driven under.
    /// </summary>
    private static readonly Dictionary<string, (Vector3 Centre, Vector3 Size)[]> Solids = new()
    {
        ["buildings/machine-factory"] = [(new(0, 2.2f, 0), new(6.6f, 4.4f, 8.8f))],
        ["buildings/bio-factory"] =
        [
            (new(-0.2f, 1.6f, -0.2f), new(6, 3.2f, 8)),
            (new(3.9f, 1.2f, -1), new(2, 2, 5.1f)),
        ],
        ["buildings/money-centre"] = [(new(0, 1.65f, -0.1f), new(5.6f, 3.3f, 5.8f))],
        ["buildings/radar"] = [(new(0, 1, 0), new(4.4f, 2, 4.4f)), (new(0, 1.8f, 0), new(2.6f, 3.6f, 2.6f))],
        ["buildings/artillery-silo"] = [(new(0, 0.8f, 0), new(5, 1.6f, 5))],
        ["buildings/supply-station"] = [(new(-2.1f, 1.75f, -2.1f), new(1.5f, 3.5f, 1.5f))],
        ["buildings/repair-station"] =
        [
            (new(3, 1.95f, 0), new(0.9f, 3.9f, 3.6f)),
            (new(-3, 1.95f, 0), new(0.9f, 3.9f, 3.6f)),
            (new(0, 4.1f, 0), new(6.9f, 0.6f, 2.2f)),
        ],
    };

    /// <summary>Where a factory's vehicles come out, and where they park, in its own frame.</summary>
    private static readonly Vector3 Exit = new(0, 0, 10);
    /// <summary>
    /// About 14.1 from the factory's centre, so the yard's centre lies outside the capture radius
    /// of 12, though the two circles overlap (12 + 8 = 20).
    /// </summary>
    private static readonly Vector3 Yard = new(-14, 0, 2);
    /// <summary>
    /// Park reads these by number, counting from one. The outer two sit 7 to either side and 2
    /// nearer than the middle one.
    /// </summary>
    private static readonly Vector3[] Parking = [new(-7, 0, 17), new(0, 0, 19), new(7, 0, 17)];

    public static void Register(Catalog catalog)
    {
        // Both factories share one builder, and the side passed here picks the mesh, the liveries,
        // the products and whether there is a yard.
        catalog.AddTemplate(MachineFactory, point => Factory(point, Side.Machine));
        catalog.AddTemplate(BioFactory, point => Factory(point, Side.Bio));
        catalog.AddTemplate(MoneyCentre, MoneyCentreAt);
        catalog.AddTemplate(RepairStation, RepairStationAt);
        catalog.AddTemplate(Radar, point => Post(Zone<ZaszloRadar>(point, "buildings/radar")));
        catalog.AddTemplate(ArtillerySilo, point => Post(Zone<ZaszloArty>(point, "buildings/artillery-silo")));
        catalog.AddTemplate(SupplyStation, point => Post(Zone<ZaszloSupply>(point, "buildings/supply-station")));
    }

    private static void Factory(SceneObject point, Side side)
    {
        // The interpolated name must be a key of Solids: Side.Machine gives
        // "buildings/machine-factory", and any other side gives the bio one.
        var factory = Zone<ZaszloGyar>(point, $"buildings/{(side == Side.Machine ? "machine" : "bio")}-factory");
        point.Child("Look").Add(new Obstacle { Size = new(FactorySide, 1, FactorySide) });
        (factory.kekMaterial, factory.alapMaterial) = (UnitBodies.OwnLivery(side), Liveries.Neutral);
        factory.pirosMaterial = UnitBodies.EnemyLivery(side);
        // This is the MeshView that Zone put on "Look" in the neutral livery, so the script holds
        // the very renderer its three materials are meant for.
        factory.meshRenderer = point.Child("Look").Get<MeshView>();
        factory.mutantGyarE = side == Side.Bio;
        if (factory.mutantGyarE)
        {
            // Only a bio factory gets smoke. It starts inactive, so nothing rises until the object
            // is switched on.
            factory.gyartasFust = point.AddChild("Smoke", new(2.5f, 9, -2), active: false);
            factory.gyartasFust.Add(new Particles { Effect = "effects/smoke-chimney" });
            AddYard(point);
        }

        var slot = point.Add<GyartasScript>();
        point.Add<FactoryButtons>();
        slot.kifuto = point.AddChild("Exit", Exit);
        (slot.parkolo1, slot.parkolo2, slot.parkolo3) = (Park(1), Park(2), Park(3));
        // Hangs 12 above the factory and starts hidden. The billboard is still built now, so
        // showing it only takes activating the object.
        slot.primaryCsillag = point.AddChild("Star", new(0, 12, 0), active: false);
        slot.primaryCsillag.Add(
            new Billboard
            {
                Texture = Theme.Icon("flag"),
                Size = new(2.2f),
                Color = Theme.AccentOf(side),
            }
        );
        // Products without a UnitKind are passed over, since the template name is made from it.
        // The table is keyed by product name alone, which serves because only this side's products
        // enter it.
        foreach (
            var product in Products.All.Where(product =>
                product is { Side: var own, UnitKind: not null } && own == side
            )
        )
            slot.gyarthato[product.Name] = point.Scene.Template(TemplateNames.Player(product.UnitKind!, side));

        // Turns a number from 1 to 3 into a child and its place: Park(1) makes "Parking1" at
        // Parking[0], which is (-7, 0, 17). Any other number falls outside the array and throws.
        SceneObject Park(int number) => point.AddChild($"Parking{number}", Parking[number - 1]);
    }

    /// <summary>
    /// Beside a bio factory, the dumpster where cranes bring wrecks, inside the refinery's trigger. Its ring is a faint
    /// unbroken line, since a dashed one is a capture zone's, and a green one would say the factory is already held.
    /// </summary>
    private static void AddYard(SceneObject point)
    {
        // The child takes its name from ZaszloGyar's own constant, so a rename there carries over
        // to here.
        var yard = point.AddChild(ZaszloGyar.BioYard, Yard);
        (yard.Tag, yard.Layer) = (Tags.Refinery, Layer.IgnoreRaycast);
        // Has the same radius as the ring below, so a wreck inside the line is inside the trigger.
        yard.Add(new SphereCollider { IsTrigger = true, Radius = YardRadius });
        yard.Add<MutantRefenery>();
        yard.AddChild("Dumpster")
            .Add(
                new MeshView
                {
                    Mesh = "buildings/bio-dumpster",
                    Material = Liveries.Neutral,
                    Shadow = ShadowMode.Full,
                }
            );
        yard.AddChild("Ring")
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.Ring,
                    Radius = YardRadius,
                    Thickness = YardRingWidth,
                    Color = Theme.Quiet.WithAlpha(0.7f),
                }
            );
    }

    private static void MoneyCentreAt(SceneObject point)
    {
        var centre = Post(Zone<ZaszloPenz>(point, "buildings/money-centre"));
        // The zone and its income script refer to each other, so the zone is built first, passed
        // to the income, and then given the income in return.
        var income = point.Add(new penzTermelScript { zaszloScript = centre, ittTaroltOsszeg = Deposit });
        // A new money centre earns nothing by itself: the script waits, with its deposit already
        // set, until something enables it.
        income.Enabled = false;
        centre.penzTermelSrcipt = income;
    }

    /// <summary>
    /// Unlike a Zone building, it has one ring that is green from the start, no sight mark and a
    /// smaller trigger. Its script takes the machine liveries for both owners.
    /// </summary>
    private static void RepairStationAt(SceneObject point)
    {
        (point.Tag, point.Layer) = (Tags.ToolBox, Layer.IgnoreRaycast);
        point.Add(new SphereCollider { IsTrigger = true, Radius = RepairRadius });
        // The save type is the object's name at this moment, so the object must already bear its
        // template name when the builder runs.
        point.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = point.Name });
        var look = point.AddChild("Look");
        var mesh = look.Add(
            new MeshView
            {
                Mesh = "buildings/repair-station",
                Material = Liveries.Neutral,
                Shadow = ShadowMode.Full,
            }
        );
        look.Add(new Obstacle { Size = new(PostSide, 1, PostSide) });
        Solid(look, "buildings/repair-station");
        point.Add(
            new ZaszloJavScript
            {
                meshRenderer = mesh,
                alapMaterial = Liveries.Neutral,
                kekMaterial = Liveries.Machine,
                pirosMaterial = Liveries.MachineEnemy,
            }
        );
        point
            .AddChild("Ring")
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Radius = RepairRadius,
                    Thickness = RingWidth,
                    Color = Theme.Confirm,
                    Spin = 10,
                }
            );
    }

    /// <summary>A capture post stands in the way like the factory does.</summary>
    private static T Post<T>(T zone)
        where T : CapturePoint
    {
        // Works only on a zone that has been through Zone, which makes the "Look" child.
        zone.Object.Child("Look").Add(new Obstacle { Size = new(PostSide, 1, PostSide) });
        // Handing the zone back with its own type lets MoneyCentreAt go on to set fields that only
        // ZaszloPenz has.
        return zone;
    }

    /// <summary>The building's masses, which stand in the way of shots as scenery does.</summary>
    private static void Solid(SceneObject look, string mesh)
    {
        // The tag goes on the look and not on the point, which keeps its own ToolBox tag and its
        // trigger.
        look.Tag = Tags.Obstacle;
        // A mesh missing from Solids throws here, so a new building needs an entry before its
        // template can be built. The bio factory, for one, gets two boxes.
        foreach (var (centre, size) in Solids[mesh])
            look.Add(new BoxCollider { Centre = centre, Size = size });
    }

    /// <summary>The building, its trigger, the three rings that show who is winning it, and its sight.</summary>
    private static T Zone<T>(SceneObject point, string mesh)
        where T : CapturePoint, new()
    {
        (point.Tag, point.Layer) = (Tags.ToolBox, Layer.IgnoreRaycast);
        // Sits on the point itself, apart from the solid boxes on "Look", so entering the zone and
        // hitting the building remain separate events.
        point.Add(new SphereCollider { IsTrigger = true, Radius = ZoneRadius });
        var look = point.AddChild("Look");
        look.Add(
            new MeshView
            {
                Mesh = mesh,
                Material = Liveries.Neutral,
                Shadow = ShadowMode.Full,
            }
        );
        Solid(look, mesh);
        point.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = point.Name });
        var zone = point.Add(new T());
        // The neutral ring is kept as its GroundMark, while the green and red ones are kept as
        // scene objects. Those two start fully transparent, so at first only the white ring can be
        // seen.
        zone.elfoglaltsagJelzo = Ring(point, "Neutral", Color.White);
        zone.elfoglaltsagJelzoKeszZoldGO = Ring(point, "Green", Color.Clear).Object;
        zone.elfoglaltsagJelzoKeszPirosGO = Ring(point, "Red", Color.Clear).Object;
        // Starts inactive, so the sight mark is not drawn until its object is switched on.
        zone.gyarLatotavGO = point.AddChild("Sight", active: false);
        zone.gyarLatotavGO.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = SightRadius,
                Color = Theme.Confirm.WithAlpha(0.25f),
                Spin = 4,
            }
        );
        return zone;
    }

    /// <summary>
    /// The three rings differ only in name and colour. They lie exactly on top of one another, so
    /// colour alone decides which one shows.
    /// </summary>
    private static GroundMark Ring(SceneObject point, string name, Color color) =>
        point
            .AddChild(name)
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Radius = ZoneRadius,
                    Thickness = RingWidth,
                    Color = color,
                    Spin = 10,
                }
            );
}
