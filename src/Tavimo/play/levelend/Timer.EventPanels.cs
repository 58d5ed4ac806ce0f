using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The in-level pieces of the timed events: the level challenge's reward strip and its loss on giving up, the bar
// and jigsaw events' head-up displays, and the way home when the server leaves no chance.
public partial class Timer
{
    /// <summary>The level challenge's strip templates of stages 1 to 3: "Image", "Image/effect_GetProp", "back" (icon slots), "X".</summary>
    public GameObject? bubbleProp1Pre, bubbleProp2Pre, bubbleProp3Pre;
    /// <summary>Where the strip shows on the pause and on the out-of-moves pages.</summary>
    public GameObject? bubbleInPause;
    public GameObject? bubbleInOutMove;
    /// <summary>The pause page's word on what quitting puts at stake.</summary>
    public GameObject? bubbleText;

    /// <summary>The bubble-event panel shows on the next-level page, and the room button beside it.</summary>
    public bool isShowPP;
    public GameObject? restartRoom;

    /// <summary>The bar event's display: the stage texts (each inside a parent text of the same number), the chances and the glass.</summary>
    public GameObject? jiubahd;
    public Text? couunNum, level, chance;
    public Image? jiu;
    /// <summary>The glass of each bar stage.</summary>
    public Sprite?[] jiu5 = new Sprite?[5];

    /// <summary>The jigsaw event's display and its chances; <see cref="pink"/> colours the frame's restart caption.</summary>
    public GameObject? pintuhd;
    public Text? pintuchancetext;
    public Color pink = Color.FromHex("#FF5C9A");

    private static readonly (string image, string back)[] StripSprites =
        [("Group 129", "Layer 1124 copy 3"), ("Group 130", "Layer 1124 copy 4"), ("Group 128", "Layer 1124 copy 5")];

    /// <summary>
    /// The level challenge's strip of the current stage under <paramref name="bubbleRewardParent"/>: its reward
    /// icons under a cross. Without the challenge, at unlocked level 30 or below, or at stage 0 the place keeps what
    /// it holds; a stage outside 1 to 3, a code that is no integer or more codes than slots are logged and left out.
    /// </summary>
    public void ShowBubbleReward(GameObject? bubbleRewardParent, bool needEffect)
    {
        if (DataBaseLoad.Hub._bubbleActivity is not { level: not 0 } bubble || UnlockLevel <= MainSceneCtrl.bubblelevel || !bubbleRewardParent.IsAlive()) return;
        if (bubble.level is < 1 or > 3)
        {
            Log.Error($"level challenge: stage {bubble.level} is not 1 to 3; no strip");
            return;
        }
        var template = bubble.level switch { 1 => bubbleProp1Pre, 2 => bubbleProp2Pre, _ => bubbleProp3Pre };
        if (!template.IsAlive()) return;
        DestoryObj(bubbleRewardParent);
        var strip = GameObject.Instantiate(template, bubbleRewardParent.Transform);
        strip.SetActive(true);
        var (image, back) = StripSprites[bubble.level - 1];
        SetSprite(Child(strip, "Image"), PlayPopups.Art("Icons", image));
        SetSprite(Child(strip, "back"), PlayPopups.Art("Icons", back));
        SetSprite(Child(strip, "X"), PlayPopups.Art("Icons", "Group 125"));
        BubbleRewardIcons.Fill(Child(strip, "back")?.Transform, bubble.reWard, InsBubbleRewardImage);
        Show(Child(strip, "X"), true);
        if (!needEffect)
        {
            Show(Child(strip, "Image/effect_GetProp"), false);
            Show(bubbleText, true);
        }
        bubbleRewardParent.SetActive(true);
    }

    /// <summary>The icon of a level-challenge reward code; codes 2, 4 and those outside the table keep the image's sprite.</summary>
    public void InsBubbleRewardImage(int type, Image? image) => BubbleRewardIcons.Set(type, image);

    /// <summary>Giving a level up drops the level challenge's free boosters and reports the lost run.</summary>
    public void ResetBubbleData()
    {
        if (DataBaseLoad.Hub._bubbleActivity == null || MainSceneCtrl.bubblelevel >= UnlockLevel) return;
        GameController.Is_Adsmallboom = GameController.Is_Adboom = GameController.Is_Adrow = false;
        GameController.Is_Adcollumn = GameController.Is_Adaddstep = GameController.Is_AdpopMagic = false;
        Profile.Protocal.ChuangGuanFail();
    }

    /// <summary>The bar event's display: the stage being played, the chances left and its glass.</summary>
    public void Is_bar()
    {
        Show(jiubahd, true);
        var bar = DataBaseLoad.Hub._barinfo;
        string stage = SaveFormat.Num(bar.Level + 1);
        foreach (var text in (Text?[])[couunNum, level])
        {
            SetText(text, stage);
            SetText(text.AliveOrNull()?.Transform.Parent?.GameObject.GetComponent<Text>(), stage);
        }
        SetText(chance, SaveFormat.Num(bar.Chance));
        if (bar.Level < 0 || bar.Level >= jiu5.Length) Log.Error($"bar event: stage {bar.Level} has no glass ({jiu5.Length})");
        else if (jiu != null && jiu5[bar.Level] is { } glass) jiu.Sprite = glass;
    }

    /// <summary>The jigsaw event's display and the frame's pink look; without the event's state, logged and nothing changes.</summary>
    public void Is_Pintu()
    {
        if (DataBaseLoad.Hub.ZhuTiWuing is not { } theme)
        {
            Log.Error("jigsaw level without the jigsaw event's state; its display stays hidden");
            return;
        }
        Show(pintuhd, true);
        SetSprite(pintuhd, PlayPopups.Art("UI1", "back"));
        Log.Info($"jigsaw level {theme.doLevel}");
        SetText(pintuchancetext, SaveFormat.Num(theme.Chance));
        var back = PopUpUIBack;
        foreach (var (path, sprite) in (ReadOnlySpan<(string, string)>)[("3/top", "pinkLayer 10"), ("3/middle", "pinkLayer 6"), ("3/bottom", "pinkLayer 11")])
            if (Child<Image>(back, path) is { } layer)
            {
                layer.Sprite = PlayPopups.Art("MainSceneTop", sprite) ?? layer.Sprite;
                layer.Color = Color.White;
            }
        var buttons = restartText.AliveOrNull()?.Transform.Parent?.Parent?.GameObject;
        SetSprite(Child(buttons, "Restart"), PlayPopups.Art("MainSceneTop", "pinkbutton"));
        SetSprite(CloseButton(0), PlayPopups.Art("MainSceneTop", "x555"));
        string number = SaveFormat.Num(theme.doLevel);
        SetText(Child<Text>(buttons, "Count"), number);
        SetText(Child<Text>(buttons, "Count/Count (1)"), number);
        if (Child<Text>(buttons, "Restart/Text (1)") is { } caption) caption.Color = pink;
    }

    /// <summary>The server left no chance for the bar or jigsaw level entered from here: home.</summary>
    public void JiubaNoChance() => Home();
}
