namespace Veltmark.Game.Environment.Lights;

/// <summary>A light booster ("fényerősítő"): it fades a light up to a peak and back to dark, a number of times.</summary>
public sealed class FenyErositoSCR : Component
{
    [Setting]
    public Light? targetLight;

    /// <summary>Seconds of one flash, rise and fall.</summary>
    [Setting]
    public float period = 2;

    [Setting]
    public float maxIntensity = 20;

    [Setting]
    public int flashCount = 1;

    /// <summary>Flashes ("villan": it flashes) anew, beside any series still running.</summary>
    public void Villan(int count, float maxInt, float perioddd)
    {
        (flashCount, maxIntensity, period) = (count, maxInt, perioddd);
        Run(PulseLight());
    }

    protected override void OnStart()
    {
        targetLight ??= Get<Light>();
        Run(PulseLight());
    }

    private IEnumerable<Wait> PulseLight()
    {
        var half = period * 0.5f;
        for (var i = 0; i < flashCount; i++)
        {
            yield return Wait.For(ChangeIntensity(0, maxIntensity, half));
            yield return Wait.For(ChangeIntensity(maxIntensity, 0, half));
        }
    }

    private IEnumerable<Wait> ChangeIntensity(float from, float to, float duration)
    {
        for (var elapsed = 0f; ; )
        {
            if (elapsed >= duration)
            {
                targetLight?.Intensity = to;
                yield break;
            }

            elapsed += Time.Delta;
            targetLight?.Intensity = from + (to - from) * Maths.Clamp01(elapsed / duration);
            yield return Wait.Frame;
        }
    }
}
