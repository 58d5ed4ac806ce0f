using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A plain reward popup until the full one exists: the caption of the reward type, one line per item of the reward
/// string and a button that closes it. It only shows; the caller grants.
/// </summary>
public static class RewardPopup
{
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
    public static List<string> Lines(string data)
    {
        var lines = new List<string>();
        foreach (var item in data.Split(','))
        {
            var parts = item.Split('_');
            if (parts.Length >= 2 && ItemNames.TryGetValue(parts[0], out var name)) lines.Add(name + " ×" + parts[1]);
        }
        return lines;
    }

    public static GameObject Show(Transform parent, string data, int wardtype)
    {
        var lines = Lines(data);
        var dim = Ui.Fill("RewardPopup", parent).GameObject;
        var shade = dim.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.45f);
        var panel = Ui.Image("Panel", dim.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(760, 300 + 70 * lines.Count));
        float top = panel.RectTransform!.SizeDelta.Y / 2f;
        Ui.Label("Title", panel.Transform, Caption(wardtype), 56, new Vector2(0, top - 80), new Vector2(680, 80));
        for (int i = 0; i < lines.Count; i++)
            Ui.Label("Item" + i, panel.Transform, lines[i], 44, new Vector2(0, top - 170 - 70 * i), new Vector2(680, 64), Color.FromHex("#C9651A"));
        var ok = Ui.Button("Button", panel.Transform, "确定", new Vector2(0, -top + 80), new Vector2(280, 100), 44, UiArt.Get("button_green"));
        ok.OnClick.AddListener(() =>
        {
            SoundController.Sound?.ClickBtn();
            Cinematic.Kill(dim);
        });
        PopupAnimations.AddTo(panel.GameObject);
        return dim;
    }
}
