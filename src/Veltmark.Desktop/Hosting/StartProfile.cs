using System.Runtime;

namespace Veltmark.Desktop.Hosting;

/// <summary>
/// What the runtime compiles from the process's start until the scene that the boot leads to is on the screen, kept in
/// the data folder: a later launch compiles the same methods on another core before the game first calls them. A
/// missing or damaged record only makes the start as slow as a first one, and each start writes it anew.
/// </summary>
internal static class StartProfile
{
    private const string FileName = "start.jit";

    private static bool isRecording;

    public static void Begin(string dataPath)
    {
        ProfileOptimization.SetProfileRoot(dataPath);
        ProfileOptimization.StartProfile(FileName);
        isRecording = true;
    }

    /// <summary>Writes what has been compiled so far; nothing after it is recorded.</summary>
    public static void End()
    {
        if (!isRecording)
            return;

        isRecording = false;
        ProfileOptimization.StartProfile(null);
    }
}
