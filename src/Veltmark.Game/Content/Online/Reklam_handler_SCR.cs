/*
 * Fetches the banner pictures one after the other once the component starts, and puts each on its
 * image as it arrives. ReklamSCR enables this component only when its probe of the network
 * succeeded. DownloadBoth drives the work through GetRemoteTexture, which hands its result to a
 * callback that fills _texture or _texture2. Removal calls Dispose, which puts img1 and img2 back.
 */
namespace Veltmark.Game.Content;

/// <summary>Downloads the two banner pictures onto their surfaces, and gives the surfaces their own pictures back at the end.</summary>
public sealed class Reklam_handler_SCR : Component
{
    private const float Timeout = 15;
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes, the limit passed with each download.
    /// </summary>
    private const long Largest = 8 << 20;

    [Setting]
    public string _imageUrl = "";

    [Setting]
    public string _imageUrl2 = "";

    [Setting]
    public Image? _material;

    [Setting]
    public Image? _material2;

    [Setting]
    public Asset<Texture> img1;

    [Setting]
    public Asset<Texture> img2;

    [field: Copied]
    public Texture? _texture { get; private set; }

    [field: Copied]
    public Texture? _texture2 { get; private set; }

    protected override void OnStart() => Run(DownloadBoth());

    protected override void OnRemoved(Cause cause) => Dispose();

    /// <summary>A picture from the web, or none.</summary>
    public IEnumerable<Wait> GetRemoteTexture(string url, Action<Texture?> done)
    {
        var request = World.Web.Download(url, Timeout, Largest);
        try
        {
            yield return Wait.For(request);
        }
        finally
        {
            request.Release();
        }

        // Yields null when the request failed or when no picture decoder is set in the options.
        done(request.Succeeded ? World.Options.DecodePicture?.Invoke(request.Body) : null);
    }

    public void Dispose()
    {
        _material?.Texture = img1;
        _material2?.Texture = img2;
        (_texture, _texture2) = (null, null);
    }

    private IEnumerable<Wait> DownloadBoth()
    {
        // Without a first address nothing is fetched, even if the second is set.
        if (_imageUrl.Length == 0)
            yield break;
        yield return Wait.For(GetRemoteTexture(_imageUrl, picture => _texture = picture));
        _material?.Texture = _texture;
        // With no second address both surfaces share the first picture.
        if (_imageUrl2.Length > 0)
            yield return Wait.For(GetRemoteTexture(_imageUrl2, picture => _texture2 = picture));
        else
            _texture2 = _texture;
        _material2?.Texture = _texture2;
    }
}
