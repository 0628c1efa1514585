/*
 * Follows a player into a map whose pack is gone: the load ends in the start menu,
 * MissingFileReader opens its panel, and a click downloads the pack so that the map loads.
 */
using Veltmark.Game.Content;
using Veltmark.Game.Flow;

namespace Veltmark.Tests.Game.Content;

public sealed class RecoveryFlowTests
{
    [Fact]
    public void A_map_whose_pack_was_deleted_leads_back_to_the_start_menu_which_brings_the_pack_back()
    {
        using var sandbox = Sandbox.Open(SceneAddresses.Start);
        sandbox.Run(2);
        sandbox.World.Packs.Clear("TechScenes");

        var menu = sandbox.Scene;
        menu.Require<LevelLoader>().LoadLevel(SceneAddresses.CampaignMap);
        // Scene objects are compared and not names, because the new scene is again the start menu
        // and its name would not show that a change took place.
        Assert.True(sandbox.RunUntil(() => sandbox.Scene != menu, 10));
        Assert.Equal(SceneAddresses.Start, sandbox.Scene.Name);
        var reader = sandbox.Scene.Require<MissingFileReader>();
        Assert.True(sandbox.RunUntil(() => reader.csakAmitMuszajPanelGO!.IsActive, 3));
        Assert.Equal(SceneAddresses.CampaignMap, reader.fileContent);

        new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null).Play("click \"Download it\"");
        Assert.True(sandbox.RunUntil(() => !reader.csakAmitMuszajPanelGO!.IsActive, 10));
        Assert.True(sandbox.World.Packs.IsInstalled("TechScenes"));

        sandbox.Scene.Require<LevelLoader>().LoadLevel(SceneAddresses.CampaignMap);
        Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == SceneAddresses.CampaignMap, 10));
    }
}
