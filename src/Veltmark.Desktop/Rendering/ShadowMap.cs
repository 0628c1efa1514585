using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>The scene's depth as the sun sees it, over the ground that is in view.</summary>
internal sealed class ShadowMap
{
    private const float SizeStep = 4;
    private const float CasterReach = 70;

    private static readonly int[] Resolutions = [768, 1280, 2048, 4096];
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    private Surface? surface;
    private int unused;

    /// <summary>The sun's view.</summary>
    public Viewpoint Eye { get; private set; }

    /// <summary>Where the casters drawn into the map may throw their shadows.</summary>
    public ShadowFall Fall { get; } = new();

    /// <summary>The metres a texel of the map covers.</summary>
    public float Texel => surface is null ? 0 : 2 * Eye.OrthographicSize / surface.Width;

    public void Aim(in View view, Quaternion sun)
    {
        var resolution = Resolutions[Math.Clamp(view.Quality.ShadowResolution, 0, Resolutions.Length - 1)];
        unused = 0;
        Surface.Fit(ref surface, resolution, resolution, colour: false, depth: true, shallowDepth: true);

        // Whole steps of size and whole texels of movement keep the shadows' edges from crawling.
        var (centre, radius) = GroundInView(view);
        radius = MathF.Ceiling(radius / SizeStep + 0.5f) * SizeStep;
        var texel = 2 * radius / resolution;
        var snapped = Vector3.Round(Quaternion.Conjugate(sun).Rotate(centre) / texel) * texel;
        Eye = new(sun.Rotate(snapped - Vector3.Forward * (radius + CasterReach)), sun)
        {
            OrthographicSize = radius,
            Aspect = 1,
            Near = 0,
            Far = 2 * radius + 1.5f * CasterReach,
        };
        Fall.Begin(-Eye.Forward, texel);
    }

    public void Begin()
    {
        surface!.Use();
        GpuState.Clear(Color.White);
        GpuState.Solid();
    }

    /// <summary>Ends a picture, and frees the map once no view has had shadows for some seconds.</summary>
    public void Age()
    {
        if (++unused <= GpuCache<Vector2, Surface>.UsualPatience || surface is null)
            return;

        surface.Dispose();
        surface = null;
    }

    public void ApplyTo(GpuProgram program)
    {
        program.Bind("shadowMap", TextureSlots.Shadows, surface!.Depth);
        program.Set("worldToSun", Eye.WorldToClip());
        program.Set("shadowTexel", new Vector2(2 * Eye.OrthographicSize / surface.Width, surface.Width));
    }

    private static (Vector3 Centre, float Radius) GroundInView(in View view)
    {
        var reach = view.Quality.ShadowDistance + (view.Eye.IsOrthographic ? view.Eye.Far : 0);
        Span<Vector3> points = stackalloc Vector3[Corners.Length];
        var centre = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var ray = view.Eye.ViewportRay(Corners[i]);
            var toGround = ray.Direction.Y < 0 ? MathF.Abs(ray.Origin.Y / ray.Direction.Y) : reach;
            points[i] = ray.At(MathF.Min(toGround, reach)).Flat;
            centre += points[i] / points.Length;
        }

        var radius = 0f;
        foreach (var point in points)
            radius = MathF.Max(radius, point.DistanceTo(centre));
        return (centre, radius);
    }
}
