/*
 * Tests the three-line event feed and what hangs on it: weapon kill counts, taps that send the
 * command view to an event, and place bookmarks. EsemenyTortent is the entry point; it takes the
 * text, the place and the weapon, and game rules such as income and damage reach it too. Taps and
 * bookmarks both set a target on SmoothMoveRTScam, which moves the rig and uses felado to remember
 * who asked. CommandView supplies the mover and glide that those tests share with the feed.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Scenes.Battle;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Presentation;

public sealed class EventFeedTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private EventFeedbackSCR Feed => game.Scene.Require<EventFeedbackSCR>();

    /// <summary>
    /// Newest first; an unused line is an empty string.
    /// </summary>
    private string[] Lines => [Feed.feedbackText1.Text, Feed.feedbackText2.Text, Feed.feedbackText3.Text];

    [Fact]
    public void Lines_roll_down_and_only_a_repeat_of_the_newest_is_dropped()
    {
        var feed = Feed;
        feed.EsemenyTortent("Money income", Vector3.Zero, "");
        Assert.Equal(["Money income", "", ""], Lines);

        feed.EsemenyTortent("Money income", Vector3.Zero, "");
        feed.EsemenyTortent("Unit under attack", new(1, 0, 1), "");
        // Same text but another place, so it is no repeat and gets its own line.
        feed.EsemenyTortent("Unit under attack", new(2, 0, 1), "");
        Assert.Equal(["Unit under attack", "Unit under attack", "Money income"], Lines);

        // This text still stands in the third line, but the comparison is with the newest only, so
        // it is added again.
        feed.EsemenyTortent("Money income", Vector3.Zero, "");
        feed.EsemenyTortent("Unit lost", Vector3.Zero, "");
        Assert.Equal(["Unit lost", "Money income", "Unit under attack"], Lines);
    }

    [Fact]
    public void What_the_rules_raise_reaches_the_feed()
    {
        game.Run(0.5f);
        game.Scene.Require<BattleAccount>().MoneyCH(10);
        Assert.Equal("Money income", Lines[0]);

        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        commander.Require<Root3>().TakeDamage(1, DamageKinds.Bullet, null);
        // The hit on a commander has its own wording and pushes the income down a line.
        Assert.Equal(("Commander under attack", "Money income"), (Lines[0], Lines[1]));
    }

    [Fact]
    public void A_save_is_told_and_a_restored_battle_tells_of_the_money_it_brings_back()
    {
        const string map = "Mutant000001";
        using var battle = Battles.Open(map);
        battle.Run(0.5f);
        Battles.SaveForLoad(battle, "Feed");
        Assert.Equal(SaveGameScript.SavingNotice, battle.Scene.Require<EventFeedbackSCR>().feedbackText1.Text);

        // The save is loaded into a restarted battle, where the returning money passes through the
        // same income event as earned money.
        battle.Restart();
        Battles.Begin(battle, map);
        Assert.Equal("Money income", battle.Scene.Require<EventFeedbackSCR>().feedbackText1.Text);
    }

    [Fact]
    public void Weapon_kills_count_even_when_their_line_is_dropped_and_other_weapons_count_nothing()
    {
        var achievements = game.Scene.Add("Achievements").Add<AchievementCheckerOnMAP>();
        var feed = Feed;
        feed.achiCHKonMAP = achievements;
        // All eight share text and place, so seven lines are dropped, yet counting happens
        // regardless. Bullet and Rocket have no counter here, and "flame" shows that the match is
        // case-sensitive: Flame ends at 2, not 3.
        foreach (var weapon in (string[])["Flame", "Flame", "Bullet", "Rocket", "Mine", "EMP", "Pistol", "flame"])
            feed.EsemenyTortent("Destroyed an enemy", Vector3.One, weapon);

        Assert.Equal(
            (2, 1, 1, 1),
            (
                achievements.killsWithFlameAll,
                achievements.killsWithMineAll,
                achievements.killsWithEMPAll,
                achievements.killsWithPistolAll
            )
        );
        Assert.Equal(["Destroyed an enemy", "", ""], Lines);
    }

    [Fact]
    public void A_tap_on_a_line_opens_the_command_view_and_glides_to_that_line_s_event()
    {
        var (mover, glide) = CommandView();
        Feed.EsemenyTortent("Building ready", new(40, 0, 12), "");
        Feed.EsemenyTortent("Unit ready", new(-5, 0, 30), "");

        // The second line holds the older event, so the target must be (40, 0, 12) and not the
        // newest place.
        Click(Feed.feedbackText2);
        Assert.True(mover.rtsModAktiv);
        Assert.Equal(
            (new Vector3(40, 0, 12), SmoothMoveRTScam.GoToCaller, true),
            (glide.targetPosition, glide.felado, glide.Enabled)
        );

        // Nothing has been written to the third line, and its place is still zero.
        Click(Feed.feedbackText3);
        Assert.Equal(Vector3.Zero, glide.targetPosition);
    }

    [Fact]
    public void Bookmarks_keep_the_rig_s_place_and_glide_back_to_it_without_switching_views()
    {
        var (mover, glide) = CommandView();
        mover.rtsCamTarto.Position = new(7, 0, 9);
        Feed.SavePlaceRTS2();
        // Moves the rig away so that the later return can only come from the bookmark.
        mover.rtsCamTarto.Position = Vector3.Zero;

        Feed.LoadPlace2();
        // Bookmark 2 marks its glide with 12 in felado, which keeps it apart from GoToCaller, and
        // leaves the view mode alone.
        Assert.Equal((new Vector3(7, 0, 9), 12, false), (glide.targetPosition, glide.felado, mover.rtsModAktiv));
        // Called directly in place of the glide's arrival; it puts the rig on the stored place.
        Feed.LoadPlace2Ready();
        Assert.Equal(new Vector3(7, 0, 9), mover.rtsCamTarto.Position);

        // This bookmark was never saved and so holds the zero vector.
        Feed.LoadPlace3();
        Assert.Equal(Vector3.Zero, glide.targetPosition);
    }

    [Theory]
    [InlineData(30, 12)]
    [InlineData(120, 140)]
    public void Glides_to_an_event_and_to_a_bookmark_arrive_on_the_spot_even_far_from_the_origin(float x, float z)
    {
        game.Run(2);
        var (mover, glide) = CommandView();
        var place = new Vector3(x, 0, z);
        Feed.EsemenyTortent("Unit ready", place, "");
        Click(Feed.feedbackText1);
        game.Run(6);
        // The comparison is exact, so the glide has to end on the target itself, not merely close
        // to it. Arrival also clears felado and disables the component.
        Assert.Equal(
            (place, SmoothMoveRTScam.NoCaller, false),
            (mover.rtsCamTarto.Position, glide.felado, glide.Enabled)
        );

        Feed.SavePlaceRTS1();
        mover.rtsCamTarto.Position = place + new Vector3(-20, 0, 10);
        Feed.LoadPlace1();
        game.Run(6);
        Assert.Equal(
            (place, SmoothMoveRTScam.NoCaller, false),
            (mover.rtsCamTarto.Position, glide.felado, glide.Enabled)
        );
    }

    [Fact]
    public void The_bookmark_toggle_switches_between_going_and_saving()
    {
        var row = game.Scene.Find("/Canvas")!.Child(PresentationHud.BookmarksName);
        var toggle = row.Require<Veltmark.Game.Presentation.Utilities.SavePlacesToggleSCR>();
        toggle.ToggleLSfunct();
        // In saving mode the load buttons give way to the save buttons and the position marker
        // shows.
        Assert.Equal(
            ("Cancel", false, true, true),
            (toggle.mainBTNtext.Text, toggle.ldBTN1.Active, toggle.svBTN1.Active, toggle.pozicioJelolo.Active)
        );

        toggle.ToggleLSfunct();
        Assert.Equal(
            ("<size='25'>Save</size><br>Place", true, false, false),
            (toggle.mainBTNtext.Text, toggle.ldBTN1.Active, toggle.svBTN1.Active, toggle.pozicioJelolo.Active)
        );
    }

    private (CameraMover Mover, SmoothMoveRTScam Glide) CommandView()
    {
        // Uses the scene's own mover when it already has a glide. Otherwise a rig is built, with
        // the glide disabled so that a test can see it being started.
        if (Feed.cameraMoverSCR is { smoothRTSmoverSCR: { } existing } ready)
            return (ready, existing);

        var rig = game.Scene.Add("Rig");
        var glide = rig.Add<SmoothMoveRTScam>();
        glide.Enabled = false;
        var mover = game.Scene.Add("Mover").Add(new CameraMover { rtsCamTarto = rig, smoothRTSmoverSCR = glide });
        (Feed.cameraMoverSCR, Feed.smoothRTSmoverSCR) = (mover, glide);
        return (mover, glide);
    }

    /// <summary>
    /// The button sits on the label's object or above it, so the click is sent there.
    /// </summary>
    private static void Click(Label line) => line.Object.GetInParents<Button>()!.Click();
}
