using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Veltmark.Engine.Assets.Packs;

/// <summary>One pack: a file of data that can be fetched, checked by its size and hash, and installed whole.</summary>
public sealed record PackEntry
{
    /// <summary>The name by which the game asks for it.</summary>
    public required string Label { get; init; }

    public required string File { get; init; }
    public required long Size { get; init; }
    public required string Sha256 { get; init; }

    /// <summary>The bytes of all its files together, which unpacking may not pass; 0 in catalogs made before it.</summary>
    public long Unpacked { get; init; }

    /// <summary>The addresses of the scenes that need it.</summary>
    public string[] Scenes { get; init; } = [];
}

/// <summary>The list of every pack, as it is stored and served. A catalog that is not sound is refused whole.</summary>
public sealed record PackCatalog
{
    public const string FileName = "catalog.json";

    /// <summary>
    /// The most that a pack may weigh, and unpack to. A pack is fetched into memory and unpacked onto the player's disk,
    /// so a catalog that claims more is refused rather than believed; our packs are far smaller.
    /// </summary>
    public const long MostPackBytes = 256L << 20;

    public const long MostUnpackedBytes = 1L << 30;

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    /// <summary>The content version that these packs make up.</summary>
    public int Version { get; init; }

    public PackEntry[] Packs { get; init; } = [];

    public PackEntry? Find(string label) => Packs.FirstOrDefault(pack => pack.Label == label);

    public PackEntry? Holding(string scene) => Packs.FirstOrDefault(pack => pack.Scenes.Contains(scene));

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, Format);

    /// <exception cref="InvalidDataException">It is not a catalog, or names a file outside its folder.</exception>
    public static PackCatalog Decode(byte[] bytes)
    {
        PackCatalog? catalog;
        try
        {
            catalog = JsonSerializer.Deserialize<PackCatalog>(bytes, Format);
        }
        catch (JsonException damage)
        {
            throw new InvalidDataException(damage.Message, damage);
        }

        if (catalog?.Packs is null)
            throw new InvalidDataException("the catalog lists no packs");
        foreach (var pack in catalog.Packs)
            Check(pack);
        return catalog;
    }

    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A bare file name: no folder, no "..", nothing that could lead out of the pack folder.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.Trim() == name;

    private static void Check(PackEntry pack)
    {
        if (!IsPlainName(pack.Label) || !IsPlainName(pack.File))
            throw new InvalidDataException($"the pack \"{pack.Label}\" has an unsafe name \"{pack.File}\"");
        if (pack.Size is < 0 or > MostPackBytes || pack.Unpacked is < 0 or > MostUnpackedBytes)
            throw new InvalidDataException($"the pack \"{pack.Label}\" claims a size that no pack has");
        if (pack.Sha256 is not { Length: 64 } || !pack.Sha256.All(char.IsAsciiHexDigitLower))
            throw new InvalidDataException($"the pack \"{pack.Label}\" has no sound size or hash");
    }
}
