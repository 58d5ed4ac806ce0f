using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's HUD: the counters of hearts, gold, stars and event coins, the level button, the pictures the home
// puts on them from the atlases, and the sprite lists other panels index by position.
public sealed partial class MainSceneCtrl
{
    /// <summary>The counter groups: hearts ("energy/Text"), gold ("soap/count"), stars ("JiajuBi/count"), event coins ("HuoDongBi/count").</summary>
    public GameObject? Heart, Gold, JiajuBi, HuoDongBi;

    /// <summary>The level button, with its picture "render" and the unlocked level in "Text".</summary>
    public GameObject? Map;

    /// <summary>The heart counter's parts: the count, the time to the next heart, the full mark, the unlimited mark.</summary>
    public GameObject? energy, energy_time, energy_full, energy_Infinite, HeartPlane;

    public GameObject? screenShotBtn;

    /// <summary>The sign-in panel; absent until the sign-in is built.</summary>
    public GameObject? SignInObj;

    /// <summary>The reward popup's flight targets of coins, hearts, boosters, stars and clothes coins, each with the animator state "propinto".</summary>
    public GameObject? goldTrans, heartTrans, mapTrans, starTrans, clothesTrans;

    /// <summary>A sprite of the home's atlas "MainSceneUi", or none.</summary>
    public static Sprite? UiSprite(string name) => PlayPopups.Art("MainSceneUi", name);

    /// <summary>A sprite of the shown room's atlas (named after the room), or none.</summary>
    public static Sprite? RoomSprite(string name) => PlayPopups.Art(SaveFormat.Num(RoomID), name);

    private static void PutSprite(GameObject? root, string path, Sprite? sprite)
    {
        var at = path.Length == 0 ? root : root?.Transform.Find(path)?.GameObject;
        if (at?.GetComponent<ISpriteTarget>() is { } image) image.Sprite = sprite;
    }

    private static void PutText(GameObject? root, string path, int value)
    {
        if (root?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(value);
    }

    /// <summary>The HUD's pictures from the atlases and its counts from the player.</summary>
    public void UiInfo()
    {
        var back = UiSprite("Layer 4");
        PutSprite(Heart, "Back", back);
        PutSprite(Heart, "energy/Heart", UiSprite("heart"));
        PutSprite(Heart, "energy/Button/New Sprite", UiSprite("green"));
        PutSprite(Gold, "Back", back);
        PutSprite(Gold, "soap/soap", UiSprite("Gold"));
        PutSprite(Gold, "soap/Button/New Sprite", UiSprite("green"));
        PutSprite(JiajuBi, "Back", back);
        PutSprite(JiajuBi, "JiajuBi/soap", UiSprite("JiajuGold"));
        // The star and the coin that fly from the counters to a task's price.
        PutSprite(jiaJuBiEffPre, "", UiSprite("JiajuGold"));
        PutSprite(jinBiEffPre, "", UiSprite("Gold"));
        PutSprite(Map, "render", UiSprite("NormalMap"));
        PutSprite(getPropPause_UI, "", PlayPopups.Art("PlaySceneUI", "pause_ui"));
        var p = HomePlayer;
        PutText(Map, "Text", p.Unlocklevel);
        PutText(Heart, "energy/Text", p.energy);
        PutText(Heart, "energy/Text/Text (1)", p.energy);
        PutText(Gold, "soap/count", p.soap);
        PutText(JiajuBi, "JiajuBi/count", p.star);
        PutSprite(Gold?.Transform.Parent?.GameObject, "ShowJiajuBtn/open", UiSprite("painting"));
        PutSprite(HuoDongBi, "Back", back);
        PutSprite(HuoDongBi, "HuoDongBi/soap", PlayPopups.Art("ChengJu", "Group 4"));
        PutSprite(screenShotBtn, "", PlayPopups.Art("HuanZhuang", "Group 14523"));
    }

    private static readonly (string Atlas, string Sprite)[] JewelSprites =
    [
        ("Jewels", "0"), ("Jewels", "5"), ("Jewels", "10"), ("Jewels", "15"), ("Jewels", "20"), ("Jewels", "25"), ("Jewels", "30"),
        ("Jewels", "qiqiu0"), ("Jewels", "qiqiu1"), ("Jewels", "qiqiu2"), ("Jewels", "qiqiu3"), ("Jewels", "qiqiu4"), ("Jewels", "qiqiu5"), ("Jewels", "qiqiu6"),
        ("Jewels1", "_0009_balls"), ("Jewels1", "333"), ("Jewels1", "_0010_honey"), ("Jewels1", "Layer 953"),
        ("Jewels", "egg"), ("Jewels", "Boll"), ("Jewels", "Gold"), ("Jewels", "SaltSoda"), ("Jewels", "Guo"), ("Jewels", "honey1"),
        ("Jewels1", "pizza"), ("Jewels", "baomihua"), ("Cells", "Jam"), ("Jewels", "A_To_B_Satrt"),
    ];

    private static readonly (string Atlas, string Sprite)[] CellSprites =
    [
        ("Cells", "cell_gray"), ("Cells", "IceCell2"), ("Cells", "IceCell3"), ("Cells", "IceCell3"), ("Cells", "IceCell3"), ("Cells", "IceCell3"),
        ("Cells", "pulu"), ("Cells", "3x3"), ("Jewels1", "tuzi"), ("Cells", "gw3x3"), ("Jewels1", "gw"), ("Cells", "pd3x3"), ("Jewels1", "pd"),
    ];

    private static readonly (string Atlas, string Sprite)[] PropSprites =
    [
        ("MainSceneUi", "Gold"), ("Jewels", "35"), ("Jewels", "36"), ("MainSceneUi", "Proplb"), ("MainSceneUi", "chuizi1"), ("MainSceneUi", "chuizi2"),
        ("MainSceneUi", "chuizi3"), ("MainSceneUi", "propheart"), ("MainSceneUi", "propheart"), ("MainSceneUi", "JiajuGold"), ("MainSceneUi", "Propas"),
        ("HuanZhuang", "Group 14498 copy"),
    ];

    /// <summary>The picture of a target code from the piece and cell lists, loaded by itself; none for a code without one.</summary>
    public static Sprite? TargetPicture(int code)
    {
        var (cell, k) = TargetIcons.Of(code);
        var list = cell ? CellSprites : JewelSprites;
        return k >= 0 && k < list.Length ? PlayPopups.Art(list[k].Atlas, list[k].Sprite) : null;
    }

    /// <summary>The sprite lists: 28 pieces and targets, 13 cells, 12 reward items, each by its atlas and name.</summary>
    public void SetSprite()
    {
        JewelSprite = JewelSprites.Select(s => PlayPopups.Art(s.Atlas, s.Sprite)).ToList();
        CellSprite = CellSprites.Select(s => PlayPopups.Art(s.Atlas, s.Sprite)).ToList();
        for (int i = 0; i < PropSprites.Length; i++) propsp[i] = PlayPopups.Art(PropSprites[i].Atlas, PropSprites[i].Sprite);
    }
}
