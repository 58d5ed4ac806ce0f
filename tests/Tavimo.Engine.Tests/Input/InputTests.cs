/*
 * Feeds pointer, key and text events to the headless platform and checks what Input reports after
 * each stepped frame. Down, up and typed text last for one frame, so a second step must clear
 * them.
 */
using System.Numerics;

namespace Tavimo.Engine.Tests.Input;

[Collection("engine")]
public class InputTests
{
    [Fact]
    public void Pointer_keys_and_characters_of_the_frame()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        // 100 pixels right of the centre: 100 * 5.4 / 360 = 1.5 world units.
        e.Platform.PointerDown(new Vector2(640 + 100, 360));
        e.Frame();
        Assert.True(Engine.Input.GetPointerDown());
        Assert.True(Engine.Input.GetPointer());
        Assert.Equal(1, Engine.Input.TouchCount);
        // Default view: 5.4 units half-height over 360 pixels.
        Assert.Equal(new Vector3(1.5f, 0, 0), Engine.Input.PointerWorldPosition);
        e.Frame();
        Assert.False(Engine.Input.GetPointerDown());
        e.Platform.PointerUp();
        e.Frame();
        Assert.True(Engine.Input.GetPointerUp());
        Assert.False(Engine.Input.GetPointer());

        e.Platform.KeyPress(Key.Escape);
        e.Frame();
        Assert.True(Engine.Input.BackKeyDown);
        e.Frame();
        Assert.False(Engine.Input.BackKeyDown);

        // The backspace is dropped without erasing the character before it.
        e.Platform.TypeText("a你\b好😀");
        e.Frame();
        Assert.Equal("a你好😀", Engine.Input.InputString);
        e.Frame();
        Assert.Equal("", Engine.Input.InputString);
    }
}
