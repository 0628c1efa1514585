namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>One kind of shot. A unit's projectile template carries one for each gun, and the enabled one flies.</summary>
public abstract class Projectile(string gun) : Component
{
    public float atckRange;
    public float baseDMG;
    public float accuracy;
    public float reloadSpeed;

    /// <summary>What a commander's direct shot is aimed at, the mark it flies to, and its muzzle effect.</summary>
    public Units.Root3? target;
    public SceneObject? celObjJJJ;
    public SceneObject? ownAnimation;

    /// <summary>One of the <see cref="Guns"/>.</summary>
    public string Gun => gun;

    /// <summary>A gun's component on a projectile template, if it has one.</summary>
    public static Projectile? On(SceneObject template, string gun)
    {
        foreach (var component in template.Components)
        {
            if (component is Projectile shot && shot.Gun == gun)
                return shot;
        }

        return null;
    }
}

public sealed class Bullet() : Projectile(Guns.Bullet);

public sealed class Pistol() : Projectile(Guns.Pistol);

public sealed class Rocket() : Projectile(Guns.Rocket);

public sealed class Homing() : Projectile(Guns.Homing);

public sealed class Laser() : Projectile(Guns.Laser);

public sealed class Flame() : Projectile(Guns.Flame);

public sealed class EMP() : Projectile(Guns.Emp);

public sealed class Mine() : Projectile(Guns.Mine);
