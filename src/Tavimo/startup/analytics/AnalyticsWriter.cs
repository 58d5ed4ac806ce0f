using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The analytics service of this build: each operation is one JSON line (UTF-8, Chinese as written) appended to
/// "analytics.jsonl" in the data folder by a background writer. Past 4 MB the file moves to "analytics.1.jsonl".
/// A folder it cannot write to gives one error; the lines are then dropped.
/// </summary>
public sealed class AnalyticsWriter
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long MaxBytes = 4 * 1024 * 1024;

    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The writer the game reports to; tests put their own folder's in place.</summary>
    public static AnalyticsWriter Shared { get; set; } = new(() => Storage.DataDirectory);

    private readonly Func<string> _folder;
    private readonly Queue<string> _queue = new();
    private readonly object _gate = new();
    private Thread? _thread;
    private int _pending;
    private bool _failed;

    public AnalyticsWriter(Func<string> folder) => _folder = folder;

    public void Start(string channel) => Write("start", w => w.WriteString("channel", channel));

    public void Event(string name, string key, string value) => Write("event", w =>
    {
        w.WriteString("name", name);
        w.WriteStartObject("params");
        w.WriteString(key, value);
        w.WriteEndObject();
    });

    /// <summary>A mission's begin, completed or failed (with its cause).</summary>
    public void Mission(string op, string mission, string? cause = null) => Write(op, w =>
    {
        w.WriteString("mission", mission);
        if (cause != null) w.WriteString("cause", cause);
    });

    /// <summary>The account, by a hash prefix of its id (the id itself never reaches the file), and its level.</summary>
    public void Account(string id, int level) => Write("account", w =>
    {
        w.WriteString("account", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..16]);
        w.WriteNumber("level", level);
    });

    private void Write(string op, Action<Utf8JsonWriter> fields)
    {
        var buffer = new MemoryStream(160);
        using (var w = new Utf8JsonWriter(buffer, JsonOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", SaveFormat.DateTimeText(Clock.Now));
            w.WriteString("op", op);
            fields(w);
            w.WriteEndObject();
        }
        Enqueue(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    private void Enqueue(string line)
    {
        lock (_gate)
        {
            _queue.Enqueue(line);
            _pending++;
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "analytics" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every queued line is written (or dropped), at most <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_pending > 0)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return _pending == 0;
            }
        }
        return true;
    }

    private void Run()
    {
        while (true)
        {
            string[] batch;
            lock (_gate)
            {
                while (_queue.Count == 0) Monitor.Wait(_gate);
                batch = _queue.ToArray();
                _queue.Clear();
            }
            Append(batch);
            lock (_gate)
            {
                _pending -= batch.Length;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Append(string[] lines)
    {
        string folder = _folder();
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, Path.Combine(folder, OldFileName), overwrite: true);
            File.AppendAllText(path, string.Join('\n', lines) + "\n", new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failed) return;
            _failed = true;
            Log.Error($"analytics: the data folder cannot be written ({e.GetType().Name}); events are dropped");
        }
    }
}
