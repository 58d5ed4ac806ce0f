/*
 * Reports the dress-up state from three places: the shared hub and player record, the stored
 * preferences, and the home scene's controller. Without a live home controller, "store" and
 * "notice" are null while the rest is still reported.
 */
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--state` section "dress": the avatar in use, both worn lists, the owned clothes, the clothes coins, the
/// base in use, the stored dress-up keys (null when absent), the open store's visit ("store", null when closed)
/// and the notice showing, if any.
/// </summary>
public static class DressState
{
    private static readonly string[] Keys =
        [DataBaseLoad.BoyClothesKey, DataBaseLoad.GirlClothesKey, DataBaseLoad.ClothesSexKey, "CLOTHES_DATA", AdCooldowns.Clothes];

    public static JsonNode? Section()
    {
        var hub = DataBaseLoad.Hub;
        var home = MainSceneCtrl._mainScene.AliveOrNull();
        var keys = new JsonObject();
        // The key is tested first, so an absent preference shows as null and not as a default
        // value.
        foreach (var key in Keys) keys[key] = Prefs.HasKey(key) ? Stored(key) : null;
        var player = DataLoader.player;
        // The first notice that is not null wins: clothes, then clothes prize, then the avatar
        // text.
        return new JsonObject
        {
            ["sex"] = MainSceneCtrl.sex,
            ["boy"] = Ints(hub.boyCothes),
            ["girl"] = Ints(hub.girlCothes),
            ["owned"] = Ints(hub.clothesDataList),
            ["clothesCoin"] = player?.clothesCoin,
            ["dizuoUse"] = player?.DizuoUIUse,
            ["keys"] = keys,
            ["store"] = home is { ClothesStore.ActiveSelf: true } ? Store(home) : null,
            ["notice"] = home?.ClothesNotice ?? home?.ClothesPrizeNotice ?? AvatarNotice(home),
        };
    }

    /// <summary>
    /// The sex key is the one read as an integer; another integer key added to the list above needs
    /// its own case here.
    /// </summary>
    private static JsonNode Stored(string key) => key == DataBaseLoad.ClothesSexKey ? JsonValue.Create(Prefs.GetInt(key)) : JsonValue.Create(Prefs.GetString(key));

    /// <summary>
    /// Called only while the store object is active. The badge text is given only while its image
    /// is active, and the guide step only during the store guide.
    /// </summary>
    private static JsonObject Store(MainSceneCtrl home) => new()
    {
        ["tab"] = MainSceneCtrl.part,
        ["trial"] = Ints(home.buyClothes),
        ["kept"] = Ints(home.changeClothes),
        ["cart"] = Ints(home.ClothesCarList),
        ["badge"] = home.ClothesStore?.Transform.Find("Store/Button/Image") is { GameObject.ActiveSelf: true } badge
            ? badge.Find("Text")?.GameObject.GetComponent<Engine.UI.Text>()?.Content : null,
        ["guideStep"] = home.inClothesStoreGuide ? home.clothesStoreGuideStep : null,
    };

    /// <summary>
    /// Gives the text only while "Back" is active, so leftover text in a hidden notice is not
    /// reported.
    /// </summary>
    private static string? AvatarNotice(MainSceneCtrl? home) =>
        home?.ruleContent?.Transform.Find("Back") is { GameObject.ActiveSelf: true } back ? back.Find("Text")?.GameObject.GetComponent<Engine.UI.Text>()?.Content : null;

    /// <summary>
    /// Copies the numbers into a new array, so later changes to the list do not alter the output.
    /// </summary>
    private static JsonArray Ints(List<int> list) => new(list.Select(i => (JsonNode?)i).ToArray());
}
