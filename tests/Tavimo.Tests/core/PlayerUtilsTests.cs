/*
 * Tests how PlayerUtils loads a Player from the key-value store and saves it back, with the
 * password kept apart in a secret store. Each test opens a SaveWorld, puts values into Prefs or
 * Secrets, and calls Load or playerSave on a new PlayerUtils, so that results come from the stores
 * and not from an earlier instance. The tables LoadCases and KeyTable hold the storage format:
 * which key a field uses, how its text is parsed, and what a bad value falls back to. Prefs.Store
 * and Secrets.Store are static, so a test that swaps them must put others back.
 */
using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class PlayerUtilsTests
{
    /// <summary>Answers the top of every range and remembers the ranges asked for.</summary>
    private sealed class TopOfRange : IRandomSource
    {
        /// <summary>
        /// Calls are kept in order because the defaults test compares the whole list, so an
        /// additional integer draw or a swapped pair fails it.
        /// </summary>
        public List<(int Min, int MaxExclusive)> Asked { get; } = new();

        /// <summary>
        /// Returning the highest allowed value exposes an off-by-one in a range: a maximum of 16
        /// instead of 15 would give head 15.
        /// </summary>
        public int Next(int min, int maxExclusive)
        {
            Asked.Add((min, maxExclusive));
            return maxExclusive - 1;
        }

        public float NextFloat() => 0.99f;
    }

    [Fact]
    public void An_empty_store_loads_the_defaults_and_writes_nothing()
    {
        var random = new TopOfRange();
        using var w = new SaveWorld(random: random);
        var p = new PlayerUtils().Load();

        Assert.Equal((500, 25, 25, 500, 0, 1, -1), (p.soap, p.energy, p.energy_limit, p.star, p.AllStar, p.Unlocklevel, p.id));
        Assert.Equal(("", ""), (p.username, p.passwork));
        Assert.Equal([1, 2], p.Mission);
        Assert.All([p.ActivityMission, p.FurnitureGet, p.FurnitureSkinConfig, p.FurnitureSkinGet], Assert.Empty);
        Assert.Equal((1, 0), (p.Region, p.RegionTaskCount));
        Assert.Equal(new int[8], new[] { p.Magic, p.Six, p.LihgtBoom, p.SingleBoom, p.CRBoom, p.SplitBoom, p.AddStep, p.Shuffle });
        var t = p.DailyTasks;
        // The leading 1 is is_login: a new player already counts as logged in today, while the
        // other tasks and the claimed flags start at 0.
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            new[] { t.is_login, t.PassLevel, t.CostHeart, t.GiveHeart, t.UseProp, t.is_login_get, t.PassLevel_get, t.CostHeart_get, t.GiveHeart_get, t.UseProp_get });
        var d = p.DailySign;
        Assert.All(new[] { d.Day_one, d.Day_two, d.Day_three, d.Day_four, d.Day_five, d.Day_six, d.Day_seven }, day => Assert.Equal("0", day));
        Assert.Equal(("0,1,2,3,4,5,66", 0), (p.clothesData, p.clothesCoin));
        Assert.Equal([1], p.DizuoUIGet);
        Assert.Equal((1, 1), (p.DizuoUIUse, p.ZhuxianAchievement));
        Assert.Equal(new DateTime(1900, 1, 1, 0, 0, 0), p.InfiniteHeartTime);
        Assert.Equal("2024-01-01 12:00:00", p.energy_recovery);
        Assert.Empty(p.MyTimeLimitedProps);
        Assert.Equal("", p.ZhuXianJiangLi_Info);
        // Head 0..14 and the name's number 1000..9998: the ranges exclude their maximum, and the top was handed out.
        Assert.Equal([(0, 15), (1000, 9999)], random.Asked);
        Assert.Equal(("Player9998", 14), (p.PlayerName, p.Head));
        // Even the drawn name and head stay in memory after Load; playerSave is what writes them.
        Assert.Empty(w.Store.Keys);
    }

    /// <summary>
    /// Invariant formatting keeps the minus of -2 plain when the test runs under another culture.
    /// </summary>
    private static string Ints(List<int> list) => string.Join(" ", list.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Turns the loaded field behind a storage key into text, so that a row of LoadCases can state
    /// its result as a string. A key used there needs an entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Player, string>> FieldOf = new()
    {
        ["TASKINDATA"] = p => Ints(p.Mission),
        ["TASKDONEDATA"] = p => Ints(p.FurnitureGet),
        ["DIZUOUI_GET_INFO"] = p => Ints(p.DizuoUIGet),
        ["DAILYTASKSDATA"] = p =>
        {
            var t = p.DailyTasks;
            return $"{t.is_login} {t.PassLevel} {t.CostHeart} {t.GiveHeart} {t.UseProp} / " +
                   $"{t.is_login_get} {t.PassLevel_get} {t.CostHeart_get} {t.GiveHeart_get} {t.UseProp_get}";
        },
        ["DAILYSIGNDATA"] = p =>
        {
            var d = p.DailySign;
            return string.Join(" ", d.Day_one, d.Day_two, d.Day_three, d.Day_four, d.Day_five, d.Day_six, d.Day_seven);
        },
        ["IFINITEHEARTTIMEDATA"] = p => p.InfiniteHeartTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        ["GOLDDATA"] = p => p.soap.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Lists drop an unreadable entry and keep the rest, so "3_x_5" gives 3 and 5 with one logged
    /// line. Daily tasks and sign days are all or nothing: a missing or unreadable part brings back
    /// the defaults of the whole group. A leading 0 empties TASKDONEDATA without a log line, yet is
    /// an ordinary id in DIZUOUI_GET_INFO. The heart time accepts a bare date but rejects the far
    /// end of the calendar, and a number stored as text, such as GOLDDATA "12", is refused in
    /// favour of the default 500.
    /// </summary>
    private static readonly (string Key, string Stored, string Loaded, bool Bad)[] LoadCases =
    [
        ("TASKDONEDATA", "0_7", "", false),
        ("TASKDONEDATA", "3_5", "3 5", false),
        ("TASKDONEDATA", "", "", false),
        ("TASKDONEDATA", "3_x_5", "3 5", true),
        ("TASKINDATA", "-2_4", "-2 4", false),
        ("DIZUOUI_GET_INFO", "0,3", "0 3", false),
        ("DIZUOUI_GET_INFO", "", "", false),
        ("DIZUOUI_GET_INFO", "1,,2", "1 2", true),
        ("DAILYTASKSDATA", "1,1_2,0_3,1_0,0_4,0", "1 2 3 0 4 / 1 0 1 0 0", false),
        ("DAILYTASKSDATA", "1,1_2,0", "1 0 0 0 0 / 0 0 0 0 0", true),
        ("DAILYTASKSDATA", "1,1_2,0_3,x_0,0_4,0", "1 0 0 0 0 / 0 0 0 0 0", true),
        ("DAILYSIGNDATA", "2024-01-01,2024-01-02,0,0,0,0,2024-01-07", "2024-01-01 2024-01-02 0 0 0 0 2024-01-07", false),
        ("DAILYSIGNDATA", "0,0", "0 0 0 0 0 0 0", true),
        ("IFINITEHEARTTIMEDATA", "2024-03-05 06:07:08", "2024-03-05 06:07:08", false),
        ("IFINITEHEARTTIMEDATA", "1900-1-1", "1900-01-01 00:00:00", false),
        ("IFINITEHEARTTIMEDATA", "2024-03-05", "2024-03-05 00:00:00", false),
        ("IFINITEHEARTTIMEDATA", "soon", "1900-01-01 00:00:00", true),
        ("IFINITEHEARTTIMEDATA", "9999-12-31 23:59:59", "1900-01-01 00:00:00", true),
        ("GOLDDATA", "12", "500", true),
    ];

    public static TheoryData<string, string, string, string, bool> StoredTexts()
    {
        var data = new TheoryData<string, string, string, string, bool>();
        // The 19 cases run under three cultures, giving 57. German and Saudi settings write
        // numbers and dates differently, and ar-SA defaults to a Hijri calendar, so parsing with
        // the current culture would misread the stored dates.
        foreach (var culture in new[] { "en-US", "de-DE", "ar-SA" })
            foreach (var c in LoadCases) data.Add(culture, c.Key, c.Stored, c.Loaded, c.Bad);
        return data;
    }

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void Stored_text_loads_by_its_rule_and_bad_values_log_their_key_only(string culture, string key, string stored, string loaded, bool bad)
    {
        using var w = new SaveWorld(culture: culture);
        Prefs.SetString(key, stored);
        // A second, valid value shows that one bad field does not stop the others from loading.
        Prefs.SetInt("REGIONDATA", 9);
        using var log = new LogCapture();

        var p = new PlayerUtils().Load();

        Assert.Equal(loaded, FieldOf[key](p));
        Assert.Equal(9, p.Region);
        // Only lines with the save prefix count, so unrelated logging cannot disturb the result.
        var lines = log.Lines.Where(l => l.StartsWith("save:")).ToList();
        if (!bad)
        {
            Assert.Empty(lines);
            return;
        }
        var line = Assert.Single(lines);
        Assert.Contains("'" + key + "'", line);
        // The log may name the key but not repeat its value. This check needs a bad case to store
        // non-empty text, since every string contains the empty one.
        Assert.DoesNotContain(stored, line);
    }

    [Theory]
    [InlineData("GOLDDATA", -5, 0)]
    [InlineData("SURPLUSSTARDATA", -100, 0)]
    [InlineData("CLOTHES_COIN", -1, 0)]
    [InlineData("CLOTHES_COIN", 0, 0)]
    [InlineData("GOLDDATA", 7, 7)]
    public void A_stored_balance_below_0_loads_as_0_with_one_error_naming_its_key(string key, int stored, int loaded)
    {
        using var w = new SaveWorld();
        Prefs.SetInt(key, stored);
        using var log = new LogCapture();

        var p = new PlayerUtils().Load();

        Assert.Equal(loaded, key switch { "GOLDDATA" => p.soap, "SURPLUSSTARDATA" => p.star, _ => p.clothesCoin });
        Assert.Equal(stored < 0 ? 1 : 0, log.Errors.Count(l => l.Contains("'" + key + "'") && l.Contains("below 0")));
        // The total is checked as well, so a negative balance may not cause a further error under
        // another key.
        Assert.Equal(stored < 0 ? 1 : 0, log.Errors.Count);
    }

    /// <summary>A record whose every stored field holds its own value.</summary>
    private static Player Distinct() => new()
    {
        id = 101, username = "acct", passwork = "s3cret", soap = 102, energy = 103, energy_limit = 104, AllStar = 105, star = 106,
        Unlocklevel = 107, Mission = [108, 109], ActivityMission = [110], FurnitureGet = [111, 112], FurnitureSkinConfig = [113],
        FurnitureSkinGet = [114], energy_recovery = "2024-05-06 07:08:09", LihgtBoom = 115, Magic = 116, Six = 117, SingleBoom = 118,
        CRBoom = 119, SplitBoom = 120, AddStep = 121, Shuffle = 122, Region = 123, RegionTaskCount = 124,
        DailySign = new DailySign { Day_one = "2024-01-01", Day_two = "2024-01-02", Day_seven = "2024-01-07" },
        Achievement = 125,
        DailyTasks = new DailyTasksObj
        {
            is_login = 126, PassLevel = 127, CostHeart = 128, GiveHeart = 129, UseProp = 130,
            is_login_get = 131, PassLevel_get = 132, CostHeart_get = 133, GiveHeart_get = 134, UseProp_get = 135,
        },
        Head = 13, PlayerName = "小屋主人",
        MyTimeLimitedProps = [new() { PropType = 12, EndTime = new DateTime(2030, 1, 1, 10, 0, 0) }, new() { PropType = 18, EndTime = new DateTime(2030, 1, 2, 10, 0, 0) }],
        InfiniteHeartTime = new DateTime(2031, 2, 3, 4, 5, 6, 789),
        ZhuXianJiangLi_Info = "1_2", clothesCoin = 136, clothesData = "0,9", ZhuxianAchievement = 137, DizuoUIGet = [0, 138], DizuoUIUse = 139,
    };

    // The record's keys and what each holds for Distinct(): ints as numbers, everything else as text.
    private static readonly (string Key, object Value)[] KeyTable =
    [
        ("PLAYERIDDATA", 101), ("PLAYERCOUNTDATA", "acct"), ("GOLDDATA", 102), ("ENERGYDATA", 103), ("ENERGYLIMITDATA", 104),
        ("ALLSTARDATA", 105), ("SURPLUSSTARDATA", 106), ("HEAD", 13), ("PLAYERNAME", "小屋主人"),
        ("IFINITEHEARTTIMEDATA", "2031-02-03 04:05:06"), ("ZHUXIANJIANGLI_DATA", "1_2"), ("CLOTHES_COIN", 136),
        ("CLOTHES_DATA", "0,9"), ("TASKINDATA", "108_109"), ("TASKDONEDATA", "111_112"), ("JIAJUCONFIGDATA", "113"),
        ("ENERGYRECOVERYTIMEDATA", "2024-05-06 07:08:09"), ("MAGICCOUNTDATA", 116), ("SIXCOUNTDATA", 117),
        ("ADDSTEPCOUNTDATA", 121), ("LIGHTANDBOOMDATA", 115), ("SINGLEBOOMCOUNTDATA", 118), ("LIGHTBOOMCOUNTDATA", 119),
        ("DECENTRALIZEDBOOMCOUNTDATA", 120), ("SHUFFLECOUNTDATA", 122), ("REGIONDATA", 123), ("REGIONTASKCOUNTDATA", 124),
        ("UNLOCKLEVELDATA", 107), ("DAILYTASKSDATA", "126,131_127,132_128,133_129,134_130,135"),
        ("DAILYSIGNDATA", "2024-01-01,2024-01-02,0,0,0,0,2024-01-07"), ("ACHIEVEMENTCOUNTDATA", 125), ("FURNITUREGETIDDATA", "114"),
        ("TIMELIMITEDPROPSDATA", "12_2030-01-01 10:00:00,18_2030-01-02 10:00:00"), ("DIZUOUI_USE_INFO", 139),
        ("ZHUJIANCHENGJIU_INFO", 137), ("DIZUOUI_GET_INFO", "0,138"), ("ACTIVITYMISSIONDATA", "110"),
    ];

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Save_writes_each_field_under_its_key_and_load_restores_it(string culture)
    {
        using var w = new SaveWorld(culture: culture);
        var saved = Distinct();
        // The record gives nearly every field a value of its own, so two fields saved under each
        // other's keys would show up.
        new PlayerUtils().playerSave(saved);

        // Comparing the full sorted key lists catches missing and additional keys alike. The
        // password key is absent from KeyTable, so a plain copy of it in this store would fail
        // here.
        Assert.Equal(KeyTable.Select(k => k.Key).Order(), w.Store.Keys.Order());
        foreach (var (key, value) in KeyTable)
        {
            // The stored kind matters as much as the value: a number written as text would be
            // refused on load and replaced by its default.
            var stored = w.Stored(key);
            if (value is int n) Assert.True(stored.Kind == StoredKind.Int && stored.Int == n, $"{key} holds {stored}");
            else Assert.True(stored.Kind == StoredKind.String && stored.Text == (string)value, $"{key} holds {stored}");
        }
        Assert.Equal("s3cret", w.SecretStore.Get(PlayerUtils.PasswordKey));

        // A new PlayerUtils has to rebuild the record from the stores, so nothing remembered by
        // the saving instance can help it.
        var p = new PlayerUtils().Load();
        Assert.Equal((101, "acct", "s3cret", 102, 103, 104, 105, 106, 107), (p.id, p.username, p.passwork, p.soap, p.energy, p.energy_limit, p.AllStar, p.star, p.Unlocklevel));
        Assert.Equal([[108, 109], [110], [111, 112], [113], [114], [0, 138]],
            new[] { p.Mission, p.ActivityMission, p.FurnitureGet, p.FurnitureSkinConfig, p.FurnitureSkinGet, p.DizuoUIGet });
        Assert.Equal("2024-05-06 07:08:09", p.energy_recovery);
        // These eleven fields were given the consecutive values 115 to 125, so the range checks
        // both their values and their order.
        Assert.Equal(Enumerable.Range(115, 11), new[] { p.LihgtBoom, p.Magic, p.Six, p.SingleBoom, p.CRBoom, p.SplitBoom, p.AddStep, p.Shuffle, p.Region, p.RegionTaskCount, p.Achievement });
        Assert.Equal(saved.DailySign.ToString(), p.DailySign.ToString());
        Assert.Equal(saved.DailyTasks.ToString(), p.DailyTasks.ToString());
        Assert.Equal((13, "小屋主人"), (p.Head, p.PlayerName));
        Assert.Equal([(12, new DateTime(2030, 1, 1, 10, 0, 0)), (18, new DateTime(2030, 1, 2, 10, 0, 0))], p.MyTimeLimitedProps.Select(b => (b.PropType, b.EndTime)));
        // The saved time had 789 milliseconds; the stored text ends at whole seconds, so they are
        // lost.
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6), p.InfiniteHeartTime);
        Assert.Equal(("1_2", 136, "0,9", 137, 139), (p.ZhuXianJiangLi_Info, p.clothesCoin, p.clothesData, p.ZhuxianAchievement, p.DizuoUIUse));
    }

    /// <summary>
    /// A plain password is moved when the protected store has none. When both exist the protected
    /// one wins, so "pw" with "kept" loads "kept", and the plain copy is removed all the same. With
    /// neither, the password loads as empty text.
    /// </summary>
    [Theory]
    [InlineData("pw", null, "pw")]
    [InlineData("pw", "kept", "kept")]
    [InlineData(null, "kept", "kept")]
    [InlineData(null, null, "")]
    public void A_plain_password_moves_to_the_protected_store(string? plain, string? secret, string loaded)
    {
        using var w = new SaveWorld();
        if (plain != null) Prefs.SetString(PlayerUtils.PasswordKey, plain);
        if (secret != null) w.SecretStore.Set(PlayerUtils.PasswordKey, secret);

        var p = new PlayerUtils().Load();

        Assert.Equal(loaded, p.passwork);
        Assert.False(Prefs.HasKey(PlayerUtils.PasswordKey));
        // With no password anywhere the secret must still be null, so Load may not store an empty
        // one.
        Assert.Equal(plain == null && secret == null ? null : loaded, w.SecretStore.Get(PlayerUtils.PasswordKey));
        p.passwork = "new-pass";
        // Saving a changed password must replace the secret.
        new PlayerUtils().playerSave(p);
        Assert.Equal("new-pass", w.SecretStore.Get(PlayerUtils.PasswordKey));
        // Searches the text of every stored value, not just the password key, in case the new
        // password leaks into another field.
        Assert.DoesNotContain(w.Store.Keys, k => w.Stored(k).Text?.Contains("new-pass") == true);
    }

    [Fact]
    public void A_migrated_password_leaves_no_trace_in_the_store_files()
    {
        // A distinctive literal, so that the byte search below cannot match other saved text by
        // chance.
        const string legacy = "pw-legacy-7Qz";
        var dir = Directory.CreateTempSubdirectory("tavimo-pw");
        try
        {
            using var w = new SaveWorld();
            var prefsPath = Path.Combine(dir.FullName, Storage.PrefsFileName);
            // This inner block closes both databases before the finally part deletes their
            // directory; on Windows, files that are still open would block the delete.
            using (var plain = new SqliteKeyValueStore(prefsPath))
            using (var secrets = new SqliteSecretStore(Path.Combine(dir.FullName, Storage.SecretsFileName)))
            {
                Prefs.Store = plain;
                Secrets.Store = secrets;
                // The filler puts a full record into the file around the password, and its own
                // password is blank so that the next direct write is the sole source of the plain
                // one.
                var filler = Distinct();
                filler.passwork = "";
                new PlayerUtils().playerSave(filler);
                // Written straight to the store because playerSave would put a password in the
                // protected store; Save then brings it to the file before Load runs.
                plain.Set(PlayerUtils.PasswordKey, StoredValue.Of(legacy));
                plain.Save();

                Assert.Equal(legacy, new PlayerUtils().Load().passwork);
                Assert.Equal(legacy, secrets.Get(PlayerUtils.PasswordKey));
                // Deleting a row does not by itself erase its bytes from an SQLite file, so the
                // raw files are searched rather than the key. The trailing wildcard also covers
                // side files such as a journal or write-ahead log, and the store is still open
                // here, so they may exist.
                foreach (var file in Directory.GetFiles(dir.FullName, Storage.PrefsFileName + "*"))
                    Assert.False(Contains(File.ReadAllBytes(file), legacy), Path.GetFileName(file) + " still holds the password");
            }
        }
        finally
        {
            // The static stores must stop pointing at the closed databases before the next test
            // uses them.
            Prefs.Store = new MemoryKeyValueStore();
            Secrets.Store = new MemorySecretStore();
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Encodes the text as UTF-8, SQLite's default text encoding, and looks for that byte run
    /// anywhere in the file.
    /// </summary>
    private static bool Contains(byte[] haystack, string text) =>
        haystack.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text)) >= 0;
}
