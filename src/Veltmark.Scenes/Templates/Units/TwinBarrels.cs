using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Plans;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>
/// The second barrels that a body plan asks for: a twin of the main gun on the light and heavy tanks, a rocket pod on
/// the launchers.
/// </summary>
internal static class TwinBarrels
{
    /// <summary>What the pod's rocket does; its range is the main gun's.</summary>
    private const float PodRocketDamage = 3;

    public static void Add(UnitTemplate unit, SceneObject template, SceneObject? barrel)
    {
        var second = unit.Type.Plan?.Twin ?? Twin.None;
        if (unit.Object.Get<BodyParts>() is not { } body || second == Twin.None)
            return;

        var isPod = second == Twin.Launcher;
        var shot = isPod ? PodTemplate(unit) : template;
        var flash = unit.Scene.Template(ShotEffects.Flash(Guns.Bullet));
        TwinBarrel twin = unit.Type.Role switch
        {
            UnitRole.Enemy => new DuplaCsovuKiegScriptEnemy { rngAttack = unit.Object.Get<EnemyRangedAttack>() },
            _ when isPod => new DuplaLRocketScript { rngAttack = unit.Object.Get<RangedAttack>() },
            _ => new DuplaCsovuKiegScript
            {
                rngAttack = unit.Object.Get<RangedAttack>(),
                pistolLovesAnim = unit.Scene.Template(ShotEffects.Flash(Guns.Pistol)),
            },
        };
        (twin.agyu2, twin.weapon, twin.bullet2, twin.bulletLovesAnim) = (
            isPod ? body.orraLrocket : body.orraHeavy,
            barrel,
            shot,
            flash
        );
        unit.Object.Add(twin);
    }

    private static SceneObject PodTemplate(UnitTemplate unit)
    {
        var pod = unit.Object.AddChild("Bullet2", active: false);
        var rocket = pod.Add(
            new Rocket
            {
                creator = unit.Object,
                baseDMG = PodRocketDamage,
                bigExpo = unit.Scene.Template(ShotEffects.SmallBlast),
            }
        );
        rocket.look = ShotLooks.Add(pod, Guns.Rocket);
        return pod;
    }
}
