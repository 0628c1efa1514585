namespace Veltmark.Dev;

/// <summary>A failed command or check. Its message is the one line that the developer sees.</summary>
public sealed class DevFailure(string message) : Exception(message);
