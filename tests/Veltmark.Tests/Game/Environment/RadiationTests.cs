/*
 * Tests radiation zones: how a leaking tank leaves one behind, how a zone hurts a vehicle inside
 * it, and that two maps keep their fallout inside the tank until it is shot. Zones are found by
 * searching the scene, as they appear only once a tank is destroyed in play, and damage is read
 * from the unit's hit points after measured stretches of time.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Environment.Scenery;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Environment;

public sealed class RadiationTests
{
    [Fact]
    public void A_tank_destroyed_in_play_leaks_a_zone_and_one_cleared_off_the_map_does_not()
    {
        using var game = Sandbox.Open("range");
        // The first tank hangs 3 above the ground, which shows that its zone is put down at height
        // 0 and not where the tank was.
        var (destroyed, cleared) = (
            game.Scene.Spawn("LeakingTank", new(50, 3, -30)),
            game.Scene.Spawn("LeakingTank", new(-50, 0, -30))
        );
        game.Step();

        destroyed.Destroy();
        cleared.Clear();
        game.Step();

        var zone = Assert.Single(game.Scene.FindAll<RadiationZone>());
        Assert.Equal(new(50, 0, -30), zone.Position);
        game.Run(3.1f);
        Assert.Equal(40, zone.Object.LocalScale.X);
        Assert.Equal(23, zone.projector!.Radius);
        Assert.InRange(zone.duration, 11, 28);
    }

    [Fact]
    public void A_vehicle_inside_loses_a_share_of_its_entry_hit_points_at_once_and_every_two_seconds()
    {
        const float share = 0.15f;
        using var game = Sandbox.Open("range");
        var unit = game.Scene.Spawn("MK1", new(60, 0, -40));
        game.Run(1);
        var root = unit.Require<Root3>();
        root.SetArmour(0);
        root.Get<Veltmark.Game.Enemy.EnemyRangedAttack>()?.Enabled = false;
        // Losses are a share of the hit points held on entry, not of what is left. From 100 they
        // go to 85 and then 70, where a share of the rest would give 72.25.
        var entry = root.HP;
        var zone = game.Scene.Spawn("RadiationZone", new(60, 0, -40));
        // Made long enough that the zone outlasts the whole test.
        zone.Require<RadiationZone>().duration = 30;
        game.Step();
        game.Step();
        Assert.Equal(entry * (1 - share), root.HP, 2);

        game.Run(2);
        Assert.Equal(entry * (1 - 2 * share), root.HP, 2);

        unit.Position = new(140, 0, -40);
        // Longer than one interval, so a loss that still came after leaving would show.
        game.Run(2.1f);
        Assert.Equal(entry * (1 - 2 * share), root.HP, 2);
        // Coming back counts as a new entry: a unit that left with 70 loses 10.5 and not 15.
        var back = root.HP;
        unit.Position = new(60, 0, -40);
        game.Step();
        Assert.Equal(back * (1 - share), root.HP, 2);
    }

    /// <summary>
    /// The test site's and the tower blocks' fallout waits in a leaking tank for the player who comes by minutes into the
    /// battle and shoots it, rather than lying on the ground for its twenty seconds while the map opens.
    /// </summary>
    [Theory]
    [InlineData("Mutant20", 140, 84)]
    [InlineData("Mutant21", 198, 150)]
    public void The_fallout_of_a_map_waits_for_the_player_in_what_leaks_it(string map, float x, float z)
    {
        using var game = MapCheck.Started(map);
        game.Run(60);
        // After a minute no zone may exist yet, neither active nor already used up by the wait.
        Assert.Empty(game.Scene.FindAll<RadiationZone>());

        var tank = Assert.Single(game.Scene.FindAll<RadiationStarterSCR>());
        Assert.Equal(new(x, z), tank.Position.XZ);
        tank.Object.Require<Root3>().TakeDamage(1000, DamageKinds.Rocket, null);
        // Leaves time for the tank to be destroyed and its zone to appear.
        game.Run(2.5f);

        var zone = Assert.Single(game.Scene.FindAll<RadiationZone>());
        Assert.Equal(new(x, z), zone.Position.XZ);
    }
}
