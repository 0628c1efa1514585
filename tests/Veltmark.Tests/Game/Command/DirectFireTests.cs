/*
 * Plays fire taps on the ground ahead of the commander and checks the rounds left, the turret's
 * target, the reload bar and the gun label. xUnit builds a new instance for each case, so each has
 * its own sandbox, and the constructor runs it until the gun is loaded. Fire.Start only begins an
 * order, so the tests run the game afterwards to give the turret time to turn before they count
 * rounds.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

/// <summary>A fire tap marks the spot and turns the turret; the shot leaves once the turret faces the mark.</summary>
public sealed class DirectFireTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    /// <summary>A commander starts with its first reload.</summary>
    public DirectFireTests() => game.RunUntil(() => Command.rngAttack?.atkReady == true, 6);

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private ammoStock Ammo => game.Commander.Object.Require<ammoStock>();

    private Hit GroundAt(float distanceAhead)
    {
        // The ray starts 20 above the commander's height and reaches 40 down, so it finds ground
        // up to 20 below; without a hit, Value throws.
        var target = game.Commander.Position + game.Commander.Object.Forward * distanceAhead + Vector3.Up * 20;
        return game.World.Physics.Raycast(new Ray(target, Vector3.Down), 40)!.Value;
    }

    [Theory]
    [InlineData(0, 59)]
    [InlineData(0.5f, 60)]
    public void A_tap_fires_within_the_gun_range_and_beyond_it_only_turns_the_turret(float beyond, int left)
    {
        var range = Command.rngAttack!.range;
        // The 0.01 keeps the first case just inside the range; the second lies 0.49 past it, where
        // all 60 rounds stay.
        var tap = GroundAt(range - 0.01f + beyond);
        Command.Fire.Start(tap);
        game.Run(2);

        Assert.Equal(left, Ammo.mainGunAmmo);
        Assert.Equal(tap.Point.X, Command.twrManager!.actualTarget!.Position.X, 0.01f);
    }

    [Fact]
    public void A_second_tap_within_the_reload_fires_nothing_more()
    {
        Command.Fire.Start(GroundAt(8));
        Command.Fire.Start(GroundAt(10));
        game.Run(2);

        Assert.Equal(59, Ammo.mainGunAmmo);
    }

    [Fact]
    public void The_hud_reload_bar_empties_at_a_shot_and_is_full_once_the_gun_is_loaded_again()
    {
        var bar = game.Scene.Require<ReloadBar>().relSlider!;
        Command.Fire.Start(GroundAt(8));
        // The shot waits for the turret, so the bar is read only after atkReady has dropped.
        game.RunUntil(() => !Command.rngAttack!.atkReady, 2);
        game.Run(0.1f);
        Assert.InRange(bar.Value, 0.1f, 60);

        game.RunUntil(() => Command.rngAttack!.atkReady, 6);
        Assert.Equal(100, bar.Value, 0.01f);
    }

    [Theory]
    [InlineData(1, 0, "x0")]
    [InlineData(0, 0, "")]
    public void The_last_round_is_fired_and_counted_and_an_empty_gun_fires_nothing(int before, int after, string label)
    {
        var gunName = game.Scene.Require<GunNameLabel>().swGunText!;
        Ammo.SetRounds(before);
        // Clearing the label first lets the empty-gun case show that no shot has written to it.
        gunName.Text = "";
        Command.Fire.Start(GroundAt(8));
        game.Run(2);

        Assert.Equal((after, label), (Ammo.mainGunAmmo, gunName.Text));
    }
}
