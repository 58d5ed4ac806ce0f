using Tavimo.Engine;

namespace Tavimo;

/// <summary>The room-income entries the server keeps: an entry is due once its end time is now or earlier.</summary>
public static class RoomIncome
{
    /// <summary>Whether some entry of the list is due; a missing list is an empty one, an entry whose end time is no date is not due (logged).</summary>
    public static bool AnyDue(IReadOnlyList<ShouCaiObj>? entries)
    {
        if (entries == null) return false;
        var now = Clock.Now;
        foreach (var entry in entries)
        {
            if (!SaveFormat.TryParseDateTime(entry.endTime, out var end))
            {
                Log.Error($"room income: room {entry.roomID}'s end time is no date; it is not due");
                continue;
            }
            if (end <= now) return true;
        }
        return false;
    }
}
