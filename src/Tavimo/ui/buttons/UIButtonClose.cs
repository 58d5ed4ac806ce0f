using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A close button: a release near the press fires the click at once and plays "CloseDisAppear"; further releases
/// within 0.4 s replay the clip without firing again.
/// </summary>
public sealed class UIButtonClose : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Button? CloseButton;
    public Animator? anim;
    public Vector3 InputPos;
    public Vector3 OutputPos;
    public bool is_click;

    protected override void Start()
    {
        CloseButton = GetComponent<Button>();
        anim = GetComponent<Animator>();
    }

    public void OnPointerDown(PointerEventData e) => InputPos = new Vector3(e.Position, 0);

    public void OnPointerUp(PointerEventData e)
    {
        if (!UIButtonClick.Near(InputPos, e.Position)) return;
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
