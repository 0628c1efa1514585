/*
 * Opens the start menu with and without a missing pack, and checks that the download buttons and
 * the typed question appear only in the first case.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Tests.Game.Flow;

public sealed class WelcomeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_menu_asks_what_to_download_only_while_a_pack_is_missing(bool packMissing)
    {
        using var sandbox = new Sandbox();
        if (packMissing)
        {
            sandbox.World.Packs.Initialize();
            sandbox.Run(0.5f);
            // One cleared pack is enough to bring up the question.
            sandbox.World.Packs.Clear("TechScenes");
        }

        sandbox.World.Enter(SceneAddresses.Start);
        sandbox.Run(12);

        var welcome = sandbox.Scene.Require<FooldaliUdvozloUuzenetVezerloSCR>();
        Assert.Equal(packMissing, welcome.wholeBtnPanel.Active);
        Assert.Equal(
            packMissing,
            welcome.typeWriter.ideIrjaKi.Text.StartsWith("Before deployment", StringComparison.Ordinal)
        );
    }
}
