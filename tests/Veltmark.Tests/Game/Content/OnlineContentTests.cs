/*
 * Drives the content download manager against a local server that ContentRig runs, and checks what
 * the player sees, what is installed and what the server was told. Most tests follow one path:
 * prepare the served files or the server's faults, wait for the version check to open the warning,
 * start the download, wait for isDownloadingPacks and then let the rig settle. The rule behind the
 * failure cases is that packs, catalog and installed version change over together or stay as they
 * were. Faults and served files may also be changed in mid-test, which affects the requests that
 * follow.
 */
using System.Text.Json.Nodes;
using Veltmark.Dev.Serving;
using Veltmark.Game.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class OnlineContentTests
{
    private const string Tutorial = ContentGroups.Tutorial;
    private const string TutorialPack = "/packs/TutorialScenes.pack";

    private static IEnumerable<string> Labels => ContentGroups.All.Select(group => group.Label);

    [Fact]
    public void Current_content_asks_for_nothing_and_reports_a_new_installation_once()
    {
        // The lambda's own rig parameter is used here, since the outer variable is not assigned
        // until Online has returned.
        var log = new List<string>();
        using var rig = ContentRig.Online(prepare: rig =>
            rig.Sandbox.World.Log.Written += entry => log.Add(entry.Message)
        );
        rig.RunUntil(() => rig.Manager.instanceId > 1, "the server gave an id");
        Assert.Contains(log, line => line.StartsWith("[SendDownloadEvent] Sending 222", StringComparison.Ordinal));
        // The third field of the report checked below goes to the server but must appear in no log
        // line.
        Assert.DoesNotContain(log, line => line.Contains("4127", StringComparison.Ordinal));

        Assert.False(rig.Manager.vanEujUpdate);
        Assert.False(rig.Manager.updtDelWarningPanel!.IsActive);
        Assert.False(rig.Manager.updtStoreBtnGO!.IsActive);
        Assert.True(rig.Manager.justTryPanel!.IsActive);
        Assert.Empty(rig.Errors);
        // Comparing the whole list, not just looking for an entry, is what proves that the
        // installation was reported only once.
        Assert.Equal(["1 387 4127"], rig.Server!.Reports);
        // The id kept in memory and the one stored in the file must agree, written with the
        // invariant culture so that the machine's locale cannot alter the text.
        Assert.Equal(
            rig.Manager.instanceId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rig.Data.ReadText(DownLoadHandlerSCR.InstanceFile)
        );
        Assert.True(rig.Manager.onlineTextObject!.IsActive);
    }

    [Fact]
    public void An_update_installs_the_new_catalog_and_advances_the_version()
    {
        using var rig = ContentRig.Online(version: 2);
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        Assert.Contains("Two new maps.", rig.Manager.delWarningPanelText!.Text, StringComparison.Ordinal);
        Assert.Equal(DownloadTexts.Update, rig.Manager.dlButtonText!.Text);

        rig.Click("Update now");
        // The click only sets things going. Waiting for the flag first makes the checks after
        // Settle see the outcome of a download and not the state before it began.
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        Assert.Equal(2, rig.InstalledVersion);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        Assert.Equal(2, rig.Packs.Catalog.Version);
        Assert.Empty(rig.Errors);
        // A report is a line of fields parted by spaces, and the second is the event number: "1
        // 387 4127" gives "387". The list is compared in order, so an event that is missing,
        // repeated or out of turn fails the test.
        var events = rig.Server!.Reports.Select(report => report.Split(' ')[1]);
        Assert.Equal(["387", "301", "303"], events);
    }

    [Fact]
    public void Update_notes_of_any_length_leave_the_warning_s_buttons_on_the_screen()
    {
        // The sentence has 61 characters with its closing space, so 48 copies make notes of 2928
        // characters, far more than the panel could show at once without moving its buttons or
        // limiting the text.
        var notes = string.Concat(
            Enumerable.Repeat("The river map has a ford now, and the depot two trucks more. ", 48)
        );
        using var rig = ContentRig.Online(version: 2, rig => rig.Serve("addr/Android/UpdtContent.upd", notes));
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        rig.Wait(0.5f);

        Assert.Contains(notes, rig.Manager.delWarningPanelText!.Text, StringComparison.Ordinal);
        var world = rig.Sandbox.World;
        // The canvas starts at the origin and Top is the larger vertical edge, so a button is on
        // the screen when its X and Y are not negative and its Right and Top do not pass those of
        // the canvas.
        var screen = Rect.Between(default, world.Interface.CanvasSize);
        foreach (var caption in (string[])["Later", "Update now"])
        {
            var button = rig
                .Manager.updtDelWarningPanel!.GetAllInChildren<Button>()
                .Single(found => found.Caption.Text == caption);
            var rect = button.ScreenRect;
            Assert.True(
                rect.X >= 0 && rect.Y >= 0 && rect.Right <= screen.Right && rect.Top <= screen.Top,
                $"{caption} at {rect} is off the screen {screen}"
            );
            // Lying on the screen is not enough, as another widget may cover the button. The hit
            // test at its centre must return the button or something inside it; if nothing is hit
            // the value is null, which also fails the assertion.
            Assert.True(
                world.Interface.WidgetAt(rect.Centre)?.Object.IsWithin(button.Object),
                $"{caption} cannot be pressed"
            );
        }
    }

    /// <summary>
    /// Runs two re-downloads in one game: in the first each pack in the catalog fails, in the
    /// second only the Tutorial pack is cut short. Both must leave all groups installed, because a
    /// failed fetch may not cost the copy that is already there.
    /// </summary>
    [Fact]
    public void A_re_download_fetches_every_pack_anew_and_one_the_server_fails_keeps_its_installed_copy()
    {
        using var rig = ContentRig.Online(prepare: rig =>
            rig.Server!.Faults = new() { Failing = [.. rig.Packs.Catalog.Packs.Select(pack => "/packs/" + pack.File)] }
        );
        rig.RunUntil(() => rig.Manager.instanceId > 1, "the server gave an id");
        rig.Manager.ReDownloadInditasa();
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the re-download began");
        rig.Settle();

        Assert.All(Labels, label => Assert.Contains(DownloadTexts.GroupFailed(label), rig.Errors));
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        // The closing text is the same whether or not groups failed, so only the error list tells
        // the two outcomes apart.
        Assert.Equal(DownloadTexts.AllGroupsDownloaded, rig.Manager.letoltottsegText!.Text);

        // Clearing the errors and noting the request count separates the second round from the
        // first; otherwise the failures above would satisfy or spoil the checks below.
        rig.Manager.ClearErrors();
        rig.Server!.Faults = new() { Cut = [TutorialPack] };
        var asked = rig.Server.Requests;
        rig.Wait(5.5f);
        rig.Manager.ReDownloadInditasa();
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the second re-download began");
        rig.Settle();

        // Only messages that start with "Error" are compared, so other notices may stand in the
        // list, but exactly one group may have failed.
        Assert.Equal(
            [DownloadTexts.GroupFailed(Tutorial)],
            rig.Errors.Where(error => error.StartsWith("Error", StringComparison.Ordinal))
        );
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        // At least one request for each group shows that packs already installed were asked for
        // again and not skipped.
        Assert.True(rig.Server.Requests - asked >= ContentGroups.All.Count, "not every pack was fetched");
    }

    /// <summary>
    /// One failing pack out of the whole set must hold back the entire update. The test then clears
    /// the fault, completes the update, and finally restores a pack with no server at all.
    /// </summary>
    [Fact]
    public void A_failed_update_keeps_the_installed_packs_and_catalog_and_the_game_plays_on_offline()
    {
        using var rig = ContentRig.Online(version: 2, rig =>
        {
            rig.ServeChangedMaps(version: 2);
            rig.Server!.Faults = new() { Failing = ["/packs/RobThird1.pack"] };
        });
        var before = rig.Packs.Catalog;
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");

        rig.Click("Update now");
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        Assert.Contains(DownloadTexts.GroupFailed("RobThird1"), rig.Errors);
        Assert.Contains(DownloadTexts.UpdateKept, rig.Errors);
        Assert.Equal(1, rig.InstalledVersion);
        // Encoding both catalogs compares them by content, so the test does not depend on whether
        // the store still holds the same object.
        Assert.Equal(before.Encode(), rig.Packs.Catalog.Encode());
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        Assert.Equal(DownloadTexts.AllGroupsDownloaded, rig.Manager.letoltottsegText!.Text);

        // A fresh Faults object has no failing paths, so the server answers normally again. The
        // re-download then brings in the version that was held back, as the installed version of 2
        // shows.
        rig.Server!.Faults = new();
        rig.Manager.ReDownloadInditasa();
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the second try began");
        rig.Settle();
        Assert.Equal(2, rig.InstalledVersion);
        // The version number alone could advance without new content; a different hash for the
        // changed map shows that its entry really comes from the new catalog.
        Assert.NotEqual(before.Find("RobThird1")!.Sha256, rig.Packs.Catalog.Find("RobThird1")!.Sha256);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));

        rig.Packs.Clear(Tutorial);
        // With the pack cleared and no server set, the download can only succeed from the copy
        // shipped with the game.
        rig.Packs.Server = null;
        var restore = rig.Packs.Download(Tutorial);
        rig.RunUntil(() => restore.IsDone, "the shipped copy was put back");
        Assert.True(restore.Succeeded, restore.Error);
    }

    [Fact]
    public void An_update_whose_catalog_cannot_be_stored_puts_every_installed_pack_back()
    {
        using var rig = ContentRig.Online(version: 2, rig => rig.ServeChangedMaps(version: 2));
        var before = rig.Packs.Catalog;
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        // A folder now occupies the path where the draft of the catalog would be written, so a
        // file cannot be created there. Downloads still work, which moves the failure to the
        // moment the catalog is stored, when new packs may already have been fetched.
        Directory.CreateDirectory(
            rig.Data.PathOf($"{PackStore.Folder}/{PackCatalog.FileName}{DataFolder.DraftSuffix}")
        );

        rig.Click("Update now");
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        Assert.Contains(DownloadTexts.UpdateKept, rig.Errors);
        // Version, catalog and packs are checked together because a half-finished change, such as
        // new packs beside the old catalog, would leave files that the catalog no longer
        // describes.
        Assert.Equal(1, rig.InstalledVersion);
        Assert.Equal(before.Encode(), rig.Packs.Catalog.Encode());
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
    }

    [Fact]
    public void A_whole_update_changes_packs_and_catalog_over_together_and_shipped_packs_still_come_back_offline()
    {
        using var rig = ContentRig.Online(version: 2, rig => rig.ServeChangedMaps(version: 2));
        var before = rig.Packs.Catalog;
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");

        rig.Click("Update now");
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        Assert.Empty(rig.Errors);
        Assert.Equal(2, rig.InstalledVersion);
        Assert.Equal(2, rig.Packs.Catalog.Version);
        Assert.NotEqual(before.Find("RobThird1")!.Sha256, rig.Packs.Catalog.Find("RobThird1")!.Sha256);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));

        // Clearing an updated pack and restoring it offline brings back the shipped content, which
        // is older than the catalog. The catalog entry must therefore return to the earlier hash
        // too, or the restored file would not match it.
        rig.Packs.Clear("RobThird1");
        rig.Packs.Server = null;
        var restore = rig.Packs.Download("RobThird1");
        rig.RunUntil(() => restore.IsDone, "the shipped copy was put back");
        Assert.True(restore.Succeeded, restore.Error);
        Assert.True(rig.Packs.IsInstalled("RobThird1"));
        Assert.Equal(before.Find("RobThird1")!.Sha256, rig.Packs.Catalog.Find("RobThird1")!.Sha256);
    }

    [Theory]
    [InlineData("https://store.example/veltmark", true)]
    [InlineData("", false)]
    public void A_game_older_than_the_content_needs_is_sent_to_the_store(string store, bool offered)
    {
        using var rig = ContentRig.Online(prepare: rig =>
        {
            // The number is served with a space before it and a line break after it, so the check
            // also shows that surrounding white space does not spoil the reading of the version.
            rig.Serve("addr/Android/basever.rvx", " 7\n");
            rig.Sandbox.World.Settings.SetString(OnlineSettings.StoreKey, store);
        });
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");

        Assert.StartsWith(DownloadTexts.StoreUpdate, rig.Manager.delWarningPanelText!.Text, StringComparison.Ordinal);
        Assert.Equal(offered, rig.Manager.updtStoreBtnGO!.IsActive);
        if (offered)
        {
            rig.Click("Open the store");
            // The list must hold this one address and nothing else, so a second opening from the
            // same click would fail.
            Assert.Equal([new Uri(store)], rig.Sandbox.Opened);
        }
    }

    [Fact]
    public void A_cancel_stops_the_download_and_keeps_the_installed_version()
    {
        using var rig = ContentRig.Online(version: 2, rig => rig.ServeChangedMaps(version: 2));
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        // The delay is set only after the warning has opened, so the version check runs at full
        // speed and just the later pack requests are slow enough to be cancelled under way.
        rig.Server!.Faults = new() { Delay = TimeSpan.FromSeconds(3) };
        Array.Fill(rig.Manager.groupFlags, true);
        rig.Manager.LetoltesInditasa();
        rig.RunUntil(
            () => rig.Manager.progressText!.Text.StartsWith("Downloading", StringComparison.Ordinal),
            "a pack was on its way"
        );
        // Called again while a pack is on its way, the same method must not start another
        // download: the reports at the end show a single 101, followed by 102.
        rig.Manager.LetoltesInditasa();
        rig.Click("Cancel");
        // Four seconds outlast the delay of three, so an answer that was already on its way has
        // time to arrive and would show if it were still installed after the cancel.
        rig.Settle(seconds: 4);

        Assert.Equal(1, rig.InstalledVersion);
        Assert.Contains(DownloadTexts.Aborted, rig.Errors);
        Assert.False(rig.Manager.feedBackPanel!.IsActive);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        // Reports reach the server beside the game, so the exact list is compared only after the
        // third one is there.
        rig.RunUntil(() => rig.Server.Reports.Count >= 3, "the cancel was reported");
        Assert.Equal(["387", "101", "102"], rig.Server.Reports.Select(report => report.Split(' ')[1]));
    }

    /// <summary>
    /// Each row gives a name, an action that spoils the server and the error to expect. A null
    /// error means that the fault must pass without any message.
    /// </summary>
    public static TheoryData<string, Action<ContentRig>, string?> VersionFaults =>
        new()
        {
            { "garbage version", rig => rig.Serve("addr/Android/addrver.rvx", "three"), DownloadTexts.BadResponse },
            {
                "500",
                rig => rig.Server!.Faults = new() { Failing = ["/addr/Android/basever.rvx"] },
                "Version file request failed – server code: (500)."
            },
            { "slow", rig => rig.Server!.Faults = new() { Delay = TimeSpan.FromSeconds(6) }, null },
        };

    [Theory]
    [MemberData(nameof(VersionFaults))]
    public void A_faulty_version_check_says_so_and_leaves_the_packs_playable(
        string fault,
        Action<ContentRig> spoil,
        string? error
    )
    {
        using var rig = ContentRig.Online(version: 2, spoil);
        if (error is null)
        {
            // Eight seconds pass the six of the delayed answer, so a late reply has come in before
            // the error list is checked.
            rig.Wait(8);
            Assert.Empty(rig.Errors);
        }
        else
            rig.RunUntil(() => rig.Errors.Contains(error), fault + " was reported");

        // In the "500" case only basever.rvx fails while addrver.rvx still announces version 2, so
        // an update is known. With an unreadable addrver.rvx or answers that come too late the
        // flag must stay false.
        Assert.Equal(fault == "500", rig.Manager.vanEujUpdate);
        Assert.Equal(1, rig.InstalledVersion);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
    }

    /// <summary>
    /// A missing server is an ordinary state and not a failure: the offline text shows, the check
    /// sequence does not start and the error list stays empty.
    /// </summary>
    [Fact]
    public void A_server_that_is_down_shows_the_offline_text_and_nothing_else()
    {
        using var rig = ContentRig.Down();
        rig.Wait(1);

        Assert.True(rig.Manager.offlineTextObject!.IsActive);
        Assert.False(rig.Manager.sequenceStarted);
        Assert.Empty(rig.Errors);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
    }

    /// <summary>
    /// Each fault breaks another check. Inverting the last byte, for example 0x10 to 0xEF, keeps
    /// the size but changes the hash, while an added zero byte changes the size. The other two rows
    /// fail in the transfer itself.
    /// </summary>
    public static TheoryData<string, Action<ContentRig>> PackFaults =>
        new()
        {
            { "cut transfer", rig => rig.Server!.Faults = new() { Cut = [TutorialPack] } },
            { "wrong hash", rig => Spoil(rig, bytes => [.. bytes[..^1], (byte)~bytes[^1]]) },
            { "wrong size", rig => Spoil(rig, bytes => [.. bytes, 0]) },
            { "500", rig => rig.Server!.Faults = new() { Failing = [TutorialPack] } },
        };

    [Theory]
    [MemberData(nameof(PackFaults))]
    public void A_faulty_pack_is_refused_and_the_installed_copy_stays(string fault, Action<ContentRig> spoil)
    {
        using var rig = ContentRig.Online();
        rig.RunUntil(() => rig.Manager.sequenceStarted, "the check began");
        rig.Wait(1);
        // The fault is applied only after the version check has begun and had a second to run, so
        // that it strikes the single pack download and not the start.
        spoil(rig);
        // The panel is opened by hand because a successful download closes it. That it is still
        // open afterwards shows that the failure was not taken for a success.
        rig.Reader.csakAmitMuszajPanelGO!.Active = true;
        rig.Manager.LetoltesEgyetlenAsset(Tutorial);
        rig.Settle();

        Assert.Contains(DownloadTexts.SingleFailed(Tutorial), rig.Errors);
        Assert.True(rig.Packs.IsInstalled(Tutorial), fault);
        Assert.True(rig.Reader.csakAmitMuszajPanelGO.IsActive, fault);
        Assert.NotEqual(DownloadTexts.SingleFinished(Tutorial), rig.Manager.progressText!.Text);
        // The spaces around 203 make it match a whole field in the middle of a report and not
        // digits inside a longer number. The end is reported even though the pack was refused.
        rig.RunUntil(
            () => rig.Server!.Reports.Any(report => report.Contains(" 203 ", StringComparison.Ordinal)),
            "the end was reported"
        );
    }

    [Fact]
    public void A_pack_that_fails_in_an_update_is_reported_on_two_lines()
    {
        using var rig = ContentRig.Online(version: 2, rig =>
        {
            rig.ServeChangedMaps(version: 2);
            rig.Server!.Faults = new() { Failing = ["/packs/RobThird1.pack"] };
        });
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        rig.Click("Update now");
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        // The text must hold a real line break between the two sentences; the second check catches
        // a slash and an n printed in its place.
        Assert.Contains(
            "Error downloading RobThird1.\nYou should start the update in the store",
            rig.Manager.errorText!.Text,
            StringComparison.Ordinal
        );
        Assert.DoesNotContain("/n", rig.Manager.errorText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Serves two names that climb out of their folder, one in the catalog and one for the shader
    /// bundle. Each must be refused with its own error, the bundle name must be the built-in one,
    /// and one bad entry must be enough to reject the whole catalog.
    /// </summary>
    [Fact]
    public void A_catalog_that_names_a_path_out_of_its_folder_is_refused_whole()
    {
        using var rig = ContentRig.Online(version: 2, rig =>
        {
            var path = Path.Join(rig.ServedFolder, "packs", PackCatalog.FileName);
            var catalog = JsonNode.Parse(File.ReadAllText(path))!;
            // Only the first pack's entry is altered; the rest of the catalog stays valid, so a
            // store that merely skipped the bad entry would wrongly reach version 2.
            catalog["packs"]![0]!["file"] = "../../addr/Android/addrver.rvx";
            File.WriteAllText(path, catalog.ToJsonString());
            rig.Serve("addr/Android/shadbundname.rvx", "../shaders.bundle");
        });
        rig.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, "the update warning opened");
        rig.Click("Update now");
        rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
        rig.Settle();

        Assert.Contains(rig.Errors, error => error.StartsWith(DownloadTexts.CatalogError, StringComparison.Ordinal));
        Assert.Contains(DownloadTexts.ShaderInvalid, rig.Errors);
        Assert.Equal(ContentGroups.ShaderBundle, rig.Manager.shaderBundleName);
        Assert.Equal(1, rig.Packs.Catalog.Version);
        Assert.Equal(1, rig.InstalledVersion);
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
    }

    [Fact]
    public void Deleted_packs_come_back_from_the_server_through_the_missing_content_panel()
    {
        using var rig = ContentRig.Online();
        rig.DismissWelcome();
        rig.Click("Lose a map's pack");
        rig.RunUntil(() => rig.Reader.csakAmitMuszajPanelGO?.IsActive == true, "the missing-content panel opened");
        Assert.False(rig.Packs.IsInstalled("RobThird1"));
        // The count is taken before the click, so its rise shows that the pack came over the
        // network and not from the shipped copy.
        var before = rig.Network.Sent;

        rig.Click("Download it");
        // The fetch runs beside the game: on a busy machine it can end after the second that Settle waits.
        rig.RunUntil(() => rig.Packs.IsInstalled("RobThird1"), "the pack came back");
        rig.Settle();

        Assert.True(rig.Packs.IsInstalled("RobThird1"));
        Assert.True(rig.Network.Sent > before);
        Assert.False(rig.Reader.csakAmitMuszajPanelGO!.IsActive);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Rewrites the served Tutorial pack on disk with the changed bytes. The catalog is left alone,
    /// so the file no longer agrees with the size or hash recorded there, which is what makes the
    /// download refuse it.
    /// </summary>
    private static void Spoil(ContentRig rig, Func<byte[], byte[]> change)
    {
        var path = Path.Join(rig.ServedFolder, TutorialPack.TrimStart('/'));
        File.WriteAllBytes(path, change(File.ReadAllBytes(path)));
    }
}
