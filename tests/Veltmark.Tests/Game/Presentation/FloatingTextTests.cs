/*
 * Checks the texts that float up over units and buildings after damage, a kill, a promotion or a
 * payment. Each test causes the event through the game's own objects in the "v4" scene, then uses
 * Shown to collect the live texts and compares their wording and their height above the source.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Presentation;

public sealed class FloatingTextTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_commanders_hit_floats_the_loss_over_the_enemy_and_the_text_rises_and_goes()
    {
        var at = game.Commander.Position + new Vector3(0, 0, 30);
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, at).GetInChildren<Root3>()!;
        game.Run(0.2f);
        // Without armour the 3 points of damage arrive whole, so the text must read exactly -3HP.
        enemy.SetArmour(0);

        enemy.TakeDamage(3, DamageKinds.Bullet, game.Commander.Object);
        var text = Assert.Single(Shown());
        Assert.Equal("-3HP", text.serules);
        Assert.True(text.Position.DistanceTo(enemy.Position + Vector3.Up * 2.5f) < 0.01f);

        game.Run(0.5f);
        Assert.True(text.Position.Y > enemy.Position.Y + 2.5f);
        Assert.Equal("-3HP", text.myTextmesh.Text);
        // About 1.5 seconds after the hit the text has removed itself.
        game.Run(1);
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_kill_that_earns_a_star_floats_destroyed_over_the_victim_and_promoted_over_the_killer()
    {
        var (killer, at) = (game.Commander, game.Commander.Position + new Vector3(0, 0, 30));
        var enemy = game.Scene.Spawn(EnemyKinds.MK1, at).GetInChildren<Root3>()!;
        game.Run(0.2f);
        // Puts the killer where this single kill earns the star.
        killer.SetExperience(0, 1);

        enemy.TakeDamage(10_000, DamageKinds.Bullet, killer.Object);
        // ToDictionary throws on a repeated key, so this also proves that no wording is shown
        // twice.
        var shown = Shown().ToDictionary(text => text.serules, text => text.Position);
        // The victim's text starts 4 units higher than the 2.5 used for the killer.
        Assert.True(shown["Destroyed!"].DistanceTo(enemy.Position + Vector3.Up * 6.5f) < 0.01f);
        Assert.True(shown[" Promoted "].DistanceTo(killer.Position + Vector3.Up * 2.5f) < 0.01f);
    }

    [Fact]
    public void A_payment_floats_its_sum_over_the_building_that_made_it()
    {
        var maker = game
            .Scene.Add("Maker", game.Commander.Position + new Vector3(6, 0, 0))
            .Add<MoneyMakerBuildingSCR>();
        game.Run(0.1f);

        // Pays out at once, without waiting for the building's own timing.
        maker.MakeMoney();
        var text = Assert.Single(Shown());
        Assert.Equal("+ $20", text.serules);
        Assert.True(text.Position.DistanceTo(maker.Position + Vector3.Up * 1.5f) < 0.01f);
    }

    /// <summary>
    /// The scene search also returns templates, which are not on show and would spoil the counts.
    /// </summary>
    private List<Floating_text> Shown() =>
        [.. game.Scene.FindAll<Floating_text>().Where(text => !text.Object.IsTemplate)];
}
