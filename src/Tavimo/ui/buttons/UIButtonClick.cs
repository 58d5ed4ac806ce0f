using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A button that plays its press clip and fires its click <see cref="WaitTime"/> real seconds after a release near
/// the press (also while the game is paused), then ignores releases for a second. The engine's own click handling
/// of the button stays off from the first such release on.
/// </summary>
public sealed class UIButtonClick : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far a release may lie from its press on each axis, in pixels.</summary>
    public const float Reach = 100;

    public Button? CloseButton;
    public Animator? anim;
    public Vector3 InputPos;
    public Vector3 OutputPos;
    /// <summary>Seconds left before the next release counts.</summary>
    public float clicktime;
    public float WaitTime;

    protected override void Start()
    {
        CloseButton = GetComponent<Button>();
        anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (clicktime > 0) clicktime -= Time.UnscaledDeltaTime;
    }

    public void OnPointerDown(PointerEventData e) => InputPos = new Vector3(e.Position, 0);

    public void OnPointerUp(PointerEventData e)
    {
        if (clicktime > 0 || !Near(InputPos, e.Position)) return;
        clicktime = 1;
        if (anim != null) anim.Enabled = true;
        if (CloseButton is { Enabled: true }) CloseButton.Enabled = false;
        StartRoutine(ClickLater());
    }

    /// <summary>True when <paramref name="release"/> lies strictly within <see cref="Reach"/> of the press on both axes.</summary>
    public static bool Near(Vector3 press, Vector2 release) =>
        MathF.Abs(release.X - press.X) < Reach && MathF.Abs(release.Y - press.Y) < Reach;

    private IEnumerator ClickLater()
    {
        anim?.Play(ButtonClips.Press);
        yield return new WaitForSecondsRealtime(WaitTime);
        CloseButton?.OnClick.Invoke();
        if (anim != null) anim.Enabled = false;
    }
}
