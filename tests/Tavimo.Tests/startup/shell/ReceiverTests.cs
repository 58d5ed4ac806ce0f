/*
 * Drives the shell's receiver, EventObj, by handing Receive an entry name and a text, then checks
 * the save store, the protected secrets, the calls made to the shell, the log and the requests
 * that reach a local server. Each test builds a World, which attaches a recording shell before it
 * creates the receiver. Frames are stepped by hand, so delays are counted in frames of 1/60 second
 * instead of being waited for. The receiver and the attached shell are static state, so a World
 * must be disposed before the next one starts, and the tests share the "game" collection.
 */
using System.IO.Compression;
using System.Net;
using Tavimo.Engine;
using Tavimo.Engine.Tests.Net;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.shell;

/// <summary>The shell's receiver: its entries, their bad inputs, the spinner and toast timing, and its frame step.</summary>
[Collection("game")]
public class ReceiverTests
{
    private const string UserInfo =
        "{\"openid\":\"o1\",\"nickname\":\"Nick\",\"sex\":1,\"province\":\"p\",\"city\":\"c\",\"country\":\"cn\",\"headimgurl\":\"\",\"privilege\":[],\"unionid\":\"u1\"}";

    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the save
    /// world, the shell and the log capture are in place when the receiver is created and record
    /// whatever its creation does.
    /// </summary>
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly RecordingShell Shell = new();
        public readonly LogCapture Log = new();
        public readonly EventObj Receiver;

        public World()
        {
            // The static is cleared first so that no receiver from an earlier test is still
            // registered when Ensure runs.
            EventObj.eventobj = null;
            Receiver = EventObj.Ensure();
        }

        /// <summary>
        /// Reads the plain save store, not Secrets. Null means the key is absent, which is how the
        /// tests show that a token or an id was not saved unprotected.
        /// </summary>
        public string? Stored(string key) => Save.Store.TryGet(key, out var v) ? v.Text : null;

        public void Dispose()
        {
            // The statics are reset first, then the parts close in the reverse of their creation
            // order. Shell.Dispose attaches a new DesktopShell, which also replaces any shell that
            // a test attached itself.
            EventObj.eventobj = null;
            EventObj.DeveloperMode = false;
            Log.Dispose();
            Shell.Dispose();
            Save.Dispose();
        }
    }

    [Fact]
    public void Creation_asks_for_the_reminder_once_registered_and_a_second_receiver_destroys_itself()
    {
        using var w = new World();
        Assert.Same(w.Receiver, EventObj.eventobj);
        var second = new GameObject("Second").AddComponent<EventObj>();
        // The duplicate is checked after a frame has run. Its removal must leave the static
        // pointing at the first receiver.
        w.Save.Game.Frame();
        Assert.False(second.IsAlive());
        Assert.Same(w.Receiver, EventObj.eventobj);
        // With these inputs 12:31 passes and 12:30 does not, so the limit itself is outside. Text
        // that is no time, such as "abc", gives false instead of throwing.
        Assert.True(EventObj.getAMTimeSpan("12:31"));
        Assert.False(EventObj.getAMTimeSpan("12:30"));
        Assert.True(EventObj.getPMTimeSpan("19:00"));
        Assert.False(EventObj.getPMTimeSpan("abc"));
    }

    [Fact]
    public void The_back_key_asks_the_shell_to_exit_each_time_it_goes_down()
    {
        using var w = new World();
        w.Save.Game.Platform.KeyPress(Key.Escape);
        // Three frames follow each press, so a key that counted once per frame would give more
        // than the two calls expected below.
        w.Save.Game.Frame(3);
        w.Save.Game.Platform.KeyPress(Key.Escape);
        w.Save.Game.Frame(3);
        Assert.Equal(2, w.Shell.Calls.Count(c => c.Method == "GameExit"));
    }

    [Theory]
    [InlineData("ShareSuccess")]
    [InlineData("ShareFailed")]
    public void A_share_answer_shows_the_spinner_and_hides_it_five_seconds_later_across_a_scene_load(string entry)
    {
        using var w = new World();
        Assert.True(w.Receiver.Receive(entry, "ok"));
        Assert.True(w.Receiver.loading!.ActiveSelf);
        w.Save.Game.Host.Scenes.Register("Other", () => { });
        w.Save.Game.Host.Scenes.LoadNow("Other");
        // 240 frames are 4 seconds, so the spinner still shows. The 70 frames after them bring the
        // total to about 5.17 seconds, just past the limit. The scene load in between must destroy
        // neither the receiver nor its running delay.
        w.Save.Game.Frame(60 * 4, 1f / 60);
        Assert.True(w.Receiver.loading.ActiveSelf);
        w.Save.Game.Frame(70, 1f / 60);
        Assert.False(w.Receiver.loading.ActiveSelf);
        Assert.True(w.Receiver.IsAlive());
    }

    [Fact]
    public void A_toast_shows_its_text_for_two_seconds()
    {
        using var w = new World();
        w.Receiver.Receive("toastText", "你好");
        var toast = w.Receiver.Transform.Find("Toast")!.GameObject;
        Assert.True(toast.ActiveSelf);
        // 110 frames are about 1.83 seconds and 130 are about 2.17, which brackets the two seconds
        // from both sides.
        w.Save.Game.Frame(110, 1f / 60);
        Assert.True(toast.ActiveSelf);
        w.Save.Game.Frame(20, 1f / 60);
        Assert.False(toast.ActiveSelf);
    }

    /// <summary>
    /// "Success" sets the flag, "Failed" logs one line, and an unknown text such as "Later" does
    /// neither. An empty last argument means that no log line is expected.
    /// </summary>
    [Theory]
    [InlineData("Success", true, "")]
    [InlineData("Failed", false, "adinitfall")]
    [InlineData("Later", false, "")]
    public void The_ad_start_answer(string text, bool started, string line)
    {
        using var w = new World();
        w.Receiver.Receive("OnInitAd", text);
        Assert.Equal(started, DataBaseLoad.Hub.ADInitSuccess);
        Assert.Equal(line == "" ? [] : [line], w.Log.Lines);
    }

    /// <summary>
    /// The access token's end time is three quarters of expires_in, rounded down: 7200 gives 5400,
    /// and 7 gives 5 from 5.25. For int.MaxValue, multiplying by three before dividing would
    /// overflow an int, so that case needs wider arithmetic. The refresh token's end is fixed at
    /// 2,160,000 seconds, which is 25 days.
    /// </summary>
    [Theory]
    [InlineData(7200, 5400)]
    [InlineData(7, 5)]
    [InlineData(int.MaxValue, 1_610_612_735)]
    public void A_token_answer_keeps_the_tokens_protected_sets_the_end_times_and_asks_for_the_user_info(int expires, long accessSeconds)
    {
        using var w = new World();
        w.Receiver.Receive("json_AcToken", $"{{\"openid\":\"o1\",\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":{expires}}}");
        Assert.Equal(SaveFormat.DateTimeText(SaveWorld.Noon.AddSeconds(accessSeconds)), w.Stored("WeiXinAccessTokenTimeEnd"));
        Assert.Equal(SaveFormat.DateTimeText(SaveWorld.Noon.AddSeconds(2_160_000)), w.Stored("WeiXinRefreshTokenTimeEnd"));
        Assert.Equal("o1", w.Stored("WeiXinOpenid"));
        Assert.Equal(("A", "R"), (Secrets.Store.Get("WeiXinAccess_token"), Secrets.Store.Get("WeiXinRefresh_token")));
        Assert.Null(w.Stored("WeiXinAccess_token"));
        Assert.Equal(["A", "o1"], Assert.Single(w.Shell.Calls, c => c.Method == "getuserinforeq").Args);

        // The refresh comes 100 seconds after noon with expires_in as a string. Three quarters of
        // 400 is 300, so the new end is noon plus 400. The refresh token's end must stay counted
        // from the first answer, not move on by 100 seconds.
        w.Save.Clock.Advance(TimeSpan.FromSeconds(100));
        w.Receiver.Receive("json_RefreshToken", "{\"openid\":\"o1\",\"access_token\":\"A2\",\"refresh_token\":\"R2\",\"expires_in\":\"400\"}");
        Assert.Equal(SaveFormat.DateTimeText(SaveWorld.Noon.AddSeconds(400)), w.Stored("WeiXinAccessTokenTimeEnd"));
        Assert.Equal(SaveFormat.DateTimeText(SaveWorld.Noon.AddSeconds(2_160_000)), w.Stored("WeiXinRefreshTokenTimeEnd"));
        Assert.Equal("A2", Secrets.Store.Get("WeiXinAccess_token"));
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains("A2") || l.Contains("R2"));
    }

    /// <summary>
    /// The cases cover JSON that is not an object, text that is not JSON, missing or null fields,
    /// and an expires_in that is no whole number or is 2^32, one past the unsigned 32-bit range.
    /// The user info cases lack "privilege", are a bare string, or hold a lone surrogate, which is
    /// not valid Unicode text.
    /// </summary>
    [Theory]
    [InlineData("json_AcToken", "[1]")]
    [InlineData("json_AcToken", "not json")]
    [InlineData("json_AcToken", "{\"openid\":\"o\",\"access_token\":\"A\",\"refresh_token\":\"R\"}")]
    [InlineData("json_AcToken", "{\"openid\":null,\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":7}")]
    [InlineData("json_AcToken", "{\"openid\":\"o\",\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":\"abc\"}")]
    [InlineData("json_AcToken", "{\"openid\":\"o\",\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":7.5}")]
    [InlineData("json_AcToken", "{\"openid\":\"o\",\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":4294967296}")]
    [InlineData("json_RefreshToken", "{}")]
    [InlineData("json_UserInfo", "{\"openid\":\"o1\",\"nickname\":\"N\",\"sex\":1,\"province\":\"p\",\"city\":\"c\",\"country\":\"cn\",\"headimgurl\":\"\",\"unionid\":\"u1\"}")]
    [InlineData("json_UserInfo", "\"text\"")]
    [InlineData("json_UserInfo", "{\"openid\":\"o1\",\"nickname\":\"N\\ud800\",\"sex\":1,\"province\":\"p\",\"city\":\"c\",\"country\":\"cn\",\"headimgurl\":\"\",\"privilege\":[],\"unionid\":\"u1\"}")]
    public void A_bad_login_answer_logs_one_line_and_stores_nothing(string entry, string text)
    {
        using var w = new World();
        w.Receiver.Receive(entry, text);
        Assert.Equal(["微信登录失败~~！进入游戏"], w.Log.Lines);
        // An answer has to be checked in full before anything is written: where only expires_in is
        // bad, the open id and both tokens are readable, yet no key may appear.
        Assert.Empty(w.Save.Store.Keys);
        Assert.Empty(w.Shell.Calls);
        Assert.Equal("", DataBaseLoad.Hub.WeiXinOpenId);
    }

    [Fact]
    public void A_user_info_answer_stores_the_account_and_a_token_answer_the_other_open_id_key()
    {
        using var w = new World();
        w.Receiver.Receive("json_AcToken", "{\"openid\":\"o1\",\"access_token\":\"A\",\"refresh_token\":\"R\",\"expires_in\":7200}");
        w.Receiver.Receive("json_UserInfo", UserInfo);
        var hub = DataBaseLoad.Hub;
        Assert.Equal(("o1", "u1", "Nick", ""), (hub.WeiXinOpenId, hub.WeiXinCode, hub.WeiXinName, hub.WeiXinTouxiang));
        // Two keys differ only in the case of one letter: the token answer writes WeiXinOpenid and
        // the user info answer writes WeiXinOpenId. Merging them would lose one. WeiXinCode holds
        // the unionid.
        Assert.Equal(("o1", "o1", "u1", "Nick"), (w.Stored("WeiXinOpenid"), w.Stored("WeiXinOpenId"), w.Stored("WeiXinCode"), w.Stored("WeiXinName")));
        Assert.Contains("微信登录成功~~！进入游戏", w.Log.Lines);
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains("Nick") || l.Contains("u1"));
    }

    [Fact]
    public void A_user_info_answer_links_the_account_with_the_game_server_which_pays_withdrawals_only_to_it()
    {
        using var w = new World();
        using var server = new Tavimo.Tests.net.GameServer();
        Profile.Protocal.State.m_strToken = server.IssueToken("c1");
        w.Receiver.Receive("json_UserInfo", UserInfo);
        // The request goes out while frames run, after Receive has returned, so the host is
        // stepped until the server has seen it.
        server.RunUntil(w.Save.Game.Host, () => server.At("/game/wechatdata").Count == 1);
        var link = Assert.Single(server.At("/game/wechatdata"));
        Assert.Contains(new KeyValuePair<string, string>("openid", "o1"), link.Fields);
        Assert.Equal("2", link.Datatype);
    }

    [Fact]
    public void An_account_record_of_a_new_member_uploads_the_role_and_sends_both_reports()
    {
        using var w = new World();
        using var server = new Tavimo.Tests.net.GameServer();
        DataBaseLoad.Hub.iClientId = "42";
        // This answer comes before is_newMember is set. The Assert.Single below counts the uploads
        // of both answers, so it fails if this one uploads too.
        w.Receiver.Receive("VandrelAccountRecord", "");
        Profile.Protocal.State.is_newMember = true;
        w.Receiver.Receive("VandrelAccountRecord", "");
        Assert.Equal(["42"], Assert.Single(w.Shell.Calls, c => c.Method == "createRoleDataUpload").Args);
        server.RunUntil(w.Save.Game.Host, () => server.At("/sdk").Count >= 2);
        // Ten more frames give a surplus report time to arrive. The codes are then sorted, so the
        // order in which the two reports arrive does not matter.
        w.Save.Game.Frame(10);
        var reports = server.At("/sdk");
        Assert.Equal(["01011", "01021"], reports.Select(r => r.Fields[4].Value).Order());
        Assert.All(reports, r => Assert.Equal("42/42/42/-1/-1", r.Fields[5].Value));
    }

    [Fact]
    public void A_real_name_answer_keeps_the_id_protected_and_uploads_it_once()
    {
        using var w = new World();
        using var server = new Tavimo.Tests.net.GameServer();
        // Text without the name_id form must cause no upload and no log line. The next answer is
        // split at the underscore into the name and the id, and the single post found later
        // belongs to it.
        w.Receiver.Receive("VandrelSetSmz", "nothing");
        w.Receiver.Receive("VandrelSetSmz", "张三_110101199001011234");
        Assert.Equal("110101199001011234", DataBaseLoad.SmzIdCard);
        Assert.Null(w.Stored(DataBaseLoad.SMZ_IDCard));
        server.RunUntil(w.Save.Game.Host, () => server.At("/api/getsmz").Count >= 1);
        w.Save.Game.Frame(10);
        var post = Assert.Single(server.At("/api/getsmz"));
        Assert.Equal([("username", Profile.Protocal.DeviceUserId()), ("idcard", "110101199001011234"), ("idname", "张三")], post.Fields.Select(f => (f.Key, f.Value)));
        Assert.Empty(w.Log.Lines);
        Assert.DoesNotContain("110101199001011234", server.ConsoleText);
    }

    [Fact]
    public void The_debug_login_works_only_in_developer_mode()
    {
        using var w = new World();
        w.Receiver.Receive("BdWeixinLogin", "");
        Assert.Null(w.Stored("WeiXinCode"));
        // Outside developer mode the entry stores no code but still logs one line.
        Assert.Single(w.Log.Lines);
        EventObj.DeveloperMode = true;
        w.Receiver.Receive("BdWeixinLogin", "");
        Assert.NotNull(w.Stored("WeiXinCode"));
    }

    [Fact]
    public void The_frame_step_allocates_nothing()
    {
        using var w = new World();
        // The desktop shell's side steps too: its answers and exit question are looked at every frame.
        VandrelSDkCtrl.Attach(new DesktopShell());
        // The first 60 frames let one-time allocations, such as those of first calls, happen
        // before the measurement. The counter covers this thread alone, and the check after it
        // that the receiver is alive shows the frames had something to step.
        w.Save.Game.Frame(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Save.Game.Frame(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(w.Receiver.IsAlive());
    }

    /// <summary>The start of a grey PNG of <paramref name="side"/>² pixels: its header and a little picture data.</summary>
    private static byte[] PngHeader(int side)
    {
        var data = new MemoryStream();
        // The compressor must be disposed before data is read, because only then is its last block
        // written. The 64 bytes are far fewer than a 20000-pixel square needs, so decoding could
        // not yield the full picture.
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true)) z.Write(new byte[64]);
        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // A PNG chunk is its body length in four big-endian bytes, a four-letter type, the body
        // and a CRC. The CRC is written as zeros, not computed.
        void Chunk(string type, byte[] body)
        {
            file.Write([(byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length]);
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(body);
            file.Write(new byte[4]);
        }
        // Width and height come first, four big-endian bytes each: 20000 is 0x4E20, so each side
        // is 0, 0, 0x4E, 0x20. Then follow bit depth 8 and colour type 0, which is grey.
        Chunk("IHDR", [(byte)(side >> 24), (byte)(side >> 16), (byte)(side >> 8), (byte)side, (byte)(side >> 24), (byte)(side >> 16), (byte)(side >> 8), (byte)side, 8, 0, 0, 0, 0]);
        Chunk("IDAT", data.ToArray());
        Chunk("IEND", []);
        return file.ToArray();
    }

    /// <summary>The start of a JPEG of <paramref name="side"/>² pixels: its start marker and frame header.</summary>
    private static byte[] JpegHeader(int side) =>
        [0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xC0, 0, 11, 8, (byte)(side >> 8), (byte)side, (byte)(side >> 8), (byte)side, 1, 1, 0x11, 0, 0xFF, 0xD9];

    // The pictures are made inside the test: a 5 MB array in the theory data is serialized at discovery, element by element.
    private static byte[] OversizedPicture(string kind) => kind switch
    {
        "png" => PngHeader(20000),
        "jpeg" => JpegHeader(20000),
        _ => [.. PngHeader(16), .. new byte[5 << 20]],
    };

    /// <summary>
    /// The "png" and "jpeg" cases are small files whose headers claim 20000 pixels a side. The
    /// "bytes" case claims only 16 but carries 5 &lt;&lt; 20 (5,242,880) extra bytes, so there the
    /// file size alone can trigger the refusal.
    /// </summary>
    [Theory]
    [InlineData("png", "20000×20000")]
    [InlineData("jpeg", "20000×20000")]
    [InlineData("bytes", "bytes")]
    public void An_avatar_over_the_picture_limits_is_refused_from_its_header_with_one_line_and_the_default_avatar(string kind, string named)
    {
        var picture = OversizedPicture(kind);
        using var server = new LoopbackServer(async (ctx, token) =>
        {
            ctx.Response.StatusCode = (int)HttpStatusCode.OK;
            ctx.Response.ContentLength64 = picture.Length;
            await ctx.Response.OutputStream.WriteAsync(picture, token);
            ctx.Response.Close();
        });
        using var w = new World();
        var info = UserInfo.Replace("\"headimgurl\":\"\"", $"\"headimgurl\":\"{server.Url("a.png")}\"");

        Assert.True(w.Receiver.Receive("json_UserInfo", info));
        // These frames let the download start, since the wait that follows ends at once when
        // nothing is in flight. The two frames after it let the receiver handle the result.
        w.Save.Game.Frame(2);
        Frames.Until(w.Save.Game.Host, () => Web.InFlight(w.Save.Game.Host) == 0);
        w.Save.Game.Frame(2);

        Assert.Null(DataBaseLoad.Hub.PPTouXiang);
        Assert.Null(DataBaseLoad.Hub.WXimage);
        Assert.Single(w.Log.Lines, l => l.Contains("127.0.0.1") && l.Contains(named));
    }
}
