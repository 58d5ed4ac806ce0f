using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.realinput;

/// <summary>The gallery's real taps on small screens built for them, clicked by a mouse on the headless window.</summary>
[Collection("game")]
public class RealTapsTests
{
    /// <summary>A mouse on the headless window: its moves, its button and its wheel as the platform reports them.</summary>
    private sealed class Mouse(HeadlessPlatform platform) : IPointerSender
    {
        private Vector2 _at;

        public void MoveTo(Vector2 at)
        {
            _at = new Vector2(at.X, Screen.Height - at.Y);
            platform.PointerMove(_at);
        }

        public void Down() => platform.PointerDown(_at);

        public void Up() => platform.PointerUp();

        public void Wheel(int steps) => platform.Scroll(steps);
    }

    /// <summary>A control that acts as the pointer goes down on it, as a room of the house does.</summary>
    private sealed class OnDown : Behaviour, IPointerDownHandler
    {
        public Action? Does;

        public void OnPointerDown(PointerEventData e) => Does?.Invoke();
    }

    private static Button Button(Transform parent, string name, Vector2 at, Vector2 size, Color color) =>
        Ui.Press(Ui.Image(name, parent, null, at, size, color), () => { });

    /// <summary>The screen of <paramref name="fixture"/> and what the gallery taps on it.</summary>
    private static GameObject Build(string fixture, Transform canvas)
    {
        switch (fixture)
        {
            case "a button":
                return Button(canvas, "Go", new Vector2(200, 100), new Vector2(160, 80), Palette.Orange).GameObject;
            case "a guide's ring round a room, whose press ends the guide":
            {
                var layer = Ui.Rect("Layer", canvas, new Vector2(-300, -200), new Vector2(400, 300));
                var ring = Ui.Image("Square", layer, null, new Vector2(100, 50), new Vector2(200, 120), new Color(1, 0.8f, 0.2f, 0.6f));
                var room = Ui.Image("Room", canvas, null, new Vector2(-200, -150), new Vector2(180, 100), Palette.Mint);
                room.RaycastTarget = true;
                // Someone standing in the room, who takes taps again once the guide is over.
                var person = Ui.Image("Person", canvas, null, new Vector2(-200, -150), new Vector2(40, 70), Palette.Orange);
                Ui.Press(person, () => { });
                person.RaycastTarget = false;
                room.GameObject.AddComponent<OnDown>().Does = () =>
                {
                    EngineObject.Destroy(ring.GameObject);
                    person.RaycastTarget = true;
                };
                return ring.GameObject;
            }
            case "a tap area beside its picture":
            {
                var area = Button(canvas, "Go", Vector2.Zero, new Vector2(160, 80), new Color(1, 1, 1, 0));
                Ui.Image("Icon", area.Transform, null, new Vector2(200, 0), new Vector2(60, 60), Palette.Orange);
                return area.GameObject;
            }
            case "a button whose picture another button covers":
            {
                var area = Button(canvas, "Go", Vector2.Zero, new Vector2(200, 100), new Color(1, 1, 1, 0));
                Ui.Image("Icon", area.Transform, null, new Vector2(-60, 0), new Vector2(60, 60), Palette.Orange);
                Button(canvas, "Cover", new Vector2(-60, 0), new Vector2(70, 70), Palette.Mint);
                return area.GameObject;
            }
        }
        throw new ArgumentException(fixture);
    }

    [Theory]
    // the screen → what the finding says (null: none)
    [InlineData("a button", null)]
    [InlineData("a guide's ring round a room, whose press ends the guide", null)]
    [InlineData("a tap area beside its picture", "presses nothing")]
    [InlineData("a button whose picture another button covers", "presses Canvas/Cover, not what a press at its middle reaches (Canvas/Go)")]
    public void A_click_at_a_controls_drawn_middle_is_a_finding_when_it_presses_nothing_or_another_control(string fixture, string? says)
    {
        using var game = new GameHost();
        var target = Build(fixture, Ui.Canvas("Canvas").Transform);
        game.Frame(2);
        using var hands = new GalleryHands(game.Host);
        var miss = new RealTaps(new Mouse(game.Platform)).Click(hands, target);
        if (says == null)
        {
            Assert.Null(miss);
            return;
        }
        Assert.NotNull(miss);
        Assert.Contains(says, miss.Detail);
        Assert.Equal(ScreenObjects.PathOf(target), miss.Path);
    }
}
