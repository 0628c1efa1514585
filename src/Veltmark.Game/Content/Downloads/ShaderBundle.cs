using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>
/// The shader bundle that an update brings: its name from the server, or the last one kept when the server gives none
/// that can be used, and then its download.
/// </summary>
internal sealed class ShaderBundle(DownLoadHandlerSCR handler)
{
    private World World => handler.World;

    /// <summary>
    /// The server names the shader bundle to fetch. The name is only ever a key of the catalog, so one that could name
    /// a path is refused like one with white space in it.
    /// </summary>
    public IEnumerable<Wait> FetchName()
    {
        if (handler.ShaderNameRequest() is not { } request)
        {
            World.Log.Warning("No address for the shader bundle's name.");
            yield break;
        }

        yield return Wait.For(request);
        var name = request.Text.Trim();
        var problem = request.Outcome switch
        {
            WebOutcome.ConnectionError => DownloadTexts.ShaderOffline,
            WebOutcome.ProtocolError => string.Format(
                CultureInfo.InvariantCulture,
                DownloadTexts.ShaderCode,
                request.ResponseCode
            ),
            _ when name.Length == 0 => DownloadTexts.ShaderEmpty,
            _ when name.Any(char.IsWhiteSpace) || !PackCatalog.IsPlainName(name) => DownloadTexts.ShaderInvalid,
            _ => null,
        };
        if (problem is null)
        {
            handler.UseShaderBundle(name);
            World.Data.WriteText(handler.shaderNameCacheFileName, name);
            World.Log.Info("Shader bundle: " + name);
            yield break;
        }

        handler.AddError(problem);
        var cached = World.Data.ReadText(handler.shaderNameCacheFileName)?.Trim();
        if (!string.IsNullOrEmpty(cached) && PackCatalog.IsPlainName(cached) && !cached.Any(char.IsWhiteSpace))
            handler.UseShaderBundle(cached);
    }

    public IEnumerable<Wait> Download()
    {
        if (handler.shaderBundleName.Length == 0)
        {
            World.Log.Warning("No shader bundle is named.");
            yield break;
        }

        var size = World.Packs.RemainingSize(handler.shaderBundleName);
        yield return Wait.For(size);
        if (!size.Succeeded)
        {
            handler.AddError(DownloadTexts.ShaderSize);
            yield break;
        }

        if (size.Result <= 0)
            yield break;
        var download = World.Packs.Download(handler.shaderBundleName);
        yield return Wait.For(download);
        if (!download.Succeeded)
            handler.AddError(DownloadTexts.ShaderDownload);
        download.Release();
    }
}
