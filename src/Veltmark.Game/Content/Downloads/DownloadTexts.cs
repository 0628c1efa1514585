/*
 * Holds the wording that the download code shows or logs, as constants for fixed lines and as
 * small methods for lines that carry a pack's label. Some texts are whole, while others are
 * pieces: a few end in an open tag or a trailing space and need a value and a closing piece after
 * them, and a few carry numbered slots for string.Format. Many contain rich-text tags such as b,
 * u, color and size, so they suit a label that renders markup. The class keeps no state, and
 * callers such as ShaderBundle pick the text that matches the outcome they met.
 */
namespace Veltmark.Game.Content;

/// <summary>What the content-pack manager says to the player.</summary>
public static class DownloadTexts
{
    public const string Offline = "<color=#808080>Offline!!</color>";
    public const string Update = "Update";
    public const string Download = "Download";
    public const string ReDownload = "Re-Download";
    public const string Starting = "Starting...";
    public const string Downloaded = "Downloaded";
    public const string AlreadyDownloaded = "Already downloaded: ";
    /// <summary>
    /// The count is part of the literal and is not computed, so it must be edited by hand if the
    /// number of groups changes.
    /// </summary>
    public const string AllGroupsDownloaded = "Already downloaded: 16/16 ";
    /// <summary>
    /// Closes a bold tag, a round bracket and a size tag, in that order; the text put before it has
    /// to open all three, in the reverse order.
    /// </summary>
    public const string SizeEnd = "</b>)</size>";

    public const string UncheckWarning =
        "WARNING: <br><u>Unchecking</u> this download may <u>break</u> certain parts of <u>the game</u>! ";

    public const string NoNetworkSkip = "No network access detected. Skipping update validation.";
    public const string StartDownloading = "Start downloading...";
    public const string NoNetworkBefore =
        "<b><color=red>No network. Connect to the internet and try again.</color></b>";
    public const string NoNetworkDuring = "<b><color=red>No network. Connect and try again.</color></b>";
    /// <summary>
    /// Tells the player that the packs were kept, so it holds only where no pack has been deleted
    /// yet.
    /// </summary>
    public const string NoNetworkRedownload =
        "<b><color=#E5483C>Re-Download failed: no network. Your packs were kept; connect to the internet and try again.</color></b>";
    public const string NoNetworkSingle = "<b><color=red>No network connection.</color></b>";
    public const string Interrupted = "Download interrupted.";
    public const string AllDownloaded = "All selected packages downloaded!";
    /// <summary>
    /// Promises that nothing was changed, so it fits only an update that failed before any
    /// installed pack was replaced.
    /// </summary>
    public const string UpdateKept =
        "<b><color=#E5483C>The update is not complete, so nothing was changed: the game plays on with the packs it had. Try again later.</color></b>";
    public const string SomeFailed = "<b><color=red>Some packages could not be downloaded.</color></b>";
    /// <summary>
    /// A format string with two slots: with "Desert" and 40 it gives "Downloading: Desert (40%)".
    /// The percent sign is already in the text, so pass the bare number.
    /// </summary>
    public const string Progress = "Downloading: {0} ({1}%)";

    public const string ConnectionLost = "Connection lost. Download stopped.";
    public const string ConnectionLostDuring = "Connection lost during download. Download stopped.";
    public const string Aborted = "Download aborted.";

    public const string InvalidLocal = "Invalid local version data. Reinitializing...";
    public const string InitFailed = "Failed to initialize version file.";
    public const string ReadFailed = "Failed to read version file. Resetting to 0.";
    public const string CheckUnavailable = "Update check unavailable – no network detected.";
    /// <summary>
    /// Needs string.Format with the response code; shown as it stands, the player would see the
    /// literal {0}.
    /// </summary>
    public const string ServerCode = "Version file request failed – server code: ({0}).";
    public const string BadResponse = "Bad server response. Falling back to previous version.";
    public const string SaveFailed = "Failed to save new version data.";
    public const string CatalogError = "Catalog check error: ";
    public const string ShaderOffline = "Offline. Shader name fallback in use.";
    public const string ShaderCode = "Error {0} while retrieving shader name.";
    /// <summary>
    /// Chosen by ShaderBundle.FetchName when the request went through but its trimmed answer has no
    /// characters; the name kept in the cache file is then tried.
    /// </summary>
    public const string ShaderEmpty = "Received empty shader name. Using previous one.";
    /// <summary>
    /// Covers a name with white space inside, such as "a b", and one that PackCatalog.IsPlainName
    /// refuses. Neither reaches the catalog or the cache file.
    /// </summary>
    public const string ShaderInvalid = "Invalid character in shader name. Using fallback.";
    public const string ShaderSize = "Shader size request unsuccessful.";
    public const string ShaderDownload = "Error downloading shader package.";

    /// <summary>
    /// Leaves a half-size tag open for the notes that follow; append NotesEnd after them, or the
    /// small size runs on into later text. StoreUpdate works the same way.
    /// </summary>
    public const string ContentUpdate = "Please update the field data packages <br> <size=50%>";
    public const string StoreUpdate = "Please begin the system update from the store <br> <size=50%>";
    public const string NotesEnd = "</size>";

    public const string GroupsInitialized = "Group sections initialized";
    public const string CatalogUpdating = "Catalog updating...";
    public const string CatalogUpdated = "Catalog update successful";
    public const string ShaderNameChecked = "Check shader files name";
    public const string ShadersDownloaded = "Shader files downloaded";
    public const string VersionWritten = "Local version file overwrited";

    /// <summary>
    /// Breaks the line with a newline character, where the constants above use a br tag.
    /// </summary>
    public static string GroupFailed(string label) =>
        "Error downloading " + label + ".\nYou should start the update in the store";

    public static string SingleFailed(string label) => "Error downloading " + label;

    public static string NoInternetFor(string label) => "No internet – cannot download " + label;

    public static string StartingSingle(string label) => "Start downloading: " + label + "...";

    public static string SingleFinished(string label) => label + " download finished!";

    public static string LoopCleared(string label) => "Pervious " + label + " file deleted";

    public static string SingleCleared(string label) => "Previous " + label + " file deleted";

    /// <summary>
    /// Worded apart from SingleDownloaded: for "Desert" this gives "Desert file downloaded", the
    /// other "Desert downloaded successfully!".
    /// </summary>
    public static string LoopDownloaded(string label) => label + " file downloaded";

    public static string SingleDownloaded(string label) => label + " downloaded successfully!";
}
