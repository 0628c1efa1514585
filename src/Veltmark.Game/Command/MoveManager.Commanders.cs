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
    public RangedAttack? rngAttack;
    public TowerManager? twrManager;
    public ammoStock? ammoScript;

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
    public SceneObject? CelKloneAtvi;

    /// <summary>A fire order of commander 1 or 2 waits for its turret to face the target.</summary>
    public bool lotavBetoltveLovesParancsOK;
    public bool lotavBetoltveLovesParancsOK2;

    /// <summary>Commander 1 or 2 has just fired.</summary>
    public bool mostLo;
    public bool mostLo2;

    /// <summary>What the last fire tap hit, by which a homing shot finds its unit.</summary>
    public string? homingHelpCollName;
    public string? homingHelpCollTag;
    public Collider? homingHelpCollObj;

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
    public SceneObject? loTavProjektor;
    public GroundMark? lotavProjComponent;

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

    public void mostKertKovEND1() => mostKertekAkovetestK1 = false;

    public void mostKertKovEND2() => mostKertekAkovetestK2 = false;
}
