using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The layout check over the screen as it is drawn now, by the engine's own measures (the text layout, the rect
/// transforms, the event system's raycast): the texts', the controls', the pictures', the bands', the lists', the level grids', the guides' and the overprints' findings.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The findings on the screen named <paramref name="screen"/> in <paramref name="state"/>; <paramref name="panels"/> are the panels it shows.</summary>
    public static List<LayoutFinding> Run(string screen, string state, IReadOnlyList<GameObject> panels)
    {
        var view = new LayoutView(screen, state, panels);
        return [.. TextRules.Check(view), .. ControlRules.Check(view), .. SpriteRules.Check(view), .. BarRules.Check(view), .. ListRules.Check(view), .. LevelRules.Check(view), .. GuideRules.Check(view), .. OverprintRules.Check(view)];
    }
}
