/*
 * Exercises the static Engine.Device surface: the stored id, the reachability setting and the
 * opening of web addresses. Each test swaps process-wide state (the two key-value stores, an
 * environment variable or the launch delegate), acts, and puts the saved value back in a finally
 * block, so a failed assertion cannot leak into the next test. Because that state is shared by the
 * whole process, the class belongs to the "engine" collection, which does not run in parallel.
 */
using System.Diagnostics;

namespace Tavimo.Engine.Tests.Device;

[Collection("engine")]
public class DeviceTests
{
    [Fact]
    public void The_device_id_is_made_once_and_survives_a_wipe_of_the_plain_store()
    {
        var (savedPrefs, savedSecrets) = (Prefs.Store, Secrets.Store);
        using var dir = new TempFolder();
        try
        {
            Prefs.Store = new MemoryKeyValueStore();
            Secrets.Store = new SqliteSecretStore(dir.File("secrets.db"));
            // Both stores are new here, so this read has to make the id; the later reads must
            // return the same one.
            var id = Engine.Device.Id;
            Assert.Matches("^[0-9a-f]{32}$", id);
            Prefs.DeleteAll();
            Assert.Equal(id, Engine.Device.Id);
            ((IDisposable)Secrets.Store).Dispose();
            // A new store over the same file remembers nothing of the first, as after a restart.
            Secrets.Store = new SqliteSecretStore(dir.File("secrets.db"));
            Assert.Equal(id, Engine.Device.Id);
            ((IDisposable)Secrets.Store).Dispose();
        }
        finally
        {
            Prefs.Store = savedPrefs;
            Secrets.Store = savedSecrets;
        }
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, and an unset or unknown value reads as the local
    /// network.
    /// </summary>
    [Theory]
    [InlineData(null, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("none", NetworkReachability.NotReachable)]
    [InlineData(" Carrier ", NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData("wifi", NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData("satellite", NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Reachability_follows_the_setting(string? setting, NetworkReachability expected)
    {
        var saved = Environment.GetEnvironmentVariable("TAVIMO_NETWORK");
        try
        {
            // Null removes the variable, which also makes the restore right when it was unset
            // before.
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", setting);
            Assert.Equal(expected, Engine.Device.Reachability);
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", saved); }
    }

    [Theory]
    [InlineData("https://example.test/a b?k=1;rm -rf ~", true, "https://example.test/a%20b?k=1;rm%20-rf%20~")]
    [InlineData("http://example.test/", true, "http://example.test/")]
    [InlineData("file:///etc/passwd", false, null)]
    [InlineData("javascript:alert(1)", false, null)]
    [InlineData("--help", false, null)]
    [InlineData("", false, null)]
    public void Only_web_addresses_open_and_each_goes_as_one_argument(string url, bool opens, string? argument)
    {
        var saved = Engine.Device.Launch;
        var started = new List<ProcessStartInfo>();
        try
        {
            // Recording the start info and returning true keeps the test from opening a real
            // browser.
            Engine.Device.Launch = psi => { started.Add(psi); return true; };
            Assert.Equal(opens, Engine.Device.OpenUrl(url));
        }
        finally { Engine.Device.Launch = saved; }
        if (!opens)
        {
            Assert.Empty(started);
            return;
        }
        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        // The spaces become %20 while the semicolon stays, all within a single list entry.
        Assert.Equal([argument!], psi.ArgumentList);
    }

    [Fact]
    public void A_failed_launch_is_logged_with_the_host_only()
    {
        var saved = Engine.Device.Launch;
        using var log = new LogCapture(t => t.StartsWith("Device:"));
        try
        {
            // OpenUrl has to turn this exception into false and one log line.
            Engine.Device.Launch = _ => throw new System.ComponentModel.Win32Exception("no opener");
            Assert.False(Engine.Device.OpenUrl("https://pay.example.test/cash?Key=s3cret"));
        }
        finally { Engine.Device.Launch = saved; }
        var line = Assert.Single(log.Lines).text;
        Assert.Contains("pay.example.test", line);
        Assert.DoesNotContain("s3cret", line);
    }
}
