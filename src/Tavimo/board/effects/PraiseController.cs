using Tavimo.Engine;

namespace Tavimo;

/// <summary>The praise voice of the play scene.</summary>
public sealed class PraiseController : Behaviour
{
    public static PraiseController? Praise;

    protected override void Awake() => Praise = this;

    public void Good() => SoundController.Sound?.Good();

    public void Excellent() => SoundController.Sound?.Excellent();

    public void Yikes() => SoundController.Sound?.Yikes();

    /// <summary>Stand-in until the praise voice has its own source: the switch is logged.</summary>
    public void PraiseON() => Log.Info("praise voice on");

    public void PraiseOFF() => Log.Info("praise voice off");
}
