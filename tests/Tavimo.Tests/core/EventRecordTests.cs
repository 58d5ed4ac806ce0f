/*
 * Checks event records for their starting values, their joined text forms and the requests they
 * send. The request tests run inside a ProfileWorld, whose development server keeps what arrives,
 * and RunUntil drives the host until the expected request is there. Task rows and current records
 * are read from the static DataBaseLoad.Hub, so a test that fills the hub empties those entries
 * again before it ends.
 */
namespace Tavimo.Tests.core;

[Collection("game")]
public class EventRecordTests
{
    private static SaijiRenwu Row(int type, int index, int count) => new() { Type = type, Index = index, Count = count };

    [Fact]
    public void A_new_season_task_record_starts_at_zero_counts_and_first_steps()
    {
        var s = new SaijiRenwuActivity();
        Assert.Equal("0_0_0_0_0_0_0_0_0", s.RenwuCountString());
        Assert.Equal("1_1_1_1_1_1_1_1_1", s.RenwuIndexString());
    }

    /// <summary>The season-task requests the development server received: "datatype field=value…" of the named fields.</summary>
    private static List<string> SeasonRequests(net.ProfileWorld w, params string[] names) =>
        [.. w.At("activitysaiji").Select(e => string.Join(" ", [e.Datatype, .. names.Select(n => n + "=" + e.Fields.FirstOrDefault(f => f.Key == n).Value)]))];

    [Fact]
    public void A_season_task_counts_up_while_below_its_largest_target()
    {
        using var w = new net.ProfileWorld();
        // Kind 3 lists its targets out of order, so the largest, 10, must be found by value. The
        // count 8 is below 10, so adding 5 is accepted and gives 13, uncapped; from 13 the next
        // call for kind 3 must change nothing.
        DataBaseLoad.Hub.MySaijiRenwuInfo = [Row(3, 1, 4), Row(3, 2, 10), Row(3, 3, 7), Row(5, 1, 100), Row(12, 1, 5)];
        var s = DataBaseLoad.Hub._SaijiRenwu = new SaijiRenwuActivity();
        s.RenwuCount[2] = 8;

        s.AddRenwuCount(3, 5);
        Assert.Equal(13, s.RenwuCount[2]);
        w.Server.RunUntil(w.Host, () => w.At("activitysaiji").Count == 1);

        s.AddRenwuCount(3, 5);
        // Kind 4 has no row, and kind 12 has a row but no slot among the nine counts, so these
        // calls must neither change the record nor throw.
        s.AddRenwuCount(4, 5);
        s.AddRenwuCount(12, 5);
        s.GetRenwuIndexReward(12, 1);
        Assert.Equal("0_0_13_0_0_0_0_0_0", s.RenwuCountString());
        Assert.Equal("1_1_1_1_1_1_1_1_1", s.RenwuIndexString());
        // The extra frames give an unwanted second request time to show up before the list is
        // compared.
        w.Save.Game.Frame(10);
        Assert.Equal(["2 renwucount=0_0_13_0_0_0_0_0_0"], SeasonRequests(w, "renwucount"));
        DataBaseLoad.Hub.MySaijiRenwuInfo = new();
        DataBaseLoad.Hub._SaijiRenwu = null;
    }

    [Fact]
    public void A_claim_asks_for_the_reward_with_the_raised_steps_unless_past_the_last_step_and_a_refused_one_keeps_the_step()
    {
        using var w = new net.ProfileWorld();
        DataBaseLoad.Hub.MySaijiRenwuInfo = [Row(2, 1, 5), Row(2, 3, 9), Row(2, 2, 7)];
        var s = new SaijiRenwuActivity();

        // The highest step of kind 2 is 3, so claiming 4 sends nothing. Claiming 3 sends the steps
        // with the slot of kind 2 raised by one from its current 1 to 2, not set from the claimed
        // index.
        s.GetRenwuIndexReward(2, 4);
        s.GetRenwuIndexReward(2, 3);
        w.Server.RunUntil(w.Host, () => w.At("activitysaiji").Count == 1);
        w.Save.Game.Frame(10);
        Assert.Equal(["3 type=2 index=3 renwuindex=1_2_1_1_1_1_1_1_1"], SeasonRequests(w, "type", "index", "renwuindex"));
        // The server holds stage 1 for kind 2 and refuses stage 3: the step stays.
        Assert.Equal(1, s.RenwuIndex[1]);
        DataBaseLoad.Hub.MySaijiRenwuInfo = new();
    }

    [Fact]
    public void New_records_hold_their_defaults()
    {
        var ban = new ChannelBanInfo();
        Assert.Equal([1, 0], ban.adsctrllist);
        Assert.Equal((0, 1, 1, 1, 1, 1), (ban.allads, ban.is_NeedToUpdate, ban.updateType, ban.is_kaipingad, ban.is_showupdate, ban.is_showsmz));

        var cash = new XianJinaActivity();
        Assert.Equal(9, cash.missionList.Count);
        Assert.All(cash.missionList, m => Assert.Equal((0, 0, 0, 0, 0), (m.jiangli, m.zuanNum, m.missionState, m.isGet, m.isGGGet)));
        // The nine entries hold equal values, so nine distinct ones can only be nine separate
        // objects; one shared instance would count once.
        Assert.Equal(9, cash.missionList.Distinct().Count());
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], cash.signInfo.SignJiangLi);
        Assert.Empty(cash.tiXianJiLuList);

        var room = new ActivityRoom();
        Assert.Equal((-1, -1), (room.acticityId, room.roomId));

        var card = new MonthCardObj(true, new DateTime(2024, 1, 1), new DateTime(2024, 2, 1), new DateTime(2024, 3, 1));
        Assert.Equal((true, 1, 2, 3), (card.is_getprop, card.LastLoginTime.Month, card.EndTime.Month, card.XubuTime.Month));
    }

    [Fact]
    public void The_room_event_uploads_its_count()
    {
        using var w = new net.ProfileWorld();
        var room = DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 1, count = 4 };
        room.UpdataActivityRoomData();
        w.Server.RunUntil(w.Host, () => w.At("activityroom").Count == 1);
        // The first two signed values are skipped; what follows must keep this order, with the
        // activity id first, the room id second and the count last.
        Assert.Equal(["126", "1", "2", "4"], w.At("activityroom")[0].Signed!.Skip(2));
        DataBaseLoad.Hub._act_room = null;
    }
}
