using System.Globalization;
using Veltmark.Game.Flow;
using Veltmark.Game.Text;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// A side's option panel: it keeps the eleven skirmish options current while the player sets them, writes the summary
/// and hands the chosen map over to the vehicle selection. The machine panel; the bio one is this under its own names.
/// </summary>
public class SkirmishPresetSCR() : SkirmishValues
{
    public const string MachineTeam = "F.K.X.";
    public const string BioTeam = "V.D.M.";
    private const string Break = " <br>";

    /// <summary>What a building's switch says on the panel and in the summary.</summary>
    private sealed record SwitchLines(string On, string Off, string SummaryOn, string SummaryOff);

    private static readonly SwitchLines FactoryLines = new(
        "Factory: ON",
        "Factory: OFF",
        "Factory: ON <br>",
        "Factory: OFF <br>"
    );
    private static readonly SwitchLines SupplyLines = new(
        "Supply center: ON",
        "Supply center: OFF",
        "Supply: ON <br>",
        "Supply: OFF <br>"
    );
    private static readonly SwitchLines SiloLines = new(
        "Rocket silo: ON",
        "Rocket silo: OFF",
        "Rocket silo: ON <br>",
        "Rocket silo: OFF <br>"
    );

    /// <summary>The campaign maps that each side may fight a skirmish on, once the campaign has been played.</summary>
    private static readonly int[] MachineMaps = [3, 6, 7, 15];
    private static readonly int[] BioMaps = [1, 2, 7, 9, 10, 12, 17];

    [Setting]
    public LevelLoader? atvezSceneLoader;

    [Setting]
    public PalyaAtvezetoSCR? palyaAtvezSCR;

    [Setting]
    public Label? enTypeSelectedText;

    [Setting]
    public Label? robFactoryText;

    [Setting]
    public Label? robSupplyText;

    [Setting]
    public Label? robArtyText;

    [Setting]
    public Label? robMoneyText;

    [Setting]
    public Label? robMoneyPerBText;

    [Setting]
    public Label? robRadarText;

    [Setting]
    public Label? robEnTechLvlText;

    [Setting]
    public Label? robEnAttckText;

    [Setting]
    public Label? robEnHardingText;

    [Setting]
    public Label? robMapText;

    [Setting]
    public Label? robDiffText;

    [Setting]
    public Label? finalizeText;

    [Setting]
    public Toggle? robFactoryToggle;

    [Setting]
    public Toggle? robSupplyToggle;

    [Setting]
    public Toggle? robArtyToggle;

    [Setting]
    public Toggle? robMoneyToggle;

    [Setting]
    public Toggle? robRadarToggle;

    [Setting]
    public Slider? robMoneySlider;

    [Setting]
    public Slider? robMoneyPerBSlider;

    [Setting]
    public Slider? robRadarSlider;

    [Setting]
    public Slider? robEnTechLvlSlider;

    [Setting]
    public Slider? robEnAttckSlider;

    [Setting]
    public Slider? robEnHardingSlider;

    [Setting]
    public Slider? robDiffSlider;

    [Setting]
    public SceneObject? startRobBTN;

    [Setting]
    public SceneObject? startMutBTN;

    /// <summary>The enemy's side in the last summary.</summary>
    [Copied]
    private string enType = "";

    /// <summary>The language read at the start, written back unchanged with the difficulty.</summary>
    [Copied]
    private string langCode = Languages.English;

    /// <summary>The campaign maps open to choose, by map number; the generated map is always open.</summary>
    [Copied]
    private Dictionary<int, bool> openMaps = [];

    protected SkirmishPresetSCR(Side side)
        : this() => PlayerSide = side;

    public Side PlayerSide { get; } = Side.Machine;

    protected override void OnStart() => LoadUnlockedMaps();

    /// <summary>The side's campaign maps open once the campaign list exists; the bio side's first needs its own win.</summary>
    public void LoadUnlockedMaps()
    {
        var list = World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName);
        openMaps.Clear();
        foreach (var map in PlayerSide == Side.Machine ? MachineMaps : BioMaps)
            openMaps[map] = list is not null && (PlayerSide == Side.Machine || map != 1 || list.mut[1] == 1);
        openMaps[GeneratedMap] = true;
        GetTheDifficulty();
    }

    public void RobEnSelected()
    {
        enemyIsRob = 1;
        enTypeSelectedText?.Text = "Enemy Type: F.K.X.";
    }

    public void MutEnSelected()
    {
        enemyIsRob = 0;
        enTypeSelectedText?.Text = "Enemy Type: V.D.M.";
    }

    public void RobFactToggleChgd() => isFactory = Switched(robFactoryToggle, robFactoryText, FactoryLines);

    public void RobSupplyToggleChgd() => isSupply = Switched(robSupplyToggle, robSupplyText, SupplyLines);

    public void RobArtyToggleChgd() => isArty = Switched(robArtyToggle, robArtyText, SiloLines);

    public void RobMoneyToggleChgd()
    {
        var on = robMoneyToggle?.IsOn == true;
        robMoneySlider?.Interactable = on;
        robMoneyPerBSlider?.Interactable = on;
        var (caption, off) =
            PlayerSide == Side.Machine
                ? ("Money centers: ", "Money centers: OFF")
                : ("Money boxes: ", "Money boxes: OFF");
        (isMoneyC, isMoneyPerB) = on ? (Whole(robMoneySlider), 5 * Whole(robMoneyPerBSlider)) : (0, 0);
        robMoneyText?.Text = on ? caption + Number(isMoneyC) : off;
        robMoneyPerBText?.Text = on ? "Money: " + Number(isMoneyPerB) : "Money: OFF";
    }

    public void RobRadarToggleChgd()
    {
        robRadarSlider?.Interactable = robRadarToggle?.IsOn == true;
        RobRadarSliderChgd();
    }

    /// <summary>
    /// The count's line; the bio panel's names its buildings by the screen it stands on, money centres on the set-up
    /// and money boxes anywhere else.
    /// </summary>
    public virtual void RobMoneySliderChgd() =>
        isMoneyC = Counted(robMoneyToggle, robMoneySlider, robMoneyText, "Money centers: ", "OFF", 1);

    public void RobMoneyPerBuildingChgd() =>
        isMoneyPerB = Counted(robMoneyToggle, robMoneyPerBSlider, robMoneyPerBText, "Money: ", "OFF ", 5);

    public void RobRadarSliderChgd() =>
        isRadar = Counted(robRadarToggle, robRadarSlider, robRadarText, "Radars: ", "OFF", 1);

    public void RobEnemyTechLevelChgd() =>
        enTchLvl = Show(robEnTechLvlSlider, robEnTechLvlText, "Enemy tech level: ", "", enTchLvl);

    public void RobEnemyAttackIntevalChgd() =>
        enAttckWave = Show(robEnAttckSlider, robEnAttckText, "Attacks every ", " sec", enAttckWave);

    public void RobEnemyAttackHardneingChgd() =>
        enAttckHarding = Show(robEnHardingSlider, robEnHardingText, "Hardening every ", ". wave", enAttckHarding);

    /// <summary>A map button: the generated map, or a campaign map of this side once it is open.</summary>
    public void MAPselect(int mapSorSzama)
    {
        if (!openMaps.TryGetValue(mapSorSzama, out var open))
            return;

        if (!open)
        {
            robMapText?.Text = "Unlock in story mode";
            return;
        }

        mapNum = mapSorSzama;
        robMapText?.Text = "MAP: " + Number(mapSorSzama);
    }

    public void GetTheDifficulty()
    {
        var stored = LanguageFile.Stored(World.Data);
        langCode = stored?.langCode ?? Languages.English;
        var difficulty = stored?.difficulty ?? LanguageFile.DefaultDifficulty;
        robDiffSlider?.Value = difficulty;
        if (DifficultyName(difficulty) is { } name)
            robDiffText?.Text = "Difficulty: " + name;
    }

    public void SetTheDifficulty()
    {
        var difficulty = LanguageFile.DifficultyAt(robDiffSlider?.Value ?? 1);
        if (difficulty is { } chosen)
            robDiffText?.Text = "Difficulty: " + DifficultyName(chosen);
        World.Data.Write(LanguageFile.Name, new LngChk { langCode = langCode, difficulty = difficulty ?? 1 });
    }

    /// <summary>Writes the summary from the controls and shows this side's start button.</summary>
    public void StartTheStart()
    {
        enType = EnemyIsMachine ? MachineTeam : BioTeam;
        var text = $"Team: {(PlayerSide == Side.Machine ? MachineTeam : BioTeam)} <br>Enemy: {enType}<br>";
        (isFactory, isSupply, isArty) = (On(robFactoryToggle), On(robSupplyToggle), On(robArtyToggle));
        text += Summary(isFactory, FactoryLines) + Summary(isSupply, SupplyLines) + Summary(isArty, SiloLines);
        if (robMoneyToggle?.IsOn == true)
        {
            (isMoneyC, isMoneyPerB) = (Whole(robMoneySlider), 5 * Whole(robMoneyPerBSlider));
            text += $"Money centers: {Number(isMoneyC)}{Break}";
            if (PlayerSide == Side.Machine)
                text += $"Money in bulidings: {Number(isMoneyPerB)}{Break}";
        }
        else
        {
            (isMoneyC, isMoneyPerB) = (0, 0);
            text += "Money centers: OFF <br>";
        }

        isRadar = robRadarToggle?.IsOn == true ? Whole(robRadarSlider) : 0;
        text += robRadarToggle?.IsOn == true ? $"Radar stations: {Number(isRadar)}{Break}" : "Radar stations: OFF <br>";
        enTchLvl = Kept(robEnTechLvlSlider, enTchLvl);
        text += Enemy(robEnTechLvlSlider, enTchLvl, "Enemy Tech Level: ");
        enAttckWave = Kept(robEnAttckSlider, enAttckWave);
        text += Enemy(robEnAttckSlider, enAttckWave, "Enemy Attacks: ");
        enAttckHarding = Kept(robEnHardingSlider, enAttckHarding);
        text += Enemy(robEnHardingSlider, enAttckHarding, "Enemy hardening: ");
        if (mapNum == 0)
            mapNum = GeneratedMap;
        text += $"Map: {Number(mapNum)}{Break}";
        finalizeText?.Text = text;
        startMutBTN?.Active = PlayerSide == Side.Bio;
        startRobBTN?.Active = PlayerSide == Side.Machine;
    }

    /// <summary>
    /// Once this side's summary is shown, an option changed after it writes it again, so that it says what Start
    /// starts; before that, nothing is written.
    /// </summary>
    public void SummaryFollows()
    {
        if ((PlayerSide == Side.Machine ? startRobBTN : startMutBTN)?.Active == true)
            StartTheStart();
    }

    /// <summary>Records the map in the hand-over and opens the side's vehicle selection.</summary>
    public void GoToNextScene()
    {
        // Whichever map it plays on, a skirmish leaves the campaign's next mission to Continue.
        palyaAtvezSCR?.SaveSkirmishChoice(PlayerSide, Number(mapNum - 1));
        atvezSceneLoader?.LoadLevel(
            (PlayerSide == Side.Machine ? SceneAddresses.MachineVehicles : SceneAddresses.BioVehicles) + "2"
        );
    }

    /// <summary>The name of a difficulty as the screens show it; none for a value off the scale.</summary>
    public static string? DifficultyName(int difficulty) =>
        difficulty switch
        {
            0 => "Easy",
            1 => "Medium",
            2 => "Hard",
            _ => null,
        };

    private static float Switched(Toggle? toggle, Label? text, SwitchLines lines)
    {
        var on = toggle?.IsOn == true;
        text?.Text = on ? lines.On : lines.Off;
        return on ? 1 : 0;
    }

    /// <summary>A slider's count on its line while its switch is on, and its off word while it is not.</summary>
    protected static float Counted(Toggle? toggle, Slider? slider, Label? text, string caption, string off, int factor)
    {
        if (toggle?.IsOn != true)
        {
            text?.Text = caption + off;
            return 0;
        }

        var value = factor * Whole(slider);
        text?.Text = caption + Number(value);
        return value;
    }

    private static float Show(Slider? slider, Label? text, string before, string after, float value)
    {
        if (slider is null)
            return value;

        text?.Text = before + Number(Whole(slider)) + after;
        return Whole(slider);
    }

    private static float On(Toggle? toggle) => toggle?.IsOn == true ? 1 : 0;

    private static string Summary(float value, SwitchLines lines) => value == 1 ? lines.SummaryOn : lines.SummaryOff;

    /// <summary>A slider's whole value; without a slider, the value kept.</summary>
    private static float Kept(Slider? slider, float value) => slider is null ? value : Whole(slider);

    private static string Enemy(Slider? slider, float value, string caption) =>
        slider is null ? "" : caption + Number(value) + Break;

    protected static float Whole(Slider? slider) => MathF.Floor(slider?.Value ?? 0);

    protected static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
