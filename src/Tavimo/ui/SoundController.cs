using Tavimo.Engine;

namespace Tavimo;

/// <summary>The sound-effect player. Stand-in until the sound player exists: the board's sounds write a log line.</summary>
public partial class SoundController : Behaviour
{
    public static SoundController? Sound;

    protected override void Awake() => Sound = this;

    public void SoapliquidClean() => Log.Info("sound SoapliquidClean");

    public void JamClean() => Log.Info("sound JamClean");

    public void Error() => Log.Info("sound Error");
}
