namespace Veltmark.Tests.Engine.Physics;

/// <summary>
/// Queries among a crowd that moves, changes layer and goes in and out of play, round after round, long enough for
/// the index to rebuild itself several times, checked against plain distances.
/// </summary>
public sealed class CrowdQueryTests : PhysicsFixture
{
    private const int Crowd = 300;
    private const float Radius = 1;
    private const float Field = 80;
    private const Layer Both = Layer.Default | Layer.Water;

    [Fact]
    public void A_crowd_that_moves_is_found_as_plain_distances_say()
    {
        var random = new Random(3);
        var crowd = Enumerable.Range(0, Crowd).Select(i => Trigger($"unit {i}", Anywhere(random), Radius)).ToArray();
        for (var round = 0; round < 40; round++)
        {
            foreach (var unit in crowd.Where(_ => random.NextSingle() < 0.3f))
                unit.Object.Position += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 12;
            // Some change layer where they stand, some leave play and some come back.
            foreach (var unit in crowd.Where(_ => random.NextSingle() < 0.05f))
                unit.Object.Layer = unit.Object.Layer == Layer.Water ? Layer.Default : Layer.Water;
            foreach (var unit in crowd.Where(_ => random.NextSingle() < 0.03f))
                unit.Enabled = !unit.Enabled;
            if (round % 3 == 0)
                Physics.StepOnce();

            for (var look = 0; look < 10; look++)
            {
                var (at, mask) = (Anywhere(random), look % 3 == 0 ? Layer.Water : Both);
                using var found = Physics.OverlapSphere(at, 4, mask);
                var expected = crowd.Where(unit =>
                    IsFound(unit, mask) && unit.Object.Position.DistanceTo(at) < 4 + Radius
                );
                Assert.Equal(expected.Select(unit => unit.Object.Name), found.Select(collider => collider.Object.Name));

                var ray = new Ray(
                    at,
                    Vector3.Normalize(new(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f))
                );
                var nearest = crowd.Where(unit => IsFound(unit, mask)).Min(unit => Entry(ray, unit.Object.Position));
                var hit = Physics.Raycast(ray, Field, mask);
                Assert.Equal(nearest <= Field, hit is not null);
                if (hit is { } met)
                    Assert.Equal(nearest!.Value, met.Distance, 0.05f);
            }
        }
    }

    private static Vector3 Anywhere(Random random) =>
        new(random.NextSingle() * Field - Field / 2, 0, random.NextSingle() * Field - Field / 2);

    private static bool IsFound(SphereCollider unit, Layer mask) => unit.Enabled && (unit.Object.Layer & mask) != 0;

    /// <summary>How far along a ray it first meets a sphere of the crowd, if ever; none when it starts inside.</summary>
    private static float? Entry(Ray ray, Vector3 centre)
    {
        var along = Vector3.Dot(centre - ray.Origin, ray.Direction);
        var apart = (centre - ray.Origin - along * ray.Direction).Length();
        if (apart >= Radius || centre.DistanceTo(ray.Origin) <= Radius)
            return null;

        var entry = along - MathF.Sqrt(Radius * Radius - apart * apart);
        return entry >= 0 ? entry : null;
    }
}
