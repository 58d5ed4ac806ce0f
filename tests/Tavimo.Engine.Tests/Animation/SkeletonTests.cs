/*
 * Checks skeletons from parsing their text to playing, skinning and drawing them. Make turns the
 * shared text into a SkeletonAnimation, a test then starts an animation on track 0 and steps a
 * headless engine at 60 frames a second, and bones, slots or drawn vertices are compared with
 * values worked out from the keys. SetAnimation poses the bones at once, while later poses need
 * frames. The last tests cover loading by name through SkeletonFiles, including two loads that
 * overlap in time.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class SkeletonTests
{
    /// <summary>
    /// Swing lasts 1 s, lift 0.5 s and punch 0.4 s, and each one changes different things: arm
    /// rotation, root height with slot colour, and the attachment. Tests rely on this to see
    /// whether a new animation undoes what the last one did. Changing a time or value here shifts
    /// the numbers expected below.
    /// </summary>
    private const string Text = """
        # a two-bone arm
        bone root -   0 0
        bone arm  root 1 0 0 1 1
        slot arm  arm  stick #FFFFFF
        attachment arm stick capsule:20x4:#FF0000 0.1 0   # offset along the bone
        attachment arm fist  ellipse:8x8:#00FF00
        skin blue
        attachment arm stick capsule:20x4:#0000FF
        animation swing 1
        rotate arm 0 0
        rotate arm 1 90
        animation lift 0.5
        translate root 0 0 0 OutQuad
        translate root 0.5 0 2
        color arm 0 #FFFFFFFF
        color arm 0.5 #FFFFFF00
        animation punch 0.4
        attach arm 0.2 fist
        """;

    /// <summary>
    /// Parses anew on each call, so a test may alter attachments or skins without changing the data
    /// another test sees.
    /// </summary>
    private static (SkeletonAnimation anim, SkeletonData data) Make(string text = Text)
    {
        var data = SkeletonText.Parse("arm", text);
        var anim = new GameObject("figure").AddComponent<SkeletonAnimation>();
        anim.SkeletonData = data;
        return (anim, data);
    }

    /// <summary>
    /// Takes the point one unit along the arm through the bone's World matrix, which leaves out the
    /// object's own transform. In the setup pose the arm sits at (1, 0), so the tip is at (2, 0).
    /// </summary>
    private static Vector2 ArmTip(SkeletonAnimation a)
    {
        var bone = a.FindBone("arm")!;
        return Vector2.Transform(new Vector2(1, 0), bone.World);
    }

    [Fact]
    public void Animations_keep_their_order_and_durations()
    {
        var data = SkeletonText.Parse("arm", Text);
        Assert.Equal(["swing", "lift", "punch"], data.Animations.Select(a => a.Name));
        // Punch has its only key at 0.2 s yet lasts 0.4 s: the duration comes from the animation
        // line, not from the last key.
        Assert.Equal([1f, 0.5f, 0.4f], data.Animations.Select(a => a.Duration));
        // The default skin counts as one, beside blue.
        Assert.Equal(2, data.Skins.Count);
    }

    [Fact]
    public void A_missing_animation_asked_for_every_frame_is_warned_about_once_per_scene()
    {
        using var e = new HeadlessEngine();
        using var log = new LogCapture(t => t.Contains("has no animation 'idle1'"));
        // Builds a new figure per call and asks for the missing name in each frame, so a warning
        // per request would give 60 lines instead of one.
        void AskEveryFrame(int frames)
        {
            var (a, _) = Make();
            for (int i = 0; i < frames; i++)
            {
                Assert.False(a.AnimationState.SetAnimation(0, "idle1", true));
                e.Frame();
            }
        }
        AskEveryFrame(60);
        Assert.Single(log.Lines);
        // Changing scene makes the warning due again, which brings the total to two.
        e.Host.Scenes.Switch("Empty");
        AskEveryFrame(60);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void SetAnimation_restarts_at_the_first_pose()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        Assert.True(a.AnimationState.SetAnimation(0, "swing", true));
        e.Frame(30);
        Assert.Equal(45f, a.FindBone("arm")!.Rotation, 2);
        // Unlike assigning AnimationName, this call restarts an animation that is already playing.
        // The checks follow with no frame between, so the first pose must be applied by the call
        // itself.
        a.AnimationState.SetAnimation(0, "swing", true);
        Assert.Equal(0f, a.FindBone("arm")!.Rotation);
        Assert.Equal(0f, a.AnimationState.TrackTime);
        Assert.Equal(new Vector2(2, 0), ArmTip(a));
    }

    [Fact]
    public void Setting_the_same_name_keeps_playing_and_a_new_name_restarts()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        a.AnimationName = "swing";
        e.Frame(30);
        // The same name leaves the track at 0.5 s; a restart would put it back to zero.
        a.AnimationName = "swing";
        Assert.Equal(0.5f, a.AnimationState.TrackTime, 3);
        a.AnimationName = "lift";
        Assert.Equal("lift", a.AnimationName);
        Assert.Equal(0f, a.AnimationState.TrackTime);
        // Lift does not key the arm, so the 45° from swing must be cleared by the switch.
        Assert.Equal(0f, a.FindBone("arm")!.Rotation);
        Assert.True(a.AnimationState.Loop);
    }

    [Fact]
    public void Time_scale_0_freezes_the_pose_and_scales_time_otherwise()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        a.AnimationState.SetAnimation(0, "swing", true);
        a.TimeScale = 0f;
        e.Frame(30);
        Assert.Equal(0f, a.FindBone("arm")!.Rotation);
        a.TimeScale = 0.5f;
        e.Frame(30);
        // 30 frames at half speed advance the track by 0.25 s, a quarter of the way to 90°. The
        // frames at scale 0 added nothing.
        Assert.Equal(22.5f, a.FindBone("arm")!.Rotation, 2);
        a.TimeScale = 0f;
        e.Frame(30);
        Assert.Equal(22.5f, a.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Complete_fires_after_every_pass_and_once_for_a_single_play()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        var done = new List<string>();
        a.AnimationState.Complete += done.Add;
        a.AnimationState.SetAnimation(0, "lift", true);
        e.Frame(Frames.For(1.1f));
        // Passes of 0.5 s end at 0.5 and 1.0 s, so 1.1 s gives two calls.
        Assert.Equal(["lift", "lift"], done);
        // One long step takes the track from about 1.1 to 2.6 s, over the ends at 1.5, 2.0 and 2.5
        // s. Each must be reported, which makes five in all.
        e.Host.Step(1.5f);
        Assert.Equal(5, done.Count);

        done.Clear();
        a.AnimationState.SetAnimation(0, "swing", false);
        e.Frame(Frames.For(2.5f));
        Assert.Equal(["swing"], done);
        // After its single pass the animation holds its last pose and does not return to the setup
        // pose.
        Assert.Equal(90f, a.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Completion_can_chain_the_next_animation()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        // The handler starts an animation while the state is still reporting the end of another.
        // The name test matters because swing loops and also raises Complete, which would
        // otherwise restart it after each pass.
        a.AnimationState.Complete += name => { if (name == "punch") a.AnimationState.SetAnimation(0, "swing", true); };
        a.AnimationState.SetAnimation(0, "punch", false);
        e.Frame(Frames.For(0.45f));
        Assert.Equal("swing", a.AnimationName);
        // Punch had swapped in the fist at 0.2 s; starting swing brings back the setup attachment.
        Assert.Equal("stick", a.FindSlot("arm")!.Attachment!.Name);
    }

    [Fact]
    public void Keys_drive_translation_colour_and_attachments()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        a.AnimationState.SetAnimation(0, "lift", false);
        e.Frame(Frames.For(0.25f));
        // Halfway between the keys OutQuad gives 0.75, so the root is at 1.5 of 2. The ease
        // written on a key shapes the stretch that leads from it to the next; the colour keys name
        // none and fade evenly to 0.5.
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f) * 2f, a.FindBone("root")!.Y, 3);
        Assert.Equal(0.5f, a.FindSlot("arm")!.Color.A, 2);

        // The three checks below run before any frame, so switching must itself undo the colour
        // and height that lift had set.
        a.AnimationState.SetAnimation(0, "punch", true);
        Assert.Equal(1f, a.FindSlot("arm")!.Color.A);
        Assert.Equal(0f, a.FindBone("root")!.Y);
        Assert.Equal("stick", a.FindSlot("arm")!.Attachment!.Name);
        e.Frame(Frames.For(0.3f));
        Assert.Equal("fist", a.FindSlot("arm")!.Attachment!.Name);
    }

    [Fact]
    public void A_skeletons_shapes_share_one_texture_each_as_it_looks_alone_with_its_edge_repeated_round_it()
    {
        var data = SkeletonText.Parse("arm", Text);
        // Two skins with two names give four lookups, but blue has no fist of its own and returns
        // null, which leaves three sprites: default stick, default fist, blue stick.
        var sprites = data.Skins.SelectMany(s => new[] { s.GetAttachment(0, "stick"), s.GetAttachment(0, "fist") })
            .Where(a => a != null).Select(a => a!.Sprite).ToList();
        Assert.Equal(3, sprites.Count);
        Assert.Single(sprites.Select(s => s.Texture).Distinct());
        // Must stay in the order of the sprites above, since the loop pairs them by index.
        var alone = new[] { SoftShapes.Capsule(20, 4, Color.FromHex("#FF0000")), SoftShapes.Ellipse(8, 8, Color.FromHex("#00FF00")), SoftShapes.Capsule(20, 4, Color.FromHex("#0000FF")) };
        for (int i = 0; i < 3; i++)
        {
            var (sheet, own) = (sprites[i], alone[i]);
            Assert.Equal(own.WorldSize, sheet.WorldSize);
            // The sprite's Rect gives its corner within the shared texture, while the size comes
            // from the shape drawn alone.
            int x0 = (int)sheet.Rect.X, y0 = (int)sheet.Rect.Y, w = own.Texture.Width, h = own.Texture.Height;
            // One pixel round it reads as the texture's clamped edge does.
            for (int y = -1; y <= h; y++)
                for (int x = -1; x <= w; x++)
                    Assert.Equal(own.Texture.GetPixel(Math.Clamp(x, 0, w - 1), Math.Clamp(y, 0, h - 1)), sheet.Texture.GetPixel(x0 + x, y0 + y));
        }
    }

    /// <summary>An attachment's place on its bone is worked out once: moving it after a frame drawn moves what the next frame draws.</summary>
    [Theory]
    [InlineData("x")]
    [InlineData("y")]
    [InlineData("rotation")]
    [InlineData("scale x")]
    [InlineData("scale y")]
    public void An_attachment_moved_after_a_frame_draws_where_it_now_sits(string change)
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        var stick = a.FindSlot("arm")!.Attachment!;
        Vector2 Corner()
        {
            var list = new DrawList();
            a.Draw(list);
            return list.Vertices[0].Position;
        }
        // This first draw has to come before the move, as it makes the skeleton work out the
        // attachment's place; a stale result would then show in the second draw.
        var before = Corner();
        Action move = change switch
        {
            "x" => () => stick.X += 0.5f,
            "y" => () => stick.Y += 0.5f,
            "rotation" => () => stick.Rotation += 30,
            "scale x" => () => stick.ScaleX = 2,
            _ => () => stick.ScaleY = 2,
        };
        move();
        // With row vectors the leftmost matrix applies first: the attachment's scale, rotation and
        // offset, then its bone, then the object. Another order would give another corner.
        var m = Matrix3x2.CreateScale(stick.ScaleX, stick.ScaleY) * Matrix3x2.CreateRotation(stick.Rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(stick.X, stick.Y) * a.FindBone("arm")!.World * a.Transform.LocalToWorld;
        var size = stick.Sprite.WorldSize;
        // Vertex 0 is the corner at minus pivot times size, measured from the attachment's origin.
        var expected = Vector2.Transform(new Vector2(-stick.Sprite.Pivot.X * size.X, -stick.Sprite.Pivot.Y * size.Y), m);
        Assert.NotEqual(before, Corner());
        Assert.Equal(expected, Corner());
    }

    [Fact]
    public void Skins_and_attachment_swaps_change_what_a_slot_draws()
    {
        using var e = new HeadlessEngine();
        var (a, data) = Make();
        var slot = a.FindSlot("arm")!;
        var plain = slot.Attachment!;
        Assert.True(a.SetSkin("blue"));
        Assert.NotSame(plain, slot.Attachment);
        Assert.Equal("stick", slot.Attachment!.Name);
        var stick = slot.Attachment.Sprite;
        // Near the middle of the 20 by 4 capsule, counted from the sprite's Rect because other
        // shapes share the texture.
        var px = stick.Texture.GetPixel((int)stick.Rect.X + 10, (int)stick.Rect.Y + 2);
        Assert.True(px.B > 0.5f && px.R == 0f);
        Assert.True(a.SetAttachment("arm", "fist"));
        // Blue has no fist, so the lookup falls back to the default skin while blue stays set.
        Assert.Same(data.DefaultSkin.GetAttachment(0, "fist"), slot.Attachment);
        Assert.False(a.SetSkin("missing"));
        Assert.False(a.SetAttachment("arm", "missing"));
        // Both refused calls must leave the slot as it was.
        Assert.Equal("fist", slot.Attachment!.Name);
    }

    [Fact]
    public void Draws_each_shown_attachment_placed_by_its_bones()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        a.Transform.Position = new Vector3(10, 0, 0);
        // Played once, so the 90° pose holds after the full second; a loop would wrap round to the
        // start.
        a.AnimationState.SetAnimation(0, "swing", false);
        e.Frame(60);
        var list = new DrawList();
        a.Draw(list);
        Assert.Equal(6, list.Vertices.Length);
        // The stick (0.2 × 0.04 units) hangs 0.1 beyond the arm bone at (11, 0), which has turned to 90°.
        var center = (list.Vertices[0].Position + list.Vertices[2].Position) / 2f;
        Assert.Equal(11f, center.X, 3);
        Assert.Equal(0.1f, center.Y, 3);
    }

    [Theory]
    [InlineData("bone a - x 0", "not a number")]
    [InlineData("bone a missing 0 0", "parent bone")]
    [InlineData("slot s nobone -", "bone 'nobone'")]
    [InlineData("rotate root 0 5", "before any animation")]
    [InlineData("attachment root x ellipse:5:#FFFFFF", "must read")]
    [InlineData("attachment root x blob:5x5:#FFFFFF", "unknown picture")]
    [InlineData("animation a 1\nrotate root 0 5 Wobbly", "unknown ease")]
    [InlineData("frobnicate", "unknown record")]
    public void Bad_lines_are_logged_and_skipped(string line, string message)
    {
        var errors = new List<string>();
        // The log event is static, so the hook must come off again in the finally block or it
        // would go on collecting from later tests.
        LogMessageHandler hook = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        Log.MessageReceived += hook;
        try
        {
            // The bad line stands between good ones. Finding the bone named after proves that
            // parsing went on past it; the ease case puts in two lines, since its key needs an
            // animation first.
            var data = SkeletonText.Parse("bad", "bone root - 0 0\nslot root root -\n" + line + "\nbone after root 1 1");
            Assert.Contains(errors, m => m.Contains(message) && m.Contains("line"));
            Assert.NotNull(data.FindBone("after"));
        }
        finally { Log.MessageReceived -= hook; }
    }

    [Fact]
    public void Unknown_names_and_tracks_are_refused()
    {
        using var e = new HeadlessEngine();
        var (a, _) = Make();
        Assert.False(a.AnimationState.SetAnimation(0, "dance", true));
        // The name exists, so it is the track number 1 that is refused here.
        Assert.False(a.AnimationState.SetAnimation(1, "swing", true));
        Assert.Null(a.AnimationName);
        Assert.Null(SkeletonFiles.Load("../Sample"));
        Assert.Null(SkeletonFiles.Load("NoSuchSkeleton"));
    }

    [Fact]
    public void The_sample_character_has_three_distinct_idles()
    {
        using var e = new HeadlessEngine();
        var data = SkeletonFiles.Load("Sample");
        Assert.NotNull(data);
        Assert.Equal(["idle0", "idle1", "idle2"], data.Animations.Select(a => a.Name));
        var a = new GameObject("character").AddComponent<SkeletonAnimation>();
        a.SkeletonData = data;
        var poses = new List<float[]>();
        foreach (var idle in data.Animations)
        {
            a.AnimationState.SetAnimation(0, idle.Name, true);
            // Poses are taken at 40% of each idle, away from the ends, where loops may well share
            // a pose.
            e.Frame(Frames.For(idle.Duration * 0.4f));
            // Five numbers per bone, in the same bone order each time, so the arrays can be
            // compared directly.
            poses.Add(a.Skeleton!.Bones.SelectMany(b => new[] { b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY }).ToArray());
        }
        Assert.NotEqual(poses[0], poses[1]);
        Assert.NotEqual(poses[1], poses[2]);
        Assert.NotEqual(poses[0], poses[2]);
        var list = new DrawList();
        a.Draw(list);
        // Six vertices per attachment, so at least 15 attachments must be showing.
        Assert.True(list.Vertices.Length >= 6 * 15);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public async Task A_skeleton_read_already_is_taken_while_another_is_still_being_read()
    {
        // Named pipes made through libc are needed, so on other systems the test returns early and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        // The content root is static and shared by all loads, so it is kept here and put back at
        // the end.
        var saved = ContentPaths.Root;
        ContentPaths.Root = dir.Path;
        var folder = Directory.CreateDirectory(Path.Combine(dir.Path, "Skeletons")).FullName;
        File.WriteAllText(Path.Combine(folder, "ReadFirst.txt"), Text);
        // A pipe: its reader waits, inside the load, until something writes to it.
        var slow = Path.Combine(folder, "ReadSlowly.txt");
        Assert.Equal(0, mkfifo(slow, 0x180));
        bool written = false;
        try
        {
            var first = SkeletonFiles.Load("ReadFirst");
            var reading = Task.Run(() => SkeletonFiles.Load("ReadSlowly"));
            // Gives the background load time to reach the pipe and block there, so the next load
            // really overlaps with it.
            await Task.Delay(200);
            // Waiting for the other read would time out here.
            var again = await Task.Run(() => SkeletonFiles.Load("ReadFirst")).WaitAsync(TimeSpan.FromSeconds(5));
            Assert.Same(first, again);
            // Opening the pipe for writing releases the blocked reader, and closing it marks the
            // end of the text.
            File.WriteAllText(slow, Text);
            written = true;
            Assert.NotNull(await reading.WaitAsync(TimeSpan.FromSeconds(5)));
        }
        finally
        {
            // Reached without a write when a check above failed; writing now lets the background
            // reader finish. It must not happen twice, because opening a pipe for writing waits
            // for a reader and none would be left.
            if (!written) File.WriteAllText(slow, Text);
            ContentPaths.Root = saved;
        }
    }
}

