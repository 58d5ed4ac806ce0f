/*
 * Builds the whole win page in code and returns its WinUI component with its references filled in.
 * Build creates an inactive page, adds WinUI to it, then makes each visual part in turn and stores
 * the ones WinUI works with in its fields, while Chest and SettlementList build the two larger
 * subtrees. Nothing is shown or played here: the page and the parts that appear in stages are left
 * inactive. The class keeps no state between calls, so a second call builds a second page.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The level-end page "Win" of the popup frame, drawn in code: three star slots, the collected amount with the
/// level's star, the chest with its item slots, the tip, the settlement list of four rows and the three buttons.
/// </summary>
public static class WinPanel
{
    private static readonly Vector2 Size = new(1100, 880);

    /// <summary>
    /// The level caption is only handed on to WinUI and may be null; the page draws no level number
    /// itself. The caller has to activate the page.
    /// </summary>
    public static WinUI Build(Transform frame, Text? levelCaption)
    {
        var page = Ui.Fill("Win", frame).GameObject;
        // Switched off before anything is added, so the page is never seen half built.
        page.SetActive(false);
        var ui = page.AddComponent<WinUI>();
        ui.LevelText = levelCaption;
        ui.firework = Resources.Load<GameObject>(Timer.FireworksTemplate);
        // Below the gold and star header, which slides in over the top of the screen.
        var panel = Ui.Image("Back", page.Transform, UiArt.Get("panel"), new Vector2(0, -45), Size).Transform;
        var ribbon = Ui.Image("Ribbon", panel, UiArt.Get("button_pink"), new Vector2(0, 410), new Vector2(520, 110));
        Ui.Label("Title", ribbon.Transform, "过关！", 60, new Vector2(0, 5), new Vector2(480, 100), Color.White).GameObject.AddComponent<Shadow>();

        var star = PlayPopups.Art("MainSceneUi", "propstar");
        var lit = new GameObject?[3];
        var unlit = new GameObject?[3];
        // Slots run left to right at x -160, 0 and 160, the middle one 7 higher and 128 wide
        // instead of 108. Both stars of a slot share sprite, place and size; the lit one is made
        // second so that it covers the tinted one once it is switched on.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 160, i == 1 ? 290 : 283);
            float size = i == 1 ? 128 : 108;
            unlit[i] = Ui.Image("StarBack" + i, panel, star, at, new Vector2(size, size), new Color(0.55f, 0.5f, 0.6f, 0.55f)).GameObject;
            lit[i] = Ui.Image("Stargold" + i, panel, star, at, new Vector2(size, size)).GameObject;
            lit[i]!.SetActive(false);
        }
        (ui.Stargold, ui.StarBack) = (lit, unlit);

        var badge = Ui.Image("showSoap", panel, UiArt.Get("button_blue"), new Vector2(0, 190), new Vector2(420, 84), new Color(0.3f, 0.15f, 0.1f, 0.25f));
        ui.showSoap = badge.GameObject;
        Ui.Label("Caption", badge.Transform, "本关收集", 36, new Vector2(-110, 2), new Vector2(180, 70), Palette.Ink);
        var flyer = Ui.Image("Star", badge.Transform, PlayPopups.Art("MainSceneUi", "JiajuGold"), new Vector2(30, 0), new Vector2(72, 72));
        // A child of the star, so the halo moves and hides with it.
        Ui.Image("Trial", flyer.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(110, 110), Palette.Gold.WithAlpha(0.6f));
        ui.Star = flyer.GameObject;
        ui.Gold = Ui.Label("Gold", badge.Transform, "0", 48, new Vector2(130, 2), new Vector2(160, 70), Color.FromHex("#C9651A"));
        // Spans x -2 to 158, over the badge's star and part of its amount, and so starts hidden.
        var extra = Ui.Image("fenxiangSoap", panel, UiArt.Get("button_orange"), new Vector2(78, 190), new Vector2(160, 84));
        Ui.Label("count", extra.Transform, "0", 44, Vector2.Zero, new Vector2(160, 70), Color.White);
        extra.GameObject.SetActive(false);
        ui.fenxiangSoap = extra.GameObject;

        ui.Baoxiang = Chest(panel);
        ui.Tips = Ui.Label("Tips", panel, "宝箱里的奖励都归你啦", 34, new Vector2(0, -222), new Vector2(700, 50), Palette.Ink.WithAlpha(0.75f)).GameObject;
        ui.JiesuanPlane = SettlementList(panel);
        // The three buttons span -470 to -190, -150 to 150 and 190 to 470, so any combination fits
        // without overlapping.
        var home = Ui.Button("JiesuanBtn", panel, "收下", new Vector2(0, -375), new Vector2(300, 100), 46, UiArt.Get("button_orange"));
        home.OnClick.AddListener(ui.EndBackToHome);
        var next = Ui.Button("Next", panel, "下一关", new Vector2(330, -375), new Vector2(280, 100), 46, UiArt.Get("button_green"));
        next.OnClick.AddListener(ui.Next);
        var back = Ui.Button("Back", panel, "返回", new Vector2(-330, -375), new Vector2(280, 100), 46, UiArt.Get("button_blue"));
        back.OnClick.AddListener(ui.Back);
        foreach (var button in new[] { home.GameObject, next.GameObject, back.GameObject })
        {
            button.AddComponent<ButtonAnim>();
            button.SetActive(false);
        }
        (ui.JiesuanBtn, ui.NextBtn, ui.BackBtn) = (home.GameObject, next.GameObject, back.GameObject);
        return ui;
    }

    /// <summary>The chest, hidden until it drops in: closed "CloseAni", open "OpenAni" with "Open" for the items, and the slots "ShowPlane" below it.</summary>
    private static GameObject Chest(Transform panel)
    {
        var chest = Ui.Rect("Baoxiang", panel, new Vector2(0, 45), new Vector2(300, 262));
        // Closed and open chest share centre and size, so swapping them causes no jump.
        var closed = Ui.Image("CloseAni", chest, PlayPopups.Art("roomUI", "bao2"), Vector2.Zero, new Vector2(300, 262));
        var open = Ui.Image("OpenAni", chest, PlayPopups.Art("roomUI", "baokai2"), Vector2.Zero, new Vector2(300, 262));
        Ui.Rect("Open", open.Transform, new Vector2(0, 40), Vector2.Zero);
        open.GameObject.SetActive(false);
        Ui.Rect("ShowPlane", chest, new Vector2(0, -165), new Vector2(800, 150));
        // The clip finds its target by name, so it moves the closed chest alone: from 700 above,
        // down past the rest position to -20 at 0.45 s, then 12 and -4, settling at 0 exactly when
        // the clip ends.
        StateAnimator.Add(chest.GameObject,
            new AnimationClip(WinUI.ChestShow, 0.9f).Position(closed.GameObject.Name, (0f, new Vector2(0, 700)), (0.45f, new Vector2(0, -20)),
                (0.6f, new Vector2(0, 12)), (0.75f, new Vector2(0, -4)), (0.9f, new Vector2(0, 0))));
        chest.GameObject.SetActive(false);
        return chest.GameObject;
    }

    /// <summary>The settlement list, hidden until the chest has laid out its items: four rows "Content/HuoBiItem1" to "4", each "All" with "Icon", "Back" and "Count".</summary>
    private static GameObject SettlementList(Transform panel)
    {
        var plane = Ui.Rect("JiesuanPlane", panel, new Vector2(0, -290), new Vector2(1000, 80));
        var content = Ui.Fill("Content", plane);
        for (int k = 1; k <= 4; k++)
        {
            // Counting from 1 gives the names their numbers; the centres fall at -360, -120, 120
            // and 360, leaving 10 between rows 230 wide.
            var row = Ui.Rect("HuoBiItem" + k, content, new Vector2((k - 2.5f) * 240, 0), new Vector2(230, 72));
            var all = Ui.Fill("All", row);
            Ui.Image("Back", all, null, new Vector2(10, 0), new Vector2(200, 60));
            Ui.Image("Icon", all, null, new Vector2(-85, 0), new Vector2(76, 76));
            Ui.Label("Count", all, "", 38, new Vector2(25, 0), new Vector2(150, 60), Color.FromHex("#8A4B2E"));
            // Each row's content is off separately from the list, so showing the list alone
            // reveals no row; a row needs its "All" switched on too.
            all.GameObject.SetActive(false);
        }
        plane.GameObject.SetActive(false);
        return plane.GameObject;
    }
}
