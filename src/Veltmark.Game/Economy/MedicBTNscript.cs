using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>
/// A medic's job: armed by its button, the next click picks an own unit to heal, half a hit point a second, or a supply
/// box to refill, a unit a second, which turns it into a repair box.
/// </summary>
public sealed class MedicBTNscript : Component, IOrderTaker
{
    public const float HealTick = 0.5f;
    public const int BoxFull = 1500;
    private const string Caption = "Medic";
    private const float ReselectDelay = 0.5f;
    private const float TickDelay = 1;
    private const float BeamSettle = 0.07f;
    private const float PatientMargin = 1.2f;
    private const float BoxMargin = 1;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Armed: the next click picks the job.</summary>
    [field: Copied]
    public bool medicStart { get; private set; }

    /// <summary>A job is chosen: it walks to its patient or box, or works on it.</summary>
    [field: Copied]
    public bool medicMove { get; private set; }

    /// <summary>The job is no longer armed: the selection moved on, or a box took the click.</summary>
    public void Disarm() => medicStart = false;

    /// <summary>A job is chosen, as a saved battle gives it back, or none is.</summary>
    public void SetMoving(bool moving) => medicMove = moving;

    /// <summary>The patient; empty on a box job.</summary>
    [field: Copied]
    public SceneObject? oHozzaKellMenni { get; private set; }

    /// <summary>The box to refill; empty on a patient job.</summary>
    [field: Copied]
    public SceneObject? ehhezKellMenni { get; private set; }

    /// <summary>What it walks to: a patient, or a box to refill.</summary>
    public void HeadFor(SceneObject? patient, SceneObject? box) => (oHozzaKellMenni, ehhezKellMenni) = (patient, box);

    /// <summary>The red ray of healing and refilling, which points along its forward axis.</summary>
    [Setting]
    public SceneObject? redMedicRay;

    [field: Copied]
    public KirMovement? kirMovvve { get; private set; }

    [Copied]
    private AchievementCheckerOnMAP? achiChkOnMap;

    /// <summary>The box refilled last; it stays a repair box until the medic's next job.</summary>
    [Copied]
    private AmmoBox2Scr? ezAboxScriptje;

    /// <summary>From a save: the patient's save id or the box's number, and whether it was a box.</summary>
    [Copied]
    private int toltendoSorSzamaMenteshez;

    [Copied]
    private bool doboztEmenteshez;

    /// <summary>Takes up the errand that a save restored: a box or a patient, and the box's place in its chain.</summary>
    public void ResumeErrand(bool box, int row) => (doboztEmenteshez, toltendoSorSzamaMenteshez) = (box, row);

    private MapPick pick;

    /// <summary>It is switched on by the selection, whose button may be pressed in the same frame.</summary>
    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        achiChkOnMap = Scene.Find(ScenePaths.Achievements)?.Get<AchievementCheckerOnMAP>();
        kirMovvve = Get<KirMovement>();
        medicStart = medicMove = false;
    }

    /// <summary>The medic button: selects only the medic, then arms, since clearing its slot disarms it.</summary>
    public void MedicBTNclicked()
    {
        SelectOnlyMedic();
        medicStart = true;
        pick.Rearm();
        Show(TowingVehicle.ArmedCaption);
    }

    public void SelectOnlyMedic()
    {
        if (movMan is not { } command)
            return;

        command.SelectAllZero();
        command.SetSelectVoice(false);
        command.SelectX(command.selectedMedicGO ?? Object);
    }

    /// <summary>A heal order makes the patient the job; the medic walks to it and heals it.</summary>
    public bool Take(Order order, Root3 unit, Root3? target)
    {
        if (order.Kind != OrderKind.Heal || target is null)
            return false;

        (oHozzaKellMenni, ehhezKellMenni, medicMove) = (target.Object, null, true);
        return true;
    }

    /// <summary>Makes the given box the job.</summary>
    public void GetTheBox(SceneObject ezAdoboz)
    {
        (oHozzaKellMenni, ehhezKellMenni, medicMove) = (null, ezAdoboz, true);
        Show("Go to " + ezAdoboz.Name + " box");
    }

    /// <summary>A move order ends the job, and returns the box refilled last to ammunition.</summary>
    public void CancelJob()
    {
        // A tick still due belongs to the old job and would end the next one.
        Cancel(Medickedj);
        Cancel(ToltsDobozt);
        Cancel(AnimVege);
        medicStart = medicMove = false;
        redMedicRay?.Active = false;
        (oHozzaKellMenni, ehhezKellMenni) = (null, null);
        if (ezAboxScriptje is { } box)
        {
            box.MedicLeaves();
        }
        ezAboxScriptje = null;
    }

    protected override void OnFrame()
    {
        if (medicStart)
            Pick();
        else if (medicMove)
            Approach();
    }

    /// <summary>One heal tick, while the patient is short of its hit points.</summary>
    public void Medickedj()
    {
        if (oHozzaKellMenni.IfAlive()?.Get<Root3>() is not { } patient)
        {
            EndJob(disarm: true);
            return;
        }

        if (patient.HP >= patient.maxHP)
        {
            EndJob(disarm: false);
            return;
        }

        if (!IsPending(AnimVege))
            After(BeamSettle, AnimVege);
        PointRay(patient.Object);
        patient.GetHeals(HealTick);
        achiChkOnMap?.Repair(HealTick);
    }

    /// <summary>After a heal tick: a patient gone meanwhile ends the job.</summary>
    public void AnimVege()
    {
        if (!oHozzaKellMenni.Exists())
            EndJob(disarm: true);
    }

    /// <summary>One refill tick, until the box holds its fill.</summary>
    public void ToltsDobozt()
    {
        if (ehhezKellMenni.IfAlive() is not { } box)
        {
            EndJob(disarm: true);
            return;
        }

        if (box.Get<AmmoBox2Scr>() is not { } stock)
        {
            // A wreck carries no box to fill.
            EndJob(disarm: false);
            return;
        }

        ezAboxScriptje = stock;
        if (stock.sajatKeszlet >= BoxFull)
        {
            EndJob(disarm: false);
            return;
        }

        PointRay(box);
        stock.MedicFills(Object);
    }

    public void UtolagAllitsMedicMovet() => medicMove = true;

    private void Pick()
    {
        if (pick.Next(World, movMan) is not { } hit)
            return;

        var input = World.Input;
        var target = hit.Owner;
        if (hit.Tag is Tags.FirstCommander or Tags.SecondCommander or Tags.Unit && target != Object)
        {
            input.UsePress();
            SendTo(hit.Point);
            var patient = target.Get<Root3>() is { shieldE: true } && target.Parent is { } carrier ? carrier : target;
            if (patient.Get<Root3>() is { } unit && Get<Root3>() is { } medic)
                Order.Heal(medic, unit).Give(Scene);
            Show(Caption);
        }
        else if (hit.Tag is Tags.Cargo or Tags.FactoryBox)
        {
            input.UsePress();
            Show("M...");
            SendTo(hit.Point);
            GetTheBox(target);
        }
    }

    /// <summary>The move order runs the command's job cancelling first, so the job is set after it.</summary>
    private void SendTo(Vector3 point)
    {
        if (movMan is { } command && Get<Root3>() is { myPointer: { } pointer } && kirMovvve is { } drive)
            command.MoveToPoint(pointer, drive.pointerSprite, drive, point);
        medicStart = false;
        After(ReselectDelay, SelectOnlyMedic);
    }

    private void Approach()
    {
        var (target, margin, work) = oHozzaKellMenni.Exists()
            ? (oHozzaKellMenni, PatientMargin, (Action)Medickedj)
            : (ehhezKellMenni, BoxMargin, ToltsDobozt);
        if (target is null)
        {
            EndJob(disarm: true);
            return;
        }

        if (movMan is not { } command || kirMovvve is not { } drive)
            return;

        if (Position.DistanceTo(target.Position) > command.minMovRange + margin)
        {
            if (Get<Root3>() is { myPointer: { } pointer })
                command.MoveToPointVCTR(pointer, drive.pointerSprite, drive, target.Position);
            return;
        }

        drive.myRoot.ChangeState(Root3.STATE.Idle);
        drive.agent?.IsStopped = true;
        drive.toronyManager?.LockTurret();
        drive.pointerSprite?.Active = false;
        if (!IsPending(work))
            After(TickDelay, work);
    }

    private void PointRay(SceneObject target)
    {
        if (redMedicRay is not { } ray)
            return;

        ray.Active = true;
        ray.LookAt(target.Position with { Y = ray.Position.Y });
    }

    private void EndJob(bool disarm)
    {
        if (disarm)
            medicStart = false;
        medicMove = false;
        redMedicRay?.Active = false;
    }

    private void Show(string caption) => Scene.Events.Raise(new JobCaptionShown(JobButtons.Medic, caption));
}
