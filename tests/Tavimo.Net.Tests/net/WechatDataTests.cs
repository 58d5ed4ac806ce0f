/*
 * Sends the chat-link upload and read requests through the client to a test server, then checks
 * the stored id, the login flag and what the server recorded. Each test builds a World, which sets
 * the client's static token and login flag, and passes every request to World.Run, which steps
 * frames until the reply has been handled. Prefs, the hub and the installed withdrawal screen are
 * static, so tests must leave them clean for the next one.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The linked chat account's two game-server requests against the development server.</summary>
[Collection("game")]
public class WechatDataTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly GameServer Server = new();
        public readonly LogCapture Log = new();

        public World(bool loggedIn = true)
        {
            Protocal.State.m_strToken = loggedIn ? Server.IssueToken("c1") : "forged";
            // Set even with the forged token, so a later false value can only come from the
            // server's reply.
            DataBaseLoad.Hub.Islogin = true;
        }

        public void Run(Action request)
        {
            // Counted before sending because one World serves several requests: on the third Run
            // this is 2, and the wait ends at 3.
            int before = Server.At("/game/wechatdata").Count;
            request();
            Server.RunUntil(Save.Game.Host, () => Server.At("/game/wechatdata").Count > before);
            // The reply reaches its handler a few frames after the server saw the request.
            Server.RunUntilQuiet(Save.Game.Host);
        }

        public void Dispose()
        {
            // Disposed in reverse order of construction.
            Log.Dispose();
            Server.Dispose();
            Save.Dispose();
        }
    }

    [Fact]
    public void A_linked_id_is_kept_and_read_back_only_into_an_empty_store()
    {
        using var w = new World();
        w.Run(() => Protocal.UploadWechatData("oid-1"));
        Assert.Equal("oid-1", Prefs.GetString("WeiXinOpenId"));
        // With the local copy emptied, the id can only come back from the server.
        Prefs.SetString("WeiXinOpenId", "");
        w.Run(Protocal.GetWechatData);
        Assert.Equal("oid-1", Prefs.GetString("WeiXinOpenId"));
        Prefs.SetString("WeiXinOpenId", "local");
        w.Run(Protocal.GetWechatData);
        Assert.Equal("local", Prefs.GetString("WeiXinOpenId"));
        Assert.DoesNotContain("oid-1", w.Server.ConsoleText);
        Assert.Equal(["Token", "datatype", "openid"], w.Server.At("/game/wechatdata")[0].Fields.Select(f => f.Key));
    }

    [Fact]
    public void A_refused_link_shows_the_server_message_and_a_forged_token_loses_the_login()
    {
        using (var w = new World())
        {
            var panel = new RecordingWithdrawal();
            SceneScreens.InstallWithdrawal(panel);
            try
            {
                w.Run(() => Protocal.UploadWechatData(""));
            }
            finally
            {
                // Uninstalled even when the request throws, so the static screen slot doesn't keep
                // this test's panel.
                SceneScreens.InstallWithdrawal(null);
            }
            Assert.Equal("", Prefs.GetString("WeiXinOpenId"));
            // Requires exactly one notice of type 0 with a non-empty message, without fixing its
            // wording.
            Assert.Single(panel.Calls, c => c.StartsWith("TiXianTiSHi 0 ") && c.Length > "TiXianTiSHi 0 ".Length);
        }
        using (var w = new World(loggedIn: false))
        {
            w.Run(Protocal.GetWechatData);
            Assert.False(DataBaseLoad.Hub.Islogin);
            Assert.Equal("Error 6", w.Server.At("/game/wechatdata").Single().Outcome);
        }
    }
}

/// <summary>A withdrawal panel that records what the replies ask of it.</summary>
internal sealed class RecordingWithdrawal : IWithdrawalScreen
{
    public readonly List<string> Calls = new();

    public void ShowTiXianFromRecords() => Calls.Add("ShowTiXianFromRecords");
    public void OpenXianJinTiXianPanel() => Calls.Add("OpenXianJinTiXianPanel");
    public void TiXianTiSHi(int type, string message) => Calls.Add($"TiXianTiSHi {type} {message}");
    public void ChooseTiXianLevel(int Index) => Calls.Add($"ChooseTiXianLevel {Index}");
    public void LiJiTiXian() => Calls.Add("LiJiTiXian");
    public void OpenTiXianJiLuPanel() => Calls.Add("OpenTiXianJiLuPanel");
}
