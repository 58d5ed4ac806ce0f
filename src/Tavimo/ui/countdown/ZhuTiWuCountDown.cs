using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// An event countdown in one of three styles: 1 "dd天hh时mm分"; 2 the bar event's chance recovery "恢复时间   hh小时mm分钟后",
/// which at its end adds a chance on the map and starts a new 3-hour count up to two chances; 3 "d 天" from a
/// whole day left, else "hh:mm:ss:". Styles 1 and 3 hide the label at the end.
/// </summary>
public sealed class ZhuTiWuCountDown : Behaviour
{
    /// <summary>Chances recover one every this long, up to <see cref="MaxChances"/>.</summary>
    private static readonly TimeSpan Recovery = TimeSpan.FromHours(3);
    private const string MaxChances = "2";

    public Text? timelimitCountTime;
    public DateTime endTime;
    public int type;

    private long _shown = -1;

    protected override void Start() => timelimitCountTime = GetComponent<Text>();

    protected override void Update()
    {
        if (timelimitCountTime == null) return;
        var now = Clock.Now;
        if (endTime <= now)
        {
            if (type is 1 or 2 or 3) timelimitCountTime.GameObject.SetActive(false);
            if (type == 2) RecoverChance(now);
            return;
        }
        var ts = endTime - now;
        // What the label shows (and in which style), as one number, so the text is made only when it changes.
        long shown = type switch
        {
            1 => (long)ts.TotalMinutes,
            2 => ts.Hours * 60L + ts.Minutes,
            3 => ts.Days >= 1 ? -1 - ts.Days : (long)ts.TotalSeconds,
            _ => -1,
        } * 4 + type;
        if (type is not (1 or 2 or 3) || shown == _shown) return;
        _shown = shown;
        timelimitCountTime.Content = type switch
        {
            1 => TwoDigits.Of(ts.Days) + "天" + TwoDigits.Of(ts.Hours) + "时" + TwoDigits.Of(ts.Minutes) + "分",
            2 => "恢复时间   " + TwoDigits.Of(ts.Hours) + "小时" + TwoDigits.Of(ts.Minutes) + "分钟后",
            _ => ts.Days >= 1
                ? ts.Days.ToString(CultureInfo.InvariantCulture) + " 天"
                : TwoDigits.Of(ts.Hours) + ":" + TwoDigits.Of(ts.Minutes) + ":" + TwoDigits.Of(ts.Seconds) + ":",
        };
    }

    /// <summary>One more chance on the map's label unless it shows two; at one, the count starts again.</summary>
    private void RecoverChance(DateTime now)
    {
        if (CameraMovement.mcamera.AliveOrNull()?.chance is not { } chance || chance.Content == MaxChances) return;
        if (!int.TryParse(chance.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            Log.Error($"ZhuTiWuCountDown: the chance label reads \"{chance.Content}\", not a number; left as it is.");
            return;
        }
        chance.Content = (n + 1).ToString(CultureInfo.InvariantCulture);
        if (chance.Content != "1") return;
        timelimitCountTime!.GameObject.SetActive(true);
        endTime = now + Recovery;
        _shown = -1;
    }
}
