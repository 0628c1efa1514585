/*
 * Exercises damage, death, shields, healing, armour and sight on units in the v4 scene. xUnit
 * creates a new instance of the class for each test case, so each gets its own sandbox, which
 * Dispose closes. A test fields its units, acts on them directly, and usually lets simulated time
 * pass with Run or Step before it reads the outcome, because deaths, healing and detection take
 * effect over time. Kill counts and experience are read from the account or from the figures on
 * display.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Units;

public sealed class UnitHealthTests : IDisposable
{
    /// <summary>
    /// Kills the units it is dealt to in one hit; used as a repair, it overshoots a commander's
    /// maximum of 126.
    /// </summary>
    private const float Deadly = 1000;
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_kill_is_credited_once_and_the_second_earns_a_star()
    {
        // The armour is noted before the kills, because the star earned by the second one adds
        // 0.05 to it.
        var (killer, armour) = (game.Commander, game.Commander.def);
        var victim = game.Field(EnemyKinds.BioSoldier);

        victim.TakeDamage(Deadly, DamageKinds.Bullet, killer.Object);
        // Hits the same victim again before any time has passed; the display must still read one
        // kill, and one kill gives no star yet.
        victim.TakeDamage(Deadly, DamageKinds.Bullet, killer.Object);
        Assert.Equal(("Kills: 1", false), (game.Scene.Require<AccountFigures>().killedDisplay.Text, killer.HasStar(1)));

        game.Field(EnemyKinds.BioSoldier).TakeDamage(Deadly, DamageKinds.Bullet, killer.Object);
        game.Run(2.1f);
        Assert.Equal((true, armour + 0.05f), (killer.HasStar(1), killer.def));
        Assert.False(victim.Exists());
    }

    [Fact]
    public void A_dying_vehicle_hurts_its_neighbours_but_not_the_shielded()
    {
        var (doomed, bare, shielded) = (
            game.Field(UnitKinds.MX4),
            game.Field(UnitKinds.MX4, 3),
            game.Field(UnitKinds.MX4, -3)
        );
        // Taken before the hit, since the dead unit's whole root has to disappear and not just the
        // unit inside it.
        var group = doomed.Object.Root;
        // Without armour the loss from the blast is exactly 4, so the bare unit's result can be
        // compared with a fixed number.
        shielded.SetArmour(0);
        bare.SetArmour(0);
        ShieldBoxScript.Attach(shielded, level: 1);
        // The slot is filled through the doomed unit and read back through the bare one, so the
        // test relies on both sharing one movMan. A dead unit must not stay selected.
        doomed.movMan.selectedFriends[0] = doomed.Object;

        doomed.TakeDamage(Deadly, DamageKinds.Rocket, null);
        game.Run(2.1f);

        Assert.Equal((bare.maxHP - 4, shielded.maxHP), (bare.HP, shielded.HP));
        Assert.Null(bare.movMan.selectedFriends[0]);
        Assert.False(group.Exists());
    }

    [Fact]
    public void An_enemy_counts_as_shielded_until_its_last_shield_dies()
    {
        var carrier = game.Field(EnemyKinds.MK8);
        // The carrier takes up the level 2 box lying at its position within 0.1 seconds and then
        // has a medium shield as a child. The second shield is attached directly, so two are up at
        // once.
        game.Scene.Spawn(TemplateNames.ShieldBox(2), carrier.Position);
        game.Run(0.1f);
        var boxed = carrier.Object.Child(TemplateNames.MediumShield + PartNames.CloneSuffix).Require<Root3>();
        var second = ShieldBoxScript.Attach(carrier, level: 1)!;

        boxed.TakeDamage(Deadly, DamageKinds.Bullet, null);
        // One shield is still standing, so the flag must hold; it drops with the second, and
        // neither lost shield counts as a kill.
        Assert.True(carrier.shieldjeVanE);
        second.TakeDamage(Deadly, DamageKinds.Bullet, null);
        Assert.Equal((false, 0), (carrier.shieldjeVanE, game.Account.allOfKilledNum));
    }

    [Fact]
    public void A_commanders_restored_shield_keeps_its_saved_hit_points()
    {
        var shield = ShieldBoxScript.Attach(game.Commander, level: 3)!;
        shield.SetHitPoints(7);

        // One step gives the shield's first frame a chance to run; anything in it that reset the
        // hit points would replace the 7.
        game.Step();

        Assert.Equal((7, Tags.FirstCommander), (shield.HP, shield.Object.Tag));
    }

    [Theory]
    [InlineData(EnemyKinds.MX4)]
    [InlineData(EnemyKinds.Trailer)]
    public void A_shield_encloses_its_carrier(string kind)
    {
        var carrier = game.Field(kind);
        var hull = carrier.Get<BoxCollider>()!;

        var sphere = ShieldBoxScript.Attach(carrier, level: 1)!.Get<SphereCollider>()!;

        Assert.Equal(hull.Centre, sphere.Centre);
        // A sphere around the box's centre encloses the box once its radius reaches half the box's
        // diagonal. A box of 2 by 2 by 4 has a diagonal of about 4.9 and needs a radius of about
        // 2.45.
        Assert.True(sphere.Radius >= hull.Size.Length() / 2);
    }

    [Theory]
    [InlineData(0, 42)]
    [InlineData(Deadly, 126)]
    public void A_commander_heals_itself_to_a_third_and_keeps_other_repairs(float repair, float expected)
    {
        var commander = game.Commander;
        commander.SetArmour(0);
        // Leaves 39.5 hit points, just under a third of the maximum: 126 / 3 = 42. With no repair,
        // self-healing ends at 42. A repair of 1000 is capped at 126, and the self-healing must
        // not pull that back down to 42.
        commander.TakeDamage(commander.HP - 39.5f, DamageKinds.Rocket, null);

        commander.GetHeals(repair);
        game.Run(9.5f);

        Assert.Equal((expected, false), (commander.HP, commander.isHealing));
    }

    [Fact]
    public void A_restored_commander_keeps_its_damage_and_experience()
    {
        game.World.Enter("v4");
        var commander = game.Commander;
        // The saved values are set before any time runs in the newly entered scene. The second
        // that follows covers the commander's start-up, which must not put its defaults back over
        // them; the bar has to show 50 of 126, not a full bar.
        commander.SetRestoredHealth(50, 7);
        commander.SetExperience(-2, commander.egyeniFejlodesLepcsoFoka);
        commander.DelayHPaddForKir12();

        game.Run(1);

        Assert.Equal((50, 7, -2), (commander.HP, commander.def, commander.egyeniFejlettseg_NegativSzamban));
        var bar = commander.Get<UnitBars>()!.barraHP!;
        Assert.Equal((50, 126), (bar.Value, bar.Max));
    }

    [Fact]
    public void A_boss_gets_a_bar_to_match()
    {
        var boss = game.Field(EnemyKinds.MK8);
        boss.Object.Add(new RootHPigazitoBOSSokhoz { newHP = 500 });

        game.Run(1.3f);

        Assert.Equal((500, 500), (boss.HP, boss.Get<UnitBars>()!.barraHP!.Max));
    }

    [Fact]
    public void A_soldier_under_fire_lies_down_and_keeps_armour_gained_meanwhile()
    {
        var soldier = game.Field(UnitKinds.Soldier);
        // A hit of 0 costs nothing but still counts as being under fire, which is enough to make
        // the soldier lie down.
        soldier.TakeDamage(0, DamageKinds.Bullet, null);
        game.Run(1.2f);
        Assert.Equal((5, 0.37f), (soldier.def, soldier.kirXmovement.kirSpeed));

        // Lying down lifted the armour from 3 to 5 and cut the speed to a tenth. The gain of 1
        // makes 6, and getting up takes off 2, leaving 4. Putting back a remembered 3 would lose
        // the gain.
        soldier.SetArmour(soldier.def + 1);
        game.Run(5.2f);
        Assert.Equal((4, 3.7f), (soldier.def, soldier.kirXmovement.kirSpeed));
    }

    [Fact]
    public void A_detector_lists_units_once_and_drops_those_switched_off()
    {
        var (watcher, seen) = (game.Field(EnemyKinds.MX6Radar), game.Field(UnitKinds.MK8, 6));
        game.Run(0.3f);
        // Passes when the seen unit is in the list exactly once; other units may be listed beside
        // it.
        Assert.Single(watcher.detected, seen);

        seen.Object.Active = false;
        game.Step();
        Assert.DoesNotContain(seen, watcher.detected);
    }

    /// <summary>What becomes of a seen unit's hit points after it has come into sight.</summary>
    public enum SeenFate
    {
        RunOut,
        RunOutWhilePinned,
        RunOutAndRestored,
    }

    [Theory]
    [InlineData(SeenFate.RunOut, false)]
    [InlineData(SeenFate.RunOutWhilePinned, false)]
    [InlineData(SeenFate.RunOutAndRestored, true)]
    public void A_unit_out_of_hit_points_leaves_every_sight_at_the_next_departure(SeenFate fate, bool kept)
    {
        var watcher = game.Field(EnemyKinds.MX6Radar);
        var (seen, bystander, leaver) = (
            game.Field(UnitKinds.MK8, 6),
            game.Field(UnitKinds.MK8, -6),
            game.Field(UnitKinds.MK8, 4)
        );
        game.Run(0.3f);
        // Emptied so that the test itself decides how the seen unit gets into the list.
        watcher.detected.Clear();
        if (fate == SeenFate.RunOutWhilePinned)
        {
            watcher.detected.Add(bystander);
            // Overwrites the bystander's entry by index, so the seen unit enters the list without
            // an Add call of its own and the list keeps its length.
            watcher.detected[0] = seen;
        }
        else
            watcher.detected.Add(seen);
        game.Step();

        seen.SetHitPoints(0);
        if (fate == SeenFate.RunOutAndRestored)
            seen.SetHitPoints(50);
        // Switching off a third unit is the departure that sets off the clearing. The seen unit
        // stays active throughout, so its hit points alone decide whether it is dropped; restored
        // to 50 before this moment, it stays.
        leaver.Object.Active = false;
        game.Step();

        Assert.Equal(kept, watcher.detected.Contains(seen));
    }

    [Fact]
    public void A_long_streak_adds_XP()
    {
        game.Account.killSliderSCR.SetStreak(20);

        // The argument is 1 but the display must read 3, the rest coming from the streak of 20.
        // The figure is read without running any time, so it has to be updated within the call.
        game.Account.killedAnEnemy(1);

        Assert.Equal("XP: 3", game.Scene.Require<AccountFigures>().xpDisplay.Text);
    }
}
