/*
 * Tests the Mutant13 map's convoy of four trucks with trailers, from the depot gate to the goal.
 * Start puts a unit of the team into the gate, after which EnemyCommanderVezM13 brings the groups
 * out one after another while the tests run time on. Arrivals are staged by moving trailers or a
 * truck's group to the goal, losses by destroying a trailer or killing a truck, and the end panel
 * tells the outcome. The save tests look trucks, trailers and raiders up again after the reload,
 * by state instead of by reference.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class FuelConvoyTests
{
    [Fact]
    public void The_gate_starts_four_trucks_apart_and_closes_the_save_until_the_fourth_and_four_trailers_are_no_defeat()
    {
        using var game = Started(out var commander);
        var save = commander.saveGameSCR!.saveGameGomb!;

        Start(game);
        game.Run(seconds: 1);
        Assert.Equal((1, false), (Groups(game), save.Interactable));
        Assert.False(game.Scene.Find("/PalyaVezerlok/PathFreeGO").Exists());

        // Time since the start is now about 11.6 seconds with three groups out; eight more bring
        // the fourth at about 19.6. Saving stays closed until then, so a half-formed convoy cannot
        // be saved.
        game.Run(seconds: 10.6f);
        Assert.Equal((3, false), (Groups(game), save.Interactable));

        game.Run(seconds: 8);
        Assert.Equal((4, true), (Groups(game), save.Interactable));
        Assert.True(commander.arrivalPoint!.Active);

        // The checker watches five slots, and the map holds only the convoy's four trailers.
        var checker = commander.convojCheckerSCR!;
        game.Run(seconds: 2);
        Assert.True(checker.Enabled && checker.Object.Active);
        // The fifth slot is empty from the start and must not be taken for a lost trailer, or the
        // mission would fail as soon as the checker is switched on.
        Assert.Null(checker.convojElem5);
        Assert.Equal(0, checker.hanyTuntEl);
        Assert.False(Panel(game).Object.Active);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_trailer_lost_on_the_road_fails_the_mission_and_four_that_arrive_win_it()
    {
        using var lost = Started(out _);
        Start(lost);
        lost.Run(seconds: 20);
        // Here the trailer itself is destroyed while its truck lives on; the loss of a truck has a
        // test of its own.
        lost.Scene.FindAll<TrailScript>().First().Object.Destroy();
        lost.Run(seconds: 0.5f);
        Assert.True(Panel(lost).Object.Active);
        Assert.False(Panel(lost).missionCompeted);

        using var won = Started(out var commander);
        Start(won);
        won.Run(seconds: 20);
        var goal = commander.arrivalPoint!;
        // The list is fixed before the first move because arriving groups leave the scene: none is
        // left at the end. The short run after each move lets that arrival register before the
        // next.
        foreach (var trailer in won.Scene.FindAll<TrailScript>().Select(trail => trail.Object).ToList())
        {
            trailer.Position = goal.Position;
            won.Run(seconds: 0.2f);
        }

        Assert.Equal(4, goal.Require<M13ConvoyArrivalPointSCR>().hanyErkezettBe);
        Assert.True(Panel(won).Object.Active && Panel(won).missionCompeted);
        Assert.Equal(0, Groups(won));
    }

    [Fact]
    public void A_truck_lost_on_the_road_strands_its_trailer_and_fails_the_mission_but_a_trailer_let_go_does_not()
    {
        using var game = Started(out _);
        Start(game);
        game.Run(seconds: 20);
        var trucks = game.Scene.FindAll<TruckScript>().ToList();

        // Letting go comes first, while the panel is still closed. After a defeat the panel would
        // be open, and this harmless case could no longer be checked.
        trucks[0].DropTrail();
        game.Run(seconds: 3);
        Assert.False(Panel(game).Object.Active);

        // Damage far beyond a truck's hit points, so it dies at once, with no attacker named.
        trucks[1].Object.Require<Root3>().TakeDamage(100000, Guns.Bullet, null);
        game.Run(seconds: 3);
        Assert.True(Panel(game).Object.Active);
        Assert.False(Panel(game).missionCompeted);
    }

    [Fact]
    public void A_battle_saved_with_a_trailer_let_go_comes_back_undefeated_and_that_trailer_hooked_again_still_arrives()
    {
        using var battle = Battles.Open("Mutant13");
        Start(battle);
        battle.Run(seconds: 20);
        battle.Scene.FindAll<TruckScript>().First().DropTrail();
        battle.Run(seconds: 1);
        Battles.SaveAndReload(battle, "Mutant13", "At the gate");
        battle.Run(seconds: 3);
        Assert.False(Panel(battle).Object.Active);

        // Truck and trailer are both found by their uncoupled state, which therefore has to
        // survive the load as well.
        var truck = battle.Scene.FindAll<TruckScript>().First(truck => !truck.csatlakoztatvaVanE);
        var trailer = battle.Scene.FindAll<TrailScript>().First(trail => !trail.csatlakoztatvaVanE).Object;
        truck.Couple(trailer);
        battle.Run(seconds: 0.5f);
        // The truck's parent is moved if there is one, so the group goes to the goal as a whole
        // and not just the truck.
        var goal = battle.Scene.Find("/PalyaVezerlok/convoy-goal")!;
        (truck.Object.Parent ?? truck.Object).Position = goal.Position;
        battle.Run(seconds: 0.5f);
        // One of four has arrived, so the mission is still open and the panel must stay closed.
        Assert.Equal(1, goal.Require<M13ConvoyArrivalPointSCR>().hanyErkezettBe);
        Assert.False(Panel(battle).Object.Active);
        battle.ThrowIfFailed();
    }

    [Fact]
    public void The_convoy_drives_without_the_fuel_rule_and_so_without_its_red_line()
    {
        using var game = Started(out _);
        Start(game);
        game.Run(seconds: 20);

        var fuel = game.Scene.FindAll<TrailScript>().Select(trail => trail.Object.Find("FuelArea")!).ToList();
        // Checked first because the two checks below would pass on an empty list.
        Assert.Equal(4, fuel.Count);
        Assert.All(fuel, area => Assert.Null(area.Get<uzemanyagScript>()));
        Assert.All(fuel, area => Assert.Null(area.Get<GroundMark>()));
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_saved_as_the_quarry_ambush_springs_comes_back_with_its_raiders_once_each_still_on_its_trailer()
    {
        using var battle = Battles.Open("Mutant13");
        Start(battle);
        var quarry = battle.Scene.Find("/PalyaVezerlok/quarry-ambush")!.Require<EnConvAttackPointSCR>();
        battle.Run(seconds: 50);
        while (!quarry.HasEnded)
            battle.Step();
        // Its raiders have all been sent, and its cover is about to go.
        battle.Run(seconds: 0.84f);
        Assert.True(quarry.Object.Exists());
        // Both ambushes' raiders are in a fight, most of them with the trailer they were sent at.
        var raiders = Raiders(battle);
        Assert.Equal(10, raiders.Count);
        Assert.All(raiders, raider => Assert.Equal(Root3.STATE.Combat, raider.Require<Root3>().currentState));
        var onTheirTrailers = raiders.Where(raider => Fought(raider) == Attacked(raider)).ToList();
        Assert.True(onTheirTrailers.Count >= 5);
        // Places are kept instead of objects, since the trailers are looked up afresh after the
        // load. The convoy drives on for three seconds before the comparison, hence the allowance
        // of 20.
        var targets = onTheirTrailers.Select(raider => Attacked(raider)!.Position).ToList();
        Battles.SaveAndReload(battle, "Mutant13", "At the quarry");
        battle.Run(seconds: 3);

        Assert.Null(battle.Scene.Find("/PalyaVezerlok/quarry-ambush"));
        raiders = Raiders(battle);
        Assert.Equal(10, raiders.Count);
        var attacking = raiders.Select(Attacked).OfType<SceneObject>().ToList();
        // Raiders that were fighting something other than their trailer are expected back without
        // a target of this kind, so the counts must agree exactly; OfType drops the nulls.
        Assert.Equal(onTheirTrailers.Count, attacking.Count);
        Assert.All(attacking, trailer => Assert.NotNull(trailer.Get<TrailScript>()));
        Assert.All(attacking, trailer => Assert.Contains(targets, saved => saved.DistanceTo(trailer.Position) < 20));
        battle.ThrowIfFailed();
    }

    private static Sandbox Started(out EnemyCommanderVezM13 commander)
    {
        var game = MapCheck.Started("Mutant13");
        commander = game.Scene.Find("/PalyaVezerlok")!.Require<EnemyCommanderVezM13>();
        return game;
    }

    /// <summary>A unit of the team drives into the depot's gate.</summary>
    private static void Start(Sandbox game)
    {
        var gate = game.Scene.Find("/PalyaVezerlok/PathFreeGO")!;
        // Accepts a unit at the top of the scene or one level below it. Anything nested deeper is
        // passed over, as moving it would tear it out of its group.
        var unit = game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Parent?.Parent is null);
        unit.Position = gate.Position;
        game.Step();
    }

    /// <summary>
    /// Goes by the root's name, so a truck counts while it belongs to a group made for the convoy,
    /// and renaming that template would turn the count to zero.
    /// </summary>
    private static int Groups(Sandbox game) =>
        game.Scene.FindAll<TruckScript>().Count(truck => truck.Object.Root.Name == "TruckAndTrail_jo(Clone)");

    /// <summary>The ambushes' raiders: every enemy but the map's posts, which stand still.</summary>
    private static List<SceneObject> Raiders(Sandbox game) =>
        [
            .. game
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(enemy => enemy.Require<Root3>().currentState != Root3.STATE.Idle),
        ];

    /// <summary>
    /// The target the raider was sent at, or null without a living one. Fought gives what it is
    /// shooting at, which may differ once something else draws its fire; equal results mean it is
    /// still on its trailer.
    /// </summary>
    private static SceneObject? Attacked(SceneObject raider) => raider.Require<EnemyMove>().enemyPos.IfAlive();

    private static SceneObject? Fought(SceneObject raider) => raider.Require<EnemyRangedAttack>().targetRoot?.Object;

    private static MissionCompletedInMapSCR Panel(Sandbox game) => game.Scene.Require<MissionCompletedInMapSCR>();
}
