using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The scene's pointer source: turns the primary pointer into down, up, drag and click events. A press stays a
/// click until the pointer moves more than <see cref="JUDGE_DISTANCE"/> pixels along an axis within one frame;
/// that frame ends the click and sends no drag.
/// </summary>
public sealed class InputControl : Behaviour
{
    public delegate void MouseDownEvent(Vector2 pos);
    public delegate void MouseUpEvent(Vector2 pos);
    /// <summary>Takes the movement since the last frame.</summary>
    public delegate void MouseDragEvent(Vector2 delta);
    public delegate void MouseClickEvent(Vector2 pos);

    public const float JUDGE_DISTANCE = 1.0f;

    private static InputControl? mInstance;

    /// <summary>The input source created last; none until one is created.</summary>
    public static InputControl? Instance => mInstance.AliveOrNull();

    public bool isPress;
    public bool isClick;
    public bool tempPress;
    public Vector2 oldMousePosition;
    public Vector2 tempMousePosition;

    public event MouseDownEvent? EVENT_MOUSE_DOWN;
    public event MouseUpEvent? EVENT_MOUSE_UP;
    public event MouseDragEvent? EVENT_MOUSE_DRAG;
    public event MouseClickEvent? EVENT_MOUSE_CLICK;

    protected override void Awake()
    {
        mInstance = this;
        EVENT_MOUSE_DOWN += AvoidEmpty;
        EVENT_MOUSE_UP += AvoidEmpty;
        EVENT_MOUSE_DRAG += AvoidEmpty;
        EVENT_MOUSE_CLICK += AvoidEmpty;
    }

    protected override void Start()
    {
        isPress = false;
        isClick = false;
    }

    public static bool JudgeMove(Vector2 p1, Vector2 p2) =>
        MathF.Abs(p1.X - p2.X) > JUDGE_DISTANCE || MathF.Abs(p1.Y - p2.Y) > JUDGE_DISTANCE;

    public void AvoidEmpty(Vector2 noUse) { }

    protected override void Update()
    {
        tempPress = Input.GetPointer();
        tempMousePosition = Input.PointerPosition;
        if (tempPress != isPress)
        {
            if (tempPress)
            {
                isClick = true;
                EVENT_MOUSE_DOWN?.Invoke(tempMousePosition);
            }
            else
            {
                EVENT_MOUSE_UP?.Invoke(tempMousePosition);
                if (isClick) EVENT_MOUSE_CLICK?.Invoke(tempMousePosition);
                isClick = false;
            }
        }
        else if (isClick && JudgeMove(oldMousePosition, tempMousePosition)) isClick = false;
        else if (tempPress && !isClick) EVENT_MOUSE_DRAG?.Invoke(tempMousePosition - oldMousePosition);
        isPress = tempPress;
        oldMousePosition = tempMousePosition;
    }
}
