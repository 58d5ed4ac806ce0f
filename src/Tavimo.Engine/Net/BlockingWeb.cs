using System.Net.Http.Headers;

namespace Tavimo.Engine;

/// <summary>
/// Web requests for worker threads: they block the calling thread and complete on it, under the same address
/// rule as <see cref="Web"/>, and fail once <see cref="Web.DefaultTimeout"/> passes without a byte.
/// </summary>
public static class BlockingWeb
{
    /// <summary>The answer of a HEAD request: its status (0 when none came) and announced length (-1 when none).</summary>
    public readonly record struct HeadAnswer(int Status, long ContentLength, string? Error);

    public static HeadAnswer Head(string url)
    {
        if (WebAddress.Check(url, out var refused) is null) return new HeadAnswer(0, -1, refused);
        using var cts = new CancellationTokenSource(Web.DefaultTimeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, url);
            using var response = Web.Client.Send(request, HttpCompletionOption.ResponseHeadersRead, cts.Token);
            int status = (int)response.StatusCode;
            return new HeadAnswer(status, response.Content.Headers.ContentLength ?? -1,
                response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
        catch (Exception e)
        {
            return new HeadAnswer(0, -1, cts.IsCancellationRequested ? "Request timed out." : e.Message);
        }
    }

    /// <summary>
    /// GETs everything from byte <paramref name="from"/> on. The answer's status and range are known when this
    /// returns; its body is read in blocks from <see cref="RangeAnswer.Body"/>.
    /// </summary>
    public static RangeAnswer GetFrom(string url, long from)
    {
        if (WebAddress.Check(url, out var refused) is null) throw new HttpRequestException(refused);
        var idle = new CancellationTokenSource(Web.DefaultTimeout);
        HttpResponseMessage? response = null;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.Range = new RangeHeaderValue(from, null);
            response = Web.Client.Send(request, HttpCompletionOption.ResponseHeadersRead, idle.Token);
            var body = response.Content.ReadAsStream(idle.Token);
            return new RangeAnswer(response, new IdleTimeoutStream(body, idle));
        }
        catch
        {
            response?.Dispose();
            idle.Dispose();
            throw;
        }
    }

    /// <summary>An answer to a ranged GET; disposing it closes the connection.</summary>
    public sealed class RangeAnswer : IDisposable
    {
        private readonly HttpResponseMessage _response;

        internal RangeAnswer(HttpResponseMessage response, Stream body)
        {
            _response = response;
            Body = body;
        }

        public int Status => (int)_response.StatusCode;

        /// <summary>The first byte of the answer's Content-Range, or null when it gave none.</summary>
        public long? RangeStart => _response.Content.Headers.ContentRange?.From;

        public Stream Body { get; }

        public void Dispose()
        {
            Body.Dispose();
            _response.Dispose();
        }
    }

    /// <summary>A read-only stream whose reads fail once the time-out passes without a byte.</summary>
    private sealed class IdleTimeoutStream(Stream inner, CancellationTokenSource idle) : Stream
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            idle.CancelAfter(Web.DefaultTimeout);
            try
            {
                return inner.ReadAsync(buffer.AsMemory(offset, count), idle.Token).AsTask().GetAwaiter().GetResult();
            }
            catch (OperationCanceledException) when (idle.IsCancellationRequested)
            {
                throw new TimeoutException($"No byte arrived for {Web.DefaultTimeout.TotalSeconds:0.###} s.");
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                idle.Dispose();
            }
            base.Dispose(disposing);
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
