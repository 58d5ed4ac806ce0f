using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

/// <summary>Builds small UI trees and drives the pointer over them.</summary>
internal static class UiKit
{
    public static Canvas Canvas(string name = "Canvas", float match = 0f, int order = 0)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A UI object with a centred rect of <paramref name="size"/> at <paramref name="pos"/> (canvas units).</summary>
    public static RectTransform Rect(string name, Component parent, Vector2 pos, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent.Transform).RectTransform!;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Component parent, Vector2 pos, Vector2 size) =>
        Rect(name, parent, pos, size).GameObject.AddComponent<Image>();

    /// <summary>The screen pixel of a point of a rect given in its local units (its centre by default).</summary>
    public static Vector2 Px(RectTransform rt, Vector2? local = null) =>
        RectTransformUtil.WorldToScreen(rt, rt.TransformPoint(new Vector3(local ?? rt.Rect.Center, 0)));

    public static void Click(HeadlessEngine e, Vector2 px)
    {
        e.Platform.PointerMove(px);
        e.Frame();
        e.Platform.PointerDown(px);
        e.Frame();
        e.Platform.PointerUp();
        e.Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, then releases.</summary>
    public static void Drag(HeadlessEngine e, Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        e.Platform.PointerDown(from);
        e.Frame();
        for (int i = 1; i <= steps; i++)
        {
            e.Platform.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            e.Frame();
        }
        if (!release) return;
        e.Platform.PointerUp();
        e.Frame();
    }

    /// <summary>Draws a tree the way the renderer walks it: depth first, draw scopes around children.</summary>
    public static void Draw(GameObject go, DrawList list)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is IDrawable d) d.Draw(list);
        foreach (var c in go.Components)
            if (c is IDrawScope s) s.BeginChildren(list);
        foreach (var child in go.Transform.Children) Draw(child.GameObject, list);
        foreach (var c in go.Components.Reverse())
            if (c is IDrawScope s) s.EndChildren(list);
    }
}
