/*
 * Exercises the pause menu of a running battle: game speed, sound, screen effects, stored settings
 * and the ways out. Every test starts from a fresh Mutant000001 battle that has run for half a
 * second, with its menu already fetched. Settings changed under pause are expected to be stored on
 * resuming or on leaving the battle. Tests that check what survives therefore restart the sandbox
 * and, where needed, begin the battle again and fetch the new menu.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Save;

namespace Veltmark.Tests.Game.Flow;

public sealed class InGameMenuTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the battle is already open when the
    /// constructor advances it.
    /// </summary>
    private readonly Sandbox battle = Battles.Open("Mutant000001");
    private readonly InGameMenu menu;

    public InGameMenuTests()
    {
        battle.Run(0.5f);
        menu = battle.Scene.Require<InGameMenu>();
    }

    public void Dispose() => battle.Dispose();

    [Fact]
    public void The_speed_steps_round_its_cycle_while_paused_and_applies_on_resume()
    {
        menu.pauseOrResume();
        // The sequence is lazy: the speed button is pressed only while the assertion below walks
        // through it. Enumerating it once more would move the speed on. The scale stays 0 in each
        // row because the game is paused.
        var steps = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                menu.GameSpeedAllito();
                return (menu.jatekSebesseg, menu.gSpeedText.Text, battle.World.Time.Scale);
            });

        Assert.Equal([(1.2f, "Fast", 0f), (0.5f, "Very slow", 0f), (0.8f, "Slow", 0f), (1f, "Normal", 0f)], steps);
        // A fifth press wraps from 1 back to 1.2, which reaches the time scale only on resume.
        menu.GameSpeedAllito();
        menu.pauseOrResume();
        Assert.Equal(1.2f, battle.World.Time.Scale);
    }

    [Fact]
    public void A_won_battle_leaves_no_pause_behind_for_the_scenes_after_it()
    {
        // The pause sets the time scale to 0, and winning from there has to bring it back to 1 for
        // the results scene.
        menu.pauseOrResume();

        menu.MissionComplete();
        battle.Run(1);

        Assert.Equal(SceneAddresses.Results, battle.World.Scene.Name);
        Assert.Equal(1, battle.World.Time.Scale);
    }

    [Fact]
    public void Mute_silences_the_game_unmutes_to_full_and_stores_the_menus_shared_share()
    {
        menu.pauseOrResume();
        menu.MuteGame();
        Assert.Equal(
            (true, InGameMenu.MutedLabel, 0f),
            (menu.isMuted, menu.muteGombText!.Text, battle.World.Audio.MasterVolume)
        );

        // Unmuting goes to full volume: a volumee of 0 corresponds to a master volume of 1.
        menu.MuteGame();
        Assert.Equal((0f, 1f), (menu.volumee, battle.World.Audio.MasterVolume));
        // A level just above -80 is nearly silent but does not count as muted, so the label stays
        // on its unmuted text.
        menu.SetVolume(-79.9f);
        Assert.Equal(InGameMenu.UnmutedLabel, menu.muteGombText.Text);

        menu.MuteGame();
        menu.pauseOrResume();
        // The fallback of 0.5 would show up if resuming had stored nothing.
        Assert.Equal(0, battle.World.Settings.GetFloat(SettingKeys.Volume, 0.5f));
    }

    [Fact]
    public void The_effects_cycle_through_their_levels_and_the_camera_layers_follow_the_last_one()
    {
        // Starts from known levels with only bloom on. Two presses then take the darkening effect
        // from 0 to 2, and the third wraps it to 0.
        menu.AmbienOccOFF();
        menu.ColorizeOFF();
        menu.BlurOFF();
        menu.BloomON();
        menu.AmbiOnOff();
        menu.AmbiOnOff();
        Assert.Equal(2, menu.LevelOf(ScreenEffect.Darking));

        menu.AmbiOnOff();
        Assert.Equal(0, menu.LevelOf(ScreenEffect.Darking));
        Assert.True(menu.ppOnCamMAIN!.Enabled);

        // Bloom was the last effect still on, so the camera layer may switch off only now.
        menu.BloomOFF();
        Assert.False(menu.ppOnCamMAIN.Enabled);
        Assert.Equal("Brighting turned off", menu.resText!.Text);
    }

    [Fact]
    public void The_settings_stored_on_leaving_the_menu_are_replayed_by_the_next_battle()
    {
        menu.pauseOrResume();
        menu.BloomON2();
        menu.BlurOFF();
        menu.SetUltraQualty();
        menu.pauseOrResume();
        battle.World.Settings.Save();
        // The live level is lowered after the save, so a next battle that stored the live level in
        // place of the saved one would show 0 instead of 5.
        battle.World.Graphics.Level = 0;

        battle.Restart();
        Battles.Begin(battle, "Mutant000001");
        battle.Run(0.2f);

        var next = battle.Scene.Require<InGameMenu>();
        Assert.Equal((2, false), (next.LevelOf(ScreenEffect.Brighting), next.blur));
        Assert.Equal(5, battle.World.Settings.GetInt(SettingKeys.Quality));
    }

    [Fact]
    public void A_win_keeps_the_unspent_xp_of_the_missions_before_beside_its_own()
    {
        // The record is written before the restart so that the new battle starts with 100 XP on
        // file. The win adds its 40 to make 140, while the hand-over carries only the 40 earned in
        // this mission.
        battle.World.Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 100, HPkir1 = 30 });
        battle.Restart();
        Battles.Begin(battle, "Mutant000001");
        battle.Run(0.2f);
        battle.Scene.Require<BattleAccount>().EarnXP(40);

        battle.Scene.Require<InGameMenu>().MissionComplete();

        var stored = battle.World.Data.Read<SaveXpData>(SaveXpData.FileName)!;
        Assert.Equal(140, stored.earnedXPs);
        Assert.Equal(40, battle.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)!.collectedXPEE);
    }

    [Theory]
    [InlineData(nameof(InGameMenu.QuitGame))]
    [InlineData(nameof(InGameMenu.RestartLevel))]
    [InlineData("Load")]
    public void Leaving_the_battle_from_the_pause_menu_keeps_what_was_changed_in_it(string way)
    {
        // The game is never resumed in this test, so each way out has to store the changes itself.
        menu.pauseOrResume();
        menu.MuteGame();
        menu.AmbienOccON2();
        menu.SetMusVolume(0.2f);

        Action leave = way switch
        {
            nameof(InGameMenu.QuitGame) => menu.QuitGame,
            nameof(InGameMenu.RestartLevel) => menu.RestartLevel,
            _ => LoadASave,
        };
        leave();
        battle.Restart();

        var stored = battle.World.Settings;
        Assert.Equal(
            (0f, 2, 0.2f),
            (
                stored.GetFloat(SettingKeys.Volume, 0.5f),
                stored.GetInt(SettingKeys.Ambient),
                stored.GetFloat(SettingKeys.MusicVolume)
            )
        );
    }

    [Fact]
    public void A_pause_before_the_music_has_begun_leaves_it_switched_on_and_only_stopping_it_switches_it_off()
    {
        // Half a second into the battle the music has not begun. The fallback of -1 tells a stored
        // 0 apart from no stored value.
        menu.pauseOrResume();
        menu.pauseOrResume();
        Assert.Equal(1, battle.World.Settings.GetInt(SettingKeys.BattleMusic, -1));

        battle.Run(1.5f);
        menu.pauseOrResume();
        menu.musicManagerSCR!.StopTheMusic();
        menu.pauseOrResume();
        Assert.Equal(0, battle.World.Settings.GetInt(SettingKeys.BattleMusic, -1));
    }

    /// <summary>
    /// Leaves the battle by loading: writes a small save as file 3, selects it in the browser and
    /// confirms. The marker it checks for is what makes the next start load that save.
    /// </summary>
    private void LoadASave()
    {
        var record = BattleRecord.Sized(0);
        (record.hanyasPalyaSS, record.mutVAGYrobSS, record.mentesFileNeveSzamSS) = (1, Sides.BioCode, 3);
        battle.World.Data.Write(SaveMAPData.FileOf(3), record);
        var browser = battle.Scene.Require<SVloadFileNameTranslSCR>();
        browser.LittleLoad("3");
        browser.loadMapBTNvegleges.Click();
        Assert.NotNull(battle.World.Data.Read<SaveMAPData>(SaveMAPData.LoadMarker));
    }
}
