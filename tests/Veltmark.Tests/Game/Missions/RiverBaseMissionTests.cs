/*
 * Checks the wave defence of one map: when waves come, which commander each bank's raiders go for,
 * and what a save keeps of the wave clock. The tests read the defence's own clock and run for the
 * difference to the wanted moment, so the time spent on starting the map does not matter. After a
 * reload they fetch the defence from the scene again, since the battle has been built anew.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation.Timers;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Missions;

public sealed class RiverBaseMissionTests
{
    private const string Map = "Robot10";

    [Fact]
    public void The_first_wave_comes_from_its_point_on_time_and_once_wiped_out_brings_the_next_three_seconds_after_the_clear()
    {
        using var game = MapCheck.Started(Map);
        var defence = game.Scene.Require<EnemyCommanderVezR10>();
        game.Run(seconds: 1.5f);
        Assert.Equal("Wave: 20", game.Scene.Require<SurvivorsLooks>().survivorsText!.Text);

        // Runs to 30.2 on the wave clock, just after the first wave is due, which takes the
        // counter from 20 to 19.
        game.Run(seconds: 30.2f - defence.WaveClock);
        Assert.Equal("Wave: 19", game.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
        var first = Assert.Single(Raiders(game));
        Assert.Equal(EnemyKinds.Buggy, first.Require<Root3>().milyenJarmu);
        Assert.True(first.Position.DistanceTo(new(30.2f, 0, -46.9f)) < 3);
        Assert.True(defence.enemyAlertLight!.Active);
        Assert.True(
            game.Scene.Find("/PalyaVezerlok/rfPointL4")!.Position.DistanceTo(defence.reinforcementLight!.Position) < 15
        );

        game.Run(seconds: 2);
        first.Destroy();
        var cleared = defence.WaveClock;
        // Five seconds cover the worst case: up to two until the clear is seen, then three until
        // the next wave.
        game.Run(seconds: 5);

        // The watch looks every two seconds from 1.5 s after the wave, so the clear is seen within two seconds.
        Assert.Equal("Wave: 18", game.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
        // The next wave was due at 65. With the clear at about 32.2 and seen at once, the clock
        // skips 65 - 3 - 32.2 = 29.8 seconds; seen two seconds late, it skips 27.8.
        Assert.InRange(defence.elobbreHozasMiattiIdoKulonbseg, 65 - 3 - cleared - 2, 65 - 3 - cleared);
        game.ThrowIfFailed();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_bank_sends_its_raiders_at_the_commander_who_holds_that_bank(int difficulty)
    {
        using var game = new Sandbox();
        // The difficulty has to be stored before the map starts, so the sandbox is made first and
        // the map is started in it afterwards.
        LanguageFile.StoreDifficulty(game.World.Data, difficulty);
        MapCheck.Started(game, Map);
        var defence = game.Scene.Require<EnemyCommanderVezR10>();
        game.Run(seconds: 1.5f);
        game.Run(seconds: 31.5f - defence.WaveClock);

        var west = Assert.Single(Raiders(game));
        Assert.True(OrderedTo(west).DistanceTo(defence.kir1!.Position) < 3);

        // Wiping out the western raider brings the next wave early, within about five seconds, so
        // ten are enough for the eastern one to appear and get its order. By then it has driven
        // some way, hence the wide radius of 20.
        west.Destroy();
        game.Run(seconds: 10);
        var east = Assert.Single(Raiders(game));
        Assert.True(east.Position.DistanceTo(new(133.3f, 0, 236.3f)) < 20);
        Assert.True(OrderedTo(east).DistanceTo(defence.kir2!.Position) < 3);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_battle_restored_after_the_last_wave_began_switches_the_kill_counter_on_and_killing_every_raider_wins()
    {
        using var battle = Battles.Open(Map);
        var defence = battle.Scene.Require<EnemyCommanderVezR10>();
        battle.Run(seconds: 1.5f);
        // Moves the wave clock to 1086, past the start of the last wave, without playing eighteen
        // minutes.
        defence.SetWaveLead(1086 - defence.WaveClock);
        battle.Scene.Spawn(EnemyKinds.Buggy, new(-40, 0, 200));
        battle.Scene.Spawn(EnemyKinds.Wagon, new(200, 0, -20));
        battle.Run(seconds: 0.1f);
        Battles.SaveAndReload(battle, Map, "After the last wave");
        var restored = battle.Scene.Require<EnemyCommanderVezR10>();
        battle.Run(seconds: 0.5f);
        Assert.True(restored.movMan!.elteltIdo2 > 1085);
        battle.Run(seconds: 1.5f);

        Assert.Equal("Wave: 0", battle.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
        Assert.True(restored.xRaySliderGO!.Active);
        var panel = battle.Scene.Require<MissionCompletedInMapSCR>();
        var raiders = battle.Scene.FindAllTagged(Tags.Enemy);
        Assert.Equal(2, raiders.Length);
        foreach (var raider in raiders)
        {
            // The panel must still be closed before each kill, so the win can only come from the
            // last of the two raiders.
            Assert.False(panel.Object.Active);
            raider.Destroy();
            battle.Scene.Require<BattleAccount>().killedAnEnemy(1);
            battle.Run(seconds: 0.2f);
        }
        battle.Run(seconds: 2);
        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    [Fact]
    public void The_wave_clock_is_in_the_manager_from_the_start_of_a_restored_battle()
    {
        using var battle = Battles.Open(Map);
        battle.Run(seconds: 200);
        var (saved, counter) = (
            battle.Scene.Require<EnemyCommanderVezR10>().WaveClock,
            battle.Scene.Require<SurvivorsLooks>().survivorsText!.Text
        );
        Battles.SaveAndReload(battle, Map, "Mid-battle");
        battle.Run(seconds: 0.1f);

        var restored = battle.Scene.Require<EnemyCommanderVezR10>();
        // A tenth of a second after the load the manager must already hold the saved time, give or
        // take half a second.
        Assert.InRange(restored.movMan!.elteltIdo2, saved - 0.5f, saved + 0.5f);
        battle.Run(seconds: 1.5f);
        Assert.Equal(counter, battle.Scene.Require<SurvivorsLooks>().survivorsText!.Text);
    }

    private static SceneObject[] Raiders(Sandbox game) => game.Scene.FindAllTagged(Tags.Enemy);

    /// <summary>
    /// Reads the point of the raider's latest order. A raider without any order makes this throw,
    /// so call it only once the wave has been sent.
    /// </summary>
    private static Vector3 OrderedTo(SceneObject raider) => OrderDesk.LastOrder(raider.Require<Root3>())!.Value.Point;
}
