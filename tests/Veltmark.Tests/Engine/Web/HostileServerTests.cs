/*
 * Runs the web client against two content servers on this machine to check its limit on answer
 * size, its rule for redirects and its handling of forms. Both servers serve one temporary folder,
 * whose version.txt holds 2. A test sets Faults on the first server, sends a request and drives it
 * to its end through Await; the request counts of the servers then show what was really sent.
 * Dispose closes the client and both servers before it deletes the folder they serve.
 */
using Veltmark.Dev.Serving;

namespace Veltmark.Tests.Engine.Web;

/// <summary>Servers on this machine that answer too much, or send the game elsewhere.</summary>
public sealed class HostileServerTests : IDisposable
{
    private const float Timeout = 20;

    private readonly string folder = Directory.CreateTempSubdirectory("veltmark-hostile-").FullName;
    private readonly ContentServer server;
    private readonly ContentServer elsewhere;
    private readonly WebClient web = new(null);

    public HostileServerTests()
    {
        File.WriteAllText(Path.Join(folder, "version.txt"), "2");
        server = new(folder, ContentServer.FreePort());
        elsewhere = new(folder, ContentServer.FreePort());
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
        elsewhere.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// An announced length can be refused before the body is read; without one the client has to
    /// count the bytes as they come.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_longer_than_it_can_be_is_refused_without_being_read_whole(bool announced)
    {
        server.Faults = new() { Floods = ["/version.txt"], AnnounceFlood = announced };

        var answer = Await(web.Get(server.Address + "/version.txt", Timeout, limit: 64));

        Assert.Equal(WebOutcome.DataProcessingError, answer.Outcome);
        Assert.Empty(answer.Body);
        // The bound of 1,048,576 bytes is far above the limit of 64, which leaves room for data
        // read in blocks but still shows that the flood was cut short.
        Assert.True(answer.Received < 1 << 20, $"{answer.Received} bytes were read");
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    public void A_redirect_is_followed_on_the_same_server_only(int status)
    {
        server.Faults = new()
        {
            Redirects = new Dictionary<string, (int, string)>
            {
                // The targets are a path on the same server, the other server's port, and the
                // first server under the name localhost. The last leads to the same machine and
                // port, yet is refused because the host is written differently.
                ["/here"] = (status, "/version.txt"),
                ["/away"] = (status, elsewhere.Address + "/version.txt"),
                ["/by-name"] = (status, server.Address.Replace("127.0.0.1", "localhost") + "/version.txt"),
            },
        };

        Assert.Equal("2", Await(web.Get(server.Address + "/here", Timeout, limit: 64)).Text);
        Assert.Equal(WebOutcome.ProtocolError, Await(web.Get(server.Address + "/away", Timeout, limit: 64)).Outcome);
        Assert.Equal(WebOutcome.ProtocolError, Await(web.Get(server.Address + "/by-name", Timeout, limit: 64)).Outcome);
        Assert.Equal(0, elsewhere.Requests);
    }

    [Theory]
    [InlineData(307, "/mail/sendmail.php")]
    [InlineData(308, "/mail/sendmail.php")]
    [InlineData(302, "/mail/sendmail.php")]
    [InlineData(307, "")]
    public void A_form_is_never_sent_on_by_a_redirect(int status, string path)
    {
        // An empty path stands for a redirect back to the very address that was posted to, so even
        // the same server must not get the form twice.
        var target = path.Length == 0 ? server.Address + "/mail/sendmail.php" : elsewhere.Address + path;
        server.Faults = new()
        {
            Redirects = new Dictionary<string, (int, string)> { ["/mail/sendmail.php"] = (status, target) },
        };
        var form = new Dictionary<string, string> { ["message"] = "hello", ["secureKey"] = "318" };

        var answer = Await(web.PostForm(server.Address + "/mail/sendmail.php", form, Timeout, limit: 4096));

        Assert.False(answer.Succeeded);
        // The one request is the post itself; a second would mean that the redirect was followed.
        Assert.Equal(1, server.Requests);
        Assert.Equal(0, elsewhere.Requests);
        Assert.Empty(elsewhere.Messages);
    }

    /// <summary>
    /// The client is driven by calls to Step, so a request moves on only while this loop runs. The
    /// deadline on the clock keeps one that never finishes from hanging the test run.
    /// </summary>
    private WebRequest Await(WebRequest request)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!request.IsDone && clock.Elapsed.TotalSeconds < Timeout)
        {
            web.Step();
            Thread.Sleep(2);
        }

        Assert.True(request.IsDone, "the request never ended");
        return request;
    }
}
