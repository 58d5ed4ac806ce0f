using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A reward string as item icons, for the event panels of the map and the level end: a grid of template copies
/// under a parent, and the fill of a tooltip's fixed slots with its backdrop sized 80 a item. An id outside the
/// item table leaves its copy empty and its slot as the template has it; an item without a count fills nothing.
/// </summary>
public static class RewardGrid
{
    public const float ItemWidth = 80, TooltipHeight = 162, GroupMargin = 100;

    /// <summary>The tooltip's band and its round ends, which join into one bubble: the pictures of "back", "back/back1" (left) and "back/back2" (right).</summary>
    public static readonly (string Path, string Sprite)[] BandPictures = [("back", "Layer 1336"), ("back/back1", "Layer 1335"), ("back/back2", "Layer 1334")];

    /// <summary>The grid under <paramref name="father"/>: its children go, one copy of <paramref name="template"/> per item.</summary>
    public static void Fill(string? str, GameObject? father, GameObject? template, Sprite?[] sprites, string source)
    {
        if (!father.IsAlive()) return;
        while (father.Transform.ChildCount > 0) EngineObject.DestroyImmediate(father.Transform.GetChild(0).GameObject);
        if (!template.IsAlive()) return;
        foreach (var piece in RewardGrant.Pieces(str ?? ""))
        {
            if (RewardGrant.Count(piece, source) == null) continue;
            var copy = GameObject.Instantiate(template, father.Transform);
            Dress(copy, piece, sprites, copy.Transform.Find("Num/Count")?.GameObject.GetComponent<Text>());
            copy.SetActive(true);
        }
    }

    /// <summary>
    /// The tooltip's "group" slots filled in order, each shown and 80 wider; items past the slots are left out,
    /// logged. "back" is then W by 162 with its ends "back1" at −W and "back2" at W, "group" W + 100 by 162; the three
    /// take the band's pictures where the atlas has them.
    /// </summary>
    public static float FillTooltip(GameObject? tooltip, string? str, Sprite?[] sprites, string source)
    {
        if (!tooltip.IsAlive()) return 0;
        var group = tooltip.Transform.Find("group");
        float w = 0;
        var items = RewardGrant.Pieces(str ?? "").Where(p => RewardGrant.Count(p, source) != null).ToList();
        for (int k = 0; k < items.Count; k++)
        {
            if (group == null || k >= group.ChildCount)
            {
                Log.Error($"{source}: {items.Count} items, more than the tooltip's {group?.ChildCount ?? 0} slots; the rest are left out");
                break;
            }
            var slot = group.GetChild(k).GameObject;
            Dress(slot, items[k], sprites, slot.Transform.Find("num")?.GameObject.GetComponent<Text>());
            slot.SetActive(true);
            w += ItemWidth;
        }
        foreach (var (path, sprite) in BandPictures)
            if (tooltip.Transform.Find(path)?.GameObject.GetComponent<Image>() is { } image && PlayPopups.Art("Icons", sprite) is { } picture)
                (image.Sprite, image.Color) = (picture, Color.White);
        if (tooltip.Transform.Find("back")?.GameObject.RectTransform is { } back) back.SizeDelta = new Vector2(w, TooltipHeight);
        if (tooltip.Transform.Find("back/back1")?.GameObject.RectTransform is { } left) left.AnchoredPosition = new Vector2(-w, 0);
        if (tooltip.Transform.Find("back/back2")?.GameObject.RectTransform is { } right) right.AnchoredPosition = new Vector2(w, 0);
        if (group?.GameObject.RectTransform is { } slots) slots.SizeDelta = new Vector2(w + GroupMargin, TooltipHeight);
        return w;
    }

    /// <summary>One item's picture, count and badge by the item table; an unknown id changes nothing.</summary>
    private static void Dress(GameObject item, RewardPiece piece, Sprite?[] sprites, Text? count)
    {
        if (RewardItems.Of(piece.Id, piece.Count, clothes: false) is not { } look) return;
        if (item.GetComponent<Image>() is { } image) image.Sprite = look.Sprite < sprites.Length ? sprites[look.Sprite] : null;
        if (count != null) count.Content = look.Count;
        if (look.Badge != null) item.Transform.Find(look.Badge)?.GameObject.SetActive(true);
    }
}
