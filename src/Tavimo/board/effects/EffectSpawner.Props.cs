using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The hammer boosters' visuals: the strike over the hit cell with its board shake, and the scatter hammer's light
// ball and end flash.
public partial class EffectSpawner
{
    /// <summary>The scatter hammer's light ball and the flash where it lands.</summary>
    public GameObject? ShiningBall, Shining_End;

    /// <summary>By hammer level: template, scale, strike time, the board's shake and removal time.</summary>
    private static readonly (string path, float scale, float strike, string shake, float removal)[] Hammers =
    [
        (PropEffectTemplates.PropLv + 1, 0.5f, 0.8f, "JewelDoudong", 1.2f),
        (PropEffectTemplates.PropLv + 2, 0.65f, 0.8f, "JewelDoudong3", 1.2f),
        (PropEffectTemplates.PropLv + 3, 0.75f, 1.2f, "JewelDoudong3", 1.6f),
    ];

    /// <summary>The strike of hammer level 1 to 3 at board position <paramref name="pos"/>; any other level shows nothing.</summary>
    public void UsePropBoom(int type, Vector2 pos)
    {
        if (type is < 1 or > 3 || parent == null) return;
        var (path, scale, strike, shake, removal) = Hammers[type - 1];
        if (Resources.Load<GameObject>(path) is not { } template) return;
        var blast = GameObject.Instantiate(template, parent.Transform);
        blast.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -1);
        blast.Transform.LocalScale = new Vector3(scale, scale, scale);
        TimeMgr.Wait(strike, () =>
        {
            ShowBurst(blast);
            SoundController.Sound?.Chuizizadi();
            Func.PlayAnim(Timer.timer?.MapDouDong, shake, 0);
        });
        WaitToDestroy(blast, removal);
    }

    /// <summary>Ends a blast: its burst shows again 0.2 s before <paramref name="time"/>, then the blast goes with its sound.</summary>
    public void WaitToDestroy(GameObject obj, float time)
    {
        TimeMgr.Wait(time - 0.2f, () => ShowBurst(obj));
        TimeMgr.Wait(time, () =>
        {
            if (!obj.IsAlive()) return;
            SoundController.Sound?.Leishenchuizadi();
            GameObject.Destroy(obj);
        });
    }

    private static void ShowBurst(GameObject blast)
    {
        if (blast.IsAlive() && blast.Transform.ChildCount > 0) blast.Transform.GetChild(0).GameObject.SetActive(true);
    }
}
