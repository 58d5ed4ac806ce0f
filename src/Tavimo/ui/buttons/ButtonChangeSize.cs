using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>On press, plays the shake ("Huangdong", type 1) or the press clip ("Button5-11") 0.1 s later.</summary>
public sealed class ButtonChangeSize : Behaviour, IPointerDownHandler
{
    public int type;

    public void OnPointerDown(PointerEventData e)
    {
        var go = GameObject;
        string clip = type == 1 ? ButtonClips.Shake : ButtonClips.Press;
        TimeMgr.Wait(0.1f, () =>
        {
            if (go.IsAlive()) go.GetComponent<Animator>()?.Play(clip);
        });
    }
}
