using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>The lamps and flashes in view that are nearest to the eye, as many as the quality allows.</summary>
internal sealed class PointLights
{
    private const int Most = 8;

    private readonly List<(float Distance, Vector4 Place, Vector4 Colour)> found = [];
    private readonly Vector4[] places = new Vector4[Most];
    private readonly Vector4[] colours = new Vector4[Most];
    private int count;

    public void Gather(in View view)
    {
        found.Clear();
        foreach (var light in view.Contents.All<Light>())
        {
            if (light.Kind == LightKind.Point && view.Shows(light))
                Offer(view.Eye, light.Position, light.Range, light.Color.Rgba * light.Intensity);
        }

        foreach (var flare in view.Contents.Particles.Flares)
            Offer(view.Eye, flare.Position, flare.Range, flare.Colour.Rgba * flare.Intensity);

        found.Sort(static (one, other) => one.Distance.CompareTo(other.Distance));
        count = Math.Min(found.Count, Math.Clamp(view.Quality.PixelLightCount, 0, Most));
        for (var i = 0; i < count; i++)
            (_, places[i], colours[i]) = found[i];
    }

    public void ApplyTo(GpuProgram program)
    {
        program.Set("lightCount", count);
        program.Set("lightPlaces", places);
        program.Set("lightColours", colours);
    }

    private void Offer(in Viewpoint eye, Vector3 position, float range, Vector4 colour)
    {
        if (range > 0 && eye.Sees(position, range))
            found.Add((eye.Position.DistanceTo(position), new(position, 1 / (range * range)), colour));
    }
}
