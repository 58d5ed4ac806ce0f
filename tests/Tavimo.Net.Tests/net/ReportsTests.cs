/*
 * Sends reports through the client and reads them back in two ways: from the server's request log
 * under "/sdk", which also holds refused ones, and from its "/dev/reports" listing by code. World
 * pairs a SaveWorld with a GameServer. Sending finishes only while the host is stepped, so a test
 * calls WaitFor before it reads either.
 */
using System.Text.Json;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The publisher's data reports against the development server's report endpoint.</summary>
[Collection("game")]
public class ReportsTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly GameServer Server = new();

        /// <summary>
        /// The number is the total since this world was built, not the number of new reports.
        /// </summary>
        public void WaitFor(int reports) => Server.RunUntil(Save.Game.Host, () => Server.At("/sdk").Count >= reports);

        /// <summary>
        /// Blocks the calling thread and steps no frames, so it works only because the server
        /// answers without the host.
        /// </summary>
        public string Get(string path)
        {
            using var http = new HttpClient();
            return http.GetStringAsync(Server.Root + path).GetAwaiter().GetResult();
        }

        public void Dispose()
        {
            Server.Dispose();
            Save.Dispose();
        }
    }

    [Fact]
    public void A_coin_report_posts_its_six_fields_in_order_and_is_listed_by_code()
    {
        using var w = new World();
        DataBaseLoad.Hub.iClientId = "c7";
        TaikingDataCtrl.GoldCost("关卡续步", "30");
        w.WaitFor(1);
        var entry = Assert.Single(w.Server.At("/sdk"));
        Assert.Equal("200", entry.Outcome);
        Assert.Equal(["ProjectID", "ProjectTimeStamp", "ProjectOS", "ProjectChannel", "ProjectCategory", "ProjectData"], entry.Fields.Select(f => f.Key));
        // The amount comes before the reason in the data, the reverse of GoldCost's arguments,
        // after the client id written three times.
        Assert.Equal(["0123456789ABCDEF", Protocal.TimeStamp(), "2000", "a1471/0/0/0", "04100", "c7/c7/c7/30/关卡续步"], entry.Fields.Select(f => f.Value));
        var listed = JsonDocument.Parse(w.Get("/dev/reports?code=04100")).RootElement;
        Assert.Equal("c7/c7/c7/30/关卡续步", Assert.Single(listed.EnumerateArray()).GetProperty("data").GetString());
        Assert.Empty(JsonDocument.Parse(w.Get("/dev/reports?code=02000")).RootElement.EnumerateArray());
        // The listing holds the player's id, but the console text must not.
        Assert.DoesNotContain("c7", w.Server.ConsoleText);
    }

    [Fact]
    public void A_report_of_another_project_or_code_gets_400_and_is_kept_apart()
    {
        using var w = new World();
        Environment.SetEnvironmentVariable("TAVIMO_PROJECT_ID", "FFFFFFFFFFFFFFFF");
        // Restoring the variable right after the call is enough, since the project id is read
        // during the call and not when the request goes out. This report has a known code and
        // fails on its project; the next one fails on its code.
        try { Protocal.UploadVandrelData("04100", "x"); }
        finally { Environment.SetEnvironmentVariable("TAVIMO_PROJECT_ID", null); }
        Protocal.UploadVandrelData("99999", "x");
        w.WaitFor(2);
        Assert.All(w.Server.At("/sdk"), e => Assert.Equal("400", e.Outcome));
        Assert.Empty(JsonDocument.Parse(w.Get("/dev/reports?code=04100")).RootElement.EnumerateArray());
    }

    [Fact]
    public void Nothing_is_sent_under_test_over_or_without_a_server()
    {
        using var w = new World();
        // Tests the two conditions one at a time: first the flag with a server set, then no server
        // with the flag off.
        Protocal.State.QDSX = true;
        Protocal.UploadVandrelData("04100", "a");
        Protocal.State.QDSX = false;
        Environment.SetEnvironmentVariable(Settings.DevServer, null);
        Protocal.UploadVandrelData("04100", "b");
        w.Save.Game.Frame(30);
        Assert.Empty(w.Server.At("/sdk"));
    }

    /// <summary>
    /// Over https a remote host passes; plain http passes only for the loopback address, and ftp is
    /// refused even there. A refused address comes back as null.
    /// </summary>
    [Theory]
    [InlineData("https://reports.invalid/sdk", true)]
    [InlineData("http://127.0.0.1:9/sdk", true)]
    [InlineData("http://reports.invalid/sdk", false)]
    [InlineData("ftp://127.0.0.1/sdk", false)]
    public void Personal_data_goes_only_over_https_or_to_this_machine(string url, bool allowed) =>
        Assert.Equal(allowed ? url : null, Protocal.PrivateAddress(url));
}
