using Tavimo.Engine;

namespace Tavimo;

/// <summary>A scene's holder of a list of objects and a count.</summary>
public sealed class MapListObject : Behaviour
{
    public List<GameObject?> list = new();
    public int Num;
}
