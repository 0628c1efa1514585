namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The training missions' fades of a message's or an overlay's picture.</summary>
internal static class ImageFade
{
    /// <summary>Moves the image's alpha from one value to another over the game time given, a step each frame.</summary>
    public static IEnumerable<Wait> Alpha(Clock time, Image image, float from, float to, float duration)
    {
        var counter = 0f;
        while (true)
        {
            counter += time.Delta;
            image.Color = image.Color.WithAlpha(from + MathF.Min(1, MathF.Max(0, counter / duration)) * (to - from));
            if (counter >= duration)
                yield break;
            yield return Wait.Frame;
        }
    }
}
