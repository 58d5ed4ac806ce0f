/*
 * Reads what the map's daily panels show from their live UI objects, mostly by child path and
 * active state, so the output follows the screen. MapState hands over its JSON section and the map
 * controller, and each helper adds one key. A helper returns null until its own sign of a filled
 * panel appears; that sign differs from panel to panel.
 */
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The map's daily panels as `--state` shows them, each null until its panel was first filled; no person's id.</summary>
public static class DailyPanelsState
{
    /// <summary>
    /// Assigning null still creates the key, so an unfilled panel appears as null and does not go
    /// missing.
    /// </summary>
    public static void AddTo(JsonObject section, CameraMovement map)
    {
        section["signin"] = SignIn(map);
        section["daily"] = Daily(map);
        section["mail"] = Mail(map);
        section["friends"] = Friends(map);
        section["eventPage"] = EventPage(map);
        section["income"] = Income(map);
    }

    /// <summary>
    /// Each name is both the child looked up in a row and the state reported. The first active one
    /// in this order wins, and a row with none active gets null.
    /// </summary>
    private static readonly string[] RowStates = ["doing", "finish", "done"];

    private static JsonNode? Daily(CameraMovement map)
    {
        // The last child is never reported as a row: with 4 children, rows 0 to 2 are listed. A
        // single child, or a first row with an empty "Info", counts as not filled.
        if (map.dailycontent?.Transform is not { } list || TextAt(list.ChildCount > 1 ? list.GetChild(0) : null, "Info") is not { Length: > 0 }) return null;
        var rows = new JsonArray();
        for (int i = 0; i < list.ChildCount - 1; i++)
        {
            var row = list.GetChild(i);
            rows.Add(new JsonObject { ["info"] = TextAt(row, "Info"), ["state"] = RowStates.FirstOrDefault(s => row.Find(s)?.GameObject.ActiveSelf == true) });
        }
        return new JsonObject { ["rows"] = rows };
    }

    private static JsonNode? Mail(CameraMovement map)
    {
        // An existing but empty mail list gives an empty "rows", not null.
        if (map.showmailtype != 1 || map.SystemMailContent?.Transform.Find("View/content") is not { } list) return null;
        var rows = new JsonArray();
        for (int i = 0; i < list.ChildCount; i++)
        {
            var row = list.GetChild(i);
            rows.Add(new JsonObject { ["title"] = TextAt(row, "Title"), ["attached"] = row.Find("Button/Button")?.GameObject.ActiveSelf == true });
        }
        // "unread" comes from the protocol state and is not counted from the rows, so the two can
        // differ.
        return new JsonObject { ["rows"] = rows, ["height"] = list.GameObject.RectTransform?.SizeDelta.Y, ["unread"] = Profile.Protocal.State.hongdiannum02 };
    }

    private static JsonNode? Friends(CameraMovement map)
    {
        // Here an empty list does mean null. "rows" is only a number, which keeps friends' details
        // out of the output.
        if (map.FriendListContent?.Transform.Find("View/FirendContent") is not { ChildCount: > 0 } list) return null;
        return new JsonObject { ["rows"] = list.ChildCount, ["height"] = list.GameObject.RectTransform?.SizeDelta.Y, ["count"] = map.Friends?.FirendNum };
    }

    private static JsonNode? EventPage(CameraMovement map)
    {
        if (map.huodongui?.Transform.Find("SignInPage/ScrollView/Content") is not { } list) return null;
        var rows = new JsonArray();
        for (int i = 0; i < list.ChildCount; i++)
        {
            var row = list.GetChild(i);
            // "getedbtn" is tested first, so a row showing both buttons is "claimed". The wait
            // text is read only when neither shows.
            string state = row.Find("getedbtn")?.GameObject.ActiveSelf == true ? "claimed" : row.Find("getbtn")?.GameObject.ActiveSelf == true ? "claimable" : "waiting";
            rows.Add(new JsonObject { ["day"] = row.GameObject.Name, ["state"] = state, ["wait"] = state == "waiting" ? TextAt(row, "after/num") : null });
        }
        return new JsonObject { ["rows"] = rows };
    }

    private static JsonNode? SignIn(CameraMovement map)
    {
        if (!map.signed) return null;
        var tiles = new JsonArray();
        // A missing tile adds null, so each entry keeps its tile's position.
        foreach (var tile in map.SevenDays)
            tiles.Add(SignInView.States.FirstOrDefault(s => tile?.Transform.Find(s)?.GameObject.ActiveSelf == true));
        return new JsonObject { ["tiles"] = tiles, ["day7Cells"] = map.Day7Prop };
    }

    private static JsonNode? Income(CameraMovement map)
    {
        if (map.chengJiuObj?.Transform.Find("top/content") is not { ChildCount: > 0 } list) return null;
        var rows = new JsonArray();
        for (int i = 0; i < list.ChildCount; i++)
        {
            var bk = list.GetChild(i).Find("bk");
            bool Shows(string path) => bk?.Find(path)?.GameObject.ActiveSelf == true;
            string state = Shows("lock") ? "locked" : Shows("JIndu") ? "current" : "achieved";
            // Built only while a reward child shows. "index" goes from the row's name to the
            // region's room id, then to the last collection entry for that room; it is null if
            // either lookup fails.
            JsonNode? income = Shows("jiangli_F") || Shows("jiangli_T")
                ? new JsonObject
                {
                    ["index"] = DataBaseLoad.Hub.ShouCaiObjlist?.LastOrDefault(e => e.roomID == DataLoader.MyRegionData.FirstOrDefault(r => r.Name == list.GetChild(i).GameObject.Name)?.roomId)?.jiangliIndex,
                    ["due"] = Shows("jiangli_T"), ["time"] = Shows("time") ? TextAt(bk, "time") : null, ["claimNow"] = Shows("GGlingqu"),
                }
                : null;
            rows.Add(new JsonObject { ["name"] = list.GetChild(i).GameObject.Name, ["state"] = state, ["percent"] = TextAt(bk, "JIndu/baifenbi"), ["income"] = income });
        }
        return new JsonObject { ["rows"] = rows };
    }

    /// <summary>
    /// Any missing step, from the root to the Text component, gives null and no exception.
    /// </summary>
    internal static string? TextAt(Transform? root, string path) => root?.Find(path)?.GameObject.GetComponent<Text>()?.Content;
}
