namespace Veltmark.Game;

/// <summary>The names that link a unit's values, its weapon brain, its projectile and its gun icon.</summary>
public static class Guns
{
    public const string Bullet = "Bullet";
    public const string Pistol = "Pistol";
    public const string Rocket = "Rocket";
    public const string Homing = "Homing";
    public const string Laser = "Laser";
    public const string Flame = "Flame";
    public const string Emp = "EMP";
    public const string Mine = "Mine";
    public const string Magic = "Magic";
    public const string None = "none";

    /// <summary>The other name for no gun.</summary>
    public const string NoGun = "NoGun";

    /// <summary>How vehicle specifications, and nothing else, spell <see cref="Emp"/>.</summary>
    public const string EmpInSpecs = "Emp";

    public static IReadOnlyList<string> All { get; } = [Bullet, Pistol, Rocket, Homing, Laser, Flame, Emp, Mine];

    /// <summary>The gun that a vehicle specification names, or none.</summary>
    public static string? FromSpec(string? name) =>
        name switch
        {
            EmpInSpecs => Emp,
            Bullet or Pistol or Rocket or Homing or Laser or Flame or Mine => name,
            _ => null,
        };
}
