using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound;

// The engine of the commander that the player drives. `sebesseg` is its speed as a share of its top speed.
public sealed partial class SoundManagerSCR_battle_main
{
    private const float IdleRate = 0.9f;
    private const float TopRate = 1.6f;
    private const float LeastRateChange = 0.01f;
    private const float QuietLevel = 1 / 25f;
    private const float FullLevel = 1 / 4.5f;
    private const float FadeInSeconds = 0.8f;
    private const float FadeOutSeconds = 0.6f;

    /// <summary>Whether this is a map of the machine side.</summary>
    [Setting]
    public bool thisISRob;

    /// <summary>Whether the engine loop is on: from its start to the end of its fade-out.</summary>
    [field: Copied]
    public bool isPlaying { get; private set; }

    private Voice? engine;
    private Routine? volumeRoutine;
    private float currentRate = 1;
    private float engineVolume;

    private string EngineClip => thisISRob ? BattleClips.MachineEngine : BattleClips.BioEngine;

    /// <summary>Starts the engine loop, as soon as its clip is loaded.</summary>
    public void JarmuHang(float sebesseg)
    {
        if (isPlaying)
            return;

        isPlaying = true;
        currentRate = Maths.Lerp(IdleRate, TopRate, sebesseg);
        volumeRoutine = Run(FokozatosHangeronoveles());
        StartEngine();
    }

    /// <summary>Lets the engine's pitch follow the speed.</summary>
    public void FrissitSebesseg(float sebesseg)
    {
        if (!isPlaying)
            return;

        currentRate = Maths.Lerp(IdleRate, TopRate, sebesseg);
        if (engine is not null && MathF.Abs(currentRate - engine.Rate) > LeastRateChange)
            engine.Rate = currentRate;
    }

    /// <summary>Fades the engine loop out and stops it.</summary>
    public void JarmuHangLeallit()
    {
        if (!isPlaying)
            return;

        volumeRoutine?.Stop();
        volumeRoutine = Run(FokozatosHangerocsokkentes());
    }

    private void StartEngine() => engine ??= Pool.Play(EngineClip, engineVolume, Voice.Endless, currentRate);

    /// <summary>The fade-in.</summary>
    private IEnumerable<Wait> FokozatosHangeronoveles()
    {
        yield return Wait.For(Fade(QuietLevel, FullLevel, FadeInSeconds));
        SetEngineLevel(FullLevel);
    }

    /// <summary>The fade-out.</summary>
    private IEnumerable<Wait> FokozatosHangerocsokkentes()
    {
        yield return Wait.For(Fade(FullLevel, QuietLevel, FadeOutSeconds));
        engine?.Stop();
        (engine, isPlaying) = (null, false);
    }

    private IEnumerable<Wait> Fade(float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            SetEngineLevel(Maths.Lerp(from, to, elapsed / seconds));
            yield return Wait.Frame;
        }
    }

    private void SetEngineLevel(float level)
    {
        engineVolume = level * EffectsVolume;
        engine?.Volume = engineVolume;
    }
}
