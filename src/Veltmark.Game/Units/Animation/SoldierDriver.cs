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
    private const float SlowFrom = 0.009f;
    private const float SlowBelow = 0.11f;

    /// <summary>It is down, or on its way there.</summary>
    public bool hasal;

    private Animator? animator;
    private Vector3 lastPosition;
    private bool wasFiring;
    private bool hasLyingArmour;

    protected Root3 Root { get; private set; } = null!;
    protected abstract float Pace { get; }
    protected abstract bool IsFiring { get; }
    protected abstract SceneObject? Target { get; }

    protected abstract void SetTopSpeed(float speed);

    protected override void OnStart()
    {
        Root = Object.Require<Root3>();
        Root.emberE = true;
        animator = Object.Find(PartNames.Body)?.GetInChildren<Animator>();
    }

    protected override void OnFrame()
    {
        ShowMotion();
        ShowFiring();
        if (Root.getHit != hasal)
            ChangePosture();
        if (Root.currentState == STATE.Combat && Target.Exists())
            Object.LookAt(Target.Position with { Y = Position.Y });
        lastPosition = Position;
    }

    private void ShowMotion()
    {
        var (isFighting, pace) = (Root.currentState == STATE.Combat, Pace);
        if (!isFighting && Root.currentState != STATE.Idle)
            Show(pace is >= SlowFrom and < SlowBelow ? 1 : 0, Energy, Position == lastPosition ? 0 : 1);
        else if (pace < Still)
            Show(isFighting && !hasal ? 2 : 0, Energy, 0);
        else
            Show(isFighting ? 0 : 1, Energy, 1);
    }

    private void ShowFiring()
    {
        var isFiring = IsFiring;
        if (isFiring || wasFiring)
            Show(0, Firing, isFiring ? 1 : 0);
        wasFiring = isFiring;
    }

    private void ChangePosture()
    {
        hasal = !hasal;
        Show(0, Ducking, hasal ? 1 : -1);
        After(PostureDelay, hasal ? Lehasal : Felkel);
    }

    /// <summary>It lies.</summary>
    private void Lehasal() => Settle(lying: true);

    /// <summary>It stands again.</summary>
    private void Felkel() => Settle(lying: false);

    private void Settle(bool lying)
    {
        Show(0, Ducking, 0);
        Show(0, Lying, lying ? 1 : 0);
        SetTopSpeed(lying ? CrawlingSpeed : WalkingSpeed);
        if (lying != hasLyingArmour)
            Root.def = MathF.Max(0, Root.def + (lying ? LyingArmour : -LyingArmour));
        hasLyingArmour = lying;
    }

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

    protected override void OnCreate() => turret = Object.GetInChildren<TowerManager>();

    protected override void SetTopSpeed(float speed) => Root.kirXmovement.kirSpeed = speed;
}

/// <summary>An enemy soldier.</summary>
public sealed class CharAnimSCRv1ENEMY : SoldierDriver
{
    private EnemyRangedAttack? brain;
    private EnemyTowerManager? turret;

    protected override float Pace => Root.enemyMovement.movSpeed;
    protected override bool IsFiring => brain is { mostLo: true };
    protected override SceneObject? Target => turret?.actualTarget;

    protected override void OnCreate() =>
        (brain, turret) = (Get<EnemyRangedAttack>(), Object.GetInChildren<EnemyTowerManager>());

    protected override void SetTopSpeed(float speed) => Root.enemyMovement.kirSpeed = speed;
}
