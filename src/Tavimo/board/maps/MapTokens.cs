using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The tokens of one level-map asset: split at every TAB and LF (CR is no separator). Every read that finds a
/// missing or malformed token throws a <see cref="LevelMapException"/> naming the bundle, the asset and the token.
/// </summary>
public sealed class MapTokens
{
    private static readonly char[] Separators = ['\t', '\n'];
    private static readonly char[] EntrySeparators = ['_', ','];
    private const NumberStyles IntStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    private readonly string[] _tokens;

    public MapTokens(string bundle, string asset, string text)
    {
        Bundle = bundle;
        Asset = asset;
        _tokens = text.Split(Separators);
    }

    public string Bundle { get; }
    public string Asset { get; }
    public int Count => _tokens.Length;

    /// <summary>Loads <paramref name="asset"/> from the bundle; the fault of a missing asset is token <paramref name="token"/> of <paramref name="from"/>.</summary>
    public static MapTokens Load(ContentBundle? bundle, string bundleName, string asset, MapTokens? from, int token)
    {
        var text = bundle?.LoadText(asset);
        if (text != null) return new MapTokens(bundleName, asset, text.Text);
        string reason = bundle == null ? "the bundle is not loaded" : $"no asset \"{FaultText.Quote(asset)}\" in the bundle";
        throw from == null ? new LevelMapException(bundleName, asset, -1, reason) : from.Fault(token, reason);
    }

    /// <summary>The target file a level map names in token 82, from the same bundle.</summary>
    public MapTokens TargetFile(ContentBundle? bundle) => Load(bundle, Bundle, Text(82), this, 82);

    public bool Has(int k) => k >= 0 && k < _tokens.Length;

    public string Text(int k) => Has(k) ? _tokens[k] : throw Fault(k, "missing");

    public int Int(int k) => ParseInt(Text(k), k);

    /// <summary>Every token as it stands.</summary>
    public List<string> Texts() => [.. _tokens];

    /// <summary>Every token as an integer.</summary>
    public int[] Ints()
    {
        var values = new int[_tokens.Length];
        for (int k = 0; k < values.Length; k++) values[k] = ParseInt(_tokens[k], k);
        return values;
    }

    /// <summary>Token k split at "_" and ",": code, child number and state.</summary>
    public TxtCellObj Cell(int k)
    {
        var parts = Text(k).Split(EntrySeparators);
        return new TxtCellObj { Type = ParseInt(parts[0], k), ChildType = Part(parts, 1, k), AdditionalState = Part(parts, 2, k) };
    }

    /// <summary>Token k as a main-map piece entry: split at "_" only; code 830 keeps its parts as texts, which must make a magic box.</summary>
    public TxtJewelObj Piece(int k)
    {
        var parts = Text(k).Split('_');
        int code = ParseInt(parts[0], k);
        if (code == 830)
        {
            if (MagicBoxToken.Read(parts, out var fault) == null) throw Fault(k, "magic box: " + fault);
            return new TxtJewelObj { Type = code, info = [.. parts] };
        }
        return new TxtJewelObj { Type = code, ChildType = Part(parts, 1, k), AdditionalState = Part(parts, 2, k) };
    }

    /// <summary>Token k as a long-map section piece entry: split at "_" and ",", no code-830 rule.</summary>
    public TxtJewelObj SectionPiece(int k)
    {
        var parts = Text(k).Split(EntrySeparators);
        return new TxtJewelObj { Type = ParseInt(parts[0], k), ChildType = Part(parts, 1, k), AdditionalState = Part(parts, 2, k) };
    }

    public LevelMapException Fault(int k, string reason) => new(Bundle, Asset, k, reason);

    private int Part(string[] parts, int i, int k) => i < parts.Length ? ParseInt(parts[i], k) : 0;

    private int ParseInt(string s, int k) =>
        int.TryParse(s, IntStyle, CultureInfo.InvariantCulture, out int v) ? v : throw Fault(k, $"\"{FaultText.Quote(s)}\" is not an integer");
}
