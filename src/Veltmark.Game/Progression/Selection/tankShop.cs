using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Progression.Specs;

namespace Veltmark.Game.Progression.Selection;

public sealed class tankShop() : VehicleSelector(Side.Machine);

public sealed class TankShopMUT() : VehicleSelector(Side.Bio);

/// <summary>
/// A vehicle selector: the camera slides along the side's row one vehicle at a time, the one in front turns, and
/// two buttons give it to commander 1 or 2. The go button stores the pair and goes on to the briefing.
/// </summary>
public abstract class VehicleSelector(Side side) : Component
{
    public const float Spacing = 5;
    private const float NameAfter = 0.5f;
    private const float TurnSeconds = 5.5f;
    private const float ReturnSeconds = 1;
    private const float SlideSeconds = 1;
    private const float FullTurn = 359;

    /// <summary>"Camera carrier", which slides along the row, and where it stood when the slide began.</summary>
    [Setting]
    public SceneObject camHordo = null!;

    [Copied]
    private Vector3 camEredetiAllas;

    /// <summary>"Selected text": the name of the vehicle in front.</summary>
    [Setting]
    public Label selectedSzoveg = null!;

    /// <summary>The "measuring cube" in front of the camera, which tells which vehicle it touches.</summary>
    [Setting]
    public tankShopSelectCube meroCubeScript = null!;

    /// <summary>The left and right buttons ("bal", "jobb"), the two choice buttons and the go button ("mehet").</summary>
    [Setting]
    public SceneObject bGomb = null!;

    [Setting]
    public SceneObject jGomb = null!;

    [Setting]
    public SceneObject select1gomb = null!;

    [Setting]
    public SceneObject select2gomb = null!;

    [Setting]
    public SceneObject mehetGomb = null!;

    /// <summary>The slides to the left and to the right ("úszik": floats), the turn of the vehicle in front and the
    /// turn back of the one before it.</summary>
    [Copied]
    private Routine? uszikBalra;

    [Copied]
    private Routine? uszikJobbra;

    [Copied]
    private Routine? forgasdMeg;

    [Copied]
    private Routine? forgasdVissza;

    [Copied]
    private float yRotation;

    /// <summary>"Chosen for the first", "chosen for the second": object names, as the file stores them.</summary>
    [Copied]
    private string egyesnekValasztott = "";

    [Copied]
    private string kettesnekValasztott = "";

    [Copied]
    private SceneObject? egyesnekValasztottGO;

    [Copied]
    private SceneObject? kettesnekValasztottGO;

    [Setting]
    public Label userFeedBack1 = null!;

    [Setting]
    public Label userFeedBack2 = null!;

    [Setting]
    public SceneObject userFeedBack1GO = null!;

    [Setting]
    public SceneObject userFeedBack2GO = null!;

    /// <summary>"The first is there already", "the second is there already".</summary>
    [Copied]
    private bool egyesVanMar;

    [Copied]
    private bool kettesVanMar;

    /// <summary>Stores the chosen pair ("tank saving"); the loader then opens the briefing.</summary>
    [Setting]
    public ChosenVehicles tankMentesScript = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_tankValaszto? soundManagerSCR;

    /// <summary>The machine side names a vehicle by its display name, the bio side by its object's.</summary>
    private string NameInFront => side == Side.Machine ? meroCubeScript.ezAzIgaziNeve : meroCubeScript.ezAneve;

    /// <summary>"Write out the name" of the vehicle in front, turn it, and hide the button past either end.</summary>
    public void IrdKiANevet()
    {
        selectedSzoveg.Text = NameInFront;
        forgasdMeg = Run(Turn(meroCubeScript.ezAtank));
        forgasdVissza = Run(TurnBack(meroCubeScript.ezVoltAtank));
        var inFront = meroCubeScript.ezAtank?.Name;
        if (inFront is not null && inFront == meroCubeScript.elsoTank?.Name)
            jGomb.Active = false;
        if (inFront is not null && inFront == meroCubeScript.utolsoTank?.Name)
            bGomb.Active = false;
    }

    public void camLepBalra() => uszikBalra = Step(-1, camLepBalraVegzett);

    public void camLepJobbra() => uszikJobbra = Step(1, camLepJobbraVegzett);

    public void camLepBalraVegzett() => SlideEnded();

    public void camLepJobbraVegzett() => SlideEnded();

    public void SelectTankFor1()
    {
        if (!SeesAVehicle)
            return;

        (egyesVanMar, egyesnekValasztott, egyesnekValasztottGO) = (
            true,
            meroCubeScript.ezAneve,
            meroCubeScript.ezAtank
        );
        Confirm(userFeedBack1GO, userFeedBack1, "#1: ", bothChosen: kettesVanMar);
    }

    public void SelectTankFor2()
    {
        if (!SeesAVehicle)
            return;

        (kettesVanMar, kettesnekValasztott, kettesnekValasztottGO) = (
            true,
            meroCubeScript.ezAneve,
            meroCubeScript.ezAtank
        );
        Confirm(userFeedBack2GO, userFeedBack2, "#2: ", bothChosen: egyesVanMar);
    }

    /// <summary>
    /// In the first moment of the screen the cube has not yet met the vehicle in front: a choice then would give a
    /// commander no vehicle at all, so it waits for one.
    /// </summary>
    private bool SeesAVehicle => meroCubeScript.ezAneve.Length > 0;

    /// <summary>Stores the pair and goes on to the briefing; a failed write keeps the player here.</summary>
    public void SaveChoosedVehicle()
    {
        (tankMentesScript.tank1, tankMentesScript.tank2) = (egyesnekValasztott, kettesnekValasztott);
        if (!tankMentesScript.SaveTank())
        {
            selectedSzoveg.Text = "The choice could not be saved";
            return;
        }

        atvezSceneLoader.LoadLevelToAtvezeto();
    }

    public void SaveChoosedVehicle2() => SaveChoosedVehicle();

    protected override void OnStart()
    {
        After(NameAfter, IrdKiANevet);
        yRotation = 0;
    }

    /// <summary>Names the vehicle in front beside its commander's number; with both chosen, the player may go on.</summary>
    private void Confirm(SceneObject feedbackObject, Label feedback, string number, bool bothChosen)
    {
        feedbackObject.Active = true;
        feedback.Text = number + NameInFront;
        soundManagerSCR?.OkeHangja();
        if (bothChosen)
            mehetGomb.Active = true;
    }

    private Routine Step(int direction, Action ended)
    {
        forgasdMeg?.Stop();
        camEredetiAllas = camHordo.Position;
        foreach (var button in (SceneObject[])[bGomb, jGomb, select1gomb, select2gomb, mehetGomb])
            button.Active = false;
        yRotation = 0;
        soundManagerSCR?.CamLeptetesHangja();
        return Run(Slide(direction, ended));
    }

    private void SlideEnded()
    {
        foreach (var button in (SceneObject[])[bGomb, jGomb, select1gomb, select2gomb])
            button.Active = true;
        mehetGomb.Active = egyesVanMar && kettesVanMar;
        IrdKiANevet();
    }

    private IEnumerable<Wait> Slide(int direction, Action ended)
    {
        foreach (var share in Shares(SlideSeconds))
        {
            camHordo.Position = camEredetiAllas + Vector3.Right * (direction * Spacing * share);
            yield return Wait.Frame;
        }

        ended();
    }

    private IEnumerable<Wait> Turn(SceneObject? vehicle)
    {
        foreach (var share in Shares(TurnSeconds))
        {
            yRotation = FullTurn * share % 360;
            vehicle?.Angles = new(0, yRotation, 0);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> TurnBack(SceneObject? vehicle)
    {
        foreach (var share in Shares(ReturnSeconds))
        {
            if (vehicle is null)
                yield break;
            var from = vehicle.Angles.Y;
            yRotation = (from + (0 - from) * share) % 360;
            vehicle.Angles = new(0, yRotation, 0);
            yield return Wait.Frame;
        }
    }

    /// <summary>How far a routine of this length has come, once a frame, ending with the frame that reaches 1.</summary>
    private IEnumerable<float> Shares(float seconds)
    {
        var start = Time.Now;
        while (true)
        {
            var share = Maths.Clamp01((Time.Now - start) / seconds);
            yield return share;
            if (share >= 1)
                yield break;
        }
    }
}
