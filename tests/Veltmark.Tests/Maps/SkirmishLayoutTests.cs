using System.Globalization;
using Veltmark.Game.Economy;
using Veltmark.Game.Skirmish.Modified;

namespace Veltmark.Tests.Maps;

public sealed class SkirmishLayoutTests
{
    /// <summary>A swell of the ground that a player does not see under a ring.</summary>
    private const float Level = 0.5f;

    /// <summary>The machine side's map of each of the eight designed layouts; the bio side's shares it.</summary>
    public static TheoryData<string> Maps =>
        [
            .. Enumerable
                .Range(ModSkirmishSettingSCR.FirstMapIndex + 1, ModSkirmishSettingSCR.MapCount)
                .Select(number => "Robot" + number.ToString(CultureInfo.InvariantCulture)),
        ];

    /// <summary>
    /// The layouts whose supply station stood inside a ridge, and whose radars stood at the rim's foot with half their
    /// ring up its wall: every capture point's whole ring lies on the level ground that its takers drive on.
    /// </summary>
    [Theory, MemberData(nameof(Maps))]
    public void Every_capture_ring_lies_on_level_ground(string map)
    {
        using var game = Sandbox.Open(map);
        var ground = game.World.Ground!;

        Assert.All(game.Scene.FindAll<CapturePoint>(), point =>
        {
            var radius = point.Object.Get<SphereCollider>()!.Radius;
            var highest = Ring(point.Object.Position, radius)
                .Max(place => MathF.Abs(ground.SampleHeight(place) - Ground.BaseHeight));
            Assert.True(
                highest < Level,
                $"the {point.Object.Name} at {point.Object.Position.XZ} has ground {highest:0.0} m off level in its ring"
            );
        });
    }

    /// <summary>Places across a disc: four circles out to its edge, 32 directions each.</summary>
    private static IEnumerable<Vector3> Ring(Vector3 centre, float radius) =>
        from circle in Enumerable.Range(1, 4)
        from step in Enumerable.Range(0, 32)
        let angle = step * MathF.PI / 16
        select centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (radius * circle / 4);
}
