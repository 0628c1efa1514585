namespace Veltmark.Game.Content;

/// <summary>This build of the game, which the server's content may require to be recent enough.</summary>
public static class VersionChecker
{
    /// <summary>Raised by one with every release; the server's "basever.rvx" names the lowest it still serves.</summary>
    public const long ThisBuild = 1;

    public static long GetBundleVersionCode() => ThisBuild;
}
