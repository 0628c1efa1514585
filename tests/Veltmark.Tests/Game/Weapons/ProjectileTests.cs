/*
 * Fires single projectiles at units that can neither move nor shoot, and checks how often and whom
 * they hit. Place sets up the units in a row running north from z = 70, and Fire sends off a copy
 * of the shooter's own projectile with a fixed damage of 20 and no armour to reduce it. The bolt
 * and the artillery missile are copied straight from scene templates instead. The tests then run
 * the clock until the shot is gone or has struck, and read the loss from the 1000 hit points that
 * Place gave.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Tests.Game.Weapons;

public sealed class ProjectileTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_landed_shot_hits_once_and_nothing_flies_while_paused()
    {
        var (shooter, target) = (Place(UnitKinds.MK5, 0), Place(EnemyKinds.MK4, 12));
        var rocket = Fire<Rocket>(shooter, target);
        game.World.Time.Scale = 0;
        // The position is read after the clock is stopped, so any difference a second later is
        // movement during the pause.
        var start = rocket.Position;
        game.Run(1);
        Assert.Equal((start, 1000f), (rocket.Position, target.HP));

        game.World.Time.Scale = 1;
        Assert.True(game.RunUntil(() => target.HP < 1000, 2));
        var afterFirst = target.HP;
        // The clock stops right at the hit, where a rocket still touching its target could strike
        // again; the second that follows at normal speed gives it time to disappear.
        game.World.Time.Scale = 0;
        game.Run(1);
        game.World.Time.Scale = 1;
        game.Run(1);

        Assert.Equal(afterFirst, target.HP);
        Assert.False(rocket.Exists());
    }

    [Fact]
    public void A_shot_whose_shooter_is_gone_still_hits_and_spares_the_shooters_side()
    {
        var (shooter, target) = (Place(UnitKinds.MK2, 0), Place(EnemyKinds.MK4, 12));
        // The friend stands 0.3 m behind the target, close enough for the same shot to reach it.
        var friend = Place(UnitKinds.MK2, 12.3f);
        Fire<Bullet>(shooter, target);
        // With the whole shooter gone before the hit, the shot can't ask it which side to spare.
        shooter.Object.Root.Destroy();

        Assert.True(game.RunUntil(() => target.HP < 1000, 2));
        Assert.Equal(1000, friend.HP);
    }

    [Fact]
    public void A_homing_lock_on_a_unit_damages_it_once_and_leaves_it_standing()
    {
        var (shooter, target) = (Place(UnitKinds.RocketSoldier, 0), Place(EnemyKinds.MK4, 12));
        var missile = Fire<Homing>(shooter, target);
        missile.MarkWith(target.Object);

        Assert.True(game.RunUntil(() => !missile.Exists(), 2.5f));
        // The lock's mark is the unit itself here, so switching the mark off along with the
        // missile would take the unit away too.
        Assert.True(target.Object.IsActive);
        Assert.Equal(1000 - 20, target.HP); // its hit box and its body are both in the blast
    }

    [Fact]
    public void A_homing_missile_arrives_even_when_long_frames_jump_its_arrival()
    {
        var (shooter, near) = (Place(UnitKinds.RocketSoldier, 0), Place(EnemyKinds.MK4, 12));
        // The unit is moved 3.5 m east of the aim point at z = 82, so only a blast on arrival
        // there can hurt it.
        near.Object.Position += new Vector3(3.5f, 0, 0);
        var aim = game.Scene.Add("Aim", new(0, 0, 82));
        aim.Tag = Tags.AimTarget;
        var missile = Fire<Homing>(shooter, near);
        // Fire has already aimed at the unit; clearing that leaves the aim point as the goal.
        missile.AimAt(null);
        missile.AimAtThing(aim);
        game.World.Time.Scale = 12; // steps of a fifth of a second: the last before arrival is 1.5 m up

        Assert.True(game.RunUntil(() => !missile.Exists(), 1));
        Assert.True(near.HP < 1000);
    }

    [Fact]
    public void A_magic_bolt_flies_through_a_barrel_setting_it_off_and_strikes_the_unit_beyond()
    {
        var (shooter, target) = (Place(UnitKinds.MK2, 0), Place(EnemyKinds.MK4, 14));
        var barrel = game.Scene.Spawn("ExplosiveBarrel", new(0, 0, 75));
        barrel.Active = true;
        var muzzle = shooter.Object.Find(PartNames.Tower + "/" + PartNames.Muzzle)!.Position;
        var bolt = game.Scene.Template(TemplateNames.MagicBolt).Copy(muzzle, Quaternion.Identity).Require<Magic>();
        (bolt.creator, bolt.baseDMG) = (shooter.Object, 20);
        bolt.AimAt(target);
        bolt.Object.Active = true;
        // One step is enough for the bolt to put up its target mark, which has to be off again
        // once the bolt is gone.
        game.Step();
        Assert.True(bolt.kirShotTarget!.IsActive);

        Assert.True(game.RunUntil(() => !bolt.Exists(), 2));
        Assert.False(barrel.Exists());
        Assert.True(target.HP < 1000);
        Assert.False(bolt.kirShotTarget.IsActive);
    }

    [Fact]
    public void An_artillery_missile_blasts_thirteen_times_on_a_fixed_clock()
    {
        var target = Place(EnemyKinds.MK4, 40);
        var template = game.Scene.Template("ArtilleryMissile");
        var missile = template.Copy(target.Position with { Y = 30 }, Quaternion.Identity).Require<MissileScript>();
        missile.AimAt(target.Position, missile.artySCR);
        missile.Object.Active = true;

        Assert.True(game.RunUntil(() => !missile.Exists(), 6));
        // Thirteen blasts of 33 take 429 and leave 571; one blast more or fewer changes the sum.
        Assert.Equal(1000 - 13 * 33, target.HP);
    }

    /// <summary>A started unit without armour, brain or drive, with plenty of hit points, so many metres north.</summary>
    private Root3 Place(string template, float north)
    {
        var unit = game.Scene.Spawn(template, new(0, 0, 70 + north)).GetInChildren<Root3>()!;
        // The unit runs first and is changed afterwards, so that nothing it sets while starting
        // replaces the values below.
        game.Run(1.2f);
        foreach (var component in unit.Object.Components)
        {
            if (component is RangedAttack or Veltmark.Game.Enemy.EnemyRangedAttack or Agent)
                component.Enabled = false;
        }

        unit.SetArmour(0);
        unit.SetHitPoints(1000);
        unit.SetMaxHitPoints(1000);
        return unit;
    }

    private static T Fire<T>(Root3 shooter, Root3 target)
        where T : Projectile, new()
    {
        var template = shooter.Object.Find(PartNames.Projectile)!;
        // The values go onto the shooter's template, where the copy below picks them up. A
        // component for this gun is reused if there is one, and added otherwise.
        var shot = Projectile.On(template, new T().Gun) ?? template.Add(new T());
        (shot.creator, shot.baseDMG, shot.accuracy) = (shooter.Object, 20, 0);
        var muzzle = shooter.Object.Find(PartNames.Tower + "/" + PartNames.Muzzle)!;
        var copy = template.Copy(muzzle.Position, Quaternion.Identity);
        // The template can carry components for other guns as well, and only the one under test
        // may act.
        foreach (var component in copy.Components)
            component.Enabled = component is T;
        var flying = copy.Require<T>();
        flying.AimAt(target);
        // The copy is switched on last, when it already has its target.
        copy.Active = true;
        return flying;
    }
}
