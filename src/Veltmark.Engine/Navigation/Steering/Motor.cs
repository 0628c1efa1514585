namespace Veltmark.Engine.Navigation.Steering;

/// <summary>
/// Speed and heading, changing as a vehicle's do: it moves only where it faces. Held inline by its driver, whose step
/// reads it every time.
/// </summary>
internal struct Motor(Agent agent)
{
    private const float LeastBraking = 20;
    private const float FreeTurnRate = 1080;

    /// <summary>The share of its speed at which it turns round.</summary>
    private const float Crawl = 0.15f;

    public float Heading { get; set; }
    public float Speed { get; set; }
    public readonly Vector2 Velocity => Speed == 0 ? Vector2.Zero : Vector3.FromHeading(Heading).XZ * Speed;
    public readonly bool TurnsObject => agent.UpdateRotation && agent.TurnRate > 0;

    public void Brake(float delta) => Approach(0, delta);

    /// <summary>Turns towards a heading, at a speed that lets it come round to a point that lies so far ahead there.</summary>
    public void Steer(float heading, float topSpeed, float distance, float delta)
    {
        var turnRate = TurnsObject ? agent.TurnRate : FreeTurnRate;
        Heading = Maths.Repeat(Maths.TurnTowards(Heading, heading, turnRate * delta), 360);
        var (sine, cosine) = MathF.SinCos(
            MathF.Min(MathF.Abs(Maths.DeltaAngle(Heading, heading)), 90) * Maths.ToRadians
        );
        var speed = topSpeed * MathF.Max(Crawl, cosine);

        // On a wider circle it would orbit the point for ever.
        if (sine > 0)
            speed = MathF.Min(speed, turnRate * Maths.ToRadians * distance / (3 * sine));
        Approach(speed, delta);
    }

    private void Approach(float speed, float delta)
    {
        var rate = speed < Speed ? MathF.Max(agent.Acceleration, LeastBraking) : agent.Acceleration;
        Speed = Maths.MoveTowards(Speed, speed, rate * delta);
    }
}
