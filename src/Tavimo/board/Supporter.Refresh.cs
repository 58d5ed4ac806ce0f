namespace Tavimo;

// The hint controller's idle delay and no-move flag, as the board moves switch it.
public partial class Supporter
{

    /// <summary>Seconds of idling before the hint shows.</summary>
    public float SP_DELAY = 5f;

    public void RefreshTime() => SP_DELAY = 5f;

    /// <summary>Stops the hint's nudge. Until the hint animation exists there is none to stop.</summary>
    public void StopSuggestionAnim() { }

    public void RefreshTime(float time) => SP_DELAY = time;
}
