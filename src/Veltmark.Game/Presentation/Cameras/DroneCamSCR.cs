using Veltmark.Game.Save;

namespace Veltmark.Game.Presentation.Cameras;

/// <summary>
/// The drone transmission at a fresh mission's start: the game pauses, and a hovering drone shows the objectives one
/// after the other, each with its name, until the last gives way to "End of transmission" and the battle's own view.
/// </summary>
public sealed class DroneCamSCR : Component
{
    public const string CommanderCover = "/CamHordozo/CameraPointer/CamShaker/Canvas/Image";

    private const float HideHudAfter = 0.35f;
    private const float BeginAfter = 1.55f;
    private const float HandBackAfter = 1.5f;
    private const float RigRemoval = 1;
    private const float CoverStep = 0.05f;
    private const float FirstRatio = 0.01f;
    private const float RatioGrowth = 1.05f;
    private const float RatioDecay = 0.99f;
    private const float Near = 0.1f;

    private static readonly Vector3 ViewOffset = new(0.31f, 0, -1.48f);

    /// <summary>How many objectives this map shows, 0 to 4, in visiting order, and their names.</summary>
    [Setting]
    public int targetNum;

    [field: Copied]
    public SceneObject?[] targetObject { get; private set; } = new SceneObject?[4];

    [field: Copied]
    public string[] targetName { get; private set; } = ["", "", "", ""];

    [Setting]
    public Label targetNeveText = null!;

    /// <summary>The rig that stands at each objective, and goes at the end with all that is under it.</summary>
    [Setting]
    public SceneObject parentPlace = null!;

    [Copied]
    private Vector3 trgtPos;

    [Setting]
    public SceneObject? ownCanvas;

    [Setting]
    public SceneObject? ownCanvas2;

    [Setting]
    public SceneObject? mainCanvas;

    /// <summary>The menu's pause button, which leaves with the HUD: pressed under the transmission it would let the battle run.</summary>
    [Setting]
    public SceneObject? menuButton;

    [Setting]
    public SceneObject? mainCameraGO;

    [Setting]
    public SceneObject? nextBtnGo;

    /// <summary>The drone view's cover, and its opacity while it fades.</summary>
    [Setting]
    public Image? m_img1;

    [Copied]
    private float m_alpha;

    [Copied]
    private bool m_requiresUpdate1;

    /// <summary>How far the drone drifts, where it drifts to now, and how quickly.</summary>
    [Copied]
    private float magnitude = 0.4f;

    [Copied]
    private float x;

    [Copied]
    private float y;

    [Copied]
    private float interpolationRatio;

    [Copied]
    private CameraMovement? mainCamMovementSCR;

    /// <summary>The transmission has ended and the battle runs, its view not yet back.</summary>
    [Copied]
    private bool handingBack;

    protected override void OnStart()
    {
        mainCamMovementSCR = Scene.Find("/CamHordozo/CameraPointer")?.Get<CameraMovement>();
        mainCamMovementSCR?.CoverWith(Scene.Find(CommanderCover)?.Get<Image>());
        (x, y, interpolationRatio) = (
            World.Looks.Between(-1, 2) * magnitude,
            World.Looks.Between(-3, 3) * magnitude,
            FirstRatio
        );
        if (targetNum < 1)
        {
            TurnOffThis();
            return;
        }

        After(HideHudAfter, MainCanvasLekapcs);
        After(BeginAfter, TurnOnThis);
    }

    public void MainCanvasLekapcs()
    {
        mainCanvas?.Active = false;
        menuButton?.Active = false;
    }

    public void TurnOnThis()
    {
        CoroStarter();
        if (
            Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>() is { } save
            && (save.loadbolMegy || save.ezAskirmishPalya)
        )
        {
            TurnOffThis();
            return;
        }

        Time.Scale = 0;
        if (targetNum <= 1)
            nextBtnGo?.Destroy();
        ownCanvas?.Active = true;
        ownCanvas2?.Active = true;
        mainCameraGO?.Active = false;

        var first = Array.FindIndex(targetObject, target => target.Exists());
        if (first < 0)
        {
            parentPlace.Position = trgtPos = Vector3.Zero;
            targetNeveText.Text = "Cannot find the Objectives";
        }
        else
            StandAt(first);
    }

    public void ChangeNextPosition()
    {
        if (targetNum is < 2 or > 4 || targetObject.Take(targetNum).Any(target => !target.Exists()))
        {
            EndOfTransmission();
            return;
        }

        var here = Enumerable.Range(0, targetNum).Cast<int?>().FirstOrDefault(k => IsAt(k!.Value));
        if (here is not { } k)
            return;

        if (k + 1 < targetNum)
            StandAt(k + 1);
        else
            EndOfTransmission();
    }

    /// <summary>Gives the battle its view back, and lets the game run.</summary>
    public void TurnOffThis()
    {
        handingBack = false;
        mainCameraGO?.Active = true;
        mainCamMovementSCR?.CoroStarterMainCam();
        mainCanvas?.Active = true;
        menuButton?.Active = true;
        Time.Scale = 1;
        // The feed's black cover goes with the view at once, rather than with the rig a second later.
        ownCanvas?.Active = false;
        ownCanvas2?.Active = false;
        parentPlace.Destroy(RigRemoval);
    }

    /// <summary>Fades the drone view's cover away.</summary>
    public void CoroStarter() => StartCover(1, -CoverStep);

    /// <summary>Fades the cover back over the drone view.</summary>
    public void CoroStarterBack() => StartCover(0, CoverStep);

    protected override void OnFrame()
    {
        // The battle already runs behind the cover, so Escape, which would pause it, gives its view back at once.
        if (handingBack && World.Input.KeyDown(Key.Escape))
        {
            Cancel(TurnOffThis);
            TurnOffThis();
        }

        interpolationRatio *= RatioGrowth;
        var blend = Maths.Clamp01(interpolationRatio);
        var (here, goal) = (Object.LocalPosition, new Vector3(x, y, Object.LocalPosition.Z));
        if (interpolationRatio >= 0.5f || MathF.Abs(here.X - x) < Near || MathF.Abs(here.Y - y) < Near)
            (x, y, interpolationRatio) = (
                World.Looks.Between(-1, 2) * magnitude,
                World.Looks.Between(-4, 4) * magnitude,
                FirstRatio
            );
        else
            interpolationRatio *= RatioDecay;
        Object.LocalPosition = here + (goal - here) * blend;
    }

    private void EndOfTransmission()
    {
        targetNeveText.Text = "End of transmission";
        Time.Scale = 1;
        nextBtnGo?.Destroy();
        CoroStarterBack();
        handingBack = true;
        After(HandBackAfter, TurnOffThis);
    }

    private Vector3 ViewPoint(int objective) => targetObject[objective]!.Position with { Y = 0 } + ViewOffset;

    private bool IsAt(int objective) =>
        targetObject[objective].Exists()
        && Vector3.DistanceSquared(parentPlace.Position, ViewPoint(objective)) < 1e-10f;

    private void StandAt(int objective)
    {
        parentPlace.Position = trgtPos = ViewPoint(objective);
        targetNeveText.Text = targetName[objective];
    }

    private void StartCover(float from, float step)
    {
        (m_alpha, m_requiresUpdate1) = (from, true);
        Run(FadeCover(step));
    }

    private IEnumerable<Wait> FadeCover(float step)
    {
        while (m_requiresUpdate1)
        {
            m_alpha = Maths.Clamp01(m_alpha + step);
            Effects.Fade.SetAlpha(m_img1, m_alpha);
            if (m_alpha is <= 0 or >= 1)
            {
                m_requiresUpdate1 = false;
                yield break;
            }

            yield return Wait.Frame;
        }
    }
}
