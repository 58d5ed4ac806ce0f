using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tavimo.DevServer;

/// <summary>
/// Files of a folder by plain name, optionally paced: HEAD gives the length, GET answers a "bytes=N-" range with 206 and
/// Content-Range (or 200 with the whole file when the range is ignored by a fault). Only a regular file whose real
/// path lies inside the folder is served: a link leading out of it, a pipe or a device answers 404.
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
        var file = PlainName().IsMatch(name) && name is not ("." or "..") ? Inside(folder, name) : null;
        if (file == null)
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

    /// <summary>The real path of the folder's file <paramref name="name"/> when it is a regular file inside the folder, else null.</summary>
    private static string? Inside(string folder, string name)
    {
        if (RealPath(folder) is not { } root || RealPath(Path.Combine(folder, name)) is not { } file) return null;
        return file.StartsWith(root.TrimEnd('/') + "/", StringComparison.Ordinal) && IsRegularFile(file) ? file : null;
    }

    private static string? RealPath(string path)
    {
        var resolved = realpath(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero) return null;
        try { return Marshal.PtrToStringUTF8(resolved); }
        finally { free(resolved); }
    }

    /// <summary>Whether the path names a regular file, told from its type bits without opening it (a pipe would block).</summary>
    internal static bool IsRegularFile(string path)
    {
        const int AtCurrentFolder = -100, TypeMask = 0xF000, Regular = 0x8000;
        const uint WantType = 1;
        var status = new byte[256];
        // The mode sits at byte 28 of struct statx on every architecture.
        return statx(AtCurrentFolder, path, 0, WantType, status) == 0 && (BitConverter.ToUInt16(status, 28) & TypeMask) == Regular;
    }

    [DllImport("libc")]
    private static extern IntPtr realpath(string path, IntPtr resolved);

    [DllImport("libc")]
    private static extern void free(IntPtr pointer);

    [DllImport("libc")]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] status);

    /// <summary>Sends the rest of the file in twenty steps spread over <paramref name="pace"/>.</summary>
    private static async Task Paced(Stream stream, HttpContext ctx, long left, TimeSpan pace)
    {
        const int Steps = 20;
        var buffer = new byte[Math.Max(1, (int)Math.Min(int.MaxValue, (left + Steps - 1) / Steps))];
        int n;
        while ((n = await stream.ReadAsync(buffer, ctx.RequestAborted)) > 0)
        {
            await ctx.Response.Body.WriteAsync(buffer.AsMemory(0, n), ctx.RequestAborted);
            await ctx.Response.Body.FlushAsync(ctx.RequestAborted);
            await Task.Delay(pace / Steps, ctx.RequestAborted);
        }
    }
}
