namespace Veltmark.Engine.Visuals;

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a mesh is coloured: one colour for each <see cref="Paint"/>, and a tint over all of it.</summary>
public sealed record Material
{
    public Color Tint { get; init; } = Color.White;
    public Color Body { get; init; } = Color.White;
    public Color Trim { get; init; } = Color.White;
    public Color Panel { get; init; } = Color.White;
    public Color Lamp { get; init; } = Color.White;
    public Color Headlamp { get; init; } = Color.White;
    public Color Sight { get; init; } = Color.White;
    public Blend Blend { get; init; }
    public bool Unlit { get; init; }
}
