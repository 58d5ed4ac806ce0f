using System.Text.Json;

namespace Tavimo.Profile;

/// <summary>
/// Reads a reply body as the reply map: a JSON object of 64-bit integers (numbers without "." or exponent),
/// doubles, texts, booleans, lists, maps and nulls. Anything that is not one readable object, nests deeper than
/// <see cref="MaxDepth"/> or holds a text that is no Unicode (a lone surrogate), reads as no map.
/// </summary>
public static class ReplyJson
{
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth };

    public static Dictionary<string, object?>? Parse(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            using var doc = JsonDocument.Parse(utf8, Options);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? ReadObject(doc.RootElement) : null;
        }
        // A lone surrogate passes the JSON reader and fails as its text is read.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Dictionary<string, object?> ReadObject(JsonElement e)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var p in e.EnumerateObject()) map[p.Name] = Read(p.Value);
        return map;
    }

    private static object? Read(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(e),
        JsonValueKind.Array => e.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => ReadNumber(e),
        _ => null,
    };

    private static object ReadNumber(JsonElement e)
    {
        var raw = e.GetRawText();
        bool integral = raw.IndexOfAny(['.', 'e', 'E']) < 0;
        if (integral && e.TryGetInt64(out var n)) return n;
        return e.GetDouble();
    }
}
