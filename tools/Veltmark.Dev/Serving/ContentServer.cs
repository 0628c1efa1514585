/*
 * Serves a folder over HTTP on the loopback address and takes form posts for reports and feedback,
 * with faults that a test can switch on. The ContentServer constructor starts listening and a
 * background loop, Serve, which hands each request to a task of its own running Answer. Answer
 * looks at ServerFaults first and only then goes on to Post or Send. Requests run side by side, so
 * the lists, the two text files and the id counter are changed under one lock. Dispose closes the
 * listener, which makes the waiting loop return.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Web;
using Veltmark.Game.Content;

namespace Veltmark.Dev.Serving;

/// <summary>How the server misbehaves, for tests of the game's patience.</summary>
public sealed record ServerFaults
{
    /// <summary>Every answer waits this long first.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Paths answered with status 500.</summary>
    public IReadOnlyList<string> Failing { get; init; } = [];

    /// <summary>Paths whose answer stops after half of it.</summary>
    public IReadOnlyList<string> Cut { get; init; } = [];

    /// <summary>Paths answered with a redirect: its status and where it leads.</summary>
    public IReadOnlyDictionary<string, (int Status, string Location)> Redirects { get; init; } =
        new Dictionary<string, (int, string)>();

    /// <summary>Paths answered with zeros, announced or not, until the client hangs up or <see cref="Flood"/> bytes have gone.</summary>
    public IReadOnlyList<string> Floods { get; init; } = [];

    /// <summary>
    /// True sends the length ahead in Content-Length; false sends the flood in chunks, so the
    /// headers don't tell how much is coming.
    /// </summary>
    public bool AnnounceFlood { get; init; }
    /// <summary>
    /// Bytes in a flood: 256 MiB by default, which goes out as 4096 blocks of 64 KiB.
    /// </summary>
    public long Flood { get; init; } = 256L << 20;
}

/// <summary>
/// The game's web server for tests and for anyone who hosts content: it serves a folder's files, counts download
/// reports and hands out instance ids, and keeps feedback messages that carry the right access code. It listens on
/// this machine only.
/// </summary>
public sealed class ContentServer : IDisposable
{
    public const string MessagesFile = "messages.txt";
    public const string ReportsFile = "reports.txt";

    private readonly HttpListener listener = new();
    private readonly string root;
    private readonly int additional;
    private readonly string secureKey;
    /// <summary>
    /// Guards nextId, Reports, Messages and both text files; requests is counted with Interlocked
    /// instead.
    /// </summary>
    private readonly object guard = new();
    private int nextId = 100;
    private int requests;

    public ContentServer(string folder, int port, int? additional = null, string? secureKey = null)
    {
        root = Path.GetFullPath(folder);
        this.additional = additional ?? OnlineSettings.DefaultAdditional;
        this.secureKey = secureKey ?? OnlineSettings.DefaultSecureKey;
        Address = $"http://127.0.0.1:{port}";
        // HttpListener takes only prefixes that end in a slash, while Address has none, so that a
        // path starting with one can follow it directly.
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public ServerFaults Faults { get; set; } = new();

    /// <summary>Every report as "id event additional", and every accepted message.</summary>
    public List<string> Reports { get; } = [];

    public List<string> Messages { get; } = [];

    /// <summary>How many requests have come in, of any kind.</summary>
    public int Requests => requests;

    /// <summary>A port that nothing on this machine listens on now.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system pick a free port, and the probe stops again so that the caller
        // can listen on it.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception closed) when (closed is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a delayed or flooding answer doesn't hold up the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        try
        {
            await Task.Delay(Faults.Delay);
            Interlocked.Increment(ref requests);
            var path = Uri.UnescapeDataString(request.Url?.AbsolutePath ?? "/");
            // The first match wins: a path in both Failing and Redirects gets 500, and a POST to a
            // failing path never reaches Post.
            if (Faults.Failing.Contains(path))
                response.StatusCode = 500;
            else if (Faults.Redirects.TryGetValue(path, out var redirect))
                (response.StatusCode, response.RedirectLocation) = redirect;
            else if (Faults.Floods.Contains(path))
                await Flood(response);
            else if (request.HttpMethod == "POST")
                await Post(path, request, response);
            else
                await Send(path, request.HttpMethod == "HEAD", response);
        }
        catch (Exception gone) when (gone is HttpListenerException or IOException or ObjectDisposedException)
        {
            return;
        }

        try
        {
            response.Close();
        }
        catch (Exception gone) when (gone is HttpListenerException or ObjectDisposedException) { }
    }

    private async Task Send(string path, bool headOnly, HttpListenerResponse response)
    {
        var file = Path.GetFullPath(Path.Join(root, path));
        // The full path has ".." resolved, so a path that leads out of the folder no longer begins
        // with root and gets 404. The separator keeps a sibling such as content-old from passing
        // for content.
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            response.StatusCode = 404;
            return;
        }

        var bytes = await File.ReadAllBytesAsync(file);
        response.ContentLength64 = bytes.LongLength;
        // HEAD gets the whole length and no body, even for a path in Cut.
        if (headOnly)
            return;
        if (!Faults.Cut.Contains(path))
        {
            await response.OutputStream.WriteAsync(bytes);
            return;
        }

        // The header has already promised the whole length, so of 1000 bytes the client gets 500
        // and then a dropped connection, not a short but complete answer.
        await response.OutputStream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
        await response.OutputStream.FlushAsync();
        response.Abort();
    }

    private async Task Flood(HttpListenerResponse response)
    {
        var zeros = new byte[64 * 1024];
        if (Faults.AnnounceFlood)
            response.ContentLength64 = Faults.Flood;
        else
            response.SendChunked = true;
        for (long sent = 0; sent < Faults.Flood; sent += zeros.Length)
            await response.OutputStream.WriteAsync(zeros);
    }

    private async Task Post(string path, HttpListenerRequest request, HttpListenerResponse response)
    {
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var form = HttpUtility.ParseQueryString(await reader.ReadToEndAsync());
        string reply;
        if (
            path == OnlineSettings.TelemetryPath
            && form["additional"] == additional.ToString(CultureInfo.InvariantCulture)
        )
        {
            var id = form["id"] ?? "";
            lock (guard)
            {
                Reports.Add($"{id} {form["event"]} {form["additional"]}");
                File.AppendAllText(Path.Join(root, ReportsFile), Reports[^1] + "\n");
                // Id 1 asks for an id of its own: the first such report gets "ok id:100", the next
                // "ok id:101".
                reply = id == "1" ? $"ok id:{nextId++}" : "ok";
            }
        }
        else if (
            path == OnlineSettings.FeedbackPath
            && form["secureKey"] == secureKey
            && form["message"] is { Length: > 0 and <= 999 } message
        )
        {
            lock (guard)
            {
                Messages.Add(message);
                // Line breaks become blanks in the file, so each message takes one line there;
                // Messages keeps it as sent.
                File.AppendAllText(Path.Join(root, MessagesFile), message.ReplaceLineEndings(" ") + "\n");
            }

            reply = "received";
        }
        else
        {
            // Unknown paths, a wrong code and an empty or overlong message all end here with the
            // same 403.
            response.StatusCode = 403;
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(reply);
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes);
    }
}
