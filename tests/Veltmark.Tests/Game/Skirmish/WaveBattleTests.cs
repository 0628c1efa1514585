using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Waves;
using Veltmark.Game.Units;
using Veltmark.Scenes;
using Veltmark.Scenes.Battle;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>A campaign map played as a wave battle: the options' buildings, the waves and what they pay.</summary>
public sealed class WaveBattleTests
{
    [Theory]
    [InlineData(3, new[] { 1, 1, 2, 2, 2, 3, 3, 3 })]
    [InlineData(1, new[] { 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(0, new[] { 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(-2, new[] { 1, 0, 0, 0, 0, 0, 0, 0 })]
    public void A_wave_has_one_more_unit_for_every_step_of_waves(int step, int[] sizes) =>
        Assert.Equal(sizes, Enumerable.Range(1, sizes.Length).Select(wave => SkirmishVez.WaveSize(wave, step)));

    [Fact]
    public void Counts_past_the_most_are_bounded_every_place_differs_and_an_interval_of_no_time_plays_as_thirty()
    {
        using var battle = WaveBattle(
            "Mutant000001",
            new SkirmishMutDatas
            {
                mapNumSV = 1,
                isFactorySV = 1,
                isMoneyCSV = 12,
                isMoneyPerBSV = 15,
                isRadarSV = 9,
                enTchLvlSV = 2,
                enAttckWaveSV = 0,
                enAttckHardingSV = 1,
            }
        );
        var waves = battle.Scene.Require<SkirmishVez>();
        var money = battle.Scene.Require<BattleAccount>().penz;
        battle.Run(1);

        Assert.Equal(
            (10, 7, SkirmishVez.FallbackInterval),
            (waves.moneyFactoryNumberOnMap, waves.radarNumberOnMap, waves.waveIntervall)
        );
        Assert.All(waves.moneyFactory, centre => Assert.True(centre!.IsActive));
        Assert.All(waves.radarB, radar => Assert.True(radar!.IsActive));
        Assert.Equal(
            17,
            waves.moneyFactory.Concat(waves.radarB).Select(building => building!.Position).Distinct().Count()
        );
        Assert.True(waves.fogObj!.IsActive);
        Assert.Contains(waves.potFactPlace, place => place!.Position == waves.tankFactory!.Position);
        // More than five centres keep the sum that the map's own centre stands with.
        Assert.All(waves.moneyFactory, centre => Assert.Equal(100, centre!.Get<penzTermelScript>()!.ittTaroltOsszeg));
        Assert.Equal(money + SkirmishVez.StartBonus, battle.Scene.Require<BattleAccount>().penz);

        battle.Run(SkirmishVez.FallbackInterval);
        Assert.Equal((1, 2), (waves.waveNum, waves.actTechLevel));
    }

    /// <summary>The least room between two of a wave battle's building places, as the map check asks of them.</summary>
    private const float Apart = 13.5f;

    public static TheoryData<string> WaveMaps => [.. SkirmishVez.Maps.Select(map => map.Scene)];

    /// <summary>Wherever the factory is drawn to, the silo and the depot stand on open ground of their own beside it.</summary>
    [Theory, MemberData(nameof(WaveMaps))]
    public void The_silo_and_the_depot_never_stand_inside_the_factory(string map)
    {
        using var battle = new Sandbox();
        Battles.Begin(battle, map);
        var waves = battle.Scene.Require<SkirmishVez>();
        var (silo, depot) = (waves.artyFact!.Position, waves.supplyFact!.Position);

        foreach (var factory in waves.potFactPlace.Select(place => place!.Position))
            Assert.True(
                Vector3.Distance(silo, factory) >= Apart && Vector3.Distance(depot, factory) >= Apart,
                $"the silo at {silo} or the depot at {depot} stands on the factory's place at {factory}"
            );
        Assert.True(Vector3.Distance(silo, depot) >= Apart, $"the silo and the depot share ground at {silo}");
    }

    public static TheoryData<string> PairedMaps =>
        [.. SkirmishVez.Maps.Where(map => map.MovesSecondCommander).Select(map => map.Scene)];

    /// <summary>
    /// The second commander is brought beside the first as the battle begins; two metres west of its middle left the
    /// two vehicles' wheels in each other.
    /// </summary>
    [Theory, MemberData(nameof(PairedMaps))]
    public void The_second_commander_starts_beside_the_first_and_clear_of_it(string map)
    {
        var number = int.Parse(string.Concat(map.Reverse().TakeWhile(char.IsDigit).Reverse()));
        using var battle = map.StartsWith("Robot")
            ? WaveBattle(map, new SkirmishRobDatas { mapNumSV = number })
            : WaveBattle(map, new SkirmishMutDatas { mapNumSV = number });
        battle.Run(1);

        var (first, second) = (Commander(battle, Tags.FirstCommander), Commander(battle, Tags.SecondCommander));
        var (a, b) = (first.Get<BoxCollider>()!, second.Get<BoxCollider>()!);
        var apart = Vector3.Distance(first.Position, second.Position);
        Assert.True(second.Position.X < first.Position.X, $"the second commander stands at {second.Position}");
        Assert.True(
            apart >= (MathF.Max(a.Size.X, a.Size.Z) + MathF.Max(b.Size.X, b.Size.Z)) / 2,
            $"the second commander stands {apart} m from the first"
        );
    }

    private static SceneObject Commander(Sandbox battle, string tag) =>
        battle.Scene.FindAllTagged(tag).Single(found => found.Get<Root3>() is not null);

    [Fact]
    public void A_wave_pays_only_the_centres_held_whole_and_passes_over_one_without_its_payer()
    {
        using var battle = WaveBattle(
            "Robot03",
            new SkirmishRobDatas
            {
                mapNumSV = 3,
                isMoneyCSV = 3,
                isMoneyPerBSV = 20,
                enAttckWaveSV = 30,
                enAttckHardingSV = 3,
            }
        );
        var waves = battle.Scene.Require<SkirmishVez>();
        battle.Run(1);
        var (held, almost, bare) = (waves.moneyFactory[0]!, waves.moneyFactory[1]!, waves.moneyFactory[2]!);
        Assert.Equal(20, held.Get<penzTermelScript>()!.ittTaroltOsszeg);
        held.Get<ZaszloPenz>()!.SetCounter(CapturePoint.PlayerEnd);
        almost.Get<ZaszloPenz>()!.SetCounter(CapturePoint.PlayerEnd + 1);
        bare.Get<ZaszloPenz>()!.SetCounter(CapturePoint.PlayerEnd);
        bare.Get<penzTermelScript>()!.Destroy();
        battle.Step();

        waves.MakeMoney();

        Assert.Equal(40, held.Get<penzTermelScript>()!.ittTaroltOsszeg);
        Assert.Equal(20, almost.Get<penzTermelScript>()!.ittTaroltOsszeg);
    }

    [Fact]
    public void A_missing_place_or_template_leaves_out_that_building_and_stands_the_rest()
    {
        using var battle = WaveBattle("Robot03", new SkirmishRobDatas { mapNumSV = 3, enAttckWaveSV = 30 });
        battle.AllowError("could not stand");
        var waves = battle.Scene.Require<SkirmishVez>();
        Array.Fill(waves.potRadPlace, null, 0, 6);
        waves.radarNumberOnMap = 2;

        waves.PlaceRadar();

        Assert.Null(waves.radarB[0]);
        Assert.True(waves.radarB[1]!.IsActive);
        waves.moneyFactoryMinta = null;
        waves.moneyFactoryNumberOnMap = 1;
        waves.PlaceMoneyFactory();
        Assert.Null(waves.moneyFactory[0]);
    }

    [Fact]
    public void The_options_hold_when_the_map_start_has_removed_their_file_first()
    {
        using var battle = WaveBattle(
            "Mutant02",
            new SkirmishMutDatas
            {
                mapNumSV = 2,
                enTchLvlSV = 3,
                enAttckWaveSV = 45,
            }
        );
        var waves = battle.Scene.Require<SkirmishVez>();

        Assert.False(battle.World.Data.Exists(SkirmishMutDatas.FileName));
        Assert.Equal((3, 45), (waves.actTechLevel, waves.waveIntervall));
        waves.skirmishDatasMutSCR!.LoadSkirmishDatas();
        Assert.Equal(3, waves.skirmishDatasMutSCR.enTchLvl);
    }

    [Fact]
    public void Once_a_commander_falls_no_wave_comes_and_the_time_held_stands()
    {
        using var battle = WaveBattle(
            "Robot03",
            new SkirmishRobDatas
            {
                mapNumSV = 3,
                isMoneyCSV = 2,
                isMoneyPerBSV = 20,
                enAttckWaveSV = 10,
                enAttckHardingSV = 3,
            }
        );
        var waves = battle.Scene.Require<SkirmishVez>();
        battle.Run(21);
        Assert.Equal(2, waves.waveNum);

        battle.Scene.FindTagged(Tags.FirstCommander)!.Require<Root3>().TakeDamage(100_000, DamageKinds.Bullet, null);
        Assert.True(waves.IsOver);
        var (held, pay) = (waves.Held, waves.moneyFactory[0]!.Get<penzTermelScript>()!.ittTaroltOsszeg);

        battle.Run(35);
        Assert.Equal((2, held, 0f), (waves.waveNum, waves.Held, waves.NextWaveIn));
        Assert.Equal(pay, waves.moneyFactory[0]!.Get<penzTermelScript>()!.ittTaroltOsszeg);
        // The counter behind the end panel waits for no wave.
        Assert.Equal($"Wave 2   held {WaveBattleHud.Clock(held)}", battle.Scene.Require<WaveBattleHud>().counter!.Text);
    }

    [Fact]
    public void The_wait_for_the_next_wave_reads_no_time_only_as_the_wave_comes_and_a_whole_interval_after()
    {
        using var battle = WaveBattle("Robot03", new SkirmishRobDatas { mapNumSV = 3, enAttckWaveSV = 10 });
        var waves = battle.Scene.Require<SkirmishVez>();
        var counter = battle.Scene.Require<WaveBattleHud>().counter!;

        Assert.True(battle.RunUntil(() => waves.Held > 1 && waves.NextWaveIn < 0.1f, 15));
        Assert.Equal(0, waves.waveNum);
        Assert.StartsWith("Wave 0   next 0:01", counter.Text);

        Assert.True(battle.RunUntil(() => waves.waveNum == 1, 1));
        battle.Step();
        Assert.StartsWith("Wave 1   next 0:10", counter.Text);
    }

    /// <summary>The battle runs on behind the end panel: the results must not count the while the player reads it.</summary>
    [Fact]
    public void The_results_time_a_wave_battle_to_its_fall_however_long_the_end_panel_is_read()
    {
        using var battle = WaveBattle("Robot03", new SkirmishRobDatas { mapNumSV = 3, enAttckWaveSV = 10 });
        battle.Run(12);
        battle.Scene.FindTagged(Tags.FirstCommander)!.Require<Root3>().TakeDamage(100_000, DamageKinds.Bullet, null);
        var panel = battle.Scene.Require<WaveBattleHud>().endPanel!;
        battle.Run(2);
        Assert.True(panel.Object.Active);

        battle.Run(30);
        panel.SkirmishEND();

        var figures = battle.World.Shared<SkirmishResults>().Take()!;
        var held = battle.Scene.Require<SkirmishVez>().Held;
        Assert.InRange(figures.Time, held, held + 1);
        Assert.Equal(WaveBattleHud.Summary(held, 1), figures.Verdict);
    }

    /// <summary>On a narrow window the counter narrows beside the feed rather than running off the right edge.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_wave_counter_stands_whole_inside_the_window_in_readable_text(int width, int height)
    {
        using var battle = WaveBattle("Mutant09", new SkirmishMutDatas { mapNumSV = 9, enAttckWaveSV = 10 });
        battle.World.Screen.Resize(width, height);
        battle.Run(125);

        var counter = battle.Scene.Require<WaveBattleHud>().Object.Require<Widget>().Rect;
        var label = battle.Scene.Require<WaveBattleHud>().Object.GetInChildren<Label>()!;
        var canvas = battle.World.Interface.CanvasSize;
        Assert.StartsWith("Wave 12", label.Text);
        Assert.True(counter.X >= 0 && counter.Right <= canvas.X, $"{counter} runs off a canvas {canvas.X} wide");
        Assert.True(label.FittedFontSize >= 14, $"\"{label.Text}\" at {label.FittedFontSize}");
    }

    /// <summary>Where a narrow window leaves it no room beside the production toggle, the counter stands under it.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_wave_counter_stands_clear_of_the_production_toggle(int width, int height)
    {
        using var battle = WaveBattle("Mutant09", new SkirmishMutDatas { mapNumSV = 9, enAttckWaveSV = 10 });
        battle.World.Screen.Resize(width, height);
        battle.Run(5);
        var toggle = battle.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}");
        toggle.Active = true;
        battle.Run(0.1f);

        var counter = battle.Scene.Require<WaveBattleHud>().Object.Require<Widget>();
        Assert.True(counter.Object.IsActive);
        var (shown, button) = (counter.Rect, toggle.Require<Widget>().Rect);
        Assert.False(shown.Overlaps(button), $"the counter {shown} lies over the toggle {button}");
        Assert.True(shown.Right <= battle.World.Interface.CanvasSize.X, $"{shown} runs off the canvas");
    }

    private static Sandbox WaveBattle<T>(string map, T options)
        where T : SkirmishRecord, new()
    {
        var battle = new Sandbox();
        battle.World.Data.Write(
            options is SkirmishRobDatas ? SkirmishRobDatas.FileName : SkirmishMutDatas.FileName,
            options
        );
        Battles.Begin(battle, map);
        battle.Step();
        return battle;
    }
}

/// <summary>The generated maps' wave opponent and their second placement, on the proving ground.</summary>
public sealed class GeneratedWaveMapTests
{
    [Fact]
    public void Counts_past_the_slots_are_bounded_and_each_money_centre_keeps_its_distance()
    {
        using var battle = Proving(
            new SkirmishMutDatas
            {
                mapNumSV = 22,
                isMoneyCSV = 12,
                isMoneyPerBSV = 5,
                isRadarSV = 9,
            }
        );
        battle.Run(1);

        var waves = battle.Scene.Require<EnemyCommanderVezM22>();
        Assert.Equal((10, 7), (waves.moneyFactoryNumberOnMap, waves.radarNumberOnMap));
        var centres = waves.moneyFactory.OfType<SceneObject>().ToList();
        Assert.Equal(10, centres.Count);
        Assert.All(
            centres.SelectMany((a, i) => centres.Skip(i + 1).Select(b => Vector3.Distance(a.Position, b.Position))),
            distance => Assert.True(distance >= 10)
        );
        Assert.Equal(EnemyCommanderVez22.StartMoney, battle.Scene.Require<BattleAccount>().penz);
    }

    [Fact]
    public void A_building_with_no_room_is_given_up_after_the_most_tries_and_named()
    {
        using var battle = Proving(new SkirmishMutDatas { mapNumSV = 22 });
        var placer = battle.Scene.Require<EnCommVezM22ai>();
        placer.placedBuildings.Add(battle.Scene.Add("Anchor"));

        Assert.Null(placer.PlaceBuilding(placer.moneyFactory, -28, 186, -16, 207, 10_000, 0.5f));
        Assert.Contains(battle.Entries, entry => entry.Message.Contains("left out"));
    }

    /// <summary>
    /// On the bridge the factory may stand across the river, some way past the bridge. On seed 73 the pair is hurt on
    /// the way, and must not give the factory up to go home to an escort it does not have yet; on seed 88 it stood at
    /// its post while the escort was shot at, as the nearest enemy stood in the river out of its reach.
    /// </summary>
    [Theory]
    [InlineData(73)]
    [InlineData(88)]
    public void The_test_player_holds_ten_waves_on_the_bridge_where_its_factory_stands_across_the_river(int seed)
    {
        const int Waves = 10;
        var (outcome, _, came) = AutoPlayer.PlayWaves("Robot15", seed, difficulty: 0, Waves);

        Assert.Equal(("timeout", Waves), (outcome, came));
    }

    /// <summary>
    /// On the stranded hill the pair may start with the second commander standing beside the first's way out, where no tap
    /// can send it aside: on seed 28 the first pushed into it for ninety seconds, backing off and planning the same way
    /// again, and reached its factory only with the fourth wave behind it.
    /// </summary>
    [Fact]
    public void The_test_player_drives_round_its_partner_that_stands_in_its_way()
    {
        const int Waves = 10;
        var (outcome, _, came) = AutoPlayer.PlayWaves("Robot07", seed: 28, difficulty: 0, Waves);

        Assert.Equal(("timeout", Waves), (outcome, came));
    }

    /// <summary>
    /// On the stranded hill the set-up may put no money centre within 120 m of the factory: on seed 7 a player who
    /// takes only those near by takes none, builds nothing after the start money and falls at the ninth wave.
    /// </summary>
    [Fact]
    public void The_test_player_on_the_stranded_hill_takes_the_nearest_money_centres_however_far_they_stand()
    {
        const int Waves = 10;
        var (outcome, _, came) = AutoPlayer.PlayWaves("Robot07", seed: 7, difficulty: 0, Waves);

        Assert.Equal(("timeout", Waves), (outcome, came));
    }

    private static Sandbox Proving(SkirmishMutDatas options)
    {
        var battle = new Sandbox();
        // The second placement finds no room on the proving ground for so many buildings, and says so.
        battle.AllowError("left out");
        battle.World.Data.Write(SkirmishMutDatas.FileName, options);
        battle.World.Enter(WaveShowcase.Address);
        battle.Step();
        return battle;
    }
}
