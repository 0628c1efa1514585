namespace Veltmark.Engine.Visuals;

/// <summary>A picture that a camera or a video player draws. Its pixels live in the renderer only.</summary>
public class RenderTexture(int width, int height) : Texture(width, height, []);
