using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A close button: a release near the press fires the click at once and plays "CloseDisAppear"; further releases
/// within 0.4 s replay the clip without firing again.
/// </summary>
public sealed class UIButtonClose : UIButtonBase
{
    public bool is_click;

    public override void OnPointerUp(PointerEventData e)
    {
        if (!NearPress(e.Position)) return;
        if (!is_click) CloseButton?.OnClick.Invoke();
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play(ButtonClips.Close);
        }
        if (CloseButton != null) CloseButton.Enabled = false;
        is_click = true;
        var animator = anim;
        var button = CloseButton;
        TimeMgr.Wait(0.4f, () =>
        {
            if (animator.IsAlive()) animator.Enabled = false;
            is_click = false;
            if (button.IsAlive()) button.Enabled = true;
        });
        TimeMgr.Wait(1f, () =>
        {
            if (animator.IsAlive()) animator.Enabled = true;
        });
    }
}
