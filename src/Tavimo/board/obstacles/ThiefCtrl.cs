using Tavimo.Engine;

namespace Tavimo;

/// <summary>The thief's animation controller.</summary>
public partial class ThiefCtrl : Behaviour
{
}
