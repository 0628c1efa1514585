namespace Veltmark.Art.Effects;

/// <summary>The colours of fire, smoke and energy, and the ways they fade over a particle's life.</summary>
internal static class Hues
{
    public static readonly Color WhiteHot = Color.Hex(0xFFF6D8);
    public static readonly Color Flame = Color.Hex(0xFFC247);
    public static readonly Color Ember = Color.Hex(0xF2701F);
    public static readonly Color Cinder = Color.Hex(0x8A2E18);
    public static readonly Color Soot = Color.Hex(0x454143);
    public static readonly Color Ash = Color.Hex(0x77767A);
    public static readonly Color Vapour = Color.Hex(0xDADDE0);
    public static readonly Color Dust = Color.Hex(0xD2C0A0);
    public static readonly Color Earth = Color.Hex(0x5E4C39);
    public static readonly Color Steel = Color.Hex(0x4A535E);
    public static readonly Color Spray = Color.Hex(0xCFE8F0);
    public static readonly Color Cyan = Color.Hex(0x46D9FF);
    public static readonly Color Lime = Color.Hex(0xB6F04A);
    public static readonly Color Pulse = Color.Hex(0x4A86FF);
    public static readonly Color Laser = Color.Hex(0xFF4F6B);
    public static readonly Color Storm = Color.Hex(0xC3B4FF);
    public static readonly Color Health = Color.Hex(0x5BD96B);
    public static readonly Color Gold = Color.Hex(0xFFD257);

    /// <summary>From white heat through orange to soot.</summary>
    public static Color[] Burning => [WhiteHot, Gold, Flame, Ember, Cinder.WithAlpha(0.85f), Soot.WithAlpha(0)];

    /// <summary>Starts almost white, takes on its colour and dies away.</summary>
    public static Color[] Cooling(Color color) => [Color.Lerp(color, Color.White, 0.7f), color, color.WithAlpha(0)];

    public static Color[] Fading(Color color) => [color, color.WithAlpha(0.7f * color.A), color.WithAlpha(0)];

    /// <summary>Comes quickly out of nothing and goes slowly.</summary>
    public static Color[] Swelling(Color color) =>
        [
            color.WithAlpha(0),
            color,
            color.WithAlpha(0.8f * color.A),
            color.WithAlpha(0.45f * color.A),
            color.WithAlpha(0),
        ];
}
