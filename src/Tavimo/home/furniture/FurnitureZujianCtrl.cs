using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A component of a furniture object: its handle and button; a tap on a built furniture opens its skin change.</summary>
public sealed class FurnitureZujianCtrl : Behaviour
{
    public FurnitureObj Furniture = new();
    public Button? btn;

    /// <summary>Read by the zoomable room view and the furniture-obtained effect; nothing here sets them.</summary>
    public static bool is_buyfurniture;
    public static int id;

    public void MouseCheckFurnitureZujianState()
    {
        if (MainSceneCtrl._mainScene is not { } home || MainGuideCtrl.guide is { is_start: true } || home.Is_jungong) return;
        if (DataLoader.player?.FurnitureGet.Contains(Furniture.id) != true) return;
        ChangeFurnitureZujian();
    }

    public void ChangeFurnitureZujian()
    {
        if (MainGuideCtrl.guide is { is_DizuouichangeGuide: true } || MainSceneCtrl._mainScene is not { } home) return;
        SoundController.Sound?.ClickFurnitureSound();
        home.ChooseFurnitureState(false);
        home.ShowChangeFurnitureUI(Furniture.id, Furniture.SkinId);
    }

    /// <summary>A tap on a component of a furniture not built yet does nothing.</summary>
    public void UnlockFurniture() { }
}
