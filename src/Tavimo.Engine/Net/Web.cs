using System.Net.Http.Headers;
using System.Runtime.CompilerServices;

namespace Tavimo.Engine;

/// <summary>
/// Web requests over HTTP(S): form posts, GETs of bytes or a picture, HEAD for the length and ranged GETs.
/// Each runs off the main thread with a time-out that covers the whole answer and a limit on the answer's size,
/// and completes through <see cref="EngineHost.Post"/>, so its operation changes only on the main thread at the
/// start of a later frame. Bodies and replies are never logged.
/// </summary>
public static class Web
{
    internal static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The time-out of a request that names none; for the worker-thread requests, the longest wait for a byte.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The largest answer body, in bytes, of a request that names no limit.</summary>
    public const long DefaultBodyLimit = 16 * 1024 * 1024;

    /// <summary>Posts the fields, in the order given, as an application/x-www-form-urlencoded UTF-8 body.</summary>
    public static WebOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan? timeout = null, long bodyLimit = DefaultBodyLimit)
    {
        // The body is built now, so the caller may reuse its field list at once.
        var body = new FormUrlEncodedContent(fields.ToList());
        return Send(url, timeout, bodyLimit, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = body });
    }

    public static WebOperation Get(string url, TimeSpan? timeout = null, long bodyLimit = DefaultBodyLimit) =>
        Send(url, timeout, bodyLimit, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>The largest picture body, in bytes.</summary>
    public const long PictureBodyLimit = 4 * 1024 * 1024;

    /// <summary>The most pixels a picture from the network may have: 1024×1024.</summary>
    public const long PicturePixelLimit = 1024 * 1024;

    /// <summary>
    /// GETs a PNG or JPEG picture; on success <see cref="WebOperation.Texture"/> holds it. A picture whose header
    /// states more than <see cref="PicturePixelLimit"/> pixels is refused before it is decoded, with a logged line.
    /// </summary>
    public static WebOperation GetPicture(string url, TimeSpan? timeout = null, long bodyLimit = PictureBodyLimit) =>
        Send(url, timeout, bodyLimit, () => new HttpRequestMessage(HttpMethod.Get, url), decodePicture: true);

    /// <summary>Asks for the headers only; <see cref="WebOperation.ContentLength"/> holds the announced length.</summary>
    public static WebOperation Head(string url, TimeSpan? timeout = null) =>
        Send(url, timeout, DefaultBodyLimit, () => new HttpRequestMessage(HttpMethod.Head, url));

    /// <summary>
    /// GETs bytes <paramref name="from"/> to <paramref name="to"/> (inclusive; open-ended when null). A server that
    /// honours the range answers 206; one that ignores it answers 200 with the whole body.
    /// </summary>
    public static WebOperation GetRange(string url, long from, long? to = null, TimeSpan? timeout = null, long bodyLimit = DefaultBodyLimit) =>
        Send(url, timeout, bodyLimit, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = new RangeHeaderValue(from, to);
            return request;
        });

    private static readonly ConditionalWeakTable<EngineHost, StrongBox<int>> Unfinished = new();

    /// <summary>
    /// Requests sent on <paramref name="host"/> whose operation has not completed yet. A request sent from a completion
    /// handler is counted before the one that sent it is done, so a chain of requests reads 0 only once it has ended.
    /// </summary>
    public static int InFlight(EngineHost host) => Unfinished.TryGetValue(host, out var count) ? Volatile.Read(ref count.Value) : 0;

    private static WebOperation Send(string url, TimeSpan? timeout, long bodyLimit, Func<HttpRequestMessage> build, bool decodePicture = false)
    {
        var host = EngineHost.Require();
        var op = new WebOperation(url);
        var count = Unfinished.GetOrCreateValue(host);
        Interlocked.Increment(ref count.Value);
        void Finish(WebReply reply)
        {
            try { op.Finish(reply); }
            finally { Interlocked.Decrement(ref count.Value); }
        }
        if (WebAddress.Check(url, out var refused) is not { } uri)
        {
            host.Post(() => Finish(new WebReply(refused)));
            return op;
        }
        var limit = timeout ?? DefaultTimeout;
        // Counted as background work until its completion is posted: a counted run takes the reply in the next frame.
        _ = BackgroundWork.Track(Task.Run(async () =>
        {
            var reply = await Exchange(build, limit, bodyLimit, decodePicture).ConfigureAwait(false);
            host.Post(() =>
            {
                // Only the host is named: the address itself may carry a token.
                if (reply.Oversized) Log.Warning($"Web: an answer from {uri.Host} passed {bodyLimit} bytes and was dropped.");
                if (reply.PictureRefused) Log.Warning($"Web: a picture from {uri.Host} was not decoded: {reply.Error}");
                Finish(reply);
            });
        }));
        return op;
    }

    private static async Task<WebReply> Exchange(Func<HttpRequestMessage> build, TimeSpan limit, long bodyLimit, bool decodePicture)
    {
        using var cts = new CancellationTokenSource(limit);
        try
        {
            using var request = build();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            long length = response.Content.Headers.ContentLength ?? -1;
            var body = length <= bodyLimit ? await ReadBody(response.Content, bodyLimit, cts.Token).ConfigureAwait(false) : null;
            if (body == null) return new WebReply($"The answer is larger than the limit of {bodyLimit} bytes.", (int)response.StatusCode) { Oversized = true };
            var headers = CollectHeaders(response);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new WebReply($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status, body, headers, length);
            if (!decodePicture) return new WebReply(null, status, body, headers, length);
            if (PictureDecoder.Size(body) is var (w, h) && (long)w * h > PicturePixelLimit)
                return new WebReply($"it is {w}×{h} pixels, more than the limit of {PicturePixelLimit} pixels.", status, body, headers, length) { PictureRefused = true };
            var picture = PictureDecoder.Decode(body);
            return picture == null
                ? new WebReply("The answer is not a readable PNG or JPEG picture.", status, body, headers, length)
                : new WebReply(null, status, body, headers, length, picture);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return new WebReply($"Request timed out after {limit.TotalSeconds:0.###} s.");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the operation still completes, with the reason.
            return new WebReply(e.Message);
        }
    }

    /// <summary>The body, or null (and whatever was read dropped) once it grows past <paramref name="bodyLimit"/> bytes.</summary>
    private static async Task<byte[]?> ReadBody(HttpContent content, long bodyLimit, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        for (int n; (n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0;)
        {
            if (buffer.Length + n > bodyLimit) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }
}
