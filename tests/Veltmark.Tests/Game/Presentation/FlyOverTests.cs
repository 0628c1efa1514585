/*
 * Follows the opening drone transmission: it pauses the battle, shows the objectives one press at
 * a time, then restores game speed and the HUD and removes itself. The FlyOver helper adds the
 * drone to the "v4" scene with chosen objectives. Other tests cover the exceptions, namely a
 * single objective, a restored save and a destroyed target. The last test opens the real maps that
 * have more objectives than the drone can visit.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Maps;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Presentation;

public sealed class FlyOverTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_transmission_pauses_visits_each_objective_and_hands_the_battle_back()
    {
        var drone = FlyOver(("Bridge", new(72, 0, 0)), ("Depot", new(42, 0, -36)));
        game.Run(1.6f);
        // The drone's holder stops slightly off the objective, 0.31 along X and -1.48 along Z.
        Assert.Equal(
            (0f, "Bridge", new Vector3(72.31f, 0, -1.48f)),
            (game.World.Time.Scale, drone.targetNeveText.Text, drone.parentPlace.Position)
        );

        drone.ChangeNextPosition();
        Assert.Equal("Depot", drone.targetNeveText.Text);
        // There is no third objective, so this press ends the transmission and unfreezes time at
        // once; the drone itself goes later.
        drone.ChangeNextPosition();
        Assert.Equal(("End of transmission", 1f), (drone.targetNeveText.Text, game.World.Time.Scale));

        game.Run(2.7f);
        Assert.False(drone.parentPlace.Exists());
        Assert.True(game.Scene.Find(ScenePaths.Hud)!.Active);
    }

    [Fact]
    public void With_one_objective_a_button_of_its_own_ends_the_pause()
    {
        var drone = FlyOver(("Bridge", new(72, 0, 0)));
        game.Run(1.6f);
        Assert.Equal(0, game.World.Time.Scale);

        // Single throws unless exactly one button exists, so it also proves that no "next" button
        // is offered.
        game.Scene.Find("/DroneFlyOver/Controls")!.GetAllInChildren<Button>().Single().Click();
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Fact]
    public void A_restored_battle_skips_the_transmission_and_is_never_paused()
    {
        // The range drops the leading slash, turning the scene path into an object name. The flag
        // has to be set before FlyOver, which already steps the game.
        var save = game.Scene.Find(ScenePaths.SaveSystem) ?? game.Scene.Add(ScenePaths.SaveSystem[1..]);
        (save.Get<SaveGameScript>() ?? save.Add<SaveGameScript>()).loadbolMegy = true;
        var drone = FlyOver(("Bridge", new(72, 0, 0)), ("Depot", new(42, 0, -36)));
        // Checks the speed before each of 180 steps, so that even a pause of one frame would be
        // caught.
        for (var step = 0; step < 3 * 60; step++, game.Step())
            Assert.Equal(1, game.World.Time.Scale);
        Assert.False(drone.parentPlace.Exists());
    }

    [Fact]
    public void A_missing_objective_ends_the_transmission_at_the_first_press()
    {
        var drone = FlyOver(("Bridge", new(72, 0, 0)), ("Depot", new(42, 0, -36)), ("Quarter", new(-58, 0, 28)));
        // The second of three is gone. The first press ends the transmission and does not go on to
        // the third, which still exists.
        drone.targetObject[1]!.Destroy();
        game.Run(1.6f);
        drone.ChangeNextPosition();
        Assert.Equal("End of transmission", drone.targetNeveText.Text);
    }

    public static TheoryData<string> MapsWithMoreObjectivesThanTheDroneVisits =>
        [.. MapCatalog.Addresses.Where(address => MapCatalog.Objectives(address).Count > 4)];

    /// <summary>
    /// The drone visits four objectives; a map that names more leaves out only those nearest the commanders' start,
    /// which the player meets first, never a crate or a band that the player has to find far off.
    /// </summary>
    [Theory, MemberData(nameof(MapsWithMoreObjectivesThanTheDroneVisits))]
    public void The_drone_leaves_out_only_the_objectives_nearest_the_start(string map)
    {
        using var battle = Battles.Open(map);
        var drone = battle.Scene.Require<DroneCamSCR>();
        var start = battle.Scene.FindAll<Root3>().First(unit => unit.Is(TagSet.Commanders)).Position.XZ;

        // Only the first targetNum entries count as visited. Places are compared on the ground
        // plane, without height.
        var visited = drone.targetObject.Take(drone.targetNum).Select(target => target!.Position.XZ).ToList();
        var left = MapCatalog.Objectives(map).Select(goal => goal.Position.XZ).Where(place => !visited.Contains(place));

        // Any objective left out must be closer to the start than even the closest one visited.
        var nearestVisited = visited.Min(place => Vector2.Distance(place, start));
        Assert.All(left, place =>
            Assert.True(Vector2.Distance(place, start) < nearestVisited, $"{place} is not shown")
        );
    }

    private DroneCamSCR FlyOver(params (string, Vector3)[] objectives)
    {
        var drone = PresentationHud.AddFlyOver(game.Scene, Side.Machine, objectives);
        // The camera and HUD are handed over before the step below lets the drone run.
        drone.mainCameraGO = game.Scene.Find(ShakeCamScript.FollowShaker);
        drone.mainCanvas = game.Scene.Find(ScenePaths.Hud);
        game.Step();
        return drone;
    }
}
