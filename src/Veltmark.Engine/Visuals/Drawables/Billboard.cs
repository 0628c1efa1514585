namespace Veltmark.Engine.Visuals;

/// <summary>A picture that always faces the camera. Its object's scale stretches it.</summary>
public sealed class Billboard : Drawable
{
    /// <summary>Unset, it shows its <see cref="Shape"/>.</summary>
    public Asset<Texture> Texture { get; set; }

    public SpriteShape Shape { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; } = Blend.Alpha;
}
