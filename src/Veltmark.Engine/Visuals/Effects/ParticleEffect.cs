namespace Veltmark.Engine.Visuals;

/// <summary>Emitters that play together, such as an explosion's flash, fireball, debris and smoke.</summary>
public sealed record ParticleEffect(params Emitter[] Emitters)
{
    /// <summary>A light that flares as the effect begins.</summary>
    public Flash? Flash { get; init; }
}

/// <summary>A point light that dies away over so many seconds.</summary>
public sealed record Flash(Color Color, float Range, float Seconds);
