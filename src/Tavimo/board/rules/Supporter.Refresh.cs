namespace Tavimo;

// The hint controller's idle delays, as the board moves set them.
public partial class Supporter
{
    /// <summary>Seconds of idling before the hint shows: 2 at creation, 5 after each hint.</summary>
    public float SP_DELAY = 2f;

    /// <summary>Seconds before the settled-board check, which runs once when <see cref="isCheck"/> is clear.</summary>
    public float SP_DELAY_short = 0.5f;
    public bool isCheck = true;

    public void RefreshTime() => SP_DELAY = 5f;

    public void RefreshTime(float time) => SP_DELAY = time;

    /// <summary>Arms the settled-board check for 5 s from now.</summary>
    public void RefreshShortTime()
    {
        SP_DELAY_short = 5f;
        isCheck = false;
    }
}
