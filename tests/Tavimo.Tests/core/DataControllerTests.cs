/*
 * Runs DataController's request routines against a real HTTP server on the loopback address,
 * checking what is posted and which static fields take the reply. DevServer publishes its address
 * through the environment variable named by Settings.DevServer, so it has to exist before a
 * routine starts. RunToEnd then steps game frames until the routine ends, after which the tests
 * read the recorded posts and the static fields.
 */
using System.Collections;
using System.Diagnostics;
using System.Net;
using Tavimo.Engine;
using Tavimo.Engine.Tests.Net;

namespace Tavimo.Tests.core;

[Collection("game")]
public class DataControllerTests
{
    /// <summary>
    /// An empty component, needed only because routines are started on a behaviour.
    /// </summary>
    private sealed class Runner : Behaviour;

    /// <summary>A developer server on 127.0.0.1 that records each post and answers with a fixed status and text.</summary>
    private sealed class DevServer : IDisposable
    {
        private readonly LoopbackServer _server;
        /// <summary>
        /// Filled by the server's handler and read by the test thread, so each access takes the
        /// lock.
        /// </summary>
        private readonly List<(string Path, List<(string, string)> Fields)> _posts = new();

        public DevServer(string reply, int status = 200)
        {
            _server = new LoopbackServer(async (ctx, _) =>
            {
                var body = await new StreamReader(ctx.Request.InputStream).ReadToEndAsync();
                // Splitting comes before decoding, so an encoded & or = inside a value stays part
                // of it: "username=%E5%90%8D&passwork=pass+word" gives 名 and "pass word". Every
                // field must contain an =, while an empty body gives an empty list.
                var fields = body.Length == 0 ? new List<(string, string)>() : body.Split('&').Select(f => f.Split('='))
                    .Select(kv => (WebUtility.UrlDecode(kv[0]), WebUtility.UrlDecode(kv[1]))).ToList();
                // The post is recorded before the reply is written, so a test that has waited for
                // the reply is sure to find it.
                lock (_posts) _posts.Add((ctx.Request.Url!.AbsolutePath, fields));
                ctx.Response.StatusCode = status;
                var bytes = System.Text.Encoding.UTF8.GetBytes(reply);
                await ctx.Response.OutputStream.WriteAsync(bytes);
            });
            Environment.SetEnvironmentVariable(Settings.DevServer, _server.Url(""));
        }

        public List<(string Path, List<(string, string)> Fields)> Posts
        {
            // Hands out a copy, so asserts can walk the list without holding the lock.
            get { lock (_posts) return _posts.ToList(); }
        }

        public void Dispose()
        {
            // The variable belongs to the whole process; clearing it keeps later tests from
            // calling a closed server.
            Environment.SetEnvironmentVariable(Settings.DevServer, null);
            _server.Dispose();
        }
    }

    /// <summary>Starts the routine and steps frames until it ends; returns the frames it took.</summary>
    private static int RunToEnd(SaveWorld w, IEnumerator routine)
    {
        var runner = new GameObject("runner").AddComponent<Runner>();
        var r = runner.StartRoutine(routine);
        // The limit is in real time, because the reply crosses a real socket and its frame count
        // varies. The short sleep in the loop leaves the server time to answer.
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (r.IsRunning && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            w.Game.Frame();
            frames++;
            Thread.Sleep(1);
        }
        Assert.False(r.IsRunning, "the request did not finish");
        return frames;
    }

    [Theory]
    [InlineData(1, "/Quenby/GetPlayerInfo.php")]
    [InlineData(2, "/Quenby/GetMapInfo.php")]
    [InlineData(3, "/Quenby/GetRoleInfo.php")]
    public void A_fetch_posts_the_user_id_and_keeps_the_reply_by_type(int type, string path)
    {
        using var w = new SaveWorld();
        using var server = new DevServer("保存的数据");

        RunToEnd(w, DataController.IGetData(5, type));

        var post = Assert.Single(server.Posts);
        Assert.Equal(path, post.Path);
        Assert.Equal([("userid", "5")], post.Fields);
        var filled = new[] { DataController.playerdata, DataController.mapdata, DataController.roledata };
        // For type 2 the expected pattern is false, true, false; the next assert adds that the
        // other two fields are still null.
        Assert.Equal(new[] { type == 1, type == 2, type == 3 }, filled.Select(f => f == "保存的数据"));
        Assert.Single(filled, f => f != null);
        Assert.Null(DataController.info);
    }

    /// <summary>
    /// The type numbers differ from those of the fetch: role data is 3 in IGetData but 4 here.
    /// </summary>
    [Theory]
    [InlineData(1, "/Quenby/UpdateUser.php", "userdata")]
    [InlineData(2, "/Quenby/UpdateMap.php", "mapdata")]
    [InlineData(4, "/Quenby/UpdateRole.php", "roledata")]
    public void An_update_posts_the_user_id_then_its_data_and_keeps_even_an_empty_reply(int type, string path, string field)
    {
        using var w = new SaveWorld();
        // A leftover value makes the last assert meaningful: an empty reply has to overwrite it.
        DataController.info = "an older error";
        using var server = new DevServer("");

        RunToEnd(w, DataController.IUpdateData(5, "1_2E", type));

        var post = Assert.Single(server.Posts);
        Assert.Equal(path, post.Path);
        Assert.Equal([("userid", "5"), (field, "1_2E")], post.Fields);
        Assert.Equal("", DataController.info);
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("abc", 7)]
    public void An_account_check_takes_a_numeric_reply_as_the_user_id(string reply, int id)
    {
        using var w = new SaveWorld();
        // A known id beforehand shows that the reply "abc" leaves it alone, whereas "42" replaces
        // it.
        DataController.ID = 7;
        using var server = new DevServer(reply);

        RunToEnd(w, DataController.ICheckLogin("名", "pass word"));

        var post = Assert.Single(server.Posts);
        Assert.Equal("/Quenby/CheckUser.php", post.Path);
        // The field name "passwork" is part of what is sent, so changing its spelling changes the
        // request.
        Assert.Equal([("username", "名"), ("passwork", "pass word")], post.Fields);
        Assert.Equal(id, DataController.ID);
    }

    [Fact]
    public void Account_creation_posts_the_default_strings_and_keeps_the_reply()
    {
        using var w = new SaveWorld();
        using var server = new DevServer("created");

        RunToEnd(w, DataController.ICreateNewUser("名", "pw"));

        var post = Assert.Single(server.Posts);
        Assert.Equal("/Quenby/NewUser.php", post.Path);
        Assert.Equal([("username", "名"), ("passwork", "pw"), ("userdata", DataController.Playerdatadefaut),
            ("mapdata", DataController.Mapdatadefaut), ("roledata", DataController.Characterdatadefaut)], post.Fields);
        Assert.Equal("created", DataController.info);
    }

    [Fact]
    public void A_failed_fetch_leaves_its_error_text_and_keeps_the_old_data()
    {
        using var w = new SaveWorld();
        DataController.playerdata = "old";
        using var server = new DevServer("server broke", status: 500);

        RunToEnd(w, DataController.IGetData(1, 1));

        // Exactly one post also shows that a failed fetch is not repeated.
        Assert.Single(server.Posts);
        Assert.Equal("old", DataController.playerdata);
        Assert.Contains("500", DataController.info);
    }

    [Fact]
    public void With_no_address_the_fetch_sends_nothing_and_fails_one_frame_later()
    {
        using var w = new SaveWorld();
        var runner = new GameObject("runner").AddComponent<Runner>();

        var r = runner.StartRoutine(DataController.IGetData(1, 1));
        // Starting the routine reports nothing yet; the error appears after the first frame, and
        // the routine has ended after the second.
        Assert.Null(DataController.info);
        w.Game.Frame();
        Assert.Contains(Settings.DevServer, DataController.info);
        Assert.Null(DataController.playerdata);
        w.Game.Frame();
        Assert.False(r.IsRunning);
    }

    [Theory]
    [InlineData("http://dev.invalid/")]
    [InlineData("")]
    public void Requests_go_nowhere_but_to_https_or_this_machine(string address)
    {
        using var w = new SaveWorld();
        Environment.SetEnvironmentVariable(Settings.DevServer, address);
        foreach (var routine in new[] { DataController.ICheckLogin("a", "b"), DataController.ICreateNewUser("a", "b"), DataController.IGetData(1, 1) })
        {
            // Both values are reset for each routine, so an error left by the one before cannot
            // satisfy the asserts.
            DataController.info = null;
            DataController.ID = 3;
            int frames = RunToEnd(w, routine);
            Assert.False(string.IsNullOrEmpty(DataController.info));
            Assert.Equal(3, DataController.ID);
            Assert.True(frames <= 3, $"took {frames} frames: it waited for a reply");
        }
    }

    [Fact]
    public void Routines_send_nothing_until_started()
    {
        using var w = new SaveWorld();
        using var server = new DevServer("x");
        // These four calls only create iterators; none of their code runs before the first step,
        // and nothing here takes it.
        _ = DataController.IGetData(1, 1);
        _ = DataController.IUpdateData(1, "d", 1);
        _ = DataController.ICreateNewUser("a", "b");
        _ = DataController.ICheckLogin("a", "b");
        // Unlike the iterators these are ordinary calls that run at once, yet they must send
        // nothing either.
        new SceneConfigurationUtils().SceneConfigurationOnline([new SceneConfiguration { Id = 1, RoomList = [1, 2] }]);
        var skins = new PlayerFurnitureUtils();
        skins.FurnitureSaveOnline([new PlayerFurniture { Id = 4 }]);

        // Twenty frames with 5 ms pauses leave about a tenth of a second for a stray request to
        // reach the server.
        for (int i = 0; i < 20; i++)
        {
            w.Game.Frame();
            Thread.Sleep(5);
        }

        Assert.Empty(server.Posts);
        // The save text is still built, with each id followed by a comma, although nothing was
        // posted.
        Assert.Equal("4,", skins.data);
    }
}
