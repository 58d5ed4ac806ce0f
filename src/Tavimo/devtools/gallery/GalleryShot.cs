namespace Tavimo;

/// <summary>
/// One picture of the gallery: the scene, the panel shown ("screen" for the scene itself), the state, the picture's
/// file name (null when the panel could not be opened, with <paramref name="Why"/>), how it was opened and the layout
/// check's findings on it.
/// </summary>
public sealed record GalleryShot(string Scene, string Panel, string State, string? File, string? Opener, string? Why, IReadOnlyList<LayoutFinding> Findings)
{
    public static GalleryShot Missing(string scene, string panel, string state, string why) => new(scene, panel, state, null, null, why, []);

    /// <summary>True while an opaque picture over the whole screen (a scene's loading cover) hides a graphic of one of <paramref name="panels"/>.</summary>
    public static bool UnderCover(IReadOnlyList<Engine.GameObject> panels)
    {
        if (panels.Count == 0) return false;
        var view = new LayoutView("", "", panels);
        return view.Drawn.Any(g => panels.Any(p => ScreenObjects.Under(g.GameObject, p)) && view.Hidden(g));
    }
}

/// <summary>One control the gallery tapped: the scene, the state, its path and what the tap did (a panel's name, "a page of …", "scene …"), null when nothing was seen.</summary>
public sealed record GalleryTap(string Scene, string State, string Path, string? Result);

/// <summary>What one state's walk leaves for the gallery to gather: its pictures and its taps.</summary>
public sealed record GalleryStateWalk(List<GalleryShot> Shots, List<GalleryTap> Taps);
