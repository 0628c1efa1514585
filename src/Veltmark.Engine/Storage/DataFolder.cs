using System.Text;

namespace Veltmark.Engine.Storage;

/// <summary>
/// The player's files. Names are relative to the folder ("/saves/1.sss") and cannot leave it. A write is
/// whole or does not happen, makes the folders it needs, and returns false and logs a warning if it fails.
/// </summary>
/// <remarks>
/// A record is a plain class, stored under its bare name. Its public fields are its members, in order: bool,
/// int, float, string, and arrays of these. See also <see cref="NumberedAttribute"/>.
/// </remarks>
public sealed class DataFolder(string path, Log log)
{
    /// <summary>Added to the name of a file that was found damaged.</summary>
    public const string SetAsideSuffix = ".damaged";

    private const string DraftSuffix = ".tmp";

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    /// <summary>Where a file lies on the disk.</summary>
    /// <exception cref="ArgumentException">The name leads out of the folder.</exception>
    public string PathOf(string name)
    {
        var full = Path.GetFullPath(Path.Join(Root, name));
        return full == Root || full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{name}\" is outside the data folder.", nameof(name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The bare names of a folder's files that match a pattern such as "*.sss", sorted.</summary>
    public string[] List(string folder, string pattern = "*")
    {
        var directory = new DirectoryInfo(PathOf(folder));
        var files = directory.Exists ? directory.GetFiles(Path.GetFileName(pattern), new EnumerationOptions()) : [];
        return [.. files.Select(file => file.Name).Order(StringComparer.Ordinal)];
    }

    /// <summary>The record in a file, or none if the file is missing or damaged. A damaged file is set aside.</summary>
    public T? Read<T>(string name)
        where T : class, new() => Read(name, RecordReader.Decode<T>);

    /// <summary>The same for any format: <paramref name="decode"/> throws <see cref="InvalidDataException"/> at damage.</summary>
    public T? Read<T>(string name, Func<byte[], T> decode)
        where T : class
    {
        try
        {
            return ReadBytes(name) is { } bytes ? decode(bytes) : null;
        }
        catch (InvalidDataException damage)
        {
            SetAside(name, damage.Message);
            return null;
        }
    }

    public string? ReadText(string name) => Read(name, Encoding.UTF8.GetString);

    public byte[]? ReadBytes(string name)
    {
        byte[]? bytes = null;
        if (Exists(name))
            Attempt("read", name, file => bytes = File.ReadAllBytes(file));
        return bytes;
    }

    public bool Write<T>(string name, T record)
        where T : class, new() => WriteBytes(name, RecordWriter.Encode(record));

    public bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public bool WriteBytes(string name, byte[] bytes) => Attempt("write", name, file => Replace(file, bytes));

    /// <summary>Tells whether the file is gone, which a missing one is.</summary>
    public bool Delete(string name) => !Exists(name) || Attempt("delete", name, File.Delete);

    /// <summary>Moves a damaged file out of the way, so that it counts as missing and yet is not lost.</summary>
    public void SetAside(string name, string reason)
    {
        log.Warning($"\"{name}\" is damaged and is set aside: {reason}");
        Attempt("set aside", name, file => File.Move(file, file + SetAsideSuffix, overwrite: true));
    }

    private static void Replace(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = file + DraftSuffix;
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, file, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private bool Attempt(string verb, string name, Action<string> action)
    {
        try
        {
            action(PathOf(name));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not {verb} \"{name}\": {failure.Message}");
            return false;
        }
    }
}
