using System.Globalization;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Flow;

/// <summary>
/// The results of a won mission as a show: the time, three tubes that fill while their counts run up (XP, money,
/// kills), then the objectives row by row. Continue leads to the upgrades, or after the last mission to its end.
/// </summary>
public sealed partial class MissionCompletedSceneSCR : Component
{
    public const string Mark = "<sprite index=0>";

    private const float MainTitleAfter = 0.1f;
    private const float ObjectiveTitlesAfter = 0.5f;
    private const float XpTitleAfter = 3.3f;
    private const float FirstTubeAfter = 4.3f;
    private const float NextTitleAfter = 1;

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Copied]
    private float gameTime;

    [field: Copied]
    public float collectedXP { get; private set; }

    [Copied]
    private int collectedMoney;

    [Copied]
    private int killedEnemys;

    [Copied]
    private bool[] bonusObj = new bool[5];

    [Copied]
    private string?[] bonusObjStr = new string?[5];

    [Copied]
    private int osszBonusObjNumPalyan;

    [Copied]
    private bool[] secretObj = new bool[3];

    [Copied]
    private string?[] secretObjStr = new string?[3];

    [Copied]
    private int osszSecretObjNumPalyan;

    [Copied]
    private List<string?> bonusObjArray = [];

    [Copied]
    private List<bool> bonusObjBoolArray = [];

    [Copied]
    private List<bool> secretObjBoolNumArray = [];

    [Setting]
    public Label gameTimeText = null!;

    /// <summary>The counters of the three tubes: XP, money, kills.</summary>
    [Setting]
    public Label[] counterTexts = [];

    [Setting]
    public Label bonusObjText = null!;

    [Setting]
    public Label secretObjText = null!;

    /// <summary>The bonus rows with their titles, and the secret ones.</summary>
    [Setting]
    public Widget? bonusGroup;

    [Setting]
    public Widget? secretGroup;

    /// <summary>The fillings of the three tubes, and their skip buttons.</summary>
    [Setting]
    public Widget[] tubeFillings = [];

    [Setting]
    public Button[] kemcsoBTN = [];

    /// <summary>A wave battle's word on how long it held, which stands in the main title and goes with a saved record.</summary>
    public string? Verdict { get; private set; }

    /// <summary>The titles that type themselves: main, XP, money, kills, objectives, bonus, secret.</summary>
    [Setting]
    public TypeWriterEffect[] titles = [];

    /// <summary>"Count rate": per second, shared by the tubes.</summary>
    [Copied]
    private float felszamIdokoz;

    /// <summary>"Where the count stands in per cent of the tube".</summary>
    [Copied]
    private float holTartASzamolasCsoSzazalekban;

    [Copied]
    private float[] countNum = new float[3];

    [field: Copied]
    public int[] valosCountNum { get; private set; } = new int[3];

    /// <summary>"Does it wait for the end": the tube's skip button was used.</summary>
    [Copied]
    private bool[] meVarjaAVeget = new bool[3];

    /// <summary>"Did it wait for the end": the tube's count reached its target by itself.</summary>
    [Copied]
    private bool[] meVartaAVeget = new bool[3];

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_missionCompl? soundManagerSCR;

    private enum Title
    {
        Main,
        Xp,
        Money,
        Kills,
        Objectives,
        Bonus,
        Secret,
    }

    private float[] Targets => [collectedXP, collectedMoney, killedEnemys];

    /// <summary>The continue button: after the last mission its end, after a skirmish the menu, else the upgrades.</summary>
    public void MehetTovabb()
    {
        // The generated skirmish map leaves the closing screen's index behind it: a skirmish never closes the campaign.
        if (palyaAtvezetoSCR.hanyasPalya == MapIndex.Closing.Text && !CameFromSkirmish)
            atvezSceneLoader.LoadLevelToAtvezeto();
        else if (
            !int.TryParse(palyaAtvezetoSCR.hanyasPalya, CultureInfo.InvariantCulture, out var index)
            || index > MapNumber.LastMission
            || CameFromSkirmish
        )
            atvezSceneLoader.LoadLevelToStart();
        else
            atvezSceneLoader.LoadLevel(SceneAddresses.CommanderUpgrade);
    }

    public void BackToMain() => atvezSceneLoader.LoadLevelToStart();

    public void CsoFeltElo() => StartTube(0);

    public void CsoFeltElo2()
    {
        StartTube(1);
    }

    public void CsoFeltElo3() => StartTube(2);

    public void NeVardMegAVeget() => Skip(0);

    public void NeVardMegAVeget2() => Skip(1);

    public void NeVardMegAVeget3() => Skip(2);

    public void KemcsoHangIN() => soundManagerSCR?.KemcsoInHangja();

    public void KemcsoHangOUT() => soundManagerSCR?.KemcsoOutHangja();

    protected override void OnCreate() => After(MainTitleAfter, titles[(int)Title.Main].IrjaKi);

    protected override void OnStart()
    {
        Rest();
        palyaAtvezetoSCR.LoadMelyikPalyaVoltMissionCompleted();
        CopyResults();
        CameFromSkirmish = gameTime <= 0;
        if (CameFromSkirmish)
            TakeSkirmishResults();
        var time = (int)MathF.Floor(gameTime);
        gameTimeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", time / 60, time % 60);
        foreach (var counter in counterTexts)
            counter.Text = "0";

        ShowOnlyTheMapsObjectives();
        // The titles stand over the rows to come; a map without such objectives shows neither.
        bonusObjText.Text = osszBonusObjNumPalyan > 0 ? "Bonus Objects" : "";
        TitleOf(Title.Bonus).Kesleltetes(ObjectiveTitlesAfter);
        bonusObjArray = [.. bonusObjStr.Take(osszBonusObjNumPalyan)];
        bonusObjBoolArray = [.. bonusObj.Take(osszBonusObjNumPalyan)];
        secretObjText.Text = osszSecretObjNumPalyan > 0 ? "Secret Objects" : "";
        TitleOf(Title.Secret).Kesleltetes(ObjectiveTitlesAfter);
        secretObjBoolNumArray = [.. secretObj.Take(osszSecretObjNumPalyan)];
        After(FirstTubeAfter, CsoFeltElo);
        TitleOf(Title.Xp).Kesleltetes(XpTitleAfter);
    }

    private void CopyResults()
    {
        var from = palyaAtvezetoSCR;
        (gameTime, collectedXP, collectedMoney, killedEnemys) = (
            from.gameTime,
            from.collectedXP,
            from.collectedMoney,
            from.killedEnemys
        );
        (bonusObj, bonusObjStr, osszBonusObjNumPalyan) = (from.bonusObj, from.bonusObjStr, from.osszBonusObjNumPalyan);
        (secretObj, secretObjStr, osszSecretObjNumPalyan) = (
            from.secretObj,
            from.secretObjStr,
            from.osszSecretObjNumPalyan
        );
    }

    /// <summary>A map without bonus or secret objectives shows no rows of them, and one with neither no objectives at all.</summary>
    private void ShowOnlyTheMapsObjectives()
    {
        var (bonus, secret) = (osszBonusObjNumPalyan > 0, osszSecretObjNumPalyan > 0);
        bonusGroup?.Object.Active = bonus;
        secretGroup?.Object.Active = secret;
        if (!bonus && !secret && missionOnly is [var objectives, ..])
            objectives.Object.Active = false;
    }

    /// <summary>The won skirmish's own figures, once; it has no objectives and no report to show.</summary>
    private void TakeSkirmishResults()
    {
        foreach (var part in missionOnly)
            part.Object.Active = false;
        if (World.Shared<SkirmishResults>().Take() is not { } won)
            return;

        (gameTime, collectedXP, collectedMoney, killedEnemys) = (won.Time, won.Xp, won.Money, won.Kills);
        Verdict = won.Verdict;
        // The title types itself a moment later: what it types must be the verdict too, or it types over it.
        if (Verdict is not null && titles.Length > 0)
            (TitleOf(Title.Main).ideIrjaKi.Text, TitleOf(Title.Main).effektelendoSzoveg) = (Verdict, Verdict);
    }

    private TypeWriterEffect TitleOf(Title title) => titles[(int)title];
}
