using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>
/// The installation's id and the reports of download events. The id lives in a file of its own; a missing or damaged
/// one counts as a new installation, which the server gives its number with the first report.
/// </summary>
internal sealed class DownloadReports(DownLoadHandlerSCR handler)
{
    private const string IdMark = "id:";
    private const float ReportTimeout = 10;

    /// <summary>The server answers "ok", perhaps with an id.</summary>
    private const long ReplyLimit = 4096;

    private World World => handler.World;

    public void ReadInstance()
    {
        handler.SetInstanceFile(World.Data.PathOf(DownLoadHandlerSCR.InstanceFile));
        var text = World.Data.Exists(DownLoadHandlerSCR.InstanceFile)
            ? World.Data.ReadText(DownLoadHandlerSCR.InstanceFile)
            : null;
        if (int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
        {
            handler.SetInstanceId(stored);
            return;
        }

        handler.SetInstanceId(1);
        handler.SetEventCode(DownLoadHandlerSCR.NoInstanceId);
        Log(
            handler.eventCode,
            text is null ? " (OK: StartUserCHK - ha nincs a fájl)" : " (OK: StartUserCHK - ha sárült a fájl)"
        );
    }

    public void Log(int number, string? place)
    {
        if (place is not null)
            World.Log.Info($"[-------LogDownloadEvent meghívva  -> id={handler.instanceId}, event= {number}{place}");
        World.Log.Info($"[SendDownloadEvent] Sending 111 -> id={handler.instanceId}, event={number}");
        handler.Run(Send(number));
    }

    public IEnumerable<Wait> Send(int number)
    {
        if (handler.Server is not { } server)
            yield break;

        var additional = OnlineSettings.Additional(World);
        // The number is shared with the server, which refuses reports without it: it stays out of the log.
        World.Log.Info($"[SendDownloadEvent] Sending 222 -> id={handler.instanceId}, event={number}, add=****");
        var form = new Dictionary<string, string>
        {
            ["id"] = handler.instanceId.ToString(CultureInfo.InvariantCulture),
            ["event"] = number.ToString(CultureInfo.InvariantCulture),
            ["additional"] = additional.ToString(CultureInfo.InvariantCulture),
        };
        var request = World.Web.PostForm(server + OnlineSettings.TelemetryPath, form, ReportTimeout, ReplyLimit);
        try
        {
            yield return Wait.For(request);
        }
        finally
        {
            request.Release();
        }

        if (!request.Succeeded)
        {
            World.Log.Warning("Server request failed: " + request.Error);
            yield break;
        }

        var reply = request.Text.Trim();
        World.Log.Info("Server response: " + reply);
        var mark = reply.LastIndexOf(IdMark, StringComparison.Ordinal);
        if (handler.instanceId != 1 || mark < 0)
            yield break;
        var rest = reply[(mark + IdMark.Length)..].Trim();
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var assigned))
            yield break;
        handler.SetInstanceId(assigned);
        World.Data.WriteText(DownLoadHandlerSCR.InstanceFile, assigned.ToString(CultureInfo.InvariantCulture));
        World.Log.Info("New instance ID saved: " + assigned);
    }
}
