namespace Veltmark.Game.Environment.Weather;

/// <summary>
/// The quick day and night of a skirmish: the sun sweeps round the sky at a fixed height, brightening from its rise,
/// warm at noon and violet at its setting; the night ("éjszaka") is a fifth as long as the day ("nappal").
/// </summary>
public sealed class SkirmishLightChangerSCR : Component
{
    private const float Elevation = 27;
    private const float Noon = 1.25f;
    private const float NoonEdge = 20;
    private const float Dawn = 60;
    private const float Sunrise = -80;
    private const int NightShare = 5;

    [Setting]
    public Light sunLight = null!;

    /// <summary>The length of the day in seconds.</summary>
    [Setting]
    public float nappalHossza = 60;

    [Copied]
    private float elapsedTime;

    /// <summary>Moves the day to this many seconds into its cycle.</summary>
    public void SetCycleTime(float seconds) => elapsedTime = seconds;

    [field: Copied]
    public bool isDaytime { get; private set; } = true;

    /// <summary>The sun's heading at its rise and at its setting.</summary>
    [Copied]
    private float initialYRotation = -80;

    [Copied]
    private float finalYRotation = 80;

    [field: Copied]
    public float cycleDuration { get; private set; }

    [Copied]
    private float targetYRotation;

    [Copied]
    private float normalizedY;

    [Copied]
    private Color daytimeColor = new(1, 0.9568f, 0.8392f);

    [Copied]
    private Color morningColor = new(1, 0.8549f, 0.7255f);

    [Copied]
    private Color eveningColor = new(0.8392f, 0.7059f, 1);

    [Copied]
    private float startRotationY = -40;

    public float CalculateIntensity(float yRotation) =>
        yRotation switch
        {
            < -NoonEdge => Noon * Maths.Clamp01((yRotation - Sunrise) / Dawn),
            > NoonEdge => Noon - Noon * Maths.Clamp01((yRotation - NoonEdge) / Dawn),
            _ => Noon,
        };

    public Color CalculateColor(float yRotation) =>
        yRotation switch
        {
            < -NoonEdge => Color.Lerp(morningColor, daytimeColor, Maths.Clamp01((yRotation - Sunrise) / Dawn)),
            > NoonEdge => Color.Lerp(daytimeColor, eveningColor, Maths.Clamp01((yRotation - NoonEdge) / Dawn)),
            _ => daytimeColor,
        };

    public float CalculateElapsedTime(float yRotation) =>
        nappalHossza * (yRotation - initialYRotation) / (finalYRotation - initialYRotation);

    public void AdjustLightIntensity()
    {
        (sunLight.Intensity, sunLight.Color) = isDaytime
            ? (CalculateIntensity(normalizedY), CalculateColor(normalizedY))
            : (0, eveningColor);
    }

    protected override void OnStart()
    {
        startRotationY = World.Looks.Roll(-50, -31);
        sunLight.Object.Rotation = Quaternion.FromAngles(Elevation, startRotationY, 0);
        (sunLight.Intensity, sunLight.Color) = (CalculateIntensity(startRotationY), CalculateColor(startRotationY));
        elapsedTime = CalculateElapsedTime(startRotationY);
        (targetYRotation, normalizedY) = (startRotationY, startRotationY);
    }

    protected override void OnFrame()
    {
        elapsedTime += Time.Delta;
        cycleDuration = isDaytime ? nappalHossza : nappalHossza / NightShare;
        if (elapsedTime > cycleDuration)
        {
            elapsedTime -= cycleDuration;
            isDaytime = !isDaytime;
        }

        var t = Maths.Clamp01(elapsedTime / cycleDuration);
        var (from, to) = isDaytime ? (initialYRotation, finalYRotation) : (finalYRotation, initialYRotation + 360);
        targetYRotation = from + t * (to - from);
        normalizedY = targetYRotation > 180 ? targetYRotation - 360 : targetYRotation;
        AdjustLightIntensity();
    }

    protected override void OnLateFrame() =>
        sunLight.Object.Rotation = Quaternion.FromAngles(Elevation, targetYRotation, 0);
}
