using Veltmark.Art.Pictures;
using Veltmark.Game.Content;
using Veltmark.Scenes;

namespace Veltmark.Dev;

/// <summary>How a <see cref="Sandbox"/> is set up.</summary>
public sealed record SandboxOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>A data folder to use and keep; none means a fresh temporary one.</summary>
    public string? DataPath { get; init; }

    public DateTime Date { get; init; } = new(2030, 6, 15, 12, 0, 0);

    /// <summary>None means the real game's.</summary>
    public Catalog? Catalog { get; init; }

    public HttpMessageHandler? Web { get; init; }

    /// <summary>The packs that ship with the game; none means those made from this checkout's content.</summary>
    public string? ShippedPacks { get; init; }
}

/// <summary>The game without a window, for scripts, tests and benchmarks. A logged error fails it.</summary>
public sealed class Sandbox : IDisposable
{
    private static readonly Lazy<Catalog> RealGame = new(GameCatalog.Create);
    private static readonly Lazy<string> CheckoutPacks = new(MakePacks);

    private readonly SandboxOptions options;
    private readonly List<string> allowedErrors = [];
    private readonly Queue<string> errors = [];

    public Sandbox(SandboxOptions? options = null)
    {
        this.options = options ??= new();
        DataPath = options.DataPath ?? Directory.CreateTempSubdirectory("veltmark-").FullName;
        Date = options.Date;
        Log.Written += Record;
        World = NewWorld();
    }

    /// <summary>Raised after every step, so that a window can keep up.</summary>
    public event Action? Stepped;

    /// <summary>The real game's catalog. All sandboxes share it, and with it the art that has been generated.</summary>
    public static Catalog Game => RealGame.Value;

    public World World { get; private set; }
    public Scene Scene => World.Scene;
    public string DataPath { get; }
    public DateTime Date { get; set; }
    public Log Log { get; } = new();
    public List<LogEntry> Entries { get; } = [];

    /// <summary>The web pages that the game has asked the browser to show.</summary>
    public List<Uri> Opened { get; } = [];

    /// <summary>A sandbox in which the scene at an address has been entered and has run its first step.</summary>
    public static Sandbox Open(string address, SandboxOptions? options = null)
    {
        var sandbox = new Sandbox(options);
        sandbox.World.Enter(address);
        sandbox.Step();
        return sandbox;
    }

    /// <summary>Writes the game's warnings as they are logged, or with <paramref name="everything"/> its whole log.</summary>
    public void Echo(TextWriter to, bool everything = false) =>
        Log.Written += entry =>
        {
            if (everything || entry.Level == LogLevel.Warning)
                to.WriteLine(entry);
        };

    /// <summary>From now on an error whose message contains the text fails nothing.</summary>
    public void AllowError(string text) => allowedErrors.Add(text);

    public void Step()
    {
        World.Step();
        Stepped?.Invoke();
        ThrowIfFailed();
    }

    /// <summary>Steps for so many seconds of real time, paused or not.</summary>
    public void Run(float seconds) => RunUntil(static () => false, seconds);

    /// <summary>Steps until the condition holds, and tells whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var steps = Maths.RoundToInt(seconds * Clock.StepsPerSecond); !condition(); steps--)
        {
            if (steps <= 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Ends the game and begins a new one on the same data folder.</summary>
    public void Restart()
    {
        var screen = World.Screen;
        World.Dispose();
        World = NewWorld();
        World.Screen.Resize(screen.Width, screen.Height);
    }

    public void ThrowIfFailed()
    {
        if (errors.TryDequeue(out var error))
            throw new DevFailure($"logged error: {error}");
    }

    public void Dispose()
    {
        World.Dispose();
        if (options.DataPath is null)
            Directory.Delete(DataPath, recursive: true);
    }

    private World NewWorld() =>
        new(
            new WorldOptions
            {
                DataPath = DataPath,
                Catalog = options.Catalog ?? Game,
                Log = Log,
                Seed = options.Seed,
                Calendar = () => Date,
                Web = options.Web,
                ShippedPacks = options.ShippedPacks ?? CheckoutPacks.Value,
                DecodePicture = PictureDecoder.Decode,
                Browser = Opened.Add,
            }
        );

    /// <summary>The packs of this checkout, made once for every sandbox of the process.</summary>
    private static string MakePacks()
    {
        var folder = Directory.CreateTempSubdirectory("veltmark-shipped-").FullName;
        ContentPacker.Build(Repository.PathOf("content"), folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return Path.Join(folder, ContentPacker.PacksFolder);
    }

    private void Record(LogEntry entry)
    {
        Entries.Add(entry);
        if (entry.Level == LogLevel.Error && !allowedErrors.Exists(entry.Message.Contains))
            errors.Enqueue(entry.Message);
    }
}
