using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// The weapon brain of a player unit, a commander or a VIP: every third frame it picks a target among what the unit
/// sees, drives towards it or backs off, lets the turret aim and fires when loaded and the line is clear.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed partial class RangedAttack : OwnGunBrain
{
    private const float FirstRange = 10;
    private const float FirstTooClose = 3;
    private const float InfantryTooClose = 0.5f;
    private const float VehicleTooClose = 1;
    private const float SetUpDelay = 0.9f;
    private const float LaterStartDelay = 1;
    private const float ApproachMargin = 2;
    private const float SweepMargin = 5;
    private const float SweepRadius = 0.2f;
    private const float BackOffSpeed = 1.5f;
    private const float Braking = 4.5f;
    private const float OutOfAmmoHeight = 2.5f;
    private const string OutOfAmmoText = " Out Of Ammo ";

    /// <summary>The target that the last tick chose itself.</summary>
    [field: Copied]
    public Root3? targetRoot { get; private set; }

    /// <summary>The target of an attack order; it stays until that unit is gone.</summary>
    public Root3? preTarget;

    /// <summary>The target engaged: the ordered one while it exists.</summary>
    public Root3? realTarget;

    [field: Copied]
    public VRTowerScript? VRtowerManager { get; private set; }

    [field: Copied]
    public ammoStock? ammoScript { get; private set; }

    /// <summary>The barrel, whose animator shows the shot. Mines are laid under it.</summary>
    [Setting]
    public SceneObject? agyu;

    [Copied]
    private List<Root3> enemies = [];

    [field: Copied]
    public Agent? myAgent { get; private set; }

    /// <summary>The unit's drive, whose speed a release restores; a commander has none.</summary>
    private KirMovement? drive;

    /// <summary>The projectile template.</summary>
    [Setting]
    public SceneObject? bullet;
    public float range = FirstRange;

    /// <summary>Seconds to reload; 0 takes the unit's own.</summary>
    public float reloadSp;

    /// <summary>The template whose components choose the gun.</summary>
    [field: Copied]
    public SceneObject? charactersGun { get; private set; }

    /// <summary>One of the <see cref="Guns"/>.</summary>
    public string actualGun = Guns.None;

    /// <summary>While it is "Homing", the brain's own line test is waived.</summary>
    [field: Copied]
    public string nextGun { get; private set; } = "";

    [Setting]
    public Detector3? detector;
    public Routine? reloadSlider;

    /// <summary>The marker over the engaged enemy.</summary>
    [Setting]
    public SceneObject? kirTarget;

    /// <summary>The muzzle, where shots start.</summary>
    [Setting]
    public SceneObject? orra;

    /// <summary>Two points along the barrel, which give its direction.</summary>
    [Setting]
    public SceneObject? thisOrra;

    [Setting]
    public SceneObject? thisOrra2;

    [field: Copied]
    public Vector3 NormalPos { get; private set; }

    [field: Copied]
    public float smoothTime { get; private set; } = 4;

    [Copied]
    private Vector3 velocity;

    /// <summary>The circle of sight around the unit.</summary>
    [Setting]
    public SceneObject? fogOfLatotavKarika;

    /// <summary>The scale of its circle of sight: 100 to a metre.</summary>
    public float rangeIgazitva;

    /// <summary>Candidates beyond this are dropped; it is 0 in the unit's first second.</summary>
    public float rangeIgazitvaEszreveveshez;

    /// <summary>The muzzle flash.</summary>
    public SceneObject? alapLovesAnim;

    /// <summary>Nearer than this, the unit backs off.</summary>
    [Copied]
    private float ezSzamitTulKozelnek;

    [Copied]
    private float dist1Kiv;

    [Copied]
    private float dist2Kiv;

    /// <summary>The circle of sight was restored from a save.</summary>
    public bool latoTavLoadbol;

    [Copied]
    private int frameCount;

    /// <summary>The command view is on.</summary>
    [field: Copied]
    public bool rtsModeON { get; private set; }

    /// <summary>The command view opened or closed.</summary>
    public void SetCommandView(bool open) => rtsModeON = open;

    private Root3.STATE State => myRoot.currentState;

    protected override void OnCreate()
    {
        (range, ezSzamitTulKozelnek) = (range == 0 ? FirstRange : range, FirstTooClose);
        lovesVezAnimator = agyu?.Get<Animator>();
    }

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        ammoScript = Get<ammoStock>();
        moveManager = Scene.Find<MoveManager>();
        myAgent = Get<Agent>();
        drive = Get<KirMovement>();
        reloadSlider = HolTartAReload(myRoot.atkSpeed);
        Unload();
        ezSzamitTulKozelnek = myRoot.emberE ? InfantryTooClose : VehicleTooClose;
        charactersGun = bullet;
        After(SetUpDelay, this.Is(TagSet.Commanders) ? checkGun : checkGunXXX);
        After(LaterStartDelay, LaterStart);
    }

    protected override void OnFrame()
    {
        var count = frameCount++;
        if (count is < 2 or > 4)
            return;

        frameCount = 0;
        Tick();
    }

    /// <summary>The commander that the player drives at present.</summary>
}
