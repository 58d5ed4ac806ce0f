using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A four-page horizontal slider with a tab bar, on the object of the scroll view that pages it. The first
/// movement of a gesture decides: horizontal pages (the scroll view scrolls), vertical drags <see cref="Arcade"/>
/// on page 2, which glides on after release with a speed falling 3 units a frame. At the end of a horizontal
/// gesture the page is chosen from where the bar stands and how far it moved since a sample taken every 0.1 s.
/// </summary>
public sealed class SliderControl : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    public const float SMOOTH_TIME = 0.1f;
    /// <summary>The height <see cref="Arcade"/> holds at while dragged upwards.</summary>
    private const float ArcadeTop = 960;

    public Scrollbar? m_Scrollbar;
    public Scrollbar? m_Scrollbar_select;
    public List<GameObject?> target = new();
    public GameObject? selector;
    public List<GameObject?> Button = new();
    public GameObject? Arcade;

    public float mTargetValue;
    public bool mNeedMove;
    public float mMoveSpeed;
    public float firststep = -1, secondstep = -1;
    public float firststep_v = -1, secondstep_v = -1;
    /// <summary>Seconds to the next sample.</summary>
    public float date = 0.1f;
    public Vector3 starPos, sceondPos;
    public Vector3 UI_firstPos;
    public float sub_y = -1;
    public float x, y;
    /// <summary>0 undecided, 1 horizontal, 2 vertical.</summary>
    public int direction;
    /// <summary>The page (1 to 4) in view or chosen.</summary>
    public int UI_Now = 2;

    private Routine? _inertial;

    private ScrollRect? View => GetComponent<ScrollRect>();

    private static Vector3 Pointer => new(Input.PointerPosition, 0);

    private float BarValue => m_Scrollbar?.Value ?? 0;

    private void SetView(bool on)
    {
        if (View is { } view) view.Enabled = on;
    }

    protected override void Update()
    {
        if (starPos == Vector3.Zero && Input.GetPointer())
        {
            starPos = Pointer;
            StopRoutine(_inertial);
        }
        date -= Time.DeltaTime;
        float shown = BarValue;
        if (m_Scrollbar_select != null) m_Scrollbar_select.Value = shown;
        if (mNeedMove)
        {
            firststep = secondstep = firststep_v = secondstep_v = -1;
            if (m_Scrollbar == null) return;
            if (MathF.Abs(m_Scrollbar.Value - mTargetValue) < 0.01f)
            {
                m_Scrollbar.Value = mTargetValue;
                mNeedMove = false;
            }
            else
            {
                m_Scrollbar.Value = Damping.SmoothDamp(m_Scrollbar.Value, mTargetValue, ref mMoveSpeed, SMOOTH_TIME, Time.DeltaTime);
                TabBar.Arrange(TabBar.PageOf(mTargetValue), Button, target, selector);
            }
        }
        else if (date <= 0)
        {
            if (firststep == -1) firststep = shown;
            else
            {
                if (secondstep != -1) firststep = secondstep;
                secondstep = shown;
            }
            if (direction == 2)
            {
                float h = Input.PointerPosition.Y;
                if (firststep_v == -1) firststep_v = h;
                else if (secondstep_v == -1) secondstep_v = h;
                else firststep_v = secondstep_v = h;
            }
            date = 0.1f;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        sceondPos = Pointer;
        x = MathF.Abs(sceondPos.X - starPos.X);
        y = MathF.Abs(sceondPos.Y - starPos.Y);
        if (x > y) direction = 1;
        else if (x < y) direction = 2;
        if (direction == 1) SetView(true);
        if (direction == 2)
        {
            if (UI_Now == 2 && Arcade.IsAlive()) UI_firstPos = Arcade.Transform.LocalPosition;
            SetView(false);
            firststep_v = Input.PointerPosition.Y;
        }
        mNeedMove = false;
        firststep = BarValue;
    }

    public void OnDrag(PointerEventData e)
    {
        switch (direction)
        {
            case 2:
                sub_y = Input.PointerPosition.Y - starPos.Y;
                if (UI_Now == 2 && Arcade.IsAlive())
                {
                    var t = Arcade.Transform;
                    var p = t.LocalPosition;
                    t.LocalPosition = p with { Y = p.Y >= ArcadeTop && sub_y > 0 ? ArcadeTop : UI_firstPos.Y + sub_y };
                }
                break;
            case 1:
                SetView(true);
                break;
            default:
                sceondPos = Pointer;
                SetView(false);
                x = MathF.Abs(sceondPos.X - starPos.X);
                y = MathF.Abs(sceondPos.Y - starPos.Y);
                if (x > y) direction = 1;
                else if (x < y) direction = 2;
                break;
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        UI_firstPos = Vector3.Zero;
        if (direction == 2)
        {
            secondstep_v = Input.PointerPosition.Y;
            if (UI_Now == 2 && Arcade.IsAlive()) _inertial = StartRoutine(InertialMotion(Arcade));
        }
        mNeedMove = true;
        mMoveSpeed = 0;
        secondstep = BarValue;
        (mTargetValue, UI_Now) = ReleaseTarget(secondstep, secondstep - firststep);
        direction = 0;
        starPos = sceondPos = Vector3.Zero;
        SetView(true);
    }

    /// <summary>
    /// The page a release at bar value <paramref name="v"/> goes to: within each half page a change of at least 0.02
    /// towards the farther page picks that page, otherwise the nearer page wins.
    /// </summary>
    public static (float value, int page) ReleaseTarget(float v, float d) => v switch
    {
        <= 0.1665f => d >= 0.02f ? (0.3334f, 2) : (0f, 1),
        <= 0.3334f => d <= -0.02f ? (0f, 1) : (0.3334f, 2),
        <= 0.5f => d >= 0.02f ? (0.6667f, 3) : (0.3334f, 2),
        <= 0.6667f => d <= -0.02f ? (0.3334f, 2) : (0.6667f, 3),
        <= 0.834f => d >= 0.02f ? (1f, 4) : (0.6667f, 3),
        _ => d <= -0.02f ? (0.6667f, 3) : (1f, 4),
    };

    /// <summary>Tab handler, pages 1 to 4; restarts the glide in every case.</summary>
    public void OnButtonClick(int value)
    {
        switch (value)
        {
            case 1: (mTargetValue, UI_Now) = (0f, 1); break;
            case 2: (mTargetValue, UI_Now) = (0.3334f, 2); break;
            case 3: (mTargetValue, UI_Now) = (0.6667f, 3); break;
            case 4: (mTargetValue, UI_Now) = (1f, 4); break;
            default: Log.Error("!!!!!"); break;
        }
        mNeedMove = true;
    }

    /// <summary>Glides <paramref name="obj"/> on from the vertical release speed, 3 units a frame slower each frame.</summary>
    public IEnumerator InertialMotion(GameObject obj)
    {
        float diff = secondstep_v - firststep_v;
        float speed = MathF.Abs(diff / 10);
        bool up = diff > 0;
        while (speed > 0)
        {
            if (!obj.IsAlive()) yield break;
            var t = obj.Transform;
            var p = t.LocalPosition;
            if (up) t.LocalPosition = p with { Y = p.Y < ArcadeTop ? p.Y + speed : ArcadeTop };
            else t.LocalPosition = p with { Y = p.Y - speed };
            speed -= 3;
            yield return null;
        }
        yield return new WaitForSeconds(0.1f);
    }
}
