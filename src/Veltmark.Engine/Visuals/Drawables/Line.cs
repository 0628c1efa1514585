namespace Veltmark.Engine.Visuals;

/// <summary>A beam or a cable through points of the world.</summary>
public sealed class Line : Drawable
{
    public Vector3[] Points { get; set; } = new Vector3[2];

    /// <summary>Whether the points are in its object's space instead.</summary>
    public bool IsLocal { get; set; }

    public float Width { get; set; } = 0.15f;
    public Color Color { get; set; } = Color.White;

    /// <summary>An additive line glows, with a hot core.</summary>
    public Blend Blend { get; set; } = Blend.Additive;
}
