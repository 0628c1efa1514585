namespace Veltmark.Art.Models.Kit;

/// <summary>The coats that all models share. The first six take their colour from one of the <see cref="Liveries"/>.</summary>
public static class Palette
{
    /// <summary>Livery coats stay below white, which leaves room for the light on a bevel.</summary>
    internal const float LiveryShade = 0.86f;

    public static readonly Coat Hull = new(Color.White.Shaded(LiveryShade), Paint.Body);
    public static readonly Coat Trim = Hull with { Paint = Paint.Trim };

    /// <summary>The broad surfaces that are red on an enemy.</summary>
    public static readonly Coat Accent = Hull with { Paint = Paint.Panel };
    public static readonly Coat Lamp = new(Color.White, Paint.Lamp);

    /// <summary>The lights at a vehicle's front, which tell friend from foe by colour.</summary>
    public static readonly Coat Headlamp = new(Color.White, Paint.Headlamp);

    /// <summary>The light at a soldier's weapon, which tells friend from foe by colour.</summary>
    public static readonly Coat Sight = new(Color.White, Paint.Sight);

    public static readonly Coat Soot = Coat.Hex(0x16191D);
    public static readonly Coat Rubber = Coat.Hex(0x2A2C30);
    public static readonly Coat Iron = Coat.Hex(0x4A4F57);
    public static readonly Coat Metal = Coat.Hex(0x9BA3AB);
    public static readonly Coat Glass = Coat.Hex(0x22404F);
    public static readonly Coat SolarCell = Coat.Hex(0x27488C);
    public static readonly Coat Rust = Coat.Hex(0xA65A32);
    public static readonly Coat Tarpaulin = Coat.Hex(0xB5A27A);
    public static readonly Coat Wood = Coat.Hex(0x86643F);
    public static readonly Coat Concrete = Coat.Hex(0x9A978F);
    public static readonly Coat Hazard = Coat.Hex(0xE8B53A);
    public static readonly Coat Chalk = Coat.Hex(0xE4E6E3);
    public static readonly Coat Skin = Coat.Hex(0xCF9C76);

    public static readonly Coat Headlight = Coat.Glowing(0xFFF1C4);
    public static readonly Coat Ember = Coat.Glowing(0xFF9F2E);
}
