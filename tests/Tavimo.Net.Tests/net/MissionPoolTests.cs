/*
 * Asks the development server for the mission pool and checks how its reply is dealt to the
 * characters. The token, the login flag, the DataLoader and the loaded characters must all be in
 * place before GetDailyTask, because the reply handler works on that static state.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The characters' mission pool ("load" 7) against the development server, dealt on its reply.</summary>
[Collection("game")]
public class MissionPoolTests
{
    [Fact]
    public void The_pool_reply_deals_a_different_mission_to_each_open_character_and_saves_them()
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        Protocal.State.m_strToken = server.IssueToken("missions");
        Secrets.Store.Set(Protocal.TokenKey, Protocal.State.m_strToken);
        DataBaseLoad.Hub.Islogin = true;
        var hub = new GameObject("DataLoader").AddComponent<DataLoader>();
        DataLoader.MyQuenbyData = new QuenbyInfoUtils().QuenbyLoad();
        try
        {
            Protocal.GetDailyTask();
            // The text "null" marks a character without a mission, so the wait ends when the first
            // one is dealt. Characters after the fifth must keep that mark.
            server.RunUntil(save.Game.Host, () => DataLoader.MyQuenbyData[0].Mission_info != "null");
            Assert.True(hub.dailyMissionList.Count >= 55);
            var open = DataLoader.MyQuenbyData.Take(5).ToList();
            Assert.All(open, q => Assert.True(q.Mission_max > 0 && q.Mission_info.Length > 0 && q.Prop1 > 0));
            // Mission and maximum are compared as a pair, so two characters may share a mission if
            // their maximums differ.
            Assert.Equal(5, open.Select(q => q.Mission_info + q.Mission_max).Distinct().Count());
            Assert.All(DataLoader.MyQuenbyData.Skip(5), q => Assert.Equal("null", q.Mission_info));
            Assert.Contains(open[0].Mission_info, Prefs.GetString(QuenbyInfoUtils.CHARACTER_DATA));
        }
        finally
        {
            DataLoader.MyQuenbyData = new();
            DataBaseLoad.Hub.Islogin = false;
        }
    }
}
