using System.Numerics;

namespace Tavimo;

/// <summary>
/// Where the home's icons stand at the left of the room, in "CanvasUI/Left" (canvas (-840, 120)) unless said:
/// the outer column holds the photo, the coin ad, the cash red packet and the milestone; the inner one the update
/// and the three event icons; the avatar's stage stands right of the inner column, on the floor left of the sofa.
/// Every slot is clear of its neighbours with their captions, whichever of them show.
/// </summary>
public static class HomeIconColumns
{
    public static readonly Vector2 Photo = new(0, 120), CoinAdGroup = new(0, -150), CashOut = new(0, -360);

    /// <summary>The milestone's holder "Updata", on the HUD canvas itself.</summary>
    public static readonly Vector2 Milestone = new(-840, -440);

    public static readonly Vector2 Update = new(130, 170), Bubble = new(130, 20), StageChallenge = new(130, -160), Lottery = new(130, -340);

    public static readonly Vector2 Stage = new(310, -300);
}
