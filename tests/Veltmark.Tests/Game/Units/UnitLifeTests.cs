/*
 * Follows units through the turning points of their lives: a commander's fall, wrecks exploding
 * and burning out, a sleeper waking, a protected civilian dying, and changes of stats or stance.
 * Each test case has its own sandbox on the v4 scene; one test enters another scene from there.
 * Units come from Field, wrecks from the Wreck helper, and time has to be run before delayed
 * effects such as removal can be seen.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Animation;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Stats;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Units;

public sealed class UnitLifeTests : IDisposable
{
    private const float Deadly = 1000;
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fallen_commander_stays_off_for_good_and_only_its_hit_points_come_back()
    {
        var commander = game.Commander;

        // The attacker is the object tagged as second commander, which makes the death count as
        // suicideCommander and leaves the kill count at 0.
        commander.TakeDamage(Deadly, DamageKinds.Rocket, game.Scene.FindTagged(Tags.SecondCommander));
        game.Run(3.1f);

        Assert.True(commander.achiCHKonMAP!.suicideCommander);
        // The commander's object must outlive its death, switched off, while its hit points return
        // to the maximum.
        Assert.True(commander.Object.Exists());
        Assert.False(commander.Object.Active);
        Assert.Equal((commander.maxHP, 0), (commander.HP, game.Account.allOfKilledNum));
    }

    [Fact]
    public void A_wreck_goes_off_once_for_blasts_and_for_vehicles_but_not_for_soldiers()
    {
        // The wrecks lie 8 apart, so that a unit set down on one does not touch its neighbour.
        var (blasted, rammed, walked) = (Wreck(0), Wreck(8), Wreck(-8));

        blasted.GolyotKapott();
        blasted.GolyotKapott();
        game.Field(EnemyKinds.MX4).Object.Position = rammed.Position;
        game.Field(EnemyKinds.BioSoldier).Object.Position = walked.Position;
        game.Run(0.4f);

        // Two explosions are expected: one from the blasted wreck in spite of its two calls, one
        // from the rammed wreck. The soldier's wreck adds none and remains.
        Assert.Equal(
            2,
            game.Scene.Roots.Count(root => root.Name == TemplateNames.VehicleExplosion + PartNames.CloneSuffix)
        );
        Assert.Equal((false, false, true), (blasted.Exists(), rammed.Exists(), walked.Exists()));
    }

    [Fact]
    public void A_sleeping_enemy_wakes_to_any_state_but_idle()
    {
        var sleeper = game.Field(EnemyKinds.MK1, east: 30);
        var (drive, brain) = (sleeper.Object.Require<EnemyMove>(), sleeper.Object.Require<EnemyRangedAttack>());
        var sight = sleeper.Object.Find(PartNames.Detector)!.Require<Detector3>();
        // The three parts are also switched off by hand, so if they come back on it is the state
        // change that did it.
        sleeper.SetAsleep(true);
        (drive.Enabled, brain.Enabled, sight.Enabled) = (false, false, false);

        // Idle is the one state tried here that leaves the sleeper as it is; Moving then clears
        // the flag and turns drive, brain and sight back on together.
        sleeper.ChangeState(Root3.STATE.Idle);
        Assert.Equal((true, false), (sleeper.eppenTakarekosModbanVan, drive.Enabled));

        sleeper.ChangeState(Root3.STATE.Moving);
        Assert.Equal(
            (false, true, true, true),
            (sleeper.eppenTakarekosModbanVan, drive.Enabled, brain.Enabled, sight.Enabled)
        );
    }

    [Fact]
    public void A_protected_civilian_takes_its_wrapper_along_and_earns_nobody_a_kill()
    {
        var vip = game.Field(TemplateNames.VipCivilian);
        // The wrapper is fetched while the civilian is alive, because it is reached through the
        // civilian's object, which goes away with it.
        var wrapper = vip.Object.Parent!;
        // The civilian has no SelectOnClick, so the player cannot pick it by a click as with other
        // units.
        Assert.Equal((Tags.Vip, true, false), (vip.Object.Tag, vip.civilE, vip.Get<SelectOnClick>() is not null));

        vip.TakeDamage(Deadly, DamageKinds.Bullet, game.Commander.Object);
        game.Run(1.6f);

        Assert.Equal((false, 0), (wrapper.Exists(), game.Account.allOfKilledNum));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(6, 0)]
    public void An_aim_marker_snaps_onto_a_target_near_the_tap(float offset, float snapped)
    {
        var target = game.Field(EnemyKinds.MK1);
        var marker = game.Scene.Spawn(TemplateNames.AimMarker, target.Position + new Vector3(offset, 0, 0));

        // Offset 3 is within reach, so the marker moves back by 3 and lands on the target's X.
        // Offset 6 is too far, nothing is taken off, and the marker stays where it was tapped.
        Assert.Equal(target.Position.X + offset - snapped, marker.Position.X, 0.01f);
        game.Run(4.1f);
        Assert.False(marker.Exists());
    }

    [Fact]
    public void The_heavy_stat_setter_makes_a_slow_tough_unit_and_leaves_its_hit_points()
    {
        var unit = game.Field(UnitKinds.MK1);
        // Read before the setter is added: the maximum becomes 150, and the current hit points
        // must not follow it.
        var hitPoints = unit.HP;

        unit.Object.Add<MMOEngineHeavy>();

        // No time is run after Add, so the setter has to apply its values as it is attached.
        Assert.Equal(
            (150, 11, 3.5f, hitPoints),
            (unit.maxHP, unit.def, unit.Object.Require<KirMovement>().kirSpeed, unit.HP)
        );
        Assert.Equal(12, unit.Object.Find(PartNames.Detector)!.Require<Detector3>().detectingDistance);
    }

    [Theory]
    [InlineData("v4", false)]
    [InlineData("debug/units/v4", true)]
    public void The_soldier_test_keys_work_in_debug_scenes_only(string scene, bool liesDown)
    {
        // The sandbox is already on v4, so the scene under test is entered here; the same key
        // press must have no effect in v4 and lay the soldier down in the debug scene.
        game.World.Enter(scene);
        game.Run(0.1f);
        var soldier = game.Field(UnitKinds.Soldier, east: -20);

        game.World.Input.FeedKey(Key.F, down: true);
        game.Step();

        Assert.Equal(liesDown, soldier.Object.Require<CharAnimSCRv1>().hasal);
    }

    [Fact]
    public void A_burning_wreck_s_fire_dies_down_and_goes()
    {
        foreach (var east in (float[])[-12, -6, 0, 6, 12])
            Wreck(east);
        game.Run(0.2f);
        const string fire = "/" + TemplateNames.WreckFire + PartNames.CloneSuffix;
        // One fire among the five wrecks is enough here. Five seconds later the same lookup must
        // find none, which means that each fire has gone.
        Assert.True(game.Scene.Find(fire).Exists());

        game.Run(5);
        Assert.False(game.Scene.Find(fire).Exists());
    }

    private RoncsJarmuSCR Wreck(float east)
    {
        // Places the wreck 8 in front of the commander along Z and the given distance to its side,
        // so tests can space several wrecks in a row.
        var at = game.Commander.Position + new Vector3(east, 0, 8);
        var wreck = game.Scene.Spawn(TemplateNames.Wreck, at).Require<RoncsJarmuSCR>();
        // Assigned by hand, because the explosions are counted by the name of this template's
        // copies.
        wreck.OwnRobbanas = game.Scene.Template(TemplateNames.VehicleExplosion);
        return wreck;
    }
}
