using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Classifies a drag on its scroll view as horizontal or vertical once 0.02 s have passed, and switches its
/// object's image as a pointer target off (horizontal) or on (vertical). The decision is shared by every instance
/// until a drag ends.
/// </summary>
public sealed class Slider_Sigle : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    public Vector3 starPos, sceondPos;
    public float x, y;
    /// <summary>Seconds before the decision.</summary>
    public float time = 0.02f;
    /// <summary>0 undecided, 1 horizontal, 2 vertical; shared by all instances.</summary>
    public static int direction;

    private static Vector3 Pointer => new(Input.PointerPosition, 0);

    protected override void Start() => SetView(false);

    private void SetView(bool on)
    {
        if (GetComponent<ScrollRect>() is { } view) view.Enabled = on;
    }

    public void OnBeginDrag(PointerEventData e) => starPos = Pointer;

    public void OnDrag(PointerEventData e)
    {
        if (direction == 0)
        {
            SetView(false);
            time -= Time.DeltaTime;
            if (time > 0) return;
            if (Pointer != starPos) sceondPos = Pointer;
            if (sceondPos == Vector3.Zero) return;
            x = MathF.Abs(sceondPos.X - starPos.X);
            y = MathF.Abs(sceondPos.Y - starPos.Y);
            if (x != y) direction = x > y ? 1 : 2;
            return;
        }
        if (GetComponent<Image>() is not { } image) return;
        if (direction == 1 && image.RaycastTarget) image.RaycastTarget = false;
        else if (direction == 2 && !image.RaycastTarget) image.RaycastTarget = true;
    }

    public void OnEndDrag(PointerEventData e)
    {
        starPos = sceondPos = Vector3.Zero;
        direction = 0;
        time = 0.02f;
    }
}
