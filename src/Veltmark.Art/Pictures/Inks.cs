/*
 * Names the shared palette as red, green and blue bytes, so 0xE5483C has red E5, green 48 and blue
 * 3C. Scenes derive shades and transparency from these values, so changing one shifts its tints
 * too.
 */
namespace Veltmark.Art.Pictures;

/// <summary>The colours that pictures are drawn in.</summary>
internal static class Inks
{
    public static readonly Color Night = Color.Hex(0x10151C);
    public static readonly Color Paper = Color.Hex(0xE8EDF2);
    public static readonly Color Steel = Color.Hex(0x8793A1);
    public static readonly Color Graphite = Color.Hex(0x39424E);
    /// <summary>
    /// Trims the player's tank and also colours the EMP rings, the laser's dome and the shield
    /// crate.
    /// </summary>
    public static readonly Color Cyan = Color.Hex(0x46D9FF);
    public static readonly Color Olive = Color.Hex(0x76803F);
    public static readonly Color Rust = Color.Hex(0xA65A32);
    public static readonly Color Sand = Color.Hex(0xCDB687);
    public static readonly Color Lime = Color.Hex(0xB6F04A);
    public static readonly Color Red = Color.Hex(0xE5483C);
    public static readonly Color Orange = Color.Hex(0xFF9F2E);
    public static readonly Color Yellow = Color.Hex(0xFFE07A);
    public static readonly Color Green = Color.Hex(0x5BD96B);
}
