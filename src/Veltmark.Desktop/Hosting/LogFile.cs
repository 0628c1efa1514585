namespace Veltmark.Desktop.Hosting;

/// <summary>
/// The game's log in the data folder, which also stands for the copy of the game that plays on that folder: it is held
/// shut while the game runs, so that a second copy, whose writes would undo the first one's settings and progress,
/// knows it is not alone. The system lets go of it however the game ends. A log that the disk stops taking, as a full
/// one does, ends there, and the game plays on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "veltmark.log";

    /// <summary>
    /// What the system answers to a file that another program holds shut: Windows' sharing violation, or the "would
    /// block" of Linux and of macOS.
    /// </summary>
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    /// <summary>
    /// Windows keeps out every other writer of a file opened for writing that shares only reading, and still lets the
    /// player read the log; elsewhere only a file shared with nobody is locked against a second copy.
    /// </summary>
    private static readonly FileShare Sharing = OperatingSystem.IsWindows() ? FileShare.Read : FileShare.None;

    /// <summary>Holds the folder for this copy of the game, even once nothing more can be written to it.</summary>
    private readonly Stream? held;

    private TextWriter file = TextWriter.Null;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(
                Path.Combine(folder, Name),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                Sharing,
                bufferSize: 0
            );
            held.SetLength(0);
            file = Writer(held);
        }
        catch (IOException taken) when (HeldElsewhere.Contains(taken.HResult))
        {
            IsTaken = true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be kept: {failure.Message}");
        }
    }

    /// <summary>A log kept in a stream of the caller's, which the log closes.</summary>
    public LogFile(Stream stream) => file = Writer(held = stream);

    /// <summary>Another copy of the game is playing on the folder.</summary>
    public bool IsTaken { get; }

    public void Write(LogEntry entry)
    {
        try
        {
            file.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        }
        catch (IOException failure)
        {
            Stop(failure);
        }

        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }

    public void Dispose()
    {
        Stop(failure: null);
        held?.Dispose();
    }

    private static TextWriter Writer(Stream stream) =>
        TextWriter.Synchronized(new StreamWriter(stream, leaveOpen: true) { AutoFlush = true });

    private void Stop(IOException? failure)
    {
        var stopped = Interlocked.Exchange(ref file, TextWriter.Null);
        if (stopped == TextWriter.Null)
            return;
        if (failure is not null)
            Console.Error.WriteLine($"The log cannot be kept: {failure.Message}");
        try
        {
            stopped.Dispose();
        }
        catch (IOException) { }
    }
}
