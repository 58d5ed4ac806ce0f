namespace Tavimo;

/// <summary>The web-game address ("H5GameUrl"); <see cref="Url"/> is null until loaded.</summary>
public sealed class WebGameUrlInfo
{
    public string? Url;
}

public sealed class WebGameUrlInfoUtils : TableLoader
{
    /// <summary>The asset's whole text, untrimmed; the empty string when the asset is missing.</summary>
    public WebGameUrlInfo WebGameUrlInfoLoad()
    {
        var info = new WebGameUrlInfo { Url = "" };
        try
        {
            info.Url = ReadWhole("H5GameUrl");
        }
        catch (TableError)
        {
            data = "";
        }
        return info;
    }
}
