namespace Veltmark.Desktop.Hosting;

/// <summary>Writes the log to a file in the data folder, and its warnings and errors to the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "veltmark.log";

    private readonly TextWriter file = TextWriter.Null;

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            file = TextWriter.Synchronized(new StreamWriter(Path.Combine(folder, Name)) { AutoFlush = true });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be kept: {failure.Message}");
        }
    }

    public void Write(LogEntry entry)
    {
        file.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry);
    }

    public void Dispose() => file.Dispose();
}
