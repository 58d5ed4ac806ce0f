/*
 * Walks the home tutorial from the opening dialogue through its five steps to the start of level
 * 1, trying wrong taps on the way. The static helpers read the guide's JSON state and give it as
 * short text, which HomeGuideTests uses as well. They look at the current guide on each call, so a
 * rig has to exist first.
 */
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.home;

namespace Tavimo.Tests.play.guides.home;

/// <summary>A new player's road through the home tutorial, on a fresh store, tapped as a player taps.</summary>
[Collection("game")]
public class NewcomerRoadTests
{
    private static MainGuideCtrl Guide => MainGuideCtrl._guide!;

    internal static JsonObject State() => Guide.State();

    /// <summary>
    /// A mark reads kind@parent:x,y:WxH, for example circle@Map:0,0:262x262, with marks separated
    /// by spaces. Arrows leave out the size.
    /// </summary>
    internal static string Marks() => string.Join(" ", State()["marks"]!.AsArray().Select(m =>
        $"{m!["kind"]}@{m["parent"]}:{m["x"]},{m["y"]}" + (m["kind"]!.GetValue<string>() == GuideOverlay.Arrow ? "" : $":{m["w"]}x{m["h"]}")));

    internal static List<string> Locked() => State()["locked"]!.AsArray().Select(n => n!.GetValue<string>()).ToList();

    /// <summary>
    /// Three answers: true when the mask takes touches, false when it lets them through, and null
    /// when there is no mask.
    /// </summary>
    internal static bool? Catches() => State()["mask"]?["catches"]?.GetValue<bool>();

    private static string Bubble() => State()["bubble"]?["text"]?.GetValue<string>() ?? "";

    [Fact]
    public void From_the_opening_dialogue_the_wall_guide_leads_through_its_five_steps_to_level_one()
    {
        using var rig = new HomeRig(tutorial: true);
        var home = rig.Home;
        Frames.Until(rig.Host, () => Guide.index == 1);
        var (first, second) = (home.FurnitureTriggerList[0].Name, home.FurnitureTriggerList[1].Name);
        // The arrow bobs down from 200 units above the ring, so only its parent is checked.
        Assert.StartsWith($"circle@{first}:0,0:170x175 arrow@circle", Marks());
        Assert.Equal((false, "点这里开始装修新家吧！"), (Catches(), Bubble()));
        Assert.Contains(second, Locked());
        Assert.Contains("Map", Locked());
        // Both taps hit locked controls, so no mission opens and the settings panel stays closed.
        rig.Tap("Room/FurnitureBtnParent/" + second);
        rig.Tap("CanvasUI/SetUp");
        Assert.Null(home.MissionFlow);
        Assert.False(home.Setting!.Transform.Find("setup")!.GameObject.ActiveSelf);

        rig.Tap("Room/FurnitureBtnParent/" + first);
        Assert.Equal(2, Guide.index);
        Assert.StartsWith("square@missionBack:-12,10:480x200 arrow@square", Marks());
        // The blocker has no click listener in this step, so a tap on it cannot close the mission
        // and strand the guide.
        Assert.Equal(0, home.TaskBlocker!.GetComponent<Button>()!.OnClick.ListenerCount);

        rig.Tap("CanvasMiddle/MissionParent/missionBack", 3f);
        Assert.Equal((3, null, ""), (Guide.index, Catches(), Marks()));

        // Step 3 shows no marks or mask; the guide waits for the mission's confirm button, whose
        // click is invoked directly here.
        home.MissionFlow!.kuang!.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        Assert.Equal((4, true), (Guide.index, Catches()));
        // In step 4 the mask catches touches, so the marker that opened the mission earlier does
        // nothing and only the bubble's button leads on.
        rig.Tap("Room/FurnitureBtnParent/" + first);
        Assert.Equal(4, Guide.index);

        rig.Tap("GuideTop/Duihua/GuideBtn");
        Assert.Equal((5, false), (Guide.index, Catches()));
        Assert.StartsWith("circle@Map:0,0:262x262 arrow@circle", Marks());
        Assert.DoesNotContain("Map", Locked());
        Assert.All(home.FurnitureTriggerList, t => Assert.Contains(t.Name, Locked()));

        rig.Tap("CanvasUI/Right/Map", 0.2f);
        Frames.Until(rig.Host, () => SceneManager.ActiveSceneName == "PlayScene");
        Assert.Equal((1, 1), (PLayerInfo.MapPlayer!.Level, Prefs.GetInt(MainGuideCtrl.MissionKey)));
    }
}
