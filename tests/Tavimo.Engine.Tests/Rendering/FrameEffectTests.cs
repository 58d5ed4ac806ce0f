/*
 * Checks image effects and the CPU side of render textures without a window. An effect on a
 * camera's object is handed a source and a destination each frame; the Effect class here records
 * the call, copies the picture on and marks pixels, so that chaining and reuse of the buffers
 * become visible. The remaining tests cover reading pixels back from the active render texture,
 * copying between sizes, and sprite corners moved by material values.
 */
using System.Numerics;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class FrameEffectTests
{
    /// <summary>Records what it was handed and passes the frame on with a mark in its first pixel.</summary>
    private sealed class Effect : Behaviour, IRenderImage
    {
        /// <summary>
        /// The first pixel is stored as a value at call time, since the source texture is
        /// overwritten afterwards and may be used again.
        /// </summary>
        public readonly List<(RenderTexture source, RenderTexture? destination, uint first)> Calls = new();
        public uint Mark;
        public bool Throw;

        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            // Recorded before the throw, so a failing call is counted too.
            Calls.Add((source, destination, source.CpuPixels[0]));
            if (Throw) throw new InvalidOperationException("broken");
            Graphics.Blit(source, destination);
            // A null destination ends the chain, and there is no texture to mark.
            if (destination != null) destination.CpuPixels[0] = Mark;
            // Soils the source after use: if the next frame were handed over without being
            // blanked, its first pixel would read 99 instead of 0.
            source.CpuPixels[0] = 99;
        }
    }

    [Fact]
    public void Without_a_window_effects_get_a_blank_frame_each_and_chain_in_component_order()
    {
        using var e = new HeadlessEngine(width: 64, height: 32);
        var cam = new GameObject("cam").AddComponent<Camera>();
        var first = cam.GameObject.AddComponent<Effect>();
        var off = cam.GameObject.AddComponent<Effect>();
        var last = cam.GameObject.AddComponent<Effect>();
        first.Mark = 7;
        // Sits between the two working effects, so the chain has to join first directly to last.
        off.Enabled = false;
        // Two frames are needed, as only the second can show traces left by the first.
        e.Frame(2);
        Assert.Empty(off.Calls);
        Assert.Equal(2, first.Calls.Count);
        var (frame, between, blank) = first.Calls[1];
        Assert.Equal((64, 32, 0u), (frame.Width, frame.Height, blank)); // blank again after last frame's mark
        Assert.NotNull(between);
        // The last effect receives the very texture the first one wrote, with its mark 7 in it,
        // and a null destination because nothing follows.
        Assert.Equal((between, null, 7u), (last.Calls[1].source, last.Calls[1].destination, last.Calls[1].first));
    }

    [Fact]
    public void A_failing_effect_is_logged_and_the_next_one_still_runs()
    {
        using var e = new HeadlessEngine(width: 8, height: 8);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.GameObject.AddComponent<Effect>().Throw = true;
        var next = cam.GameObject.AddComponent<Effect>();
        var errors = new List<string>();
        int me = Environment.CurrentManagedThreadId; // other tests log on their own threads
        void Collect(string text, string stack, LogType type) { if (type == LogType.Exception && Environment.CurrentManagedThreadId == me) errors.Add(text); }
        // The event is static, so the handler must come off even when the frame throws, or it
        // would go on collecting in later tests.
        Log.MessageReceived += Collect;
        try { e.Frame(); }
        finally { Log.MessageReceived -= Collect; }
        Assert.Single(errors);
        Assert.Single(next.Calls);
    }

    [Fact]
    public void Read_back_copies_from_the_bottom_left_and_drops_what_does_not_fit()
    {
        using var e = new HeadlessEngine();
        var rt = new RenderTexture(4, 3);
        for (int i = 0; i < 12; i++) rt.CpuPixels[i] = (uint)i; // row 0 is the bottom row
        var half = new Texture2D(4, 1);
        RenderTexture.Active = rt;
        // Three rows are asked for but the texture has one, so just the bottom row, 0 to 3,
        // arrives.
        half.ReadPixels(new Rect(0, 0, 4, 3), 0, 0);
        Assert.Equal([0u, 1, 2, 3], half.Pixels);
        var offset = new Texture2D(3, 3);
        // Takes columns 2 and 3 of rows 1 and 2, which hold 6, 7 and 10, 11, and writes them from
        // column 1 of row 0. The other pixels stay 0.
        offset.ReadPixels(new Rect(2, 1, 2, 2), 1, 0);
        Assert.Equal([0u, 6, 7, 0, 10, 11, 0, 0, 0], offset.Pixels);
        // Active is static; clearing it also sets up the case below.
        RenderTexture.Active = null;
        offset.ReadPixels(new Rect(0, 0, 1, 1), 0, 0); // nothing active: logged, unchanged
        Assert.Equal(6u, offset.Pixels[1]);
    }

    [Fact]
    public void A_blit_between_sizes_scales_by_nearest_pixel_and_a_material_does_not_change_it_without_a_window()
    {
        using var e = new HeadlessEngine();
        var small = new RenderTexture(2, 1);
        small.CpuPixels[0] = 1;
        small.CpuPixels[1] = 2;
        var big = new RenderTexture(4, 2);
        var material = new Material("Shaders/None");
        Graphics.Blit(small, big, material);
        // Each source pixel fills a block of 2 × 2, so the row 1 1 2 2 appears twice.
        Assert.Equal([1u, 1, 2, 2, 1, 1, 2, 2], big.CpuPixels);
        // The blit still hands its source to the material, although the material has no effect on
        // the pixels here.
        Assert.Same(small, material.GetTexture("_MainTex"));
    }

    [Theory]
    [InlineData("_VertBias01", 0f, 0f, 1f, 0f, 1f, "0 2 3", "0 1")] // top-right corner moves right
    [InlineData("_VertBias23", 0f, -1f, 0f, 0f, 2f, "0 2", "-2 0 1")] // bottom-left corner moves down, amplified
    [InlineData("_VertBias01", 0f, 0f, 0f, 0f, 1f, "0 2", "0 1")] // zero biases: undeformed
    public void Sprite_corners_follow_the_vertex_biases(string name, float x0, float y0, float x1, float y1, float amplify, string xs, string ys)
    {
        using var e = new HeadlessEngine();
        // 20 × 10 pixels at 10 per unit with the pivot in the corner: undeformed, the sprite spans
        // 0 to 2 across and 0 to 1 up.
        var sprite = new Sprite(new Texture2D(20, 10), new Rect(0, 0, 20, 10), Vector2.Zero, pixelsPerUnit: 10);
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Material = new Material();
        r.Material.SetFloat("_DeformAmplify", amplify);
        // The vector holds two corner offsets, x and y for one and then the other, multiplied by
        // the amplify value: -1 × 2 puts the bottom-left corner at y = -2.
        r.Material.SetVector(name, new Vector4(x0, y0, x1, y1));
        var list = new DrawList();
        r.Draw(list);
        var v = list.Vertices.ToArray();
        // Lists the distinct coordinates in ascending order, so a moved corner shows up as an
        // extra value beside the ones its neighbours keep.
        static string Axis(IEnumerable<float> values) => string.Join(" ", values.Select(x => MathF.Round(x, 3)).Distinct().Order());
        Assert.Equal((xs, ys), (Axis(v.Select(p => p.Position.X)), Axis(v.Select(p => p.Position.Y))));
    }
}
