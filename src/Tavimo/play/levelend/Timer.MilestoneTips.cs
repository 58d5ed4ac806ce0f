using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The notices of the next milestone that pays gold: one on the level overview, one on the level popup.
public partial class Timer
{
    /// <summary>The overview's notice: "Image", "level", "jinbi".</summary>
    public GameObject? mapLCBTiShi;
    /// <summary>The popup's notice: group "1" ("1/level", "1/jinbi1") and group "2" ("2/jinbi2").</summary>
    public GameObject? LCBTiShi;

    /// <summary>Levels from the unlocked level to the next gold milestone, counting it; 0 for the level just passed.</summary>
    public int LCBlevel;
    public string LCBGlodNum = "";
    public bool NoLCBGold = true;
    /// <summary>The milestone found is the level just passed.</summary>
    public bool canGetLCBGold;

    private static int UnlockLevel => DataLoader.player?.Unlocklevel ?? 0;

    /// <summary>The next gold milestone from the level just passed on.</summary>
    public void CheckLCB()
    {
        if (Milestones.Next(UnlockLevel, withJustPassed: true) is var (level, gold, passed))
            (LCBlevel, LCBGlodNum, NoLCBGold, canGetLCBGold) = (level, gold, false, passed);
    }

    /// <summary>The next gold milestone from the unlocked level on; <see cref="canGetLCBGold"/> keeps its value.</summary>
    public void CheckMapLCB()
    {
        if (Milestones.Next(UnlockLevel, withJustPassed: false) is var (level, gold, _)) (LCBlevel, LCBGlodNum, NoLCBGold) = (level, gold, false);
    }

    public void MapLCBTiShi()
    {
        if (NoLCBGold || !mapLCBTiShi.IsAlive()) return;
        mapLCBTiShi!.SetActive(true);
        SetSprite(Child(mapLCBTiShi, "Image"), PlayPopups.Art("MainSceneTop", "shopLayer 1777-1"));
        SetText(Child(mapLCBTiShi, "level")?.GetComponent<Text>(), SaveFormat.Num(LCBlevel));
        SetText(Child(mapLCBTiShi, "jinbi")?.GetComponent<Text>(), LCBGlodNum);
    }

    public void OutMapLCBTiShi()
    {
        if (CameraMovement.LiChengBeilevel >= UnlockLevel || NoLCBGold || !LCBTiShi.IsAlive()) return;
        LCBTiShi!.SetActive(true);
        Child(LCBTiShi, "1")?.SetActive(!canGetLCBGold);
        Child(LCBTiShi, "2")?.SetActive(canGetLCBGold);
        if (canGetLCBGold)
        {
            SetText(Child(LCBTiShi, "2/jinbi2")?.GetComponent<Text>(), LCBGlodNum);
            return;
        }
        SetText(Child(LCBTiShi, "1/level")?.GetComponent<Text>(), SaveFormat.Num(LCBlevel));
        SetText(Child(LCBTiShi, "1/jinbi1")?.GetComponent<Text>(), LCBGlodNum);
    }

    /// <summary>The popup's notice on a page that opens: the pause page or the next-level page.</summary>
    public void ShowMilestoneNotice(GameObject? page)
    {
        if (page == Replay) MilestoneNotice.MoveTo(LCBTiShi, page, PlayPopups.RetryNoticeAt, PlayPopups.RetryNoticeScale);
        else MilestoneNotice.MoveTo(LCBTiShi, page);
        CheckLCB();
        OutMapLCBTiShi();
    }

    /// <summary>Destroys every child of <paramref name="ga"/> at once; an error ends the clearing quietly.</summary>
    public static void DestoryObj(GameObject? ga)
    {
        try
        {
            while (ga.IsAlive() && ga!.Transform.ChildCount > 0) DestroyImmediate(ga.Transform.GetChild(0).GameObject);
        }
        catch (InvalidOperationException)
        {
        }
    }

    private static void SetSprite(GameObject? go, Sprite? sprite)
    {
        if (sprite != null && go?.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
