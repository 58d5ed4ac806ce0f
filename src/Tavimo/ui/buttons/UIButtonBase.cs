using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The part the click and close buttons share: their button and animator, and the press a release is measured against.</summary>
public abstract class UIButtonBase : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far a release may lie from its press on each axis, in pixels.</summary>
    public const float Reach = 100;

    public Button? CloseButton;
    public Animator? anim;
    /// <summary>The pointer position at the press.</summary>
    public Vector3 InputPos;
    public Vector3 OutputPos;

    protected override void Start()
    {
        CloseButton = GetComponent<Button>();
        anim = GetComponent<Animator>();
    }

    public void OnPointerDown(PointerEventData e) => InputPos = new Vector3(e.Position, 0);

    public abstract void OnPointerUp(PointerEventData e);

    /// <summary>True when <paramref name="release"/> lies strictly within <see cref="Reach"/> of the press on both axes.</summary>
    protected bool NearPress(Vector2 release) =>
        MathF.Abs(release.X - InputPos.X) < Reach && MathF.Abs(release.Y - InputPos.Y) < Reach;
}
