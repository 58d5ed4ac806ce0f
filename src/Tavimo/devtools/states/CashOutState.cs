using System.Text.Json;
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--state` section "cashout": the points event's record by field name (null before the event's data),
/// `Is_jifen`, and the preferences its replies, its red-packet ad and the level's counters write.
/// </summary>
public static class CashOutState
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static JsonNode? Section() => new JsonObject
    {
        ["_xianJinaActivity"] = DataBaseLoad.Hub._xianJinaActivity is { } a ? JsonSerializer.SerializeToNode(a, Fields) : null,
        ["Is_jifen"] = Profile.Protocal.State.Is_jifen,
        ["HongBao"] = Prefs.GetInt("HongBao", 0),
        ["HongBaoreward"] = Prefs.GetInt("HongBaoreward", 0),
        ["HongBaoZheKou"] = Prefs.GetString("HongBaoZheKou", "1"),
        ["TiXianRenWuDaoJiShi1"] = Prefs.GetString("TiXianRenWuDaoJiShi1", "-1"),
        ["TiXianRenWuDaoJiShi3"] = Prefs.GetString("TiXianRenWuDaoJiShi3", "-1"),
        ["HongBaoGuangGaoJiShi"] = Prefs.GetString("HongBaoGuangGaoJiShi", "-1"),
        ["TongGuanNum"] = Prefs.GetInt("TongGuanNum", 0),
        ["GetGreenCell"] = Prefs.GetInt("GetGreenCell", 0),
        ["GetYellowCell"] = Prefs.GetInt("GetYellowCell", 0),
        ["GetBuleCell"] = Prefs.GetInt("GetBuleCell", 0),
    };
}
