namespace Veltmark.Desktop.Hosting;

/// <summary>
/// The game's log in the data folder, which also stands for the copy of the game that plays on that folder: it is held
/// shut while the game runs, so that a second copy, whose writes would undo the first one's settings and progress,
/// knows it is not alone. The system lets go of it however the game ends.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "veltmark.log";

    /// <summary>
    /// What the system answers to a file that another program holds shut: Windows' sharing violation, or the "would
    /// block" of Linux and of macOS.
    /// </summary>
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly TextWriter file = TextWriter.Null;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(
                Path.Combine(folder, Name),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
            stream.SetLength(0);
            file = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (IOException held) when (HeldElsewhere.Contains(held.HResult))
        {
            IsTaken = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be kept: {failure.Message}");
        }
    }

    /// <summary>Another copy of the game is playing on the folder.</summary>
    public bool IsTaken { get; }

    public void Write(LogEntry entry)
    {
        file.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }

    public void Dispose() => file.Dispose();
}
