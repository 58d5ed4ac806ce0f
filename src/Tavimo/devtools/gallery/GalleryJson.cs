using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavimo;

/// <summary>How the gallery's files are written: camel-case names, Chinese kept as it is.</summary>
public static class GalleryJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
    };

    /// <summary>The same without indenting: one object a line.</summary>
    public static readonly JsonSerializerOptions Line = new(Options) { WriteIndented = false };
}
