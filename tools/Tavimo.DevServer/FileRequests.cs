/*
 * Serves one file of a folder over HTTP, whole or from a byte offset to its end. Handle turns the
 * name into a path or a 404, answers HEAD with the length alone, then settles the start offset
 * before it sets status and headers, since these must be in place before the first body byte. The
 * body goes out in one copy, or through Paced when a pace is given. Outcomes are recorded on the
 * server before the answer is sent.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tavimo.DevServer;

/// <summary>
/// Files of a folder by plain name, optionally paced: HEAD gives the length, GET answers a "bytes=N-" range with 206 and
/// Content-Range (or 200 with the whole file when the range is ignored by a fault).
/// </summary>
public static partial class FileRequests
{
    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex PlainName();

    [GeneratedRegex(@"^bytes=(\d+)-$")]
    private static partial Regex OpenRange();

    public static async Task Handle(DevServer server, HttpContext ctx, string prefix, string name, string folder, TimeSpan pace = default)
    {
        var path = prefix + name;
        // The pattern admits no slash or backslash, so a name cannot reach into another folder.
        // The names "." and ".." do match it, hence their own test.
        var file = PlainName().IsMatch(name) && name is not ("." or "..") ? Path.Combine(folder, name) : null;
        if (file == null || !File.Exists(file))
        {
            server.Record(path, [], null, null, "404");
            ctx.Response.StatusCode = 404;
            return;
        }
        long length = new FileInfo(file).Length;
        if (HttpMethods.IsHead(ctx.Request.Method))
        {
            bool fail = DevServer.Has(ctx, FaultKind.FailHead);
            server.Record(path, [], null, null, fail ? "HEAD fault 500" : "HEAD 200");
            ctx.Response.StatusCode = fail ? 500 : 200;
            if (!fail) ctx.Response.ContentLength = length;
            return;
        }
        long from = 0;
        var range = OpenRange().Match(ctx.Request.Headers.Range.ToString());
        bool ranged = range.Success && !DevServer.Has(ctx, FaultKind.IgnoreRange);
        // Digits too large for a long fail the parse and get 416, as does an offset at or past the
        // end; an empty file therefore refuses even "bytes=0-". Without a range, from stays 0.
        if (ranged && (!long.TryParse(range.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out from) || from >= length))
        {
            server.Record(path, [], null, null, "416");
            ctx.Response.StatusCode = 416;
            ctx.Response.Headers.ContentRange = $"bytes */{length}";
            return;
        }
        server.Record(path, [], null, null, ranged ? $"206 from {from}" : "200");
        ctx.Response.StatusCode = ranged ? 206 : 200;
        ctx.Response.ContentType = "application/octet-stream";
        // For 1000 bytes and "bytes=200-" this is 800, and the range reads "bytes 200-999/1000",
        // its end being inclusive.
        ctx.Response.ContentLength = length - from;
        if (ranged) ctx.Response.Headers.ContentRange = $"bytes {from}-{length - 1}/{length}";
        await using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, useAsync: true);
        stream.Seek(from, SeekOrigin.Begin);
        try
        {
            if (pace <= TimeSpan.Zero) await stream.CopyToAsync(ctx.Response.Body, ctx.RequestAborted);
            else await Paced(stream, ctx, length - from, pace);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Sends the rest of the file in twenty steps spread over <paramref name="pace"/>.</summary>
    private static async Task Paced(Stream stream, HttpContext ctx, long left, TimeSpan pace)
    {
        const int Steps = 20;
        // Rounds up so that full reads need at most twenty steps: 1001 bytes left give a buffer of
        // 51. The minimum of 1 covers an empty rest, as a zero-length buffer would read 0 bytes
        // whatever the stream holds.
        var buffer = new byte[Math.Max(1, (int)Math.Min(int.MaxValue, (left + Steps - 1) / Steps))];
        int n;
        while ((n = await stream.ReadAsync(buffer, ctx.RequestAborted)) > 0)
        {
            await ctx.Response.Body.WriteAsync(buffer.AsMemory(0, n), ctx.RequestAborted);
            // Pushes each piece out before the delay, so the client sees the pace and not one late
            // burst.
            await ctx.Response.Body.FlushAsync(ctx.RequestAborted);
            await Task.Delay(pace / Steps, ctx.RequestAborted);
        }
    }
}
