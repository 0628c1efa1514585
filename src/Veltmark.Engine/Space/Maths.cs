namespace Veltmark.Engine.Space;

/// <summary>Arithmetic on single numbers and on angles in degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The value a share <paramref name="t"/> of the way; it never passes either end.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Eases a share in and out.</summary>
    public static float Ease(float t)
    {
        t = Clamp01(t);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float most) =>
        MathF.Abs(to - from) <= most ? to : from + MathF.Sign(to - from) * most;

    /// <summary>The nearest whole number; halves go to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>The value wrapped into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>The value bouncing between 0 and <paramref name="length"/>.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The shorter turn from one angle to the other, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float TurnTowards(float from, float to, float most) =>
        MoveTowards(from, from + DeltaAngle(from, to), most);

    /// <summary>Follows a goal like a critically damped spring that takes about <paramref name="time"/>.</summary>
    public static float Smooth(float from, float to, ref float velocity, float time, float delta)
    {
        if (delta <= 0)
            return from;

        var stiffness = 2 / MathF.Max(time, 1e-4f);
        var decay = MathF.Exp(-stiffness * delta);
        var gap = from - to;
        var push = (velocity + stiffness * gap) * delta;
        velocity = (velocity - stiffness * push) * decay;
        return to + (gap + push) * decay;
    }
}
