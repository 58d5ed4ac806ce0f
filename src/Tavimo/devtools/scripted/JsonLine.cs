using System.Text;
using System.Text.Json;

namespace Tavimo;

/// <summary>One JSON object on one line, as the developer reports print them.</summary>
public static class JsonLine
{
    public static string Of(Action<Utf8JsonWriter> fields)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            fields(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
