using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>The lamps and flashes in view that are nearest to the eye, as many as the quality allows.</summary>
internal sealed class PointLights
{
    private const int Most = 8;

    /// <summary>A light is taken to reach a little farther than it does, lest rounding leave it out.</summary>
    private const float ReachMargin = 1.02f;

    private readonly List<(float Distance, Vector4 Place, Vector4 Colour)> found = [];
    private readonly Vector4[] places = new Vector4[Most];
    private readonly Vector4[] colours = new Vector4[Most];
    private readonly Vector4[] placesWithin = new Vector4[Most];
    private readonly Vector4[] coloursWithin = new Vector4[Most];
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

    /// <summary>Whether any of the lights reaches into a ball.</summary>
    public bool AnyReaches(Vector3 centre, float radius)
    {
        for (var i = 0; i < count; i++)
        {
            var gap = MathF.Max(centre.DistanceTo(new(places[i].X, places[i].Y, places[i].Z)) - radius, 0);
            if (gap * gap * places[i].W < ReachMargin)
                return true;
        }

        return false;
    }

    /// <summary>Whether any of the lights reaches into a box.</summary>
    public bool AnyReaches(in Bounds box)
    {
        for (var i = 0; i < count; i++)
        {
            if (Reaches(i, box))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Hands on only those of the lights that reach into a box, in their order. The others would add nothing to
    /// its pixels, but each costs every pixel its turn of the shader's loop.
    /// </summary>
    public void ApplyTo(GpuProgram program, in Bounds box)
    {
        var within = 0;
        for (var i = 0; i < count; i++)
        {
            if (Reaches(i, box))
                (placesWithin[within], coloursWithin[within++]) = (places[i], colours[i]);
        }

        program.Set("lightCount", within);
        program.Set("lightPlaces", placesWithin);
        program.Set("lightColours", coloursWithin);
    }

    private bool Reaches(int light, in Bounds box)
    {
        var place = new Vector3(places[light].X, places[light].Y, places[light].Z);
        return Vector3.DistanceSquared(box.ClosestPoint(place), place) * places[light].W < ReachMargin;
    }

    private void Offer(in Viewpoint eye, Vector3 position, float range, Vector4 colour)
    {
        if (range > 0 && eye.Sees(position, range))
            found.Add((eye.Position.DistanceTo(position), new(position, 1 / (range * range)), colour));
    }
}
