namespace Tavimo;

/// <summary>
/// A configuration table that cannot be read: a missing asset, a missing field, a number that does not
/// parse or a text id outside "Language". Line and column count as authors see them (line from 1, column from 0).
/// </summary>
public sealed class TableError : Exception
{
    public TableError(string asset, int line, int column, string text, string reason)
        : base(line > 0
            ? $"table {asset}, line {line}, column {column}: {reason} (\"{FaultText.Quote(text)}\")"
            : $"table {asset}: {reason}")
    {
        Asset = asset;
        Line = line;
        Column = column;
        Text = text;
        Reason = reason;
    }

    public string Asset { get; }

    /// <summary>Line from 1; 0 when the asset itself is missing.</summary>
    public int Line { get; }

    public int Column { get; }

    /// <summary>The offending field, or the whole line when the field is missing.</summary>
    public string Text { get; }

    public string Reason { get; }

    /// <summary>The start screen's notice for this error.</summary>
    public string Notice => Line > 0 ? $"配置表读取失败：{Asset} 第{Line}行" : $"配置表读取失败：{Asset}";

    internal static TableError Missing(string asset) => new(asset, 0, -1, "", "asset missing from the configuration bundle");
}
