using Veltmark.Game.Command;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// The weapon brain of a player unit, a commander or a VIP: every third frame it picks a target among what the unit
/// sees, drives towards it or backs off, lets the turret aim and fires when loaded and the line is clear.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed partial class RangedAttack : OwnGunBrain, ISightReader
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
    private const float EscortStep = 3;
    private const float BackOffSpeed = 1.5f;
    private const float Braking = 4.5f;
    private const float OutOfAmmoHeight = 2.5f;
    private const string OutOfAmmoText = " Out Of Ammo ";

    /// <summary>The target that the last tick chose itself.</summary>
    [field: Copied]
    public Root3? targetRoot { get; private set; }

    /// <summary>The target of an attack order; it stays until that unit is gone.</summary>
    [field: Copied]
    public Root3? preTarget { get; private set; }

    /// <summary>Takes the target of an attack order.</summary>
    public void PreferTarget(Root3? target) => preTarget = target;

    /// <summary>The target engaged: the ordered one while it exists.</summary>
    [field: Copied]
    public Root3? realTarget { get; private set; }

    [field: Copied]
    public VRTowerScript? VRtowerManager { get; private set; }

    [field: Copied]
    public ammoStock? ammoScript { get; private set; }

    /// <summary>The barrel, whose animator shows the shot. Mines are laid under it.</summary>
    [Setting]
    public SceneObject? agyu;

    [Copied]
    private List<Root3> enemies = [];

    private FoundNone sawNoEnemy;

    [field: Copied]
    public Agent? myAgent { get; private set; }

    /// <summary>The unit's drive, whose speed a release restores; a commander has none.</summary>
    private KirMovement? drive;

    /// <summary>The escorted civilian fires from about where it stands and is never driven after its target.</summary>
    private bool holdsGround;

    /// <summary>The projectile template.</summary>
    [Setting]
    public SceneObject? bullet;

    [field: Copied]
    public float range { get; private set; } = FirstRange;

    /// <summary>Seconds to reload; 0 takes the unit's own.</summary>
    [field: Copied]
    public float reloadSp { get; private set; }

    /// <summary>Takes its gun's reload time and range, as the gun's stats or its shot give them.</summary>
    public void SetGunValues(float reload, float reach) => (reloadSp, range) = (reload, reach);

    /// <summary>Sets its reload time, as a damaged module changes it.</summary>
    public void SetReload(float seconds) => reloadSp = seconds;

    /// <summary>Sets its range, as a tower's standing gun gives it.</summary>
    public void SetRange(float reach) => range = reach;

    /// <summary>The template whose components choose the gun.</summary>
    [field: Copied]
    public SceneObject? charactersGun { get; private set; }

    /// <summary>One of the <see cref="Guns"/>.</summary>
    [field: Copied]
    public string actualGun { get; private set; } = Guns.None;

    /// <summary>Takes the gun that its stats give it.</summary>
    public void SetGun(string gun) => actualGun = gun;

    /// <summary>While it is "Homing", the brain's own line test is waived.</summary>
    [field: Copied]
    public string nextGun { get; private set; } = "";

    [Setting]
    public Detector3? detector;

    [field: Copied]
    public Routine? reloadSlider { get; private set; }

    /// <summary>Keeps the reload that is running, so that it can be stopped.</summary>
    public void TrackReload(Routine? reload) => reloadSlider = reload;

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
    [field: Copied]
    public float rangeIgazitva { get; private set; }

    /// <summary>Candidates beyond this are dropped; it is 0 in the unit's first second.</summary>
    [field: Copied]
    public float rangeIgazitvaEszreveveshez { get; private set; }

    /// <summary>Sets the scale of its circle of sight.</summary>
    public void SetSightRing(float ring) => rangeIgazitva = ring;

    /// <summary>Sets the scale of its circle of sight and the reach within which it notices candidates.</summary>
    public void SetSight(float ring, float reach) => (rangeIgazitva, rangeIgazitvaEszreveveshez) = (ring, reach);

    /// <summary>The muzzle flash.</summary>
    [Copied]
    private SceneObject? alapLovesAnim;

    /// <summary>Takes the muzzle flash of the gun it carries.</summary>
    public void SetMuzzleFlash(SceneObject? flash) => alapLovesAnim = flash;

    /// <summary>Nearer than this, the unit backs off.</summary>
    [Copied]
    private float ezSzamitTulKozelnek;

    [Copied]
    private float dist1Kiv;

    [Copied]
    private float dist2Kiv;

    /// <summary>The circle of sight was restored from a save.</summary>
    [Copied]
    private bool latoTavLoadbol;

    /// <summary>Keeps the circle of sight that a save restored.</summary>
    public void KeepSavedSight() => latoTavLoadbol = true;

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
        holdsGround = Escort.IsEscorted(Object);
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
