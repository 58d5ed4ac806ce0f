/*
 * Drives rewarded ads through a test server and checks the JSON that AdState.Section builds from
 * them. Attach comes first, and the section stays null until an ad is asked for; the three claims
 * then run one after another.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.net;

namespace Tavimo.Tests.devtools;

/// <summary>The `--state` section "ads": the player before the first ask and each ad's last replies, in order.</summary>
[Collection("game")]
public class AdStateTests
{
    [Fact]
    public void Each_ad_asked_shows_its_ask_its_report_and_its_last_chances()
    {
        Environment.SetEnvironmentVariable(Settings.Ads, "none");
        using var w = new ProfileWorld();
        try
        {
            AdState.Attach();
            Assert.Null(AdState.Section());
            DataBaseLoad.Hub.MyRewardData = [new RewardConfig { id = 28, Reward = [0, 0, 0, 0, 0, 0, 0, 0, 5] }];
            w.Login();
            // Set before the first ask, so that the "before" part has a value to be recognised by.
            w.Local.soap = 321;
            MainSceneCtrl.GuangGaoReward(28, "1", "9");
            // The claim must be over before the next call, or the replies could not be checked in
            // order.
            w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.AdClaim));
            Protocal.GetGuanggaoRewaed(AdPlacements.RowOf(28), "2", "9");
            w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.AdClaim));
            // This ask gets no report after it, hence the nulls in the second entry.
            MainSceneCtrl.GuangGaoReward(28, "1", "14");
            w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.AdClaim));
            var section = AdState.Section()!;
            Assert.Equal(321, section["before"]!["soap"]!.GetValue<int>());
            Assert.Equal("""[{"placement":9,"ask":0,"report":0,"chance":4,"times":null},{"placement":14,"ask":99,"report":null,"chance":null,"times":null}]""",
                section["ads"]!.ToJsonString());
        }
        finally
        {
            // The variable and the reward table outlive the test, so they are put back even when
            // it fails.
            Environment.SetEnvironmentVariable(Settings.Ads, null);
            DataBaseLoad.Hub.MyRewardData = new();
        }
    }
}
