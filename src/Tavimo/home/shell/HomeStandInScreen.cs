using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The stand-in home's screen on the canvas "CanvasUI": a title banner, the shown room's view with its name,
/// picture and description, and the two main buttons. Texts and pictures come from the tables and the atlas
/// registry once the home has loaded them; the top left stays free for the player's panel.
/// </summary>
public static class HomeStandInScreen
{
    /// <summary>Scale of the room's floor plan (1920 units wide) inside its frame.</summary>
    private const float ViewScale = 0.445f;

    public static HomeStandIn Build()
    {
        var ui = Ui.Canvas("CanvasUI");
        Ui.Fill("Back", ui.Transform).GameObject.AddComponent<Image>().Sprite = UiArt.Get("Play_NormalBack");

        var top = Ui.Rect("Top", ui.Transform, new Vector2(0, -100), new Vector2(800, 134), new Vector2(0.5f, 1));
        Ui.Image("Back", top, null, Vector2.Zero, new Vector2(800, 134));
        Outlined(Ui.Label("Title", top, "", 60, new Vector2(0, 10), new Vector2(640, 90), Color.White));

        var room = Ui.Image("Room", ui.Transform, UiArt.Get("panel"), new Vector2(0, -30), new Vector2(1500, 620)).RectTransform!;
        var frame = Ui.Image("View", room, UiArt.Get("panel"), new Vector2(-250, -10), new Vector2(900, 390), Color.FromHex("#FFE3D3")).RectTransform!;
        var plan = Ui.Rect("Plan", frame, new Vector2(0, -66), Vector2.Zero);
        plan.LocalScale = new Vector3(ViewScale, ViewScale, 1);
        var card = Ui.Rect("Card", room, new Vector2(470, 80), new Vector2(400, 280));
        var picture = Ui.Image("Image", card, null, Vector2.Zero, new Vector2(360, 240));
        picture.Enabled = false;
        var name = Ui.Label("Name", card, "", 60, new Vector2(0, -190), new Vector2(480, 80), Palette.Ink);
        var info = Ui.Label("Info", card, "", 32, new Vector2(0, -275), new Vector2(520, 100), Palette.Ink.WithAlpha(0.8f));

        var bottom = Ui.Rect("Bottom", ui.Transform, new Vector2(0, 110), new Vector2(900, 130), new Vector2(0.5f, 0));
        MainButton(bottom, "Play", new Vector2(-230, 0), UiArt.Get("button_orange"));
        MainButton(bottom, "Dress", new Vector2(230, 0), UiArt.Get("button_blue"));

        var home = new GameObject("HomeStandIn").AddComponent<HomeStandIn>();
        home.RoomView = plan;
        home.RoomPicture = picture;
        home.RoomName = name;
        home.RoomInfo = info;
        return home;
    }

    /// <summary>A main button's face with its caption object "Text", which the texts table fills.</summary>
    private static void MainButton(RectTransform parent, string name, Vector2 position, Sprite face)
    {
        var image = Ui.Image(name, parent, face, position, new Vector2(380, 124));
        Outlined(Ui.Label("Text", image.RectTransform!, "", 48, new Vector2(0, 4), new Vector2(360, 110), Color.White));
    }

    private static void Outlined(Text label) =>
        label.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.55f, 0.2f, 0.25f, 0.6f);
}
