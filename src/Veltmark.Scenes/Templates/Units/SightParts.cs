using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>
/// What a unit shows of itself only while a camera sees it (its bar, and a vehicle's sway), and for the player's
/// units the sight ring that the fog of war is lifted by.
/// </summary>
internal static class SightParts
{
    public static void Add(UnitTemplate unit)
    {
        var (body, type) = (unit.Object, unit.Type);
        var optimizer = body.Add(
            new VisiblyOptimizer
            {
                SeenRadius = MathF.Max(1, type.Size.Length() / 2),
                hpBarMainObj = body.Find(PartNames.HPBar),
                kirMovement = body.Get<KirMovement>(),
                enemyMovement = body.Get<EnemyMove>(),
            }
        );
        if (type.Form == UnitForm.Vehicle && body.Get<BodyParts>() is { } parts)
            AddSway(body, optimizer, parts.chassis);
        if (type.IsPlayers && body.Get<RangedAttack>() is { } brain)
            brain.fogOfLatotavKarika = body.AddChild("SightRing", active: false);
    }

    private static void AddSway(SceneObject body, VisiblyOptimizer optimizer, SceneObject chassis)
    {
        var sway = body.Add(new VehicleBobbing { vehicleBody = chassis });
        sway.Enabled = false;
        optimizer.vehiBobbingSCR = sway;
        body.Get<KirMovement>()?.jarmuDontoSCR = sway;
        body.Get<KirMovement>()?.visiblyOptimizerSCR = optimizer;
        body.Get<EnemyMove>()?.jarmuDontoSCR = sway;
        body.Get<EnemyMove>()?.visiblyOptimizerSCR = optimizer;
        body.Get<kirMovement2>()?.jarmuDontoSCR = sway;
    }
}
