namespace Tavimo.Profile;

// The friends requests' state for the run (none is saved); the counts sit with the other pending state.
public sealed partial class ProtocolState
{
    /// <summary>The friends of the last friend-list reply; the search's add reads it again.</summary>
    public List<Dictionary<string, object?>> friendslist = new();
    /// <summary>Client ids of the suggested players shown.</summary>
    public List<long> SystemFirendsListLong = new();
    /// <summary>The shown suggestions' ids joined by ",", sent by the one-key add.</summary>
    public string AllSystemFriendsID = "";
    /// <summary>Senders of the pending friend requests joined by ",", sent by the one-key accept.</summary>
    public string AllAgreeFriendsID = "";
    /// <summary>Players sent a friend request during this run; never cleared.</summary>
    public List<long> SendedFirendWant = new();
    /// <summary>The datatype and sender of the last "readmessage", and the datatype of the last "messageadd".</summary>
    public int messagetype;
    public long id;
    public int sendtype;
    /// <summary>The energy gift being claimed, kept from the panel for a reply that comes after the map is gone.</summary>
    public string giftClaimed = "";
    /// <summary>The player last searched.</summary>
    public string playerid = "";
}
