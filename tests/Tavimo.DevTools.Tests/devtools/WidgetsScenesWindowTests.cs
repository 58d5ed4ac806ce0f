/*
 * Starts the game in a real window for each check scene, takes a screenshot after a counted run
 * and samples single pixels of it. Shot runs the process and loads the picture; At turns a scene's
 * design position into a pixel. The checks compare colour channels with a margin instead of exact
 * values.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.devtools;

/// <summary>The widget check scenes drawn by the real window under Xvfb.</summary>
[Collection("game")]
public class WidgetsScenesWindowTests
{
    private const int W = 1280, H = 720;

    /// <summary>The screenshot's colour at a point in design units from the screen centre.</summary>
    private static Color At(Texture2D picture, Vector2 design)
    {
        // Only the height sets the scale, and both axes use it; positions are measured from the
        // picture's centre.
        float k = H / Ui.Design.Y;
        return picture.GetPixel((int)(W / 2f + design.X * k), (int)(H / 2f + design.Y * k));
    }

    private static Texture2D Shot(string scene)
    {
        // The GUID gives each run its own file. It is deleted only after the picture has been
        // loaded and checked, so a failed check leaves it behind.
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-{scene}-{Guid.NewGuid():N}.png");
        var (exit, output) = GameProcess.RunWindowed("--window", $"{W}x{H}", "--scene", scene, "--screenshot", png, "--frames", "60");
        Assert.True(exit == 0, output);
        var picture = GameProcess.AssertPicture(png, W, H);
        File.Delete(png);
        return picture;
    }

    [SkippableFact]
    public void The_scroll_scene_shows_its_list_from_entry_0_and_the_pager_on_page_2()
    {
        var picture = Shot(WidgetsScrollScene.Name);
        var first = At(picture, new Vector2(-720 - 120, 300)); // the first list item's card, tinted peach
        Assert.True(first.R > 0.9f && first.B < 0.7f && first.R > first.G, $"first item {first}");
        var page = At(picture, WidgetsScrollScene.PagerAt + new Vector2(-170, 40)); // page 2 is mint
        Assert.True(page.G > page.R + 0.15f, $"pager page {page}");
    }

    [SkippableFact]
    public void The_motion_scene_shows_its_sections_and_the_progress_bar_filled_to_45_percent()
    {
        var picture = Shot(WidgetsMotionScene.Name);
        var filled = At(picture, WidgetsMotionScene.PanelAt + new Vector2(-170, -90));
        // The two points lie at the same height, on either side of where a 45 percent fill ends.
        var empty = At(picture, WidgetsMotionScene.PanelAt + new Vector2(60, -90));
        Assert.True(filled.G > filled.R + 0.2f, $"filled part {filled}");
        Assert.True(empty.G < empty.R, $"empty part {empty}");
    }
}
