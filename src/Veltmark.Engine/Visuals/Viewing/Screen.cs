namespace Veltmark.Engine.Visuals;

/// <summary>The window's drawing area in pixels; the origin is bottom left. The host keeps it up to date.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;

    private readonly Queue<PictureRequest> pictures = [];

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>
    /// Asks the host to write its next picture to a PNG file, scaled to a size (0 keeps the window's), or the picture
    /// that a camera draws into a texture.
    /// </summary>
    public void RequestPicture(string path, int width = 0, int height = 0, RenderTexture? source = null) =>
        pictures.Enqueue(new(path, width, height, source));

    public bool HasPictureRequests => pictures.Count > 0;

    /// <summary>For the host: the pictures asked for since the last call. Without a window none is ever written.</summary>
    public bool TryTakePictureRequest(out PictureRequest request) => pictures.TryDequeue(out request);
}

/// <summary>A picture of the screen, or of a camera's texture, to be written to a file.</summary>
public readonly record struct PictureRequest(string Path, int Width, int Height, RenderTexture? Source = null);
