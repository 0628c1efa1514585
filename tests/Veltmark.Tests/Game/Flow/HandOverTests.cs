/*
 * Checks how the chosen map and side travel between scenes through the BetweenScenes file, and how
 * a pending saved battle overrides them. Most tests prepare files in the sandbox's data folder,
 * open a bare scene holding one PalyaAtvezetoSCR, call it and read back its fields or the files.
 * Indexes are strings counted from zero, so index 6 leads to map 7.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Save;

namespace Veltmark.Tests.Game.Flow;

public sealed class HandOverTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    [Fact]
    public void A_map_choice_writes_the_index_and_side_and_cancels_a_pending_saved_battle()
    {
        var handOver = Open(SceneAddresses.LevelSelect);
        // The marker has to exist first, or its absence at the end would prove nothing.
        Data.WriteText(PalyaAtvezetoSCR.LoadMarker, "pending");

        // No side is given here, and the record is expected to name the machine side.
        Assert.True(handOver.SaveMelyikPalyaVoltAtmenti(null, "2"));

        var stored = Data.Read<BetweenScenes>(BetweenScenes.FileName)!;
        Assert.Equal(("2", Sides.MachineCode), (stored.hanyasPalyaEE, stored.melyikCsapatEE));
        Assert.False(Data.Exists(PalyaAtvezetoSCR.LoadMarker));
    }

    [Fact]
    public void Without_a_readable_file_the_reader_falls_back_to_the_machine_sides_second_map()
    {
        // Text that cannot be parsed leads to index 1, the second map, and the damaged file is
        // kept under the set-aside suffix.
        Data.WriteText(BetweenScenes.FileName, "not a record");
        var handOver = Open(SceneAddresses.CampaignMap);

        handOver.LoadMelyikPalyaVolt();

        Assert.Equal(("1", Sides.MachineCode), (handOver.hanyasPalya, handOver.melyikCsapat));
        Assert.True(Data.Exists(BetweenScenes.FileName + DataFolder.SetAsideSuffix));
    }

    [Fact]
    public void A_pending_saved_battle_decides_the_map_and_stays_until_the_battle_begins()
    {
        Data.Write(
            BetweenScenes.FileName,
            new BetweenScenes { hanyasPalyaEE = "3", melyikCsapatEE = Sides.MachineCode }
        );
        // The two files disagree on purpose: the hand-over says index 3 for the machines, the
        // marker index 6 for the bio side. Mutant07 shows that the marker wins.
        Data.Write(SaveMAPData.LoadMarker, new SaveMAPData { hanyasPalyaSS = 6, mutVAGYrobSS = Sides.BioCode });
        var handOver = Open(SceneAddresses.Transition);

        handOver.LoadMelyikPalyaVolt();

        Assert.Equal("Mutant07", handOver.SceneOfChoice());
        Assert.True(Data.Exists(SaveMAPData.LoadMarker));
    }

    /// <summary>
    /// The letter codes work only for their own side: 0tt gives a scene for MUT and none for ROB.
    /// An unknown side gives none even with a valid index.
    /// </summary>
    [Theory]
    [InlineData("MUT", "0tt", SceneAddresses.BioTuning)]
    [InlineData("ROB", "0tv", SceneAddresses.MachineVehicles)]
    [InlineData("ROB", "0tt", null)]
    [InlineData("MUT", "6", "Mutant07")]
    [InlineData("XYZ", "6", null)]
    public void A_choice_names_its_scene_or_none(string side, string index, string? scene)
    {
        var handOver = Open(SceneAddresses.Transition);
        handOver.HoldChoice(side, index);
        Assert.Equal(scene, handOver.SceneOfChoice());
    }

    [Theory]
    [InlineData("TutorialMAP3", 3)]
    [InlineData("R22TutorialUj", 22)]
    public void Only_a_campaign_or_skirmish_map_rewrites_the_hand_over_as_it_starts(string scene, int number)
    {
        var handOver = Open(scene);
        // The inactive menu serves to supply the map number. A rewrite would replace the stored 7
        // with an index taken from that number.
        var menu = handOver.Object.AddChild("Menu", active: false).Add(new InGameMenu { hanyasPalya = number });
        handOver.inGameMenu = menu;
        handOver.SaveMelyikPalyaVoltAtmenti(Sides.BioCode, "7");

        handOver.PNevKorrektorSVElozo();

        Assert.Equal("7", Data.Read<BetweenScenes>(BetweenScenes.FileName)!.hanyasPalyaEE);
    }

    [Fact]
    public void A_battle_rewrites_the_hand_over_with_its_own_map_two_seconds_in()
    {
        // Uses the fixture's data folder but a world of its own. Running 2.2 seconds passes the
        // two-second mark at which the hand-over is rewritten.
        using var battle = Battles.Open("Mutant000001", new() { DataPath = sandbox.DataPath });
        battle.Run(2.2f);

        var stored = battle.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)!;
        Assert.Equal(("0", Sides.BioCode), (stored.hanyasPalyaEE, stored.melyikCsapatEE));
    }

    private PalyaAtvezetoSCR Open(string name)
    {
        PalyaAtvezetoSCR? handOver = null;
        // The callback fills the local while the scene is built, so the component can be returned
        // once the scene has been entered and stepped.
        sandbox.World.Enter(
            Scene.Build(sandbox.World, name, scene => handOver = scene.Add("HandOver").Add<PalyaAtvezetoSCR>())
        );
        sandbox.Step();
        return handOver!;
    }
}
