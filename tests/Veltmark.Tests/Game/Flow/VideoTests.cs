/*
 * Checks that the briefing starts even when its video cannot be prepared. The test builds a small
 * scene with a VideoController whose player is given no clip, then measures in real time how long
 * the controller waits before it enables the starter and removes its panel.
 */
using Veltmark.Game.Flow;
using Veltmark.Scenes.Screens.Menus;

namespace Veltmark.Tests.Game.Flow;

public sealed class VideoTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_clip_that_never_gets_ready_gives_way_to_the_briefing()
    {
        PalyaAtvezMethodHelper? starter = null;
        SceneObject? panel = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "clip", scene =>
            {
                var canvas = scene.Add("Canvas").Add<Canvas>();
                starter = scene.Add("Starter").Add(new PalyaAtvezMethodHelper());
                // Switched off here, so that its being enabled later can only mean that the
                // controller has given up on the clip.
                starter.Enabled = false;
                // The panel stays inactive while the scene is built and stepped, so the wait
                // begins only when the test activates it.
                panel = canvas.Object.AddChild("Video", active: false);
                var noise = Static.AddOverlay(panel.Add<Widget>());
                panel.Add(
                    new VideoController
                    {
                        videoPlayer = panel.Add<VideoPlayer>(),
                        rawImage = panel.AddChild("Picture").Add<Image>(),
                        wholeCanvas = panel,
                        defaultTvNoiseSCR = noise,
                        palyaAtvezStarterSCR = starter,
                    }
                );
            }));
        sandbox.Step();
        panel!.Active = true;
        starter!.palyaAtvezSCR = starter.Object.Add<PalyaAtvezetoSCR>();

        var opened = sandbox.World.Time.RealNow;
        Assert.True(sandbox.RunUntil(() => starter.Enabled, VideoController.PrepareTimeOut + 5));

        // The lower bound catches a controller that gives up too early.
        Assert.InRange(
            sandbox.World.Time.RealNow - opened,
            VideoController.PrepareTimeOut,
            VideoController.PrepareTimeOut + 5
        );
        Assert.False(panel.Exists());
    }
}
