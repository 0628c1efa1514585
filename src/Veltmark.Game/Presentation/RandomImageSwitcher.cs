/*
 * Runs one routine that waits a random real time, fades the picture out, swaps its texture and
 * fades it in again, with the stored handle keeping starts and stops to a single run.
 */
namespace Veltmark.Game.Presentation;

/// <summary>Cross-fades a picture panel among its pictures, in random order, while it is switched on.</summary>
public sealed class RandomImageSwitcher : Component
{
    public Image? targetImage;
    public List<Asset<Texture>> sprites = [];
    public float minTime = 1;
    public float maxTime = 3;
    public float fadeDuration = 0.5f;

    private Routine? fading;

    public void StartSwitching()
    {
        Object.Active = true;
        // A second loop would write the same alpha, so a running one is kept.
        if (fading is { IsDone: false } || sprites.Count == 0)
            return;
        fading = Run(CrossFade());
    }

    public void StopSwitching()
    {
        fading?.Stop();
        fading = null;
    }

    private IEnumerable<Wait> CrossFade()
    {
        while (targetImage is { } image)
        {
            yield return Wait.RealSeconds(World.Looks.Between(minTime, maxTime));
            // At a duration of 0.5, 0.1 seconds in gives alpha 0.8; zero skips the loop and its
            // division.
            for (var t = 0f; t < fadeDuration; t += Clock.RealDelta)
            {
                image.Alpha = 1 - t / fadeDuration;
                yield return Wait.Frame;
            }

            image.Texture = sprites[World.Looks.Index(sprites.Count)];
            for (var t = 0f; t < fadeDuration; t += Clock.RealDelta)
            {
                image.Alpha = t / fadeDuration;
                yield return Wait.Frame;
            }

            // The loop exits before writing a share of 1.
            image.Alpha = 1;
        }
    }
}
