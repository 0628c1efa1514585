namespace Veltmark.Engine.Visuals;

/// <summary>A picture: red, green, blue and straight alpha bytes, the top row first.</summary>
public class Texture(int width, int height, byte[] pixels)
{
    public int Width => width;
    public int Height => height;
    public byte[] Pixels => pixels;
}
