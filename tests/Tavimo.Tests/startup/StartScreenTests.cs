using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests;

[Collection("game")]
public class StartScreenTests
{
    [Fact]
    public void A_bad_table_shows_its_notice_on_the_start_screen_without_a_start_button()
    {
        var content = Directory.CreateTempSubdirectory("content").FullName;
        var tables = Directory.CreateDirectory(Path.Combine(content, "Bundles", "Configuration", "configuration")).FullName;
        var original = ContentPaths.Root;
        using var data = TestDataFolder.Fresh(out _);
        var logged = new List<(string Line, LogType Type)>();
        void Collect(string line, string stack, LogType type) => logged.Add((line, type));
        try
        {
            foreach (var (asset, text) in Tables.Authored())
            {
                var lines = text.Split('\n');
                if (asset == "RewardConfig") lines[2] = "abc" + lines[2][lines[2].IndexOf('\t')..];
                File.WriteAllBytes(Path.Combine(tables, asset), Encoding.UTF8.GetBytes(string.Join('\n', lines)));
            }
            Directory.CreateDirectory(Path.Combine(content, "Resources"));
            File.Copy(VersionWriter.ShippedPath(original), VersionWriter.ShippedPath(content));
            ContentPaths.Root = content;
            DataBaseLoad.Hub.configurationAB = null;
            AtlasFixtures.Reset();
            TimeMgr.RemoveAll();
            Log.MessageReceived += Collect;
            using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 3 });
            GameScenes.Register(host.Scenes);
            host.Scenes.LoadNow("HomeScene");
            Text? notice = null;
            for (int i = 0; i < 1000 && (notice = GameObject.Find("Canvas/Loading/LoadText")?.GetComponent<Text>()) is not { Content: ['配', ..] }; i++)
            {
                host.Step(1f / 60f);
                Thread.Sleep(2);
            }
            host.StepFrames(30, 1f / 60f);

            Assert.Equal("配置表读取失败：RewardConfig 第3行", notice!.Content);
            Assert.Null(GameObject.Find("Canvas/Start/StartButton"));
            Assert.False(DataBaseLoad.Hub.Data!.LoadingDone);
            Assert.Contains(logged, l => l.Type == LogType.Error && l.Line.Contains("RewardConfig") && l.Line.Contains("line 3") && l.Line.Contains("column 0"));
            Assert.DoesNotContain(logged, l => l.Type == LogType.Exception);
        }
        finally
        {
            Log.MessageReceived -= Collect;
            ContentPaths.Root = original;
            Resources.ClearCache();
            DataBaseLoad.Hub.configurationAB = null;
            Directory.Delete(content, true);
        }
    }
}
