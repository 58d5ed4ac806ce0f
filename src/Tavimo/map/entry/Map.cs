using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The level button on the map: its picture (the first child) shrinks while pressed.</summary>
public sealed class Map : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>The level button made last.</summary>
    public static Map? _instance;

    /// <summary>The level row of this button.</summary>
    public Plat? map;

    public bool is_MouseHover;

    protected override void Awake() => _instance = this;

    public void OnPointerDown(PointerEventData e)
    {
        Log.Info("212121");
        ScaleFirstChild(new Vector3(0.9f, 0.9f, 1));
    }

    public void OnPointerUp(PointerEventData e) => ScaleFirstChild(Vector3.One);

    public void OnPointerExit(PointerEventData e) => is_MouseHover = false;

    private void ScaleFirstChild(Vector3 scale)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).LocalScale = scale;
    }
}
