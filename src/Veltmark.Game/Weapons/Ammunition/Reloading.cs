namespace Veltmark.Game.Weapons;

/// <summary>The reload that both player brains run: it tells how far it has come, and then loads the gun.</summary>
internal static class Reloading
{
    /// <summary>A reload time of 0 or less ends at once, without loading.</summary>
    public static IEnumerable<Wait> Steps(Clock time, float relSpeed, Action<float> shown, Action loaded)
    {
        if (relSpeed <= 0)
            yield break;

        for (var t = 0f; t < relSpeed; )
        {
            t += time.Delta;
            shown(t / relSpeed * 100);
            if (t / relSpeed >= 1)
                loaded();

            yield return Wait.Frame;
        }
    }
}
