namespace Veltmark.Game;

/// <summary>Scenes for developers, which alone answer the developer keys.</summary>
public static class DebugScenes
{
    public const string Prefix = "debug/";

    public static bool Is(Scene scene) => scene.Name.StartsWith(Prefix, StringComparison.Ordinal);
}
