namespace Veltmark.Game.Presentation;

/// <summary>"TV noise": a flicker of static that fades in over a picture and out again.</summary>
public sealed class TvNoiseSCR : Component
{
    private const float FlashEvery = 0.06f;

    /// <summary>Seconds of a fade.</summary>
    public float transitionSpeed = 1.5f;

    /// <summary>Whether the fades run on real time, and go on during a pause.</summary>
    public bool unscaled = true;

    /// <summary>The overlay, which fades as a whole.</summary>
    public Widget overlay = null!;

    /// <summary>The noise pictures that flash in turn.</summary>
    public Image[] noiseImages = [];

    /// <summary>"Finished in", "finished out".</summary>
    public bool vegzettIN;

    public bool vegzettOUT;

    private Routine? fade;

    public void StartFadeIn()
    {
        vegzettIN = false;
        fade?.Stop();
        overlay.Alpha = 0.001f;
        fade = Run(Fade(to: 1, () => vegzettIN = true));
    }

    public void StartFadeOut()
    {
        vegzettOUT = false;
        fade?.Stop();
        fade = Run(Fade(to: 0, () => vegzettOUT = true));
    }

    protected override void OnStart() => Every(FlashEvery, Flash);

    private void Flash()
    {
        for (var i = 0; i < noiseImages.Length; i++)
            noiseImages[i].Angle = World.Looks.Roll(0, 3) * 90;
    }

    private IEnumerable<Wait> Fade(float to, Action done)
    {
        var from = overlay.Alpha;
        for (var t = 0f; t < transitionSpeed; t += unscaled ? Clock.RealDelta : Time.Delta)
        {
            overlay.Alpha = from + (to - from) * t / transitionSpeed;
            yield return Wait.Frame;
        }

        overlay.Alpha = to;
        done();
    }
}
