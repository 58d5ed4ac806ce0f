#!/usr/bin/python3
"""Writes the level maps of content/Bundles/{Maps/map,JiubaMaps/jiubamaps,PintuMaps/pintumaps}, the match templates of
content/Resources/Template/, and the level columns of the "Map" table.

Level maps: UTF-8, TAB between tokens, LF line ends, no CR. Lines 1-9 hold the 81 cell tokens (top row first),
line 10 tokens 81-108 and the child names. Guided levels get their fixed pieces from a small search that checks,
swap by swap, that the swap forms exactly the shape its guide marks and nothing else matches. A level of several
swaps fixes every piece, on the fill whose simulated refills and cascades least often spoil a later swap.

Run from anywhere: python3 tools/levels/make_levels.py [LEVEL ...]
With level numbers only those "map" levels (and their child boards) are written, with the "Map" table; the guide
search runs for them alone. With "jiubamaps" only the bar levels are written.
"""
import os
import random
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
BUNDLES = os.path.join(ROOT, "content", "Bundles")

W4 = [25, 25, 25, 25, 0, 0, 0, 0, 0, 0]
W5 = [20, 20, 20, 20, 20, 0, 0, 0, 0, 0]
W6 = [17, 17, 17, 17, 16, 16, 0, 0, 0, 0]
W8 = [13, 13, 13, 13, 12, 12, 12, 12, 0, 0]

CELL_LEGEND = {
    ".": "1", " ": "0", "#": "13", "S": "8", "D": "9", "F": "10", "G": "11", "J": "18", "K": "19",
    "<": "4", ">": "5", "^": "6", "v": "7", "R": "14", "L": "15", "U": "16", "W": "17",
    "r": "20", "l": "21", "u": "22", "d": "23",
}
PIECE_LEGEND = {
    ".": "7", " ": "999", "I": "9", "c": "15", "C": "14", "f": "13", "k": "169", "h": "99",
    "A": "205", "B": "206", "j": "203",
}
for c in "0123456":
    PIECE_LEGEND[c] = c

ALL = [(x, y) for x in range(9) for y in range(9)]

# The "map" levels to write; none means every level and bundle.
ONLY = set()


def level_of(name):
    return int(name.split("_")[0])


def nb(p):
    x, y = p
    return [(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)]


def inside(p):
    return 0 <= p[0] <= 8 and 0 <= p[1] <= 8


class Map:
    def __init__(self, name, weights=W4, steps=30):
        self.name = name
        self.cells = {p: "1" for p in ALL}
        self.pieces = {p: "7" for p in ALL}
        self.type = 1
        self.targets = []
        self.picture = None
        self.steps = steps
        self.spawn = 1
        self.guided = []
        self.line = None
        self.scroll = None
        self.hats = None
        self.puzzle = None
        self.weights = weights
        self.children = []
        self.arrow_count = 0

    # ---- layout helpers ----
    def rows(self, lines, legend=None, layer="cells"):
        legend = {**(CELL_LEGEND if layer == "cells" else PIECE_LEGEND), **(legend or {})}
        grid = self.cells if layer == "cells" else self.pieces
        assert len(lines) == 9, self.name
        for r, line in enumerate(lines):
            assert len(line) == 9, (self.name, line)
            for x, ch in enumerate(line):
                grid[(x, 8 - r)] = legend[ch]
        # No piece where there is no floor.
        if layer == "cells":
            for p in ALL:
                if self.cells[p] in ("0", "13"):
                    self.pieces[p] = "999"
        return self

    def put(self, p, piece):
        self.pieces[p] = piece

    def block(self, x0, y0, w, h, code, state):
        """A multi-cell block numbered by distance from its bottom-left start cell (child number 1)."""
        for i in range(w):
            for j in range(h):
                yield (x0 + i, y0 + j), f"{code}_{1 + i + j}_{state}"

    def plate(self, x0, y0, w, h, soap):
        for p, tok in self.block(x0, y0, w, h, 12, soap):
            self.cells[p] = tok

    def arrow(self, x0, y0, state):
        for p, tok in self.block(x0, y0, 2, 2, 172, state):
            self.pieces[p] = tok

    # ---- tokens ----
    def asset(self, suffix):
        return f"{self.name}_{suffix}"

    def files(self):
        out = {}
        grid = [self.cells[(k % 9, 8 - k // 9)] for k in range(81)]
        lines = ["\t".join(grid[r * 9:(r + 1) * 9]) for r in range(9)]
        guided = self.asset("g") if self.guided else "0"
        line = self.asset("l") if self.line else "0"
        scroll = self.asset("s") if self.scroll else "0"
        hats = self.asset("h") if self.hats else "0"
        puzzle = self.asset("z") if self.puzzle else "0"
        tail = [str(self.type), self.asset("t"), str(self.steps), "0", str(self.spawn),
                "1" if self.guided else "0", guided, "1" if self.line else "0", line,
                "1" if self.scroll else "0", scroll, "0", hats, puzzle, "0", "Ban"]
        tail += [str(w) for w in self.weights]
        tail += [self.asset("p"), str(len(self.children))] + [c.name for c in self.children]
        lines.append("\t".join(tail))
        out[self.name] = "\n".join(lines) + "\n"
        if self.type == 1:
            t = [str(len(self.targets))] + [str(v) for kind, count in self.targets for v in (kind, count)]
            out[self.asset("t")] = "\t".join(t)
        else:
            game_map, which = self.picture
            grid = [str(game_map.get((k % 9, 8 - k // 9), 0)) for k in range(81)]
            text = "\n".join("\t".join(grid[r * 9:(r + 1) * 9]) for r in range(9))
            out[self.asset("t")] = text + ("\t" + str(which) if which is not None else "") + "\n"
        pieces = [self.pieces[(k % 9, 8 - k // 9)] for k in range(81)]
        out[self.asset("p")] = "\n".join("\t".join(pieces[r * 9:(r + 1) * 9]) for r in range(9)) + "\n"
        if self.guided:
            g = [str(len(self.guided))] + [str(v) for a, b in self.guided for v in (*a, *b)]
            out[self.asset("g")] = "\t".join(g) + "\n"
        if self.line:
            out[self.asset("l")] = "\t".join(str(v) for v in self.line) + "\n"
        if self.scroll:
            out[self.asset("s")] = "\t".join(str(v) for v in self.scroll) + "\n"
        if self.hats:
            h = [self.hats.get((k % 9, 8 - k // 9), "0") for k in range(81)]
            out[self.asset("h")] = "\n".join("\t".join(h[r * 9:(r + 1) * 9]) for r in range(9)) + "\n"
        if self.puzzle:
            out[self.asset("z")] = "\t".join(self.puzzle) + "\n"
        for c in self.children:
            out.update(c.files())
        return out


# ---- guided swaps ----

SHAPES = {
    # mark type: (offset of the neighbour swapped with the centre, cells of the shape formed, relative to the centre)
    21: ((1, 0), [(0, 0), (0, -1), (0, 1)]),
    5: ((0, -1), [(0, 0), (-1, 0), (1, 0)]),
    1: ((1, 0), [(0, 0), (0, -1), (0, 1), (0, -2)]),
    3: ((0, -1), [(0, 0), (-1, 0), (1, 0), (2, 0)]),
    11: ((1, 0), [(0, 0), (0, -1), (0, 1), (0, 2)]),
    6: ((0, 1), [(0, 0), (-1, 0), (1, 0), (0, -1), (0, -2)]),
    2: ((0, 1), [(0, 0), (-1, 0), (1, 0)]),
    23: ((0, 1), [(0, 0), (-2, 0), (-1, 0), (1, 0), (2, 0)]),
    9: ((0, 1), [(0, 0), (-2, 0), (-1, 0), (1, 0), (2, 0)]),
}


def region(board, start, colour):
    seen, todo = set(), [start]
    while todo:
        p = todo.pop()
        if p in seen or not inside(p) or board.get(p) != colour:
            continue
        seen.add(p)
        todo += nb(p)
    return seen


def no_match(board):
    for (x, y), c in board.items():
        if c is None:
            continue
        if all(board.get((x + i, y)) == c for i in (1, 2)) or all(board.get((x, y + i)) == c for i in (1, 2)):
            return False
        if board.get((x + 1, y)) == c and board.get((x, y + 1)) == c and board.get((x + 1, y + 1)) == c:
            return False
    return True


def play(board, steps):
    """Plays the swaps on the fixed pieces (None = a random piece); true when each forms exactly its shape."""
    board = dict(board)
    if not no_match(board):
        return False
    for a, b, shape, colour in steps:
        board[a], board[b] = board[b], board[a]
        got = region(board, a, colour)
        if got != set(shape):
            return False
        for p in got:
            for q in nb(p):
                if inside(q) and q not in got and (board.get(q) is None or board[q] == colour):
                    return False
        other = region(board, b, board[b])
        if len(other) > 2 or any(inside(q) and board.get(q) is None for p in other for q in nb(p)):
            return False
        for p in got:
            board[p] = "gone"
        for x in range(9):
            column = [board.get((x, y)) for y in range(9) if board.get((x, y)) != "gone"]
            column += [None] * (9 - len(column))
            for y in range(9):
                board[(x, y)] = column[y]
    return True


def guide(m, marks, colours, seed):
    """Fixed pieces for the swaps: (centre, mark type, shape colour) per step, in order. A level of several swaps
    fixes every piece, on the fill whose cascades least often disturb a later step."""
    if ONLY and level_of(m.name) not in ONLY:
        return m
    steps = []
    fixed = {}
    for centre, kind, colour in marks:
        (dx, dy), cells = SHAPES[kind]
        a = centre
        b = (a[0] + dx, a[1] + dy)
        shape = [(a[0] + i, a[1] + j) for i, j in cells]
        steps.append((a, b, shape, colour))
        m.guided.append((a, b))
    ring = set()
    for a, b, shape, colour in steps:
        for p in shape:
            if p != a:
                fixed[p] = colour
        fixed[b] = colour
        for p in list(shape) + [b]:
            ring.update(q for q in nb(p) if inside(q))
        for p in nb(b):
            if inside(p):
                ring.update(q for q in nb(p) if inside(q))
    free = sorted((ring | {s[0] for s in steps}) - set(fixed))
    rnd = random.Random(seed)
    best = None
    if len(steps) == 1:
        for _ in range(200000):
            board = {p: None for p in ALL}
            board.update(fixed)
            for p in free:
                board[p] = rnd.choice(colours)
            if play(board, steps):
                best = (0, board)
                break
    else:
        fills = 0
        for _ in range(200000):
            full = fill({**{p: None for p in ALL}, **fixed}, colours, m.cells, rnd)
            if not play(full, steps):
                continue
            fills += 1
            bad = disturbed(full, steps, colours, m.cells, random.Random(seed * 7919 + fills), best[0] if best else TRIALS)
            if best is None or bad < best[0]:
                best = (bad, full)
            if best[0] <= ACCEPTED or fills >= FILL_BUDGET:
                break
    if best is None:
        raise SystemExit(f"no fixed pieces found for the guided swaps of level {m.name}")
    for p, c in best[1].items():
        if c is not None:
            m.put(p, str(c))
    return m


FILL_BUDGET = 300
TRIALS = 400
ACCEPTED = 0


def fill(board, colours, cells, rnd):
    """The board with a colour on every other floor cell, none completing a row, column or square."""
    full = dict(board)
    for p in ALL:
        if full[p] is None and cells[p] not in ("0", "13"):
            x, y = p
            runs = (((x - 1, y), (x - 2, y)), ((x, y - 1), (x, y - 2)), ((x - 1, y), (x, y - 1), (x - 1, y - 1)))
            options = [k for k in colours if not any(all(full.get(q) == k for q in run) for run in runs)]
            full[p] = rnd.choice(options or colours)
    return full


def shapes_on(state):
    """The shapes on the board: runs of three or more in a row or column and squares of four, joined where they
    share a cell; a shape of more than three cells makes a special piece."""
    found = []
    for (x, y), (c, _) in state.items():
        if c is None:
            continue
        for cells in (((x, y), (x + 1, y), (x + 2, y)), ((x, y), (x, y + 1), (x, y + 2)),
                      ((x, y), (x + 1, y), (x, y + 1), (x + 1, y + 1))):
            if all(q in state and state[q][0] == c for q in cells):
                found.append(set(cells))
    shapes = []
    for cells in found:
        for s in [s for s in shapes if s & cells]:
            shapes.remove(s)
            cells = cells | s
        shapes.append(cells)
    return shapes


def refill_colour(state, p, colours, rnd):
    """The game's refill: a colour that makes no shape of more than three with the other new pieces."""
    x, y = p
    for _ in range(10):
        c = rnd.choice(colours)

        def new(q):
            return q == p or (state.get(q) is not None and state[q][1] is None and state[q][0] == c)

        def run(dx, dy):
            n = 0
            while new((x + (n + 1) * dx, y + (n + 1) * dy)):
                n += 1
            return n

        square = any(all(new(q) for q in ((x + dx, y), (x, y + dy), (x + dx, y + dy))) for dx in (1, -1) for dy in (1, -1))
        if run(1, 0) + run(-1, 0) < 3 and run(0, 1) + run(0, -1) < 3 and not square:
            return c
    return c


def disturbed(board, steps, colours, cells, rnd, limit):
    """Of many plays with random refills, how many see a cascade before the last step make or fire a special piece,
    or move or clear a piece that a later step swaps or matches (counting stops at limit). The swap's own shape of
    more than three leaves its special on the swapped cell, of no colour when it holds a line of five."""
    floor = {p for p in ALL if cells[p] not in ("0", "13")}
    bad = 0
    for _ in range(TRIALS):
        if bad >= limit:
            break
        state = {p: (board[p], p) for p in floor}
        for k, (a, b, shape, colour) in enumerate(steps[:-1]):
            state[a], state[b] = state[b], state[a]
            first, spoilt = True, False
            while not spoilt and (shapes := shapes_on(state)):
                gone = set().union(*shapes)
                if any(state[p][1] == "special" for p in gone):
                    spoilt = True
                    break
                for s in shapes:
                    if len(s) > 3 and not first:
                        spoilt = True
                    if len(s) > 3:
                        at = a if first and a in s else min(s)
                        gone.discard(at)
                        five = any(all((p[0] + i * dx, p[1] + i * dy) in s for i in range(5)) for p in s for dx, dy in ((1, 0), (0, 1)))
                        state[at] = (None if five else state[at][0], "special")
                first = False
                for x in range(9):
                    column = [state[(x, y)] for y in range(9) if (x, y) in floor and (x, y) not in gone]
                    for y in range(9):
                        if (x, y) in floor:
                            state[(x, y)] = column.pop(0) if column else None
                    for y in range(9):
                        if (x, y) in floor and state[(x, y)] is None:
                            state[(x, y)] = (refill_colour(state, (x, y), colours, rnd), None)
            later = {p for _, bb, sh, _ in steps[k + 1:] for p in list(sh) + [bb]}
            if spoilt or any(state[p][1] != p for p in later):
                bad += 1
                break
    return bad


# ---- the levels ----

def build_main():
    L = {}

    m = Map("1")
    m.targets = [(0, 40)]
    m.steps = 25
    guide(m, [((4, 7), 21, 0), ((1, 3), 5, 1), ((7, 2), 1, 2)], [0, 1, 2, 3], 1)
    L[1] = m

    m = Map("2")
    m.targets = [(1, 15)]
    m.steps = 28
    guide(m, [((3, 6), 3, 2), ((6, 2), 11, 0)], [0, 1, 2, 3], 2)
    L[2] = m

    m = Map("3")
    m.targets = [(2, 18)]
    m.steps = 28
    guide(m, [((4, 5), 6, 3), ((2, 1), 2, 1)], [0, 1, 2, 3], 3)
    L[3] = m

    m = Map("4")
    m.targets = [(3, 20)]
    m.steps = 26
    m.rows([
        " ....... ",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        " ....... ",
    ])
    # Four locked pieces, one of each colour; a match through a lock opens it.
    for p, code in [((1, 2), "56"), ((3, 2), "57"), ((5, 2), "58"), ((7, 2), "59")]:
        m.put(p, code)
    L[4] = m

    m = Map("5")
    m.targets = [(0, 20)]
    m.steps = 25
    guide(m, [((4, 6), 23, 2), ((6, 2), 2, 3)], [0, 1, 2, 3], 5)
    L[5] = m

    m = Map("6")
    m.steps = 25
    m.rows([
        ".........",
        ".........",
        "..FF.FF..",
        "..FF.FF..",
        ".........",
        "..FF.FF..",
        "..FF.FF..",
        ".........",
        ".........",
    ])
    # Honey over three pieces; a clear beside the honey melts it.
    for p, code in [((1, 4), "64"), ((4, 4), "65"), ((7, 4), "66")]:
        m.put(p, code)
    m.targets = [(98, 16)]
    L[6] = m

    m = Map("7")
    m.steps = 24
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        "DD.....DD",
        "FF.....FF",
        "FF.....FF",
        "DD.....DD",
        ".........",
    ])
    m.targets = [(98, 16)]
    guide(m, [((4, 6), 9, 1), ((4, 2), 2, 0)], [0, 1, 2, 3], 7)
    L[7] = m

    m = Map("8")
    m.steps = 24
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        "...GGG...",
        "...GGG...",
        ".........",
        ".........",
        ".........",
    ])
    for p, code in [((1, 1), "152"), ((7, 1), "152"), ((1, 6), "175"), ((7, 6), "175")]:
        m.put(p, code)
    m.targets = [(97, 20)]
    L[8] = m

    m = Map("9")
    m.steps = 24
    m.rows([
        ".........",
        ".>.....<.",
        ".>.....<.",
        "..^^^^^..",
        ".........",
        "..vvvvv..",
        ".>.....<.",
        ".>.....<.",
        ".........",
    ])
    m.targets = [(1, 20), (3, 20)]
    L[9] = m

    m = Map("10")
    m.steps = 24
    m.rows([
        ".........",
        ".........",
        "..KKKKK..",
        "..KJJJK..",
        "..KJJJK..",
        "..KKKKK..",
        ".........",
        ".........",
        ".........",
    ])
    # A balloon of each colour; it matches like a piece of its colour.
    for p, code in [((0, 1), "154"), ((8, 1), "155"), ((0, 7), "156"), ((8, 7), "157")]:
        m.put(p, code)
    m.targets = [(93, 20), (22, 4)]
    L[10] = m

    m = Map("11")
    m.steps = 24
    m.rows([
        ".........",
        ".........",
        "..#...#..",
        ".........",
        "....#....",
        ".........",
        "..#...#..",
        ".........",
        ".........",
    ])
    # Bottle caps: a clear beside one adds its steps.
    m.put((4, 6), "163")
    m.put((4, 2), "164")
    m.targets = [(0, 22), (2, 22)]
    L[11] = m

    m = Map("12")
    m.steps = 26
    m.rows([
        "  .....  ",
        " ....... ",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        " ....... ",
        "  .....  ",
    ])
    m.targets = [(1, 22), (3, 22)]
    L[12] = m

    m = Map("13", W5, 30)
    m.type = 3
    m.spawn = 0
    m.rows([
        "         ",
        "         ",
        "  .....  ",
        "  .....  ",
        "  .....  ",
        "  .....  ",
        "  .....  ",
        "         ",
        "         ",
    ])
    m.picture = ({}, None)
    L[13] = m

    m = Map("14", W5, 25)
    m.plate(1, 1, 1, 1, 10)
    m.plate(7, 1, 1, 1, 10)
    m.plate(3, 4, 1, 2, 9)
    m.plate(5, 4, 1, 2, 9)
    m.put((4, 7), "166")
    m.put((4, 1), "166")
    m.targets = [(96, 4), (25, 2)]
    L[14] = m

    m = Map("15", W5, 25)
    m.rows([
        ".........",
        ".........",
        ".........",
        "..I...I..",
        ".........",
        "..I...I..",
        ".........",
        ".........",
        ".........",
    ], layer="pieces")
    # The hammer guide marks the centre: it holds a piece the single hammer can break.
    m.targets = [(4, 25)]
    L[15] = m

    m = Map("16", W5, 25)
    m.rows([
        ".........",
        ".........",
        "..LLLLL..",
        "..W...U..",
        "..W...U..",
        "..W...U..",
        "..RRRRU..",
        ".........",
        ".........",
    ])
    m.cells[(2, 6)] = "17"
    m.targets = [(2, 25), (3, 25)]
    L[16] = m

    m = Map("17", W5, 25)
    m.rows([
        "..f...f..",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
    ], layer="pieces")
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        "  .....  ",
    ])
    # The second fall item is of the other kind; the fall target counts both.
    m.put((6, 8), "199")
    m.targets = [(11, 2)]
    L[17] = m

    m = Map("18", W5, 24)
    m.plate(1, 1, 2, 2, 9)
    m.plate(6, 1, 2, 2, 9)
    m.plate(1, 5, 2, 1, 8)
    m.plate(6, 5, 2, 1, 8)
    m.put((4, 4), "176")
    m.put((4, 1), "176")
    m.targets = [(95, 4)]
    L[18] = m

    m = Map("19", W5, 30)
    m.rows([
        ".........",
        ".........",
        ".........",
        ".rrrrrd..",
        ".u....d..",
        ".u...ll..",
        ".u.......",
        ".u.......",
        ".........",
    ])
    m.put((1, 1), "205")
    m.put((4, 3), "206")
    # Each clear beside the parcel carries it one cell along its track to the goal ring, a hit on it two.
    m.targets = [(37, 1), (1, 20), (3, 18)]
    L[19] = m

    m = Map("20", W5, 28)
    m.rows([
        ".........",
        "SSDDFFGGG",
        "SDF.^.GG.",
        "JJKK.>.<.",
        ".##.v....",
        "WL...rru.",
        "RU.......",
        ".........",
        " ....... ",
    ])
    # The fall items start above the open column 3 and beside it, clear of the holes and the parcel's track.
    for p in [(3, 8), (3, 7), (4, 8)]:
        m.put(p, "13")
    m.put((5, 3), "205")
    m.put((7, 4), "206")
    m.targets = [(11, 3), (98, 9), (93, 4)]
    L[20] = m

    m = Map("21", W5, 26)
    m.hats = {
        (1, 8): "1_203+20_0+40_1+40", (3, 8): "2_13+30_2+35_3+35", (5, 8): "3_203+25_13+25_4+50",
        (7, 8): "1_13+20_0+40_1+40", (0, 8): "4", (8, 8): "4", (2, 8): "4", (4, 8): "4", (6, 8): "4",
    }
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        "KK.....KK",
        "KK.....KK",
    ])
    for p in [(2, 8), (4, 8), (6, 8)]:
        m.put(p, "13")
    m.targets = [(11, 3), (93, 8)]
    L[21] = m

    m = Map("22", W5, 24)
    m.line = (1, 4, 4)
    # Three vine chain boxes in an L, joined by their vines.
    for p, code in [((3, 2), "201"), ((4, 2), "202"), ((3, 3), "202")]:
        m.put(p, code)
    m.targets = [(0, 25), (4, 25)]
    L[22] = m

    m = Map("23", W5, 24)
    m.rows([
        ".........",
        ".........",
        ".cc...cc.",
        ".cC...Cc.",
        ".........",
        ".cC...Cc.",
        ".cc...cc.",
        ".........",
        ".........",
    ], layer="pieces")
    m.targets = [(7, 16)]
    L[23] = m


    m = Map("25", W5, 28)
    part = Map("25_c1", W5)
    part.rows([
        ".........",
        ".........",
        "..#...#..",
        ".........",
        ".........",
        ".........",
        "..#...#..",
        ".........",
        ".........",
    ])
    part.targets = [(3, 20)]
    m.children = [part]
    m.targets = [(0, 20)]
    L[25] = m

    m = Map("26", W5, 26)
    m.rows([
        ".........",
        ".........",
        ".xxy.zxx.",
        ".........",
        ".........",
        ".........",
        ".wwy.zww.",
        ".........",
        ".........",
    ], {"x": "831", "y": "837", "z": "842", "w": "846"}, layer="pieces")
    m.targets = [(1, 24), (2, 24)]
    L[26] = m

    m = Map("27", W5, 26)
    m.rows([
        ".........",
        ".........",
        "..h...h..",
        ".........",
        "....h....",
        ".........",
        "..h...h..",
        ".........",
        ".........",
    ], layer="pieces")
    m.targets = [(18, 5)]
    L[27] = m

    m = Map("28", W5, 26)
    m.rows([
        ".........",
        ".........",
        ".........",
        "....m....",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
    ], {"m": "830_3_2_a_0:50,1:50_30:50,33:50"}, layer="pieces")
    m.targets = [(0, 25), (3, 25)]
    L[28] = m

    m = Map("29", W6, 26)
    m.plate(0, 0, 2, 3, 9)
    m.plate(6, 0, 3, 2, 9)
    m.plate(3, 5, 3, 2, 8)
    m.put((1, 5), "12")
    m.put((7, 5), "12")
    m.targets = [(94, 3)]
    L[29] = m

    m = Map("30", W6, 26)
    m.rows([
        ".........",
        ".........",
        ".1.....4.",
        ".........",
        "...(.)...",
        ".........",
        ".*.....+.",
        ".........",
        ".........",
    ], {"1": "31", "4": "43", "(": "51", ")": "78", "*": "35", "+": "47"}, layer="pieces")
    # An owl that stands in the way, and two popcorn pots that only a blast breaks.
    m.put((4, 1), "11")
    m.put((0, 4), "153")
    m.put((8, 4), "153")
    m.targets = [(2, 30), (5, 30)]
    L[30] = m


    m = Map("32", W6, 30)
    m.rows([
        ".........",
        ".........",
        "..DDDDD..",
        "..D...D..",
        "..D...D..",
        "..D...D..",
        "..DDDDD..",
        ".........",
        ".........",
    ])
    m.rows([
        ".........",
        ".........",
        ".........",
        "...I.I...",
        ".........",
        "...I.I...",
        ".........",
        ".........",
        ".........",
    ], layer="pieces")
    m.targets = [(98, 16)]
    L[32] = m

    m = Map("33", W6, 36)
    p1 = Map("33_c1", W6)
    p1.rows([
        ".........", ".........", "..DDDDD..", ".........", ".........", ".........", "..DDDDD..", ".........", ".........",
    ])
    p1.targets = [(98, 10)]
    p2 = Map("33_c2", W6)
    p2.rows([
        ".........", ".........", ".........", "...GGG...", "...G.G...", "...GGG...", ".........", ".........", ".........",
    ])
    p2.targets = [(97, 20)]
    m.children = [p1, p2]
    # The boards are played in turn on one step count: the first leaves most of it to the other two.
    m.targets = [(5, 12)]
    L[33] = m

    m = Map("34", W6, 30)
    m.rows([
        ".........",
        ".#.....#.",
        "..JJ.JJ..",
        "..J>.<J..",
        "....#....",
        "..J>.<J..",
        "..JJ.JJ..",
        ".#.....#.",
        ".........",
    ])
    # A basket of three chicks in the bottom-left corner: each clear beside it frees one.
    for p, tok in m.block(0, 0, 2, 2, 168, 0):
        m.put(p, tok)
    m.put((0, 0), "168_1_1")
    m.put((1, 0), "168_2_1")
    m.put((0, 1), "168_2_1")
    m.targets = [(93, 12), (26, 3)]
    L[34] = m

    L[35] = puzzle_objects()

    m = Map("36", W6, 26)
    m.rows([
        ".........",
        ".RRRRRRW.",
        ".U.....W.",
        ".U.....W.",
        ".U.....W.",
        ".U.....W.",
        ".U.....W.",
        ".ULLLLLL.",
        ".........",
    ])
    # Plates of five shapes inside the belt loop, hats along the top.
    m.plate(2, 5, 2, 2, 10)
    m.plate(5, 6, 2, 1, 10)
    m.plate(4, 4, 1, 1, 10)
    m.plate(6, 2, 1, 2, 9)
    m.plate(2, 2, 3, 2, 10)
    m.hats = {(x, 8): f"{1 + x % 3}_{x % 6}+40_{(x + 1) % 6}+30_{(x + 2) % 6}+30" for x in range(1, 8)}
    m.hats[(0, 8)] = "4"
    m.hats[(8, 8)] = "4"
    m.targets = [(96, 5), (0, 25)]
    L[36] = m

    m = Map("37", W6, 34)
    m.plate(3, 3, 3, 3, 9)
    m.plate(2, 1, 1, 1, 10)
    m.plate(6, 1, 1, 1, 10)
    m.plate(2, 7, 1, 1, 10)
    m.plate(6, 7, 1, 1, 10)
    # A bottle on two by two cells: every third clearing step beside it throws four pieces.
    for p, tok in m.block(0, 3, 2, 2, 167, 0):
        m.put(p, tok)
    m.targets = [(96, 5)]
    L[37] = m

    m = Map("38", W6, 26)
    m.hats = {(x, 8): f"{1 + x % 3}_203+25_13+25_{x % 6}+50" for x in range(1, 8)}
    m.hats[(0, 8)] = "4"
    m.hats[(8, 8)] = "4"
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        "GG.....GG",
        ".........",
        ".........",
        ".........",
        ".........",
    ])
    for p in [(2, 8), (6, 8)]:
        m.put(p, "13")
    m.targets = [(97, 30), (11, 3)]
    L[38] = m

    m = Map("39", W6, 26)
    m.rows([
        ".........",
        ".rrrd....",
        ".u..rrrd.",
        ".u.....d.",
        ".u.....d.",
        ".u..ulll.",
        ".u.......",
        ".u.......",
        ".........",
    ])
    m.rows([
        ".........",
        ".........",
        ".........",
        ".....cc..",
        "....B....",
        ".........",
        ".........",
        ".A.......",
        ".........",
    ], layer="pieces")
    # The parcel walks its long track as an obstacle; the targets do not wait for it.
    m.targets = [(7, 2), (4, 18)]
    L[39] = m

    m = Map("40", W6, 34)
    m.rows([
        ".........",
        ".DDDDDDD.",
        ".D.....D.",
        ".D.FFF.D.",
        ".D.FFF.D.",
        ".D.FFF.D.",
        ".D.....D.",
        ".DDDDDDD.",
        ".........",
    ])
    m.rows([
        ".........",
        ".........",
        "..x...x..",
        ".........",
        ".........",
        ".........",
        "..x...x..",
        ".........",
        ".........",
    ], {"x": "835"}, layer="pieces")
    m.targets = [(98, 33)]
    L[40] = m


    m = Map("42", W6, 30)
    part = Map("42_c1", W6)
    part.plate(1, 1, 2, 2, 10)
    part.plate(6, 1, 2, 2, 10)
    part.plate(3, 5, 3, 2, 9)
    part.targets = [(96, 3)]
    m.children = [part]
    # The plates of the second board need about half of the shared steps.
    m.targets = [(2, 14), (4, 14)]
    L[42] = m

    m = Map("43", W6, 40)
    m.rows([
        "FFFFFFFFF",
        "F>DDDDD<F",
        "FDJJ#JJDF",
        "FDJ...JDF",
        "F#.....#F",
        "FDJ...JDF",
        "FDJJ#JJDF",
        "F>DDDDD<F",
        "FFFFFFFFF",
    ])
    m.targets = [(98, 50), (93, 10)]
    L[43] = m

    m = Map("44", W6, 30)
    m.puzzle = ["44_c1", "44_c2", "44_c3", "44_c4", "44", "44_c5", "44_c6", "44_c7", "44_c8"]
    m.arrow(6, 1, 8)
    guide(m, [((3, 4), 1, 2)], [0, 1, 2, 3, 4, 5], 44)
    # Entry: the arrow that leads on from each board (types 1 up, 2 down, 3 left, 4 right; open states 5-8).
    leads = {0: (0, 2, 5), 1: (3, 4, 7), 2: (3, 4, 7), 3: (3, 2, 5), 5: (6, 6, 6), 6: (6, 4, 8), 7: (6, 4, 8), 8: (3, 6, 6)}
    looks = [
        [".........", ".........", "..FFFFF..", ".........", ".........", ".........", "..FFFFF..", ".........", "........."],
        [".........", ".........", ".........", "...GGG...", "...GGG...", ".........", ".........", ".........", "........."],
        [".........", "..KK.KK..", "..KK.KK..", ".........", ".........", ".........", "..KK.KK..", "..KK.KK..", "........."],
        [".........", ".#.....#.", ".........", ".........", "....#....", ".........", ".........", ".#.....#.", "........."],
        [".........", ".........", "..DDDDD..", "..D...D..", "..D...D..", "..D...D..", "..DDDDD..", ".........", "........."],
        [".........", ".........", ".........", ".>.....<.", ".>.....<.", ".>.....<.", ".........", ".........", "........."],
        [".........", "..SS.SS..", ".........", ".........", ".........", ".........", ".........", "..SS.SS..", "........."],
        [".........", ".........", "...FFF...", "...FFF...", ".........", "...GGG...", "...GGG...", ".........", "........."],
    ]
    children = []
    for i, name in enumerate(n for n in m.puzzle if n != "44"):
        child = Map(name, W6)
        child.rows(looks[i])
        entry = m.puzzle.index(name)
        x, y, state = leads[entry]
        child.arrow(x, y, state)
        child.targets = []
        children.append(child)
    m.children = children
    m.targets = [(0, 30), (98, 20), (97, 16)]
    L[44] = m

    m = Map("45", W6, 38)
    m.rows([
        "SSS...SSS",
        "SDS.>.SDS",
        "SSS...SSS",
        "..JJ#KK..",
        "..J#.#K..",
        "..JJ#KK..",
        "GG.....GG",
        "GG.....GG",
        ".........",
    ])
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        "....h....",
        ".........",
        "..x...x..",
        ".........",
        ".........",
    ], {"x": "833"}, layer="pieces")
    m.targets = [(98, 18), (93, 10), (97, 20)]
    L[45] = m

    L[46] = showcase()

    m = Map("47", W6, 30)
    # Fixed pieces from the guide search; no guide shows that move, so the level keeps no scripted swap.
    guide(m, [((3, 4), 21, 0)], [0, 1, 2, 3, 4, 5], 47)
    m.guided = []
    m.targets = [(0, 20)]
    L[47] = m
    L.update(obstacle_showcases())

    L[54] = pairs()
    L.update(long_maps())
    L[63] = part_showcase()
    L.update(turn_showcases())

    # One guided swap wins at once; the stains and the jam are no targets, so the level end clears them one after
    # another and the 19 steps left turn into bonus specials.
    m = Map("55", W5, 20)
    m.rows([
        ".........",
        ".SD...JK.",
        ".DF...KJ.",
        ".........",
        ".........",
        ".........",
        ".FD...KJ.",
        ".DS...JK.",
        ".........",
    ])
    m.targets = [(2, 3)]
    # Fixed pieces from the guide search; no guide shows that swap, so the level keeps no scripted swap.
    guide(m, [((4, 4), 21, 2)], [0, 1, 2, 3, 4], 55)
    m.guided = []
    L[55] = m

    # A level number below the highest that another change brings: until it lands a plain level keeps "Map" whole.
    for n in range(1, max(L) + 1):
        if n not in L:
            L[n] = Map(str(n), W6, 30)
            L[n].targets = [(0, 20)]
    return L


def showcase():
    """Every plain and special piece code on plain cells: per row of seven the plain pieces, the column lines, the row
    lines, the bombs, the soap bubbles and the small bombs, each row's colours shifted so no two of a colour touch;
    beside them the magics and the eighth colour; the random-colour codes only beside random cells, holes and magics."""
    m = Map("46", W8, 40)
    rows = [(8, 0, lambda c: c), (7, 2, lambda c: 30 + 3 * c), (6, 4, lambda c: 31 + 3 * c),
            (5, 6, lambda c: 32 + 3 * c), (4, 1, lambda c: 71 + c), (3, 3, lambda c: 80 + c)]
    for y, shift, code in rows:
        for x in range(7):
            m.put((x, y), str(code((x + shift) % 7)))
    for p, code in [((7, 8), "51"), ((7, 6), "78"), ((7, 4), "162"), ((8, 7), "10"), ((8, 5), "79"), ((8, 3), "149"),
                    ((1, 1), "150"), ((4, 1), "151"), ((3, 1), "999"), ((7, 1), "999"), ((0, 0), "999"), ((8, 0), "999")]:
        m.put(p, code)
    # Targets name the seven colours 0-6 only: kind 7 is the ice piece, which this board does not hold.
    m.targets = [(2, 30), (6, 15)]
    return m


W7 = [15, 15, 14, 14, 14, 14, 14, 0, 0, 0]


def fixed_colour(token):
    """The colour a fixed piece code matches with, or None: plain pieces, specials, soap bubbles, fixed-colour locks and balloons."""
    k = int(token.split("_")[0])
    for lo, hi, base in [(0, 6, 0), (71, 77, 71), (80, 86, 80), (56, 62, 56), (100, 106, 100), (107, 113, 107),
                         (114, 120, 114), (121, 127, 121), (154, 160, 154)]:
        if lo <= k <= hi:
            return k - base
    if 30 <= k <= 50:
        return (k - 30) // 3
    return 7 if k == 162 else None


def check_fixed_matches(m):
    """No three fixed pieces of a colour in a line and no two by two of them: the board starts without a match."""
    board = {p: fixed_colour(t) for p, t in m.pieces.items()}
    board = {p: c for p, c in board.items() if c is not None}
    assert no_match(board), f"level {m.name}: fixed pieces form a match"


def lay(m, rows, legend):
    """Fixed codes by rows (bottom row first); '.' a random piece, any other character a legend entry."""
    for y, line in enumerate(rows):
        assert len(line) == 9, (m.name, line)
        for x, ch in enumerate(line):
            if ch != ".":
                m.put((x, y), legend[ch])


def colour_row(m, y, first, shift, xs=range(7)):
    """Seven codes first + colour, the colours shifted by row so that no column repeats one."""
    for i, x in enumerate(xs):
        m.put((x, y), str(first + (i + shift) % 7))


def obstacle_showcases():
    """Levels 48-53 show every covered piece, obstacle and board object code, each level around one theme, the
    fixed codes in the lower rows so that the play above digs down into them. Their targets need no obstacle turn."""
    L = {}

    m = Map("48", W7, 35)
    colour_row(m, 3, 56, 0)
    colour_row(m, 2, 107, 2)
    colour_row(m, 1, 100, 4)
    for x in range(8):
        m.put((x, 0), str(831 + x))
    for p, code in [((1, 4), "20"), ((3, 4), "21"), ((5, 4), "25"), ((7, 4), "97")]:
        m.put(p, code)
    m.targets = [(1, 18), (4, 18)]
    L[48] = m

    m = Map("49", W7, 35)
    colour_row(m, 2, 121, 3)
    colour_row(m, 1, 114, 0)
    for p, code in [((7, 2), "184"), ((8, 2), "185"), ((7, 1), "186"), ((8, 1), "183"), ((8, 0), "171"),
                    ((1, 3), "177"), ((4, 3), "178"), ((7, 3), "179"),
                    ((0, 4), "22"), ((3, 4), "23"), ((5, 4), "24"), ((8, 4), "98")]:
        m.put(p, code)
    for x in range(8):
        m.put((x, 0), str(839 + x))
    m.targets = [(2, 18), (5, 18)]
    L[49] = m

    m = Map("50", W7, 40)
    colour_row(m, 3, 63, 0)
    colour_row(m, 2, 90, 2)
    colour_row(m, 1, 142, 4)
    for p, code in [((7, 3), "8"), ((8, 3), "173"), ((7, 2), "88"), ((8, 2), "89"), ((7, 1), "87"),
                    ((0, 0), "16"), ((2, 0), "17"), ((4, 0), "18"), ((6, 0), "19")]:
        m.put(p, code)
    m.targets = [(9, 18)]
    L[50] = m

    m = Map("51", W7, 40)
    colour_row(m, 3, 128, 0)
    colour_row(m, 2, 135, 3)
    for x, code in enumerate([187, 188, 189, 190, 191, 192, 207, 208]):
        m.put((x, 1), str(code))
    for x, code in enumerate([193, 194, 195, 196, 197, 198]):
        m.put((x, 0), str(code))
    for p, code in [((7, 3), "170"), ((8, 3), "180"), ((7, 2), "181"), ((8, 2), "182")]:
        m.put(p, code)
    m.targets = [(9, 16)]
    L[51] = m

    m = Map("52", W7, 40)
    lay(m, [
        "m?.A.B...",
        "pI.MkG.jJ",
        "eE.gsS.Cf",
        "123.45.ab",
        "qw.rty.ui",
        "....Q....",
    ], {"m": "11", "?": "29", "A": "205", "B": "206", "p": "153", "I": "9", "M": "12", "k": "169", "G": "176",
        "j": "203", "J": "204", "e": "99", "E": "70", "g": "174", "s": "152", "S": "175", "C": "165", "f": "166",
        "1": "15", "2": "14", "3": "26", "4": "27", "5": "28", "a": "163", "b": "164",
        "q": "154", "w": "155", "r": "156", "t": "157", "y": "158", "u": "159", "i": "160", "Q": "161"})
    m.put((2, 8), "13")
    m.put((6, 8), "199")
    m.targets = [(11, 2), (7, 3), (22, 6)]
    L[52] = m

    m = Map("53", W6, 40)
    for i in range(14):
        m.put((i % 7, i // 7), str(847 + i))
    for p, code in [((7, 0), "830_3_2_a_0:50,1:50_30:50,33:50"), ((8, 0), "200"), ((8, 1), "201"), ((7, 1), "202")]:
        m.put(p, code)
    for p, tok in m.block(0, 2, 2, 2, 167, 0):
        m.put(p, tok)
    for p, tok in m.block(3, 2, 3, 2, 168, 1):
        m.put(p, tok)
    m.put((5, 3), "168_4_0")
    for p, tok in m.block(7, 2, 2, 2, 168, 1):
        m.put(p, tok)
    m.put((8, 3), "168_3_0")
    m.targets = [(26, 8), (0, 20)]
    L[53] = m

    for m in L.values():
        check_fixed_matches(m)
    return L


def pairs():
    """The pairs of specials level 46 lacks, each side by side and apart from the others: two colour magics, a colour
    magic with a six, a bomb with a small bomb, a small bomb with a row and with a column line, a colour magic beside a
    bomb; and pieces of the eighth colour one swap from a five-line (the whole-board clear) and from an L (the 7×7
    blast). Random pieces take colours 0-5."""
    m = Map("54", W6, 28)
    row, column, bomb, small = (lambda c: str(31 + 3 * c)), (lambda c: str(30 + 3 * c)), (lambda c: str(32 + 3 * c)), (lambda c: str(80 + c))
    for p, code in [((0, 8), "51"), ((1, 8), "51"), ((7, 8), "51"), ((8, 8), "78"),
                    ((0, 5), bomb(0)), ((1, 5), small(1)), ((7, 5), small(2)), ((8, 5), row(3)),
                    ((0, 2), small(4)), ((0, 1), column(5)), ((8, 2), "51"), ((8, 1), bomb(1))]:
        m.put(p, code)
    # Five-line: swap (3, 5) down into the gap at (3, 4). L: swap (4, 0) right into its corner (5, 0).
    for p in [(1, 4), (2, 4), (4, 4), (5, 4), (3, 5), (5, 1), (5, 2), (6, 0), (7, 0), (4, 0)]:
        m.put(p, "162")
    m.targets = [(1, 30), (4, 30)]
    return m


def section(name, weights, cells=None, pieces=None, legend=None):
    """A part of a long map or a multi-part map: its cells and pieces by rows, top row first."""
    m = Map(name, weights)
    if cells:
        m.rows(cells)
    if pieces:
        m.rows(pieces, legend, layer="pieces")
    return m


# Fixed pieces of the long maps' further parts: their records carry the code and the colour of a fixed-colour code
# alone, so random-colour codes would come in as colour 0.
LONG_LEGEND = {"E": "70", "l": "57", "r": "59", "m": "58", "y": "64", "z": "66", "o": "63", "q": "65",
               "s": "152", "b": "156", "x": "832", "p": "153", "g": "26"}


def long_maps():
    """Long maps: the board shows one part of a taller field. 24 and 31 move down a part once the honey eggs on the
    board are gone, so every part holds some, and their floor targets lie in the bottom part, which never scrolls
    away; 41 follows its two fall items down to the bottom part, where they are collected. The further parts carry
    the obstacles a stored row can bring back."""
    L = {}

    m = Map("24", W5, 30)
    m.scroll = (3, 6)
    m.rows([".........", ".........", "..h...h..", ".........", ".........",
            ".........", ".........", ".........", "........."], layer="pieces")
    m.children = [
        section("24_L1", W5, pieces=[".........", ".........", "....h....", ".........", ".cl...rc.",
                                     ".........", "....E....", ".........", "I.......I"], legend=LONG_LEGEND),
        section("24_L2", W5,
                cells=[".........", "..FFFFF..", ".........", ".........", ".........",
                       ".........", "..FFFFF..", ".........", "........."],
                pieces=[".........", ".........", "..y.h.z..", ".........", ".C.....C.",
                        ".........", ".........", ".........", "........."], legend=LONG_LEGEND),
    ]
    for s in m.children:
        s.targets = [(18, 1)]
    m.targets = [(18, 5), (98, 10)]
    L[24] = m

    m = Map("31", W6, 35)
    m.scroll = (2, 5)
    m.rows([".........", ".........", ".h.....h.", ".........", ".........",
            ".........", ".........", ".........", "........."], layer="pieces")
    m.children = [
        section("31_L1", W6,
                cells=[".........", ".........", "..#...#..", ".........", ".........",
                       ".........", "..#...#..", ".........", "........."],
                pieces=[".........", "....b....", ".........", ".........", ".s..E..s.",
                        ".........", ".........", "....x....", "........."], legend=LONG_LEGEND),
        section("31_L2", W6,
                cells=[".........", "FF.....FF", ".........", ".........", "....F....",
                       ".........", ".........", "FF.....FF", "........."],
                pieces=[".........", ".........", "....h....", ".........", "..o...q..",
                        ".........", "....g....", ".........", "........."], legend=LONG_LEGEND),
        section("31_L3", W6,
                cells=[".........", "...JJJ...", ".........", ".........", ".KK...KK.",
                       ".........", ".........", "...JJJ...", "........."],
                pieces=[".........", ".........", "..m...m..", ".........", "....h....",
                        ".........", ".........", ".........", "p.......p"], legend=LONG_LEGEND),
    ]
    for s in m.children:
        s.targets = [(93, 1)]
    m.targets = [(18, 5), (93, 7)]
    L[31] = m

    # The fall items sit on columns 2 and 6, which run through every part; a fall item low on the board (rows 0
    # to 2) lifts the window until it stands on row 6, so the items lead the way down.
    m = Map("41", W6, 45)
    m.scroll = (4, 7)
    m.rows([".........", ".........", "h.......h", ".........", ".........",
            "..f...f..", ".........", ".........", "........."], layer="pieces")
    m.children = [
        section("41_L1", W6,
                cells=[".........", "..KKKKK..", ".........", ".........", ".........",
                       ".........", ".........", "..KKKKK..", "........."],
                pieces=[".........", ".........", "....l....", ".........", "....h....",
                        ".........", "c.......c", ".........", "........."], legend=LONG_LEGEND),
        section("41_L2", W6,
                cells=[".........", ".........", "...JJJ...", "...J.J...", "...JJJ...",
                       ".........", ".........", ".........", "........."],
                pieces=[".........", ".........", ".........", ".q.....q.", ".........",
                        ".........", "....E....", "345201245", "112143533"], legend=LONG_LEGEND),
    ]
    for s in m.children:
        s.targets = [(93, 1)]
    # The bottom row waits with a swap beside each drop mark that clears the cell under an arriving fall item.
    m.targets = [(11, 2), (93, 6)]
    L[41] = m

    for m in L.values():
        for b in [m] + m.children:
            check_fixed_matches(b)
    return L


def check_floor_targets(m):
    """A soap-water or jam target asks no more floors than its boards hold (jam bottles may spread more jam)."""
    floors = {98: ("8", "9", "10"), 93: ("18", "19")}
    for kind, count in m.targets:
        if kind in floors and not (kind == 93 and has_jam_bottles(m)):
            held = sum(1 for b in [m] + m.children for c in b.cells.values() if c in floors[kind])
            assert count <= held, f"level {m.name}: target {kind} asks {count} of {held} floors"


def copy_board(source, name, weights):
    """A board laid out as another level's board: its cells and fixed pieces."""
    m = Map(name, weights)
    m.cells = dict(source.cells)
    m.pieces = dict(source.pieces)
    return m


def part_showcase():
    """Level 63: a multi-part level whose four boards repeat the covered-piece and object showcases, each part with
    its own colours and targets: the locks of level 48; the honeys of 50 with the random-colour specials of 46;
    the thick honeys of 51 with the random-colour locks of 48 and 49, under hats; the chain boxes, magic box,
    vines, bottle and baskets of 53, drawing the eighth colour, salt soda and pots. The bottle and baskets stand
    on their own part as it slides in and out."""
    shows = obstacle_showcases()
    m = copy_board(shows[48], "63", W7)
    m.steps = 60
    m.targets = [(1, 10), (4, 10)]

    honey = copy_board(shows[50], "63_c1", W7)
    for p, code in [((1, 4), "10"), ((3, 4), "79"), ((5, 4), "149"), ((7, 4), "150"), ((8, 1), "151"), ((8, 0), "161")]:
        honey.put(p, code)
    honey.targets = [(9, 8)]

    thick = copy_board(shows[51], "63_c2", W6)
    for p, code in [((6, 0), "21"), ((7, 0), "22"), ((8, 0), "23"), ((8, 1), "24"), ((1, 4), "25"), ((7, 4), "98")]:
        thick.put(p, code)
    thick.hats = {(x, 8): f"{1 + x % 3}_{x % 6}+40_{(x + 1) % 6}+30_{(x + 2) % 6}+30" for x in range(1, 8)}
    thick.hats[(0, 8)] = "4"
    thick.hats[(8, 8)] = "4"
    thick.targets = [(9, 6)]

    objects = copy_board(shows[53], "63_c3", [12, 12, 12, 12, 12, 12, 0, 8, 5, 5])
    objects.targets = [(26, 5)]

    m.children = [honey, thick, objects]
    for b in [m] + m.children:
        check_fixed_matches(b)
    return m


def puzzle_objects():
    """Level 35: a puzzle of three boards. The locked arrow to the right opens with the key of the board in play;
    the left board's way back is locked with its own key, and a basket waits there; the right board, with the
    floors to clear, holds a bottle and a basket."""
    m = Map("35", W6, 32)
    m.puzzle = ["0", "0", "0", "35_c1", "35", "35_c2", "0", "0", "0"]
    m.arrow(7, 4, 4)
    m.arrow(0, 4, 7)
    m.put((4, 6), "169")
    left = Map("35_c1", W6)
    left.arrow(7, 4, 4)
    left.put((4, 6), "169")
    for p, tok in left.block(1, 0, 2, 2, 168, 1):
        left.put(p, tok)
    right = Map("35_c2", W6)
    right.arrow(0, 4, 7)
    right.rows([
        ".........", ".........", "..FFFF...", "..FFFF...", ".........", "..FFFF...", "..FFFF...", ".........", ".........",
    ])
    for p, tok in right.block(7, 0, 2, 2, 167, 0):
        right.put(p, tok)
    for p, tok in right.block(7, 7, 2, 2, 168, 1):
        right.put(p, tok)
    for c in (left, right):
        c.targets = []
    m.children = [left, right]
    m.targets = [(1, 30), (98, 16)]
    return m


def turn_showcases():
    """Levels 56-62 show the obstacles that take a turn after every move: owls spreading darkness, mice, balloons,
    foam beside a magic box that throws specials, every coloured chain box in groups of its colour, vine boxes, and
    belts. The fixed codes leave room above them for play, and each level's targets can be met by plain matches."""
    L = {}

    m = Map("56", W6, 30)
    # Two owls: after each move each darkens a plain piece beside it or beside its darkness; a clear beside darkness lifts it.
    m.put((2, 4), "11")
    m.put((6, 4), "11")
    m.targets = [(1, 20), (4, 20)]
    L[56] = m

    m = Map("57", W6, 30)
    # Mice jump onto another piece when grown; a clear beside one sets it back, a second one catches it. The thief
    # hops over a piece after every move and steals the one it lands on.
    for p in [(1, 1), (4, 6), (7, 2)]:
        m.put(p, "12")
    m.put((4, 3), "209")
    m.targets = [(0, 20), (2, 20)]
    L[57] = m

    m = Map("58", W7, 32)
    # A balloon of each colour and one of a random colour, low on the board: they rise one cell a move and match
    # like pieces of their colour; one that escapes at the top comes back a move or two later.
    for x, code in zip(range(1, 9), range(154, 162)):
        m.put((x, (x * 3) % 4), str(code))
    m.targets = [(22, 8)]
    L[58] = m

    m = Map("59", W6, 30)
    m.rows([
        ".........",
        ".........",
        ".........",
        ".........",
        "....m....",
        ".........",
        ".f.....f.",
        ".........",
        "..f...f..",
    ], {"m": "830_2_2_b_0:50,1:50_150:40,151:40,149:20", "f": "166"}, layer="pieces")
    # Foam grows over a piece beside it after every move in which no foam broke. The box throws specials on its
    # second face and plain pieces on its first, changing every two moves.
    m.targets = [(25, 4), (2, 20)]
    L[59] = m

    m = Map("60", W6, 34)
    # Every coloured chain box, each colour's five lives in one group: a match of its colour beside a group breaks
    # the whole group, any other colour takes one life of the box beside it. The upper groups open the lower ones.
    groups = [
        [(0, 3), (1, 3), (2, 3), (0, 2), (1, 2)], [(3, 3), (4, 3), (5, 3), (3, 2), (4, 2)], [(6, 3), (7, 3), (8, 3), (6, 2), (7, 2)],
        [(0, 1), (1, 1), (0, 0), (1, 0), (2, 0)], [(3, 1), (4, 1), (3, 0), (4, 0), (5, 0)], [(6, 1), (7, 1), (6, 0), (7, 0), (8, 0)],
    ]
    for c, cells in enumerate(groups):
        for life, p in enumerate(cells):
            m.put(p, str(831 + 5 * c + life))
    m.targets = [(3, 20), (5, 20)]
    L[60] = m

    m = Map("61", W6, 30)
    # Vine boxes in two groups joined by their vines: when one dies every vine box joined to it breaks.
    for p, code in [((1, 3), "200"), ((2, 3), "201"), ((3, 3), "202"), ((2, 2), "201"), ((2, 4), "200"),
                    ((6, 2), "202"), ((6, 3), "201"), ((7, 3), "200"), ((7, 4), "202")]:
        m.put(p, code)
    m.targets = [(0, 22), (3, 22)]
    L[61] = m

    m = Map("62", W6, 30)
    m.rows([
        ".........",
        ".........",
        "RRRRRRRRR",
        ".........",
        ".........",
        ".........",
        "#LLLLLLL#",
        ".........",
        ".........",
    ])
    # After each move the top belt carries its pieces right, the last one round to the left end; the lower belt
    # carries them left between its walls.
    m.targets = [(1, 22), (5, 22)]
    L[62] = m

    for m in L.values():
        check_fixed_matches(m)
    return L


def build_events():
    bar = Map("1", W5, 25)
    bar.plate(1, 1, 2, 2, 9)
    bar.plate(6, 1, 2, 2, 9)
    bar.plate(4, 5, 1, 2, 10)
    bar.targets = [(96, 3)]
    pintu = Map("1", W5, 25)
    pintu.plate(0, 3, 3, 3, 8)
    pintu.plate(6, 3, 3, 3, 8)
    pintu.targets = [(96, 2)]
    return bar, pintu


def bar_levels():
    """Bar levels 2 to 15; with level 1, three a stage, each stage with fewer steps or more colours."""
    B = []

    def level(n, weights, steps, cells=None, targets=()):
        m = Map(str(n), weights, steps)
        if cells:
            m.rows(cells)
        m.targets = list(targets)
        B.append(m)
        return m

    ice8 = [
        ".........",
        ".........",
        ".FF...FF.",
        ".FF...FF.",
        ".........",
        ".FF...FF.",
        ".FF...FF.",
        ".........",
        ".........",
    ]
    ice12 = [
        ".........",
        ".........",
        "...FFF...",
        "...FFF...",
        ".........",
        "FFF...FFF",
        ".........",
        ".........",
        ".........",
    ]
    ice16 = [
        ".........",
        ".........",
        ".........",
        "DD.....DD",
        "FF.....FF",
        "FF.....FF",
        "DD.....DD",
        ".........",
        ".........",
    ]
    ice20 = [
        ".........",
        ".........",
        "..DDDDD..",
        ".........",
        "FFF...FFF",
        "FFF...FFF",
        ".........",
        "..DDDDD..",
        ".........",
    ]
    # Stage 1: a first look at the bar's goals, 25 moves of five colours.
    level(2, W5, 25, targets=[(0, 30), (1, 30)])
    level(3, W5, 25, ice8, [(98, 8), (2, 25)])
    # Stage 2: 24 moves and two goals.
    m = level(4, W5, 24, targets=[(96, 4), (0, 25)])
    for x, y in [(1, 1), (6, 1), (1, 6), (6, 6)]:
        m.plate(x, y, 2, 1, 9)
    level(5, W5, 24, ice12, [(98, 12), (2, 30)])
    level(6, W5, 24, [
        ".........",
        ".........",
        ".........",
        ".........",
        "... . ...",
        ".........",
        ".........",
        ".........",
        ".........",
    ], [(0, 35), (3, 35)])
    # Stage 3: longer goals.
    level(7, W5, 25, ice16, [(98, 16), (1, 25)])
    m = level(8, W5, 26, targets=[(96, 4), (3, 25)])
    for x, y in [(1, 1), (6, 1), (1, 6), (6, 6)]:
        m.plate(x, y, 2, 2, 9)
    level(9, W5, 24, targets=[(0, 35), (1, 35), (2, 35)])
    # Stage 4: six colours, more moves for them.
    level(10, W6, 28, ice16, [(98, 16), (0, 25)])
    m = level(11, W6, 28, targets=[(96, 4), (2, 25)])
    for x, y in [(1, 1), (6, 1), (1, 6), (6, 6)]:
        m.plate(x, y, 2, 2, 9)
    level(12, W6, 26, targets=[(0, 30), (4, 30)])
    # Stage 5: six colours and two goals or more ice.
    level(13, W6, 30, ice20, [(98, 20), (1, 25)])
    m = level(14, W6, 30, targets=[(96, 5), (0, 30)])
    for x, y in [(0, 1), (7, 1), (0, 6), (7, 6)]:
        m.plate(x, y, 2, 2, 9)
    m.plate(4, 4, 1, 1, 10)
    level(15, W6, 28, ice12, [(98, 12), (1, 30), (5, 25)])
    return B


def build_pintu_more():
    """Jigsaw levels 2 and 3: more soap plates, spread wider."""
    two = Map("2", W5, 25)
    two.plate(0, 6, 3, 2, 8)
    two.plate(6, 6, 3, 2, 8)
    two.plate(3, 1, 3, 3, 8)
    two.targets = [(96, 3)]
    three = Map("3", W5, 30)
    three.plate(1, 1, 3, 2, 8)
    three.plate(5, 1, 3, 2, 8)
    three.plate(1, 6, 3, 2, 8)
    three.plate(5, 6, 3, 2, 8)
    three.targets = [(96, 4)]
    return [two, three]


def write_bundle(path, maps, only=()):
    """Writes the maps' files; with <only> level numbers, only theirs, replacing their old files."""
    folder = os.path.join(BUNDLES, path)
    os.makedirs(folder, exist_ok=True)
    if only:
        maps = [m for m in maps if level_of(m.name) in only]
    for f in os.listdir(folder):
        if not only or (f.split("_")[0].isdigit() and level_of(f) in only):
            os.remove(os.path.join(folder, f))
    for m in maps:
        for asset, text in m.files().items():
            assert "\r" not in text and "/" not in asset
            with open(os.path.join(folder, asset), "wb") as f:
                f.write(text.encode("utf-8"))


# ---- match templates ----

TEMPLATES = [
    # name, power, rows top first (left to right as drawn); "9" marks the special piece's cell
    ("six_above", 9, ["00100", "11911"]),
    ("six_below", 9, ["11911", "00100"]),
    ("six_right", 9, ["10", "10", "91", "10", "10"]),
    ("six_left", 9, ["01", "01", "19", "01", "01"]),
    ("five_row", 8, ["11911"]),
    ("five_column", 8, ["1", "1", "9", "1", "1"]),
    ("t_down", 1, ["191", "010", "010"]),
    ("t_up", 1, ["010", "010", "191"]),
    ("t_right", 1, ["100", "911", "100"]),
    ("t_left", 1, ["001", "119", "001"]),
    ("plus", 1, ["010", "191", "010"]),
    ("l_bottom_left", 1, ["100", "100", "911"]),
    ("l_bottom_right", 1, ["001", "001", "119"]),
    ("l_top_left", 1, ["911", "100", "100"]),
    ("l_top_right", 1, ["119", "001", "001"]),
    ("four_row", 2, ["1191"]),
    ("four_column", 3, ["1", "9", "1", "1"]),
    ("square", 4, ["11", "91"]),
    ("three_row", 0, ["191"]),
    ("three_column", 0, ["1", "9", "1"]),
]


def write_templates():
    folder = os.path.join(ROOT, "content", "Resources", "Template")
    os.makedirs(folder, exist_ok=True)
    for f in os.listdir(folder):
        os.remove(os.path.join(folder, f))
    for i, (name, power, rows) in enumerate(TEMPLATES, 1):
        lines = [f"{i},{power},{len(rows[0])},{len(rows)}"]
        lines += [",".join(reversed(list(r))) for r in rows]
        with open(os.path.join(folder, f"{i:02d}_{name}.txt"), "wb") as f:
            f.write("\r\n".join(lines).encode() + b"\r\n")


# ---- the level columns of "Map" ----

def target_text(m):
    kinds = [k for k, _ in m.targets]
    if m.type != 1 or not kinds:
        return "收集指定数量的方块"
    k = kinds[0]
    if k == 98:
        return "清除所有冰块"
    if k == 93:
        return "消除所有果酱"
    if k in (11, 34):
        return "收集足够的星星"
    if k in (94, 95, 96):
        return "打碎所有泡泡"
    if k == 9:
        return "融化所有蜂蜜"
    return "收集指定数量的方块"


def has_jam_bottles(m):
    maps = [m] + m.children
    if any(p.split("_")[0] in ("203", "204") for c in maps for p in c.pieces.values()):
        return True
    return any("203+" in h for c in maps for h in (c.hats or {}).values())


def write_map_table(levels):
    path = os.path.join(BUNDLES, "Configuration", "configuration", "Map")
    with open(path, "rb") as f:
        lines = f.read().decode("utf-8").split("\n")[:-1]
    out = []
    for i in range(len(levels)):
        m = levels[i + 1]
        cols = lines[i].split("\t") if i < len(lines) else [str(i + 1), "1", "25", "10", "0", "", "0", "-1"]
        cols[5] = target_text(m)
        cols[6] = "2" if (i + 1) % 10 == 0 or i + 1 == 44 else "1" if (i + 1) % 5 == 0 else "0"
        # Gold is paid for the hard kinds only, so every level with gold shows as hard; a few pay clothes coins.
        cols[2] = {"1": "50", "2": "100"}.get(cols[6], "0")
        cols[3] = "10" if (i + 1) % 6 == 3 else "0"
        cols[7] = "2" if has_jam_bottles(m) else "-1"
        out.append("\t".join(cols))
    with open(path, "wb") as f:
        f.write(("\n".join(out) + "\n").encode("utf-8"))


def main():
    if sys.argv[1:] == ["jiubamaps"]:
        bar, _ = build_events()
        write_bundle("JiubaMaps/jiubamaps", [bar] + bar_levels())
        return
    ONLY.update(int(a) for a in sys.argv[1:])
    levels = build_main()
    for m in levels.values():
        check_floor_targets(m)
    write_bundle("Maps/map", [levels[n] for n in sorted(levels)], ONLY)
    if ONLY:
        write_map_table(levels)
        return
    bar, pintu = build_events()
    write_bundle("JiubaMaps/jiubamaps", [bar] + bar_levels())
    write_bundle("PintuMaps/pintumaps", [pintu] + build_pintu_more())
    write_templates()
    write_map_table(levels)


if __name__ == "__main__":
    main()
