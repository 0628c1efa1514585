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

    /// <summary>Unpacks into a folder that must not yet exist.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged or holds what a pack may not.</exception>
    public static void Unpack(byte[] pack, string folder)
    {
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
                entry.ExtractToFile(target);
            }
        }
        catch (Exception damage) when (damage is InvalidDataException or IOException or ArgumentException)
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    private static bool IsSafe(string path) =>
        path.TrimEnd('/').Split('/').All(part => part is not (".." or "." or ""))
        && !Path.IsPathRooted(path)
        && !path.Contains('\\')
        && (path.EndsWith('/') || DataExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()));
}
