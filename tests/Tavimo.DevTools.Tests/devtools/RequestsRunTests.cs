/*
 * Runs the game's executable headless with a scripted list of server requests, against a
 * development server started inside the test. The server's address and key reach the game through
 * its settings, and its data goes to a temporary folder deleted at the end. Results are checked on
 * two sides: the JSON the game prints, and the server's journal of the paths it was asked for. The
 * last check searches the game's whole output for personal values.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using Tavimo.Tests.net;

namespace Tavimo.Tests.devtools;

/// <summary>The `--requests` switch run headless by the game's executable against the development server on this machine.</summary>
[Collection("game")]
public class RequestsRunTests
{
    [Fact]
    public void A_theme_level_friends_and_a_phone_binding_run_headless_and_the_json_holds_no_person_number_or_code()
    {
        using var server = new GameServer(DateTimeOffset.Now);
        const string phone = "13800001234", code = "246810";
        var dir = Directory.CreateTempSubdirectory("tavimo-requests").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessWith(dir,
                [("TAVIMO_DEV_SERVER", server.Root), ("TAVIMO_DES_KEY", GameServer.TestKey), ("VANDRELURL", server.Root + "/user/")],
                "--requests", $"theme 12; GoinActivityPintu 2 map; GetFriends; GetMessages; SendPhoneNum {phone}; CheckVcode {phone} {code}", "--state");
            Assert.True(exit == 0, output);
            // The output holds log text as well, so the object is cut out from the first opening
            // brace to the last closing one.
            var json = JsonNode.Parse(output[output.IndexOf('{')..(output.LastIndexOf('}') + 1)])!;
            var theme = json["ZhuTiWuing"]!;
            Assert.Equal((12, 2, 2), (theme["ActivityID"]!.GetValue<int>(), theme["Chance"]!.GetValue<int>(), theme["doLevel"]!.GetValue<int>()));
            Assert.Equal("pintumaps 2", $"{json["entered"]!["bundle"]} {json["entered"]!["level"]}");
            // `--state` adds the game's state, read with the rest after the last reply.
            Assert.Equal(json["player"]!.ToJsonString(), json["state"]!["player"]!.ToJsonString());
            var friends = json["friends"]!;
            Assert.Equal((12, 15, 10, 8), (friends["friends"]!.GetValue<int>(), friends["suggested"]!.GetValue<int>(),
                friends["suggestionsShown"]!.GetValue<int>(), friends["messages"]!.GetValue<int>()));
            Assert.True(json["phone"]!["bound"]!.GetValue<bool>());
            // The journal holds the other requests too, so it is filtered to the phone's paths.
            // Their order counts: the code is sent and checked before the number is bound.
            Assert.Equal(["/user/sendVcode", "/user/checkVcode", "/game/phoneuser", "/game/bindingphone"],
                server.Journal.Entries.Select(e => e.Path).Where(p => p.Contains("Vcode") || p.Contains("phone")));

            // The ids come from the server's own fixture, so a player added there is covered
            // without a change here.
            var ids = JsonNode.Parse(File.ReadAllText(Path.Combine(DevServer::Tavimo.DevServer.DevServer.FixturesFolder, "friends.json")))!["players"]!
                .AsArray().Select(p => p!["clientid"]!.GetValue<string>()).ToList();
            // This searches the log along with the JSON, since a value could leak through either.
            Assert.All(ids.Append(phone).Append(code), secret => Assert.DoesNotContain(secret, output));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
