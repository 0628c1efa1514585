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

    /// <summary>The folder of the packs that ship with the game, with their catalog; none means there are none.</summary>
    public string? ShippedPacks { get; init; }

    /// <summary>Shows a web page to the player, outside the game; none means there is no browser.</summary>
    public Action<Uri>? Browser { get; init; }

    /// <summary>Turns a downloaded PNG or JPEG into a picture, or gives none; none means pictures cannot be read.</summary>
    public Func<byte[], Texture?>? DecodePicture { get; init; }

    /// <summary>Carries web requests; none means the real network.</summary>
    public HttpMessageHandler? Web { get; init; }
}
