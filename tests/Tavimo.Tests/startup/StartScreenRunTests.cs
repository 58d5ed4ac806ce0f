/*
 * Runs the game's executable once for each row of Presses, in a fresh temporary folder, and judges
 * it by its exit code, the JSON it prints for the named UI objects and its shell log.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.startup;

/// <summary>The start screen run headless by the game's executable, offline: its buttons say why they cannot go on, and the loading line goes with the bar.</summary>
[Collection("game")]
public class StartScreenRunTests
{
    private static readonly string ChatLoginScript = Path.Combine(ContentCopy.Root, "..", "tools", "devshell", "chat-login.json");

    /// <summary>
    /// The last two rows tap useragree first, so the agreement no longer blocks the button. They
    /// differ only in the script, with which the login reaches the shell and no notice appears.
    /// </summary>
    public static TheoryData<string, bool, string?> Presses => new()
    {
        // taps, with the chat-login script → the notice shown (null: none)
        { "StartButton@240", false, "请先阅读并同意用户协议" },
        { "StartButton/Weixin@240", false, "请先阅读并同意用户协议" },
        { "useragree@225;StartButton/Weixin@+5", false, "本机不能微信登录，请点开始游戏" },
        { "useragree@225;StartButton/Weixin@+5", true, null },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_start_screen_button_that_cannot_go_on_says_why_and_the_loading_line_is_gone(string taps, bool script, string? notice)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-start").FullName;
        try
        {
            string[] shell = script ? ["--shell-script", ChatLoginScript] : [];
            var (exit, output) = GameProcess.RunHeadlessIn(dir, ["--frames", "300", "--taps", taps, "--ui-state", "connecting;connecting/Image/Text;LoadText;StartButton", .. shell]);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            // Other text may follow the JSON, so the output is cut at the first closing brace that
            // begins a line. Braces of nested objects are indented and do not match, and the + 2
            // keeps the newline and the brace.
            var ui = JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
            Assert.Equal(notice != null, ui["connecting"]!["active"]!.GetValue<bool>());
            if (notice != null) Assert.Equal(notice, ui["connecting/Image/Text"]!["text"]!.GetValue<string>());
            Assert.True(ui["StartButton"]!["active"]!.GetValue<bool>(), "the start screen stays");
            Assert.False(ui["LoadText"]!["active"]!.GetValue<bool>(), "the loading line goes with the bar");
            // The shell call is looked for in the whole output, not in the JSON part cut out
            // above.
            if (script) Assert.Contains("shell weixinlogin()", output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
