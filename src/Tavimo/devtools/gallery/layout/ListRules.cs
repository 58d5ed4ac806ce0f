using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"empty-list": a scrolling list shown with no row in it.</summary>
public static class ListRules
{
    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        foreach (var scroll in view.Drawn.Select(g => g.GameObject).Distinct().SelectMany(go => go.GetComponents<ScrollRect>()).Distinct())
        {
            if (!scroll.IsActiveAndEnabled || scroll.Content is not { } content) continue;
            if (content.Transform.Children.Any(c => c.GameObject.ActiveSelf)) continue;
            yield return view.Finding(scroll.GameObject, "empty-list", "a list shown without a row", ("list", view.RectOf(scroll.GameObject)));
        }
    }
}
