/*
 * Checks scripted moments of the Bio missions: the truck and crane lessons, patrols, a charging
 * camp, objectives and the conditions for winning. A test starts a real map and, except in the
 * check of the start easing, forces a moment of play by setting positions, flags or counters. It
 * then runs the game on and reads the result from the hints on the canvas, the battle account or
 * the mission panel. The steps within a test build on one another, because they share one running
 * game.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class BioMissionTests
{
    [Fact]
    public void The_truck_lesson_moves_from_selecting_to_the_button_to_the_trailer_and_then_ends_with_its_last_hint()
    {
        using var game = MapCheck.Started("Mutant04");
        var lesson = game.Scene.Find("/truck-lesson")!.Require<Mut04zonaVez>();
        var truck = game.Scene.Find("/Truck")!;
        // The lesson reacts to flags on this script, so one is added if the map's truck comes
        // without it.
        var script = truck.Get<TruckScript>() ?? truck.Add<TruckScript>();
        var button = game.Scene.Require<ContextButtons>().selectedTruckBTN!.Object;
        game.Run(seconds: 0.5f);
        Assert.Equal((true, false), (Shown(game, "select-truck"), Shown(game, "press-truck")));
        Assert.False(button.Active);

        game.Scene.Require<MoveManager>().BindTruck(truck);
        game.Run(seconds: 0.2f);
        // A finished hint must be gone from the scene, not merely hidden, which is why it is asked
        // with Exists while the current one is asked with Shown.
        Assert.Equal(
            (false, true, true),
            (game.Scene.Find("/Canvas/select-truck").Exists(), Shown(game, "press-truck"), button.Active)
        );

        // Stands in for a press of the truck button; truckMove further down likewise stands in for
        // the drive to the trailer.
        script.truckStart = true;
        game.Run(seconds: 0.2f);
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/press-truck").Exists(), Shown(game, "pick-trailer")));

        script.truckMove = true;
        game.Run(seconds: 0.2f);
        // The last step removes the lesson's own object together with its hint, so nothing is left
        // to show a hint again.
        Assert.False(lesson.Object.Exists());
        Assert.False(game.Scene.Find("/Canvas/pick-trailer").Exists());
    }

    [Fact]
    public void The_crane_lesson_takes_down_its_tap_a_wreck_hint_once_a_crane_has_one_on_the_hook_without_a_tap()
    {
        using var game = MapCheck.Started("Mutant07");
        // The script may sit on a child of the spawned crane, so the object bound below is the
        // script's own and not the spawned root.
        var script = game.Scene.Spawn("Crane", new(70, 0, 114)).GetInChildren<CraneScript>()!;
        // The map may hold several loads, and the one nearest to this point is taken as the wreck.
        var wreck = game.Scene.FindAllTagged(Tags.Cargo).MinBy(load => load.Position.DistanceTo(new(46, 0, 136)))!;
        game.Run(seconds: 0.5f);
        game.Scene.Require<MoveManager>().BindCrane(script.Object);
        game.Run(seconds: 0.2f);
        script.truckStart = true;
        game.Run(seconds: 0.2f);
        Assert.True(Shown(game, "send-crane"));

        // Hooked as the recycle button's job hooks it, with no tap on the wreck.
        script.truckStart = false;
        script.AddHinge(wreck);
        game.Run(seconds: 0.5f);
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/send-crane").Exists(), Shown(game, "bring-wreck")));
    }

    [Fact]
    public void The_valley_patrols_walk_their_rounds_and_only_their_own_kind_turns_at_the_mill_and_the_bridge()
    {
        using var game = MapCheck.Started("Mutant04");
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).ToList();
        // Single also checks the map: the test fails unless exactly one enemy is an MK4.
        var heavy = enemies.Single(unit => Kind(unit) == EnemyKinds.MK4);
        var light = enemies.Where(unit => Kind(unit) == EnemyKinds.MK1).MinBy(unit => unit.Position.X);

        // The rows give the walker, the point it is put on and the waypoint it must have next, as
        // X and Z. The heavy one goes round four points, and its fourth row leads back to the
        // first. The light one goes to and fro between two. In the last row it stands on a corner
        // of the heavy one's round and must keep the target from the row before. The order
        // therefore matters.
        foreach (
            var (walker, at, next) in new (SceneObject?, Vector3, Vector2)[]
            {
                (heavy, new(91.9f, 0, 94), new(216.2f, 58.3f)),
                (heavy, new(216.2f, 0, 58.3f), new(156.2862f, 140.3546f)),
                (heavy, new(156.29f, 0, 140.35f), new(100, 168.5f)),
                (heavy, new(100, 0, 168.5f), new(91.9f, 94)),
                (light, new(19.67f, 0, 46.67f), new(72, 68.9f)),
                (light, new(72, 0, 68.9f), new(19.67454f, 46.67447f)),
                (light, new(156.29f, 0, 140.35f), new(19.67454f, 46.67447f)),
            }
        )
        {
            // The walker is set down on the point instead of walking there, and a fifth of a
            // second is enough for the point to react.
            walker!.Position = at;
            game.Run(seconds: 0.2f);
            Assert.Equal(next, walker.Require<EnemyMove>().myWayPoint!.Position.XZ);
        }

        game.ThrowIfFailed();
    }

    [Fact]
    public void The_arena_is_won_when_the_last_fighter_it_sent_has_fallen()
    {
        using var game = MapCheck.Started("Mutant000001");
        var enemies = game.Scene.FindAllTagged(Tags.Enemy);
        // Leaves one fighter, so that its fall is the one that empties the arena.
        foreach (var enemy in enemies.Skip(1))
            enemy.Clear();
        var arena = game.Scene.FindAll<EnemyCommanderVezM01>().Single();
        var last = enemies[0];
        last.Require<Root3>().ChangeState(Root3.STATE.Idle);

        // The fighter is sent while it still lives and is cleared afterwards; the other way round
        // there would be nobody to send.
        arena.EnCommAttackAmigVanMivel1();
        last.Clear();
        game.Run(seconds: 20);

        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    [Fact]
    public void The_supply_run_pays_its_money_and_the_box_towed_from_the_drop_into_the_village_wins_a_second_later()
    {
        using var game = MapCheck.Started("Mutant06");
        var account = game.Scene.Require<BattleAccount>();
        // The account must hold 270 as soon as the map has started, before any objective is met.
        Assert.Equal(150 + 120, account.penz);
        Assert.Equal((2, 1), (account.osszBonusObjNumPalyan, account.osszSecretObjNumPalyan));
        Assert.False(account.bonusObj[0]);

        var box = game.Scene.Find("/supply")!;
        // On the drop the box meets the first bonus objective and makes the supply site disappear;
        // the village comes second.
        box.Position = new(-27, 0, 200);
        game.Run(seconds: 0.5f);
        Assert.True(account.bonusObj[0]);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/SupplySite"));

        box.Position = new(195.9f, 0, -24.5f);
        game.Run(seconds: 0.5f);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(account.bonusObj[1]);
        // Half a second after the arrival the objective is met but the mission is not yet won. The
        // next check, at 1.5 seconds, puts the win between the two.
        Assert.False(panel.missionCompeted);
        game.Run(seconds: 1);
        Assert.True(panel.missionCompeted);
    }

    [Fact]
    public void Taking_the_old_factory_shows_its_hold_hint_only_while_the_ring_fills_and_meets_the_secret_objective()
    {
        using var game = MapCheck.Started("Mutant06");
        var factory = game.Scene.Find("/ZaszloGyar")!.Require<ZaszloGyar>();
        var account = game.Scene.Require<BattleAccount>();

        // The counter runs downwards from 0 as the ring fills, and -10 is full: at -9 the hint
        // still shows, at -10 it goes and the secret objective is met. The cases share one game,
        // so the one that meets the objective has to come last.
        foreach (
            var (counter, hint, secret) in new[]
            {
                (0, false, false),
                (-2, true, false),
                (-9, true, false),
                (-10, false, true),
            }
        )
        {
            factory.SetCounter(counter);
            game.Run(seconds: 0.1f);
            Assert.Equal((hint, secret), (Shown(game, "factory-hold"), account.secretObj[0]));
        }
    }

    /// <summary>
    /// With nine units the charge is full and the zone goes away. With four, all of them are sent
    /// but the zone stays, because the charge never became full.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(4, true)]
    public void The_south_camp_charges_one_a_second_and_is_done_only_after_a_full_charge(int camp, bool stays)
    {
        using var game = MapCheck.Started("Mutant06");
        var units = Near(game, new(34.2f, 0, -38.1f), 15);
        foreach (var unit in units.Skip(camp))
            unit.Destroy();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        // Brings the first commander to where the camp starts its charge.
        commander.Position = new(0, 0, -10);
        game.Run(seconds: 0.3f);

        var sent = new HashSet<SceneObject>();
        var counts = new List<int>();
        // Nine rounds are just enough for the larger camp: one unit more a second gives 1, 2 and
        // so on up to 9. The set keeps a unit that has once had a waypoint, even if it loses it
        // later.
        for (var second = 0; second < 9; second++)
        {
            sent.UnionWith(units.Take(camp).Where(unit => unit.Require<EnemyMove>().myWayPoint.Exists()));
            counts.Add(sent.Count);
            game.Run(seconds: 1);
        }

        Assert.Equal([1, 2], counts[..2]);
        Assert.Equal(camp, sent.Count);
        Assert.Equal(stays, game.Scene.Find("/PalyaVezerlok/Mut06zonaVez6").Exists());
    }

    [Fact]
    public void The_start_easing_divides_the_enemy_hit_points_once_on_a_fresh_start()
    {
        using var eased = MapCheck.Started("Mutant04");
        using var plain = MapCheck.Started("Mutant03");

        // The bound is about 0.677: two thirds of the full hit points, with a hundredth to spare.
        // The other map serves as the contrast, since some enemy there must be nearly whole.
        Assert.All(eased.Scene.FindAllTagged(Tags.Enemy), enemy => Assert.True(Health(enemy) < 1 / 1.5f + 0.01f));
        Assert.Contains(plain.Scene.FindAllTagged(Tags.Enemy), enemy => Health(enemy) > 0.99f);
    }

    private static float Health(SceneObject unit) => unit.Require<Root3>().HP / unit.Require<Root3>().maxHP;

    /// <summary>
    /// Heights are levelled to 0 before measuring, so a unit on a hill counts by its distance on
    /// the map. The result is an array, which stays the same while the caller destroys some of its
    /// units.
    /// </summary>
    private static SceneObject[] Near(Sandbox game, Vector3 at, float radius) =>
        [
            .. game
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(unit => Vector3.Distance(unit.Position with { Y = 0 }, at) <= radius),
        ];

    /// <summary>
    /// False both for a hint that is missing and for one that is there but switched off.
    /// </summary>
    private static bool Shown(Sandbox game, string note) => game.Scene.Find($"/Canvas/{note}") is { Active: true };

    private static string Kind(SceneObject unit) => unit.Require<Root3>().milyenJarmu;
}
