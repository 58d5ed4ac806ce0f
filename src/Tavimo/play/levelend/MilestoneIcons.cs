using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The reward icons of a milestone marker, the same on the static and on the animated track.</summary>
public static class MilestoneIcons
{
    /// <summary>The slots drawn as icons of their own, in order: coins, the six boosters, hearts, stars, extra moves.</summary>
    private static readonly int[] Slots = [0, 1, 2, 3, 4, 5, 6, 8, 9, 10];

    /// <summary>
    /// Fills <paramref name="jiangli"/> with one copy of <paramref name="template"/> per reward: each slot above 0,
    /// then each timed booster and the unlimited hearts of the slot-11 set. A set outside its table is logged and left out.
    /// </summary>
    public static void ShowJiangLiImage(RewardConfig reward, GameObject jiangli, GameObject? template, Sprite?[] propsp)
    {
        if (!template.IsAlive()) return;
        var values = reward.Reward;
        foreach (int slot in Slots)
            if (slot < values.Count && values[slot] > 0) Icon(jiangli, template, Sprite(propsp, slot), SaveFormat.Num(values[slot]), null);
        if (values.Count < 12 || values[11] < 1 || Milestones.TimedSet(values[11]) is not { } set) return;
        for (int e = 0; e < set.Reward.Count && e < 8; e++)
        {
            if (set.Reward[e] is not { } timed) continue;
            if (e < 6) Icon(jiangli, template, Sprite(propsp, e + 1), "1", "Timer");
            else if (e == 6) Icon(jiangli, template, Sprite(propsp, 10), "1", "Timer");
            else Icon(jiangli, template, Sprite(propsp, 8), DataLoader.ShowTiLiTime(timed.Time), "Infinite");
        }
    }

    private static Sprite? Sprite(Sprite?[] propsp, int i) => i < propsp.Length ? propsp[i] : null;

    private static void Icon(GameObject jiangli, GameObject template, Sprite? sprite, string count, string? badge)
    {
        var icon = GameObject.Instantiate(template, jiangli.Transform);
        icon.SetActive(true);
        icon.Transform.LocalPosition = new Vector3(62, 41, 0);
        icon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        if (icon.GetComponent<Image>() is { } image && sprite != null) image.Sprite = sprite;
        icon.Transform.Find("Num")?.GameObject.SetActive(false);
        if (icon.Transform.Find("Num/Count")?.GameObject.GetComponent<Text>() is { } text) text.Content = count;
        if (badge != null) icon.Transform.Find(badge)?.GameObject.SetActive(true);
    }
}
