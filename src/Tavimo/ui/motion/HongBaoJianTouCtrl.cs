using Tavimo.Engine;

namespace Tavimo;

/// <summary>Shows its first child while <see cref="content"/> is scrolled above 50 (type 1) or below 232 (type 2).</summary>
public sealed class HongBaoJianTouCtrl : Behaviour
{
    public int type;
    public GameObject? content;

    protected override void Update()
    {
        if (type is not (1 or 2) || Transform.ChildCount == 0 || content?.RectTransform is not { } rt) return;
        float y = rt.AnchoredPosition.Y;
        Transform.GetChild(0).GameObject.SetActive(type == 1 ? y > 50 : y < 232);
    }
}
