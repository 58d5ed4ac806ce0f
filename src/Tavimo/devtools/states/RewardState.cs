using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The `--state` section "reward": null without a reward popup up; else the player's item fields as the popup
/// opened ("before") and now ("after"), the popup's items ("icon", "label", "badge", "fly", and "row", its row or
/// page from 1), and where the home's and the play scene's rows stand ("rows") or the taps the map's still needs.
/// </summary>
public static class RewardState
{
    private static JsonObject? _before;

    /// <summary>Keeps the player's items each time a popup opens, before its grant.</summary>
    public static void Attach() => RewardPopup.Opening += () => _before = Items(RewardGrant.CurrentPlayer);

    public static JsonNode? Section()
    {
        var (popup, form, map) = Open();
        if (popup == null) return null;
        var items = new JsonArray();
        for (int k = 0; k < 2; k++)
            foreach (var item in RewardPopup.Container(popup, form, k)?.Transform.Children ?? [])
            {
                var icon = form == RewardPopupForm.Map ? item : item.Find("Image");
                string? badge = item.Find("Timer")?.GameObject.ActiveSelf == true ? "Timer" : item.Find("Infinite")?.GameObject.ActiveSelf == true ? "Infinite" : null;
                items.Add(new JsonObject
                {
                    ["icon"] = icon?.GameObject.GetComponent<Image>()?.Sprite?.Name,
                    ["label"] = item.Find("Num/Count")?.GameObject.GetComponent<Text>()?.Content,
                    ["badge"] = badge,
                    ["fly"] = item.GameObject.GetComponent<PropObj>()?.type,
                    ["row"] = k + 1,
                });
            }
        var section = new JsonObject { ["before"] = _before?.DeepClone(), ["after"] = Items(RewardGrant.CurrentPlayer), ["items"] = items };
        if (map != null) section["needclicknum"] = map.needclicknum;
        else
            section["rows"] = new JsonArray([.. Enumerable.Range(0, 2).Select(k => RewardPopup.Container(popup, form, k)?.Transform.LocalPosition is { } at
                ? (JsonNode)new JsonArray(at.X, at.Y) : null)]);
        return section;
    }

    /// <summary>The reward popup up, if any: the home's, the play scene's or the map's.</summary>
    private static (GameObject? Popup, RewardPopupForm Form, CameraMovement? Map) Open()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull()?.getProp is { ActiveInHierarchy: true } home) return (home, RewardPopupForm.Home, null);
        if (Timer.timer.AliveOrNull()?.getProp is { ActiveInHierarchy: true } play) return (play, RewardPopupForm.Play, null);
        if (CameraMovement.mcamera.AliveOrNull() is { getProp: { ActiveInHierarchy: true } map } camera) return (map, RewardPopupForm.Map, camera);
        return (null, RewardPopupForm.Home, null);
    }

    /// <summary>The fields the reward items change, and the time-limited boosters as [kind, minutes left to the nearest whole].</summary>
    private static JsonObject Items(Player p) => new()
    {
        ["soap"] = p.soap, ["Magic"] = p.Magic, ["Six"] = p.Six, ["LihgtBoom"] = p.LihgtBoom, ["SingleBoom"] = p.SingleBoom, ["CRBoom"] = p.CRBoom,
        ["SplitBoom"] = p.SplitBoom, ["energy"] = p.energy, ["star"] = p.star, ["AddStep"] = p.AddStep, ["clothesCoin"] = p.clothesCoin,
        ["InfiniteHeartTime"] = SaveFormat.DateTimeText(p.InfiniteHeartTime),
        ["timed"] = new JsonArray([.. p.MyTimeLimitedProps.Select(t => (JsonNode)new JsonArray(t.PropType, (int)Math.Round((t.EndTime - Clock.Now).TotalMinutes)))]),
    };
}
