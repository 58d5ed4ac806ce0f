using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The pending rewarded ad's row, and the ad flow's log: its lines go to the debug log and, where a log field is
/// mounted, onto it (appended while it is short, else in its place).
/// </summary>
public sealed class GuanggaoCtrl : Behaviour
{
    public const string Tag = "[ad] ";
    private const int FieldLimit = 101;

    public static GuanggaoCtrl? _ins;

    /// <summary>The row of the last ad request: an empty row before the first one, null once a report was paid.</summary>
    public static RewardConfig? ADreward
    {
        get => Profile.Protocal.State.ADreward;
        set => Profile.Protocal.State.ADreward = value;
    }

    public Text? logField;

    protected override void Awake() => _ins = this;

    protected override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    public static void Log(string message)
    {
        Engine.Log.Info(Tag + message);
        if (_ins.AliveOrNull()?.logField.AliveOrNull() is not { } field) return;
        field.Content = field.Content.Length < FieldLimit ? field.Content + "\n" + message : message;
    }
}
