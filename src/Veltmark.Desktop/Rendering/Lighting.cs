using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>Works out the light of a view, and hands it to the shaders that include lighting.glsl.</summary>
internal sealed class Lighting(ShaderLibrary shaders)
{
    private const int NoiseSize = 128;

    /// <summary>The lamps that lighting.glsl takes at the most without <see cref="Features.ManyLamps"/>.</summary>
    private const int FewLamps = 4;

    private readonly PointLights points = new();
    private readonly GpuTexture noise = GpuTexture
        .Grey(NoiseSize, NoiseSize, TilingNoise.Picture(NoiseSize))
        .Repeating();
    private readonly GpuCache<(FogMap Map, int Version), GpuTexture> fogMaps = new(static key =>
        GpuTexture.Grey(key.Map.Width, key.Map.Height, key.Map.Cells)
    );

    private View view;
    private Features features;
    private (Quaternion Rotation, Color Colour, float Intensity) sun;
    private CloudShadows? clouds;
    private FogOfWar? fog;
    private (uint Previous, uint Current) fogTextures;

    public ShadowMap Shadows { get; } = new();

    public void Prepare(in View next)
    {
        view = next;
        sun = FindSun();
        points.Gather(view);
        clouds = view.Contents.First<CloudShadows>();
        fog = view.Contents.First<FogOfWar>() is { Current: not null } found && view.Shows(found) ? found : null;
        if (fog?.Current is { } current)
            fogTextures = (Upload(fog.Previous ?? current), Upload(current));
        if (view.HasShadowMap)
            Shadows.Aim(view, sun.Rotation);

        features =
            (view.HasShadowMap ? Features.Shadows : 0)
            | (view.Quality.Shadows == ShadowQuality.All ? Features.SoftShadows : 0)
            | (view.Quality.PixelLightCount > 0 ? Features.PointLights : 0)
            | (view.Quality.PixelLightCount > FewLamps ? Features.ManyLamps : 0)
            | (clouds is null ? 0 : Features.Clouds)
            | (fog is null ? 0 : Features.FogOfWar);
    }

    public GpuProgram Use(string shader, Features extra = Features.None)
    {
        if ((features & Features.PointLights) == 0)
            extra &= ~Features.NoLampReaches;
        var shown = features;
        if ((extra & Features.NoShadowReaches) != 0)
            (shown, extra) = (shown & ~(Features.Shadows | Features.SoftShadows), extra & ~Features.NoShadowReaches);
        var program = shaders.Use(shader, shown | extra);
        var air = view.Atmosphere;
        program.Set("worldToClip", view.Eye.WorldToClip());
        program.Set("eye", view.Eye.Position);
        program.Set("toSun", sun.Rotation.Rotate(Vector3.Back));
        program.Set("sunLight", Linear(sun.Colour) * sun.Intensity);
        program.Set("skyFill", Linear(air.SkyFill));
        program.Set("groundFill", Linear(air.GroundFill));
        program.Set("haze", new Vector4(Horizon.Rgb, view.HasHaze ? 1 / (View.HazeReach * air.FogEnd) : 0));
        program.Set("zenith", air.Zenith.Rgb * Daylight);
        program.Set("time", view.Contents.Scene.World.Time.RealNow);
        program.Bind("noise", TextureSlots.Noise, noise.Id);
        points.ApplyTo(program);
        if ((shown & Features.Shadows) != 0)
            Shadows.ApplyTo(program);
        ApplyClouds(program);
        ApplyFog(program);
        return program;
    }

    /// <summary>Narrows a program that <see cref="Use"/> gave to the lamps and flashes that reach into a box.</summary>
    public void LightsWithin(GpuProgram program, in Bounds box)
    {
        if ((features & Features.PointLights) != 0)
            points.ApplyTo(program, box);
    }

    /// <summary>
    /// Whether a lamp or flash reaches into a ball; what none reaches is drawn with <see cref="Features.NoLampReaches"/>.
    /// </summary>
    public bool LampsReach(Vector3 centre, float radius) =>
        (features & Features.PointLights) != 0 && points.AnyReaches(centre, radius);

    /// <summary>Whether a lamp or flash reaches into a box.</summary>
    public bool LampsReach(in Bounds box) => (features & Features.PointLights) != 0 && points.AnyReaches(box);

    /// <summary>
    /// Whether a caster's shadow in the sun's map may fall into a box; what none may is drawn with
    /// <see cref="Features.NoShadowReaches"/>.
    /// </summary>
    public bool ShadowsReach(in Bounds box) => (features & Features.Shadows) != 0 && Shadows.Fall.Reaches(box);

    /// <summary>The same for a box within the one that <see cref="ShadowsReach"/> was last asked about.</summary>
    public bool ShadowsReachWithin(in Bounds box) =>
        (features & Features.Shadows) != 0 && Shadows.Fall.ReachesWithin(box);

    public void Age()
    {
        fogMaps.Age(patience: 2);
        Shadows.Age();
    }

    /// <summary>The haze, which darkens as the sun fades.</summary>
    public Color Horizon => view.Atmosphere.Haze.Shaded(Daylight);

    private float Daylight => Maths.Lerp(0.55f, 1, sun.Intensity / MathF.Max(view.Atmosphere.SunIntensity, 0.01f));

    private static Vector3 Linear(Color colour) => colour.Rgb * colour.Rgb;

    private uint Upload(FogMap map) => fogMaps[(map, map.Version)].Id;

    private (Quaternion, Color, float) FindSun()
    {
        foreach (var light in view.Contents.All<Light>())
        {
            if (light.Kind == LightKind.Sun)
                return (light.Object.Rotation, light.Color, light.Intensity);
        }

        var air = view.Atmosphere;
        return (Quaternion.FromAngles(air.SunPitch, air.SunHeading, 0), air.SunColor, air.SunIntensity);
    }

    private void ApplyClouds(GpuProgram program)
    {
        if (clouds is null)
            return;

        var across = clouds.Object.Right.XZ.Normalized / (2 * clouds.Size);
        program.Set("cloudAxes", new Vector4(across / clouds.Aspect, -across.Y, across.X));
        program.Set("cloudCentre", new Vector3(clouds.Position.XZ, clouds.Strength));
    }

    private void ApplyFog(GpuProgram program)
    {
        if (fog is null)
            return;

        program.Bind("previousFog", TextureSlots.PreviousFog, fogTextures.Previous);
        program.Bind("currentFog", TextureSlots.CurrentFog, fogTextures.Current);
        program.Set("fogArea", new Vector4(fog.Area.Min.XZ, fog.Area.Size.X, fog.Area.Size.Z));
        program.Set("fogBlend", Maths.Clamp01(fog.Blend));
        program.Set("fogColour", fog.Color.Rgba);
    }
}
