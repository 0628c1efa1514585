namespace Veltmark.Art.Sounds.Synth;

/// <summary>A pitch, cut-off or level over the seconds of a sound. A plain number is a constant one.</summary>
public readonly record struct Curve(Func<float, float> At)
{
    public static implicit operator Curve(float value) => new(_ => value);

    /// <summary>Moves fast at first, and has come two thirds of the way after so many seconds.</summary>
    public static Curve Glide(float from, float to, float seconds) =>
        new(t => to + (from - to) * MathF.Exp(-t / seconds));

    public static Curve Wobble(float centre, float depth, float hertz) =>
        new(t => centre + depth * MathF.Sin(MathF.Tau * hertz * t));

    /// <summary>The frequency of a note, counted in semitones with middle C at 60.</summary>
    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);
}
