namespace Tavimo;

/// <summary>A level map, or an asset it names, that cannot be read. The level is not built.</summary>
public sealed class LevelMapException(string bundle, string asset, int token, string reason)
    : Exception(token < 0 ? $"{bundle}/{FaultText.Quote(asset)}: {reason}" : $"{bundle}/{FaultText.Quote(asset)}: token {token}: {reason}")
{
    public string Bundle { get; } = bundle;
    public string Asset { get; } = asset;
    /// <summary>The token at fault, from 0; −1 when the fault is the asset itself.</summary>
    public int Token { get; } = token;
    public string Reason { get; } = reason;
}
