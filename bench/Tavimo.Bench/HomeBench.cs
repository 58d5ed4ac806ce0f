using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The real home ("MainScene") headless on the shipped content, offline, on a fresh in-memory store: `RoomBuild`
/// builds room 1 again with all its 18 pieces built (`CreateFurniture`: the backgrounds, the design pieces, the
/// furniture and their components, the markers), each time after the frame that retires the room before it;
/// `HomeFrame` is one idle loop frame of the home over room 1 with 12 pieces built and its 18 markers in place, the
/// next task's open (its marker breathing) and the others hidden as the home shows them; `HomeHeartsFrame` is the
/// home's heart step of a frame (`EnergyCheck`, `EnergyRecovery`) at 20 of 25 hearts with the refill panel open;
/// `StoreTabFill` fills the clothes store's longest tab and lets its rows fill themselves in the next frame, and
/// `Dressing` dresses the home avatar (four skin changes), both with the store open and its guide done.
/// </summary>
[MemoryDiagnoser]
public class HomeBench
{
    private EngineHost _host = null!;
    private string _data = "";
    private MainSceneCtrl _home = null!;

    private void Enter(int built, List<int> open, int hearts = 25, string? owned = null)
    {
        _host = HomeBenchHost.Enter(built, open, out _data, hearts, owned);
        _home = MainSceneCtrl._mainScene!;
    }

    [GlobalSetup(Target = nameof(RoomBuild))]
    public void SetupBuilt() => Enter(DataLoader.FirstVisitPieces, []);

    [GlobalSetup(Target = nameof(HomeFrame))]
    public void SetupIdle()
    {
        Enter(12, [13]);
        var states = _home.FurnitureTriggerList.Select(HomeState.MarkerState).ToList();
        if (states.Count(s => s == "open") != 1 || states.Count(s => s == "none") != states.Count - 1)
            throw new InvalidOperationException("Scenario not set up: the markers are not one open and the rest hidden: " + string.Join(",", states));
    }

    [GlobalSetup(Target = nameof(HomeHeartsFrame))]
    public void SetupHearts()
    {
        Enter(12, [13], hearts: 20);
        _home.RefillShow();
        _host.StepFrames(60, 1f / 60f);
        if (!_home.isRefillShow || _home.HeartPlane is not { ActiveInHierarchy: true } || DataLoader.player!.energy != 20)
            throw new InvalidOperationException("Scenario not set up: the refill panel is not open at 20 hearts.");
    }

    private int _longestTab;

    [GlobalSetup(Targets = [nameof(StoreTabFill), nameof(Dressing)])]
    public void SetupStore()
    {
        Enter(12, [13], owned: "0,1,2,3,4,5,66,7,10");
        _home.PlaceStoreAvatar();
        _home.OpenClothesStore();
        _host.StepFrames(30, 1f / 60f);
        var hub = DataBaseLoad.Hub;
        List<int>[] tabs = MainSceneCtrl.sex == 1
            ? [hub.boySuits, hub.boyHeadwear, hub.boyJacket, hub.boyShoes, hub.wing, hub.ornament]
            : [hub.girlSuits, hub.girlHeadwear, hub.girlJacket, hub.girlShoes, hub.wing, hub.ornament];
        _longestTab = Array.IndexOf(tabs, tabs.MaxBy(t => t.Count));
        if (_home.ClothesStore is not { ActiveSelf: true } || _home.inClothesStoreGuide || !_home.rule.IsAlive())
            throw new InvalidOperationException("Scenario not set up: the store is not open, its guide runs, or the home has no avatar.");
    }

    /// <summary>The longest tab filled and its rows' own fill in the next frame.</summary>
    [Benchmark]
    public int StoreTabFill()
    {
        _home.ChooseClothesPartWindow(_longestTab);
        _host.Step(1f / 60f);
        return MainSceneCtrl.part;
    }

    /// <summary>The home avatar dressed in its worn list: the wings, then headwear, jacket and shoes.</summary>
    [Benchmark]
    public void Dressing() => DataBaseLoad.ChangeRuleClothes(_home.rule, MainSceneCtrl.sex, MainSceneCtrl.SceneBodyOrder - 1);

    /// <summary>The frame that retires the room built before (its objects go at the end of a frame).</summary>
    [IterationSetup(Target = nameof(RoomBuild))]
    public void Retire() => _host.Step(1f / 60f);

    /// <summary>Room 1 built again, all 18 pieces built.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public int RoomBuild()
    {
        _home.CreateFurniture(1, "");
        return _home.FurnitureList.Count;
    }

    /// <summary>One idle frame of the home with its markers up.</summary>
    [Benchmark]
    public void HomeFrame() => _host.Step(1f / 60f);

    /// <summary>The heart counter and the open refill panel of a frame, nothing due.</summary>
    [Benchmark]
    public void HomeHeartsFrame()
    {
        _home.EnergyCheck();
        _home.EnergyRecovery();
    }

    [GlobalCleanup]
    public void Cleanup() => HomeBenchHost.Leave(_host, _data);
}
