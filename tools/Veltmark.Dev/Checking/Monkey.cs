using System.Diagnostics;
using Veltmark.Game.Units;

namespace Veltmark.Dev.Checking;

/// <summary>
/// A careless player: random clicks, drags, held keys, wheel turns and typing, wherever the game happens to be. It
/// names every error it provokes, every step that takes too long and every unit that leaves the ground. Its own seed
/// decides what it does, so the same seeds give the same game.
/// </summary>
public sealed class Monkey
{
    /// <summary>A step that takes longer than this on the wall clock is a hang.</summary>
    public const double HangSeconds = 5;

    /// <summary>How far a driving unit may stand off the ground, and for how many looks in a row, before it counts.</summary>
    private const float OffGround = 3;
    private const int OffGroundLooks = 3;

    private const int LookEvery = 60;
    private const int KeptActions = 12;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>The keys that play the game, met more often than the others.</summary>
    private static readonly Key[] Favourites =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.Space,
        Key.Escape,
        Key.Enter,
        Key.One,
        Key.Two,
        Key.Three,
    ];

    private readonly Sandbox game;
    private readonly Random dice;
    private readonly Queue<string> recent = [];
    private readonly Dictionary<SceneObject, int> floating = [];
    private readonly HashSet<string> said = [];
    private int steps;

    public Monkey(Sandbox game, int seed) => (this.game, dice) = (game, new(seed));

    /// <summary>
    /// Whether it goes back to the scene it started in whenever it leaves, so that a battle is played for all its
    /// seconds rather than left through the pause menu within the first few.
    /// </summary>
    public bool Stays { get; init; }

    /// <summary>Raised after every step, so that a window can draw.</summary>
    public event Action<int>? Stepped;

    /// <summary>Each problem once, with what the monkey had just done.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>Every scene it has been in, in order of first visit.</summary>
    public List<string> Scenes { get; } = [];

    /// <summary>Plays for so many seconds of steps, paused or not.</summary>
    public void Play(float seconds)
    {
        var end = steps + (int)(seconds * Clock.StepsPerSecond);
        while (steps < end)
            Act();
    }

    private void Act()
    {
        var screen = game.World.Screen;
        var roll = dice.NextDouble();
        if (roll < 0.15 && Controls(screen) is { Count: > 0 } controls)
        {
            // A player reads the screen and presses what looks pressable more often than chance would.
            var control = controls[dice.Next(controls.Count)];
            var at = control.ScreenRect.Centre;
            Did($"press {control.Object.Name}");
            Feed(input => input.FeedPointer(at));
            Feed(input => input.FeedButton(true));
            Feed(input => input.FeedButton(false));
        }
        else if (roll < 0.4)
        {
            var at = Somewhere(screen);
            Did($"click {at.X:0} {at.Y:0}");
            Feed(input => input.FeedPointer(at));
            Feed(input => input.FeedButton(true));
            Wait(dice.Next(1, 4));
            Feed(input => input.FeedButton(false));
        }
        else if (roll < 0.5)
        {
            var (from, to) = (Somewhere(screen), Somewhere(screen));
            Did($"drag {from.X:0} {from.Y:0} to {to.X:0} {to.Y:0}");
            Feed(input => input.FeedPointer(from));
            Feed(input => input.FeedButton(true));
            for (var part = 1; part <= 8; part++)
                Feed(input => input.FeedPointer(Vector2.Lerp(from, to, part / 8f)));
            Feed(input => input.FeedButton(false));
        }
        else if (roll < 0.8)
        {
            var key = dice.NextDouble() < 0.6 ? Favourites[dice.Next(Favourites.Length)] : Keys[dice.Next(Keys.Length)];
            var held = dice.Next(1, 90);
            Did($"key {key} for {held} steps");
            Feed(input => input.FeedKey(key, true));
            Wait(held);
            Feed(input => input.FeedKey(key, false));
        }
        else if (roll < 0.9)
        {
            var notches = dice.Next(-3, 4);
            Did($"wheel {notches}");
            Feed(input => input.FeedWheel(notches));
        }
        else if (roll < 0.93)
        {
            var text = new string([.. Enumerable.Range(0, dice.Next(1, 12)).Select(_ => (char)dice.Next(' ', '~'))]);
            Did($"type {text}");
            Feed(input => input.FeedText(text));
        }
        else
        {
            var at = Somewhere(screen);
            Did($"point {at.X:0} {at.Y:0}");
            Feed(input => input.FeedPointer(at));
        }

        Wait(dice.Next(0, 40));
    }

    private List<Control> Controls(Screen screen) =>
        [
            .. game
                .Scene.FindAll<Control>()
                .Where(control =>
                    control.Interactable
                    && control.Object.IsActive
                    && new Rect(0, 0, screen.Width, screen.Height).Contains(control.ScreenRect.Centre)
                    && game.World.Interface.WidgetAt(control.ScreenRect.Centre)?.Object is { } hit
                    && hit.IsWithin(control.Object)
                ),
        ];

    private Vector2 Somewhere(Screen screen) => new(dice.Next(screen.Width), dice.Next(screen.Height));

    private void Did(string action)
    {
        recent.Enqueue(action);
        if (recent.Count > KeptActions)
            recent.Dequeue();
    }

    private void Feed(Action<InputState> feed)
    {
        feed(game.World.Input);
        do Step();
        while (game.World.Input.HasBacklog);
    }

    private void Wait(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    private void Step()
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            game.Step();
        }
        catch (DevFailure failure)
        {
            Report(failure.Message);
        }

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (seconds > HangSeconds)
            Report($"a step took {seconds:0.#} s");

        steps++;
        if (!Scenes.Contains(game.Scene.Name))
            Scenes.Add(game.Scene.Name);
        if (steps % LookEvery == 0)
            LookAtTheGround();
        if (Stays && game.Scene.Name != Scenes[0] && !game.World.QuitRequested)
        {
            Did("back to the first scene");
            game.World.Enter(Scenes[0]);
        }
        else if (game.World.QuitRequested)
        {
            // The player starts the game again.
            Did("start again");
            game.Restart();
            game.World.Enter(Scenes[0]);
        }

        Stepped?.Invoke(steps);
    }

    private void LookAtTheGround()
    {
        var ground = game.World.Ground;
        foreach (var unit in game.Scene.FindAll<Root3>())
        {
            var body = unit.Object;
            if (body.Get<Agent>() is not { Enabled: true } || !body.Active)
            {
                floating.Remove(body);
                continue;
            }

            var at = body.Position;
            var height = ground is null ? 0 : ground.SurfaceAt(at).Y;
            var off = !float.IsFinite(at.X + at.Y + at.Z) || MathF.Abs(at.Y - height) > OffGround;
            var looks = off ? floating.GetValueOrDefault(body) + 1 : 0;
            floating[body] = looks;
            if (looks == OffGroundLooks)
                Report($"{body.Name} stands at ({at.X:0.#}, {at.Y:0.#}, {at.Z:0.#}), off the ground at {height:0.#}");
        }

        foreach (var gone in floating.Keys.Where(body => !body.Exists()).ToList())
            floating.Remove(gone);
    }

    private void Report(string problem)
    {
        // One line a kind of problem: the same fault met again says nothing new.
        var kind = new string([.. problem.TakeWhile(c => c != '\n').Where(c => !char.IsDigit(c))]);
        if (!said.Add($"{game.Scene.Name} {kind}"))
            return;

        Problems.Add(
            $"{game.Scene.Name}, {steps / Clock.StepsPerSecond:0.#} s: {problem}\n  after: {string.Join("; ", recent)}"
        );
    }
}
