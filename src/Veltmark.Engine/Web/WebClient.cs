using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;

namespace Veltmark.Engine.Web;

/// <summary>
/// Web requests whose answers are handed to the game between steps. Plain http is sent to this machine only;
/// anything else goes over https with the server's certificate checked.
/// </summary>
public sealed class WebClient : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly HttpClient http;
    private readonly ConcurrentQueue<Action> ended = new();

    public WebClient(HttpMessageHandler? handler) =>
        http = new(handler ?? new HttpClientHandler(), disposeHandler: handler is null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>Whether an address may be asked at all: absolute, and https unless it is this machine.</summary>
    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    public WebRequest Head(string address, float timeout) => Send(HttpMethod.Head, address, null, timeout, null);

    public WebRequest Get(string address, float timeout) => Send(HttpMethod.Get, address, null, timeout, null);

    /// <summary>A download that reports its progress; an answer longer than <paramref name="limit"/> bytes fails.</summary>
    public WebRequest Download(string address, float timeout, long limit) =>
        Send(HttpMethod.Get, address, null, timeout, limit);

    /// <summary>An ordinary URL-encoded form.</summary>
    public WebRequest PostForm(string address, IReadOnlyDictionary<string, string> fields, float timeout) =>
        Send(HttpMethod.Post, address, new FormUrlEncodedContent(fields), timeout, null);

    /// <summary>Hands over the answers that have come in. The world calls this once a step.</summary>
    public void Step()
    {
        for (var due = ended.Count; due > 0 && ended.TryDequeue(out var end); due--)
            end();
    }

    public void Dispose() => http.Dispose();

    private WebRequest Send(HttpMethod method, string address, HttpContent? content, float timeout, long? limit)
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

        _ = Task.Run(() => Exchange(request, new(method, address) { Content = content }, timeout, limit));
        return request;
    }

    private async Task Exchange(WebRequest request, HttpRequestMessage message, float timeout, long? limit)
    {
        using var _ = message;
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(request.Token);
        timer.CancelAfter(TimeSpan.FromSeconds(timeout));
        var (outcome, code, body, error) = (WebOutcome.ConnectionError, 0, Array.Empty<byte>(), (string?)null);
        try
        {
            using var answer = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timer.Token);
            code = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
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

    private static async Task<byte[]> Read(
        WebRequest request,
        HttpContentHeaders headers,
        Stream stream,
        long? limit,
        CancellationToken token
    )
    {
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
