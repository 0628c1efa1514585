namespace Veltmark.Engine.Visuals;

/// <summary>A fading ribbon along the way that its object has come. What it has laid outlasts the object.</summary>
public sealed class Trail : Drawable
{
    /// <summary>The seconds that a piece of it lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float Width { get; set; } = 0.2f;

    /// <summary>A factor on the width at its old end.</summary>
    public float EndScale { get; set; } = 1;

    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>Above 0, it is a pair of track marks on the ground, so far apart.</summary>
    public float TrackGauge { get; set; }
}
