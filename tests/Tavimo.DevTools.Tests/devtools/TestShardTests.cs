namespace Tavimo.Tests.devtools;

/// <summary>CI's shards of a test assembly: each test in exactly one, a class spread over all, the long ones one a shard, a bad setting refused.</summary>
public class TestShardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_shards_split_the_tests_once_each_and_a_class_over_all_of_them(int count)
    {
        // Three long tests of one class, two of which plain dealing by name puts in one shard of four.
        var cases = Enumerable.Range(0, 60).Select(i => (cls: "C" + i % 3, name: "t" + (59 - i), isLong: i is 57 or 54 or 51)).ToList();
        var shards = Enumerable.Range(0, count).Select(k => ShardedTestFramework.Of(cases, c => c.cls, c => c.name, c => c.isLong, (k, count)).ToList()).ToList();
        Assert.Equal(cases.Order(), shards.SelectMany(s => s).Order());
        Assert.All(shards, s => Assert.InRange(s.Count, 60 / count, 60 / count + 1));
        Assert.All(shards, s => Assert.InRange(s.Count(c => c.isLong), 3 / count, (3 + count - 1) / count));
        if (count > 1) Assert.All(shards, s => Assert.Equal(3, s.Select(c => c.cls).Distinct().Count()));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("2/5", 1)]
    [InlineData("5/5", 4)]
    public void A_setting_names_its_shard(string? setting, int? index) =>
        Assert.Equal(index, ShardedTestFramework.Parse(setting)?.Index);

    [Theory]
    [InlineData("0/3")]
    [InlineData("4/3")]
    [InlineData("3")]
    [InlineData("a/b")]
    public void A_malformed_setting_is_refused(string setting) =>
        Assert.Throws<ArgumentException>(() => ShardedTestFramework.Parse(setting));
}
