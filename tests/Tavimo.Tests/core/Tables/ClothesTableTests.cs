/*
 * Checks how clothes parts and suits are sorted into the id lists on the shared DataBaseLoad.Hub
 * while their tables load. The loaders return the rows and fill the hub's lists as a side effect,
 * so the tests look at both. A last test loads the whole authored set twice to show that the lists
 * do not grow.
 */
namespace Tavimo.Tests;

public class ClothesTableTests
{
    /// <summary>
    /// Functions, not lists, so that each read fetches whatever list the hub holds at that moment,
    /// even if a load has replaced it.
    /// </summary>
    private static readonly Dictionary<string, Func<List<int>>> IdLists = new()
    {
        ["boyHeadwear"] = () => DataBaseLoad.Hub.boyHeadwear,
        ["boyJacket"] = () => DataBaseLoad.Hub.boyJacket,
        ["boyShoes"] = () => DataBaseLoad.Hub.boyShoes,
        ["girlHeadwear"] = () => DataBaseLoad.Hub.girlHeadwear,
        ["girlJacket"] = () => DataBaseLoad.Hub.girlJacket,
        ["girlShoes"] = () => DataBaseLoad.Hub.girlShoes,
        ["wing"] = () => DataBaseLoad.Hub.wing,
        ["ornament"] = () => DataBaseLoad.Hub.ornament,
        ["boySuits"] = () => DataBaseLoad.Hub.boySuits,
        ["girlSuits"] = () => DataBaseLoad.Hub.girlSuits,
    };

    /// <summary>
    /// Builds one tab-separated line: type is the fourth column and sex the fourteenth.
    /// </summary>
    private static string Part(int number, int sex, int type) =>
        $"{number}\tp{number}\t0\t{type}\ticon\t-1\t1\t1\t0\t0\t1\t10\t1\t{sex}\t1\tskin\t1\n";

    [Theory]
    [InlineData(1, 1, "boyHeadwear")]
    [InlineData(1, 3, "boyShoes")]
    [InlineData(2, 2, "girlJacket")]
    [InlineData(0, 4, "wing")]
    [InlineData(3, 4, "wing")]
    [InlineData(0, 5, "ornament")]
    [InlineData(1, 4, null)]
    [InlineData(2, 5, null)]
    [InlineData(0, 2, null)]
    [InlineData(1, 6, null)]
    public void A_part_goes_to_the_id_list_of_its_sex_and_slot(int sex, int type, string? list)
    {
        // The first part is always boy's headwear at position 0, so the part under test is at
        // position 1. The lists hold these positions, not the numbers 1 and 2 in the lines.
        Tables.Use(("Language", "0\t帽子\n"), ("ZhuangBanBuJian", Part(1, 1, 1) + Part(2, sex, type)));
        var parts = new ClothesBuJianConfigUtils().ClothesBuJianLoad();
        Assert.Equal(2, parts.Count);
        foreach (var (name, ids) in IdLists.Where(l => !l.Key.EndsWith("Suits")))
        {
            var expected = new List<int>();
            if (name == "boyHeadwear") expected.Add(0);
            if (name == list) expected.Add(1);
            Assert.Equal(expected, ids());
        }
    }

    [Fact]
    public void Suits_go_to_the_suit_list_of_their_sex_but_for_one_naming_a_part_that_does_not_exist()
    {
        static string Suit(int number, int sex, string parts = "a,b,c") => $"{number}\ts{number}\t0\t{parts}\t1\t0\t1\t{sex}\t2\ticon\n";
        var hub = DataBaseLoad.Hub;
        var kept = hub.MyClothesBuJianData;
        // Suits are checked against the parts on the hub, so known parts stand there during the
        // load; the old list goes back in the finally block because the hub is static.
        hub.MyClothesBuJianData = new[] { "a", "b", "c" }.Select(id => new ClothesBuJianConfig { id = id }).ToList();
        try
        {
            // Positions 0 and 3 have sex 2 and position 1 has sex 1. Position 2 has sex 0 and
            // joins neither list; position 4 names part z, so it stays in the table but out of
            // boySuits.
            Tables.Use(("Language", "0\t套装\n"), ("ZhuangBanTaoZhuang", Suit(1, 2) + Suit(2, 1) + Suit(3, 0) + Suit(4, 2) + Suit(5, 1, "a,z,c")));
            var suits = new ClothesTaoZhuangConfigUtils().ClothesTaoZhuangLoad();
            Assert.Equal(new[] { "a", "b", "c" }, suits[0].parts);
            Assert.Equal(5, suits.Count);
            Assert.Equal(new[] { 1 }, hub.boySuits);
            Assert.Equal(new[] { 0, 3 }, hub.girlSuits);
        }
        finally
        {
            hub.MyClothesBuJianData = kept;
        }
    }

    [Fact]
    public void A_second_start_up_load_leaves_the_id_lists_as_the_first()
    {
        Tables.Use(Tables.Authored());
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());
        // ToList copies the ids; without it a list refilled in place would be compared with
        // itself.
        var first = IdLists.ToDictionary(l => l.Key, l => l.Value().ToList());
        Assert.All(first.Values, ids => Assert.NotEmpty(ids));

        Assert.Null(new DataBaseLoad().LoadConfigurationTables());
        foreach (var (name, ids) in IdLists) Assert.Equal(first[name], ids());
    }
}
