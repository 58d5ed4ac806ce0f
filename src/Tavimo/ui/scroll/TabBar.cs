using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The four-tab bar of the pagers: the tab of the page in view is hidden and the highlight marker takes its place;
/// the tabs beside it close up by 30 units.
/// </summary>
public static class TabBar
{
    private static readonly float[] SelectorX = [-342, -114, 114, 342];

    /// <summary>The page (1 to 4) of an indicator value: 0, up to 0.3334, up to 0.6667, above.</summary>
    public static int PageOf(float value) => value <= 0 ? 1 : value <= 0.3334f ? 2 : value <= 0.6667f ? 3 : 4;

    /// <summary>Arranges the tab buttons and the marker for <paramref name="page"/>; positions change only in x.</summary>
    public static void Arrange(int page, IReadOnlyList<GameObject?>? buttons, IReadOnlyList<GameObject?>? target, GameObject? selector)
    {
        if (buttons != null)
            for (int k = 0; k < buttons.Count && k < 4; k++)
                buttons[k].AliveOrNull()?.SetActive(k != page - 1);
        switch (page)
        {
            case 1:
                MoveX(buttons, 1, X(target, 2) - 30);
                MoveX(buttons, 2, X(target, 3));
                break;
            case 2:
                MoveX(buttons, 2, X(target, 3));
                break;
            case 3:
                MoveX(buttons, 1, X(target, 1));
                break;
            default:
                MoveX(buttons, 1, X(target, 1));
                MoveX(buttons, 2, X(target, 2) + 30);
                break;
        }
        if (!selector.IsAlive()) return;
        var marks = selector.Transform;
        for (int k = 0; k < marks.ChildCount && k < 4; k++) marks.GetChild(k).GameObject.SetActive(k == page - 1);
        var p = marks.LocalPosition;
        if (p.X != SelectorX[page - 1]) marks.LocalPosition = new Vector3(SelectorX[page - 1], p.Y, p.Z);
    }

    private static float? X(IReadOnlyList<GameObject?>? list, int k) =>
        list != null && k < list.Count && list[k].IsAlive() ? list[k]!.Transform.LocalPosition.X : null;

    private static void MoveX(IReadOnlyList<GameObject?>? buttons, int k, float? x)
    {
        if (x is not { } to || buttons == null || k >= buttons.Count || !buttons[k].IsAlive()) return;
        var t = buttons[k]!.Transform;
        var p = t.LocalPosition;
        if (p.X != to) t.LocalPosition = new Vector3(to, p.Y, p.Z);
    }
}
