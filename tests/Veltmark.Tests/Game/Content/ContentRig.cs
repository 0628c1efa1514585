using Veltmark.Dev.Serving;
using Veltmark.Game.Content;
using Veltmark.Scenes.Screens.Content;

namespace Veltmark.Tests.Game.Content;

/// <summary>The content scene in a sandbox, with or without a server of its own on this machine.</summary>
public sealed class ContentRig : IDisposable
{
    /// <summary>
    /// Real seconds to wait for the server's answers. A whole run of the tests keeps every core and the thread pool
    /// busy, and a fetch here has been seen to take longer than half a minute then.
    /// </summary>
    private const float Patience = 90;

    private readonly string served = Directory.CreateTempSubdirectory("veltmark-served-").FullName;

    private ContentRig(bool online, int serverVersion, bool listening)
    {
        ContentPacker.Build(Repository.PathOf("content"), served, serverVersion, "Two new maps.");
        Sandbox = new(new() { Web = Network });
        if (online)
        {
            var port = ContentServer.FreePort();
            Server = listening ? new ContentServer(served, port) : null;
            Sandbox.World.Settings.SetString(OnlineSettings.ServerKey, $"http://127.0.0.1:{port}");
        }

        Sandbox.AllowError("Scene névhez nem találtunk csoportot");
    }

    public Sandbox Sandbox { get; }

    /// <summary>Every request that the game sent.</summary>
    public CountingHandler Network { get; } = new();
    public ContentServer? Server { get; }
    public DownLoadHandlerSCR Manager => Sandbox.Scene.Require<DownLoadHandlerSCR>();
    public MissingFileReader Reader => Sandbox.Scene.Require<MissingFileReader>();
    public DataFolder Data => Sandbox.World.Data;
    public PackStore Packs => Sandbox.World.Packs;
    public string ServedFolder => served;

    public int InstalledVersion => int.Parse(Data.ReadText(DownLoadHandlerSCR.VersionFile)!.Trim(), null);

    public IEnumerable<string> Errors => Manager.errorMessages;

    public static ContentRig Offline() => Open(new(online: false, 1, listening: false));

    /// <summary>A server whose content is at <paramref name="version"/>; the game ships with version 1.</summary>
    public static ContentRig Online(int version = 1, Action<ContentRig>? prepare = null) =>
        Open(new(online: true, version, listening: true), prepare);

    /// <summary>A server address at which nothing answers.</summary>
    public static ContentRig Down() => Open(new(online: true, 1, listening: false));

    public void Enter() => Sandbox.World.Enter(ContentShowcase.Address);

    /// <summary>
    /// Steps until the condition holds, giving the server real time between steps: the game runs some eight times
    /// faster than real time, and the answers keep their own.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, float seconds = Patience) =>
        Assert.True(Pace(condition, seconds), $"waited in vain until {what}; the game's log ended with:\n{LogTail()}");

    /// <summary>Steps for a while of real time.</summary>
    public void Wait(float seconds) => Pace(static () => false, seconds);

    /// <summary>Runs until every download has ended, and a little longer, for the reports to arrive.</summary>
    public void Settle(float seconds = 1)
    {
        RunUntil(() => !Manager.isDownloadingPacks, "the download ended");
        Wait(seconds);
    }

    /// <summary>Closes the welcome panel of a first run, which lies over the menu.</summary>
    public void DismissWelcome()
    {
        RunUntil(() => Manager.justTryPanel!.IsActive, "the welcome panel opened");
        Click("Got it");
    }

    public void Click(string caption) =>
        new Veltmark.Dev.Scripts.Script(Sandbox, TextWriter.Null).Play($"click \"{caption}\"", null);

    /// <summary>Serves content of another version whose maps have all changed, so that an update replaces their packs.</summary>
    public void ServeChangedMaps(int version)
    {
        var changed = Directory.CreateTempSubdirectory("veltmark-changed-").FullName;
        try
        {
            var maps = Directory.CreateDirectory(Path.Join(changed, "maps")).FullName;
            foreach (var map in Directory.GetFiles(Repository.PathOf("content/maps"), "*.yaml"))
                File.WriteAllText(Path.Join(maps, Path.GetFileName(map)), File.ReadAllText(map) + "\n# retouched\n");
            ContentPacker.Build(changed, served, version, "Retouched maps.");
        }
        finally
        {
            Directory.Delete(changed, recursive: true);
        }
    }

    /// <summary>Rewrites a file that the server offers.</summary>
    public void Serve(string path, string text) => File.WriteAllText(Path.Join(served, path), text);

    public void Dispose()
    {
        Sandbox.Dispose();
        Server?.Dispose();
        Directory.Delete(served, recursive: true);
    }

    /// <summary>Passes requests on to the network, and counts them.</summary>
    public sealed class CountingHandler() : DelegatingHandler(new HttpClientHandler())
    {
        private int sent;

        public int Sent => sent;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Interlocked.Increment(ref sent);
            return base.SendAsync(request, token);
        }
    }

    /// <summary>The game's last words, which say where a run that never ended stood.</summary>
    private string LogTail() =>
        string.Join('\n', Sandbox.Entries.TakeLast(20).Select(entry => $"  {entry.Level}: {entry.Message}"));

    private bool Pace(Func<bool> condition, float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Sandbox.Step();
            Thread.Sleep(2);
        }

        return true;
    }

    private static ContentRig Open(ContentRig rig, Action<ContentRig>? prepare = null)
    {
        prepare?.Invoke(rig);
        rig.Enter();
        return rig;
    }
}
