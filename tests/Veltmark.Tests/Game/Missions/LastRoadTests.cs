/*
 * Plays the maps Mutant18, Mutant19 and Mutant20, mostly by setting units down on named zones and
 * stepping until the zone reacts. Results are read from the commander's counters, the event feed,
 * the last orders and the mission panel. The tests that restore a battle either clear zones by
 * hand and call the loading routine, or go through a real save and restart. The two that use
 * AutoPlayer differ: a whole seeded battle is played, and what is to be checked is copied into a
 * local when it ends.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Sound.Clips;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Missions;

/// <summary>The split front's boxes, the city run's side streets and goal, and the rift crater's ambush and removers.</summary>
public sealed class LastRoadTests
{
    /// <summary>
    /// Path under which the zones and controllers lie; a zone's name is appended to it.
    /// </summary>
    private const string Controllers = "/PalyaVezerlok/";

    [Fact]
    public void Each_box_is_counted_once_in_the_order_taken_and_the_fourth_wins_at_once()
    {
        using var game = MapCheck.Started("Mutant18");
        var (scene, first) = (game.Scene, game.Scene.FindTagged(Tags.FirstCommander)!);
        var commander = scene.Require<EnemyCommanderVezM18>();
        var panel = scene.Require<MissionCompletedInMapSCR>();

        // The zones are visited out of their numerical order, so the counts 1, 2 and 3 can only
        // come from the order of taking.
        foreach (var (zone, count) in new[] { ("Zona3", 1), ("Zona1", 2), ("Zona4", 3) })
        {
            // The box has to be fetched before the commander drives in, since the zone that leads
            // to it is gone afterwards.
            var box = scene.Find(Controllers + zone)!.Require<Mut18zonaVez>().doboz!;
            first.Position = scene.Find(Controllers + zone)!.Position;
            game.Run(seconds: 1);

            Assert.False(scene.Find(Controllers + zone).Exists());
            Assert.False(box.Exists());
            Assert.Equal(count, commander.felvettBoxNum);
            Assert.Contains($"Picked up the {count}. box of 4", Feed(scene));
        }

        // A box already taken, or one that the map does not have, counts for nothing and says nothing.
        var said = Feed(scene).Count(line => line.StartsWith("Picked up", StringComparison.Ordinal));
        commander.EgyDoboztFelvett(3, first.Position);
        commander.EgyDoboztFelvett(5, first.Position);
        Assert.Equal(3, commander.felvettBoxNum);
        Assert.Equal(said, Feed(scene).Count(line => line.StartsWith("Picked up", StringComparison.Ordinal)));
        Assert.False(panel.Object.Active);

        first.Position = scene.Find(Controllers + "Zona2")!.Position;
        // Two steps are all the win gets, where each earlier box had a full second.
        game.Step();
        game.Step();

        Assert.True(panel.Object.Active && panel.missionCompeted);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_restored_battle_counts_the_boxes_whose_zones_are_gone_quietly_and_goes_on_from_there()
    {
        using var game = MapCheck.Started("Mutant18");
        var scene = game.Scene;
        var commander = scene.Require<EnemyCommanderVezM18>();
        // Feed is evaluated when read, so the lines are copied here. Without the copy the later
        // comparison would set the feed against itself.
        var feed = Feed(scene).ToArray();
        scene.Find(Controllers + "Zona1")!.Clear();
        var kept = scene.Find(Controllers + "Zona3")!;
        // The third zone is replaced by a copy with the clone suffix, made before the first is
        // cleared. It must still count as present, which leaves two boxes taken, the first and the
        // fourth.
        kept.Copy().Name = "Zona3" + PartNames.CloneSuffix;
        kept.Clear();
        scene.Find(Controllers + "Zona4")!.Clear();

        commander.DobozCHKLoadhoz();

        Assert.Equal(2, commander.felvettBoxNum);
        Assert.True(commander.egyesDobozFelveve && commander.negyesDobozFelveve);
        Assert.False(commander.harmasDobozFelveve);
        Assert.Equal(feed, Feed(scene));

        // The next box is announced as the third, which shows that counting goes on from the
        // restored two.
        scene.FindTagged(Tags.FirstCommander)!.Position = scene.Find(Controllers + "Zona2")!.Position;
        game.Run(seconds: 1);
        Assert.Contains("Picked up the 3. box of 4", Feed(scene));
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_restored_battle_whose_four_boxes_are_all_gone_is_won()
    {
        using var game = MapCheck.Started("Mutant18");
        var scene = game.Scene;
        var panel = scene.Require<MissionCompletedInMapSCR>();
        // No zone is left to drive into, so the win can come only from the restoring call below.
        for (var box = 1; box <= EnemyCommanderVezM18.Boxes; box++)
            scene.Find(Controllers + EnemyCommanderVezM18.ZoneName(box))!.Clear();

        scene.Require<EnemyCommanderVezM18>().DobozCHKLoadhoz();
        game.Step();
        game.Step();

        Assert.True(panel.Object.Active && panel.missionCompeted);
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_side_street_strikes_the_entrant_wakes_the_quarters_and_brings_one_stream_of_reinforcements()
    {
        using var game = MapCheck.Started("Mutant19");
        var scene = game.Scene;
        var street = scene.Find(Controllers + "street-west")!;
        var unit = scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.Car);
        // Taken before the street is entered, so that the reinforcements can be worked out later
        // as a difference.
        var enemies = scene.FindAllTagged(Tags.Enemy).Count();

        unit.Position = street.Position;
        game.Step();
        game.Step();

        var missile = Assert.Single(scene.FindAll<MissileScript>());
        Assert.Equal(street.Position.X, missile.celKoord.X, 1f);
        // A fresh strike starts above a height of 250. The checks further down use that height to
        // tell a new missile from one already falling.
        Assert.True(missile.Position.Y > 250);
        Assert.Contains(M19attackerSCR.AlertedNotice, Feed(scene));
        Assert.Contains(M19attackerSCR.ReinforcementsNotice, Feed(scene));
        var gate = Assert.Single(scene.FindAll<M19enSpwnStartPointSCR>());
        Assert.Equal(M19attackerSCR.ReinforcementGate.X, gate.Position.X, 0.01f);

        // While the street is busy a second entry is ignored; once the last quarter is woken it fires again.
        game.Run(seconds: 6);
        var second = scene.FindAllTagged(Tags.Unit).First(other => other != unit && other.Get<Root3>() is not null);
        // Enters about six seconds after the first unit, while the street is still busy, so no new
        // missile may appear.
        second.Position = street.Position;
        game.Step();
        Assert.DoesNotContain(scene.FindAll<MissileScript>(), strike => strike.Position.Y > 250);
        game.Run(seconds: 1.5f);
        // Another unit is needed because the first two have been put in the street already, and
        // only a new entry can set it off.
        var third = scene
            .FindAllTagged(Tags.Unit)
            .First(other => other != unit && other != second && other.Get<Root3>() is not null);
        third.Position = street.Position;
        game.Run(seconds: 0.1f);

        Assert.Contains(scene.FindAll<MissileScript>(), strike => strike.Position.Y > 250);
        // The second strike must not open a second gate, or reinforcements would come in two
        // streams.
        Assert.Single(scene.FindAll<M19enSpwnStartPointSCR>());
        var soldiers = scene.FindAllTagged(Tags.Enemy).Count() - enemies;
        Assert.InRange(soldiers, 2, 3);
        var newest = scene.Require<M19enSpwnStartPointSCR>().clonedVehicle!.GetInChildren<Root3>()!;
        var first = scene.FindTagged(Tags.FirstCommander)!.Require<Root3>();
        // A missing order becomes the default pair, so the assertion reports it instead of the
        // test failing on a null.
        Assert.Equal(
            (OrderKind.Attack, Roster.IdOf(first)),
            OrderDesk.LastOrder(newest) is { } order ? (order.Kind, order.Target) : default
        );
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_saved_battle_brings_the_reinforcements_back_and_they_keep_coming()
    {
        using var game = MapCheck.Started("Mutant19");
        var street = game.Scene.Find(Controllers + "street-east")!;
        // Which unit drives in does not matter here; the entry only has to open the gate before
        // the battle is saved.
        game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>() is not null).Position = street.Position;
        game.Run(seconds: 1);
        Assert.Single(game.Scene.FindAll<M19enSpwnStartPointSCR>());

        var save = game.Scene.Require<SaveGameScript>();
        Assert.Equal(SaveGameScript.SuccessText, save.SaveMAP("City"));
        // The load is requested by the number of the file just written, and only then is the game
        // restarted and the same map started in the same sandbox. loadbolMegy afterwards confirms
        // that this is a loaded battle and not a new one.
        save.LoadMAPAlap(save.mentesFileNeveSzam.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Restart();
        MapCheck.Started(game, "Mutant19");
        Assert.True(game.Scene.Require<SaveGameScript>().loadbolMegy);

        var gate = Assert.Single(game.Scene.FindAll<M19enSpwnStartPointSCR>());
        Assert.Equal(M19attackerSCR.ReinforcementGate.X, gate.Position.X, 0.01f);
        // Counted after loading, so the two added in the 10.2 seconds below can only have come
        // since then.
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Count();
        game.Run(seconds: 10.2f);
        Assert.Equal(enemies + 2, game.Scene.FindAllTagged(Tags.Enemy).Count());
        game.ThrowIfFailed();
    }

    [Fact]
    public void Only_a_crane_of_the_player_wins_at_the_test_site()
    {
        using var game = MapCheck.Started("Mutant19");
        var scene = game.Scene;
        var site = scene.Find(Controllers + "TestSite")!.Position;
        var panel = scene.Require<MissionCompletedInMapSCR>();
        var units = scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<Root3>() is not null).ToList();

        // The commander and a unit of another kind are put on the site first. Half a second
        // without a win rules them out before the crane gets its two steps.
        scene.FindTagged(Tags.FirstCommander)!.Position = site;
        units.First(unit => unit.Get<Root3>()!.milyenJarmu != UnitKinds.Crane).Position = site;
        game.Run(seconds: 0.5f);
        Assert.False(panel.Object.Active);

        units.First(unit => unit.Get<Root3>()!.milyenJarmu == UnitKinds.Crane).Position = site;
        game.Step();
        game.Step();

        Assert.True(panel.Object.Active && panel.missionCompeted);
    }

    /// <summary>
    /// The test player calls the crane with the prototype on its own, out of the selection that it sends at the avenue
    /// post: "Follow me" for a straggler no longer stops the crane, nor leaves it standing in the street behind the fight.
    /// </summary>
    [Theory]
    [InlineData(110)]
    [InlineData(116)]
    public void The_test_player_keeps_the_crane_with_its_load_following_through_the_avenue_posts_fight(int seed)
    {
        (bool Hooked, Root3.STATE State)? crane = null;

        // The crane's state is taken in the callback, while the battle's scene is at hand. With no
        // crane in the scene the value stays null and the assertion below fails.
        AutoPlayer.Play("Mutant19", seed, difficulty: 0, limit: 120, ended: world =>
            crane = world.Scene.FindAll<CraneScript>().SingleOrDefault() is { } found
                ? (found.csatlakoztatvaVanE, found.Object.Require<Root3>().currentState)
                : null
        );

        Assert.Equal((true, Root3.STATE.Following), crane);
    }

    /// <summary>
    /// The tow order's taps leave none of the armed units selected: the test player taps them back into the selection,
    /// so that its taps at the avenue post send the team at the guard while the crane, left out, waits by the commander
    /// out of the guard's reach, rather than draw up beside it under the guard's fire.
    /// </summary>
    [Fact]
    public void The_test_player_sends_its_team_at_the_avenue_post_and_keeps_the_crane_out_of_the_fight()
    {
        (int Armed, bool Crane, float CraneHealth, int Guards)? seen = null;

        // The figures are gathered in the callback at the end of the battle, at the latest after
        // its limit of 45, and checked once play is over.
        AutoPlayer.Play("Mutant19", seed: 402, difficulty: 0, limit: 45, ended: world =>
        {
            var selected = world.Scene.Find<MoveManager>()!.selectedFriends.OfType<SceneObject>().ToList();
            var crane = world.Scene.FindAll<CraneScript>().Single().Object;
            var post = new Vector3(64, 0, 52);
            // Armed counts the selected units whose range is above zero, and Guards the enemies
            // within 12 units of the post.
            seen = (
                selected.Count(unit => unit.Get<RangedAttack>() is { range: > 0 }),
                selected.Contains(crane),
                crane.Require<Root3>().HP / crane.Require<Root3>().maxHP,
                world.Scene.FindAllTagged(Tags.Enemy).Count(enemy => Vector3.Distance(enemy.Position, post) < 12)
            );
        });

        Assert.NotNull(seen);
        Assert.True(seen.Value.Armed >= 4, $"{seen.Value.Armed} armed units selected");
        Assert.False(seen.Value.Crane);
        // A ratio of exactly 1 means that the crane has not lost any health.
        Assert.Equal(1, seen.Value.CraneHealth);
        Assert.Equal(0, seen.Value.Guards);
    }

    [Fact]
    public void The_rift_swallows_machines_the_fence_creatures_and_the_player_passes_both()
    {
        using var game = MapCheck.Started("Mutant20");
        var scene = game.Scene;
        var (rift, fence) = (
            scene.Find(Controllers + "RiftMouth")!.Position,
            scene.Find(Controllers + "OutpostFence")!.Position
        );
        // Both start outside, 12 units from the rift and 10 from the fence, and the game steps
        // once before they are moved in, so that each of them enters its zone.
        var machine = scene.Spawn(EnemyKinds.MK1, rift + new Vector3(12, 0, 0));
        var creature = scene.Spawn(TemplateNames.Creature, fence + new Vector3(0, 0, 10));
        var player = scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>() is not null);
        game.Step();

        machine.Position = rift;
        creature.Position = fence;
        player.Position = rift;
        game.Step();
        game.Step();
        Assert.False(machine.Exists());
        Assert.False(creature.Exists());
        // The player has already stood in the rift with the machine and now stands at the fence.
        // The single check that follows covers both.
        player.Position = fence;
        game.Step();
        game.Step();

        Assert.True(player.Exists());
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_ambush_brings_the_lurkers_round_the_crossroads_onto_it_once()
    {
        using var game = MapCheck.Started("Mutant20");
        var scene = game.Scene;
        var ambush = scene.Find(Controllers + "Ambush")!;
        // The list is fixed before the ambush is sprung, because the lurkers leave the circle once
        // they have their orders.
        var lurkers = scene
            .FindAllTagged(Tags.Enemy)
            .Where(enemy => Vector3.Distance(enemy.Position, new(74, 0, -26.5f)) < 30.3f)
            .ToList();
        Assert.NotEmpty(lurkers);

        scene.FindTagged(Tags.FirstCommander)!.Position = ambush.Position;
        game.Run(seconds: 1);

        Assert.False(ambush.Exists());
        // A lurker counts as sent when its last order is a move to within 0.1 of the crossroads on
        // either axis. Z is added to because the crossroads lie at minus 26.5.
        var sent = lurkers.Where(lurker =>
            OrderDesk.LastOrder(lurker.Require<Root3>()) is { Kind: OrderKind.Move, Point: var place }
            && MathF.Abs(place.X - 74) < 0.1f
            && MathF.Abs(place.Z + 26.5f) < 0.1f
        );
        // At most four are sent: with six lurkers four go, with three all of them.
        Assert.Equal(Math.Min(4, lurkers.Count), sent.Count());
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_creature_of_the_rift_strikes_and_dies_with_a_voice_of_its_own_and_no_bang()
    {
        using var game = MapCheck.Started("Mutant20");
        var (scene, first) = (game.Scene, game.Scene.FindTagged(Tags.FirstCommander)!);
        var heard = new HashSet<Clip>();
        // Clips are collected after every step, since a short one could be over before the run
        // ends.
        game.Stepped += () => heard.UnionWith(game.World.Audio.Voices.Select(voice => voice.Clip));
        var mite = scene.Spawn(TemplateNames.SmallCreature, first.Position + new Vector3(3, 0, 3)).Require<Root3>();
        // A thousand hit points are to keep the creature alive through eight seconds beside the
        // commander, so that no death is heard. The 5000 damage later kills it for certain.
        mite.SetMaxHitPoints(1000);
        mite.SetHitPoints(1000);

        game.Run(seconds: 8);
        Assert.Contains(Clip(game, BattleClips.CreatureStrike), heard);
        Assert.DoesNotContain(Clip(game, BattleClips.CreatureDeath), heard);

        // Emptied so that the last two checks judge only what is heard from the killing blow
        // onwards.
        heard.Clear();
        mite.TakeDamage(5000, DamageKinds.Bullet, first);
        game.Run(seconds: 0.5f);

        Assert.Contains(Clip(game, BattleClips.CreatureDeath), heard);
        Assert.DoesNotContain(Clip(game, BattleClips.BigBoom), heard);
    }

    private static Clip Clip(Sandbox game, string address) => game.World.Catalog.Get<Clip>(address);

    /// <summary>
    /// Empty slots become empty strings, so that the text searches never meet a null. The lines are
    /// read from the scene on each enumeration.
    /// </summary>
    private static IEnumerable<string> Feed(Scene scene) =>
        scene.Require<EventFeedbackSCR>().esemenySzoveg.Select(line => line ?? "");
}
