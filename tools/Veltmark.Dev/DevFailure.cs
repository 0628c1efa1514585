using Veltmark.Engine.Assets;

namespace Veltmark.Dev;

/// <summary>A failed command or check. Its message is the one line that the developer sees.</summary>
public sealed class DevFailure(string message) : Exception(message)
{
    /// <summary>
    /// The failure whose message the tool prints in place of a stack: a failed command or check, an unknown address or
    /// a file it could not read, also where one of the battles that a run plays side by side met it; otherwise none.
    /// </summary>
    public static Exception? Worded(Exception failure) =>
        failure switch
        {
            AggregateException { InnerExceptions: [var first, ..] } => Worded(first),
            DevFailure or UnknownAddressException or IOException => failure,
            _ => null,
        };
}
