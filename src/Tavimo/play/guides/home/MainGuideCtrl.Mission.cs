using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The first visit's furniture-mission guide (the wall's marker, the task panel, the style, the word on stars, the
// level button) and the star guide at level 2. The furniture flow and the level entry call the steps between.
public sealed partial class MainGuideCtrl
{
    private const int MissionTips = 1, CoinTips = 2;

    // The ring round the level button's disc, which this art centres on the button; the frame round the star
    // counter's icon and pill together.
    private static readonly Vector2 TriggerRing = new(170, 175), MapRing = new(262, 262), StarFrame = new(300, 104);
    private static readonly Vector3 MapRingAt = Vector3.Zero, StarFrameAt = new(-3, 0, 0);

    /// <summary>
    /// The furniture-mission guide's step <paramref name="type"/> (1 to 5); with <paramref name="is_end"/> the
    /// guide ends and "SCENEGUIDE1" becomes 1. A step whose object is missing stops where it is, logged.
    /// </summary>
    public void StartMissionGuide(int type, bool is_end)
    {
        Prologue(mission: true);
        if (is_end)
        {
            is_MissionGuide = false;
            DropGuideButton();
            Prefs.SetInt(MissionKey, 1);
            GuideEnd();
            return;
        }
        if (type is < 1 or > 5) return;
        index = type;
        var home = Home;
        string step = "mission step " + type;
        switch (type)
        {
            case 1:
                TaikingDataCtrl.GuideInfo_new_new("引导1：点击“墙壁”图标");
                Overlay.Mask(true);
                var triggers = home?.FurnitureTriggerList ?? [];
                if (!Overlay.Require(triggers.ElementAtOrDefault(0), "furniture trigger 0", step)) return;
                RingWithArrow(triggers[0], Vector3.Zero, TriggerRing);
                if (!Overlay.Require(triggers.ElementAtOrDefault(1), "furniture trigger 1", step)) return;
                Overlay.Lock(triggers[1], true);
                break;
            case 2:
                TaikingDataCtrl.GuideInfo_new_new("引导2：点击确认家装界面");
                Overlay.Mask(true);
                var panel = home?.MissionParent?.Find("missionBack")?.GameObject;
                if (!Overlay.Require(panel, "\"missionBack\" under MissionParent", step)) return;
                var square = Overlay.Highlight(panel, false, new Vector3(-12, 10, 0), new Vector2(480, 200));
                Overlay.PointAt(square, new Vector3(0, 200, 0), new Vector3(42, 42, 0));
                var blocker = home!.MissionParent!.Find(MainSceneCtrl.Blocker)?.GameObject;
                if (!Overlay.Require(blocker, "\"Pause_UI\" under MissionParent", step)) return;
                blocker!.GetComponent<Button>()?.OnClick.RemoveAllListeners();
                break;
            case 3:
                TaikingDataCtrl.GuideInfo_new_new("引导3：选择任一“墙壁”样式");
                break;
            case 4:
                TaikingDataCtrl.GuideInfo_new_new("引导4：引导说明(2句)");
                Overlay.Mask(true, catches: true);
                ShowGuideButton(() => StartMissionGuide(5, false));
                break;
            case 5:
                Overlay.Mask(true, catches: false);
                if (!Overlay.Require(Map, "the level button Map", step)) return;
                RingWithArrow(Map!, MapRingAt, MapRing);
                LockFurniture(home);
                Overlay.Lock(Map, false);
                break;
        }
        StepTip(MissionTips, index - 1);
    }

    /// <summary>
    /// The star guide's step 1 (the stars' counter explained, the guide button on) or 3 (the level button); with
    /// <paramref name="is_end"/> it ends and "SCENEGUIDE2" becomes 1. The level start at level 2 stores the key too.
    /// </summary>
    public void StartJiajubiGuide(int type, bool is_end)
    {
        Prologue();
        if (is_end)
        {
            Overlay.Mask(false, catches: false);
            DropGuideButton();
            Prefs.SetInt(CoinKey, 1);
            GuideEnd();
            return;
        }
        if (type is not (1 or 3)) return;
        index = type;
        var home = Home;
        string step = "star step " + type;
        if (type == 1)
        {
            TaikingDataCtrl.GuideInfo_new_new("引导6：家装币说明");
            Overlay.Mask(true, catches: true);
            var counter = home?.JiajuBi?.Transform.Find("JiajuBi")?.GameObject;
            if (!Overlay.Require(counter, "\"JiajuBi\" under JiajuBi", step)) return;
            Overlay.Highlight(counter, false, StarFrameAt, StarFrame);
            StepTip(CoinTips, 0);
            ShowGuideButton(() => StartJiajubiGuide(3, false));
            return;
        }
        Overlay.Mask(true, catches: false);
        if (!Overlay.Require(Map, "the level button Map", step)) return;
        LockFurniture(home);
        Overlay.Lock(Map, false);
        RingWithArrow(Map!, MapRingAt, MapRing);
        StepTip(CoinTips, 2);
    }

    /// <summary>The buttons under the second furniture group and every furniture trigger locked.</summary>
    private void LockFurniture(MainSceneCtrl? home)
    {
        if (home == null) return;
        var group = home.FurnitureList.ElementAtOrDefault(1);
        if (group.IsAlive())
            foreach (var child in group!.Transform.Children) Overlay.LockChildren(child.GameObject, true);
        foreach (var trigger in home.FurnitureTriggerList) Overlay.Lock(trigger, true);
    }
}
