/*
 * Fills one catalog with the templates and scenes that the rest of the game looks up by name or
 * address. Create makes an empty catalog, hands it to each group's Register method in turn, adds
 * the showcase scenes as pairs of address and build method, and returns it. Builders find other
 * templates and scenes by the same strings, so a group dropped here shows up only where something
 * asks for its names.
 */
using Veltmark.Art;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Screens;
using Veltmark.Scenes.Screens.Content;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Templates;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes;

/// <summary>The whole game by address: its art, its templates and its scenes.</summary>
public static class GameCatalog
{
    /// <summary>The scene that a player's game starts with.</summary>
    public const string Boot = "boot";

    /// <summary>
    /// Builds a new catalog on each call and keeps no reference to it, so two callers do not share
    /// entries.
    /// </summary>
    public static Catalog Create()
    {
        var catalog = new Catalog();
        ArtCatalog.Register(catalog);
        FlowScreens.Register(catalog);
        Screens.Progression.ProgressionScreens.Register(catalog);
        VehicleMeshes.Register(catalog);
        ModelShowcase.Register(catalog);
        UnitCatalog.Register(catalog);
        Environment.SkyTemplates.Register(catalog);
        // The leaking tank's builder asks its scene for RadiationZone, and the solid pieces ask
        // for the vehicle explosion, so both names must be registered before those builders run.
        Environment.SceneryTemplates.Register(catalog);
        Environment.CombinedProps.Register(catalog);
        CapturePoints.Register(catalog);
        BuildingTemplates.Register(catalog);
        SupplyTemplates.Register(catalog);
        MissionMarkers.Register(catalog);
        RangeProjector.Register(catalog);
        DefenceMarkers.Register(catalog);
        DigInParts.Register(catalog);
        MapCatalog.Register(catalog);
        UnitShowcase.Register(catalog);
        SoundCatalog.Register(catalog);
        catalog.AddScene(WidgetShowcase.Address, WidgetShowcase.Build);
        catalog.AddScene(TextShowcase.Address, TextShowcase.Build);
        catalog.AddScene(ContentShowcase.Address, ContentShowcase.Build);
        TutorialObjects.Register(catalog);
        catalog.AddScene(MusicPanel.DebugAddress, MusicPanel.BuildDebugScene);
        catalog.AddScene(Battle.FlyOverShowcase.Address, Battle.FlyOverShowcase.Build);
        catalog.AddScene(Battle.PresentationShowcase.Address, Battle.PresentationShowcase.Build);
        EffectShowcase.Register(catalog);
        catalog.AddScene(DrawableShowcase.Address, DrawableShowcase.Build);
        catalog.AddScene(AvoiderShowcase.Address, AvoiderShowcase.Build);
        catalog.AddScene(WorkshopShowcase.Address, WorkshopShowcase.Build);
        catalog.AddScene(WaveShowcase.Address, WaveShowcase.Build);
        catalog.AddScene(Environment.EnvironmentShowcase.Address, Environment.EnvironmentShowcase.Build);
        // Hands over the method without calling it; when Build runs it looks up the "Robot22"
        // scene in the world's catalog, so that address must be registered by then.
        catalog.AddScene(Environment.TerrainShowcase.Address, Environment.TerrainShowcase.Build);
        return catalog;
    }
}
