using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Collects the debug log: the last error texts in memory, plain lines with a timestamped prefix, and an error
/// document whose records are signed with an MD5 digest. Values in the document are escaped and secrets redacted.
/// </summary>
public sealed partial class DumpManager : Singleton<DumpManager>
{
    /// <summary>Pending lists are capped while no file path is set, so a long run cannot fill memory.</summary>
    public const int MaxPending = 2000;

    public readonly List<string> m_Lines = new();
    public readonly List<string> m_LogTxt = new();
    public readonly List<string> m_ErrorTxt = new();
    public string m_strLogPath = "";
    public string m_strErrorPath = "";
    public short m_nErrorCount;
    private bool _hooked;
    private bool _handling;

    /// <summary>Hooks the engine's log event; the hook is added once however often this is called.</summary>
    public void Initialize()
    {
        if (_hooked) return;
        _hooked = true;
        Tavimo.Engine.Log.MessageReceived += HandleLog;
    }

    /// <summary>
    /// The hook. A line logged while a line is being handled (by a store or device lookup the header makes) is left
    /// to the console, so the collector never re-enters itself.
    /// </summary>
    public void HandleLog(string condition, string stackTrace, LogType type)
    {
        if (_handling) return;
        _handling = true;
        try { Collect(condition, stackTrace, type); }
        finally { _handling = false; }
    }

    private void Collect(string condition, string stackTrace, LogType type)
    {
        string prefix = string.Format("{0}[{1}]: ", Clock.Now, type);
        string indent = new(' ', prefix.Length);
        string message = Redact(TrimFinalLf(condition)).Replace("\n", "\r\n" + indent);
        if (type != LogType.Error && type != LogType.Exception)
        {
            Add(m_LogTxt, prefix + message);
            return;
        }
        if (m_nErrorCount > 100)
        {
            if (m_strErrorPath.Length > 0 && File.Exists(m_strErrorPath))
            {
                try { File.Delete(m_strErrorPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
            m_nErrorCount = 1;
            InitJsonHeader();
        }
        else
        {
            if (m_nErrorCount == 0) InitJsonHeader();
            else Add(m_ErrorTxt, "\t\t},");
            m_nErrorCount++;
        }
        Add(m_ErrorTxt, "\t\t{");
        Add(m_ErrorTxt, KeyLine(3, "signature", Md5Hex(condition + stackTrace)));
        Add(m_ErrorTxt, KeyLine(3, "caption", message));
        string content = prefix + message + "<br>";
        Log(message);
        if (!string.IsNullOrEmpty(stackTrace))
        {
            string trace = Redact(TrimFinalLf(stackTrace)).Replace("\n", "<br>" + indent);
            content += indent + trace + "<br>";
            Log(trace);
        }
        Add(m_ErrorTxt, KeyLine(3, "content", content));
        Add(m_ErrorTxt, "\t\t\t\"time\" : \"" + DateTimeOffset.UtcNow.ToUnixTimeSeconds() + "\"");
        if (type == LogType.Exception && condition.StartsWith("OutOfMemoryException:", StringComparison.Ordinal))
        {
            FlushLogs();
            FlushErrors();
        }
    }

    /// <summary>Keeps the text of the given values, at most 21 entries.</summary>
    public void Log(params object?[] objs)
    {
        if (!Application.IsPlaying) return;
        if (m_Lines.Count >= 21) m_Lines.RemoveAt(0);
        m_Lines.Add(string.Join(", ", objs.Select(o => o?.ToString() ?? "")));
    }

    public void InitJsonHeader()
    {
        Add(m_ErrorTxt, "{");
        Add(m_ErrorTxt, KeyLine(1, "game_ver", "1"));
        Add(m_ErrorTxt, KeyLine(1, "data_ver", "1"));
        Add(m_ErrorTxt, KeyLine(1, "dev_id", DeviceDigest()));
        Add(m_ErrorTxt, KeyLine(1, "user_id", "none"));
        Add(m_ErrorTxt, "\t\"platform\" : 2,");
        Add(m_ErrorTxt, KeyLine(1, "os_ver", Device.OsDescription));
        Add(m_ErrorTxt, KeyLine(1, "network", NetworkName()));
        Add(m_ErrorTxt, KeyLine(1, "dev_model", Device.Model));
        Add(m_ErrorTxt, KeyLine(1, "misc", "none"));
        Add(m_ErrorTxt, "\t\"data\" : [");
    }

    public void FlushLogs() => Flush(m_LogTxt, m_strLogPath);

    public void FlushErrors() => Flush(m_ErrorTxt, m_strErrorPath);

    public void Tick()
    {
        FlushLogs();
        FlushErrors();
    }

    private static void Flush(List<string> lines, string path)
    {
        if (lines.Count == 0 || string.IsNullOrEmpty(path)) return;
        try
        {
            File.AppendAllLines(path, lines, new UTF8Encoding(false));
            lines.Clear();
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private void Add(List<string> list, string line)
    {
        bool unflushable = ReferenceEquals(list, m_LogTxt) ? m_strLogPath.Length == 0 : m_strErrorPath.Length == 0;
        if (unflushable && list.Count >= MaxPending) list.RemoveAt(0);
        list.Add(line);
    }

    private static string TrimFinalLf(string s) => s.EndsWith('\n') ? s[..^1] : s;

    private static string KeyLine(int tabs, string key, string value) =>
        new string('\t', tabs) + "\"" + key + "\" : \"" + Escape(value) + "\",";

    /// <summary>Escapes a value for a quoted string of the document.</summary>
    public static string Escape(string value)
    {
        var sb = new StringBuilder(value.Length + 8);
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>Masks the values of token and password fields ("Token=…", "passwork: …").</summary>
    public static string Redact(string text) => SecretPattern().Replace(text, m => m.Groups[1].Value + "***");

    [GeneratedRegex(@"((?:token|password|passwork|passwd|pwd|secret)[""']?\s*[:=]\s*[""']?)[^\s""'&,;}]+", RegexOptions.IgnoreCase)]
    private static partial Regex SecretPattern();

    public static string Md5Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The device id never leaves the machine in the clear: the document carries its SHA-256 prefix.</summary>
    private static string DeviceDigest()
    {
        var id = Device.Id;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..16];
    }

    private static string NetworkName() => Device.Reachability switch
    {
        NetworkReachability.ReachableViaLocalAreaNetwork => "wifi",
        NetworkReachability.ReachableViaCarrierDataNetwork => "mobile",
        _ => "none",
    };
}
