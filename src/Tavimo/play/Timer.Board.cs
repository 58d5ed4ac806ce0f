using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play-scene objects the board's reactions reach: the board shake, the moves-added effect and the five-moves notice.
public partial class Timer
{
    /// <summary>Its state "JewelDoudong" shakes the board.</summary>
    public GameObject? MapDouDong;

    /// <summary>The moves-added effect (its "Text" the moves) and the parent of the running ones.</summary>
    public GameObject? addStepEffPre;
    public GameObject? addStepEffContent;

    /// <summary>The notice of five moves back, sliding in and out.</summary>
    public GameObject? fiveStepTiShi;

    /// <summary>"+num" where a bonus-moves piece was cleared, gone 1.2 s later.</summary>
    public void InsAddStepEffect(GameObject obj, int num)
    {
        if (addStepEffPre == null || !obj.IsAlive()) return;
        var fx = GameObject.Instantiate(addStepEffPre, obj.Transform);
        if (fx.Transform.Find("Text")?.GameObject is { } text)
        {
            if (text.GetComponent<WorldText>() is { } world) world.Content = SaveFormat.Num(num);
            else if (text.GetComponent<Text>() is { } label) label.Content = SaveFormat.Num(num);
        }
        if (addStepEffContent.IsAlive()) fx.Transform.SetParent(addStepEffContent.Transform, true);
        if (fx.GetComponent<Animation>() is { } anim)
        {
            anim.Enabled = true;
            anim.Play();
        }
        TimeMgr.Wait(1.2f, () =>
        {
            if (!fx.IsAlive()) return;
            fx.SetActive(false);
            EngineObject.Destroy(fx);
        });
    }

    /// <summary>The five-moves notice slides in over 0.5 s, out at 1.5 s in 0.2 s, and hides at 2.2 s.</summary>
    public void ShowFiveStepTiShi()
    {
        if (fiveStepTiShi is not { } notice || !notice.IsAlive()) return;
        notice.SetActive(true);
        Ulti.MoveTo(notice, new Vector3(535, 162, 0), 0.5f);
        TimeMgr.Wait(1.5f, () =>
        {
            if (notice.IsAlive()) Ulti.MoveTo(notice, new Vector3(1424, 496, 0), 0.2f);
        });
        Func.DelayedSetable(2.2f, notice, false);
    }
}
