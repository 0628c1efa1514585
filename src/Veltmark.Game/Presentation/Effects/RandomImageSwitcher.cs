namespace Veltmark.Game.Presentation.Effects;

/// <summary>An image that cross-fades through pictures drawn at random, while a download runs.</summary>
public sealed class RandomImageSwitcher : Component
{
    [Setting]
    public Image targetImage = null!;

    [Setting]
    public IReadOnlyList<Asset<Texture>> sprites = [];

    /// <summary>The least and most seconds a picture stays, and each half of a cross-fade.</summary>
    [Setting]
    public float minTime = 1;

    [Setting]
    public float maxTime = 3;

    [Copied]
    private float fadeDuration = 0.5f;

    private Routine? switching;

    public void StartSwitching()
    {
        Object.Active = true;
        if (switching is { IsDone: false } || sprites.Count == 0)
            return;

        switching = Run(SwitchImages());
    }

    /// <summary>Stops choosing; a fade under way runs to its end.</summary>
    public void StopSwitching()
    {
        switching?.Stop();
        switching = null;
    }

    public IEnumerable<Wait> SwitchImages()
    {
        while (true)
        {
            var next = World.Looks.Pick(sprites);
            yield return Wait.For(FadeImage(1, 0));
            targetImage.Texture = next;
            yield return Wait.For(FadeImage(0, 1));
            yield return Wait.Seconds(World.Looks.Between(minTime, maxTime));
        }
    }

    public IEnumerable<Wait> FadeImage(float startAlpha, float endAlpha) =>
        Fade.Alpha(targetImage, startAlpha, endAlpha, fadeDuration);
}
