using System.Text.Json;

namespace Veltmark.Engine.Storage;

/// <summary>
/// Small values by key that outlive the game. Changes reach the disk at <see cref="Save"/> and when the world ends.
/// A key that is missing, or holds another kind of value, gives the fallback.
/// </summary>
public sealed class Settings(DataFolder data)
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>Texts are turned into strings only when asked for, so the whole file is checked for sound UTF-8 first.</summary>
    private static readonly System.Text.UTF8Encoding Strict = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    private bool changed;

    /// <summary>The player has been told that the file cannot be written: once is enough, however often it fails.</summary>
    private bool toldUnwritten;

    private SortedDictionary<string, JsonElement> Values => field ??= data.Read(FileName, Decode) ?? [];

    public bool Has(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        Find(key, JsonValueKind.Number) is { } value && value.TryGetInt32(out var whole) ? whole : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Find(key, JsonValueKind.Number)?.GetSingle() is { } number && float.IsFinite(number) ? number : fallback;

    public string GetString(string key, string fallback = "") =>
        Find(key, JsonValueKind.String)?.GetString() ?? fallback;

    // A value set to what it already is changes nothing, and costs no serialising: the menus set their settings anew
    // every time they open.
    public void SetInt(string key, int value)
    {
        if (!Has(key) || GetInt(key, ~value) != value)
            Set(key, value);
    }

    public void SetFloat(string key, float value)
    {
        if (!Has(key) || GetFloat(key, float.NaN) != value)
            Set(key, value);
    }

    public void SetString(string key, string value)
    {
        if (!Has(key) || GetString(key, value + "?") != value)
            Set(key, value);
    }

    public void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>
    /// Writes what has changed, and tells whether all is now on the disk. The first time it is not, the player is told,
    /// so that choices that will be gone at the next start are not lost without a word.
    /// </summary>
    public bool Save()
    {
        if (changed)
            changed = !data.WriteBytes(
                FileName,
                JsonSerializer.SerializeToUtf8Bytes(Values, Readable),
                tellsItself: true
            );
        if (changed && !toldUnwritten)
        {
            toldUnwritten = true;
            data.Tell(
                $"{data.PathOf(FileName)} cannot be written to, so the settings are not kept: they last only until the game closes."
            );
        }

        return !changed;
    }

    private static SortedDictionary<string, JsonElement> Decode(byte[] bytes)
    {
        try
        {
            Strict.GetCharCount(bytes);
            return JsonSerializer.Deserialize<SortedDictionary<string, JsonElement>>(bytes) ?? [];
        }
        catch (Exception damage) when (damage is JsonException or System.Text.DecoderFallbackException)
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    private JsonElement? Find(string key, JsonValueKind kind) =>
        Values.TryGetValue(key, out var value) && value.ValueKind == kind ? value : null;

    private void Set<T>(string key, T value) =>
        (Values[key], changed) = (JsonSerializer.SerializeToElement(value), true);
}
