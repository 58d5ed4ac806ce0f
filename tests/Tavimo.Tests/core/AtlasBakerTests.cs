/*
 * Follows atlas sprites from manifest text to finished templates. The first test feeds
 * tab-separated lines straight to AtlasManifest.Read; the others register a bundle name with
 * AtlasBaker, load templates from an in-memory bundle and look sprites up through each template's
 * AtlasMap. Together they pin the error reports, the grouping by atlas, the reuse of painted
 * sprites and the late filling of templates.
 */
using Tavimo.Engine;

namespace Tavimo.Tests;

[Collection("game")]
public class AtlasBakerTests
{
    [Theory]
    [InlineData("Icons\tstar\t64x64\tbadge\t#FF0000,#FFFFFF80\tstar\n", null)]
    [InlineData("Icons\tstar\t64x64\tbadge\t-\tstar\textra\n", "7 fields instead of 6")]
    [InlineData("Icons\tstar\t64\tbadge\t-\tstar\n", "size \"64\" is not WxH")]
    [InlineData("Icons\tstar\t0x64\tbadge\t-\tstar\n", "size \"0x64\" is not WxH")]
    [InlineData("Icons\tstar\t64x64\tsketch\t-\tstar\n", "unknown recipe \"sketch\"")]
    [InlineData("Icons\tstar\t64x64\tbadge\t#FF00,#00FF00\tstar\n", "colour \"#FF00\" is not #RRGGBB")]
    [InlineData("\tstar\t64x64\tbadge\t-\tstar\n", "no atlas or sprite name")]
    public void A_manifest_line_that_cannot_be_read_is_reported_with_its_line_and_left_out(string second, string? problem)
    {
        var problems = new List<string>();
        // A good line comes first, so the line under test is number 2 and the surviving coin shows
        // that a bad line does not take its neighbours with it.
        var sprites = AtlasManifest.Read("Icons\tcoin\t64x64\tbadge\t#FFCC3D\tcoin\n" + second,
            (line, what) => problems.Add($"{line}: {what}"));
        // Null marks the one readable case, which also shows that a colour may carry two more
        // digits, as in #FFFFFF80.
        if (problem == null)
        {
            Assert.Empty(problems);
            Assert.Equal(["coin", "star"], sprites.Select(s => s.Sprite));
            return;
        }
        Assert.Equal("coin", Assert.Single(sprites).Sprite);
        Assert.StartsWith("2: " + problem, Assert.Single(problems));
    }

    [Fact]
    public void A_bundle_builds_one_template_per_atlas_and_logs_what_it_leaves_out()
    {
        using var g = new GameHost();
        AtlasBaker.Register("fixture/mixed");
        var bundle = new MemoryBundle("fixture/mixed", new Dictionary<string, string>
        {
            [AtlasManifest.Asset] = "B\tone\t64x64\tbadge\t-\tstar\nA\ttwo\t64x64\tsketch\t-\t-\nA\tthree\t64x64\tmission\t-\tpaint\nB\tfour\t32x48\tshadow\t-\t-\n",
        });
        using var log = new LogCapture();
        var templates = bundle.LoadAllTemplates();
        Assert.Equal(["B", "A"], templates.Select(t => t.Name));
        Assert.Equal(["one", "four"], templates[0].Transform.Children.Select(c => c.GameObject.Name));
        var four = templates[0].GetComponent<AtlasMap>()!.GetSpriteByName("four")!;
        Assert.Equal((32, 48), ((int)four.Rect.Width, (int)four.Rect.Height));
        Assert.Null(templates[1].GetComponent<AtlasMap>()!.GetSpriteByName("two"));
        Assert.Equal(["Bundle 'fixture/mixed' manifest line 2: unknown recipe \"sketch\"; the sprite is left out."], log.Lines);

        AtlasBaker.Register("fixture/empty");
        Assert.Empty(new MemoryBundle("fixture/empty").LoadAllTemplates());
        Assert.Contains("no atlas manifest", log.Lines[^1]);
    }

    [Fact]
    public void An_atlas_is_painted_once_per_run_and_a_reloaded_bundle_shows_the_same_sprites()
    {
        using var g = new GameHost();
        var first = AtlasFixtures.Bundle("fixture/again", ("Once", "a"), ("Once", "b"));
        var sprite = first.LoadAllTemplates()[0].GetComponent<AtlasMap>()!.GetSpriteByName("a");
        // The second load must hand out the very same sprite object inside a live template, even
        // though the bundle that first gave it has been unloaded.
        first.Unload(true);
        var again = AtlasFixtures.Bundle("fixture/again", ("Once", "a"), ("Once", "b"));
        var template = again.LoadAllTemplates()[0];
        Assert.False(template.IsDestroyed);
        Assert.Same(sprite, template.GetComponent<AtlasMap>()!.GetSpriteByName("a"));
        // Atlas and sprite names repeat here, but the bundle name and the atlas contents differ,
        // so the sprite must be a new object.
        var changed = AtlasFixtures.Bundle("fixture/changed", ("Once", "a"));
        Assert.NotSame(sprite, changed.LoadAllTemplates()[0].GetComponent<AtlasMap>()!.GetSpriteByName("a"));
    }

    [Fact]
    public void A_template_that_takes_its_atlas_late_gets_its_sprites_at_the_first_look_up()
    {
        using var g = new GameHost();
        // The flag is static, so the finally block has to put it back or later tests would get
        // templates without children.
        AtlasBaker.TakesLate = true;
        try
        {
            var template = AtlasFixtures.Bundle("fixture/late", ("Late", "a"), ("Late", "b")).LoadAllTemplates()[0];
            Assert.Empty(template.Transform.Children);
            // Asking for "b" alone fills in the whole atlas, in manifest order.
            Assert.Equal("b", template.GetComponent<AtlasMap>()!.GetSpriteByName("b")!.Name);
            Assert.Equal(["a", "b"], template.Transform.Children.Select(c => c.GameObject.Name));
        }
        finally { AtlasBaker.TakesLate = false; }
    }
}
