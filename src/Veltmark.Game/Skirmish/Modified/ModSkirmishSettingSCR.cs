using System.Globalization;
using Veltmark.Game.Flow;
using Veltmark.Game.Text;

namespace Veltmark.Game.Skirmish.Modified;

/// <summary>
/// The settings screen of the skirmish on the eight dedicated maps: both sides, the fog of war, the map and the
/// difficulty. The sides and the fog live in the settings store, the difficulty in the language file, and the start
/// button hands the chosen map to the vehicle selection of the player's side.
/// </summary>
public sealed class ModSkirmishSettingSCR : Component
{
    public const string EnemyRobKey = "isEnemyRob";
    public const string MapRobKey = "isMapRob";
    public const string FowKey = "isFowON";

    /// <summary>The index of the first dedicated map, map 23; the eight follow it.</summary>
    public const int FirstMapIndex = 22;
    public const int MapCount = 8;
    private static readonly Color ReadyLabel = Color.Hex(0x6AFF00);
    private static readonly string[] DifficultySaid =
    [
        "Difficulty changed to EASY",
        "Difficulty changed to MEDIUM",
        "Difficulty changed to HARD",
    ];

    /// <summary>The opponent plays the machine side.</summary>
    public bool isEnemyRob = true;

    /// <summary>The player, and so the map, is on the machine side.</summary>
    public bool isMapRob = true;

    [Copied]
    private bool isFowON;

    /// <summary>The chosen map's index from 0: 22 is map 23.</summary>
    [Copied]
    private int mapNumber = FirstMapIndex;

    /// <summary>The hand-over between scenes, which carries the chosen map.</summary>
    [Setting]
    public PalyaAtvezetoSCR? palyaAtvezetoSCR;

    /// <summary>The scene changer.</summary>
    [Setting]
    public LevelLoader? atvezSceneLoader;

    [Copied]
    private string langCode = Languages.English;

    [Copied]
    private int difficulty = LanguageFile.DefaultDifficulty;

    [Setting]
    public Slider? diffSlider;

    [Setting]
    public Label? feedBackText;

    [Setting]
    public Label? startBTNText;

    /// <summary>The buttons of maps 23 to 30, in order.</summary>
    [Setting]
    public Button?[] mapBTNs = new Button?[MapCount];

    [Setting]
    public Button? startBTN;

    [Setting]
    public Toggle? fowToggle;

    protected override void OnStart()
    {
        LoadDiff();
        LoadFoW();
    }

    /// <summary>The slider shows the stored difficulty; the language code is kept to be written back.</summary>
    public void LoadDiff()
    {
        World.Log.Info("diff loaded");
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (stored.langCode ?? Languages.English, stored.difficulty);
        diffSlider?.SetSilently(difficulty);
    }

    public void LoadFoW()
    {
        isFowON = World.Settings.Has(FowKey) && World.Settings.GetInt(FowKey) == 1;
        fowToggle?.SetSilently(isFowON);
    }

    public void PlayerTeamChanged(bool plRobE)
    {
        isMapRob = plRobE;
        SaveSettings();
        World.Log.Info(plRobE ? "player team set to FKX" : "player team set to VDM");
        Show(plRobE ? "Player team set to F.K.X." : "Player team set to V.D.M.");
    }

    public void EnemyTeamChanged(bool enRobE)
    {
        isEnemyRob = enRobE;
        SaveSettings();
        World.Log.Info(enRobE ? "enemy team set to FKX" : "enemy team set to VDM");
        Show(enRobE ? "Enemy team set to F.K.X." : "Enemy team set to V.D.M.");
    }

    public void FowChanged(bool isFow)
    {
        isFowON = isFow;
        SaveSettings();
        var said = isFow ? "Fog of war turned ON" : "Fog of war turned OFF";
        World.Log.Info(said);
        Show(said);
    }

    /// <summary>Every change stores all three flags, so the others keep the screen's current values.</summary>
    public void SaveSettings()
    {
        World.Settings.SetInt(EnemyRobKey, isEnemyRob ? 1 : 0);
        World.Settings.SetInt(MapRobKey, isMapRob ? 1 : 0);
        World.Settings.SetInt(FowKey, isFowON ? 1 : 0);
        World.Settings.Save();
    }

    /// <summary>A map button, by index from 0: its button locks, and the start opens.</summary>
    public void MAPselected(int mapNum)
    {
        mapNumber = mapNum;
        Show("MAP " + (mapNum + 1).ToString(CultureInfo.InvariantCulture) + " selected");
        startBTN?.Interactable = true;
        startBTNText?.Color = ReadyLabel;
        foreach (var button in mapBTNs)
            button?.Interactable = true;
        if (mapNum - FirstMapIndex is >= 0 and < MapCount && mapBTNs[mapNum - FirstMapIndex] is { } chosen)
            chosen.Interactable = false;
    }

    public void SaveDiff()
    {
        World.Log.Info("diff saved");
        if (LanguageFile.DifficultyAt(diffSlider?.Value ?? -1) is { } chosen)
        {
            difficulty = chosen;
            Show(DifficultySaid[chosen]);
        }

        if (!World.Data.Write(LanguageFile.Name, new LngChk { langCode = langCode, difficulty = difficulty }))
            World.Log.Error("The difficulty could not be written.");
    }

    /// <summary>The three flags are stored first, so the map never plays sides left from an earlier visit.</summary>
    public void StartMission()
    {
        SaveSettings();
        var side = isMapRob ? Side.Machine : Side.Bio;
        // A skirmish leaves the campaign's next mission to Continue.
        palyaAtvezetoSCR?.SaveSkirmishChoice(side, mapNumber.ToString(CultureInfo.InvariantCulture));
        atvezSceneLoader?.LoadLevel(isMapRob ? SceneAddresses.MachineVehicles + "2" : SceneAddresses.BioVehicles + "2");
    }

    public void BackToMainMenu() => atvezSceneLoader?.LoadLevelToStart();

    private void Show(string text) => feedBackText?.Text = text;
}
