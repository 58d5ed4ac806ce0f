using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home wheel's spinner on its slots: a spin whose prize the server drew locks the start button, turns the
/// highlight frame onto the prize's slot and, a second after it stops, shows the prize (already granted).
/// </summary>
public class ChouJiang : Behaviour
{
    /// <summary>The highlight frame and the start button.</summary>
    public GameObject? m_frame;
    public Button? m_button;

    /// <summary>The slot the frame stands on (from 0), and the prize's slot of this spin (from 1).</summary>
    public int degree, index;

    public const float ShowAfter = 1f;

    protected override void Start()
    {
        m_button ??= MainSceneCtrl._mainScene?.zhuanPan?.Transform.Find("start/doing")?.GameObject.GetComponent<Button>();
        if (m_frame?.GetComponent<Image>() is { } image) image.Sprite = PlayPopups.Art("roomUI", "Group 14607") ?? image.Sprite;
        if (m_button == null) return;
        m_button.OnClick.RemoveAllListeners();
        m_button.OnClick.AddListener(ClickStart);
    }

    public void ClickStart() => MainSceneCtrl._mainScene?.ClickStart();

    /// <summary>The drawn prize's spin.</summary>
    public void Restar()
    {
        if (m_frame == null) return;
        m_frame.Transform.LocalScale = System.Numerics.Vector3.One;
        if (m_button != null) m_button.Interactable = false;
        index = Awards();
        WheelSpin.Run(Transform, m_frame, index, isEnd);
    }

    /// <summary>The prize's slot: the last equal entry, else the first.</summary>
    public int Awards() => DataBaseLoad.Hub._chouJiangActivity is { } wheel ? WheelPrizes.SlotOf(wheel.jiangliList, wheel.reward) : 1;

    public void isEnd()
    {
        degree = index - 1;
        if (m_button.IsAlive()) m_button.Interactable = true;
        TimeMgr.Wait(ShowAfter, () =>
        {
            if (this.IsAlive()) TOToAddwupin();
        });
    }

    /// <summary>The frame goes and the home's reward popup shows the prize without granting it again.</summary>
    public void TOToAddwupin()
    {
        m_frame.AliveOrNull()?.SetActive(false);
        if (MainSceneCtrl._mainScene is not { } home || DataBaseLoad.Hub._chouJiangActivity is not { } wheel) return;
        home.needPropeffect = false;
        home.GetPropShow(wheel.reward, 14, true);
    }
}
