using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

public enum FaultKind
{
    /// <summary>Answer with <see cref="Fault.Status"/> and a body of <see cref="Fault.Body"/>.</summary>
    Status,
    /// <summary>Wait <see cref="Fault.Ms"/> before answering.</summary>
    Delay,
    /// <summary>Wait until the held replies are released.</summary>
    Hold,
    /// <summary>Drop the connection after <see cref="Fault.Bytes"/> bytes of the answer.</summary>
    Cut,
    /// <summary>A file answers 200 with the whole file whatever Range asks.</summary>
    IgnoreRange,
    /// <summary>A file's HEAD answers 500.</summary>
    FailHead,
}

public enum FaultBody { Empty, List, Json, Text, Bytes }

/// <summary>A fault for the next <see cref="Times"/> requests to <see cref="Path"/>.</summary>
public sealed record Fault(string Path, FaultKind Kind)
{
    public int Times { get; init; } = 1;
    public int Status { get; init; } = 500;
    public FaultBody Body { get; init; } = FaultBody.Empty;
    public string Text { get; init; } = "";
    public JsonNode? Json { get; init; }
    public int Bytes { get; init; }
    public int Ms { get; init; }

    /// <summary>Whether the fault acts on a request of this method: a cut and an ignored range need a body, a failed HEAD a HEAD.</summary>
    public bool AppliesTo(string method) => Kind switch
    {
        FaultKind.FailHead => method == "HEAD",
        FaultKind.Cut or FaultKind.IgnoreRange => method != "HEAD",
        _ => true,
    };

    /// <summary>The status fault's body bytes and content type.</summary>
    public (byte[] Bytes, string Type) BodyBytes() => Body switch
    {
        FaultBody.List => ("[]"u8.ToArray(), "application/json"),
        FaultBody.Json => (JsonSerializer.SerializeToUtf8Bytes(Json), "application/json"),
        FaultBody.Text => (System.Text.Encoding.UTF8.GetBytes(Text), "text/plain; charset=utf-8"),
        FaultBody.Bytes => (Enumerable.Repeat((byte)'x', Bytes).ToArray(), "application/octet-stream"),
        _ => ([], "text/plain"),
    };
}

/// <summary>
/// The faults in force: those set in process and those of the faults file, re-read when it changes. Each
/// request to a path takes the first fault of each kind for it, counting it down.
/// </summary>
public sealed class FaultPlan(string? file)
{
    private sealed class Slot(Fault fault)
    {
        public readonly Fault Fault = fault;
        public int Left = fault.Times;
    }

    private readonly object _gate = new();
    private readonly List<Slot> _set = new();
    private List<Slot> _fromFile = new();
    private DateTime _fileStamp;

    public void Add(Fault fault)
    {
        lock (_gate) _set.Add(new Slot(fault));
    }

    public void Clear()
    {
        lock (_gate) _set.Clear();
    }

    /// <summary>The faults the next request to <paramref name="path"/> meets, each counted down once.</summary>
    public List<Fault> Take(string path, string method)
    {
        lock (_gate)
        {
            Reload();
            var taken = new List<Fault>();
            foreach (var slot in _set.Concat(_fromFile))
            {
                if (slot.Left <= 0 || !string.Equals(slot.Fault.Path, path, StringComparison.Ordinal) || !slot.Fault.AppliesTo(method)) continue;
                if (taken.Any(f => f.Kind == slot.Fault.Kind)) continue;
                slot.Left--;
                taken.Add(slot.Fault);
            }
            return taken;
        }
    }

    private void Reload()
    {
        if (file == null || !File.Exists(file)) return;
        var stamp = File.GetLastWriteTimeUtc(file);
        if (stamp == _fileStamp) return;
        _fileStamp = stamp;
        try
        {
            _fromFile = Parse(File.ReadAllText(file)).Select(f => new Slot(f)).ToList();
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"faults file '{file}' not read: {e.Message}");
            _fromFile = new();
        }
    }

    /// <summary>The enabled faults of a faults file.</summary>
    public static IEnumerable<Fault> Parse(string json)
    {
        var root = JsonNode.Parse(json)?["faults"]?.AsArray() ?? [];
        foreach (var node in root)
        {
            if (node is not JsonObject o || o["enabled"]?.GetValue<bool>() != true) continue;
            yield return new Fault(o["path"]!.GetValue<string>(), Enum.Parse<FaultKind>(o["kind"]!.GetValue<string>(), ignoreCase: true))
            {
                Times = o["times"]?.GetValue<int>() ?? 1,
                Status = o["status"]?.GetValue<int>() ?? 500,
                Body = o["body"] is { } b ? Enum.Parse<FaultBody>(b.GetValue<string>(), ignoreCase: true) : FaultBody.Empty,
                Text = o["text"]?.GetValue<string>() ?? "",
                Json = o["json"]?.DeepClone(),
                Bytes = o["bytes"]?.GetValue<int>() ?? 0,
                Ms = o["ms"]?.GetValue<int>() ?? 0,
            };
        }
    }
}
