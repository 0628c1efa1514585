using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Weapons;

// Setting the gun up when the unit starts, and the commander's mine laying.
public sealed partial class RangedAttack
{
    private const float RingUnitsPerMetre = 100;
    private const float CommanderSightMargin = 7;
    private const float LeastRing = 1000;

    /// <summary>The guns that a commander's set-up knows, in the order it tries them.</summary>
    private static readonly string[] CommanderGuns =
    [
        Guns.Pistol,
        Guns.Flame,
        Guns.Rocket,
        Guns.Laser,
        Guns.Homing,
        Guns.Bullet,
        Guns.Mine,
        Guns.Emp,
    ];

    /// <summary>The same for other units, which also know the magic bolt but not mines.</summary>
    private static readonly string[] UnitGuns =
    [
        Guns.Pistol,
        Guns.Flame,
        Guns.Rocket,
        Guns.Laser,
        Guns.Homing,
        Guns.Magic,
        Guns.Bullet,
        Guns.Emp,
    ];

    /// <summary>The circle of sight of kinds that see far whatever their gun.</summary>
    private static readonly Dictionary<string, float> FarSighted = new()
    {
        [UnitKinds.Trailer] = 2700,
        [UnitKinds.MX5] = 2500,
        [UnitKinds.MX6Radar] = 3300,
    };

    /// <summary>A commander's full set-up, with its part of the HUD.</summary>
    public void checkGun()
    {
        if (CommanderGuns.Contains(actualGun) && Shot(actualGun) is { } shot)
        {
            shot.Enabled = true;
            range = shot.atckRange;
            ShowGunIfDriven(actualGun);
        }
        else if (actualGun is Guns.None or Guns.NoGun)
        {
            range = 0;
            if (IsDriven)
            {
                ShowGunName(actualGun);
                ShowGunIcon(Guns.None);
            }
        }

        FitAmmoSlider();
        detector?.ChangeDetectionDistance(range);
        SizeSightRing(commander: true);
        ShowControls(reload: true, silent: true);
        RestartReload();
        ShowControls(mine: false, silent: true);
        if (ammoScript is { mainGunAmmo: <= 0, mainGunMaxAmmo: >= 1 } && Object.Tag != Tags.Vip)
            ShowEmptyStock();
    }

    /// <summary>The set-up of other units and VIPs, without a HUD.</summary>
    public void checkGunXXX()
    {
        if (UnitGuns.Contains(actualGun) && Shot(actualGun) is { } shot)
            range = shot.atckRange;
        else if (actualGun == Guns.Mine)
            range = Shot(Guns.Mine)?.atckRange ?? 0;

        FitAmmoSlider();
        detector?.ChangeDetectionDistance(range);
        SizeSightRing(commander: false);
        reloadSlider?.Stop();
        Unload();
        reloadSlider = Object.IsActive ? HolTartAReload(reloadSp) : null;
        if (ammoScript is { mainGunAmmo: <= 0, mainGunMaxAmmo: >= 1, outOfAmmo: false } stock && Object.Tag != Tags.Vip)
        {
            stock.SetOutOfAmmo(true);
            ShowEmptyStock();
        }
    }

    /// <summary>Lets go of the target it chose itself; an ordered one stays.</summary>
    public void DropChosenTarget() => targetRoot = null;

    /// <summary>Lets go of every target, ordered or chosen.</summary>
    public void ForgetTargets() => (targetRoot, preTarget, realTarget) = (null, null, null);

    public void LaterStart() => rangeIgazitvaEszreveveshez = rangeIgazitva / RingUnitsPerMetre;

    /// <summary>Switches a commander's mine laying on or off; each switch reloads from nothing.</summary>
    public void GunValtas()
    {
        if (Shot(Guns.Mine) is not { } mine)
            return;

        if (mine.Enabled)
        {
            reloadSp = myRoot.atkSpeed;
            mine.Enabled = false;
            checkGun();
            return;
        }

        mine.Enabled = true;
        (range, reloadSp) = (mine.atckRange, mine.reloadSpeed);
        detector?.ChangeDetectionDistance(range);
        SizeSightRing(commander: true);
        if (Object.Tag != Tags.Unit)
        {
            ShowControls(reload: true, silent: true);
            RestartReload();
            ShowControls(mine: true, silent: false);
        }

        foreach (var gun in Guns.All.Where(gun => gun != Guns.Mine))
            Shot(gun)?.Enabled = false;
        ShowGunName(Guns.Mine);
        ShowGunIcon(Guns.Mine);
    }

    /// <summary>Refreshes the HUD when a commander is selected, and tells of an empty stock again.</summary>
    public void GunEllenorzes()
    {
        if (CommanderGuns.Contains(actualGun))
            ShowGunIfDriven(actualGun);
        if (actualGun == Guns.Flame && Shot(Guns.Flame) is { } flame)
            range = flame.atckRange;
        if (ammoScript is { mainGunAmmo: <= 0, mainGunMaxAmmo: >= 1 } && Object.Tag != Tags.Vip)
            ShowEmptyStock();
    }

    /// <summary>The mine button's call: mines are laid by firing in mine mode.</summary>
    public void FireMine() { }

    /// <summary>Brings the barrel back to its rest position after a recoil.</summary>
    public IEnumerable<Wait> ReturnToNormalPos()
    {
        while (agyu is not null && agyu.LocalPosition.DistanceTo(NormalPos) > 0.01f)
        {
            var time = smoothTime * Time.Delta;
            var at = agyu.LocalPosition;
            agyu.LocalPosition = new(
                Maths.Smooth(at.X, NormalPos.X, ref velocity.X, time, Time.Delta),
                Maths.Smooth(at.Y, NormalPos.Y, ref velocity.Y, time, Time.Delta),
                Maths.Smooth(at.Z, NormalPos.Z, ref velocity.Z, time, Time.Delta)
            );
            yield return Wait.Frame;
        }
    }

    private Projectile? Shot(string gun) => charactersGun is { } template ? Projectile.On(template, gun) : null;

    private void ShowGunIfDriven(string gun)
    {
        if (!IsDriven)
            return;

        ShowGunName(gun);
        ShowGunIcon(gun);
    }

    /// <summary>Has the HUD's gun icon show a gun; "none" shows none.</summary>
    private void ShowGunIcon(string gun) => Scene.Events.Raise(new GunIconShown(this, gun));

    private void FitAmmoSlider()
    {
        if (ammoScript is not null)
            Scene.Events.Raise(Object, new AmmoShown(Object, ammoScript.mainGunMaxAmmo, ammoScript.mainGunAmmo));
    }

    private void SizeSightRing(bool commander)
    {
        if (!latoTavLoadbol)
            rangeIgazitva = (commander ? range + CommanderSightMargin : range) * RingUnitsPerMetre;
        if (rangeIgazitva < LeastRing)
            rangeIgazitva = FarSighted.GetValueOrDefault(myRoot.milyenJarmu, LeastRing);
        if (latoTavLoadbol || fogOfLatotavKarika is null)
            return;

        fogOfLatotavKarika.Active = true;
        fogOfLatotavKarika.LocalScale = new(rangeIgazitva);
    }

    private void RestartReload()
    {
        reloadSlider?.Stop();
        Unload();
        reloadSlider = HolTartAReload(reloadSp);
    }

    private void ShowEmptyStock()
    {
        NoticeEmpty();
        myRoot.Say(OutOfAmmoText, OutOfAmmoHeight);
    }

    /// <summary>The commanders' reload bar, silent button and mine button, where given, which the HUD shows.</summary>
    private void ShowControls(bool? reload = null, bool? silent = null, bool? mine = null) =>
        Scene.Events.Raise(new CommanderControlsShown(this, reload, silent, mine));
}
