using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The heart refill clock of a player record: one heart every <see cref="Step"/> up to the limit. The due time
/// "energy_recovery" is parsed only when its text changes; a text that is no date is replaced by now (logged), so
/// one heart falls due at once and the next one a step later.
/// </summary>
public sealed class HeartClock
{
    public static readonly TimeSpan Step = TimeSpan.FromMinutes(6);

    private string? _text;
    private DateTime _due;

    /// <summary>When the next heart comes back.</summary>
    public DateTime Due(Player player)
    {
        if (player.energy_recovery == _text) return _due;
        if (!SaveFormat.TryParseDateTime(player.energy_recovery, out _due))
        {
            _due = Clock.Now;
            Log.Error($"energy_recovery \"{player.energy_recovery}\" is no date; the next heart is due now");
            player.energy_recovery = SaveFormat.DateTimeText(_due);
        }
        _text = player.energy_recovery;
        return _due;
    }

    /// <summary>
    /// One heart when one is due: the count rises by one and the next heart falls due a step after the old due
    /// time, not after now, so a long absence brings the hearts back one call after another. Whether one came.
    /// </summary>
    public bool Recover(Player player)
    {
        if (player.energy >= player.energy_limit) return false;
        var due = Due(player);
        if (Clock.Now <= due) return false;
        player.energy++;
        _due = due + Step;
        _text = player.energy_recovery = SaveFormat.DateTimeText(_due);
        return true;
    }

    /// <summary>
    /// A span as the hearts' texts count it: its whole hours times 60 plus its minutes, and its seconds (2:28:29
    /// reads 148:29); the days are not shown. A span already past, while the hearts catch up, reads 00:00.
    /// </summary>
    public static (int Minutes, int Seconds) MinutesSeconds(TimeSpan span) =>
        span <= TimeSpan.Zero ? (0, 0) : (span.Hours * 60 + span.Minutes, span.Seconds);

    /// <summary>Minutes and seconds of at least two digits each, joined by ":" (05:09, 83:00).</summary>
    public static string Text(int minutes, int seconds) => TwoDigits.Of(minutes) + ":" + TwoDigits.Of(seconds);

    /// <summary>A heart recovered is saved at once, and online when the device has any network.</summary>
    public static void Save(Player player, PlayerUtils saver)
    {
        saver.playerSave(player);
        if (CameraMovement.CheckNetwork()) saver.playerSaveOnline(player);
    }
}
