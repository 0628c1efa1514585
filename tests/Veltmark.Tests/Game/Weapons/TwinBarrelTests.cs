/*
 * Checks the second shot of a twin-barrelled gun, which DuplaCsovuKiegScript fires after the main
 * one and keeps in missileClonee. One test lets an MK1 fire with a single round left, the other
 * gives a commander the script and fires on a locked unit. The constructor runs the sandbox for
 * half a second before either test begins, and Place starts each unit it spawns.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Tests.Game.Weapons;

public sealed class TwinBarrelTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public TwinBarrelTests() => game.Run(0.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_second_shot_after_the_last_round_still_flies_and_the_stock_stops_at_nothing()
    {
        var gunner = Place(UnitKinds.MK1, new(0, 0, 30));
        var target = Place(EnemyKinds.MK4, new(0, 0, 44));
        // A target that shot back could destroy the gunner before its second shot.
        target.Get<Veltmark.Game.Enemy.EnemyRangedAttack>()!.Enabled = false;
        target.SetHitPoints(5000);
        target.SetMaxHitPoints(5000);
        var stock = gunner.Get<ammoStock>()!;
        var twin = gunner.Get<DuplaCsovuKiegScript>()!;
        // One round for two barrels: the first shot empties the stock, and the second must neither
        // fail nor take it to -1.
        stock.SetRounds(1);
        var lowest = int.MaxValue;
        // The stock is watched at each step, as a drop below zero that was put right later would
        // not show at the end.
        game.Stepped += () => lowest = Math.Min(lowest, stock.mainGunAmmo);

        Assert.True(game.RunUntil(() => twin.missileClonee is { IsActive: true }, 10));
        game.Run(1);

        Assert.Equal((0, 0), (lowest, stock.mainGunAmmo));
    }

    [Fact]
    public void A_commanders_lock_on_a_unit_aims_the_second_shot_at_it_and_copies_nothing()
    {
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        var brain = commander.Require<RangedAttack>();
        var muzzle = commander.Find(PartNames.Tower + "/" + PartNames.Muzzle)!;
        var twin = commander.Add(
            new DuplaCsovuKiegScript
            {
                rngAttack = brain,
                bullet2 = brain.bullet,
                agyu2 = muzzle,
            }
        );
        var locked = Place(EnemyKinds.MK4, commander.Position + new Vector3(0, 0, 14));
        var command = game.Scene.Require<MoveManager>();
        // Counted after the locked unit is placed, so a copy made of it as a target would raise
        // the number.
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;

        command.MarkTarget(locked.Object);
        command.SetFiring(first: true, firing: true);
        // Firing is held for a single step; the time after the release is for the second barrel.
        game.Step();
        command.SetFiring(first: true, firing: false);
        game.Run(0.75f);

        Assert.Equal(enemies, game.Scene.FindAllTagged(Tags.Enemy).Length);
        Assert.Null(twin.celKloneKlone);
        var shot = Projectile.EnabledOn(twin.missileClonee!, Guns.All);
        Assert.Same(locked, shot?.target);
    }

    private Root3 Place(string template, Vector3 at)
    {
        var unit = game.Scene.Spawn(template, at).GetInChildren<Root3>()!;
        unit.Object.Root.Active = true;
        game.Run(1.2f);
        return unit;
    }
}
