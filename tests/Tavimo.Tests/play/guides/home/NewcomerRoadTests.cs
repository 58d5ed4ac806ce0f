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

    private static string Dump() => Guide.State().ToJsonString();

    [Fact]
    public void From_the_opening_dialogue_the_wall_guide_leads_to_level_one()
    {
        using var rig = new HomeRig();
        Frames.Until(rig.Host, () => Guide.index == 1);
        Console.WriteLine("1: " + Dump());
        var trigger = rig.Home.FurnitureTriggerList[0];
        rig.Tap("Room/FurnitureBtnParent/" + trigger.Name);
        Console.WriteLine("2: " + Dump());
        rig.Home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        Console.WriteLine("3: " + Dump() + " stage " + rig.Home.MissionFlow.Stage);
        var frame = rig.Home.MissionFlow!.kuang!;
        Console.WriteLine(string.Join(",", frame.Transform.Children.Select(c => c.Name + (c.GameObject.ActiveSelf ? "+" : "-"))));
        frame.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        Console.WriteLine("4: " + Dump());
        rig.Tap("GuideTop/Duihua/GuideBtn");
        Console.WriteLine("5: " + Dump());
        rig.Tap("CanvasUI/Right/Map", 0.5f);
        Frames.Until(rig.Host, () => SceneManager.ActiveSceneName == "PlayScene");
        Console.WriteLine("end: " + PLayerInfo.MapPlayer?.Level + " " + Prefs.GetInt("SCENEGUIDE1"));
    }
}
