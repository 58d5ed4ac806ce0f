using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The reward preview boxes of the home's panels: a box filled once from a reward row or string, one item cell per
// item, its band sized for them, and one box of a list shown for 1.2 s.
public sealed partial class MainSceneCtrl
{
    /// <summary>Fills the box from a row: slots 0 to 6 and 8, 9 and 10 where the row reaches them, then the time-limited set; never slots 7 and 12.</summary>
    public void InsJiangLiImage(RewardConfig reward, GameObject jiangLi)
    {
        RewardAbsence.Begin();
        int k = 0;
        foreach (var (slot, _, look) in RewardRows.Walk(reward, bare: true))
            if (slot != 12 && Cell(jiangLi, k, look)) k++;
        LayPreview(jiangLi, k);
    }

    /// <summary>Fills the box from a string: piece k fills cell k, dressed for ids 1001 to 1018, else as the template has it.</summary>
    public void InsJiangLiImage(string str, GameObject jiangLi)
    {
        RewardAbsence.Begin();
        var pieces = RewardGrant.Pieces(str ?? "");
        int k = 0;
        for (; k < pieces.Length; k++)
        {
            var look = RewardItems.Of(pieces[k].Id, pieces[k].Count, clothes: false);
            if (!Cell(jiangLi, k, look)) break;
        }
        LayPreview(jiangLi, k);
    }

    /// <summary>Shows cell <paramref name="k"/> of the box's "group", dressed with <paramref name="look"/>; false, logged, past the box's cells.</summary>
    private bool Cell(GameObject box, int k, RewardItems.Look? look)
    {
        var group = RewardPopup.Child(box, "group")?.Transform;
        if (group == null || k >= group.ChildCount)
        {
            Log.Error($"reward preview {box.Name}: more items than its {group?.ChildCount ?? 0} cells; the rest are left out");
            return false;
        }
        var cell = group.GetChild(k).GameObject;
        if (look is { } l)
        {
            if (RewardPopup.Child(cell, "Image")?.GetComponent<Image>() is { } image && l.Sprite < propsp.Length && propsp[l.Sprite] is { } sprite) image.Sprite = sprite;
            if (RewardPopup.Child(cell, "num")?.GetComponent<Text>() is { } num) num.Content = l.Count;
            if (l.Badge != null) RewardPopup.ShowBadge(cell, l.Badge, themed: true);
        }
        cell.SetActive(true);
        return true;
    }

    /// <summary>The box's pictures, and its band 80 units a cell with the end pieces at its ends; the cells' row 100 units wider.</summary>
    private static void LayPreview(GameObject box, int m)
    {
        foreach (var (path, sprite) in (ReadOnlySpan<(string, string)>)[("back0", "Layer 1333"), .. RewardGrid.BandPictures])
        {
            if (RewardPopup.Child(box, path)?.GetComponent<Image>() is { } image) image.Sprite = PlayPopups.Art("Icons", sprite) ?? image.Sprite;
            else RewardAbsence.Note($"the preview's {path}");
        }
        float w = 80 * m;
        if (RewardPopup.Child(box, "back")?.RectTransform is { } back) back.SizeDelta = new Vector2(w, 102);
        if (RewardPopup.Child(box, "back/back1")?.RectTransform is { } left) left.AnchoredPosition = new Vector2(-w, 0);
        if (RewardPopup.Child(box, "back/back2")?.RectTransform is { } right) right.AnchoredPosition = new Vector2(w, 0);
        if (RewardPopup.Child(box, "group")?.RectTransform is { } group) group.SizeDelta = new Vector2(w + 100, 102);
    }

    /// <summary>Hides every box of the list and shows box <paramref name="i"/>, which hides itself 1.2 s later (again from now on a repeat).</summary>
    public void SeeJiangLiImage(List<GameObject> PPjiangliList, int i)
    {
        if (i < 0 || i >= PPjiangliList.Count || !PPjiangliList[i].IsAlive()) return;
        var box = PPjiangliList[i];
        if (box.GetComponent<PaoPaoGiftInfo>() is { } info) (info.cl, info.cltime) = (true, 1.2f);
        foreach (var other in PPjiangliList) RewardPopup.Show(other, false);
        box.SetActive(true);
    }
}
