using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Weapons;

/// <summary>Where a gun's copy appears, and what shows and sounds with it.</summary>
/// <param name="Low">The copy starts at the muzzle's ground position, 0.8 up: rockets and missiles.</param>
/// <param name="UnderBarrel">The copy starts under the barrel: mines.</param>
/// <param name="Blend">The barrel recoils.</param>
/// <param name="Flash">Whether a muzzle flash shows, and whether it rides on the muzzle.</param>
/// <param name="LinksFlash">The flash goes with the projectile.</param>
/// <param name="Pulse">The brain's <c>mostLo</c> is set for a moment, which a second barrel follows.</param>
public sealed record GunDrill(bool Low, bool UnderBarrel, bool Blend, FlashKind Flash, bool LinksFlash, bool Pulse);

public enum FlashKind
{
    None,
    OnMuzzle,
    Free,
}

/// <summary>The parts of one shot that every brain shares.</summary>
public static class Shots
{
    /// <summary>The height at which rockets, missiles and mines are let go.</summary>
    public const float LowLaunch = 0.8f;

    /// <summary>The camera shakes for a cannon fired this close, squared.</summary>
    private const float ShakeDistance = 400;
    private const float ShakeSeconds = 0.11f;

    public static IReadOnlyDictionary<string, GunDrill> Drills { get; } =
        new Dictionary<string, GunDrill>
        {
            [Guns.Pistol] = new(false, false, false, FlashKind.OnMuzzle, true, true),
            [Guns.Flame] = new(false, false, true, FlashKind.Free, false, true),
            [Guns.Rocket] = new(true, false, true, FlashKind.None, false, true),
            [Guns.Laser] = new(false, false, false, FlashKind.Free, true, false),
            [Guns.Homing] = new(true, false, true, FlashKind.None, false, true),
            [Guns.Bullet] = new(false, false, true, FlashKind.OnMuzzle, true, true),
            [Guns.Mine] = new(false, true, true, FlashKind.None, false, true),
            [Guns.Emp] = new(false, false, true, FlashKind.Free, true, true),
        };

    /// <summary>The order in which a template's enabled component names its gun.</summary>
    public static string[] EnemyOrder { get; } =
    [Guns.Bullet, Guns.Rocket, Guns.Homing, Guns.Laser, Guns.Pistol, Guns.Flame, Guns.Emp];

    /// <summary>
    /// Copies a projectile template at the muzzle, its up axis pointing from the target back to the muzzle, and
    /// returns the copy, not yet active.
    /// </summary>
    public static SceneObject Copy(SceneObject template, Vector3 at, Vector3 muzzle, Vector3 target) =>
        template.Copy(at, UpAlong(muzzle - target));

    /// <summary>A copy of a flash template at the muzzle, facing the target, activated.</summary>
    public static SceneObject? Flash(SceneObject? template, SceneObject muzzle, Vector3 target, bool onMuzzle)
    {
        if (template is null)
            return null;

        var flash = template.Copy(muzzle.Position, Quaternion.Looking(target - muzzle.Position));
        if (onMuzzle)
            flash.SetParent(muzzle);
        flash.Active = true;
        return flash;
    }

    /// <summary>Where a gun's copy starts.</summary>
    public static Vector3 Start(GunDrill drill, SceneObject muzzle, SceneObject? barrel) =>
        drill.UnderBarrel ? (barrel ?? muzzle).Position with { Y = LowLaunch }
        : drill.Low ? muzzle.Position with { Y = LowLaunch }
        : muzzle.Position;

    /// <summary>Tells the scene that a gun went off, <paramref name="tav"/> (squared) from the camera.</summary>
    public static void Fired(Component shooter, string gun, float tav, Vector3 at) =>
        shooter.Scene.Events.Raise(new ShotFired(shooter, gun, at, tav));

    /// <summary>A cannon shakes a close camera, unless a soldier fired it. Duration and strength, or none.</summary>
    public static (float Seconds, float Strength)? Shake(float tav, bool infantry) =>
        tav < ShakeDistance && !infantry ? (ShakeSeconds, 0.0525f - tav / 8380) : null;

    /// <summary>The enabled projectile component of a fresh copy, and its accuracy less the shooter's experience.</summary>
    public static Projectile? Arm(SceneObject copy, string gun, float experience)
    {
        if (Projectile.On(copy, gun) is not { } shot)
            return null;

        shot.accuracy += experience;
        return shot;
    }

    /// <summary>The rotation that carries world up onto a direction.</summary>
    private static Quaternion UpAlong(Vector3 direction)
    {
        var to = direction.Normalized;
        if (to == Vector3.Zero)
            return Quaternion.Identity;

        var dot = Vector3.Dot(Vector3.Up, to);
        if (dot < -0.9999f)
            return Quaternion.About(Vector3.Right, 180);

        var axis = Vector3.Cross(Vector3.Up, to);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }
}
