using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Missions;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class MachineMissionTests
{
    [Fact]
    public void The_pens_scouts_start_worn_and_a_captive_driven_out_frees_its_squad_but_a_commander_does_not()
    {
        using var game = MapCheck.Started("Robot04");
        var account = game.Scene.Require<BattleAccount>();
        Assert.All(Near(game, Tags.Enemy, new(-38, 0, 24.7f), 14), scout =>
            Assert.Equal((true, 0f), (Armour(scout).HP <= 9, Armour(scout).Def))
        );

        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        commander.Position = new(200, 0, 228);
        game.Run(seconds: 0.3f);
        commander.Position = new(182, 0, 214);
        game.Run(seconds: 0.3f);
        Assert.False(account.bonusObj[1]);

        Near(game, Tags.Unit, new(165, 0, 228), 5)[0].Position = new(165, 0, 212);
        game.Run(seconds: 0.3f);

        Assert.Equal([true, false], account.bonusObj[..2]);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob04zonaVez6"));
        Assert.Equal(2, account.osszBonusObjNumPalyan);
        game.ThrowIfFailed();
    }

    [Fact]
    public void An_enemy_inside_the_pumping_station_loses_the_mission_and_the_ruins_send_the_crane_there()
    {
        using var game = MapCheck.Started("Robot05");
        var crane = game.Scene.FindAllTagged(Tags.Enemy).Single(unit => Kind(unit) == EnemyKinds.Crane);

        game.Scene.FindTagged(Tags.Unit)!.Position = new(135, 0, 120);
        game.Run(seconds: 0.3f);
        Assert.Equal(new Vector2(218.8f, 196.2f), crane.Require<EnemyMove>().myWayPoint!.Position.XZ);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        crane.Position = new(218, 0, 196);
        game.Run(seconds: 0.3f);

        Assert.True(panel.Object.Active);
        Assert.False(panel.missionCompeted);
    }

    [Fact]
    public void Only_the_first_commander_springs_the_gully_and_the_causeway_guards_are_sent_once()
    {
        using var game = MapCheck.Started("Robot05");
        var squad = Near(game, Tags.Enemy, new(-59.6f, 0, 71.8f), 15.77f);
        var guards = Near(game, Tags.Enemy, new(197.1f, 0, 60.3f), 8.5f);
        var (commander, unit) = (game.Scene.FindTagged(Tags.FirstCommander)!, game.Scene.FindTagged(Tags.Unit)!);

        unit.Position = new(-35, 0, 55);
        game.Run(seconds: 0.3f);
        Assert.NotNull(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez"));
        commander.Position = new(-35, 0, 55);
        game.Run(seconds: 0.3f);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez"));
        Assert.Equal(squad.Length, squad.Count(enemy => Target(enemy) is not null));

        unit.Position = new(205, 0, 70);
        game.Run(seconds: 0.3f);
        var firstOrders = guards.Select(Target).ToArray();
        Assert.Equal(2, firstOrders.Count(target => target == unit.Get<Root3>()));
        Assert.Equal(1, firstOrders.Count(target => target == commander.Get<Root3>()));
        unit.Position = new(205, 0, 90);
        game.Run(seconds: 0.3f);
        commander.Position = new(205, 0, 70);
        game.Run(seconds: 0.3f);
        Assert.Equal(firstOrders, guards.Select(Target));

        game.Run(seconds: 8);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/Rob05zonaVez2"));
        game.ThrowIfFailed();
    }

    [Theory]
    [InlineData(null, "MK3 (1)")]
    [InlineData(6f, "MK3 (1)")]
    [InlineData(3f, "MK3 (1)")]
    public void A_map_demands_its_commander_unless_it_is_the_skirmish_set_up_for_it(float? skirmishMap, string first)
    {
        using var game = new Sandbox();
        if (skirmishMap is { } number)
            game.World.Data.Write(SkirmishRobDatas.FileName, new SkirmishRobDatas { mapNumSV = number });

        game.World.Enter("Robot05");
        game.Step();

        Assert.Equal(first, Kind(game.Scene.FindTagged(Tags.FirstCommander)!));
        Assert.Equal(UnitKinds.MK2, Kind(game.Scene.FindTagged(Tags.SecondCommander)!));
    }

    private static (float HP, float Def) Armour(SceneObject unit) =>
        (unit.Require<Root3>().HP, unit.Require<Root3>().def);

    private static string Kind(SceneObject unit) => unit.Require<Root3>().milyenJarmu;

    private static Root3? Target(SceneObject enemy) => enemy.Get<EnemyRangedAttack>()?.targetRoot;

    private static SceneObject[] Near(Sandbox game, string tag, Vector3 at, float radius) =>
        [.. game.Scene.FindAllTagged(tag).Where(unit => Vector3.Distance(unit.Position with { Y = 0 }, at) <= radius)];
}
