using Tavimo.Engine;

namespace Tavimo;

// The milestone track and the in-level event panels. Until they are built the strips and panels stay empty.
public partial class Timer
{
    /// <summary>Anchors of the bubble event's reward strip on the pause and the out-of-moves pages.</summary>
    public GameObject? bubbleInPause;
    public GameObject? bubbleInOutMove;

    /// <summary>The bubble-event panel shows on the next-level page, and the room button beside it.</summary>
    public bool isShowPP;
    public GameObject? restartRoom;

    /// <summary>The bubble event's reward strip at an anchor. No bubble event runs yet: nothing shows.</summary>
    public void ShowBubbleReward(GameObject? anchor, bool inOutMove) { }

    /// <summary>The jigsaw event's look of the frame. No jigsaw event runs yet: the frame keeps its look.</summary>
    public void Is_Pintu() { }

    public void ShowPaoPaoOpen() { }

    public void ShowPaoPaoClose() { }

    public void LiChengBeiClose() { }

    /// <summary>The bubble reward's flight in the level, ending in the popup that grants the reward.</summary>
    public void ShowPaoPaoJiangLiAni(string? data, int index) => Log.Info($"ShowPaoPaoJiangLiAni {data} {index}");

    /// <summary>No bar chance is left for a retry: the level is left.</summary>
    public void JiubaNoChance() => Log.Info("JiubaNoChance");

    /// <summary>The level-challenge event's free boosters after a lost run. No such event runs yet.</summary>
    public void ResetBubbleData() { }
}
