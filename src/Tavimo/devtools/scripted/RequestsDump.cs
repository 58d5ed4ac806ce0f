/*
 * Builds the JSON object that RequestRunner prints headless once its last request has been
 * answered. Json reads the hub, the protocol state and a few static fields into one tree; Node
 * passes plain records to DumpJson, while the friend, phone and promotion parts are built by hand
 * from counts, flags and event ids. StateDump adds its own keys last, before the tree becomes
 * text. The hub and the protocol state are read without a null check, so both must exist by then.
 */
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// What the `--requests` switch prints headless: the event records by their field names, the requests' pending
/// state, the player's counters and timed boosters, and the last level entered from an event. Invited friends,
/// friends, suggested players and messages are only counted, the phone is only "bound", a promotion only names the
/// event whose code is stored: no id of a person, number, code or token is printed.
/// </summary>
public static class RequestsDump
{
    /// <summary>
    /// The route for values that are written whole. A record that holds people's data is reduced by
    /// hand first, as laxin is below, and must not be passed here as it stands.
    /// </summary>
    private static JsonNode? Node<T>(T value) => DumpJson.Node(value);

    /// <summary>The JSON, with the `--ui-state` and `--state` keys when those switches ask for them.</summary>
    public static string Json()
    {
        var hub = DataBaseLoad.Hub;
        var s = Protocal.State;
        // The loader's player wins and the hub's is the fallback. StateDump.Game picks in the same
        // order, so the two player objects agree when `--state` is given too.
        var p = DataLoader.player ?? hub.player;
        // Null without such an event, and the key "_laXinActivity" then stays in the output with
        // the value null. The friend list is reduced to two numbers: friends whose states are 2, 1
        // and 2 give "friends" 3 and "friendsPaid" 2.
        var laxin = hub._laXinActivity is { } l
            ? new JsonObject
            {
                ["activityid"] = l.activityid,
                ["reWardList"] = Node(l.reWardList),
                ["friends"] = l.friendList.Count,
                ["friendsPaid"] = l.friendList.Count(f => f.state == 2),
                ["stateList"] = Node(l.stateList),
            }
            : null;
        // Optional parts such as the map or "entered" become null instead of failing, but the
        // lists and strings counted here must not be null. "promotionCodes" keeps the ids of those
        // listed events that have a stored key and never reads the value under it. RequestRunner
        // clears Entered before its first request, so a level shown under "entered" was set after
        // that point.
        var root = new JsonObject
        {
            ["_Paopaoinfo"] = Node(hub._Paopaoinfo),
            ["_Paopaoreward"] = Node(hub._Paopaoreward),
            ["_barinfo"] = Node(hub._barinfo),
            ["_Jiubareward"] = Node(hub._Jiubareward),
            ["_Heartbeatinfo"] = Node(hub._Heartbeatinfo),
            ["_Heartbeatward"] = Node(hub._Heartbeatward),
            ["_chouJiangActivity"] = Node(hub._chouJiangActivity),
            ["_laXinActivity"] = laxin,
            ["_LeiJiReward"] = Node(hub._LeiJiReward),
            ["signinList"] = Node(s.signinList),
            ["SigninDicList"] = Node(s.SigninDicList),
            ["_huiGuiActivity"] = Node(hub._huiGuiActivity),
            ["_wuinfo"] = Node(hub._wuinfo),
            ["ZhuTiWuing"] = Node(hub.ZhuTiWuing),
            ["_Pintu"] = Node(hub._Pintu),
            ["_bubbleActivity"] = Node(hub._bubbleActivity),
            ["_threeDaysActivity"] = Node(hub._threeDaysActivity),
            ["_SaijiRenwu"] = Node(hub._SaijiRenwu),
            ["_act_room"] = Node(hub._act_room),
            ["friends"] = new JsonObject
            {
                ["friends"] = s.friendnum,
                ["suggested"] = s.systemfirends,
                ["suggestionsShown"] = s.SystemFirendsListLong.Count,
                ["askedThisRun"] = s.SendedFirendWant.Count,
                ["messages"] = s.hongdiannum01,
                ["sendnum"] = s.sendnum,
                ["wantnum"] = s.wantnum,
                ["giftClaimed"] = s.giftClaimed,
            },
            ["phone"] = new JsonObject { ["bound"] = hub.UserPhone.Length > 0, ["bindingUnderWay"] = Protocal.Phone.Length > 0 },
            ["promotionCodes"] = Node(hub.ActivityList.Select(a => a.id).Where(id => Prefs.HasKey(Protocal.PromotionCodeKey + SaveFormat.Num(id))).ToList()),
            ["pending"] = new JsonObject
            {
                ["_PaopaoReward"] = s._PaopaoReward,
                ["_PaopaoRewardType"] = s._PaopaoRewardType,
                ["_HeartbeatReward"] = s._HeartbeatReward,
                ["map"] = s.map?.Level,
                ["mapInfo"] = s.mapInfo == null ? null : new JsonObject { ["is_Bar"] = s.mapInfo.is_Bar, ["Is_restart"] = s.mapInfo.Is_restart },
                ["_jiuba"] = s._jiuba?.day,
                ["Isweixinfenxiangjiuba"] = s.Isweixinfenxiangjiuba,
                ["ChouJiangID"] = s.ChouJiangID,
                ["LaXinID"] = s.LaXinID,
                ["is_paopao"] = CameraMovement.is_paopao,
                ["is_heartbeat"] = CameraMovement.is_heartbeat,
                ["is_tourdog"] = CameraMovement.is_tourdog,
                ["weixindailytime"] = DataLoader.weixindailytime,
                ["ReturnRenwuID"] = s.ReturnRenwuID,
                ["pintumap"] = Protocal.pintumap?.Level,
                ["pintumapInfo"] = Protocal.pintumapInfo == null ? null : new JsonObject { ["Is_restart"] = Protocal.pintumapInfo.Is_restart },
                ["isBuyed"] = Protocal.isBuyed,
                ["PintuCanReward"] = CameraMovement.PintuCanReward,
                ["is_pintu"] = CameraMovement.is_pintu,
                ["FinishPintuLevel"] = CameraMovement.FinishPintuLevel,
                ["ChuangGuanactivityid"] = s.ChuangGuanactivityid,
                ["threeDaysActivityId"] = s.threeDaysActivityId,
                ["SaijiId"] = s.SaijiId,
            },
            ["player"] = DumpJson.Player(p),
            ["entered"] = ButtonActionController.Entered is var (bundle, level) ? new JsonObject { ["bundle"] = bundle, ["level"] = level } : null,
        };
        // Must come before the tree is turned into text. It sets "ui" and "state" on the root, so
        // no key above may use those names, or it would be overwritten.
        StateDump.AddTo(root);
        return root.ToJsonString(DumpJson.Options);
    }
}
