/*
 * Builds the launch scene and passes its parts to NextSceneSCR, which is added last because it
 * takes the loading screen, the resolution script and both texts made before it. The settings
 * script likewise has to exist before SetResolutionOnCam receives it.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The first scene: the logo while the game decides where this launch goes.</summary>
internal static class BootScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Theme.Ink });
        FileNoticePanel.AddTo(scene);
        var loader = LoadingScreen.AddTo(scene);
        var settings = scene.Add("Settings").Add<SaveLoadSettings>();
        var resolution = scene.Add("Resolution").Add(new SetResolutionOnCam { saveLoadSettingsSCR = settings });
        var column = scene.Canvas().Column("Boot", gap: 3 * Theme.Gap, align: Align.Centre).At(Align.Centre).Wide(560);
        column.Picture("Logo", "pictures/logo").Sized(560, 112);
        var feedback = column.Label("", Theme.BodyText, Align.Centre).Tinted(Theme.Quiet).Named("Feedback");
        var slow = column.Note("The first start takes a little longer.", Align.Centre).Named("TakeTime");
        // Hidden at first; NextSceneSCR receives the object, not the label, so it can switch the
        // whole note on.
        slow.Object.Active = false;
        // keepsWindow is the opposite of the full-screen setting: a windowed launch passes true.
        scene
            .Add("NextScene")
            .Add(
                new NextSceneSCR
                {
                    atvezSceneLoader = loader,
                    setResCamSCR = resolution,
                    feedBackText = feedback,
                    takeTimeText = slow.Object,
                    keepsWindow = !scene.World.Graphics.FullScreen,
                }
            );
    }
}
