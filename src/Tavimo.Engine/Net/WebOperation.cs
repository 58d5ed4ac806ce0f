namespace Tavimo.Engine;

/// <summary>
/// One web request. Its results are set on the main thread at the start of a frame, after the request has ended;
/// until then <see cref="AsyncOperation.IsDone"/> is false and the results are empty.
/// </summary>
public sealed class WebOperation : AsyncOperation
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private string? _text;

    internal WebOperation(string url) => Url = url;

    public string Url { get; }

    /// <summary>Why the request failed (no answer, time-out, an error status, an unreadable picture); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The body of the answer (also for an error status).</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text => _text ??= WebText.Decode(Bytes);

    /// <summary>The answer's headers by name (case-insensitive); repeated headers joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = NoHeaders;

    /// <summary>The length the answer announced, or -1 when it gave none.</summary>
    public long ContentLength { get; private set; } = -1;

    /// <summary>The decoded picture of a picture request.</summary>
    public Texture2D? Texture { get; private set; }

    internal void Finish(WebReply reply)
    {
        Error = reply.Error;
        ResponseCode = reply.Status;
        Bytes = reply.Body;
        Headers = reply.Headers ?? NoHeaders;
        ContentLength = reply.ContentLength;
        if (reply.Picture is { } p)
        {
            var texture = new Texture2D(p.Width, p.Height, WebText.LastSegment(Url));
            p.Pixels.CopyTo(texture.Pixels, 0);
            texture.Apply();
            Texture = texture;
        }
        Complete();
    }
}

/// <summary>What a finished request hands back to the main thread.</summary>
internal sealed record WebReply(
    string? Error,
    int Status = 0,
    byte[]? BodyOrNull = null,
    IReadOnlyDictionary<string, string>? Headers = null,
    long ContentLength = -1,
    DecodedPicture? Picture = null)
{
    public byte[] Body => BodyOrNull ?? [];

    /// <summary>The answer passed the request's size limit and was dropped.</summary>
    public bool Oversized { get; init; }

    /// <summary>The answer was a picture over the pixel limit, not decoded.</summary>
    public bool PictureRefused { get; init; }
}

internal static class WebText
{
    public static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    public static string LastSegment(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.AbsolutePath : url;
        var name = path.TrimEnd('/');
        int slash = name.LastIndexOf('/');
        return slash >= 0 ? name[(slash + 1)..] : name;
    }
}
