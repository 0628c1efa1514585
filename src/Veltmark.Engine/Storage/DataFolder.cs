using System.Security.Cryptography;
using System.Text;

namespace Veltmark.Engine.Storage;

/// <summary>
/// The player's files. Names are relative to the folder ("/saves/1.sss") and cannot leave it. A write is
/// whole or does not happen, makes the folders it needs, and returns false and logs a warning if it fails.
/// </summary>
/// <remarks>
/// A file that is there but cannot be read, after a few tries, is set aside like a damaged one, so that whatever the
/// game writes next under its name goes into a new file, and the player is told (<see cref="TakeNotice"/>). One that
/// cannot even be moved is never written over while the game runs.
///
/// A record is a plain class, stored under its bare name. Its public fields are its members, in order: bool,
/// int, float, string, and arrays of these. See also <see cref="NumberedAttribute"/>.
/// </remarks>
public sealed class DataFolder(string path, Log log)
{
    /// <summary>Added to the name of a file that was found damaged.</summary>
    public const string SetAsideSuffix = ".damaged";

    /// <summary>
    /// Ends the name of the draft that a write fills before it takes the file's place. The folder the player names may
    /// hold other programs' files, so the mark is one that only this game makes.
    /// </summary>
    public const string DraftSuffix = ".veltmark-draft";

    /// <summary>Marks the check that may follow a record in its file: these bytes, then the record's SHA-256.</summary>
    private static ReadOnlySpan<byte> CheckMark => "VMCHECK1"u8;

    private const int CheckLength = 8 + SHA256.HashSizeInBytes;
    private const int ReadTries = 3;
    private const int MostSetAside = 100;

    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(40);

    /// <summary>Files that could be neither read nor moved away: what the game knows of them is not what they hold.</summary>
    private readonly HashSet<string> held = [];

    private readonly Queue<string> notices = [];

    /// <summary>The player has been told that a write failed: once a run is enough, whatever fails after it.</summary>
    private bool toldUnwritten;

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

    /// <summary>
    /// A record written by <see cref="WriteChecked"/>: one whose check does not match is damaged. A file with no check,
    /// as older ones are, is read as it stands.
    /// </summary>
    public T? ReadChecked<T>(string name)
        where T : class, new() => Read(name, bytes => RecordReader.Decode<T>(Unchecked(bytes)));

    public string? ReadText(string name) => Read(name, Encoding.UTF8.GetString);

    public byte[]? ReadBytes(string name)
    {
        var file = PathOf(name);
        var problem = "";
        for (var attempt = 0; attempt < ReadTries; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(BetweenTries);
            if (!File.Exists(file))
                return null;
            try
            {
                return File.ReadAllBytes(file);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                problem = failure.Message;
            }
        }

        SetAside(name, "it cannot be read: " + problem);
        return null;
    }

    /// <summary>
    /// Removes the drafts that writes cut short have left, where the file that a draft was for is newer than it. A
    /// draft with no newer file beside it is kept: it may be all there is of that record. The game's files lie in the
    /// folder and the folders just inside it, so only those are looked through.
    /// </summary>
    public void RemoveStaleDrafts()
    {
        var options = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MaxRecursionDepth = 1,
            IgnoreInaccessible = true,
        };
        try
        {
            if (!Directory.Exists(Root))
                return;
            foreach (var draft in Directory.EnumerateFiles(Root, "*" + DraftSuffix, options).ToList())
            {
                var file = draft[..^DraftSuffix.Length];
                if (File.Exists(file) && File.GetLastWriteTimeUtc(draft) < File.GetLastWriteTimeUtc(file))
                    File.Delete(draft);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning("The drafts of earlier writes could not be cleared: " + failure.Message);
        }
    }

    /// <summary>Tells the player, with the other notices, of a file of theirs that cannot be kept as it should.</summary>
    public void Tell(string notice) => notices.Enqueue(notice);

    /// <summary>The next thing the player should be told about their files, or none.</summary>
    public string? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    /// <summary>
    /// Puts notices that were taken but never read back at the head of the queue, in their order: a notice shown on a
    /// scene that is left before the player closed it is told again on the next.
    /// </summary>
    public void ReturnNotices(IEnumerable<string> unread)
    {
        var later = notices.ToArray();
        notices.Clear();
        foreach (var notice in unread.Concat(later))
            notices.Enqueue(notice);
    }

    public bool Write<T>(string name, T record)
        where T : class, new() => WriteBytes(name, RecordWriter.Encode(record));

    /// <summary>
    /// Writes a record followed by a check of its bytes, so that a file changed on the disk is known for damaged. The
    /// record itself is as <see cref="Write"/> makes it, and its readers stop at its end.
    /// </summary>
    public bool WriteChecked<T>(string name, T record)
        where T : class, new()
    {
        var bytes = RecordWriter.Encode(record);
        return WriteBytes(name, [.. bytes, .. CheckMark, .. SHA256.HashData(bytes)]);
    }

    public bool WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public bool WriteBytes(string name, byte[] bytes) => WriteBytes(name, bytes, tellsItself: false);

    /// <summary>
    /// The first write of a run that fails is told to the player, so that a won mission or a choice that will be gone
    /// at the next start is not lost without a word; a caller that tells of its own failures says so.
    /// </summary>
    internal bool WriteBytes(string name, byte[] bytes, bool tellsItself)
    {
        if (held.Contains(PathOf(name)))
        {
            log.Warning($"\"{name}\" is not written: it could not be read, and what it holds is kept.");
            return false;
        }

        var problem = "";
        var written = Attempt("write", name, file => Replace(file, bytes), failure => problem = failure.Message);
        if (!written && !tellsItself && !toldUnwritten)
        {
            toldUnwritten = true;
            notices.Enqueue(
                $"{PathOf(name)} could not be written ({problem}). While the game cannot write to {Root}, what is played is not kept."
            );
        }

        return written;
    }

    /// <summary>Tells whether the file is gone, which a missing one is.</summary>
    public bool Delete(string name)
    {
        var gone = !Exists(name) || Attempt("delete", name, File.Delete);
        if (gone)
            held.Remove(PathOf(name));
        return gone;
    }

    /// <summary>
    /// Moves a damaged file out of the way, beside any set aside before, so that it counts as missing and yet is not lost.
    /// </summary>
    public void SetAside(string name, string reason)
    {
        var file = PathOf(name);
        if (!File.Exists(file))
            return;
        log.Warning($"\"{name}\" is damaged and is set aside: {reason}");
        var aside = "";
        if (Attempt("set aside", name, _ => File.Move(file, aside = FreeName(file + SetAsideSuffix))))
            notices.Enqueue(
                $"{file} could not be used and was kept as {Path.GetFileName(aside)}; the game goes on as though it were not there."
            );
        else
        {
            held.Add(file);
            notices.Enqueue($"{file} could not be read. It is left as it is, and changes to it are not saved.");
        }
    }

    /// <summary>The record's bytes once its check, if it has one, has been found right.</summary>
    private static byte[] Unchecked(byte[] bytes)
    {
        var at = bytes.Length - CheckLength;
        if (at < 0 || !bytes.AsSpan(at, CheckMark.Length).SequenceEqual(CheckMark))
            return bytes;
        var record = bytes[..at];
        return SHA256.HashData(record).AsSpan().SequenceEqual(bytes.AsSpan(at + CheckMark.Length))
            ? record
            : throw new InvalidDataException("it does not match its check");
    }

    private static string FreeName(string wanted)
    {
        for (var number = 2; File.Exists(wanted) || Directory.Exists(wanted); number++)
        {
            if (number > MostSetAside)
                throw new IOException($"{MostSetAside} copies of it are set aside already");
            wanted = $"{Path.ChangeExtension(wanted, null)}{SetAsideSuffix}{number}";
        }

        return wanted;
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

    private bool Attempt(string verb, string name, Action<string> action, Action<Exception>? failed = null)
    {
        try
        {
            action(PathOf(name));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not {verb} \"{name}\": {failure.Message}");
            failed?.Invoke(failure);
            return false;
        }
    }
}
