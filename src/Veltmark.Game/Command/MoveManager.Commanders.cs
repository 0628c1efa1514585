using Veltmark.Game.Movement;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>The two commanders: which one is driven, its controls, its direct fire and the follow orders.</summary>
public sealed partial class MoveManager
{
    /// <summary>The commanders' gun barrels, whose animators recoil while "Blend" is 1.</summary>
    [Setting]
    public SceneObject? agyu;

    [Setting]
    public SceneObject? agyu2;

    [field: Copied]
    public Animator? lovesVezAnimator { get; private set; }

    [field: Copied]
    public Animator? lovesVezAnimator2 { get; private set; }

    /// <summary>The driven commander's weapon brain, turret aim and ammunition.</summary>
    [field: Copied]
    public RangedAttack? rngAttack { get; private set; }

    [field: Copied]
    public TowerManager? twrManager { get; private set; }

    [field: Copied]
    public ammoStock? ammoScript { get; private set; }

    /// <summary>The commanders' muzzles, projectile templates and aim-marker templates.</summary>
    [Setting]
    public SceneObject? orra;

    [Setting]
    public SceneObject? orra2;

    [Setting]
    public SceneObject? bullet;

    [Setting]
    public SceneObject? bullet2;

    [Setting]
    public SceneObject? ideLoK1;

    [Setting]
    public SceneObject? ideLoK2;

    /// <summary>The aim marker of the last fire tap: the shot's target.</summary>
    [field: Copied]
    public SceneObject? CelKloneAtvi { get; private set; }

    /// <summary>A fire order of commander 1 or 2 waits for its turret to face the target.</summary>
    [field: Copied]
    public bool lotavBetoltveLovesParancsOK { get; private set; }

    [field: Copied]
    public bool lotavBetoltveLovesParancsOK2 { get; private set; }

    /// <summary>Commander 1 or 2 has just fired.</summary>
    [field: Copied]
    public bool mostLo { get; private set; }

    [field: Copied]
    public bool mostLo2 { get; private set; }

    /// <summary>What the last fire tap hit, by which a homing shot finds its unit.</summary>
    [field: Copied]
    public string? homingHelpCollName { get; private set; }

    [field: Copied]
    public string? homingHelpCollTag { get; private set; }

    [field: Copied]
    public Collider? homingHelpCollObj { get; private set; }

    /// <summary>Muzzle effects by gun. Commander 1's also serve both commanders' direct fire.</summary>
    [Setting]
    public SceneObject? bulletLovesAnim;

    [Setting]
    public SceneObject? pistolLovesAnim;

    [Setting]
    public SceneObject? rocketLovesAnim;

    [Setting]
    public SceneObject? laserLovesAnim;

    [Setting]
    public SceneObject? flameLovesAnim;

    [Setting]
    public SceneObject? empLovesAnim;

    [Setting]
    public SceneObject? bulletLovesAnim2;

    [Setting]
    public SceneObject? pistolLovesAnim2;

    [Setting]
    public SceneObject? rocketLovesAnim2;

    [Setting]
    public SceneObject? laserLovesAnim2;

    [Setting]
    public SceneObject? flameLovesAnim2;

    [Setting]
    public SceneObject? empLovesAnim2;

    /// <summary>The driven commander's range circle.</summary>
    [field: Copied]
    public SceneObject? loTavProjektor { get; private set; }

    [field: Copied]
    public GroundMark? lotavProjComponent { get; private set; }

    /// <summary>The ambient-occlusion and bloom volumes of each commander's view.</summary>
    [field: Copied]
    public PostVolume? volume1Kir1 { get; private set; }

    [field: Copied]
    public PostVolume? volume2Kir1 { get; private set; }

    [field: Copied]
    public PostVolume? volume1Kir2 { get; private set; }

    [field: Copied]
    public PostVolume? volume2Kir2 { get; private set; }

    /// <summary>Wires the driven commander to the controls.</summary>
    public void GetSelectedKirRoot() => commanders.Refresh();

    public void Select1() => commanders.Select(SELECTED.kir1);

    public void Select2() => commanders.Select(SELECTED.kir2);

    /// <summary>The commander switch.</summary>
    public void Select1v2() => commanders.Toggle();

    /// <summary>The driven commander follows commander 1, which the player then drives.</summary>
    public void Follow1() => commanders.FollowCommander(SELECTED.kir1);

    public void Follow2() => commanders.FollowCommander(SELECTED.kir2);

    /// <summary>Each selected unit starts or stops following the driven commander.</summary>
    public void FollowX() => commanders.FollowX();

    /// <summary>Whether Follow 1, Follow 2 and Follow me would do anything now, which their buttons show.</summary>
    public (bool First, bool Second, bool Units) CanFollow =>
        (commanders.CanFollow(SELECTED.kir1), commanders.CanFollow(SELECTED.kir2), commanders.CanFollowX);

    /// <summary>Ends commander 1's firing pose.</summary>
    public void mostLott()
    {
        mostLo = false;
        lovesVezAnimator?.SetFloat(DirectFire.Blend, 0);
    }

    public void mostLott2()
    {
        mostLo2 = false;
        lovesVezAnimator2?.SetFloat(DirectFire.Blend, 0);
    }

    /// <summary>Wires the driven commander's weapon brain to the controls.</summary>
    public void WireGunBrain(RangedAttack brain) => rngAttack = brain;

    /// <summary>Wires the driven commander's turret, ammunition and joystick drive to the controls.</summary>
    public void WireDrive(TowerManager? turret, ammoStock? stock, kirMovement2? drive) =>
        (twrManager, ammoScript, kirMozgatoScript) = (turret, stock, drive);

    /// <summary>Takes the driven commander's range ring.</summary>
    public void TakeRangeRing(GroundMark ring) => (lotavProjComponent, loTavProjektor) = (ring, ring.Object);

    /// <summary>A fire order of commander 1 or 2 begins or ends its wait for the turret.</summary>
    public void SetFirePending(bool first, bool pending)
    {
        if (first)
            lotavBetoltveLovesParancsOK = pending;
        else
            lotavBetoltveLovesParancsOK2 = pending;
    }

    /// <summary>Commander 1 or 2 takes or leaves its firing pose.</summary>
    public void SetFiring(bool first, bool firing)
    {
        if (first)
            mostLo = firing;
        else
            mostLo2 = firing;
    }

    /// <summary>Takes the mark of the last fire tap, or the unit that a homing shot follows: the shot's target.</summary>
    public void MarkTarget(SceneObject? mark) => CelKloneAtvi = mark;

    /// <summary>Remembers what the last fire tap hit, by which a homing shot finds its unit.</summary>
    public void RememberTapHit(string name, string tag, Collider collider) =>
        (homingHelpCollName, homingHelpCollTag, homingHelpCollObj) = (name, tag, collider);

    /// <summary>A follow of commander 1 or 2 has just been ordered.</summary>
    public void FollowOrdered(bool first)
    {
        if (first)
            mostKertekAkovetestK1 = true;
        else
            mostKertekAkovetestK2 = true;
    }

    public void mostKertKovEND1() => mostKertekAkovetestK1 = false;

    public void mostKertKovEND2() => mostKertekAkovetestK2 = false;
}
