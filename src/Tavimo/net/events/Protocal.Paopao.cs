using Tavimo.Engine;

namespace Tavimo.Profile;

// The bubbles event: its state and stage rewards, the stage claim that the map's or the play scene's bubble panel
// sends, and the progress upload.
public static partial class Protocal
{
    /// <summary>The claim came from the map's bubble panel.</summary>
    public const int PaopaoFromMap = 1;

    /// <summary>The claim came from the play scene's bubble panel.</summary>
    public const int PaopaoFromPlay = 2;

    /// <summary>The event's state: the record rebuilt from "Data"[0]; with the map, its red dots, popup and icon.</summary>
    public static void OnActivitypaopao(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var data = FirstData(kv!, "bubbles state");
        var info = new ActivityPaopaoInfo
        {
            Level = Whole("level", data),
            Rewardone = Whole("rewardone", data),
            Rewardtwo = Whole("rewardtwo", data),
            Rewardthree = Whole("rewardthree", data),
            Endtime = ParseServerTime(GetString("endtime", data)),
            Starttime = ParseServerTime(GetString("starttime", data)),
            Open = State.actpaopao?.is_begin ?? false,
        };
        DataBaseLoad.Hub._Paopaoinfo = info;
        var map = SceneScreens.Map;
        if (map != null)
        {
            bool claimable = PaopaoClaimable(info);
            map.SetIconAnimState("paopao", claimable);
            if (claimable) map.activityhongdiantishi?.SetActive(true);
            map.paopaohongdiantishi?.SetActive(claimable);
            if (!ViewedToday.Is(DataBaseLoad.PAOPAOHONGDIANTIME))
            {
                map.SetIconAnimState("paopao", true);
                map.TitleContent?.Transform.Find("2/hongdiantishi")?.GameObject.SetActive(true);
            }
        }
        if (State.actpaopao is { is_begin: true }) CameraMovement.is_paopao = true;
        if (map == null) return;
        map.tanchupaopao = true;
        if (CameraMovement.paopaolevel < CurrentPlayer.Unlocklevel)
        {
            map.HuoDongIconOpen("paopao");
            map.CheckHuoDongIconHide("");
        }
    }

    /// <summary>A stage is due: 2 levels for the first, 5 for the second, exactly 10 for the third.</summary>
    public static bool PaopaoClaimable(ActivityPaopaoInfo i) =>
        (i.Level >= 2 && i.Rewardone == 0) || (i.Level >= 5 && i.Rewardtwo == 0) || (i.Level == 10 && i.Rewardthree == 0);

    /// <summary>The stage rewards, "sort" 1-3.</summary>
    public static void OnGetAllActivityPaopaoReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var r = StageRewards(kv!, 3, "bubbles rewards");
        DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = r[0], Jieduan02 = r[1], Jieduan03 = r[2] };
    }

    /// <summary>
    /// Claims stage <paramref name="Reward"/> for the panel <paramref name="type"/> (1 the map's, 2 the play
    /// scene's), with the claimed flags as they would stand after it. Without a bubbles event nothing is sent.
    /// </summary>
    public static void GetActivityPaopaoReward(int Reward, int type)
    {
        if (State.actpaopao is not { } act)
        {
            Log.Warning("GetActivityPaopaoReward: no bubbles event is known; nothing sent");
            return;
        }
        var i = DataBaseLoad.Hub._Paopaoinfo;
        int[] flags = [i.Rewardone, i.Rewardtwo, i.Rewardthree];
        if (Reward >= 1 && Reward <= 3) flags[Reward - 1] = 1;
        State._PaopaoReward = Reward;
        State._PaopaoRewardType = type;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "2"), ("reward", SaveFormat.Num(Reward)), ("rewardone", SaveFormat.Num(flags[0])),
            ("rewardtwo", SaveFormat.Num(flags[1])), ("rewardthree", SaveFormat.Num(flags[2])), ("activityid", SaveFormat.Num(act.id)));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPAOPAO, map, OnGetActivityPaopaoReward, PaopaoClaimFailed);
    }

    /// <summary>A claim that failed or was refused stays pending; the gift panel of the scene that asked is freed.</summary>
    private static void PaopaoClaimFailed()
    {
        if (State._PaopaoReward == -1) return;
        if (State._PaopaoRewardType == PaopaoFromPlay) SceneScreens.Play?.PaoPaoClaimFailed();
        else if (State._PaopaoRewardType == PaopaoFromMap) SceneScreens.Map?.PaoPaoClaimFailed();
    }

    /// <summary>
    /// The pending stage claim confirmed: its flag set, the panel that asked plays the reward (which grants it), or
    /// without that panel the reward is granted here; saved. A reply with nothing pending is ignored; an error keeps
    /// the claim pending and frees the play scene's gift panel.
    /// </summary>
    public static void OnGetActivityPaopaoReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null)
        {
            PaopaoClaimFailed();
            return;
        }
        if (State._PaopaoReward == -1) return;
        int k = State._PaopaoReward, type = State._PaopaoRewardType;
        var info = DataBaseLoad.Hub._Paopaoinfo;
        if (k >= 1 && k <= 3)
        {
            switch (k)
            {
                case 1: info.Rewardone = 1; break;
                case 2: info.Rewardtwo = 1; break;
                default: info.Rewardthree = 1; break;
            }
            var rewards = DataBaseLoad.Hub._Paopaoreward;
            var reward = (rewards == null ? null : k switch { 1 => rewards.Jieduan01, 2 => rewards.Jieduan02, _ => rewards.Jieduan03 }) ?? "";
            if (rewards == null)
            {
                Log.Warning($"bubbles claim: stage {k} is confirmed before its rewards arrived; nothing is shown");
                PaopaoClaimFailed();
            }
            else if (type == PaopaoFromMap && SceneScreens.Map is { } map) map.ShowPaoPaoJiangLiAni(reward, k - 1);
            else if (type == PaopaoFromPlay && SceneScreens.Play is { } play) play.ShowPaoPaoJiangLiAni(reward, k - 1);
            else if (type is PaopaoFromMap or PaopaoFromPlay) GrantWithoutScreen(reward, $"bubbles stage {k}");
        }
        else if (type == PaopaoFromPlay) SceneScreens.Play?.PaoPaoClaimFailed();
        TaikingDataCtrl.PaoPaogetreward(k);
        var player = CurrentPlayer;
        RewardGrant.Save(player);
        if (type == PaopaoFromMap && SceneScreens.Map is { } m)
        {
            int[] counts = [player.LihgtBoom, player.Magic, player.Six, player.AddStep];
            for (int n = 0; n < counts.Length && n < m.PopCount.Count; n++)
                if (m.PopCount[n] is { } text) text.Content = SaveFormat.Num(counts[n]);
            m.SetIconAnimState("paopao", false);
            m.paopaohongdiantishi?.SetActive(false);
        }
        State._PaopaoReward = State._PaopaoRewardType = -1;
    }

    /// <summary>The bubble levels passed so far; the server does not answer.</summary>
    public static void UploadActivityPaopao(int level) =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYPAOPAO, NewRequest(("Token", StoredToken()), ("datatype", "1"), ("level", SaveFormat.Num(level))));

    /// <summary>The first object of "Data"; a reply without one stops its handler.</summary>
    private static Dictionary<string, object?> FirstData(Dictionary<string, object?> kv, string source) =>
        kv.GetValueOrDefault(KEY_Data) is List<object?> { Count: > 0 } list && list[0] is Dictionary<string, object?> data
            ? data
            : throw new FormatException($"{source}: \"Data\" is not a list whose first element is a map");
}
