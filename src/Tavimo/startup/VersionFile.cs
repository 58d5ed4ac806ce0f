using System.Xml;

namespace Tavimo;

/// <summary>
/// A content version file: the root "Ver" with the version, one child per bundle with its "Name" and "Md5".
/// Read with DTDs refused; anything unreadable gives null.
/// </summary>
public sealed record VersionFile(string Version, IReadOnlyDictionary<string, string> Md5s)
{
    public static VersionFile? Parse(string text)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            if (doc.DocumentElement is not { Name: "Ver" } root) return null;
            var md5s = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var child in root.ChildNodes.OfType<XmlElement>())
                md5s[child.GetAttribute("Name")] = child.GetAttribute("Md5");
            return new VersionFile(root.GetAttribute("version"), md5s);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>The file's text: the XML declaration, "Ver" with the version, one "file" per bundle in order.</summary>
    public string ToXml()
    {
        var text = new System.Text.StringBuilder("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        text.Append("<Ver version=\"").Append(SecurityElement(Version)).Append("\">\n");
        foreach (var (name, md5) in Md5s) text.Append("  <file Name=\"").Append(SecurityElement(name)).Append("\" Md5=\"").Append(SecurityElement(md5)).Append("\" />\n");
        return text.Append("</Ver>\n").ToString();
    }

    private static string SecurityElement(string text) => System.Security.SecurityElement.Escape(text);

    /// <summary>The file at <paramref name="path"/>; null when it is missing or unreadable.</summary>
    public static VersionFile? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
