/*
 * Pins down what the client puts on the wire for each listed request. A row of Requests gives a
 * case name, the server command and the expected fields; Send turns the name into a Protocal call,
 * first setting any state that call reads. The test stores a token, sends, steps the host until
 * the development server has recorded the command, and compares the recorded fields with the row
 * as one string. Since the calls read static state in DataBaseLoad.Hub and Protocal.State, the
 * class belongs to the "game" collection, whose tests do not run in parallel with one another.
 */
extern alias DevServer;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>Every request of the events, daily claims, mail, room income and month card as the development server received it.</summary>
[Collection("game")]
public class EventRequestTests
{
    /// <summary>
    /// Shared by the cases that take an activity object. Its id is the 42 seen in the expected
    /// fields, and its type stays 1 whatever event the request is about, so nothing here depends on
    /// a matching type.
    /// </summary>
    private static readonly ActivityObj Act = new() { id = 42, ActivityType = 1 };

    /// <summary>
    /// The first string selects the case in Send; an ending such as " 1" or " bought" tells apart
    /// several calls of one method. The last string is compared whole, so the order, spelling and
    /// letter case of field names all count: GetActivitybar with id 42 must give exactly "Token=T
    /// datatype=12 ActivityId=42", while other rows spell the field activityid. Signed rows hold
    /// values without names, so there only the position says which value is which.
    /// </summary>
    public static TheoryData<string, string, string> Requests => new()
    {
        // request, command, its fields in order ("T" the token, "S" the time stamp); "signed:" lists the deciphered values
        { "GetActivityNewData", "load", "Token=T datatype=9" },
        { "GetActivityNewReward", "load", "Token=T datatype=10 activityid=3" },
        { "GetActivityJifenInfo", "load", "Token=T datatype=10 activityid=42" },
        { "GetActivitySaijiRenwuReward", "load", "Token=T datatype=10 activityid=42" },
        { "GetAllActivityBarReward", "load", "Token=T datatype=10 activityid=42" },
        { "GetAllActivityPaopaoReward", "load", "Token=T datatype=10 activityid=42" },
        { "GetAllActivityheartbeatReward", "load", "Token=T datatype=10 activityid=42" },
        { "GetActivitybar", "load", "Token=T datatype=12 ActivityId=42" },
        { "GetActivitypaopao", "load", "Token=T datatype=13 ActivityId=42" },
        { "GetActivityheartbeat", "load", "Token=T datatype=14 ActivityId=42" },
        { "GetActivityPintu", "load", "Token=T datatype=15 ActivityId=12,15,18" },
        { "GetActivitySignin", "load", "Token=T datatype=17 ActivityId=42" },
        { "GetActivityChouJiang", "activityRunner", "Token=T datatype=5 activityid=42" },
        { "ActivityChuangGuan", "chuangguan", "Token=T activityid=22 datatype=1" },
        { "ActivityThreeDays", "threedays", "signed: S T 1 23" },
        { "GetActivityRoom", "activityroom", "signed: S T 26 4 1" },
        { "GetActivityTourDog", "activitytravel", "Token=T datatype=1" },
        { "GetActivityLaXinInfo", "activityWeixinInvite", "Token=T datatype=0 activityid=42" },
        { "UploadDailyTask", "v2save", "signed: S T 1 1000 2" },
        { "UploadDailySign", "v2save", "signed: S T 2 1001_100 3" },
        { "UploadAchievement", "v2save", "signed: S T 3 1001_50 客厅" },
        { "LoadUserMail", "load", "Token=T datatype=1" },
        { "UploadUserMail", "readmail", "Mailid=7 Token=T" },
        { "GetShouCaiDate", "fangjianchanchu", "Token=T datatype=1" },
        { "UploadLingQuShouCai", "fangjianchanchu", "Token=T datatype=2 roomid=3 nextproptype=4" },
        { "UploadJieSuoShouCai", "fangjianchanchu", "Token=T datatype=3 roomid=3 nextproptype=4" },
        { "UploadOldShouCai", "fangjianchanchu", "Token=T datatype=4 roomid=1,2 nextproptype=1,2" },
        { "UploadCheckShouCai", "fangjianchanchu", "Token=T datatype=5 roomid=3 nextproptype=4" },
        { "UploadLJLingQuShouCai", "fangjianchanchu", "Token=T datatype=6 roomid=3 nextproptype=4" },
        { "GetUserMonthCard", "load", "Token=T datatype=16" },
        { "UserMonthCardReward", "monthcard", "Token=T datatype=1" },
        { "UseMonthCardXubu", "monthcard", "Token=T datatype=3" },
        { "ChuangGuanSuccess", "chuangguan", "Token=T activityid=22 datatype=2" },
        { "ChuangGuanFail", "chuangguan", "Token=T activityid=22 datatype=3" },
        { "GetAllActivityThreeDaysReward", "load", "Token=T datatype=10 activityid=23" },
        { "ThreeDaysSign", "threedays", "signed: S T 2 23" },
        { "GetActivitySaijiRenwu", "activitysaiji", "Token=T datatype=1 activityid=25" },
        { "UploadActivitySaijiRenwuCount", "activitysaiji", "Token=T datatype=2 activityid=25 renwucount=3_0_0_12_0_0_0_0_1" },
        { "GetActivitySaijiRenwuIndexReward", "activitysaiji", "Token=T datatype=3 activityid=25 renwuindex=2_1_1_1_1_1_1_1_1 type=1 index=1" },
        { "UploadActivityroomCount", "activityroom", "signed: S T 26 4 2 7" },
        { "SetTiliCostLog", "settililog", "Token=T info=12 channel=a1471" },
        { "SetPassLevelLog", "setpasslevellog", "Token=T level=5 step=3 channel=a1471" },
        { "GetActivityReturn", "actreturn", "Token=T datatype=1" },
        { "UploadReturnSign", "actreturn", "Token=T datatype=2 rewardid=701 day=1" },
        { "UploadReturnMission", "actreturn", "Token=T datatype=3 missionid=801 jindu=2" },
        { "GetActivityReturnReward", "actreturn", "Token=T datatype=4 missionid=801" },
        { "GetShiPingQuanYi", "shipingquanyi", "Token=T ChannelType=a1471" },
        { "GetShiPingQuanYiKey 1", "shipingquanyikey", "Token=T Type=1 ChannelType=a1471 Endtime=2099-03-01 15:30:00" },
        { "GetShiPingQuanYiKey 2", "shipingquanyikey", "Token=T Type=2 ChannelType=a1471 Endtime=2099-03-02 09:05:00" },
        { "GetShiPingQuanYiKey 3", "shipingquanyikey", "Token=T Type=3 ChannelType=a1471" },
        { "GetShiPingQuanYiDuihuan", "shipingquanyiduihuan", "Token=T Type=2" },
        { "GetJialonglatiao", "jialonglatiao", "Token=T Activityid=111" },
        { "GetPhoneNumUser", "phoneuser", "phone=13800001234 channel=a1471" },
        { "Bindingphone", "bindingphone", "phone=13800001234 Token=T channel=a1471" },
        { "SaveCoser", "savecover", "" },
        { "UploadActivityPintu", "activitypintu", "Token=T datatype=1 activityid=12 passlevel=1_2_3" },
        { "UploadActivityPintu bought", "activitypintu", "Token=T datatype=1 activityid=12 passlevel=3" },
        { "GetActivityPintuReward", "activitypintu", "Token=T datatype=2 activityid=12,18" },
        { "GoinActivityPintu", "activitypintu", "Token=T datatype=4 activityid=12" },
        { "WeiXinActivityPintu", "activitypintu", "Token=T datatype=4 is_weixin=1" },
        { "GetPintuChance", "activitypintu", "Token=T datatype=5 activityid=12" },
        { "JinbiActivityPintu", "activitypintu", "Token=T datatype=6 activityid=12" },
        { "RecoverActivityPintu", "activitypintu", "Token=T datatype=7 activityid=12" },
        { "UploadActivityPaopao", "activitypaopao", "Token=T datatype=1 level=4" },
        { "GoinActivityBar", "activitybar", "Token=T datatype=1" },
        { "WeiXinActivityBar", "activitybar", "Token=T datatype=4 is_weixin=1" },
        { "JinbiActivityBar", "activitybar", "Token=T datatype=5 chancenow=2" },
        { "GuanggaoActivityBar", "activitybar", "Token=T datatype=7 chancenow=2" },
        { "WeinxinActivityBar", "activitybar", "Token=T datatype=4 is_weixin=3 chancenow=5" },
        { "UploadActivityBar", "activitybar", "Token=T datatype=2 level=3" },
        { "WeiXinDaily", "userdailyweixin", "Token=T" },
        { "GetActivityheartbeatReward", "activityheartbeat", "Token=T datatype=2 level=3 activityid=41" },
        { "UploadActivityheartbeat", "activityheartbeat", "Token=T datatype=1 level=2" },
        { "GetActivitySign", "sign", "Token=T" },
        { "TourDogGet", "activitytravel", "Token=T datatype=1" },
        { "SendActivityTourDogGoTime", "activitytravel", "Token=T datatype=2" },
        { "SendActivityTourDogGetReward", "activitytravel", "Token=T datatype=3 activityid=42" },
        { "SendWexinShare", "activitytravel", "Token=T datatype=4" },
        { "GetJiuBaChance", "activitybar", "Token=T datatype=6" },
        { "GetActivityChouJiangInfo", "load", "Token=T datatype=10 activityid=42" },
        { "ClickActivityChouJiang", "activityRunner", "Token=T datatype=1 activityid=42" },
        { "WeiXinActivityChouJiang", "activityRunner", "Token=T datatype=2 activityid=42" },
        { "AdActivityChouJiang", "activityRunner", "Token=T datatype=3 activityid=42" },
        { "PassLevelActivityChouJiang", "activityRunner", "Token=T datatype=4 activityid=42" },
        { "GetActivityChouJiangData", "activityRunner", "Token=T datatype=9 activityid=42" },
        { "GetActivityLaXinJiangLi", "activityWeixinInvite", "Token=T datatype=2 activityid=42 type=1 id=f" },
        { "GetAllActivityLeiJiReward", "load", "Token=T datatype=10 activityid=42" },
        { "ActivitySignin", "activitysign", "Token=T Activiid=42" },
    };

    /// <summary>
    /// Makes the one call that belongs to a row. Where a method takes an id or a count from static
    /// state instead of an argument, the case sets that state first; leaving it out would send
    /// whatever an earlier test left there or a default. A new row needs a case here with the same
    /// name.
    /// </summary>
    private static void Send(string request)
    {
        switch (request)
        {
            case "GetActivityNewData": Protocal.GetActivityNewData(); break;
            case "GetActivityNewReward": Protocal.GetActivityNewReward(3); break;
            case "GetActivityJifenInfo": Protocal.GetActivityJifenInfo(42); break;
            case "GetActivitySaijiRenwuReward": Protocal.GetActivitySaijiRenwuReward(Act); break;
            case "GetAllActivityBarReward": Protocal.GetAllActivityBarReward(42); break;
            case "GetAllActivityPaopaoReward": Protocal.GetAllActivityPaopaoReward(42); break;
            case "GetAllActivityheartbeatReward": Protocal.GetAllActivityheartbeatReward(42); break;
            case "GetActivitybar": Protocal.GetActivitybar(Act); break;
            case "GetActivitypaopao": Protocal.GetActivitypaopao(Act); break;
            case "GetActivityheartbeat": Protocal.GetActivityheartbeat(Act); break;
            // The ids are handed over already joined, and the row expects the text unchanged in
            // ActivityId.
            case "GetActivityPintu": Protocal.GetActivityPintu("12,15,18"); break;
            case "GetActivitySignin": Protocal.GetActivitySignin(Act); break;
            case "GetActivityChouJiang": Protocal.GetActivityChouJiang(Act); break;
            // The 22 reaches the request through State, as the method takes no argument. The
            // success and fail cases further down do the same and differ from this one only in
            // datatype: 1 here, then 2 and 3.
            case "ActivityChuangGuan": Protocal.State.ChuangGuanactivityid = 22; Protocal.ActivityChuangGuan(); break;
            // The id 23 is the last signed value, after the time stamp, the token and a 1.
            // ThreeDaysSign sends the same list with 2 in place of that 1.
            case "ActivityThreeDays": Protocal.State.threeDaysActivityId = 23; Protocal.ActivityThreeDays(); break;
            // Both ids come from the hub's room record and go out in the order activity 26, room
            // 4, then a 1. UploadActivityroomCount below sends 2 there and adds the record's
            // count, 7.
            case "GetActivityRoom": DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 26, roomId = 4 }; Protocal.GetActivityRoom(); break;
            case "GetActivityTourDog": Protocal.GetActivityTourDog(Act); break;
            case "GetActivityLaXinInfo": Protocal.GetActivityLaXinInfo(Act); break;
            case "UploadDailyTask": Protocal.UploadDailyTask("1000", 2); break;
            case "UploadDailySign": Protocal.UploadDailySign("3", "1001_100", 3); break;
            // The Chinese text has to come out of the deciphered values unchanged, which also
            // checks that characters outside ASCII survive the signing. The reward of 50 is not a
            // value of its own in the row.
            case "UploadAchievement": Protocal.UploadAchievement("1001_50", "客厅", new RewardConfig { Reward = [50] }); break;
            case "LoadUserMail": Protocal.LoadUserMail(); break;
            // Here Mailid goes before Token, unlike in most rows, and the order is part of what is
            // checked.
            case "UploadUserMail": Protocal.UploadUserMail(new UserMail { id = 7, param = "" }); break;
            case "GetShouCaiDate": Protocal.GetShouCaiDate(); break;
            // The first argument becomes roomid and the second nextproptype. The unlocking,
            // checking and LJ cases below pass the same 3 and 4, so datatype alone tells these
            // requests apart: 2, 3, 5 and 6.
            case "UploadLingQuShouCai": Protocal.UploadLingQuShouCai(3, 4); break;
            case "UploadJieSuoShouCai": Protocal.UploadJieSuoShouCai(3, 4); break;
            // Rooms and types are two comma-separated lists, sent as given under the same field
            // names that carry single numbers in the neighbouring cases.
            case "UploadOldShouCai": Protocal.UploadOldShouCai("1,2", "1,2"); break;
            case "UploadCheckShouCai": Protocal.UploadCheckShouCai(3, 4); break;
            case "UploadLJLingQuShouCai": Protocal.UploadLJLingQuShouCai(3, 4); break;
            case "GetUserMonthCard": Protocal.GetUserMonthCard(); break;
            case "UserMonthCardReward": Protocal.UserMonthCardReward(1); break;
            case "UseMonthCardXubu": Protocal.UseMonthCardXubu(3); break;
            case "ChuangGuanSuccess": Protocal.State.ChuangGuanactivityid = 22; Protocal.ChuangGuanSuccess(); break;
            case "ChuangGuanFail": Protocal.State.ChuangGuanactivityid = 22; Protocal.ChuangGuanFail(); break;
            case "GetAllActivityThreeDaysReward": Protocal.State.threeDaysActivityId = 23; Protocal.GetAllActivityThreeDaysReward(); break;
            case "ThreeDaysSign": Protocal.State.threeDaysActivityId = 23; Protocal.ThreeDaysSign(); break;
            case "GetActivitySaijiRenwu": Protocal.GetActivitySaijiRenwu(25); break;
            case "UploadActivitySaijiRenwuCount":
                Protocal.State.SaijiId = 25;
                // The nine counts are joined with underscores into one field,
                // renwucount=3_0_0_12_0_0_0_0_1. Zeros are kept, so a count's place in the list is
                // not lost, and the 12 shows that an entry may have two digits.
                DataBaseLoad.Hub._SaijiRenwu = new SaijiRenwuActivity { RenwuCount = [3, 0, 0, 12, 0, 0, 0, 0, 1] };
                Protocal.UploadActivitySaijiRenwuCount();
                break;
            case "GetActivitySaijiRenwuIndexReward": Protocal.State.SaijiId = 25; Protocal.GetActivitySaijiRenwuIndexReward(1, 1, "2_1_1_1_1_1_1_1_1"); break;
            case "UploadActivityroomCount":
                DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 26, roomId = 4, count = 7 };
                Protocal.UploadActivityroomCount();
                break;
            // The level is read from the player, who must be loaded by the time Send runs; 12 goes
            // out as info=12.
            case "SetTiliCostLog": DataLoader.player!.Unlocklevel = 12; Protocal.SetTiliCostLog(); break;
            case "SetPassLevelLog": Protocal.SetPassLevelLog("5", "3"); break;
            case "GetActivityReturn": Protocal.GetActivityReturn(); break;
            case "UploadReturnSign": Protocal.UploadReturnSign("701", "1"); break;
            case "UploadReturnMission": Protocal.UploadReturnMission("801", "2"); break;
            case "GetActivityReturnReward": Protocal.GetActivityReturnReward("801"); break;
            case "GetShiPingQuanYi": Protocal.GetShiPingQuanYi(); break;
            // Type 1 sends the month card's end time and type 2 the week card's. Type 3 sends no
            // Endtime at all, though Cards has set both.
            case "GetShiPingQuanYiKey 1": Cards(); Protocal.GetShiPingQuanYiKey(1); break;
            case "GetShiPingQuanYiKey 2": Cards(); Protocal.GetShiPingQuanYiKey(2); break;
            case "GetShiPingQuanYiKey 3": Cards(); Protocal.GetShiPingQuanYiKey(3); break;
            case "GetShiPingQuanYiDuihuan": Protocal.GetShiPingQuanYiDuihuan(2); break;
            case "GetJialonglatiao": Protocal.GetJialonglatiao(111); break;
            // A row without a token: the phone number and the channel are the whole request.
            // Bindingphone below sends the token too, between those two.
            case "GetPhoneNumUser": Protocal.GetPhoneNumUser("13800001234"); break;
            case "Bindingphone": Protocal.Bindingphone("13800001234"); break;
            // No fields are expected, so the joined text is empty and the row holds an empty
            // string.
            case "SaveCoser": Protocal.SaveCoser(); break;
            // With false, the new level is added to those already passed: "1", "" and "2" plus "3"
            // give passlevel=1_2_3, the blank being left out. With true, in the next case, only
            // the 3 is sent.
            case "UploadActivityPintu": Themed(); Protocal.UploadActivityPintu("3", false); break;
            case "UploadActivityPintu bought": Themed(); Protocal.UploadActivityPintu("3", true); break;
            // The ids of the known themes are joined with commas and the 0 is skipped, so 12, 0
            // and 18 give activityid=12,18.
            case "GetActivityPintuReward": Themed(); Protocal.GetActivityPintuReward(); break;
            // Only the chosen theme's id, 12, is sent. The level and the map information passed in
            // do not appear among the fields.
            case "GoinActivityPintu": Themed(); Protocal.GoinActivityPintu(new Plat { Level = 2 }, new MapInfo()); break;
            case "WeiXinActivityPintu": Protocal.WeiXinActivityPintu(); break;
            case "GetPintuChance": Themed(); Protocal.GetPintuChance(); break;
            case "JinbiActivityPintu": Themed(); Protocal.JinbiActivityPintu(); break;
            case "RecoverActivityPintu": Themed(); Protocal.RecoverActivityPintu(); break;
            case "UploadActivityPaopao": Protocal.UploadActivityPaopao(4); break;
            case "GoinActivityBar": Protocal.GoinActivityBar(new Plat { Level = 1 }, new MapInfo()); break;
            case "WeiXinActivityBar": Protocal.WeiXinActivityBar(); break;
            case "JinbiActivityBar": Protocal.JinbiActivityBar(); break;
            case "GuanggaoActivityBar": Protocal.GuanggaoActivityBar(); break;
            // The arguments 4 and 2 must lead to is_weixin=3 and chancenow=5, so the method works
            // these two fields out and does not copy its arguments into them.
            case "WeinxinActivityBar": Protocal.WeinxinActivityBar(4, 2); break;
            case "UploadActivityBar": Protocal.UploadActivityBar(3); break;
            case "WeiXinDaily": Protocal.WeiXinDaily(); break;
            // The level is the argument, but the activity id comes from State. It is 41 and not
            // the usual 42, so an id taken from elsewhere would show.
            case "GetActivityheartbeatReward": Protocal.State.actheartbeat = new ActivityObj { id = 41 }; Protocal.GetActivityheartbeatReward(3); break;
            case "UploadActivityheartbeat": Protocal.UploadActivityheartbeat(2); break;
            case "GetActivitySign": Protocal.GetActivitySign(); break;
            case "TourDogGet": Protocal.TourDogGet(Act); break;
            case "SendActivityTourDogGoTime": Protocal.SendActivityTourDogGoTime(); break;
            // The id comes from the pet-tour event in State, which has to be set before the call;
            // the row then expects activityid=42.
            case "SendActivityTourDogGetReward": Protocal.State.acttourdog = Act; Protocal.SendActivityTourDogGetReward(); break;
            case "SendWexinShare": Protocal.SendWexinShare(); break;
            case "GetJiuBaChance": Protocal.GetJiuBaChance(new JiubaMapObj()); break;
            case "GetActivityChouJiangInfo": Protocal.GetActivityChouJiangInfo(42); break;
            case "ClickActivityChouJiang": Protocal.ClickActivityChouJiang(42); break;
            case "WeiXinActivityChouJiang": Protocal.WeiXinActivityChouJiang(42); break;
            case "AdActivityChouJiang": Protocal.AdActivityChouJiang(42); break;
            case "PassLevelActivityChouJiang": Protocal.PassLevelActivityChouJiang(42); break;
            case "GetActivityChouJiangData": Protocal.GetActivityChouJiangData(42); break;
            case "GetActivityLaXinJiangLi": Protocal.GetActivityLaXinJiangLi(42, 1, "f"); break;
            case "GetAllActivityLeiJiReward": Protocal.GetAllActivityLeiJiReward(42); break;
            case "ActivitySignin": Protocal.ActivitySignin(Act); break;
            // A row whose name has no case fails here at once, instead of waiting for a request
            // that was not sent.
            default: throw new ArgumentException(request);
        }
    }

    /// <summary>Card events ending in the afternoon and in the morning.</summary>
    private static void Cards()
    {
        // The two times check the format of Endtime: 15:30 must be written on the 24-hour clock,
        // and 9:05 on the 2nd must get its leading zeros, as in 2099-03-02 09:05:00. The test sets
        // both cards back to null at its end, as the hub is static.
        DataBaseLoad.Hub.ActMonthCard = new ActivityObj { Effective_end_time = new DateTime(2099, 3, 1, 15, 30, 0) };
        DataBaseLoad.Hub.ActWeekCard = new ActivityObj { Effective_end_time = new DateTime(2099, 3, 2, 9, 5, 0) };
    }

    /// <summary>Themes 12, 0 and 18, the first chosen with levels 1 and 2 passed.</summary>
    private static void Themed()
    {
        var hub = DataBaseLoad.Hub;
        // The blank level and the theme with id 0 are there to be skipped when the lists are
        // joined. Theme 18 shows which requests cover all themes and which only the chosen one.
        hub._wuinfo = [new() { ActivityID = 12, FinishLevel = ["1", "", "2"] }, new() { ActivityID = 0 }, new() { ActivityID = 18 }];
        hub.ZhuTiWuing = hub._wuinfo[0];
    }


    /// <summary>
    /// Sending is all that is checked: the wait ends when the server has recorded the command, and
    /// nothing is asserted about the reply.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_fields_in_order_and_signs_the_values_it_must(string request, string command, string fields)
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("requests");
        // The token has to be stored before Send, because the requests take it from there and the
        // rows expect it as T.
        w.Save.SecretStore.Set(Protocal.TokenKey, token);
        Send(request);
        // A request that goes out under another command name never meets this condition, so a
        // wrong name fails here and not at the field comparison.
        w.Server.RunUntil(w.Host, () => w.At(command).Count > 0);
        // Exactly one record is allowed, so a call that sends its command twice fails even if both
        // have the right fields.
        var e = Assert.Single(w.At(command));
        // The stamp is asked for again after the request has arrived, so the signed rows rely on
        // TimeStamp giving the same value as when the request was built.
        var stamp = Protocal.TimeStamp();
        // Swaps the values that differ between runs for fixed letters. Only a value equal to the
        // whole token or stamp is replaced; one that merely contains it stays as it is and fails
        // the comparison.
        string Mark(string v) => v == token ? "T" : v == stamp ? "S" : v;
        // A request with signed values is judged by those alone, in their order; any other by its
        // name=value pairs in the order recorded. For example, UploadDailyTask("1000", 2) becomes
        // "signed: S T 1 1000 2".
        var seen = e.Signed is { } signed ? "signed: " + string.Join(" ", signed.Select(Mark)) : string.Join(" ", e.Fields.Select(f => f.Key + "=" + Mark(f.Value)));
        Assert.Equal(fields, seen);
        Assert.DoesNotContain(token, w.Server.ConsoleText);
        (DataBaseLoad.Hub._wuinfo, DataBaseLoad.Hub.ZhuTiWuing) = ([], null);
        (DataBaseLoad.Hub.ActMonthCard, DataBaseLoad.Hub.ActWeekCard) = (null, null);
    }
}
