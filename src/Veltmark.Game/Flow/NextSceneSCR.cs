using Veltmark.Game.Graphics;
using Veltmark.Game.Tutorial;

namespace Veltmark.Game.Flow;

/// <summary>The boot scene: the first launch goes to the first tutorial, every later one to the start menu.</summary>
public sealed class NextSceneSCR : Component
{
    /// <summary>
    /// The check comes at the step after the first, which the desktop's loop runs once the logo's first picture is on
    /// the screen; a later launch then goes straight on to the menu.
    /// </summary>
    private const float CheckAfter = 0;

    /// <summary>
    /// A first launch's timetable counts from this long after the boot's first step, where the check used to be, so
    /// that it shows the logo as long as it always has before the tutorial loads.
    /// </summary>
    private const float FirstLaunchFrom = 0.1f;

    private const float FirstLaunchLinger = 1.1f;
    private const float ResolutionAfter = FirstLaunchLinger + 0.3f;
    private const float TutorialAfter = FirstLaunchLinger + 1.9f;
    private const float BetweenLayers = 0.1f;

    /// <summary>How long the boot screen says that nothing can be saved, before the game goes on without saving.</summary>
    private const float ReadProblemFor = 6;

    /// <summary>The ground layers of the first tutorial's map, loaded before it.</summary>
    public static readonly IReadOnlyList<string> TutorialLayers =
    [
        "ahomok2.layer",
        "aszikla2.layer",
        "aszikla4.layer",
        "aTerrainJoHomokSzemcsesHullamos.layer",
        "aTerrJoHomokKarcos.layer",
        "aTerrJoRepedtHomok3.layer",
        "aTerrSivatagRepedes0.layer",
        "aTerrJoFuvesAproReszlet.layer",
        "ahomok_olaj.layer",
    ];

    private const string SavesFolder = "/saves";

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SetResolutionOnCam? setResCamSCR;

    /// <summary>"The first opening has been already".</summary>
    [Copied]
    private bool elsoMegnyitasVoltEmar;

    [Setting]
    public Label feedBackText = null!;

    [Setting]
    public SceneObject takeTimeText = null!;

    [Copied]
    private List<string> terrainLayerKeys = [];

    /// <summary>Set where the player asked for a window: the first launch then does not take the full screen.</summary>
    [Setting]
    public bool keepsWindow;

    /// <summary>The scene's time at its first step.</summary>
    private float startedAt;

    public void ChkFirstOpen()
    {
        feedBackText.Text = "Loading settings...";
        if (!HasSavesFolder)
        {
            World.Log.Info("Saves directory does not exist. Creating in ChkFirstOpen...");
            if (MakeSavesFolder() is { } problem)
            {
                World.Log.Warning(problem);
                feedBackText.Text = problem;
                After(ReadProblemFor, GoOn);
                return;
            }
        }

        GoOn();
    }

    /// <summary>The rest of the check, once the saves folder is there or is known to be out of reach.</summary>
    public void GoOn()
    {
        World.Log.Info("Checking for FirstOpen save file: FirstOpen");
        if (World.Data.Exists(FirstOpen.FileName))
        {
            World.Log.Info("FirstOpen file exists. Reading...");
            elsoMegnyitasVoltEmar = FirstOpen.HasHappened(World.Data);
            World.Log.Info("FirstOpen data loaded. elsoMegnyitasVoltEmar: " + elsoMegnyitasVoltEmar);
        }
        else
            World.Log.Info("FirstOpen file does not exist.");
        if (elsoMegnyitasVoltEmar)
        {
            feedBackText.Text = "Forwarding to the main menu...";
            GoTostartScene();
            return;
        }

        var late = MathF.Max(0, FirstLaunchFrom - (World.Time.SinceLoad - startedAt));
        if (setResCamSCR is { } resolution)
            resolution.After(late + ResolutionAfter, FullScreen1080);
        feedBackText.Text = "Setting the resolution ...";
        SaveFirstOpen();
        feedBackText.Text = "Opening the tutorial mission...";
        After(late + TutorialAfter, LoadStarter);
        takeTimeText.Active = true;
    }

    /// <summary>The folder is made by the write itself, when it is missing.</summary>
    public void SaveFirstOpen()
    {
        World.Log.Info("SaveFirstOpen() called.");
        if (!HasSavesFolder)
            World.Log.Info("Saves directory does not exist. Creating in SaveFirstOpen...");
        World.Log.Info("Creating FirstOpen save file: FirstOpen");
        if (World.Data.Write(FirstOpen.FileName, new FirstOpen { firstOpenMegvolt = true }))
            World.Log.Info("FirstOpen save file created successfully.");
    }

    private bool HasSavesFolder => Directory.Exists(World.Data.PathOf(SavesFolder));

    /// <summary>Makes the folder, or says what stands in its way and where.</summary>
    private string? MakeSavesFolder()
    {
        var folder = World.Data.PathOf(SavesFolder);
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"Nothing can be saved: the folder {folder} cannot be made ({failure.Message}). The game plays on without saving.";
        }
    }

    /// <summary>Nothing has been played that a loading screen should cover, and the menu ships with the game.</summary>
    public void GoTostartScene() => World.Loader.LoadScene(SceneAddresses.Start, behindLoadingScreen: false);

    public void LoadStarter() => Run(LoadTerrainLayers());

    public void SetTerrainLayerKeys() => terrainLayerKeys = [.. TutorialLayers];

    /// <summary>A game without the first tutorial goes on to the start menu, as a later launch does.</summary>
    public void GoToTutorial()
    {
        if (!World.Catalog.HasScene(SceneAddresses.FirstTutorial))
        {
            World.Log.Info("The first tutorial is not part of this game. Forwarding to the main menu...");
            feedBackText.Text = "Forwarding to the main menu...";
            GoTostartScene();
            return;
        }

        feedBackText.Text = "Opening the tutorial mission...";
        atvezSceneLoader.LoadLevel(SceneAddresses.FirstTutorial);
    }

    protected override void OnStart()
    {
        startedAt = World.Time.SinceLoad;
        After(CheckAfter, ChkFirstOpen);
        feedBackText.Text = "Loading datas...";
    }

    private void FullScreen1080()
    {
        setResCamSCR?.SetResolutionFixed1080();
        World.Graphics.FullScreen = !keepsWindow;
    }

    /// <summary>Every map's ground is made with the map, so a layer that is not there is only noted.</summary>
    private IEnumerable<Wait> LoadTerrainLayers()
    {
        SetTerrainLayerKeys();
        foreach (var key in terrainLayerKeys)
        {
            var load = World.Loader.Load<GroundLayer>(key);
            yield return Wait.For(load);
            if (load.Succeeded)
                World.Log.Info("Terrain Layer betöltve: " + key);
            else
                World.Log.Warning("Nem sikerült betölteni a Terrain Layer-t: " + key);
            yield return Wait.Seconds(BetweenLayers);
        }

        World.Log.Info("All Terrain Layers loaded. Proceeding to Tutorial...");
        GoToTutorial();
    }
}
