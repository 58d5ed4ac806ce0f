using System.Text;

namespace Tavimo;

/// <summary>Content quoted in a fault line, kept to one readable line whatever the content holds.</summary>
public static class FaultText
{
    /// <summary>How many characters of a quoted field a fault line shows.</summary>
    public const int Shown = 120;

    /// <summary>
    /// The text as a fault line shows it: every control character but TAB written as an escape ("\u001b"), cut
    /// after <see cref="Shown"/> characters with "…(N bytes)" telling the whole field's UTF-8 size.
    /// </summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, Shown) + 16);
        int i = 0;
        for (; i < text.Length && sb.Length < Shown; i++)
        {
            char c = text[i];
            if (char.IsControl(c) && c != '\t') sb.Append("\\u").Append(((int)c).ToString("x4"));
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length)
            {
                sb.Append(c).Append(text[i + 1]);
                i++;
            }
            else sb.Append(c);
        }
        if (i < text.Length) sb.Append("…(").Append(Encoding.UTF8.GetByteCount(text)).Append(" bytes)");
        return sb.ToString();
    }
}
