/*
 * Checks how PalyaAtvezetoSCR chooses the terrain layers of a map and paints them before that map
 * loads. The tests open the transition scene in a sandbox and take its PalyaAtvezetoSCR through
 * Open. Two of them only read the list that SetTerrainLayerKeys leaves; the other two hold a
 * choice, run LoadTerrainLayers until it is done, and look at the catalog and at the loader's
 * pending address. The painted layers outlive a single test, so Dispose has to release them.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;

namespace Veltmark.Tests.Game.Flow;

public sealed class TerrainLayerTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(SceneAddresses.Transition);

    /// <summary>The catalog is shared by every test, so the layers that a load has painted are made afresh.</summary>
    public void Dispose()
    {
        // These are the sets of the two maps that the load tests choose, bio map 0 and machine map
        // 35. A test that loads another map needs its set released here too, and before the
        // sandbox goes, since the catalog is reached through its world.
        foreach (var layer in TerrainLayerSets.Of(Side.Bio, 0).Concat(TerrainLayerSets.Of(Side.Machine, 35)))
            sandbox.World.Catalog.Release<GroundLayer>(layer);
        sandbox.Dispose();
    }

    [Theory]
    [InlineData(false, 21, 13, "aTerrJoHomokRepedezett.layer")]
    [InlineData(true, 21, 9, "aTerrSivatagRepedes0.layer")]
    [InlineData(true, 0, 6, "aTerrJoHomokKoszosKisFoltok.layer")]
    [InlineData(false, 35, 1, "aTerrSivatagRepedes0.layer")]
    [InlineData(true, 35, 1, "aTerrSivatagRepedes0.layer")]
    public void A_map_gets_its_sides_set_in_painting_order(bool bio, int index, int count, string first)
    {
        var briefing = Open();

        // Filling the list with map 0 first shows that the second call replaces it: bio map 21
        // must give 9 keys, not 6 + 9 = 15.
        briefing.SetTerrainLayerKeys(bio, 0);
        briefing.SetTerrainLayerKeys(bio, index);

        Assert.Equal(count, briefing.terrainLayerKeys.Count);
        Assert.Equal(first, briefing.terrainLayerKeys[0]);
    }

    [Fact]
    public void An_index_past_the_last_map_gives_an_empty_set()
    {
        var briefing = Open();
        briefing.SetTerrainLayerKeys(false, 5);

        briefing.SetTerrainLayerKeys(false, 41);

        Assert.Empty(briefing.terrainLayerKeys);
    }

    [Fact]
    public void The_layers_take_their_pictures_and_then_the_map_is_loaded()
    {
        sandbox.World.Data.Write(
            BetweenScenes.FileName,
            new BetweenScenes { hanyasPalyaEE = "0", melyikCsapatEE = Sides.BioCode }
        );
        var briefing = Open();
        briefing.HoldChoice(Sides.BioCode, "0");
        var loader = briefing.terrLayerTextureLoaderSCR!;
        // The second name is empty, so this layer must end with a picture and no normal map, while
        // aszikla4 keeps its own entry and gets one.
        loader.textures["aszikla2.layer"] = ("ground/aszikla2", "");

        var load = briefing.Run(briefing.LoadTerrainLayers());
        Assert.True(sandbox.RunUntil(() => load.IsDone, seconds: 5));

        var stone = sandbox.World.Catalog.Get<GroundLayer>("aszikla2.layer");
        Assert.NotNull(stone.Texture.Value);
        Assert.False(stone.NormalMap.IsSet);
        Assert.NotNull(sandbox.World.Catalog.Get<GroundLayer>("aszikla4.layer").NormalMap.Value);
        // The map's address is asked for only after the layers; bio choice "0" leads to
        // Mutant000001.
        Assert.True(sandbox.RunUntil(() => sandbox.World.Loader.Pending?.Address == "Mutant000001", seconds: 2));
    }

    [Fact]
    public void A_picture_that_cannot_be_had_ends_the_load_without_the_map()
    {
        sandbox.AllowError("Failed to load base texture: ground/lost");
        var errors = new List<string>();
        sandbox.World.Log.Written += entry => errors.Add(entry.Message);
        var briefing = Open();
        briefing.HoldChoice(Sides.MachineCode, "35");
        // This is the first layer of the set for machine map 35, so the load is certain to meet
        // the lost picture.
        briefing.terrLayerTextureLoaderSCR!.textures["aTerrSivatagRepedes0.layer"] = ("ground/lost", "");

        var load = briefing.Run(briefing.LoadTerrainLayers());
        Assert.True(sandbox.RunUntil(() => load.IsDone, seconds: 2));

        Assert.Contains("Failed to load base texture: ground/lost", errors);
        Assert.Null(sandbox.World.Loader.Pending);
    }

    private PalyaAtvezetoSCR Open() => sandbox.World.Scene.Require<PalyaAtvezetoSCR>();
}
