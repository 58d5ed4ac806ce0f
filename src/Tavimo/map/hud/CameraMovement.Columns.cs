using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The two foldable groups of map buttons: the side icon column, which folds behind its arrow beyond two visible
// icons, and the bottom bar, whose "Set_up", "Social" and "Updata" the toggle hides and shows again. The bar's
// state lasts the whole run; the column starts folded on every visit.
public sealed partial class CameraMovement
{
    public const string FoldArrow = "jiantou", IconsAtlas = "Icons";

    /// <summary>The bottom bar's buttons that its toggle hides.</summary>
    public static readonly string[] FoldableBottomIcons = ["Set_up", "Social", "Updata"];

    private const int FoldedIcons = 2;

    /// <summary>The column's arrow folds it to its first two icons.</summary>
    public void LiBaoIconFold() => FoldLiBaoIcon(true);

    /// <summary>The column's arrow shows all its icons again.</summary>
    public void LiBaoIconUnfold() => FoldLiBaoIcon(false);

    private void FoldLiBaoIcon(bool fold)
    {
        ClickSound();
        Func.PlayAnim(LibaoIcon.AliveOrNull()?.Transform.Find(FoldArrow)?.GameObject, ButtonClips.Press, 0);
        isLiBaoIconHide = fold;
        CheckLiBaoIconHide("");
    }

    /// <summary>
    /// Lays the side column out again (the empty name) or takes the icon <paramref name="btn"/> out of it first. A
    /// folded column shows its first two visible icons and the arrow "up"; an unfolded one every listed icon and
    /// the arrow "down". The arrow shows only for three icons or more.
    /// </summary>
    public void CheckLiBaoIconHide(string btn)
    {
        if (LibaoIcon.AliveOrNull()?.Transform is not { } column) return;
        var arrow = column.Find(FoldArrow)?.GameObject;
        if (btn.Length > 0)
        {
            liBaoIconList.Remove(btn);
            ShowListedIcons(column);
            if (liBaoIconList.Count <= FoldedIcons) arrow?.SetActive(false);
            else SetFoldArrow(arrow, folded: isLiBaoIconHide);
            return;
        }
        if (!isLiBaoIconHide)
        {
            ShowListedIcons(column);
            SetFoldArrow(arrow, folded: false);
            return;
        }
        int visible = 0;
        for (int i = 0; i < column.ChildCount; i++)
        {
            var child = column.GetChild(i).GameObject;
            if (child.Name != FoldArrow && child.ActiveSelf)
            {
                visible++;
                if (!liBaoIconList.Contains(child.Name)) liBaoIconList.Add(child.Name);
            }
            if (visible > FoldedIcons) child.SetActive(false);
        }
        if (visible > FoldedIcons) SetFoldArrow(arrow, folded: true);
    }

    /// <summary>Shows the listed icons, only the first two while folded.</summary>
    private void ShowListedIcons(Transform column)
    {
        for (int i = 0; i < liBaoIconList.Count; i++)
            column.Find(liBaoIconList[i])?.GameObject.SetActive(!isLiBaoIconHide || i < FoldedIcons);
    }

    /// <summary>The column's arrow: "up" with the unfold tap, or "down" with the fold tap; its only handler.</summary>
    private void SetFoldArrow(GameObject? arrow, bool folded)
    {
        if (arrow == null) return;
        MapArt.Bind(arrow.Transform, "", IconsAtlas, folded ? "up" : "down", false, "LibaoIcon/jiantou");
        if (arrow.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(folded ? LiBaoIconUnfold : LiBaoIconFold);
        }
        arrow.SetActive(true);
    }

    /// <summary>The bottom bar's toggle, "jiantou/jiantou".</summary>
    private GameObject? BottomToggle => bottomIcon?.Transform.Find("jiantou/jiantou")?.GameObject;

    /// <summary>The bar as the run left it, at the map's start: hidden with "+", or shown with "_"; no sound.</summary>
    public void ShowBottomIconState()
    {
        bool hidden = bottomIconState != 0;
        if (hidden) HideFoldable();
        else ShowListedBottomIcons();
        SetBottomToggle(hidden);
    }

    /// <summary>The toggle with the bar shown: the foldable buttons hide, "+".</summary>
    public void HideBottomIcon() => TapBottomToggle(hidden: true);

    /// <summary>The toggle with the bar hidden: the buttons it hid come back, "_".</summary>
    public void ShowBottomIcon() => TapBottomToggle(hidden: false);

    private void TapBottomToggle(bool hidden)
    {
        ClickSound();
        Func.PlayAnim(BottomToggle, ButtonClips.Press, 0);
        bottomIconState = hidden ? 1 : 0;
        ShowBottomIconState();
    }

    /// <summary>Lists and hides each foldable button that shows; one hidden already (a locked one) stays off the list.</summary>
    private void HideFoldable()
    {
        if (bottomIcon?.Transform is not { } bar) return;
        for (int i = 0; i < bar.ChildCount; i++)
        {
            var child = bar.GetChild(i).GameObject;
            if (child.Name == FoldArrow || !child.ActiveSelf || Array.IndexOf(FoldableBottomIcons, child.Name) < 0) continue;
            if (!bottomIconList.Contains(child.Name)) bottomIconList.Add(child.Name);
            child.SetActive(false);
        }
    }

    private void ShowListedBottomIcons()
    {
        foreach (var name in bottomIconList) bottomIcon?.Transform.Find(name)?.GameObject.SetActive(true);
    }

    private void SetBottomToggle(bool hidden)
    {
        if (BottomToggle is not { } toggle) return;
        MapArt.Bind(toggle.Transform, "", IconsAtlas, hidden ? "+" : "_", false, "bottomIcon/jiantou");
        if (toggle.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(hidden ? ShowBottomIcon : HideBottomIcon);
    }
}
