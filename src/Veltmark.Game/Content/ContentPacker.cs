using System.Globalization;
using System.Text;

namespace Veltmark.Game.Content;

/// <summary>
/// Makes the catalog, the sixteen packs, the shader bundle and the server's four text files from the content folder.
/// A pack holds the authored data of its group's scenes and a list of those scenes; a scene not yet authored adds
/// nothing, so a pack may hold its list alone.
/// </summary>
public static class ContentPacker
{
    /// <summary>The content version of the packs that ship with this build.</summary>
    public const int ShippedVersion = 1;

    public const string PacksFolder = "packs";
    public const string ManifestName = "pack.txt";
    public const string DefaultNotes = "New field data for every campaign map.";

    private static readonly string[] AuthoredFolders = ["maps"];

    /// <summary>Writes everything under <paramref name="output"/>, and returns the catalog.</summary>
    public static PackCatalog Build(string content, string output, int version = ShippedVersion, string? notes = null)
    {
        var packs = Path.Join(output, PacksFolder);
        Directory.CreateDirectory(packs);
        var entries = ContentGroups.All.Select(group =>
            Write(packs, group.Label, group.Label + ".pack", Files(content, group), group.Scenes)
        );
        var shaders = Write(packs, ContentGroups.ShaderBundle, ContentGroups.ShaderBundle, [], []);
        var catalog = new PackCatalog { Version = version, Packs = [.. entries, shaders] };
        File.WriteAllBytes(Path.Join(packs, PackCatalog.FileName), catalog.Encode());

        var server = Path.Join(output, OnlineSettings.ContentPath.Trim('/'));
        Directory.CreateDirectory(server);
        WriteText(server, DownLoadHandlerSCR.ServerVersionFile, version.ToString(CultureInfo.InvariantCulture));
        WriteText(
            server,
            DownLoadHandlerSCR.ServerBaseFile,
            VersionChecker.ThisBuild.ToString(CultureInfo.InvariantCulture)
        );
        WriteText(server, DownLoadHandlerSCR.NotesFile, notes ?? DefaultNotes);
        WriteText(server, DownLoadHandlerSCR.ShaderNameFile, ContentGroups.ShaderBundle);
        return catalog;
    }

    private static IEnumerable<(string Path, byte[] Bytes)> Files(string content, ContentGroup group)
    {
        foreach (var folder in AuthoredFolders)
        {
            foreach (var scene in group.Scenes)
            {
                var file = Path.Join(content, folder, scene + ".yaml");
                if (File.Exists(file))
                    yield return ($"{folder}/{scene}.yaml", File.ReadAllBytes(file));
            }
        }
    }

    private static PackEntry Write(
        string folder,
        string label,
        string file,
        IEnumerable<(string Path, byte[] Bytes)> files,
        IReadOnlyList<string> scenes
    )
    {
        var manifest = Encoding.UTF8.GetBytes($"{label}\n{string.Join("\n", scenes)}\n");
        (string, byte[])[] inside = [(ManifestName, manifest), .. files];
        var bytes = PackFile.Make(inside);
        File.WriteAllBytes(Path.Join(folder, file), bytes);
        return new()
        {
            Label = label,
            File = file,
            Size = bytes.LongLength,
            Sha256 = PackCatalog.HashOf(bytes),
            Unpacked = PackFile.SizeOf(inside),
            Scenes = [.. scenes],
        };
    }

    private static void WriteText(string folder, string name, string text) =>
        File.WriteAllText(Path.Join(folder, name), text);
}
