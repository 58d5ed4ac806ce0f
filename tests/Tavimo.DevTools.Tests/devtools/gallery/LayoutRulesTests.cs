/*
 * Checks LayoutCheck's rules by building small screens in a headless game and comparing the kinds
 * of finding with a table. Cases pairs a fixture's name with its expected kind, Build draws the
 * fixture of that name with the helpers above it, and the test runs two frames before the check
 * reads the screen. Build also returns the panels to be taken as open, which the panel and guide
 * rules depend on. Positions are offsets from the parent's centre with y upwards, and later
 * siblings draw over earlier ones. Two further tests cover GalleryShot.UnderCover and the pixel
 * coordinates of a finding's rectangles.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.gallery;

/// <summary>The layout check on small screens built for it: each fixture shows one fault and gets that kind of finding alone.</summary>
[Collection("game")]
public class LayoutRulesTests
{
    /// <summary>
    /// The pixels are opaque white whatever the name, so a picture made with this covers its whole
    /// rectangle. A fixture that needs clear margins has to build its own sprite, as the round icon
    /// does.
    /// </summary>
    private static Sprite Face(string name)
    {
        var texture = new Texture2D(4, 4, name);
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        return new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: name);
    }

    /// <summary>
    /// The press does nothing; it is there so that the image counts as a control. The button is
    /// returned so that a caption can be hung on its transform.
    /// </summary>
    private static Button Button(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var image = Ui.Image(name, parent, Face("face"), at, size, Palette.Orange);
        return Ui.Press(image, () => { });
    }

    /// <summary>
    /// The defaults wrap the text and let it run past the bottom of its box. The text-fit fixtures
    /// change one of the two flags at a time, so that a single rule answers.
    /// </summary>
    private static Text Label(Transform parent, string text, Vector2 at, Vector2 box, bool wrap = true, bool truncate = false)
    {
        var label = Ui.Label("Label", parent, text, 40, at, box);
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.VerticalOverflow = truncate ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow;
        return label;
    }

    /// <summary>Each kind with a screen that shows it; null for the clean screens, which get no finding.</summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "a caption that fits its button", null },
        { "a button under a screen-wide dimmer", null },
        { "a button under a popup that brings its own shade", null },
        { "a dimmer that closes the popup over its middle", null },
        { "a row of a list scrolled out of view", null },
        { "a long text in a box that does not wrap", "text-wider" },
        { "a text wrapped in a one-line box", "text-wrapped" },
        { "three lines in a one-line box that truncates", "text-taller" },
        { "a text past its panel's mask", "text-cut" },
        { "a track's first point past the start of its list", "unreachable-row" },
        { "a text half past the left edge", "text-off-screen" },
        { "a character the font lacks", "missing-glyph" },
        { "a button under a picture", "covered" },
        { "a button hidden whole under a room's cover", null },
        { "a button half past the left edge", "control-off-screen" },
        { "two buttons over each other", "overlap" },
        { "a white box without a sprite", "sprite-missing" },
        { "an icon drawn as one character", "fallback-look" },
        { "a list without a row", "empty-list" },
        { "a centred card with its neighbours whole", null },
        { "a centred card's neighbour cut by the list's mask", "row-cut" },
        { "a band with its caption on it", null },
        { "a band with nothing on it", "empty-bar" },
        { "a shadow at the foot of a picture as wide", null },
        { "a scene button under an open panel", null },
        { "a scene button drawn over an open panel", "over-panel" },
        { "a scene button drawn over an open panel's dimmer", "over-panel" },
        { "a popup over a dimmer shown as a panel of its own", null },
        { "locked levels greyed under a lock", null },
        { "locked levels drawn as open ones", "locked-looks-open" },
        { "levels ahead on the empty part of a filled track", null },
        { "a text beside a button of its panel", null },
        { "a text of the scene under a popup's button", null },
        { "a text with a button of its panel drawn over it", "text-under-control" },
        { "a text of a panel under the close of a popup opened over it", null },
        { "a guide's bubble under an open panel", null },
        { "a guide's bubble over an open panel it rings a control of", null },
        { "a guide's bubble over an open panel", "guide-over-panel" },
        { "a long list that takes drags over its view", null },
        { "a list whose content ends short of its last row", "unreachable-row" },
        { "a list that does not scroll the way its rows run", "unreachable-row" },
        { "a list that takes drags only on its rows' buttons", "unreachable-row" },
        { "a count inside its row", null },
        { "a count on its row's bottom edge", "text-on-border" },
        { "a count past its icon's corner", "text-on-border" },
        { "a badge on a button's corner", null },
        { "a badge over a caption's letters", "icon-over-text" },
        { "a caption with its shadow", null },
        { "two captions over each other", "text-over-text" },
        { "a caption on its plate beside an icon", null },
        { "a caption partly over a picture beside it", "text-over-picture" },
        { "a caption under a round icon, in its sprite's clear margin", null },
    };

    /// <summary>
    /// A list 600 by 400 of five rows 560 by 150, 160 apart from the top of a content <paramref name="content"/>
    /// high; its back takes the taps (so drags anywhere on it) when <paramref name="back"/>.
    /// </summary>
    private static ScrollRect Rows(Transform canvas, float content, bool back = true, bool vertical = true)
    {
        // The view spans 200 above and below the middle. The list's own image is the back: with
        // RaycastTarget off, a drag that starts between the buttons has no list back to land on.
        var list = Ui.Image("List", canvas, Face("face"), Vector2.Zero, new Vector2(600, 400), Palette.Cream);
        list.GameObject.AddComponent<RectMask2D>();
        list.RaycastTarget = back;
        // The content's top is put at the view's top whatever its height: for 800 the centre is at
        // -200, and -200 + 400 = 200. The list therefore starts scrolled to its beginning.
        var rows = Ui.Rect("Content", list.Transform, new Vector2(0, 200 - content / 2), new Vector2(600, content));
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Vertical, scroll.Horizontal) = (rows, vertical, !vertical);
        for (int i = 0; i < 5; i++)
        {
            // Row i is centred 80 + 160i below the content's top. The fifth is centred at 720 and
            // ends at 795, so a content of 800 holds it with 5 to spare.
            var row = Ui.Image("Row", rows, Face("row"), new Vector2(0, content / 2 - 80 - i * 160), new Vector2(560, 150), Palette.Mint);
            Button(row.Transform, "Go", new Vector2(180, 0), new Vector2(160, 80));
        }
        return scroll;
    }

    /// <summary>A row 560 by 150 drawn with a sliced frame, a count under its middle at <paramref name="y"/>.</summary>
    private static void CountRow(Transform canvas, float y)
    {
        // The row's bottom edge is 75 below its middle, and the count's box reaches 30 below the y
        // it is given. That sum decides whether the count crosses the edge.
        var row = Ui.Image("Row", canvas, Framed(), Vector2.Zero, new Vector2(560, 150), Palette.Cream);
        row.Type = ImageType.Sliced;
        Label(row.Transform, "0/1", new Vector2(180, y), new Vector2(120, 60));
    }

    /// <summary>A 96 by 96 face with a 36 pixel border, sliced as the panels are.</summary>
    private static Sprite Framed()
    {
        var texture = new Texture2D(96, 96, "frame");
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        // Borders of 36 on both sides leave 24 of the 96 pixels as the stretching middle.
        return new Sprite(texture, new Rect(0, 0, 96, 96), new Vector2(0.5f, 0.5f), name: "frame", border: new System.Numerics.Vector4(36, 36, 36, 36));
    }

    /// <summary>A gold bonus row on a panel with its fold button in the corner, the row's last text at <paramref name="x"/>.</summary>
    private static void BonusRow(Transform canvas, float x)
    {
        // The fold button spans 145 to 255 across and is drawn last, so it lies over a text that
        // reaches past 145. The last text is 120 wide and therefore ends at x + 60.
        var panel = Ui.Image("Show", canvas, Face("panel"), Vector2.Zero, new Vector2(520, 200), Palette.Cream);
        Label(panel.Transform, "18%", new Vector2(-60, -50), new Vector2(130, 50));
        Label(panel.Transform, "(0%)", new Vector2(x, -50), new Vector2(120, 50));
        Button(panel.Transform, "Fold", new Vector2(200, -70), new Vector2(110, 54));
    }

    /// <summary>
    /// An open panel and a level guide's bubble over the same place, on its own layer at <paramref name="order"/>
    /// (the panel's canvas is at 30); with <paramref name="rings"/> the guide rings the panel's button.
    /// </summary>
    private static IReadOnlyList<GameObject> GuideOver(Transform canvas, int order, bool rings)
    {
        // The panel lives on a canvas of its own, so the sorting orders decide what lies on top,
        // not the order of the calls here.
        var popups = Ui.Canvas("Popups", 30).Transform;
        var panel = Ui.Image("Panel", popups, Face("panel"), Vector2.Zero, new Vector2(900, 600), Palette.Cream);
        panel.RaycastTarget = true;
        var ok = Button(panel.Transform, "Ok", new Vector2(0, -200), new Vector2(240, 100));
        var guide = new GameObject("PlayGuideCtrl").AddComponent<PlayGuideCtrl>();
        // The bubble spans 60 to 540 across and 0 to 200 up, which puts most of it over the
        // panel's 900 by 600. Only the layer's order then separates the fixtures.
        var bubble = Ui.Image("Duihua", canvas, Face("bubble"), new Vector2(300, 100), new Vector2(480, 200), Palette.Cream);
        // Without OverrideSorting the bubble would sort with the canvas it hangs on, and the order
        // given would have no effect.
        var layer = bubble.GameObject.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, order);
        guide.Duihua = bubble.GameObject;
        // The ring is a child of the panel's button and is entered in the guide's MarkList. This
        // ties the bubble to a control of the panel, and that makes its place over the panel
        // acceptable.
        if (rings) guide.Overlay.MarkList.Add(Ui.Image("circle", ok.Transform, Face("ring"), Vector2.Zero, new Vector2(200, 200)).GameObject);
        return [panel.GameObject];
    }

    /// <summary>A row of cards in a list that fits its view, the middle one centred: neighbours <paramref name="gap"/> apart.</summary>
    private static void Cards(Transform canvas, float view, float gap)
    {
        // The list's image is almost clear, at alpha 0.01, and has no sprite. The content is as
        // wide as the view, so there is nothing to scroll and a card cut here stays cut.
        var list = Ui.Image("Rooms", canvas, null, Vector2.Zero, new Vector2(view, 400), new Color(1, 1, 1, 0.01f));
        list.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("Content", list.Transform, Vector2.Zero, new Vector2(view, 400));
        list.GameObject.AddComponent<ScrollRect>().Content = content;
        // The outer edge of a neighbour lies at 360 + gap + 180 from the middle. With a gap of 30
        // that is 570.
        for (int i = -1; i <= 1; i++) Button(content, "Card", new Vector2(i * (360 + gap), 0), new Vector2(360, 380));
    }

    /// <summary>Five level cells on a page, levels 1 to 5 with 2 open; <paramref name="locked"/> dresses a locked one, or leaves it as an open one is.</summary>
    private static void Levels(Transform canvas, Action<Image, Text>? locked)
    {
        for (int level = 1; level <= 5; level++)
        {
            // The cells are centred at -260, -130, 0, 130 and 260, and with a width of 110 they
            // stand 20 apart, so no overlap adds a second finding.
            var cell = Ui.Image("Cell", canvas, Face("cell"), new Vector2(level * 130 - 390, 0), new Vector2(110, 110), Palette.Mint);
            var number = Label(cell.Transform, level.ToString(), Vector2.Zero, new Vector2(110, 60));
            // The test sets Unlocklevel to 2, so levels 3 to 5 are the locked ones. With no
            // dressing given they look the same as levels 1 and 2, and that is the fault.
            if (level > 2) locked?.Invoke(cell, number);
        }
    }

    /// <summary>An open panel with a button of the scene at its middle, drawn after it (over it) or before it (under it).</summary>
    private static GameObject Panel(Transform canvas, bool buttonOver)
    {
        // The scene button spans 40 to 160 both ways, well inside the panel. Being created before
        // or after the panel is the only difference between the two fixtures.
        if (!buttonOver) Button(canvas, "Hud", new Vector2(100, 100), new Vector2(120, 120));
        var panel = Ui.Image("Panel", canvas, Face("panel"), Vector2.Zero, new Vector2(900, 600), Palette.Cream);
        panel.RaycastTarget = true;
        Button(panel.Transform, "Ok", new Vector2(0, -200), new Vector2(240, 100));
        if (buttonOver) Button(canvas, "Hud", new Vector2(100, 100), new Vector2(120, 120));
        return panel.GameObject;
    }

    /// <summary>Builds the fixture's screen; the panels it opens, which the check takes as shown.</summary>
    private static IReadOnlyList<GameObject> Build(string name, Transform canvas)
    {
        // The strings must match those in Cases letter for letter. A fixture that opens no panel
        // breaks out to the empty list at the end.
        switch (name)
        {
            case "a centred card with its neighbours whole":
                // Half the view is 580 and the neighbours end at 570, so they show whole.
                Cards(canvas, 1160, 30);
                break;
            case "a centred card's neighbour cut by the list's mask":
                // Half the view is 520, so the mask cuts 50 off the outer side of both neighbours.
                Cards(canvas, 1040, 30);
                break;
            case "a band with its caption on it":
            {
                var band = Ui.Image("Band", canvas, Face("band"), Vector2.Zero, new Vector2(800, 80), Palette.Mint);
                Label(band.Transform, "战前道具", Vector2.Zero, new Vector2(300, 60));
                break;
            }
            case "a band with nothing on it":
                Ui.Image("Band", canvas, Face("band"), Vector2.Zero, new Vector2(800, 80), Palette.Mint);
                // A button standing half on the band leaves the rest of it an empty strip.
                Button(canvas, "Play", new Vector2(0, 80), new Vector2(400, 130));
                break;
            case "a shadow at the foot of a picture as wide":
                // The shadow spans -112 to -72 and the glass above it ends at -91, so about half
                // the shadow shows. It is 150 wide against the glass's 154, which tells a shadow
                // from an empty bar.
                Ui.Image("Shadow", canvas, Face("band"), new Vector2(0, -92), new Vector2(150, 40), Palette.Mint);
                Ui.Image("Glass", canvas, Face("glass"), Vector2.Zero, new Vector2(154, 182), Palette.Mint);
                break;
            case "a scene button under an open panel":
                return [Panel(canvas, buttonOver: false)];
            case "a scene button drawn over an open panel":
                return [Panel(canvas, buttonOver: true)];
            case "a scene button drawn over an open panel's dimmer":
            {
                var panel = Panel(canvas, buttonOver: false);
                var dimmer = Ui.Image("Dimmer", panel.Transform, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f));
                dimmer.RaycastTarget = true;
                // Sent to the back of the panel's children, the dimmer draws over the panel's face
                // but under its Ok button, so it does not cover that control.
                dimmer.RectTransform!.SetAsFirstSibling();
                // The button starts at 552 across and 352 up, clear of the panel's face, which
                // ends at 450 and 300. It lies over the dimmer alone, so this finding depends on
                // the dimmer counting as part of the panel.
                Button(canvas, "Mail", new Vector2(600, 400), new Vector2(96, 96));
                return [panel];
            }
            case "a popup over a dimmer shown as a panel of its own":
            {
                var dimmer = Ui.Image("Dimmer", canvas, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f));
                dimmer.RaycastTarget = true;
                var popup = Ui.Image("Hearts", canvas, Face("panel"), Vector2.Zero, new Vector2(700, 500), Palette.Cream);
                popup.RaycastTarget = true;
                Button(popup.Transform, "Close", new Vector2(300, 200), new Vector2(100, 100));
                // Only the dimmer is named as open. The popup is its sibling, drawn later, and its
                // Close button must not be taken for a scene button left over a panel.
                return [dimmer.GameObject];
            }
            case "locked levels greyed under a lock":
                Levels(canvas, (cell, number) =>
                {
                    // A locked cell differs in two ways from an open one: a paler, partly clear
                    // tint and a lock picture in its lower right corner.
                    cell.Color = new Color(0.72f, 0.7f, 0.78f, 0.75f);
                    Ui.Image("Lock", cell.Transform, Face("lock"), new Vector2(36, -36), new Vector2(46, 46));
                });
                break;
            case "locked levels drawn as open ones":
                Levels(canvas, null);
                break;
            case "levels ahead on the empty part of a filled track":
            {
                // Points alike, told apart by the track's fill under them: up to level 2 of 5.
                var track = Ui.Image("Track", canvas, Face("track"), Vector2.Zero, new Vector2(650, 60), Palette.Orange);
                (track.Type, track.FillMethod, track.FillOrigin, track.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0, 0.4f);
                for (int level = 1; level <= 5; level++)
                {
                    var point = Ui.Image("Point", track.Transform, Face("point"), new Vector2(level * 130 - 390, 0), new Vector2(60, 60), Palette.Mint);
                    Label(point.Transform, level.ToString(), Vector2.Zero, new Vector2(60, 50));
                }
                break;
            }
            case "a text beside a button of its panel":
                // The text's box ends at 85 + 60 = 145, exactly where the fold button begins.
                BonusRow(canvas, 85);
                break;
            case "a text with a button of its panel drawn over it":
                // The box now spans 90 to 210, so the button lies over its last 65.
                BonusRow(canvas, 150);
                break;
            case "a text of a panel under the close of a popup opened over it":
            {
                var store = Ui.Image("Store", canvas, Face("panel"), Vector2.Zero, new Vector2(1200, 800), Palette.Cream);
                store.RaycastTarget = true;
                Label(store.Transform, "第6天", new Vector2(300, 250), new Vector2(120, 50));
                // The shade comes between the store's text and the reward, so the text already
                // lies behind an opened popup when the Close button is drawn over it.
                Ui.Image("Shade", store.Transform, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
                var reward = Ui.Image("Finish", store.Transform, Face("panel"), Vector2.Zero, new Vector2(500, 400), Palette.Cream);
                // The button spans 265 to 355 across and 195 to 285 up, over the store's text at
                // 240 to 360 and 225 to 275. Without the shade this would look like a text under
                // its own panel's control.
                Button(reward.Transform, "Close", new Vector2(310, 240), new Vector2(90, 90));
                return [store.GameObject];
            }
            case "a text of the scene under a popup's button":
            {
                // The text hangs on the scene's canvas, not on the popup, and the popup's face
                // hides it before the Ok button at the same place does. A text and a button of one
                // panel would be a fault here.
                Label(canvas, "金币", new Vector2(0, -200), new Vector2(200, 60));
                var popup = Ui.Image("Popup", canvas, Face("panel"), Vector2.Zero, new Vector2(900, 600), Palette.Cream);
                popup.RaycastTarget = true;
                Button(popup.Transform, "Ok", new Vector2(0, -200), new Vector2(240, 100));
                return [popup.GameObject];
            }
            case "a guide's bubble under an open panel":
                // 27 is below the panel canvas's 30, so the bubble draws underneath it.
                return GuideOver(canvas, 27, rings: false);
            case "a guide's bubble over an open panel it rings a control of":
                // 130 puts the bubble over the panel, as in the next fixture; the ring alone makes
                // the difference.
                return GuideOver(canvas, 130, rings: true);
            case "a guide's bubble over an open panel":
                return GuideOver(canvas, 130, rings: false);
            case "a long list that takes drags over its view":
                Rows(canvas, 800);
                break;
            case "a list whose content ends short of its last row":
                // The fifth row spans 645 to 795 below the content's top, so a content that ends
                // at 640 leaves it wholly out of reach of the scrolling.
                Rows(canvas, 640);
                break;
            case "a list that does not scroll the way its rows run":
                // The height is enough, but the list scrolls sideways while its rows run down, so
                // the lower rows stay outside the view.
                Rows(canvas, 800, vertical: false);
                break;
            case "a list that takes drags only on its rows' buttons":
                Rows(canvas, 800, back: false);
                break;
            case "a count inside its row":
                // The count's box ends at -60, inside the row's edge at -75.
                CountRow(canvas, -30);
                break;
            case "a count on its row's bottom edge":
                // The box spans -90 to -30, so the edge at -75 runs through it.
                CountRow(canvas, -60);
                break;
            case "a count past its icon's corner":
            {
                var icon = Ui.Image("Icon", canvas, Face("icon"), Vector2.Zero, new Vector2(100, 100), Palette.Mint);
                // The box spans 20 to 60 across and -75 to -15 up, while the icon ends at 50 and
                // -50. It sticks out by 10 at the side and 25 below.
                Label(icon.Transform, "1", new Vector2(40, -45), new Vector2(40, 60));
                break;
            }
            case "a badge on a button's corner":
            case "a badge over a caption's letters":
            {
                var button = Button(canvas, "Packet", Vector2.Zero, new Vector2(300, 100));
                Label(button.Transform, "现金红包", Vector2.Zero, new Vector2(280, 60));
                // On the corner the badge spans 122 to 158 across and touches the caption's box,
                // which ends at 140, but none of its letters. At (60, 10) it spans 42 to 78, over
                // the letters. The rule therefore goes by the drawn text, not its box.
                var at = name == "a badge on a button's corner" ? new Vector2(140, 40) : new Vector2(60, 10);
                Ui.Image("Badge", button.Transform, Face("badge"), at, new Vector2(36, 36), Palette.Orange);
                break;
            }
            case "a caption with its shadow":
            case "two captions over each other":
            {
                var plate = Ui.Image("Plate", canvas, Face("plate"), Vector2.Zero, new Vector2(600, 200), Palette.Cream);
                Label(plate.Transform, "第 1 关", new Vector2(0, 20), new Vector2(400, 60)).Color = Palette.Orange;
                // A shadow is the same text moved by 2 each way. The other fixture lays a
                // different text over the first, moved by 40 and 10, and two different texts
                // cannot be read as one with its shadow.
                Label(plate.Transform, name == "two captions over each other" ? "恢复时间" : "第 1 关", name == "two captions over each other" ? new Vector2(40, 30) : new Vector2(2, 22), new Vector2(400, 60));
                break;
            }
            case "a caption on its plate beside an icon":
            case "a caption partly over a picture beside it":
            {
                var plate = Ui.Image("Plate", canvas, Face("plate"), Vector2.Zero, new Vector2(900, 400), Palette.Cream);
                Ui.Image("House", plate.Transform, Face("house"), new Vector2(-150, 0), new Vector2(300, 300), Palette.Mint);
                // The house ends at 0. A caption centred at 200 starts at 90 and clears it; one
                // centred at 20 starts at -90 and lies partly on it. Both lie on the plate, which
                // holds them whole and so is no fault.
                Label(plate.Transform, "温馨的客厅", new Vector2(name == "a caption on its plate beside an icon" ? 200 : 20, 0), new Vector2(220, 60));
                break;
            }
            case "a caption under a round icon, in its sprite's clear margin":
            {
                // A sprite drawn only in its middle half: its rectangle reaches over the caption's top, its drawing does not.
                var texture = new Texture2D(8, 8, "round");
                // Pixels 2 to 5 of 8 are opaque, the rest clear.
                for (int y = 2; y < 6; y++)
                    for (int x = 2; x < 6; x++) texture.Pixels[y * 8 + x] = 0xFFFFFFFFu;
                var round = new Sprite(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), name: "round");
                // The rectangle spans -30 to 110 up, but the drawn half spans 5 to 75. The
                // caption's box ends at -5, so it meets the rectangle and stays 10 clear of the
                // drawing.
                Ui.Image("Icon", canvas, round, new Vector2(0, 40), new Vector2(140, 140), Palette.Mint);
                Label(canvas, "看广告", new Vector2(0, -35), new Vector2(200, 60));
                break;
            }
            case "a caption that fits its button":
                Label(Button(canvas, "Ok", Vector2.Zero, new Vector2(300, 100)).Transform, "确定", Vector2.Zero, new Vector2(300, 100));
                break;
            case "a button under a screen-wide dimmer":
                Button(canvas, "Under", Vector2.Zero, new Vector2(200, 100));
                // The dimmer takes the taps over the whole screen, so the button beneath is shut
                // off on purpose and not reported as covered.
                Ui.Image("Dimmer", canvas, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
                break;
            case "a button under a popup that brings its own shade":
            {
                Button(canvas, "Under", Vector2.Zero, new Vector2(200, 100));
                var popup = Ui.Rect("Popup", canvas, Vector2.Zero, new Vector2(500, 400));
                // The shade is a child of the popup and reaches far beyond its 500 by 400, so a
                // dimmer has to be recognised inside a popup as well as beside it.
                Ui.Image("Shade", popup, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
                Ui.Image("Back", popup, Face("face"), Vector2.Zero, new Vector2(500, 400), Palette.Cream).RaycastTarget = true;
                break;
            }
            case "a dimmer that closes the popup over its middle":
                // The dimmer is itself a button here. The popup covers its middle 500 by 300, but
                // the wide rest can still be tapped, so it is not a covered control.
                Ui.Press(Ui.Image("Dimmer", canvas, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)), () => { });
                Ui.Image("Popup", canvas, Face("face"), Vector2.Zero, new Vector2(500, 300), Palette.Cream).RaycastTarget = true;
                break;
            case "a row of a list scrolled out of view":
            {
                var list = Ui.Image("List", canvas, Face("face"), Vector2.Zero, new Vector2(400, 200), Palette.Cream);
                list.GameObject.AddComponent<RectMask2D>();
                list.RaycastTarget = true;
                var content = Ui.Rect("Content", list.Transform, Vector2.Zero, new Vector2(400, 600));
                list.GameObject.AddComponent<ScrollRect>().Content = content;
                // The row spans 100 to 200 up and the view ends at 100, so nothing of it shows.
                // The content is 600 high against a view of 200, so scrolling can bring the row
                // in.
                Button(content, "Row", new Vector2(0, 150), new Vector2(380, 100));
                Label(content, "第二行", new Vector2(0, 150), new Vector2(380, 100));
                break;
            }
            case "a long text in a box that does not wrap":
                // Fifteen characters at 40 need about 600 against a box of 200. Without wrapping
                // they run out at the sides instead of taking more lines.
                Label(canvas, "这是一段放不进框里的很长的文字", Vector2.Zero, new Vector2(200, 60), wrap: false);
                break;
            case "a text wrapped in a one-line box":
                // Eight characters at 40 need about 320, so they break into two lines in a box 200
                // wide and 60 high, which has room for one.
                Label(canvas, "七日奖励七日奖励", Vector2.Zero, new Vector2(200, 60));
                break;
            case "three lines in a one-line box that truncates":
                // The box is wide enough for the lines, so the height alone is at fault.
                // Truncating is what makes lines disappear here.
                Label(canvas, "第一行\n第二行\n第三行", Vector2.Zero, new Vector2(400, 60), truncate: true);
                break;
            case "a text past its panel's mask":
            {
                var panel = Ui.Rect("Panel", canvas, Vector2.Zero, new Vector2(100, 80));
                panel.GameObject.AddComponent<RectMask2D>();
                // Four characters at 40 need about 160 and fit the label's own box of 400, but the
                // mask around it is 100 wide and cuts them.
                Label(panel, "战前道具", Vector2.Zero, new Vector2(400, 80));
                break;
            }
            case "a track's first point past the start of its list":
            {
                // The track scrolled to its start: level 1's point is centred on the list's left end.
                var window = Ui.Rect("Mask", canvas, Vector2.Zero, new Vector2(600, 100));
                window.GameObject.AddComponent<RectMask2D>();
                // The content spans -300 to 900 and the window starts at -300, so the list cannot
                // be drawn any further to the right.
                var content = Ui.Rect("Content", window, new Vector2(300, 0), new Vector2(1200, 100));
                window.GameObject.AddComponent<ScrollRect>().Content = content;
                // The point is centred at 300 - 600 = -300 and spans -334 to -266. Its left half
                // lies outside the mask at the list's very start, so no scrolling can show it.
                var point = Ui.Rect("1", content, new Vector2(-600, 0), new Vector2(68, 68));
                Label(point, "1", Vector2.Zero, new Vector2(68, 50));
                break;
            }
            case "a text half past the left edge":
                // The screen's left edge is at -960, so the box is centred on it and half of the
                // text falls outside.
                Label(canvas, "返回", new Vector2(-960, 0), new Vector2(200, 80));
                break;
            case "a character the font lacks":
                // U+E000 is a private-use code point with no standard character. The two
                // characters before it show that one missing glyph is enough.
                Label(canvas, "奖励\uE000", Vector2.Zero, new Vector2(400, 80));
                break;
            case "a button under a picture":
                Button(canvas, "Below", Vector2.Zero, new Vector2(200, 100));
                // The picture spans -55 to 95 and is taller than the button, so it hides 150 of
                // the button's 200 and leaves strips of 45 and 5. A control that shows in part but
                // cannot be tapped in its middle is the fault.
                Ui.Image("Picture", canvas, Face("face"), new Vector2(20, 0), new Vector2(150, 150), Palette.Mint).RaycastTarget = true;
                break;
            case "a button hidden whole under a room's cover":
                Button(canvas, "Person", Vector2.Zero, new Vector2(120, 200));
                // The cover hides the 120 by 200 button completely, so the player sees no control
                // that fails to answer, and there is no finding.
                Ui.Image("Cover", canvas, Face("cover"), Vector2.Zero, new Vector2(400, 300), Palette.Mint).RaycastTarget = true;
                break;
            case "a button half past the left edge":
                Button(canvas, "Edge", new Vector2(-960, 0), new Vector2(200, 100));
                break;
            case "two buttons over each other":
                Button(canvas, "Left", Vector2.Zero, new Vector2(200, 100));
                // The first button ends at 100 and the second starts at 50, so they share a strip
                // 50 wide, while the middle of both stays free.
                Button(canvas, "Right", new Vector2(150, 0), new Vector2(200, 100));
                break;
            case "a white box without a sprite":
                // No colour is passed either, unlike for the dimmers, which also lack a sprite but
                // are given a translucent black and are not reported.
                Ui.Image("Blank", canvas, null, Vector2.Zero, new Vector2(200, 200));
                break;
            case "an icon drawn as one character":
            {
                var icon = Ui.Image("Icon", canvas, Face("button_orange"), Vector2.Zero, new Vector2(96, 96), Palette.Orange);
                Label(icon.Transform, "任", Vector2.Zero, new Vector2(90, 90));
                break;
            }
            case "a list without a row":
            {
                var list = Ui.Image("List", canvas, Face("face"), Vector2.Zero, new Vector2(400, 300), Palette.Cream);
                // The content is there and as large as the view, but has no children. A list is
                // judged empty by its rows, not by a missing content.
                list.GameObject.AddComponent<ScrollRect>().Content = Ui.Rect("Content", list.Transform, Vector2.Zero, new Vector2(400, 300));
                break;
            }
        }
        return [];
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fixture_gets_the_finding_of_its_fault_alone(string fixture, string? kind)
    {
        Fonts.LoadDefault();
        using var game = new GameHost();
        // Two open levels is what the level fixtures are drawn for. The player is static state, so
        // it is cleared in the finally block even when the check throws, or it would leak into the
        // next test.
        DataLoader.player = new Player { Unlocklevel = 2 };
        List<LayoutFinding> findings;
        try
        {
            var canvas = Ui.Canvas("Canvas").Transform;
            var panels = Build(fixture, canvas);
            // The check reads the screen as the game has laid it out, so the frames have to run
            // after Build and before Run.
            game.Frame(2);
            findings = LayoutCheck.Run("Test", "fixture", panels);
        }
        finally
        {
            DataLoader.player = null;
        }
        // One fault may be reported more than once, so the kinds are compared without repeats. A
        // second kind fails the case, and so does a finding on a clean screen.
        Assert.Equal(kind == null ? [] : [kind], findings.Select(f => f.Kind).Distinct());
        foreach (var f in findings)
        {
            // Paths begin at the root canvas, so a finding on the guide fixtures has to name the
            // bubble under Canvas and not the panel under Popups.
            Assert.StartsWith("Canvas/", f.Path);
            Assert.NotEmpty(f.Rects);
            Assert.All(f.Rects.Values, r => Assert.Equal(4, r.Length));
        }
    }

    [Theory]
    // the picture over the screen: its alpha, drawn above the panel, shown → whether the panel's picture waits
    [InlineData(1f, true, true, true)]
    [InlineData(1f, true, false, false)]
    [InlineData(0.55f, true, true, false)]
    [InlineData(1f, false, true, false)]
    public void A_panel_is_pictured_once_the_loading_cover_over_it_has_gone(float alpha, bool above, bool shown, bool waits)
    {
        Fonts.LoadDefault();
        using var game = new GameHost();
        var popups = Ui.Canvas("Popups", 10).Transform;
        var panel = Ui.Image("getProp", popups, Face("panel"), Vector2.Zero, new Vector2(900, 600), Palette.Cream);
        // The popups' canvas is at 10, so 20 puts the cover above it and 5 below. The cover fills
        // the screen, which leaves its alpha, its order and whether it is active to decide.
        var cover = Ui.Image("Loading", Ui.Canvas("Loading", above ? 20 : 5).Transform, Face("back"), Vector2.Zero, Ui.Design, new Color(1, 1, 1, alpha));
        cover.GameObject.SetActive(shown);
        game.Frame(2);
        // The panel's picture waits for an opaque, active cover above it alone. At alpha 0.55 the
        // panel can be seen through the cover, so the picture is taken.
        Assert.Equal(waits, GalleryShot.UnderCover([panel.GameObject]));
    }

    [Fact]
    public void Rectangles_are_screen_pixels_from_the_top_left()
    {
        Fonts.LoadDefault();
        using var game = new GameHost();
        var canvas = Ui.Canvas("Canvas").Transform;
        // The left edge is -860 - 100 = -960 and the top is 440 + 100 = 540, which is the top left
        // corner of a 1920 by 1080 screen. The box without a sprite is used because it is sure to
        // give one finding.
        Ui.Image("Blank", canvas, null, new Vector2(-860, 440), new Vector2(200, 200));
        game.Frame(2);
        var finding = Assert.Single(LayoutCheck.Run("Test", "fixture", []));
        // The numbers are left, top, width and height, or equally left, top, right and bottom,
        // since the box starts at the corner.
        Assert.Equal([0f, 0f, 200f, 200f], finding.Rects["image"]);
    }
}
