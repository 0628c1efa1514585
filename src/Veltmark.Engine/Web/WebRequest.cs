namespace Veltmark.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    InProgress,
    Success,

    /// <summary>No answer: the server is down, slow, unknown, or the address is refused.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>An answer came whose body could not be taken.</summary>
    DataProcessingError,
}

/// <summary>A request under way. It ends in a later step, on the game's thread.</summary>
public sealed class WebRequest : Operation
{
    private readonly CancellationTokenSource cancel = new();

    public WebOutcome Outcome { get; private set; } = WebOutcome.InProgress;

    /// <summary>The answer's status code, or 0 when there was none.</summary>
    public int ResponseCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>Bytes received so far, and the size the server announced, if it did.</summary>
    public long Received { get; internal set; }

    public long? Announced { get; internal set; }

    internal CancellationToken Token => cancel.Token;

    /// <summary>Stops it; it ends as a connection error at the next step.</summary>
    public void Release()
    {
        if (!IsDone)
            cancel.Cancel();
    }

    internal void End(WebOutcome outcome, int code, byte[] body, string? error)
    {
        (Outcome, ResponseCode, Body) = (outcome, code, body);
        if (outcome == WebOutcome.Success)
            Finish();
        else
            Fail(error ?? outcome.ToString());
        cancel.Dispose();
    }
}
