using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

/// <summary>A game host with a 1920×1080 canvas at one pixel per unit, and pointer gestures in canvas units.</summary>
public sealed class WidgetRig : IDisposable
{
    public readonly GameHost Game;
    public readonly Canvas Canvas;

    public WidgetRig(IClock? clock = null)
    {
        Game = new GameHost(clock: clock);
        Canvas = Ui.Canvas("Canvas");
    }

    public Transform Root => Canvas.Transform;

    public HeadlessPlatform Pointer => Game.Platform;

    public void Frame(int n = 1) => Game.Frame(n);

    /// <summary>The screen pixel (y up) of a point in canvas units from the centre.</summary>
    public static Vector2 Screen(Vector2 canvas) => canvas + Ui.Design / 2;

    public void Down(Vector2 at)
    {
        Pointer.PointerDown(Screen(at));
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Pointer.PointerMove(Screen(at));
        Frame();
    }

    public void Up()
    {
        Pointer.PointerUp();
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps of one frame each and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Down(from);
        for (int k = 1; k <= steps; k++) MoveTo(Vector2.Lerp(from, to, k / (float)steps));
        if (release) Up();
    }

    /// <summary>A scroll view of <paramref name="size"/> centred at <paramref name="at"/>, with a top-left anchored content of <paramref name="content"/>.</summary>
    public ScrollRect ScrollView(Vector2 at, Vector2 size, Vector2 content, bool horizontal, bool vertical) =>
        ScrollView<ScrollRect>(at, size, content, horizontal, vertical);

    public T ScrollView<T>(Vector2 at, Vector2 size, Vector2 content, bool horizontal, bool vertical) where T : ScrollRect, new()
    {
        var view = Ui.Image("View", Root, null, at, size);
        view.RaycastTarget = true;
        var scroll = view.GameObject.AddComponent<T>();
        var rt = Ui.Rect("Content", view.Transform, Vector2.Zero, content, anchor: new Vector2(0, 1));
        rt.Pivot = new Vector2(0, 1);
        scroll.Content = rt;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    public void Dispose() => Game.Dispose();
}
