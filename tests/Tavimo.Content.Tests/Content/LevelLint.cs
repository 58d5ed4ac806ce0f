/*
 * Checks the level files of the map bundles, the match templates and two configuration tables by
 * reading them as plain text. Check sends each bundle through CheckBundle, which takes an asset
 * with an all-digit name as a level and passes it to CheckLevel. That reads the map, checks its
 * own board and those of its child maps, and then applies the rules for guided, long and puzzle
 * levels. Maps refer to their other assets by name; a missing one is reported and the checks that
 * need it are left out. All problems go into one shared list.
 */
using System.Globalization;
using System.Text;

namespace Tavimo.Tests;

/// <summary>
/// The rules the authored level maps, match templates and the level columns of "Map" keep. Each problem reads
/// "bundle/asset: what". The content folder is read as files; nothing here runs the game's reader.
/// </summary>
internal static class LevelLint
{
    /// <summary>
    /// InstalledBundles.Named must know these names, since CheckBundle takes the folder from its
    /// result. Only "map" holds the main levels to which GuideMarks applies.
    /// </summary>
    public static readonly string[] MapBundles = ["map", "jiubamaps", "pintumaps"];

    private static readonly HashSet<int> TargetKinds = [0, 1, 2, 3, 4, 5, 6, 7, 9, 11, 18, 20, 21, 22, 25, 26, 34, 37, 93, 94, 95, 96, 97, 98];

    /// <summary>Plate extents (width − 1, height − 1) that have a plate picture.</summary>
    private static readonly HashSet<(int, int)> PlateShapes = [(0, 0), (0, 1), (1, 0), (1, 1), (1, 2), (2, 1), (2, 2)];

    /// <summary>Main levels with a guide: its mark types, one per scripted swap; the hammer guides have none.</summary>
    private static readonly Dictionary<string, int[]> GuideMarks = new()
    {
        ["1"] = [21, 5, 1], ["2"] = [3, 11], ["3"] = [6, 2], ["5"] = [23, 2], ["7"] = [9, 2], ["44"] = [1],
        ["15"] = [], ["23"] = [], ["32"] = [],
    };

    /// <summary>Per mark type, the shape the swap must form around the swap's first cell.</summary>
    private static readonly Dictionary<int, (int dx, int dy)[]> Shapes = new()
    {
        [21] = [(0, 0), (0, -1), (0, 1)],
        [5] = [(0, 0), (-1, 0), (1, 0)],
        [1] = [(0, 0), (0, -1), (0, 1), (0, -2)],
        [3] = [(0, 0), (-1, 0), (1, 0), (2, 0)],
        [11] = [(0, 0), (0, -1), (0, 1), (0, 2)],
        [6] = [(0, 0), (-1, 0), (1, 0), (0, -1), (0, -2)],
        [2] = [(0, 0), (-1, 0), (1, 0)],
        [23] = [(0, 0), (-2, 0), (-1, 0), (1, 0), (2, 0)],
        [9] = [(0, 0), (-2, 0), (-1, 0), (1, 0), (2, 0)],
    };

    /// <summary>
    /// In a pattern "and" binds tighter than "or", so these are separate ranges and single codes:
    /// 51 and 56 pass, while 52 to 55 fail unless ThiefCode is among them. Piece tokens and hat
    /// candidates share this rule.
    /// </summary>
    public static bool ValidPiece(int code) => code is >= 0 and <= 51 or >= 56 and <= 208 or JewelSpawner.ThiefCode or >= 830 and <= 860 or 999;

    public static List<string> Check(string content)
    {
        var problems = new List<string>();
        foreach (var bundle in MapBundles) CheckBundle(content, bundle, problems);
        CheckTemplates(Path.Combine(content, "Resources", "Template"), problems);
        CheckTable(content, problems);
        return problems;
    }

    private sealed record Map(string Name, string[] Cells, string[] Tail);

    /// <summary>
    /// A missing folder gives an empty dictionary, which CheckBundle reports as a bundle without a
    /// level map instead of throwing.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => Encoding.UTF8.GetString(File.ReadAllBytes(f))) : new();

    /// <summary>
    /// Asset names stand in tab-separated map lines and are also file names, so a tab, a line break
    /// or a path separator in one would break the reference.
    /// </summary>
    private static bool Plain(string name) =>
        name.Length > 0 && !name.Contains("..") && name.IndexOfAny(['/', '\\', '\t', '\r', '\n']) < 0;

    private static void CheckBundle(string content, string bundle, List<string> problems)
    {
        var files = Files(Path.Combine(content, "Bundles", InstalledBundles.Named(bundle)!.Target));
        void Add(string asset, string what) => problems.Add($"{bundle}/{asset}: {what}");
        foreach (var (asset, text) in files)
        {
            if (text.Contains('\r')) Add(asset, "carriage return (level files use LF only)");
            if (!Plain(asset)) Add(asset, "the name is no plain asset name");
        }
        var levels = files.Keys.Where(n => n.All(char.IsAsciiDigit)).ToList();
        if (levels.Count == 0) Add("", "no level map");
        foreach (var level in levels) CheckLevel(files, level, bundle == "map", Add);
    }

    /// <summary>Lines 1–9 hold 9 cell tokens each; line 10 the 28 tokens 81–108 and the child names; a final LF.</summary>
    private static Map? ReadMap(Dictionary<string, string> files, string name, Action<string, string> add)
    {
        if (!files.TryGetValue(name, out var text))
        {
            add(name, "missing");
            return null;
        }
        // Ten lines that each end with LF split into eleven elements, the last one empty.
        // Otherwise there is no map to return, as the line indexes below would not hold.
        var lines = text.Split('\n');
        if (lines.Length != 11 || lines[10] != "")
        {
            add(name, $"{lines.Length - 1} lines instead of 10, each ended by LF");
            return null;
        }
        var cells = lines.Take(9).SelectMany(l => l.Split('\t')).ToArray();
        if (lines.Take(9).Any(l => l.Split('\t').Length != 9)) add(name, "a cell line without 9 tokens");
        // Token 108 is a count that must agree with the length: with 2 child names the line has 30
        // tokens.
        var tail = lines[9].Split('\t');
        if (tail.Length < 28 || !int.TryParse(tail[27], out int n) || n < 0 || tail.Length != 28 + n)
        {
            add(name, "line 10 holds 28 tokens and then as many names as token 108 says");
            return null;
        }
        // Only the code before the first "_" or "," is judged here, so "12_1_8" counts as code 12.
        // Its further parts are left to CheckPlates.
        foreach (var c in cells)
            if (!(int.TryParse(c.Split('_', ',')[0], out int code) && code is >= 0 and <= 23)) add(name, $"cell token \"{c}\" is no cell code 0–23");
        return new Map(name, cells, tail);
    }

    /// <summary>
    /// Tab and LF separate alike, so a 9 by 9 grid becomes one list of 81 tokens. Callers strip the
    /// final LF first, as it would add an empty token.
    /// </summary>
    private static string[] Tokens(string text) => text.Split('\t', '\n');

    /// <summary>
    /// Returns null at the first token that is no integer. A wrong count is only reported and the
    /// values still come back, so callers must test the length before indexing. A count of -1 turns
    /// the count check off. With finalLf false the text is taken as it is, and a trailing separator
    /// then fails as an empty token.
    /// </summary>
    private static int[]? Ints(string name, string text, int count, Action<string, string> add, bool finalLf = true)
    {
        var t = Tokens(finalLf ? text.TrimEnd('\n') : text);
        if (finalLf && !text.EndsWith('\n')) add(name, "no final LF");
        var values = new int[t.Length];
        for (int i = 0; i < t.Length; i++)
            if (!int.TryParse(t[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                add(name, $"token {i} \"{t[i]}\" is not an integer");
                return null;
            }
        if (count >= 0 && values.Length != count) add(name, $"{values.Length} tokens instead of {count}");
        return values;
    }

    /// <summary>
    /// Records the missing asset itself, so a caller that gets null only has to skip the checks
    /// that need the text.
    /// </summary>
    private static string? Named(Dictionary<string, string> files, string name, Action<string, string> add)
    {
        if (files.TryGetValue(name, out var text)) return text;
        add(name, "missing");
        return null;
    }

    /// <summary>
    /// Reads the level through fixed positions in Tail, where "0" switches a feature off. For some
    /// features the next entry names the asset, as with 9 and 10; the puzzle entry 13 is both
    /// switch and name. Only an unreadable level map ends the method early.
    /// </summary>
    private static void CheckLevel(Dictionary<string, string> files, string level, bool main, Action<string, string> add)
    {
        var map = ReadMap(files, level, add);
        if (map == null) return;
        var tail = map.Tail;
        bool puzzle = tail[13] != "0";
        var pieces = CheckBoard(files, map, main: true, puzzle, add);
        var children = tail.Skip(28).ToList();
        bool longMap = tail[9] != "0";

        if (longMap)
        {
            // The asset holds the source row and then the target row. The list pattern below also
            // covers a wrong count, which Ints reports but still returns.
            var s = Named(files, tail[10], add) is { } scroll ? Ints(tail[10], scroll, 2, add) : null;
            if (s is [var source, var target] && target < source) add(tail[10], "the target row lies below the source row");
            if (children.Count == 0) add(level, "a long map has at least one section");
        }
        // The guides of the main levels expect their scripted swaps.
        var marks = main ? GuideMarks.GetValueOrDefault(level) ?? [] : [];
        // A level with marks but no scripted swaps is reported here. The opposite case, swaps
        // without marks, is found by CheckGuided when it compares the counts.
        if (tail[5] != "0") CheckGuided(files, map, pieces, marks, add);
        else if (marks.Length > 0) add(level, "a guided level without scripted swaps");
        if (tail[7] != "0" && Named(files, tail[8], add) is { } line) Ints(tail[8], line, 3, add);

        // Piece tokens by board name, null for a board whose pieces could not be read. It is
        // filled with the children first because the puzzle, arrow and long map rules below look
        // at all boards of the level.
        var boards = new Dictionary<string, string[]?> { [level] = pieces };
        foreach (var child in children)
        {
            // A child that cannot be read is reported by ReadMap and gets no entry, and
            // CheckPuzzle passes over names without one.
            var m = ReadMap(files, child, add);
            if (m == null) continue;
            boards[child] = CheckBoard(files, m, main: false, puzzle, add);
        }
        if (puzzle && Named(files, tail[13], add) is { } listText) CheckPuzzle(level, tail[13], listText, children, boards, add);
        else if (boards.Values.Any(b => b != null && b.Any(p => p.StartsWith("172_")))) add(level, "arrows belong to puzzle maps");
        // Every row of a long map comes back from a stored record, which keeps a code and a colour alone: no
        // footprint for an object over several cells, no token parts for a magic box.
        if (longMap)
            foreach (var (name, b) in boards)
                foreach (var code in (b ?? []).Select(p => p.Split('_', ',')[0]).Where(c => c is "167" or "168" or "172" or "830").Distinct())
                    add(name, $"piece code {code} does not belong to a long map: its stored rows keep no footprint or token parts");
    }

    /// <summary>The board's own assets: targets, pieces, hats, weights, plates. Returns the piece tokens.</summary>
    private static string[]? CheckBoard(Dictionary<string, string> files, Map map, bool main, bool puzzle, Action<string, string> add)
    {
        var tail = map.Tail;
        if (tail[0] is not ("1" or "2" or "3")) add(map.Name, $"game type {tail[0]} is none of 1, 2, 3");
        if (Named(files, tail[1], add) is { } targets)
        {
            // Type 1 gives the number of targets and then a kind and a count for each: 2, 5, 30,
            // 7, 10 is five tokens for two targets. Only a level's own board outside a puzzle
            // needs at least one. Type 2 holds 82 integers, type 3 holds 81.
            if (tail[0] == "1")
            {
                if (targets.EndsWith('\t') || targets.EndsWith('\n')) add(tail[1], "a targets asset ends with no separator");
                var t = Ints(tail[1], targets, -1, add, finalLf: false);
                if (t != null && (t.Length != 1 + 2 * t[0] || t[0] > 3 || (main && !puzzle && t[0] < 1))) add(tail[1], "one to three targets, a kind and a count each");
                // The second bound ends the loop at the last token when there are fewer pairs than
                // the first number says.
                for (int i = 0; t != null && i < t[0] && 2 + 2 * i < t.Length; i++)
                    if (!TargetKinds.Contains(t[1 + 2 * i])) add(tail[1], $"target kind {t[1 + 2 * i]} has no target icon");
            }
            else Ints(tail[1], targets, tail[0] == "2" ? 82 : 81, add);
        }
        // Entries 16 to 25 are the weights. A token that is no integer becomes -1 and so fails
        // like a negative weight. Only the first eight count towards the sum, so weight in the
        // last two alone is not enough.
        var weights = tail.Skip(16).Take(10).Select(w => int.TryParse(w, out int v) ? v : -1).ToArray();
        if (weights.Any(w => w < 0) || weights.Take(8).Sum() == 0) add(map.Name, "ten colour weights, some colour above 0");
        if (tail[12] != "0" && Named(files, tail[12], add) is { } hats) CheckHats(tail[12], hats, add);
        CheckPlates(map, add);
        if (Named(files, tail[26], add) is not { } pieceText) return null;
        var pieces = Tokens(pieceText.TrimEnd('\n'));
        if (pieces.Length != 81) add(tail[26], $"{pieces.Length} piece tokens instead of 81");
        foreach (var p in pieces)
            if (!int.TryParse(p.Split('_')[0], out int code) || !ValidPiece(code)) add(tail[26], $"piece token \"{p}\" is no piece code");
        // At, Index and Footprint assume a full 9 by 9 board, so a board of another size is not
        // passed on. A single bad token is reported above, but the array is still returned.
        if (pieces.Length != 81) return null;
        CheckObjects(tail[26], pieces, add);
        return pieces;
    }

    /// <summary>Dolls a basket picture holds: four for four cells, six for any other footprint.</summary>
    private static int Dolls(int cells) => cells == 4 ? 4 : 6;

    /// <summary>
    /// Objects over several cells: every cell lies in the footprint of a start cell, a basket's dolls fit its
    /// picture; a magic box token has its six fields with two lists of code:weight.
    /// </summary>
    private static void CheckObjects(string name, string[] pieces, Action<string, string> add)
    {
        // Each code gets its own covered set, so the footprint of one kind of object cannot
        // account for cells of another.
        foreach (int code in (int[])[167, 168, 172])
        {
            var covered = new HashSet<(int, int)>();
            for (int k = 0; k < 81; k++)
            {
                // Index 1 marks a start cell. The other cells of an object have to be reached from
                // one, and the second loop reports those that were not.
                if (pieces[k].Split('_') is not [var c, "1", ..] || c != code.ToString()) continue;
                var (x, y) = At(k);
                var footprint = Footprint(pieces, code, x, y);
                covered.UnionWith(footprint);
                if (code != 168) continue;
                // The third field of a footprint cell is its number of dolls; a cell without a
                // number there adds 0. Four cells holding 1, 0, 2 and 1 make 4, the most that
                // Dolls allows for four cells.
                int dolls = footprint.Sum(p => pieces[Index(p.x, p.y)].Split('_') is [_, _, var n, ..] && int.TryParse(n, out int v) ? v : 0);
                if (dolls < 1 || dolls > Dolls(footprint.Count)) add(name, $"the basket at {(x, y)} holds {dolls} dolls, its picture 1 to {Dolls(footprint.Count)}");
            }
            for (int k = 0; k < 81; k++)
                if (pieces[k].Split('_')[0] == code.ToString() && !covered.Contains(At(k))) add(name, $"object cell {At(k)} ({pieces[k]}) lies in no footprint of a start cell");
        }
        // For example 830_3_2_1_5:10,7:20_1:50 passes: it has six fields, integers in the second
        // and third, and pairs of integers in the last two. The content of the fourth is not
        // checked.
        foreach (var token in pieces.Where(p => p.Split('_')[0] == "830"))
        {
            var f = token.Split('_');
            bool lists = f.Length == 6 && f.Skip(4).All(l => l.Split(',').All(e => e.Split(':') is [var a, var b] && int.TryParse(a, out _) && int.TryParse(b, out _)));
            if (!lists || !int.TryParse(f[1], out _) || !int.TryParse(f[2], out _)) add(name, $"magic box \"{token}\": 830_moves_count_variant_code:weight,…_code:weight,…");
        }
    }

    /// <summary>
    /// Tokens run from the top row down while y grows upwards: k = 0 is (0, 8), k = 9 is (0, 7) and
    /// k = 80 is (8, 0).
    /// </summary>
    private static (int x, int y) At(int k) => (k % 9, 8 - k / 9);

    /// <summary>
    /// The inverse of At, valid for x and y from 0 to 8.
    /// </summary>
    private static int Index(int x, int y) => 9 * (8 - y) + x;

    /// <summary>The cells reached from a start cell through neighbours numbered one higher, as the builders search.</summary>
    private static List<(int x, int y)> Footprint(string[] tokens, int code, int x0, int y0)
    {
        var found = new List<(int, int)>();
        void Visit(int x, int y, int index)
        {
            // The bounds are tested before Index is used, since a cell beyond the edge would give
            // a wrong or invalid position. A cell already found is not added twice.
            if (found.Contains((x, y)) || x is < 0 or > 8 || y is < 0 or > 8) return;
            var parts = tokens[Index(x, y)].Split('_', ',');
            if (parts[0] != code.ToString() || parts.Length < 2 || parts[1] != index.ToString()) return;
            found.Add((x, y));
            Visit(x + 1, y, index + 1);
            Visit(x - 1, y, index + 1);
            Visit(x, y + 1, index + 1);
            Visit(x, y - 1, index + 1);
        }
        // With 1 at (3, 3), 2 at (4, 3), 3 at (4, 4) and 4 at (3, 4) all four cells are found.
        // With a 5 at (3, 4) instead, that cell stays out, because none of its neighbours in the
        // object is a 4.
        Visit(x0, y0, 1);
        return found;
    }

    /// <summary>
    /// A plate cell has code 12, a number and a state, and the cell numbered 1 starts the plate.
    /// Number 0 need not belong to a plate; other numbers must lie in a footprint.
    /// </summary>
    private static void CheckPlates(Map map, Action<string, string> add)
    {
        var covered = new HashSet<(int, int)>();
        for (int k = 0; k < 81; k++)
        {
            var parts = map.Cells[k].Split('_', ',');
            if (parts[0] != "12" || parts.Length < 2) continue;
            if (parts.Length < 3 || parts[2] is not ("8" or "9" or "10")) add(map.Name, $"plate cell {At(k)} is not under soap (state 8, 9 or 10)");
            if (parts[1] != "1") continue;
            var (x, y) = At(k);
            var plate = Footprint(map.Cells, 12, x, y);
            // Extents are one less than the size, as in PlateShapes. The count test demands a
            // filled rectangle: a plate 2 wide and 3 high has the extents (1, 2) and needs 6
            // cells, so a gap is reported even though the extents fit.
            int w = plate.Max(c => c.x) - plate.Min(c => c.x), h = plate.Max(c => c.y) - plate.Min(c => c.y);
            if (!PlateShapes.Contains((w, h)) || plate.Count != (w + 1) * (h + 1)) add(map.Name, $"the plate at {(x, y)} is no {w + 1}×{h + 1} plate of the shape table");
            foreach (var c in plate) covered.Add(c);
        }
        for (int k = 0; k < 81; k++)
            if (map.Cells[k].Split('_', ',') is ["12", var n, ..] && n != "0" && !covered.Contains(At(k))) add(map.Name, $"plate cell {At(k)} belongs to no plate");
    }

    /// <summary>
    /// Marks 0 and 4 need no candidates. Marks 1 to 3 take three, each a code and a weight:
    /// 1_3+50_4+30_0+20 passes with a sum of 100.
    /// </summary>
    private static void CheckHats(string name, string text, Action<string, string> add)
    {
        var entries = Tokens(text.TrimEnd('\n'));
        if (entries.Length != 81) add(name, $"{entries.Length} hat tokens instead of 81");
        foreach (var entry in entries)
        {
            var fields = entry.Split('_');
            if (fields[0] is "0" or "4") continue;
            if (fields[0] is not ("1" or "2" or "3") || fields.Length != 4)
            {
                add(name, $"hat \"{entry}\": a mark 1–3 and three candidates");
                continue;
            }
            // A malformed candidate adds nothing, so a hat made only of those is also reported for
            // its sum.
            int sum = 0;
            foreach (var candidate in fields.Skip(1))
            {
                var cw = candidate.Split('+');
                if (cw.Length != 2 || !int.TryParse(cw[0], out int code) || !ValidPiece(code) || !int.TryParse(cw[1], out int w) || w < 0)
                    add(name, $"hat \"{entry}\": candidate \"{candidate}\" is no piece code and weight");
                else sum += w;
            }
            if (sum <= 0) add(name, $"hat \"{entry}\": the weights add up to 0");
        }
    }

    /// <summary>
    /// The list is a 3 by 3 grid of board names read from the top row, with "0" for an empty slot.
    /// The level's own board takes one slot, the child maps need one each, and an arrow must lead
    /// to a neighbouring slot that is filled.
    /// </summary>
    private static void CheckPuzzle(string level, string listName, string text, List<string> children, Dictionary<string, string[]?> boards, Action<string, string> add)
    {
        var list = Tokens(text.TrimEnd('\n'));
        if (list.Length != 9) add(listName, $"{list.Length} entries instead of 9");
        if (list.Count(e => e == level) != 1) add(listName, "the level's own board appears once");
        foreach (var c in children)
            if (!list.Contains(c)) add(listName, $"child map {c} has no slot");
        for (int entry = 0; entry < list.Length && entry < 9; entry++)
        {
            if (list[entry] == "0" || !boards.TryGetValue(list[entry], out var pieces) || pieces == null) continue;
            for (int k = 0; k < 81; k++)
            {
                var parts = pieces[k].Split('_');
                if (parts[0] != "172" || parts.Length < 3 || parts[1] != "1") continue;
                int state = int.Parse(parts[2]);
                var (x, y) = At(k);
                if (Footprint(pieces, 172, x, y).Count != 4) add(list[entry], $"the arrow at {(x, y)} covers no 2×2 block");
                if (state is < 1 or > 8)
                {
                    add(list[entry], $"the arrow at {(x, y)} has no direction (state {state})");
                    continue;
                }
                // States 5 to 8 repeat the directions of 1 to 4: state 7 gives (7 - 1) % 4 + 1 =
                // 3.
                int type = (state - 1) % 4 + 1;
                // Rows count upwards, so type 1 leads down, 2 up, 3 left and 4 right. Entry 4 is
                // the middle slot (1, 1); from there type 3 leads to (0, 1), which is list[0 + 3 *
                // (2 - 1)] = list[3].
                int col = entry % 3 + (type == 3 ? -1 : type == 4 ? 1 : 0), row = 2 - entry / 3 + (type == 1 ? -1 : type == 2 ? 1 : 0);
                if (col is < 0 or > 2 || row is < 0 or > 2 || list[col + 3 * (2 - row)] == "0")
                    add(list[entry], $"the arrow at {(x, y)} leads to no board");
            }
        }
    }

    /// <summary>Plays each scripted swap on the fixed pieces: it forms exactly its guide's shape, walled by other colours.</summary>
    private static void CheckGuided(Dictionary<string, string> files, Map map, string[]? pieces, int[] marks, Action<string, string> add)
    {
        // Needs both the swaps and a full set of pieces. The length depends on the first number,
        // so Ints does not check it: 2 swaps take 1 + 4 * 2 = 9 tokens, an x and a y for each of
        // two cells.
        if (Named(files, map.Tail[6], add) is not { } text || Ints(map.Tail[6], text, -1, add) is not { } g || pieces == null) return;
        int steps = g[0];
        if (g.Length != 1 + 4 * steps) add(map.Tail[6], $"{g.Length} tokens for {steps} swaps");
        // Ends here because the loop below looks up a shape by marks[s] and so needs one mark for
        // each swap.
        if (marks.Length != steps)
        {
            add(map.Name, $"{steps} scripted swaps, but its guide shows {marks.Length}");
            return;
        }
        // Null stands for a cell that holds no plain piece 0 to 6 or whose content is not known.
        // Such a cell can neither belong to a shape nor wall one.
        var board = new int?[9, 9];
        for (int k = 0; k < 81; k++)
            if (int.TryParse(pieces[k], out int c) && c is >= 0 and <= 6) board[At(k).x, At(k).y] = c;
        for (int s = 0; s < steps && 4 + 4 * s < g.Length; s++)
        {
            (int x, int y) a = (g[1 + 4 * s], g[2 + 4 * s]), b = (g[3 + 4 * s], g[4 + 4 * s]);
            // The two distances add up to 1 only for cells that share an edge. A rejected swap is
            // not carried out, so later swaps are judged on the board without it.
            if (Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) != 1)
            {
                add(map.Tail[6], $"swap {s} is not between neighbouring cells");
                continue;
            }
            (board[a.x, a.y], board[b.x, b.y]) = (board[b.x, b.y], board[a.x, a.y]);
            // Read after the exchange, so the piece that came from the second cell sets the
            // colour, and the shape is laid around the first cell.
            var colour = board[a.x, a.y];
            var shape = Shapes[marks[s]].Select(o => (a.x + o.dx, a.y + o.dy)).ToHashSet();
            var region = new HashSet<(int, int)>();
            // Flood fill over edge neighbours of the same colour. If the first cell is null, the
            // region stays empty and cannot equal a shape.
            var todo = new Stack<(int x, int y)>([a]);
            while (todo.Count > 0)
            {
                var p = todo.Pop();
                if (p.x is < 0 or > 8 || p.y is < 0 or > 8 || colour == null || board[p.x, p.y] != colour || !region.Add(p)) continue;
                foreach (var q in new[] { (p.x + 1, p.y), (p.x - 1, p.y), (p.x, p.y + 1), (p.x, p.y - 1) }) todo.Push(q);
            }
            // A neighbour outside the region must be off the board or hold a known other colour. A
            // null neighbour fails the test, because an unknown piece there might extend the
            // match.
            bool walled = region.All(p => new[] { (p.Item1 + 1, p.Item2), (p.Item1 - 1, p.Item2), (p.Item1, p.Item2 + 1), (p.Item1, p.Item2 - 1) }
                .All(q => q.Item1 is < 0 or > 8 || q.Item2 is < 0 or > 8 || region.Contains(q) || (board[q.Item1, q.Item2] is { } c && c != colour)));
            if (!region.SetEquals(shape) || !walled) add(map.Tail[6], $"swap {s} does not form exactly the shape of mark type {marks[s]}");
            // The shape clears and the pieces above fall; what comes in is unknown.
            foreach (var (x, y) in shape) board[x, y] = -1;
            // Row 0 is the bottom. Cells marked -1 drop out, the rest move down in order and null
            // fills the top: a column starting 3, -1, -1, 5 then starts 3, 5. The next swap is
            // judged on this board.
            for (int x = 0; x < 9; x++)
            {
                var column = Enumerable.Range(0, 9).Select(y => board[x, y]).Where(v => v != -1).ToList();
                for (int y = 0; y < 9; y++) board[x, y] = y < column.Count ? column[y] : null;
            }
        }
    }

    private static void CheckTemplates(string folder, List<string> problems)
    {
        // Ordinal order makes the comparison with the type order below the same on each machine. A
        // missing folder counts as no files and adds no problem.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder).OrderBy(f => f, StringComparer.Ordinal).ToList() : [];
        var types = new List<int>();
        foreach (var file in files)
        {
            var name = "Template/" + Path.GetFileName(file);
            var text = File.ReadAllText(file);
            // Removing the CR LF pairs leaves only stray CR or LF characters, and those are what
            // is reported.
            if (text.Replace("\r\n", "").Contains('\n') || text.Replace("\r\n", "").Contains('\r')) problems.Add($"{name}: line ends are CR LF only");
            // Line ends become commas, which gives one flat list with the type first. The count of
            // 9s starts at index 4, so a 9 among the first four values does not matter.
            var values = text.Replace("\r\n", ",").TrimEnd(',').Split(',');
            if (values.Skip(4).Count(v => v == "9") != 1) problems.Add($"{name}: exactly one cell is 9");
            if (int.TryParse(values[0], out int type)) types.Add(type);
            else problems.Add($"{name}: no type");
        }
        // The sorted types must equal 1 up to their own number, so 1, 2, 4 fails and so does 1, 2,
        // 2. Files without a readable type are left out of that number.
        if (!types.Order().SequenceEqual(Enumerable.Range(1, types.Count))) problems.Add("Template: types run from 1 to the number of files without gaps");
        // In ordinal order a name with "10" comes before the same name with "2", so numbers in
        // file names need equal width to follow the type order.
        if (!types.SequenceEqual(types.Order())) problems.Add("Template: file names sort in type order");
    }

    /// <summary>
    /// Ties Map to the level files: it needs as many rows as there are maps with a numeric name,
    /// and row n must name level n. The second part checks the weights of DongTaiNanDu and that its
    /// levels have a map.
    /// </summary>
    private static void CheckTable(string content, List<string> problems)
    {
        var config = Path.Combine(content, "Bundles", "Configuration", "configuration");
        var maps = Files(Path.Combine(content, "Bundles", InstalledBundles.Map.Target));
        var rows = File.ReadAllText(Path.Combine(config, "Map")).TrimEnd('\n').Split('\n').Select(l => l.Split('\t')).ToList();
        int levels = maps.Keys.Count(k => int.TryParse(k, out _));
        if (rows.Count != levels) problems.Add($"configuration/Map: {rows.Count} levels instead of {levels}");
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            string level = (i + 1).ToString();
            if (r[0] != level) problems.Add($"configuration/Map:{i + 1}: names map {r[0]}, not {level}");
            if (r[6] is not ("0" or "1" or "2")) problems.Add($"configuration/Map:{i + 1}: MapInformationType {r[6]} is none of 0, 1, 2");
            bool bottles = HasJamBottles(maps, level);
            if (r[7] != (bottles ? "2" : "-1")) problems.Add($"configuration/Map:{i + 1}: JamBottomNum {r[7]}, but the level {(bottles ? "has" : "has no")} jam bottles");
        }
        var difficulty = File.ReadAllText(Path.Combine(config, "DongTaiNanDu")).TrimEnd('\n').Split('\n');
        for (int i = 0; i < difficulty.Length; i++)
        {
            var f = difficulty[i].Split('\t');
            // A line without exactly three fields gives an empty list. That fails the length test,
            // which also stands before w[7] so that the index is valid.
            var w = f.Length == 3 ? f[2].Split(',') : [];
            if (w.Length != 8 || w.Any(v => !int.TryParse(v, out _)) || w[7] != "0") problems.Add($"configuration/DongTaiNanDu:{i + 1}: eight integers, colour 7 at 0");
            if (f.Length < 1 || !maps.ContainsKey(f[0])) problems.Add($"configuration/DongTaiNanDu:{i + 1}: level {f[0]} has no map");
        }
    }

    /// <summary>
    /// Goes by file name and not through the map: for level 12 it searches the piece assets 12_p
    /// and 12_…_p and the hats in 12_h. The underscore keeps level 1 from picking up the assets of
    /// level 12. In the hats a bottle shows as "203+", a candidate code before its weight.
    /// </summary>
    private static bool HasJamBottles(Dictionary<string, string> maps, string level) =>
        maps.Where(kv => kv.Key == level + "_p" || kv.Key.StartsWith(level + "_") && kv.Key.EndsWith("_p"))
            .Any(kv => Tokens(kv.Value).Any(t => t.Split('_')[0] is "203" or "204"))
        || maps.TryGetValue(level + "_h", out var hats) && hats.Contains("203+");
}
