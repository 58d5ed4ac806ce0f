namespace Tavimo;

// The boosters chosen before the level, as the level loop starts them. No booster is placed yet.
public partial class GameController
{
    /// <summary>Applies the boosters chosen before the level and starts play. Until the boosters exist only play starts.</summary>
    public void PopUse() => GameState = (int)Timer.GameState.PLAYING;

    /// <summary>The banner of the boosters chosen before the level.</summary>
    public void PropUseAnim() { }

    /// <summary>The tip on an owned booster when one step is left.</summary>
    public void TipsForUseProp() => Calls.Add("TipsForUseProp");

    public void PopUseBoomHV(float t) { }

    public void PopUseMagic(float t) { }

    public void PopUseSix(float t) { }

    public void AdPopUseBoom(float t) { }

    public void AdPopUseSmallBoom(float t) { }

    public void AdPopUseRow(float t) { }

    public void AdPopUseCollumn(float t) { }

    public void PopUseAdBoomHV(float t) { }

    public void PopUseAdMagic(float t) { }

    public void PopUseAdSix(float t) { }

    public void AdPopUseMagic(float t) { }
}
