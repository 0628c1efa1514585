using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>Space writes the screen to one picture in the save folder, overwritten each time.</summary>
public sealed class ScreenShotScript : Component
{
    public const string FileName = "saves/ffxxzzz.png";

    public Camera? cam;

    public void SaveCameraView(Camera? camera)
    {
        World.Screen.RequestPicture(Path.Combine(World.Data.Root, FileName));
        World.Log.Info($"captured : {World.Data.Root}");
    }

    protected override void OnFrame()
    {
        if (World.Input.KeyDown(Key.Space))
            SaveCameraView(cam);
    }
}

/// <summary>Q, or a control, writes a picture as large as an overhead camera's view, named by its size and time.</summary>
public sealed class HiResScreenShots : Component
{
    public float resWidth;
    public float resHeight;
    public bool takeHiResShot;
    public Camera? fovCamera;

    /// <summary>What the camera drew into before the picture, and draws into again after it.</summary>
    public RenderTexture? orgiginalRT;

    public static string ScreenShotName(string root, int width, int height, DateTime time) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}/saves/screen_{1}x{2}_{3}.png",
            root,
            width,
            height,
            time.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture)
        );

    public void TakeHiResShot() => takeHiResShot = true;

    protected override void OnLateFrame()
    {
        takeHiResShot |= World.Input.KeyDown(Key.Q);
        if (!takeHiResShot || fovCamera is null)
            return;

        World.Log.Info("screenShot készül");
        resHeight = 2 * fovCamera.OrthographicSize;
        resWidth = resHeight * World.Screen.Aspect;
        var (width, height) = ((int)resWidth, (int)resHeight);
        var name = ScreenShotName(World.Data.Root, width, height, World.Now);
        var target = new RenderTexture(width, height);
        orgiginalRT = fovCamera.Target;
        fovCamera.Target = target;
        World.Screen.RequestPicture(name, source: target);
        World.Log.Info($"Took screenshot to: {name}");
        World.Log.Info("screenShot elkészült");
        takeHiResShot = false;
        After(0, GiveBackTarget);
    }

    /// <summary>The camera has drawn the picture; it goes back to its own target.</summary>
    private void GiveBackTarget() => fovCamera?.Target = orgiginalRT;
}
