/*
 * Tests single enemy units and wild creatures in a running sandbox: towers, hackers, a bus with
 * soldiers, a civilian and wolves. The constructor silences the wolf spawner, so the only wolves
 * are those a test sets down. Most tests place started units through a shared helper, let the
 * clock run and then look at hit points, tags or surviving objects. Since that helper itself runs
 * the game for over a second, units placed one after another are not the same age.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Game.Missions;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Enemy;

public sealed class EnemyUnitTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public EnemyUnitTests()
    {
        game.Run(0.5f);
        game.Scene.Require<WolfSpawner>().Enabled = false;
        // Switching the spawner off does not by itself show that calls it has already scheduled
        // are dropped, so they are cancelled as well.
        game.Scene.Require<WolfSpawner>().CancelAll();
    }

    public void Dispose() => game.Dispose();

    // The lone tower, which only missions set down, fires as the towers of the armies do.
    [Theory]
    [InlineData(TemplateNames.FixedTower)]
    [InlineData(EnemyKinds.BioBulletTower)]
    [InlineData(EnemyKinds.MachinePistolTower)]
    public void An_enemy_tower_fires_at_a_unit_in_its_reach(string tower)
    {
        game.Scene.Spawn(tower, new(0, 0, 70));
        var target = game.Scene.Spawn(UnitKinds.Truck, new(0, 0, 80)).GetInChildren<Root3>()!;
        game.Run(1.2f);
        // Set only after the truck has started, so that its own setting up cannot replace the
        // values. With no armour, even a weak hit brings it below 1000.
        target.SetHitPoints(1000);
        target.SetMaxHitPoints(1000);
        target.SetArmour(0);

        Assert.True(game.RunUntil(() => target.HP < 1000, seconds: 10), $"{tower} never fired");
    }

    [Fact]
    public void A_hacker_leaves_a_vehicle_it_cannot_convert_alone_and_never_sticks_in_its_hack()
    {
        var victim = Place(UnitKinds.MK2, new(-30, 0, 40));
        // The body stays that of an ordinary tank and only the kind changes, so the kind alone
        // decides whether the hacker can convert it.
        victim.SetKind(UnitKinds.Harvester);
        var hacker = Place(EnemyKinds.Hacker, new(-30, 0, 44)).Get<EnemyHackerScript>()!;
        var stuck = 0;
        // Counts the frames in which the flag is up. A check at the end alone would miss a hack
        // that began and ended on the way.
        game.Stepped += () => stuck += hacker.eppGyogyit ? 1 : 0;

        game.Run(14);

        Assert.Equal(0, stuck);
        Assert.True(victim.Object.IsActive);
        Assert.Equal(Tags.Unit, victim.Object.Tag);
    }

    [Fact]
    public void A_hacker_makes_the_template_that_its_table_names_for_the_kind()
    {
        var victim = Place(UnitKinds.MK2, new(-30, 0, 40));
        // A victim that cannot shoot leaves the hacker alive long enough to finish.
        victim.Get<RangedAttack>()!.Enabled = false;
        var hacker = Place(EnemyKinds.Hacker, new(-30, 0, 44)).Get<EnemyHackerScript>()!;
        hacker.TurnMK2Into(EnemyKinds.MK7);

        Assert.True(game.RunUntil(() => !victim.Exists(), 14));
        Assert.Equal(EnemyKinds.MK7, hacker.loadedRoot3scr?.milyenJarmu);
    }

    [Fact]
    public void A_hacked_commander_loses_the_battle_which_runs_on()
    {
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!.Get<Root3>()!;
        commander.Get<RangedAttack>()!.Enabled = false;
        var panel = game.Scene.Add("EndPanel", active: false);
        // The flag starts as true and must end as false, so the test sees the loss being written
        // and not just a default. The script is disabled and its panel inactive, which leaves both
        // values to the hack.
        var end = panel.Add(new MissionCompletedInMapSCR { Enabled = false });
        (commander.msnCompHatter, end.missionCompeted) = (panel, true);
        Place(EnemyKinds.Hacker, commander.Position + new Vector3(0, 0, 4));

        Assert.True(game.RunUntil(() => !commander.Object.IsActive, 15));
        Assert.Equal((true, false), (panel.IsActive, end.missionCompeted));
        // The battle must go on without failures after its commander is gone.
        game.Run(3);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_bus_lets_its_soldiers_out_on_the_ground_when_destroyed_and_nobody_when_cleared()
    {
        var cleared = Place(EnemyKinds.Bus, new(20, 0, 40));
        var enemies = Enemies();
        cleared.Object.Root.Clear();
        game.Run(0.5f);
        // The bus itself accounts for the one enemy fewer. Any soldier let out by the clearing
        // would raise the count again.
        Assert.Equal(enemies.Length - 1, Enemies().Length);

        // Four buses stand 10 apart. The check below asks only that some soldier came out of them,
        // not how many came from each.
        for (var i = 0; i < 4; i++)
            Place(EnemyKinds.Bus, new(10 * i, 0, 60)).TakeDamage(99999, DamageKinds.Bullet, null);
        game.Step();

        // The flag on the unit tells soldiers from the other enemies, which carry the same tag.
        var released = Enemies().Where(soldier => soldier.Get<Root3>()!.emberE).ToList();
        Assert.NotEmpty(released);
        Assert.All(released, soldier =>
            Assert.Equal(game.World.Ground!.SurfaceAt(soldier.Position).Y, soldier.Position.Y, 0.05f)
        );
    }

    [Fact]
    public void A_vip_scared_again_and_again_wanders_on_at_one_pace()
    {
        var vip = Place(TemplateNames.VipCivilian, new(-30, 0, 20)).Get<CivilWanderer>()!;
        for (var i = 0; i < 4; i++)
        {
            // Each scare comes from a point 5 behind the civilian's present place, one second
            // after the last, so a new flight starts before the former has run its course.
            vip.FleeFrom(vip.Object.Position + new Vector3(0, 0, -5));
            game.Run(1);
        }

        game.Run(12);
        Assert.False(vip.isFleeing);
        vip.WanderEvery(4);
        // Ending a flight that is already over must not start a second round of wandering beside
        // the one set just above.
        vip.EndFleeing();
        var pointer = vip.vipCivilPointer!;
        var (moves, last) = (0, pointer.Position);
        game.Stepped += () =>
        {
            if (pointer.Position != last)
                (moves, last) = (moves + 1, pointer.Position);
        };

        game.Run(20.5f);

        // One move every 4 s gives five in 20.5 s, or four if the first falls late. Two timers
        // running side by side would give about ten.
        Assert.InRange(moves, 4, 5);
    }

    [Fact]
    public void A_wolf_alone_does_not_run_from_itself_but_runs_from_another()
    {
        var wolf = game.Scene.Spawn("Wolf", new(40, 0, 90)).Require<WolfAI>();
        wolf.Object.Active = true;
        game.Step();
        wolf.Scare(WolfAI.ScareReason.EnemyNearby);
        // Taken after the scare, so the comparison covers only what the threat check itself does.
        var resting = wolf.agent!.Destination;

        wolf.CheckNearbyThreats();
        Assert.Equal(resting, wolf.agent.Destination);

        game.Scene.Spawn("Wolf", wolf.Position + new Vector3(4, 0, 0)).Active = true;
        game.Step();
        wolf.CheckNearbyThreats();
        // The other wolf stands 4 further along X, so running from it means a destination with a
        // smaller X.
        Assert.True(wolf.agent.Destination.X < wolf.Position.X);
    }

    private SceneObject[] Enemies() => game.Scene.FindAllTagged(Tags.Enemy);

    /// <summary>A started unit.</summary>
    private Root3 Place(string template, Vector3 at)
    {
        var unit = game.Scene.Spawn(template, at).GetInChildren<Root3>()!;
        // The unit may sit below the top object of its template, so the whole tree is activated
        // from its root.
        unit.Object.Root.Active = true;
        game.Run(1.2f);
        return unit;
    }
}
