using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The food festival's tab in the activity centre, which leads from level 40 to the festival popup while it runs.
public sealed partial class CameraMovement
{
    /// <summary>The festival opens past this unlocked level.</summary>
    public const int FestivalLevel = 39;

    /// <summary>Where the festival's page stands in the centre's page area.</summary>
    public static readonly Vector3 FestivalTabAt = new(0, -166, 0);

    public void GourmetFestivalOpen(ActivityObj cate)
    {
        if (StartTab("huodonguiprefab08", FestivalTabAt) is not { } page) return;
        huodonguiprefab08 = page;
        if (!string.IsNullOrEmpty(cate.Description) && page.Transform.Find("Zhu")?.GameObject.GetComponent<Text>() is { } zhu) zhu.Content = cate.Description;
        Rebind(page.Transform.Find("wenhao")?.GameObject, () => huodonghelpopen(cate.Content ?? ""));
        Rebind(page.Transform.Find("Button")?.GameObject, () =>
        {
            ClickSound();
            bool passed = (DataLoader.player?.Unlocklevel ?? 0) > FestivalLevel, open = DataBaseLoad.Hub._Heartbeatinfo.Open;
            if (passed && open)
            {
                HuoDongClose();
                TimeMgr.Wait(BubbleOpenAfter, () =>
                {
                    if (!this.IsAlive()) return;
                    GourmetFestivalTanChu();
                    GourmetFestivalTanChuUI.AliveOrNull()?.SetActive(true);
                    Pause_UI.AliveOrNull()?.SetActive(true);
                });
            }
            if (!passed) ShowTishi(GateNotice(FestivalLevel), 1);
            if (!open) ShowTishi("活动未开放", 1);
        });
    }
}
