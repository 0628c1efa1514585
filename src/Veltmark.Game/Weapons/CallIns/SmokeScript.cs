/*
 * Lays a smoke field that holds units still for a while and then releases them. The call-in's
 * Strike copies the field's template at the struck point, hands it the command and activates it.
 * From then on the field runs on its own timers: OnStart freezes what stands in its box,
 * DestroyStart and DestroyThis end the effect, and ReallyDestroy removes the object. The list of
 * frozen units links the two ends, filled once at the start and emptied at the release.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

/// <summary>The smoke screen: a box of smoke laid near the driven commander, which freezes all caught in it for 13 s.</summary>
public sealed class SmokeScript : CallIn
{
    private const float FirstCountdown = 3.5f;

    /// <summary>The smoke field's template.</summary>
    [Setting]
    public SceneObject? fustMinta;

    public SmokeScript() => cooldownTime = 35;

    protected override bool CommandFlag
    {
        // Without a command the flag reads as false, and setting it does nothing.
        get => movMan?.smokeElesitve ?? false;
        set => movMan?.ArmSmoke(value);
    }

    public void AfterStart()
    {
        // Only one countdown may run: a restored one carries on, otherwise a full one starts, so
        // the smoke has to load before its first use.
        if (!ResumeRestored())
            StartCooldown();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        After(FirstCountdown, AfterStart);
    }

    protected override void Strike()
    {
        if (fustMinta is null)
            return;

        // The smoke is turned as the driven commander is, or left unrotated when nobody is driven.
        var facing = movMan?.actKirGameOBJ?.Rotation ?? Quaternion.Identity;
        var field = fustMinta.Copy(artyTamCoord.Flat, facing);
        // The command goes in before activation, because the field needs it as soon as it freezes,
        // to drop caught units from the selection.
        field.Require<VedoFustSCR>().TakeCommand(movMan);
        field.Active = true;
    }

    protected override void PlaceMarker() { }
}

/// <summary>
/// A smoke field. What it catches when it is laid stands still until it clears: it remembers each unit, its state and
/// the parts it switched off, and gives back exactly those.
/// </summary>
public sealed class VedoFustSCR : Component
{
    /// <summary>
    /// The counter starts at 1, so a tenth caught unit gets no remembered state; it is still frozen
    /// and gets its parts back, but its state is left alone at the release.
    /// </summary>
    private const int RememberedStates = 9;
    private const TagSet Caught = TagSet.Enemy | TagSet.Player | TagSet.Civilian;

    [Setting]
    public Obstacle? navObst;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    /// <summary>Takes the battle's command, which it asks for the camera, the selection and the driven commander.</summary>
    public void TakeCommand(MoveManager? command) => movMan = command;

    [Copied]
    private string currentState1 = "";

    [Copied]
    private string currentState2 = "";

    [Copied]
    private string currentState3 = "";

    [Copied]
    private string currentState4 = "";

    [Copied]
    private string currentState5 = "";

    [Copied]
    private string currentState6 = "";

    [Copied]
    private string currentState7 = "";

    [Copied]
    private string currentState8 = "";

    [Copied]
    private string currentState9 = "";

    [Copied]
    private Root3? thisRoot;

    /// <summary>
    /// One entry for each caught unit. A null State means the release does not change its state.
    /// </summary>
    private readonly List<(Root3 Unit, STATE? State, List<Component> Stopped)> frozen = [];

    public void Elokeszites() => navObst?.Enabled = true;

    /// <summary>
    /// Runs at 12 s; the release follows at 13 s and the removal at 14 s.
    /// </summary>
    public void DestroyStart()
    {
        navObst?.Enabled = false;
        After(1, DestroyThis);
    }

    /// <summary>The release.</summary>
    public void DestroyThis()
    {
        foreach (var (unit, state, stopped) in frozen)
        {
            // A unit may have been destroyed while it stood in the smoke; the same holds for its
            // parts below.
            if (!unit.Exists())
                continue;

            // Parts come back on before the state is set, so the old state resumes on a working
            // unit.
            foreach (var part in stopped)
                part.IfAlive()?.Enabled = true;
            if (state is { } was)
                unit.ChangeState(was);
        }

        frozen.Clear();
        After(1, ReallyDestroy);
    }

    public void ReallyDestroy() => Object.Destroy();

    protected override void OnStart()
    {
        navObst?.Enabled = false;
        After(1, Elokeszites);
        After(12, DestroyStart);
        Freeze();
    }

    /// <summary>
    /// Runs once, from OnStart, so a unit that walks in later is not caught.
    /// </summary>
    private void Freeze()
    {
        var box = Shape.Box(Position, Object.LocalScale);
        using var found = World.Physics.Overlap(box);
        var counter = 1;
        foreach (var collider in found)
        {
            if (!Caught.Contains(collider.Tag) || collider.Object.Get<Root3>() is not { } unit)
                continue;

            if (collider.Tag == Tags.Unit)
                movMan?.Deselect(unit.Object);
            thisRoot = unit;
            // Read before the change to Idle below, which would overwrite it. Idle units take a
            // number too: with Moving, Idle and Combat caught in that order, slots 1 and 3 are
            // filled and the second entry holds null.
            var state =
                unit.currentState != STATE.Idle && counter <= RememberedStates ? unit.currentState : (STATE?)null;
            if (state is { } kept)
                Remember(counter, kept);
            unit.ChangeState(STATE.Idle);
            frozen.Add((unit, state, StopParts(unit)));
            counter++;
        }
    }

    /// <summary>Switches off what keeps the unit going, and lists what was on.</summary>
    private static List<Component> StopParts(Root3 unit)
    {
        var parts = new List<Component?> { unit.Get<Agent>() };
        if (unit.Is(TagSet.Enemy))
        {
            parts.Add(unit.Get<EnemyRangedAttack>());
            parts.Add(unit.Get<EnemyMove>());
            parts.Add(unit.Object.GetInChildren<EnemyTowerManager>());
        }
        else if (unit.Is(TagSet.Civilian))
            parts.Add(unit.Get<CivilRangedAttack>());

        var stopped = new List<Component>();
        foreach (var part in parts)
        {
            // Skips parts the unit lacks and parts that were already off, so the release never
            // switches on something this field did not switch off.
            if (part is { Enabled: true })
            {
                part.Enabled = false;
                stopped.Add(part);
            }
        }

        return stopped;
    }

    private void Remember(int slot, STATE state)
    {
        var name = state.ToString();
        switch (slot)
        {
            case 1:
                currentState1 = name;
                break;
            case 2:
                currentState2 = name;
                break;
            case 3:
                currentState3 = name;
                break;
            case 4:
                currentState4 = name;
                break;
            case 5:
                currentState5 = name;
                break;
            case 6:
                currentState6 = name;
                break;
            case 7:
                currentState7 = name;
                break;
            case 8:
                currentState8 = name;
                break;
            // Slot 9, the highest the caller passes, since it stops remembering after
            // RememberedStates.
            default:
                currentState9 = name;
                break;
        }
    }
}
