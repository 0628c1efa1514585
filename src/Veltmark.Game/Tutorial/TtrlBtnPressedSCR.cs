using Veltmark.Game.Flow;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// A lesson's press checker on the control that the lesson teaches. It answers only while its own step is the
/// current one, so a control pressed early or out of order neither skips a lesson nor uses the checker up.
/// </summary>
public sealed class TtrlBtnPressedSCR : Component
{
    [Setting]
    public TutorialFoVezerloSCR ttrleFoVezSCR = null!;

    /// <summary>The step that this press completes.</summary>
    [Setting]
    public int ownStep;

    /// <summary>Seconds of game time between the press and the completion.</summary>
    [Setting]
    public float delay = 1;

    /// <summary>The control stops answering once pressed, as the commander switch of its lesson does.</summary>
    [Setting]
    public Button? disables;

    /// <summary>"Production time": a production button completes its step once the unit is out, and 3 s more.</summary>
    [Setting]
    public float gyartasIdo = -1;

    /// <summary>The checker stays after its step, as the commander switch's does.</summary>
    [Setting]
    public bool stays;

    /// <summary>A clear button laid over a panel goes with its checker, so that the panel's own buttons answer again.</summary>
    [Setting]
    public bool removesObject;

    private bool pressed;

    public bool IsOwnStep => ttrleFoVezSCR.actTaskNUM == ownStep;

    public void BtnPressed()
    {
        if (pressed || !IsOwnStep)
            return;

        pressed = true;
        disables?.Interactable = false;
        if (gyartasIdo >= 0)
        {
            ttrleFoVezSCR.taskTextRov?.Text = "Wait..";
            After(gyartasIdo + 3, DelayedEsemeny);
            return;
        }

        ttrleFoVezSCR.SzuntesdMegAkarikat();
        if (delay > 0)
            After(delay, DelayedEsemeny);
        else
            DelayedEsemeny();
    }

    public void DelayedEsemeny()
    {
        ttrleFoVezSCR.TaskCompleted(true);
        if (removesObject)
            Object.Destroy();
        else if (!stays)
            Destroy();
    }

    protected override void OnStart() => Object.Get<Button>()?.Clicked.Bind(BtnPressed);
}

/// <summary>
/// "Which red button was pressed": one of the three numbered buttons of a team's or a bookmark's choice. The
/// chosen number is kept for the next lessons, and only its own recall button still completes a step.
/// </summary>
public sealed class TtrlCreateTeamBTNpressedVmelyikSCR : Component
{
    [Setting]
    public TutorialFoVezerloSCR ttrleFoVezSCR = null!;

    [Setting]
    public int ownStep;

    /// <summary>This button's number, 1 to 3.</summary>
    [Setting]
    public int ezHanyas;

    /// <summary>The press checkers of recall buttons 1 to 3.</summary>
    [Setting]
    public List<TtrlBtnPressedSCR> btnPressedSCRs = [];

    /// <summary>The other two choices, which go with this one.</summary>
    [Setting]
    public List<TtrlCreateTeamBTNpressedVmelyikSCR> masikSCRs = [];

    public void PirosGombLenyomva()
    {
        if (ttrleFoVezSCR.actTaskNUM != ownStep)
            return;

        foreach (var (index, recall) in btnPressedSCRs.Index())
            if (index + 1 != ezHanyas)
                recall.Destroy();
        ttrleFoVezSCR.ChoseTeam(ezHanyas);
        foreach (var other in masikSCRs)
            other.Destroy();
        Destroy();
        ttrleFoVezSCR.TaskCompleted(true);
    }

    protected override void OnStart() => Object.Get<Button>()?.Clicked.Bind(PirosGombLenyomva);
}

/// <summary>"Last question": the faction that the player goes on with, and the campaign map.</summary>
public sealed class ttrlLastQuestionSCR : Component
{
    public const string Bio = "MUT";
    public const string Machine = "ROB";

    /// <summary>"Bio or machine".</summary>
    [Copied]
    private string mutVagyRob = "";

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    public void MutantChoosed() => Choose(Bio);

    public void RobotChoosed() => Choose(Machine);

    private void Choose(string faction)
    {
        Time.Scale = 1;
        mutVagyRob = faction;
        palyaAtvezetoSCR.SaveMelyikPalyaVoltNulladik(faction);
        atvezSceneLoader.LoadLevel(SceneAddresses.CampaignMap);
    }
}
