using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The foldable groups of map buttons: the two icon columns, each folding behind its arrow beyond two visible
// icons, and the bottom bar, whose "Set_up", "Social" and "Updata" the toggle hides and shows again. The bar's
// state lasts the whole run; the columns start folded on every visit.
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

    /// <summary>Lays the side column out again (the empty name) or takes the icon <paramref name="btn"/> out of it first.</summary>
    public void CheckLiBaoIconHide(string btn) => FoldColumn(LibaoIcon, liBaoIconList, isLiBaoIconHide, btn, LiBaoIconUnfold, LiBaoIconFold);

    /// <summary>
    /// The one fold of an icon column, with its list of icons seen and its flag: a folded column shows its first
    /// two visible icons and the arrow "up"; an unfolded one every listed icon and the arrow "down". Taking an icon
    /// out leaves the arrow only for three icons or more; folding leaves it alone below three.
    /// </summary>
    private void FoldColumn(GameObject? holder, List<string> listed, bool folded, string btn, Action unfold, Action fold)
    {
        if (holder.AliveOrNull()?.Transform is not { } column) return;
        var arrow = column.Find(FoldArrow)?.GameObject;
        if (btn.Length > 0)
        {
            listed.Remove(btn);
            ShowListedIcons(column, listed, folded);
            if (listed.Count <= FoldedIcons) arrow?.SetActive(false);
            else SetFoldArrow(arrow, folded, unfold, fold, column.Name);
            return;
        }
        if (!folded)
        {
            ShowListedIcons(column, listed, folded);
            SetFoldArrow(arrow, false, unfold, fold, column.Name);
            return;
        }
        int visible = 0;
        for (int i = 0; i < column.ChildCount; i++)
        {
            var child = column.GetChild(i).GameObject;
            if (child.Name != FoldArrow && child.ActiveSelf)
            {
                visible++;
                if (!listed.Contains(child.Name)) listed.Add(child.Name);
            }
            if (visible > FoldedIcons) child.SetActive(false);
        }
        if (visible > FoldedIcons) SetFoldArrow(arrow, true, unfold, fold, column.Name);
    }

    /// <summary>Shows the listed icons, only the first two while folded.</summary>
    private static void ShowListedIcons(Transform column, List<string> listed, bool folded)
    {
        for (int i = 0; i < listed.Count; i++)
            column.Find(listed[i])?.GameObject.SetActive(!folded || i < FoldedIcons);
    }

    /// <summary>A column's arrow: "up" with the unfold tap, or "down" with the fold tap; its only handler.</summary>
    private static void SetFoldArrow(GameObject? arrow, bool folded, Action unfold, Action fold, string column)
    {
        if (arrow == null) return;
        MapArt.Bind(arrow.Transform, "", IconsAtlas, folded ? "up" : "down", false, column + "/jiantou");
        if (arrow.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(folded ? unfold : fold);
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
