using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The gallery's drags: the scrolling lists, tab strips and paged views of the panels shown, each dragged by the
/// pointer (pressed where a drag reaches the list, moved frame by frame, released) towards the end its content
/// reaches furthest past its view, until that end is in or a drag moves it no more; a paged view one page a drag.
/// </summary>
public sealed class GalleryDrags : IDisposable
{
    /// <summary>Frames a drag's pointer takes to move, and frames a list is given to come to rest after it.</summary>
    private const int MoveFrames = 12, RestLimit = 240;

    /// <summary>Drags given to one list before it is left where it is.</summary>
    private const int MostDrags = 30;

    /// <summary>A list whose content reaches less than this past its view, in pixels, is at that end.</summary>
    private const float AtEnd = 2;

    /// <summary>A drag moves the pointer this share of the list's view; a paged view's, a player's swipe that turns one page.</summary>
    private const float Reach = 0.6f, PageReach = 0.3f;

    private readonly GalleryHands _hands;
    private readonly Queue<(Vector2 At, bool Held, bool Down, bool Up)> _pointer = new();

    public GalleryDrags(GalleryHands hands)
    {
        _hands = hands;
        hands.Host.FrameStarted += Inject;
    }

    public void Dispose() => _hands.Host.FrameStarted -= Inject;

    private void Inject()
    {
        if (!_pointer.TryDequeue(out var p)) return;
        var input = _hands.Host.Input;
        (input.PointerPixels, input.PointerHeld, input.PointerDown, input.PointerUp, input.TouchCount) = (p.At, p.Held, p.Down, p.Up, 1);
    }

    /// <summary>The lists under <paramref name="panels"/> whose content reaches past their view where they scroll, or that page.</summary>
    public static List<ScrollRect> Lists(IReadOnlyList<GameObject> panels) =>
        ObjectPath.Hierarchy().Where(go => go.ActiveInHierarchy && panels.Any(p => ScreenObjects.Under(go, p)))
            .Select(go => go.GetComponent<ScrollRect>()).OfType<ScrollRect>().Where(s => s.IsActiveAndEnabled && s.Content != null && Ahead(s) is (_, > AtEnd)).ToList();

    /// <summary>True for a view that turns a page a drag (it snaps to a row once let go).</summary>
    public static bool Paged(ScrollRect scroll) =>
        scroll.GameObject.GetComponent<CFixGridRect>() is { Enabled: true } || scroll.GameObject.GetComponent<ScrollRectCenter>() is { Enabled: true };

    /// <summary>
    /// Drags <paramref name="scroll"/> towards its far end; after each drag that moved it and left it at rest,
    /// <paramref name="rested"/> is told (a paged view rests on each page; a list is told once it is at its end
    /// or moves no more). The count of drags that moved it.
    /// </summary>
    public int ToFarEnd(ScrollRect scroll, Action rested)
    {
        if (Ahead(scroll) is not var (way, left) || left <= AtEnd) return 0;
        bool paged = Paged(scroll);
        int moved = 0;
        for (int n = 0; n < MostDrags && !_hands.Quit && scroll.IsAlive() && scroll.IsActiveAndEnabled; n++)
        {
            var before = Position(scroll);
            if (Grip(scroll, way) is not var (from, to)) break;
            Drag(from, to);
            _hands.Until(() => Still(scroll), RestLimit);
            if (!scroll.IsAlive() || Vector2.Distance(before, Position(scroll)) < 1) break;
            moved++;
            bool end = Ahead(scroll, way) <= AtEnd;
            if (paged || end) rested();
            if (end) break;
        }
        if (moved > 0 && !paged && Ahead(scroll, way) > AtEnd) rested();
        return moved;
    }

    /// <summary>
    /// Drags the list that holds <paramref name="target"/> until the target is wholly in its view (a tab past the
    /// strip's view, say); true when it is.
    /// </summary>
    public bool Bring(GameObject target)
    {
        if (target.GetComponentInParent<ScrollRect>() is not { Content: not null } scroll) return false;
        for (int n = 0; n < MostDrags && !_hands.Quit; n++)
        {
            var (view, _) = Rects(scroll);
            var at = ScreenObjects.ScreenRect(target.RectTransform!);
            Way? way = at.XMax > view.XMax + 1 ? Way.Right : at.X < view.X - 1 ? Way.Left : at.Y < view.Y - 1 ? Way.Down : at.YMax > view.YMax + 1 ? Way.Up : null;
            if (way is not { } w) return true;
            var before = Position(scroll);
            if (Grip(scroll, w) is not var (from, to)) return false;
            Drag(from, to);
            _hands.Until(() => Still(scroll), RestLimit);
            if (Vector2.Distance(before, Position(scroll)) < 1) return false;
        }
        return false;
    }

    /// <summary>The pointer pressed at <paramref name="from"/>, moved to <paramref name="to"/> over a few frames and released there; then a frame.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _pointer.Enqueue((from, true, true, false));
        for (int i = 1; i <= MoveFrames; i++) _pointer.Enqueue((Vector2.Lerp(from, to, i / (float)MoveFrames), true, false, false));
        _pointer.Enqueue((to, true, false, false));
        _pointer.Enqueue((to, false, false, true));
        _hands.Until(() => _pointer.Count == 0, MoveFrames + 8);
        _hands.Frames(1);
    }

    /// <summary>The ways content may lie past the view: down, up, left, right (the screen's y grows upwards).</summary>
    private enum Way { Down, Up, Left, Right }

    /// <summary>The way the content reaches furthest past the view where the list scrolls, and how far.</summary>
    private static (Way, float)? Ahead(ScrollRect scroll)
    {
        var ways = new List<(Way, float)>();
        if (scroll.Vertical) ways.AddRange([(Way.Down, Ahead(scroll, Way.Down)), (Way.Up, Ahead(scroll, Way.Up))]);
        if (scroll.Horizontal) ways.AddRange([(Way.Right, Ahead(scroll, Way.Right)), (Way.Left, Ahead(scroll, Way.Left))]);
        return ways.Count == 0 ? null : ways.MaxBy(w => w.Item2);
    }

    private static float Ahead(ScrollRect scroll, Way way)
    {
        var (view, content) = Rects(scroll);
        return way switch
        {
            Way.Down => view.Y - content.Y,
            Way.Up => content.YMax - view.YMax,
            Way.Left => view.X - content.X,
            _ => content.XMax - view.XMax,
        };
    }

    private static (Rect View, Rect Content) Rects(ScrollRect scroll) =>
        (ScreenObjects.ScreenRect(scroll.Viewport ?? scroll.RectTransform!), ScreenObjects.ScreenRect(scroll.Content!));

    private static Vector2 Position(ScrollRect scroll) => Rects(scroll).Content.Min;

    private static bool Still(ScrollRect scroll) =>
        !scroll.IsAlive() || scroll.Velocity.LengthSquared() < 1
        && scroll.GameObject.GetComponent<CFixGridRect>() is not { Enabled: true, enddrag: true }
        && scroll.GameObject.GetComponent<ScrollRectCenter>() is not { Enabled: true, _isCentering: true };

    /// <summary>
    /// Where to press and where to let go to bring the content on <paramref name="way"/> into view: from a point of
    /// the list's view on the screen where a drag reaches the list, nearest the side the content comes in from,
    /// across <see cref="Reach"/> of the view; null when a drag reaches it nowhere.
    /// </summary>
    private static (Vector2, Vector2)? Grip(ScrollRect scroll, Way way)
    {
        if (EventSystem.Current is not { } events) return null;
        var view = Rects(scroll).View.Intersect(ScreenObjects.Screen);
        const int points = 5;
        var grips = new List<Vector2>();
        for (int i = 0; i < points; i++)
            for (int j = 0; j < points; j++)
            {
                var at = new Vector2(view.X + (i + 0.5f) * view.Width / points, view.Y + (j + 0.5f) * view.Height / points);
                if (EventSystem.FindHandler<IDragHandler>(events.Raycast(at)) == scroll.GameObject) grips.Add(at);
            }
        if (grips.Count == 0) return null;
        float reach = Paged(scroll) ? PageReach : Reach;
        // The content below comes in when it is pulled up, so the press starts low and moves up; and so on.
        var (start, move) = way switch
        {
            Way.Down => (grips.MinBy(g => g.Y), new Vector2(0, reach * view.Height)),
            Way.Up => (grips.MaxBy(g => g.Y), new Vector2(0, -reach * view.Height)),
            Way.Right => (grips.MaxBy(g => g.X), new Vector2(-reach * view.Width, 0)),
            _ => (grips.MinBy(g => g.X), new Vector2(reach * view.Width, 0)),
        };
        return (start, start + move);
    }
}
