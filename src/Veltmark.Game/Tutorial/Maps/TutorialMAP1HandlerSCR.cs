using Veltmark.Game.Command;
using Veltmark.Game.Text;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Tutorial map 1: driving, the second commander vehicle, the command view and the first kill. Each step shows its
/// task, prepares the scene and waits; its completion tidies up and calls the next step a moment later.
/// </summary>
public sealed class TutorialMAP1HandlerSCR : Component
{
    public const int Map = 1;
    private const float FirstStepAfter = 4;
    private const float CheckEvery = 1.5f;

    [Setting]
    public TtrlTaskPanelSCR taskPanelSCR = null!;

    [Setting]
    public TutorialLangAndTextsSCR langSCR = null!;

    [Setting]
    public TutorialHelperSCR ttrlHelperSCR = null!;

    [Setting]
    public TtrlJoyTaskSCR? joyTask1scr;

    [Setting]
    public SceneObject? RTSmodeBtnGO;

    [Setting]
    public SceneObject? RTSmodeBackBtnGO;

    [Setting]
    public SceneObject? chKirSwitchBtnGO;

    [Setting]
    public SceneObject? joyStick;

    [Setting]
    public SceneObject? rtsCamTartoGO;

    /// <summary>The arrows that lead to the first box.</summary>
    [Setting]
    public SceneObject? nyilakAdobozigContainer;

    /// <summary>The arrows that lead to the enemy.</summary>
    [Setting]
    public SceneObject? nyilakAzEnemyigContainer;

    /// <summary>The camera's detector, hung under the command view's camera in step 6.</summary>
    [Setting]
    public SceneObject? camErzCubeGO;

    /// <summary>The detector at the enemy, which the camera's detector must reach.</summary>
    [Setting]
    public SceneObject? enErzCubeGO;

    [Setting]
    public SceneObject? noGoZone1GO;

    [Setting]
    public SceneObject? noGoZone2GO;

    /// <summary>The pictures of a sign and of a path that go with step 2.</summary>
    [Setting]
    public Asset<Texture> reklamTablaKep;

    [Setting]
    public Asset<Texture> osvenyKep;

    [Setting]
    public SceneObject? enBuggy;

    /// <summary>The zone of step 4, which waits switched off until the step, so that it cannot run ahead of it.</summary>
    [Setting]
    public SceneObject? shotZoneGO;

    /// <summary>The command-view and back buttons answer only while this is set.</summary>
    [Copied]
    private bool lookButtonsAnswer = true;

    /// <summary>Set once step 5 has shown the command view's button.</summary>
    [Copied]
    private bool viewButtonShown;

    public void FirstTask()
    {
        World.Log.Info("----- MAP HANDLER FirstTask() -----");
        Say(1);
        RTSmodeBtnGO?.Active = false;
        chKirSwitchBtnGO?.Active = false;
        joyTask1scr?.Enabled = true;
        ttrlHelperSCR.KarikazdBe2D(joyStick, 3, 0, 0);
    }

    public void FirstTaskCompleted()
    {
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(1, SecondTask);
    }

    public void SecondTask()
    {
        taskPanelSCR.TextAndImg(langSCR.GiveNextTastText(Map, 2), reklamTablaKep, osvenyKep);
        nyilakAdobozigContainer?.Active = true;
    }

    public void SecondTaskCompleted()
    {
        nyilakAdobozigContainer.IfAlive()?.Destroy();
        After(0.3f, ThirdTask);
    }

    public void ThirdTask()
    {
        chKirSwitchBtnGO?.Active = true;
        ttrlHelperSCR.KarikazdBe2D(chKirSwitchBtnGO, 1.35f, 0, 5);
    }

    /// <summary>Bound to the commander switch; it counts only once step 3 has shown the switch.</summary>
    public void ThirdTaskCompleted()
    {
        if (chKirSwitchBtnGO?.Get<Button>() is not { Interactable: true } button || IsPending(NegyedikTask))
            return;

        ttrlHelperSCR.SzuntesdMegAkarikat();
        // The second vehicle is the one to drive from here on.
        After(0, () => button.Interactable = false);
        After(0.8f, NegyedikTask);
    }

    public void NegyedikTask()
    {
        Say(4);
        foreach (var shown in (SceneObject?[])[noGoZone1GO, noGoZone2GO, shotZoneGO])
            shown.IfAlive()?.Active = true;
    }

    public void NegyedikTaskCompleted() { }

    public void OtodikTask()
    {
        Say(5);
        viewButtonShown = true;
        RTSmodeBtnGO?.Active = true;
        ttrlHelperSCR.KeretezdBe2D(RTSmodeBtnGO, 1, 0.6f, 0, 0);
        Listen(RTSmodeBtnGO, OtodikTaskCompleted);
    }

    public void OtodikTaskCompleted()
    {
        Unlisten(RTSmodeBtnGO, OtodikTaskCompleted);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        noGoZone2GO.IfAlive()?.Destroy();
        SetLookButtons(false);
        nyilakAzEnemyigContainer?.Active = true;
        After(0.3f, HatodikTask);
    }

    public void HatodikTask()
    {
        Say(6);
        enErzCubeGO?.Active = true;
        if (camErzCubeGO is { } cube && rtsCamTartoGO is { } holder)
        {
            cube.SetParent(holder, keepWorldPose: false);
            cube.LocalPosition = Vector3.Zero;
            cube.Active = true;
        }

        noGoZone1GO.IfAlive()?.Destroy();
    }

    public void HatodikTaskCompleted()
    {
        nyilakAzEnemyigContainer.IfAlive()?.Destroy();
        camErzCubeGO.IfAlive()?.Destroy();
        enErzCubeGO.IfAlive()?.Destroy();
        After(0.3f, HetedikTask);
    }

    public void HetedikTask()
    {
        Say(7);
        ttrlHelperSCR.KeretezdBe2D(RTSmodeBackBtnGO, 1, 0.6f, 0, 0);
        SetLookButtons(true);
        Listen(RTSmodeBackBtnGO, HetedikTaskCompleted);
    }

    public void HetedikTaskCompleted()
    {
        Unlisten(RTSmodeBackBtnGO, HetedikTaskCompleted);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(0.8f, NyolcadikTask);
    }

    public void NyolcadikTask()
    {
        Say(8);
        Every(CheckEvery, CheckObjectExistence, first: 0);
    }

    public void CheckObjectExistence()
    {
        if (enBuggy.Exists())
            return;

        Cancel(CheckObjectExistence);
        NyolcadikTaskCompleted();
    }

    public void NyolcadikTaskCompleted() => After(0.3f, KilencedikTask);

    public void KilencedikTask() => Say(9);

    protected override void OnCreate()
    {
        World.Log.Info("----- MAP HANDLER START() -----");
        After(FirstStepAfter, FirstTask);
        RTSmodeBtnGO?.Active = false;
        chKirSwitchBtnGO?.Active = false;
    }

    /// <summary>
    /// The battle's opening glide shows the command view's button when it brings the camera home, a moment after the
    /// map starts: until step 5 asks for it, it stays hidden, so that the first lessons find the commander driven.
    /// </summary>
    protected override void OnFrame()
    {
        if (!viewButtonShown)
            RTSmodeBtnGO?.Active = false;
    }

    private void Say(int task) => taskPanelSCR.OnlyText(langSCR.GiveNextTastText(Map, task));

    private void SetLookButtons(bool answer)
    {
        lookButtonsAnswer = answer;
        foreach (var control in (SceneObject?[])[RTSmodeBtnGO, RTSmodeBackBtnGO])
            control?.Get<Button>()?.Interactable = answer;
    }

    private static void Listen(SceneObject? control, Action completion) =>
        control?.Get<Button>()?.Clicked.Add(completion);

    private static void Unlisten(SceneObject? control, Action completion) =>
        control?.Get<Button>()?.Clicked.Remove(completion);
}
