using System.Globalization;

namespace Veltmark.Game.Content;

// The installation's id and the reports of download events.
public sealed partial class DownLoadHandlerSCR
{
    public const string InstanceFile = "instance.dat";
    public const int NoInstanceId = 387;

    private const string IdMark = "id:";
    private const float ReportTimeout = 10;

    public void StartUserCHK()
    {
        instanceFilePath = World.Data.PathOf(InstanceFile);
        var text = World.Data.Exists(InstanceFile) ? World.Data.ReadText(InstanceFile) : null;
        if (int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
        {
            instanceId = stored;
            return;
        }

        (instanceId, eventCode) = (1, NoInstanceId);
        LogDownloadEvent(
            eventCode,
            text is null ? "StartUserCHK - ha nincs a fájl" : "StartUserCHK - ha sárült a fájl"
        );
    }

    /// <summary>Reports one event. Offline play reports nothing.</summary>
    public void LogDownloadEvent(int eventCode2) => LogDownloadEvent(eventCode2, null);

    public IEnumerable<Wait> SendDownloadEvent(int eventCode3)
    {
        if (Server is not { } server)
            yield break;

        var additional = OnlineSettings.Additional(World);
        World.Log.Info($"[SendDownloadEvent] Sending 222 -> id={instanceId}, event={eventCode3}, add={additional}");
        var form = new Dictionary<string, string>
        {
            ["id"] = instanceId.ToString(CultureInfo.InvariantCulture),
            ["event"] = eventCode3.ToString(CultureInfo.InvariantCulture),
            ["additional"] = additional.ToString(CultureInfo.InvariantCulture),
        };
        var request = World.Web.PostForm(server + OnlineSettings.TelemetryPath, form, ReportTimeout);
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
        if (instanceId != 1 || mark < 0)
            yield break;
        var rest = reply[(mark + IdMark.Length)..].Trim();
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var assigned))
            yield break;
        instanceId = assigned;
        World.Data.WriteText(InstanceFile, assigned.ToString(CultureInfo.InvariantCulture));
        World.Log.Info("New instance ID saved: " + assigned);
    }

    private void LogDownloadEvent(int number, string? place)
    {
        if (place is not null)
            World.Log.Info($"[-------LogDownloadEvent meghívva  -> id={instanceId}, event= {number}{place}");
        World.Log.Info($"[SendDownloadEvent] Sending 111 -> id={instanceId}, event={number}");
        Run(SendDownloadEvent(number));
    }
}
