/*
 * Keeps the cash-out event's record in DataBaseLoad.Hub._xianJinaActivity and moves it forward
 * with server replies. OnGetActivityJifenInfo must come first: it builds the record from the
 * reward table, stores it and asks for datatype "0". ActivityJifen's replies then arrive in
 * OnActivityJifen, which routes them by the datatype the reply names, updates the record and tells
 * the open screen. The records, withdrawal and cleared-level handlers write to the same record and
 * leave it alone while it is null. A withdrawal passes through State.BeginClaim; the other
 * requests are posted directly, and without an HttpAPI instance they are silently dropped.
 */
using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The points and cash-out event: its data, the signed "activity_points_mall" with its datatypes, the token-only
// reports and the page link. Each reply patches only what its datatype names; the home's or the map's store shows it.
public static partial class Protocal
{
    /// <summary>The withdrawal amounts, in hundredths of a yuan, that the store offers.</summary>
    public static readonly IReadOnlySet<int> TixianAmounts = new HashSet<int> { 30, 100, 200, 10000, 20000 };

    /// <summary>
    /// One key serves both State.BeginClaim and SendClaim, so the two must go on using this same
    /// constant.
    /// </summary>
    public const string TixianClaim = "ActivityJifenTixian";

    /// <summary>The count after the "_" of an item text; 0, logged, when there is none.</summary>
    public static int RewardCount(string item, string what)
    {
        // The first "_" splits the text and all that follows must be one whole number: "a_30"
        // gives 30, while "a_30_2" leaves "30_2", which does not parse and gives 0. A sign is
        // accepted, so "a_-5" gives −5.
        int at = item.IndexOf('_');
        if (at >= 0 && int.TryParse(item.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
        Log.Warning($"points mall: {what} \"{item}\" has no count after \"_\"; it counts 0");
        return 0;
    }

    /// <summary>The event's rewards: a fresh record with the sign-in days, the nine tasks and the ad packet; then its state.</summary>
    public static void OnGetActivityJifenInfo(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var record = new XianJinaActivity();
        // Without a list here the new record is still stored and its state still asked; it just
        // carries no rewards from this reply.
        if (kv.GetValueOrDefault(KEY_Data) is List<object?> rows)
            foreach (var row in rows.OfType<Dictionary<string, object?>>())
            {
                string name = GetString("name", row);
                int value = RewardCount(GetString("prop_data", row), "prop_data of " + name);
                if (name == "hongbao") record.guangGaoPoint = value;
                else if (Numbered(name, "sign", 7) is { } day) record.signInfo.SignJiangLi[day - 1] = value;
                else if (Numbered(name, "job", 9) is { } job) record.missionList[job - 1] = new XianJinaMission { jiangli = value };
            }
        // Stored before the request below, because OnActivityJifen drops its reply while the hub
        // holds no record.
        DataBaseLoad.Hub._xianJinaActivity = record;
        ActivityJifen(State.Jifenactivityid, "0");
    }

    /// <summary>The number 1 to <paramref name="last"/> after <paramref name="prefix"/>, or null.</summary>
    private static int? Numbered(string name, string prefix, int last) =>
        name.Length == prefix.Length + 1 && name.StartsWith(prefix, StringComparison.Ordinal) && name[^1] is >= '1' and <= '9' && name[^1] - '0' <= last
            ? name[^1] - '0' : null;

    /// <summary>
    /// The four fields shared by the signed mall requests come first, then the caller's extras such
    /// as "param4".
    /// </summary>
    private static (string, string)[] MallFields(int activiid, string datatype, params (string, string)[] more) =>
        [("token", StoredToken()), ("activiid", SaveFormat.Num(activiid)), ("datatype", datatype), ("timeStamp", TimeStamp()), .. more];

    /// <summary>A datatype of the points mall: the state, the store, a goal met, a claim.</summary>
    public static void ActivityJifen(int activiid, string datatype) =>
        HttpAPI.Instance?.PostBySign(State.URL_JIFENSHOP, NewRequest(MallFields(activiid, datatype)), OnActivityJifen);

    /// <summary>
    /// Handles the replies to all ActivityJifen requests. The record is updated even when neither
    /// screen is open; the panels are then simply not shown. A datatype that is neither listed here
    /// nor understood by TaskOf changes nothing.
    /// </summary>
    public static void OnActivityJifen(Dictionary<string, object?>? kv)
    {
        var home = SceneScreens.HomeCashOut;
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess)
        {
            // A refused or failed reply clears only this flag on the home; the record keeps its
            // last values.
            if (home != null) home.needOpenXianJinStore = false;
            return;
        }
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a || kv == null) return;
        // The home wins when both screens exist. The cast gives the two screen types the common
        // interface that "??" needs.
        ICashOutScreen? store = (ICashOutScreen?)home ?? SceneScreens.MapCashOut;
        string datatype = ReplyText("datatype", kv);
        switch (datatype)
        {
            case "0":
                // Must run before isNew is tested below, since that value comes from this same
                // reply.
                RefreshAll(a, kv);
                string zheKou = ReplyText("hongbao", kv);
                Prefs.SetString("HongBaoZheKou", zheKou);
                Log.Info("HongBaoZheKou " + zheKou);
                if (a.isNew == 1)
                {
                    // Reached only when isNew is 1; otherwise hongBao and the two saved numbers
                    // keep what they held.
                    a.hongBao = RewardCount(GetString("reward", kv), "reward");
                    Prefs.SetInt("HongBao", 1);
                    Prefs.SetInt("HongBaoreward", a.hongBao);
                }
                State.Is_jifen = true;
                home?.ShowJiFenIcon();
                return;
            case "s":
                RefreshAll(a, kv);
                home?.CheckXianJinStorePoint();
                store?.ShowXianJinStore();
                // The state was just read from "sign_first". Unless it is 1 the store opens
                // without the finish panel, and "reward" is not read, which spares a warning from
                // RewardCount when it holds no count.
                if (a.signInfo.state != 1) return;
                a.signInfo.zuanNum = RewardCount(GetString("reward", kv), "reward");
                store?.OpenXianJinFinishPanel(1, a.signInfo.zuanNum);
                return;
            case "s1":
                // Patches the score and the sign-in part only; the nine tasks stay as they were.
                // The first argument of OpenXianJinFinishPanel tells the cases apart: 1 and 2 for
                // sign-in, 3 for a task claim, 4 for a doubled one.
                a.allZuanNum = GetInt("score", kv);
                Sign(a.signInfo, kv);
                Log.Info("points mall sign-in days " + SaveFormat.Num(a.signInfo.days));
                a.signInfo.zuanNum = RewardCount(GetString("reward", kv), "reward");
                store?.OpenXianJinFinishPanel(2, a.signInfo.zuanNum);
                return;
        }
        // "r31" gives task 3 and kind 'x', "d5" gives task 5 and kind 'd'; "d10" fits no pattern,
        // so the method ends here.
        if (TaskOf(datatype) is not var (task, kind)) return;
        RefreshTask(a, kv, task);
        var mission = a.missionList[task - 1];
        switch (kind)
        {
            case 'd' when task is 1 or 3:
                // The counter exists on the home only and stops at 0: 2 becomes 1, 1 becomes 0, 0
                // stays. Goals of tasks other than 1, 3 and 5 update the record without redrawing
                // the list.
                if (home != null && home.finishTiXianDaoJiShi >= 1) home.finishTiXianDaoJiShi--;
                store?.ShowXianJinRenWu();
                break;
            case 'd' when task == 5:
                store?.ShowXianJinRenWu();
                break;
            case 'r':
                mission.zuanNum = RewardCount(GetString("reward", kv), "reward");
                // Written on the plain claim only, under a key ending in 1 or 3; a doubled claim
                // leaves it untouched.
                if (task is 1 or 3) Prefs.SetString("TiXianRenWuDaoJiShi" + SaveFormat.Num(task), "-1");
                store?.OpenXianJinFinishPanel(3, mission.zuanNum);
                break;
            case 'x':
                mission.zuanNum = RewardCount(GetString("reward", kv), "reward");
                store?.OpenXianJinFinishPanel(4, mission.zuanNum);
                break;
        }
    }

    /// <summary>The task of "dN", "rN" or "rN1" and its kind: 'd' a goal, 'r' a claim, 'x' a doubled claim; null for others.</summary>
    public static (int Task, char Kind)? TaskOf(string datatype) => datatype switch
    {
        ['d', >= '1' and <= '9'] => (datatype[1] - '0', 'd'),
        ['r', >= '1' and <= '9'] => (datatype[1] - '0', 'r'),
        ['r', >= '1' and <= '9', '1'] => (datatype[1] - '0', 'x'),
        _ => null,
    };

    /// <summary>
    /// Overwrites all three values from the reply, so call it only for replies that carry the
    /// sign-in keys.
    /// </summary>
    private static void Sign(XianJinaSign sign, Dictionary<string, object?> kv) =>
        (sign.state, sign.GGstate, sign.days) = (GetInt("sign_first", kv), GetInt("sign_r1", kv), GetInt("sign_days", kv));

    /// <summary>
    /// For the replies that describe the whole event ("0" and "s"). It relies on missionList having
    /// an entry for each of the nine tasks.
    /// </summary>
    private static void RefreshAll(XianJinaActivity a, Dictionary<string, object?> kv)
    {
        Sign(a.signInfo, kv);
        for (int n = 1; n <= 9; n++) RefreshTask(a, kv, n);
        a.isNew = GetInt("is_new", kv);
    }

    /// <summary>
    /// The task number n counts from 1: for 3 it reads "d3", "r3" and "r31" into entry 2. Only
    /// these flags and the shared score change; the task's jiangli from the reward table and its
    /// zuanNum stay.
    /// </summary>
    private static void RefreshTask(XianJinaActivity a, Dictionary<string, object?> kv, int n)
    {
        a.allZuanNum = GetInt("score", kv);
        var m = a.missionList[n - 1];
        string d = SaveFormat.Num(n);
        (m.missionState, m.isGet, m.isGGGet) = (GetInt("d" + d, kv), GetInt("r" + d, kv), GetInt("r" + d + "1", kv));
    }

    /// <summary>The withdrawal records.</summary>
    public static void ActivityJifenJilu(int activiid) =>
        HttpAPI.Instance?.PostBySign(State.URL_JIFENSHOP, NewRequest(MallFields(activiid, "wdl", ("param4", "1"), ("param5", "10"))), OnActivityJifenJilu);

    public static void OnActivityJifenJilu(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        // A new list each time, so repeated replies do not pile up; a reply without "list" leaves
        // it empty and the screen is still refreshed.
        a.tiXianJiLuList = new List<TiXianJiLu>();
        if (kv.GetValueOrDefault("list") is List<object?> rows)
            foreach (var row in rows.OfType<Dictionary<string, object?>>())
            {
                // A reward that is no whole number becomes 0 and its row is still listed.
                int.TryParse(ReplyText("reward", row), NumberStyles.Integer, CultureInfo.InvariantCulture, out int reward);
                a.tiXianJiLuList.Add(new TiXianJiLu { score = GetInt("score", row), reward = reward, time = GetString("reward_dt", row) });
            }
        SceneScreens.Withdrawal?.ShowTiXianFromRecords();
    }

    /// <summary>
    /// Withdraws <paramref name="count"/> hundredths of a yuan: only an amount the store offers, one withdrawal at a
    /// time. The server pays only to the account linked to this login; "param4" is the id that account was linked with.
    /// </summary>
    public static void ActivityJifenTixian(int activiid, int count)
    {
        // Checked before BeginClaim, so that a refused amount never starts a claim that no reply
        // would follow.
        if (!TixianAmounts.Contains(count))
        {
            Log.Warning($"{TixianClaim}: {SaveFormat.Num(count)} is no amount the store offers; not sent");
            return;
        }
        if (!State.BeginClaim(TixianClaim)) return;
        // The amount travels inside the datatype: 30 is sent as "wd030", 10000 as "wd010000".
        SendClaim(TixianClaim, State.URL_JIFENSHOP, OnActivityJifenTixian, null, signed: true,
            MallFields(activiid, "wd0" + SaveFormat.Num(count), ("param4", DataBaseLoad.Hub.WeiXinOpenId)));
    }

    public static void OnActivityJifenTixian(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        if (code != eErrorCode.eSuccess)
        {
            // Any other code shows the server's message with state 0 and leaves the score alone;
            // success below passes 1 with no text.
            SceneScreens.Withdrawal?.TiXianTiSHi(0, GetString("Message", kv));
            return;
        }
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        a.allZuanNum = GetInt("score", kv);
        SceneScreens.Withdrawal?.TiXianTiSHi(1, "");
    }

    /// <summary>A level cleared at the player's unlock level.</summary>
    public static void ActivityJifenTongGuan(int activiid) =>
        HttpAPI.Instance?.PostBySign(State.URL_JIFENSHOP,
            NewRequest(MallFields(activiid, "tg0" + SaveFormat.Num(DataLoader.player?.Unlocklevel ?? 0))), OnActivityJifenTongGuan);

    public static void OnActivityJifenTongGuan(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        a.allZuanNum = GetInt("score", kv);
        a.tongGuanHongBao = RewardCount(GetString("reward", kv), "reward");
        // Set after the amount is stored, so a timer that sees the flag finds the new count.
        // Outside PlayScene, or with no live timer, only the record changes.
        if (SceneManager.ActiveSceneName == "PlayScene" && Timer.timer.AliveOrNull() is { } timer) timer.showTongGuanHongBao = true;
    }

    /// <summary>A key for the event's web page.</summary>
    public static void GetLinkCode() =>
        HttpAPI.Instance?.Post(State.URL_JIFENLINK, NewRequest(("token", StoredToken()), ("activityid", SaveFormat.Num(State.Jifenactivityid))), OnGetLinkCode);

    /// <summary>The page opens with the key escaped into its address.</summary>
    public static void OnGetLinkCode(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        // An unreadable id becomes 0 and the page still opens with it.
        int.TryParse(ReplyText("Activityid", kv), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
        // Escaping keeps reserved characters in the key from altering the address: "a+b/c" becomes
        // "a%2Bb%2Fc".
        OpenUrl.url.AliveOrNull()?.Openweb(Uri.EscapeDataString(GetString("Key", kv)), id);
    }

    /// <summary>
    /// Uses the plain Post without a handler, so callers learn nothing of the outcome. The reports
    /// below differ only in their address.
    /// </summary>
    private static void TokenOnly(string url) => HttpAPI.Instance?.Post(url, NewRequest(("token", StoredToken())));

    /// <summary>Tells the points event of a granted ad; no reply is read.</summary>
    public static void Sendjifensavead() => TokenOnly(State.URL_JIFENAD);

    public static void Sendjifensavepasslevel() => TokenOnly(State.URL_JIFENPASSLEVEL);

    public static void Sendjifensaveweixin() => TokenOnly(State.URL_JIFENWEIXIN);

    public static void Sendjifensaveprop() => TokenOnly(State.URL_JIFENPROP);

    public static void Sendjifensavenicheng() => TokenOnly(State.URL_JIFENNICHENG);

    public static void Sendjifensavetouxiang() => TokenOnly(State.URL_JIFENTOUXIANG);
}
