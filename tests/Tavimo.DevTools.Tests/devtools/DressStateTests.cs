/*
 * Plays the guided purchase as a scripted headless run and checks the printed JSON, both the live
 * dress state and the saved keys.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.devtools;

/// <summary>The `--state` section "dress" of a headless run that taps a new player's way through the guided first purchase.</summary>
[Collection("game")]
public class DressStateTests
{
    [Fact]
    public void A_tapped_run_from_the_store_opening_buys_the_guide_jacket_and_closes_with_it_worn()
    {
        const string store = "ClothesStore/";
        // Each tap is an object path and the frame it falls on. The order follows the screens,
        // since a button has to be showing before it can be tapped.
        string taps = string.Join(";",
            "CanvasUI/Left/Clothes/TapArea@200", store + "Store/Choose/titl/jacket@260", store + "Store/Choose/PartMask/Mask/content/10/pink@320",
            store + "Store/Button@380", store + "Car/JieSuan/Button@440", store + "Back/Close@500");
        var state = JsonNode.Parse(ScriptedRunTests.Run("--scene", "MainScene", "--unlock", "12", "--frames", "600", "--taps", taps, "--state"))!;
        var dress = state["dress"]!;
        Assert.Equal(2, dress["sex"]!.GetValue<int>());
        // A JsonNode that already has a parent cannot join another array, hence the clones.
        Assert.Equal("[3,10,5,66,-1]", new JsonArray(dress["girl"]!.AsArray().Take(5).Select(n => n!.DeepClone()).ToArray()).ToJsonString());
        Assert.Contains(10, dress["owned"]!.AsArray().Select(n => n!.GetValue<int>()));
        Assert.StartsWith("3,10,5,66,-1,", dress["keys"]!["GIRL_CLOTHES_INFO"]!.GetValue<string>());
        Assert.EndsWith(",10", dress["keys"]!["CLOTHES_DATA"]!.GetValue<string>());
        Assert.Null(dress["keys"]!["ClothesGuangGaoCountDown"]);
        // The run ends after the Close tap, so no store state may remain.
        Assert.Null(dress["store"]);
    }
}
