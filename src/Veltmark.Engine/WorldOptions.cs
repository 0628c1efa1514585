namespace Veltmark.Engine;

/// <summary>All that a world takes from outside. The same options and the same input give the same game.</summary>
public sealed record WorldOptions
{
    /// <summary>The folder of the player's records and settings.</summary>
    public required string DataPath { get; init; }

    public Catalog Catalog { get; init; } = new();
    public Log Log { get; init; } = new();
    public int Seed { get; init; }

    /// <summary>The local date and time.</summary>
    public Func<DateTime> Calendar { get; init; } = () => DateTime.Now;

    /// <summary>Carries web requests; none means the real network.</summary>
    public HttpMessageHandler? Web { get; init; }
}
