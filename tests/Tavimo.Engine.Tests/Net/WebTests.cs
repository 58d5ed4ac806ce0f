/*
 * Runs the Web requests against a loopback server and checks both what goes over the wire and how
 * the operation completes. The server's handlers run on pool threads, while operations complete
 * only as the headless engine steps frames, so each test sends, steps with Frames.Until and then
 * asserts. Covered are form posts, the in-flight count, failures, size and time limits, ranges,
 * HEAD and picture decoding.
 */
using System.Net;
using System.Text;
using Raylib_cs;

namespace Tavimo.Engine.Tests.Net;

[Collection("engine")]
public class WebTests
{
    /// <summary>
    /// The length is set before the body is written, and a HEAD request gets the length without the
    /// body.
    /// </summary>
    private static async Task Reply(HttpListenerContext ctx, int status, byte[] body, string? type = null)
    {
        ctx.Response.StatusCode = status;
        if (type != null) ctx.Response.ContentType = type;
        ctx.Response.ContentLength64 = body.Length;
        if (ctx.Request.HttpMethod != "HEAD") await ctx.Response.OutputStream.WriteAsync(body);
    }

    [Fact]
    public void Form_post_sends_fields_in_order_and_completes_on_the_main_thread_in_a_later_frame()
    {
        string? body = null, contentType = null;
        using var server = new LoopbackServer(async (ctx, _) =>
        {
            contentType = ctx.Request.ContentType;
            body = await new StreamReader(ctx.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
            ctx.Response.Headers["X-Answer"] = "42";
            // The answer opens with a byte order mark, which the expected text below lacks.
            await Reply(ctx, 200, Encoding.UTF8.GetBytes("\uFEFF{\"Error\":0,\"名\":\"值\"}"));
        });
        using var e = new HeadlessEngine();
        var fields = new List<KeyValuePair<string, string>>
        {
            new("zeta", "1"), new("alpha", "a b&c=d"), new("名字", "小明"), new("zeta", "2"),
        };
        int mainThread = Environment.CurrentManagedThreadId;
        int completedOnThread = -1, completedAtFrame = -1;
        var op = Web.PostForm(server.Url("Quenby/GetPlayerInfo.php"), fields);
        // Emptying the list right after the call shows that the operation does not depend on it
        // afterwards.
        fields.Clear();
        op.Completed += _ => (completedOnThread, completedAtFrame) = (Environment.CurrentManagedThreadId, Time.FrameCount);
        Assert.False(op.IsDone);

        SpinWait.SpinUntil(() => body != null, 5000);
        // The server has read the form and its answer gets time to arrive, yet the operation must
        // stay open because no frame has been stepped.
        Thread.Sleep(100);
        Assert.False(op.IsDone);
        Frames.Until(e, () => op.IsDone);

        // A space becomes +, & and = are escaped, other characters go as UTF-8 percent codes, and
        // the repeated field keeps both its values and its place.
        Assert.Equal("zeta=1&alpha=a+b%26c%3Dd&%E5%90%8D%E5%AD%97=%E5%B0%8F%E6%98%8E&zeta=2", body);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);
        Assert.Null(op.Error);
        Assert.Equal(200, op.ResponseCode);
        Assert.Equal("{\"Error\":0,\"名\":\"值\"}", op.Text);
        // Sent as X-Answer, so the lookup must ignore case.
        Assert.Equal("42", op.Headers["x-answer"]);
        Assert.Equal(mainThread, completedOnThread);
        // The frame starts at -1, so this fails too if the handler did not run.
        Assert.True(completedAtFrame >= 1);
    }

    [Fact]
    public void A_request_is_in_flight_until_its_handler_ran_and_one_sent_from_the_handler_keeps_the_count_up()
    {
        using var server = new LoopbackServer(async (ctx, _) => await Reply(ctx, 200, Encoding.UTF8.GetBytes("ok")));
        using var e = new HeadlessEngine();
        WebOperation? second = null;
        int inHandler = -1;
        var first = Web.PostForm(server.Url("first"), []);
        first.Completed += _ =>
        {
            // Read before the second request is sent, so 1 means the first still counts while its
            // own handler runs.
            inHandler = Web.InFlight(e.Host);
            second = Web.Get(server.Url("second"));
        };
        Assert.Equal(1, Web.InFlight(e.Host));

        var seen = new List<int>();
        Frames.Until(e, () =>
        {
            // Sampled before each step, and the last sample is taken when the second request is
            // already done.
            seen.Add(Web.InFlight(e.Host));
            return second is { IsDone: true };
        });

        Assert.Equal(1, inHandler);
        // The last sample may be 0; an earlier 0 would mean a gap between the two requests in
        // which the engine looked idle.
        Assert.DoesNotContain(0, seen.SkipLast(1));
        Assert.Equal(0, Web.InFlight(e.Host));
        // The count belongs to a host, so another engine starts from nothing.
        using var other = new HeadlessEngine();
        Assert.Equal(0, Web.InFlight(other.Host));
    }

    public enum Failure { NotFound, Slow, Refused, NotHttp }

    /// <summary>
    /// The code is 0 wherever no HTTP status was received.
    /// </summary>
    [Theory]
    [InlineData(Failure.NotFound, 404, "404")]
    [InlineData(Failure.Slow, 0, "timed out")]
    [InlineData(Failure.Refused, 0, "")]
    [InlineData(Failure.NotHttp, 0, "http")]
    public void Failures_complete_with_an_error(Failure failure, int code, string errorPart)
    {
        using var server = new LoopbackServer(async (ctx, stop) =>
        {
            // Far longer than the 300 ms time-out; the stop token ends the wait when the server is
            // disposed.
            if (ctx.Request.Url!.AbsolutePath == "/slow") await Task.Delay(10_000, stop);
            await Reply(ctx, 404, Encoding.UTF8.GetBytes("no such page"));
        });
        using var e = new HeadlessEngine();
        // The refused case uses a port that was probed and released, so nothing should answer
        // there; the last case is not an HTTP address at all.
        string url = failure switch
        {
            Failure.NotFound => server.Url("missing"),
            Failure.Slow => server.Url("slow"),
            Failure.Refused => $"http://127.0.0.1:{LoopbackServer.FreePort()}/",
            _ => "file:///etc/passwd",
        };
        var started = DateTime.UtcNow;
        var op = Web.Get(url, TimeSpan.FromMilliseconds(300));
        Frames.Until(e, () => op.IsDone);

        Assert.NotNull(op.Error);
        Assert.Contains(errorPart, op.Error);
        Assert.Equal(code, op.ResponseCode);
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5));
        // An HTTP error still delivers the body the server sent with it.
        if (failure == Failure.NotFound) Assert.Equal("no such page", op.Text);
    }

    public enum Endless { Fast, Announced, Trickle }

    [Theory]
    [InlineData(Endless.Fast, "larger than the limit")]
    [InlineData(Endless.Announced, "larger than the limit")]
    [InlineData(Endless.Trickle, "timed out")]
    public void An_answer_that_never_ends_fails_within_its_limits_and_is_dropped(Endless kind, string errorPart)
    {
        long sent = 0;
        using var server = new LoopbackServer(async (ctx, stop) =>
        {
            // Announced declares 2^40 bytes, so the header alone gives the size away; chunked
            // answers declare none, and the client has to count what arrives.
            if (kind == Endless.Announced) ctx.Response.ContentLength64 = 1L << 40;
            else ctx.Response.SendChunked = true;
            // The trickle sends 1 KB about every 20 ms, roughly 25 KB in its half second, so time
            // runs out long before size matters.
            var chunk = new byte[kind == Endless.Trickle ? 1024 : 65536];
            while (!stop.IsCancellationRequested)
            {
                await ctx.Response.OutputStream.WriteAsync(chunk, stop);
                // Written by the server's task and read by the test thread, hence the interlocked
                // access.
                Interlocked.Add(ref sent, chunk.Length);
                if (kind == Endless.Trickle) await Task.Delay(20, stop);
            }
        });
        using var e = new HeadlessEngine();
        using var log = new LogCapture(t => t.StartsWith("Web:"));
        var timeout = TimeSpan.FromSeconds(kind == Endless.Trickle ? 0.5 : 10);
        var started = DateTime.UtcNow;
        // The fast stream gets a small limit, so what sits in the socket buffers cannot blur the count.
        var op = Web.Get(server.Url("endless"), timeout, kind == Endless.Fast ? 4 << 20 : Web.DefaultBodyLimit);
        Frames.Until(e, () => op.IsDone, seconds: 30);

        // A loaded machine may take a while to run the completion; a request that ignored its time-out runs far longer.
        Assert.True(DateTime.UtcNow - started < timeout + TimeSpan.FromSeconds(3), "the request outlived its time-out");
        Assert.Contains(errorPart, op.Error);
        Assert.Empty(op.Bytes);
        // The server counts what it managed to write. Staying under 20 MB shows that the client
        // stopped reading; for the fast stream that leaves 16 MB above its 4 MB limit for buffers.
        Assert.True(Interlocked.Read(ref sent) < 20 << 20, $"{Interlocked.Read(ref sent) >> 20} MB were sent");
        // Passing the size limit logs one line, a time-out none.
        Assert.Equal(kind == Endless.Trickle ? 0 : 1, log.Lines.Count);
    }

    [Theory]
    [InlineData(true, 206, 40, 99)]
    [InlineData(false, 200, 0, 99)]
    public void Ranged_get_reports_whether_the_server_honoured_the_range(bool honour, int code, int first, int lastByte)
    {
        var file = Enumerable.Range(0, 100).Select(i => (byte)i).ToArray();
        string? rangeAsked = null;
        using var server = new LoopbackServer(async (ctx, _) =>
        {
            var range = ctx.Request.Headers["Range"];
            // The HEAD request reaches this handler too and carries no range, so recording it
            // could overwrite the value with null.
            if (ctx.Request.HttpMethod == "GET") rangeAsked = range;
            if (honour && range == "bytes=40-")
            {
                ctx.Response.Headers["Content-Range"] = "bytes 40-99/100";
                await Reply(ctx, 206, file[40..]);
            }
            else await Reply(ctx, 200, file);
        });
        using var e = new HeadlessEngine();
        var op = Web.GetRange(server.Url("bundle"), 40);
        var head = Web.Head(server.Url("bundle"));
        Frames.Until(e, () => op.IsDone && head.IsDone);

        Assert.Equal("bytes=40-", rangeAsked);
        Assert.Equal(code, op.ResponseCode);
        // lastByte is inclusive: 40 to 99 gives 60 bytes. A server that ignores the range sends
        // all 100 with status 200, so a caller has to look at the code before appending.
        Assert.Equal(file[first..(lastByte + 1)], op.Bytes);
        Assert.Null(head.Error);
        // The length comes from the header, as no body follows.
        Assert.Equal(100, head.ContentLength);
        Assert.Empty(head.Bytes);
    }

    [Fact]
    public void Pictures_decode_with_rows_from_the_bottom_and_bad_ones_fail()
    {
        var png = Encode(".png");
        var jpg = Encode(".jpg");
        // Other paths answer 200 with text, so the bad picture fails in decoding and not by its
        // status.
        using var server = new LoopbackServer(async (ctx, _) => await Reply(ctx, 200, ctx.Request.Url!.AbsolutePath switch
        {
            "/good.png" => png,
            "/good.jpg" => jpg,
            _ => Encoding.ASCII.GetBytes("<html>"),
        }));
        using var e = new HeadlessEngine();
        var good = Web.GetPicture(server.Url("good.png"));
        var photo = Web.GetPicture(server.Url("good.jpg"));
        var bad = Web.GetPicture(server.Url("bad.png"));
        Frames.Until(e, () => good.IsDone && photo.IsDone && bad.IsDone);

        Assert.Null(photo.Error);
        // JPEG is lossy, so only the size is compared.
        Assert.Equal((2, 2), (photo.Texture!.Width, photo.Texture.Height));

        Assert.Null(good.Error);
        var t = good.Texture!;
        Assert.Equal((2, 2), (t.Width, t.Height));
        // Row 0 of the file is the top one and lands at y = 1 in the texture, since y counts up
        // from the bottom.
        Assert.Equal(Engine.Color.Red, t.GetPixel(0, 1));
        Assert.Equal(Engine.Color.Green, t.GetPixel(1, 1));
        Assert.Equal(Engine.Color.Blue, t.GetPixel(0, 0));
        Assert.Equal(Engine.Color.White, t.GetPixel(1, 0));
        Assert.NotNull(bad.Error);
        Assert.Null(bad.Texture);
    }

    /// <summary>A 2×2 picture: red, green on the top row; blue, white below.</summary>
    private static byte[] Encode(string type)
    {
        // The white fill also supplies the fourth pixel, at the bottom right.
        var image = Raylib.GenImageColor(2, 2, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.ImageDrawPixel(ref image, 0, 0, new Raylib_cs.Color(255, 0, 0, 255));
        Raylib.ImageDrawPixel(ref image, 1, 0, new Raylib_cs.Color(0, 255, 0, 255));
        Raylib.ImageDrawPixel(ref image, 0, 1, new Raylib_cs.Color(0, 0, 255, 255));
        using var dir = new TempFolder();
        var path = dir.File("picture" + type);
        // The format follows from the file extension, which is why the picture goes through a
        // temporary file.
        Assert.True(Raylib.ExportImage(image, path));
        Raylib.UnloadImage(image);
        return File.ReadAllBytes(path);
    }
}
