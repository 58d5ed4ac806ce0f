using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The reward icons of a milestone marker, the same on the static and on the animated track.</summary>
public static class MilestoneIcons
{
    /// <summary>
    /// Fills <paramref name="jiangli"/> with one copy of <paramref name="template"/> per reward of the row, in the
    /// reward views' order, clothes coins left out. A set outside its table is logged and left out.
    /// </summary>
    public static void ShowJiangLiImage(RewardConfig reward, GameObject jiangli, GameObject? template, Sprite?[] propsp)
    {
        if (!template.IsAlive()) return;
        foreach (var (slot, _, look) in RewardRows.Walk(reward, bare: true))
            if (slot != 12) Icon(jiangli, template, Sprite(propsp, look.Sprite), look.Count, look.Badge);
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
