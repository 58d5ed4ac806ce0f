namespace Tavimo.Engine;

/// <summary>The game's text font from the content folder.</summary>
public static class Fonts
{
    /// <summary>The font file, relative to the content folder.</summary>
    public const string DefaultPath = "Fonts/NotoSansSC-Subset.otf";

    /// <summary>
    /// Loads the content font once and makes it <see cref="Font.Default"/>. When the file is missing or
    /// unreadable it logs an error and leaves the box font in place, so text still shows.
    /// </summary>
    public static Font LoadDefault()
    {
        if (Font.Default is TrueTypeFont loaded) return loaded;
        var path = Path.Combine(ContentPaths.Root, DefaultPath);
        try
        {
            var font = TrueTypeFont.FromFile(path);
            Font.Default = font;
            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Could not load the text font {path}: {e.Message}");
            return Font.Default;
        }
    }
}
