/*
 * Drives an infantry unit's animator every frame from its state, pace, firing and hits, and also
 * changes its top speed and armour when it lies down or gets up. The base class holds the shared
 * logic, while the two sealed classes supply pace, firing, target and speed control from the
 * player's or the enemy's components. A frame shows motion first, then firing, then any change of
 * posture, and all three write the same variant parameter, so the later write wins. A posture
 * change starts at once and is settled by a delayed call.
 */
using Veltmark.Game.Enemy;
using Veltmark.Game.Weapons;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Units.Animation;

/// <summary>Marks a unit as infantry, makes it lie down under fire, and tells its animator what it is doing.</summary>
[Priority(Start = StartOrder.SoldierAnimator)]
public abstract class SoldierDriver : Component
{
    private const string Variant = "Varians";
    private const string Energy = "Energia";
    private const string Firing = "Loves";
    private const string Ducking = "Megijedt";
    private const string Lying = "Fekszik";
    private const float PostureDelay = 1;
    private const float CrawlingSpeed = 0.37f;
    private const float WalkingSpeed = 3.7f;
    private const float LyingArmour = 2;
    private const float Still = 0.01f;
    private const int IdleVariant = 0;
    private const int DeathVariants = 5;
    /// <summary>
    /// A pace from 0.009 up to but not including 0.11 picks variant 1 of the moving motion: 0.05
    /// gives 1, 0.2 gives 0.
    /// </summary>
    private const float SlowFrom = 0.009f;
    private const float SlowBelow = 0.11f;

    /// <summary>It is down, or on its way there.</summary>
    [field: Copied]
    public bool hasal { get; private set; }

    /// <summary>The shooting pose is on.</summary>
    [Copied]
    private bool imentLott;

    /// <summary>Which of the death motions it will show.</summary>
    [Copied]
    private int dieRandom;

    private Animator? animator;
    private Agent? agent;
    private Vector3 lastPosition;
    /// <summary>
    /// Tells whether the lying bonus is in the armour now, so that it is added and taken off once
    /// per change.
    /// </summary>
    private bool hasLyingArmour;
    private bool testKeys;

    protected Root3 Root { get; private set; } = null!;
    protected abstract float Pace { get; }
    protected abstract bool IsFiring { get; }
    protected abstract SceneObject? Target { get; }

    /// <summary>
    /// It walks where it faces, so while it is on its way (round cover, to find a line) it faces its way and not its
    /// target, or it would creep along the cover towards the target for ever.
    /// </summary>
    private bool IsWalking => agent is { Enabled: true, IsStopped: false, HasPath: true };

    /// <summary>
    /// Receives 0.37 once the soldier lies and 3.7 once it stands.
    /// </summary>
    protected abstract void SetTopSpeed(float speed);

    protected override void OnStart()
    {
        Root = Object.Require<Root3>();
        Root.MarkInfantry();
        animator = Object.Find(PartNames.Body)?.GetInChildren<Animator>();
        agent = Get<Agent>();
        // Rolled once, because the death motion is written again each frame and a fresh roll would
        // make it jump between variants.
        dieRandom = World.Looks.Roll(0, DeathVariants - 1);
        testKeys = DebugScenes.Is(Scene);
    }

    protected override void OnFrame()
    {
        // Outside a debug scene the keys stay at their default, so only the unit's own state
        // counts.
        var keys = testKeys ? SoldierTestKeys.Read(World.Input) : default;
        ShowMotion(keys);
        ShowFiring(keys);
        // Comparing with hasal starts a change only when the wish differs from the posture, not on
        // each frame under fire.
        var goesDown = Root.getHit || keys.Down;
        if (goesDown && !hasal)
            ChangePosture(down: true);
        else if (!goesDown && hasal)
            ChangePosture(down: false);
        // The target's height is replaced by the soldier's own, so it turns level and does not
        // tilt up or down.
        if (Root.currentState == STATE.Combat && Target.Exists() && !IsWalking)
            Object.LookAt(Target.Position with { Y = Position.Y });
        // Stored last, since ShowMotion compares the position with that of the previous frame.
        lastPosition = Position;
    }

    private void ShowMotion(SoldierTestKeys keys)
    {
        var (state, pace) = (Root.currentState, Pace);
        var isOnTheWay = state is STATE.Moving or STATE.Attacking or STATE.Following;
        var isQuiet = state is STATE.Idle or STATE.Combat;
        // The order of the branches decides. A travelling state wins at any pace, but its energy
        // is 0 while the position has not changed, so a blocked soldier does not walk on the spot.
        // The death motion comes last and needs a state that is neither travelling nor quiet and a
        // pace below 0.01.
        if (isOnTheWay || (pace >= Still && !isQuiet) || keys.Moving)
            Show(pace is >= SlowFrom and < SlowBelow ? 1 : 0, Energy, isOnTheWay && Position == lastPosition ? 0 : 1);
        else if (pace < Still && isQuiet)
            Show(
                hasal ? 0
                    : state == STATE.Combat ? 2
                    : IdleVariant,
                Energy,
                0
            );
        else if (pace < Still && keys.Standing)
            StandStill();
        else if (pace >= Still && isQuiet)
            Show(state == STATE.Idle ? 1 : 0, Energy, 1);
        else if (Root.HP <= 0 || keys.Dying)
            Show(hasal ? 0 : dieRandom, Energy, -1);
    }

    /// <summary>
    /// Leaves the variant as it is for a standing soldier and resets it only when it is down.
    /// </summary>
    private void StandStill()
    {
        animator?.SetFloat(Energy, 0);
        if (hasal)
            animator?.SetFloat(Variant, 0);
    }

    private void ShowFiring(SoldierTestKeys keys)
    {
        var isFiring = IsFiring;
        // While firing the pose is written each frame; afterwards imentLott lets the 0 be written
        // once. The second firing pose does not set that flag, so only the stop key or a later
        // ordinary shot ends it.
        if (isFiring || keys.Firing)
        {
            Show(0, Firing, 1);
            imentLott = true;
        }
        else if (keys.SecondFiring)
            Show(0, Firing, 2);
        else if (imentLott || keys.StopFiring)
        {
            Show(0, Firing, 0);
            imentLott = false;
        }
    }

    private void ChangePosture(bool down)
    {
        // Set before the delay, or the next frame would start the same change again. Speed and
        // armour follow a second later in Settle.
        hasal = down;
        Show(0, Ducking, down ? 1 : -1);
        After(PostureDelay, down ? Lehasal : Felkel);
    }

    /// <summary>It lies.</summary>
    private void Lehasal() => Settle(lying: true);

    /// <summary>It stands again.</summary>
    private void Felkel() => Settle(lying: false);

    /// <summary>
    /// Ends the ducking motion before fixing the posture. Armour of 3 becomes 5 lying and 3 again
    /// standing; if it fell to 1 meanwhile, getting up gives 0, not -1.
    /// </summary>
    private void Settle(bool lying)
    {
        Show(0, Ducking, 0);
        Show(0, Lying, lying ? 1 : 0);
        SetTopSpeed(lying ? CrawlingSpeed : WalkingSpeed);
        if (lying != hasLyingArmour)
            Root.SetArmour(MathF.Max(0, Root.def + (lying ? LyingArmour : -LyingArmour)));
        hasLyingArmour = lying;
    }

    /// <summary>
    /// Each call overwrites the shared variant, so a shot resets to 0 what ShowMotion chose in the
    /// same frame.
    /// </summary>
    private void Show(float variant, string parameter, float value)
    {
        animator?.SetFloat(Variant, variant);
        animator?.SetFloat(parameter, value);
    }
}

/// <summary>A player's soldier.</summary>
public sealed class CharAnimSCRv1 : SoldierDriver
{
    private TowerManager? turret;

    protected override float Pace => Root.kirXmovement.movSpeed;
    protected override bool IsFiring => Root.kirXmovement.rngAttackScr.mostLo;
    protected override SceneObject? Target => turret?.actualTarget;

    /// <summary>
    /// Without a turret the target is null, and the soldier is not turned in combat.
    /// </summary>
    protected override void OnCreate() => turret = Object.GetInChildren<TowerManager>();

    protected override void SetTopSpeed(float speed) => Root.kirXmovement.SetSpeed(speed);
}

/// <summary>An enemy soldier.</summary>
public sealed class CharAnimSCRv1ENEMY : SoldierDriver
{
    private EnemyRangedAttack? brain;
    private EnemyTowerManager? turret;

    protected override float Pace => Root.enemyMovement.movSpeed;
    /// <summary>
    /// Without an attack component it counts as not firing.
    /// </summary>
    protected override bool IsFiring => brain is { mostLo: true };
    protected override SceneObject? Target => turret?.actualTarget;

    protected override void OnCreate() =>
        (brain, turret) = (Get<EnemyRangedAttack>(), Object.GetInChildren<EnemyTowerManager>());

    protected override void SetTopSpeed(float speed) => Root.enemyMovement.SetTopSpeed(speed);
}
