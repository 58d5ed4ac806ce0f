using Tavimo.Engine;

namespace Tavimo;

/// <summary>While the friends panel shows, its rows follow the records the replies leave on the panel.</summary>
public sealed class FriendsPanelSync : Behaviour
{
    protected override void Update() => CameraMovement.mcamera.AliveOrNull()?.SyncFriendsPanel();
}
