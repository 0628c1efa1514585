/*
 * Climbs once from the tool's own folder to the nearest one with the solution file, and builds
 * paths on it.
 */
namespace Veltmark.Dev;

/// <summary>The checkout that this tool was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(params string[] names) => Path.Combine([Root, .. names]);

    /// <summary>
    /// Once the climb passes the topmost folder, the current directory serves.
    /// </summary>
    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? Environment.CurrentDirectory
        : File.Exists(Path.Combine(folder.FullName, "Veltmark.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
