/*
 * Plays mission maps in a sandbox and checks what their trigger zones do to enemies, way points
 * and objective flags. Each test starts its own game, sets the trap by hand (it moves a vehicle
 * into a zone, calls the zone's trigger or destroys something), runs a stretch of game time and
 * then reads the scene. Guards have no names to look up, so the tests find them by where they
 * stand, and take hold of those that will drive off before time runs.
 */
using Veltmark.Dev.Checking;
using Veltmark.Dev.Scripts;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class MissionZoneTests
{
    /// <summary>
    /// The zone of the suburbs map that two tests watch: one expects it gone after a player's unit
    /// enters, the other expects it to outlast everybody else.
    /// </summary>
    private const string Yard = "/PalyaVezerlok/Mut03zonaVez3";

    /// <summary>
    /// Each row gives the flag's list and index and the value it must have once the zone is gone.
    /// Robot02 expects false because its secret objective starts as true and is lost with the zone,
    /// while the other rows expect true.
    /// </summary>
    [Theory]
    [InlineData("Mutant06", "SupplySite", false, 0, true)]
    [InlineData("Mutant06", "Mut06zonaVez5", true, 0, true)]
    [InlineData("Robot02", "Rob02zonaVez6secretObj", true, 0, false)]
    [InlineData("Robot03", "Rob03zonaVez4", false, 1, true)]
    [InlineData("Robot04", "Rob04zonaVez7", false, 1, true)]
    public void A_restored_battle_counts_an_objective_zone_that_did_not_come_back_as_fired_and_says_nothing(
        string map,
        string zone,
        bool secret,
        int index,
        bool met
    )
    {
        using var game = MapCheck.Started(map);
        var scene = game.Scene;
        var (account, controller) = (scene.Require<BattleAccount>(), scene.Require<MissionCommander>());
        var flags = secret ? account.secretObj : account.bonusObj;
        // ToArray takes a snapshot of the messages, so the last assertion compares against the
        // feed as it was before either call.
        var (before, feed) = (flags[index], scene.Require<EventFeedbackSCR>().esemenySzoveg.ToArray());
        var built = scene.Find($"{ScenePaths.MapControllers}/{zone}")!;

        // A zone that the save kept comes back as a copy at the root, and has not fired.
        var copy = built.Copy();
        // With the built zone cleared and the copy still standing, the objective must stay as it
        // was. Only when the copy is cleared too does the next call count the zone as fired.
        built.Clear();
        controller.MeetObjectivesGone(account);
        Assert.Equal(before, flags[index]);

        copy.Clear();
        controller.MeetObjectivesGone(account);

        Assert.Equal(met, flags[index]);
        Assert.Equal(feed, scene.Require<EventFeedbackSCR>().esemenySzoveg);
    }

    [Fact]
    public void A_zone_sends_its_guards_at_the_unit_that_drove_in_and_then_is_gone()
    {
        using var game = Suburbs();
        game.Run(seconds: 1.5f);
        var entrant = game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>() is not null);

        entrant.Position = new(160, 0, 214);
        game.Run(seconds: 0.5f);

        Assert.Null(game.Scene.Find(Yard));
        // Half a second is too short for the two guards to leave the circle of 7 round their
        // posts, so they can still be found by place after the alarm.
        var guards = GuardsNear(game, new(199.6f, 0, 238.7f), 7);
        Assert.Equal(2, guards.Length);
        Assert.All(guards, guard => Assert.Same(entrant.Get<Root3>(), guard.Get<EnemyRangedAttack>()!.targetRoot));
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_second_commander_and_the_enemy_pass_through_a_zone_that_waits_for_the_player()
    {
        using var game = Suburbs();
        game.Run(seconds: 1.5f);

        game.Scene.FindTagged(Tags.SecondCommander)!.Position = new(160, 0, 214);
        // This enemy comes from another post, about 14.4 from the guards checked below. Two
        // circles of radius 7 do not meet at that distance, so the moved enemy is not among them.
        GuardsNear(game, new(185.2f, 0, 239.7f), 7)[0].Position = new(160, 0, 216);
        game.Run(seconds: 0.5f);

        Assert.NotNull(game.Scene.Find(Yard));
        Assert.All(GuardsNear(game, new(199.6f, 0, 238.7f), 7), guard =>
            Assert.Null(guard.Get<EnemyRangedAttack>()!.targetRoot)
        );
    }

    [Fact]
    public void The_suburbs_strip_the_squads_of_their_armour_on_a_fresh_start()
    {
        using var game = Suburbs();

        game.Run(seconds: 1.5f);

        Assert.All(game.Scene.FindAllTagged(Tags.Enemy), enemy => Assert.Equal(0, enemy.Require<Root3>().def));
    }

    [Fact]
    public void On_the_mountain_the_squad_takes_the_pass_and_the_patrol_walks_between_its_way_points()
    {
        using var game = MapCheck.Started("Mutant05");
        // Squad and patrol are picked before the run, because after 40 seconds they are no longer
        // where the search looks for them.
        var squad = GuardsNear(game, new(51.3f, 0, 29.8f), 4.7f);
        var patrol = GuardsNear(game, new(100, 0, 190), 35).Single();

        game.Run(seconds: 40);

        Assert.Equal(4, squad.Length);
        Assert.All(squad, unit => Assert.InRange(unit.Position.Z, -5, 12));
        Assert.InRange(patrol.Position.X, -60, 90);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_market_yard_wakes_its_watcher_on_entry_and_ends_at_the_first_exit_from_its_gate()
    {
        using var game = MapCheck.Started("Mutant02");
        var unit = game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>() is not null);
        var watcher = GuardsNear(game, new(202.7f, 0, -7.8f), 4).Single();
        var gate = GuardsNear(game, new(75.9f, 0, 61.7f), 4).Single();

        // Three stops of 0.2 seconds let the zones notice the unit. The first leaves Zona1
        // standing; the move to z 50 and then out to z 10 must finish Zona4 and set both guards to
        // work.
        unit.Position = new(100, 0, 90);
        game.Run(seconds: 0.2f);
        Assert.NotNull(game.Scene.Find("/PalyaVezerlok/Zona1"));
        unit.Position = new(68, 0, 50);
        game.Run(seconds: 0.2f);
        unit.Position = new(68, 0, 10);
        game.Run(seconds: 0.2f);

        Assert.Null(game.Scene.Find("/PalyaVezerlok/Zona4"));
        Assert.Same(unit.Get<Root3>(), gate.Get<EnemyRangedAttack>()!.targetRoot);
        Assert.True(watcher.Get<EnemyMove>()!.myWayPoint.Exists());
        Assert.Equal(new Vector2(-66, 219.4f), watcher.Get<EnemyMove>()!.myWayPoint!.Position.XZ);
    }

    [Fact]
    public void The_arena_sends_its_machines_at_the_first_commander_and_is_won_when_none_is_left()
    {
        using var game = MapCheck.Started("Mutant000001");
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!.Get<Root3>();
        // The machines wait for the teammate lesson, here learned at once.
        game.Scene.Find("/PalyaVezerlo/Selecting-teach-m")!.Destroy();

        game.Run(seconds: 12);
        var sent = game
            .Scene.FindAllTagged(Tags.Enemy)
            .Count(enemy => enemy.Get<EnemyRangedAttack>()!.targetRoot == commander);
        // After twelve seconds three or four machines must have the commander himself as target,
        // and the battle must not yet count as won.
        Assert.InRange(sent, 3, 4);
        Assert.False(game.Scene.Require<MissionCompletedInMapSCR>().missionCompeted);

        foreach (var enemy in game.Scene.FindAllTagged(Tags.Enemy))
            enemy.Destroy();
        game.Run(seconds: 80);

        Assert.True(game.Scene.Require<MissionCompletedInMapSCR>().missionCompeted);
    }

    [Theory]
    [InlineData("Zona1", true)]
    [InlineData("Zona1(Clone)", true)]
    [InlineData("Zona7", false)]
    public void A_lookout_zone_knows_itself_by_its_name_also_when_restored(string name, bool sends)
    {
        using var game = MapCheck.Started("Robot02");
        var zone = game.Scene.Find("/PalyaVezerlok/Zona1")!;
        var lookout = GuardsNear(game, new(-49.16f, 0, 10.44f), 4).Single();
        // The rename comes after the lookup by path, which needs the old name, and before the
        // trigger, which decides by the name at that moment. A restored zone carries the "(Clone)"
        // ending and must still act as Zona1.
        zone.Name = name;

        zone.Require<Veltmark.Game.Missions.Machine.Rob02zonaVez>()
            .Trigger(game.Scene.FindTagged(Tags.FirstCommander)!);

        Assert.Equal(sends, lookout.Get<EnemyMove>()!.myWayPoint.Exists());
    }

    [Fact]
    public void The_truck_that_reaches_its_way_out_takes_the_secret_objective_with_it()
    {
        using var game = MapCheck.Started("Robot02");
        var account = game.Scene.Require<Veltmark.Game.Economy.BattleAccount>();
        Assert.True(account.secretObj[0]);

        // Single also demands that the map holds exactly one truck. Putting it at its way out is
        // enough to turn the flag from true to false.
        game
            .Scene.FindAllTagged(Tags.Enemy)
            .Single(unit => unit.Get<Root3>()!.milyenJarmu == EnemyKinds.Truck)
            .Position = new(215, 0, -35);
        game.Run(seconds: 0.3f);

        Assert.False(account.secretObj[0]);
    }

    /// <summary>
    /// Halves go to the even second: 2.5 shows 2, but 3.5 shows 4. The leading space belongs to the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(300, " 05:00")]
    [InlineData(299, " 04:59")]
    [InlineData(2.5f, " 00:02")]
    [InlineData(3.5f, " 00:04")]
    public void A_countdown_shows_minutes_and_seconds_rounded_half_to_even(float left, string shown) =>
        Assert.Equal(shown, MissionCommander.CountdownText(left));

    /// <summary>The map, past its hint panel, which pauses the game.</summary>
    private static Sandbox Suburbs()
    {
        var game = Sandbox.Open("Mutant03");
        new Script(game, TextWriter.Null).Play("click \"To battle\"", null);
        return game;
    }

    /// <summary>
    /// Only the enemy's height is set to zero, so the point passed in must have Y 0 as well. The
    /// array is filled at the call and keeps its enemies when they later drive away.
    /// </summary>
    private static SceneObject[] GuardsNear(Sandbox game, Vector3 at, float radius) =>
        [
            .. game
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(enemy => Vector3.Distance(enemy.Position with { Y = 0 }, at) <= radius),
        ];
}
