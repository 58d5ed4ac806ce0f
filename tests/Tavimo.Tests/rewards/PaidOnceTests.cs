using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.net;
using Tavimo.Tests.play.levelend;

namespace Tavimo.Tests.rewards;

/// <summary>
/// Each caller's reward reaches the player once: through the popup's grant where the popup grants, else through the
/// reply handler's, never both. The replies' screen calls are played on the real popups and fly-in.
/// </summary>
[Collection("game")]
public class PaidOnceTests
{
    /// <summary>Plays the recorded reward calls of a reply on the real controllers, as the scene would have received them.</summary>
    private static void Replay(RecordingScreens screens, RewardRig rig)
    {
        foreach (var call in screens.Calls)
        {
            var f = call.Split(' ');
            if (f[0] == "GetPropShow" && f.Length == 4) rig.Home.GetPropShow(f[1], int.Parse(f[2]), bool.Parse(f[3]));
            if (f[0] == "GetRewardAni") rig.Map.GetRewardAni(f[1]);
        }
    }

    [Theory]
    [InlineData("gift code at home", 510)]
    [InlineData("gift code without the home", 510)]
    [InlineData("mail claim", 110)]
    [InlineData("room income with its fly-in", 310)]
    public void A_reply_and_the_popup_or_fly_in_it_opens_pay_once(string caller, int soap)
    {
        using var rig = new RewardRig();
        var screens = new RecordingScreens();
        switch (caller)
        {
            case "gift code at home":
                Protocal.OnGetInputCDK(new() { ["Error"] = 0L, ["Data"] = "1001_500" });
                Assert.True(rig.Home.getProp!.ActiveSelf);
                break;
            case "gift code without the home":
                EngineObject.DestroyImmediate(rig.Home.GameObject);
                Protocal.OnGetInputCDK(new() { ["Error"] = 0L, ["Data"] = "1001_500" });
                break;
            case "mail claim":
                SceneScreens.Install(home: screens);
                Protocal.State.dqmail = new UserMail { id = 9, param = "1001_100" };
                Protocal.CallbackUploadUserMailToGS(new() { ["Error"] = 0L });
                break;
            default:
                SceneScreens.Install(map: screens);
                Protocal.OnUploadLingQuShouCai(new()
                {
                    ["Error"] = 0L,
                    ["Reward"] = "1001_300",
                    ["Data"] = new List<object?> { new Dictionary<string, object?> { ["room_id"] = 2L, ["type"] = 1L, ["endtime"] = "2024-01-01 13:00:00", ["prop_data"] = "1001_300" } },
                });
                break;
        }
        SceneScreens.Clear();
        Replay(screens, rig);
        if (rig.Home.IsAlive() && rig.Home.getProp!.ActiveSelf) rig.Home.CloseGetProp();
        rig.Run(2.5f);
        Assert.Equal((soap, soap), (rig.Player.soap, rig.Stored("GOLDDATA")));
    }

    [Fact]
    public void A_milestone_reached_in_a_level_is_paid_once_by_its_popup()
    {
        using var r = new LevelEndRig();
        using var art = new EventArt();
        DataBaseLoad.Hub.MyRewardData = [new RewardConfig { id = 1, Reward = [100, 0, 0, 0, 0, 0, 0, 0, 0] }];
        int soap = r.Player.soap;
        r.Timer.MilestoneReached(1);
        r.Timer.MilestoneShown();
        Assert.Equal(soap + 100, r.Player.soap);
        r.Timer.CloseGetProp();
        r.Timer.MilestoneShown();
        Assert.Equal(soap + 100, r.Player.soap);
        DataBaseLoad.Hub.MyRewardData = new();
    }
}
