using Tavimo.Engine;

namespace Tavimo;

/// <summary>A marker scene content may carry; it does nothing.</summary>
public sealed class ScrollviewScaleCtrl : Behaviour;
