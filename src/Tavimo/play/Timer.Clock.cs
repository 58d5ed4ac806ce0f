using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The time bar of a timed run, the score bar of the score run, and the score run's next level.
public partial class Timer
{
    /// <summary>Points of the score run per level number: level n is done at n × 5000.</summary>
    public const int ClassicBaseScore = 5000;

    /// <summary>Seconds left in a timed run, and the length of a full bar.</summary>
    public float GameTime = 270;
    public float _time;

    /// <summary>The time bar; also the score bar of the score run.</summary>
    public Image? Timebar;

    /// <summary>The ticker that runs <see cref="Tick"/>.</summary>
    public TimerUpdate? update;

    /// <summary>Points waiting to flow into the score bar, and whether the bar's routine runs.</summary>
    public int ScoreStack;
    public bool startplus;

    /// <summary>The ticker runs only for a level entered from the map.</summary>
    public void TimeTick(bool b)
    {
        if (update != null) update.Enabled = b && PLayerInfo.MODE == 1;
    }

    public void timebarprocess(float time)
    {
        if (Timebar != null) Timebar.FillAmount = _time > 0 ? time / _time : 0;
    }

    /// <summary>One frame of a timed run: time passes only while playing, and a run out of time is lost.</summary>
    public void Tick()
    {
        if (State != (int)GameState.PLAYING) return;
        if (GameTime > 0)
        {
            GameTime -= Time.DeltaTime;
            timebarprocess(Math.Max(0, GameTime));
            return;
        }
        State = (int)GameState.LOST;
        GameTime = 0;
        if (update != null) update.Enabled = false;
    }

    public void ScoreBarProcess(int score)
    {
        ScoreStack += score;
        if (startplus) return;
        startplus = true;
        StartRoutine(IEScoreBarProcess());
    }

    /// <summary>Ten points a frame while playing, up to the level's goal; what is left at the goal stays queued.</summary>
    public IEnumerator IEScoreBarProcess()
    {
        int goal = (PLayerInfo.MapPlayer?.Level ?? 0) * ClassicBaseScore;
        while (ScoreStack > 0 && State == (int)GameState.PLAYING && PLayerInfo.Info is { } info)
        {
            ScoreStack -= 10;
            int score = info.Score + 10;
            if (score >= goal)
            {
                info.Score = goal;
                break;
            }
            info.Score = score;
            if (Timebar != null) Timebar.FillAmount = (float)score / goal;
            yield return null;
        }
        startplus = false;
    }

    public void ClassicLvUp()
    {
        State = (int)GameState.WIN;
        Show(NoSelect, true);
        StartRoutine(UpLevel());
    }

    /// <summary>The board dims, then the next level of the score run starts a second later.</summary>
    public IEnumerator UpLevel()
    {
        DisableJewel(true);
        showFullAds();
        yield return new WaitForSeconds(1);
        ButtonActionController.ClassicScene((PLayerInfo.MapPlayer?.Level ?? 0) + 1);
    }
}
