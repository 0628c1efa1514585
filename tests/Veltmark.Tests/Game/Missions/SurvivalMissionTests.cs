using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class SurvivalMissionTests
{
    [Fact]
    public void Each_sector_of_the_hill_switches_itself_off_and_the_other_two_on_and_the_waves_keep_away_from_it()
    {
        using var game = MapCheck.Started("Robot07");
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var sectors = new[] { "Rob07zonaVez", "Rob07zonaVez2", "Rob07zonaVez3" }
            .Select(name => game.Scene.Find($"/PalyaVezerlok/{name}")!)
            .ToArray();

        commander.Position = sectors[0].Position;
        game.Run(seconds: 0.3f);
        commander.Position = sectors[1].Position;
        game.Run(seconds: 0.3f);
        Assert.Equal([true, false, true], sectors.Select(sector => sector.Active));

        var survival = game.Scene.Require<EnemyCommanderVezR07>();
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;
        game.Run(seconds: 50.5f - survival.MissionTime);

        // The first wave: one pistol buggy by the third sector's points, the other from the west, as the second is off.
        var made = game.Scene.FindAllTagged(Tags.Enemy).Skip(enemies).ToArray();
        Assert.Equal(2, made.Length);
        Assert.Contains(made, unit => unit.Position.DistanceTo(Point(game, 1)) < 15);
        Assert.Contains(made, unit => unit.Position.DistanceTo(Point(game, 8)) < 15);
        Assert.Contains(" 19:", survival.m_MyText!.Text);
    }

    [Fact]
    public void A_battle_saved_in_the_second_a_wave_began_does_not_send_that_wave_again()
    {
        using var battle = Battles.Open("Robot07");
        var survival = battle.Scene.Require<EnemyCommanderVezR07>();
        battle.Run(seconds: 50.2f - survival.MissionTime);
        var enemies = battle.Scene.FindAllTagged(Tags.Enemy).Length;
        Assert.Equal(1150, survival.hatraLevoIdoKerekitve);
        Battles.SaveForLoad(battle, "On the hill");

        battle.Restart();
        Battles.Begin(battle, "Robot07");
        battle.Run(seconds: 0.5f);

        Assert.Equal(1150, battle.Scene.Require<EnemyCommanderVezR07>().hatraLevoIdoKerekitve);
        Assert.Equal(enemies, battle.Scene.FindAllTagged(Tags.Enemy).Length);
        battle.Run(seconds: 50);
        Assert.Equal(enemies + 2, battle.Scene.FindAllTagged(Tags.Enemy).Length);
    }

    private static Vector3 Point(Sandbox game, int number) =>
        game.Scene.Find($"/PalyaVezerlok/spawnPoint{number}")!.Position;
}
