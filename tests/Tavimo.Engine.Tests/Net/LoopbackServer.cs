/*
 * Gives the web tests a real HTTP endpoint whose answers come from a delegate. The constructor
 * binds a free port and starts the accept loop on the thread pool; the loop hands each request to
 * its own task, so a slow handler does not hold up the next. Dispose cancels the token the
 * handlers receive and closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavimo.Engine.Tests.Net;

/// <summary>An HTTP server on 127.0.0.1 that answers every request with <paramref name="handle"/>.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<HttpListenerContext, CancellationToken, Task> _handle;

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        _handle = handle;
        // A free port can be taken by another process before the listener binds it; then another is tried.
        for (int attempt = 1; ; attempt++)
        {
            Port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                // Throws when the port is taken; the filter below lets the tenth failure out to
                // the caller.
                listener.Start();
                _listener = listener;
                break;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
        _ = Task.Run(Loop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public static int FreePort()
    {
        // Port 0 lets the system choose; after Stop nothing of ours listens there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Loop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            // Closing the listener makes the pending accept throw, which is how the loop ends.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                try { await _handle(ctx, _stop.Token); }
                catch (Exception) { }
                finally
                {
                    // Ends the answer even when the handler threw; closing can itself fail once
                    // the client has gone.
                    try { ctx.Response.Close(); } catch (Exception) { }
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
