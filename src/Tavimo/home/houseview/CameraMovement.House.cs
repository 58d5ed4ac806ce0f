using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The house view's state on the map controller: the rooms' geometry, the room actors' holder, the task dialogue's
// UI and flags.
public sealed partial class CameraMovement
{
    /// <summary>Per room (index = room − 1): the lowest and highest x a walker may reach, and the middle x with the floor y.</summary>
    public List<Vector2> RoomSize = new(), RoomMidPos = new();

    /// <summary>The room actors, named by their keys.</summary>
    public Transform? NpcTra;

    /// <summary>The dialogue UI: "Kuang", "Name", "Text", "Jump", "pos1", "pos2".</summary>
    public GameObject? Talking;

    /// <summary>A task dialogue runs on the map.</summary>
    public bool Is_TaskIn;

    /// <summary>The two task entry points play the start dialogue.</summary>
    public bool QianzhiDuihua;

    public int DuibaiId = -1;

    /// <summary>The store panel; while shown the resting room view ignores pinches.</summary>
    public GameObject? store_plane;
}
