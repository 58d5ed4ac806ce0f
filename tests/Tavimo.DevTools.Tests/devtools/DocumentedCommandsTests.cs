using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.devtools;

/// <summary>
/// The README and docs/ against the code: each game command they show parses with the game's own switches, each
/// switch and setting has its table row, and each relative link leads to a file.
/// </summary>
public partial class DocumentedCommandsTests
{
    private static IEnumerable<string> Documents() =>
        ["README.md", .. Directory.GetFiles(Path.Combine(RepoContent.Root, "docs"), "*.md").Order(StringComparer.Ordinal)
            .Select(f => Path.GetRelativePath(RepoContent.Root, f))];

    private static string Read(string document) => File.ReadAllText(Path.Combine(RepoContent.Root, document));

    /// <summary>Each command that runs the game, as "document: command", with the parser's refusal or null.</summary>
    private static List<(string Where, string? Refusal)> Parsed(string document, string markdown) =>
        GameCommands.In(markdown).Select(args =>
        {
            LaunchOptions.Parse([.. args], out var error);
            return ($"{document}: {string.Join(' ', args)}", error);
        }).ToList();

    [Fact]
    public void Every_game_command_of_the_README_and_the_docs_uses_switches_and_values_the_game_accepts()
    {
        var commands = Documents().SelectMany(d => Parsed(d, Read(d))).ToList();
        Assert.Contains(commands, c => c.Where.StartsWith("README.md: ", StringComparison.Ordinal));
        Assert.Contains(commands, c => c.Where.StartsWith("docs/performance.md: ", StringComparison.Ordinal));
        Assert.Empty(commands.Where(c => c.Refusal != null).Select(c => $"{c.Where} → {c.Refusal}"));
    }

    [Fact]
    public void A_command_in_a_block_or_in_running_text_is_read_as_the_shell_would_and_a_wrong_switch_is_caught()
    {
        const string markdown = """
            Run `dotnet run --project src/Tavimo -- --levle 3` or the bench `dotnet run --project bench/Tavimo.Bench -- --filter '*'`.

            ```sh
            # a comment line
            TAVIMO_NETWORK=none xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project src/Tavimo -- \
              --level 3 --taps 'Pause(1, "a b")@5' --frames 9   # the rest is a comment
            dotnet run --project src/Tavimo -- --headless --frames 5 --state | head -1
            dotnet run --project src/Tavimo
            ```

            | a | `dotnet run --project src/Tavimo -- --bundle map\|pintumaps` |
            """;
        Assert.Equal(
            [
                ("x: --levle 3", "unknown switch --levle"),
                ("x: --level 3 --taps Pause(1, \"a b\")@5 --frames 9", null),
                ("x: --headless --frames 5 --state", null),
                ("x: --bundle map", null),
            ],
            Parsed("x", markdown));
    }

    [Fact]
    public void Every_switch_the_parser_knows_has_a_row_in_the_README()
    {
        var parser = File.ReadAllText(Path.Combine(RepoContent.Root, "src", "Tavimo", "core", "LaunchOptions.cs"));
        var switches = ParserCase().Matches(parser).Select(m => m.Groups[1].Value).ToList();
        Assert.Contains("--screenshot", switches);
        var rows = FirstCells(Read("README.md"));
        bool Heads(string row, string s) =>
            row.StartsWith("`" + s + "`", StringComparison.Ordinal) || row.StartsWith("`" + s + " ", StringComparison.Ordinal);
        var without = switches.Where(s => !rows.Any(r => Heads(r, s))).ToList();
        Assert.Empty(without);
    }

    [Fact]
    public void Every_setting_of_the_content_settings_has_a_row_in_the_README()
    {
        using var settings = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepoContent.Root, "content", "settings.json")));
        var rows = FirstCells(Read("README.md"));
        var without = settings.RootElement.EnumerateObject().Select(p => p.Name)
            .Where(name => !rows.Any(r => r.Contains("`" + name + "`", StringComparison.Ordinal))).ToList();
        Assert.Empty(without);
    }

    [Fact]
    public void Every_relative_link_and_picture_of_the_README_and_the_docs_leads_to_a_file()
    {
        var broken = Documents().SelectMany(d => LinkTarget().Matches(Read(d)).Select(m => m.Groups["path"].Value)
                .Where(p => !p.Contains("://", StringComparison.Ordinal))
                .Where(p => !Path.Exists(Path.Combine(RepoContent.Root, Path.GetDirectoryName(d) ?? "", p)))
                .Select(p => $"{d}: {p}"))
            .ToList();
        Assert.Empty(broken);
    }

    /// <summary>The first cell of each table row, trimmed.</summary>
    private static List<string> FirstCells(string markdown) =>
        markdown.Split('\n').Where(l => l.StartsWith('|')).Select(l => l.Split('|')[1].Trim()).ToList();

    [GeneratedRegex("""case "(--[a-z-]+)"\s*:""")]
    private static partial Regex ParserCase();

    [GeneratedRegex("""(?:\]\(|src=")(?<path>[^)"#\s]+)""")]
    private static partial Regex LinkTarget();

    /// <summary>
    /// The game's arguments of each `dotnet run … --project src/Tavimo … -- ARGS` in a Markdown text: in fenced
    /// blocks a command per line (a trailing backslash joins the next), elsewhere each code span. Words are split
    /// as the shell splits them; a comment, a pipe or another command ends the arguments.
    /// </summary>
    private static partial class GameCommands
    {
        public static IEnumerable<List<string>> In(string markdown)
        {
            bool fenced = false;
            var pending = new StringBuilder();
            foreach (var raw in markdown.Split('\n'))
            {
                var line = raw.TrimEnd('\r');
                if (line.TrimStart().StartsWith("```", StringComparison.Ordinal))
                {
                    fenced = !fenced;
                    continue;
                }
                if (!fenced)
                {
                    foreach (Match span in CodeSpan().Matches(line))
                    {
                        // A code span in a table cell writes its pipes as \|.
                        var text = span.Groups[1].Value.Replace("\\|", "|", StringComparison.Ordinal);
                        if (Arguments(text) is { } inline) yield return inline;
                    }
                    continue;
                }
                if (line.EndsWith('\\'))
                {
                    pending.Append(line[..^1]).Append(' ');
                    continue;
                }
                pending.Append(line);
                if (Arguments(pending.ToString()) is { } args) yield return args;
                pending.Clear();
            }
        }

        private static List<string>? Arguments(string command)
        {
            var words = Words(command);
            int run = words.FindIndex(w => w == "dotnet");
            if (run < 0 || run + 1 >= words.Count || words[run + 1] != "run") return null;
            int separator = words.IndexOf("--", run + 2);
            if (separator < 0) return null;
            int project = words.IndexOf("--project", run + 2, separator - run - 2);
            if (project < 0 || project + 1 >= separator || words[project + 1].TrimEnd('/') != "src/Tavimo") return null;
            return words[(separator + 1)..];
        }

        private static List<string> Words(string command)
        {
            var words = new List<string>();
            var word = new StringBuilder();
            bool inWord = false;
            for (int i = 0; i < command.Length; i++)
            {
                char c = command[i];
                if (char.IsWhiteSpace(c))
                {
                    if (inWord) words.Add(word.ToString());
                    inWord = false;
                    word.Clear();
                    continue;
                }
                if (!inWord && c == '#' || c is '|' or '&' or ';' or '<' or '>') break;
                inWord = true;
                if (c == '\'')
                {
                    int end = command.IndexOf('\'', i + 1);
                    word.Append(command, i + 1, (end < 0 ? command.Length : end) - i - 1);
                    i = end < 0 ? command.Length : end;
                }
                else if (c == '"')
                {
                    for (i++; i < command.Length && command[i] != '"'; i++)
                    {
                        if (command[i] == '\\' && i + 1 < command.Length && command[i + 1] is '"' or '\\' or '$' or '`') i++;
                        word.Append(command[i]);
                    }
                }
                else if (c == '\\' && i + 1 < command.Length) word.Append(command[++i]);
                else word.Append(c);
            }
            if (inWord) words.Add(word.ToString());
            return words;
        }

        [GeneratedRegex("`([^`]+)`")]
        private static partial Regex CodeSpan();
    }
}
