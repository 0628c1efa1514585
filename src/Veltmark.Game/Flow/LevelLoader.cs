using Veltmark.Game.Content;

namespace Veltmark.Game.Flow;

/// <summary>
/// The scene changer of every scene, with its loading screen. A scene is started only once the check has found its
/// content; otherwise the player is told, and sent back to the start menu.
/// </summary>
public sealed class LevelLoader : Component
{
    public const string NotDownloaded = "<b><color=red>Scene not downloaded!</color></b>";
    public const string CheckFailed = "<b><color=red>Error checking scene!</color></b>";
    public const string LoadFailed = "<b><color=red>The scene could not be loaded!</color></b>";
    public const string Ready = "Ready!";

    private const float CloseAfter = 4;
    private const float StartMenuAfter = 4.5f;

    [Setting]
    public SceneObject loadingScreen = null!;

    [field: Copied]
    public SceneObject? pleaseWaitCanvas { get; private set; }

    [Setting]
    public ProgressBar slider = null!;

    [Setting]
    public Label progressText = null!;

    /// <summary>In per cent.</summary>
    [Copied]
    private float progress;

    [Copied]
    private SceneLoad? currentSceneHandle;

    [Setting]
    public MissingFileCreator missingFileHandlerSCR = null!;

    /// <summary>The effects of a scene's cameras, which <see cref="DeactivatePP"/> switches off.</summary>
    [Copied]
    private List<Component> postEffects = [];

    private readonly List<VideoPlayer> stilled = [];

    public void LoadLevel(string sceneAddress)
    {
        GC.Collect();
        World.Log.Info("LoadLevel() called. Scene to load: " + sceneAddress);
        Begin(sceneAddress);
    }

    public void LoadLevelToAtvezeto() => Begin(SceneAddresses.Transition);

    public void LoadLevelToMissionCompleted() => Begin(SceneAddresses.Results);

    /// <summary>The start menu ships with the game, so it needs no check.</summary>
    public void LoadLevelToStart()
    {
        loadingScreen.Active = true;
        StillTheFlights();
        Run(LoadAsynchronously(SceneAddresses.Start));
    }

    public void CloseThisPanel()
    {
        pleaseWaitCanvas?.Active = false;
        loadingScreen.Active = false;
        foreach (var flight in stilled)
            flight.Play();
        stilled.Clear();
    }

    public void DeactivatePP() => postEffects.ForEach(effect => effect.Enabled = false);

    private void Begin(string sceneAddress)
    {
        loadingScreen.Active = true;
        StillTheFlights();
        Show(0);
        Run(CheckAndLoadScene(sceneAddress));
    }

    private IEnumerable<Wait> CheckAndLoadScene(string sceneAddress)
    {
        var size = SceneContent.DownloadSize(this, sceneAddress);
        yield return Wait.For(size);
        if (size.Succeeded && size.Result < 1)
        {
            yield return Wait.For(LoadSceneByAddress(sceneAddress));
            yield break;
        }

        GiveUp(sceneAddress, SceneContent.NoteRefusal(World.Log, sceneAddress, size) ? NotDownloaded : CheckFailed);
    }

    private IEnumerable<Wait> LoadSceneByAddress(string sceneAddress)
    {
        var load = currentSceneHandle = World.Loader.LoadScene(sceneAddress);
        while (!load.IsDone && !load.IsBuilt)
        {
            Show(load.Progress / SceneLoad.Built * 100);
            yield return Wait.Frame;
        }

        if (load.Error is null)
        {
            Show(100);
            progressText.Text = Ready;
            yield break;
        }

        World.Log.Warning($"Failed to load scene: {sceneAddress} ({load.Error})");
        GiveUp(sceneAddress, LoadFailed);
    }

    private IEnumerable<Wait> LoadAsynchronously(string sceneName)
    {
        var load = World.Loader.LoadScene(sceneName);
        while (!load.IsDone)
        {
            Show(load.Progress / SceneLoad.Built * 100);
            yield return Wait.Frame;
        }
    }

    /// <summary>The delays run on real time, so that a paused battle cannot keep the player here.</summary>
    private void GiveUp(string sceneAddress, string message)
    {
        progressText.Text = message;
        missingFileHandlerSCR.CreateMissingFile(sceneAddress);
        Run(ReturnToStart());
    }

    private IEnumerable<Wait> ReturnToStart()
    {
        yield return Wait.RealSeconds(CloseAfter);
        CloseThisPanel();
        yield return Wait.RealSeconds(StartMenuAfter - CloseAfter);
        LoadLevelToStart();
    }

    /// <summary>
    /// Stands the flights behind the menus still while the loading screen's shade all but hides them, so that
    /// their pictures need not be drawn anew while the next scene is built.
    /// </summary>
    private void StillTheFlights()
    {
        foreach (var flight in Scene.FindAll<VideoPlayer>().Where(player => player.IsPlaying))
        {
            flight.Pause();
            stilled.Add(flight);
        }
    }

    private void Show(float percent)
    {
        progress = percent;
        slider.Value = Math.Clamp(percent / 100, 0, 1);
        progressText.Text = (int)percent + "%";
    }
}
