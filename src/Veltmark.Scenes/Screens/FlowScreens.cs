/*
 * Ties each scene address to the method that builds it. The builders go in as method groups, so
 * registering builds no scene.
 */
using Veltmark.Game.Flow;
using Veltmark.Scenes.Screens.Menus;

namespace Veltmark.Scenes.Screens;

/// <summary>The scenes between battles.</summary>
public static class FlowScreens
{
    public static void Register(Catalog catalog)
    {
        catalog.AddScene(GameCatalog.Boot, BootScene.Build);
        catalog.AddScene(SceneAddresses.Start, StartScene.Build);
        catalog.AddScene(SceneAddresses.CampaignMap, CampaignMapScene.Build);
        catalog.AddScene(SceneAddresses.Transition, BriefingScene.Build);
        catalog.AddScene(SceneAddresses.Results, ResultsScene.Build);
        catalog.AddScene(SceneAddresses.LevelSelect, LevelSelectScene.Build);
        catalog.AddScene(Game.Tutorial.Maps.TutorialRecords.Menu, TutorialMenuScene.Build);
        catalog.AddScene(SceneAddresses.CommanderUpgrade, Progression.CommanderScene.Build);
        // These two helpers take the catalog itself and make their own entries, so an address
        // missing from this list may still be registered by one of them.
        CampaignPictures.Register(catalog);
        SkirmishScene.Register(catalog);
        catalog.AddScene(SceneAddresses.ModifiedSkirmish, ModSkirmishScene.Build);
    }
}
