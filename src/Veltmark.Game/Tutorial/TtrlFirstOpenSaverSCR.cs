using Veltmark.Game.Flow;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// Writes the first-launch marker when it is created, and loads its scene once more so that the second load finds
/// the marker and opens the language panel.
/// </summary>
public sealed class TtrlFirstOpenSaverSCR : Component
{
    private const string SavesFolder = "/saves";
    private const float RestartAfter = 0.95f;

    [Setting]
    public LevelLoader? lvlLoader;

    /// <summary>The text of the loading screen.</summary>
    [Setting]
    public Label? loadingText;

    /// <summary>The language panel.</summary>
    [Setting]
    public SceneObject? langPanelGO;

    protected override void OnCreate() => SaveFirstOpen();

    public void SaveFirstOpen()
    {
        World.Log.Info("SaveFirstOpen() called.");
        var folder = World.Data.PathOf(SavesFolder);
        if (!Directory.Exists(folder))
        {
            World.Log.Info("Saves directory does not exist. Creating in SaveFirstOpen...");
            Directory.CreateDirectory(folder);
        }

        if (World.Data.Exists(FirstOpen.FileName))
        {
            langPanelGO?.Active = true;
            return;
        }

        World.Log.Info("Creating FirstOpen save file: FirstOpen");
        if (!World.Data.Write(FirstOpen.FileName, new FirstOpen { firstOpenMegvolt = true }))
            return;

        World.Log.Info("FirstOpen save file created successfully.");
        After(RestartAfter, RestartThisScene);
    }

    public void RestartThisScene()
    {
        if (lvlLoader is null)
            return;

        loadingText?.Text = "Just a few more steps...<br><br>";
        lvlLoader.LoadLevel(Scene.Name);
        World.Log.Info("-+-+ PÁLYA ÚJRAINDÍTVA +-+-");
    }
}
