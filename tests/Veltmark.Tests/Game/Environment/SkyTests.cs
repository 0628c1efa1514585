/*
 * Checks the skirmish sun, bird flight, view edges, light series and ground circles. Each test
 * opens its own sandbox or starts a whole map, so no state passes between them. A typical test
 * fetches one component, sets its fields or calls its methods, lets game time pass with Step or
 * Run, and then reads the result. That stretch of time belongs to the expectation, because the
 * components change their values as the game advances.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Environment.Lights;
using Veltmark.Game.Environment.Weather;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Environment;

public sealed class SkyTests
{
    /// <summary>
    /// The strength climbs in a straight line from -80 to -20 degrees, so -50 is halfway and gives
    /// half of 1.25, which is 0.625. It holds at 1.25 up to 20 and is back at 0 by 80.
    /// </summary>
    [Theory]
    [InlineData(-80, 0)]
    [InlineData(-50, 0.625f)]
    [InlineData(-20, 1.25f)]
    [InlineData(20, 1.25f)]
    [InlineData(80, 0)]
    public void The_sun_rises_to_its_noon_strength_and_sets_to_nothing(float heading, float intensity)
    {
        using var game = Sandbox.Open("range");
        var sun = game.Scene.Spawn("SkirmishSun", default).Require<SkirmishLightChangerSCR>();

        Assert.Equal(intensity, sun.CalculateIntensity(heading), 4);
    }

    /// <summary>Every skirmish, generated or designed, runs its sun round a quick day and into a short night.</summary>
    [Theory]
    [InlineData("Mutant22")]
    [InlineData("Robot22")]
    [InlineData("Mutant23")]
    [InlineData("Robot24")]
    [InlineData("Mutant25")]
    [InlineData("Robot26")]
    [InlineData("Mutant27")]
    [InlineData("Robot28")]
    [InlineData("Mutant29")]
    [InlineData("Robot30")]
    public void A_skirmish_lights_its_battle_by_the_sun_of_a_quick_day(string map)
    {
        using var game = MapCheck.Started(map);
        var sun = Assert.Single(game.Scene.FindAll<SkirmishLightChangerSCR>());
        Assert.Equal(LightKind.Sun, sun.sunLight.Kind);
        Assert.True(sun.isDaytime);
        Assert.InRange(sun.sunLight.Intensity, 0.1f, 1.25f);

        // Fifty seconds have to end inside the night: past the day, but short of the next sunrise.
        // A change to either length can break this check.
        game.Run(50);
        Assert.False(sun.isDaytime);
        Assert.Equal(0, sun.sunLight.Intensity);
    }

    [Fact]
    public void The_night_lasts_a_fifth_of_the_day_and_is_dark()
    {
        using var game = Sandbox.Open("range");
        var sun = game.Scene.Spawn("SkirmishSun", default).Require<SkirmishLightChangerSCR>();
        sun.nappalHossza = 10;
        game.Step();
        // Puts the cycle at the very end of its ten-second day, so the next step tips it into
        // night.
        sun.SetCycleTime(10);
        game.Step();

        Assert.False(sun.isDaytime);
        Assert.Equal(0, sun.sunLight.Intensity);
        game.Step();
        // A fifth of the ten-second day gives a night of 2 seconds, and the 2.1 seconds run next
        // just outlast it.
        Assert.Equal(2, sun.cycleDuration);
        game.Run(2.1f);
        Assert.True(sun.isDaytime);
    }

    [Fact]
    public void A_scared_bird_flies_half_as_fast_again_however_often_it_is_scared_and_calms_down()
    {
        using var game = Sandbox.Open("range");
        var bird = game.Scene.Spawn("Bird", new(0, 5, 20)).Require<BirdFlight>();
        game.Step();

        bird.SetFirstDestination(new(30, 5, 20));
        // The second scare arrives while the first still holds. The speed must be 5 x 1.5 = 7.5,
        // not raised again to 11.25.
        bird.SetFirstDestination(new(30, 5, 40));
        Assert.Equal(7.5f, bird.speed);
        Assert.Equal(5, bird.maxTurnAngle);

        game.Run(3.1f);
        Assert.False(bird.isScared);
        Assert.Equal(5, bird.speed);
    }

    [Fact]
    public void Nothing_enters_from_an_edge_whose_ray_runs_level_or_away_from_the_plane()
    {
        Assert.Null(ViewEdge.OnPlane(new(new(0, 10, 0), Vector3.Forward), 4));
        Assert.Null(ViewEdge.OnPlane(new(new(0, 10, 0), Vector3.Up), 4));
        // This ray falls one unit for each unit it goes forward. From height 10 down to the plane
        // at 4 it drops 6, so it lands at z = 6.
        Assert.Equal(new(0, 4, 6), ViewEdge.OnPlane(new(new(0, 10, 0), new(0, -1, 1)), 4)!.Value, new Tolerance());
    }

    [Fact]
    public void A_light_series_ends_dark_and_one_of_no_flashes_leaves_the_light_alone()
    {
        using var game = Sandbox.Open("range");
        var lamp = game.Scene.Add("Lamp");
        var light = lamp.Add(new Light { Intensity = 3 });
        var booster = lamp.Add(new FenyErositoSCR { flashCount = 0 });
        game.Run(1);
        Assert.Equal(3, light.Intensity);

        // A quarter of a second in, the light is near its peak of 8. A second later the series is
        // over and leaves it at 0, not at the 3 it had before.
        booster.Villan(2, 8, 0.5f);
        game.Run(0.25f);
        Assert.InRange(light.Intensity, 6, 8);
        game.Run(1);
        Assert.Equal(0, light.Intensity);
    }

    /// <summary>A beacon lit as the map opens, which the player meets only minutes later, still shows its place.</summary>
    [Fact]
    public void A_beacon_still_pulses_long_after_it_was_lit()
    {
        using var game = MapCheck.Started("Robot09");
        var lamps = game.Scene.FindAll<FenyErositoSCR>().Select(beacon => beacon.targetLight!).ToList();
        Assert.Equal(4, lamps.Count);
        game.Run(60);

        // Keeps the highest intensity of each lamp over 90 frames, since a single frame could
        // catch a pulse in its dark part.
        var brightest = new float[lamps.Count];
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            foreach (var (i, lamp) in lamps.Index())
                brightest[i] = MathF.Max(brightest[i], lamp.Intensity);
        }

        Assert.All(brightest, peak => Assert.InRange(peak, 3, 4));
    }
}

public sealed class CircleTests
{
    [Fact]
    public void The_circles_are_drawn_from_the_values_handed_over_and_follow_their_moved_centres()
    {
        using var game = Sandbox.Open("debug/environment");
        var drawer = game.Scene.Require<CircleDrawer>();
        game.Step();
        var rings = drawer.Object.Children.Where(ring => ring.Active).ToList();
        Assert.Equal(3, rings.Count);
        Assert.Equal(9, rings[1].Require<GroundMark>().Radius);

        // Only the array element changes and no method is called, so the drawer has to read its
        // centres again on the next step. Ring 1 belongs to centre 1 by position.
        drawer.centers[1] = new(40, 0, 40);
        game.Step();

        Assert.Equal(new(40, 0, 40), rings[1].Position);
    }
}

internal sealed class Tolerance : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

    /// <summary>
    /// Vectors within the tolerance count as equal and must then share a hash code. A constant is
    /// the simple way to guarantee that.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
