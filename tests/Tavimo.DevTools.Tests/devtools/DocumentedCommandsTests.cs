/*
 * Compares the Markdown documents with the code they describe. GameCommands pulls the game's
 * command lines out of a text and LaunchOptions.Parse judges them; the switch names are matched
 * out of the parser's source and the setting names are read from settings.json, and both are
 * looked up in the tables of the switches document. Links resolves relative links and compares
 * their anchors with those that Anchors derives from headings. The extraction and the link check
 * each have a test on a small made-up text, so a helper that stops finding anything does not pass
 * unnoticed.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.devtools;

/// <summary>
/// The README and docs/ against the code: each game command they show parses with the game's own switches, each
/// switch and setting has its table row, and each relative link leads to a file and its anchor to a heading there.
/// </summary>
public partial class DocumentedCommandsTests
{
    /// <summary>
    /// Takes the Markdown files directly in docs, not those in subfolders, in ordinal order so that
    /// failures list alike on each machine.
    /// </summary>
    private static IEnumerable<string> Documents() =>
        ["README.md", .. Directory.GetFiles(Path.Combine(RepoContent.Root, "docs"), "*.md").Order(StringComparer.Ordinal)
            .Select(f => Path.GetRelativePath(RepoContent.Root, f))];

    private const string Switches = "docs/switches.md";

    private static string Read(string document) => File.ReadAllText(Path.Combine(RepoContent.Root, document));

    /// <summary>Each command that runs the game, as "document: command", with the parser's refusal or null.</summary>
    private static List<(string Where, string? Refusal)> Parsed(string document, string markdown) =>
        GameCommands.In(markdown).Select(args =>
        {
            // The parsed options are of no interest here; a null error means the command is
            // accepted.
            LaunchOptions.Parse([.. args], out var error);
            return ($"{document}: {string.Join(' ', args)}", error);
        }).ToList();

    [Fact]
    public void Every_game_command_of_the_README_and_the_docs_uses_switches_and_values_the_game_accepts()
    {
        var commands = Documents().SelectMany(d => Parsed(d, Read(d))).ToList();
        // Guards against an extractor that finds nothing: these three documents must each yield a
        // command, or the empty refusal list below would prove little.
        foreach (var document in new[] { Switches, "docs/scripted-runs.md", "docs/performance.md" })
            Assert.Contains(commands, c => c.Where.StartsWith(document + ": ", StringComparison.Ordinal));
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
        // The bench command is left out because its project is not src/Tavimo, and the last line
        // of the block because it has no "--". In the table cell, map\|pintumaps is first
        // unescaped to map|pintumaps; the bare pipe then ends the command, leaving "--bundle map".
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
    public void Every_switch_the_parser_knows_has_a_row_in_the_switch_tables()
    {
        var parser = File.ReadAllText(Path.Combine(RepoContent.Root, "src", "Tavimo", "core", "LaunchOptions.cs"));
        // Switches are found by the text form case "--name":, so one that the parser handles in
        // another form would go unseen here. The --screenshot assertion fails if the pattern stops
        // matching altogether.
        var switches = ParserCase().Matches(parser).Select(m => m.Groups[1].Value).ToList();
        Assert.Contains("--screenshot", switches);
        var rows = FirstCells(Read(Switches));
        // The name must be followed by its closing backtick or by a space and a value, so a row
        // for `--frames 9` does not count as a row for --frame.
        bool Heads(string row, string s) =>
            row.StartsWith("`" + s + "`", StringComparison.Ordinal) || row.StartsWith("`" + s + " ", StringComparison.Ordinal);
        var without = switches.Where(s => !rows.Any(r => Heads(r, s))).ToList();
        Assert.Empty(without);
    }

    [Fact]
    public void Every_setting_of_the_content_settings_has_a_row_in_the_settings_table()
    {
        using var settings = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepoContent.Root, "content", "settings.json")));
        var rows = FirstCells(Read(Switches));
        // Looks at the top-level names alone, and accepts a name anywhere in the first cell, so
        // settings may share a row.
        var without = settings.RootElement.EnumerateObject().Select(p => p.Name)
            .Where(name => !rows.Any(r => r.Contains("`" + name + "`", StringComparison.Ordinal))).ToList();
        Assert.Empty(without);
    }

    [Fact]
    public void Every_relative_link_and_picture_of_the_README_and_the_docs_leads_to_a_file_and_its_anchor_to_a_heading()
    {
        // Path.Exists is true for folders as well, so a link to a directory is accepted.
        var broken = Documents().SelectMany(d => Links(d, Read(d), Path.Exists, Read)).ToList();
        Assert.Empty(broken);
    }

    [Fact]
    public void A_link_is_broken_by_a_missing_file_or_an_anchor_no_heading_makes()
    {
        var files = new Dictionary<string, string>
        {
            ["docs/a.md"] = """
                # Switches and settings
                ## What `--timings` prints
                ## The map's daily panels
                ## Notes
                ## Notes
                ```sh
                # a shell comment, no heading
                ```
                """,
            ["docs/b.png"] = "",
        };
        // Covers the awkward anchors. "What `--timings` prints" gives what---timings-prints: the
        // backticks go, and the space's hyphen joins the two already there. The two "Notes"
        // headings give notes and notes-1, so notes-2 is broken, as is an anchor on a picture.
        const string markdown = """
            [a](docs/a.md) [b](docs/a.md#what---timings-prints) [c](docs/a.md#the-maps-daily-panels) [d](docs/a.md#notes-1)
            <img src="docs/b.png"> [e](https://example.invalid/x.md#y) [f](#here)
            [g](docs/c.md) [h](docs/a.md#notes-2) [i](docs/a.md#a-shell-comment-no-heading) [j](#there) [k](docs/b.png#x)

            ## Here
            """;
        Assert.Equal(
            ["README.md: docs/c.md", "README.md: docs/a.md#notes-2", "README.md: docs/a.md#a-shell-comment-no-heading",
                "README.md: #there", "README.md: docs/b.png#x"],
            Links("README.md", markdown, p => files.ContainsKey(Rooted(p)), p => files[p]));
    }

    /// <summary>The broken relative links of a document, as "document: link"; paths are read from the repository root.</summary>
    private static IEnumerable<string> Links(string document, string markdown, Func<string, bool> exists, Func<string, string> read)
    {
        var folder = Path.GetDirectoryName(document) ?? "";
        foreach (Match link in LinkTarget().Matches(markdown))
        {
            string path = link.Groups["path"].Value, anchor = link.Groups["anchor"].Value;
            // Skips addresses with a scheme and links with neither path nor anchor; a bare "#here"
            // goes on and is checked against this same document.
            if (path.Contains("://", StringComparison.Ordinal) || path.Length == 0 && anchor.Length == 0) continue;
            // Resolves ".." against the document's folder and makes the result relative to the
            // root again: ../README.md in docs/a.md becomes README.md.
            var target = path.Length == 0 ? document : Rooted(Path.GetFullPath(Path.Combine(RepoContent.Root, folder, path)));
            bool found = path.Length == 0 || exists(Path.Combine(RepoContent.Root, target));
            // Anchors can be found in Markdown targets alone. For a link within the document the
            // given text is used, so the document itself need not be readable through the
            // delegates.
            if (found && anchor.Length > 0)
                found = target.EndsWith(".md", StringComparison.Ordinal)
                    && Anchors(path.Length == 0 ? markdown : read(target)).Contains(anchor);
            if (!found) yield return $"{document}: {path}{(anchor.Length > 0 ? "#" + anchor : "")}";
        }
    }

    /// <summary>
    /// Forward slashes on each platform let the result serve as a key and match the paths written
    /// in links.
    /// </summary>
    private static string Rooted(string path) => Path.GetRelativePath(RepoContent.Root, path).Replace('\\', '/');

    /// <summary>
    /// The anchors a Markdown viewer makes of a text's headings: lower case, punctuation dropped, spaces as hyphens, a
    /// repeated one numbered from 1; lines of fenced blocks are no headings.
    /// </summary>
    private static HashSet<string> Anchors(string markdown)
    {
        var anchors = new HashSet<string>(StringComparer.Ordinal);
        bool fenced = false;
        foreach (var raw in markdown.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            // The closing fence line already counts as outside the block, but it begins with
            // backticks and so cannot pass as a heading.
            if (line.TrimStart().StartsWith("```", StringComparison.Ordinal)) fenced = !fenced;
            var heading = Heading().Match(line);
            if (fenced || !heading.Success) continue;
            var slug = new StringBuilder();
            foreach (char c in heading.Groups[1].Value.Trim().ToLowerInvariant())
            {
                // Each space gives its own hyphen, and neighbours are not merged: "a & b" becomes
                // a--b once the ampersand is dropped.
                if (c == ' ') slug.Append('-');
                else if (char.IsLetterOrDigit(c) || c is '-' or '_'
                    || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark
                        or System.Globalization.UnicodeCategory.SpacingCombiningMark) slug.Append(c);
            }
            var anchor = slug.ToString();
            // Add returns false for a name already taken, so the loop tries -1, -2 and so on until
            // one is free; a third "Notes" becomes notes-2.
            for (int n = 1; !anchors.Add(anchor); n++) anchor = $"{slug}-{n}";
        }
        return anchors;
    }

    /// <summary>The first cell of each table row, trimmed.</summary>
    private static List<string> FirstCells(string markdown) =>
        markdown.Split('\n').Where(l => l.StartsWith('|')).Select(l => l.Split('|')[1].Trim()).ToList();

    [GeneratedRegex("""case "(--[a-z-]+)"\s*:""")]
    private static partial Regex ParserCase();

    /// <summary>
    /// The path stops at white space, so a title after the address is ignored, and either group may
    /// be empty.
    /// </summary>
    [GeneratedRegex("""(?:\]\(|src=")(?<path>[^)"#\s]*)(?:#(?<anchor>[^)"\s]*))?""")]
    private static partial Regex LinkTarget();

    [GeneratedRegex("^#{1,6} (.+)$")]
    private static partial Regex Heading();

    /// <summary>
    /// The game's arguments of each `dotnet run … --project src/Tavimo … -- ARGS` in a Markdown text: in fenced
    /// blocks a command per line (a trailing backslash joins the next), elsewhere each code span. Words are split
    /// as the shell splits them; a comment, a pipe or another command ends the arguments.
    /// </summary>
    private static partial class GameCommands
    {
        /// <summary>
        /// Walks the text once with two pieces of state: whether the line is inside a fence, and
        /// the part of a command still waiting for its next line.
        /// </summary>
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
                    // The backslash gives way to a space, so the words on either side of the break
                    // stay apart.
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
            // Searches the whole command for the word, so variable assignments and wrappers such
            // as xvfb-run with its options may stand before it.
            int run = words.FindIndex(w => w == "dotnet");
            if (run < 0 || run + 1 >= words.Count || words[run + 1] != "run") return null;
            int separator = words.IndexOf("--", run + 2);
            if (separator < 0) return null;
            // The count keeps the search between "run" and the separator, so a --project among the
            // game's own arguments is not taken. For "dotnet run --project src/Tavimo -- --level
            // 3" run is 0 and separator is 4, so words 2 and 3 are searched.
            int project = words.IndexOf("--project", run + 2, separator - run - 2);
            if (project < 0 || project + 1 >= separator || words[project + 1].TrimEnd('/') != "src/Tavimo") return null;
            return words[(separator + 1)..];
        }

        private static List<string> Words(string command)
        {
            var words = new List<string>();
            var word = new StringBuilder();
            // Kept apart from the buffer's length so that a quoted empty string still counts as a
            // word.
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
                // A # starts a comment only at the beginning of a word, while the operators end
                // the command anywhere outside quotes. The word in progress is still added after
                // the loop.
                if (!inWord && c == '#' || c is '|' or '&' or ';' or '<' or '>') break;
                inWord = true;
                if (c == '\'')
                {
                    // Nothing is escaped within single quotes; without a closing quote the rest of
                    // the command is taken.
                    int end = command.IndexOf('\'', i + 1);
                    word.Append(command, i + 1, (end < 0 ? command.Length : end) - i - 1);
                    i = end < 0 ? command.Length : end;
                }
                else if (c == '"')
                {
                    for (i++; i < command.Length && command[i] != '"'; i++)
                    {
                        // Within double quotes a backslash escapes just these four characters, and
                        // before any other it stays in the word.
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
