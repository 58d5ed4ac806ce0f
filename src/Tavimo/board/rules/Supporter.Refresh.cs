namespace Tavimo;

// The hint controller's idle delays and no-move flag, as the board moves switch them.
public partial class Supporter
{
    /// <summary>Seconds of idling before the hint shows.</summary>
    public float SP_DELAY = 5f;

    /// <summary>Seconds before the settled-board check, which runs once when <see cref="isCheck"/> is clear.</summary>
    public float SP_DELAY_short = 0.5f;
    public bool isCheck = true;

    public void RefreshTime() => SP_DELAY = 5f;

    /// <summary>Stops the hint's nudge. Until the hint animation exists there is none to stop.</summary>
    public void StopSuggestionAnim() { }

    public void RefreshTime(float time) => SP_DELAY = time;

    /// <summary>Arms the settled-board check for 5 s from now.</summary>
    public void RefreshShortTime()
    {
        SP_DELAY_short = 5f;
        isCheck = false;
    }
}
