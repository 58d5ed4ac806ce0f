using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A development script for the desktop shell, a JSON object: "missing" (method names), "answers" (method → list of
/// {entry, text} sent after each call), "results" (method → text) and "fire" (list of {frame, entry, text}). Every
/// key is optional. A script that cannot be read gives one error line and the plain shell.
/// </summary>
public static class ShellScript
{
    public static DesktopShell Load(string path)
    {
        try
        {
            if (LocalFile.TryRead(path, LocalFile.SwitchFileLimit, out var why) is not { } bytes) throw new InvalidDataException("it " + why);
            return Parse(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Log.Error($"shell script {Path.GetFileName(path)} unreadable, the plain shell runs: {e.Message}");
            return new DesktopShell();
        }
    }

    /// <summary>The shell a script describes; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> on a bad one.</summary>
    public static DesktopShell Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = Kind(doc.RootElement, JsonValueKind.Object, "the script");
        var shell = new DesktopShell();
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "missing":
                    foreach (var m in Kind(p.Value, JsonValueKind.Array, "missing").EnumerateArray()) shell.Missing.Add(Text(m, "a missing method"));
                    break;
                case "results":
                    foreach (var r in Kind(p.Value, JsonValueKind.Object, "results").EnumerateObject()) shell.Results[r.Name] = Text(r.Value, "result of " + r.Name);
                    break;
                case "answers":
                    foreach (var a in Kind(p.Value, JsonValueKind.Object, "answers").EnumerateObject())
                        shell.Answers[a.Name] = Kind(a.Value, JsonValueKind.Array, "answers of " + a.Name).EnumerateArray().Select(Answer).ToList();
                    break;
                case "fire":
                    foreach (var f in Kind(p.Value, JsonValueKind.Array, "fire").EnumerateArray())
                    {
                        var frame = Kind(f, JsonValueKind.Object, "a fired answer").TryGetProperty("frame", out var n) && n.ValueKind == JsonValueKind.Number
                            && n.TryGetInt32(out int at) && at >= 0 ? at : throw new InvalidDataException("a fired answer needs a frame from 0");
                        shell.Fire.Add((frame, Answer(f)));
                    }
                    break;
                default:
                    throw new InvalidDataException("unknown key " + p.Name);
            }
        }
        // Stable: answers of one frame keep their order.
        var ordered = shell.Fire.OrderBy(f => f.Frame).ToList();
        shell.Fire.Clear();
        shell.Fire.AddRange(ordered);
        return shell;
    }

    private static ShellAnswer Answer(JsonElement e)
    {
        Kind(e, JsonValueKind.Object, "an answer");
        string entry = e.TryGetProperty("entry", out var en) ? Text(en, "an answer's entry") : throw new InvalidDataException("an answer needs an entry");
        if (!EventObj.Entries.Contains(entry)) throw new InvalidDataException("the receiver has no entry " + entry);
        return new ShellAnswer(entry, e.TryGetProperty("text", out var t) ? Text(t, "an answer's text") : "");
    }

    private static JsonElement Kind(JsonElement e, JsonValueKind kind, string what) =>
        e.ValueKind == kind ? e : throw new InvalidDataException(what + " must be " + (kind == JsonValueKind.Array ? "a list" : "an object"));

    private static string Text(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new InvalidDataException(what + " must be text");
}
