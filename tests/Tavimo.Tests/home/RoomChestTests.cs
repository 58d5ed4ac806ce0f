using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The room's chests as far as a built furniture reaches them: each paid once, at the build, by the home's grant.</summary>
[Collection("game")]
public class RoomChestTests
{
    [Fact]
    public void The_furniture_that_reaches_a_chest_pays_its_reward_once_when_it_is_built()
    {
        // Five of the living room's furniture built; the sixth reaches the first chest (200 gold, 150 stars).
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.soap, p.star, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (3, 0, 100, [1, 2, 3, 4, 5], [1, 1, 1, 1, 1], [6]));
        var home = rig.Home;
        home.FinishFurnitureMission(6, 1, 35);
        home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        Assert.Equal((200, 215), (rig.Player.soap, rig.Player.star));
        home.MissionFlow.kuang!.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        // The progress opened the chest's popup, which shows the reward without paying it again; closing it pays
        // nothing more, the counters show the chest's coins and stars, and the next furniture reaches no chest.
        Assert.True(home.getProp!.ActiveSelf);
        home.CloseGetProp();
        rig.Wait(1.5f);
        Assert.Equal((200, 215, 6), (rig.Player.soap, rig.Player.star, MainSceneCtrl.BuiltCount(1)));
        Assert.Equal(("200", "215"), (Counter(home.Gold, "soap/count"), Counter(home.JiajuBi, "JiajuBi/count")));
        home.FinishFurnitureMission(7, 1, 35);
        home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        Assert.Equal((200, 180), (rig.Player.soap, rig.Player.star));
    }

    private static string? Counter(GameObject? group, string path) => group?.Transform.Find(path)?.GameObject.GetComponent<Text>()?.Content;
}
