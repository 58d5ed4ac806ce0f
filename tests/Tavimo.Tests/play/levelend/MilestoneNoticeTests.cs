/*
 * Opens the pause page and then the next-level page on one rig, and checks that the shared notice
 * moves to the open page and shows the right half.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.levelend;

/// <summary>The popup's milestone notice on the pause page and on the next-level page.</summary>
[Collection("game")]
public class MilestoneNoticeTests
{
    [Fact]
    public void The_notice_follows_the_page_that_opens()
    {
        using var r = new LevelEndRig();
        DataBaseLoad.Hub.MyRewardData = [new RewardConfig { id = 1, Reward = [250] }];
        // One milestone at level 20 pays 250 gold. With 16 unlocked, the label reads 20 - 16 + 1 =
        // 5.
        DataBaseLoad.Hub.MyZhuXianJinDuData = [new ZhuXianJinDuConfig { ID = 1, Index = 20, ZhuXianJiangLi = 1 }];
        try
        {
            r.Playing(level: 15, unlocked: 16);
            var notice = r.Timer.LCBTiShi!;
            r.Timer.PauseClick();
            Assert.True(notice.ActiveInHierarchy);
            Assert.Equal(("5", "250"), (Label(notice, "1/level"), Label(notice, "1/jinbi1")));

            r.Timer.PopUpUIClose();
            r.Run(1);
            // With 21 unlocked, level 20 has just been passed, so child 2 replaces child 1 and
            // shows only the gold.
            r.Player.Unlocklevel = 21;
            r.Timer.NextLevelPage();
            Assert.Same(r.Timer.Replay!.Transform, notice.Transform.Parent);
            Assert.True(notice.ActiveInHierarchy);
            Assert.Equal((false, true, "250"), (Child(notice, "1").ActiveSelf, Child(notice, "2").ActiveSelf, Label(notice, "2/jinbi2")));
        }
        finally
        {
            // The hub's tables are static and would leak into later tests.
            DataBaseLoad.Reset();
        }
    }

    private static GameObject Child(GameObject root, string path) => root.Transform.Find(path)!.GameObject;

    private static string Label(GameObject root, string path) => Child(root, path).GetComponent<Text>()!.Content;
}
