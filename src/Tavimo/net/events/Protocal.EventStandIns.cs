using Tavimo.Engine;

namespace Tavimo.Profile;

// Stand-ins for the replies of the events' own requests until each event is built: a lost login is marked,
// anything else is one line.
public static partial class Protocal
{
    private static void EventReplyStandIn(string handler, Dictionary<string, object?>? kv)
    {
        if (ReplyGoesOn(kv, out var code)) Log.Info($"{handler}: error {(int)code}; the event's reply is not read yet");
    }

    public static void OnGetActivityJifenInfo(Dictionary<string, object?>? kv) => EventReplyStandIn(nameof(OnGetActivityJifenInfo), kv);
}
