/*
 * Maps the name of an hour to a function that builds its atmosphere, so every call gives a new
 * object and changing one leaves the others alone.
 */
namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>The lights that a map can stand in.</summary>
public static class Hours
{
    /// <summary>
    /// "afternoon" is the atmosphere's own defaults, so changing those changes this hour.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Atmosphere>> All { get; } =
        new Dictionary<string, Func<Atmosphere>>
        {
            ["morning"] = () => Lit(pitch: 30, heading: 290, sun: 0xFFE6C4, fill: 0x8A9CC0, haze: 0xD2D3D0),
            ["noon"] = () => Lit(pitch: 62, heading: 25, sun: 0xFFF6E4, fill: 0x93A3BA, haze: 0xCBD4D8),
            ["afternoon"] = () => new(),
            ["late-afternoon"] = () => Lit(pitch: 29, heading: 70, sun: 0xFFD6A0, fill: 0x8690B8, haze: 0xD6BFA4),
            ["dusk"] = () => Lit(pitch: 20, heading: 82, sun: 0xFFAC7C, fill: 0x7679AC, haze: 0xA98F98),
            ["overcast"] = () => Lit(pitch: 55, heading: 40, sun: 0xD5D9DC, fill: 0x9FA9B6, haze: 0xB3BAC0),
        };

    /// <summary>
    /// Whatever is not set here keeps its default, in these hours as in "afternoon".
    /// </summary>
    private static Atmosphere Lit(float pitch, float heading, uint sun, uint fill, uint haze) =>
        new()
        {
            SunPitch = pitch,
            SunHeading = heading,
            SunColor = Color.Hex(sun),
            SkyFill = Color.Hex(fill),
            Haze = Color.Hex(haze),
        };
}
