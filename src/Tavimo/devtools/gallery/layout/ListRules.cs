using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "empty-list": a scrolling list shown with no row in it. A list whose rows come from the server is empty on
/// purpose offline; it is named in <see cref="ServerLists"/> and left out when no server is set.
/// </summary>
public static class ListRules
{
    /// <summary>The lists filled from the server's replies only, by the name of the list's object.</summary>
    public static readonly IReadOnlySet<string> ServerLists = new HashSet<string>(StringComparer.Ordinal);

    public static IEnumerable<LayoutFinding> Check(LayoutView view, bool online)
    {
        foreach (var scroll in view.Drawn.Select(g => g.GameObject).Distinct().SelectMany(go => go.GetComponents<ScrollRect>()).Distinct())
        {
            if (!scroll.IsActiveAndEnabled || scroll.Content is not { } content) continue;
            if (content.Transform.Children.Any(c => c.GameObject.ActiveSelf)) continue;
            if (!online && ServerLists.Contains(scroll.GameObject.Name)) continue;
            yield return view.Finding(scroll.GameObject, "empty-list", "a list shown without a row", ("list", view.RectOf(scroll.GameObject)));
        }
    }
}
