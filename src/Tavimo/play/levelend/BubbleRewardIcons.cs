using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The icons of the level challenge's reward codes, on its strips in a level and its gift in the home's level panel.</summary>
public static class BubbleRewardIcons
{
    /// <summary>
    /// The picture of reward code <paramref name="type"/>: 1 the bomb and 3 the line at their own size, 5 and 6 the
    /// two magics, 7 the extra steps; other codes change nothing.
    /// </summary>
    /// <summary>
    /// One icon per reward code under <paramref name="slots"/>, in order, each shown with its picture; a code that is
    /// no number leaves its icon hidden and codes beyond the icons are left out, both logged.
    /// </summary>
    public static void Fill(Transform? slots, string[]? codes, Action<int, Image?> picture)
    {
        codes ??= [];
        for (int k = 0; k < codes.Length; k++)
        {
            if (slots == null || k >= slots.ChildCount)
            {
                Log.Error($"level challenge: {codes.Length} reward codes, more than the {slots?.ChildCount ?? 0} icons");
                break;
            }
            if (!SaveFormat.TryParseInt(codes[k], out int code))
            {
                Log.Error($"level challenge: reward code \"{codes[k]}\" is no integer; its icon stays hidden");
                continue;
            }
            var icon = slots.GetChild(k).GameObject;
            picture(code, icon.GetComponent<Image>());
            icon.SetActive(true);
        }
    }

    public static void Set(int type, Image? image)
    {
        if (image == null) return;
        var (atlas, name, native) = type switch
        {
            1 => ("Icons", "Layer 13", true),
            3 => ("Icons", "Group 122 copy 2", true),
            5 => ("Jewels", "35", false),
            6 => ("Jewels", "36", false),
            7 => ("MainSceneUi", "Propas", false),
            _ => ("", "", false),
        };
        if (name.Length == 0 || PlayPopups.Art(atlas, name) is not { } sprite) return;
        image.Sprite = sprite;
        if (native) image.SetNativeSize();
    }
}
