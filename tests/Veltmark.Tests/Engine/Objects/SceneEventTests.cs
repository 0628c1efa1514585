/*
 * Checks who hears an event raised on a scene, in which order, and from when until when. Each
 * listener is owned by a component and ends with it. The handlers write into heard, so one
 * comparison of that list covers order, omissions and repeats alike.
 */
namespace Veltmark.Tests.Engine.Objects;

public sealed class SceneEventTests : IDisposable
{
    private readonly Sandbox game = new(new() { Catalog = new() });
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    private readonly record struct Bang(int Loudness);

    private Component Listener(string name)
    {
        var listener = game.Scene.Add(name).Add<Probe>();
        game.Scene.Events.On<Bang>(listener, bang => heard.Add($"{name} {bang.Loudness}"));
        return listener;
    }

    [Fact]
    public void Listeners_hear_at_once_in_the_order_they_began_and_switched_off_still_hear()
    {
        var (first, _) = (Listener("first"), Listener("second"));
        first.Object.Active = false;

        game.Scene.Events.Raise(new Bang(3));
        // An event of type int, which listeners to Bang must not hear.
        game.Scene.Events.Raise(1);

        Assert.Equal(["first 3", "second 3"], heard);
    }

    [Fact]
    public void A_listener_that_is_gone_hears_nothing_and_one_that_begins_while_an_event_is_told_hears_the_next()
    {
        var gone = Listener("gone");
        // If this handler ran, a late listener would appear and be heard at the second event. The
        // step below completes the destruction before anything is raised.
        game.Scene.Events.On<Bang>(gone, _ => Listener("late"));
        gone.Object.Destroy();
        var kept = Listener("kept");
        game.Scene.Events.On<Bang>(kept, bang =>
        {
            // A listener added while Bang 1 is being told must miss that event and hear Bang 2,
            // after kept, which began earlier.
            if (bang.Loudness == 1)
                Listener("late");
        });
        game.Step();

        game.Scene.Events.Raise(new Bang(1));
        game.Scene.Events.Raise(new Bang(2));

        Assert.Equal(["kept 1", "kept 2", "late 2"], heard);
    }

    [Fact]
    public void A_listener_to_one_object_hears_only_what_is_raised_about_it_until_it_is_gone()
    {
        var (red, blue) = (game.Scene.Add("red"), game.Scene.Add("blue"));
        var everyone = Listener("everyone");
        var listeners = Enumerable
            .Range(0, 200)
            .Select(index =>
            {
                var listener = game.Scene.Add($"listener {index}").Add<Probe>();
                var about = index == 0 ? red : game.Scene.Add($"unit {index}");
                game.Scene.Events.On<Bang>(listener, about, bang => heard.Add($"{about.Name} {bang.Loudness}"));
                return listener;
            })
            .ToList();
        // The first listener follows two objects, so its removal has to end both subscriptions.
        // The other 199 follow units of their own and must stay silent throughout.
        game.Scene.Events.On<Bang>(listeners[0], blue, bang => heard.Add($"blue {bang.Loudness}"));

        game.Scene.Events.Raise(red, new Bang(1));
        listeners[0].Object.Destroy();
        game.Step();
        game.Scene.Events.Raise(red, new Bang(2));
        game.Scene.Events.Raise(blue, new Bang(3));

        Assert.Equal(["everyone 1", "red 1", "everyone 2", "everyone 3"], heard);
    }
}
