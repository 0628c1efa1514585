using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>The second barrels: a twin of the main gun on the light and heavy tanks, a rocket pod on the launchers.</summary>
internal static class TwinBarrels
{
    /// <summary>What the pod's rocket does; its range is the main gun's.</summary>
    private const float PodRocketDamage = 3;

    private static readonly string[] TwinGuns = [UnitKinds.MK1, UnitKinds.MK3, EnemyKinds.MK1, EnemyKinds.MK3];
    private static readonly string[] RocketPods = [UnitKinds.MK5, UnitKinds.MK6, EnemyKinds.MK5, EnemyKinds.MK6];

    public static void Add(UnitTemplate unit, SceneObject template, SceneObject? barrel)
    {
        var kind = unit.Type.Kind;
        if (unit.Object.Get<BodyParts>() is not { } body || !(TwinGuns.Contains(kind) || RocketPods.Contains(kind)))
            return;

        var isPod = RocketPods.Contains(kind);
        var second = isPod ? PodTemplate(unit) : template;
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
            second,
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
