using Tavimo.Engine;

namespace Tavimo;

/// <summary>The room view's zoom states.</summary>
public enum gestureScrollRectState
{
    GSRS_Normal = 0,
    GSRS_ChangeToBig = 1,
    GSRS_ChangeToBigProcess = 2,
    GSRS_Big = 3,
    GSRS_ChangeToNormal = 4,
    GSRS_ChangeToNormalProcess = 5,
    GSRS_ChangeToBigx2 = 6,
    GSRS_ChangeToBigx2Process = 7,
    GSRS_Bigx2 = 8,
}

/// <summary>
/// Stand-in until the room view's pinch zoom is built: the component the map switches on and off; it drags and
/// zooms nothing yet.
/// </summary>
public sealed class GestureScrollRect : Behaviour
{
    public gestureScrollRectState State = gestureScrollRectState.GSRS_Big;

    /// <summary>The room the last zoom request named.</summary>
    public int RoomId;

    /// <summary>Records a zoom request; the stand-in carries none out.</summary>
    public void SetState(gestureScrollRectState state, int room) => (State, RoomId) = (state, room);
}
