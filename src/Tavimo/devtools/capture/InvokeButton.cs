using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Logs when a pointer press on its object's collider begins and when that press is released, wherever.</summary>
public sealed class InvokeButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData e) => Log.Info("鼠标按下");

    public void OnPointerUp(PointerEventData e) => Log.Info("鼠标抬起");
}
