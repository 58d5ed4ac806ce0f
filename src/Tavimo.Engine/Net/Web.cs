using System.Net.Http.Headers;

namespace Tavimo.Engine;

/// <summary>
/// Web requests over HTTP(S): form posts, GETs of bytes or a picture, HEAD for the length and ranged GETs.
/// Each runs off the main thread with a time-out and completes through <see cref="EngineHost.Post"/>, so its
/// operation changes only on the main thread at the start of a later frame. Bodies and replies are never logged.
/// </summary>
public static class Web
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The time-out of a request that names none.</summary>
    public static TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Posts the fields, in the order given, as an application/x-www-form-urlencoded UTF-8 body.</summary>
    public static WebOperation PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, TimeSpan? timeout = null)
    {
        // The body is built now, so the caller may reuse its field list at once.
        var body = new FormUrlEncodedContent(fields.ToList());
        return Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = body });
    }

    public static WebOperation Get(string url, TimeSpan? timeout = null) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>GETs a PNG or JPEG picture; on success <see cref="WebOperation.Texture"/> holds it.</summary>
    public static WebOperation GetPicture(string url, TimeSpan? timeout = null) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Get, url), decodePicture: true);

    /// <summary>Asks for the headers only; <see cref="WebOperation.ContentLength"/> holds the announced length.</summary>
    public static WebOperation Head(string url, TimeSpan? timeout = null) =>
        Send(url, timeout, () => new HttpRequestMessage(HttpMethod.Head, url));

    /// <summary>
    /// GETs bytes <paramref name="from"/> to <paramref name="to"/> (inclusive; open-ended when null). A server that
    /// honours the range answers 206; one that ignores it answers 200 with the whole body.
    /// </summary>
    public static WebOperation GetRange(string url, long from, long? to = null, TimeSpan? timeout = null) =>
        Send(url, timeout, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = new RangeHeaderValue(from, to);
            return request;
        });

    private static WebOperation Send(string url, TimeSpan? timeout, Func<HttpRequestMessage> build, bool decodePicture = false)
    {
        var host = EngineHost.Require();
        var op = new WebOperation(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            host.Post(() => op.Finish(new WebReply("Not an http or https address.")));
            return op;
        }
        var limit = timeout ?? DefaultTimeout;
        _ = Task.Run(async () =>
        {
            var reply = await Exchange(build, limit, decodePicture).ConfigureAwait(false);
            host.Post(() => op.Finish(reply));
        });
        return op;
    }

    private static async Task<WebReply> Exchange(Func<HttpRequestMessage> build, TimeSpan limit, bool decodePicture)
    {
        using var cts = new CancellationTokenSource(limit);
        try
        {
            using var request = build();
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            var headers = CollectHeaders(response);
            int status = (int)response.StatusCode;
            long length = response.Content.Headers.ContentLength ?? -1;
            if (!response.IsSuccessStatusCode)
                return new WebReply($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status, body, headers, length);
            if (!decodePicture) return new WebReply(null, status, body, headers, length);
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

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }
}
