using System.Globalization;

namespace Veltmark.Game.Content;

/// <summary>
/// The content-pack manager of the start menu: it watches the game's server, tells whether the content or the game
/// is out of date, shows which of the sixteen groups are here, and downloads, updates and deletes them. With no
/// server address it makes no request at all, and a download restores the copy that ships with the game.
/// </summary>
public sealed partial class DownLoadHandlerSCR : Component
{
    public const string LaunchCountFile = "updtChkCount.zzz";
    public const string VersionFile = "addrver.rvx";
    public const float DefaultCheckInterval = 15.7f;

    private const float ProbeTimeout = 5;
    private const float RequestTimeout = 10;

    /// <summary>One check box, one row text and one selection flag per group, in group order.</summary>
    [Setting]
    public Toggle?[] groupToggles = new Toggle?[16];

    [Setting]
    public Label?[] groupSizeTexts = new Label?[16];

    [field: Copied]
    public bool[] groupFlags { get; private set; } = [.. Enumerable.Repeat(true, 16)];

    /// <summary>The share of groups already downloaded, 0..100.</summary>
    [Setting]
    public ProgressBar? letoltottsegSlider;

    [Setting]
    public Label? letoltottsegText;

    [Setting]
    public ProgressBar? progressBar;

    /// <summary>The last fifth of the progress, stretched over the whole bar.</summary>
    [Setting]
    public ProgressBar? progressBarLite;

    [Setting]
    public Label? progressText;

    /// <summary>The download overlay.</summary>
    [Setting]
    public SceneObject? feedBackPanel;

    [Setting]
    public SceneObject? downloadPanel;

    [Copied]
    private bool isCancelRequested;

    /// <summary>Group label to whether it is selected, in group order.</summary>
    [Copied]
    private Dictionary<string, bool> groupSelections = [];

    [Copied]
    private string[] labelsToDelete = [.. ContentGroups.All.Select(group => group.Label)];

    /// <summary>The warning shown when the player unchecks a group.</summary>
    [Setting]
    public SceneObject? skipDlWarning;

    [Setting]
    public Label? dlWarningText;

    /// <summary>Set while the manager changes the check boxes itself, which raises no warning.</summary>
    [Copied]
    private bool systemTurnedOFF;

    [Setting]
    public SceneObject? errorPanel;

    [Setting]
    public Label? errorText;

    [field: Copied]
    public List<string> errorMessages { get; private set; } = [];

    [Setting]
    public ScrollView? errorScrollRect;

    [Copied]
    private string updtChkFileName = LaunchCountFile;

    [Copied]
    private string updtChkFilePath = "";

    [field: Copied]
    public string shaderBundleName { get; private set; } = ContentGroups.ShaderBundle;

    [field: Copied]
    public string shaderNameCacheFileName { get; private set; } = "cachedShaderName.txt";

    [Copied]
    private string fileName = VersionFile;

    /// <summary>The server's files; empty while no server address is set. The content version is also the probe.</summary>
    public string shaderNameUrl => ServerFileUrl(DownLoadHandlerSCR.ShaderNameFile);

    public string fileUrl => ServerFileUrl(ServerVersionFile);
    public string fileUrlBase => ServerFileUrl(ServerBaseFile);
    public string updtContentFileUrl => ServerFileUrl(NotesFile);

    /// <summary>An update is due, of the content or of the game.</summary>
    [field: Copied]
    public bool vanEujUpdate { get; private set; }

    [Copied]
    private int localUpdtNum;

    [Copied]
    private int remoteUpdtNum;

    [Setting]
    public Label? dlButtonText;

    [Setting]
    public Button? dlBTN;

    [Setting]
    public Button? delBTN;

    [Setting]
    public SceneObject? updtDelWarningPanel;

    [Setting]
    public Label? delWarningPanelText;

    [Setting]
    public SceneObject? updtStoreBtnGO;

    [Setting]
    public SceneObject? offlineTextObject;

    [Setting]
    public SceneObject? onlineTextObject;

    [field: Copied]
    public float checkInterval { get; private set; } = DefaultCheckInterval;

    [Copied]
    private float originalCheckInterval;

    [Copied]
    private float maximumCheckInterval;

    [Copied]
    private bool wasOnline;

    [field: Copied]
    public bool sequenceStarted { get; private set; }

    [Setting]
    public Label? dlFeedbackDesignText1;

    [Setting]
    public Label? dlFeedbackDesignText2;

    [Setting]
    public Label? dlFeedbackDesignText3;

    [Setting]
    public SceneObject? dlFeedbackDesignPanel;

    [Copied]
    private int currentFeedbackIndex;

    [Setting]
    public SceneObject? imgPanelLeft;

    [Setting]
    public SceneObject? imgPanelRight;

    /// <summary>The welcome panel, shown on the very first start.</summary>
    [Setting]
    public SceneObject? justTryPanel;

    /// <summary>The update notes from the server.</summary>
    [Copied]
    private string miVanAzUpdateben = "";

    [Setting]
    public Button? newGameBTN;

    [Setting]
    public MissingFileReader? missingFileReaderSCR;

    /// <summary>Group label to the names of its scenes, which the detailed progress walks through.</summary>
    public Dictionary<string, List<string>> groupScenes = ContentGroups.All.ToDictionary(
        group => group.Label,
        group => group.SceneNames.ToList()
    );

    [Setting]
    public Label? sceneNameText;

    [Setting]
    public Label? sceneDetailsText;

    [Copied]
    private string lastGroupLabel = "";

    [Setting]
    public ProgressBar? baseSlider;

    [Setting]
    public ProgressBar? texturesSlider;

    [Setting]
    public ProgressBar? soundsSlider;

    [Setting]
    public ProgressBar? codesSlider;

    /// <summary>Where the instance file lies; kept for the record, read by nothing.</summary>
    [field: Copied]
    public string instanceFilePath { get; private set; } = "";

    [field: Copied]
    public int instanceId { get; private set; }

    [field: Copied]
    public int eventCode { get; private set; }

    /// <summary>The shader bundle that the server named, or the one it named last time.</summary>
    internal void UseShaderBundle(string name) => shaderBundleName = name;

    internal void SetInstanceFile(string path) => instanceFilePath = path;

    /// <summary>The number this installation reports under: 1 until the server gives one.</summary>
    internal void SetInstanceId(int id) => instanceId = id;

    internal void SetEventCode(int code) => eventCode = code;

    [field: Copied]
    public bool isDownloadingPacks { get; private set; }

    private readonly DownloadReports reports;
    private readonly ShaderBundle shaders;

    private Routine? typewriter;

    /// <summary>From a download's first start until its run has ended; a second start is ignored meanwhile.</summary>
    private bool runActive;

    /// <summary>Whether a check has really read the server's content version.</summary>
    private bool serverVersionRead;

    /// <summary>Whether the last catalog update was refused, which leaves the installed content version as it is.</summary>
    private bool catalogRefused;

    internal string? Server => OnlineSettings.Server(World);

    /// <summary>Whether the network can be counted on: offline play needs none.</summary>
    private bool HasNetwork => Server is null || wasOnline;

    private bool MissingPanelOpen => missingFileReaderSCR?.csakAmitMuszajPanelGO?.IsActive == true;

    public DownLoadHandlerSCR() => (reports, shaders) = (new(this), new(this));

    protected override void OnStart()
    {
        OnlineSettings.ApplyTo(World);
        StampShippedVersion();
        originalCheckInterval = checkInterval;
        maximumCheckInterval = 900;
        ShowConnection();
        if (Server is not null)
            Run(CheckInternetRoutine());
    }

    /// <summary>The probe loop: one probe, then a wait that grows from probe to probe.</summary>
    public IEnumerable<Wait> CheckInternetRoutine()
    {
        while (true)
        {
            yield return Wait.For(CheckInternet());
            yield return Wait.Seconds(checkInterval);
        }
    }

    public IEnumerable<Wait> CheckInternet()
    {
        GrowInterval();
        if (Server is null)
            yield break;

        var probe = World.Web.Head(fileUrl, ProbeTimeout);
        yield return Wait.For(probe);
        var online = probe.Outcome is not (WebOutcome.ConnectionError or WebOutcome.ProtocolError);
        if (online != wasOnline)
        {
            World.Log.Info(online ? "The game's server can be reached." : "The game's server cannot be reached.");
            checkInterval = originalCheckInterval;
            if (online && sequenceStarted && !isDownloadingPacks)
                Run(Starting());
            wasOnline = online;
        }

        ShowConnection();
        if (online && !sequenceStarted && !isDownloadingPacks)
        {
            sequenceStarted = true;
            Run(Starting());
        }
    }

    public IEnumerable<Wait> Starting()
    {
        yield return Wait.For(World.Packs.Initialize());
        vanEujUpdate = false;
        Run(StartupSequence());
    }

    public IEnumerable<Wait> StartupSequence()
    {
        ClearErrors();
        ChkThirdOpen();
        StartUserCHK();
        yield return Wait.For(DownloadAndCompareFile());
        if (vanEujUpdate)
            yield return Wait.For(OfferUpdate());
        else if (HasNetwork)
            downloadPanel?.Active = false;
        else
        {
            SetButton(DownloadTexts.Offline, UresFuggveny);
            AddError(DownloadTexts.NoNetworkSkip);
        }
    }

    /// <summary>The launch counter: counts the runs of the start-up sequence.</summary>
    public void ChkThirdOpen()
    {
        updtChkFilePath = World.Data.PathOf(updtChkFileName);
        int count;
        if (World.Data.Exists(updtChkFileName))
            count = ParseOrZero(World.Data.ReadText(updtChkFileName)) + 1;
        else
        {
            World.Data.WriteText(updtChkFileName, "0");
            justTryPanel?.Active = true;
            miVanAzUpdateben = "";
            count = 1;
        }

        World.Data.WriteText(updtChkFileName, count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sets the wait before the next probe, the one it starts again from and the longest it grows to.</summary>
    public void SetProbeWaits(float wait, float original, float most) =>
        (checkInterval, originalCheckInterval, maximumCheckInterval) = (wait, original, most);

    /// <summary>Marks the check boxes' changes as the manager's own, which raise no warning, or as the player's.</summary>
    public void MarkOwnChanges(bool own) => systemTurnedOFF = own;

    /// <summary>The click handler while offline.</summary>
    public void UresFuggveny() => World.Log.Info("The download button does nothing while offline.");

    private IEnumerable<Wait> OfferUpdate()
    {
        systemTurnedOFF = true;
        yield return Wait.For(InitGroupSelections());
        yield return Wait.For(CheckAllGroupDownloadStatus());
        if (isDownloadingPacks)
        {
            systemTurnedOFF = false;
            yield break;
        }

        dlBTN?.Clicked.RemoveAdded();
        yield return Wait.Seconds(0.3f);
        SetButton(DownloadTexts.Update, UpdateWillDelOldContentWarning);
        yield return Wait.Seconds(0.3f);
        if (!MissingPanelOpen)
            updtDelWarningPanel?.Active = true;
        systemTurnedOFF = false;
    }

    private void GrowInterval() =>
        checkInterval = checkInterval switch
        {
            < 7 => checkInterval + 0.5f,
            < 14 => checkInterval + 1.5f,
            _ when checkInterval < maximumCheckInterval => checkInterval + 5.585f,
            _ => originalCheckInterval,
        };

    private void ShowConnection()
    {
        offlineTextObject?.Active = !wasOnline;
        onlineTextObject?.Active = wasOnline;
    }

    private void SetButton(string label, Action handler)
    {
        dlButtonText?.Text = label;
        dlBTN?.Clicked.RemoveAdded();
        dlBTN?.Clicked.Add(handler);
    }

    /// <summary>The first run counts the shipped packs as downloaded, at the version they ship with.</summary>
    private void StampShippedVersion()
    {
        if (!World.Data.Exists(fileName))
            World.Data.WriteText(fileName, World.Packs.Catalog.Version.ToString(CultureInfo.InvariantCulture));
    }

    private string ServerFileUrl(string name) => Server is { } server ? server + OnlineSettings.ContentPath + name : "";

    private static int ParseOrZero(string? text) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
