namespace Tavimo.Engine.Tests.Audio.Synthesis;

/// <summary>Collects the errors logged while it is open whose text mentions a file name.</summary>
internal sealed class LoggedErrors : IDisposable
{
    private readonly string _file;
    public List<string> Lines { get; } = [];

    public LoggedErrors(string file)
    {
        _file = file;
        Log.MessageReceived += OnMessage;
    }

    private void OnMessage(string text, string stack, LogType type)
    {
        if (type == LogType.Error && text.Contains(_file)) lock (Lines) Lines.Add(text);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
