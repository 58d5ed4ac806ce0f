using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level controller's fields for multi-part and puzzle maps, the board objects' templates and the swap
// selection the moves drop.
public partial class GameController
{
    /// <summary>Parts passed; part p is in play while this equals p.</summary>
    public int PassMapCount;
    /// <summary>The opening slide is due or running.</summary>
    public bool startMove;
    /// <summary>The pass slide is running.</summary>
    public bool passMove;
    /// <summary>A move between puzzle boards is running.</summary>
    public bool MapMove;
    /// <summary>Direction of the running or last puzzle move, 1 to 4.</summary>
    public int MapMoveType = -1;
    /// <summary>Frames left in the running puzzle move.</summary>
    public int MoveTimes;
    /// <summary>Entries of the puzzle boards left at least once, in the order they were left.</summary>
    public List<int> MoveMap = new();
    /// <summary>Moves made in the part in play, and the marker of the last counted pass.</summary>
    public int MoveStep;
    public int LocalStep;

    /// <summary>The traced mover lines, one per start piece.</summary>
    public List<List<Vector2>> A_To_BAllLine = new();

    /// <summary>The plate template, the plate sprites of bar levels by stage, and the arrow template.</summary>
    public GameObject? PanziPref;
    public List<Sprite?> Barsp = new();
    public GameObject? Fangxiang;

    /// <summary>The bottle template, and the basket templates for four cells and for any other footprint.</summary>
    public GameObject? ShaopingPref;
    public GameObject? BasketPref2x2;
    public GameObject? BasketPref2x3;

    /// <summary>The clear-the-board banner and the two pictures of a fill-the-picture level.</summary>
    public GameObject? AllClean;
    public Image? littlemap;
    public Image? map;

    /// <summary>The swap selection: its frame, the pieces pressed and chosen, and whether a press is held.</summary>
    public GameObject? Selector;
    /// <summary>The marker over the board, hidden while two specials are pulled together.</summary>
    public GameObject? JewelMark;
    public GameObject? Pointer;
    public GameObject? Selected;
    public bool ishold;
}
