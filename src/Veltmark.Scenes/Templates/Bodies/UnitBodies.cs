using Veltmark.Art.Models;
using Veltmark.Game;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>
/// Gives a unit its visible parts: the children "Body" and "Tower", and the <see cref="BodyParts"/> that name them.
/// The unit stands at y = 0. A soldier's animator is on <see cref="BodyParts.emberforma"/>.
/// </summary>
public static class UnitBodies
{
    private const int MostAxles = 3;

    /// <summary>A commander, which becomes the chosen type when it is created.</summary>
    public static BodyParts AddCommander(SceneObject unit, Side side)
    {
        var parts = GenericParts.AddTo(unit, MostAxles);
        parts.emberforma = FigureBodies
            .AddSoldier(parts.chassis.Parent!, side, UnitKinds.Soldier, OwnLivery(side))
            .Object;
        parts.takaroElem = parts.chassis.AddChild("Cover", active: false);
        parts.takaroElem.Add(
            new MeshView
            {
                Mesh = VehicleMeshes.Cover,
                Material = OwnLivery(side),
                Shadow = ShadowMode.MapOnly,
            }
        );
        AddAssembly(unit, side);
        return parts;
    }

    /// <summary>A vehicle or soldier of one of the <see cref="UnitKinds"/>.</summary>
    public static BodyParts AddOwn(SceneObject unit, Side side, string kind)
    {
        var parts = AddModel(unit, side, kind, OwnLivery(side));
        var assembly = AddAssembly(unit, side);
        (assembly.valasztottTank3, assembly.meshes) = (kind, VehicleMeshes.Of(PlanOf(side, kind)));
        return parts;
    }

    /// <summary>A vehicle or soldier of one of the <see cref="EnemyKinds"/>, which fights for the given side.</summary>
    public static BodyParts AddEnemy(SceneObject unit, Side side, string enemyKind)
    {
        if (BodyPlans.FindEnemy(enemyKind) is not { } plan)
            return AddArranged(unit, side, PlanOf(side, UnitKinds.Soldier), enemyKind, EnemyLivery(side));

        unit.Add<meshServiceEnemy>();
        return AddArranged(unit, side, plan, enemyKind, EnemyLivery(side));
    }

    /// <summary>Only the looks of one of the <see cref="UnitKinds"/>, as for a menu, a portrait or a wreck.</summary>
    public static BodyParts AddModel(SceneObject owner, Side side, string kind, string livery) =>
        AddArranged(owner, side, PlanOf(side, kind), kind, livery);

    /// <summary>For a tower or a building, this is all there is to add: it has the kind's values loaded.</summary>
    public static BodyAssembly AddAssembly(SceneObject unit, Side side) =>
        unit.Add<BodyAssembly>(side == Side.Machine ? new meshService() : new meshServiceMUT());

    public static string OwnLivery(Side side) => side == Side.Machine ? Liveries.Machine : Liveries.Bio;

    public static string EnemyLivery(Side side) => side == Side.Machine ? Liveries.MachineEnemy : Liveries.BioEnemy;

    private static BodyPlan PlanOf(Side side, string kind) =>
        BodyPlans.Find(side, kind) ?? throw new UnknownAddressException("body", kind);

    private static BodyParts AddArranged(SceneObject owner, Side side, BodyPlan plan, string kind, string livery)
    {
        var parts = GenericParts.AddTo(owner, plan.Axles.Length);
        if (plan.Form == BodyForm.Infantry)
            parts.emberforma = FigureBodies.AddSoldier(parts.chassis.Parent!, side, kind, livery).Object;
        parts.Arrange(plan, VehicleMeshes.Of(plan));
        parts.Paint(plan, _ => livery);
        return parts;
    }
}
