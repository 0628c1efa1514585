/*
 * Checks the enemy drop run by Mut14zonaVezSCR on the Mutant14 map: when it comes, which kinds it
 * picks and what a landed machine does without a rally point. The timing and landing tests first
 * call CancelAll, so the schedule begun at map start cannot interfere, and then drive the drop by
 * hand. A change of clonedVehicle is the sign that a machine has come.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Orders;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

/// <summary>The drops behind the machines' lines on the dug-in field.</summary>
public sealed class DugInFieldTests
{
    /// <summary>
    /// Boundaries lie 180 seconds apart. From 0 the next is 180 away, from 200 it is 360 and so 160
    /// away; both windows run from 1 to 9 seconds after it.
    /// </summary>
    [Theory]
    [InlineData(0, 181, 189)]
    [InlineData(200, 161, 169)]
    public void A_drop_comes_a_few_seconds_after_the_next_three_minute_boundary_of_mission_time(
        float restoredAt,
        float earliest,
        float latest
    )
    {
        using var game = MapCheck.Started("Mutant14");
        var drop = Drop(game);
        drop.CancelAll();
        var (save, start) = (game.Scene.Require<SaveGameScript>(), game.World.Time.SinceLoad);
        // Mission time is this offset plus the time since load, so subtracting the start makes the
        // mission clock read restoredAt now.
        save.elteltIdo = restoredAt - start;
        var before = drop.clonedVehicle;

        drop.TimeStart();
        game.RunUntil(() => drop.clonedVehicle != before, seconds: latest + 1);

        // This also catches a drop that never comes: the run then lasts until latest + 1, outside
        // the range.
        Assert.InRange(game.World.Time.SinceLoad - start, earliest - 0.1f, latest + 0.1f);
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_light_walker_comes_twice_as_often_as_any_other_kind()
    {
        using var game = MapCheck.Started("Mutant14");
        var drop = Drop(game);
        // Twelve kinds with one counted double make 13 shares of 200 draws, so MK1 should come
        // near 400 and the others near 200. The ranges allow 60 either way.
        const int Draws = 2600;

        var kinds = Enumerable
            .Range(0, Draws)
            .Select(_ => drop.PickTemplate()!.Get<Root3>()!.milyenJarmu)
            .CountBy(kind => kind)
            .ToDictionary();

        Assert.Equal(12, kinds.Count);
        Assert.InRange(kinds[EnemyKinds.MK1], 340, 460);
        Assert.All(kinds.Where(kind => kind.Key != EnemyKinds.MK1), kind => Assert.InRange(kind.Value, 140, 260));
    }

    [Fact]
    public void A_machine_whose_rally_point_is_gone_stays_where_it_landed()
    {
        using var game = MapCheck.Started("Mutant14");
        var drop = Drop(game);
        drop.CancelAll();
        foreach (var point in new[] { drop.idemenjGO1, drop.idemenjGO2, drop.idemenjGO3, drop.idemenjGO4 })
            point!.Destroy();
        drop.LoseCommanders();
        game.Step();

        drop.SpawnAnEnemy();
        game.Run(seconds: 1);

        Assert.Null(OrderDesk.LastOrder(drop.clonedVehicle!.Require<Root3>()));
        Assert.Equal(drop.Position.XZ, drop.clonedVehicle.Position.XZ, new Vector2Comparer(0.5f));
        game.ThrowIfFailed();
    }

    private static Mut14zonaVezSCR Drop(Sandbox game) => game.Scene.Find("/north-drop")!.Require<Mut14zonaVezSCR>();

    private sealed class Vector2Comparer(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Closeness within a tolerance gives no usable hash, so one constant keeps equal values
        /// from ever differing in theirs.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
