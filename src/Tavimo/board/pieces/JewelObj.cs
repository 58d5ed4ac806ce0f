using Tavimo.Engine;

namespace Tavimo;

/// <summary>The component of one board piece: its record, its two renderers and its motion controller.</summary>
public partial class JewelObj : Behaviour
{
    /// <summary>Piece kinds; 93–98 are the floor and plate target kinds.</summary>
    public enum Type
    {
        Jewel = 1,
        Ice = 7,
        MoveIce = 8,
        JewelIce = 9,
        Iron = 10,
        Fall = 11,
        Randomjewel = 12,
        Monster = 13,
        Mouse = 14,
        Bubble = 15,
        Thief = 16,
        JewelLock = 17,
        Honey_egg = 18,
        SoapBubble = 19,
        SaltSoda = 20,
        Pot = 21,
        Qiqiu = 22,
        Pinggai = 23,
        Shaoping = 24,
        Foam = 25,
        Basket = 26,
        Yaoshi = 27,
        Fangxiang = 28,
        Guanzi = 29,
        MagicBox = 32,
        ChainBox = 33,
        Fall_B = 34,
        ChainBox_B = 35,
        JamBottle = 36,
        A_To_B_Satrt = 37,
        A_To_B_End = 38,
        JamFloor = 93,
        Panzi_C = 94,
        Panzi_B = 95,
        Panzi = 96,
        CaoPing = 97,
        IceFloor = 98,
    }

    public float speed = 0.8f;
    public bool is_stopTips = true;
    public bool is_TipOver;
    public Jewel jewel = new();
    public ThiefCtrl? thief;
    /// <summary>Draws the piece or its cover: the child "render", whose child "Mesh" shows the picture.</summary>
    public JewelRender? render;
    /// <summary>Draws what a cover hides; its parent object is shown or hidden as a whole.</summary>
    public JewelRender? show;
    public JewelMoveCtrl? jewelMove;
    public float DELAY = 0.13f;
    public bool is_magic;
    public bool Checked;
    public int checkdark;
    public bool isMove;
    /// <summary>A match check has queued the piece for clearing.</summary>
    public bool is_Indestroy;
    public Material?[]? _material;
    public float WaitTime;
    /// <summary>The level-map piece code the piece was made from.</summary>
    public int txtId;
    public bool is_drop = true;

    protected override void Awake() => jewelMove = GetComponent<JewelMoveCtrl>();

    protected override void OnCloned(Component source) => jewel = jewel.Copy();

}
