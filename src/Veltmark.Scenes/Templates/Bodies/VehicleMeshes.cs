using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Vehicles;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>
/// Joins each body plan to its model. Models are drawn at their true size and height; here each part is taken into the
/// space of the object that will carry it, so that the plan's offsets and scales put it back where it was drawn.
/// </summary>
public static class VehicleMeshes
{
    public const string Cover = "vehicles/cover";

    private static readonly Dictionary<string, VehicleModel> Models = new()
    {
        [UnitKinds.MK1] = GunTanks.Light,
        [UnitKinds.MK2] = GunTanks.Medium,
        [UnitKinds.MK3] = GunTanks.Heavy,
        [UnitKinds.MK4] = GunTanks.Artillery,
        [UnitKinds.MK5] = SpecialTanks.LightRockets,
        [UnitKinds.MK6] = SpecialTanks.HeavyRockets,
        [UnitKinds.MK7] = SpecialTanks.Laser,
        [UnitKinds.MK8] = SpecialTanks.Tanker,
        [UnitKinds.Harvester] = SpecialTanks.Harvester,
        [UnitKinds.MX4] = ArmouredCars.Raider,
        [UnitKinds.MX5] = ArmouredCars.Scout,
        [UnitKinds.MX6] = ArmouredCars.Carrier,
        [UnitKinds.MX6Radar] = ArmouredCars.RadarCarrier,
        [UnitKinds.MX6Rocket] = ArmouredCars.RocketCarrier,
        [UnitKinds.MX6Solar] = ArmouredCars.SolarCarrier,
        [UnitKinds.Buggy] = ScrapCars.Buggy,
        [UnitKinds.BuggyPistol] = ScrapCars.Buggy,
        [UnitKinds.Wagon] = ScrapCars.Wagon,
        [UnitKinds.Car] = ScrapCars.Car,
        [UnitKinds.Pickup] = ScrapCars.Pickup,
        [UnitKinds.Bus] = ScrapTrucks.Bus,
        [UnitKinds.Crane] = ScrapTrucks.Crane,
        [UnitKinds.Truck] = ScrapTrucks.Truck,
        [UnitKinds.Trailer] = ScrapTrucks.Trailer,
    };

    public static IEnumerable<BodyPlan> PlansOf(Side side) =>
        BodyPlans.Of(side).Where(plan => plan.Form == BodyForm.Vehicle);

    public static void Register(Catalog catalog)
    {
        catalog.Add(Cover, () => ScrapCars.Cover().ToMesh());
        foreach (var plan in Enum.GetValues<Side>().SelectMany(PlansOf))
            Register(catalog, plan, Models[plan.Kind]);
    }

    /// <summary>The burnt-out shell that a vehicle of this plan leaves.</summary>
    public static string WreckOf(BodyPlan plan) => $"wrecks/{plan.SpecKey}";

    public static BodyMeshes Of(BodyPlan plan)
    {
        Asset<Mesh> Part(PartPlan? part, string name) => part is null ? null : AddressOf(plan, name);
        return new(
            Part(plan.Hull, nameof(plan.Hull)),
            Part(plan.Turret, nameof(plan.Turret)),
            Part(plan.Gun, nameof(plan.Gun)),
            [.. VehicleMotions.Wheels.Take(plan.Axles.Length * 2).Select(wheel => AddressOf(plan, wheel))]
        );
    }

    private static string AddressOf(BodyPlan plan, string part) => $"vehicles/{plan.SpecKey}/{part}";

    private static void Register(Catalog catalog, BodyPlan plan, VehicleModel model)
    {
        void Add(string name, PartPlan? part, float carrierHeight, Func<Model>? draw)
        {
            if (part is not null && draw is not null)
                catalog.Add(AddressOf(plan, name), () =>
                    Fitted(draw(), part.At + Vector3.Up * carrierHeight, part.Scale)
                );
        }

        Add(nameof(plan.Hull), plan.Hull, plan.Clearance, model.Hull);
        Add(nameof(plan.Turret), plan.Turret, plan.Pivot.Y, model.Turret);
        Add(nameof(plan.Gun), plan.Gun, plan.Pivot.Y, model.Gun);
        foreach (var (i, wheel) in VehicleMotions.Wheels.Take(plan.Axles.Length * 2).Index())
            catalog.Add(AddressOf(plan, wheel), () => Wheel(plan, model, plan.Axles[i / 2], isLeft: i % 2 == 0));
        if (!catalog.Has<Mesh>(WreckOf(plan)))
            catalog.Add(WreckOf(plan), () =>
                Wrecks.Of(model, WheelsOnTheGround(plan), plan.SpecKey.Sum(letter => letter)).ToMesh()
            );
    }

    private static Vector3[] WheelsOnTheGround(BodyPlan plan) =>
        [.. plan.Axles.Select(axle => axle.Right + Vector3.Up * plan.Clearance)];

    private static Mesh Fitted(Model model, Vector3 at, Vector3 scale) => Unscaled(model.Shaded().At(-at), scale);

    /// <summary>A wheel is as large as it takes to reach the ground from its axle.</summary>
    private static Mesh Wheel(BodyPlan plan, VehicleModel model, Axle axle, bool isLeft) =>
        Unscaled(model.Wheel(axle.Right.Y + plan.Clearance).Turned(heading: isLeft ? 180 : 0), axle.Scale);

    private static Mesh Unscaled(Model model, Vector3 scale) => model.Warped(point => point / scale).ToMesh();
}
