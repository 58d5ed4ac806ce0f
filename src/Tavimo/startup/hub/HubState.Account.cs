using Tavimo.Engine;

namespace Tavimo;

public sealed partial class HubState
{
    /// <summary>The player's client id from the login reply.</summary>
    public string iClientId = "";

    /// <summary>The device id from the channel step.</summary>
    public string ShebeiId = "";

    /// <summary>The bound phone number.</summary>
    public string UserPhone = "";

    // The chat account: union id, nickname, avatar address and open id.
    public string WeiXinCode = "";
    public string WeiXinName = "";
    public string WeiXinTouxiang = "";
    public string WeiXinOpenId = "";

    /// <summary>The downloaded chat avatar picture.</summary>
    public Texture2D? WXimage;

    /// <summary>The player's avatar sprite.</summary>
    public Sprite? PPTouXiang;

    /// <summary>The chat app is installed.</summary>
    public bool is_IosWeixinInstall = true;
}
