/*
 * Checks when an explosive barrel reports a clear line to a shooter. Each case may put an object
 * with a given tag between the two, then calls ChkTisztaCel and reads tisztaCel.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Weapons;

public sealed class BarrelTests : IDisposable
{
    private static readonly Vector3 BarrelAt = new(0, 0, 60);
    private static readonly Vector3 ShooterAt = new(0, 0, 45);
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(null, true)]
    [InlineData(Tags.Obstacle, false)]
    [InlineData(Tags.Enemy, false)]
    [InlineData(Tags.Wreck, false)]
    [InlineData(Tags.Unit, true)]
    public void A_tap_on_a_barrel_finds_the_line_clear_only_when_the_first_thing_on_it_is_the_players(
        string? between,
        bool clear
    )
    {
        var barrel = game.Scene.Spawn("ExplosiveBarrel", BarrelAt).Require<HordoSCR>();
        barrel.Object.Active = true;
        var shooter = game.Scene.Spawn(UnitKinds.MK2, ShooterAt);
        shooter.Active = true;
        if (between is not null)
        {
            // Stands halfway, at Z 52.5. With no object between, the shooter itself is the first
            // thing met, so the line counts as clear; an object tagged as the player's unit gives
            // the same result.
            var thing = game.Scene.Add("InTheWay", (BarrelAt + ShooterAt) / 2);
            (thing.Tag, thing.Layer) = (between, Layer.Default);
            // The box is 3 high and centred 1.5 up, so it reaches from the ground to 3.
            thing.Add(new BoxCollider { Size = new(2, 3, 1), Centre = Vector3.Up * 1.5f });
        }

        game.Run(1.2f);
        barrel.ChkTisztaCel(shooter.GetInChildren<Veltmark.Game.Units.Root3>()!.Object);

        Assert.Equal(clear, barrel.tisztaCel);
    }
}
