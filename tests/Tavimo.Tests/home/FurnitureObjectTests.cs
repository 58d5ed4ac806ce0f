/*
 * Builds the home with a seeded player and checks what its furniture shows and how it answers
 * taps. A piece of furniture is an object in FurnitureList whose children are its components; its
 * task marker is a separate object in FurnitureTriggerList, named by id. Tests call the
 * controllers' methods directly and read sprites, colours, effects and animator states. One test
 * goes further and reads the vertex colours of a rendered frame, since a tint can be added after
 * Image.Color.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>The furniture objects, their components and their task markers on the shipped content.</summary>
[Collection("game")]
public class FurnitureObjectTests
{
    /// <summary>
    /// Markers are found by the id written as SaveFormat.Num writes it. Single throws when a marker
    /// is missing or present twice.
    /// </summary>
    private static GameObject Marker(MainSceneCtrl home, int id) => home.FurnitureTriggerList.Single(m => m.Name == SaveFormat.Num(id));

    /// <summary>
    /// The index picks the component among the furniture's children: the fireplace's 1 is the part
    /// that carries the fire.
    /// </summary>
    private static GameObject Part(MainSceneCtrl home, string furniture, int index = 0) =>
        home.FurnitureList.Single(f => f.Name == furniture).Transform.GetChild(index).GameObject;

    [Theory]
    // room, furniture, built, Mission, ActivityMission → state
    [InlineData(1, 2, false, new int[0], new int[0], "open")] // no prerequisite: open though no list holds it
    [InlineData(1, 4, false, new[] { 4 }, new int[0], "open")]
    [InlineData(1, 4, false, new int[0], new[] { 4 }, "locked")] // a normal room reads the normal list
    [InlineData(5, 45, false, new int[0], new[] { 45 }, "open")]
    [InlineData(5, 45, false, new[] { 45 }, new int[0], "locked")] // an event room reads the event list
    [InlineData(1, 2, true, new int[0], new int[0], "built")]
    public void A_marker_shows_open_locked_or_built_by_the_furniture_its_prerequisites_and_the_list_of_its_rooms_kind(
        int room, int id, bool built, int[] mission, int[] activity, string state)
    {
        // The room is chosen inside the seed because the home builds the objects of the room it
        // finds stored under RoomKey.
        using var rig = new HomeRig(seed: p =>
        {
            (p.Unlocklevel, p.Mission, p.ActivityMission) = (3, [.. mission], [.. activity]);
            if (built) (p.FurnitureGet, p.FurnitureSkinConfig) = ([id], [1]);
            Prefs.SetInt(MainSceneCtrl.RoomKey, room);
        });
        var marker = Marker(rig.Home, id);
        // The state is worked out again here from the player's lists before it is read.
        marker.GetComponent<FurnitureTrigerCtrl>()!.CheckButtonState();
        Assert.Equal(state, HomeState.MarkerState(marker));
        // Even a locked marker stays visible and tappable; the state changes its look, not its
        // components.
        Assert.True(marker.GetComponent<Image>()!.Enabled && marker.GetComponent<Button>()!.Enabled);
        if (state == "open") Assert.True(marker.Transform.Find("finish/huxiguan_mission")!.GameObject.GetComponent<Animation>()!.Clip!.IsLooping);
    }

    /// <summary>
    /// Furniture 2 has the three skins 3, 4 and 5. Owning one gives "1/3" on the second brush
    /// picture; owning them all gives the plain brush and hides the text, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "changeskin 2", "1/3")]
    [InlineData(new[] { 3, 4, 5 }, "changeskin", null)]
    public void A_built_markers_brush_counts_the_skins_owned_while_some_are_missing(int[] owned, string sprite, string? count)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig, p.FurnitureSkinGet) = (3, [2], [1], [.. owned]));
        var marker = Marker(rig.Home, 2);
        marker.GetComponent<FurnitureTrigerCtrl>()!.CheckButtonState();
        Assert.Equal(sprite, marker.Transform.Find("change")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        var text = marker.Transform.Find("change/Text")!.GameObject;
        Assert.Equal(count, text.ActiveSelf ? text.GetComponent<Text>()!.Content : null);
    }

    [Fact]
    public void Components_of_a_furniture_not_built_show_their_look_before_building_tinted_and_a_wallpaper_its_own_picture_in_white()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        var sofa = Part(home, "Sofa").GetComponent<Image>()!;
        // An unbuilt sofa uses its "_sil" picture tinted with furnColor, while the wallpaper
        // already has the picture of its first skin, untinted.
        Assert.Equal(("Sofa_a_sil", home.furnColor), (sofa.Sprite!.Name, sofa.Color));
        var wall = Part(home, "Bizhi").GetComponent<Image>()!;
        Assert.Equal(("Bizhi_1_a", Color.White), (wall.Sprite!.Name, wall.Color));
        // Taps: the sofa on its drawn pixels only; the carpet lets every tap through.
        Assert.Equal((true, 0.1f), (sofa.RaycastTarget, sofa.AlphaHitTestMinimumThreshold));
        Assert.False(Part(home, "Carpet").GetComponent<Image>()!.RaycastTarget);
        // The effect's holder exists before building, but nothing is in it.
        Assert.Empty(Part(home, "Fireplace", 1).Transform.Find("Effect")!.Children);
    }

    [Fact]
    public void Built_components_are_drawn_in_their_pictures_own_colours_at_rest_a_part_that_lets_taps_through_too()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [1, 2], [1, 1]));
        // Waits until nothing is moving or fading, so the frame is taken at rest.
        rig.Wait(1);
        var frame = new FrameRenderer();
        frame.Build(rig.Host);
        // The carpet's button is not interactable. That must not bring a disabled tint into the
        // drawing, which Image.Color alone would not reveal.
        foreach (var (name, tappable) in new[] { ("Carpet", false), ("Sofa", true) })
        {
            var part = Part(rig.Home, name);
            var image = part.GetComponent<Image>()!;
            Assert.Equal((name + "_1_a", Color.White), (image.Sprite!.Name, image.Color));
            Assert.Equal(tappable, part.GetComponent<Button>()!.IsInteractable());
            // Every drawn pixel is the picture's texel times its quad's colour.
            Assert.Equal([Color.White], DrawnColours(frame, image.Sprite));
        }
    }

    /// <summary>The vertex colours of the frame's quads that sample the whole of <paramref name="sprite"/>.</summary>
    private static List<Color> DrawnColours(FrameRenderer frame, Sprite sprite)
    {
        var uv = sprite.UV;
        var found = new List<Color>();
        foreach (var pass in frame.Passes)
            foreach (var cmd in pass.List.Commands)
            {
                // Several sprites can lie on one texture, so the texture is a first filter and the
                // UV range below decides.
                if (cmd.Texture != sprite.Texture) continue;
                var quad = pass.List.Vertices.Slice(cmd.VertexStart, (int)cmd.VertexCount);
                // Vertices are read six at a time, two triangles for a quad, so 12 vertices give
                // the starts 0 and 6. An incomplete group at the end is left out.
                for (int q = 0; q + 6 <= quad.Length; q += 6)
                {
                    var v = quad.Slice(q, 6).ToArray();
                    // The smallest and largest coordinates give the quad's UV range whatever the
                    // order of its vertices.
                    float u0 = v.Min(x => x.UV.X), u1 = v.Max(x => x.UV.X), v0 = v.Min(x => x.UV.Y), v1 = v.Max(x => x.UV.Y);
                    // V is accepted either way up: a sprite from 0.2 to 0.5 matches a quad from
                    // 0.2 to 0.5 or one from 0.5 to 0.8. A quad that samples part of the sprite
                    // does not match.
                    bool same = MathF.Abs(u0 - uv.X) < 1e-4f && MathF.Abs(u1 - uv.XMax) < 1e-4f
                        && (MathF.Abs(v0 - uv.Y) < 1e-4f && MathF.Abs(v1 - uv.YMax) < 1e-4f || MathF.Abs(v0 - (1 - uv.YMax)) < 1e-4f && MathF.Abs(v1 - (1 - uv.Y)) < 1e-4f);
                    if (same) found.AddRange(v.Select(x => x.Color).Distinct());
                }
            }
        // Colours are merged over the whole frame, so a single white means no matching quad had
        // another tint. A picture that was not drawn gives an empty list, which fails the
        // comparison too.
        return found.Distinct().ToList();
    }

    [Fact]
    public void A_built_component_shows_its_effect_and_a_covering_effect_hides_its_own_picture()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [8, 7], [1, 1]));
        var logs = Part(rig.Home, "Fireplace", 1);
        var fire = Assert.Single(logs.Transform.Find("Effect")!.Children);
        Assert.Equal(HomeEffects.Fire, fire.Name);
        // The fire stands in for the picture of its own component, so that image is switched off;
        // the fireplace's first component keeps its picture, as does the lamp under its glow.
        Assert.False(logs.GetComponent<Image>()!.Enabled);
        Assert.True(Part(rig.Home, "Fireplace").GetComponent<Image>()!.Enabled);
        var lamp = Part(rig.Home, "FloorLamp");
        Assert.Equal(HomeEffects.LampGlow, Assert.Single(lamp.Transform.Find("Effect")!.Children).Name);
        Assert.True(lamp.GetComponent<Image>()!.Enabled);
    }

    /// <summary>
    /// Furniture 6 is the built tea table and furniture 2 the unbuilt sofa. With the tutorial
    /// running, the sofa's marker starts a mission at level 1 and does nothing at level 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void While_the_tutorial_runs_a_marker_is_tapped_only_at_level_1_and_a_component_never(int level, bool opens)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (level, [6], [1]));
        var home = rig.Home;
        MainGuideCtrl._guide!.is_start = true;
        Marker(home, 2).GetComponent<FurnitureTrigerCtrl>()!.ButtonCheckFurnitureZujianState();
        Assert.Equal(opens, home.MissionFlow is { missionBack: not null });
        // Ends the pause of a mission the marker may have opened, so that it is not what holds
        // back the component taps below.
        home.FinishMissionPauseUIClick();
        Part(home, "TeaTable").GetComponent<FurnitureZujianCtrl>()!.MouseCheckFurnitureZujianState();
        MainGuideCtrl._guide.is_start = false;
        // The same tap is tried again with the tutorial over and Is_jungong set, which has to
        // block it as well.
        home.Is_jungong = true;
        Part(home, "TeaTable").GetComponent<FurnitureZujianCtrl>()!.MouseCheckFurnitureZujianState();
        home.Is_jungong = false;
        // A component of a furniture not built does nothing; a built one opens the skin change.
        Part(home, "Sofa").GetComponent<FurnitureZujianCtrl>()!.MouseCheckFurnitureZujianState();
        // Covers three taps at once: during the tutorial, during Is_jungong and on the unbuilt
        // sofa. A failure here can come from any of them.
        Assert.False(home.SkinChangeFrame.IsAlive());
        // This tap was refused twice above; with both flags down it opens the skin change, so the
        // flags were what stopped it.
        Part(home, "TeaTable").GetComponent<FurnitureZujianCtrl>()!.MouseCheckFurnitureZujianState();
        Assert.True(home.SkinChangeFrame.IsAlive());
    }

    /// <summary>
    /// Types 1 and 2 play an animator state; 0 and 3 play none and turn the component white, and 3
    /// also shows FurnitureMark.
    /// </summary>
    [Theory]
    [InlineData(0, null, false)]
    [InlineData(1, FurnitureAnims.Action, false)]
    [InlineData(2, FurnitureAnims.Jump, false)]
    [InlineData(3, null, true)]
    public void A_reveal_plays_the_action_or_the_jump_or_paints_over_and_otherwise_whitens_the_components(int type, string? state, bool paints)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2], [1]));
        var home = rig.Home;
        var sofa = home.FurnitureList.Single(f => f.Name == "Sofa");
        var part = sofa.Transform.GetChild(0).GameObject;
        // The part is built and would be white already, so it is tinted first to make the
        // whitening a result of PlayAnim.
        part.GetComponent<Image>()!.Color = home.furnColor;
        sofa.GetComponent<FurnitureCtrl>()!.PlayAnim(type);
        var animator = part.GetComponent<Animator>()!;
        // The animator is left enabled just for the types that play a state.
        Assert.Equal(state != null, animator.Enabled);
        if (state != null) Assert.Equal(state, animator.GetCurrentStateInfo().Name);
        else Assert.Equal(Color.White, part.GetComponent<Image>()!.Color);
        Assert.Equal(paints, home.FurnitureMark!.ActiveSelf);
    }
}
