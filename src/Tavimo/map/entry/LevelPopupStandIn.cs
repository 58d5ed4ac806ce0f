using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Stand-in until the level popup is built: the popup host "PopUpUIObj" with its heart-refill view only, drawn in
/// code. Its frame has two heights with one top, "type01" for full hearts and "type02" for hearts missing ("type03", the level
/// view's, is empty); its close button "Back/Close" stands beside it, and the pending purchase's price label is
/// hidden. All hidden until the popup opens.
/// </summary>
public static class LevelPopupStandIn
{
    private static readonly Vector2 Frame = new(1000, 1040);

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var root = Ui.Fill("PopUpUI", top);
        var host = Ui.Rect("PopUpUIObj", root, new Vector2(0, 10), Frame);
        PopupAnimations.AddTo(host.GameObject);
        // Full hearts leave the friends button low in the tall frame; missing hearts fill the shorter one from the same top.
        map.type01 = Ui.Image("type01", host, UiArt.Get("panel"), Vector2.Zero, Frame).GameObject;
        var shorter = Ui.Image("type02", host, UiArt.Get("panel"), new Vector2(0, 120), new Vector2(Frame.X, Frame.Y - 240));
        Ui.Image("Band", shorter.Transform, UiArt.Get("panel"), new Vector2(0, -130), new Vector2(Frame.X - 80, 200), Color.FromHex("#FFE3D3"));
        map.type02 = shorter.GameObject;
        map.type03 = Ui.Rect("type03", host, Vector2.Zero, Frame).GameObject;
        RefillPanel.BuildMap(map, host, dress);
        var close = HomeStandInPanels.CloseButton(Ui.Rect("Back", root, new Vector2(0, 10), Frame), new Vector2(Frame.X / 2 - 50, Frame.Y / 2 - 50));
        close.OnClick.AddListener(() => map.PopUpUIClose(0));
        map.buyHeartCost = Ui.Label("buyHeartCost", root, "", 30, Vector2.Zero, new Vector2(100, 40));
        map.buyHeartCost.GameObject.SetActive(false);
        map.PopUpUIObj = host.GameObject;
        map.PopUpUIBack = root.GameObject;
        host.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
    }
}
