/*
 * Checks the hostage map Mutant09: the number of survivors shown at a given battle time, the
 * executioner who sets out for a door, the house zones that give up a hostage, and the check
 * points that pass an enemy back and forth. Units are put in place by setting their position, and
 * the game then runs just long enough for the zones to react. Outcomes are read from the survivors
 * text, the number of objects tagged as units and the mission panel, where an active panel with
 * missionCompeted false means a loss.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class HostageMissionTests
{
    private const string Map = "Mutant09";

    /// <summary>
    /// At 600 seconds a restored battle shows 10 where a fresh one shows 9. At 30 seconds the extra
    /// one would make 15, so both show 14.
    /// </summary>
    [Theory]
    [InlineData(30, false, "14 survivors")]
    [InlineData(30, true, "14 survivors")]
    [InlineData(55, false, "13 survivors")]
    [InlineData(600, false, "9 survivors")]
    [InlineData(600, true, "10 survivors")]
    public void The_survivors_count_the_executions_not_yet_due_and_a_restored_battle_one_more_but_never_above_fourteen(
        float time,
        bool restored,
        string shown
    )
    {
        using var game = MapCheck.Started(Map);
        var commander = game.Scene.Require<EnemyCommanderVezM09>();
        // Stores the wanted time less the time since loading, so that the two add up to exactly
        // the case's time: for 55 with 2 seconds gone, 53 is stored.
        game.Scene.Require<SaveGameScript>().elteltIdo = time - game.World.Time.SinceLoad;
        // The health handed over is what sets a restored case apart, 80 against 0; defLoadbol is
        // passed back unchanged.
        commander
            .kir1!.Require<Root3>()
            .SetRestoredHealth(restored ? 80 : 0, commander.kir1!.Require<Root3>().defLoadbol);

        commander.StartMeszar();

        Assert.Equal(shown, game.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
    }

    [Fact]
    public void The_first_executioner_leaves_the_square_for_the_first_door_at_55_seconds()
    {
        using var game = MapCheck.Started(Map);
        Assert.Equal("14 survivors", game.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
        var door = game.Scene.Find("/PalyaVezerlok/door-1")!.Position.XZ;
        // Stops at 54 seconds since loading; the 1.2 seconds further down end at 55.2, so the
        // departure at 55 lies between the two checks.
        game.Run(54 - game.World.Time.SinceLoad);
        Assert.DoesNotContain(Infantry(game), soldier => Heading(soldier) == door);

        game.Run(1.2f);
        Assert.Single(Infantry(game), soldier => Heading(soldier) == door);
    }

    /// <summary>
    /// Fourteen less the house number remains: 1 for the thirteenth, 0 for the fourteenth. The
    /// second case checks that a zone carrying a copy's suffix is still known by its number.
    /// </summary>
    [Theory]
    [InlineData("Zona13", "1 survivors", false)]
    [InlineData("Zona13(Clone)", "1 survivors", false)]
    [InlineData("Zona14", "0 survivors", true)]
    public void A_soldier_at_a_door_takes_its_hostage_out_and_the_fourteenth_house_loses_the_mission(
        string house,
        string shown,
        bool lost
    )
    {
        using var game = MapCheck.Started(Map);
        var zone = game.Scene.Find($"/PalyaVezerlok/{house.Replace("(Clone)", "")}")!;
        zone.Name = house;
        var commander = game.Scene.Require<EnemyCommanderVezM09>();
        var tank = game.Scene.Spawn(EnemyKinds.MK1, new(0, 0, 150));
        var soldier = game.Scene.Spawn(EnemyKinds.MachineSoldier, new(10, 0, 150));
        game.Run(0.5f);
        var civilians = Civilians(game);

        // The tank stands in the zone for 2.5 seconds, longer than the soldier needs below, so its
        // having no effect is not a matter of time.
        tank.Position = zone.Position;
        game.Run(2.5f);
        Assert.True(zone.Exists());
        Assert.Equal(civilians, Civilians(game));

        soldier.Position = zone.Position;
        game.Run(2.2f);
        Assert.Equal(
            (shown, civilians + 1),
            (game.Scene.Require<SurvivorsLooks>().survivorsText!.Text, Civilians(game))
        );
        // The zone itself may outlast the hostage's coming out, but must be gone 2.7 seconds after
        // the soldier's arrival.
        game.Run(0.5f);
        Assert.False(zone.Exists());

        game.Run(2.5f);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.Equal((lost, false), (panel.Object.Active, panel.missionCompeted));
    }

    /// <summary>
    /// The battle is saved about 2.3 or 3.1 seconds after the soldier reaches the house, so the
    /// loss must survive a save at either moment.
    /// </summary>
    [Theory]
    [InlineData("Zona13", 0.2f, false)]
    [InlineData("Zona14", 0.2f, true)]
    [InlineData("Zona14", 1, true)]
    public void A_battle_saved_after_a_hostage_is_brought_out_brings_none_out_again_and_the_last_one_still_loses(
        string house,
        float afterwards,
        bool lost
    )
    {
        using var battle = Battles.Open(Map);
        var zone = battle.Scene.Find($"/PalyaVezerlok/{house}")!;
        var soldier = battle.Scene.Spawn(EnemyKinds.MachineSoldier, new(10, 0, 150));
        battle.Run(0.5f);
        var civilians = Civilians(battle);
        soldier.Position = zone.Position;
        battle.Run(2.1f);
        Assert.Equal(civilians + 1, Civilians(battle));
        battle.Run(afterwards);

        Battles.SaveAndReload(battle, Map, "Brought out");
        // Six seconds are more than a soldier needs to bring a hostage out, so a second one would
        // show in the count.
        battle.Run(6);

        Assert.Null(battle.Scene.Find($"/PalyaVezerlok/{house}"));
        Assert.Equal(civilians + 1, Civilians(battle));
        var panel = battle.Scene.Require<MissionCompletedInMapSCR>();
        Assert.Equal((lost, false), (panel.Object.Active, panel.missionCompeted));
        battle.ThrowIfFailed();
    }

    [Fact]
    public void An_enemy_at_a_check_point_is_sent_on_to_its_pair()
    {
        using var game = MapCheck.Started(Map);
        var (south, north) = (
            game.Scene.Find("/PalyaVezerlok/patrol-south")!,
            game.Scene.Find("/PalyaVezerlok/patrol-north")!
        );
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, new(0, 0, 150));
        game.Run(0.5f);

        enemy.Position = south.Position;
        game.Run(0.3f);
        Assert.Equal(north.Position.XZ, Heading(enemy));

        enemy.Position = north.Position;
        game.Run(0.3f);
        Assert.Equal(south.Position.XZ, Heading(enemy));
    }

    /// <summary>
    /// An enemy without a Root3 fails the pattern too and is left out.
    /// </summary>
    private static IEnumerable<SceneObject> Infantry(Sandbox game) =>
        game.Scene.FindAllTagged(Tags.Enemy).Where(enemy => enemy.Get<Root3>() is { emberE: true });

    /// <summary>
    /// Counts everything tagged as a unit, not hostages alone, so only the difference from an
    /// earlier count means anything.
    /// </summary>
    private static int Civilians(Sandbox game) => game.Scene.FindAllTagged(Tags.Unit).Length;

    /// <summary>
    /// Null when the unit cannot move or its way point is gone, which never equals a door or check
    /// point.
    /// </summary>
    private static Vector2? Heading(SceneObject unit) => unit.Get<EnemyMove>()?.myWayPoint.IfAlive()?.Position.XZ;
}
