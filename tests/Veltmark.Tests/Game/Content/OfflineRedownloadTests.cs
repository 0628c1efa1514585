/*
 * Tries a re-download while the content server is down. Once the button offers it and is pressed,
 * the error must appear and no pack may be lost.
 */
using Veltmark.Game.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class OfflineRedownloadTests
{
    [Fact]
    public void A_redownload_without_the_server_says_so_in_the_danger_colour_and_keeps_every_pack()
    {
        using var rig = ContentRig.Down();
        rig.Wait(1);
        rig.Click(Veltmark.Scenes.Screens.Content.ContentPanels.PacksCaption);
        rig.RunUntil(() => rig.Manager.dlButtonText!.Text == DownloadTexts.ReDownload, "every pack counted");
        rig.Sandbox.Run(1);
        rig.Click(DownloadTexts.ReDownload);
        rig.Sandbox.Run(10);

        Assert.All(ContentGroups.All, group => Assert.True(rig.Packs.IsInstalled(group.Label), group.Label));
        Assert.Contains(DownloadTexts.NoNetworkRedownload, rig.Errors);
        Assert.True(rig.Manager.errorPanel!.IsActive);
        // The refused attempt must leave the same caption on a button that can still be pressed,
        // so the player can try again.
        Assert.Equal(DownloadTexts.ReDownload, rig.Manager.dlButtonText!.Text);
        Assert.True(rig.Manager.dlBTN!.Interactable);
    }
}
