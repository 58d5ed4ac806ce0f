/*
 * Feeds DumpManager log messages, directly through HandleLog and once through the engine's Log,
 * then reads back the lines it gathers. The warning lands in m_LogTxt as indented text, while
 * errors and exceptions build up a JSON-like document in m_ErrorTxt. Each test creates a GameHost
 * before its DumpManager and disposes it at the end.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class DumpManagerTests
{
    [Fact]
    public void Multi_line_warning_becomes_one_indented_line_and_loses_only_the_final_lf()
    {
        using var g = new GameHost();
        var d = new DumpManager();
        d.HandleLog("first\nsecond\n", "", LogType.Warning);
        var line = Assert.Single(d.m_LogTxt);
        // The prefix is measured, not spelled out, so the test holds whatever comes before the
        // [Warning] tag; the continuation line must be indented by exactly that width.
        int prefixLength = line.IndexOf("first", StringComparison.Ordinal);
        Assert.EndsWith("[Warning]: ", line[..prefixLength]);
        Assert.Equal(line[..prefixLength] + "first\r\n" + new string(' ', prefixLength) + "second", line);
        Assert.Empty(d.m_ErrorTxt);
    }

    [Fact]
    public void Errors_build_a_signed_document_and_restart_after_101_records()
    {
        using var g = new GameHost();
        var d = new DumpManager();
        d.HandleLog("bad \"thing\"", "at A\nat B", LogType.Error);
        Assert.Equal("{", d.m_ErrorTxt[0]);
        // The signature hashes the raw caption joined directly to the raw stack, while the caption
        // line below carries the escaped quotes.
        Assert.Contains(d.m_ErrorTxt, l => l == "\t\t\t\"signature\" : \"" + DumpManager.Md5Hex("bad \"thing\"at A\nat B") + "\",");
        Assert.Contains(d.m_ErrorTxt, l => l.Contains("\"caption\" : \"bad \\\"thing\\\"\""));
        Assert.DoesNotContain(d.m_ErrorTxt, l => l == "\t\t},");
        d.HandleLog("again", "", LogType.Exception);
        // A comma closes a record only once another follows it, so one record shows none and two
        // show one.
        Assert.Single(d.m_ErrorTxt, l => l == "\t\t},");
        // Two records exist already, so 99 more make 101; the next one opens a new document and
        // the count drops to 1.
        for (int i = 0; i < 99; i++) d.HandleLog("e" + i, "", LogType.Error);
        Assert.Equal(101, d.m_nErrorCount);
        int headers = d.m_ErrorTxt.Count(l => l == "{");
        d.HandleLog("overflow", "", LogType.Error);
        Assert.Equal(1, d.m_nErrorCount);
        Assert.Equal(headers + 1, d.m_ErrorTxt.Count(l => l == "{"));
        Assert.True(d.m_Lines.Count <= 21);
    }

    [Fact]
    public void Hook_is_added_once_and_secrets_are_redacted()
    {
        using var g = new GameHost();
        var d = new DumpManager();
        d.Initialize();
        d.Initialize();
        Log.Warning("login Token=abc123 passwork: hunter2");
        // A second subscription would record the message twice and fail Assert.Single.
        var line = Assert.Single(d.m_LogTxt, l => l.Contains("login"));
        Assert.DoesNotContain("abc123", line);
        Assert.DoesNotContain("hunter2", line);
        Assert.Contains("Token=***", line);
        // MessageReceived is static, so the handler would outlive this test if it stayed
        // subscribed.
        Tavimo.Engine.Log.MessageReceived -= d.HandleLog;
    }

    [Fact]
    public void Device_id_is_never_in_the_document_in_the_clear()
    {
        using var g = new GameHost();
        var d = new DumpManager();
        d.HandleLog("x", "", LogType.Error);
        var dev = Assert.Single(d.m_ErrorTxt, l => l.Contains("dev_id"));
        Assert.DoesNotContain(Device.Id, dev);
    }
}
