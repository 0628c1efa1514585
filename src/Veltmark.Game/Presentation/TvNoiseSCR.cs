using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Game.Presentation;

/// <summary>
/// Television static over the screen: four noise images flash in turn over a steady fifth, and the whole fades in
/// and out around a change of picture. Callers wait for <see cref="vegzettIN"/> and <see cref="vegzettOUT"/>.
/// </summary>
public sealed class TvNoiseSCR : Component
{
    private const float FlashSeconds = 0.1f;
    private const float FirstAlpha = 0.001f;

    /// <summary>The four flashing images, and the steady one under them.</summary>
    [Setting]
    public Image?[] img = new Image?[4];

    [Setting]
    public Image? img5;

    /// <summary>It fades in when it starts; otherwise it only flickers.</summary>
    [Setting]
    public bool atmenetesE;

    /// <summary>Its fades go on while the game is paused.</summary>
    [Setting]
    public bool idotlenVerzio;

    [field: Copied]
    public float transitionSpeed { get; private set; } = 1.5f;

    [field: Copied]
    public bool vegzettIN { get; private set; }

    [field: Copied]
    public bool vegzettOUT { get; private set; }

    private readonly Routine?[] flashes = new Routine?[4];
    private Routine? fadeIn;

    private float Delta => idotlenVerzio ? Clock.RealDelta : Time.Delta;

    public void StartFadeIn() => fadeIn = Run(FadeIn());

    public void StartFadeOut()
    {
        fadeIn?.Stop();
        Run(FadeOut());
    }

    /// <summary>Sets the noise images' alpha; at none it also ends the flashing and hides the overlay.</summary>
    public void SetImageAlpha(float alpha)
    {
        foreach (var image in img)
            Fade.SetAlpha(image, alpha);
        if (alpha > 0)
            return;

        foreach (var step in (Action[])[StartImg2, StartImg3, StartImg4, StartImg1])
            Cancel(step);
        foreach (var flash in flashes)
            flash?.Stop();
        Object.Parent?.Active = false;
    }

    public void StartImg1() => Flash(0, StartImg2);

    public void StartImg2() => Flash(1, StartImg3);

    public void StartImg3() => Flash(2, StartImg4);

    public void StartImg4() => Flash(3, StartImg1);

    protected override void OnStart()
    {
        if (atmenetesE)
            StartFadeIn();
        else
            StartImg1();
    }

    private void Flash(int image, Action next)
    {
        // Whoever starts the chain anew takes it over, so that two never run side by side.
        foreach (var step in (Action[])[StartImg1, StartImg2, StartImg3, StartImg4])
            Cancel(step);

        var before = (image + img.Length - 1) % img.Length;
        flashes[before]?.Stop();
        Fade.SetAlpha(img[before], 0);
        flashes[image] = Run(FlashFade(img[image]));
        After(FlashSeconds, next);
    }

    private IEnumerable<Wait> FlashFade(Image? image)
    {
        for (var counter = 0f; counter < FlashSeconds; )
        {
            counter += Delta;
            Fade.SetAlpha(image, Maths.Clamp01(counter / FlashSeconds));
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> FadeIn()
    {
        vegzettIN = false;
        StartImg1();
        for (var alpha = FirstAlpha; alpha < 1; )
        {
            alpha += Delta / transitionSpeed;
            SetImageAlpha(alpha);
            yield return Wait.Frame;
        }

        Fade.SetAlpha(img5, 1);
        vegzettIN = true;
    }

    private IEnumerable<Wait> FadeOut()
    {
        vegzettOUT = false;
        Image?[] all = [.. img, img5];
        var from = Array.ConvertAll(all, image => image?.Color.A ?? 0);
        for (var counter = 0f; counter < transitionSpeed; )
        {
            counter += Delta;
            for (var i = 0; i < all.Length; i++)
                Fade.SetAlpha(all[i], (1 - counter / transitionSpeed) * from[i]);
            yield return Wait.Frame;
        }

        SetImageAlpha(0);
        vegzettOUT = true;
    }
}
