using Tavimo.Engine;

namespace Tavimo;

/// <summary>One item of a reward string: the item id as written and its count.</summary>
public readonly record struct RewardItem(string Id, int Count);

/// <summary>One piece of a reward string as written: the id text and the count text ("" when missing).</summary>
public readonly record struct RewardPiece(string Id, string Count)
{
    public bool IsEmpty => Id.Length == 0 && Count.Length == 0;

    public override string ToString() => Count.Length == 0 ? Id : Id + "_" + Count;
}

public static partial class RewardGrant
{
    /// <summary>
    /// Every piece of a reward string split at ",", in order, empty ones included; each split at "_" into the id and
    /// the count, anything after a second "_" ignored. Nothing for nothing; one empty piece for "".
    /// </summary>
    public static RewardPiece[] Pieces(string? data)
    {
        if (data == null) return [];
        var texts = data.Split(',');
        var pieces = new RewardPiece[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var parts = texts[i].Split('_');
            pieces[i] = new RewardPiece(parts[0], parts.Length > 1 ? parts[1] : "");
        }
        return pieces;
    }

    /// <summary>
    /// The items of a reward string ("id_count" joined by ","), in order: empty items are skipped, anything after a
    /// second "_" is ignored, a repeated id stays repeated. An item without a decimal int count is skipped with one
    /// line naming <paramref name="source"/>; the rest of the string still counts.
    /// </summary>
    public static List<RewardItem> Parse(string? data, string source = "reward")
    {
        var items = new List<RewardItem>();
        if (string.IsNullOrEmpty(data)) return items;
        foreach (var piece in Pieces(data))
            if (Count(piece, source) is { } count) items.Add(new RewardItem(piece.Id, count));
        return items;
    }

    /// <summary>The piece's count; none for an empty piece, and none with a line naming <paramref name="source"/> for a count that is no whole number.</summary>
    public static int? Count(RewardPiece piece, string source)
    {
        if (piece.IsEmpty) return null;
        if (SaveFormat.TryParseInt(piece.Count, out var count)) return count;
        Log.Error($"{source}: the reward item '{piece}' has no whole count; it is skipped");
        return null;
    }

    /// <summary>A sum that holds at the end of the int range instead of wrapping.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
