/*
 * Hands each kind of reward reply to its Protocal handler, with the map up and without it, and
 * checks that the player's soap rises from 500 to 507 in memory and in the store. Replies crosses
 * the reply names with the two states, and Answer sets the state a handler needs before calling
 * it.
 */
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.map;

/// <summary>The live map as the screen the replies reach: each reward it is handed is granted once, and once without it.</summary>
[Collection("game")]
public class MapScreenTests
{
    /// <summary>
    /// Error 0 marks a success; a field passed under the same key would replace it.
    /// </summary>
    private static Dictionary<string, object?> Reply(params (string Key, object Value)[] fields)
    {
        var kv = new Dictionary<string, object?> { ["Error"] = 0L };
        foreach (var (key, value) in fields) kv[key] = value;
        return kv;
    }

    /// <summary>
    /// A reward of item 1001, seven of it, which the assertions see as 7 soap.
    /// </summary>
    private const string Seven = "1001_7";

    public static TheoryData<string, bool> Replies()
    {
        var data = new TheoryData<string, bool>();
        foreach (var reply in (string[])["update", "bar", "bubble", "heartbeat", "jigsaw", "gift code", "sign-in", "month card"])
            foreach (var mapUp in (bool[])[true, false]) data.Add(reply, mapUp);
        return data;
    }

    /// <summary>
    /// Some replies do not carry the reward themselves: bar, bubble and sign-in take it from the
    /// statics, which must be filled before the handler runs. The default branch is the month card,
    /// so a misspelt name would land there.
    /// </summary>
    private static void Answer(string reply)
    {
        switch (reply)
        {
            case "update": Protocal.OnGetGengxinReward(Reply(("Data", Seven))); break;
            case "bar":
                DataBaseLoad.Hub._Jiubareward = new JiubaReward { Jieduan01 = Seven };
                Protocal.OnGetActivityBarReward(Reply(("Reward", "1")));
                break;
            case "bubble":
                DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = Seven };
                (Protocal.State._PaopaoReward, Protocal.State._PaopaoRewardType) = (1, Protocal.PaopaoFromMap);
                Protocal.OnGetActivityPaopaoReward(Reply());
                break;
            case "heartbeat":
                Protocal.State._HeartbeatReward = 3;
                Protocal.OnGetActivityheartbeatReward(Reply(("Data", Seven)));
                break;
            case "jigsaw": Protocal.OnGetActivityPintuReward(Reply(("prop_data", Seven))); break;
            case "gift code": Protocal.OnGetInputCDK(Reply(("Data", Seven))); break;
            case "sign-in":
                (Protocal.State._Day, Protocal.State._DayReward) = (2, Seven);
                Protocal.OnUploadDailySign(Reply());
                break;
            default: Protocal.OnUserMonthCardReward(Reply(("Datatype", "1"), ("PropData", Seven))); break;
        }
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reward_a_reply_hands_the_map_is_granted_once_and_once_without_the_map(string reply, bool mapUp)
    {
        var player = new Player { Unlocklevel = 9, energy = 25, energy_limit = 25, soap = 500 };
        if (mapUp)
        {
            using var world = new MapWorld(player);
            Answer(reply);
            // A bubble gift flies in first and its popup grants it.
            world.Run(reply == "bubble" ? 150 : 2);
        }
        else
        {
            // Without MapWorld, the fresh store and the player have to be set up by hand, and the
            // player cleared afterwards.
            Prefs.Store = new MemoryKeyValueStore();
            using var game = new GameHost();
            DataLoader.player = player;
            Answer(reply);
            game.Frame(2);
            DataLoader.player = null;
        }
        // A second grant would give 514 and a lost one 500. The world is disposed by now, but the
        // local player and the Prefs store outlive it.
        Assert.Equal(507, player.soap);
        Assert.Equal(507, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
    }
}
