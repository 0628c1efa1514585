namespace Veltmark.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level.ToString().ToLowerInvariant()}: {Message}";
}

/// <summary>The world's diagnostics. Whoever hosts the world decides where they go.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    /// <summary>Writes what another log has written, such as that of a world built beside the game.</summary>
    public void Pass(LogEntry entry) => Written?.Invoke(entry);

    /// <summary>Reports an exception that was caught so that the game can go on.</summary>
    public void Failure(object source, Exception exception) => Error($"{source}: {exception}");
}
