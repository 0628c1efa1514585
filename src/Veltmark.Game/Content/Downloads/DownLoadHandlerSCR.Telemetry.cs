namespace Veltmark.Game.Content;

// The installation's id and the reports of download events, which DownloadReports makes.
public sealed partial class DownLoadHandlerSCR
{
    public const string InstanceFile = "instance.dat";
    public const int NoInstanceId = 387;

    public void StartUserCHK() => reports.ReadInstance();

    /// <summary>Reports one event. Offline play reports nothing.</summary>
    public void LogDownloadEvent(int eventCode2) => reports.Log(eventCode2, null);

    public IEnumerable<Wait> SendDownloadEvent(int eventCode3) => reports.Send(eventCode3);

    private void LogDownloadEvent(int number, string? place) => reports.Log(number, place);
}
