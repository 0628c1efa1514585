/*
 * Tests the opponent's side of a running battle: what its task queues accept, what it can pay for,
 * where it builds, whom it sends on patrol and how its power balance affects income. The test
 * framework creates a new instance for each test case, so each case gets its own started sandbox
 * and disposes it afterwards. Layer holds the queues and unit orders, while Director holds money,
 * buildings, patrol points and power; the two act on each other, so one test often checks both.
 * Some tests start from Fresh, which cancels pending calls and empties the queues, and others use
 * the battle as it stands. Time moves only when a test calls Run, RunUntil or Step.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>The opponent's queues, intentions and choices, on the generated map with a bio opponent.</summary>
public sealed class OpponentDecisionTests : IDisposable
{
    private readonly Sandbox game = MapCheck.Started("Robot22");

    public void Dispose() => game.Dispose();

    private RealSkirmishVezerloSCR Director => game.Scene.Require<RealSkirmishVezerloSCR>();

    private RealSkirmishMiddleSCR Layer => game.Scene.Require<RealSkirmishMiddleSCR>();

    [Fact]
    public void A_full_calm_queue_refuses_and_a_full_important_queue_drops_its_oldest()
    {
        // Both queues must start empty here, because the four calm tasks fill that queue to its
        // last place.
        var layer = Fresh();
        foreach (var task in new[] { "a", "b", "c", "d" })
            Assert.True(layer.AddTask(task, false));
        Assert.False(layer.AddTask("e", false));
        foreach (var task in new[] { "1", "2", "3", "4" })
            layer.AddTask(task, true);

        // The calm queue keeps arrival order and turns the fifth task away. The important queue
        // puts the newest first and has three places, so adding 4 pushes out 1, the oldest.
        Assert.Equal("a b c d", string.Join(' ', layer.taskArrayCalm));
        Assert.Equal("4 3 2", string.Join(' ', layer.taskArrayImp));
    }

    [Fact]
    public void The_executor_works_the_important_queue_only_while_agitated_and_requeues_what_it_cannot_pay()
    {
        var layer = Fresh();
        // One less than the price is the nearest amount that still cannot pay for the calm task.
        Director.aiMoney = Director.PriceOf(Intentions.PowerPlant) - 1;
        layer.AddTask(Tasks.PowerPlant, false);
        layer.AddTask(Tasks.BuTower, true);

        layer.ExecuteTask();

        // The unpaid task is back in the first calm place, and the important task is untouched
        // because the layer is not agitated yet.
        Assert.Equal((1, Tasks.PowerPlant), (layer.calmCount, layer.taskArrayCalm[0]));
        Assert.Equal(1, layer.impCount);
        layer.SetAgitated(true);
        Director.aiMoney = 1000;
        layer.ExecuteTask();
        // Now agitated and able to pay, the same call takes the important task and the director
        // holds it as the build in progress.
        Assert.Equal((0, Intentions.BuTower), (layer.impCount, Director.eztGyartjaEppen));
        Assert.True(layer.taskIsRunning);
    }

    [Fact]
    public void A_vehicle_task_that_finds_nothing_affordable_asks_for_income_and_comes_back()
    {
        var layer = Fresh();
        layer.SetAgitated(true);
        Director.aiMoney = 0;
        layer.AddTask("older", true);
        // Added last, the tank request stands in front of the older task, so the executor reaches
        // it first.
        layer.AddTask(Tasks.RandomTank, true);

        layer.ExecuteTask();

        // The queue is joined from three places. The income request has gone in front, the older
        // task has moved up behind it, and the blank at the end comes from the empty third place.
        Assert.Equal($"{Tasks.MoneyCenter} older ", string.Join(' ', layer.taskArrayImp));
        // The vehicle request itself moves to the calm queue, where it takes the last filled
        // place.
        Assert.Equal(Tasks.RandomTank, layer.taskArrayCalm[layer.calmCount - 1]);
        Assert.False(layer.taskIsRunning);
    }

    [Fact]
    public void An_intention_is_refused_without_the_factory_and_one_that_starts_nothing_leaves_the_queue_free()
    {
        var layer = Fresh();
        // The factory's counter decides whether an intention is taken: 8 is refused, while 9 is
        // enough, as the tower at the end of this test shows.
        Director.zaszloGyarEnemySCR!.SetCounter(8);
        Director.BuildingIntention(Intentions.PowerPlant);
        Assert.False(Director.IsBuildPending);

        Director.zaszloGyarEnemySCR.SetCounter(9);
        // Neither of these two names starts a build. If either left taskIsRunning set, the tower
        // below would find the queue occupied.
        Director.BuildingIntention("MK4");
        Assert.False(layer.taskIsRunning);
        Director.BuildingIntention(Intentions.None);
        Assert.False(layer.taskIsRunning);

        // The second intention comes while the first is still being built, so it must neither
        // replace it nor change the name in progress.
        Director.BuildingIntention(Intentions.BuTower);
        Director.BuildingIntention(Intentions.PiTower);
        Assert.Equal((true, Intentions.BuTower), (layer.taskIsRunning, Director.eztGyartjaEppen));
    }

    [Fact]
    public void A_build_that_ends_with_the_factory_lost_frees_the_queue_and_places_nothing()
    {
        var layer = Fresh();
        var placed = Director.placedBuildings.Count;
        // Read before the intention, so the comparison at the end covers the whole build: any
        // price taken along the way must have been given back.
        var money = Director.aiMoney;
        Director.BuildingIntention(Intentions.Booster);
        // The factory is lost after the build has started, so it is the end of the build, not its
        // start, that has to notice.
        Director.zaszloGyarEnemySCR!.SetCounter(0);

        game.Run(12);

        Assert.Equal((placed, money), (Director.placedBuildings.Count, Director.aiMoney));
        Assert.Equal((false, ""), (layer.taskIsRunning, Director.eztGyartjaEppen));
    }

    /// <summary>
    /// The limit is strict. With 20 the machine side may get MX4 or MX6, with 15 nothing is cheap
    /// enough and the answer is the word none.
    /// </summary>
    [Theory]
    [InlineData(true, 20, new[] { "MX4", "MX6" })]
    [InlineData(true, 15, new[] { "none" })]
    [InlineData(false, 25, new[] { "Buggy" })]
    public void The_tier_choice_returns_only_what_costs_less_than_the_money(bool machine, int money, string[] allowed)
    {
        var director = Director;
        (director.robEnemy, director.aiMoney) = (machine, money);
        director.FavourTier(0);

        // The choice may vary between calls, so forty draws are collected. The subset check fails
        // on one vehicle outside the list but does not demand that each listed vehicle turns up.
        var choices = Enumerable.Range(0, 40).Select(_ => director.GenreateCommanderSpecificVehiType()).ToHashSet();

        Assert.Subset(allowed.ToHashSet(), choices);
    }

    [Fact]
    public void The_recent_vehicles_move_down_the_history_so_that_a_poke_finds_one()
    {
        var director = Director;
        var units = Enumerable
            .Range(0, 3)
            .Select(i => game.Scene.Spawn(EnemyKinds.Buggy, new(150 + 5 * i, 0, 150)))
            .ToArray();
        foreach (var unit in units)
        {
            unit.Active = true;
            director.ActualUnitSelector(unit);
        }

        game.Run(1);

        // Selected in the order 0, 1, 2, the units read back newest first. The poke then picks the
        // middle one, which is actualUnit2.
        Assert.Equal((units[2], units[1], units[0]), (director.actualUnit, director.actualUnit2, director.actualUnit3));
        Assert.Same(units[1], Layer.ChoseUnitToPoke());
    }

    [Fact]
    public void The_difficulty_sets_the_build_time_factor_and_the_money_again_at_each_calm_down()
    {
        var director = Director;
        director.saveGameSCR!.difficulty = 0;
        // An amount far from the expected 110 shows that calming down replaces the money instead
        // of adding to it.
        director.aiMoney = 400;

        Layer.CalmDown();

        Assert.Equal((1.05f, 110), (director.bTimeNovDifficulty, director.aiMoney));
    }

    [Fact]
    public void A_patrol_point_with_no_other_point_to_send_to_gives_no_order()
    {
        var director = Director;
        // The battle's own patrol points are removed from both arrays, since any of them could be
        // given as the other point.
        Array.Clear(director.patrolPointsArrayT);
        Array.Clear(director.patrolPointsArrayV);
        director.BuildPatrolPoint(new(120, 0, 120), true, null);

        // The only point is the one being asked about, so there is nowhere to send. Once a second
        // point exists in the other array, its position is the answer.
        Assert.Null(director.GiveOtherPatrolPoint(director.patrolPointsArrayT[0], true));
        director.BuildPatrolPoint(new(140, 0, 120), false, null);
        Assert.Equal(new Vector3(140, 0, 120), director.GiveOtherPatrolPoint(director.patrolPointsArrayT[0], true));
    }

    [Fact]
    public void A_patrol_point_sends_on_every_unit_of_a_group_that_drives_in_together()
    {
        var director = Director;
        Array.Clear(director.patrolPointsArrayT);
        Array.Clear(director.patrolPointsArrayV);
        // The two points lie about 40 m apart on opposite sides of the factory, so a marker near
        // one cannot be mistaken for the other.
        var (here, there) = (Walkable(director, 20), Walkable(director, -20));
        director.BuildPatrolPoint(here, true, null);
        director.BuildPatrolPoint(there, false, null);
        // The buggies stand side by side, 3 m apart and 12 m from the point, so they reach it as a
        // group but not necessarily at the same moment.
        var units = Enumerable
            .Range(0, 3)
            .Select(i => game.Scene.Spawn(EnemyKinds.Buggy, here + new Vector3(3 * i - 3, 0, 12)))
            .ToArray();
        game.Step();
        foreach (var unit in units)
            director.MoveUnitPosition(unit, here);

        // Units that still roll when the first is sent on, or arrive after it, are not left standing.
        Assert.True(game.RunUntil(() => units.All(unit => HeadsFor(unit, there)), 30));
    }

    [Fact]
    public void A_new_vehicle_with_nothing_left_to_take_goes_on_patrol_rather_than_stand_at_the_factory()
    {
        var director = Director;
        // The opponent is made owner of all the money centres and radars, and the silo and supply
        // centre are taken away, which leaves the new vehicle nothing to capture.
        director.mymoneyCentersArray = [.. director.moneyCentersArray];
        director.myRadarsArray = [.. director.radarsArray];
        (director.artyGO, director.supplyGO) = (null, null);
        Array.Clear(director.patrolPointsArrayV);
        var defence = Walkable(director, -20);
        // With the array just cleared, this is the only defence point, so a patrol order can be
        // recognised by its position.
        director.BuildPatrolPoint(defence, false, null);
        var unit = game.Scene.Spawn(EnemyKinds.Buggy, Walkable(director, 10));
        Layer.SetProductionGoal(1);

        Layer.ProductionFinished(unit);
        game.Run(1);

        Assert.True(HeadsFor(unit, defence));
    }

    [Fact]
    public void Power_plants_and_consumers_keep_the_balance_and_a_shortage_stops_income_until_power_returns()
    {
        var director = Director;
        var before = director.powerLevel;
        var plant = Build(Intentions.PowerPlant);
        var smelters = Enumerable.Range(0, 4).Select(_ => Build(Intentions.Smelter)).ToArray();
        game.Run(0.1f);
        // The plant adds 3 and each smelter uses 1, so one plant and four smelters change the
        // balance by 3 - 4 = -1.
        Assert.Equal(before - 1, director.powerLevel);
        // No time passes inside this loop, so it relies on a tower lowering powerLevel within the
        // Build call.
        while (director.powerLevel >= 0)
            Build(Intentions.BuTower);
        game.Run(0.1f);
        director.CheckPowerValue();

        var income = smelters[0].Get<EnSmelterBuildingSCR>()!;
        Assert.True(director.lowPowerState);
        // A shortage does more than set the flag: the smelter's scheduled MakeMoney call is
        // withdrawn, and it must be scheduled again once the balance is back at zero or above.
        Assert.False(income.IsPending(income.MakeMoney));
        while (director.powerLevel < 0)
        {
            Build(Intentions.PowerPlant);
            game.Run(0.1f);
        }

        director.CheckPowerValue();
        Assert.True(income.IsPending(income.MakeMoney));
        var balance = director.powerLevel;
        plant.Destroy();
        game.Step();
        // Destroying a plant takes its 3 units back out of the balance, here after a single step.
        Assert.Equal(balance - 3, director.powerLevel);
    }

    /// <summary>No wall of the factory comes into a 5 m booster's box, also where its ring offers no site at all.</summary>
    [Theory]
    [InlineData(400)]
    [InlineData(0)]
    public void A_booster_stands_clear_of_the_factorys_walls(int tries)
    {
        Fresh();
        var factory = Director.enemyTankFactory!;
        // Triggers are left out because they do not block anything; only solid colliders tagged as
        // obstacles count as walls.
        var walls = factory
            .GetAllInChildren<Collider>()
            .Where(collider => !collider.IsTrigger && collider.Object.Tag == Tags.Obstacle)
            .ToList();

        // The same number sets how many sites are drawn and how many tries each may use. With 0
        // one site is still drawn, which tests the position given when no try is allowed.
        var intruders = Enumerable
            .Range(0, Math.Max(tries, 1))
            .Select(_ => Director.GetValidBuildPosition(factory.Position, [], 5, tries))
            .Where(site => walls.Any(wall => Vector3.Distance(wall.ClosestPoint(site).Flat, site.Flat) < 2.5f))
            .ToList();

        Assert.Empty(intruders);
    }

    [Theory]
    [InlineData(Intentions.PowerPlant)]
    [InlineData(Intentions.BuTower)]
    public void Buildings_of_one_ring_stand_apart_and_none_stands_half_inside_another(string building)
    {
        Fresh();
        var sites = Enumerable.Range(0, 15).Select(_ => Build(building).Position).ToList();

        // Each pair is compared once. Two sites clash only when they are closer than 5 m on both
        // axes: 4 m apart in x and in z is a clash, 6 m in x and 0 in z is not.
        var overlapping = sites
            .SelectMany((site, i) => sites.Skip(i + 1).Select(other => (site, other)))
            .Where(pair => MathF.Abs(pair.site.X - pair.other.X) < 5 && MathF.Abs(pair.site.Z - pair.other.Z) < 5)
            .ToList();

        Assert.Empty(overlapping);
    }

    [Fact]
    public void Destroying_an_opponents_commander_in_battle_wins_it()
    {
        var director = Director;
        director.enemyCV1GO!.Destroy();

        game.Run(2);

        Assert.True(director.battleOver);
        Assert.True(game.Scene.Require<Veltmark.Game.Missions.MissionCompletedInMapSCR>().missionCompeted);
    }

    [Fact]
    public void The_expansion_of_a_full_team_sends_every_other_member_and_widens_its_search()
    {
        var director = Director;
        var team = Enumerable
            .Range(0, 9)
            .Select(i => game.Scene.Spawn(EnemyKinds.Buggy, new(150 + 3 * i, 0, 150)))
            .ToArray();
        // A copy, because ExpandTerritory rewrites the array it is given and team is still needed
        // for the comparison.
        SceneObject?[] slots = [.. team];
        (director.artyGO, director.supplyGO) = (null, null);
        var range = Layer.supplyArtySearchRange;

        Layer.ExpandTerritory(slots);

        // Members 0, 2, 4, 6 and 8 have been sent off and lose their slots. Those who stay close
        // up to the front in their old order, with nulls behind them.
        Assert.Equal([team[1], team[3], team[5], team[7], null, null, null, null, null], slots);
        Assert.Equal(range + 50, Layer.supplyArtySearchRange);
    }

    /// <summary>Walkable ground beside the opponent's factory, this far along x.</summary>
    private Vector3 Walkable(RealSkirmishVezerloSCR director, float along) =>
        game
            .World.Navigation.NearestWalkable(director.enemyTankFactory!.Position + new Vector3(along, 0, 0), 15)!
            .Value;

    /// <summary>
    /// A unit without EnemyMove, or without a living waypoint marker, counts as not heading
    /// anywhere. The marker may lie up to 1 m from the point.
    /// </summary>
    private static bool HeadsFor(SceneObject unit, Vector3 point) =>
        unit.Get<EnemyMove>()?.myWayPoint.IfAlive() is { } marker && marker.Position.DistanceTo(point) < 1;

    /// <summary>An empty decision layer in a running battle, its loop stopped.</summary>
    [Fact]
    public void A_unit_of_its_own_that_falls_agitates_the_opponent()
    {
        var layer = Layer;
        // Cleared first, so that the true at the end is not left over from earlier in the battle.
        layer.SetAgitated(false);
        // The pattern also passes over tagged objects that have no Root3, and a unit with shieldE
        // set is not used as the victim.
        var unit = game
            .Scene.FindAllTagged(Tags.Enemy)
            .Select(found => found.Get<Root3>())
            .First(found => found is { shieldE: false })!;

        unit.TakeDamage(100000, DamageKinds.Bullet, null);

        Assert.True(layer.isAgitated);
    }

    /// <summary>
    /// Pending calls of the layer and the director are cancelled so that later Run calls do not
    /// bring in decisions of their own. The counter of 10 lets intentions through and 1000 is ample
    /// money; tests that need a shortage set their amount afterwards.
    /// </summary>
    private RealSkirmishMiddleSCR Fresh()
    {
        var layer = Layer;
        layer.CancelAll();
        layer.ClearTasks();
        Director.CancelAll();
        Director.zaszloGyarEnemySCR!.SetCounter(10);
        Director.aiMoney = 1000;
        return layer;
    }

    /// <summary>
    /// Places a building directly, without queue or build time. The counter is raised first so the
    /// factory counts as held, and the result is the last entry of placedBuildings, so
    /// BuildBuilding must add it before it returns.
    /// </summary>
    private SceneObject Build(string building)
    {
        Director.zaszloGyarEnemySCR!.SetCounter(10);
        Director.BuildBuilding(building);
        return Director.placedBuildings[^1];
    }
}
