using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Vehicles;
using Veltmark.Game;
using Veltmark.Game.Kinds;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;
using static Veltmark.Scenes.Templates.Bodies.KindLooks;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>
/// Joins each body plan to its model. Models are drawn at their true size and height; here each part is taken into the
/// space of the object that will carry it, so that the plan's offsets and scales put it back where it was drawn.
/// </summary>
public static class VehicleMeshes
{
    public const string Cover = "vehicles/cover";

    /// <summary>The model of each vehicle of the kinds, keyed as its body plan is.</summary>
    private static readonly KindLook<VehicleModel>[] Models =
    [
        Look(Side.Machine, UnitKinds.MK1, GunTanks.Light),
        Look(Side.Machine, UnitKinds.MK2, GunTanks.Medium),
        Look(Side.Machine, UnitKinds.MK3, GunTanks.Heavy),
        Look(Side.Machine, UnitKinds.MK4, GunTanks.Artillery),
        Look(Side.Machine, UnitKinds.MK5, SpecialTanks.LightRockets),
        Look(Side.Machine, UnitKinds.MK6, SpecialTanks.HeavyRockets),
        Look(Side.Machine, UnitKinds.MK7, SpecialTanks.Laser),
        Look(Side.Machine, UnitKinds.MK8, SpecialTanks.Tanker),
        Look(Side.Machine, UnitKinds.Harvester, SpecialTanks.Harvester),
        Look(Side.Machine, UnitKinds.MX4, ArmouredCars.Raider),
        Look(Side.Machine, UnitKinds.MX5, ArmouredCars.Scout),
        Look(Side.Machine, UnitKinds.MX6, ArmouredCars.Carrier),
        Look(Side.Machine, UnitKinds.MX6Radar, ArmouredCars.RadarCarrier),
        Look(Side.Machine, UnitKinds.MX6Rocket, ArmouredCars.RocketCarrier),
        Look(Side.Machine, UnitKinds.MX6Solar, ArmouredCars.SolarCarrier),
        Look(Side.Bio, UnitKinds.Buggy, ScrapCars.Buggy),
        Look(Side.Bio, UnitKinds.BuggyPistol, ScrapCars.Buggy),
        Look(Side.Bio, UnitKinds.Wagon, ScrapCars.Wagon),
        Look(Side.Bio, UnitKinds.Car, ScrapCars.Car),
        Look(Side.Bio, UnitKinds.Pickup, ScrapCars.Pickup),
        Look(Side.Bio, UnitKinds.Bus, ScrapTrucks.Bus),
        Look(Side.Bio, UnitKinds.Crane, ScrapTrucks.Crane),
        Look(Side.Bio, UnitKinds.Truck, ScrapTrucks.Truck),
        Look(Side.Bio, UnitKinds.Trailer, ScrapTrucks.Trailer),
    ];

    /// <summary>
    /// A vehicle of the kinds whose body plan has no model, and a model for no vehicle with a body plan, each by its line.
    /// </summary>
    public static IEnumerable<string> Problems() => Problems(Models, UnitDefinitions.Every);

    public static IEnumerable<string> Problems(
        IReadOnlyList<KindLook<VehicleModel>> models,
        IEnumerable<UnitDefinition> kinds
    ) => KindLooks.Problems(models, "model", HasBody, kinds);

    private static bool HasBody(UnitDefinition row) =>
        row.Form == KindForm.Vehicle && BodyPlans.Find(row.Side, row.Own) is { Form: BodyForm.Vehicle };

    public static IEnumerable<BodyPlan> PlansOf(Side side) =>
        BodyPlans.Of(side).Where(plan => plan.Form == BodyForm.Vehicle);

    public static void Register(Catalog catalog)
    {
        catalog.Add(Cover, () => ScrapCars.Cover().ToMesh());
        foreach (var side in Enum.GetValues<Side>())
        foreach (var plan in PlansOf(side))
            Register(catalog, plan, ModelOf(side, plan));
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

    private static VehicleModel ModelOf(Side side, BodyPlan plan) =>
        Models.FirstOrDefault(model => model.Side == side && model.Kind == plan.Kind)?.Look
        ?? throw new UnknownAddressException("model", plan.Kind);

    private static string AddressOf(BodyPlan plan, string part) => $"vehicles/{plan.SpecKey}/{part}";

    private static void Register(Catalog catalog, BodyPlan plan, VehicleModel model)
    {
        void Add(string name, PartPlan? part, float carrierHeight, Func<Model>? draw)
        {
            if (part is not null && draw is not null)
                catalog.Add(AddressOf(plan, name), () =>
                    FarCopies.Of(
                        draw,
                        model => Fitted(model, part.At + Vector3.Up * carrierHeight, part.Scale),
                        UnitOf(part.Scale)
                    )
                );
        }

        Add(nameof(plan.Hull), plan.Hull, plan.Clearance, model.Hull);
        Add(nameof(plan.Turret), plan.Turret, plan.Pivot.Y, model.Turret);
        Add(nameof(plan.Gun), plan.Gun, plan.Pivot.Y, model.Gun);
        foreach (var (i, wheel) in VehicleMotions.Wheels.Take(plan.Axles.Length * 2).Index())
            catalog.Add(AddressOf(plan, wheel), () => Wheel(plan, model, plan.Axles[i / 2], isLeft: i % 2 == 0));
        if (!catalog.Has<Mesh>(WreckOf(plan)))
            catalog.Add(WreckOf(plan), () =>
                FarCopies.Of(
                    () => Wrecks.Of(model, WheelsOnTheGround(plan), plan.SpecKey.Sum(letter => letter)),
                    wreck => wreck.ToMesh()
                )
            );
    }

    private static Vector3[] WheelsOnTheGround(BodyPlan plan) =>
        [.. plan.Axles.Select(axle => axle.Right + Vector3.Up * plan.Clearance)];

    private static Mesh Fitted(Model model, Vector3 at, Vector3 scale) => Unscaled(model.Shaded().At(-at), scale);

    /// <summary>A wheel is as large as it takes to reach the ground from its axle.</summary>
    private static Mesh Wheel(BodyPlan plan, VehicleModel model, Axle axle, bool isLeft) =>
        FarCopies.Of(
            () => model.Wheel(axle.Right.Y + plan.Clearance).Turned(heading: isLeft ? 180 : 0),
            wheel => Unscaled(wheel, axle.Scale),
            UnitOf(axle.Scale)
        );

    /// <summary>The most of a mesh's own units that a metre of its model takes, in any direction.</summary>
    private static float UnitOf(Vector3 scale) =>
        1 / MathF.Min(MathF.Abs(scale.X), MathF.Min(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    private static Mesh Unscaled(Model model, Vector3 scale) => model.Warped(point => point / scale).ToMesh();
}
