using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map scene's frame driver: every frame it counts the map controller's tap guard down, fills the package prompt once its size is known, steps the house's characters and pet and, while the
/// controller is switched on, runs its frame step and then its second, empty one.
/// </summary>
public sealed class MapScene : Behaviour
{
    public static MapScene? _map;

    protected override void Awake() => _map = this;

    protected override void Update() => Step(Time.DeltaTime);

    public static void Step(float dt)
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map) return;
        if (map.UIClickTime > 0) map.UIClickTime -= dt;
        map.PackageSizeStep();
        RoomActorsStep.Step(map, dt);
        if (!map.Enabled) return;
        map.OnUpdate();
        map.OnLateUpdate();
    }
}
