using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The right icon column "LibaoIcon": its layout folded to its first two icons or unfolded, and the arrow "jiantou"
// that switches between the two.
public sealed partial class CameraMovement
{
    private const int FoldedIcons = 2;

    /// <summary>The column's arrow folds it to its first two icons.</summary>
    public void LiBaoIconFold() => FoldLiBaoIcon(true);

    /// <summary>The column's arrow shows all its icons again.</summary>
    public void LiBaoIconUnfold() => FoldLiBaoIcon(false);

    private void FoldLiBaoIcon(bool fold)
    {
        SoundController.Sound?.Click();
        Func.CallAnim(0, LibaoIcon.AliveOrNull()?.Transform.Find("jiantou/Image")?.GameObject, ButtonClips.Press);
        isLiBaoIconHide = fold;
        CheckLiBaoIconHide("");
    }

    /// <summary>
    /// Lays the column out. With "" it takes in the icons shown now (folded: those past the second are hidden);
    /// with an icon's name that icon leaves the column. The arrow shows only for three icons or more.
    /// </summary>
    public void CheckLiBaoIconHide(string name)
    {
        if (LibaoIcon.AliveOrNull()?.Transform is not { } column) return;
        var arrow = column.Find("jiantou")?.GameObject;
        if (name.Length > 0)
        {
            liBaoIconList.Remove(name);
            ShowListed(column);
            if (liBaoIconList.Count < FoldedIcons + 1) arrow?.SetActive(false);
            else SetArrow(arrow, isLiBaoIconHide);
            return;
        }
        if (!isLiBaoIconHide)
        {
            ShowListed(column);
            SetArrow(arrow, false);
            return;
        }
        int counted = 0;
        foreach (var child in column.Children)
        {
            if (child.GameObject == arrow) continue;
            if (child.GameObject.ActiveSelf)
            {
                counted++;
                if (!liBaoIconList.Contains(child.GameObject.Name)) liBaoIconList.Add(child.GameObject.Name);
            }
            if (counted > FoldedIcons) child.GameObject.SetActive(false);
        }
        if (counted > FoldedIcons) SetArrow(arrow, true);
    }

    /// <summary>Shows the listed icons, only the first two while folded.</summary>
    private void ShowListed(Transform column)
    {
        for (int i = 0; i < liBaoIconList.Count; i++)
            column.Find(liBaoIconList[i])?.GameObject.SetActive(!isLiBaoIconHide || i < FoldedIcons);
    }

    /// <summary>The arrow shown with "up" and the unfold tap (folded) or "down" and the fold tap.</summary>
    private void SetArrow(GameObject? arrow, bool folded)
    {
        if (arrow == null) return;
        MapArt.Bind(arrow.Transform, "Image", "Icons", folded ? "up" : "down", false, "MapScene/LibaoIcon/jiantou");
        if (arrow.Transform.Find("Image")?.GameObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(folded ? LiBaoIconUnfold : LiBaoIconFold);
        }
        arrow.SetActive(true);
    }
}
