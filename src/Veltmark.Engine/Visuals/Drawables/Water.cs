namespace Veltmark.Engine.Visuals;

/// <summary>Fills every hollow of the scene's ground up to its object's height.</summary>
public sealed class Water : Drawable
{
    public Color Shallow { get; set; } = Color.Hex(0x5FA8A0);
    public Color Deep { get; set; } = Color.Hex(0x1F4E66);
}
