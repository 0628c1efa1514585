namespace Veltmark.Game.Graphics;

/// <summary>
/// The master volume is stored from 0, silent, to 1, full. The start menu shows it so; the battle menu shows it in
/// decibels, from -80, muted, to 0.
/// </summary>
public static class MasterVolume
{
    public const float MutedDecibels = -80;

    public static float ToDecibels(float share) =>
        share <= 0 ? MutedDecibels : Math.Clamp(20 * MathF.Log10(share), MutedDecibels, 0);

    public static float FromDecibels(float decibels) =>
        decibels <= MutedDecibels ? 0 : Math.Clamp(MathF.Pow(10, decibels / 20), 0, 1);
}
