/*
 * Turns the token lists in the level's bundle into the state the board build works from. MapReader
 * fetches the bundle, reads the level's own map, then follows the names in its tokens to guided
 * moves, hats, the puzzle arrangement, pieces and further parts, storing results in the level
 * controller and in this grid manager. Further parts become rows of one tall board when the map
 * scrolls, through ReadSection, and otherwise separate child maps, through ReadChild, with their
 * grids built at once. All three paths share the same 81-token grid order and the small helpers
 * for targets, moves and weights. MapReader has to run first, because it sets the bundle that
 * later loads use.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The level-map reader: the map, every asset it names, and the child maps' grids.
public partial class GribManager
{
    /// <summary>
    /// Set at the start of MapReader and used by every Load after it, so TxtReader and
    /// TxtLongMapReader read from the bundle of the level last opened.
    /// </summary>
    private ContentBundle? _bundle;
    private string _bundleName = "map";

    /// <summary>
    /// Throws instead of returning null, so the readers can use the controller without null checks;
    /// it has to exist before any map is read.
    /// </summary>
    private static GameController Controller =>
        GameController.action ?? throw new InvalidOperationException("the board build needs the level controller");

    /// <summary>The bundle every asset of the level comes from, with the name faults are reported under.</summary>
    internal static (ContentBundle? bundle, string name) MapBundle() =>
        GameController.is_Bar ? (DataBaseLoad.Hub.jiubamapAB, "jiubamaps")
        : GameController.is_Pintu ? (DataBaseLoad.Hub.pintumapAB, "pintumaps")
        : (DataBaseLoad.Hub.mapAB, "map");

    /// <summary>
    /// Reads the level map <paramref name="mapName"/> and every asset it names into the level controller and this
    /// grid manager, builds the child maps' grids, and returns the level's cell entries. Throws a
    /// <see cref="LevelMapException"/> when the map or an asset it names cannot be read.
    /// </summary>
    public TxtCellObj[,] MapReader(string mapName)
    {
        var gc = Controller;
        (_bundle, _bundleName) = MapBundle();
        var map = Load(mapName, null, -1);
        Resources.UnloadUnusedAssets();
        var result = new TxtCellObj[9, 9];
        var backupCells = new TxtCellObj[9, 9];
        // Token 0 is the top-left cell (0, 8), token 8 is (8, 8) and token 80 is (8, 0). The
        // backup is a separate array holding the same entry objects: replacing an element of one
        // array leaves the other alone, but changing a field of an entry shows in both.
        for (int k = 0; k < 81; k++)
        {
            var entry = map.Cell(k);
            result[k % 9, 8 - k / 9] = entry;
            backupCells[k % 9, 8 - k / 9] = entry;
        }
        // Runs before this method writes anything to the controller, so a bad belt layout stops
        // the read with the controller's level state unchanged.
        CheckBelts(map, result);
        GameType = map.Int(81);
        gc.GameType = GameType;
        var targets = map.TargetFile(_bundle);
        int steps = map.Int(83);
        GameStep = steps;
        gc.GameStepForShow = steps;
        // Only this count passes through AIGame.StepsFor; GameStepForShow and MaxStep keep the
        // map's own number, so the playable count can differ from the one shown.
        gc.GameStep = AIGame.StepsFor(steps);
        gc.MaxStep = steps;
        EffectSpawner.effect?.SetStep(steps);

        // The target file has two layouts: in Clear mode a count followed by kind and count pairs,
        // in other modes an 81-token grid, with one more token in Map mode.
        if (GameType == (int)GameController.GameMode.Clear)
        {
            GameInfo = targets.Ints();
            gc.GameInfo = GameInfo;
            int count = TargetCount(targets, GameInfo);
            for (int i = 0; i < count; i++)
            {
                // Target i has its kind at token 1 + 2i and its count right after: target 0 uses
                // tokens 1 and 2, target 1 tokens 3 and 4.
                int kind = GameInfo[1 + 2 * i];
                if (kind is 11 or 34) gc.Is_Fall = true;
                // When several plate kinds are listed the last one wins. InstantiatePanzi reads
                // PanZiType to choose the sprite prefix of every plate.
                if (kind is 96 or 95 or 94) gc.PanZiType = kind;
            }
            gc.target ??= TargetObj.target;
            // Only sizes the list; its entries stay null here.
            if (gc.target != null) gc.target.targetList = new Target?[count];
            gc.is_SoapBubbleIn = false;
            gc.is_spawn = map.Int(85);
        }
        else
        {
            ReadGrid(targets, GameMap);
            gc.GameMap = GameMap;
            if (GameType == (int)GameController.GameMode.Map)
            {
                gc.is_spawn = map.Int(85);
                gc.whichMap = targets.Int(81);
            }
        }

        // A non-zero "GUIDEMAP" preference for this map turns the guided moves off. Map "44"
        // ignores the preference and always takes token 86, by the line below.
        gc.is_limit = Prefs.GetInt("GUIDEMAP" + mapName) != 0 ? 0 : map.Int(86);
        if (mapName == "44") gc.is_limit = map.Int(86);
        if (gc.is_limit != 0)
        {
            gc.LimitList = new();
            var guided = Load(map.Text(87), map, 87);
            Resources.UnloadUnusedAssets();
            gc.limitStep = ReadGuidedMoves(guided, gc.LimitList);
        }
        gc.is_limitLine = map.Int(88);
        if (gc.is_limitLine >= 1)
        {
            gc.LimitList = new();
            var line = Load(map.Text(89), map, 89);
            Resources.UnloadUnusedAssets();
            gc.limitLineInfo = line.Texts();
        }
        // Kept until the number of further parts is known from token 108, since the long-map
        // arrays are sized by it.
        MapTokens? scroll = null;
        if (map.Int(90) >= 1)
        {
            isLongMap = true;
            scroll = Load(map.Text(91), map, 91);
            LongMapSourceRow = scroll.Int(0);
            LongMapTargetRow = scroll.Int(1);
            // Fall items scroll the window by target − source + 1 rows: a target below the source asks for none.
            if (LongMapTargetRow < LongMapSourceRow)
                throw scroll.Fault(1, $"the target row {LongMapTargetRow} lies below the source row {LongMapSourceRow}");
        }
        if (map.Text(93) != "0")
        {
            gc.is_Maozi = true;
            gc.maoziinfo = ReadHats(Load(map.Text(93), map, 93));
        }
        // "0" stands for no file, as it does for the hats above.
        if (map.Text(94) != "0")
        {
            gc.is_JiemiMap = true;
            gc.ChildMapList = new();
            var puzzle = Load(map.Text(94), map, 94);
            gc._childMap = puzzle.Texts();
            for (int i = 0; i < 9; i++)
            {
                // Fills all nine slots with null first, so that child maps can later be assigned
                // by index in any order. The slot carrying this map's own name gives MapIndex and
                // MapLocation; if the name occurs twice, the later slot counts.
                gc.ChildMapList.Add(null);
                if (puzzle.Text(i) != mapName) continue;
                gc.MapIndex = i;
                gc.MapLocation = JewelSpawner.GetChildMapPos(i);
            }
        }
        for (int i = 0; i < 10; i++) gc.jewelinfo[i] = map.Int(97 + i);
        // Has to come before SetJewelFollowInfo, which derives the spawn lists from these weights
        // and would otherwise use the map's unadjusted ones.
        ApplyDynamicDifficulty(gc.jewelinfo);
        SetJewelFollowInfo(gc.jewelinfo);

        var pieces = Load(map.Text(107), map, 107);
        Resources.UnloadUnusedAssets();
        for (int k = 0; k < 81; k++) JewelMap[k % 9, 8 - k / 9] = pieces.Piece(k);
        // The level's own grids are added before those of its child maps, which ReadChild appends
        // in reading order.
        gc.backup.cellMap.Add(backupCells);
        gc.backup.jewelMap.Add(JewelMap);

        int n = map.Int(108);
        if (n < 0) throw map.Fault(108, $"child-map count {n} is negative");
        // The names sit at tokens 109 to 108 + n, so n = 2 needs at least 111 tokens; with 110 the
        // fault reports one name. The long arithmetic keeps a huge n from overflowing past the
        // check.
        if (map.Count <= 108L + n) throw map.Fault(108, $"{n} child maps named, but {Math.Max(0, map.Count - 109)} names follow");
        gc.ChildMapCount = n;

        if (scroll != null)
        {
            if (n == 0) throw scroll.Fault(-1, "a long map needs at least one further part (token 108 of its map is 0)");
            // With n = 2 there are 27 rows: the level's own map fills rows 18 to 26, part 1 rows 9
            // to 17 and part 2 rows 0 to 8. The window therefore starts at row 18, the top
            // section.
            longMapJewelData = new JewelLogicInfo?[9, 9 * n + 9];
            longMapCellData = new GribCellLogicInfo?[9, 9 * n + 9];
            curlongMapRow = 9 * n;
            longMapMaxRow = 9 * n + 9;
            for (int y = 8; y >= 0; y--)
                for (int x = 0; x < 9; x++)
                    longMapCellData[x, 9 * n + y] = getCellLogicDataFormTxtData(result[x, y]);
            for (int k = 1; k <= n; k++) ReadSection(Load(map.Text(108 + k), map, 108 + k), 9 * (n - k));
            gc.LongMapCount = n;
            // The parts have become rows of the long map, so no child maps are counted, and the
            // return skips the child-grid build below.
            gc.ChildMapCount = 0;
            return result;
        }

        if (n >= 1)
        {
            if (!gc.is_JiemiMap) gc.ChildMapList = new();
            for (int k = 1; k <= n; k++)
            {
                var name = map.Text(108 + k);
                // Read before its slot is looked up, so an unreadable part throws, and its grids
                // join the backup, even when the arrangement has no place for it.
                var child = ReadChild(Load(name, map, 108 + k));
                int slot;
                if (gc.is_JiemiMap)
                {
                    // Only the nine entries of the arrangement have slots; a name found nowhere there stays unbuilt.
                    slot = gc._childMap.IndexOf(name, 0, Math.Min(9, gc._childMap.Count));
                    if (slot < 0) continue;
                    gc.ChildMapList[slot] = child;
                }
                else
                {
                    gc.ChildMapList.Add(child);
                    slot = k - 1;
                }
                // The order matters: SetInterlockCell works on the child's cell objects, which
                // ReadChild does not fill, so it comes after the grid build.
                ChildGribCreate(child.CellMap, slot);
                if (child.is_Maozi) SetChildMapMaoziCell(slot);
                JewelSpawner.spawn?.JewelChildMapCreate(child, slot);
                SetInterlockCell(child.GribCellObj!);
            }
        }
        return result;
    }

    /// <summary>Reads one child map or part of the current level's bundle.</summary>
    public ChildMap TxtReader(string txtName, string mapName)
    {
        // The map name has no effect; only the part's own name selects what is read.
        _ = mapName;
        return ReadChild(Load(txtName, null, -1));
    }

    /// <summary>
    /// Uses the level map's token positions but stores the settings in the child; on the controller
    /// it only appends to the backup. Belt checks, step counts and the "GUIDEMAP" preference play
    /// no part here.
    /// </summary>
    private ChildMap ReadChild(MapTokens t)
    {
        var gc = Controller;
        Resources.UnloadUnusedAssets();
        var child = new ChildMap();
        var backupCells = new TxtCellObj[9, 9];
        for (int k = 0; k < 81; k++)
        {
            var entry = t.Cell(k);
            child.CellMap[k % 9, 8 - k / 9] = entry;
            backupCells[k % 9, 8 - k / 9] = entry;
        }
        gc.backup.cellMap.Add(backupCells);
        child.Type = t.Int(81);
        child.is_spawn = t.Int(85);
        // In a puzzle level the child's target file is not loaded, so its target fields and
        // GameMap keep their initial values.
        if (!gc.is_JiemiMap)
        {
            var targets = t.TargetFile(_bundle);
            if (child.Type == 1)
            {
                child.info = targets.Ints();
                int count = TargetCount(targets, child.info);
                for (int i = 0; i < count; i++)
                    if (child.info[1 + 2 * i] is 11 or 34) child.Is_Fall = true;
                child.target.targetList = new Target?[count];
                child.is_SoapBubbleIn = false;
            }
            else
            {
                ReadGrid(targets, child.GameMap);
                if (child.Type == 2) child.whichMap = targets.Int(81);
            }
        }
        child.is_limit = t.Int(86);
        if (child.is_limit != 0)
        {
            child.LimitList = new();
            var guided = Load(t.Text(87), t, 87);
            Resources.UnloadUnusedAssets();
            child.limitStep = ReadGuidedMoves(guided, child.LimitList);
        }
        child.is_limitLine = t.Int(88);
        if (child.is_limitLine >= 1)
        {
            child.LimitList = new();
            var line = Load(t.Text(89), t, 89);
            Resources.UnloadUnusedAssets();
            child.limitLineInfo = line.Texts();
        }
        if (t.Text(93) != "0")
        {
            child.is_Maozi = true;
            child.maoziinfo = ReadHats(Load(t.Text(93), t, 93));
        }
        for (int i = 0; i < 10; i++) child.jewelinfo[i] = t.Int(97 + i);
        SetChildJewelFollowInfo(child.jewelinfo, child);
        var pieces = Load(t.Text(107), t, 107);
        child.JewelMap = new TxtJewelObj[9, 9];
        for (int k = 0; k < 81; k++) child.JewelMap[k % 9, 8 - k / 9] = pieces.Piece(k);
        gc.backup.jewelMap.Add(child.JewelMap);
        return child;
    }

    /// <summary>Reads one long-map section into rows <paramref name="startpos"/> to <paramref name="startpos"/> + 8.</summary>
    public void TxtLongMapReader(string txtName, int startpos) => ReadSection(Load(txtName, null, -1), startpos);

    /// <summary>
    /// Needs the long-map arrays that MapReader creates together, and throws when there are none.
    /// Rows startpos to startpos + 8 must lie inside them.
    /// </summary>
    private void ReadSection(MapTokens section, int startpos)
    {
        Resources.UnloadUnusedAssets();
        var cells = longMapCellData ?? throw new InvalidOperationException("no long map is being read");
        var pieces = longMapJewelData!;
        for (int y = 8; y >= 0; y--)
            for (int x = 0; x < 9; x++)
                cells[x, startpos + y] = getCellLogicDataFormTxtData(section.Cell(9 * (8 - y) + x));
        var pieceMap = Load(section.Text(107), section, 107);
        Resources.UnloadUnusedAssets();
        for (int y = 8; y >= 0; y--)
            for (int x = 0; x < 9; x++)
                pieces[x, startpos + y] = getJewelLogicDataFormTxtData(pieceMap.SectionPiece(9 * (8 - y) + x));
    }

    /// <summary>
    /// The last two arguments tell which map and token named the asset; null and -1 mean the name
    /// came from the caller.
    /// </summary>
    private MapTokens Load(string asset, MapTokens? from, int token) => MapTokens.Load(_bundle, _bundleName, asset, from, token);

    /// <summary>The number of targets, token 0, with the kind and count of each present.</summary>
    private static int TargetCount(MapTokens targets, int[] info)
    {
        int count = info[0];
        if (count < 0) throw targets.Fault(0, $"target count {count} is negative");
        // Three targets need 7 tokens; with only 5 the fault points at token 5, the first one
        // missing. Long arithmetic keeps a large count from wrapping and passing the test.
        if (info.Length < 1L + 2L * count) throw targets.Fault(info.Length, $"missing: {count} targets need {1L + 2L * count} tokens");
        return count;
    }

    /// <summary>Tokens 0–80 in grid order: token k is (k mod 9, 8 − k div 9).</summary>
    private static void ReadGrid(MapTokens t, int[,] grid)
    {
        for (int k = 0; k < 81; k++) grid[k % 9, 8 - k / 9] = t.Int(k);
    }

    /// <summary>
    /// Keeps each field as raw text without parsing it, so a malformed hat entry raises no fault at
    /// this point.
    /// </summary>
    private static string?[,] ReadHats(MapTokens t)
    {
        var hats = new string?[9, 9];
        for (int k = 0; k < 81; k++) hats[k % 9, 8 - k / 9] = t.Text(k);
        return hats;
    }

    /// <summary>Token 0 the number of guided steps; then a from and a to position per step.</summary>
    private static int ReadGuidedMoves(MapTokens t, List<Vector2> positions)
    {
        int steps = t.Int(0);
        // Step s puts its from position at index 2s and its to position at 2s + 1. Two steps read
        // tokens 1 to 8 into four positions; a count of zero or less adds none.
        for (int j = 0; j < 2L * steps; j++) positions.Add(new Vector2(t.Int(1 + 2 * j), t.Int(2 + 2 * j)));
        return steps;
    }

    /// <summary>
    /// After repeated failures of the level being played, when it is the player's unlocked main level, the last
    /// applying row of "DongTaiNanDu" replaces colour weights 0–7.
    /// </summary>
    private static void ApplyDynamicDifficulty(int[] jewelinfo)
    {
        if (GameController.is_Bar || GameController.is_Pintu) return;
        if (DataLoader.player is not { } player) return;
        int unlocked = player.Unlocklevel;
        // Applies only when the level in play, the unlocked level and the level of the recorded
        // failures are all the same; a missing player map also ends it here.
        if (PLayerInfo.MapPlayer?.Level != unlocked || Prefs.GetInt("FAILLEVELDATA", -1) != unlocked) return;
        int fails = Prefs.GetInt("FAILCOUNTDATA");
        DongTaiNanDuConfig? chosen = null;
        // The scan does not stop at the first match, so table order decides: with rows for 3 and
        // then 5 failures, 6 failures take the second and 4 take the first.
        foreach (var row in DataBaseLoad.Hub.MyDongTaiNanDuData)
            if (row.level == unlocked && fails >= row.failNum) chosen = row;
        if (chosen == null) return;
        var parts = chosen.info.Split(',');
        // Parsed into a separate array and copied only once all eight are read, so a bad row
        // leaves the weights untouched. Weights 8 and 9 are never replaced, and fields past the
        // eighth are ignored.
        var weights = new int[8];
        for (int i = 0; i < 8; i++)
        {
            if (i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out weights[i])) continue;
            Log.Error($"DongTaiNanDu: level {unlocked}: \"{FaultText.Quote(chosen.info)}\" is not eight integers; the map's colour weights stay");
            return;
        }
        Array.Copy(weights, jewelinfo, 8);
    }

    /// <summary>The colours and kinds that spawn, with their weights, from the ten colour weights.</summary>
    public void SetJewelFollowInfo(int[] jewelinfo)
    {
        var gc = Controller;
        (gc.JewelTypeList, gc.JewelTypeProportion) = FollowLists(jewelinfo);
    }

    public void SetChildJewelFollowInfo(int[] jewelinfo, ChildMap map) =>
        (map.JewelTypeList, map.JewelTypeProportion) = FollowLists(jewelinfo);

    /// <summary>
    /// Builds two parallel lists, leaving out weights of zero or less; indexes 8 and 9 become kinds
    /// 20 and 21. Weights 5, 0, 3, 0, 0, 0, 0, 0, 2, 0 give kinds 0, 2, 20 with weights 5, 3, 2.
    /// </summary>
    private static (List<int> kinds, List<int> weights) FollowLists(int[] jewelinfo)
    {
        var kinds = new List<int>();
        var weights = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            if (jewelinfo[i] <= 0) continue;
            kinds.Add(i < 8 ? i : i == 8 ? 20 : 21);
            weights.Add(jewelinfo[i]);
        }
        return (kinds, weights);
    }

    /// <summary>The cell of a level-map cell code, with its kind and layer count.</summary>
    public Cell SetCell(int type, int x, int y)
    {
        // Codes not listed, among them 0 and 12, come out as Normal, so telling them apart takes
        // the cell code itself. For codes 8 to 10 and 18 to 19 the layer count falls as the code
        // rises.
        var c = new Cell { CellEffect = 0, CellPosition = new Vector2(x, y) };
        (c.Type, c.CellType) = type switch
        {
            4 => (CellObj.CellType.l_link, 0),
            5 => (CellObj.CellType.r_link, 0),
            6 => (CellObj.CellType.u_link, 0),
            7 => (CellObj.CellType.d_link, 0),
            8 => (CellObj.CellType.SoapWater, 3),
            9 => (CellObj.CellType.SoapWater, 2),
            10 => (CellObj.CellType.SoapWater, 1),
            11 => (CellObj.CellType.Caiping, 0),
            13 => (CellObj.CellType.Airwall, 0),
            14 => (CellObj.CellType.r_LvDai, 0),
            15 => (CellObj.CellType.l_LvDai, 0),
            16 => (CellObj.CellType.u_LvDai, 0),
            17 => (CellObj.CellType.d_LvDai, 0),
            18 => (CellObj.CellType.Jam, 2),
            19 => (CellObj.CellType.Jam, 1),
            20 => (CellObj.CellType.r_A_To_B, 0),
            21 => (CellObj.CellType.l_A_To_B, 0),
            22 => (CellObj.CellType.u_A_To_B, 0),
            23 => (CellObj.CellType.d_A_To_B, 0),
            _ => (CellObj.CellType.Normal, 0),
        };
        // Creating a belt or path cell also records its position with the controller, so calling
        // this method is more than a lookup.
        if (type is >= 14 and <= 17) Controller.LvdaiList.Add(c.CellPosition);
        if (type is >= 20 and <= 23) Controller.A_To_BList.Add(c.CellPosition);
        return c;
    }

    /// <summary>
    /// The position given is (0, 0) for every entry; where a long-map cell lies is told by its
    /// index in longMapCellData.
    /// </summary>
    public GribCellLogicInfo getCellLogicDataFormTxtData(TxtCellObj cellobj) => new()
    {
        CellCode = cellobj.Type,
        ChildType = cellobj.ChildType,
        AdditionalState = cellobj.AdditionalState,
        cell = SetCell(cellobj.Type, 0, 0),
    };

    /// <summary>The stored piece of a long-map section entry; none for code 999.</summary>
    public JewelLogicInfo? getJewelLogicDataFormTxtData(TxtJewelObj jewelobj)
    {
        int code = jewelobj.Type;
        if (code == 999) return null;
        // A code without a case below still returns an entry, carrying only txtId, with the other
        // fields at their defaults.
        var info = new JewelLogicInfo { txtId = code };
        switch (code)
        {
            case >= 0 and <= 6:
                (info.Type, info.JewelType) = (JewelObj.Type.Jewel, code);
                break;
            // The random colour is drawn once, while the section is read, and then stored; without
            // a spawner it is colour 0.
            case 7:
                (info.Type, info.JewelType) = (JewelObj.Type.Jewel, JewelSpawner.spawn?.RandomJewelType() ?? 0);
                break;
            case 51:
                (info.Type, info.JewelType, info.JewelPower) = (JewelObj.Type.Jewel, 8, 8);
                break;
            case 78:
                (info.Type, info.JewelType, info.JewelPower) = (JewelObj.Type.Jewel, 9, 9);
                break;
        }
        return info;
    }
}
