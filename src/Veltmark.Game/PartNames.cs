namespace Veltmark.Game;

/// <summary>The names of a unit's parts, by which the rules find them.</summary>
public static class PartNames
{
    public const string Detector = "Detector";
    public const string Body = "Body";
    public const string Tower = "Tower";
    public const string Muzzle = "Orra";

    /// <summary>The switched-off child that a unit copies for every shot.</summary>
    public const string Projectile = "Bullet";
    public const string HPBar = "HPBar";
    public const string HealSparkle = "Heals";

    /// <summary>A collider directly under the unit. Attack orders and homing shots know parts by this name.</summary>
    public const string PartCollider = "PhisicalBody";

    /// <summary>The other name that a part collider may have.</summary>
    public const string BlastSensor = "RobbErzekelo";

    /// <summary>The attack-target marker, beside a player unit in its group.</summary>
    public const string AttackMarker = "KirXTarget";

    /// <summary>A move marker is named after its unit, with this ending.</summary>
    public const string MoveMarkerSuffix = "pointer";

    /// <summary>What a copy's name ends with.</summary>
    public const string CloneSuffix = "(Clone)";
}
