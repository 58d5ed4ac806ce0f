using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A button that plays its press clip and fires its click <see cref="WaitTime"/> real seconds after a release near
/// the press (also while the game is paused), then ignores releases for a second. The engine's own click handling
/// of the button stays off from the first such release on.
/// </summary>
public sealed class UIButtonClick : UIButtonBase
{
    /// <summary>Seconds left before the next release counts.</summary>
    public float clicktime;
    public float WaitTime;

    protected override void Update()
    {
        if (clicktime > 0) clicktime -= Time.UnscaledDeltaTime;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (clicktime > 0 || !NearPress(e.Position)) return;
        clicktime = 1;
        if (anim != null) anim.Enabled = true;
        if (CloseButton is { Enabled: true }) CloseButton.Enabled = false;
        StartRoutine(ClickLater());
    }

    private IEnumerator ClickLater()
    {
        anim?.Play(ButtonClips.Press);
        yield return new WaitForSecondsRealtime(WaitTime);
        CloseButton?.OnClick.Invoke();
        if (anim != null) anim.Enabled = false;
    }
}
