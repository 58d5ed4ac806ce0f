using System.Text;

namespace Tavimo.Engine;

/// <summary>A text or binary asset: the bytes as stored, and their UTF-8 text.</summary>
public sealed class TextAsset : Asset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) => _text = text;

    public byte[] Bytes { get; }

    /// <summary>The bytes decoded as UTF-8; a byte-order mark is kept as U+FEFF, exactly as stored.</summary>
    public string Text => _text ??= new UTF8Encoding(false).GetString(Bytes);
}
