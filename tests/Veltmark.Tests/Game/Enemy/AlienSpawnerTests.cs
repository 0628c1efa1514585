/*
 * Tests the creature spawner on its two sides: when it makes creatures, and what it makes of each.
 * A private helper builds the save, the commander, the target and a switched-off spawner on a
 * started map. Each test then sets the two times and activates the spawner, and that order
 * matters, since the spawner must find its times already in place. Results are read from the
 * spawner's latest creature and from the commander that shares its difficulty.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Enemy;

public sealed class AlienSpawnerTests
{
    [Theory]
    // A fresh battle, a battle saved before the start time and one saved after it.
    [InlineData(0f, 4f, 4f)]
    [InlineData(40f, 60f, 20f)]
    [InlineData(100f, 60f, 0.1f)]
    public void Creatures_come_on_the_mission_clock_and_then_every_interval(float saved, float start, float first)
    {
        using var game = MapCheck.Started("Mutant06");
        var (spawner, commander) = Spawner(game, saved);
        // The map has already been running for a moment, so this is added to the start time. A
        // save at 40 s with a start of 60 s then gives a first creature 20 s from now.
        var loadedFor = game.World.Time.SinceLoad;
        (spawner.startTime, spawner.timeIntervall) = (start + loadedFor, 5);
        var times = new List<float>();
        SceneObject? last = null;
        var since = 0f;
        game.Stepped += () =>
        {
            // Adds up elapsed time in frames of a sixtieth of a second. A new creature shows only
            // as a changed reference, so a frame with the same one records nothing.
            since += 1 / 60f;
            if (spawner.clonedVehicle == last)
                return;

            last = spawner.clonedVehicle;
            times.Add(since);
        };
        spawner.Object.Active = true;

        // Eleven seconds past the first creature leaves room for those at +5 and +10 but not for
        // the one at +15, hence exactly three times.
        game.Run(first + 11);

        Assert.Equal(3, times.Count);
        Assert.Equal(first, times[0], 0.1f);
        Assert.Equal([5, 5], times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a, 1)));
        Assert.Equal(commander.difficulty, spawner.difficulty);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1f)]
    public void A_creature_is_scaled_to_the_difficulty_and_sent_to_the_target(int difficulty, float share)
    {
        using var game = MapCheck.Started("Mutant06");
        var (spawner, commander) = Spawner(game, saved: 0);
        commander.saveGameSCR!.difficulty = difficulty;
        // This second creature never passes through the spawner, so its hit points are the
        // unscaled measure: at difficulty 0 the spawned one must hold half of them.
        var template = game.Scene.Spawn(TemplateNames.Creature, new(-30, 0, 30)).GetInChildren<Root3>()!;
        (spawner.startTime, spawner.timeIntervall) = (game.World.Time.SinceLoad + 0.5f, 60);
        spawner.Object.Active = true;

        game.Run(1.05f);
        var creature = spawner.clonedVehicle!.GetInChildren<Root3>()!;
        var drive = spawner.clonedVehicle.GetInChildren<EnemyMove>()!;

        Assert.Equal(difficulty, commander.difficulty);
        Assert.Equal(template.maxHP * share, creature.maxHP, 0.01f);
        Assert.Equal(template.HP * share, creature.HP, 0.01f);
        Assert.True(drive.myWayPoint.Exists());
        Assert.Equal(spawner.celKoordGO!.Position.X, drive.myWayPoint!.Position.X, 0.01f);
        game.ThrowIfFailed();
    }

    private static (AlienSpawnerM20SCR, EnemyCommanderVezM20) Spawner(Sandbox game, float saved)
    {
        var save = game.Scene.Add("Saves").Add(new SaveGameScript { elteltIdo = saved, loadbolMegy = saved > 0 });
        var commander = game.Scene.Add("Ambush").Add(new EnemyCommanderVezM20 { saveGameSCR = save });
        var target = game.Scene.Add("Gathering");
        target.Position = new(40, 0, 40);
        var spawner = game
            .Scene.Add("Den", active: false)
            .Add(
                new AlienSpawnerM20SCR
                {
                    enCommVez = commander,
                    enCreaturePref = game.Scene.Template(TemplateNames.Creature),
                    celKoordGO = target,
                }
            );
        spawner.Object.Position = new(30, 0, 30);
        // One frame lets the save and the commander start; the den is inactive and waits for the
        // test.
        game.Step();
        return (spawner, commander);
    }
}
