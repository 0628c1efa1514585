/*
 * Stages battles in a sandbox, saves them, restarts the sandbox, begins the same map again and
 * checks what came back. Many tests go through SaveAndRestore, which stages a mixed force, lets
 * the test adjust it, saves, and hands back the record with the reloaded sandbox; the others open
 * a battle and make the same steps by hand. A reload needs its order kept: Save writes the battle
 * to file 1 and a load marker, then Restart and Battles.Begin run. Scene objects held from before
 * Restart belong to the earlier scene, so tests look units up again by position, kind or save id.
 * Describe turns a record into sorted lines, so two records can be compared without regard to
 * entry order.
 */
using System.Reflection;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Kinds;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Save;

/// <summary>A battle saved, brought back in a new world and saved again, entry by entry.</summary>
public sealed class RoundTripTests
{
    /// <summary>
    /// The second record comes from BattleRecord.Gather, straight from the restored scene and
    /// without a file. The test takes no step of its own between the load and that gathering, so
    /// positions can be compared as well.
    /// </summary>
    [Theory]
    [InlineData("Mutant000001", Side.Bio)]
    [InlineData("Robot000001", Side.Machine)]
    public void A_restored_battle_saves_again_as_it_was(string map, Side side)
    {
        // Each unit's star has brought it armour over its kind's.
        var (first, restored) = SaveAndRestore(map, side, settled: Promote);
        using (restored)
        {
            var again = BattleRecord.Gather(restored.Scene);

            // Confirms that the start of the map went through a load. The test with a marker for
            // another map expects the same flag to be false when the map starts fresh.
            Assert.True(restored.Scene.Require<SaveGameScript>().loadbolMegy);
            Assert.Equal(Describe(first), Describe(again));
        }
    }

    [Theory]
    [InlineData("Mutant000001", Side.Bio)]
    [InlineData("Robot000001", Side.Machine)]
    public void Every_kind_of_unit_and_map_object_comes_back_and_saves_again_as_it_was(string map, Side side)
    {
        // StageEveryKind fills this list with the save types of what it placed, while the callback
        // runs inside SaveAndRestore. It has to live outside the callback, because it is checked
        // against the record after the reload.
        var placed = new List<string>();
        // The crowd is staged in the first callback and ordered about in the second.
        // SaveAndRestore steps the battle between the two, so GiveOrders deals with units that
        // have already been through a step.
        var (first, restored) = SaveAndRestore(
            map,
            side,
            scene => placed.AddRange(StageEveryKind(scene, side)),
            GiveOrders
        );
        using (restored)
        {
            restored.Step();
            var again = BattleRecord.Gather(restored.Scene);

            var entries = Enumerable.Range(0, first.osszesObjectSzamaSS).Select(i => new SaveEntry(first, i)).ToList();
            // A set difference: each placed type must occur at least once among the saved entries.
            // Further entries, such as those for what Stage or the map put there, do no harm, and
            // neither do several of one type.
            Assert.Empty(placed.Except(entries.Select(entry => entry.Type)));
            // Makes sure that the three orders from GiveOrders reached the first record. Without
            // this, two records that had both lost the orders would still compare as equal further
            // down.
            Assert.Equal(
                (true, true, true),
                (
                    entries.Any(entry => entry.Tag == Tags.Unit && entry.Attacking),
                    entries.Any(entry => entry.Tag == Tags.Enemy && entry.Moving),
                    entries.Any(entry => entry.Tag == Tags.Enemy && entry.Attacking)
                )
            );

            // An enemy sent on its way waits a moment before it drives off to its new waypoint, and its second save
            // keeps it on its way.
            var moving = entries.Single(entry => entry.Tag == Tags.Enemy && entry.Moving);
            // The enemy is recognised by its waypoint, which must lie within 1 of the saved
            // MoveTarget. A drive without a living waypoint yields null, and null < 1 is false, so
            // it drops out rather than throwing.
            var mover = restored
                .Scene.FindAllTagged(Tags.Enemy)
                .Select(unit => unit.Require<EnemyMove>())
                .Single(drive => drive.myWayPoint.IfAlive()?.Position.DistanceTo(moving.MoveTarget) < 1);
            Assert.True(mover.deciding);
            var (was, now) = (Describe(first, placed: false), Describe(again, placed: false));
            // The two differences have no line in common, so they can be equal only when both are
            // empty; a failure then shows just the lines that differ. Except ignores repeats,
            // though: [a, a, b] against [a, b, b] passes here and fails on the full comparison
            // that follows.
            Assert.Equal(was.Except(now), now.Except(was));
            Assert.Equal(was, now);
        }
    }

    /// <summary>
    /// The expected numbers here are those that Stage and SaveAndRestore set. Whoever changes a
    /// rider, a stock, a capture count or the account there has to change them here as well.
    /// </summary>
    [Fact]
    public void Passengers_orders_shields_money_and_the_battles_xp_come_back()
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio);
        using (restored)
        {
            var scene = restored.Scene;
            var seats = Seats(scene, Tags.Unit, UnitKinds.Bus);
            Assert.True(seats.vannakBent);
            // Stage fills seats 0 and 2 of the bus and leaves seat 1 empty. Riders skips empty
            // seats, so two names come out; that the medic still sits in seat 2 is shown by the
            // next check, which finds its 33 hit points there.
            Assert.Equal([UnitKinds.Soldier, UnitKinds.Medic], Riders(seats));
            Assert.Equal(33, seats.hely[2]!.Require<Root3>().HP);
            Assert.Equal([UnitKinds.PistolSoldier], Riders(Seats(scene, Tags.Unit, UnitKinds.MX6)));
            var enemySeats = Seats(scene, Tags.Enemy, EnemyKinds.MX6);
            Assert.Equal([EnemyKinds.BioSoldier], Riders(enemySeats));
            // The value is read from the rider in seat 0, whereas Stage calls ChooseTargetsBy(3)
            // on the carrier and not on this rider.
            Assert.Equal(3, enemySeats.hely[0]!.Require<EnemyGunBrain>().enemyAI);

            var tank = scene
                .FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<Root3>()!)
                .Single(unit => unit.milyenJarmu == UnitKinds.MK2);
            Assert.Equal((Root3.STATE.Moving, new Vector3(60, 0, 40)), (tank.currentState, tank.myPointer.Position));
            Assert.True(tank.shieldjeVanE);
            // The shield is a child of the tank and carries the Unit tag itself. Comparing the
            // whole list of such children shows that it came back, and that it came back once.
            Assert.Equal(
                [TemplateNames.MediumShield + "(Clone)"],
                tank.Object.Children.Where(child => child.Tag == Tags.Unit).Select(child => child.Name)
            );

            // Z = 60 picks out the radar at X = -30 and the supply station at X = -60, and leaves
            // out the money centre at Z = 80. Ordered by X, the station with its count of 4 comes
            // first and the radar, taken to PlayerEnd, second.
            var points = scene
                .FindAll<CapturePoint>()
                .Where(point => point.Position.Z == 60)
                .OrderBy(point => point.Position.X);
            Assert.Equal(
                [(4, false), (CapturePoint.PlayerEnd, true)],
                points.Select(point => (point.elfoglalva, point.gyarLatotavGO!.Active))
            );
            // On the line Z = 20 the feeding box stands at X = -20 and the fed one at X = -16, so
            // boxes[0] is the feeder. The link is checked from both ends: the feeder names the box
            // it fills and that box names its feeder.
            var boxes = scene
                .FindAll<AmmoBox2Scr>()
                .Where(box => box.Position.Z == 20)
                .OrderBy(box => box.Position.X)
                .ToList();
            Assert.Equal((boxes[1].Object, boxes[0].Object), (boxes[0].toltendoObject, boxes[1].engemToltoObject));
            restored.Run(1.1f);
            // Feeding goes on after the load. In 1.1 seconds one unit of stock passes over, which
            // takes the feeder from 1200 to 1199 and the fed box from 300 to 301.
            Assert.Equal((1199, 301), (boxes[0].sajatKeszlet, boxes[1].sajatKeszlet));

            var account = scene.Require<BattleAccount>();
            Assert.Equal((777, 4, 41.5f), (account.penz, account.allOfKilledNum, account.userXP));
            Assert.Equal("Kills: 4", scene.Require<AccountFigures>().killedDisplay.Text);
            // The account keeps the fraction, 41.5, while the display shows a whole number, 42.
            Assert.Equal("XP: 42", scene.Require<AccountFigures>().xpDisplay.Text);
        }
    }

    [Fact]
    public void The_achievement_counts_of_the_battle_before_the_save_come_back_with_it()
    {
        var (_, restored) = SaveAndRestore("Robot000001", Side.Machine, scene =>
        {
            var checker = scene.Require<AchievementCheckerOnMAP>();
            // Thirteen kills are reported one by one and the two pistol kills in one call. The
            // expected pair (13, 2) shows that the pistol count is kept apart and adds nothing to
            // allKillNum here.
            for (var kill = 0; kill < 13; kill++)
                checker.KilledAnEnemy(1);
            checker.KillWithPistol(2);
        });
        using (restored)
        {
            restored.Step();
            var checker = restored.Scene.Require<AchievementCheckerOnMAP>();
            Assert.Equal((13, 2), (checker.allKillNum, checker.killsWithPistolAll));
        }
    }

    [Fact]
    public void A_restored_harvester_is_known_again_and_a_money_box_pays_it()
    {
        var (_, restored) = SaveAndRestore("Robot000001", Side.Machine, scene =>
            scene.Spawn(TemplateNames.Player(UnitKinds.Harvester, Side.Machine), new(-30, 0, StagingLine))
        );
        using (restored)
        {
            restored.Run(1.5f);
            // The harvester is looked for within 3 of where it was spawned rather than exactly
            // there, since the battle has run for 1.5 seconds since the load.
            var harvester = restored
                .Scene.FindAllTagged(Tags.Unit)
                .Single(unit => unit.Position.DistanceTo(new(-30, 0, StagingLine)) < 3);
            Assert.Equal(UnitKinds.Harvester, harvester.Require<Root3>().milyenJarmu);
            // The box is put 6 away from the harvester and given a step before the money is read.
            // Only then is the harvester set on top of it, so that the 10 it brings falls after
            // the reading of before.
            var box = restored.Scene.Spawn(SupplyTemplates.MoneyBox, harvester.Position + new Vector3(6, 0, 0));
            restored.Step();
            var account = restored.Scene.Require<GamificationManager>();
            var before = account.penz;

            harvester.Position = box.Position;
            restored.Run(10);

            Assert.False(box.Exists());
            Assert.Equal(before + 10, account.penz);
        }
    }

    [Fact]
    public void A_restored_battle_won_soon_after_its_load_is_timed_from_the_missions_start()
    {
        // Three minutes had been played when the battle was saved: a win a moment after the load is no fast map.
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
            scene.Require<SaveGameScript>().elteltIdo = 180
        );
        using (restored)
        {
            restored.Run(0.5f);
            restored.Scene.Require<MissionCompleteScript>().MissionCompletedFunct();
            restored.Run(0.2f);

            var end = restored.Scene.Require<AchievementCheckerOnEND>();
            // Shows that the mission really ended. Without it, the two checks that follow would
            // pass just as well in a battle where nothing had been completed.
            Assert.True(restored.Scene.Require<MissionCompletedInMapSCR>().missionCompeted);
            Assert.False(end.congratPanel!.Active);
            Assert.Equal(0, restored.Scene.Require<AchievementSCR>().mapTime);
        }
    }

    [Fact]
    public void An_enemy_that_waits_to_set_out_for_its_next_turn_sets_out_for_it_after_a_load()
    {
        var next = new Vector3(216.2f, 0, 58.3f);
        // Set in the first callback and read in the second and after the reload. By then it
        // belongs to the earlier scene, and just its last position is used, to find its
        // counterpart in the new one.
        SceneObject? patrol = null;
        var (_, restored) = SaveAndRestore(
            "Mutant04",
            Side.Bio,
            scene =>
            {
                // The first enemy that has an EnemyMove is taken, since enemies without one cannot
                // be sent anywhere. The second callback then asserts that it is still deciding
                // when the save is made, which is the very moment under test.
                patrol = scene.FindAllTagged(Tags.Enemy).First(enemy => enemy.Get<EnemyMove>() is not null);
                scene.Require<EnemyCommanderSCR>().MoveEnemyPosition(patrol, next);
            },
            _ => Assert.True(patrol!.Require<EnemyMove>().deciding)
        );
        using (restored)
        {
            var drive = restored
                .Scene.FindAll<EnemyMove>()
                .Single(drive => drive.Position.DistanceTo(patrol!.Position) < 0.01f);
            Assert.Equal(next, drive.myWayPoint.IfAlive()?.Position);
        }
    }

    /// <summary>
    /// "Follow 1" has the second commander fall in behind the first: a load brings the pair back so, rather than
    /// leaving the second standing where the save found it while the player drives the first away.
    /// </summary>
    /// <summary>A unit promoted before the save wears its star over its bar again once the battle is back.</summary>
    [Fact]
    public void A_promoted_unit_wears_its_star_again_after_a_load()
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio);
        using (restored)
        {
            restored.Run(1);
            // Looks at the units on the staging line, to which Stage gave experience through
            // SetExperience, and keeps those that hold star 1. Units without bars or without a
            // star picture are dropped, as there is nothing on them to show.
            var stars = restored
                .Scene.FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<Root3>())
                .Where(unit => unit is not null && MathF.Abs(unit.Position.Z - StagingLine) < 1 && unit.HasStar(1))
                .Select(unit => unit!.Get<UnitBars>()?.csillagokIMGje)
                .Where(picture => picture is not null)
                .ToList();
            // Assert.All passes on an empty list, so the test has to show first that there are
            // stars to look at.
            Assert.NotEmpty(stars);
            Assert.All(stars, picture => Assert.True(picture!.Visible));
        }
    }

    [Fact]
    public void The_second_commander_that_followed_the_first_follows_it_again_after_a_load()
    {
        var battle = Battles.Open("Mutant000001");
        var command = battle.Scene.Require<MoveManager>();
        battle.Step();
        var (first, second) = (command.kir1Movement!.Object, command.kir2Movement!.Object);
        // Give reports whether the order was taken, and the state is checked again after three
        // seconds. Both are needed before the save: if the second commander were not following by
        // then, the test would say nothing about the load.
        Assert.True(Order.Follow(second.Require<Root3>(), first.Require<Root3>()).Give(battle.Scene));
        battle.Run(3);
        Assert.Equal(Root3.STATE.Following, second.Require<Root3>().currentState);
        Save(battle);
        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        using (battle)
        {
            // The MoveManager is fetched anew because the one in command belongs to the scene
            // before Restart. The pair is compared by object, so following some other unit would
            // fail.
            var back = battle.Scene.Require<MoveManager>();
            battle.Run(3);
            var pair = back.kir2Movement!.Object.Require<Root3>();
            Assert.Equal(
                (Root3.STATE.Following, back.kir1Movement!.Object),
                (pair.currentState, pair.kirXmovement.kirFollowing)
            );
        }
    }

    [Fact]
    public void A_unit_told_to_follow_while_it_fights_follows_again_after_a_load()
    {
        var battle = Battles.Open("Mutant000001");
        var command = battle.Scene.Require<MoveManager>();
        var leader = command.kir1Movement!.Object;
        var unit = battle.Scene.Spawn(
            TemplateNames.Player(UnitKinds.Buggy, Side.Bio),
            leader.Position + new Vector3(8, 0, 8)
        );
        unit.Active = true;
        var root = unit.GetInChildren<Root3>()!;
        var enemy = battle.Scene.Spawn(EnemyKinds.BioSoldier, root.Position + new Vector3(0, 0, 12), heading: 180);
        enemy.Active = true;
        battle.Step();
        // Sets the unit on the enemy that stands 12 in front of it, and the battle then runs until
        // the unit is in Combat, for at most 10 seconds. The follow order must reach a unit that
        // is fighting, or this would be the same case as the commanders' test.
        FriendAlert.Tamadas(root.Object, enemy.GetInChildren<Root3>()!.Object);
        Assert.True(battle.RunUntil(() => root.currentState == Root3.STATE.Combat, 10));
        command.SelectX(root.Object);
        command.FollowX();
        battle.Run(3);
        Assert.Equal(Root3.STATE.Following, root.currentState);
        Save(battle);
        // Taken at the moment of the save. After the load the unit is found by this position to
        // within 0.01, and that has to happen before the battle runs on, because by then it is
        // driving after its leader.
        var at = root.Position;
        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        using (battle)
        {
            var back = battle
                .Scene.FindAllTagged(Tags.Unit)
                .Select(other => other.Get<Root3>()!)
                .Single(other => other.Position.DistanceTo(at) < 0.01f);
            battle.Run(3);
            Assert.Equal(
                (Root3.STATE.Following, battle.Scene.Require<MoveManager>().kir1Movement!.Object),
                (back.currentState, back.kirXmovement.kirFollowing)
            );
        }
    }

    [Fact]
    public void A_unit_chasing_an_enemy_away_from_its_marker_chases_it_again_after_a_load()
    {
        // Both positions are noted in the callback, after the order is given and before the save.
        // They are the means of knowing the two units again in the new scene.
        Vector3 chaser = default,
            chased = default;
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            var units = scene.FindAllTagged(Tags.Unit).Select(unit => unit.Get<Root3>()).OfType<Root3>();
            var unit = units.First(unit => unit.milyenJarmu == UnitKinds.MK1);
            var enemy = scene
                .FindAllTagged(Tags.Enemy)
                .Select(other => other.Get<Root3>())
                .First(other => other?.milyenJarmu == EnemyKinds.MK3)!;
            Assert.True(Order.Attack(unit, enemy).Give(scene));
            // The chase set the marker down a moment ago, and the enemy has driven on since.
            unit.Object.Parent!.Children.Single(child => child.Name == PartNames.AttackMarker).Position =
                enemy.Position + new Vector3(5, 0, 0);
            (chaser, chased) = (unit.Position, enemy.Position);
        });
        using (restored)
        {
            restored.Step();
            var unit = restored
                .Scene.FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<Root3>())
                .OfType<Root3>()
                .Single(unit => unit.Position.DistanceTo(chaser) < 0.5f);
            Assert.Equal(Root3.STATE.Attacking, unit.currentState);
            // The marker was set 5 away from the enemy, while the target has to lie within 0.5 of
            // where the enemy stood. The restored order must therefore hold the enemy itself and
            // not the spot the marker showed.
            Assert.True(unit.kirXmovement.kirAttacking.IfAlive()?.Position.DistanceTo(chased) < 0.5f);
        }
    }

    [Fact]
    public void An_enemy_caught_in_a_fight_on_its_way_drives_on_to_its_way_point_after_a_load()
    {
        var next = new Vector3(0, 0, 170);
        Root3? enemy = null;
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            // Limited to the staging line because the map may place enemies of the same kind
            // elsewhere.
            enemy = scene
                .FindAllTagged(Tags.Enemy)
                .Select(unit => unit.Get<Root3>())
                .First(unit => unit?.milyenJarmu == EnemyKinds.MK3 && MathF.Abs(unit.Position.Z - StagingLine) < 1)!;
            // The waypoint is given first and the state changed afterwards, so the save meets an
            // enemy that is in Combat and yet has somewhere to go. Its state alone does not tell
            // that it was on its way.
            enemy.Object.Require<EnemyMove>().HeadFor(scene.Add("waypoint", next));
            enemy.ChangeState(Root3.STATE.Combat);
        });
        using (restored)
        {
            var drive = restored
                .Scene.FindAll<EnemyMove>()
                .Single(drive => drive.Position.DistanceTo(enemy!.Position) < 0.01f);
            Assert.Equal(next, drive.myWayPoint.IfAlive()?.Position);
        }
    }

    /// <summary>
    /// One case sits at the negative end of the count and the other is a positive value, so both
    /// signs are tried. The values are whole, so the cast to int in the callback loses nothing.
    /// </summary>
    [Theory]
    [InlineData(-ZaszloJavScript.End)]
    [InlineData(7)]
    public void A_repair_station_comes_back_as_far_taken_as_it_was(float counter)
    {
        var at = new Vector3(40, 0, 60);
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            var station = scene.Spawn(TemplateNames.RepairStation, at);
            station.Active = true;
            station.Require<ZaszloJavScript>().Restore((int)counter);
        });
        using (restored)
        {
            var station = restored.Scene.FindAll<ZaszloJavScript>().Single(station => station.Position == at);
            Assert.Equal(counter, station.elfoglalva);
        }
    }

    [Fact]
    public void Towed_trailers_and_wrecks_come_back_hitched_to_their_trucks_and_cranes()
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio);
        using (restored)
        {
            var units = restored.Scene.FindAllTagged(Tags.Unit).Select(unit => unit.Get<Root3>()!).ToList();
            var truck = units.Single(unit => unit.milyenJarmu == UnitKinds.Truck).Object.Require<TruckScript>();
            var trailer = units.Single(unit => unit.milyenJarmu == UnitKinds.Trailer).Object;
            Assert.Equal((true, trailer), (truck.csatlakoztatvaVanE, truck.oHozzaKellMenni));
            Assert.True(trailer.Require<TrailScript>().csatlakoztatvaVanE);
            Assert.Equal(truck.Object, trailer.Require<TowHitch>().truck);

            var crane = units.Single(unit => unit.milyenJarmu == UnitKinds.Crane).Object.Require<CraneScript>();
            var wreck = crane.oHozzaKellMenni!;
            Assert.True(crane.csatlakoztatvaVanE);
            Assert.Equal(
                (true, crane.Object),
                (wreck.Require<RoncsScript>().csatlakoztatvaVanE, wreck.Require<RoncsScript>().oAvontato)
            );
            Assert.Equal(crane.Object, wreck.Require<TowHitch>().truck);
            // Stage sets down a second wreck that no crane tows. Exactly one hitched wreck in the
            // scene shows that the loose one was not tied to anything by the load.
            Assert.Single(restored.Scene.FindAll<RoncsScript>(), load => load.csatlakoztatvaVanE);

            // Tries whether the hitch pulls and is not just a set of flags. The truck is moved by
            // 5 at one stroke, and a tenth of a second later the trailer must be back at its old
            // distance to within 0.5, so it has to have come along.
            var before = trailer.Position.DistanceTo(truck.Position);
            truck.Object.Position += new Vector3(0, 0, 5);
            restored.Run(0.1f);
            Assert.Equal(before, trailer.Position.DistanceTo(truck.Position), 0.5f);
        }
    }

    [Theory]
    [InlineData(UnitKinds.Crane, "CraneRow")]
    [InlineData(UnitKinds.Truck, "TruckRow")]
    public void A_selected_tower_comes_back_towing_with_its_drop_button(string kind, string row)
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            var command = scene.Require<MoveManager>();
            // Clears what was selected before, then puts the towing vehicle in slot 1. Slots count
            // from 1 in SelectX and from 0 in selectedFriends, which is why index 0 is read after
            // the load.
            command.SelectAllZero();
            command.SelectX(Towing(scene), 1);
        });
        using (restored)
        {
            var tower = Towing(restored.Scene).Require<TowingVehicle>();
            Assert.True(tower.csatlakoztatvaVanE);
            Assert.Equal(tower.Object, restored.Scene.Require<MoveManager>().selectedFriends[0]);
            // row[..^3] cuts off the word Row: "CraneRow" gives "Crane", and the path ends in
            // CraneRow/CraneDrop. The button's name thus follows from the row's, and both must
            // keep this pattern in the scene.
            Assert.True(restored.Scene.At($"/Canvas/KindButtons/{row}/{row[..^3]}Drop").Active);
        }

        SceneObject Towing(Scene scene) =>
            scene.FindAllTagged(Tags.Unit).Single(unit => unit.Get<Root3>()?.milyenJarmu == kind);
    }

    [Fact]
    public void A_crane_saved_on_a_bend_keeps_its_heading_while_its_wreck_swings_in_behind()
    {
        const float Turned = 40;
        // The crane alone is turned by 40, right before the save, so it is stored at an angle to
        // the wreck behind it. A load that lined the crane up with its wreck would lose that
        // angle.
        var (saved, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
            Crane(scene).Object.Heading += Turned
        );
        using (restored)
        {
            var entry = Enumerable
                .Range(0, saved.osszesObjectSzamaSS)
                .Select(i => new SaveEntry(saved, i))
                .Single(entry => entry.Type == UnitKinds.Crane);
            var crane = Crane(restored.Scene);
            restored.Run(1);

            // Compared with the heading in the record, within one degree, after a second has
            // passed. That gives the hitch time to act, so a wreck that dragged the crane round
            // would be noticed.
            Assert.Equal(0, Maths.DeltaAngle(entry.Heading, crane.Object.Heading), 1f);
            Assert.True(crane.csatlakoztatvaVanE);
            Assert.Equal(Layer.IgnoreRaycast, crane.oHozzaKellMenni!.Layer);
        }

        static CraneScript Crane(Scene scene) =>
            scene
                .FindAllTagged(Tags.Unit)
                .Single(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.Crane)
                .Require<CraneScript>();
    }

    [Fact]
    public void A_factory_that_the_map_built_comes_back_held_and_producing_what_it_had_under_way()
    {
        using var battle = Battles.Open("Mutant06");
        battle.Scene.FindAll<ZaszloGyar>().Single().Restore(CapturePoint.PlayerEnd);
        // Set before production starts so that there is money for the run. The last check compares
        // with the money in the record, which is what was left at the save, and not with this 500.
        battle.Scene.Require<BattleAccount>().SetMoney(500);
        var building = battle.Scene.FindAll<GyartasScript>().Single();
        building.SetRunLength(2);
        building.Gyarts(Products.Buggy);
        battle.Run(1);
        // Underway holds the product, the time already spent on it and the number still to be
        // made. It is read right before the save, and the restored factory has to show the same
        // three.
        var (product, done, count) = building.Underway!.Value;
        var saved = Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant06");
        battle.Step();

        var factory = battle.Scene.FindAll<ZaszloGyar>().Single();
        Assert.Equal((CapturePoint.PlayerEnd, true), (factory.elfoglalva, factory.gyartasEngedve));
        var resumed = factory.Object.Require<GyartasScript>();
        Assert.Equal((true, product, count), (resumed.gyartasMegy, resumed.mitGyartunk, resumed.hanyKellBelole));
        // timeRemaining counts upwards here: after one step it lies at the saved time or up to 0.1
        // above it. What is still to wait is therefore BuildTime less this value.
        Assert.InRange(resumed.timeRemaining, done, done + 0.1f);
        var buggies = Buggies();
        // Runs for what was left of the build plus one second of slack. With a BuildTime of 20 and
        // 1 second done, that is 20 seconds: 19 to finish the buggy and 1 to spare.
        battle.Run(Products.Find(product)!.BuildTime - done + 1);
        Assert.Equal(buggies + 1, Buggies());
        // One Price has left the account since the save. A load that charged again for the buggy
        // already under way would show up as a second one.
        Assert.Equal(saved.moneySS - Products.Find(product)!.Price, battle.Scene.Require<BattleAccount>().penz);

        int Buggies() =>
            battle.Scene.FindAllTagged(Tags.Unit).Count(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.Buggy);
    }

    [Fact]
    public void Call_ins_come_back_with_the_countdown_they_had_left_or_ready()
    {
        using var battle = Battles.Open("Mutant000001");
        // The two call-ins under test come from capture points, so both points are spawned and set
        // to PlayerEnd before the command is asked for them.
        foreach (var (template, x) in new[] { (CapturePoints.ArtillerySilo, -30f), (CapturePoints.SupplyStation, 30f) })
            battle.Scene.Spawn(template, new(x, 0, 60)).Require<CapturePoint>().Restore(CapturePoint.PlayerEnd);
        var command = battle.Scene.Require<MoveManager>();
        battle.Run(1);
        // Brings the artillery to the end of its countdown, while the supply call-in is left
        // counting. The save then holds one call-in that is ready and one that is not.
        command.artySCR!.Resume(0);
        battle.Run(4);
        var left = command.supplySCR!.cooldownLeft;
        Assert.InRange(left, 1, command.supplySCR.cooldownTime - 4);
        Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant000001");
        battle.Step();

        var (arty, supply) = (
            battle.Scene.Require<MoveManager>().artySCR!,
            battle.Scene.Require<MoveManager>().supplySCR!
        );
        Assert.Equal((true, 0f), (arty.artyElesitheto, arty.cooldownLeft));
        Assert.False(supply.artyElesitheto);
        // Just one step has passed since the load, so the countdown may be a little below the
        // saved value but not above it. A countdown begun afresh would lie at least 4 higher, as
        // the check before the save shows.
        Assert.InRange(supply.cooldownLeft, left - 0.5f, left);
        battle.Run(left + 0.5f);
        Assert.True(supply.artyElesitheto);
    }

    [Fact]
    public void The_refinerys_raiders_keep_their_timetable_through_a_load()
    {
        using var battle = Battles.Open("Robot03");
        battle.Run(200);
        Assert.NotNull(battle.Scene.Require<Rob03zonaVez3>().enBuggyClone);
        Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Robot03");
        battle.Step();

        // The second buggy is due at four and a half minutes of the mission and the pickup's raid at five, not three
        // and five minutes after the load.
        var zone = battle.Scene.Require<Rob03zonaVez3>();
        // The raider is the enemy nearest to its post. It is picked right after the load, before
        // its raid is due, because later it would have driven off and the nearest enemy might be
        // another.
        var raider = battle
            .Scene.FindAllTagged(Tags.Enemy)
            .MinBy(enemy => enemy.Position.DistanceTo(new(151.22f, 0, -32.94f)))!;
        // The mission clock stood at 200 seconds at the save. Sixty more make 260, short of the
        // second buggy's 270; fifteen more make 275, and it is there. The raid at 300 has still
        // not begun then, and thirty more make 305, by which time the raider moves.
        battle.Run(60);
        Assert.Null(zone.enBuggyClone);
        battle.Run(15);
        Assert.NotNull(zone.enBuggyClone);
        Assert.Equal(Root3.STATE.Idle, raider.Require<Root3>().currentState);
        battle.Run(30);
        Assert.Equal(Root3.STATE.Moving, raider.Require<Root3>().currentState);
    }

    [Fact]
    public void Zones_that_had_ended_stay_gone_while_the_others_wait_and_the_mission_clock_runs_on()
    {
        using var battle = Battles.Open("Mutant06");
        var scene = battle.Scene;
        // Destroying a zone's object stands for the zone having ended. The three seconds that
        // follow leave time for what hangs on it, and supply-money is gone by then.
        var camp = scene.FindAll<Mut06zonaVez6>().Single().Object;
        camp.Destroy();
        battle.Run(3);
        Assert.False(scene.Find("supply-money").Exists());
        // Names are noted in sorted order, since the objects themselves do not outlive the restart
        // and the new scene need not list its zones in the same order.
        var waiting = LevelControllers.Standing(scene).Select(zone => zone.Object.Name).Order().ToList();
        var saved = Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant06");
        battle.Step();

        var restored = battle.Scene;
        Assert.Equal(waiting, LevelControllers.Standing(restored).Select(zone => zone.Object.Name).Order());
        Assert.Empty(restored.FindAll<Mut06zonaVez6>());
        // The money must equal what the record holds, so a zone that paid out again on being
        // loaded would be noticed.
        Assert.Equal(saved.moneySS, restored.Require<BattleAccount>().penz);
        var clock = restored.Require<EnemyCommanderVezM06>().MissionTime;
        Assert.InRange(clock, saved.elteltIdoSS, saved.elteltIdoSS + 1);
    }

    [Fact]
    public void A_standing_wall_comes_back_as_whole_as_it_was_of_the_hit_points_its_difficulty_gave_it()
    {
        using var battle = Battles.Open("Robot11");
        battle.Run(1);
        var segments = Walls(battle.Scene);
        // One segment is brought down to half, so that the saved pairs include a wall that is not
        // whole. Both HP and maxHP are compared, which tells a restored maximum from one worked
        // out anew.
        segments[0].SetHitPoints(segments[0].maxHP / 2);
        var saved = segments.Select(wall => (wall.HP, wall.maxHP)).ToArray();
        Assert.NotEmpty(saved);

        Battles.SaveAndReload(battle, "Robot11", "Walls");
        battle.Run(1);

        Assert.Equal(saved, Walls(battle.Scene).Select(wall => (wall.HP, wall.maxHP)));
    }

    /// <summary>
    /// Narrows the enemy-tagged objects down to pieces whose definition has the form Target. They
    /// are sorted by X so that the lists from before and after the load can be compared place by
    /// place; segments with an equal X keep the order in which the scene gives them.
    /// </summary>
    private static Root3[] Walls(Scene scene) =>
        [
            .. scene
                .FindAllTagged(Tags.Enemy)
                .Select(thing => thing.Get<Root3>())
                .OfType<Root3>()
                .Where(piece => piece.Definition is { Form: KindForm.Target })
                .OrderBy(piece => piece.Position.X),
        ];

    [Fact]
    public void An_ended_zone_leaves_its_hints_as_it_left_them_and_a_half_taken_point_shows_its_second_hint()
    {
        using var battle = Battles.Open("Mutant06");
        battle.Scene.FindAll<Mut06zonaVez3>().Single().Object.Destroy();
        // A count between zero and the negative end leaves the factory half taken. After the load
        // it is accepted between -6 and -4, as the count may shift while the battle runs before
        // and after the save.
        battle.Scene.FindAll<ZaszloGyar>().Single().Restore(-5);
        battle.Run(1);
        Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant06");
        battle.Run(0.1f);

        var scene = battle.Scene;
        Assert.InRange(scene.FindAll<ZaszloGyar>().Single().elfoglalva, -6, -4);
        // In order: the hint site-hint is gone, while tow-hint and factory-hold are shown. The
        // first two go with the destroyed zone, the third with the half-taken factory.
        Assert.Equal(
            (false, true, true),
            (scene.Find("site-hint").Exists(), scene.Find("tow-hint")!.Active, scene.Find("factory-hold")!.Active)
        );
    }

    /// <summary>
    /// The counterpart of the test before it. Here the factory is fully taken and Mut06zonaVez3 is
    /// left standing, so the outcome is reversed: factory-hold is gone and site-hint is still
    /// there.
    /// </summary>
    [Fact]
    public void A_point_taken_before_the_save_comes_back_without_the_hint_that_asked_to_hold_it()
    {
        using var battle = Battles.Open("Mutant06");
        battle.Scene.FindAll<ZaszloGyar>().Single().Restore(CapturePoint.PlayerEnd);
        battle.Run(1);
        Assert.Empty(battle.Scene.FindAll<Mut06zonaVez5>());
        Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant06");
        battle.Run(0.1f);

        Assert.False(battle.Scene.Find("factory-hold").Exists());
        Assert.True(battle.Scene.Find("site-hint").Exists());
    }

    [Fact]
    public void A_save_from_before_zones_were_kept_leaves_every_zone_of_the_map_standing()
    {
        using var battle = Battles.Open("Mutant06");
        // Noted before a zone is destroyed, so it lists the whole set that the map builds. The
        // zone that ended must be among those standing after the load, since a save without zone
        // entries cannot tell that it had gone.
        var built = LevelControllers.Standing(battle.Scene).Select(zone => zone.Object.Name).Order().ToList();
        battle.Scene.FindAll<Mut06zonaVez6>().Single().Object.Destroy();
        battle.Run(3);
        var saved = Save(battle);
        var zones = Enumerable
            .Range(0, saved.osszesObjectSzamaSS)
            .Select(i => new SaveEntry(saved, i))
            .Where(entry => entry.Type == LevelControllers.PalyaVezerlo)
            .ToList();
        Assert.NotEmpty(zones);
        // SaveEntry writes through to the record it was made from, so blanking an entry here
        // changes saved. The changed record then replaces file 1; the marker that Save wrote names
        // the file by number and stays good.
        foreach (var entry in zones)
            (entry.Tag, entry.Type) = (Tags.Untagged, SaveKinds.Empty);
        battle.World.Data.Write(SaveMAPData.FileOf(1), saved);

        battle.Restart();
        Battles.Begin(battle, "Mutant06");
        battle.Step();

        Assert.True(battle.Scene.Require<SaveGameScript>().loadbolMegy);
        Assert.Equal(built, LevelControllers.Standing(battle.Scene).Select(zone => zone.Object.Name).Order());
    }

    /// <summary>
    /// The opposite outcome to the test with a save from before zones were kept. There, missing
    /// zone entries bring the whole set back; here no zone is left standing at the save and none
    /// may return. A load has to tell the two kinds of save apart.
    /// </summary>
    [Fact]
    public void A_battle_saved_after_every_zone_had_ended_comes_back_with_none_of_them()
    {
        using var battle = Battles.Open("Mutant10");
        // Copied to a list first, because the loop destroys the objects that the sequence is made
        // from.
        foreach (var zone in LevelControllers.Standing(battle.Scene).ToList())
            zone.Object.Destroy();
        battle.Run(1);
        Save(battle);

        battle.Restart();
        Battles.Begin(battle, "Mutant10");
        battle.Step();

        Assert.True(battle.Scene.Require<SaveGameScript>().loadbolMegy);
        Assert.Empty(LevelControllers.Standing(battle.Scene));
        Assert.Empty(battle.Scene.FindAll<Mut10zonaVez>());
    }

    [Fact]
    public void A_crate_that_was_picked_up_stays_gone_and_the_others_come_back()
    {
        using var battle = Sandbox.Open("debug/units/v4");
        battle.Run(0.5f);
        var crates = battle.Scene.FindAllTagged(Tags.ToolBox).Where(crate => crate.Get<Pickup>() is not null).ToList();
        crates[0].Destroy();
        battle.Step();
        var save = battle.Scene.Require<SaveGameScript>();
        Assert.Equal(SaveGameScript.SuccessText, save.SaveMAP("Taken"));

        battle.Restart();
        // This map is entered directly and the save loaded by a call to LoadMAP, so no load marker
        // is involved. The test also saves through SaveMAP itself for that reason, not through the
        // Save helper.
        battle.World.Enter("debug/units/v4");
        battle.Step();
        Assert.True(battle.Scene.Require<SaveGameScript>().LoadMAP("1"));

        // The names of the crates that were left, without the first, are compared in sorted order.
        // Restored crates are spawned from their templates and bear "(Clone)", which is cut off so
        // that they match the names the map gave.
        Assert.Equal(
            crates.Skip(1).Select(crate => crate.Name).Order(),
            battle
                .Scene.FindAllTagged(Tags.ToolBox)
                .Where(crate => crate.Get<Pickup>() is not null)
                .Select(crate => crate.Name.Replace("(Clone)", "", StringComparison.Ordinal))
                .Order()
        );
    }

    [Fact]
    public void A_medic_goes_back_to_its_patient_and_an_enemy_to_its_target_while_an_orphaned_errand_is_dropped()
    {
        using var battle = Battles.Open("Mutant000001");
        var scene = battle.Scene;
        Root3 Put(string template, float x) =>
            scene.Spawn(template, new(x, 0, 30)).GetInChildren<Root3>(includeInactive: true)!;
        var target = Put(UnitKinds.Car, 6);
        var (patient, medic, idle) = (Put(EnemyKinds.MK3, 30), Put(EnemyKinds.Medic, 40), Put(EnemyKinds.Medic, 50));
        // After this step the errands are written straight into the medics' fields and the battle
        // is saved without another step. The second medic is flagged as on its way but has no
        // patient, which is the orphaned errand.
        battle.Step();
        (medic.Object.Require<EnemyMedicSCR>().megyGyogyitani, medic.Object.Require<EnemyMedicSCR>().gyogyitando) = (
            true,
            patient
        );
        (idle.Object.Require<EnemyMedicSCR>().megyGyogyitani, idle.Object.Require<EnemyMedicSCR>().gyogyitando) = (
            true,
            null
        );
        scene.Require<EnemyCommanderSCR>().AttackThisTank(patient.Object, target.Object);
        Save(battle);
        // Read after Save, because saving gives the units their numbers. Taken earlier, they might
        // not be the ids that the record holds.
        var (patientId, targetId, medicIds) = (
            patient.egyediSorszamMenteshez,
            target.egyediSorszamMenteshez,
            new[] { medic.egyediSorszamMenteshez, idle.egyediSorszamMenteshez }
        );

        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        var enemies = battle.Scene.FindAllTagged(Tags.Enemy).Select(unit => unit.Get<Root3>()!).ToList();
        var restoredPatient = enemies.Single(unit => unit.egyediSorszamMenteshez == patientId);
        var medics = enemies
            .Where(unit => medicIds.Contains(unit.egyediSorszamMenteshez))
            .Select(unit => unit.Object.Get<EnemyMedicSCR>())
            .OfType<EnemyMedicSCR>();
        // Sorting by the negated flag puts the medic on its way first, as false comes before true.
        // The orphaned errand must have lost its flag as well as having no patient.
        Assert.Equal(
            [(true, restoredPatient), (false, null)],
            medics.Select(own => (own.megyGyogyitani, own.gyogyitando)).OrderBy(pair => !pair.megyGyogyitani)
        );
        var restoredTarget = battle
            .Scene.FindAllTagged(Tags.Unit)
            .Single(unit => unit.Get<Root3>()!.egyediSorszamMenteshez == targetId);
        battle.Step();
        Assert.Equal(
            (Root3.STATE.Attacking, restoredTarget),
            (restoredPatient.currentState, restoredPatient.Object.Require<EnemyMove>().enemyPos)
        );
    }

    [Fact]
    public void The_players_medics_go_back_to_their_patient_and_to_the_box_they_were_filling()
    {
        using var battle = Battles.Open("Mutant000001");
        var scene = battle.Scene;
        Root3 Put(string template, float x) =>
            scene.Spawn(template, new(x, 0, 30)).GetInChildren<Root3>(includeInactive: true)!;
        var (patient, healer, filler) = (Put(UnitKinds.Car, 6), Put(UnitKinds.Medic, 12), Put(UnitKinds.Medic, 18));
        // Placed at X = 30, since that is how the box is known again after the load; a save id is
        // read from units alone here.
        var box = scene.Spawn(SupplyTemplates.FieldBox, new(30, 0, 20));
        battle.Step();
        var heals = healer.Object.Require<MedicBTNscript>();
        heals.HeadFor(patient.Object, heals.ehhezKellMenni);
        heals.SetMoving(true);
        // The filler is sent to a box and the healer to a unit, and the two targets end up in
        // different fields: the box in ehhezKellMenni, the patient in oHozzaKellMenni.
        filler.Object.Require<MedicBTNscript>().GetTheBox(box);
        Save(battle);
        var ids = (patient.egyediSorszamMenteshez, healer.egyediSorszamMenteshez, filler.egyediSorszamMenteshez);

        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        Root3 Unit(int id) =>
            battle
                .Scene.FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<Root3>()!)
                .Single(unit => unit.egyediSorszamMenteshez == id);
        var (healing, filling) = (
            Unit(ids.Item2).Object.Require<MedicBTNscript>(),
            Unit(ids.Item3).Object.Require<MedicBTNscript>()
        );
        var restoredBox = battle.Scene.FindAll<AmmoBox2Scr>().Single(own => own.Position.X == 30);
        Assert.Equal(
            (true, true, Unit(ids.Item1).Object),
            (healing.Enabled, healing.medicMove, healing.oHozzaKellMenni)
        );
        Assert.Equal((true, true, restoredBox.Object), (filling.Enabled, filling.medicMove, filling.ehhezKellMenni));
        // The box has to point back at its medic too, so the load must restore this link from both
        // ends.
        Assert.Equal(filling.Object, restoredBox.engemToltoObject);
    }

    [Fact]
    public void A_marker_for_another_map_is_dropped_and_the_map_starts_fresh()
    {
        using var battle = Battles.Open("Mutant000001");
        var save = battle.Scene.Require<SaveGameScript>();
        Assert.Equal(SaveGameScript.SuccessText, save.SaveMAP("Here"));
        // Written by hand in place of the marker that the Save helper would make for this map.
        // There is a good file 1 beside it, so what stops the load is the marker's map and not a
        // missing save.
        battle.World.Data.Write(
            SaveMAPData.LoadMarker,
            new SaveMAPData
            {
                hanyasPalyaSS = 1,
                mutVAGYrobSS = "MUT",
                mentesFileNeveSzamSS = 1,
            }
        );
        var units = battle.Scene.FindAllTagged(Tags.Unit).Length;

        Battles.Begin(battle, "Mutant000001");

        // The marker has to go even though it was not used; left behind, it would still be there
        // at the next start.
        Assert.False(battle.World.Data.Exists(SaveMAPData.LoadMarker));
        Assert.False(battle.Scene.Require<SaveGameScript>().loadbolMegy);
        Assert.Equal(units, battle.Scene.FindAllTagged(Tags.Unit).Length);
    }

    [Fact]
    public void Follows_and_chases_come_back_a_move_stays_a_move_the_camera_turns_back_and_the_followers_are_selected()
    {
        var battle = Battles.Open("Mutant000001");
        var tank = Stage(battle.Scene, Side.Bio);
        battle.Step();
        var command = battle.Scene.Require<MoveManager>();
        var leader = command.kir1Movement!.Object;
        var follower = battle
            .Scene.FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>()!)
            .First(unit => unit != tank && unit.kirXmovement is not null && !unit.shieldE);
        // State and leader are set directly, without an order through the selection, so the test
        // controls exactly which links the save meets.
        follower.ChangeState(Root3.STATE.Following);
        follower.kirXmovement.SetLeader(leader);
        tank.ChangeState(Root3.STATE.Moving);
        // The tank's goal lies just 3 from the leader. A load that took a move ending beside the
        // leader for a follow would be caught by the later check that the tank is still Moving.
        tank.myPointer.Position = leader.Position + new Vector3(3, 0, 0);
        var chaser = battle
            .Scene.FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>()!)
            .First(unit =>
                unit != tank
                && unit != follower
                && unit.kirXmovement is not null
                && unit.Get<RangedAttack>() is not null
            );
        var second = battle
            .Scene.FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>()!)
            .First(unit =>
                unit != tank && unit != follower && unit != chaser && unit.kirXmovement is not null && !unit.shieldE
            );
        // Builds a chain: second follows follower, which follows the first commander. After the
        // load both follow, yet just the one behind the commander may be in the selection.
        second.ChangeState(Root3.STATE.Following);
        second.kirXmovement.SetLeader(follower.Object);
        var enemy = battle.Scene.FindAllTagged(Tags.Enemy).First(enemy => enemy.Get<Root3>() is not null);
        FriendAlert.Tamadas(chaser.Object, enemy);
        chaser.Object.Parent!.Children.First(child => child.Name == PartNames.AttackMarker).Position =
            enemy.Position + Vector3.Up * 0.5f;
        battle.Scene.Find(ScenePaths.CameraTurner)!.Heading = 123;
        Save(battle);
        // Has to come after Save, as it rewrites the file that Save produced.
        ForgetSelection(battle);
        var (saveId, chaserId, secondId, enemyAt) = (
            follower.egyediSorszamMenteshez,
            chaser.egyediSorszamMenteshez,
            second.egyediSorszamMenteshez,
            enemy.Position
        );
        battle.Restart();
        Battles.Begin(battle, "Mutant000001");

        using (battle)
        {
            var units = battle.Scene.FindAllTagged(Tags.Unit).Select(unit => unit.Get<Root3>()!).ToList();
            var back = units.Single(unit => unit.egyediSorszamMenteshez == saveId);
            Assert.Equal((follower.milyenJarmu, Root3.STATE.Following), (back.milyenJarmu, back.currentState));
            Assert.Same(battle.Scene.Require<MoveManager>().kir1Movement!.Object, back.kirXmovement.kirFollowing);
            Assert.Equal(Root3.STATE.Moving, units.Single(unit => unit.milyenJarmu == UnitKinds.MK2).currentState);
            Assert.Equal(123, battle.Scene.Find(ScenePaths.CameraTurner)!.Heading, 0.01f);
            var chasing = units.Single(unit => unit.egyediSorszamMenteshez == chaserId);
            Assert.Equal(Root3.STATE.Attacking, chasing.currentState);
            Assert.Equal(enemyAt, chasing.kirXmovement.kirAttacking!.Position);
            // A unit that followed another unit follows it again, and those that followed the driven commander,
            // which only a selection can be told to do, stand for the selection that a save from before it was kept
            // lacks.
            var behind = units.Single(unit => unit.egyediSorszamMenteshez == secondId);
            Assert.Equal((Root3.STATE.Following, back.Object), (behind.currentState, behind.kirXmovement.kirFollowing));
            Assert.Equal(
                [back.Object],
                battle.Scene.Require<MoveManager>().selectedFriends.Where(unit => unit.Exists())
            );
        }
    }

    [Fact]
    public void The_selection_and_the_teams_come_back_slot_for_slot_and_a_commanders_old_id_takes_none_of_them()
    {
        int[] selected = [],
            team = [];
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            var command = scene.Require<MoveManager>();
            var units = scene
                .FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<Root3>()!)
                .Where(unit => unit is { shieldE: false, kirXmovement: not null })
                .Take(3)
                .ToArray();
            // Numbered as the save will number them; the commander was last named by an order under the id
            // that the save gives the first of them.
            BattleRecord.UnitElokeszito([scene.FindAllTagged(Tags.Unit)]);
            command.kir1GO.Require<Root3>().SetSaveId(units[0].egyediSorszamMenteshez);
            command.SelectAllZero();
            // Slots 1 and 3 get units, slot 2 stays empty and slot 4 gets the second commander.
            // The expected ids are therefore [first, 0, second], and from the fourth slot on
            // nothing may come back.
            command.SelectX(units[0].Object, 1);
            command.SelectX(units[1].Object, 3);
            command.SelectX(command.kir2GO, 4);
            (command.t2selectedFriends[0], command.t2selectedFriends[4]) = (units[2].Object, units[0].Object);
            selected = [units[0].egyediSorszamMenteshez, 0, units[1].egyediSorszamMenteshez];
            team = [units[2].egyediSorszamMenteshez, 0, 0, 0, units[0].egyediSorszamMenteshez];
        });
        using (restored)
        {
            var command = restored.Scene.Require<MoveManager>();
            // Gives the save id of the unit in each of the first slots and 0 for an empty one, so
            // gaps are compared along with the units.
            int[] Ids(SceneObject?[] list, int slots) =>
                [.. list.Take(slots).Select(unit => unit.IfAlive()?.Get<Root3>()?.egyediSorszamMenteshez ?? 0)];

            Assert.Equal(selected, Ids(command.selectedFriends, 3));
            Assert.All(command.selectedFriends.Skip(3), unit => Assert.False(unit.Exists()));
            Assert.All(command.selectedFriends.Take(3).OfType<SceneObject>(), unit =>
                Assert.Equal(Tags.Unit, unit.Tag)
            );
            Assert.Equal(team, Ids(command.t2selectedFriends, 5));
            Assert.All(command.t1selectedFriends.Concat(command.t3selectedFriends), unit =>
                Assert.False(unit.Exists())
            );
            // The commander went into the save with the same id as the first selected unit. It
            // must have another one now, or a search by id could find either of them.
            Assert.NotEqual(selected[0], command.kir1GO.Require<Root3>().egyediSorszamMenteshez);
        }
    }

    [Fact]
    public void A_restored_battle_shows_the_driven_commanders_range_ring_before_it_drives()
    {
        var (_, restored) = SaveAndRestore("Robot000001", Side.Machine);
        using (restored)
        {
            restored.Run(0.5f);
            var commander = restored.Scene.Require<MoveManager>().kir1GO;
            // No order is given before this, so the ring must come from the load itself. Its
            // radius is the commander's range plus 0.5.
            var ring = commander.Require<kirMovement2>().lotavProjComponent;
            Assert.Equal((true, commander.Require<RangedAttack>().range + 0.5f), (ring.Object.IsActive, ring.Radius));
        }
    }

    [Fact]
    public void A_restored_selection_marks_a_soldier_and_a_vehicle_as_the_battle_did()
    {
        // Put back before its kind's values, a unit was marked as a vehicle with a gun of the shortest reach.
        float[] marks = [];
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, scene =>
        {
            var units = scene.FindAllTagged(Tags.Unit).Select(unit => unit.Get<Root3>()!).ToArray();
            // One soldier and one vehicle, as the two are marked differently. Shields are kept out
            // because they carry the Unit tag too, and the vehicle needs a kirXmovement.
            var picked = new[]
            {
                units.First(unit => unit is { emberE: true, shieldE: false }),
                units.First(unit => unit is { emberE: false, shieldE: false, kirXmovement: not null }),
            };
            BattleRecord.UnitElokeszito([scene.FindAllTagged(Tags.Unit)]);
            var command = scene.Require<MoveManager>();
            command.SelectAllZero();
            command.SelectX(picked[0].Object, 1);
            command.SelectX(picked[1].Object, 2);
            marks = Marks(command);
        });
        using (restored)
        {
            restored.Step();
            Assert.Equal(marks, Marks(restored.Scene.Require<MoveManager>()));
        }
    }

    /// <summary>The radius of the first two slots' markers and of their range rings.</summary>
    private static float[] Marks(MoveManager command) =>
        [
            .. Enumerable
                .Range(0, 2)
                .SelectMany(slot =>
                    new[]
                    {
                        command.selectedJelolo[slot]!.Get<GroundMark>()!.Radius,
                        command.lotavProjComponentSelect[slot]!.Radius,
                    }
                ),
        ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_commander_that_had_left_its_fuel_behind_drives_on_as_slow_as_it_was(bool slowed)
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, settled: scene =>
        {
            var drive = scene.Require<MoveManager>().kir1GO.Require<kirMovement2>();
            drive.SetSpeed(slowed ? drive.kirSpeedCsokk : drive.kirSpeedAlap);
        });
        using (restored)
        {
            restored.Step();
            var drive = restored.Scene.Require<MoveManager>().kir1GO.Require<kirMovement2>();
            // If the two speeds were equal, the slowed and the unslowed case would expect the same
            // number and the test could not tell them apart.
            Assert.True(drive.kirSpeedCsokk < drive.kirSpeedAlap);
            Assert.Equal(slowed ? drive.kirSpeedCsokk : drive.kirSpeedAlap, drive.mmoMaxSpeed);
        }
    }

    [Fact]
    public void Units_out_of_reach_of_fuel_come_back_slowed_and_those_near_it_at_full_speed()
    {
        var (_, restored) = SaveAndRestore("Robot000001", Side.Machine);
        using (restored)
        {
            restored.Run(1.1f);
            var sources = restored.Scene.All<SolarObject>().ToArray();
            // Kinds with a job in supplies or being towed are left out, because the rule of full
            // speed near fuel and reduced speed away from it is not expected to hold for them.
            var ownFuel = UnitDefinitions.OwnKinds(row => row.Job is UnitJob.Supplies or UnitJob.Towed);
            var drives = restored
                .Scene.FindAllTagged(Tags.Unit)
                .Select(unit => unit.Get<KirMovement>())
                .OfType<KirMovement>()
                .Where(drive => !ownFuel.Contains(drive.Object.Require<Root3>().milyenJarmu))
                .ToList();
            bool NearFuel(KirMovement drive) =>
                sources.Any(source => source.Position.DistanceTo(drive.Position) < FuelRange.Reach);
            // There must be drives on both sides of the limit, or the check on the whole list
            // would test just half of the rule. The comparison is strict: a drive exactly at Reach
            // counts as out of range.
            Assert.Contains(drives, NearFuel);
            Assert.Contains(drives, drive => !NearFuel(drive));
            Assert.All(drives, drive =>
                Assert.Equal(NearFuel(drive) ? drive.kirSpeedAlap : drive.kirSpeedCsokk, drive.kirSpeed)
            );
        }
    }

    [Fact]
    public void The_commanders_call_ins_wait_out_the_countdowns_they_had_rather_than_starting_afresh()
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, settled: scene =>
        {
            var command = scene.Require<MoveManager>();
            scene.World.Run(4);
            var smoke = command.smokeSCR!;
            (smoke.artyTamCoord, smoke.artyElesitheto) = (command.kir1GO.Position, true);
            smoke.ArtyGombLenyomva();
            smoke.ArtyTuzel();
            command.fieldRepSCR!.Object.Active = true;
            command.fieldRepSCR.ArtyUjraElesitheto();
            scene.World.Run(5);
            Assert.InRange(smoke.cooldownLeft, 29, 31);
        });
        using (restored)
        {
            var command = restored.Scene.Require<MoveManager>();
            restored.Run(4);
            var (smoke, repair) = (command.smokeSCR!, command.fieldRepSCR!);
            Assert.False(smoke.artyElesitheto);
            // Between 29 and 31 seconds were left five seconds after firing, at the save. Four
            // more seconds take the lower end to 25; the upper end is left wider.
            Assert.InRange(smoke.cooldownLeft, 25, 32);
            Assert.True(repair.artyElesitheto);
        }
    }

    /// <summary>
    /// The smoke's first countdown, which runs from the battle's start with the call-in already its own, is waited out
    /// after a load rather than skipped: a save in the first half minute does not hand the player the smoke at once.
    /// </summary>
    [Fact]
    public void A_call_in_saved_in_its_first_countdown_comes_back_still_counting()
    {
        var (_, restored) = SaveAndRestore("Mutant000001", Side.Bio, settled: scene =>
        {
            scene.World.Run(10);
            Assert.InRange(scene.Require<MoveManager>().smokeSCR!.cooldownLeft, 25, 31);
        });
        using (restored)
        {
            restored.Run(6);
            var smoke = restored.Scene.Require<MoveManager>().smokeSCR!;
            // The save was made with 25 to 31 seconds left, and six more have run since, which
            // gives 19 to 25. The limits allow some slack on either side.
            Assert.InRange(smoke.cooldownLeft, 17, 29);
            Assert.False(smoke.artyElesitheto);
        }
    }

    [Fact]
    public void A_soldier_whose_gun_no_tower_carries_comes_back_dug_in_as_it_was_saved()
    {
        string[] kinds = [UnitKinds.RocketSoldier, UnitKinds.Hacker];
        var saved = new Dictionary<string, (float Armour, float Range)>();
        var (_, restored) = SaveAndRestore(
            "Mutant000001",
            Side.Bio,
            scene =>
            {
                // Index pairs each kind with its place in the array, so the two soldiers stand at
                // X = -20 and X = -14 on a line of their own.
                foreach (var (i, kind) in kinds.Index())
                    scene.Spawn(
                        SaveKinds.PlayerTemplate(kind, Side.Bio, tower: false)!,
                        new(-20 + 6 * i, 0, DugInLine)
                    );
            },
            scene =>
            {
                // Done in the second callback, after a step. Armour and range are noted once the
                // soldier has dug in, so the values expected later are those of the dug-in soldier
                // and not of its kind.
                foreach (var soldier in DugIn(scene))
                {
                    var order = soldier.Object.Require<DigInOrder>();
                    order.DigInAs(soldier.milyenJarmu);
                    order.Buildkedj();
                    saved[soldier.milyenJarmu] = (soldier.def, soldier.Object.Require<RangedAttackTW>().range);
                }
            }
        );
        using (restored)
        {
            restored.Step();
            var back = DugIn(restored.Scene).ToList();

            // The kind must survive digging in: the save has to bring back a rocket soldier and a
            // hacker, not some general tower.
            Assert.Equal(kinds.Order(), back.Select(soldier => soldier.milyenJarmu).Order());
            Assert.All(back, soldier =>
            {
                var (armour, range) = saved[soldier.milyenJarmu];
                var standing = soldier.Object.Require<RangedAttackTW>();
                Assert.True(soldier.orToronyE);
                Assert.Equal((armour, range, true), (soldier.def, standing.range, standing.Enabled));
                // A dug-in soldier has two guns, of which the standing one is enabled and the
                // walking one is not. It can no longer be selected by a click, and it has one
                // nest, so the load did not build a second.
                Assert.False(soldier.Object.Require<RangedAttack>().Enabled);
                Assert.Null(soldier.Object.Get<SelectOnClick>());
                Assert.Single(soldier.Object.Children, part => part.Name.StartsWith(DigInParts.BioNest));
            });
        }
    }

    /// <summary>
    /// Kept apart from the staging line at 30 and the capture points at 60. DugIn accepts less than
    /// 1 to either side, so it does not pick up units from those lines.
    /// </summary>
    private const float DugInLine = 50;

    private static IEnumerable<Root3> DugIn(Scene scene) =>
        scene
            .FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>())
            .OfType<Root3>()
            .Where(unit => MathF.Abs(unit.Position.Z - DugInLine) < 1);

    /// <summary>Makes the saved file one from before saves kept the selection and the teams.</summary>
    private static void ForgetSelection(Sandbox battle)
    {
        // Reads file 1 afresh and writes it back, so it works without the copy that Save returned.
        // The number of entries stays the same; those of the selection merely lose their tag.
        var saved = battle.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!;
        foreach (var i in Enumerable.Range(0, saved.osszesObjectSzamaSS))
        {
            if (new SaveEntry(saved, i) is { Tag: SavedSelection.Tag } entry)
                entry.Tag = SaveKinds.Empty;
        }
        Assert.True(battle.World.Data.Write(SaveMAPData.FileOf(1), saved));
    }

    private static void Promote(Scene scene)
    {
        foreach (var unit in scene.FindAllTagged(Tags.Unit).Select(unit => unit.Get<Root3>()))
        {
            // The pattern also rejects null, so objects tagged Unit that have no Root3 are passed
            // over. Shields are left as they are.
            if (unit is { shieldE: false })
                unit.SetArmour(unit.def + 0.05f);
        }
    }

    /// <summary>The carrier that the test staged, on its line, apart from any that the map places.</summary>
    private static BusUniqueScript Seats(Scene scene, string tag, string kind) =>
        scene
            .FindAllTagged(tag)
            .Single(unit => unit.Get<Root3>()?.milyenJarmu == kind && MathF.Abs(unit.Position.Z - StagingLine) < 1)
            .GetInChildren<BusUniqueScript>(includeInactive: true)!;

    /// <summary>
    /// Kinds in seat order with empty seats left out: [Soldier, empty, Medic] gives two names, so
    /// the result does not tell which seat a rider has.
    /// </summary>
    private static IEnumerable<string> Riders(BusUniqueScript seats) =>
        seats.hely.Where(seat => seat is not null).Select(seat => seat!.Require<Root3>().milyenJarmu);

    /// <summary>
    /// Opens and stages a battle, applies the test's changes, saves, and begins the map again in
    /// the same sandbox. lastly runs after the first step and the tank's move order; settled runs
    /// one step later still, for changes that need the staged units to have lived through it. The
    /// returned record is what the file held, and the caller has to dispose of the sandbox.
    /// </summary>
    private static (SaveMAPData Saved, Sandbox Restored) SaveAndRestore(
        string map,
        Side side,
        Action<Scene>? lastly = null,
        Action<Scene>? settled = null
    )
    {
        var battle = Battles.Open(map);
        var tank = Stage(battle.Scene, side);
        battle.Step();
        // The tank is given its move after the step and before the callbacks, so a callback sees
        // it on its way. The goal (60, 0, 40) is what the passengers test expects back.
        tank.ChangeState(Root3.STATE.Moving);
        tank.myPointer.Position = new(60, 0, 40);
        lastly?.Invoke(battle.Scene);
        // The extra step is taken only if settled is given, so the other tests save the battle in
        // the state in which lastly left it.
        if (settled is not null)
        {
            battle.Step();
            settled(battle.Scene);
        }
        var saved = Save(battle);
        battle.Restart();
        Battles.Begin(battle, map);
        return (saved, battle);
    }

    /// <summary>Saves the battle as file 1 and marks it to be loaded at the next start of its map.</summary>
    private static SaveMAPData Save(Sandbox battle)
    {
        Assert.Equal(SaveGameScript.SuccessText, battle.Scene.Require<SaveGameScript>().SaveMAP("Before the ford"));
        // Read back from the file, so the tests compare with what was really written.
        var saved = battle.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!;
        // The marker counts maps from one lower than the record does: a record with map number 1
        // gets a marker with 0. With a number that does not match, the map would start fresh.
        var marker = new SaveMAPData
        {
            hanyasPalyaSS = saved.hanyasPalyaSS - 1,
            mutVAGYrobSS = saved.mutVAGYrobSS,
            mentesFileNeveSzamSS = 1,
        };
        battle.World.Data.Write(SaveMAPData.LoadMarker, marker);
        return saved;
    }

    /// <summary>
    /// Every kind of unit a side can field, carriers with riders, a wall, a towed trailer and wreck, a moving shielded
    /// tank, enemies, capture points, a money centre's deposit, chained boxes and money.
    /// </summary>
    private const float StagingLine = 30;

    /// <summary>
    /// Returns the MK2 tank so that the caller can give it orders. Several tests find the staged
    /// units with Single by kind, so a second bus, truck, crane, trailer or MX6 added here would
    /// break them.
    /// </summary>
    private static Root3 Stage(Scene scene, Side side)
    {
        var x = 0f;
        Root3 Put(string template, string? named = null)
        {
            // Units stand in one row, 6 apart, the first at X = 6. The inactive ones are searched
            // too, since a template's Root3 may sit on an inactive object.
            x += 6;
            var unit = scene.Spawn(template, new(x, 0, StagingLine)).GetInChildren<Root3>(includeInactive: true)!;
            // Seven below full, so that a load which merely gave a unit the hit points of its kind
            // would not match the record.
            unit.SetHitPoints(unit.maxHP - 7);
            unit.SetExperience(-1.5f, unit.egyeniFejlodesLepcsoFoka);
            return unit;
        }

        foreach (var kind in new[] { UnitKinds.MK1, UnitKinds.MX5, UnitKinds.Buggy, UnitKinds.Car, UnitKinds.Medic })
            Put(SaveKinds.PlayerTemplate(kind, side, tower: false)!);
        Put(side == Side.Bio ? UnitKinds.BioBulletTower : UnitKinds.BulletTower);
        // These kinds are left out of the loop over the products and staged by hand below, with
        // riders or tows and once each.
        var placedApart = new[] { UnitKinds.Bus, UnitKinds.MX6, UnitKinds.Truck, UnitKinds.Crane, UnitKinds.Trailer };
        foreach (
            var product in Products.All.Where(product =>
                product.Side == side && product.UnitKind is { } kind && !placedApart.Contains(kind)
            )
        )
            Put(TemplateNames.Player(product.UnitKind!, side));
        foreach (
            var building in side == Side.Bio
                ? new[]
                {
                    UnitKinds.BioPowerPlant,
                    UnitKinds.BioBooster,
                    UnitKinds.BioMoneyMaker,
                    UnitKinds.BioPistolTower,
                }
                : [UnitKinds.PowerPlant, UnitKinds.Booster, UnitKinds.MoneyMaker, UnitKinds.PistolTower]
        )
            Put(building);

        var bus = Put(UnitKinds.Bus);
        var seats = bus.Object.GetInChildren<BusUniqueScript>(includeInactive: true)!;
        var first = Put(SaveKinds.PassengerTemplate(UnitKinds.Soldier, side)!);
        var third = Put(SaveKinds.PassengerTemplate(UnitKinds.Medic, side)!);
        // Overrides the seven-below-full value from Put, so that this rider can be told by its hit
        // points after the load.
        third.SetHitPoints(33);
        (first.Object.Active, third.Object.Active) = (false, false);
        (seats.hely[0], seats.hely[2]) = (first.Object, third.Object);
        // Called once the seats are filled and the riders inactive, as a passenger is out of the
        // scene while it rides. The same order is kept for the other two carriers.
        seats.MarkAboard();

        var carrier = Put(UnitKinds.MX6).Object.GetInChildren<BusUniqueScript>(includeInactive: true)!;
        var rider = Put(SaveKinds.PassengerTemplate(UnitKinds.PistolSoldier, side)!);
        rider.Object.Active = false;
        carrier.hely[1] = rider.Object;
        carrier.MarkAboard();
        var enemyCarrierUnit = Put(EnemyKinds.MX6);
        enemyCarrierUnit.Object.Require<EnemyGunBrain>().ChooseTargetsBy(3);
        var enemyCarrier = enemyCarrierUnit.Object.GetInChildren<BusUniqueScript>(includeInactive: true)!;
        var enemyRider = Put(EnemyKinds.BioSoldier);
        enemyRider.Object.Active = false;
        enemyCarrier.hely[0] = enemyRider.Object;
        enemyCarrier.MarkAboard();
        Put(side == Side.Bio ? UnitKinds.BioWall : UnitKinds.Wall).Object.Heading = 90;

        var (truck, trailer) = (Put(UnitKinds.Truck), Put(UnitKinds.Trailer));
        truck.Object.Require<TruckScript>().AddHinge(trailer.Object);
        var crane = Put(UnitKinds.Crane);
        // The wreck is spawned without Put, so its place in the row has to be reserved by hand;
        // otherwise the next unit would stand on it.
        x += 6;
        crane.Object.Require<CraneScript>().AddHinge(scene.Spawn(SupplyTemplates.TowableWreck, new(x, 0, 30)));

        var tank = Put(UnitKinds.MK2);
        var shield = scene.Spawn(TemplateNames.MediumShield, tank.Position);
        shield.SetParent(tank.Object);
        (shield.Tag, shield.Active) = (Tags.Unit, true);
        // Three things make a carried shield: it is a child of the tank, it is tagged Unit, and
        // the tank is told that it carries one. Because of the tag, code that goes through the
        // units has to sort shields out by shieldE.
        tank.SetCarriesShield(true);

        foreach (
            var kind in new[] { EnemyKinds.MK3, EnemyKinds.Buggy, EnemyKinds.BioSoldier, EnemyKinds.BioBulletTower }
        )
            Put(kind).Get<EnemyGunBrain>()?.ChooseTargetsBy(3);

        var radar = scene.Spawn(CapturePoints.Radar, new(-30, 0, 60));
        // The points are left in three states: this one taken to PlayerEnd, the supply station
        // part of the way at 4, and the money centre on the negative side at -6.
        radar.Require<CapturePoint>().Restore(CapturePoint.PlayerEnd);
        scene.Spawn(CapturePoints.SupplyStation, new(-60, 0, 60)).Require<CapturePoint>().Restore(4);
        var centre = scene.Spawn(CapturePoints.MoneyCentre, new(-90, 0, 80));
        centre.Require<CapturePoint>().Restore(-6);
        centre.Require<penzTermelScript>().SetPaidOut(35);
        centre.Require<penzTermelScript>().ittTaroltOsszeg = 480;
        var (feeder, fed) = (Box(-20, 1200), Box(-16, 300));
        // A feeding link has two ends. The feeder is told whom it serves and feeds, and the fed
        // box is told who feeds it; the passengers test checks both.
        feeder.ServeAgain(fed.Object);
        feeder.FeedAgain(fed);
        fed.FedBy(feeder.Object);
        feeder.ServeSide(own: true, enemy: false);
        scene.Spawn(SupplyTemplates.Crystal, new(-24, 0, 20));
        foreach (var (crate, at) in new[] { (SupplyTemplates.HealthCrate, -36f), (TemplateNames.ShieldBox(2), -40f) })
            scene.Spawn(crate, new(at, 0, 20));
        scene.Spawn(SupplyTemplates.TowableWreck, new(-28, 0, 20), 45);

        var account = scene.Require<BattleAccount>();
        account.SetMoney(777);
        account.SetKills(4);
        account.SetXP(41.5f);
        return tank;

        AmmoBox2Scr Box(float at, int stock)
        {
            var box = scene.Spawn(SupplyTemplates.FieldBox, new(at, 0, 20)).Require<AmmoBox2Scr>();
            box.SetStock(stock);
            return box;
        }
    }

    /// <summary>
    /// One of every unit kind of both sides whose template the save can bring back on this side, every crate, barrel,
    /// crystal, wreck and capture point. Returns the save types of what it placed.
    /// </summary>
    private static IEnumerable<string> StageEveryKind(Scene scene, Side side)
    {
        var catalog = scene.World.Catalog;
        var placedCount = 0;
        SceneObject Put(string template)
        {
            // Fills a grid from (-60, 100), 15 to a row, 8 apart along X and 14 along Z. The count
            // is raised after use, so the first object has number 0; number 16 falls in row 1,
            // column 1, at (-52, 114).
            var (row, column) = Math.DivRem(placedCount++, 15);
            return scene.Spawn(template, new(-60 + column * 8, 0, 100 + row * 14));
        }

        var placed = new List<string>();
        // Placing depends on the checks before it: Put is reached only if the save has a template
        // for this kind and side and the catalog knows it. The type noted is the one the unit
        // itself bears, as that is what the save is compared by.
        foreach (var kind in Kinds(typeof(UnitKinds)))
            if (
                SaveKinds.PlayerTemplate(kind, side, tower: false) is { } template
                && catalog.HasTemplate(template)
                && Put(template).GetInChildren<Root3>(includeInactive: true) is { } unit
            )
                placed.Add(unit.milyenJarmu);
        foreach (var kind in Kinds(typeof(EnemyKinds)))
            if (SaveKinds.EnemyTemplate(kind, catalog) is { } template)
            {
                var enemy = Put(template).GetInChildren<Root3>(includeInactive: true)!;
                enemy.Get<EnemyGunBrain>()?.ChooseTargetsBy(3);
                placed.Add(enemy.milyenJarmu);
            }
        // Placed so that the save has to cope with them, but not noted, so no entry is demanded
        // for them by name.
        foreach (var creature in new[] { TemplateNames.Creature, TemplateNames.Titan })
            Put(creature);

        var things = new[]
        {
            MapElements.Barrel,
            SupplyTemplates.Crystal,
            SupplyTemplates.AmmoCrate,
            SupplyTemplates.HealthCrate,
            SupplyTemplates.MoneyBox,
            SupplyTemplates.TowableWreck,
            CapturePoints.ArtillerySilo,
        }.Concat(
            Enumerable
                .Range(1, 3)
                .SelectMany(level => new[] { SupplyTemplates.BinocularCrate(level), TemplateNames.ShieldBox(level) })
        );
        foreach (var thing in things)
            Put(thing).Get<CapturePoint>()?.Restore(CapturePoint.PlayerEnd);
        // Barrels and crystals are put on the map but left out of the returned list, so the test
        // does not ask for entries of those types. The others are expected under their template
        // names.
        placed.AddRange(things.Where(thing => thing != MapElements.Barrel && thing != SupplyTemplates.Crystal));
        return placed;

        // Collects the public string constants of a table by reflection. IsLiteral lets const
        // fields through and keeps static readonly ones out, so a new constant is covered without
        // a change here.
        static IEnumerable<string> Kinds(Type table) =>
            table
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(string))
                .Select(field => (string)field.GetRawConstantValue()!);
    }

    /// <summary>Orders under way: a player's attack and an enemy's move and attack.</summary>
    private static void GiveOrders(Scene scene)
    {
        var gunner = scene
            .FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<Root3>())
            .First(unit => unit?.milyenJarmu == UnitKinds.MK1)!;
        gunner.ChangeState(Root3.STATE.Attacking);
        // The player's attack is given by state and marker alone, with no enemy at that spot
        // named. The marker lies away from the staged rows, on the negative side of Z.
        gunner.Object.Parent!.Children.Single(child => child.Name == PartNames.AttackMarker).Position = new(20, 0, -60);
        var enemies = scene.FindAllTagged(Tags.Enemy).Select(unit => unit.Get<Root3>()!).ToList();
        // Two different kinds are used, so the move and the attack go to different enemies and the
        // record must hold an entry for each.
        var (mover, attacker) = (
            enemies.First(unit => unit.milyenJarmu == EnemyKinds.MK3),
            enemies.First(unit => unit.milyenJarmu == EnemyKinds.MK5)
        );
        mover.ChangeState(Root3.STATE.Moving);
        mover.Object.Require<EnemyMove>().HeadFor(scene.Add("waypoint", new(0, 0, 170)));
        scene.Require<EnemyCommanderSCR>().AttackThisTank(attacker.Object, gunner.Object);
    }

    /// <summary>
    /// What a save keeps of each entry, in a stable order, with or without where it stands: a crowd placed across a
    /// map settles against the map's edges and obstacles as it is placed again, and a call-in's countdown runs on.
    /// The save ids, the indices and a towed unit's name, which is its instance id, are numbering only.
    /// </summary>
    private static string[] Describe(SaveMAPData record, bool placed = true) =>
        [
            .. Enumerable
                .Range(0, record.osszesObjectSzamaSS)
                .Select(i => new SaveEntry(record, i))
                .Select(entry =>
                    string.Join(
                        " ",
                        entry.Tag,
                        entry.Type,
                        placed ? Round(entry.Position) : "",
                        placed ? MathF.Round(entry.Heading) : 0,
                        placed ? entry.HP : MathF.Round(entry.HP),
                        entry.MaxHP,
                        entry.Armour,
                        entry.Experience,
                        entry.ExperienceStep,
                        entry.Ammo,
                        entry.Shield,
                        entry.ShieldHP,
                        entry.Scope,
                        entry.Level,
                        entry.Moving,
                        placed ? Round(entry.MoveTarget) : "",
                        entry.Attacking,
                        entry.Carries,
                        int.TryParse(entry.Load, out _) ? "a unit" : entry.Load,
                        entry.CarriesPeople,
                        entry.People,
                        entry.Tower,
                        entry.IsShield,
                        string.Join(",", Enumerable.Range(1, SaveMAPData.Seats).Select(entry.SeatAt))
                    )
                )
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Rounds to a tenth, so 12.34 and 12.31 both read 12.3 and small drift from placing a unit
    /// again does not count as a difference.
    /// </summary>
    private static string Round(Vector3 at) => $"{MathF.Round(at.X, 1)},{MathF.Round(at.Y, 1)},{MathF.Round(at.Z, 1)}";
}
