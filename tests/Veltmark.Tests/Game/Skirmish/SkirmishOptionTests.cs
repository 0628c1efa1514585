/*
 * Tests the skirmish set-up screen from its switches to the battle that plays the result.
 * SkirmishDataLoaderSCR leads to the two option panels, one for each side. A panel turns toggles
 * and sliders into values and readouts, StartTheStart passes them on with a written summary, and a
 * holder saves them to the side's file or reads them back. The files live in the sandbox's data
 * folder, so tests plant or inspect them there to see what was saved, kept or used up.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class SkirmishOptionTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(SceneAddresses.Skirmish);

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    private SkirmishPresetSCR Machine => sandbox.Scene.Find<SkirmishDataLoaderSCR>()!.robStarterSCR!;

    [Fact]
    public void The_start_button_writes_the_panels_options_and_leaves_the_other_sides_file_alone()
    {
        // The bio side's file is planted with a value of its own, so the last check can show that
        // saving the machine side did not touch it.
        Data.Write(SkirmishMutDatas.FileName, new SkirmishMutDatas { mapNumSV = 22, enTchLvlSV = 3 });
        var panel = Machine;
        panel.robMoneyToggle!.IsOn = true;
        panel.robMoneySlider!.Value = 3;
        panel.robMoneyPerBSlider!.Value = 4;
        panel.RobEnSelected();
        // This has to come before the save: it hands the panel's choices to the holder, which then
        // writes them to the file.
        panel.StartTheStart();

        sandbox.Scene.Find<SkirmishDatasSVrobSCR>()!.SaveSkirmishDatas();

        var stored = Data.Read<SkirmishRobDatas>(SkirmishRobDatas.FileName)!;
        // The centre count is stored as the slider shows it, but the amount per building goes in
        // steps of five, so slider 4 is stored as 20.
        Assert.Equal(
            (1, 1, 3, 20, 22),
            (stored.enemyIsRobSV, stored.isFactorySV, stored.isMoneyCSV, stored.isMoneyPerBSV, stored.mapNumSV)
        );
        Assert.Equal(3, Data.Read<SkirmishMutDatas>(SkirmishMutDatas.FileName)!.enTchLvlSV);
    }

    [Fact]
    public void The_summary_with_everything_off_ends_on_the_generated_map()
    {
        var panel = Machine;
        foreach (
            var toggle in new[]
            {
                panel.robFactoryToggle,
                panel.robSupplyToggle,
                panel.robArtyToggle,
                panel.robMoneyToggle,
                panel.robRadarToggle,
            }
        )
            toggle!.IsOn = false;
        // Zero means that no map is chosen; the summary must then fall back to map 22, the
        // generated one.
        panel.mapNum = 0;

        panel.StartTheStart();

        Assert.EndsWith("Map: 22 <br>", panel.finalizeText!.Text);
        Assert.Contains("Money centers: OFF <br>", panel.finalizeText.Text);
        // Switching the money off clears both the count and the amount, whatever the sliders show.
        Assert.Equal((0, 0), (panel.isMoneyC, panel.isMoneyPerB));
    }

    private SkirmishpresetMutSCR Bio => sandbox.Scene.Find<SkirmishDataLoaderSCR>()!.mutStarterSCR!;

    [Fact]
    public void Each_switch_shows_what_it_is_set_to_on_its_own_line_and_in_the_value()
    {
        var (machine, bio) = (Machine, Bio);
        // Built as the scene sets them: the factory and the money on, the rest off.
        Assert.Equal(
            ["Factory: ON", "Supply center: OFF", "Rocket silo: OFF", "Radars: OFF", "Money centers: 4"],
            Readouts(machine)
        );
        Assert.Equal("Money boxes: 4", bio.mutMoneyText!.Text);

        // The bio panel is handled as a SkirmishPresetSCR here, so its switches are reached
        // through the same members as the machine panel's.
        foreach (var panel in new[] { machine, bio })
        foreach (var toggle in Toggles(panel))
            toggle!.IsOn = !toggle.IsOn;

        Assert.Equal(
            ["Factory: OFF", "Supply center: ON", "Rocket silo: ON", "Radars: 1", "Money centers: OFF"],
            Readouts(machine)
        );
        // Flags are 1 or 0, and the two money values go to 0 together although only one switch was
        // flipped.
        Assert.Equal(
            (0, 1, 1, 1, 0, 0),
            (
                machine.isFactory,
                machine.isSupply,
                machine.isArty,
                machine.isRadar,
                machine.isMoneyC,
                machine.isMoneyPerB
            )
        );
        Assert.Equal(("Money boxes: OFF", "Money: OFF"), (bio.mutMoneyText!.Text, bio.mutMoneyPerBText!.Text));
        Assert.False(bio.mutMoneySlider!.Interactable);

        // The switch goes on before the sliders move. Slider 3 then gives a count of 3 and an
        // amount of 3 * 5 = 15.
        machine.robMoneyToggle!.IsOn = true;
        machine.robMoneySlider!.Value = 3;
        machine.robMoneyPerBSlider!.Value = 3;
        Assert.Equal(("Money centers: 3", "Money: 15"), (machine.robMoneyText!.Text, machine.robMoneyPerBText!.Text));
        Assert.Equal((3, 15), (machine.isMoneyC, machine.isMoneyPerB));

        machine.robRadarSlider!.Value = 5;
        // Each panel is given the enemy of the other kind, so the two texts must differ and
        // neither panel may write into the other's.
        bio.RobEnSelected();
        machine.MutEnSelected();
        Assert.Equal(("Radars: 5", 5f), (machine.robRadarText!.Text, machine.isRadar));
        Assert.Equal(
            ("Enemy Type: F.K.X.", "Enemy Type: V.D.M."),
            (bio.enTypeSelectedText!.Text, machine.enTypeSelectedText!.Text)
        );
    }

    [Fact]
    public void The_bio_money_count_names_its_buildings_by_the_screen_it_stands_on()
    {
        // The panel has to be started through ShownBio, because the wording of the count depends
        // on the screen name it holds.
        var bio = ShownBio(sandbox);
        Assert.Equal(SceneAddresses.Skirmish, bio.currentSceneName);
        bio.mutMoneySlider!.Value = 7;
        Assert.Equal(("Money centers: 7", 7f), (bio.mutMoneyText!.Text, bio.isMoneyC));
        // The switch itself says boxes wherever it stands.
        bio.mutMoneyToggle!.IsOn = false;
        Assert.Equal("Money boxes: OFF", bio.mutMoneyText.Text);
        // Called by hand while the switch is off. Both handlers must keep reporting OFF, with
        // their own wording: centers instead of boxes, and a blank after the second text.
        bio.MutMoneySliderChgd();
        bio.MutMoneyPerBuildingChgd();
        Assert.Equal(("Money centers: OFF", "Money: OFF "), (bio.mutMoneyText.Text, bio.mutMoneyPerBText!.Text));

        // A second sandbox on the other screen, where the same slider speaks of boxes.
        using var selector = Sandbox.Open(SceneAddresses.SkirmishSelector);
        var other = ShownBio(selector);
        other.mutMoneySlider!.Value = 3;
        Assert.Equal("Money boxes: 3", other.mutMoneyText!.Text);
    }

    /// <summary>The bio panel as the player reaches it, which starts it.</summary>
    private static SkirmishpresetMutSCR ShownBio(Sandbox screen)
    {
        // The side is picked before the panel is opened, and the step afterwards lets the panel
        // start; without it the panel would not be ready to read.
        var setUp = screen.Scene.Find<SkirmishDataLoaderSCR>()!;
        setUp.MutSelected();
        setUp.GoToSkirmishDatasPanel();
        screen.Step();
        return setUp.mutStarterSCR!;
    }

    private static Toggle?[] Toggles(SkirmishPresetSCR panel) =>
        [
            panel.robFactoryToggle,
            panel.robSupplyToggle,
            panel.robArtyToggle,
            panel.robRadarToggle,
            panel.robMoneyToggle,
        ];

    /// <summary>
    /// The order matters, since the expected arrays are compared place by place: factory, supply,
    /// silo, radars, money.
    /// </summary>
    private static string[] Readouts(SkirmishPresetSCR panel) =>
        [
            panel.robFactoryText!.Text,
            panel.robSupplyText!.Text,
            panel.robArtyText!.Text,
            panel.robRadarText!.Text,
            panel.robMoneyText!.Text,
        ];

    [Fact]
    public void Campaign_maps_stay_closed_until_the_campaign_list_exists()
    {
        var panel = Machine;
        // No campaign list has been written yet, so a refused choice must show the hint and leave
        // the map at 22.
        panel.LoadUnlockedMaps();

        panel.MAPselect(7);
        Assert.Equal(("Unlock in story mode", 22f), (panel.robMapText!.Text, panel.mapNum));
        panel.MAPselect(5);
        Assert.Equal(22f, panel.mapNum);

        // A newly constructed list is enough to open map 7, but the panel sees it only after
        // loading again.
        Data.Write(WholeMAPlist.FileName, new WholeMAPlist());
        panel.LoadUnlockedMaps();
        panel.MAPselect(7);
        Assert.Equal(("MAP: 7", 7f), (panel.robMapText.Text, panel.mapNum));
    }

    [Fact]
    public void A_holder_keeps_what_it_read_after_the_file_is_gone_and_plays_defaults_without_one()
    {
        var holder = sandbox.Scene.Find<SkirmishDatasSVrobSCR>()!;
        // With no file to read, the holder falls back to its defaults. The values planted below
        // differ from them, so the two cases can be told apart.
        holder.LoadSkirmishDatas();
        Assert.Equal(
            (0, 1, 30, 3, 22),
            (holder.isFactory, holder.enTchLvl, holder.enAttckWave, holder.enAttckHarding, holder.mapNum)
        );

        Data.Write(
            SkirmishRobDatas.FileName,
            new SkirmishRobDatas
            {
                isFactorySV = 1,
                enTchLvlSV = 2,
                mapNumSV = 22,
            }
        );
        // Taking the data reads the file and deletes it.
        Assert.True(holder.TakeSkirmishDatas());
        Assert.False(Data.Exists(SkirmishRobDatas.FileName));

        // The file is gone, yet this load must not bring the defaults back: the holder has already
        // read 1 and 2 and keeps them.
        holder.LoadSkirmishDatas();
        Assert.Equal((1, 2), (holder.isFactory, holder.enTchLvl));
    }

    [Fact]
    public void Quick_start_without_an_enemy_draws_one_and_generates_the_ground_at_the_battle()
    {
        var setUp = sandbox.Scene.Find<SkirmishDataLoaderSCR>()!;
        setUp.RobSelected();

        setUp.QuickStart();

        Assert.True(Data.Read<SkirmishTerrain>(SkirmishTerrain.FileName)!.isAutomaticGeneratingON);
        // The enemy is drawn at random, so only the presence of the line is checked, not the name.
        Assert.Contains("Enemy: ", Machine.finalizeText!.Text);
        Assert.True(setUp.startGameRobGO!.Active);
    }

    [Fact]
    public void The_battle_plays_the_previewed_ground_painted_anew_and_scatters_its_props_over_it()
    {
        var setUp = sandbox.Scene.Find<SkirmishDataLoaderSCR>()!;
        setUp.RobSelected();
        setUp.TerrainGenerated();
        sandbox.Run(1);
        // Copied out before the battle starts, so the comparison below is against the preview as
        // it was.
        var previewed = setUp.robTerrBeallSCR!.terrain!.Heights.ToArray();

        // The preview's track is the battle's: it runs from one start to the other.
        var grid = setUp.robTerrBeallSCR.terrain.GetHeights(0, 0, SkirmishRelief.Resolution, SkirmishRelief.Resolution);
        // Exactly one track is expected, and its ends must lie within 1.5 m of the two starts,
        // measured on the ground plane.
        var track = Assert.Single(GeneratedGroundPaint.TracksOf(grid));
        Assert.InRange(Vector2.Distance(track.Points[0], TerrainBeallitoSCR.PlayerStart.XZ), 0, 1.5f);
        Assert.InRange(Vector2.Distance(track.Points[^1], TerrainBeallitoSCR.EnemyStart.XZ), 0, 1.5f);

        // The battle begins in the same sandbox, so it finds the data that the set-up has left
        // there.
        Battles.Begin(sandbox, "Robot22");

        var ground = sandbox.World.Ground!;
        Assert.Equal(previewed, ground.Heights.ToArray());
        // Painted as a designed map: six coats, and a worn track that leaves the player's start.
        Assert.Equal(6, ground.Layers.Count);
        // A single cell at the start is read; index 3 is the coat of the worn track, which must
        // cover more than half of it.
        var (x, z) = SplatCell(ground, new(-66, -50));
        var start = ground.GetWeights(x, z, 1, 1);
        Assert.True(start[0, 0, 3] > 0.5f, $"the track covers {start[0, 0, 3]} of the start");
        Assert.Contains(sandbox.Scene.Roots, root =>
            root.Name.StartsWith("ShippingContainer", StringComparison.Ordinal)
        );

        // Dressed from its own seed: the steppe's landmark, pylons, trees and rocks up on the crest, scrub on the
        // field, and none of it solid.
        var scenery = sandbox.Scene.Find("/Scenery")!.Children.ToList();
        Assert.Single(scenery, piece => piece.Name == "water-tower");
        Assert.Contains(scenery, piece => piece.Name == "pylon" && piece.Position.Y > 2.5f);
        Assert.Contains(scenery, piece => piece.Name == "dead-tree" && piece.Position.Y > 2.5f);
        Assert.Contains(scenery, piece => piece.Name == "tuft");
        Assert.All(scenery, piece => Assert.Null(piece.Get<Collider>()));
    }

    /// <summary>
    /// Turns a place in the world into a cell of the paint map: the offset from the ground's
    /// corner, as a share of its size, times the resolution. A quarter of the way along 512 cells
    /// gives cell 128. The cast drops the fraction, and the place must lie on the ground, short of
    /// its far edge.
    /// </summary>
    private static (int X, int Z) SplatCell(Ground ground, Vector2 place)
    {
        var cell = (place - ground.Position.XZ) / ground.Size.XZ * ground.SplatResolution;
        return ((int)cell.X, (int)cell.Y);
    }
}
