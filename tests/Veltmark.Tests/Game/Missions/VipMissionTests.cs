using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Missions;

public sealed class VipMissionTests
{
    private const string Map = "Mutant10";

    [Fact]
    public void The_escort_finds_the_vip_in_the_village_and_the_mission_is_lost_once_the_vip_is_gone()
    {
        using var game = MapCheck.Started(Map);
        var escort = game.Scene.Require<Mut09FaluVed>();
        Assert.True(escort.vipCHKmehet);
        Assert.Equal(TemplateNames.EscortedCivilian, escort.vipCivil!.Name);
        Assert.NotNull(escort.vipCivilPointer);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        escort.vipCivilRoot!.Object.Destroy();
        game.Run(0.1f);

        Assert.Equal((true, false, true), (panel.Object.Active, panel.missionCompeted, escort.msnFailedKihirdetve));
    }

    [Fact]
    public void A_nest_sends_snipers_until_a_commander_clears_it_and_the_last_nest_cleared_begins_the_hunt()
    {
        using var game = MapCheck.Started(Map);
        var nests = Enumerable.Range(1, 3).Select(nest => game.Scene.Find($"/PalyaVezerlok/Zona{nest}")!).ToArray();
        var unit = game.Scene.FindAllTagged(Tags.Unit).First();
        unit.Position = nests[0].Position;
        game.Run(0.5f);
        Assert.True(nests[0].Exists());

        var kills = game.Scene.Find(killSliderScript.MissionCompleteBox)!.Require<killSliderScript>();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        foreach (var nest in nests)
        {
            Assert.False(kills.mehetAszamolas);
            commander.Position = nest.Position;
            game.Run(0.5f);
            Assert.False(nest.Exists());
        }

        var before = game.Scene.FindAllTagged(Tags.Enemy).Length;
        game.Run(12);
        Assert.True(kills.mehetAszamolas);
        Assert.InRange(kills.ellensegSzama - kills.killekSzama, 1, before);
        Assert.InRange(game.Scene.FindAllTagged(Tags.Enemy).Length, 1, before);
    }

    /// <summary>
    /// A sniper that stands still near the village, with the guards' guns quiet: beyond the VIP's reach, south behind
    /// the guard, where only the guard sees it; within it, with the guard's alert off, south behind the guard or east
    /// in the open. The VIP stays where the mission put it, neither its gun nor the guard's alert sends it at the
    /// sniper, and it fires only along a line that no friend stands in.
    /// </summary>
    [Theory]
    [InlineData(0, -27, true, false)]
    [InlineData(-14, 14, false, false)]
    [InlineData(14, -14, false, false)]
    [InlineData(20, 0, false, true)]
    public void The_vip_keeps_to_its_place_and_fires_only_at_a_sniper_in_its_reach(
        float east,
        float north,
        bool alerts,
        bool fires
    )
    {
        using var game = MapCheck.Started(Map);
        var vip = game.Scene.Require<Mut09FaluVed>().vipCivilRoot!;
        var template = game.Scene.Require<Mut10zonaVez>().enemySniper!;
        foreach (var nest in game.Scene.FindAll<Mut10zonaVez>().ToList())
            nest.Object.Destroy();
        foreach (var alert in game.Scene.FindAll<FriendAlert>())
            alert.Enabled = alerts;
        foreach (var gun in game.Scene.FindAll<RangedAttack>().Where(gun => gun.Object != vip.Object))
            gun.Enabled = false;

        var start = vip.Position;
        var sniper = template.Copy(start + new Vector3(east, 0, north), Quaternion.Identity);
        sniper.Active = true;
        game.Step();
        var enemy = sniper.GetInChildren<Root3>()!;
        enemy.Object.Require<EnemyMove>().Enabled = false;
        foreach (var gun in enemy.Object.Components.ToArray().OfType<EnemyGunBrain>())
            gun.Enabled = false;
        var hp = enemy.HP;

        var attacked = false;
        for (var step = 0; step < 100; step++)
        {
            game.Run(0.1f);
            attacked |= vip.currentState == Root3.STATE.Attacking;
        }

        Assert.InRange(vip.Position.DistanceTo(start), 0, 3.5f);
        Assert.False(attacked);
        Assert.Equal(fires, enemy.HP < hp);
    }

    /// <summary>
    /// On this seed the test player, hurt after the east post, steers for the repair crate north of the village from
    /// the south-east and is held up in the corner that the shed, the water tower and the sandbags make; it backs out
    /// and comes round rather than steer into their walls until the battle times out.
    /// </summary>
    [Fact]
    public void The_test_player_drives_round_the_shed_that_stands_between_it_and_a_repair_crate()
    {
        Assert.Equal("won", AutoPlayer.Play(Map, seed: 116, difficulty: 0, limit: 400).Outcome);
    }
}
