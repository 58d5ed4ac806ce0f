using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The room-income claims: the achievement of the current room, an income that is due (straight, or through the
// server's check and the double-or-claim popup), the claim at once by an ad, the draw of the next reward index,
// the tips explaining refusals and the upload of claimed rooms that have no income yet.
public sealed partial class CameraMovement
{
    /// <summary>A tip is showing; tips asked for meanwhile are dropped.</summary>
    public bool isTryChangeTime;

    public const float IncomeTipSeconds = 1.5f;

    public static readonly string[] IncomeTips = ["请不要修改本地时间!", "请连接网络!", "时间未到呦!", "请完成家装任务!"];

    /// <summary>The draws' range: r is drawn from 0 up to this, exclusive.</summary>
    public const int ShouCaiDraw = 10000;

    /// <summary>The next reward index of room <paramref name="Roomid"/>, drawn by its weights in "ShouCai".</summary>
    public int ChengJuShouCaiType(int Roomid) => ShouCaiIndex(DataBaseLoad.Hub.MyShouCaiData, Roomid, Rng.Range(0, ShouCaiDraw));

    /// <summary>
    /// The reward index that draw <paramref name="r"/> (0 to 9999) gives room <paramref name="room"/>: its non-zero
    /// weights in table order, each with its 1-based position; r modulo their sum falls below the running sum of the
    /// chosen one. Without a non-zero weight it is 1, logged.
    /// </summary>
    public static int ShouCaiIndex(IReadOnlyList<ShouCaiConfig> table, int room, int r)
    {
        var taken = new List<(int Weight, int Position)>();
        foreach (var row in table)
            if (row.roomID == room)
                for (int p = 0; p < row.JiangLIList.Count; p++)
                    if (row.JiangLIList[p] != 0) taken.Add((row.JiangLIList[p], p + 1));
        double sum = taken.Sum(t => (double)t.Weight);
        if (taken.Count == 0 || sum <= 0)
        {
            Log.Error($"room income: \"ShouCai\" has no weight for room {room}; its next reward index is 1");
            return 1;
        }
        double left = r % sum, running = 0;
        foreach (var (weight, position) in taken)
        {
            running += weight;
            if (left < running) return position;
        }
        return taken[^1].Position;
    }

    /// <summary>Shows tip <paramref name="strType"/> (1 to 4) on the panel's bottom line for 1.5 s; while one shows, others are dropped.</summary>
    public void TryChangeTime(int strType)
    {
        if (isTryChangeTime) return;
        if (strType < 1 || strType > IncomeTips.Length)
        {
            Log.Error($"room income: there is no tip {strType}");
            return;
        }
        var line = chengJiuObj?.Transform.Find("bottom/Anniu");
        if (line?.Find("MengxinDuihuan/MengxinDuihuan")?.GameObject.GetComponent<Text>() is { } text) text.Content = IncomeTips[strType - 1];
        isTryChangeTime = true;
        line?.GameObject.SetActive(true);
        TimeMgr.Wait(IncomeTipSeconds, () =>
        {
            isTryChangeTime = false;
            line.AliveOrNull()?.GameObject.SetActive(false);
        });
    }

    /// <summary>The achievement of the current room: its reward row sent for the server to confirm, the room and index travelling with it.</summary>
    private void ClaimAchievement(RegionConfig region)
    {
        ClickSound();
        updateRoomID = region.roomId;
        updatejiangliIndex = ChengJuShouCaiType(updateRoomID);
        if (!IncomeOnline())
        {
            TryChangeTime(2);
            return;
        }
        if (AchievementReward(region) is not { } row)
        {
            Log.Error($"room income: room {region.roomId}'s achievement names no reward row; nothing is sent");
            return;
        }
        Protocal.UploadAchievement(DataLoader.AwardTostring(row, 1), region.Name, row);
    }

    /// <summary>The reward row a room's achievement pays: the first of its list; null for none.</summary>
    private static RewardConfig? AchievementReward(RegionConfig region)
    {
        var rows = DataLoader.MyRewardData;
        return region.rewardList is [var id, ..] && id >= 1 && id <= rows.Count ? rows[id - 1] : null;
    }

    /// <summary>A due income: straight to the claim from index 6 or without the double offer, else through the server's check.</summary>
    private void ClaimIncome(ShouCaiObj entry, GameObject row)
    {
        ClickSound();
        updateRoomID = entry.roomID;
        updatejiangliIndex = ChengJuShouCaiType(updateRoomID);
        if (!IncomeOnline())
        {
            TryChangeTime(2);
            return;
        }
        if (entry.jiangliIndex > 5 || !DataBaseLoad.Hub.IsGGchengjiudouble)
        {
            Protocal.UploadLingQuShouCai(updateRoomID, updatejiangliIndex);
            return;
        }
        chengjiuSB = row;
        Protocal.UploadCheckShouCai(updateRoomID, updatejiangliIndex);
    }

    /// <summary>The claim-now offer: the room and its next index stored, then the ad that claims it.</summary>
    private void ClaimIncomeNow(int room)
    {
        GGLiJiRoomId = -1;
        updateRoomID = room;
        updatejiangliIndex = ChengJuShouCaiType(updateRoomID);
        GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "12");
    }

    /// <summary>The check passed: the double-or-claim popup over the row <see cref="chengjiuSB"/>.</summary>
    public void ChengJiuJiangShuangBei()
    {
        var popup = GGshuangbeiObj = chengjiuSB?.Transform.Find("bk/GGshuangbei")?.GameObject;
        if (!isCanLingQuSC)
        {
            TryChangeTime(1);
            return;
        }
        if (popup == null || chengjiuSB == null) return;
        var row = chengjiuSB;
        foreach (var (path, sprite) in DoublePictures) MapArt.Bind(popup.Transform, path, ShouCaiAtlas, sprite, false, "GGshuangbei");
        popup.SetActive(true);
        row.Transform.Find("GGMask")?.GameObject.SetActive(true);
        var mask = chengJiuObj?.Transform.Find("ggMask")?.GameObject;
        mask?.SetActive(true);
        var home = popup.Transform.Parent;
        if (chengJiuObj != null)
        {
            var at = popup.Transform.Position;
            popup.Transform.SetParent(chengJiuObj.Transform, false);
            popup.Transform.Position = at;
            popup.Transform.SetAsLastSibling();
        }
        void Dismiss()
        {
            if (popup.IsAlive() && home != null)
            {
                var at = popup.Transform.Position;
                popup.Transform.SetParent(home, false);
                popup.Transform.Position = at;
                popup.SetActive(false);
            }
            row.AliveOrNull()?.Transform.Find("GGMask")?.GameObject.SetActive(false);
            mask.AliveOrNull()?.SetActive(false);
            GGshuangbeiObj = null;
        }
        OnTap(mask, Dismiss);
        int room = updateRoomID, index = updatejiangliIndex;
        OnTap(popup.Transform.Find("lingqu/Image")?.GameObject, () =>
        {
            Dismiss();
            Protocal.UploadLingQuShouCai(room, index);
        });
        OnTap(popup.Transform.Find("shuangbei/Image")?.GameObject, () =>
        {
            Dismiss();
            GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "11");
        });
    }

    private static readonly (string Path, string Sprite)[] DoublePictures =
    [
        ("Image", "circle"), ("Image (1)", "circle"), ("lingqu/Image", "Layer 1322 copy"), ("lingqu/weizi", "Group 14466"),
        ("shuangbei/Image", "Group 14464"), ("shuangbei/weizi", "Group 14465"),
    ];

    /// <summary>The income list asked for when the map starts online; its reply runs the catch-up check.</summary>
    public void FetchIncome()
    {
        if (IncomeOnline()) Protocal.GetShouCaiDate();
    }

    private static bool IncomeOnline() => CheckNetwork() && DataBaseLoad.Hub.IsNet;

    /// <summary>
    /// Claimed achievements without an income (achievement k is room k, from the tenth room k + 1): every one when the
    /// list is absent, those missing from a list shorter than the count; sent as one catch-up upload.
    /// </summary>
    public void CheckChengJu()
    {
        var rooms = LegacyRooms(DataLoader.player?.Achievement ?? 0, DataBaseLoad.Hub.ShouCaiObjlist);
        if (rooms.Count == 0) return;
        var indexes = rooms.Select(r => SaveFormat.Num(ChengJuShouCaiType(r)));
        Protocal.UploadOldShouCai(string.Join(",", rooms.Select(SaveFormat.Num)), string.Join(",", indexes));
    }

    /// <summary>The rooms <see cref="CheckChengJu"/> uploads for <paramref name="achievement"/> claimed achievements.</summary>
    public static List<int> LegacyRooms(int achievement, IReadOnlyList<ShouCaiObj>? list)
    {
        var rooms = new List<int>();
        if (list != null && list.Count >= achievement) return rooms;
        for (int k = 1; k <= achievement; k++)
        {
            int room = k <= 9 ? k : k + 1;
            if (list == null || !list.Any(e => e.roomID == room)) rooms.Add(room);
        }
        return rooms;
    }
}
