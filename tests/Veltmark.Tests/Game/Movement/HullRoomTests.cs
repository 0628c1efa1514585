using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Movement;

public sealed class HullRoomTests : IDisposable
{
    /// <summary>
    /// How far two hulls may still reach into each other once they have parted: one that stopped last, squeezed between
    /// two that stopped first and stand their ground, may be held a track's breadth into them. Crowded as they were,
    /// they stood up to a metre deep in one another.
    /// </summary>
    private const float Touch = 0.25f;

    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Six tanks sent together at one enemy crowd round the same few metres of its range, the later ones pressing into
    /// those that stopped first, from a line a little apart or already touching. Once they stand, none stands inside
    /// another, and each is still fighting its target rather than parked short of it.
    /// </summary>
    [Theory]
    [InlineData(8, 4)]
    [InlineData(-12, 4)]
    [InlineData(0, 2.5f)]
    [InlineData(20, 3)]
    public void Tanks_sent_together_at_one_enemy_do_not_stand_inside_one_another(float east, float apart)
    {
        string[] kinds = [UnitKinds.MK1, UnitKinds.MK3, UnitKinds.MK4, UnitKinds.MK5, UnitKinds.MK6, UnitKinds.MK1];
        var tanks = kinds.Select((kind, slot) => game.Field(kind, (slot - 2.5f) * apart)).ToArray();
        var enemy = game
            .Scene.Spawn(EnemyKinds.MK4, tanks[0].Position + new Vector3(east, 0, 45))
            .GetInChildren<Root3>()!;
        game.Step();
        enemy.SetMaxHitPoints(1_000_000);
        enemy.SetHitPoints(1_000_000);
        foreach (var part in enemy.Object.Components)
            part.Enabled &= part is not (Agent or EnemyGunBrain);

        foreach (var tank in tanks)
            Assert.True(Order.Attack(tank, enemy).Give(game.Scene));
        game.Run(30);

        var overlaps =
            from i in Enumerable.Range(0, tanks.Length)
            from j in Enumerable.Range(i + 1, tanks.Length - i - 1)
            let gap = Gap(tanks[i].Object, tanks[j].Object)
            where gap < -Touch
            select $"{kinds[i]} and {kinds[j]} overlap by {-gap:0.00} m";
        Assert.Empty(overlaps);
        Assert.All(tanks, tank =>
            Assert.Equal((tank.milyenJarmu, Root3.STATE.Combat), (tank.milyenJarmu, tank.currentState))
        );
    }

    /// <summary>How far apart two units' hit boxes are seen from above, along the side of either that parts them best.</summary>
    private static float Gap(SceneObject a, SceneObject b)
    {
        var (first, second) = (Outline.Of(a), Outline.Of(b));
        return new[] { first.Ahead, first.Across, second.Ahead, second.Across }.Max(side =>
            MathF.Abs(Vector2.Dot(first.Middle - second.Middle, side)) - first.HalfWidth(side) - second.HalfWidth(side)
        );
    }

    private readonly record struct Outline(Vector2 Middle, Vector2 Ahead, Vector2 Across, Vector2 Half)
    {
        public static Outline Of(SceneObject unit)
        {
            var box = unit.Require<BoxCollider>();
            var (ahead, across) = (unit.Forward.XZ.Normalized, unit.Right.XZ.Normalized);
            var middle = unit.Position.XZ + across * box.Centre.X + ahead * box.Centre.Z;
            return new(middle, ahead, across, new Vector2(box.Size.X, box.Size.Z) / 2);
        }

        public float HalfWidth(Vector2 side) =>
            Half.X * MathF.Abs(Vector2.Dot(Across, side)) + Half.Y * MathF.Abs(Vector2.Dot(Ahead, side));
    }
}
