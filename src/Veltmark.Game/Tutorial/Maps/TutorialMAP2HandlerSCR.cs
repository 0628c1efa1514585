using Veltmark.Game.Enemy;
using Veltmark.Game.Text;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Tutorial map 2: reach the allies, select them, keep them as team 1 and recall it, send it on, clear the way with
/// the commander's gun, and lead the team from the command view against two enemies. A button's press counts only
/// from the start of the step that asks for it, so that an early press cannot start two chains at once.
/// </summary>
public sealed partial class TutorialMAP2HandlerSCR : Component
{
    public const int Map = 2;
    private const float Next = 0.3f;
    private const float TurnPerSecond = 90;

    [Setting]
    public TtrlTaskPanelSCR taskPanelSCR = null!;

    [Setting]
    public TutorialLangAndTextsSCR langSCR = null!;

    [Setting]
    public TutorialHelperSCR ttrlHelperSCR = null!;

    [Setting]
    public Ttrl2SelectOneCheckerSCR? selectOneCheckerSCR;

    [Setting]
    public Ttrl2BarrelCheckerSCR? barrelCheckerSCR;

    [Setting]
    public Ttrl2Allied1stDestinSCR? alliedFirstDestinationSCR;

    [Setting]
    public EnemyCommanderSCR? enCommVezSCR;

    [Setting]
    public Button? deselectBTN;

    [Setting]
    public Button? rtsModeBTN;

    /// <summary>The driving camera's rotator, turned back to the north after step 1.</summary>
    [Setting]
    public SceneObject? camRotGO;

    [Setting]
    public SceneObject? makeTeamBtnGO;

    [Setting]
    public SceneObject? save1TeamBtnGO;

    [Setting]
    public SceneObject? load1TeamBtnGO;

    [Setting]
    public SceneObject? shootBarrelsCanvasGO;

    [Setting]
    public SceneObject? moveRTScamCanvasGO;

    [Setting]
    public SceneObject? kill1stEnemyCanvasGO;

    [Setting]
    public SceneObject? rtsCamTartoGO;

    [Setting]
    public SceneObject? alliedDestination2GO;

    [Setting]
    public SceneObject? endTablaGyujtoGO;

    [Setting]
    public SceneObject? rtsCamDetectorGO;

    [Setting]
    public SceneObject? rtsCamSignalGO;

    [Setting]
    public SceneObject? enemy1GObus;

    [Setting]
    public SceneObject? enemy2GObuggy;

    /// <summary>Where the bus stood when the map started; the buggy drives there.</summary>
    [Copied]
    private Vector3 busPos;

    /// <summary>The heading that the camera's rotator turns through; none while it stands.</summary>
    private float? turning;

    /// <summary>The rotator's pitch and roll, which the turn keeps.</summary>
    private Quaternion tilt = Quaternion.Identity;

    protected override void OnStart()
    {
        deselectBTN?.Interactable = false;
        rtsModeBTN?.Interactable = false;
        After(1, FirstTask);
        busPos = enemy1GObus?.Position ?? Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (turning is not { } heading || camRotGO is not { } rotator)
            return;

        var difference = Maths.DeltaAngle(heading, 0);
        var step = TurnPerSecond * Time.Delta;
        heading =
            MathF.Abs(difference) <= 0.01f || MathF.Abs(difference) < step
                ? 0
                : heading + MathF.Sign(difference) * step;
        // Only the heading turns: the pitch and roll stay as they were.
        rotator.LocalRotation = Quaternion.FromHeading(heading) * tilt;
        turning = heading == 0 ? null : heading;
    }

    /// <summary>Turns the camera's rotator back to heading 0, the short way round, as the game runs.</summary>
    public void ResetCameraYaw()
    {
        if (camRotGO is not { } rotator)
            return;

        var heading = rotator.LocalRotation.Rotate(Vector3.Forward).Heading;
        tilt = Quaternion.Inverse(Quaternion.FromHeading(heading)) * rotator.LocalRotation;
        turning = heading;
    }

    private void Say(int task) => taskPanelSCR.OnlyText(langSCR.GiveNextTastText(Map, task));

    private static void Listen(SceneObject? control, Action completion) =>
        control?.Get<Button>()?.Clicked.Add(completion);

    private static void Unlisten(SceneObject? control, Action completion) =>
        control?.Get<Button>()?.Clicked.Remove(completion);
}
