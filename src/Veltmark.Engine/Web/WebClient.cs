using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;

namespace Veltmark.Engine.Web;

/// <summary>
/// Web requests whose answers are handed to the game between steps. Plain http is sent to this machine only;
/// anything else goes over https with the server's certificate checked. Every answer is bounded by what it can be,
/// and a redirect is followed only on the same scheme, host and port, and never for a form: its fields would go on
/// to an address that nobody configured. The client itself is made at the first request: with no server set the
/// game sends none, and the network's libraries would otherwise be loaded, and held, by every session.
/// </summary>
public sealed class WebClient : IDisposable
{
    private const int ChunkSize = 16 * 1024;
    private const int MostRedirects = 5;

    private readonly HttpMessageHandler? given;
    private readonly ConcurrentQueue<Action> ended = new();
    private HttpClient? http;

    public WebClient(HttpMessageHandler? handler) => given = handler;

    /// <summary>Whether an address may be asked at all: absolute, and https unless it is this machine.</summary>
    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public WebRequest Head(string address, float timeout) => Send(HttpMethod.Head, address, null, timeout, 0);

    /// <summary>An answer longer than <paramref name="limit"/> bytes fails, and is read no further.</summary>
    public WebRequest Get(string address, float timeout, long limit) =>
        Send(HttpMethod.Get, address, null, timeout, limit);

    /// <summary>A download that reports its progress; an answer longer than <paramref name="limit"/> bytes fails.</summary>
    public WebRequest Download(string address, float timeout, long limit) =>
        Send(HttpMethod.Get, address, null, timeout, limit);

    /// <summary>An ordinary URL-encoded form, whose answer may be at most <paramref name="limit"/> bytes.</summary>
    public WebRequest PostForm(string address, IReadOnlyDictionary<string, string> fields, float timeout, long limit) =>
        Send(HttpMethod.Post, address, new FormUrlEncodedContent(fields), timeout, limit);

    /// <summary>Hands over the answers that have come in. The world calls this once a step.</summary>
    public void Step()
    {
        for (var due = ended.Count; due > 0 && ended.TryDequeue(out var end); due--)
            end();
    }

    public void Dispose() => http?.Dispose();

    /// <summary>Made on the game's thread, before the first exchange is handed to another.</summary>
    private HttpClient Open()
    {
        var own = given ?? new HttpClientHandler();
        StopRedirects(own);
        return new(own, disposeHandler: given is null) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The handler at the end of the chain answers redirects itself, so that this client can judge them.</summary>
    private static void StopRedirects(HttpMessageHandler handler)
    {
        while (handler is DelegatingHandler { InnerHandler: { } inner })
            handler = inner;
        switch (handler)
        {
            case HttpClientHandler plain:
                plain.AllowAutoRedirect = false;
                break;
            case SocketsHttpHandler sockets:
                sockets.AllowAutoRedirect = false;
                break;
        }
    }

    private WebRequest Send(HttpMethod method, string address, HttpContent? content, float timeout, long limit)
    {
        var request = new WebRequest();
        if (!IsAllowed(address))
        {
            content?.Dispose();
            ended.Enqueue(() =>
                request.End(WebOutcome.ConnectionError, 0, [], $"the address \"{address}\" is not allowed")
            );
            return request;
        }

        var client = http ??= Open();
        _ = Task.Run(() => Exchange(client, request, new(method, address) { Content = content }, timeout, limit));
        return request;
    }

    private async Task Exchange(
        HttpClient client,
        WebRequest request,
        HttpRequestMessage message,
        float timeout,
        long limit
    )
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(request.Token);
        timer.CancelAfter(TimeSpan.FromSeconds(timeout));
        var (outcome, code, body, error) = (WebOutcome.ConnectionError, 0, Array.Empty<byte>(), (string?)null);
        try
        {
            using var answer = await Follow(client, message, timer.Token);
            code = (int)answer.StatusCode;
            if (IsRedirect(answer.StatusCode))
                (outcome, error) = (WebOutcome.ProtocolError, $"HTTP/1.1 {code}: a redirect that is not followed");
            else if (!answer.IsSuccessStatusCode)
                (outcome, error) = (WebOutcome.ProtocolError, $"HTTP/1.1 {code} {answer.ReasonPhrase}");
            else
            {
                request.Announced = answer.Content.Headers.ContentLength;
                if (message.Method != HttpMethod.Head)
                    body = await Read(
                        request,
                        answer.Content.Headers,
                        await answer.Content.ReadAsStreamAsync(timer.Token),
                        limit,
                        timer.Token
                    );
                outcome = WebOutcome.Success;
            }
        }
        catch (InvalidDataException damage)
        {
            (outcome, error) = (WebOutcome.DataProcessingError, damage.Message);
        }
        catch (OperationCanceledException)
        {
            error = request.Token.IsCancellationRequested ? "the request was stopped" : "the request timed out";
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException)
        {
            error = failure.Message;
        }

        ended.Enqueue(() => request.End(outcome, code, body, error));
    }

    /// <summary>
    /// Sends, and follows redirects that stay on the same scheme, host and port. A form is never sent on, so its
    /// redirect ends the exchange, as does any other that leads elsewhere.
    /// </summary>
    private static async Task<HttpResponseMessage> Follow(
        HttpClient client,
        HttpRequestMessage message,
        CancellationToken token
    )
    {
        for (var hops = 0; ; hops++)
        {
            HttpResponseMessage answer;
            try
            {
                answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
            }
            catch
            {
                message.Dispose();
                throw;
            }

            var from = message.RequestUri!;
            var next = answer.Headers.Location is { } location ? new Uri(from, location) : null;
            var follows =
                IsRedirect(answer.StatusCode)
                && next is not null
                && hops < MostRedirects
                && message.Content is null
                && message.Method != HttpMethod.Post
                && IsSameOrigin(from, next);
            message.Dispose();
            if (!follows)
                return answer;

            answer.Dispose();
            message = new(message.Method, next);
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => (int)code is >= 300 and < 400;

    private static bool IsSameOrigin(Uri from, Uri to) =>
        to.IsAbsoluteUri
        && string.Equals(from.Scheme, to.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase)
        && from.Port == to.Port;

    private static async Task<byte[]> Read(
        WebRequest request,
        HttpContentHeaders headers,
        Stream stream,
        long limit,
        CancellationToken token
    )
    {
        if (headers.ContentLength > limit)
            throw new InvalidDataException($"the answer is longer than {limit} bytes");
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            buffer.Write(chunk, 0, read);
            request.Received = buffer.Length;
            if (buffer.Length > limit)
                throw new InvalidDataException($"the answer is longer than {limit} bytes");
        }

        if (headers.ContentLength is { } length && length != buffer.Length)
            throw new IOException($"the answer ended after {buffer.Length} of {length} bytes");
        return buffer.ToArray();
    }
}
