/*
 * Runs three home guides on a built home: the star guide at level 2, the bomb pair at level 10 and
 * the stage base at level 8, plus steps whose target object is absent. The tests tap or call the
 * home as a player's actions would and read the step back through the helpers of
 * NewcomerRoadTests, which turn the guide's state into short strings. Progress shows in three
 * places that must agree: the guide's index, its marks and locks, and the saved preferences.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.home;
using static Tavimo.Tests.play.guides.home.NewcomerRoadTests;

namespace Tavimo.Tests.play.guides.home;

/// <summary>The home's star, bomb-pair and stage-base guides on the home as it is built, and a step missing its object.</summary>
[Collection("game")]
public class HomeGuideTests
{
    private static MainGuideCtrl Guide => MainGuideCtrl._guide!;

    /// <summary>
    /// An object without a canvas of its own is sorted by the nearest one above it, so that canvas
    /// gives the key. Comparing two keys tells which is drawn on top: the larger one.
    /// </summary>
    private static SortKey Layer(GameObject go) => (go.GetComponent<Canvas>() ?? go.GetComponentInParent<Canvas>())!.CanvasKey;

    private static SortKey TopPanels(HomeRig rig) => rig.Home.CanvasTop!.GetComponent<Canvas>()!.CanvasKey;

    /// <summary>
    /// The bubble's button takes the guide from step 1 straight to 3. The mask catches touches in
    /// step 1 and lets them through in step 3, where the level button itself has to be tapped.
    /// </summary>
    [Fact]
    public void At_level_two_the_stars_are_explained_then_the_level_button_is_ringed_until_a_level_starts()
    {
        using var rig = new HomeRig(tutorial: true, seed: p => p.Unlocklevel = 2);
        Frames.Until(rig.Host, () => Guide.index == 1);
        Assert.Equal(("square@JiajuBi:-3,0:300x104", true), (Marks(), Catches()));
        Assert.True(Guide.GuideBtn!.ActiveInHierarchy);
        rig.Tap("GuideTop/Duihua/GuideBtn");
        Assert.Equal((3, false), (Guide.index, Catches()));
        Assert.StartsWith("circle@Map:0,0:262x262 arrow@circle", Marks());
        // Steps count from 1 and the tips from 0, so step 3 shows entry 2.
        Assert.Equal(GuideTips.Wrap(Guide.TipsList[2].info, 11), Guide.Duihua!.Transform.Find("Text")!.GetComponent<Text>()!.Content);
        // Touches pass to the home here: a top panel opened meanwhile covers the ring and the bubble.
        rig.Wait(0.05f);
        Assert.True(Layer(Guide.Duihua).CompareTo(TopPanels(rig)) < 0 && Layer(Guide.MarkList[0]).CompareTo(TopPanels(rig)) < 0, "the step draws over the top panels");
        Assert.True(Layer(Guide.MarkList[0]).CompareTo(Layer(Guide.AllMark!)) > 0, "the ring draws under the mask");

        rig.Tap("CanvasUI/Right/Map", 0.2f);
        Frames.Until(rig.Host, () => SceneManager.ActiveSceneName == "PlayScene");
        // The key is checked only after the play scene is active, since starting a level is what
        // completes this guide.
        Assert.Equal(1, Prefs.GetInt(MainGuideCtrl.CoinKey));
    }

    /// <summary>
    /// PROPGUIDE1 is 2 while the step is open and 1 once the pair has been chosen. Until then both
    /// start and close are locked, so the panel offers no way round the choice.
    /// </summary>
    [Fact]
    public void The_level_panel_at_level_ten_rings_the_pair_and_holds_start_and_close_until_the_pair_is_chosen()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 10);
        var home = rig.Home;
        home.ShowMapUI(-1);
        rig.Wait(0.5f);
        Assert.Equal(2, Prefs.GetInt("PROPGUIDE1"));
        // The marks are placed relative to the pair's button: the ring 9 units above it and the
        // arrow's rest position 275 above. The arrow hangs on Back, not on the ring.
        var slot = Guide.BoomHvBtn!.Transform.LocalPosition;
        Assert.StartsWith($"circle@Back:{slot.X},{slot.Y + 9}:200x200 arrow@Back:", Marks());
        // A step inside the level panel stands over it.
        rig.Wait(0.05f);
        Assert.True(Layer(Guide.Duihua!).CompareTo(TopPanels(rig)) > 0 && Layer(Guide.MarkList[0]).CompareTo(TopPanels(rig)) > 0, "the step draws under its panel");
        Assert.Equal(new Vector2(slot.X, slot.Y + 275), Guide.MarkList[1].GetComponent<ArrowObj>()!.pos);
        Assert.Contains("Play", Locked());
        Assert.Contains("Close", Locked());
        Assert.False(Guide.PopuiClose!.GetComponent<Button>()!.Enabled);

        home.PropUse(1);
        Assert.Equal((1, false, ""), (Prefs.GetInt("PROPGUIDE1"), Guide.is_start, Marks()));
        Assert.True(Guide.Play!.GetComponent<Button>()!.Enabled && Guide.PopuiClose.GetComponent<Button>()!.Enabled);
    }

    /// <summary>
    /// Receiving base 2 only arms the guide; closing the prize panel starts step 1. In step 2 the
    /// close button is locked so the settings panel stays open for the Clothes tap, and step 3
    /// releases it.
    /// </summary>
    [Fact]
    public void The_stage_base_guide_leads_from_settings_to_the_new_base_and_its_end_frees_the_furniture_taps()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 8);
        var home = rig.Home;
        home.GetClothesPropShow(DataBaseLoad.Hub.MyDizuouiInfo.Single(d => d.ID == 2));
        Assert.True(Guide.is_DizuouichangeGuide);
        home.CloseGetProp();
        Assert.Equal((1, false, false), (Guide.index, Guide.is_start, Catches()));
        Assert.Equal("square@SetUp:0,0:120x120", Marks());

        rig.Wait(1f);
        rig.Tap("CanvasUI/SetUp");
        Assert.Equal(2, Guide.index);
        Assert.Equal("square@Clothes:0,0:350x150", Marks());
        Assert.Contains("SetUp", Locked());
        Assert.Contains("Close", Locked());

        rig.Tap("CanvasTop/Setting/setup/Music/Clothes");
        Assert.Equal((3, true), (Guide.index, Catches()));
        Assert.Equal("square@2:-50,0:600x250", Marks());
        Assert.DoesNotContain("Close", Locked());

        rig.Tap("GuideTop/Duihua/GuideBtn");
        // Ending resets the index to 0 and takes the mask away, so Catches gives null here, not
        // false.
        Assert.Equal((0, false, false, null), (Guide.index, Guide.is_start, Guide.is_DizuouichangeGuide, Catches()));
        Assert.Empty(Locked());
        // Furniture taps work again at once, not only after the home is loaded again.
        home.changeClothesPanel!.SetActive(false);
        var marker = home.FurnitureTriggerList.First(m => HomeState.MarkerState(m) == "open");
        marker.GetComponent<FurnitureTrigerCtrl>()!.UnlockFurniture();
        Assert.NotNull(home.MissionFlow);
    }

    /// <summary>
    /// Step 2 lacks its object because no mission has been opened on this home; for step 5 the test
    /// destroys the level button first. The guide logs one line and stays started at that step with
    /// no marks, so it does not skip ahead.
    /// </summary>
    [Theory]
    [InlineData(2, "\"missionBack\" under MissionParent")]
    [InlineData(5, "the level button Map")]
    public void A_step_without_its_object_stops_with_one_line_naming_it(int step, string missing)
    {
        using var rig = new HomeRig();
        if (step == 5) EngineObject.DestroyImmediate(rig.Home.Map);
        using var log = new LogCapture();
        Guide.StartMissionGuide(step, false);
        Assert.Single(log.Errors, e => e.Contains(missing) && e.Contains("mission step " + step));
        Assert.Equal((true, step, ""), (Guide.is_start, Guide.index, Marks()));
    }
}
