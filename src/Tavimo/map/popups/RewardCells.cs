using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A reward string drawn as a row of item cells: per item its picture "Image" by item id (from the scene's item
/// pictures) and its count "num". An item past <c>lastId</c> or outside the item table keeps an empty picture.
/// </summary>
public static class RewardCells
{
    public static readonly Vector2 Cell = new(110, 120);

    public static void Fill(Transform row, string? reward, Sprite?[] icons, int lastId = 1024)
    {
        if (row.GameObject.GetComponent<HorizontalLayoutGroup>() == null)
        {
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            (layout.Spacing, layout.ChildAlignment, layout.ChildControlWidth, layout.ChildControlHeight) = (6, TextAnchor.MiddleCenter, false, false);
            layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        }
        foreach (var piece in RewardGrant.Pieces(reward ?? ""))
        {
            if (piece.IsEmpty) continue;
            var look = SaveFormat.TryParseInt(piece.Id, out int id) && id <= lastId ? RewardItems.Of(piece.Id, piece.Count) : null;
            var cell = Ui.Rect("Item", row, Vector2.Zero, Cell);
            var icon = look is { } l && l.Sprite < icons.Length ? icons[l.Sprite] : null;
            Ui.Image("Image", cell, icon, new Vector2(0, 14), new Vector2(84, 84)).Enabled = icon != null;
            var num = Ui.Label("num", cell, look?.Count ?? "x" + piece.Count, 30, new Vector2(0, -44), new Vector2(Cell.X, 36), Palette.Ink);
            num.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.8f);
        }
    }
}
