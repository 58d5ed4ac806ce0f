using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A plain reward popup until the full one exists: the caption of the reward type, one line or tile per item of the
/// reward string and a button that closes it. It only shows; the caller grants.
/// </summary>
public static class RewardPopup
{
    /// <summary>The name of a shown popup's root.</summary>
    public const string Name = "RewardPopup";

    private static readonly Dictionary<string, string> ItemNames = new()
    {
        ["1001"] = "金币", ["1002"] = "五消魔法", ["1003"] = "六消魔法", ["1004"] = "炸弹组合", ["1005"] = "小锤子",
        ["1006"] = "十字锤", ["1007"] = "散射锤", ["1008"] = "体力", ["1009"] = "星星", ["1010"] = "加三步",
        ["1011"] = "限时五消魔法（分钟）", ["1012"] = "限时六消魔法（分钟）", ["1013"] = "限时炸弹组合（分钟）", ["1014"] = "限时小锤子（分钟）",
        ["1015"] = "限时十字锤（分钟）", ["1016"] = "限时散射锤（分钟）", ["1017"] = "限时加三步（分钟）", ["1018"] = "无限体力（分钟）",
        ["1024"] = "服装币",
    };

    /// <summary>The caption of a reward type.</summary>
    public static string Caption(int wardtype) => wardtype switch
    {
        1 => "调查问卷奖励",
        4 => "兑换码奖励",
        11 => "梦幻主题屋奖励",
        12 => "更新奖励",
        14 => "转盘奖励",
        15 => "拉新奖励",
        _ => "获得奖励",
    };

    /// <summary>"name ×count" per known item, in the order written.</summary>
    private static List<string> Lines(string data)
    {
        var lines = new List<string>();
        foreach (var (id, n) in RewardGrant.Parse(data, "reward popup"))
            if (ItemNames.TryGetValue(id, out var name)) lines.Add(name + " ×" + n);
        return lines;
    }

    /// <summary>
    /// Shows the popup under <paramref name="parent"/>: a line per item, or with <paramref name="icons"/> (the reward
    /// sprite table) a tile per item with its icon, count and badge. Its button closes it and then calls <paramref name="closed"/>.
    /// </summary>
    public static GameObject Show(Transform parent, string data, int wardtype, IReadOnlyList<Sprite?>? icons = null, Action? closed = null)
    {
        var tiles = icons == null ? [] : Tiles(data);
        var lines = icons == null ? Lines(data) : [];
        var dim = Ui.Fill(Name, parent).GameObject;
        var shade = dim.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.45f);
        shade.RaycastTarget = true;
        int tileRows = (tiles.Count + TilesPerRow - 1) / TilesPerRow;
        var panel = Ui.Image("Panel", dim.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(icons == null ? 760 : 900, 300 + 70 * lines.Count + 190 * tileRows));
        float top = panel.RectTransform!.SizeDelta.Y / 2f;
        Ui.Label("Title", panel.Transform, Caption(wardtype), 56, new Vector2(0, top - 80), new Vector2(680, 80));
        for (int i = 0; i < lines.Count; i++)
            Ui.Label("Item" + i, panel.Transform, lines[i], 44, new Vector2(0, top - 170 - 70 * i), new Vector2(680, 64), Color.FromHex("#C9651A"));
        for (int i = 0; i < tiles.Count; i++)
        {
            int row = i / TilesPerRow, inRow = Math.Min(TilesPerRow, tiles.Count - row * TilesPerRow);
            var at = new Vector2((i % TilesPerRow - (inRow - 1) / 2f) * 160, top - 230 - 190 * row);
            var look = tiles[i];
            var tile = Ui.Image("Item" + i, panel.Transform, UiArt.Get("panel"), at, new Vector2(140, 170), Color.FromHex("#FFE9C7"));
            Ui.Image("Icon", tile.Transform, look.Sprite < icons!.Count ? icons[look.Sprite] : null, new Vector2(0, 18), new Vector2(100, 100));
            Ui.Label("Count", tile.Transform, look.Count, 36, new Vector2(0, -58), new Vector2(140, 44), Color.FromHex("#C9651A"));
            if (look.Badge == null) continue;
            var badge = Ui.Image(look.Badge, tile.Transform, UiArt.Get("button_blue"), new Vector2(34, 70), new Vector2(76, 34), look.Badge == "Timer" ? Palette.Sky : Palette.Rose);
            Ui.Label("Text", badge.Transform, look.Badge == "Timer" ? "限时" : "无限", 24, new Vector2(0, 1), new Vector2(76, 34), Color.White);
        }
        var ok = Ui.Button("Button", panel.Transform, "确定", new Vector2(0, -top + 80), new Vector2(280, 100), 44, UiArt.Get("button_green"));
        ok.OnClick.AddListener(() =>
        {
            SoundController.Sound?.ClickBtn();
            Cinematic.Kill(dim);
            closed?.Invoke();
        });
        PopupAnimations.AddTo(panel.GameObject);
        return dim;
    }

    private const int TilesPerRow = 5;

    /// <summary>The looks of the known items of a reward string, in the order written.</summary>
    private static List<RewardItems.Look> Tiles(string data)
    {
        var tiles = new List<RewardItems.Look>();
        foreach (var (id, n) in RewardGrant.Parse(data, "reward popup"))
            if (RewardItems.Of(id, n) is { } look) tiles.Add(look);
        return tiles;
    }
}
