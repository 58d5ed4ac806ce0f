using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Makes a scroll view's fixed set of children behave as a long grid list: it lays them out on equal cells and,
/// while the view scrolls, moves each child that drifted more than half the grid's length from the viewport's
/// centre to the far end, reporting the child and the list index it now shows. It sits on the scroll view's
/// content; the scroll view is on the content's parent, whose rect is the viewport.
/// </summary>
public class ScrollAndMap : Behaviour
{
    public enum ArrangeType
    {
        /// <summary>Rows of <see cref="ConstraintCount"/> items left to right, stacked downwards.</summary>
        Horizontal = 0,
        /// <summary>Columns of <see cref="ConstraintCount"/> items top to bottom, placed rightwards.</summary>
        Vertical = 1,
    }

    public delegate void OnInitializeItem(GameObject go, int wrapIndex, int realIndex);

    public int cell_x = 100;
    public int cell_y = 100;
    /// <summary>The wrap step also switches off items more than one cell outside the viewport; the layout rewrites it.</summary>
    public bool cullContent = true;
    /// <summary>Range of list indices items may show; equal values mean no limit.</summary>
    public int minIndex;
    public int maxIndex;
    public ArrangeType arrangeType = ArrangeType.Horizontal;
    /// <summary>Items per row (or column); below 1 counts as 1.</summary>
    public int ConstraintCount;
    public OnInitializeItem? onInitializeItem;

    public Transform? mTrans;
    public RectTransform? mRTrans;
    public ScrollRect? mScroll;
    public bool mHorizontal;
    public readonly List<Transform> mChild = new();
    /// <summary>Half the grid's length along its growing axis.</summary>
    public float extents;
    /// <summary>The viewport's size.</summary>
    public Vector2 SR_size;
    /// <summary>The viewport's corners in world space: top-left, top-right, bottom-left, bottom-right.</summary>
    public readonly Vector3[] conners = new Vector3[4];
    public Vector2 startPos;

    private bool _repositioned;
    private Action<Vector2>? _onScrolled;

    /// <summary>False for a list that lays itself out only when asked.</summary>
    protected virtual bool RunsByItself => true;

    protected override void Start()
    {
        if (RunsByItself) InitList();
    }

    protected override void Update()
    {
        if (!RunsByItself || _repositioned) return;
        _repositioned = true;
        RePosition();
    }

    public virtual void RePosition() => InitList();

    public void InitList()
    {
        InitValue();
        mChild.Clear();
        foreach (var child in Transform.Children) mChild.Add(child);
        ResetChildPosition();
    }

    /// <summary>Resolves the content, the scroll view and the viewport's corners; each call adds one more wrap listener.</summary>
    public void InitValue()
    {
        if (ConstraintCount < 1) ConstraintCount = 1;
        if (minIndex > maxIndex) minIndex = maxIndex;
        mTrans = Transform;
        mRTrans = RectTransform;
        var parent = Transform.Parent;
        mScroll = parent?.GetComponent<ScrollRect>();
        mHorizontal = mScroll?.Horizontal ?? false;
        if (parent is RectTransform view)
        {
            SR_size = view.Size;
            float w = SR_size.X / 2, h = SR_size.Y / 2;
            conners[0] = Corner(view, -w, h);
            conners[1] = Corner(view, w, h);
            conners[2] = Corner(view, -w, -h);
            conners[3] = Corner(view, w, -h);
        }
        if (mRTrans != null) mRTrans.Pivot = new Vector2(0, 1);
        if (mScroll != null) mScroll.OnValueChanged.AddListener(_onScrolled ??= _ => WrapContent());
        var p = Transform.LocalPosition;
        startPos = new Vector2(p.X, p.Y);
    }

    private static Vector3 Corner(Transform view, float x, float y)
    {
        var world = view.TransformPoint(new Vector3(x, y, 0));
        return new Vector3(world.X, world.Y, 0);
    }

    public void ResetChildPosition()
    {
        int n = mChild.Count;
        if (arrangeType == ArrangeType.Horizontal)
            extents = MathF.Ceiling(n / (float)ConstraintCount) * cell_y * 0.5f;
        else
            extents = MathF.Ceiling(n / (float)ConstraintCount) * cell_x * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var child = mChild[i];
            int col = arrangeType == ArrangeType.Horizontal ? i % ConstraintCount : i / ConstraintCount;
            int row = arrangeType == ArrangeType.Horizontal ? i / ConstraintCount : i % ConstraintCount;
            var pos = new Vector3(cell_x / 2f + col * cell_x, -cell_y / 2f - row * cell_y, 0);
            child.LocalPosition = pos;
            if (minIndex != maxIndex && (i < minIndex || i > maxIndex))
            {
                cullContent = false;
                child.GameObject.SetActive(false);
            }
            else
            {
                cullContent = true;
                child.GameObject.SetActive(true);
                UpdateRectsize(new Vector2(pos.X, pos.Y));
                UpdateItem(child, i, i);
            }
        }
    }

    /// <summary>Puts the content back where it was at initialisation.</summary>
    public void ResetPosition() => Transform.LocalPosition = new Vector3(startPos, 0);

    /// <summary>Sizes the content to end half a cell beyond the far edge of the item at <paramref name="pos"/>.</summary>
    public void UpdateRectsize(Vector2 pos)
    {
        if (mRTrans == null) return;
        mRTrans.SizeDelta = arrangeType == ArrangeType.Vertical
            ? new Vector2(pos.X + cell_x, ConstraintCount * cell_y)
            : new Vector2(ConstraintCount * cell_x, cell_y - pos.Y);
    }

    /// <summary>The list index of the cell whose centre is <paramref name="pos"/> (content-local).</summary>
    public int getRealIndex(Vector2 pos)
    {
        int c = (int)MathF.Ceiling(pos.X / cell_x) - 1;
        int r = (int)MathF.Ceiling(-pos.Y / cell_y) - 1;
        return arrangeType == ArrangeType.Horizontal ? r * ConstraintCount + c : c * ConstraintCount + r;
    }

    /// <summary>The wrap step, run on every value change of the scroll view.</summary>
    public void WrapContent()
    {
        if (mTrans == null) return;
        Span<Vector3> local = stackalloc Vector3[4];
        for (int k = 0; k < 4; k++) local[k] = mTrans.InverseTransformPoint(conners[k]);
        var centre = (local[0] + local[3]) / 2;
        for (int i = 0; i < mChild.Count; i++)
        {
            var child = mChild[i];
            if (child.IsDestroyed) continue;
            var at = child.LocalPosition;
            float x = at.X, y = at.Y;
            if (mHorizontal)
            {
                float d = x - centre.X;
                if (d < -extents) Wrap(child, i, new Vector2(x + 2 * extents, y), grows: true);
                else if (d > extents) Wrap(child, i, new Vector2(x - 2 * extents, y), grows: false);
                if (cullContent)
                {
                    float nx = child.LocalPosition.X;
                    child.GameObject.SetActive(local[0].X - cell_x < nx && nx < local[3].X + cell_x);
                }
            }
            else
            {
                float d = y - centre.Y;
                if (d < -extents) Wrap(child, i, new Vector2(x, y + 2 * extents), grows: false);
                else if (d > extents) Wrap(child, i, new Vector2(x, y - 2 * extents), grows: true);
                if (cullContent)
                {
                    float ny = child.LocalPosition.Y;
                    child.GameObject.SetActive(local[3].Y - cell_y < ny && ny < local[0].Y + cell_y);
                }
            }
        }
    }

    /// <summary>Moves a child to <paramref name="p"/> when its index there is in range; the content grows only towards the far end.</summary>
    private void Wrap(Transform child, int i, Vector2 p, bool grows)
    {
        int ri = getRealIndex(p);
        if (minIndex != maxIndex && (ri < minIndex || ri >= maxIndex)) return;
        if (grows) UpdateRectsize(p);
        child.LocalPosition = new Vector3(p, 0);
        UpdateItem(child, i, ri);
    }

    public void UpdateItem(Transform item, int index, int realIndex) => onInitializeItem?.Invoke(item.GameObject, index, realIndex);

    /// <summary>Compares two items by name.</summary>
    public static int sortByName(Transform a, Transform b) => string.CompareOrdinal(a.Name, b.Name);
}
