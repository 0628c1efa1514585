/*
 * Measures the damage of each gun in the hands of a commander, a unit, a tower and an enemy, and
 * checks mines separately. A shot is staged in a fixed order: Place sets the shooter down, Hold
 * keeps it from firing, Place adds the target, Arm gives the shooter one gun of known damage, and
 * Hold releases it. The test then stops at the first loss of hit points and compares it with the
 * known damage times a factor for the case. Targets have no armour, so nothing else changes the
 * figure.
 */
using Veltmark.Art.Models.Props;
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Tests.Game.Weapons;

public sealed class GunDamageTests : IDisposable
{
    private const float Damage = 10;
    /// <summary>
    /// Greater than the distance of 12 between shooter and target, so a shooter can fire from where
    /// it stands.
    /// </summary>
    private const float Range = 20;
    private const float Apart = 12;
    private readonly Sandbox game = Sandbox.Open("v4");

    public enum Shooter
    {
        Commander,
        Unit,
        Tower,
        Enemy,
    }

    public void Dispose() => game.Dispose();

    // A homing blast takes in a vehicle's hit box and its upper body alike, and hurts it once.
    // A straight shot's first hit is a touch on the way, or at the aim point when it passes a soldier's narrow box.
    [Theory]
    [InlineData(Shooter.Commander, Guns.Bullet, false, 1)]
    [InlineData(Shooter.Commander, Guns.Pistol, true, 3)]
    [InlineData(Shooter.Commander, Guns.Rocket, false, 1)]
    [InlineData(Shooter.Commander, Guns.Homing, false, 1)]
    [InlineData(Shooter.Commander, Guns.Laser, false, 1)]
    [InlineData(Shooter.Commander, Guns.Flame, true, 2.2f)]
    [InlineData(Shooter.Commander, Guns.Emp, false, 2.2f)]
    [InlineData(Shooter.Unit, Guns.Bullet, true, 1)]
    [InlineData(Shooter.Unit, Guns.Pistol, false, 0.5f)]
    [InlineData(Shooter.Unit, Guns.Rocket, true, 1.5f)]
    [InlineData(Shooter.Unit, Guns.Homing, true, 1)]
    [InlineData(Shooter.Unit, Guns.Laser, true, 1)]
    [InlineData(Shooter.Unit, Guns.Flame, false, 1 / 1.2f)]
    [InlineData(Shooter.Unit, Guns.Emp, true, 1 / 3f)]
    [InlineData(Shooter.Tower, Guns.Bullet, false, 1)]
    [InlineData(Shooter.Tower, Guns.Pistol, true, 3)]
    [InlineData(Shooter.Tower, Guns.Rocket, false, 1)]
    [InlineData(Shooter.Tower, Guns.Homing, false, 1)]
    [InlineData(Shooter.Tower, Guns.Laser, false, 1)]
    [InlineData(Shooter.Tower, Guns.Flame, false, 1 / 1.2f)]
    [InlineData(Shooter.Tower, Guns.Emp, false, 2.2f)]
    [InlineData(Shooter.Enemy, Guns.Bullet, false, 1)]
    [InlineData(Shooter.Enemy, Guns.Pistol, false, 0.5f)]
    [InlineData(Shooter.Enemy, Guns.Rocket, true, 1.5f)]
    [InlineData(Shooter.Enemy, Guns.Homing, false, 1)]
    [InlineData(Shooter.Enemy, Guns.Laser, false, 1)]
    [InlineData(Shooter.Enemy, Guns.Flame, true, 2.2f)]
    [InlineData(Shooter.Enemy, Guns.Emp, false, 2.2f)]
    public void Every_gun_does_its_damage_whoever_fires_it(Shooter who, string gun, bool infantry, float factor)
    {
        var shooter = Place(who, at: new(0, 0, 70));
        // Held before the target appears; otherwise the shooter could open fire with its own gun
        // while the target is still being set up.
        Hold(shooter, true);
        var target = Place(TargetOf(who, infantry), at: new(0, 0, 70 + Apart));
        Arm(shooter, gun);
        Hold(shooter, false);
        // Read before any time runs after the release, so the first hit cannot be missed.
        var full = target.HP;

        // Stops as soon as the target has lost anything, so later hits do not add to the loss
        // being measured.
        Assert.True(game.RunUntil(() => target.HP < full, seconds: 8), $"{gun} never hit");

        // With a damage of 10, a factor of 3 must cost 30 hit points, 0.5 must cost 5, and 1 / 1.2
        // about 8.33, hence the small tolerance.
        Assert.Equal(Damage * factor, full - target.HP, 0.01f);
    }

    [Fact]
    public void A_commander_lays_mines_that_go_off_under_an_enemy()
    {
        var commander = Place(Shooter.Commander, at: new(0, 0, 70));
        var brain = commander.Object.Require<RangedAttack>();
        Arm(commander, Guns.Bullet);
        // The mine goes beside the bullet gun: keepGun leaves the bullet projectile enabled, the
        // mine's own one disabled, and the commander's chosen gun unchanged.
        Arm(commander, Guns.Mine, keepGun: true);
        brain.GunValtas();
        var enemy = Place(EnemyKinds.MK4, at: new(0, 0, 70 + Apart));
        // Laying takes time, so the test waits up to 8 seconds for a mine that is running; one
        // that is not does not count.
        Assert.True(game.RunUntil(() => game.Scene.FindAll<Mine>().Any(mine => mine.IsRunning), 8));

        var mine = game.Scene.FindAll<Mine>().First(mine => mine.IsRunning);
        Assert.Equal(Ordnance.Mine, mine.Get<MeshView>()?.Mesh.Address);
        Assert.Equal(1, mine.Object.Up.Y, 0.001f);
        Assert.Equal(0.3f, mine.Object.LocalScale.Y);
        var full = enemy.HP;
        // The enemy is moved onto the mine, so the test does not depend on it driving there. It
        // has no armour and loses exactly the 10 set in Arm.
        enemy.Object.Position = mine.Position;
        game.Run(0.2f);

        Assert.Equal((Guns.Bullet, Damage), (brain.actualGun, full - enemy.HP));
    }

    private Root3 Place(Shooter who, Vector3 at) =>
        who switch
        {
            Shooter.Commander => Commander2(at),
            Shooter.Unit => Place(UnitKinds.MK4, at),
            Shooter.Tower => Place(UnitKinds.BulletTower, at),
            _ => Place(EnemyKinds.MK4, at),
        };

    private Root3 Commander2(Vector3 at)
    {
        // The second commander already stands in the scene, so it is moved and not spawned. Its
        // armour and hit points stay as they are, which does not matter as it serves as a shooter.
        var commander = game.Scene.FindTagged(Tags.SecondCommander)!.Require<Root3>();
        commander.Object.Position = at;
        commander.Object.Heading = 0;
        game.Run(1.2f);
        return commander;
    }

    /// <summary>
    /// An enemy needs a target on the player's side, and the other shooters need an enemy; the flag
    /// chooses between a soldier and a vehicle.
    /// </summary>
    private static string TargetOf(Shooter who, bool infantry) =>
        (who, infantry) switch
        {
            (Shooter.Enemy, true) => UnitKinds.Soldier,
            (Shooter.Enemy, false) => UnitKinds.MK4,
            (_, true) => EnemyKinds.MachineSoldier,
            _ => EnemyKinds.MK4,
        };

    /// <summary>A started unit that neither moves nor fights back, without armour and with plenty of hit points.</summary>
    private Root3 Place(string template, Vector3 at)
    {
        var unit = game.Scene.Spawn(template, at).GetInChildren<Root3>()!;
        // The unit's start-up runs first, so that the values set below are not overwritten by
        // those of its type.
        game.Run(1.2f);
        unit.SetArmour(0);
        unit.SetHitPoints(1000);
        unit.SetMaxHitPoints(1000);
        return unit;
    }

    /// <summary>Keeps a unit from firing while its target is set up.</summary>
    private static void Hold(Root3 unit, bool held)
    {
        foreach (var component in unit.Object.Components)
        {
            // A unit with a RangedAttackTW keeps its RangedAttack switched off even on release, so
            // that a tower fires through one component and not through both.
            if (component is RangedAttack or RangedAttackTW or EnemyRangedAttack)
                component.Enabled = !held && (component is not RangedAttack || unit.Get<RangedAttackTW>() is null);
        }
    }

    /// <summary>Gives the unit one gun of a known damage, the only one enabled on its template.</summary>
    private static void Arm(Root3 unit, string gun, bool keepGun = false)
    {
        var template = unit.Object.Find(PartNames.Projectile)!;
        foreach (var component in template.Components)
        {
            // Done before the chosen gun is set up, since this may switch off that gun's
            // projectile too; it is enabled again below.
            if (component is Projectile other && !keepGun)
                other.Enabled = false;
        }

        // Uses the template's own projectile for this gun if there is one, and otherwise adds a
        // new one, so a shooter can be given a gun its type does not carry.
        var shot = Projectile.On(template, gun) ?? template.Add(Fresh(gun));
        (shot.creator, shot.Enabled, shot.baseDMG, shot.accuracy) = (unit.Object, !keepGun, Damage, 0);
        (shot.atckRange, shot.reloadSpeed) = (Range, 1);
        // Skipped with keepGun, so that the commander goes on using its present gun. Sight is set
        // 10 beyond the range.
        if (unit.Get<RangedAttack>() is { } brain && !keepGun)
        {
            brain.SetGun(gun);
            brain.SetRange(Range);
            brain.SetSight(brain.rangeIgazitva, Range + 10);
        }
        // Comes after the projectiles have been switched, so that the tower checks its gun against
        // the new set.
        unit.Get<RangedAttackTW>()?.checkGun();
        if (unit.Get<EnemyRangedAttack>() is { } enemy)
        {
            enemy.CarryGun(gun);
            enemy.SetRange(Range);
        }
        // The detector reaches 30, well past the target at 12, so the shooter can find it without
        // moving.
        unit.Object.Find(PartNames.Detector)!.Require<Detector3>().ChangeDetectionDistance(Range + 10);
    }

    /// <summary>
    /// Any name without an arm of its own yields a mine, so a new gun must be added here before it
    /// can be tested.
    /// </summary>
    private static Projectile Fresh(string gun) =>
        gun switch
        {
            Guns.Bullet => new Bullet(),
            Guns.Pistol => new Pistol(),
            Guns.Rocket => new Rocket(),
            Guns.Homing => new Homing(),
            Guns.Laser => new Laser(),
            Guns.Flame => new Flame(),
            Guns.Emp => new EMP(),
            _ => new Mine(),
        };
}
