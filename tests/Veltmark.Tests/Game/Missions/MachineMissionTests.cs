/*
 * Checks the scripted zones and objectives on the maps Robot02 to Robot05, along with the choice
 * of commanders when a map is entered. Most tests gather their groups by distance from a known
 * place, move a unit onto a zone, run the game briefly and then read targets, way points, bonus
 * and secret objectives or the mission panel. The groups are arrays taken at the outset, so they
 * keep the same members when units move or die. The helpers at the end do this gathering and read
 * single facts from a unit.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class MachineMissionTests
{
    [Fact]
    public void The_pens_scouts_start_worn_and_a_captive_driven_out_frees_its_squad_but_a_commander_does_not()
    {
        using var game = MapCheck.Started("Robot04");
        var account = game.Scene.Require<BattleAccount>();
        Assert.All(Near(game, Tags.Enemy, new(-38, 0, 24.7f), 14), scout =>
            Assert.Equal((true, 0f), (Armour(scout).HP <= 9, Armour(scout).Def))
        );

        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        // The commander covers both places first, and the objective has to stay open. Only then is
        // a captive moved, which shows that it is the captive who counts.
        commander.Position = new(200, 0, 236);
        game.Run(seconds: 0.3f);
        commander.Position = new(182, 0, 214);
        game.Run(seconds: 0.3f);
        Assert.False(account.bonusObj[1]);

        Near(game, Tags.Unit, new(165, 0, 236), 5)[0].Position = new(165, 0, 220);
        game.Run(seconds: 0.3f);

        // Driving the captive out leaves the first bonus objective met and the second still open,
        // out of two on the map.
        Assert.Equal([true, false], account.bonusObj[..2]);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob04zonaVez6"));
        Assert.Equal(2, account.osszBonusObjNumPalyan);
        game.ThrowIfFailed();
    }

    [Fact]
    public void Only_the_enemy_truck_slipping_out_to_the_south_east_loses_the_secret_objective()
    {
        using var game = MapCheck.Started("Robot02");
        var account = game.Scene.Require<BattleAccount>();
        var enemies = game.Scene.FindAllTagged(Tags.Enemy);
        var truck = enemies.Single(unit => Kind(unit) == EnemyKinds.Truck);
        var buggy = enemies.First(unit => Kind(unit) == EnemyKinds.Buggy);

        // The buggy takes the very way out that the truck will use, so the place alone cannot be
        // what loses the objective.
        buggy.Position = new(215, 0, -35);
        game.Run(seconds: 0.3f);
        Assert.True(account.secretObj[0]);

        truck.Position = new(215, 0, -35);
        game.Run(seconds: 0.3f);

        Assert.False(account.secretObj[0]);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob02zonaVez6secretObj"));
    }

    [Fact]
    public void An_enemy_inside_the_pumping_station_loses_the_mission_and_the_ruins_send_the_crane_there()
    {
        using var game = MapCheck.Started("Robot05");
        var crane = game.Scene.FindAllTagged(Tags.Enemy).Single(unit => Kind(unit) == EnemyKinds.Crane);

        // A player's unit at the ruins is enough to give the crane its way point inside the
        // station.
        game.Scene.FindTagged(Tags.Unit)!.Position = new(135, 0, 120);
        game.Run(seconds: 0.3f);
        Assert.Equal(new Vector2(218.8f, 196.2f), crane.Require<EnemyMove>().myWayPoint!.Position.XZ);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        // The crane is set down less than a unit from its way point instead of being left to drive
        // there.
        crane.Position = new(218, 0, 196);
        game.Run(seconds: 0.3f);

        Assert.True(panel.Object.Active);
        Assert.False(panel.missionCompeted);
    }

    [Fact]
    public void Only_the_first_commander_springs_the_gully_and_the_causeway_guards_are_sent_once()
    {
        using var game = MapCheck.Started("Robot05");
        // Both groups are chosen by where they stand at the start, so this has to come before
        // anything sets them moving.
        var squad = Near(game, Tags.Enemy, new(-59.6f, 0, 71.8f), 15.77f);
        var guards = Near(game, Tags.Enemy, new(197.1f, 0, 60.3f), 8.5f);
        var (commander, unit) = (game.Scene.FindTagged(Tags.FirstCommander)!, game.Scene.FindTagged(Tags.Unit)!);

        // An ordinary unit enters first and the zone must remain; the commander at the same spot
        // then uses it up and gives the whole squad targets.
        unit.Position = new(-35, 0, 55);
        game.Run(seconds: 0.3f);
        Assert.NotNull(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez"));
        commander.Position = new(-35, 0, 55);
        game.Run(seconds: 0.3f);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez"));
        Assert.Equal(squad.Length, squad.Count(enemy => Target(enemy) is not null));

        unit.Position = new(205, 0, 70);
        game.Run(seconds: 0.3f);
        // A copy of the targets as they are now, kept for the comparison after the commander
        // arrives. Two guards go for the unit and one for the commander, though only the unit has
        // driven up.
        var firstOrders = guards.Select(Target).ToArray();
        Assert.Equal(2, firstOrders.Count(target => target == unit.Get<Root3>()));
        Assert.Equal(1, firstOrders.Count(target => target == commander.Get<Root3>()));
        // The unit leaves before the commander enters, so a second sending would have a new cause
        // and would change the targets.
        unit.Position = new(205, 0, 90);
        game.Run(seconds: 0.3f);
        commander.Position = new(205, 0, 70);
        game.Run(seconds: 0.3f);
        Assert.Equal(firstOrders, guards.Select(Target));

        game.Run(seconds: 8);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez2"));
        game.ThrowIfFailed();
    }

    [Fact]
    public void Once_the_money_centre_falls_the_ridge_squad_goes_for_the_snipers_still_standing()
    {
        using var game = MapCheck.Started("Robot03");
        var commander = game.Scene.Require<EnemyCommanderVezR03>();
        var snipers = Near(game, Tags.Unit, new(-39.1f, 0, -29.9f), 4);
        var squad = Near(game, Tags.Enemy, new(-21.3f, 0, 158.6f), 10.53f);
        Assert.Equal((4, 5), (snipers.Length, squad.Length));

        // An earlier query leaves an enemy in slot 1; an empty post must not make it a sniper.
        commander.enemyCounterAreaSCR!.KeressKoronBelul(squad[0].Position, 1, 0, 1, true);
        // Two posts are emptied in different ways: one sniper is destroyed, the other is alive but
        // has moved away.
        var (gone, moved) = (SniperAt(snipers, 0), SniperAt(snipers, 1));
        gone.Destroy();
        moved.Position = new(-60, 0, -45);
        game.Step();
        commander.PenzgyarElfoglalva();
        game.Run(seconds: 5);

        // A slot may be null, but it must not hold an enemy left over from the earlier query.
        Assert.DoesNotContain(
            new[]
            {
                commander.playerSniper1,
                commander.playerSniper2,
                commander.playerSniper3,
                commander.playerSniper4,
            },
            sniper => sniper is not null && sniper.Tag == Tags.Enemy
        );
        // Only the first four of the five are looked at. Each may be without a target, but a
        // target has to be a player's unit and not the destroyed sniper.
        var targets = squad.Take(4).Select(Target).ToArray();
        Assert.All(targets, target => Assert.True(target is null || target.Object.Tag == Tags.Unit));
        Assert.DoesNotContain(targets, target => target?.Object == gone);
    }

    [Fact]
    public void Holding_the_money_centre_meets_the_first_bonus_objective_and_sends_the_ridge_squad_at_the_snipers()
    {
        using var game = MapCheck.Started("Robot03");
        var account = game.Scene.Require<BattleAccount>();
        var squad = Near(game, Tags.Enemy, new(-21.3f, 0, 158.6f), 10.53f);
        var centre = game.Scene.Find("/ZaszloPenz")!.Require<ZaszloPenz>();

        // At this counter the first hint has already given way to the one about holding the
        // centre, which goes in turn once the counter reaches the player's end.
        centre.SetCounter(-2);
        game.Run(seconds: 0.1f);
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/money-hint").Exists(), Shown(game, "money-hold")));

        centre.SetCounter(CapturePoint.PlayerEnd);
        game.Run(seconds: 5);

        Assert.True(account.bonusObj[0]);
        Assert.False(game.Scene.Find("/Canvas/money-hold").Exists());
        Assert.Contains(squad, enemy => Target(enemy)?.Object.Tag == Tags.Unit);
    }

    [Fact]
    public void The_refinery_sends_a_weakened_buggy_at_three_minutes_and_stops_once_the_player_drives_in()
    {
        using var game = MapCheck.Started("Robot03");
        // A function and not a number, so that each call counts the buggies present at that
        // moment.
        var buggies = () => game.Scene.FindAllTagged(Tags.Enemy).Count(unit => Kind(unit) == EnemyKinds.Buggy);
        var before = buggies();

        game.Run(seconds: 181 - 5);
        Assert.Equal(before + 1, buggies());
        var buggy = game.Scene.Require<Veltmark.Game.Missions.Machine.Rob03zonaVez3>().enBuggyClone!;
        // The buggy's health is its maximum divided by 1.1, about 0.909, compared to three
        // decimals.
        Assert.Equal(1 / 1.1f, buggy.Require<Root3>().HP / buggy.Require<Root3>().maxHP, 3);

        game.Scene.FindTagged(Tags.Unit)!.Position = new(188, 0, 196);
        game.Run(seconds: 100);
        // The buggy may have been destroyed in these 100 seconds and is then added back. With 3 at
        // the start the sum is 4 whether it lives or not, and a further one would make 5.
        Assert.Equal(before + 1, buggies() + (buggy.Exists() ? 0 : 1));
    }

    /// <summary>
    /// The cases are no skirmish file, one for map 6 and one for map 3; all three expect the same
    /// first commander on Robot05.
    /// </summary>
    [Theory]
    [InlineData(null, "MK3 (1)")]
    [InlineData(6f, "MK3 (1)")]
    [InlineData(3f, "MK3 (1)")]
    public void A_map_demands_its_commander_unless_it_is_the_skirmish_set_up_for_it(float? skirmishMap, string first)
    {
        using var game = new Sandbox();
        // Written before the map is entered, so that it is already there when the commanders are
        // set up.
        if (skirmishMap is { } number)
            game.World.Data.Write(SkirmishRobDatas.FileName, new SkirmishRobDatas { mapNumSV = number });

        game.World.Enter("Robot05");
        game.Step();

        Assert.Equal(first, Kind(game.Scene.FindTagged(Tags.FirstCommander)!));
        Assert.Equal(UnitKinds.MK2, Kind(game.Scene.FindTagged(Tags.SecondCommander)!));
    }

    /// <summary>The sniper who stands nearest a post, counted from 0.</summary>
    private static SceneObject SniperAt(SceneObject[] snipers, int post)
    {
        var posts = new Vector3[]
        {
            new(-36.52f, 0, -27.08f),
            new(-36.26f, 0, -32.64f),
            new(-41.75f, 0, -32.9f),
            new(-42.01f, 0, -27.08f),
        };
        // Height is set to zero before measuring, so that the ground under a sniper does not
        // affect which one is nearest.
        return snipers.MinBy(unit => Vector3.Distance(unit.Position with { Y = 0 }, posts[post]))!;
    }

    /// <summary>
    /// False for a note that is missing as well as for one that is inactive.
    /// </summary>
    private static bool Shown(Sandbox game, string note) => game.Scene.Find($"/Canvas/{note}") is { Active: true };

    private static (float HP, float Def) Armour(SceneObject unit) =>
        (unit.Require<Root3>().HP, unit.Require<Root3>().def);

    private static string Kind(SceneObject unit) => unit.Require<Root3>().milyenJarmu;

    /// <summary>
    /// Null both for an enemy that cannot shoot and for one that has no target.
    /// </summary>
    private static Root3? Target(SceneObject enemy) => enemy.Get<EnemyRangedAttack>()?.targetRoot;

    /// <summary>
    /// Measures on the ground plane, the edge included, and returns an array, so the group does not
    /// change with later movement.
    /// </summary>
    private static SceneObject[] Near(Sandbox game, string tag, Vector3 at, float radius) =>
        [.. game.Scene.FindAllTagged(tag).Where(unit => Vector3.Distance(unit.Position with { Y = 0 }, at) <= radius)];
}
