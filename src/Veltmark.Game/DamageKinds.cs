namespace Veltmark.Game;

/// <summary>What a hit came from. It picks the impact sound, and counts towards the weapon achievements.</summary>
public static class DamageKinds
{
    public const string Bullet = Guns.Bullet;
    public const string Pistol = Guns.Pistol;
    public const string Rocket = Guns.Rocket;
    public const string Homing = Guns.Homing;
    public const string Laser = Guns.Laser;
    public const string Flame = Guns.Flame;
    public const string Emp = Guns.Emp;
    public const string Mine = Guns.Mine;
    public const string Magic = "Magic";
    public const string Melee = "Hand";
    public const string Barrel = "Hordo";
    public const string TutorialBarrel = "Barrel";
    public const string SuperWeapon = "SuperWeapon";
    public const string BigBomb = "BigBomb";
    public const string Radiation = "Radiation";

    /// <summary>The blast of a dying vehicle.</summary>
    public const string OwnDeath = "OwnDeath";
    public const string Suicide = "Suicide";

    /// <summary>A critical hit's malfunction.</summary>
    public const string Module = "Modul";
    public const string Demolition = "none";
    public const string TutorialStart = "start";
}
