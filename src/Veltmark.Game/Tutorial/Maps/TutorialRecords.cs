using Veltmark.Game.Flow;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>Which of the five tutorial maps the player has finished, kept in the settings.</summary>
public static class TutorialRecords
{
    public const int MapCount = 5;
    public const string MapPrefix = "TutorialMAP";
    public const string Menu = "TutorialCollectorScene";

    public static string SettingOf(int map) => $"Tutorial_{map}_Completed";

    public static string AddressOf(int map) => MapPrefix + map;

    /// <summary>The number of a tutorial map's address, such as 2 for "TutorialMAP2".</summary>
    public static int? NumberOf(string address) =>
        address.StartsWith(MapPrefix, StringComparison.Ordinal)
        && int.TryParse(address.AsSpan(MapPrefix.Length), out var map)
        && map is >= 1 and <= MapCount
            ? map
            : null;

    public static bool IsCompleted(Settings settings, int map) => settings.GetInt(SettingOf(map)) == 1;

    public static void Complete(Settings settings, int map)
    {
        settings.SetInt(SettingOf(map), 1);
        settings.Save();
    }
}

/// <summary>The end zone of a tutorial map: marks the map finished and opens the next, or after the last the menu.</summary>
public sealed class Tutorial_MissionComplSCR : Component
{
    /// <summary>This map's number.</summary>
    [Setting]
    public int hanyasTutorialPalya;
    public SceneObject? missionComplPanel;

    [field: Copied]
    public SceneObject? msnComplSCR { get; private set; }

    [field: Copied]
    public LevelLoader? lvlLoader { get; private set; }

    public void SaveTutorialCompletion(int tutorialIndex) => TutorialRecords.Complete(World.Settings, tutorialIndex);

    protected override void OnCreate() => lvlLoader ??= Scene.Optional<LevelLoader>();

    protected override void OnEnter(Collider other)
    {
        if (!TagSet.Player.Contains(other.Tag))
            return;

        SaveTutorialCompletion(hanyasTutorialPalya);
        lvlLoader?.LoadLevel(NextOf(World.Catalog, hanyasTutorialPalya));
    }

    /// <summary>The next tutorial map, or after the last one, or a map that this build lacks, the tutorial menu.</summary>
    public static string NextOf(Catalog catalog, int map) =>
        map < TutorialRecords.MapCount && catalog.HasScene(TutorialRecords.AddressOf(map + 1))
            ? TutorialRecords.AddressOf(map + 1)
            : TutorialRecords.Menu;
}
