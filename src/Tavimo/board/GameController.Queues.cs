using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level controller's counters, work queues and scene references that damage, targets, the cascade and the
// falls share.
public partial class GameController
{
    /// <summary>Moves made in the level, raised with <see cref="MoveStep"/> by a move's first pass.</summary>
    public int Step;
    /// <summary>Destruction passes of the current move.</summary>
    public int combo;
    public List<int> comboUse = new();
    /// <summary>Gold won in this level.</summary>
    public int GoldGet;
    public int Score;

    public List<MatchingGraphInfo> destroyList = new();
    public List<JewelObj> boomDestroyList = new();
    /// <summary>Pieces that came to rest or lost their cover, tested for a match at the next stable frame.</summary>
    public List<JewelObj> CheckRuleList = new();
    /// <summary>Covers hit in this wave, which refuse a second hit until the board rests.</summary>
    public List<JewelObj> HasDestroyList = new();
    public List<JewelObj> needCheck = new();
    /// <summary>Specials queued to fire one by one.</summary>
    public List<GameObject> PowerJewelDestroyList = new();
    public List<JewelObj> A_To_B_ActList = new();

    /// <summary>Collect flights still under way.</summary>
    public int CollectPlayCount;
    public bool Is_CollectPlay;
    public int FollowCollectCount;
    public int FallCollectCount;
    public List<int> FallCollectType = new();
    /// <summary>Fall items the loop must still drop.</summary>
    public int diaoluo;
    public bool Is_Qiqiu;
    public int HuodongBi;

    public bool is_D_Foam;
    public bool is_D_dark;
    public bool isMove;
    public bool isLvdaiend;
    public bool Is_MagicOrSixPlay;
    public bool Is_ZuHeEnd = true;
    public bool Is_somethingdestroy;
    public List<int> MagicOrSixChooseType = new();

    /// <summary>The start banner, its texts and its target tips.</summary>
    public GameObject? Mission;
    public List<GameObject> MissionText = new();
    public List<GameObject> MissionTips = new();
    /// <summary>The gold counter's icon and count, the first slot of the target panel.</summary>
    public GameObject? GoldGetTarget;
    public GameObject? GoldGetCount;
    /// <summary>The step counter's label.</summary>
    public Text? step;
    /// <summary>The skip button of the win settlement.</summary>
    public Button? SkipTheSettlement;
}
