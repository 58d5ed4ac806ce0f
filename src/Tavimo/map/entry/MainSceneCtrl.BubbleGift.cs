using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level-challenge bubble event's gift in the home's level panel: the gift of the stage reached, with the icon
// of each of its reward codes.
public sealed partial class MainSceneCtrl
{
    /// <summary>The gift's place in the level panel and the gift templates of stages 1 to 3 ("Image", "back" with its icons, "X").</summary>
    public GameObject? bubbleRewardInMapParent, bubbleProp1Pre, bubbleProp2Pre, bubbleProp3Pre;

    /// <summary>Each stage's pictures of the atlas "Icons": the gift, its reward band and its cross.</summary>
    public static readonly (string Image, string Back, string X)[] StageGifts =
    [
        ("Group 129", "Layer 1124 copy 3", "Group 125"), ("Group 130", "Layer 1124 copy 4", "Group 125"), ("Group 128", "Layer 1124 copy 5", "Group 125"),
    ];

    /// <summary>
    /// Above unlocked level 30 while the event runs: the gift of the stage reached (stage 0 none), its pictures, and
    /// an icon per reward code; a stage outside 1 to 3 shows no gift.
    /// </summary>
    public void ShowBubbleRewardInMapSelect()
    {
        if (DataBaseLoad.Hub._bubbleActivity is not { } bubble || DataLoader.player is not { } p || bubblelevel >= p.Unlocklevel) return;
        CheckBubbleReward();
        if (bubble.level == 0) return;
        Timer.DestoryObj(bubbleRewardInMapParent);
        var template = bubble.level switch { 1 => bubbleProp1Pre, 2 => bubbleProp2Pre, 3 => bubbleProp3Pre, _ => null };
        if (!template.IsAlive() || !bubbleRewardInMapParent.IsAlive())
        {
            if (bubble.level is < 1 or > 3) Log.Error($"level challenge: stage {bubble.level} has no gift; none shows");
            return;
        }
        var gift = GameObject.Instantiate(template, bubbleRewardInMapParent.Transform);
        gift.SetActive(true);
        var (image, back, x) = StageGifts[bubble.level - 1];
        SetSprite(Child(gift, "Image"), PlayPopups.Art("Icons", image));
        SetSprite(Child(gift, "back"), PlayPopups.Art("Icons", back));
        SetSprite(Child(gift, "X"), PlayPopups.Art("Icons", x));
        BubbleRewardIcons.Fill(Child(gift, "back")?.Transform, bubble.reWard, InsBubbleRewardImage);
        bubbleRewardInMapParent.SetActive(true);
    }

    /// <summary>The picture of a reward code; 2 and 4 have none.</summary>
    public void InsBubbleRewardImage(int code, Image? image)
    {
        if (code is 2 or 4 && image != null) image.Sprite = null;
        BubbleRewardIcons.Set(code, image);
    }
}
