/*
 * Follows a building from ghost to finished structure in the "v4" sandbox. The ghost tests go
 * through PutOut, which orders a tower at a chosen point and hands back its placement panel; they
 * then look at the place button, the colours, the turning and the grid. The last test spawns a
 * building directly to see what it removes from the ground beneath.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;

namespace Veltmark.Tests.Game.Economy;

public sealed class PlacementTests
{
    private readonly Sandbox game = Sandbox.Open("v4");

    [Fact]
    public void A_ghost_without_a_primary_factory_cannot_be_placed_but_can_be_cancelled()
    {
        var panel = PutOut(new(10, 0, 10));
        Assert.False(panel.Get<PlaceButtonLooks>()!.placeBTN!.Interactable);
        panel.CancelBuilding();
        game.Run(0.1f);
        Assert.Empty(game.Scene.FindAll<PlaceTowerScript>());
    }

    [Fact]
    public void A_unit_under_the_ghost_blocks_it_until_it_is_destroyed()
    {
        var factory = game.Scene.Find("ZaszloGyar")!;
        // This makes the factory the player's. Without it the place button would be refused for
        // want of a factory, as in the test above, and the blocker would prove nothing.
        factory.Require<ZaszloGyar>().SetCounter(CapturePoint.PlayerEnd);
        game.Run(0.1f);
        var blocker = game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), new(20, 0, 10));
        game.Run(0.2f);
        var panel = PutOut(new(20, 0, 10));
        game.Run(0.2f);
        var looks = panel.Get<PlaceButtonLooks>()!;
        Assert.False(looks.placeBTN!.Interactable);
        Assert.Equal(looks.refusedColor, looks.ghostRing!.Color);
        // The expected tint borrows the ghost's present alpha, so the check covers its colour and
        // leaves its transparency free.
        Assert.Equal(looks.refusedColor.WithAlpha(looks.ghostBody!.Tint.A), looks.ghostBody.Tint);

        blocker.Destroy();
        game.Run(0.2f);
        Assert.True(looks.placeBTN.Interactable);
        Assert.Equal(looks.placeableColor, looks.ghostRing.Color);
        Assert.Equal(looks.placeableColor.WithAlpha(looks.ghostBody.Tint.A), looks.ghostBody.Tint);
        // Two turns to the right must add up to the heading of 180 checked on the placed tower.
        panel.ForgasdJobbra();
        panel.ForgasdJobbra();
        panel.PlaceBuilding();
        game.Run(1);
        var placed = game.Scene.FindAll<OrtoronySCR>().Single();
        Assert.Equal(180, placed.Object.Heading, 0.01f);
    }

    [Fact]
    public void The_ghost_stays_on_the_grid_in_every_frame_while_the_view_pans()
    {
        // The starting point lies off the grid on both axes, so the ghost has to be snapped from
        // the outset.
        var footprint = PutOut(new(10.3f, 0, 10.6f)).freePlaceChecker.Object;
        game.World.Input.FeedKey(Key.D, down: true);
        game.World.Input.FeedKey(Key.W, down: true);
        var moved = footprint.Position;

        for (var step = 0; step < 60; step++)
        {
            game.Step();
            var at = footprint.Position;
            // Both coordinates must be whole numbers within a thousandth: an X of 10.3 is 0.3 from
            // 10 and fails. Testing after each step catches a single unsnapped frame that a check
            // at the end would miss.
            Assert.True(
                MathF.Abs(at.X - MathF.Round(at.X)) < 1e-3f && MathF.Abs(at.Z - MathF.Round(at.Z)) < 1e-3f,
                $"step {step}: {at}"
            );
        }

        // A ghost that stood still would pass the loop, so this makes sure the held keys really
        // moved it.
        Assert.True(footprint.Position.DistanceTo(moved) > 2, "the view never panned");
    }

    /// <summary>
    /// The ghost appears where the camera's marker stands, so the marker is moved before the order
    /// is given. Single throws unless exactly one ghost is out, so a test can call this just once
    /// while its ghost remains.
    /// </summary>
    private PlaceTowerScript PutOut(Vector3 at)
    {
        var command = game.Scene.Find<MoveManager>()!;
        command.rtsCamPosJeloloGO!.Position = at;
        command.BuTowerGyartas();
        game.Step();
        return game.Scene.FindAll<PlaceTowerScript>().Single();
    }

    [Fact]
    public void A_placed_building_clears_the_scenery_under_it_but_not_a_unit()
    {
        var rubble = game.Scene.Add("Rubble", new(30, 0, 30));
        rubble.Tag = Tags.Obstacle;
        rubble.Add(new BoxCollider { Size = new(1) });
        // Half a unit from the building's centre, the unit is not spared by distance.
        var unit = game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), new(30.5f, 0, 30)).Children[0];
        game.Scene.Spawn(TemplateNames.Player(UnitKinds.PowerPlant, Side.Machine), new(30, 0, 30));

        game.Run(1);

        Assert.False(rubble.Exists());
        Assert.True(unit.Exists());
    }
}
