/*
 * Feeds pointer and button events to a sandbox, by hand or through script lines, and checks which
 * widget or world object gets the click. Input is taken in step by step, so a press and its
 * release are seen in separate steps even if they were fed together. Play makes a new Script for
 * each call, but the pointer's place and the button's state live in the game and carry over from
 * one call to the next.
 */
using Veltmark.Dev;
using Veltmark.Dev.Scripts;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Tests.Engine.Interface;

public sealed class PointerTests : IDisposable
{
    private readonly Sandbox game = new();

    private InputState Input => game.World.Input;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_between_two_steps_is_seen_where_it_happened()
    {
        Input.FeedPointer(new(10, 10));
        Input.FeedButton(down: true);
        Input.FeedButton(down: false);
        // This move comes after the release, so neither of the two steps may report it: both must
        // still see X at 10.
        Input.FeedPointer(new(500, 500));

        game.Step();
        Assert.Equal((true, true, false, 10f), (Input.ButtonDown, Input.ButtonHeld, Input.ButtonUp, Input.Pointer.X));
        game.Step();
        Assert.Equal((false, false, true, 10f), (Input.ButtonDown, Input.ButtonHeld, Input.ButtonUp, Input.Pointer.X));
    }

    [Fact]
    public void A_widget_keeps_the_pointer_until_the_release_and_is_clicked_only_under_it()
    {
        var clicks = 0;
        game.Scene.Canvas().Button("Go", () => clicks++).At(Align.BottomLeft);

        Play("pointer 10 10\nbutton down\npointer 600 400\nbutton up");
        // The release has been played, yet the button keeps the pointer until the next step.
        Assert.True(game.World.Interface.IsPointerOver);
        game.Step();

        Assert.False(game.World.Interface.IsPointerOver);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.5f, 1)]
    public void A_panel_that_opens_by_itself_takes_no_press_for_a_moment(float after, int expected)
    {
        var clicks = 0;
        var panel = game.Scene.Canvas().Panel("Ended").Stretched();
        panel.Object.Add<PressHoldOff>();
        panel.Button("Restart", () => clicks++).At(Align.BottomLeft);
        panel.Object.Active = false;
        // This click falls where the button will appear while the panel is still inactive; it must
        // not count, then or later.
        Play("pointer 10 10\nbutton down\nbutton up");

        panel.Object.Active = true;
        game.World.Run(after);
        Play("button down\nbutton up");

        Assert.Equal(expected, clicks);
        // Even while it refuses presses, the panel keeps the pointer from the world behind it.
        Assert.True(game.World.Interface.IsPointerOver);
    }

    [Fact]
    public void What_a_cover_leaves_under_a_resting_pointer_takes_no_press_for_a_moment()
    {
        var loads = 0;
        var briefing = game.Scene.Canvas();
        briefing.Object.Add<PressHoldOff>();
        briefing.Button("Load", () => loads++).At(Align.BottomLeft);
        var flight = game.Scene.Canvas("Flight", order: 1);
        flight.Button("Skip", () => flight.Object.Destroy()).At(Align.BottomLeft);
        // This outlasts the briefing's own hold-off after opening, so a refusal further on can
        // only come from the cover's going.
        game.World.Run(1);

        // The first click destroys the cover. The second lands on Load in the same place, within
        // the hold-off.
        Play("pointer 10 10\nbutton down\nbutton up\nbutton down\nbutton up");
        Assert.Equal((0, false), (loads, flight.Object.IsActive));
        game.World.Run(InterfaceSystem.HoldOff);
        Play("button down\nbutton up");

        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_press_held_on_the_world_leaves_it_when_a_panel_opens_over_it_and_presses_nothing_there()
    {
        var clicks = 0;
        var restart = game.Scene.Canvas().Button("Restart", () => clicks++).At(Align.BottomLeft);
        restart.Object.Active = false;
        // The press begins with no widget under the pointer, so Restart, shown later, never
        // received it and must not take the release as a click.
        Play("pointer 10 10\nbutton down");
        Assert.False(game.World.Interface.IsPointerOver);

        restart.Object.Active = true;
        game.World.Run(1);
        Assert.True(game.World.Interface.IsPointerOver);
        Play("button up");

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("click Disabled", "not interactable")]
    [InlineData("click \"Mission 20\"", "reach")]
    [InlineData("click /Dialogs/Leave/Sheet/Row/Stay", "hidden")]
    [InlineData("click \"Open dialog\"\nclick Bloom", "covered by /Dialogs/Leave")]
    public void A_script_cannot_click_what_a_player_could_not(string lines, string reason)
    {
        // The scene is loaded outside the assertion, so the failure has to come from the lines
        // under test.
        Play("scene debug/widgets");

        Assert.Contains(reason, Assert.Throws<DevFailure>(() => Play(lines)).Message);
    }

    [Fact]
    public void A_click_on_a_part_reaches_its_owner_unless_it_is_covered_or_used_up()
    {
        game.Scene.Add("Camera").Add<Camera>();
        var tank = game.Scene.Add("Tank", new(0, 0, 10)).Add<Target>();
        // The collider sits on a child and the clickable component on its parent, so the hit has
        // to be passed up.
        tank.Object.AddChild("Hull").Add<BoxCollider>();

        Play("click-on Tank\nbutton down");
        // Only the click made by click-on counts. This press is used up before its release, the
        // next is released away from the tank, and the last falls on the cover.
        Input.UsePress();
        Play("button up\nbutton down\npointer 10 10\nbutton up");
        game.Scene.Canvas().Panel("Cover");
        Play("pointer 640 360\nbutton down\nbutton up");

        Assert.Equal(1, tank.Clicks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_goes_through_an_open_framework_to_what_stands_behind_but_not_through_a_solid(
        bool open,
        int clicks
    )
    {
        game.Scene.Add("Camera").Add<Camera>();
        var tank = game.Scene.Add("Tank", new(0, 0, 10)).Add<Target>();
        tank.Object.AddChild("Hull").Add<BoxCollider>();
        // The pylon stands half way between the camera and the tank, so the click's ray meets it
        // first.
        game.Scene.Add("Pylon", new(0, 0, 5)).Add(new BoxCollider { Size = new(3), LetsClicksThrough = open });

        Play("click-on Tank");

        Assert.Equal(clicks, tank.Clicks);
    }

    [Fact]
    public void Resting_and_hovering_allocate_nothing()
    {
        // Both places are visited beforehand, so that what is made once, on a first hover, is not
        // counted below.
        Play("scene debug/widgets\npointer 600 560\npointer 601 500\npointer 600 560");

        // The counter covers this thread alone. The measured part feeds input directly, since
        // running a script would allocate by itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.World.Run(1);
        Input.FeedPointer(new(601, 500));
        game.World.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Play(string lines) => new Script(game, TextWriter.Null).Play(lines);

    private sealed class Target : Component, IClickable
    {
        public int Clicks { get; private set; }

        public void OnClicked() => Clicks++;
    }
}
