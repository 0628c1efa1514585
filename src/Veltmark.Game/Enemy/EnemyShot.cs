/*
 * Turns one enemy shot into a live projectile: Fire copies the template at the muzzle, finds the
 * gun's projectile on that copy, tunes and aims it, then reports the shot and may shake the
 * camera.
 */
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Enemy;

/// <summary>The copy, flash and sound of one enemy shot, which both of its brains fire.</summary>
internal static class EnemyShot
{
    /// <summary>Guns whose shot shows a flash, and whether the flash goes with the projectile.</summary>
    private static readonly Dictionary<string, bool> Flashes = new()
    {
        [Guns.Bullet] = true,
        [Guns.Laser] = true,
        [Guns.Pistol] = true,
        [Guns.Flame] = false,
        [Guns.Emp] = true,
    };

    public static void Fire(
        EnemyGunBrain brain,
        SceneObject? template,
        SceneObject? muzzle,
        Root3 target,
        string gun,
        Root3 shooter,
        SceneObject? flashTemplate
    )
    {
        if (template is null || muzzle is null)
            return;

        var copy = Shots.Copy(template, muzzle.Position, muzzle.Position, target.Position);
        copy.Active = true;
        if (Projectile.On(copy, gun) is not { } shot)
            return;

        // A gun missing from the table gets no flash and leaves links false; Flame gets one that
        // is not linked to its shot.
        var flash = Flashes.TryGetValue(gun, out var links)
            ? Shots.Flash(flashTemplate, muzzle, target.Position, onMuzzle: false)
            : null;
        // Added on the copy, so the shooter's offset does not pile up in the template from shot to
        // shot.
        shot.accuracy += shooter.egyeniFejlettseg_NegativSzamban;
        shot.AimAt(target);
        shot.LinkFlash(links ? flash : null);
        var tav = shooter.movMan?.CameraDistance(muzzle.Position) ?? 0;
        Shots.Fired(brain, gun, tav, muzzle.Position);
        if (gun == Guns.Bullet && Shots.Shake(tav, shooter.emberE) is { } shake)
            brain.CamShakerFunct(shake.Seconds, shake.Strength);
    }
}
