using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The steps a player takes that are no swap: closing a level's movie, the board's arrow that the level-44 guide
// points at, and a hammer guide's hammer, armed from the one slot left open and struck on the one piece left touchable.
public partial class AIGame
{
    /// <summary>Frames the harness leaves a guide step after acting on it, so one step is not taken twice.</summary>
    private const int GuideSettle = 30;

    private int _guideWait;

    /// <summary>A movie or a guide step holds the level: the harness does what it asks, once the board rests.</summary>
    private void GuideStep(GameController gc)
    {
        if (_guideWait > 0)
        {
            _guideWait--;
            return;
        }
        if (Timer.timer is { MoviePlayer.ActiveSelf: true } timer)
        {
            Log.Info("movie closed");
            timer.CloseMoviePlayer();
            _guideWait = GuideSettle;
            return;
        }
        if (PlayGuideCtrl._guide.AliveOrNull() is not { is_start: true } guide || gc.GameState != (int)Timer.GameState.PLAYING
            || gc.isWin || gc.isOver || !Replay.AtRest()) return;
        if (gc.PopBoom)
        {
            if (gc.Enabled && StrikeOpenPiece()) _guideWait = GuideSettle;
            return;
        }
        if (gc.Enabled) return;
        if (GameController.IsArrowGuideLevel)
        {
            foreach (var go in gc.FangxiangList)
                if (Open(gc, go) is { } arrow)
                {
                    Log.Info("guide arrow " + arrow.Type);
                    arrow.Click();
                    _guideWait = GuideSettle;
                    return;
                }
            return;
        }
        foreach (var slot in (ReadOnlySpan<GameObject?>)[guide.PropLv1Btn, guide.PropLv2Btn, guide.PropLv3Btn])
            if (slot.AliveOrNull()?.GetComponent<Button>() is { Enabled: true } button && button.IsInteractable())
            {
                Log.Info("guide slot " + slot!.Name);
                button.OnClick.Invoke();
                _guideWait = GuideSettle;
                return;
            }
    }

    /// <summary>Taps the one piece a hammer guide leaves touchable; only headless, where the harness holds the pointer.</summary>
    private static bool StrikeOpenPiece()
    {
        if (EngineHost.Current?.Platform is not HeadlessPlatform platform || JewelSpawner.spawn?.JewelGribScript is not { } pieces) return false;
        foreach (var piece in pieces)
            if (piece.AliveOrNull() is { } p && p.GetComponent<Collider2D>() is { Enabled: true })
            {
                Log.Info("guide hammer on " + p.Name);
                platform.PointerDown(ScreenSpace.ToScreen(p.Transform.Position));
                platform.PointerUp();
                return true;
            }
        return false;
    }
}
