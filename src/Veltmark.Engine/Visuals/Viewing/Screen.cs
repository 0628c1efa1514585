namespace Veltmark.Engine.Visuals;

/// <summary>The window's drawing area in pixels; the origin is bottom left. The host keeps it up to date.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
