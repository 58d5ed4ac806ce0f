using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// After a drag, glides the scroll view's content until the child nearest the middle of the view is centred, and
/// tells the home's room chooser which child that is; <see cref="FindChildPos"/> jumps to a child at once. It sits
/// on the scroll view's object and records the children's centring positions when it is created.
/// </summary>
public sealed class ScrollRectCenter : Behaviour, IEndDragHandler, IDragHandler, IBeginDragHandler
{
    public ScrollDir Dir = ScrollDir.Horizontal;
    public float MoveToCenterSpeed = 20f;

    public bool _isCentering;
    public ScrollRect? _scrollView;
    public RectTransform? _content;
    /// <summary>For each child, the content position on the axis that centres it.</summary>
    public readonly List<float> _childrenPos = new();
    public float _targetPos;
    /// <summary>The centred child; −1 while dragging or when none is centred.</summary>
    public int _curCenterChildIndex = -1;

    public GameObject? CurCenterChildItem =>
        _content.IsAlive() && _curCenterChildIndex >= 0 && _curCenterChildIndex < _content.ChildCount
            ? _content.GetChild(_curCenterChildIndex).GameObject
            : null;

    protected override void Awake()
    {
        _scrollView = GetComponent<ScrollRect>();
        if (_scrollView == null)
        {
            Log.Error("ScrollRect is null");
            return;
        }
        _content = _scrollView.Content;
        var layout = _content?.GetComponent<LayoutGroup>();
        if (layout == null) Log.Error("LayoutGroup component is null");
        _scrollView.MovementType = MovementType.Unrestricted;
        var view = RectTransform?.Size ?? Vector2.Zero;
        int n = _content?.ChildCount ?? 0;
        if (Dir == ScrollDir.Vertical)
        {
            if (layout is VerticalLayoutGroup v)
                Positions(n, ChildSize(0).Y / 2 - view.Y / 2, i => v.Spacing + ChildSize(i).Y / 2 + ChildSize(i - 1).Y / 2);
            else if (layout is GridLayoutGroup g)
                Positions(n, g.CellSize.Y / 2 - view.Y / 2, _ => g.CellSize.Y + g.Spacing.Y);
            else Log.Error("Vertical ScrollView is using HorizontalLayoutGroup");
        }
        else
        {
            if (layout is HorizontalLayoutGroup h)
                Positions(n, view.X / 2 - ChildSize(0).X / 2, i => -(h.Spacing + ChildSize(i).X / 2 + ChildSize(i - 1).X / 2));
            else if (layout is GridLayoutGroup g)
                Positions(n, view.X / 2 - g.CellSize.X / 2, _ => -(g.CellSize.X + g.Spacing.X));
            else Log.Error("Horizontal ScrollView is using VerticalLayoutGroup");
        }
    }

    private Vector2 ChildSize(int i) =>
        _content != null && i < _content.ChildCount && _content.GetChild(i) is RectTransform r ? r.SizeDelta : Vector2.Zero;

    private void Positions(int n, float first, Func<int, float> step)
    {
        float p = first;
        for (int i = 0; i < n; i++)
        {
            if (i > 0) p += step(i);
            _childrenPos.Add(p);
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _isCentering = false;
        _curCenterChildIndex = -1;
    }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        if (_content == null) return;
        _targetPos = FindClosestChildPos(Axis(_content.LocalPosition), ref _curCenterChildIndex);
        _isCentering = true;
    }

    private float Axis(Vector3 p) => Dir == ScrollDir.Horizontal ? p.X : p.Y;

    protected override void Update()
    {
        if (!_isCentering || _content == null) return;
        var p = _content.LocalPosition;
        float now = TweenMath.Lerp(Axis(p), _targetPos, MoveToCenterSpeed * Time.DeltaTime);
        _content.LocalPosition = Dir == ScrollDir.Horizontal ? p with { X = now } : p with { Y = now };
        if (MathF.Abs(now - _targetPos) < 0.01f) _isCentering = false;
    }

    /// <summary>The stored position nearest <paramref name="currentPos"/> (the lower index on a tie), telling the room chooser; 0 without children.</summary>
    public float FindClosestChildPos(float currentPos, ref int index)
    {
        index = -1;
        float result = 0, best = float.PositiveInfinity;
        for (int i = 0; i < _childrenPos.Count; i++)
        {
            float d = MathF.Abs(_childrenPos[i] - currentPos);
            if (d >= best) continue;
            best = d;
            index = i;
            result = _childrenPos[i];
        }
        if (index != -1) MainSceneCtrl._mainScene.AliveOrNull()?.CheckRoomComeIn(index);
        return result;
    }

    /// <summary>Jumps the content to child <paramref name="centerChildIndex"/>'s position, without a glide.</summary>
    public void FindChildPos(float currentPos, int centerChildIndex)
    {
        if (centerChildIndex < 0 || centerChildIndex >= _childrenPos.Count || _content == null)
        {
            Log.Error($"ScrollRectCenter on '{Name}': no child {centerChildIndex} among {_childrenPos.Count}.");
            return;
        }
        _targetPos = _childrenPos[centerChildIndex];
        _content.LocalPosition = _content.LocalPosition with { X = _targetPos };
    }

    public float GetChildItemWidth(int index) => ChildRect(index).Width;

    public float GetChildItemHeight(int index) => ChildRect(index).Height;

    private Rect ChildRect(int index) =>
        _content != null && index >= 0 && index < _content.ChildCount && _content.GetChild(index) is RectTransform r ? r.Rect : default;
}
