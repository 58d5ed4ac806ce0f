using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// Turns the one pointer into events, early in every frame (before Start and Update). The pointer hits UI raycast
/// targets first, then (unless <see cref="RaycastColliders"/> is off) the topmost 2D collider. Press, release,
/// click, enter, exit, drag (after <see cref="DragThreshold"/> pixels), scroll, select and deselect go to the hit
/// object or the first handler up its parent chain. A drag that begins on another object than the pressed one
/// releases the press, so it gives no click.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly List<GameObject> _hoverChain = new();
    private readonly List<GameObject> _newChain = new();
    private Vector2 _lastPosition;
    private bool _hasLast;

    public override int Order => -100;

    /// <summary>The event system of the running engine (made on first use), or null without an engine.</summary>
    public static EventSystem? Current => EngineHost.Current?.System<EventSystem>();

    /// <summary>Pixels the held pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether 2D colliders are picked when no UI element is under the pointer.</summary>
    public bool RaycastColliders { get; set; } = true;

    /// <summary>Layers of the colliders that can be picked.</summary>
    public int ColliderMask { get; set; } = -1;

    public PointerEventData Pointer { get; } = new();

    /// <summary>The selected object (the last one pressed that handles selection), e.g. a focused input field.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>True when a UI raycast target lies under the pointer.</summary>
    public static bool IsPointerOverUI() => Current?.RaycastUI(Input.PointerPosition) != null;

    /// <summary>The topmost UI raycast target under a screen point, or null.</summary>
    public GameObject? RaycastUI(Vector2 pixels)
    {
        var canvases = SystemLookup.Existing<CanvasSystem>()?.Canvases;
        return canvases == null ? null : UIRaycaster.Raycast(canvases, pixels)?.GameObject;
    }

    /// <summary>The object the pointer would hit at a screen point: UI first, then colliders.</summary>
    public GameObject? Raycast(Vector2 pixels)
    {
        var ui = RaycastUI(pixels);
        if (ui != null || !RaycastColliders) return ui;
        var world = ScreenSpace.ToWorld(pixels);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y), ColliderMask)?.GameObject;
    }

    /// <summary>Selects <paramref name="go"/> (or nothing), sending deselect and select.</summary>
    public void SetSelected(GameObject? go)
    {
        if (go == Selected) return;
        var old = Selected;
        Selected = go;
        if (old.IsAlive()) Send<IDeselectHandler>(old, h => h.OnDeselect(Pointer));
        if (go.IsAlive()) Send<ISelectHandler>(go, h => h.OnSelect(Pointer));
    }

    protected internal override void EarlyUpdate()
    {
        var input = Host.Input;
        var p = Pointer;
        var pos = input.PointerPixels;
        bool moved = !_hasLast || pos != _lastPosition;
        p.Delta = _hasLast ? pos - _lastPosition : Vector2.Zero;
        _lastPosition = pos;
        _hasLast = true;
        p.Position = pos;
        p.WorldPosition = ScreenSpace.ToWorld(pos);
        p.ScrollDelta = input.Scroll;
        // A still pointer that is up only changes what shows as hovered, which a headless run never shows: its
        // hover catches up at the pointer's next move or press.
        if (!moved && Host.Platform.IsHeadless && !input.PointerDown && !input.PointerHeld && !input.PointerUp && input.Scroll == 0) return;

        var hit = Raycast(pos);
        p.Hovered = hit;
        UpdateHover(hit);

        if (input.PointerDown) Press(hit);
        else if (input.PointerHeld && p.IsPressed) Move();
        if (input.PointerUp && p.IsPressed) Release(hit);

        if (input.Scroll != 0 && FindHandler<IScrollHandler>(hit) is { } scroller)
            Send<IScrollHandler>(scroller, h => h.OnScroll(Pointer));
    }

    private void Press(GameObject? hit)
    {
        var p = Pointer;
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.RawPointerPress = hit;
        SetSelected(FindHandler<ISelectHandler>(hit));
        var press = FindHandler<IPointerDownHandler>(hit);
        if (press != null) Send<IPointerDownHandler>(press, h => h.OnPointerDown(p));
        else press = FindHandler<IPointerClickHandler>(hit);
        p.PointerPress = press;
        p.PointerDrag = FindHandler<IDragHandler>(hit);
        if (p.PointerDrag != null) Send<IInitializePotentialDragHandler>(p.PointerDrag, h => h.OnInitializePotentialDrag(p));
    }

    private void Move()
    {
        var p = Pointer;
        if (!p.PointerDrag.IsAlive()) return;
        if (!p.Dragging && Vector2.Distance(p.Position, p.PressPosition) >= DragThreshold)
        {
            Send<IBeginDragHandler>(p.PointerDrag, h => h.OnBeginDrag(p));
            p.Dragging = true;
            if (p.PointerPress != null && p.PointerPress != p.PointerDrag)
            {
                if (p.PointerPress.IsAlive()) Send<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
                p.PointerPress = null;
                p.EligibleForClick = false;
            }
        }
        if (p.Dragging && p.Delta != Vector2.Zero && p.PointerDrag.IsAlive())
            Send<IDragHandler>(p.PointerDrag, h => h.OnDrag(p));
    }

    private void Release(GameObject? hit)
    {
        var p = Pointer;
        var press = p.PointerPress;
        if (press.IsAlive())
        {
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(p));
            if (p.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == press)
                Send<IPointerClickHandler>(press, h => h.OnPointerClick(p));
        }
        if (p.Dragging && p.PointerDrag.IsAlive()) Send<IEndDragHandler>(p.PointerDrag, h => h.OnEndDrag(p));
        p.EndPress();
    }

    /// <summary>Exit goes to the objects that left the hovered chain (deepest first), enter to those that joined it (outermost first).</summary>
    private void UpdateHover(GameObject? hit)
    {
        _newChain.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _newChain.Add(t.GameObject);
        foreach (var old in _hoverChain)
            if (!_newChain.Contains(old) && old.IsAlive()) Send<IPointerExitHandler>(old, h => h.OnPointerExit(Pointer));
        for (int i = _newChain.Count - 1; i >= 0; i--)
            if (!_hoverChain.Contains(_newChain[i])) Send<IPointerEnterHandler>(_newChain[i], h => h.OnPointerEnter(Pointer));
        _hoverChain.Clear();
        _hoverChain.AddRange(_newChain);
    }

    protected internal override void SceneUnloading(Scene scene)
    {
        _hoverChain.Clear();
        Pointer.EndPress();
        Selected = null;
    }

    /// <summary>The first object from <paramref name="start"/> up its parent chain with an active handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.ActiveInHierarchy) return false;
        foreach (var c in go.ComponentList)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && c is not Behaviour { Enabled: false };

    /// <summary>Calls every active handler of type <typeparamref name="T"/> on <paramref name="go"/>; a throwing handler is logged.</summary>
    public static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !IsLive(comps[i])) continue;
            try { call(handler); }
            catch (Exception e) { Log.Exception(e, $"pointer event on {go.Name}"); }
        }
    }
}
