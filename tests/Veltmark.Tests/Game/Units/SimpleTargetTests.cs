/*
 * Checks in a sandbox scene that a hand-built Root4 target detects the commander near it, loses
 * hit points to a weak hit and pays out for its death a single time.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Units;

public sealed class SimpleTargetTests
{
    [Fact]
    public void A_simple_target_sees_its_neighbours_loses_at_least_one_and_pays_once()
    {
        using var game = Sandbox.Open("v4");
        var body = game.Scene.Add("Target", game.Commander.Position + Vector3.Right * 8);
        var target = body.Add(
            new Root4
            {
                HP = 10,
                gamMan = game.Account,
                barraHP = body.AddChild(PartNames.HPBar).Add<Gauge>(),
                fustolesEffekt = body.AddChild("Smoke"),
                floatingText = game.Scene.Template(TemplateNames.FloatingText),
                ownExpo = game.Commander.ownExpo,
            }
        );
        body.Add<SphereCollider>();
        body.Add<Detector4>();
        game.Run(0.1f);
        Assert.Contains(game.Commander, target.detected);

        // Of the 2 dealt, 1 gets through: 10 hit points become 9.
        target.TakeDamage(2);
        Assert.Equal(9, target.HP);
        target.TakeDamage(100);
        // No time passes between the two deadly hits, so a payout per hit would show up as a kill
        // count of 2.
        target.TakeDamage(100);

        Assert.Equal(1, game.Account.allOfKilledNum);
        Assert.InRange(game.Account.userXP, 8, 10);
    }
}
