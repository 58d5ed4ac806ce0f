/*
 * Pins down the protocol layer's rules without a server: how typed replies are read, how command
 * addresses are built, how signed text is joined and enciphered, and how a JSON body becomes a
 * map. Most cases call one static method directly, while those that touch Protocal.State or the
 * hub open a SaveWorld first. Map builds replies with the same value types ReplyJson.Parse yields,
 * so whole numbers are written as long.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

[Collection("game")]
public class ProtocolTests
{
    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Just a long counts as an error code; text, double and bool fall back to 10000, as do a
    /// missing entry and a missing map. The last row, 4294967302, keeps its low 32 bits and reads
    /// as 6.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>?, int> Readings => new()
    {
        { "error 0", Map(("Error", 0L)), 0 },
        { "error 6", Map(("Error", 6L)), 6 },
        { "error as text", Map(("Error", "0")), 10000 },
        { "error as double", Map(("Error", 0.0)), 10000 },
        { "error as bool", Map(("Error", false)), 10000 },
        { "no error", Map(), 10000 },
        { "no map", null, 10000 },
        { "error above 32 bits", Map(("Error", (1L << 32) + 6)), 6 },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_error_code_is_the_integer_Error_or_10000(string _, Dictionary<string, object?>? reply, int code) =>
        Assert.Equal(code, (int)Protocal.GetErrorCode(reply));

    [Fact]
    public void Typed_readers_give_their_defaults_for_another_type()
    {
        // "big" is 4294967297, whose low 32 bits give 1. The double 1.5 is not rounded but counts
        // as another type and gives 0, as does the text "12".
        var reply = Map(("n", 12L), ("t", "12"), ("big", (1L << 32) + 1), ("d", 1.5));
        Assert.Equal((12, 0, 1, 0, 0), (Protocal.GetInt("n", reply), Protocal.GetInt("t", reply), Protocal.GetInt("big", reply),
            Protocal.GetInt("d", reply), Protocal.GetInt("n", null)));
        Assert.Equal(("12", "", "", ""), (Protocal.GetString("t", reply), Protocal.GetString("n", reply), Protocal.GetString("x", reply),
            Protocal.GetString("t", null)));
    }

    /// <summary>
    /// The added 999 milliseconds must be cut off, not rounded: 1.999 seconds gives 1 and 0.999
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(1704110400, 1704110400)]
    public void The_time_stamp_is_whole_seconds_since_the_epoch_of_a_local_time(long utcSeconds, long stamp)
    {
        var local = DateTimeOffset.FromUnixTimeSeconds(utcSeconds).LocalDateTime.AddMilliseconds(999);
        Assert.Equal(stamp, Protocal.ConvertDateTimeToLong(local));
    }

    [Fact]
    public void Command_fields_hold_the_bare_command_until_the_base_is_set()
    {
        using var w = new SaveWorld();
        var state = Protocal.State;
        Assert.Equal("v2login", state.URL_LOGIN);
        state.URL = "https://game.example/g/";
        Assert.Equal("v2login", state.URL_LOGIN);
        // The command fields are stored strings, so a new base reaches them only through this
        // call.
        state.SetValueURL();
        Assert.Equal("https://game.example/g/v2login", state.URL_LOGIN);
        Assert.Equal("https://game.example/g/activityheartbeat", state.URL_ACTIVITYHEARTBEAT);
        Assert.Equal("https://game.example/g/activity_points_mall", state.URL_JIFENSHOP);
    }

    [Fact]
    public void The_version_commands_come_from_the_server_root_and_the_defaults_from_the_store()
    {
        using var w = new SaveWorld();
        // Token and server address must be in place before Reset, which builds the new state from
        // them. The address ends in a slash, and the expected results show that it is not doubled
        // before "api/".
        w.SecretStore.Set("Token", "tok");
        Environment.SetEnvironmentVariable(Settings.DevServer, "http://127.0.0.1:3020/");
        try
        {
            Protocal.Reset();
            var s = Protocal.State;
            Assert.Equal("http://127.0.0.1:3020/api/", s.URL_version);
            Assert.Equal("http://127.0.0.1:3020/api/getchannelversion", s.Version_Channel);
            Assert.Equal("http://127.0.0.1:3020/api/getsmz", s.URL_SMZ);
            Assert.Equal(("a1471", "tok", ""), (s.ChannelType, s.m_strToken, s.URL));
            Assert.Equal((-1, -1, -1, -1, -1), (s._TaskNum, s._Day, s.activityid, s._HeartbeatReward, s.ReturnRenwuID));
            Assert.False(s.QDSX || s.IsLogin || s.Is_jifen);
            Assert.Empty(s.ms_SendParam);
        }
        finally
        {
            // The variable is cleared before the second Reset; in the other order the static state
            // would keep the local address for later tests. The checks after it show the bare
            // command returning.
            Environment.SetEnvironmentVariable(Settings.DevServer, null);
            Protocal.Reset();
        }
        Assert.Equal("", Protocal.State.URL_version);
        Assert.Equal("getchannelversion", Protocal.State.Version_Channel);
    }

    [Fact]
    public void Exactly_six_commands_are_signed()
    {
        // Ordinal order puts capitals before small letters, so v2WatchAd comes before v2login.
        Assert.Equal(["activity_points_mall", "activityroom", "threedays", "v2WatchAd", "v2login", "v2save"], CommandTable.Signed.Order(StringComparer.Ordinal));
        Assert.All(CommandTable.Signed, c => Assert.Contains(CommandTable.Game, g => g.Command == c));
    }

    /// <summary>
    /// An empty first value adds no ampersand, but an empty one in the middle or at the end does.
    /// This differs from string.Join, which would turn the first row into "&amp;a&amp;b".
    /// </summary>
    [Theory]
    [InlineData(new[] { "", "a", "b" }, "a&b")]
    [InlineData(new[] { "a", "", "b" }, "a&&b")]
    [InlineData(new[] { "a", "b", "" }, "a&b&")]
    [InlineData(new string[0], "")]
    public void Signed_values_are_joined_by_ampersands(string[] values, string joined) => Assert.Equal(joined, HttpAPI.JoinValues(values));

    /// <summary>
    /// With the key as IV the same text gives the same hex each time, so it can be compared with a
    /// fixed value. The seven bytes pad to one block of eight, hence 16 digits.
    /// </summary>
    [Theory]
    [InlineData("123&abc", "35e847f3e6e521a0")]
    public void The_signing_text_is_lower_case_hex_of_DES_CBC_with_the_key_as_IV(string text, string hex) =>
        Assert.Equal(hex, HttpAPI.Encrypt(text, "12345678"));

    /// <summary>
    /// Padding is added even to a full block: eight characters become two blocks, or 32 digits, and
    /// an empty text still gives one block. Decrypting must return the exact text, including a
    /// character outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("", 16)]
    [InlineData("1234567", 16)]
    [InlineData("12345678", 32)]
    [InlineData("价", 16)]
    public void The_signing_text_pads_every_text_to_whole_blocks(string text, int digits)
    {
        var hex = HttpAPI.Encrypt(text, "12345678");
        Assert.Equal(digits, hex.Length);
        Assert.Equal(text, DesText.Decrypt(hex, "12345678"));
    }

    /// <summary>
    /// Seven and nine characters fail on length, and the third key has eight but ends outside
    /// ASCII. The valid one contains a space and a tilde, the two ends of the printable range.
    /// </summary>
    [Theory]
    [InlineData("1234567", false)]
    [InlineData("123456789", false)]
    [InlineData("1234567\u00e9", false)]
    [InlineData("1234 67~", true)]
    public void A_signing_key_is_exactly_eight_printable_ASCII_characters(string key, bool valid) => Assert.Equal(valid, DesText.IsValidKey(key));

    [Fact]
    public void A_request_clears_the_shared_map_and_keeps_its_parameters_in_order()
    {
        using var w = new SaveWorld();
        // Leaves an entry behind on purpose: the next request reuses the same dictionary, so "old"
        // must be gone. A map kept from an earlier call therefore changes with the next one.
        Protocal.NewRequest(("old", "1"));
        var map = Protocal.NewRequest(("Token", "t"), ("datatype", "8"), ("timeStamp", "5"));
        Assert.Same(Protocal.State.ms_SendParam, map);
        Assert.Equal(["Token", "datatype", "timeStamp"], map.Keys);
    }

    [Fact]
    public void Error_6_ends_a_handler_and_marks_the_login_lost()
    {
        using var w = new SaveWorld();
        // Set to true so that both outcomes show: error 0 must leave it alone and error 6 must
        // clear it.
        DataBaseLoad.Hub.Islogin = true;
        Assert.True(Protocal.ReplyGoesOn(Map(("Error", 0L)), out var ok));
        Assert.Equal(Protocal.eErrorCode.eSuccess, ok);
        Assert.True(DataBaseLoad.Hub.Islogin);
        Assert.False(Protocal.ReplyGoesOn(Map(("Error", 6L)), out var lost));
        Assert.Equal(Protocal.eErrorCode.ERR_USER_NOT_ONLINE, lost);
        Assert.False(DataBaseLoad.Hub.Islogin);
    }

    [Fact]
    public void A_quiet_handler_drops_its_own_failure_and_the_rest_of_its_work()
    {
        bool after = false;
        var handler = Protocal.Quietly(kv =>
        {
            // Casting the long 5 to string throws, and so does indexing the null map of the second
            // call. Quietly must swallow both, without a log line.
            _ = (string)kv!["Data"]!;
            after = true;
        });
        using var log = new LogCapture();
        handler(Map(("Data", 5L)));
        handler(null);
        Assert.False(after);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Only a JSON object gives a map; "{}" gives an empty one, which differs from null. 1 reads as
    /// Int64, while 1.0 and 1e3 read as Double. The last row is a valid object that is refused for
    /// its 70 nested arrays, which shows a limit on depth.
    /// </summary>
    public static TheoryData<string, string?> Bodies => new()
    {
        { "", null },
        { "[]", null },
        { "12", null },
        { "not json", null },
        { "{}", "" },
        { """{"a":1,"b":1.0,"c":"x","d":true,"e":[1,"y"],"f":{"g":null},"h":1e3}""", "a:Int64=1 b:Double=1 c:String=x d:Boolean=True e:List=[1,y] f:Map={g:null} h:Double=1000" },
        { new string('[', 70) + new string(']', 70), null },
        { "{\"a\":" + new string('[', 70) + new string(']', 70) + "}", null },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_reply_body_reads_as_a_map_of_typed_values_or_as_none(string body, string? expected)
    {
        var map = ReplyJson.Parse(System.Text.Encoding.UTF8.GetBytes(body));
        Assert.Equal(expected, map == null ? null : string.Join(" ", map.Select(p => p.Key + ":" + Describe(p.Value))));
    }

    /// <summary>
    /// The type name is part of the text because 1 and 1.0 both print as "1". Items of lists and
    /// maps go through Plain, so their types are not shown.
    /// </summary>
    private static string Describe(object? v) => v switch
    {
        null => "null",
        List<object?> l => "List=[" + string.Join(",", l.Select(Plain)) + "]",
        Dictionary<string, object?> m => "Map={" + string.Join(",", m.Select(p => p.Key + ":" + Plain(p.Value))) + "}",
        _ => v.GetType().Name + "=" + Plain(v),
    };

    /// <summary>
    /// Doubles are printed in the invariant culture, so a decimal comma on the running machine
    /// cannot change the result.
    /// </summary>
    private static string Plain(object? v) => v switch
    {
        null => "null",
        double d => d.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => v.ToString()!,
    };
}
