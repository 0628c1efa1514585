/*
 * Checks the rules of the screens around the battles: results, briefing, loading, level and
 * mission selection, the campaign map and the start of a new campaign. Tests of a screen write the
 * files it reads, enter its scene through Enter, call a component and look at its fields, the
 * stored files or the scene that follows. The files must be written before the scene is entered.
 * Rules that need no scene are called directly as static functions, and the sandbox is new for
 * each test.
 */
using Veltmark.Game;
using Veltmark.Game.Content;
using Veltmark.Game.Flow;
using Veltmark.Game.Tutorial;
using Veltmark.Scenes.Screens.Menus;

namespace Veltmark.Tests.Game.Flow;

public sealed class MenuRulesTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The rows fall into bands. Targets of 3 and 4 give the target divided by 0.3, so 4 gives
    /// 13.3333. Targets of 5, 45 and 70 give a flat 17. Above 70 both rows give the target less 63,
    /// so the rate drops to 8 at 71 and reaches 107 at 170. A target of 0 has rate 0.
    /// </summary>
    [Theory]
    [InlineData(0, 45, 17)]
    [InlineData(0, 3, 10)]
    [InlineData(0, 70, 17)]
    [InlineData(0, 71, 8)]
    [InlineData(0, 170, 107)]
    [InlineData(1, 4, 13.333333f)]
    [InlineData(1, 5, 17)]
    [InlineData(2, 0, 0)]
    public void A_tube_counts_at_a_rate_set_by_its_target(int tube, float target, float rate) =>
        Assert.Equal(rate, MissionCompletedSceneSCR.RateFor(tube, target), precision: 4);

    [Fact]
    public void A_skipped_count_still_reaches_its_target_when_the_next_tube_has_nothing_to_count()
    {
        // Only the first tube has something to count, so the skip has to get past two tubes whose
        // target is 0. The time of 3725 seconds is 62 minutes and 5 seconds, and it shows as 62:05
        // because minutes do not roll over into hours.
        Write(
            new()
            {
                hanyasPalyaEE = "5",
                melyikCsapatEE = "ROB",
                missionTimeEE = 3725,
                collectedXPEE = 45,
            }
        );
        var results = Enter(SceneAddresses.Results).Require<MissionCompletedSceneSCR>();
        // The skip comes 4.6 seconds in, and the 12 seconds after it give the screen time to
        // finish.
        sandbox.Run(4.6f);
        results.NeVardMegAVeget();
        sandbox.Run(12);

        Assert.Equal("62:05", results.gameTimeText.Text);
        Assert.Equal([45, 0, 0], results.valosCountNum);
    }

    /// <summary>
    /// An objective that was met is framed by sprites. A missed bonus objective is still listed in
    /// plain text, while a missed secret one leaves no row at all.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "", "")]
    [InlineData(1, true, false, "<sprite index=0>Spare the bridge<sprite index=0>\n", "")]
    [InlineData(1, false, true, "Spare the bridge\n", "<sprite index=0>Find the truck <sprite index=0>\n")]
    public void The_objectives_list_only_what_the_map_has_and_leaves_no_placeholder(
        int count,
        bool bonusMet,
        bool secretMet,
        string bonusRows,
        string secretRows
    )
    {
        // The texts are filled in even when the count is 0, so the empty rows show that the count
        // decides what is listed, not the presence of a text.
        Write(
            new()
            {
                hanyasPalyaEE = "2",
                melyikCsapatEE = "ROB",
                missionTimeEE = 60,
                osszBonusObjNumPalyanEE = count,
                bonusObjEE = [bonusMet, false, false, false, false],
                bonusObjStrEE = ["Spare the bridge", null, null, null, null],
                osszSecretObjNumPalyanEE = count,
                secretObjEE = [secretMet, false, false],
                secretObjStrEE = ["Find the truck", null, null],
            }
        );
        var results = Enter(SceneAddresses.Results).Require<MissionCompletedSceneSCR>();
        sandbox.Run(30);

        Assert.Equal((bonusRows, secretRows), (results.bonusObjText.Text, results.secretObjText.Text));
        // A map without objectives shows no objectives card at all.
        Assert.Equal(count > 0, results.missionOnly[0].Object.IsActive);
        Assert.Equal(count > 0, results.bonusGroup!.Object.IsActive && results.secretGroup!.Object.IsActive);
    }

    /// <summary>A wave battle always ends by falling: its results must not call it accomplished once the title has typed.</summary>
    [Fact]
    public void A_wave_battle_s_results_keep_its_verdict_as_their_title_after_it_has_typed_itself()
    {
        const string Verdict = "Held 2:07 against 12 waves";
        Write(new() { hanyasPalyaEE = "5", melyikCsapatEE = "ROB" });
        // The skirmish result lives on the world, not in the hand-over file, and has to be kept
        // before the results scene is entered. Its 127 seconds are the 2:07 of the verdict.
        sandbox.World.Shared<SkirmishResults>().Keep(new(127, 5, 300, 3, Verdict));

        var results = Enter(SceneAddresses.Results).Require<MissionCompletedSceneSCR>();
        // Eight seconds let the title finish typing, which is when the verdict could be
        // overwritten.
        sandbox.Run(8);

        Assert.Equal((Verdict, true), (results.titles[0].ideIrjaKi.Text, results.CameFromSkirmish));
    }

    /// <summary>
    /// With a mission time of 0 the way leads to the start scene whatever the index. With a time
    /// above 0 the index decides: 21 goes to the transition, 5 to the commander upgrade and 25 to
    /// the start.
    /// </summary>
    [Theory]
    [InlineData("21", 100, SceneAddresses.Transition)]
    [InlineData("5", 100, SceneAddresses.CommanderUpgrade)]
    [InlineData("25", 100, SceneAddresses.Start)]
    [InlineData("5", 0, SceneAddresses.Start)]
    [InlineData("21", 0, SceneAddresses.Start)]
    public void Continue_after_the_results_leads_on_by_the_map_that_was_won(string index, float time, string next)
    {
        Write(
            new()
            {
                hanyasPalyaEE = index,
                melyikCsapatEE = "ROB",
                missionTimeEE = time,
            }
        );
        var results = Enter(SceneAddresses.Results).Require<MissionCompletedSceneSCR>();
        sandbox.Step();
        results.MehetTovabb();

        Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == next, 2));
    }

    /// <summary>
    /// Index 21 holds the closing text, so it offers no start button and no briefing note. Index 20
    /// is still a mission and shows both.
    /// </summary>
    [Theory]
    [InlineData("21", false)]
    [InlineData("20", true)]
    public void The_closing_text_is_not_offered_as_a_mission_to_load_nor_called_a_briefing(string index, bool mission)
    {
        Write(new() { hanyasPalyaEE = index, melyikCsapatEE = "MUT" });
        var briefing = Enter(SceneAddresses.Transition).Require<PalyaAtvezetoSCR>();

        briefing.SzovegekMegadasa();

        Assert.Equal((mission, mission), (briefing.loadStartGomb.Active, briefing.briefingNote!.Active));
    }

    [Fact]
    public void A_scene_that_cannot_be_had_is_recorded_and_the_menu_returns_even_when_the_game_is_paused()
    {
        var loader = Enter(SceneAddresses.Start).Require<LevelLoader>();
        // The menu the loader returns to has the same name as the one it started from, so only the
        // instance can tell the two apart.
        var menu = sandbox.Scene;
        // With the time scale at 0, a wait measured in scaled time would never end and the menu
        // would not come back.
        sandbox.World.Time.Scale = 0;
        loader.LoadLevel("Robot33");
        sandbox.Run(1);

        Assert.Equal(LevelLoader.CheckFailed, loader.progressText.Text);
        Assert.Equal("Robot33", sandbox.World.Data.ReadText(MissingFileCreator.FileName));
        Assert.True(sandbox.RunUntil(() => sandbox.Scene != menu && sandbox.Scene.Name == SceneAddresses.Start, 5));
    }

    [Fact]
    public void Marking_a_map_rewrites_the_whole_list_and_a_damaged_list_counts_as_empty()
    {
        // The damaged file must neither stop the marking nor survive it: after the calls the file
        // can be read and holds only the new wins.
        sandbox.World.Data.WriteText(WholeMAPlist.FileName, "damaged");
        var list = Enter(SceneAddresses.LevelSelect).Require<PalyaManagerSCR>();

        list.PalyaSikerult("MUT", 5);
        // An empty side counts as the machine side, so map 2 ends up in rob. The call after it,
        // with map 23, leaves no mark.
        list.PalyaSikerult("", 2);
        list.PalyaSikerult("MUT", 23);

        var stored = sandbox.World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName)!;
        Assert.Equal([5], Won(stored.mut));
        Assert.Equal([2], Won(stored.rob));
    }

    [Fact]
    public void The_level_select_opens_exactly_the_won_maps_of_each_side()
    {
        var won = new WholeMAPlist();
        // The flag arrays are indexed by map number, so slot 22 is map 22. The button arrays start
        // at map 1, and the local Open helper adds that one back.
        won.mut[22] = won.rob[3] = 1;
        sandbox.World.Data.Write(WholeMAPlist.FileName, won);
        var select = Enter(SceneAddresses.LevelSelect).Require<PalyaValasztoSceneSCR>();
        sandbox.Step();

        Assert.Equal([22], Open(select.mutBtn));
        Assert.Equal([3], Open(select.robBtn));
        Assert.False(select.continueBTN.Interactable);
    }

    /// <summary>
    /// Mission 1 is open even when nothing is won. Beyond the won missions only the first gap after
    /// a won one opens: with 3 won that is 4, and with 1, 2, 3 and 5 won it is again 4 and not also
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1 })]
    [InlineData(new[] { 3 }, new[] { 1, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 5 }, new[] { 1, 2, 3, 4, 5 })]
    public void The_selector_opens_won_missions_and_the_first_gap(int[] won, int[] open)
    {
        // Without wins no file is written, so the first row also covers a missing list.
        if (won.Length > 0)
        {
            var list = new WholeMAPlist();
            foreach (var number in won)
                list.rob[number] = 1;
            sandbox.World.Data.Write(WholeMAPlist.FileName, list);
        }

        var selector = Enter(SceneAddresses.Start).Require<MissionSelectorSCR>();
        selector.MapListBetoltes();

        Assert.Equal(open, Won(selector.rob));
        Assert.Equal([1], Won(selector.mut));
    }

    /// <summary>
    /// The second value is the last mission won, with 0 for a campaign just begun. The order of the
    /// choices counts, as the sequences are compared item by item.
    /// </summary>
    [Theory]
    [InlineData(Side.Bio, 4, new[] { 5, 6 })]
    [InlineData(Side.Bio, 21, new[] { 22 })]
    [InlineData(Side.Machine, 12, new[] { 13, 14, 15 })]
    [InlineData(Side.Machine, 0, new[] { 1 })]
    public void The_campaign_map_offers_the_missions_that_follow(Side side, int wonLast, int[] next) =>
        Assert.Equal(next, CampaignBranches.Of(side)[wonLast].Choices.Select(choice => choice.Next));

    [Theory]
    [InlineData(Side.Bio, 0)]
    [InlineData(Side.Bio, 9)]
    [InlineData(Side.Machine, 15)]
    [InlineData(Side.Machine, 22)]
    public void The_campaign_map_draws_one_route_to_each_mission_and_none_out_of_a_mission_not_yet_won(
        Side side,
        int wonLast
    )
    {
        var places = CampaignPictures.Places(side);
        var routes = CampaignPictures.Routes(side, wonLast);

        // As many distinct targets as routes means that no mission is reached by two of them.
        Assert.Equal(routes.Count, routes.Select(route => route.To).Distinct().Count());
        // A route must start at the place of a mission numbered no higher than the last one won.
        Assert.All(routes, route =>
            Assert.Contains(places, place => place.Value == route.From && place.Key <= wonLast)
        );
        Assert.Equal(wonLast == 0, routes.Count == 0);
    }

    [Theory]
    [InlineData(Side.Machine)]
    [InlineData(Side.Bio)]
    public void A_mission_s_button_stands_on_its_mark_after_each_mission_that_leads_to_it(Side side)
    {
        var places = CampaignPictures.Places(side);

        // Button positions and map marks are held separately, so moving one without the other
        // fails here.
        Assert.All(CampaignBranches.Of(side).SelectMany(branch => branch.Choices), choice =>
            Assert.Equal(places[choice.Next], choice.At)
        );
    }

    /// <summary>
    /// The mission alone does not decide: for the bio side mission 21 opens the vehicle scene from
    /// button 2 but not from button 1.
    /// </summary>
    [Theory]
    [InlineData(Side.Machine, 3, 15, true)]
    [InlineData(Side.Machine, 1, 13, false)]
    [InlineData(Side.Bio, 2, 21, true)]
    [InlineData(Side.Bio, 1, 21, false)]
    public void Some_choices_open_the_vehicle_scene_first(Side side, int button, int next, bool opens) =>
        Assert.Equal(opens, CampaignBranches.OpensVehicles(side, button, next));

    /// <summary>
    /// Mission 8 outranks 7, so with both won picture 8 is shown. With neither won it is picture 6.
    /// </summary>
    [Theory]
    [InlineData(false, false, 6)]
    [InlineData(false, true, 7)]
    [InlineData(true, true, 8)]
    public void The_standing_so_far_shows_the_first_won_detour(bool wonEight, bool wonSeven, int picture) =>
        Assert.Equal(
            picture,
            CampaignBranches.Of(Side.Machine)[9].PictureOf(number => number == 8 ? wonEight : number == 7 && wonSeven)
        );

    [Theory]
    [InlineData(false, false, SceneAddresses.FirstTutorial)]
    [InlineData(true, false, "reminder")]
    [InlineData(true, true, SceneAddresses.CampaignMap)]
    public void A_new_campaign_waits_for_the_tutorial_to_be_done(bool started, bool completed, string next)
    {
        sandbox.World.Data.Write(FirstOpen.FileName, new FirstOpen { firstOpenMegvolt = started });
        // A missing completion file stands for a tutorial not yet done.
        if (completed)
            sandbox.World.Data.Write(TtrCompl.FileName, new TtrCompl { isTutorialCompleted = true });
        var choice = Enter(SceneAddresses.Start).Require<ChooseTeamSCR>();

        choice.TutorialChkMut();
        sandbox.Run(0.5f);

        // The reminder is a panel in the start scene, not a scene of its own, so it is checked by
        // the panel being active.
        if (next == "reminder")
            Assert.True(choice.feedBackPanelMut.Active);
        else if (completed)
        {
            Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == next, 2));
            // A new campaign hands over index 0, the first map.
            Assert.Equal("0", sandbox.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)!.hanyasPalyaEE);
        }
        else
            Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == next, 8));
    }

    /// <summary>
    /// The extra step after entering lets the scene run once before a test touches its components.
    /// </summary>
    private Scene Enter(string address)
    {
        sandbox.World.Enter(address);
        sandbox.Step();
        return sandbox.Scene;
    }

    private void Write(BetweenScenes record) => sandbox.World.Data.Write(BetweenScenes.FileName, record);

    /// <summary>
    /// Gives the slots set to 1, which are map numbers because the flags are indexed by them.
    /// </summary>
    private static int[] Won(int[] flags) => [.. Enumerable.Range(0, flags.Length).Where(i => flags[i] == 1)];

    /// <summary>
    /// Turns button positions into map numbers: the first button stands for map 1.
    /// </summary>
    private static int[] Open(Button[] buttons) =>
        [.. Enumerable.Range(1, buttons.Length).Where(number => buttons[number - 1].Interactable)];
}
