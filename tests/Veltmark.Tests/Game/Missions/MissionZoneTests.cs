using Veltmark.Dev.Checking;
using Veltmark.Dev.Scripts;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class MissionZoneTests
{
    private const string Yard = "/PalyaVezerlok/Mut03zonaVez3";

    [Fact]
    public void A_zone_sends_its_guards_at_the_unit_that_drove_in_and_then_is_gone()
    {
        using var game = Suburbs();
        game.Run(seconds: 1.5f);
        var entrant = game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>() is not null);

        entrant.Position = new(160, 0, 214);
        game.Run(seconds: 0.5f);

        Assert.Null(game.Scene.Find(Yard));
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
        var squad = GuardsNear(game, new(51.3f, 0, 29.8f), 4.7f);
        var patrol = GuardsNear(game, new(100, 0, 190), 35).Single();

        game.Run(seconds: 40);

        Assert.Equal(4, squad.Length);
        Assert.All(squad, unit => Assert.InRange(unit.Position.Z, -5, 12));
        Assert.InRange(patrol.Position.X, -60, 90);
        game.ThrowIfFailed();
    }

    /// <summary>The map, past its hint panel, which pauses the game.</summary>
    private static Sandbox Suburbs()
    {
        var game = Sandbox.Open("Mutant03");
        new Script(game, TextWriter.Null).Play("click \"To battle\"", null);
        return game;
    }

    private static SceneObject[] GuardsNear(Sandbox game, Vector3 at, float radius) =>
        [
            .. game
                .Scene.FindAllTagged(Tags.Enemy)
                .Where(enemy => Vector3.Distance(enemy.Position with { Y = 0 }, at) <= radius),
        ];
}
