namespace Tavimo;

/// <summary>
/// One timed event as the activity list describes it. Kinds treated specially: 4 player group, 9 points and
/// cash-out, 10 listed first, 13 week card, 14 month card, 19 lottery, 22 home bubble challenge, 23 three-day
/// gift, 25 stage challenge, 26 room event.
/// </summary>
public sealed class ActivityObj
{
    public int ActivityType;
    public string? Title;
    public string? Content;
    /// <summary>The period in which the event counts.</summary>
    public DateTime Effective_start_time;
    public DateTime Effective_end_time;
    /// <summary>The period in which the event is shown.</summary>
    public DateTime Start_time;
    public DateTime End_time;
    public string? Description;
    /// <summary>The server's date lies in the effective period.</summary>
    public bool is_begin;
    public int id;
    /// <summary>Skin id; the room id for the room event.</summary>
    public int skinid;
}

/// <summary>Progress of the room event.</summary>
public sealed class ActivityRoom
{
    public int acticityId = -1;
    public int roomId = -1;
    /// <summary>Event currency on hand, earned in levels and spent on the room's furniture.</summary>
    public int count;
    public DateTime endtime;

    /// <summary>Sends <see cref="count"/> to the server; called after a level adds event currency.</summary>
    public void UpdataActivityRoomData() => Profile.Protocal.UploadActivityroomCount();
}
