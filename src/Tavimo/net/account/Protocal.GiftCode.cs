using Tavimo.Engine;

namespace Tavimo.Profile;

// Gift codes and the questionnaire: the server checks the code or records the answers and returns the reward.
public static partial class Protocal
{
    /// <summary>The last gift code came from the map's dialog, whose answer goes back to it.</summary>
    public static bool CdkFromMap;

    /// <summary>Redeems a gift code; the dialog that sent it (the home's settings input, or the map's) waits for the reply.</summary>
    public static void GetInputCDK(string CDK, bool fromMap = false)
    {
        CdkFromMap = fromMap;
        if (!fromMap && MainSceneCtrl._mainScene.AliveOrNull() is { } home) home.cdkclick = true;
        var map = NewRequest(("Token", StoredToken()), ("channel", State.ChannelType), ("info", CDK));
        HttpAPI.Instance?.Post(State.URL_CHECKCDK, map, OnGetInputCDK, () =>
        {
            MainSceneCtrl._mainScene.AliveOrNull()?.CdkAnswered();
            CameraMovement.mcamera.AliveOrNull()?.CdkFailed();
        });
    }

    /// <summary>The refusals the server sends as text, by that text.</summary>
    public static string CdkRefusal(string error) => error switch
    {
        "1" => DataBaseLoad.GetStr("cdk1"),
        "2" => DataBaseLoad.GetStr("cdk2"),
        "3" => DataBaseLoad.GetStr("cdk3"),
        _ => error,
    };

    /// <summary>
    /// A code from the map's dialog is answered there. Otherwise a refused code shows its tip under the input; a
    /// redeemed one shows and grants its reward in the home's popup and closes the input. Outside the home the reward is granted and saved without a popup, since the server has
    /// used the code up.
    /// </summary>
    public static void OnGetInputCDK(Dictionary<string, object?>? kv)
    {
        var code = GetErrorCode(kv);
        if (CdkFromMap && CameraMovement.mcamera.AliveOrNull() is { } map)
        {
            bool redeemed = code == eErrorCode.eSuccess;
            map.CdkAnswered(redeemed, redeemed ? GetString(KEY_Data, kv) : CdkRefusal(GetString(KEY_ERROR_CODE, kv)));
            return;
        }
        var home = MainSceneCtrl._mainScene.AliveOrNull();
        home?.CdkAnswered();
        if (code != eErrorCode.eSuccess) home?.ShowCdkTip(CdkRefusal(GetString(KEY_ERROR_CODE, kv)));
        else if (home != null) home.CdkRedeemed(GetString(KEY_Data, kv));
        else RewardGrant.GrantAndSave(GetString(KEY_Data, kv), RewardTable.Home, "gift code");
        home?.ClearCdkInput();
    }

    /// <summary>Sends the questionnaire's answers: the choices ("," within a question, "_" between), the first fill-in and "null".</summary>
    public static void GetActivityQuestionnairesurvey(string xuanzeti, string tiankong1, string tiankong2)
    {
        var map = NewRequest(("Token", StoredToken()), ("info", xuanzeti), ("one", tiankong1), ("two", tiankong2));
        HttpAPI.Instance?.Post(State.URL_QUESTION, map, OnActivityQuestionnairesurvey);
    }

    /// <summary>On 0: the analytics event, the reward shown and granted (without the map, granted and saved), a save online without a network check, done for the run.</summary>
    public static void OnActivityQuestionnairesurvey(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        TaikingDataCtrl.PlayerQuestionSend(Clock.Now.ToShortDateString());
        var data = GetString(KEY_Data, kv);
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        if (CameraMovement.mcamera.AliveOrNull() is { } map) map.GetPropShow(data, 1, true);
        else RewardGrant.Grant(player, data, RewardTable.Map, "questionnaire");
        var utils = new PlayerUtils();
        utils.playerSave(player);
        utils.playerSaveOnline(player);
        DataLoader.isquestion = 1;
    }
}
