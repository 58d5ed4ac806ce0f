#!/usr/bin/python3
"""Builds the game's text font: a subset of Noto Sans CJK SC.

Keeps ASCII, Latin-1, general punctuation, CJK symbols and punctuation, full-width forms, the GB2312 symbol row,
the 3,755 level-1 GB2312 hanzi and every character found in the text files under
content/ and src/, the configuration tables (files without an extension) included.
Writes content/Fonts/NotoSansSC-Subset.otf (CFF outlines, which the engine's rasterizer reads).

Needs Python 3 with fontTools (Debian: python3-fonttools) and fonts-noto-cjk.
Run from anywhere: /usr/bin/python3 tools/fonts/make_font.py
"""
import argparse
import os
import sys
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTCollection

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
FACE = "Noto Sans CJK SC"
TEXT_EXTENSIONS = {".txt", ".json", ".xml", ".csv", ".tsv", ".cs", ".md", ".lua", ".ini", ".cfg", ".bytes"}


def gb2312_chars(row_first, row_last, cell_first=0xA1, cell_last=0xFE):
    chars = set()
    for row in range(row_first, row_last + 1):
        for cell in range(cell_first, cell_last + 1):
            try:
                chars.add(bytes([row, cell]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # unassigned cells (the last hanzi row ends at 0xF9)
    return chars


def content_chars(folders):
    chars = set()
    for folder in folders:
        for dirpath, _, files in os.walk(folder):
            for name in files:
                ext = os.path.splitext(name)[1].lower()
                if ext and ext not in TEXT_EXTENSIONS:
                    continue
                path = os.path.join(dirpath, name)
                try:
                    with open(path, "rb") as f:
                        text = f.read().decode("utf-8-sig")
                except (OSError, UnicodeDecodeError):
                    continue
                chars.update(ch for ch in text if ord(ch) >= 0x20)
    return chars


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=os.path.join(ROOT, "content", "Fonts", "NotoSansSC-Subset.otf"))
    args = parser.parse_args()

    chars = {chr(c) for c in range(0x20, 0x7F)}
    chars |= {chr(c) for c in range(0xA0, 0x100)}     # Latin-1: × ÷ ° © ·
    chars |= {chr(c) for c in range(0x2010, 0x2028)}   # dashes, quotes, ellipsis
    chars |= {chr(c) for c in range(0x3000, 0x3040)}   # CJK symbols and punctuation
    chars |= {chr(c) for c in range(0xFF01, 0xFFEF)    # full-width forms
              if unicodedata.category(chr(c)) != "Cn"}
    chars |= gb2312_chars(0xA1, 0xA1)                  # common symbols: “” … — 《》 ★ →
    level1 = gb2312_chars(0xB0, 0xD7)
    if len(level1) != 3755:
        sys.exit(f"expected 3755 level-1 hanzi, decoded {len(level1)}")
    chars |= level1
    chars |= content_chars([os.path.join(ROOT, "content"), os.path.join(ROOT, "src")])

    collection = TTCollection(SOURCE)
    font = next(f for f in collection.fonts if f["name"].getDebugName(4) == FACE)

    options = subset.Options()
    options.layout_features = []  # the engine lays text out from the metrics alone
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.desubroutinize = False
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=[ord(c) for c in chars])
    subsetter.subset(font)

    cmap = font.getBestCmap()
    missing = sorted(c for c in chars if ord(c) not in cmap and not c.isspace())
    os.makedirs(os.path.dirname(args.out), exist_ok=True)
    font.recalcTimestamp = False  # the same inputs give the same bytes
    font.save(args.out)
    print(f"{args.out}: {len(cmap)} characters, {os.path.getsize(args.out)} bytes")
    if missing:
        print(f"not in the source face ({len(missing)}): {''.join(missing[:80])}")


if __name__ == "__main__":
    main()
