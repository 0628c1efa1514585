namespace Veltmark.Game.Graphics;

/// <summary>
/// The resolution presets of the 3D picture. A preset shows at once, and is stored only when it is chosen a second
/// time in a row.
/// </summary>
public sealed class SetResolutionOnCam : Component
{
    [Copied]
    private List<(int Width, int Height)> resolutions = [];

    [Setting]
    public Label? resText;

    [Copied]
    private float aspectW;

    [Copied]
    private float aspectH;

    /// <summary>One mark for each preset, in the order of <see cref="ResolutionPresets.Heights"/>.</summary>
    [Copied]
    private bool[] pressedOnce = new bool[ResolutionPresets.Heights.Count];

    [Setting]
    public SaveLoadSettings saveLoadSettingsSCR = null!;

    [Setting]
    public GraphicsSettingsHelperSCR? graphSettingColorChgrSCR;

    /// <summary>The size of the picture as the last preset set it.</summary>
    [field: Copied]
    public (int Width, int Height) pictureSize { get; private set; }

    /// <summary>The height that the 3D picture is drawn at now.</summary>
    public int CurrentHeight => World.Graphics.PictureLines ?? World.Screen.Height;

    public void SetResolutionFixed144() => Apply(144);

    public void SetResolutionFixed240() => Apply(240);

    public void SetResolutionFixed360() => Apply(360);

    /// <summary>Normal, 480 lines.</summary>
    public void SetResolutionFixed() => Apply(480);

    public void SetResolutionFixed720() => Apply(720);

    public void SetResolutionFixed1080() => Apply(1080);

    public void SetResolutionFixed1440() => Apply(1440);

    /// <summary>The preset operation for a height, for delayed calls.</summary>
    public Action PresetOf(int height) =>
        height switch
        {
            144 => SetResolutionFixed144,
            240 => SetResolutionFixed240,
            360 => SetResolutionFixed360,
            480 => SetResolutionFixed,
            720 => SetResolutionFixed720,
            1080 => SetResolutionFixed1080,
            _ => SetResolutionFixed1440,
        };

    /// <summary>One of the display's own sizes: the window takes it, or in full screen the 3D picture.</summary>
    public void SetResolution(int ResolutionIndex)
    {
        if (ResolutionIndex < 0 || ResolutionIndex >= resolutions.Count)
            return;

        var (width, height) = resolutions[ResolutionIndex];
        if (World.Graphics.FullScreen)
            World.Graphics.PictureLines = height;
        else
            World.Graphics.WindowSize = (width, height);
        pictureSize = (width, height);
        // The readout is for the on-screen console, which shows the log; the settings keep their own line for the presets.
        World.Log.Info($"Res2: {width} x {height} Screen W+H: {World.Screen.Width}{World.Screen.Height}");
    }

    public void GetAspectRatio(int a, int b)
    {
        var g = Divisor(a, b);
        (aspectW, aspectH) = (a / g, b / g);
    }

    protected override void OnCreate()
    {
        FindResolutions();
        pictureSize = (World.Screen.Width, World.Screen.Height);
        GetAspectRatio(World.Screen.Width, World.Screen.Height);
    }

    protected override void OnStart()
    {
        FindResolutions();
        Array.Clear(pressedOnce);
    }

    /// <summary>The ratio comes from the size that the last preset set, so it drifts a little from preset to preset.</summary>
    private void Apply(int height)
    {
        var (width0, height0) = pictureSize;
        GetAspectRatio(width0, height0);
        var width = (int)(height / aspectH * aspectW);
        pictureSize = (width, height);
        World.Graphics.PictureLines = height;
        Confirm(height);
    }

    private void Confirm(int height)
    {
        var preset = ResolutionPresets.Heights.ToList().IndexOf(height);
        var (prompt, done) = ResolutionPresets.TextsOf(height);
        if (pressedOnce[preset])
        {
            resText?.Text = done;
            saveLoadSettingsSCR.ModifyResolution(height);
            // A height without a caption of its own marks no button, as the settings do when they next open, rather
            // than leaving the last one marked.
            graphSettingColorChgrSCR?.HighlightActiveButton(
                ResolutionPresets.ButtonTag,
                ResolutionPresets.CaptionOf(height) ?? GraphicsSettingsHelperSCR.GetResolutionText(height)
            );
        }
        else
        {
            pressedOnce[preset] = true;
            resText?.Text = prompt;
        }

        for (var other = 0; other < pressedOnce.Length; other++)
            pressedOnce[other] &= other == preset;
    }

    private void FindResolutions() => resolutions = [.. World.Graphics.DisplayModes.Distinct()];

    private static int Divisor(int a, int b) => b == 0 ? Math.Max(a, 1) : Divisor(b, a % b);
}
