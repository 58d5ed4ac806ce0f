using Tavimo.Engine;

namespace Tavimo.Profile;

// Phone binding: a code by text message through the publisher's user API, then the number looked up and bound on
// the game server. The number and the code are sent only in these fields and never logged.
public static partial class Protocal
{
    /// <summary>The number whose binding is under way; emptied after every binding reply.</summary>
    public static string Phone = "";

    /// <summary>The publisher's user API, when its address is fit for personal data; else null and nothing is sent.</summary>
    private static string? UserApi(string command) => PrivateAddress(Settings.Get(Settings.VandrelUrl)) is { } root ? root + command : null;

    public static void SendPhoneNum(string phone)
    {
        Phone = phone;
        if (UserApi("sendVcode") is not { } url)
        {
            Log.Warning("SendPhoneNum: the user API is not set; nothing sent");
            return;
        }
        HttpAPI.Instance?.Post(url, NewRequest(("username", phone)), OnSendPhoneNum);
    }

    /// <summary>"00" or "01": the code was sent and the countdown starts.</summary>
    public static void OnSendPhoneNum(Dictionary<string, object?>? kv)
    {
        if (GetString("state", kv) is "00" or "01") SceneScreens.Map?.Binding?.CodeSent();
    }

    public static void CheckVcode(string phone, string vcode)
    {
        if (UserApi("checkVcode") is not { } url)
        {
            Log.Warning("CheckVcode: the user API is not set; nothing sent");
            return;
        }
        HttpAPI.Instance?.Post(url, NewRequest(("username", phone), ("vcode", vcode)), OnCheckVcode);
    }

    /// <summary>"00" looks the number up, when one is under way; anything else is the code error.</summary>
    public static void OnCheckVcode(Dictionary<string, object?>? kv)
    {
        if (GetString("state", kv) != "00")
        {
            SceneScreens.Map?.Binding?.authCodeError();
            return;
        }
        if (Phone.Length > 0) GetPhoneNumUser(Phone);
    }

    public static void GetPhoneNumUser(string phone) =>
        HttpAPI.Instance?.Post(State.URL_GETPHONEUSER, NewRequest(("phone", phone), ("channel", State.ChannelType)), OnGetPhoneNumUser);

    /// <summary>8: the number is free and is bound; 0: it belongs to another account.</summary>
    public static void OnGetPhoneNumUser(Dictionary<string, object?>? kv)
    {
        switch (GetErrorCode(kv))
        {
            case eErrorCode.ERR_LOAD_DATA: Bindingphone(Phone); break;
            case eErrorCode.eSuccess: SceneScreens.Map?.Binding?.PhoneHasUse(); break;
        }
    }

    public static void Bindingphone(string phone) =>
        HttpAPI.Instance?.Post(State.URL_BINDINGPHONE, NewRequest(("phone", phone), ("Token", StoredToken()), ("channel", State.ChannelType)), OnBindingphone);

    /// <summary>No flow sends it; its reply is a binding reply.</summary>
    public static void SaveCoser() => HttpAPI.Instance?.Post(State.URL_SAVECOVER, NewRequest(), OnBindingphone);

    /// <summary>Bound: the number kept, the panel closed, the exchange card opened. The number under way is emptied whatever the answer.</summary>
    public static void OnBindingphone(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) == eErrorCode.eSuccess)
        {
            DataBaseLoad.Hub.UserPhone = GetString("Phone", kv);
            SceneScreens.Map?.CloseBindingPhone();
            SceneScreens.Map?.DuiHuanCardOpen();
        }
        Phone = "";
    }
}
