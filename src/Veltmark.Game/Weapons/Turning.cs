namespace Veltmark.Game.Weapons;

/// <summary>The critically damped turn that turrets use, which never overshoots its goal.</summary>
public static class Turning
{
    public static float Smooth(float current, float target, ref float velocity, float time, float dt)
    {
        if (dt <= 0)
            return float.NaN;

        time = MathF.Max(1e-4f, time);
        var omega = 2 / time;
        var x = omega * dt;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        if (target - current > 0 == next > target)
        {
            next = target;
            velocity = (next - target) / dt;
        }

        return next;
    }

    /// <summary>The signed turn from one heading to another, in (-180, 180].</summary>
    public static float Turn(float from, float to)
    {
        var turn = Maths.Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>A new heading smoothed towards a wanted one, the shorter way; not a number while paused.</summary>
    public static float Towards(float heading, float wanted, ref float velocity, float factor, float dt)
    {
        var goal = heading + Turn(heading, wanted);
        return Smooth(heading, goal, ref velocity, factor * dt, dt);
    }
}
