/*
 * Each frame OnFrame has Choose rebuild the candidates from what the unit detects and settle on a
 * target, then marks it, turns the turret to it and, once in reach with the gun loaded and the
 * line clear, hands it to Fire. The gun's kind lives in the projectile template: whichever
 * component of the ring is enabled there names it. changeGun switches that component, and Fire
 * reads it again before each shot. OnStart must have run first, since it sets the unit, the
 * template reference and the first reload that the rest rely on.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

/// <summary>
/// The weapon brain of the player's standing guns: built towers and dug-in soldiers. It never moves, runs every frame,
/// joins the player's last attack order, and can step its gun along a ring of eight kinds.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class RangedAttackTW : OwnGunBrain
{
    private const float FirstRange = 30;
    private const float SetUpDelay = 0.9f;
    private const float Margin = 2;

    /// <summary>The ring that the gun steps along, closing on itself.</summary>
    private static readonly string[] Ring =
    [
        Guns.Bullet,
        Guns.Rocket,
        Guns.Homing,
        Guns.Mine,
        Guns.Laser,
        Guns.Pistol,
        Guns.Flame,
        Guns.Emp,
    ];

    /// <summary>
    /// Kept from frame to frame, so a target chosen earlier stands until Choose replaces it or it
    /// stops existing.
    /// </summary>
    [Copied]
    private Root3? targetRoot;

    [field: Copied]
    public VRTowerScript? VRtowerManager { get; private set; }

    [Copied]
    private ammoStock? ammoScript;

    [Setting]
    public SceneObject? agyu;

    [field: Copied]
    public List<Root3> enemies { get; private set; } = [];

    [Setting]
    public SceneObject? bullet;

    [field: Copied]
    public SceneObject? charactersGun { get; private set; }

    [field: Copied]
    public float range { get; private set; } = FirstRange;

    /// <summary>Sets its range, as a tower's setting or digging in gives it.</summary>
    public void SetRange(float reach) => range = reach;

    /// <summary>
    /// Seconds to reload. It is 0 until changeGun takes the new gun's value or the first Fire falls
    /// back on the unit's own attack speed.
    /// </summary>
    [Copied]
    private float reloadSp;

    /// <summary>A damage figure that the tower kinds set; shots take theirs from the template.</summary>
    [Copied]
    private int dmg;

    /// <summary>Sets its damage, as a tower's setting gives it.</summary>
    public void SetDamage(int damage) => dmg = damage;

    [field: Copied]
    public string actualGun { get; private set; } = Guns.Bullet;

    [field: Copied]
    public string nextGun { get; private set; } = Guns.Rocket;

    [Setting]
    public Detector3? detector;

    [Copied]
    private Routine? reloadSlider;

    [Setting]
    public SceneObject? orra;

    /// <summary>The ground that draws the range circle.</summary>
    public GroundMark? terrainMaterial;

    [field: Copied]
    public Vector3 NormalPos { get; private set; }

    [field: Copied]
    public float smoothTime { get; private set; } = 4;

    [field: Copied]
    public Vector3 velocity { get; private set; }

    [field: Copied]
    public float rangeIgazitva { get; private set; }

    [field: Copied]
    public float rangeIgazitvaEszreveveshez { get; private set; }

    [Setting]
    public SceneObject? bulletLovesAnim;

    [Setting]
    public SceneObject? rocketLovesAnim;

    [Setting]
    public SceneObject? laserLovesAnim;

    [Setting]
    public SceneObject? pistolLovesAnim;

    [Setting]
    public SceneObject? flameLovesAnim;

    [Setting]
    public SceneObject? empLovesAnim;

    private Root3.STATE State => myRoot.currentState;

    /// <summary>Names the gun after the template's first enabled kind of the ring.</summary>
    public void checkGun()
    {
        // With no template or no enabled kind, both gun names stay as they were.
        if (charactersGun is null || Projectile.EnabledOn(charactersGun, Ring) is not { } shot)
            return;

        actualGun = shot.Gun;
        // The remainder closes the ring of eight: Mine at index 3 gives 4, Laser, while Emp at
        // index 7 gives 8 % 8 = 0, Bullet.
        nextGun = Ring[(Array.IndexOf(Ring, actualGun) + 1) % Ring.Length];
        if (IsDriven)
            ShowGunName(actualGun);
    }

    /// <summary>Steps the gun one kind along the ring, and reloads from nothing.</summary>
    public void changeGun()
    {
        if (Object.Tag == Tags.Unit || charactersGun is null)
            return;

        // Refreshes actualGun and nextGun from the template, so that the step starts from the kind
        // enabled now. If the template has no component for the next kind, nothing is switched.
        checkGun();
        if (!Ring.Contains(actualGun) || Projectile.On(charactersGun, nextGun) is not { } next)
            return;

        // Leaves exactly the next kind enabled. The template is the one that Fire copies, so later
        // shots change with it; actualGun keeps the old name until checkGun runs again.
        foreach (var gun in Ring)
            Projectile.On(charactersGun, gun)?.Enabled = gun == nextGun;
        (range, reloadSp) = (next.atckRange, next.reloadSpeed);
        detector?.ChangeDetectionDistance(range);
        Scene.Events.Raise(new CommanderControlsShown(this, Reload: true, Silent: true));
        // The running reload is stopped before a new one starts, so the old gun's reload can't
        // finish for the new gun.
        reloadSlider?.Stop();
        Unload();
        reloadSlider = HolTartAReload(reloadSp);
        Scene.Events.Raise(new CommanderControlsShown(this, Silent: nextGun != Guns.Mine, Mine: nextGun == Guns.Mine));
        if (IsDriven)
            ShowGunName(nextGun);

        terrainMaterial?.Radius = range;
    }

    public void checkGunXXX() { }

    public void changeGunXXX() { }

    public void FireMine() { }

    protected override void OnCreate() => lovesVezAnimator = agyu?.Get<Animator>();

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        ammoScript = Get<ammoStock>();
        moveManager = Scene.Find<MoveManager>();
        reloadSlider = HolTartAReload(myRoot.atkSpeed);
        Unload();
        // Both fields now refer to the same template, which lets changeGun alter what Fire copies.
        charactersGun = bullet;
        if (Object.Tag != Tags.Unit)
            After(SetUpDelay, checkGun);
    }

    protected override void OnFrame()
    {
        if (!Choose())
            return;

        // The marker is placed before the held test, so a held gun still shows its target.
        PlaceMarker(targetRoot);
        if (IsHeld || !targetRoot.Exists())
            return;

        // Combat and aiming start at any distance; only the shot waits for the range. With range
        // 30 the gun fires up to 32.
        myRoot.ChangeState(STATE.Combat);
        towerManager?.actualTarget?.Position = targetRoot.Position;
        VRtowerManager?.actualTarget?.Position = targetRoot.Position;
        towerManager?.FreeTurret();
        VRtowerManager?.FreeTurret();
        if (Position.DistanceTo(targetRoot.Position) > range + Margin)
            return;

        if (atkReady && (towerManager?.tisztaCel ?? false))
            Fire(targetRoot);
    }

    private bool Choose()
    {
        enemies.Clear();
        foreach (var unit in myRoot.detected)
        {
            if (unit.Exists() && unit.Is(TagSet.EnemyOrCivilian))
                enemies.Add(unit);
        }

        if (enemies.Count == 0)
        {
            // Only Combat falls back to Idle, so a state such as Moving outlasts the loss of the
            // last candidate.
            if (State == STATE.Combat)
            {
                myRoot.ChangeState(STATE.Idle);
                kirTarget?.Active = false;
            }

            return false;
        }

        // While the ordered enemy is alive, candidates are matched to it by object name. If it
        // isn't among them, the earlier target stays.
        var ordered = moveManager?.attackedEnemy.IfAlive();
        foreach (var candidate in enemies)
        {
            if (ordered is null)
            {
                var first = enemies[0];
                targetRoot =
                    Position.DistanceTo(first.Position) > Position.DistanceTo(candidate.Position) && !IsDriven
                        ? candidate
                        : first;
            }
            else if (candidate.Object.Name == ordered.Name)
                targetRoot = candidate;
        }

        if (!targetRoot.Exists())
        {
            // Every candidate passed the Exists test above, so the first is a valid fallback. The
            // turret is locked here, and OnFrame frees it in the same frame unless the gun is
            // held.
            targetRoot = enemies[0];
            towerManager?.LockTurret();
            VRtowerManager?.LockTurret();
        }

        return true;
    }

    /// <summary>
    /// The state pattern groups as one test, so a driven gun is held in Idle, Moving or Attacking
    /// but not in Combat. As OnFrame enters Combat only after this test, a driven idle gun doesn't
    /// engage by itself.
    /// </summary>
    private bool IsHeld =>
        State == STATE.Moving
        || (IsDriven && State is STATE.Idle or STATE.Moving or STATE.Attacking)
        || moveManager is { mostKertekAkovetestK1: true } or { mostKertekAkovetestK2: true };

    private void Fire(Root3 target)
    {
        if (reloadSp == 0)
            reloadSp = myRoot.atkSpeed;
        // The reload restarts before the checks below, so an attempt without ammunition also costs
        // a full reload.
        Unload();
        reloadSlider?.Stop();
        reloadSlider = HolTartAReload(reloadSp);
        checkGun();
        // A unit without an ammunition component passes this test and fires without counting
        // rounds.
        if (ammoScript is { mainGunAmmo: < 1 } || bullet is null || orra is null)
            return;
        if (!Shots.Drills.TryGetValue(actualGun, out var drill))
            return;

        var copy = Shots.Copy(bullet, Shots.Start(drill, orra, agyu), orra.Position, target.Position);
        if (ammoScript is not null)
            ammoScript.SpendRound();
        // Squared distance to the camera; without a move manager it counts as 0.
        var tav = moveManager?.CameraDistance(orra.Position) ?? 0;
        copy.Active = true;
        Projectile.On(copy, actualGun)?.AimAt(target);
        if (drill.Blend)
            lovesVezAnimator?.SetFloat(BlendParameter, 1);
        // Bullet and pistol flashes are parented to the muzzle and move with it; the others stay
        // where they appear. A kind without a template here shows none.
        Shots.Flash(FlashOf(actualGun), orra, target.Position, actualGun is Guns.Bullet or Guns.Pistol);
        if (actualGun is Guns.Bullet or Guns.Rocket or Guns.Pistol)
            Shots.Fired(this, actualGun, tav, orra.Position);
        Recoil(drill, actualGun, tav);
    }

    private SceneObject? FlashOf(string gun) =>
        gun switch
        {
            Guns.Bullet => bulletLovesAnim,
            Guns.Laser => laserLovesAnim,
            Guns.Pistol => pistolLovesAnim,
            Guns.Flame => flameLovesAnim,
            Guns.Emp => empLovesAnim,
            _ => null,
        };
}
