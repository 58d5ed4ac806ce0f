using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's notice of the next milestone that pays gold.
public sealed partial class CameraMovement
{
    /// <summary>The map's milestone track's reward icon template and the reward sprites by slot.</summary>
    public GameObject? LCBjiangliPre;
    public Sprite?[] propsp = [];

    /// <summary>The map's notice: "Image", "level", "jinbi".</summary>
    public GameObject? LCBTiShi;
    public int LCBlevel;
    public bool canGetLCBGold;

    /// <summary>The next gold milestone from the unlocked level on; <see cref="canGetLCBGold"/> keeps its value.</summary>
    public void CheckLCB()
    {
        if (Milestones.Next(DataLoader.player?.Unlocklevel ?? 0, withJustPassed: false) is var (level, gold, _))
            (LCBlevel, LCBGlodNum, NoLCBGold) = (level, gold, false);
    }

    public void OutMapLCBTiShi()
    {
        if (NoLCBGold || !LCBTiShi.IsAlive()) return;
        LCBTiShi!.SetActive(true);
        if (LCBTiShi.Transform.Find("Image")?.GameObject.GetComponent<Image>() is { } image
            && PlayPopups.Art("MainSceneTop", "shopLayer 1777-1") is { } sprite) image.Sprite = sprite;
        if (canGetLCBGold) return;
        if (LCBTiShi.Transform.Find("level")?.GameObject.GetComponent<Text>() is { } level) level.Content = SaveFormat.Num(LCBlevel);
        if (LCBTiShi.Transform.Find("jinbi")?.GameObject.GetComponent<Text>() is { } jinbi) jinbi.Content = LCBGlodNum;
    }
}
