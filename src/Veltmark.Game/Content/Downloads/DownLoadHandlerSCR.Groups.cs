/*
 * Keeps the panel's sixteen rows in step with what the pack system still has to fetch.
 * RefreshTogglePanel runs the whole path: it initialises the packs, copies groupFlags into
 * groupSelections, then asks for the remaining size label by label and sets texts, check boxes and
 * button from the answers. These routines wait between steps, so other code can act in the middle
 * of them. Rows are matched by their index in ContentGroups.All, selections and pack calls by
 * label, and IndexOf leads from label to index.
 */
using System.Globalization;

namespace Veltmark.Game.Content;

// The sixteen rows of the download panel: their check boxes, sizes and the counter above them.
public sealed partial class DownLoadHandlerSCR
{
    private const double Mebibyte = 1 << 20;

    /// <summary>The handler of any group's check box, by its place in group order.</summary>
    public void GroupToggleClicked(int group, bool isOn)
    {
        // The flag is stored before the test, so changes the manager makes itself count as
        // selections too; only the warning depends on systemTurnedOFF.
        groupFlags[group] = isOn;
        if (isOn || systemTurnedOFF)
            return;

        dlWarningText?.Text = DownloadTexts.UncheckWarning;
        skipDlWarning?.Active = true;
    }

    public void HandleToggles(string nev, bool ertek)
    {
        var index = IndexOf(nev);
        if (index >= 0 && groupToggles[index] is { } toggle)
            toggle.IsOn = ertek;
    }

    public void TurnOnAllToggles()
    {
        foreach (var label in groupSelections.Keys.ToList())
            HandleToggles(label, true);
        dlBTN?.Clicked.RemoveAdded();
        dlBTN?.Clicked.Add(LetoltesInditasa);
    }

    public IEnumerable<Wait> InitGroupSelections()
    {
        groupSelections.Clear();
        for (var i = 0; i < ContentGroups.All.Count; i++)
            groupSelections[ContentGroups.All[i].Label] = groupFlags[i];
        yield return Wait.Frame;
    }

    /// <summary>Asks for each group's remaining size, in order, and sets rows, check boxes, counter and button.</summary>
    public IEnumerable<Wait> CheckAllGroupDownloadStatus()
    {
        var downloaded = 0;
        // The keys are copied because the loop waits between groups, and InitGroupSelections may
        // refill the dictionary meanwhile, which would break a live enumeration.
        foreach (var label in groupSelections.Keys.ToList())
        {
            // Stays true when the size cannot be had, so such a group gets its box checked and is
            // not counted as downloaded.
            var needed = true;
            var size = World.Packs.RemainingSize(label);
            yield return Wait.For(size);
            var index = IndexOf(label);
            if (size.Succeeded)
            {
                needed = size.Result > 0;
                if (!needed)
                {
                    downloaded++;
                    World.Log.Info($"{label}: {string.Join(", ", World.Packs.Locations(label))}");
                }

                if (index >= 0)
                {
                    var part = needed ? SizeText(size.Result) : DownloadTexts.Downloaded;
                    groupSizeTexts[index]?.Text = ContentGroups.All[index].SectionTitle + part + DownloadTexts.SizeEnd;
                    groupFlags[index] = needed;
                }
            }
            else
                World.Log.Warning($"The size of \"{label}\" could not be had: {size.Error}");

            if (downloaded >= ContentGroups.All.Count)
            {
                dlButtonText?.Text = DownloadTexts.ReDownload;
                dlBTN?.Clicked.RemoveAdded();
                yield return Wait.Seconds(0.5f);
                dlBTN?.Clicked.Add(ReDownloadInditasa);
                letoltottsegSlider?.Value = 1;
                letoltottsegText?.Text = DownloadTexts.AllGroupsDownloaded;
            }
            else
            {
                downloadPanel?.Active = true;
                // Each of the sixteen groups is worth 100 / 16 = 6.25 percent: four downloaded
                // give 25 / 100 = 0.25 and "4/16".
                letoltottsegSlider?.Value = downloaded * 6.25f / 100;
                letoltottsegText?.Text = DownloadTexts.AlreadyDownloaded + downloaded + "/16 ";
            }

            HandleToggles(label, needed);
        }

        // Zero also comes out when no size could be had, and the panel then offers a full
        // download.
        if (downloaded == 0)
        {
            TurnOnAllToggles();
            dlButtonText?.Text = DownloadTexts.Download;
            dlBTN?.Clicked.RemoveAdded();
            yield return Wait.Seconds(0.5f);
            dlBTN?.Clicked.Add(LetoltesInditasa);
        }
    }

    public void OnOpenTogglePanelClicked() => Run(RefreshTogglePanel());

    public IEnumerable<Wait> RefreshTogglePanel()
    {
        systemTurnedOFF = true;
        downloadPanel?.Active = true;
        yield return Wait.For(World.Packs.Initialize());
        yield return Wait.For(InitGroupSelections());
        yield return Wait.For(CheckAllGroupDownloadStatus());
        systemTurnedOFF = false;
    }

    public string GroupNevekRendezese(string origGroupNev) => ContentGroups.DisplayName(origGroupNev);

    /// <summary>
    /// An unknown label comes back as its own only scene, so UpdateDetailedProgress still has one
    /// scene to walk through.
    /// </summary>
    public List<string> GrouphozTartozoSceneNevek(string groupLabel) =>
        groupScenes.TryGetValue(groupLabel, out var scenes) ? scenes : [groupLabel];

    /// <summary>Mebibytes rounded up to a whole number, written with two decimals.</summary>
    public static string SizeText(long bytes) =>
        Math.Ceiling(bytes / Mebibyte).ToString("F2", CultureInfo.InvariantCulture) + " MB";

    private static int IndexOf(string label)
    {
        for (var i = 0; i < ContentGroups.All.Count; i++)
        {
            if (ContentGroups.All[i].Label == label)
                return i;
        }

        return -1;
    }
}
