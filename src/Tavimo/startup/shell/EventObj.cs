using Tavimo.Engine;

namespace Tavimo;

/// <summary>The entries the publisher's shell answers on, as far as the ad stand-in needs them until the receiver exists.</summary>
public static class EventObj
{
    /// <summary>The start screen's login mask.</summary>
    public static GameObject? wxMask;

    /// <summary>Completes a login from the store account's user-info text.</summary>
    public static void json_UserInfo(string text) => Log.Info("json_UserInfo: 接口未实现");

    /// <summary>"Success" marks the ad service started; "Failed" logs "adinitfall"; other texts do nothing.</summary>
    public static void OnInitAd(string result)
    {
        if (result == "Success") DataBaseLoad.Hub.ADInitSuccess = true;
        else if (result == "Failed") Log.Error("adinitfall");
    }

    /// <summary>Stand-in until the rewarded-ad flow pays placements: the result is logged.</summary>
    public static void OnWatchAdFinish(string result) => Log.Info("OnWatchAdFinish " + result + ": the rewarded-ad flow is not built yet");

    /// <summary>Stand-in until the rewarded-ad flow pays placements: the channel bridge's result is logged.</summary>
    public static void OnOVAdsFinish(bool watched) => Log.Info($"OnOVAdsFinish {watched}: the rewarded-ad flow is not built yet");
}
