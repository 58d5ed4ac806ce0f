/*
 * Drives text input fields with simulated clicks, typed text and key presses, then checks the text
 * they keep and the listeners they call. Typed text and keys go to the headless platform and reach
 * a field when a frame runs, so a frame comes before the assertions. Two fields share one canvas
 * so that a click on one can take the focus from the other.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class InputFieldTests
{
    private static InputField Field(Canvas canvas, string name, float y)
    {
        var bg = UiKit.Image(name, canvas, new Vector2(0, y), new Vector2(400, 60));
        var field = bg.GameObject.AddComponent<InputField>();
        field.TextComponent = UiKit.Rect("Text", bg, Vector2.Zero, new Vector2(380, 50)).GameObject.AddComponent<Text>();
        var hint = UiKit.Rect("Placeholder", bg, Vector2.Zero, new Vector2(380, 50)).GameObject.AddComponent<Text>();
        hint.Content = "请输入";
        field.Placeholder = hint;
        return field;
    }

    [Fact]
    public void Typing_after_a_click_until_enter_or_a_click_elsewhere()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var name = Field(canvas, "name", 100);
        var other = Field(canvas, "other", -100);
        var changes = new List<string>();
        var ends = new List<string>();
        name.OnValueChanged.AddListener(changes.Add);
        name.OnEndEdit.AddListener(ends.Add);
        name.CharacterLimit = 5;

        e.Platform.TypeText("ignored");
        e.Frame();
        Assert.Equal("", name.Text);

        UiKit.Click(e, UiKit.Px(name.RectTransform!));
        Assert.True(name.IsFocused);
        // The limit of 5 counts the emoji as one character although it is two UTF-16 units: a, b,
        // 你, 好 and 😀 fit and xyz is dropped. Backspace then removes the whole emoji.
        e.Platform.TypeText("ab你好😀xyz");
        e.Frame();
        Assert.Equal("ab你好😀", name.Text);
        Assert.Equal("ab你好😀", name.TextComponent!.Content);
        Assert.False(name.Placeholder!.Enabled);
        e.Platform.KeyPress(Key.Backspace);
        e.Frame();
        Assert.Equal("ab你好", name.Text);
        e.Platform.KeyPress(Key.Enter);
        e.Frame();
        Assert.False(name.IsFocused);
        Assert.Equal(["ab你好"], ends);
        // Text typed within one frame raises a single change, so typing and Backspace give two
        // entries; Enter adds none.
        Assert.Equal(["ab你好😀", "ab你好"], changes);

        other.ContentType = ContentType.IntegerNumber;
        UiKit.Click(e, UiKit.Px(other.RectTransform!));
        // An integer field filters character by character: the letter goes, and so does a minus
        // that is not in front, which leaves -123.
        e.Platform.TypeText("-1a2-3");
        e.Frame();
        Assert.Equal("-123", other.Text);
        UiKit.Click(e, UiKit.Px(name.RectTransform!));
        Assert.False(other.IsFocused);
        Assert.True(name.IsFocused);
    }
}
