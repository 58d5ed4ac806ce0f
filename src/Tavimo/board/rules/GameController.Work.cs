using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level controller's work queues, collect counters, move flags and banner references that damage, targets,
// the cascade and the falls share.
public partial class GameController
{
    /// <summary>Bombs due for their second blast.</summary>
    public List<JewelObj> boomDestroyList = new();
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

    public bool is_D_Foam;
    public bool is_D_dark;
    public bool isLvdaiend;
    public bool Is_somethingdestroy;
    public List<int> MagicOrSixChooseType = new();

    /// <summary>The start banner, its texts and its target tips.</summary>
    public GameObject? Mission;
    public List<GameObject> MissionText = new();
    public List<GameObject> MissionTips = new();
    /// <summary>The skip button of the win settlement.</summary>
    public Button? SkipTheSettlement;
}
