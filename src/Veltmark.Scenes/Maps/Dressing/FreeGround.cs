/*
 * Answers placement questions from the terrain's heights and roads and from a list of circles
 * already taken. Fits combines the tests but reserves nothing, so a caller must call Take after
 * placing a piece.
 */
using Veltmark.Art.Models.Scenery;
using Veltmark.Scenes.Maps.Landscape;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>Knows where scenery may still go: on dry ground, off the roads and clear of what is there.</summary>
internal sealed class FreeGround(Terrain terrain)
{
    private const float Verge = 1;
    private const float SteepestSlope = 40;
    private const float Unevenness = 0.1f;

    private readonly List<(Vector2 Place, float Radius)> taken = [];

    public void Take(Vector2 place, float radius) => taken.Add((place, radius));

    public bool IsOnRoad(Vector2 place, float reach) =>
        terrain.Roads.Any(road => road.DistanceTo(place) < road.Radius + Verge + reach);

    public bool IsDry(Vector2 place) => HeightAt(place) > -Unevenness;

    /// <summary>
    /// Pieces that are not solid skip the last test and may overlap taken circles; solid ones may
    /// touch but not overlap.
    /// </summary>
    public bool Fits(SceneryPiece piece, Vector2 place, float reach, bool onSlopes) =>
        (onSlopes ? CanGrow(place) : IsLevel(place, reach))
        && !IsOnRoad(place, reach)
        && !(piece.IsSolid && taken.Exists(other => Vector2.Distance(other.Place, place) < other.Radius + reach));

    private bool CanGrow(Vector2 place) =>
        terrain.Ground.Covers(place.AtHeight())
        && IsDry(place)
        && terrain.Ground.SlopeAt(place.AtHeight()) < SteepestSlope;

    /// <summary>
    /// Tests eight points, 45 degrees apart, at distance reach; each must lie within 0.1 of height
    /// zero, so a flat plateau at height 2 fails.
    /// </summary>
    private bool IsLevel(Vector2 place, float reach) =>
        Enumerable
            .Range(0, 8)
            .All(i => MathF.Abs(HeightAt(place + Vector3.FromHeading(45 * i).XZ * reach)) < Unevenness);

    private float HeightAt(Vector2 place) => terrain.Ground.SurfaceAt(place.AtHeight()).Y;
}
