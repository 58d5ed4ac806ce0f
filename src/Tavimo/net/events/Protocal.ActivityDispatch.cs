/*
 * Turns one activity-list event into the requests and map calls its type needs. State requests for
 * most types go out only while act.is_begin holds, a flag OnActivity sets from the server's date
 * and the effective window, both ends included. Several of the fetches first store the event or
 * its id in State, and the replies go to their own handlers.
 */
namespace Tavimo.Profile;

// The dispatcher: fetches one event's state by its type and, with tanjiemian, opens its tab in the map's activity
// centre. Types without a row do nothing; a tab needs the map.
public static partial class Protocal
{
    public static void SetActivityplayerInfo(int type, ActivityObj act, bool tanjiemian)
    {
        var hub = DataBaseLoad.Hub;
        // Null both when no tab is wanted and when no map exists, so the map?. calls below need no
        // check of their own.
        var map = tanjiemian ? SceneScreens.Map : null;
        switch (type)
        {
            case 1:
                // Written on both outcomes, so an event outside its effective window closes the
                // bar again; its reward list is requested either way.
                hub._barinfo.Open = act.is_begin;
                if (act.is_begin) GetActivitybar(act);
                GetAllActivityBarReward(act.id);
                map?.JiubaOpen(act);
                break;
            case 2:
                hub._Paopaoinfo.Open = act.is_begin;
                if (act.is_begin) GetActivitypaopao(act);
                map?.PaoPaoOpen(act);
                GetAllActivityPaopaoReward(act.id);
                break;
            case 4:
                map?.OneBtnJoinQQ();
                break;
            case 5:
                map?.FocusWeiXin();
                break;
            case 6:
                // Tests the flag rather than the map, so the request goes out even with no map
                // present.
                if (tanjiemian) GetActivityTourDog(act);
                break;
            case 7:
                hub._Heartbeatinfo.Open = act.is_begin;
                if (act.is_begin) GetActivityheartbeat(act);
                map?.GourmetFestivalOpen(act);
                GetAllActivityheartbeatReward(act.id);
                break;
            case 9:
                map?.JiFenShop();
                break;
            case 10:
                if (act.is_begin) GetActivitySignin(act);
                break;
            case 11:
                map?.Jialonglatiao(act.id);
                break;
            case 15:
                if (act.is_begin)
                {
                    hub._wuinfo = new List<ActivityZhuTiWuInfo>();
                    // One request covers the listed jigsaw events, not just act: ids 7 and 9 are
                    // sent as "7,9".
                    GetActivityPintu(string.Join(",", hub.ActivityList.Where(a => a.ActivityType == 15).Select(a => SaveFormat.Num(a.id))));
                }
                map?.PintuOpen(act);
                break;
            case 16:
                map?.ChengJiuRuKou();
                break;
            case 18:
                if (act.is_begin) GetActivityLaXinInfo(act);
                map?.OpenLaXinPanel(-1);
                break;
            case 19:
                if (act.is_begin) GetActivityChouJiang(act);
                map?.OpenChouJiangPanel(-1);
                break;
        }
    }
}
