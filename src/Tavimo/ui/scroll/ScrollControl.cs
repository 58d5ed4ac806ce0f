using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The four-page horizontal pager with a tab bar, driven by <see cref="InputControl"/>. The first drag of a gesture
/// decides whether it scrolls the page's own vertical list or the pages; a horizontal swipe changes at most one
/// page and the pager glides there, re-arranging the tabs and publishing the page to the map on every glide frame;
/// a vertical fling glides on, losing 0.001 per frame. Tab buttons call <see cref="OnButtonClick"/>.
/// </summary>
public sealed class ScrollControl : Behaviour
{
    public const float SMOOTH_TIME = 0.2f;

    public Scrollbar? m_HScrollBar;
    public Scrollbar? m_Scrollbar_select;
    public List<GameObject?> target = new();
    public GameObject? selector;
    public List<GameObject?> Button = new();
    public Scrollbar?[] m_VScrollBars = [];
    /// <summary>The page (from 1) of each entry of <see cref="m_VScrollBars"/>.</summary>
    public int[] m_VScrollIndexs = [];
    public int m_Num;
    /// <summary>Share of a page a swipe must exceed to change page.</summary>
    public float m_NextLimit;
    public float m_Sensitive;

    public Vector3 mOldPosition;
    public float mOldValue;
    public float mTargetPosition = 0.5f;
    public int mCurrentIndex = 3;
    public int mTargetIndex = 3;
    public bool mCanMove;
    /// <summary>The last drag change of a bar, the speed of a vertical fling, or the velocity of a page glide.</summary>
    public float mMoveSpeed;
    public float mDragParam;
    public float mPageWidth;
    public bool mNeedCaculate;
    public bool mIsScollV;
    public Scrollbar? mVScrollBar;
    /// <summary>Indicator value of the target page.</summary>
    public float count;
    public bool is_drag;

    /// <summary>Set when there are fewer than two pages: the pager then stays idle.</summary>
    private bool _idle;
    private InputControl? _input;

    protected override void Awake()
    {
        if (m_Num <= 1)
        {
            Log.Error($"ScrollControl on '{Name}': {m_Num} pages; a pager needs at least two, so it stays idle.");
            _idle = true;
            return;
        }
        mPageWidth = 1f / (m_Num - 1);
        mDragParam = m_Sensitive * mPageWidth;
        mCurrentIndex = mTargetIndex = GetCurrentIndex(m_HScrollBar?.Value ?? 0);
    }

    protected override void Start()
    {
        if (_idle) return;
        _input = InputControl.Instance;
        if (_input == null) Log.Error($"ScrollControl on '{Name}': no InputControl in the scene, so pointer input does not reach it.");
        else
        {
            _input.EVENT_MOUSE_DOWN += OnPointerDown;
            _input.EVENT_MOUSE_UP += OnPointerUp;
            _input.EVENT_MOUSE_DRAG += OnDrag;
        }
        mTargetIndex = mCurrentIndex;
        mTargetPosition = (mCurrentIndex - 1) * mPageWidth;
        mIsScollV = false;
        mCanMove = true;
    }

    protected override void OnDestroy() => OnDestory();

    /// <summary>Takes the three pointer handlers off the input source.</summary>
    public void OnDestory()
    {
        if (_input == null) return;
        _input.EVENT_MOUSE_DOWN -= OnPointerDown;
        _input.EVENT_MOUSE_UP -= OnPointerUp;
        _input.EVENT_MOUSE_DRAG -= OnDrag;
        _input = null;
    }

    private static Vector3 Pointer => new(Input.PointerPosition, 0);

    private float HValue => m_HScrollBar?.Value ?? 0;

    public void OnPointerDown(Vector2 pos)
    {
        mOldValue = HValue;
        mOldPosition = Pointer;
        mCurrentIndex = GetCurrentIndex(mOldValue);
        for (int k = 0; k < m_VScrollIndexs.Length; k++)
        {
            if (m_VScrollIndexs[k] != mCurrentIndex) continue;
            mNeedCaculate = true;
            mVScrollBar = k < m_VScrollBars.Length ? m_VScrollBars[k] : null;
            break;
        }
    }

    public void OnDrag(Vector2 pos)
    {
        is_drag = true;
        var p = Pointer;
        var d = new Vector2(p.X - mOldPosition.X, p.Y - mOldPosition.Y);
        if (mNeedCaculate)
        {
            mNeedCaculate = false;
            mIsScollV = !(MathF.Abs(d.X) > MathF.Abs(d.Y));
        }
        DragScreen(d);
        mOldPosition = p;
    }

    public void OnPointerUp(Vector2 pos)
    {
        is_drag = false;
        var p = Pointer;
        DragScreen(new Vector2(p.X - mOldPosition.X, p.Y - mOldPosition.Y));
        mOldPosition = p;
        float delta = HValue - mOldValue;
        if (MathF.Abs(delta / mPageWidth) > m_NextLimit)
        {
            mTargetIndex += delta > 0 ? 1 : -1;
            mTargetPosition = (mTargetIndex - 1) * mPageWidth;
        }
        mCanMove = true;
    }

    /// <summary>Applies a pointer movement to the bar of the current gesture.</summary>
    public void DragScreen(Vector2 dragVector)
    {
        if (mIsScollV)
        {
            if (mVScrollBar is not { } v) return;
            float old = v.Value;
            v.Value = old - dragVector.Y / Screen.Height * v.Size;
            mMoveSpeed = v.Value - old;
        }
        else if (m_HScrollBar is { } h)
        {
            float old = h.Value;
            h.Value = old - mDragParam * (dragVector.X / Screen.Width);
            mMoveSpeed = h.Value - old;
        }
    }

    /// <summary>The page (from 1) of a horizontal bar value, halves to the even page.</summary>
    public int GetCurrentIndex(float value) => (int)MathF.Round(value / mPageWidth + 1);

    /// <summary>Starts a glide to <paramref name="page"/>.</summary>
    public void SetNextIndex(int page)
    {
        mTargetIndex = page;
        mTargetPosition = (page - 1) * mPageWidth;
        mIsScollV = false;
        mCanMove = true;
    }

    /// <summary>Tab handler, pages 1 to 4; ignored while a glide runs.</summary>
    public void OnButtonClick(int value)
    {
        if (mCanMove || _idle) return;
        if (value is >= 1 and <= 4)
        {
            SoundController.Sound?.Click();
            mTargetIndex = value;
            mTargetPosition = (value - 1) * mPageWidth;
        }
        else Log.Error("!!!!!");
        mIsScollV = false;
        mCanMove = true;
    }

    protected override void Update()
    {
        if (_idle) return;
        bool glided = false;
        if (mCanMove && mIsScollV)
        {
            if (mVScrollBar != null) mVScrollBar.Value += mMoveSpeed;
            float a = MathF.Abs(mMoveSpeed) - 0.001f;
            if (a <= 0) mCanMove = false;
            else mMoveSpeed = MathF.CopySign(a, mMoveSpeed);
            glided = true;
        }
        else if (mCanMove && m_HScrollBar is { } h)
        {
            (mTargetPosition, count) = mTargetPosition switch
            {
                <= 0.05f => (0.027f, 0f),
                <= 0.36f => (0.345f, 0.3334f),
                <= 0.6667f => (0.653f, 0.6667f),
                _ => (0.96f, 1f),
            };
            if (MathF.Abs(h.Value - mTargetPosition) < 0.01f)
            {
                h.Value = mTargetPosition;
                mCurrentIndex = mTargetIndex;
                mCanMove = false;
                return;
            }
            h.Value = Damping.SmoothDamp(h.Value, mTargetPosition, ref mMoveSpeed, SMOOTH_TIME, Time.DeltaTime);
            int page = TabBar.PageOf(count);
            if (CameraMovement.mcamera.AliveOrNull() is { } map) map.Which_UI = page;
            TabBar.Arrange(page, Button, target, selector);
            glided = true;
        }
        if (glided) { if (m_Scrollbar_select != null) m_Scrollbar_select.Value = count; }
        else if (is_drag && !mIsScollV && m_Scrollbar_select != null && m_HScrollBar != null) m_Scrollbar_select.Value = HValue;
    }
}
