using System.IO.Compression;

namespace Veltmark.Engine.Assets.Packs;

/// <summary>
/// The inside of a pack: a zip archive of data files. Packs hold data only, so a file of any other kind, or one whose
/// path leads out of the pack, makes the whole pack unsound.
/// </summary>
public static class PackFile
{
    /// <summary>The kinds of file that a pack may hold.</summary>
    public static readonly IReadOnlyList<string> DataExtensions = [".yaml", ".txt", ".json", ".bundle"];

    public static byte[] Make(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The bytes of the files that <see cref="Make"/> packs, which its catalog entry records.</summary>
    public static long SizeOf(IEnumerable<(string Path, byte[] Bytes)> files) =>
        files.Sum(file => file.Bytes.LongLength);

    /// <summary>Unpacks into a folder that must not yet exist, writing at most <paramref name="most"/> bytes.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged, holds what a pack may not, or unpacks to more.</exception>
    public static void Unpack(byte[] pack, string folder, long most)
    {
        var left = most;
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        try
        {
            using var archive = new ZipArchive(new MemoryStream(pack), ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
            {
                var target = Path.GetFullPath(Path.Join(root, entry.FullName));
                if (!IsSafe(entry.FullName) || !target.StartsWith(root, StringComparison.Ordinal))
                    throw new InvalidDataException($"the pack holds \"{entry.FullName}\", which it may not");
                if (entry.FullName.EndsWith('/'))
                    continue;

                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                left -= Extract(entry, target, left);
            }
        }
        catch (Exception damage) when (damage is InvalidDataException or IOException or ArgumentException)
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    /// <summary>Copies one file, counting what really comes out rather than what the archive claims.</summary>
    private static long Extract(ZipArchiveEntry entry, string target, long left)
    {
        using var source = entry.Open();
        using var file = File.Create(target);
        var chunk = new byte[81920];
        long written = 0;
        int read;
        while ((read = source.Read(chunk)) > 0)
        {
            written += read;
            if (written > left)
                throw new InvalidDataException("the pack unpacks to more than its catalog says");
            file.Write(chunk, 0, read);
        }

        return written;
    }

    private static bool IsSafe(string path) =>
        path.TrimEnd('/').Split('/').All(part => part is not (".." or "." or ""))
        && !Path.IsPathRooted(path)
        && !path.Contains('\\')
        && (path.EndsWith('/') || DataExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()));
}
