using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The caption of an ad button with a five-minute cool-down since its last paid ad: type 1 reads the coin ad's time
/// of day ("guanggaobtime"), type 2 the third placement's ("guanggaoctime"), once, when made. From a second after
/// that, every second, its "Button/Text" reads "CD" and the minutes left and "分钟" within five minutes of that time
/// (a time of day later than now is yesterday's), else "立即观看". Without a stored time it is left alone.
/// </summary>
public sealed class GuanggaoBtime : Behaviour
{
    public const string Ready = "立即观看";
    private const double CoolSeconds = 300;

    public int type;
    public Text? time;

    /// <summary>The stored time of day, or null for none.</summary>
    private TimeSpan? _datetime;
    private float _next = 1f;
    private int _minutes = int.MinValue;

    protected override void Awake()
    {
        time = Transform.Find("Button/Text")?.GameObject.GetComponent<Text>();
        _datetime = type switch
        {
            1 => AdCooldowns.TimeOfDay(DataBaseLoad.GUANGGAOBTIME),
            2 => AdCooldowns.TimeOfDay(DataBaseLoad.GUANGGAOCTIME),
            _ => null,
        };
    }

    protected override void Update()
    {
        if ((_next -= Time.DeltaTime) > 0) return;
        _next += 1f;
        if (_datetime is not { } at || !time.IsAlive()) return;
        var now = Clock.Now;
        var last = now.Date + at;
        if (last > now) last = last.AddDays(-1);
        // Minutes left, or -1 once the cool-down is over.
        int minutes = (now - last).TotalSeconds <= CoolSeconds ? 5 - (int)(now.AddSeconds(-now.Second) - last).TotalMinutes : -1;
        if (minutes == _minutes) return;
        _minutes = minutes;
        time.Content = minutes >= 0 ? "CD" + SaveFormat.Num(minutes) + "分钟" : Ready;
    }
}
