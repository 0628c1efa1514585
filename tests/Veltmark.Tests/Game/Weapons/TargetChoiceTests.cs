/*
 * Checks which enemy a gun picks from its sight list, and when it lets one go. The tests write the
 * detected list by hand instead of leaving it to the sight, so the order and the distances are
 * known. Enemies spawns harmless targets, and ChoiceAfterASecond puts them in the list and returns
 * what RangedAttack chose. The enemy gun's test reads the brain's own list instead.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Weapons;

public sealed class TargetChoiceTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    /// <summary>Started enemies that neither move nor fire, at these distances east of the shooter, in this order.</summary>
    private Root3[] Enemies(Root3 shooter, params float[] distances)
    {
        Root3[] enemies =
        [
            .. distances.Select(distance =>
            {
                var enemy = game
                    .Scene.Spawn(EnemyKinds.MK1, shooter.Position + new Vector3(distance, 0, 0))
                    .GetInChildren<Root3>()!;
                foreach (var part in enemy.Object.Components.ToArray())
                    if (part is EnemyRangedAttack or EnemyMove)
                        part.Enabled = false;
                return enemy;
            }),
        ];
        // One step with guns and drive already off, so the enemies are still at the distances
        // asked for.
        game.Step();
        return enemies;
    }

    private Root3 ChoiceAfterASecond(Root3 shooter, Root3[] enemies)
    {
        game.Run(1.2f);
        // The list is emptied after the run, since the sight may have filled it meanwhile in an
        // order of its own; a tenth of a second is then left for the choice.
        shooter.detected.Clear();
        shooter.detected.AddRange(enemies);
        game.Run(0.1f);
        return shooter.Get<RangedAttack>()!.targetRoot!;
    }

    [Fact]
    public void A_unit_takes_the_nearest_visible_enemy_of_those_it_sees_in_whatever_order()
    {
        var tank = game.Field(UnitKinds.MK1);
        var enemies = Enemies(tank, 5, 2, 9);
        // The hidden enemy is the nearest at 1.5 m, so a choice by distance alone would take it
        // instead of the one at 2 m.
        var hidden = Enemies(tank, 1.5f)[0];
        hidden.LathatovaValt(false);

        var chosen = ChoiceAfterASecond(tank, [.. enemies, hidden]);

        Assert.Same(enemies[1], chosen);
    }

    /// <summary>What becomes of a gun's target while the gun's sight list stays as it was.</summary>
    public enum TakenFate
    {
        Retagged,
        Destroyed,
    }

    [Theory]
    [InlineData(TakenFate.Retagged)]
    [InlineData(TakenFate.Destroyed)]
    public void An_enemy_gun_lets_go_of_a_target_that_turns_friend_or_goes_while_its_sight_is_unchanged(TakenFate fate)
    {
        var gunner = game.Field(EnemyKinds.MK1);
        var (near, far) = (game.Field(UnitKinds.MK1, 3), game.Field(UnitKinds.MK1, 6));
        game.Run(1.2f);
        gunner.detected.Clear();
        gunner.detected.AddRange([near, far]);
        game.Step();
        var brain = gunner.Get<EnemyRangedAttack>()!;
        // The brain must hold both targets first, or the last check would not show that it dropped
        // one.
        Assert.Equal([near, far], brain.enemies);

        // A retagged unit still exists and stays in sight, so only its tag tells the gun to let
        // go.
        if (fate == TakenFate.Retagged)
            near.Object.Tag = Tags.Enemy;
        else
        {
            // With its detector off, nothing drops the fallen from the list.
            gunner.Object.GetInChildren<Detector3>()!.Enabled = false;
            near.Object.Destroy();
        }
        game.Step();
        game.Step();

        Assert.Equal([far], brain.enemies);
    }

    [Fact]
    public void The_driven_commander_takes_the_first_enemy_it_sees_even_with_a_nearer_one()
    {
        var commander = game.Commander;
        var enemies = Enemies(commander, 5, 2, 9);

        var chosen = ChoiceAfterASecond(commander, enemies);

        // These are the distances of the nearest-enemy test, but here the first in the list wins,
        // at 5 m, over the one at 2 m.
        Assert.Same(enemies[0], chosen);
    }
}
