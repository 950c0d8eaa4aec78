#!/usr/bin/env python3
"""Lists the level on which each piece is first met and every run of three levels that meets more than one new
piece. A piece is a kind of block, collectable or cell layer, whatever its layer count, colour or stage.

Usage: pacing.py [--content DIR]
"""
import json
import pathlib
import re
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]


def piece(name):
    name = re.sub(r"(Clockwise|Anticlockwise)$", "", name)
    name = re.sub(r"(Red|Green|Yellow|Blue|Orange|Purple|AllColors)$", "", re.sub(r"\d+$", "", name))
    name = re.sub(r"(Active|Activated|Disable|Layer)$", "", re.sub(r"\d+$", "", name))
    return re.sub(r"\d+$", "", name)


def pieces(level):
    found = set()
    for tile in level["tiles"]:
        kind = (tile or {}).get("$type", "").rsplit(".", 1)[-1]
        if kind in ("SpecialBlockTile", "CollectableTile"):
            found.add(piece(tile["type"]))
        element = (tile or {}).get("elementType", "None")
        if element != "None":
            found.add(piece(element))
    return found


def main(argv):
    content = pathlib.Path(argv[argv.index("--content") + 1]) if "--content" in argv else ROOT / "content"
    count = json.loads((content / "game_configuration.json").read_text())["levelsCount"]
    first = {}
    for number in range(1, count + 1):
        for name in sorted(pieces(json.loads((content / "Levels" / ("%d.json" % number)).read_text()))):
            first.setdefault(name, number)
    by_level = {}
    for name, number in first.items():
        by_level.setdefault(number, []).append(name)
    for number in sorted(by_level):
        print("level %3d meets %s" % (number, ", ".join(sorted(by_level[number]))))
    crowded = [n for n in range(1, count - 1) if sum(len(by_level.get(n + k, [])) for k in range(3)) > 1]
    print("runs of three levels meeting more than one new piece start at: %s" % (", ".join(map(str, crowded)) or "none"))
    late = [n for n in by_level if n > 30]
    print("pieces first met after level 30: %s" % (", ".join("%s (%d)" % (p, n) for n in late for p in by_level[n]) or "none"))


if __name__ == "__main__":
    main(sys.argv[1:])
