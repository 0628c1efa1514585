using Veltmark.Engine.Web;

namespace Veltmark.Engine;

/// <summary>One running game. All state hangs here, so many worlds can run side by side.</summary>
public sealed class World : IDisposable
{
    private readonly Dictionary<Type, object> services = [];

    public World(WorldOptions options)
    {
        Options = options;
        Random = new(options.Seed);
        Looks = new(~options.Seed);
        Lifecycle = new(this);
        DelayedCalls = new(this);
        Routines = new(this);
        Data = new(options.DataPath, Log);
        Data.RemoveStaleDrafts();
        Settings = new(Data);
        Input = new();
        Physics = new(this);
        Navigation = new(this);
        Interface = new(this);
        Audio = new(this);
        Loader = new(this);
        Web = new(options.Web);
        Packs = new(this);
        Scene = new(this, "");
        Scene.Open();
    }

    public WorldOptions Options { get; }
    public Catalog Catalog => Options.Catalog;
    public Log Log => Options.Log;
    public Clock Time { get; } = new();

    /// <summary>The local date and time.</summary>
    public DateTime Now => Options.Calendar();

    /// <summary>Random numbers for the rules.</summary>
    public Dice Random { get; }

    /// <summary>Random numbers for what is only seen or heard; drawing from it never changes a battle.</summary>
    public Dice Looks { get; }

    /// <summary>The one scene that runs.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The scene's active terrain, if it has one.</summary>
    public Ground? Ground => Scene.Find<Ground>();

    public Loader Loader { get; }
    public WebClient Web { get; }
    public PackStore Packs { get; }
    public DataFolder Data { get; }
    public Settings Settings { get; }
    public InputState Input { get; }
    public PhysicsSystem Physics { get; }
    public NavigationSystem Navigation { get; }
    public InterfaceSystem Interface { get; }
    public AudioSystem Audio { get; }
    public Screen Screen { get; } = new();
    public GraphicsSettings Graphics { get; } = new();

    /// <summary>How many times an object has been given another tag: what was found by tags may differ since.</summary>
    public int Retags { get; internal set; }

    /// <summary>Whether the game has asked its host to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How many delayed calls and routines are waiting, to watch a long battle for what piles up.</summary>
    public (int Calls, int Routines) Pending => (DelayedCalls.Count, Routines.Count);

    internal Lifecycle Lifecycle { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Routines Routines { get; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web page in the player's browser: only an absolute http or https address, and never through a shell.</summary>
    public bool OpenAddress(string address)
    {
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            if (address.Length > 0)
                Log.Warning($"\"{address}\" is not a web address, and is not opened.");
            return false;
        }

        Options.Browser?.Invoke(uri);
        return Options.Browser is not null;
    }

    /// <summary>The world's one instance of a class, for state that outlives scenes.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
            services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>Advances the game by a sixtieth of a second.</summary>
    public void Step()
    {
        Time.Advance();
        Input.BeginStep();
        Web.Step();
        Packs.Step();
        Loader.Step();
        Lifecycle.StartPending();
        Physics.Step();
        Interface.Step();
        Lifecycle.RunFrame();
        DelayedCalls.RunDue();
        Routines.Resume();
        Navigation.Step();
        Lifecycle.RunLateFrame();
        Audio.Step();
        Lifecycle.RemoveDestroyed();
        Interface.Settle();
    }

    /// <summary>Steps for so many seconds of real time, paused or not.</summary>
    public void Run(float seconds)
    {
        for (var steps = Maths.RoundToInt(seconds * Clock.StepsPerSecond); steps > 0; steps--)
            Step();
    }

    /// <summary>Ends the running scene and starts a built one. The game does this through <see cref="Loader"/>.</summary>
    public void Enter(Scene next)
    {
        Scene.Close();
        Physics.Forget();
        Scene = next;
        Time.RestartScene();
        // Stepping by hand belongs to the scene that asked for it: one left before its warm-up ended would stand the
        // physics of every scene after it.
        Physics.StepsByHand = false;
        next.Open();
        Log.Info($"Scene \"{next.Name}\" runs.");
    }

    /// <summary>Builds the scene at an address and enters it at once.</summary>
    public void Enter(string address) => Enter(Scene.Build(this, address, Catalog.SceneAt(address)));

    public void Dispose()
    {
        Scene.Close();
        foreach (var service in services.Values)
            (service as IDisposable)?.Dispose();
        Web.Dispose();
        Settings.Save();
    }
}
