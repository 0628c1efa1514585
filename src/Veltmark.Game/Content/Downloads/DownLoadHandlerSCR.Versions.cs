/*
 * Decides whether the content or the game is out of date, and brings the pack catalog up to date.
 * DownloadAndCompareFile reads the local number, then the server's content version and lowest
 * accepted build, and leaves its verdict in vanEujUpdate with a matching text in the warning
 * panel. Both kinds of update take their notes from UpdtContentChecker through miVanAzUpdateben.
 * Requests are built by ServerFile, which gives null without a server address, and must be waited
 * for before ParseVersion reads them. Failures are reported to the log or the error list instead
 * of being thrown.
 */
using System.Globalization;

namespace Veltmark.Game.Content;

// The content and game version check, the update notes, the catalog update and the shader bundle, which ShaderBundle fetches.
public sealed partial class DownLoadHandlerSCR
{
    public const string ServerVersionFile = "addrver.rvx";
    public const string ServerBaseFile = "basever.rvx";
    public const string NotesFile = "UpdtContent.upd";
    public const string ShaderNameFile = "shadbundname.rvx";

    /// <summary>Notes this long or longer are not taken.</summary>
    private const int NotesLimit = 11_001;

    /// <summary>What the server's files can hold: a version is a few digits, a name a short key.</summary>
    private const int VersionBytes = 64;

    private const int NameBytes = 256;
    /// <summary>
    /// UTF-8 needs at most four bytes per character, so 11,001 * 4 = 44,004 bytes leave room for
    /// the longest notes that are taken.
    /// </summary>
    private const int NotesBytes = NotesLimit * 4;

    public IEnumerable<Wait> DownloadAndCompareFile()
    {
        var local = ReadLocalVersion();
        var content = ServerFile(ServerVersionFile, VersionBytes);
        // Without a server, or after an unreadable answer below, vanEujUpdate keeps the value it
        // had; Starting clears it before the sequence runs.
        if (content is null)
            yield break;
        yield return Wait.For(content);
        if (ParseVersion(content) is not { } remote)
            yield break;

        // Equal numbers mean up to date: local 5 and remote 5 ask for nothing, remote 6 asks for
        // an update. An open missing-files panel holds the content update back.
        if (local >= remote || MissingPanelOpen)
            vanEujUpdate = false;
        else
        {
            vanEujUpdate = true;
            yield return Wait.For(UpdtContentChecker());
            delWarningPanelText?.Text = DownloadTexts.ContentUpdate + miVanAzUpdateben + DownloadTexts.NotesEnd;
        }

        (localUpdtNum, remoteUpdtNum, serverVersionRead) = (local, remote, true);
        var build = VersionChecker.GetBundleVersionCode();
        var minimum = ServerFile(ServerBaseFile, VersionBytes)!;
        yield return Wait.For(minimum);
        // An unreadable minimum ends the check but leaves the content verdict above standing.
        if (ParseVersion(minimum) is not { } needed)
            yield break;

        if (build >= needed)
        {
            updtStoreBtnGO?.Active = false;
            yield break;
        }

        // A build that is too old makes an update due even when the content is current, and its
        // text replaces the content text in the same panel.
        vanEujUpdate = true;
        yield return Wait.For(UpdtContentChecker());
        delWarningPanelText?.Text = DownloadTexts.StoreUpdate + miVanAzUpdateben + DownloadTexts.NotesEnd;
        updtStoreBtnGO?.Active = WebLinks.IsSet(World, OnlineSettings.StoreKey);
    }

    public IEnumerable<Wait> UpdtContentChecker()
    {
        if (ServerFile(NotesFile, NotesBytes) is not { } notes)
            yield break;
        yield return Wait.For(notes);
        if (!notes.Succeeded)
            World.Log.Warning("The update notes could not be had: " + notes.Error);
        else if (notes.Text.Length < NotesLimit)
        {
            // Replaced only by notes that arrive and are short enough; otherwise the earlier text
            // stays and is what the warning panel shows.
            miVanAzUpdateben = notes.Text;
            World.Log.Info("Update notes: " + miVanAzUpdateben);
        }
        else
            World.Log.Info("The update notes are invalid or too long.");
    }

    /// <summary>
    /// The text should be a whole number, because ReadLocalVersion reads it back and resets
    /// anything else to 0.
    /// </summary>
    public void OverwriteLocalVersionFileTo(string newTextt)
    {
        if (World.Data.WriteText(fileName, newTextt))
            return;
        World.Log.Warning("The content version could not be written.");
        AddError(DownloadTexts.SaveFailed);
    }

    public IEnumerable<Wait> FrissitKatalogust()
    {
        World.Log.Info("Checking the pack catalog for updates.");
        var check = World.Packs.CheckForCatalogUpdates();
        yield return Wait.For(check);
        if (!check.Succeeded)
        {
            World.Log.Warning("The catalog check failed: " + check.Error);
            AddError(DownloadTexts.CatalogError + check.Error);
            // Set after a failed check as well as after a failed update; a successful run does not
            // clear it here.
            catalogRefused = true;
            yield break;
        }

        // Both a null list and an empty one count as nothing to update.
        if (check.Result is not { Count: > 0 } names)
        {
            World.Log.Info("The catalog has nothing to update.");
            yield break;
        }

        World.Log.Info($"{names.Count} catalog(s) to update.");
        var update = World.Packs.UpdateCatalogs(names);
        yield return Wait.For(update);
        if (update.Succeeded)
        {
            World.Log.Info("The catalog is updated.");
            AddDlDesignFeedbackText(DownloadTexts.CatalogUpdated);
        }
        else
        {
            World.Log.Warning("The catalog update failed: " + update.Error);
            catalogRefused = true;
        }
    }

    /// <summary>The server names the shader bundle to fetch; a name that is not a plain key is refused.</summary>
    public IEnumerable<Wait> FetchShaderBundleNameFromServer() => shaders.FetchName();

    public IEnumerable<Wait> DownloadBuiltInShaderBundle() => shaders.Download();

    /// <summary>
    /// Each failure ends in 0 and tries to write "0" back, so a positive server version then counts
    /// as newer and the next read finds a number. OnStart stamps the shipped version first, so a
    /// missing file is the exception here.
    /// </summary>
    private int ReadLocalVersion()
    {
        if (!World.Data.Exists(fileName))
        {
            if (!World.Data.WriteText(fileName, "0"))
                AddError(DownloadTexts.InitFailed);
            return 0;
        }

        if (World.Data.ReadText(fileName) is not { } text)
        {
            AddError(DownloadTexts.ReadFailed);
            World.Data.WriteText(fileName, "0");
            return 0;
        }

        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var local))
            return local;
        World.Log.Warning($"The content version \"{text.Trim()}\" is not a number.");
        AddError(DownloadTexts.InvalidLocal);
        World.Data.WriteText(fileName, "0");
        return 0;
    }

    /// <summary>A version file's number, or none after the failure has been reported.</summary>
    private int? ParseVersion(WebRequest request)
    {
        // Connection and protocol errors get messages of their own; any other failure falls
        // through to the number test below. There "7" with a line break after it gives 7, while
        // "v7" gives null and an error.
        switch (request.Outcome)
        {
            case WebOutcome.ConnectionError:
                World.Log.Warning("The version file could not be had: " + request.Error);
                AddError(DownloadTexts.CheckUnavailable);
                return null;
            case WebOutcome.ProtocolError:
                World.Log.Warning("The version file was refused: " + request.Error);
                AddError(string.Format(CultureInfo.InvariantCulture, DownloadTexts.ServerCode, request.ResponseCode));
                return null;
        }

        if (
            request.Succeeded
            && int.TryParse(request.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var version)
        )
            return version;
        World.Log.Warning("The version file does not hold a number.");
        AddError(DownloadTexts.BadResponse);
        return null;
    }

    /// <summary>
    /// The limit is handed to the request in bytes, and callers have to test for null before they
    /// wait.
    /// </summary>
    internal WebRequest? ServerFile(string name, long limit) =>
        ServerFileUrl(name) is { Length: > 0 } address ? World.Web.Get(address, RequestTimeout, limit) : null;

    internal WebRequest? ShaderNameRequest() => ServerFile(ShaderNameFile, NameBytes);
}
