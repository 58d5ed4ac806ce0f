/*
 * Checks how table lines put texts and pictures onto scene objects. Fixture builds a small scene
 * by hand with one atlas holding one sprite, and UseTables parses the lines into the static hub.
 * SetUIZiti or SetTuji then applies the lines marked with the given scene word. The fixture must
 * exist before the tables are applied, since targets are found by their path in the live scene.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests;

[Collection("game")]
public class ScreenTablesTests
{
    /// <summary>A scene with the home's canvas and, when asked, the play scene's canvases and controller.</summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host is up before the first
        /// object is created.
        /// </summary>
        private readonly GameHost _host = new();
        public readonly DataLoader Hub;
        public readonly Sprite Star;

        public Fixture(bool playScene = false)
        {
            var ui = new GameObject("CanvasUI", ui: true);
            Label(ui.Transform, "Top/Title");
            Label(ui.Transform, "Bottom/Text");
            Part<Image>(ui.Transform, "Top/Back");
            Part<SpriteRenderer>(ui.Transform, "Top/Stage");
            if (playScene)
            {
                // The controller makes the scene count as the play scene; without it, picture
                // lines for Canvas are passed over.
                new GameObject("PlayScene").AddComponent<Timer>();
                var canvas = new GameObject("Canvas", ui: true);
                Part<Image>(canvas.Transform, "Target/Back");
                Part<SpriteRenderer>(canvas.Transform, "Board/Frame");
                Part<Image>(new GameObject("Canvas_top", ui: true).Transform, "Top/Back");
            }
            // The atlas object's name is what the second column of a picture line refers to, and
            // the sprite's name is the first column.
            var atlas = new GameObject("PlaySceneUI", ui: true).AddComponent<AtlasMap>();
            Star = Sprite.Create(Texture2D.White, name: "Star");
            atlas.AddSprite(Star);
            SpritePool.AltasPrefabs = [atlas.GameObject];
            Hub = new GameObject("DataLoader").AddComponent<DataLoader>();
        }

        private static void Label(Transform root, string path) => Part<Text>(root, path);

        /// <summary>
        /// Walks the path and creates just the missing steps, so "Top/Title" and "Top/Back" end up
        /// under one Top; the component goes on the last step.
        /// </summary>
        private static void Part<T>(Transform root, string path) where T : Component, new()
        {
            var parent = root;
            foreach (var name in path.Split('/'))
                parent = parent.FindChild(name) ?? GameObject.CreateUI(name, parent).Transform;
            parent.GameObject.AddComponent<T>();
        }

        public static T Get<T>(string path) where T : class => GameObject.Find(path)!.GetComponent<T>()!;

        public void Dispose()
        {
            // The controller reference and the atlas list are static and outlive the host, so they
            // are cleared here for the next test.
            Timer.timer = null;
            AtlasFixtures.Reset();
            _host.Dispose();
        }
    }

    private static void UseTables(string uiwenzi = "", string tuji = "")
    {
        // Language rows are numbered from 0, so a text line with number 1 gives 我的小家. A table left
        // out is empty and applies nothing.
        Tables.Use(("Language", "0\t确定\n1\t我的小家\n2\t开始闯关\n"), ("UIwenzi", uiwenzi), ("TuJi", tuji));
        DataBaseLoad.Hub.MyUIWenziInfo = new UIWenbenConfigUtils().UIwenziLoad();
        DataBaseLoad.Hub.MyTujiInfo = new TujiInfoUtils().TujiLoad();
    }

    [Fact]
    public void A_text_line_that_fails_is_logged_and_the_lines_after_it_still_apply()
    {
        using var f = new Fixture();
        UseTables(uiwenzi:
            "1\tMissing/Top/Title\tMainScene\t1\tMain\n" +
            "2\tCanvasUI/Top/Title\tMainScene\t1\tMain\n" +
            "3\tCanvasUI/Bottom/Text\tMainScene\t9\tMain\n" +
            "4\tCanvasUI/Bottom/Text\tPlayScene\t2\tPlay\n");
        using var log = new LogCapture();
        DataLoader.SetUIZiti("Main");
        Assert.Equal("我的小家", Fixture.Get<Text>("CanvasUI/Top/Title").Content);
        Assert.Equal("", Fixture.Get<Text>("CanvasUI/Bottom/Text").Content);
        Assert.Equal(["PrefabPath：MainScene    Path：Missing/Top/Title", "PrefabPath：MainScene    Path：CanvasUI/Bottom/Text"], log.Lines);

        DataLoader.SetUIZiti("Play");
        Assert.Equal("开始闯关", Fixture.Get<Text>("CanvasUI/Bottom/Text").Content);
    }

    [Theory]
    [InlineData("Null", "CanvasUI/Top/Back", true)]
    [InlineData("", "CanvasUI/Top/Stage", false)]
    [InlineData("Sprite", "CanvasUI/Top/Stage", false)]
    public void Column_4_Null_drives_a_UI_image_and_any_other_text_a_scene_sprite(string column4, string target, bool image)
    {
        using var f = new Fixture();
        // The line keeps the parent and the path below it in separate columns, so
        // "CanvasUI/Top/Back" is cut to "Top/Back".
        UseTables(tuji: $"Star\tPlaySceneUI\t{target["CanvasUI/".Length..]}\tCanvasUI\t{column4}\tMain\n");
        using var log = new LogCapture();
        DataLoader.SetTuji("Main");
        // Image and SpriteRenderer are read through their common interface, so one assertion
        // serves both kinds of target.
        ISpriteTarget holder = image ? Fixture.Get<Image>(target) : Fixture.Get<SpriteRenderer>(target);
        Assert.Same(f.Star, holder.Sprite);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Picture_lines_skip_a_missing_atlas_or_parent_and_log_a_target_that_cannot_take_the_sprite()
    {
        using var f = new Fixture(playScene: true);
        // Of these lines the sixth and seventh set a sprite. The unknown atlas, the unknown parent
        // and the path Null pass silently, the fourth finds no image on Board/Frame and is logged,
        // and the last waits for the word Main.
        UseTables(tuji:
            "Star\tPlaySceneUI\tTop/Back\tCanvasUI\tNull\tPlay\n" +
            "Star\tNoSuchAtlas\tTarget/Back\tCanvas\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tTarget/Back\tCanvasOther\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tBoard/Frame\tCanvas\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tNull\tCanvas\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tTarget/Back\tCanvas\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tTop/Back\tCanvas_top\tNull\tPlay\n" +
            "Star\tPlaySceneUI\tBoard/Frame\tCanvas\tSprite\tMain\n");
        using var log = new LogCapture();
        DataLoader.SetTuji("Play");
        // This target exists and its line carries the word Play, yet the home's canvas is left
        // alone when the play scene's pictures are set.
        Assert.Null(Fixture.Get<Image>("CanvasUI/Top/Back").Sprite);
        Assert.Same(f.Star, Fixture.Get<Image>("Canvas/Target/Back").Sprite);
        Assert.Same(f.Star, Fixture.Get<Image>("Canvas_top/Top/Back").Sprite);
        Assert.Null(Fixture.Get<SpriteRenderer>("Canvas/Board/Frame").Sprite);
        Assert.Equal(["error:Board/Frame"], log.Lines);

        // The play scene's canvases count for any scene word, but only while its controller lives.
        var timer = Timer.timer;
        // The same line is applied twice, first without the controller and then with it, so the
        // controller alone makes the difference.
        Timer.timer = null;
        DataLoader.SetTuji("Main");
        Assert.Null(Fixture.Get<SpriteRenderer>("Canvas/Board/Frame").Sprite);
        Timer.timer = timer;
        DataLoader.SetTuji("Main");
        Assert.Same(f.Star, Fixture.Get<SpriteRenderer>("Canvas/Board/Frame").Sprite);
    }
}
