namespace Veltmark.Engine.Assets.Packs;

/// <summary>
/// The packs on this machine. The catalog says what exists; a pack counts as installed when its folder holds the
/// very file the catalog names, checked by hash. Packs come from the copy that ships with the game, or from a server
/// once <see cref="Server"/> is set. Nothing here reaches the network while it is not set.
/// </summary>
/// <remarks>
/// An update is taken in two halves. Its catalog waits beside the one in use, and its packs are unpacked beside the
/// installed ones; only when every pack it names is whole do the packs and the catalog change over together. Until
/// then the game plays on, and whatever fails leaves the installed packs as they were.
/// </remarks>
public sealed class PackStore(World world)
{
    public const string Folder = "packs";

    /// <summary>Where the packs of an update wait until all of them are whole.</summary>
    public const string UpdateFolder = "packs-update";

    /// <summary>
    /// How much a pack of an older catalog, which does not record its unpacked size, may grow when unpacked. Our
    /// data compresses some tenfold.
    /// </summary>
    private const long UnrecordedGrowth = 100;

    /// <summary>Added to an installed pack's folder while an update's copy takes its place.</summary>
    private const string ReplacedSuffix = ".old";

    private const string StampName = ".sha256";
    private const float RequestTimeout = 20;
    private const float DownloadTimeout = 600;

    /// <summary>A catalog lists some tens of packs in a few kilobytes.</summary>
    private const long CatalogLimit = 1 << 20;

    private readonly List<PackDownload> downloads = [];
    private readonly Queue<Action> queued = [];
    private readonly List<(Operation Request, Action Then)> watched = [];
    private PackCatalog? catalog;
    private PackCatalog? offered;

    /// <summary>The catalog of an update under way, which is taken only once all its packs are whole.</summary>
    private PackCatalog? pending;

    /// <summary>The address the catalog and the pack files are fetched from, ending in "/"; none means offline.</summary>
    public string? Server { get; set; }

    /// <summary>The catalog in use: the one last installed, or the one that ships.</summary>
    public PackCatalog Catalog => catalog ??= Open();

    /// <summary>Whether an update's catalog has been taken and waits for some of its packs.</summary>
    public bool IsUpdating => pending is not null;

    private DataFolder Data => world.Data;
    private string? Shipped => world.Options.ShippedPacks;

    /// <summary>Sets the store up; on the first run the packs that ship with the game are installed.</summary>
    public Operation Initialize() => Later(() => _ = Catalog);

    /// <summary>The bytes still to fetch for a pack, from the local catalog and files alone; during an update, for its pack.</summary>
    public Operation<long> RemainingSize(string label)
    {
        var query = new Operation<long>();
        Queue(() =>
        {
            if (Wanted(label) is { } pack)
                query.Finish(IsWhole(pack) ? 0 : pack.Size);
            else
                query.Fail($"no pack is labelled \"{label}\"");
        });
        return query;
    }

    /// <summary>Whether the scene's pack, if it needs one, is installed. A scene in no pack needs none.</summary>
    public bool HasContentFor(string scene) => Catalog.Holding(scene) is not { } pack || IsInstalled(pack);

    public bool IsInstalled(string label) => Catalog.Find(label) is { } pack && IsInstalled(pack);

    /// <summary>The files of an installed pack, relative to its folder.</summary>
    public IReadOnlyList<string> Locations(string label)
    {
        var folder = Data.PathOf($"{Folder}/{label}");
        if (!PackCatalog.IsPlainName(label) || !Directory.Exists(folder))
            return [];
        return
        [
            .. Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                .Where(file => file != StampName)
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>A file of an installed pack, or none.</summary>
    public string? ReadText(string label, string path) =>
        IsInstalled(label) && PackCatalog.IsPlainName(label) ? Data.ReadText($"{Folder}/{label}/{path}") : null;

    /// <summary>Removes a pack from this machine. It is gone at once.</summary>
    public void Clear(string label)
    {
        if (!PackCatalog.IsPlainName(label))
            return;
        var folder = Data.PathOf($"{Folder}/{label}");
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Could not remove the pack \"{label}\": {failure.Message}");
        }
    }

    /// <summary>
    /// Fetches and installs a pack. It becomes usable only once its size and hash are right; during an update, only
    /// once every pack of the update is. Without a server the copy that ships with the game is put back.
    /// </summary>
    public PackDownload Download(string label)
    {
        var download = new PackDownload(label);
        if (Server is null)
            Queue(() => Reinstall(download, label));
        else if (Wanted(label) is not { } pack)
            Queue(() => download.Fail($"no pack is labelled \"{label}\""));
        else
        {
            download.Request = world.Web.Download(Server + pack.File, DownloadTimeout, pack.Size);
            download.Entry = pack;
            downloads.Add(download);
        }

        return download;
    }

    /// <summary>Asks the server whether its catalog differs from ours; the answer lists what can be updated.</summary>
    public Operation<List<string>> CheckForCatalogUpdates()
    {
        var check = new Operation<List<string>>();
        if (Server is null)
        {
            Queue(() => check.Finish([]));
            return check;
        }

        var request = world.Web.Get(Server + PackCatalog.FileName, RequestTimeout, CatalogLimit);
        Watch(request, () =>
        {
            if (!request.Succeeded)
            {
                check.Fail(request.Error ?? "no answer");
                return;
            }

            try
            {
                offered = PackCatalog.Decode(request.Body);
                var changed = PackCatalog.HashOf(offered.Encode()) != PackCatalog.HashOf(Catalog.Encode());
                check.Finish(changed ? [PackCatalog.FileName] : []);
            }
            catch (InvalidDataException damage)
            {
                check.Fail("the server's catalog is unsound: " + damage.Message);
            }
        });
        return check;
    }

    /// <summary>
    /// Begins the update to the catalog that the last check found. It comes into use once its packs are whole, which
    /// may be at once when it changes none of them.
    /// </summary>
    public Operation UpdateCatalogs(IReadOnlyList<string> names) =>
        Later(() =>
        {
            if (offered is null || !names.Contains(PackCatalog.FileName))
                return;
            (pending, offered) = (offered, null);
            Commit();
        });

    /// <summary>
    /// Gives up the update under way, leaving the installed packs and catalog in use. The packs that came in whole wait
    /// on, so that the same update taken again fetches only the rest.
    /// </summary>
    public void AbandonUpdate() => pending = null;

    /// <summary>Moves the downloads on. The world calls this once a step.</summary>
    public void Step()
    {
        Answer();
        for (var i = downloads.Count - 1; i >= 0; i--)
        {
            var download = downloads[i];
            var request = download.Request!;
            download.Progress = Math.Clamp((float)request.Received / Math.Max(1, download.Entry!.Size), 0, 0.999f);
            if (download.IsReleased)
                request.Release();
            if (!request.IsDone)
                continue;

            downloads.RemoveAt(i);
            if (download.IsReleased)
                download.Fail("the download was stopped");
            else if (!request.Succeeded)
                download.Fail(request.Error ?? "no answer");
            else
                Install(download, download.Entry, request.Body);
        }
    }

    private PackEntry? Wanted(string label) => (pending ?? Catalog).Find(label);

    private bool IsInstalled(PackEntry pack) => HasStamp(Folder, pack);

    private bool IsWhole(PackEntry pack) => IsInstalled(pack) || (pending is not null && HasStamp(UpdateFolder, pack));

    private bool HasStamp(string root, PackEntry pack) =>
        PackCatalog.IsPlainName(pack.Label) && Data.ReadText($"{root}/{pack.Label}/{StampName}") == pack.Sha256;

    /// <summary>
    /// An update's pack waits beside the installed one, unless the catalog in use names the very same file, which
    /// both catalogs can use at once.
    /// </summary>
    private string RootFor(PackEntry pack) =>
        pending is not null && catalog?.Find(pack.Label)?.Sha256 != pack.Sha256 ? UpdateFolder : Folder;

    /// <summary>
    /// Puts back the copy that ships with the game. When the catalog in use names another version of the pack, the
    /// shipped one takes its place in it, so that a pack lost after an update can still be had offline.
    /// </summary>
    private void Reinstall(PackDownload download, string label)
    {
        if (Catalog.Find(label) is not { } installed)
        {
            download.Fail($"no pack is labelled \"{label}\"");
            return;
        }

        var shipped =
            ReadShipped(installed) is { } bytes && Matches(installed, bytes)
                ? installed
                : ShippedCatalog()?.Find(label);
        if (shipped is null)
        {
            download.Fail($"the pack \"{label}\" cannot be had without a server");
            return;
        }

        Install(download, shipped, ReadShipped(shipped), Folder);
        if (!download.Succeeded || shipped == installed)
            return;
        catalog = Catalog with { Packs = [.. Catalog.Packs.Select(pack => pack.Label == label ? shipped : pack)] };
        if (!Data.WriteBytes($"{Folder}/{PackCatalog.FileName}", catalog.Encode()))
            world.Log.Warning($"The catalog could not be stored after \"{label}\" was put back.");
    }

    private static bool Matches(PackEntry pack, byte[] bytes) =>
        bytes.LongLength == pack.Size && PackCatalog.HashOf(bytes) == pack.Sha256;

    /// <summary>
    /// Takes the update's catalog into use once every pack it names is whole. The waiting packs move in, the installed
    /// ones they replace stepping aside, and the catalog is stored; if any of it fails, all moves back as it was.
    /// </summary>
    private void Commit()
    {
        if (pending is not { } update || !update.Packs.All(IsWhole))
            return;
        var moved = new List<(string Waiting, string Place)>();
        try
        {
            foreach (var pack in update.Packs.Where(pack => !IsInstalled(pack)))
            {
                var (waiting, place) = (
                    Data.PathOf($"{UpdateFolder}/{pack.Label}"),
                    Data.PathOf($"{Folder}/{pack.Label}")
                );
                TryDelete(place + ReplacedSuffix);
                if (Directory.Exists(place))
                    Directory.Move(place, place + ReplacedSuffix);
                moved.Add((waiting, place));
                Directory.Move(waiting, place);
            }

            if (!Data.WriteBytes($"{Folder}/{PackCatalog.FileName}", update.Encode()))
                throw new IOException("the catalog could not be stored");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning("The update's packs could not be taken into use: " + failure.Message);
            PutBack(moved);
            return;
        }

        foreach (var (_, place) in moved)
            TryDelete(place + ReplacedSuffix);
        (catalog, pending) = (update, null);
        TryDelete(Data.PathOf(UpdateFolder));
        world.Log.Info($"The packs of content version {update.Version} are in use.");
    }

    /// <summary>Undoes the moves of a change-over that failed, last first: the update's packs wait again.</summary>
    private void PutBack(List<(string Waiting, string Place)> moved)
    {
        foreach (var (waiting, place) in Enumerable.Reverse(moved))
        {
            try
            {
                if (Directory.Exists(place) && !Directory.Exists(waiting))
                    Directory.Move(place, waiting);
                if (Directory.Exists(place + ReplacedSuffix))
                    Directory.Move(place + ReplacedSuffix, place);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                world.Log.Warning($"The pack at {place} could not be put back: {failure.Message}");
            }
        }
    }

    private void Install(PackDownload download, PackEntry pack, byte[]? bytes) =>
        Install(download, pack, bytes, RootFor(pack));

    private void Install(PackDownload download, PackEntry pack, byte[]? bytes, string root)
    {
        if (download.IsReleased)
            download.Fail("the download was stopped");
        else if (bytes is null)
            download.Fail($"the pack \"{pack.Label}\" cannot be had without a server");
        else if (bytes.LongLength != pack.Size)
            download.Fail($"the pack \"{pack.Label}\" has {bytes.LongLength} bytes, not {pack.Size}");
        else if (PackCatalog.HashOf(bytes) != pack.Sha256)
            download.Fail($"the pack \"{pack.Label}\" does not match its hash");
        else if (Unpack(pack, bytes, root) is { } problem)
            download.Fail(problem);
        else
        {
            download.Finish();
            if (root == UpdateFolder)
                Commit();
        }
    }

    /// <summary>Unpacks beside the old copy, and swaps only when all went well.</summary>
    private string? Unpack(PackEntry pack, byte[] bytes, string root)
    {
        var folder = Data.PathOf($"{root}/{pack.Label}");
        var fresh = folder + ".new";
        var most = pack.Unpacked > 0 ? pack.Unpacked : pack.Size * UnrecordedGrowth;
        try
        {
            if (Directory.Exists(fresh))
                Directory.Delete(fresh, recursive: true);
            PackFile.Unpack(bytes, fresh, most);
            File.WriteAllText(Path.Join(fresh, StampName), pack.Sha256);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Directory.Move(fresh, folder);
            return null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            TryDelete(fresh);
            return $"the pack \"{pack.Label}\" could not be installed: {failure.Message}";
        }
    }

    private PackCatalog Open()
    {
        var local = $"{Folder}/{PackCatalog.FileName}";
        if (Data.Read(local, PackCatalog.Decode) is { } stored)
            return stored;
        if (ShippedCatalog() is not { } shipped)
            return new();

        foreach (var pack in shipped.Packs)
        {
            var first = new PackDownload(pack.Label);
            Install(first, pack, ReadShipped(pack), Folder);
            if (first.Error is { } problem)
                world.Log.Warning(problem);
        }

        Data.WriteBytes(local, shipped.Encode());
        return shipped;
    }

    private PackCatalog? ShippedCatalog()
    {
        if (Shipped is null || ReadFile(Path.Join(Shipped, PackCatalog.FileName)) is not { } bytes)
            return null;
        try
        {
            return PackCatalog.Decode(bytes);
        }
        catch (InvalidDataException damage)
        {
            world.Log.Warning("The packs that ship with the game have an unsound catalog: " + damage.Message);
            return null;
        }
    }

    private byte[]? ReadShipped(PackEntry pack) => Shipped is null ? null : ReadFile(Path.Join(Shipped, pack.File));

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    private Operation Later(Action work)
    {
        var operation = new Operation();
        Queue(() =>
        {
            try
            {
                work();
                operation.Finish();
            }
            catch (Exception failure) when (failure is IOException or InvalidDataException)
            {
                operation.Fail(failure.Message);
            }
        });
        return operation;
    }

    private void Queue(Action work) => queued.Enqueue(work);

    private void Watch(Operation request, Action then) => watched.Add((request, then));

    /// <summary>Answers queries in the step after they were asked, as every load by address does.</summary>
    private void Answer()
    {
        for (var due = queued.Count; due > 0; due--)
            queued.Dequeue()();
        for (var i = watched.Count - 1; i >= 0; i--)
        {
            if (!watched[i].Request.IsDone)
                continue;
            var then = watched[i].Then;
            watched.RemoveAt(i);
            then();
        }
    }
}

/// <summary>A pack on its way in. <see cref="Release"/> stops it.</summary>
public sealed class PackDownload(string label) : Operation
{
    public string Label => label;

    public bool IsReleased { get; private set; }

    internal Web.WebRequest? Request { get; set; }
    internal PackEntry? Entry { get; set; }

    public void Release() => IsReleased = true;
}
