/*
 * Runs the built desktop program as a child process and checks its standard error, its exit code
 * and what it leaves on the disk. Start launches it without a display and waits for its end, so a
 * test gets the finished answer. The log test works on LogFile directly, within the test's own
 * process. The scratch folder belongs to one test and is deleted after it.
 */
using Veltmark.Desktop.Hosting;
using Veltmark.Dev.Windows;

namespace Veltmark.Tests.Desktop;

/// <summary>What the game answers, before it looks for a display, to a start it cannot make as asked.</summary>
public sealed class StartTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("veltmark-");

    [Theory]
    [InlineData("", "needs the path of a folder")]
    [InlineData("notes.txt", "is a file")]
    public void A_data_folder_that_can_never_be_one_is_refused_in_a_line(string given, string answer)
    {
        var notes = Path.Combine(scratch.FullName, "notes.txt");
        File.WriteAllText(notes, "someone else's");
        // The file case needs its full path, while the empty case must reach the program as an
        // empty argument.
        var (complaint, exitCode) = Start("--data", given == "notes.txt" ? notes : given);

        Assert.Contains(answer, complaint.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
        Assert.DoesNotContain("exception", complaint, StringComparison.OrdinalIgnoreCase);
        Assert.NotEqual(0, exitCode);
        Assert.Equal("someone else's", File.ReadAllText(notes));
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_play_says_so_and_leaves_it_alone()
    {
        var log = Path.Combine(scratch.FullName, "veltmark.log");
        // The writer must be closed here, or the exclusive open below would fail in the test
        // itself.
        using (var first = new StreamWriter(log))
            first.Write("the first copy's log");
        using var held = new FileStream(log, FileMode.Open, FileAccess.Write, FileShare.None);

        var (complaint, exitCode) = Start("--data", scratch.FullName);

        Assert.Contains("already running on " + scratch.FullName, Assert.Single(complaint.Trim().Split('\n')));
        Assert.Equal(1, exitCode);
        Assert.Equal(["veltmark.log"], scratch.GetFileSystemInfos().Select(entry => entry.Name));
        // The exclusive handle would also refuse the test's own read, so it is let go first.
        held.Dispose();
        Assert.Equal("the first copy's log", File.ReadAllText(log));
    }

    [Fact]
    public void A_log_on_a_full_disk_ends_and_the_game_goes_on()
    {
        // Writes to /dev/full fail for want of space, and without a buffer they fail at the write
        // rather than at a later flush.
        var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        using (var log = new LogFile(full))
        {
            log.Write(new(LogLevel.Info, "the disk is full"));
            log.Write(new(LogLevel.Info, "and stays full"));
        }

        Assert.False(full.CanWrite);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private static (string Complaint, int ExitCode) Start(params string[] arguments)
    {
        using var game = VirtualDesktop.Start(
            displayName: null,
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Veltmark.Desktop.dll"), .. arguments]
        );
        // Standard error is drained before the wait: a child blocked on a full pipe would never
        // exit.
        var complaint = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (complaint, game.ExitCode);
    }
}
