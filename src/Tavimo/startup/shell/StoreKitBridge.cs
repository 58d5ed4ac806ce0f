using Tavimo.Engine;

namespace Tavimo;

/// <summary>The bridge to an app-store shell. This build has none: it is only made, once, and kept across scenes.</summary>
public sealed class StoreKitBridge : Behaviour
{
    private static StoreKitBridge? _instance;

    public static StoreKitBridge Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            var go = new GameObject("StoreKitBridge");
            SceneManager.DontDestroyOnLoad(go);
            return _instance = go.AddComponent<StoreKitBridge>();
        }
    }

    // Each asks the app-store shell for something; without one they do nothing.
    public void GoToCommnet() { }
    public void ShowSMZ() { }
    public void CopyTextToClipboard(string info) { }
    public void OneKeyJoinGroup() { }
    public void AdLogin(string info) { }
    public void WeixinLogin() { }
    public void WeixinGetAccessToken(string code) { }
    public void WeixinGetUserInfo(string accesstoken, string openid) { }
    public void WeixinRefreshAccessToken(string refreshtoken) { }
    public void ShowGDTAD() { }
    public void VandrelUploadData(int type) { }

    /// <summary>The chat app counts as not installed.</summary>
    public bool CheckWeixinInstall() => false;
}
