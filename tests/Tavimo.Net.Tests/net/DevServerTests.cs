extern alias DevServer;
using System.Net;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

[Collection("game")]
public class DevServerTests
{
    [Fact]
    public void The_start_ups_developer_fetch_shows_on_the_servers_console()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        new GameObject("Data").AddComponent<StartupLoader>();

        server.RunUntil(w.Game.Host, () => server.At("/Quenby/GetPlayerInfo.php").Count > 0 && DataController.playerdata != null);

        Assert.Contains("/Quenby/GetPlayerInfo.php", server.ConsoleText);
        Assert.Equal("", DataController.playerdata);
        Assert.Null(DataController.info);
    }

    [Fact]
    public void A_developer_account_checks_out_with_its_password_only()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var runner = w.Game.Cinematic;
        void Run(System.Collections.IEnumerator routine)
        {
            var r = runner.StartRoutine(routine);
            server.RunUntil(w.Game.Host, () => !r.IsRunning);
        }

        Run(DataController.ICreateNewUser("dev", "right"));
        Run(DataController.ICheckLogin("dev", "wrong"));
        Assert.Equal(0, DataController.ID);
        Run(DataController.ICheckLogin("dev", "right"));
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
        var text = File.ReadAllText(server.FaultsFile).Replace("\"enabled\": false, \"path\": \"/game/load\", \"times\": 1, \"kind\": \"status\", \"status\": 500",
            "\"enabled\": true, \"path\": \"/Quenby/GetPlayerInfo.php\", \"times\": 2, \"kind\": \"status\", \"status\": 500");
        File.WriteAllText(server.FaultsFile, text);
        File.SetLastWriteTimeUtc(server.FaultsFile, DateTime.UtcNow.AddSeconds(5));

        var statuses = new List<int> { await Status(), await Status(), await Status() };
        Assert.Equal(new List<int> { 500, 500, 200 }, statuses);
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
            Assert.Equal(key, DevKey.Load(db).Key);

            var console = new StringWriter();
            var server = await DevServer::Tavimo.DevServer.DevServer.StartAsync(new DevServerOptions
            {
                Port = 0, DatabasePath = db, FaultsFile = null, Console = console,
            });
            try
            {
                Assert.StartsWith("http://127.0.0.1:", server.Root);
                Assert.Contains(file!, server.GameCommand);
                Assert.DoesNotContain(key, server.GameCommand);
            }
            finally { await server.DisposeAsync(); }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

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
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(server.Root + "/files/hello.txt")).StatusCode);
    }

    [Fact]
    public async Task A_body_over_a_megabyte_is_refused()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        using var http = new HttpClient();
        var body = new StringContent("datatype=" + new string('x', 1024 * 1024 + 10));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.PostAsync(server.Root + "/game/load", body)).StatusCode);
    }
}
