using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// The first launch's intro: the camera flies round the battlefield from the moment the scene opens, and once
/// the measurement has ended six lines introduce the war. Its end starts the lessons.
/// </summary>
public sealed class TtrlCamMoverSCR : Component
{
    private const float Arrived = 0.1f;
    private const float PauseAtPoint = 0.5f;

    /// <summary>The intro's lines, each with the game time before the next.</summary>
    public static readonly IReadOnlyList<(string Text, float Next)> Lines =
    [
        ("Welcome to the final battlefield, Commander!", 4),
        ("You are humanity's last hope to turn the tide of war in this fractured world.", 6),
        (
            "Two forces are fighting for survival: the F.K.X., devotees of robotics and technology, who seek to save humanity through the power of science...",
            8
        ),
        (
            "...and the V.D.M., followers of nature’s rebirth, who aim to renew the world through magic and spirituality.",
            7
        ),
        ("The future is in your hands. What strategy will lead you to victory?", 6),
        ("Explore, build bases, and lead your troops to triumph!<br>Are you ready?", 6),
    ];

    [Setting]
    public List<SceneObject> targets = [];

    [Setting]
    public float speed = 1;

    [Setting]
    public float acceleration = 1;

    [Setting]
    public float rotationSpeed = 1;

    [Copied]
    private int currentTargetIndex;

    [field: Copied]
    public SceneObject? palyaVezGO { get; private set; }

    [field: Copied]
    public SceneObject? camMovePointsGO { get; private set; }

    [field: Copied]
    public CameraMovement? camMoverSCR { get; private set; }

    /// <summary>Takes the map's controllers, the flight's points and the camera that the flight hands back at its end.</summary>
    public void TakeOver(SceneObject? controllers, SceneObject? points, CameraMovement? camera) =>
        (palyaVezGO, camMovePointsGO, camMoverSCR) = (controllers, points, camera);

    /// <summary>"The measurement is ready": the skip button works only from then on.</summary>
    [field: Copied]
    public bool fpsMeresKesz { get; private set; }

    [Setting]
    public Label? introTextField;

    [Setting]
    public SceneObject? introCanvas;

    [Setting]
    public SceneObject? skipButton;

    /// <summary>The menu's pause button, kept out of the measurement and the intro, and given back after them.</summary>
    [Setting]
    public SceneObject? menuButton;

    /// <summary>The clips that play beside the lines, one for each of them.</summary>
    [Copied]
    private List<SceneObject> clips = [];

    /// <summary>The line on screen, from 1; 0 before the first.</summary>
    public int LineShown { get; private set; }

    public void FPSmeresVegzett()
    {
        fpsMeresKesz = true;
        introCanvas?.Active = true;
        skipButton?.Active = true;
        ShowLine(1);
    }

    public void SecondText() => ShowLine(2);

    public void ThirdText() => ShowLine(3);

    public void FourthText() => ShowLine(4);

    public void FifthText() => ShowLine(5);

    public void SixthText() => ShowLine(6);

    public void SkipIntro()
    {
        if (!fpsMeresKesz)
            return;

        foreach (var line in (Action[])[SecondText, ThirdText, FourthText, FifthText, SixthText, SkipIntro])
            Cancel(line);
        ClearThis();
    }

    public void ClearThis()
    {
        palyaVezGO?.Active = true;
        menuButton?.Active = true;
        introCanvas?.Destroy();
        camMovePointsGO?.Destroy();
        camMoverSCR?.Enabled = true;
        // The flight's own eye gives the screen back to the follow camera.
        if (Object.Get<Camera>() is { } eye)
            eye.Enabled = false;
        Destroy();
    }

    protected override void OnCreate()
    {
        if (targets.Count == 0)
            return;

        (Object.Position, Object.Rotation) = (targets[0].Position, targets[0].Rotation);
        Run(MoveCamera());
    }

    private void ShowLine(int number)
    {
        LineShown = number;
        introTextField?.Text = Lines[number - 1].Text;
        foreach (var (index, clip) in clips.Index())
            clip.Active = index == number - 1;
        Action next = number switch
        {
            1 => SecondText,
            2 => ThirdText,
            3 => FourthText,
            4 => FifthText,
            5 => SixthText,
            _ => SkipIntro,
        };
        After(Lines[number - 1].Next, next);
    }

    /// <summary>Eases into each point and turns towards its rotation, then waits a moment and flies on.</summary>
    private IEnumerable<Wait> MoveCamera()
    {
        while (true)
        {
            var target = targets[currentTargetIndex];
            var distance = Object.Position.DistanceTo(target.Position);
            while (distance > Arrived)
            {
                var t = Math.Clamp(distance / acceleration, 0, 1);
                var step = speed * t * t * (3 - 2 * t) * Time.Delta;
                Object.Position = Object.Position.MoveTowards(target.Position, step);
                Object.Rotation = Object.Rotation.TurnTowards(target.Rotation, rotationSpeed * Time.Delta);
                distance = Object.Position.DistanceTo(target.Position);
                yield return Wait.Frame;
            }

            currentTargetIndex = (currentTargetIndex + 1) % targets.Count;
            yield return Wait.Seconds(PauseAtPoint);
        }
    }
}
