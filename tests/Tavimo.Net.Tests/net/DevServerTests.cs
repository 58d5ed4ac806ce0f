/*
 * Tests the development server itself: its routes, faults, key and database files, replay check,
 * journal and command line. Most tests start a GameServer inside the test and reach it through the
 * game's own code or a plain HttpClient, then compare the answers with the server's store, journal
 * or console text. The tests of key and database files work in temporary folders, and the one for
 * bad options starts the server as a separate process, because exit code and error output can only
 * be seen from outside.
 */
extern alias DevServer;
using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>
/// Where a test opens both, SaveWorld comes before GameServer; using declarations are disposed in
/// reverse, so the server goes first while the world is still there.
/// </summary>
[Collection("game")]
public class DevServerTests
{
    [Fact]
    public void The_start_ups_developer_fetch_shows_on_the_servers_console()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // Adding the component is enough to set off the fetch once the host runs.
        new GameObject("Data").AddComponent<StartupLoader>();

        // The request reaches the server before the game has read the answer, so both have to be
        // awaited.
        server.RunUntil(w.Game.Host, () => server.At("/Quenby/GetPlayerInfo.php").Count > 0 && DataController.playerdata != null);

        Assert.Contains("/Quenby/GetPlayerInfo.php", server.ConsoleText);
        Assert.Equal("", DataController.playerdata);
        Assert.Null(DataController.info);
    }

    [Fact]
    public void Every_command_the_game_posts_to_has_a_handler_on_the_development_server()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // The protocol's address fields the game's code sends on, outside the files that only name them.
        var sent = Directory.EnumerateFiles(Path.Combine(Tavimo.Tests.ui.RepoContent.Root, "src", "Tavimo"), "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) is not ("ProtocolState.Commands.cs" or "CommandTable.cs"))
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"\.(URL_[A-Z_]+|Version_[A-Za-z]+)\b").Select(m => m.Groups[1].Value))
            .ToHashSet();
        // Game and version commands live under different prefixes, so the prefix is kept with
        // each. Commands whose field was not found in the sources are left out.
        var commands = CommandTable.Game.Select(c => (c.Field, Prefix: CommandRegistry.Game, c.Command))
            .Concat(CommandTable.Version.Select(c => (c.Field, Prefix: CommandRegistry.Api, c.Command))).Where(c => sent.Contains(c.Field)).ToList();
        // If the scan found nothing, for example because a folder moved or the fields were
        // renamed, the check below would pass on an empty list. This lower bound prevents that.
        Assert.True(commands.Count > 40, $"only {commands.Count} commands found sent");
        Assert.Empty(commands.Where(c => !server.Handles(c.Prefix, c.Command)).Select(c => c.Prefix + c.Command));
    }

    [Fact]
    public void A_developer_account_checks_out_with_its_password_only()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var runner = w.Game.Cinematic;
        // Starts the routine and runs server and host until it ends, so each step sees the results
        // of the one before.
        void Run(System.Collections.IEnumerator routine)
        {
            var r = runner.StartRoutine(routine);
            server.RunUntil(w.Game.Host, () => !r.IsRunning);
        }

        Run(DataController.ICreateNewUser("dev", "right"));
        Run(DataController.ICheckLogin("dev", "wrong"));
        // A wrong password must leave the ID at 0, which also proves that creating the account did
        // not log it in.
        Assert.Equal(0, DataController.ID);
        Run(DataController.ICheckLogin("dev", "right"));
        // After the right password the same id stands in info as text and in ID as a number.
        Assert.Equal(int.Parse(DataController.info!), DataController.ID);
        Run(DataController.IUpdateData(DataController.ID, "save-1", 1));
        Run(DataController.IGetData(DataController.ID, 1));
        Assert.Equal("save-1", DataController.playerdata);
    }

    [Fact]
    public async Task Faults_in_the_faults_file_apply_once_enabled_and_are_reread_when_it_changes()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        async Task<int> Status() => (int)(await http.PostAsync(server.Root + "/Quenby/GetPlayerInfo.php", new StringContent("userid=1"))).StatusCode;

        Assert.Equal(200, await Status());
        // The replacement works only while the file holds this exact text. If its layout changes
        // nothing is replaced, the fault stays off and the statuses below come out wrong.
        var text = File.ReadAllText(server.FaultsFile).Replace("\"enabled\": false, \"path\": \"/game/load\", \"times\": 1, \"kind\": \"status\", \"status\": 500",
            "\"enabled\": true, \"path\": \"/Quenby/GetPlayerInfo.php\", \"times\": 2, \"kind\": \"status\", \"status\": 500");
        File.WriteAllText(server.FaultsFile, text);
        // Both writes can fall within one tick of the file's clock, so the time is moved five
        // seconds ahead to make the change visible.
        File.SetLastWriteTimeUtc(server.FaultsFile, DateTime.UtcNow.AddSeconds(5));

        // The calls run one after another. The fault is set for two times, so two answers are 500
        // and the third is normal again.
        var statuses = new List<int> { await Status(), await Status(), await Status() };
        Assert.Equal(new List<int> { 500, 500, 200 }, statuses);
        // The fixture with its false values turned to true must parse into ten faults, so the
        // number has to follow the file when entries are added or removed.
        Assert.Equal(10, FaultPlan.Parse(File.ReadAllText(Path.Combine(DevServer::Tavimo.DevServer.DevServer.FixturesFolder, "faults.json"))
            .Replace("false", "true")).Select(f => f.Kind).Count());
    }

    [Fact]
    public async Task Without_a_key_setting_the_server_keeps_a_generated_key_readable_by_its_owner_only()
    {
        var folder = Directory.CreateTempSubdirectory("tavimo-devkey").FullName;
        try
        {
            var db = Path.Combine(folder, "dev.db");
            var (key, file) = DevKey.Load(db);
            Assert.True(Tavimo.Profile.DesText.IsValidKey(key));
            Assert.Equal(Path.Combine(folder, "des.key"), file);
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file!));
            // A second load must return the stored key. A new one each time would no longer match
            // a game started with the first.
            Assert.Equal(key, DevKey.Load(db).Key);

            var console = new StringWriter();
            // Port 0 lets the system choose a free port, and server.Root then tells which one it
            // was.
            var server = await DevServer::Tavimo.DevServer.DevServer.StartAsync(new DevServerOptions
            {
                Port = 0, DatabasePath = db, FaultsFile = null, Console = console,
            });
            try
            {
                Assert.StartsWith("http://127.0.0.1:", server.Root);
                // The printed command names the key's file, so the key itself does not end up in a
                // console.
                Assert.Contains(file!, server.GameCommand);
                Assert.DoesNotContain(key, server.GameCommand);
            }
            finally { await server.DisposeAsync(); }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The slash is encoded as %2F so that the client does not resolve the ".." itself and the path
    /// reaches the server as written.
    /// </summary>
    [Theory]
    [InlineData("/files/..%2Fdev.db", 404)]
    [InlineData("/files/nothing.bin", 404)]
    [InlineData("/elsewhere", 404)]
    public async Task Only_files_of_the_files_folder_are_served(string path, int status)
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        Assert.Equal((HttpStatusCode)status, (await http.GetAsync(server.Root + path)).StatusCode);
        // A file that does exist is fetched as well; without this, a server answering 404 to
        // everything would pass.
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(server.Root + "/files/hello.txt")).StatusCode);
    }

    [Fact]
    public async Task A_body_over_a_megabyte_is_refused()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        // The name and its sign add 9 characters, so the body has 1,048,595 bytes, 19 more than a
        // megabyte.
        var body = new StringContent("datatype=" + new string('x', 1024 * 1024 + 10));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.PostAsync(server.Root + "/game/load", body)).StatusCode);
    }

    [Fact]
    public async Task A_link_leading_out_of_the_files_folder_or_a_pipe_in_it_is_not_served()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // Opening a pipe that nobody writes to can block for good. The timeout turns such a hang
        // into a failure.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };
        var outside = Path.Combine(Path.GetDirectoryName(server.FilesFolder)!, "dev-secret.txt");
        File.WriteAllText(outside, "secret");
        File.CreateSymbolicLink(Path.Combine(server.FilesFolder, "outside.txt"), outside);
        // A link that stays within the folder is served, which shows that the target decides and
        // not the mere fact of being a link.
        File.CreateSymbolicLink(Path.Combine(server.FilesFolder, "inside.txt"), Path.Combine(server.FilesFolder, "hello.txt"));
        Process.Start("mkfifo", [Path.Combine(server.FilesFolder, "pipe.bin")]).WaitForExit();

        async Task<HttpStatusCode> Status(string name) => (await http.GetAsync(server.Root + "/files/" + name)).StatusCode;
        Assert.Equal(
            [HttpStatusCode.NotFound, HttpStatusCode.NotFound, HttpStatusCode.OK],
            [await Status("outside.txt"), await Status("pipe.bin"), await Status("inside.txt")]);
    }

    [Fact]
    public void The_database_is_readable_by_its_owner_only()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows()) return;
        var folder = Directory.CreateTempSubdirectory("tavimo-devdb").FullName;
        try
        {
            var fresh = Path.Combine(folder, "devserver.db");
            var older = Path.Combine(folder, "older.db");
            File.WriteAllBytes(older, []);
            // The bits are 644 in octal, readable by everyone. Opening the store must narrow an
            // existing file too, not only create new ones with tight rights.
            File.SetUnixFileMode(older, (UnixFileMode)0b110_100_100);
            // Opening and disposing the store is enough to create the file and set its mode.
            new PlayerStore(fresh).Dispose();
            new PlayerStore(older).Dispose();
            Assert.Equal([UnixFileMode.UserRead | UnixFileMode.UserWrite, UnixFileMode.UserRead | UnixFileMode.UserWrite],
                [File.GetUnixFileMode(fresh), File.GetUnixFileMode(older)]);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public async Task A_replayed_save_is_refused_the_latest_sent_again_is_taken_and_the_copy_stays_the_latest()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        var token = server.IssueToken("100001");
        long player = server.Store.PlayerOf(token)!.Value;
        long now = server.Now.ToUnixTimeSeconds();
        // Builds a save body as the game sends it: the values are joined by & in a fixed order and
        // encrypted as one text. The stamp comes first, then the token and the datatype, and the
        // level is the second number of the fourth value.
        string Save(long stamp, int level) => "Token=" + DesText.Encrypt(string.Join('&', (string[])[
            stamp.ToString(), token, "0", $"100,{level},0", "", "0", "", "名", "0", "", "0", "", "", "0", "0", ""]), GameServer.TestKey);
        async Task<int> Post(string body) => (int)(await http.PostAsync(server.Root + "/game/v2save",
            new StringContent(body, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"))).StatusCode;

        string a = Save(now - 10, 3), b = Save(now - 5, 12), c = Save(now - 5, 13);
        // A second save within the same second is no replay; the latest sent again is stored already.
        var statuses = new List<int>();
        // The first three are taken, b and c with the same stamp. Sent again, a is older than the
        // latest and b shares its stamp but is not the latest, so both are refused; c is the
        // latest itself and gets 200.
        foreach (var body in (string[])[a, b, c, a, b, c]) statuses.Add(await Post(body));
        Assert.Equal([200, 200, 200, 400, 400, 200], statuses);
        Assert.Equal(13, server.Store.Copy(player)!.Summary(1));
        // Four posts were accepted, but sending c again adds nothing: the copy is still level 13
        // and the archive has two entries.
        Assert.Equal(2, server.Store.ArchiveOf(player).Count);
        Assert.Contains("/game/v2save datatype=0 player=#" + player + " 400 replayed save", server.ConsoleText);
    }

    [Fact]
    public async Task Parallel_logins_of_one_account_each_get_a_token()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        // Returns the token, or "status" and the code on failure, so that the parallel tasks
        // collect refusals and do not stop at the first one.
        async Task<string> Login()
        {
            var values = string.Join('&', server.Now.ToUnixTimeSeconds().ToString(), "a1471dev", "0", "0", "1.0.0", "imei");
            var reply = await http.PostAsync(server.Root + "/game/v2login",
                new StringContent("Token=" + DesText.Encrypt(values, GameServer.TestKey), System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"));
            return reply.IsSuccessStatusCode ? JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["Token"]!.GetValue<string>() : "status " + (int)reply.StatusCode;
        }

        // One login runs alone first, so that the parallel ones all meet an account that exists.
        await Login();
        // Forty tasks log in forty times each, 1,600 logins in all, and Task.Run lets them overlap
        // on several threads.
        var tokens = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => Task.Run(async () =>
        {
            var got = new List<string>();
            for (int i = 0; i < 40; i++) got.Add(await Login());
            return got;
        })));
        Assert.DoesNotContain(tokens.SelectMany(t => t), t => t.StartsWith("status"));
        // However the logins overlap, they must share a single player.
        Assert.Single(server.Players());
    }

    [Fact]
    public async Task The_journal_keeps_the_last_entries_with_their_values_cut()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        Task Post(string body) => http.PostAsync(server.Root + "/game/nosuch", new StringContent(body));

        // This entry is the oldest and serves as the marker that has to be gone at the end.
        await Post("first=1");
        // One huge value and 20,000 small fields test both ways an entry can grow. The body is
        // about 629,000 characters, below the megabyte at which it would be refused.
        await Post("big=" + new string('x', 500_000) + "&" + string.Join('&', Enumerable.Range(0, 20_000).Select(i => "f" + i)));
        var big = server.Journal.Entries[^1];
        // The limit covers names and values together, over all fields of the entry.
        Assert.InRange(big.Fields.Sum(f => f.Key.Length + f.Value.Length), 1, Journal.EntryCharacters);
        Assert.StartsWith("xxxx", big.Fields[0].Value);

        // Always sends more than the journal holds: with a capacity of 200, for example, it would
        // be 5 batches of 50, so 250 posts push out everything from before.
        for (int batch = 0; batch < Journal.Capacity / 50 + 1; batch++)
            await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Post("n=1")));
        Assert.Equal(Journal.Capacity, server.Journal.Entries.Count);
        Assert.DoesNotContain(server.Journal.Entries, e => e.Fields.Any(f => f.Key == "first"));
    }

    /// <summary>
    /// Values such as "taken" or "a pipe" are only labels here; the test turns them into a real
    /// port or path, since these exist only while it runs.
    /// </summary>
    [Theory]
    [InlineData("--port", "abc")]
    [InlineData("--port", "99999")]
    [InlineData("--port", "-1")]
    [InlineData("--pace", "x")]
    [InlineData("--pace", "1e300")]
    [InlineData("--db", "/dev/null/no/devserver.db")]
    [InlineData("--channel", "nosuch")]
    [InlineData("--notice", "nosuch")]
    [InlineData("--port", "taken")]
    [InlineData(DevKey.Setting, "short")]
    [InlineData("--seed", "/dev/zero")]
    [InlineData("--seed", "a pipe")]
    [InlineData("--seed", "a huge file")]
    [InlineData("--seed", "a visit out of the calendar")]
    [InlineData("--seed", "a repeated key")]
    public async Task A_bad_server_option_gives_one_error_line_and_exit_2(string option, string value)
    {
        var folder = Directory.CreateTempSubdirectory("tavimo-devargs").FullName;
        // Holds a port for the whole test, so that the "taken" row meets one that is truly in use.
        using var taken = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        // Each case has its own temporary folder, so one fixed file name is enough.
        string Seed(string text)
        {
            var file = Path.Combine(folder, "seed.json");
            File.WriteAllText(file, text);
            return file;
        }
        // The huge file's name alone has SizeLimit characters, so with the JSON around it the file
        // is over the limit. A value that is not a label passes through unchanged.
        value = value switch
        {
            "taken" => ((IPEndPoint)taken.LocalEndpoint).Port.ToString(),
            "a pipe" => mkfifo(Path.Combine(folder, "pipe"), 0b110_000_000) == 0 ? Path.Combine(folder, "pipe") : throw new IOException("no pipe"),
            "a huge file" => Seed("{ \"copy\": { \"name\": \"" + new string('x', AccountSeed.SizeLimit) + "\" } }"),
            "a visit out of the calendar" => Seed("""{ "lastvisit": "-99999999d" }"""),
            "a repeated key" => Seed("""{ "lastvisit": "-8d", "lastvisit": "-1d" }"""),
            _ => value,
        };
        try
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            // The key is read from the environment and not from the command line, so its row
            // changes the variable and adds no argument.
            bool key = option == DevKey.Setting;
            // Good values for port and database come first and the tested option last, so for
            // "--port abc" the server gets the option twice and must reject the later value.
            foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "Tavimo.DevServer.dll"), "--port", "0", "--db", Path.Combine(folder, "dev.db"),
                .. key ? [] : (string[])[option, value]])
                psi.ArgumentList.Add(a);
            // The other rows get a valid key, so that the tested option is the only thing wrong.
            psi.Environment[DevKey.Setting] = key ? value : GameServer.TestKey;
            using var p = Process.Start(psi)!;
            // Both streams are read while the process runs. If they were read only after the wait,
            // a full pipe could block the process and it would not exit.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            // A server that accepts the bad option keeps running, so after 30 seconds it is killed
            // and the test fails with the option's name.
            using var started = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            try { await p.WaitForExitAsync(started.Token); }
            catch (OperationCanceledException)
            {
                p.Kill(true);
                Assert.Fail($"the server started with {option} {value}");
            }
            var (output, errors) = (await stdout, await stderr);
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // All three conditions are needed: exit code 2, exactly one line on the error stream
            // and nothing on standard output. The message prints what came instead.
            Assert.True(p.ExitCode == 2 && lines.Length == 1 && output.Length == 0, $"exit {p.ExitCode}:\n{errors}{output}");
            Assert.Contains(option, lines[0]);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The C library's call for making a named pipe; it returns 0 on success, and mode holds the
    /// permission bits.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int mkfifo(string path, int mode);
}
