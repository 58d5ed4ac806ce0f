using Tavimo.Engine;

namespace Tavimo;

// The boosters chosen before the level, as the level loop starts them. No booster is placed yet.
public partial class GameController
{
    /// <summary>Set by the end of a hammer guide; the hammer routine reads it.</summary>
    public bool Is_GuideProp;

    /// <summary>
    /// Applies the boosters chosen before the level and starts play, with the in-level guide switched on. Until the
    /// boosters exist only play starts; the hammer slot guide waits for the slot's press handler.
    /// </summary>
    public void PopUse()
    {
        GameState = (int)Timer.GameState.PLAYING;
        if (PlayGuideCtrl._guide.IsAlive()) PlayGuideCtrl._guide.Enabled = true;
    }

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
