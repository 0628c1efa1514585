/*
 * Plays the Robot07 battle in a sandbox and checks its timed waves, the three sectors of the hill
 * that steer where those waves appear, and the damage of the raiders at each difficulty, both live
 * and after a save and reload. The difficulty is stored before the battle starts. Tests then run
 * up to a chosen mission time by subtracting the survival commander's current MissionTime, and
 * compare the enemies tagged before and after that moment.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class SurvivalMissionTests
{
    [Fact]
    public void Each_sector_of_the_hill_switches_itself_off_and_the_other_two_on_and_the_waves_keep_away_from_it()
    {
        using var game = OnHard();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var sectors = new[] { "Rob07zonaVez", "Rob07zonaVez2", "Rob07zonaVez3" }
            .Select(name => game.Scene.Find($"/PalyaVezerlok/{name}")!)
            .ToArray();

        // Entering the second sector must bring the first back on, so the commander visits both
        // before the states are read.
        commander.Position = sectors[0].Position;
        game.Run(seconds: 0.3f);
        commander.Position = sectors[1].Position;
        game.Run(seconds: 0.3f);
        Assert.Equal([true, false, true], sectors.Select(sector => sector.Active));

        var survival = game.Scene.Require<EnemyCommanderVezR07>();
        // Skip(enemies) below leaves just the newcomers, which relies on the tagged list keeping
        // the earlier enemies first.
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;
        game.Run(seconds: 50.5f - survival.MissionTime);

        // The first wave: one pistol buggy by the third sector's points, the other from the west, as the second is off.
        var made = game.Scene.FindAllTagged(Tags.Enemy).Skip(enemies).ToArray();
        Assert.Equal(2, made.Length);
        Assert.Contains(made, unit => unit.Position.DistanceTo(Point(game, 1)) < 15);
        Assert.Contains(made, unit => unit.Position.DistanceTo(Point(game, 8)) < 15);
        // Twenty minutes less 50.5 seconds leaves about 1149.5, on the edge between 19:09 and
        // 19:10, so just the minutes are compared.
        Assert.Contains(" 19:", game.Scene.Require<CountdownLooks>().m_MyText!.Text);
    }

    [Fact]
    public void A_battle_saved_in_the_second_a_wave_began_does_not_send_that_wave_again()
    {
        using var battle = new Sandbox();
        LanguageFile.StoreDifficulty(battle.World.Data, Hard);
        Battles.Begin(battle, "Robot07");
        var survival = battle.Scene.Require<EnemyCommanderVezR07>();
        battle.Run(seconds: 50.2f - survival.MissionTime);
        // Counted after the wave has arrived, so an equal count after the load means that nothing
        // was sent twice.
        var enemies = battle.Scene.FindAllTagged(Tags.Enemy).Length;
        Assert.Equal(1150, survival.hatraLevoIdoKerekitve);
        Battles.SaveAndReload(battle, "Robot07", "On the hill");
        battle.Run(seconds: 0.5f);

        // The reloaded battle still stands in the second that sends the wave, 1150 left of 1200,
        // which is when a repeat could happen.
        Assert.Equal(1150, battle.Scene.Require<EnemyCommanderVezR07>().hatraLevoIdoKerekitve);
        Assert.Equal(enemies, battle.Scene.FindAllTagged(Tags.Enemy).Length);
        // Runs past 100 seconds: the next wave must still bring its two, so the load has not
        // stopped the schedule.
        battle.Run(seconds: 50);
        Assert.Equal(enemies + 2, battle.Scene.FindAllTagged(Tags.Enemy).Length);
    }

    [Fact]
    public void A_battle_saved_with_a_sector_switched_off_comes_back_with_it_off_and_switching_as_before()
    {
        using var battle = new Sandbox();
        LanguageFile.StoreDifficulty(battle.World.Data, Hard);
        Battles.Begin(battle, "Robot07");
        // Looks the sectors up anew on each call, because objects held from before the reload
        // belong to the earlier scene.
        SceneObject[] Sectors() =>
            [
                .. new[] { "Rob07zonaVez", "Rob07zonaVez2", "Rob07zonaVez3" }.Select(name =>
                    battle.Scene.Find("/PalyaVezerlok")!.Find(name)!
                ),
            ];
        var places = Sectors().Select(sector => sector.Position).ToArray();
        var commander = battle.Scene.FindTagged(Tags.FirstCommander)!;
        commander.Position = places[1];
        battle.Run(seconds: 0.3f);
        // The commander leaves the second sector before the save, so the sector being off after
        // the load has to come from the saved state and not from him standing in it.
        commander.Position = new(70, 0, 40);
        battle.Run(seconds: 0.3f);
        Battles.SaveAndReload(battle, "Robot07", "Second sector");
        battle.Run(seconds: 0.5f);
        Assert.Equal([true, false, true], Sectors().Select(sector => sector.Active));

        // The first wave keeps away from the sector that is off, as it did before the save.
        var survival = battle.Scene.Require<EnemyCommanderVezR07>();
        var enemies = battle.Scene.FindAllTagged(Tags.Enemy).Length;
        battle.Run(seconds: 50.5f - survival.MissionTime);
        var made = battle.Scene.FindAllTagged(Tags.Enemy).Skip(enemies).ToArray();
        Assert.Contains(made, unit => unit.Position.DistanceTo(Point(battle, 8)) < 15);

        // Entering the first sector must also switch the second, restored as off, back on.
        battle.Scene.FindTagged(Tags.FirstCommander)!.Position = places[0];
        battle.Run(seconds: 0.3f);
        Assert.Equal([false, true, true], Sectors().Select(sector => sector.Active));
        battle.ThrowIfFailed();
    }

    /// <summary>
    /// The last value scales the rocket's base damage of 7.5: hard keeps 7.5, while difficulties 1
    /// and 0 give 7.5 * 0.3 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(Hard, 1)]
    [InlineData(1, 0.3f)]
    [InlineData(0, 0.3f)]
    public void The_second_wave_climbs_the_hill_as_two_rocket_soldiers_that_hit_softer_below_hard(
        int difficulty,
        float damage
    )
    {
        using var game = new Sandbox();
        LanguageFile.StoreDifficulty(game.World.Data, difficulty);
        MapCheck.Started(game, "Robot07");
        var survival = game.Scene.Require<EnemyCommanderVezR07>();
        game.Run(seconds: 99 - survival.MissionTime);
        // Taken at 99 seconds, just before the wave at 100. A set is used so that an enemy lost in
        // between cannot shift which ones count as new.
        var before = game.Scene.FindAllTagged(Tags.Enemy).ToHashSet();
        game.Run(seconds: 1.5f);

        var made = game.Scene.FindAllTagged(Tags.Enemy).Where(unit => !before.Contains(unit)).ToArray();
        Assert.Equal(2, made.Length);
        Assert.All(made, unit => Assert.Equal("PEOP-ROCKET-MUT", unit.Get<Root3>()!.milyenJarmu));
        Assert.All(made, unit => Assert.Equal(7.5f * damage, Missile(unit).baseDMG, 3));
    }

    [Fact]
    public void Raiders_restored_on_easy_hit_as_softly_as_before_the_save()
    {
        using var battle = new Sandbox();
        LanguageFile.StoreDifficulty(battle.World.Data, 0);
        Battles.Begin(battle, "Robot07");
        var survival = battle.Scene.Require<EnemyCommanderVezR07>();
        battle.Run(seconds: 101 - survival.MissionTime);
        // At 101 seconds both waves have come. One damage figure is kept per kind of unit, as the
        // units themselves do not outlast the reload.
        var soft = battle
            .Scene.FindAllTagged(Tags.Enemy)
            .GroupBy(Kind)
            .ToDictionary(kind => kind.Key, kind => Missile(kind.First()).baseDMG);
        Assert.Equal(7.5f * 0.3f, soft["PEOP-ROCKET-MUT"], 3);
        Battles.SaveAndReload(battle, "Robot07", "On the hill");
        battle.Run(seconds: 1);

        var raiders = battle.Scene.FindAllTagged(Tags.Enemy);
        Assert.NotEmpty(raiders);
        // The lookup throws if a kind turns up that was not there before the save, so that fails
        // the test too.
        Assert.All(raiders, raider => Assert.Equal(soft[Kind(raider)], Missile(raider).baseDMG, 3));
    }

    /// <summary>
    /// Takes the first projectile component with positive damage and passes over those with none;
    /// throws if the unit has no such component.
    /// </summary>
    private static Projectile Missile(SceneObject unit) =>
        unit.Find(PartNames.Projectile)!.Components.ToArray().OfType<Projectile>().First(shot => shot.baseDMG > 0);

    private static string Kind(SceneObject unit) => unit.Get<Root3>()!.milyenJarmu;

    private const int Hard = 2;

    /// <summary>
    /// The difficulty has to be in the data before the map starts. The caller owns the sandbox and
    /// disposes of it.
    /// </summary>
    private static Sandbox OnHard()
    {
        var game = new Sandbox();
        LanguageFile.StoreDifficulty(game.World.Data, Hard);
        return MapCheck.Started(game, "Robot07");
    }

    private static Vector3 Point(Sandbox game, int number) =>
        game.Scene.Find($"/PalyaVezerlok/spawnPoint{number}")!.Position;
}
