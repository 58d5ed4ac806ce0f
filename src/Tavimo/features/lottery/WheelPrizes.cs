using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The lottery wheel's prizes, for the map's and the home's wheels: a slot's items from the item template (its
/// "Prop" with "Count" and the badges, or "JDProp" with "price" for the shop cards), the prize's slot, and the
/// prize names of the draw history.
/// </summary>
public static class WheelPrizes
{
    /// <summary>The shop cards' price labels.</summary>
    public static readonly IReadOnlyDictionary<int, string> CardPrices = new Dictionary<int, string> { [1021] = "￥10", [1022] = "￥20", [1023] = "￥50" };

    public const string CardAtlas = "zhuanpan", CardSprite = "Group 14559";

    /// <summary>Every slot under <paramref name="slots"/> emptied and filled with the items of its entry of <paramref name="prizes"/>.</summary>
    public static void Fill(Transform? slots, IReadOnlyList<string> prizes, GameObject? template, Sprite?[] sprites)
    {
        if (slots == null) return;
        for (int i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            while (slot.ChildCount > 0) EngineObject.DestroyImmediate(slot.GetChild(0).GameObject);
            if (i >= prizes.Count || !template.IsAlive()) continue;
            foreach (var piece in RewardGrant.Pieces(prizes[i]))
            {
                if (piece.IsEmpty) continue;
                var item = GameObject.Instantiate(template, slot);
                item.SetActive(true);
                Dress(item, piece, sprites);
            }
        }
    }

    /// <summary>One item by the prize table; ids outside it (the cards 1019 and 1020 too) fill nothing.</summary>
    private static void Dress(GameObject item, RewardPiece piece, Sprite?[] sprites)
    {
        if (SaveFormat.TryParseInt(piece.Id, out int id) && CardPrices.TryGetValue(id, out var price))
        {
            var card = item.Transform.Find("JDProp")?.GameObject;
            if (card?.GetComponent<Image>() is { } picture) picture.Sprite = MapArt.Sprite(CardAtlas, CardSprite, "zhuanpanProp/JDProp");
            if (card?.Transform.Find("price")?.GameObject.GetComponent<Text>() is { } label) label.Content = price;
            card?.SetActive(true);
            return;
        }
        if (id is 1019 or 1020 || RewardItems.Of(piece.Id, piece.Count, clothes: false) is not { } look) return;
        var prop = item.Transform.Find("Prop")?.GameObject;
        if (prop?.GetComponent<Image>() is { } image) image.Sprite = look.Sprite < sprites.Length ? sprites[look.Sprite] : null;
        if (prop?.Transform.Find("Count")?.GameObject.GetComponent<Text>() is { } count) count.Content = look.Count;
        if (look.Badge != null) prop?.Transform.Find(look.Badge)?.GameObject.SetActive(true);
        prop?.SetActive(true);
    }

    /// <summary>The 1-based slot a prize stops on: the last slot whose entry is the prize, else the first.</summary>
    public static int SlotOf(IReadOnlyList<string> prizes, string reward)
    {
        for (int i = prizes.Count - 1; i >= 0; i--)
            if (prizes[i] == reward) return i + 1;
        return 1;
    }

    private static readonly Dictionary<int, string> Names = new()
    {
        [1001] = "金币", [1002] = "五消魔法", [1003] = "六消魔法", [1004] = "多重泡泡", [1005] = "小锤锤", [1006] = "十字锤", [1007] = "散弹锤",
        [1008] = "体力", [1009] = "星星", [1010] = "加3步",
    };

    private static readonly Dictionary<int, string> SingleNames = new()
    {
        [1011] = "限时五消魔法*1", [1012] = "限时六消魔法*1", [1013] = "限时多重泡泡*1", [1014] = "限时小锤锤*1", [1015] = "限时十字锤*1",
        [1016] = "限时散弹锤*1", [1017] = "限时加3步*1", [1019] = "福利月卡*1", [1020] = "福利周卡*1", [1021] = "京东卡10元*1",
        [1022] = "京东卡20元*1", [1023] = "京东卡50元*1",
    };

    /// <summary>The name of a prize's first item: the text is split at "," first, then at "_"; an unknown id names nothing.</summary>
    public static string GetPropName(string? type)
    {
        var first = RewardGrant.Pieces(type ?? "").FirstOrDefault();
        if (!SaveFormat.TryParseInt(first.Id ?? "", out int id)) return "";
        if (Names.TryGetValue(id, out var name)) return name + "*" + first.Count;
        if (SingleNames.TryGetValue(id, out var single)) return single;
        if (id == 1018 && SaveFormat.TryParseInt(first.Count, out int minutes)) return "无限体力*" + DataLoader.ShowTiLiTime(minutes);
        return "";
    }

    /// <summary>A draw's day as year.month.day without leading zeros (2019.7.5).</summary>
    public static string Day(DateTime at) => SaveFormat.Num(at.Year) + "." + SaveFormat.Num(at.Month) + "." + SaveFormat.Num(at.Day);
}
