/*
 * Lets two armies of a benchmark battlefield fight without orders, in the open and inside a large
 * trigger zone, and requires one side to be wiped out within the time limit.
 */
using Veltmark.Dev.Benchmarks;

namespace Veltmark.Tests.Game.Weapons;

public sealed class ArmyTests
{
    private const float LongestBattle = 240;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_armies_left_alone_fight_until_one_is_gone(bool insideZone)
    {
        // Close enough that every unit sees the other side: left alone, nobody leaves its post to look.
        using var field = new Battlefield(units: 24, spacing: 3.5f, gap: 8);
        if (insideZone)
        {
            var zone = field.Game.Scene.Add("Zone");
            zone.Layer = Layer.IgnoreRaycast;
            // The sphere of radius 120 is a trigger that surrounds the battle; units inside it
            // must still see and hit each other.
            zone.Add(new SphereCollider { IsTrigger = true, Radius = 120 });
        }

        var ended = field.Game.RunUntil(
            () => Battlefield.Standing(field.Players) == 0 || Battlefield.Standing(field.Enemies) == 0,
            LongestBattle
        );

        Assert.True(
            ended,
            $"{Battlefield.Standing(field.Players)} against {Battlefield.Standing(field.Enemies)} still stand"
        );
    }
}
