/*
 * Checks the decision a battle scene takes on starting: restore a pending save, play a skirmish
 * from an options file, or play the campaign mission. Each test prepares the files in its own
 * sandbox, begins a map by name and reads the verdict from SaveGameScript, mainly the skirmish
 * flag and whether saving is allowed. Whether the options file still exists afterwards matters as
 * much, because a skirmish uses its file up while the other outcomes leave it in place.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Save;

/// <summary>What a battle scene becomes at its first moment: the skirmish its side's options name, or its mission.</summary>
public sealed class MapStartCheckTests
{
    [Fact]
    public void A_skirmish_started_on_its_map_takes_the_options_for_the_opponent_and_cannot_be_saved()
    {
        using var battle = new Sandbox();
        // Both sides have options for map 22, and the Mutant map has to take this file, whose
        // level 3 is looked for below.
        battle.World.Data.Write(SkirmishMutDatas.FileName, new SkirmishMutDatas { mapNumSV = 22, enTchLvlSV = 3 });
        battle.World.Data.Write(SkirmishRobDatas.FileName, new SkirmishRobDatas { mapNumSV = 22 });

        Battles.Begin(battle, "Mutant22");

        var save = battle.Scene.Require<SaveGameScript>();
        Assert.Equal((true, false), (save.ezAskirmishPalya, save.saveGameGomb!.Interactable));
        Assert.False(battle.World.Data.Exists(SkirmishMutDatas.FileName));
        Assert.Equal(3, battle.Scene.Require<RealSkirmishVezerloSCR>().skirmishStarterSCR!.Options!.enTchLvl);
        // The played side's file is gone as soon as the battle has begun. The other side's file
        // for the same map is checked after 3.1 seconds.
        battle.Run(3.1f);
        Assert.False(battle.World.Data.Exists(SkirmishRobDatas.FileName));
    }

    /// <summary>The map-start check removed the file; a restart from the end panel or the menu must not play the mission.</summary>
    [Theory]
    [InlineData("Robot06", 6)]
    [InlineData("Robot22", 22)]
    public void A_restarted_skirmish_is_the_same_skirmish_with_the_same_options(string map, int number)
    {
        using var battle = new Sandbox();
        // The number has to match the one in the map's name, or the options would count as meant
        // for another map. The other three values differ from one another so that a mix-up would
        // show after the restart.
        battle.World.Data.Write(
            SkirmishRobDatas.FileName,
            new SkirmishRobDatas
            {
                mapNumSV = number,
                enemyIsRobSV = 1,
                isRadarSV = 2,
                enAttckWaveSV = 45,
            }
        );
        Battles.Begin(battle, map);
        battle.Run(3.1f);
        Assert.False(battle.World.Data.Exists(SkirmishRobDatas.FileName));

        // The restarted scene bears the same name, so the wait below also compares the scene
        // object. By name alone it would succeed at once on the old scene.
        var first = battle.Scene;
        battle.Scene.Require<InGameMenu>().RestartLevel();
        Assert.True(battle.RunUntil(() => battle.Scene != first && battle.Scene.Name == map, 10));
        battle.Step();

        var save = battle.Scene.Require<SaveGameScript>();
        Assert.True(save.ezAskirmishPalya);
        // The file was already gone before the restart, so these values can't have been read from
        // it again: they have to be carried over from the first run.
        Assert.Equal(
            (1, 2, 45),
            (
                save.skirmishDatasRobSCR!.enemyIsRob,
                save.skirmishDatasRobSCR.isRadar,
                save.skirmishDatasRobSCR.enAttckWave
            )
        );
    }

    [Fact]
    public void Options_for_another_map_stay_for_it_and_the_campaign_map_plays_its_mission()
    {
        using var battle = new Sandbox();
        // The options name map 2 while another map is begun, so they don't apply: the mission
        // plays, saving stays allowed and the file waits for its own map.
        battle.World.Data.Write(SkirmishMutDatas.FileName, new SkirmishMutDatas { mapNumSV = 2 });

        Battles.Begin(battle, "Mutant000001");

        var save = battle.Scene.Require<SaveGameScript>();
        Assert.Equal((false, true), (save.ezAskirmishPalya, save.saveGameGomb!.Interactable));
        Assert.True(battle.World.Data.Exists(SkirmishMutDatas.FileName));
    }

    [Fact]
    public void A_pending_save_is_restored_and_leaves_the_skirmish_options_alone()
    {
        using var battle = Battles.Open("Mutant000001");
        Assert.Equal(SaveGameScript.SuccessText, battle.Scene.Require<SaveGameScript>().SaveMAP("Camp"));
        // The marker asks the next battle start to load a save. SaveMAP above has to succeed
        // first, so that there is a save to restore.
        battle.World.Data.Write(
            SaveMAPData.LoadMarker,
            new SaveMAPData
            {
                hanyasPalyaSS = 0,
                mutVAGYrobSS = "MUT",
                mentesFileNeveSzamSS = 1,
            }
        );
        battle.World.Data.Write(SkirmishMutDatas.FileName, new SkirmishMutDatas { mapNumSV = 1 });

        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        var save = battle.Scene.Require<SaveGameScript>();
        // The pending save takes precedence: the scene reports a load and no skirmish, and the
        // options file has not been used up.
        Assert.Equal((true, false), (save.loadbolMegy, save.ezAskirmishPalya));
        Assert.True(battle.World.Data.Exists(SkirmishMutDatas.FileName));
    }
}
