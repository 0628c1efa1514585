/*
 * Checks delayed calls, repetitions and routines that belong to a component: when they come, in
 * which order, and what ends them. The Host component owns them, and Tick, Again and the Note
 * routine write into a diary when their turn comes. Game time runs at 60 steps a second, which
 * ties each delay to an exact step.
 */
using System.Runtime.CompilerServices;

namespace Veltmark.Tests.Engine.Objects;

public sealed class SchedulingTests : IDisposable
{
    private readonly Sandbox game = new(new() { Catalog = new() });
    private readonly Diary diary = [];
    private readonly Host host;

    public SchedulingTests() => host = game.Scene.Add("host").Add<Host>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(300, 18000)]
    public void A_call_comes_in_the_step_in_which_it_is_due_even_on_an_inactive_object(float delay, int step)
    {
        host.Object.Active = false;
        host.After(delay, Tick);

        game.RunUntil(() => diary.Count > 0, 400);

        // A delay of 0.1 is due in step 0.1 * 60 = 6 and one of 300 in step 18000; zero and
        // negative delays come in the first step.
        Assert.Equal(step, game.World.Time.Frame);
    }

    [Fact]
    public void Calls_stack_in_order_and_are_cancelled_by_method()
    {
        host.After(0.5f, () => diary.Add("first"));
        host.After(0.5f, Tick);
        host.After(0.5f, Tick);
        host.Every(0.4f, Again);
        game.Run(0.5f);
        // The first tick still sees the second one pending, and the second sees none. Again sees
        // itself pending because it repeats.
        Assert.Equal("again True, first, tick True, tick False", diary.Read());

        host.Cancel(Again);
        game.Run(1);

        Assert.Empty(diary);
    }

    [Fact]
    public void A_repetition_never_catches_up_and_ends_with_its_component()
    {
        // The interval is far shorter than a step, yet one call comes per step. The second call
        // falls in the step at whose end the destroyed host is removed.
        host.Every(0.001f, Tick);
        game.Step();
        host.Destroy();
        game.Run(1);

        Assert.Equal(2, diary.Count);
    }

    [Fact]
    public void A_pause_stops_calls_and_game_time_waits_only()
    {
        game.World.Time.Scale = 0;
        host.After(0, Tick);
        host.Run(Note("game", Wait.Seconds(0.1f)));
        host.Run(Note("real", Wait.RealSeconds(0.1f)));
        host.Run(Note("frame", Wait.Frame));
        game.Run(1);
        Assert.Equal("frame, real", diary.Read());

        game.World.Time.Scale = 1;
        game.Run(1);

        Assert.Equal("tick False, game", diary.Read());
    }

    [Fact]
    public void Routines_nest_and_end_when_their_host_is_switched_off()
    {
        host.Run(Note("outer", Wait.For(Note("inner", Wait.Frame))));
        var stopped = host.Run(Note("stopped", Wait.Frame));
        host.Run(Note("late", Wait.Seconds(1)));
        stopped.Stop();
        game.Step();
        host.Object.Active = false;
        // Switching the host on again must not revive the routine that was still waiting.
        host.Object.Active = true;
        game.Run(2);

        Assert.Equal("inner, outer", diary.Read());
    }

    [Fact]
    public void A_scene_that_is_left_is_not_kept_alive_by_its_calls_and_routines()
    {
        game.World.Catalog.AddScene("elsewhere", _ => { });
        var left = SleeperInALeftScene();

        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(left.IsAlive);
    }

    /// <summary>
    /// Without inlining, the local reference to the sleeper ends with this method and cannot keep
    /// it alive in the caller during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SleeperInALeftScene()
    {
        var sleeper = game.Scene.Add("sleeper").Add<Host>();
        sleeper.After(600, sleeper.Object.Destroy);
        sleeper.Every(600, sleeper.Object.Destroy);
        sleeper.Run(Note("wakes", Wait.Seconds(600)));
        game.Step();
        game.World.Enter("elsewhere");
        game.Step();
        return new(sleeper);
    }

    private void Tick() => diary.Add($"tick {host.IsPending(Tick)}");

    private void Again() => diary.Add($"again {host.IsPending(Again)}");

    private IEnumerable<Wait> Note(string text, Wait after)
    {
        yield return after;
        diary.Add(text);
    }

    private sealed class Host : Component;
}
