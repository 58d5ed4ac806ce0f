using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A tap on a sign-in object plays its "SignInday".</summary>
public sealed class SignInClick : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Func.PlayAnim(GameObject, "SignInday", 0);
}
