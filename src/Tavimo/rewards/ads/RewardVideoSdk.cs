namespace Tavimo;

/// <summary>The rewarded-video ad SDK as the video client uses it: it makes the loader of both kinds of video.</summary>
public interface IRewardVideoSdk
{
    IRewardVideoLoader CreateAdNative();
}

/// <summary>Loads one video of a kind for a slot and answers on <paramref name="listener"/> (on the main thread).</summary>
public interface IRewardVideoLoader
{
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener);
    void LoadExpressRewardAd(AdSlot slot, IRewardVideoAdListener listener);
}

/// <summary>The ad request: the code id, the accepted image size in pixels, the reward's name and amount, the user, the orientation.</summary>
public sealed record AdSlot(string CodeId, int Width, int Height, string RewardName, int RewardAmount, string UserId, bool Landscape, string MediaExtra);

/// <summary>A loaded video: shown once, then disposed.</summary>
public interface IRewardVideoAd
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);
    void SetDownloadListener(IAppDownloadListener listener);
    void ShowRewardVideoAd();
    void Dispose();
}

public interface IRewardVideoAdListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(IRewardVideoAd ad);
    void OnExpressRewardVideoAdLoad(IRewardVideoAd ad);
    void OnRewardVideoCached();
}

public interface IRewardAdInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    void OnVideoComplete();
    void OnVideoError();
    void OnRewardVerify(bool verified, int amount, string name);
}

public interface IAppDownloadListener
{
    void OnIdle();
    void OnDownloadActive();
    void OnDownloadPaused();
    void OnDownloadFailed();
    void OnDownloadFinished();
    void OnInstalled();
}
