using Tavimo.Engine;

namespace Tavimo;

/// <summary>The SDK callback receiver: the start screen's login mask and the account hand-over.</summary>
public sealed class EventObj : Behaviour
{
    public static EventObj? eventobj;

    /// <summary>The start screen's login mask.</summary>
    public GameObject? wxMask;

    protected override void Awake() => eventobj = this;

    /// <summary>Completes a login from the store account's user-info text.</summary>
    public void json_UserInfo(string text) => Log.Info("json_UserInfo: 接口未实现");
}
