/*
 * Fills the catalog with the profile's screens: the selector, intel box and tuning classes
 * register themselves, while the four screens with a single address are bound here straight to
 * their Build methods.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The screens of the player's profile: vehicles, tuning, superweapons, achievements, records, intel.</summary>
public static class ProgressionScreens
{
    public static void Register(Catalog catalog)
    {
        SelectorScene.Register(catalog);
        IntelBoxes.Register(catalog);
        TuningScene.Register(catalog);
        catalog.AddScene(SceneAddresses.SuperweaponUpgrade, SuperweaponScene.Build);
        catalog.AddScene(SceneAddresses.Achievements, AchievementsScene.Build);
        catalog.AddScene(SceneAddresses.Records, RecordsScene.Build);
        catalog.AddScene(SceneAddresses.Memories, MemoScene.Build);
    }
}
