namespace Veltmark.Engine.Visuals;

/// <summary>A scene's sun, sky and haze. As it comes, it is a clear afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>How steeply the sun shines down, in degrees.</summary>
    public float SunPitch { get; set; } = 42;

    /// <summary>The heading along which the sun shines, and shadows fall.</summary>
    public float SunHeading { get; set; } = 58;

    public Color SunColor { get; set; } = Color.Hex(0xFFEDD2);
    public float SunIntensity { get; set; } = 1;

    /// <summary>The light from the sky: the colour that white has in the shade.</summary>
    public Color SkyFill { get; set; } = Color.Hex(0x8C9CBA);

    /// <summary>The light that the ground throws back at undersides.</summary>
    public Color GroundFill { get; set; } = Color.Hex(0x6A6058);

    /// <summary>The sky overhead.</summary>
    public Color Zenith { get; set; } = Color.Hex(0x5E8CBE);

    /// <summary>The sky at the horizon, into which distant things fade.</summary>
    public Color Haze { get; set; } = Color.Hex(0xC9CBC6);

    /// <summary>The distance at which the haze has become plain to see. At three times that it hides everything.</summary>
    public float FogEnd { get; set; } = 75;
}
