using Tavimo.Tests.core;

namespace Tavimo.Tests.home.dressup;

/// <summary>Worn texts read into worn lists: suits recognised from the body, bonus sums, malformed texts.</summary>
[Collection("headless")]
public sealed class WornClothesTests
{
    /// <summary>Parts p0–p4 (effects 1, 2, 1, 3, 1), suits "s0" and "s1" both of p0, p1, p2; effect values 5, 10, 20, 40.</summary>
    private static IDisposable Catalogue()
    {
        var hub = DataBaseLoad.Hub;
        var saved = (hub.MyClothesBuJianData, hub.MyClothesTaoZhuangData, hub.MyClothesXiaoGuoData, hub.clothesDataList);
        int[] effects = [1, 2, 1, 3, 1];
        hub.MyClothesBuJianData = effects.Select((e, i) => new ClothesBuJianConfig { number = i + 1, id = "p" + i, effect = e, type = Math.Min(i + 1, 5) }).ToList();
        hub.MyClothesTaoZhuangData =
        [
            new ClothesTaoZhuangConfig { number = 1, id = "s0", parts = ["p2", "p0", "p1"], effect = 4 },
            new ClothesTaoZhuangConfig { number = 2, id = "s1", parts = ["p0", "p1", "p2"], effect = 4 },
        ];
        hub.MyClothesXiaoGuoData = new[] { "5", "10", "20", "40" }.Select((v, i) => new ClothesXiaoGuoConfig { id = i + 1, info1 = v }).ToList();
        return new Restore(() => (hub.MyClothesBuJianData, hub.MyClothesTaoZhuangData, hub.MyClothesXiaoGuoData, hub.clothesDataList) = saved);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Theory]
    // stored text → worn list (seven entries: five items, suit, bonus)
    [InlineData("0,1,2,3,-1", "0,1,2,3,-1,1,80")] // the later of two matching suits; wings count, the suit on top
    [InlineData("0,1,2,3,-1,0,999", "0,1,2,3,-1,1,80")] // seven numbers read as the first five
    [InlineData("0,1,2,4,4", "0,1,2,4,4,1,70")] // a suit whatever the wings and ornament
    [InlineData("3,1,2,3,-1", "3,1,2,3,-1,-1,55")] // no suit
    [InlineData("0,1,2", "3,4,4,4,-1,-1,35")] // fewer than five numbers: the fallback
    [InlineData("0,1,x,3,-1", "3,4,4,4,-1,-1,35")] // not a number
    [InlineData("0,1,2,9,-1", "3,4,4,4,-1,-1,35")] // an item past the table
    [InlineData("", "3,4,4,4,-1,-1,35")]
    public void A_worn_text_reads_into_its_items_the_last_matching_suit_and_the_bonus(string text, string expected)
    {
        using var _ = Catalogue();
        using var log = new LogCapture();
        var worn = DataBaseLoad.GetClothesSuitsInfo(text, "3,4,4,4,-1");
        Assert.Equal(expected, string.Join(",", worn));
        Assert.Equal(expected.StartsWith("3,4,4,4"), log.Errors.Any(l => l.Contains("unreadable")));
    }

    [Theory]
    [InlineData("0,1,2,3,4,5,66", "0,1,2,3,4,5,66", false)]
    [InlineData("0,1,,x,66", "0,1,66", true)]
    [InlineData("", "0,1,2,3,4,5,66", true)]
    public void Owned_texts_skip_unreadable_pieces_and_an_empty_one_is_the_default(string text, string expected, bool logged)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, string.Join(",", DataBaseLoad.HaveClothesData(text)));
        Assert.Equal(logged, log.Errors.Count > 0);
    }

    [Fact]
    public void A_suit_is_owned_when_the_owned_list_holds_its_three_parts()
    {
        using var _ = Catalogue();
        DataBaseLoad.Hub.clothesDataList = [0, 1, 4];
        Assert.False(DataBaseLoad.CheckClothesSuits(1));
        DataBaseLoad.Hub.clothesDataList.Add(2);
        Assert.True(DataBaseLoad.CheckClothesSuits(1));
        Assert.False(DataBaseLoad.CheckClothesSuits(7));
    }

    [Fact]
    public void The_level_entered_first_dresses_from_the_stored_keys()
    {
        using var world = new SaveWorld();
        using var _ = Catalogue();
        var hub = DataBaseLoad.Hub;
        (hub.boyCothes, hub.girlCothes) = (new List<int>(), new List<int>());
        Engine.Prefs.SetString(DataBaseLoad.GirlClothesKey, "0,1,2,3,-1");
        Assert.Equal("0,1,2,3,-1,1,80", string.Join(",", DataBaseLoad.WornList(2)));
        Assert.Equal(7, DataBaseLoad.WornList(1).Count);
    }
}
