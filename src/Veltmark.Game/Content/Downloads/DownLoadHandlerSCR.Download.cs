/*
 * Carries out the download runs and the deletion of packs. The selected groups and a full
 * re-download both pass through LetoltesInditasa, BeginSelected and FrissitKatalogustEsLetoltes to
 * the loop in LetoltesFolyamat, while a single group starts at LetoltesEgyetlenAsset; both ways
 * use Fetch for each pack. runActive marks a run under way: the start methods set it and EndRun
 * frees it. eventCode tells the kind and stage of a run, and isCancelRequested carries a cancel to
 * Fetch, which looks at it once a frame. When Fetch stops early it calls EndRun itself.
 */
using System.Globalization;
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Content;

// Downloading the selected groups, one group alone, everything again, cancelling and deleting.
public sealed partial class DownLoadHandlerSCR
{
    /// <summary>
    /// In each family the cancelled code is the started code plus one; CancelDownload counts on
    /// that step.
    /// </summary>
    public const int SelectedStarted = 101;
    public const int SelectedCancelled = 102;
    public const int SelectedEnded = 103;
    public const int TutorialStarted = 201;
    public const int TutorialCancelled = 202;
    public const int TutorialEnded = 203;
    public const int ReDownloadStarted = 301;
    public const int ReDownloadCancelled = 302;
    public const int ReDownloadEnded = 303;
    public const int CachesCleared = 344;

    private const float Lite = 0.8f;

    /// <summary>The download start, the click handler of "Download".</summary>
    public void LetoltesInditasa()
    {
        // A re-download has already set runActive when it comes through here, so its event code
        // lets it pass.
        if (runActive && eventCode != ReDownloadStarted)
            return;
        runActive = true;
        BeginSelected();
    }

    public IEnumerable<Wait> FrissitKatalogustEsLetoltes()
    {
        catalogRefused = false;
        if (vanEujUpdate)
        {
            // The catalog comes first and the selection last, since the selection depends on what
            // the new catalog changes; the shader bundle's name must be known before the bundle is
            // fetched.
            AddDlDesignFeedbackText(DownloadTexts.CatalogUpdating);
            yield return Wait.For(FrissitKatalogust());
            yield return Wait.For(FetchShaderBundleNameFromServer());
            AddDlDesignFeedbackText(DownloadTexts.ShaderNameChecked);
            yield return Wait.For(DownloadBuiltInShaderBundle());
            AddDlDesignFeedbackText(DownloadTexts.ShadersDownloaded);
            yield return Wait.For(SelectWhatTheUpdateChanges());
        }

        yield return Wait.For(LetoltesFolyamat());
    }

    /// <summary>The download loop over the selected groups.</summary>
    public IEnumerable<Wait> LetoltesFolyamat()
    {
        ClearDesignTexts();
        isDownloadingPacks = true;
        var failed = 0;
        // Loops over a copy, so changes to groupSelections during the waits cannot break the
        // enumeration.
        foreach (var (label, selected) in groupSelections.ToList())
        {
            if (!selected)
                continue;
            if (!HasNetwork)
            {
                progressText?.Text = DownloadTexts.NoNetworkBefore;
                World.Log.Warning("No network before the download of " + label);
                After(5, CloseFeedBackPanel);
                AddError(DownloadTexts.ConnectionLost);
                EndRun();
                yield break;
            }

            var ended = new GroupEnd();
            yield return Wait.For(Fetch(label, DownloadTexts.LoopCleared(label), ended));
            // Fetch has already released the download, told the player and called EndRun.
            if (ended.Stopped)
                yield break;

            var download = ended.Download!;

            if (download.Succeeded)
            {
                World.Log.Info(label + " downloaded.");
                AddDlDesignFeedbackText(DownloadTexts.LoopDownloaded(label));
            }
            else
            {
                // A failed group does not stop the others; the count decides the final text and
                // whether the version is written.
                failed++;
                World.Log.Warning($"The download of {label} failed: {download.Error}");
                AddError(DownloadTexts.GroupFailed(label));
                yield return Wait.Frame;
            }

            download.Release();
        }

        // Read before the update is abandoned, because the branch below must still know whether
        // one was left open.
        var unfinished = World.Packs.IsUpdating;
        World.Packs.AbandonUpdate();
        progressBar?.Value = 1;
        progressBarLite?.Value = 1;
        progressText?.Text = failed == 0 ? DownloadTexts.AllDownloaded : DownloadTexts.SomeFailed;
        After(3, CloseFeedBackPanel);
        // Only a started code moves on to its ended code: 101 becomes 103 and 301 becomes 303. A
        // cancelled code stays as it is and is not logged again, since CancelDownload has logged
        // it.
        eventCode = eventCode switch
        {
            SelectedStarted => SelectedEnded,
            ReDownloadStarted => ReDownloadEnded,
            _ => eventCode,
        };
        if (eventCode is not (SelectedCancelled or TutorialCancelled or ReDownloadCancelled))
            LogDownloadEvent(eventCode, " (OK: LetoltesFolyamat)");

        systemTurnedOFF = true;
        yield return Wait.For(CheckAllGroupDownloadStatus());
        systemTurnedOFF = false;
        dlFeedbackDesignPanel?.Active = false;
        ClearDesignTexts();
        // The local version is written only when no update was left open, no group failed, the
        // server's version was read and its catalog was not refused. Written too early, the number
        // would mark content as current that had not all arrived.
        if (unfinished)
        {
            World.Log.Warning("The update is not complete; the installed packs stay in use.");
            AddError(DownloadTexts.UpdateKept);
        }
        else if (failed == 0 && serverVersionRead && !catalogRefused)
        {
            OverwriteLocalVersionFileTo(remoteUpdtNum.ToString(CultureInfo.InvariantCulture));
            AddDlDesignFeedbackText(DownloadTexts.VersionWritten);
        }

        StopPictures();
        yield return Wait.Seconds(2.8f);
        progressText?.Text = "";
        EndRun();
    }

    /// <summary>One group alone, for the missing-content panel.</summary>
    public void LetoltesEgyetlenAsset(string label)
    {
        if (runActive)
            return;
        runActive = true;
        if (label == ContentGroups.Tutorial)
        {
            eventCode = TutorialStarted;
            LogDownloadEvent(eventCode, " (OK: LetoltesEgyetlenAsset - tutorial)");
        }

        dlFeedbackDesignPanel?.Active = true;
        progressText?.Text = DownloadTexts.StartingSingle(label);
        // Clears a cancel left from an earlier run, which Fetch would otherwise obey.
        isCancelRequested = false;
        After(0.02f, OpenFeedBackPanel);
        Run(LetoltesEgyAssetFolyamat(label));
    }

    public IEnumerable<Wait> LetoltesEgyAssetFolyamat(string label)
    {
        isDownloadingPacks = true;
        if (!HasNetwork)
        {
            progressText?.Text = DownloadTexts.NoNetworkSingle;
            AddError(DownloadTexts.NoInternetFor(label));
            After(3, CloseFeedBackPanel);
            EndRun();
            yield break;
        }

        var ended = new GroupEnd();
        yield return Wait.For(Fetch(label, DownloadTexts.SingleCleared(label), ended));
        if (ended.Stopped)
            yield break;

        var download = ended.Download!;

        if (download.Succeeded)
        {
            AddDlDesignFeedbackText(DownloadTexts.SingleDownloaded(label));
            World.Log.Info(label + " downloaded.");
        }
        else
        {
            World.Log.Warning($"The download of {label} failed: {download.Error}");
            AddError(DownloadTexts.SingleFailed(label));
        }

        download.Release();
        progressBar?.Value = 1;
        progressBarLite?.Value = 1;
        // Succeeded is read here and below after Release, so a released download must still tell
        // its outcome.
        progressText?.Text = download.Succeeded
            ? DownloadTexts.SingleFinished(label)
            : DownloadTexts.SingleFailed(label);
        After(3, CloseFeedBackPanel);
        if (label == ContentGroups.Tutorial)
        {
            // The ended code is logged after a failure too; only a success goes on to open the
            // tutorial.
            eventCode = TutorialEnded;
            LogDownloadEvent(eventCode, " (OK: LetoltesEgyAssetFolyamat - tutorial)");
            if (download.Succeeded)
                After(1.5f, OpenTutorialScene);
        }

        StopPictures();
        dlFeedbackDesignPanel?.Active = false;
        // The missing-content panel closes only once the pack is in; after a failure it stays as
        // it was.
        if (download.Succeeded)
            missingFileReaderSCR?.csakAmitMuszajPanelGO?.Active = false;
        systemTurnedOFF = true;
        yield return Wait.For(CheckAllGroupDownloadStatus());
        systemTurnedOFF = false;
        EndRun();
    }

    public void OpenTutorialScene() => newGameBTN?.Click();

    public void CancelDownload()
    {
        if (eventCode is ReDownloadStarted or TutorialStarted or SelectedStarted)
        {
            // Turns 101 into 102, 201 into 202 or 301 into 302. A second cancel finds no started
            // code and logs nothing more.
            eventCode += 1;
            LogDownloadEvent(eventCode, " (OK: CancelDownload)");
        }

        dlFeedbackDesignPanel?.Active = false;
        // This is only a request: Fetch sees it on its next frame, releases the download and ends
        // the run.
        isCancelRequested = true;
        After(2, CloseFeedBackPanel);
        progressText?.Text = DownloadTexts.Interrupted;
    }

    /// <summary>
    /// Deletes every pack and downloads them again. Without the server nothing is deleted: the player is told, and the
    /// button stays as it was.
    /// </summary>
    public void ReDownloadInditasa()
    {
        if (runActive)
            return;
        if (!HasNetwork)
        {
            World.Log.Warning("No network for a re-download; the packs are kept.");
            AddError(DownloadTexts.NoNetworkRedownload);
            return;
        }

        runActive = true;
        // Must be set before the routine runs: LetoltesInditasa lets the run pass by this code,
        // and BeginSelected keeps it instead of putting SelectedStarted in its place.
        eventCode = ReDownloadStarted;
        dlBTN?.Interactable = false;
        dlButtonText?.Text = DownloadTexts.Starting;
        // The button comes back by time, not by the end of the run; if the run lasts longer,
        // runActive turns further clicks away.
        After(5, DlBTNvisszakapcs);
        Run(ReDownloadRoutine());
    }

    /// <summary>
    /// Deletes and downloads again; but an update deletes nothing, since its packs replace the installed ones only once
    /// every one of them has come in whole. Nor does a re-download from the server: each pack it fetches takes the
    /// place of its old copy only once it has proved sound, so a server that fails part way leaves the game playable,
    /// where deleting first would leave it with no packs at all. Without a server the shipped copies come back.
    /// </summary>
    public IEnumerable<Wait> ReDownloadRoutine()
    {
        // With an update neither branch is taken, as SelectWhatTheUpdateChanges makes the
        // selection later. Only the case without a server waits here, since the packs have to be
        // gone before the download begins.
        if (!vanEujUpdate && Server is null)
            yield return Wait.For(DelDownloadedContentExec());
        else if (!vanEujUpdate)
            SelectEveryGroup();
        LetoltesInditasa();
    }

    /// <summary>
    /// Selects every group for the next download. The check boxes are left alone: the rows go on saying that the packs
    /// are here, which they are, and stay so if the re-download is cancelled.
    /// </summary>
    private void SelectEveryGroup() => Array.Fill(groupFlags, true);

    public void DlBTNvisszakapcs()
    {
        dlButtonText?.Text = DownloadTexts.ReDownload;
        dlBTN?.Interactable = true;
    }

    public void DelDownloadedContentClicked()
    {
        Run(DelDownloadedContentExec());
        delBTN?.Interactable = false;
    }

    /// <summary>
    /// Serves both the delete button and a re-download without a server. The status check follows
    /// the deletion, so that it sees the packs gone, and the button is freed only after both.
    /// </summary>
    public IEnumerable<Wait> DelDownloadedContentExec()
    {
        systemTurnedOFF = true;
        yield return Wait.For(DelOldAddrFiles());
        yield return Wait.For(CheckAllGroupDownloadStatus());
        delBTN?.Interactable = true;
        systemTurnedOFF = false;
    }

    public IEnumerable<Wait> DelOldAddrFiles()
    {
        foreach (var label in labelsToDelete)
        {
            World.Packs.Clear(label);
            yield return Wait.Seconds(0.5f);
        }

        LogDownloadEvent(CachesCleared, " (OK: DelOldAddrFiles)");
    }

    /// <summary>Selects the groups whose packs the update's catalog changes, which are all that an update fetches.</summary>
    private IEnumerable<Wait> SelectWhatTheUpdateChanges()
    {
        Array.Fill(groupFlags, true);
        systemTurnedOFF = true;
        yield return Wait.For(InitGroupSelections());
        yield return Wait.For(CheckAllGroupDownloadStatus());
        // The selection is made anew after the status check, so the download loop reads the state
        // that the check leaves.
        yield return Wait.For(InitGroupSelections());
        systemTurnedOFF = false;
    }

    private void BeginSelected()
    {
        if (eventCode != ReDownloadStarted)
            eventCode = SelectedStarted;
        LogDownloadEvent(eventCode, " (OK: LetoltesInditasa)");
        dlFeedbackDesignPanel?.Active = true;
        progressText?.Text = DownloadTexts.StartDownloading;
        Run(InitGroupSelections());
        AddDlDesignFeedbackText(DownloadTexts.GroupsInitialized);
        isCancelRequested = false;
        After(0.02f, OpenFeedBackPanel);
        Run(FrissitKatalogustEsLetoltes());
    }

    /// <summary>
    /// Downloads one group and follows it frame by frame, until it is done, lost or cancelled. The old copy goes only
    /// once the new one has proved sound, so a failed download loses nothing.
    /// </summary>
    private IEnumerable<Wait> Fetch(string label, string clearedLine, GroupEnd ended)
    {
        yield return Wait.Seconds(0.5f);
        AddDlDesignFeedbackText(clearedLine);
        var download = ended.Download = World.Packs.Download(label);
        while (!download.IsDone)
        {
            if (!HasNetwork)
            {
                download.Release();
                // EndRun would abandon the update as well, but only after the status check; done
                // here, the check runs with the update already given up.
                World.Packs.AbandonUpdate();
                progressText?.Text = DownloadTexts.NoNetworkDuring;
                yield return Wait.For(CheckAllGroupDownloadStatus());
                AddError(DownloadTexts.ConnectionLostDuring);
                After(4, CloseFeedBackPanel);
                ended.Stopped = true;
                EndRun();
                yield break;
            }

            if (isCancelRequested)
            {
                download.Release();
                progressText?.Text = DownloadTexts.Interrupted;
                After(3, CloseFeedBackPanel);
                AddError(DownloadTexts.Aborted);
                ended.Stopped = true;
                EndRun();
                yield break;
            }

            ShowProgress(label, download.Progress);
            yield return Wait.Frame;
        }

        if (download.Succeeded)
            ShowProgress(label, 1);
    }

    private void ShowProgress(string label, float p)
    {
        progressBar?.Value = p;
        // Halves go to the even number: 0.125 gives 12.5 and shows 12.
        var percent = Math.Round(p * 100, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        progressText?.Text = string.Format(
            CultureInfo.InvariantCulture,
            DownloadTexts.Progress,
            GroupNevekRendezese(label),
            percent
        );
        UpdateDetailedProgress(label, p);
        if (progressBarLite is null)
            return;
        // The second bar covers the last fifth: it appears from 0.8 and hides at 1, and at 0.9 it
        // stands about half full.
        progressBarLite.Visible = p is >= Lite and < 1;
        progressBarLite.Value = Math.Clamp((p - Lite) / (1 - Lite), 0, 1);
    }

    /// <summary>Whatever ended the run, an update that did not come in whole is given up.</summary>
    private void EndRun()
    {
        // runActive is freed last, once the update is given up; left set, it would turn away the
        // next start.
        World.Packs.AbandonUpdate();
        isDownloadingPacks = false;
        runActive = false;
    }

    private void StopPictures()
    {
        imgPanelLeft?.Get<RandomImageSwitcher>()?.StopSwitching();
        imgPanelRight?.Get<RandomImageSwitcher>()?.StopSwitching();
    }

    private void ClearDesignTexts()
    {
        foreach (var text in DesignTexts)
            text?.Text = "";
    }

    /// <summary>
    /// Carries the result of Fetch back to its caller, since an iterator can neither return a value
    /// of its own nor take out parameters. Download is set before the first look at the progress,
    /// so it is there whenever Stopped is false.
    /// </summary>
    private sealed class GroupEnd
    {
        public PackDownload? Download { get; set; }
        public bool Stopped { get; set; }
    }
}
