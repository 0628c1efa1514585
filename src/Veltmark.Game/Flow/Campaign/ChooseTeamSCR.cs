using Veltmark.Game.Tutorial;

namespace Veltmark.Game.Flow;

/// <summary>"Choose team": starts a new campaign, after the tutorial if the player has not passed it.</summary>
public sealed class ChooseTeamSCR : Component
{
    [field: Copied]
    public string mutVagyRob { get; private set; } = "";

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SceneObject feedBackPanelMut = null!;

    [Setting]
    public SceneObject feedBackPanelRob = null!;

    [Setting]
    public SceneObject pleaseWaitCanvas = null!;

    [Setting]
    public SceneObject chooseTeamCanvas = null!;

    [Copied]
    private bool isTutorialStarted;

    [field: Copied]
    public bool isTutorialCompleted { get; private set; }

    /// <summary>The new-game button: the faction panel, or the tutorial for one who never had a first launch.</summary>
    public void LoadTutorialVoltEElkezdveFirstStart()
    {
        if (World.Data.Exists(FirstOpen.FileName))
        {
            isTutorialStarted = FirstOpen.HasHappened(World.Data);
            chooseTeamCanvas.Active = true;
        }
        else
        {
            pleaseWaitCanvas.Active = true;
            LoadTutorial();
        }
    }

    public void TutorialChkRob() => Check(Side.Machine);

    public void TutorialChkMut() => Check(Side.Bio);

    public void LoadCyborg() => Start(Side.Machine);

    public void LoadMutant() => Start(Side.Bio);

    public void LoadTutorial() => atvezSceneLoader.LoadLevel(TutorialOf(World.Catalog)!);

    /// <summary>
    /// The first launch's guided battle, whose end records the tutorial as done; the first tutorial map only while
    /// there is no such battle, since a map alone never lifts the reminder. None without either.
    /// </summary>
    public static string? TutorialOf(Catalog catalog) =>
        catalog.HasScene(SceneAddresses.FirstTutorial) ? SceneAddresses.FirstTutorial
        : catalog.HasScene(SceneAddresses.FirstMapTutorial) ? SceneAddresses.FirstMapTutorial
        : null;

    public void BeforeStartRob() => feedBackPanelRob.Active = true;

    public void BeforeStartMut() => feedBackPanelMut.Active = true;

    public void BackToMain() => World.Loader.LoadScene(SceneAddresses.Start);

    private void Check(Side side)
    {
        isTutorialStarted = FirstOpen.HasHappened(World.Data);
        if (!isTutorialStarted)
        {
            LoadTutorial();
            return;
        }

        isTutorialCompleted = TtrCompl.IsDone(World.Data);
        if (isTutorialCompleted)
            Start(side);
        else
            (side == Side.Bio ? feedBackPanelMut : feedBackPanelRob).Active = true;
    }

    private void Start(Side side)
    {
        mutVagyRob = side.Code;
        palyaAtvezetoSCR.SaveMelyikPalyaVoltNulladik(mutVagyRob);
        atvezSceneLoader.LoadLevel(SceneAddresses.CampaignMap);
    }
}
