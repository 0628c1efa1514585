/*
 * Starts the built program as a separate process with an unusable data folder and checks its error
 * output, its exit code and that the player's file is left alone.
 */
using Veltmark.Dev.Windows;

namespace Veltmark.Tests.Desktop;

/// <summary>What the real executable answers to a command line it cannot start with, before it looks for a display.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder, which Dispose removes
    /// with its contents.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("veltmark-");

    [Theory]
    [InlineData("", "needs the path of a folder")]
    [InlineData("notes.txt", "is a file")]
    public void A_data_folder_that_can_never_be_one_is_refused_in_a_line(string given, string answer)
    {
        var notes = Path.Combine(scratch.FullName, "notes.txt");
        File.WriteAllText(notes, "someone else's");
        using var game = VirtualDesktop.Start(
            displayName: null,
            "dotnet",
            Path.Combine(AppContext.BaseDirectory, "Veltmark.Desktop.dll"),
            "--data",
            given == "notes.txt" ? notes : given
        );

        // Reading comes before waiting: a process blocked on a full error pipe would never exit.
        var complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Contains(answer, complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
        Assert.DoesNotContain("exception", complaint, StringComparison.OrdinalIgnoreCase);
        Assert.NotEqual(0, game.ExitCode);
        Assert.Equal("someone else's", File.ReadAllText(notes));
    }

    public void Dispose() => scratch.Delete(recursive: true);
}
