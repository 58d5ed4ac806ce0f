namespace Tavimo.Tests;

/// <summary>A shell that records each call; methods can be marked missing and given results. Attached while alive.</summary>
internal sealed class RecordingShell : IPublisherShell, IDisposable
{
    public List<(string Method, object[] Args)> Calls { get; } = new();
    public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, object?> Results { get; } = new(StringComparer.Ordinal);

    public RecordingShell() => VandrelSDkCtrl.Attach(this);

    public object? Call(string method, params object[] args)
    {
        Calls.Add((method, args));
        if (Missing.Contains(method)) throw new ShellCallException(method, "missing");
        return Results.GetValueOrDefault(method);
    }

    public void Dispose() => VandrelSDkCtrl.Attach(new DesktopShell());
}
