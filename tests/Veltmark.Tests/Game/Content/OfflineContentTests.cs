/*
 * Follows the content scene with no server set: installing the shipped packs, deleting them and
 * fetching one back through the missing-content panel. A marker file in the data folder carries
 * the name of the wanted scene; entering the content scene reads and deletes it, and the panel
 * opens if a group holds that scene. Tests write the marker, enter again and look at the panels.
 * The rig counts requests, which shows that packs are installed without the network.
 */
using Veltmark.Game.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class OfflineContentTests : IDisposable
{
    private readonly ContentRig rig = ContentRig.Offline();

    private IEnumerable<string> Labels => ContentGroups.All.Select(group => group.Label);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_first_run_installs_the_shipped_packs_at_their_version_and_asks_nothing_of_the_network()
    {
        rig.Sandbox.Run(20);

        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), label));
        Assert.Equal(ContentPacker.ShippedVersion, rig.InstalledVersion);
        Assert.Equal(0, rig.Network.Sent);
        Assert.Empty(rig.Errors);
        Assert.False(rig.Manager.justTryPanel!.Active);
        Assert.True(rig.Manager.offlineTextObject!.IsActive);
    }

    [Fact]
    public void Deleted_packs_are_gone_and_the_missing_content_panel_brings_one_back()
    {
        rig.Click(ContentPanelsCaption);
        rig.Sandbox.Run(2);
        rig.Click("Delete packs");
        // Deletion runs over several steps, so the wait also needs the delete button to be usable
        // again before the texts are read.
        rig.RunUntil(() => !rig.Packs.IsInstalled("RobThird5") && rig.Manager.delBTN!.Interactable, "all were deleted");
        rig.Sandbox.Run(1);
        Assert.All(Labels, label => Assert.Empty(rig.Packs.Locations(label)));
        Assert.Contains("0/16", rig.Manager.letoltottsegText!.Text, StringComparison.Ordinal);
        Assert.Equal(
            0,
            rig.Manager.groupSizeTexts.Count(text =>
                text!.Text.Contains(DownloadTexts.Downloaded, StringComparison.Ordinal)
            )
        );

        rig.Sandbox.Scene.Require<MissingFileCreator>().CreateMissingFile("Robot05");
        rig.Enter();
        // The 3 is a limit in real seconds, in place of the rig's far longer default.
        rig.RunUntil(() => rig.Reader.csakAmitMuszajPanelGO!.IsActive, "the missing-content panel opened", 3);
        Assert.False(rig.Data.Exists(MissingFileCreator.FileName));
        rig.Click("Download it");
        rig.Settle();

        // Only the group that holds Robot05 comes back; RobThird1 stays deleted, so the panel does
        // not fetch everything.
        Assert.True(rig.Packs.IsInstalled("RobThird2"));
        Assert.False(rig.Packs.IsInstalled("RobThird1"));
        Assert.False(rig.Reader.csakAmitMuszajPanelGO!.IsActive);
        Assert.Empty(rig.Errors);
        Assert.Equal(0, rig.Network.Sent);
    }

    /// <summary>
    /// The name robot05 differs from the known Robot05 only in its first letter's case, so scene
    /// names are matched with case.
    /// </summary>
    [Theory]
    [InlineData("TutorialMAP5")]
    [InlineData("robot05")]
    [InlineData("R22TutorialUj")]
    public void A_scene_that_no_group_holds_is_not_offered(string scene)
    {
        rig.Data.WriteText(MissingFileCreator.FileName, scene);
        rig.Enter();
        rig.Sandbox.Run(3);

        Assert.False(rig.Data.Exists(MissingFileCreator.FileName));
        Assert.False(rig.Reader.csakAmitMuszajPanelGO!.IsActive);
        Assert.False(rig.Manager.downloadPanel!.IsActive);

        // Running the search directly to its end shows that it leaves the label empty when no
        // group matches.
        foreach (var _ in rig.Reader.PalyaNevLabelKapcsolatKatalogusKeresoEsStarter(scene)) { }
        Assert.Equal("", rig.Reader.dlLabel);
    }

    /// <summary>
    /// The marker must go even when it names nothing, or it would be read again on the next entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    public void A_blank_marker_is_deleted_and_opens_nothing(string content)
    {
        rig.Data.WriteText(MissingFileCreator.FileName, content);
        rig.Enter();
        rig.Sandbox.Run(3);

        Assert.False(rig.Data.Exists(MissingFileCreator.FileName));
        Assert.False(rig.Reader.csakAmitMuszajPanelGO!.IsActive);
        Assert.False(rig.Manager.downloadPanel!.IsActive);
    }

    private const string ContentPanelsCaption = Veltmark.Scenes.Screens.Content.ContentPanels.PacksCaption;
}
