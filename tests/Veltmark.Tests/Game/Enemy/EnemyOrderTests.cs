/*
 * Tests the orders that the commander toolkit gives to enemy units, and what a unit does when an
 * order or a change reaches it early in its life. Each test opens its own sandbox, copies units
 * into it and then steps or runs the clock. Timing is the point of most cases: a fresh copy has
 * not started yet, so an order given before the next frame meets a unit that is still to set
 * itself up.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Tests.Game.Enemy;

public sealed class EnemyOrderTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    /// <summary>
    /// Half a second lets the scene's own objects start before a test adds its copies.
    /// </summary>
    public EnemyOrderTests() => game.Run(0.5f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up in the scene at each use, so no reference is held between orders.
    /// </summary>
    private EnemyCommanderSCR Toolkit => game.Scene.Require<EnemyCommanderSCR>();

    [Fact]
    public void A_copy_sent_off_before_it_renames_itself_still_arrives()
    {
        var unit = Copy(EnemyKinds.MK2, new(20, 0, 40));
        var goal = new Vector3(28, 0, 40);

        Toolkit.MoveEnemyPosition(unit.Object, goal);
        game.Step();
        unit.Get<EnemyRangedAttack>()!.Enabled = false;
        var point = unit.Get<EnemyMove>()!.myWayPoint!.Require<EnWPfromAI>();
        // Makes sure the case is real: the point must carry another name than the unit at this
        // stage. The later check, that both names agree once the point is gone, would otherwise
        // prove nothing.
        Assert.NotEqual(point.thisTankName, unit.Object.Name);

        Assert.True(game.RunUntil(() => !point.Object.Exists(), 20));
        Assert.Equal(unit.Object.Name, point.thisTankName);
        Assert.True(game.RunUntil(() => unit.currentState != STATE.Moving, 1));
    }

    [Fact]
    public void An_attack_ordered_in_the_frame_a_copy_is_made_outlives_its_start()
    {
        var target = Copy(EnemyKinds.MK2, new(-20, 0, 60));
        var attacker = Copy(EnemyKinds.MK3, new(-20, 0, 40));

        Toolkit.AttackThisTank(attacker.Object, target.Object);
        game.Run(0.2f);

        Assert.Equal(STATE.Attacking, attacker.currentState);
        // Checking the state alone would not do, as the unit could be attacking something else.
        Assert.Same(target, attacker.Get<EnemyRangedAttack>()!.targetRoot);
    }

    [Fact]
    public void Orders_that_cannot_be_carried_out_change_nothing()
    {
        var unit = Copy(EnemyKinds.MK2, new(20, 0, 40));
        var target = Copy(EnemyKinds.MK2, new(20, 0, 60));
        // Both units must be past their start here, or their own setting up could change the state
        // that is compared below.
        game.Run(1.2f);
        var shield = game.Scene.Add("Shield", new(20, 0, 50));
        // Carries the enemy tag but has no unit on it, so it stands for an object that a search by
        // tag would accept and an order cannot use.
        shield.Tag = Tags.Enemy;
        var gone = Copy(EnemyKinds.MK2, new(30, 0, 40));
        // The copy lives for one frame before it is destroyed, and one more frame completes the
        // removal. The orders below then hold a reference to an object that no longer exists.
        game.Step();
        gone.Object.Destroy();
        game.Step();
        // State and way point are compared as a pair, so neither may change through any of the
        // refused orders.
        var before = (unit.currentState, unit.Get<EnemyMove>()!.myWayPoint);

        Toolkit.AttackThisTank(null, target.Object);
        Toolkit.AttackThisTank(unit.Object, null);
        Toolkit.AttackThisTank(gone.Object, target.Object);
        Toolkit.AttackThisTank(unit.Object, gone.Object);
        Toolkit.AttackThisTank(shield, target.Object);
        Toolkit.AttackThisTank(unit.Object, shield);
        Toolkit.MoveEnemyPosition(shield, new(0, 0, 40));
        Toolkit.MoveEnemyPosition(gone.Object, new(0, 0, 40));
        Toolkit.MoveEnemyPosition(null, new(0, 0, 40));
        game.Run(0.5f);

        Assert.Equal(before, (unit.currentState, unit.Get<EnemyMove>()!.myWayPoint));
        // A valid order must still work afterwards, which shows that the unit was able to obey all
        // along.
        Toolkit.MoveEnemyPosition(unit.Object, new(25, 0, 40));
        Assert.True(unit.Get<EnemyMove>()!.myWayPoint.Exists());
    }

    [Fact]
    public void A_fixed_gun_fires_alone_after_a_wake_up_and_a_smoke_screen()
    {
        var tower = Copy(EnemyKinds.MachineBulletTower, new(-40, 0, 40));
        game.Run(1.5f);
        var moving = tower.Get<EnemyRangedAttack>()!;
        Assert.False(moving.Enabled);

        tower.SetAsleep(true);
        // Waking comes straight after sleep, and must not switch on the attack script that was off
        // before it.
        tower.TakarekosModKikapcsolasa();
        Assert.False(moving.Enabled);

        game.Scene.Spawn("SmokeField", tower.Position).Active = true;
        game.Run(15);
        Assert.False(moving.Enabled);
        Assert.True(tower.Get<EnemyRangedAttackTW>()!.Enabled);
    }

    [Fact]
    public void A_range_cut_in_the_first_second_halves_the_real_range()
    {
        var unit = Copy(EnemyKinds.MK1, new(-10, 0, 40));
        game.Run(0.3f);
        var brain = unit.Get<EnemyRangedAttack>()!;
        var range = brain.range;
        // Guards the last check: half of a zero range is zero, so an unset range would pass it
        // unnoticed.
        Assert.True(range > 0);

        unit.Object.Find("SpecModul")!.Require<EnemySpecModul>().LotavCsokk();
        game.Run(1);

        Assert.Equal(range / 2, brain.range);
    }

    /// <summary>A copy of a template, in the frame it is made: it has not started yet.</summary>
    private Root3 Copy(string template, Vector3 at)
    {
        var made = game.Scene.Spawn(template, at);
        made.Active = true;
        return made.GetInChildren<Root3>()!;
    }
}
