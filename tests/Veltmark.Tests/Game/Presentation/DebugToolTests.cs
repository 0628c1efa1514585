/*
 * Exercises small on-screen and debugging helpers, each in a bare sandbox: the log console, the
 * hidden debug switch, the static overlay, the blinking status line, the light switch and the
 * box-cast drawing. Each test builds just the objects its script refers to and then calls the
 * script's public methods directly, or lets sandbox time pass where the effect depends on it.
 */
using Veltmark.Dev;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Scenes.Workbench;
using static Veltmark.Scenes.Workbench.InGameLoggerSCR;

namespace Veltmark.Tests.Game.Presentation;

public sealed class DebugToolTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void The_console_keeps_the_newest_twenty_and_counts_every_entry_by_kind()
    {
        var host = sandbox.Scene.Add("Console");
        var console = host.Add(
            new InGameLoggerSCR
            {
                logText = host.AddChild("Text").Add<Label>(),
                logCounterText = host.AddChild("Count").Add<Label>(),
                logPanel = host,
            }
        );
        for (var i = 0; i < 21; i++)
            console.HandleLog($"line {i}", "", i % 3 == 0 ? LogType.Warning : LogType.Exception);
        console.HandleLog("broke", "", LogType.Error);

        Assert.Equal(20, console.logMessages.Count);
        // The newest entry stands first.
        Assert.StartsWith("<color=#FF0000>Error: broke", console.logMessages[0]);
        Assert.Contains("<color=#FFFFFF>Exception: line 20", console.logMessages[1]);
        Assert.DoesNotContain(console.logMessages, entry => entry.Contains("line 1\n"));
        // The counters ignore the limit of twenty: 1 + 7 + 14 = 22. Exceptions go into logCount,
        // not errorCount.
        Assert.Equal((1, 7, 14), (console.errorCount, console.warningCount, console.logCount));
    }

    [Fact]
    public void A_location_comes_from_the_first_stack_line_that_names_one()
    {
        const string trace = "Game.Update ()\nUnit.Hit () (at Assets/Unit.cs:42)\nWorld.Step () (at Assets/World.cs:7)";
        // The first stack line names no location and is passed over; the third does but comes too
        // late.
        Assert.Equal("\nAssets/Unit.cs:42", GetFileInfo(trace));
        // An opening marker without its closing bracket counts as no location.
        Assert.Equal("", GetFileInfo("no location (at "));
    }

    [Fact]
    public void The_hidden_switch_shows_its_object_at_the_eighth_press()
    {
        var debug = sandbox.Scene.Add("Debug", active: false);
        var turner = sandbox.Scene.Add("Switch").Add(new DebuggerTurnerSCR { debuggerGO = debug });
        for (var press = 0; press < 7; press++)
            turner.GombLenyomva();
        Assert.False(debug.Active);
        turner.GombLenyomva();
        Assert.True(debug.Active);
    }

    [Fact]
    public void Static_fades_in_in_real_time_during_a_pause_and_hides_itself_once_faded_out()
    {
        var root = sandbox.Scene.Add("Overlay");
        var images = Enumerable
            .Range(0, 5)
            .Select(i => root.AddChild($"Image{i}").Add(new Image { Color = Color.White.WithAlpha(0) }))
            .ToArray();
        var noise = root.AddChild("Noise")
            .Add(
                new TvNoiseSCR
                {
                    img = images[..4],
                    img5 = images[4],
                    atmenetesE = true,
                    idotlenVerzio = true,
                }
            );
        // Game time stands still, so the fade can only advance on real time, which idotlenVerzio
        // selects.
        sandbox.World.Time.Scale = 0;
        sandbox.Run(1.6f);
        Assert.True(noise.vegzettIN);
        Assert.Equal(1, images[4].Color.A);

        sandbox.World.Time.Scale = 1;
        noise.StartFadeOut();
        sandbox.Run(1.6f);
        // The fade-out hides the parent, not just the images, and must leave no delayed StartImg2
        // call waiting.
        Assert.Equal((true, false, false), (noise.vegzettOUT, root.Active, noise.IsPending(noise.StartImg2)));
    }

    [Fact]
    public void A_status_line_with_no_other_message_keeps_its_text()
    {
        var label = sandbox.Scene.Add("Status").Add(new Label { Text = "Stand by..." });
        var blinker = label.Object.Add(
            new TextBlinker
            {
                targetText = label,
                messages = ["Stand by..."],
                blinkDuration = 0.2f,
            }
        );
        // The only message is the text already shown, so there is nothing to change to and the
        // label must not go blank.
        sandbox.Run(2);
        Assert.Equal("Stand by...", label.Text);

        blinker.messages = ["Stand by...", "Stabilizing systems..."];
        // The current text is left out of the choice, so just one candidate remains and the result
        // is certain.
        blinker.ChangeText();
        Assert.Equal("Stabilizing systems...", label.Text);
    }

    [Fact]
    public void The_light_switch_goes_round_main_light_off_lamps_off_and_lamps_on()
    {
        var main = sandbox.Scene.Add("Main");
        var lamp = sandbox.Scene.Add("Lamp").Add<Light>();
        lamp.Object.Tag = LightSwitchScript.LampTag;
        var button = sandbox.Scene.Add("Switch").Add(new LightSwitchScript { Fofeny1 = main });
        sandbox.Step();
        var seen = new List<(bool, bool)>();
        for (var press = 0; press < 3; press++)
        {
            button.KapcsoljFenyt();
            seen.Add((main.Active, lamp.Enabled));
        }

        // After each press one of the two lights is on, and the third press repeats the first, so
        // the cycle has two states.
        Assert.Equal([(false, true), (true, false), (false, true)], seen);
    }

    [Fact]
    public void A_sweep_with_no_direction_draws_its_end_box_on_its_start_box()
    {
        var box = new boxCastDebugScript.Box(new(1, 2, 3), new(1, 1, 1));
        // The second argument holds half extents: from the centre (1, 2, 3), left and bottom
        // subtract 1 while back adds 1 to Z.
        Assert.Equal(new Vector3(0, 1, 4), box.backBottomLeft);
        // A zero direction cannot be normalised, so the distance of 5 has no effect and the origin
        // comes back.
        Assert.Equal(new Vector3(1, 2, 3), boxCastDebugScript.CastCenterOnCollision(new(1, 2, 3), Vector3.Zero, 5));
        Assert.Equal(
            "/saves/screen_1536x1024_2030-06-15_12-00-00.png",
            HiResScreenShots.ScreenShotName("", 1536, 1024, new(2030, 6, 15, 12, 0, 0))
        );
    }
}
