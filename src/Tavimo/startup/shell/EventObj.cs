using Tavimo.Engine;

namespace Tavimo;

/// <summary>The entries the publisher's shell answers on, as far as the ad stand-in needs them until the receiver exists.</summary>
public static class EventObj
{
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
