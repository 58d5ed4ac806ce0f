using Tavimo.Engine;

namespace Tavimo;

/// <summary>The mover of one board piece.</summary>
public partial class JewelMoveCtrl : Behaviour
{
}
