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

    /// <summary>
    /// Lays the side column out again (the empty name) or takes the icon <paramref name="btn"/> out of it first. A
    /// folded column shows its first two visible icons and the arrow "up"; an unfolded one every listed icon and
    /// the arrow "down".
    /// </summary>
    public void CheckLiBaoIconHide(string btn)
    {
        if (LibaoIcon?.Transform is not { } column) return;
        var arrow = column.Find(FoldArrow)?.GameObject;
        if (btn.Length > 0)
        {
            liBaoIconList.Remove(btn);
            for (int i = 0; i < liBaoIconList.Count && !(isLiBaoIconHide && i >= 2); i++)
                column.Find(liBaoIconList[i])?.GameObject.SetActive(true);
            if (liBaoIconList.Count < 3) arrow?.SetActive(false);
            else SetFoldArrow(arrow, folded: isLiBaoIconHide);
            return;
        }
        if (!isLiBaoIconHide)
        {
            foreach (var name in liBaoIconList) column.Find(name)?.GameObject.SetActive(true);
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
            if (visible > 2) child.SetActive(false);
        }
        if (visible >= 3) SetFoldArrow(arrow, folded: true);
    }

    /// <summary>The column's arrow: "up" with the handler that unfolds, or "down" with the one that folds; its only handler.</summary>
    private void SetFoldArrow(GameObject? arrow, bool folded)
    {
        if (arrow == null) return;
        MapArt.Bind(arrow.Transform, "", IconsAtlas, folded ? "up" : "down", false, "LibaoIcon/jiantou");
        if (arrow.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                ClickSound();
                Func.PlayAnim(arrow, ButtonClips.Press, 0);
                isLiBaoIconHide = !folded;
                CheckLiBaoIconHide("");
            });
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
        else ShowListed();
        SetBottomToggle(hidden);
    }

    /// <summary>The toggle with the bar shown: the foldable buttons hide, "+".</summary>
    public void HideBottomIcon()
    {
        ClickSound();
        Func.PlayAnim(BottomToggle, ButtonClips.Press, 0);
        bottomIconState = 1;
        HideFoldable();
        SetBottomToggle(hidden: true);
    }

    /// <summary>The toggle with the bar hidden: the buttons it hid come back, "_".</summary>
    public void ShowBottomIcon()
    {
        ClickSound();
        Func.PlayAnim(BottomToggle, ButtonClips.Press, 0);
        bottomIconState = 0;
        ShowListed();
        SetBottomToggle(hidden: false);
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

    private void ShowListed()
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
