/*
 * Runs a medic's errand through two loops that share the patient and two flags. The weapon brain
 * names a patient with TakePatient and then calls MenjGyogyitani, which walks or halts the medic,
 * while the timed Medickedj does the healing. After the first heal eppGyogyit turns the brain's
 * calls away, and Medickedj and SzunetInvoke schedule each other until the errand ends.
 * TakePatient must come before the first step unless gyogyitando is already set.
 */
using Veltmark.Game.Economy;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>An enemy medic: it walks to a damaged ally and heals it with a red ray, half a point a second.</summary>
public sealed class EnemyMedicSCR : Component
{
    private const float StopWithin = 4;
    private const float HealWithin = 3.3f;
    private const float Heal = 0.5f;
    private const float TickDelay = 1;
    private const float PauseDelay = 0.5f;
    private const float AnimationEnd = 0.07f;
    private const float TurnRate = 360;
    private const float AccelerationShare = 0.8f;

    /// <summary>
    /// The brain may rewrite this on every call, but it is read only when an errand starts.
    /// </summary>
    [Copied]
    private Root3? serultObjRoot;

    /// <summary>Takes the hurt unit that it is to heal.</summary>
    public void TakePatient(Root3 patient) => serultObjRoot = patient;

    public Root3? gyogyitando;

    [Copied]
    private AmmoBox2Scr? toltBoxRoot;

    [Copied]
    private AmmoBox2Scr? toltendo;

    [field: Copied]
    public SceneObject? ehhezKellMenni { get; private set; }

    [Copied]
    private int toltendoSorSzamaMenteshez;

    [Copied]
    private bool doboztEmenteshez;

    [field: Copied]
    public EnemyMove? enemyMove { get; private set; }

    /// <summary>An errand is under way.</summary>
    public bool megyGyogyitani;

    /// <summary>Takes up the errand that a save restored: a box or a patient, and the box's place in its chain.</summary>
    public void ResumeErrand(bool box, int row) => (doboztEmenteshez, toltendoSorSzamaMenteshez) = (box, row);

    /// <summary>The patient is within reach and is being healed.</summary>
    [field: Copied]
    public bool eppGyogyit { get; private set; }

    [Setting]
    public Line? redMedicRay;

    /// <summary>One step of the errand, which the weapon brain calls with a patient every frame.</summary>
    public void MenjGyogyitani()
    {
        if (eppGyogyit)
            return;

        if (!megyGyogyitani)
        {
            // A patient named during an errand does not replace the current one; that waits until
            // megyGyogyitani is cleared.
            gyogyitando = serultObjRoot ?? gyogyitando;
            megyGyogyitani = true;
            Kozeledjen();
        }

        // This also catches the case where Kozeledjen has just dropped the patient, so the
        // distance below is never measured to nothing.
        if (!gyogyitando.Exists() || !gyogyitando.Object.IsActive)
        {
            (serultObjRoot, gyogyitando, toltBoxRoot, toltendo) = (null, null, null, null);
            megyGyogyitani = false;
            ShowRay(false);
            return;
        }

        if (Position.DistanceTo(gyogyitando.Position) > StopWithin)
        {
            Kozeledjen();
            return;
        }

        enemyMove?.myRoot.ChangeState(STATE.Idle);
        enemyMove?.myAgent?.IsStopped = true;
        ScheduleTick();
    }

    /// <summary>
    /// Without a patient, a mover with an agent, or an active medic there is no way to walk, so the
    /// errand is dropped. Acceleration is 0.8 of the speed but at least 0.1: speed 3 gives 2.4,
    /// speed 0 gives 0.1.
    /// </summary>
    public void Kozeledjen()
    {
        if (gyogyitando.Exists() && enemyMove is { myAgent: { } agent } drive && Object.IsActive)
        {
            drive.myRoot.ChangeState(STATE.Moving);
            (agent.IsStopped, agent.Destination, agent.Speed) = (false, gyogyitando.Position, drive.kirSpeed);
            (agent.TurnRate, agent.Acceleration) = (TurnRate, MathF.Max(0.1f, drive.kirSpeed * AccelerationShare));
        }
        else
        {
            (serultObjRoot, gyogyitando, toltBoxRoot, toltendo) = (null, null, null, null);
            megyGyogyitani = eppGyogyit = false;
        }

        // Needed after a drop too: this branch leaves the ray alone, and the tick that finds no
        // patient hides it.
        ScheduleTick();
    }

    /// <summary>The heal tick.</summary>
    public void Medickedj()
    {
        if (!gyogyitando.Exists() || !gyogyitando.Object.IsActive)
        {
            (toltendo, toltBoxRoot) = (null, null);
            EndErrand();
            return;
        }

        if (Position.DistanceTo(gyogyitando.Position) > HealWithin)
        {
            // If the patient walks off during healing, eppGyogyit stays set, so this tick,
            // repeated after a second, leads the pursuit instead of the brain's calls.
            Kozeledjen();
            return;
        }

        if (gyogyitando.HP >= gyogyitando.maxHP)
        {
            EndErrand();
            return;
        }

        gyogyitando.GetHeals(Heal);
        // Set only after a heal, so the brain's calls keep steering the medic until then.
        eppGyogyit = true;
        if (!IsPending(AnimVege))
            After(AnimationEnd, AnimVege);
        ShowRay(true);
        if (!IsPending(SzunetInvoke))
            After(PauseDelay, SzunetInvoke);
    }

    public void SzunetInvoke()
    {
        // Two pauses of 0.5 seconds put one second between heals. An ended errand has cleared the
        // flag, which breaks the chain here.
        if (eppGyogyit)
            After(PauseDelay, Medickedj);
    }

    public void AnimVege() { }

    protected override void OnStart() => enemyMove ??= Get<EnemyMove>();

    /// <summary>
    /// Both ends are set anew because the patient can move between ticks.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (eppGyogyit && gyogyitando.Exists() && redMedicRay is not null)
            redMedicRay.Points = [Position + Vector3.Up, gyogyitando.Position + Vector3.Up];
    }

    private void ScheduleTick()
    {
        // The brain may ask on every frame; the check keeps those requests from piling up into
        // several heals.
        if (!IsPending(Medickedj))
            After(TickDelay, Medickedj);
    }

    private void EndErrand()
    {
        (gyogyitando, serultObjRoot) = (null, null);
        megyGyogyitani = eppGyogyit = false;
        ShowRay(false);
    }

    private void ShowRay(bool shown) => redMedicRay?.Object.Active = shown;
}
