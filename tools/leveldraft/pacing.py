#!/usr/bin/env python3
"""Lists the level on which each piece is first met, with that level's tier, and every run of three levels that
meets more than one new piece or a piece first met on a level that is not easy.

A piece is one thing a player has to learn: how it is cleared or collected and what it does to the board. Kinds
that differ only in looks, colour, layer count or stage are one piece (marshmallow and the layered block, the
colour boxes, a key and its path, the lamp and its lit stages), and so are kinds that are cleared the same way and
do the same thing (honey, syrup and rainbow tiles are all a coat cleared by a match on the cell; cherries and
watermelons are both brought down to the bottom; the three bonus generators all make special candies when
charged). Kinds that behave differently are pieces apart: ice holds its candy still, poisoned ice spreads, a colour
box takes only its colour. content/pieces.json lists the kinds of each piece; the tests read the same file.

Usage: pacing.py [--content DIR]
"""
import json
import pathlib
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]


def kinds(level):
    found = set()
    for tile in level["tiles"]:
        tile = tile or {}
        if tile.get("$type", "").rsplit(".", 1)[-1] in ("SpecialBlockTile", "CollectableTile"):
            found.add(tile["type"])
        if tile.get("elementType", "None") != "None":
            found.add(tile["elementType"])
    return found


def main(argv):
    content = pathlib.Path(argv[argv.index("--content") + 1]) if "--content" in argv else ROOT / "content"
    count = json.loads((content / "game_configuration.json").read_text())["levelsCount"]
    piece_of = {kind: entry["piece"] for entry in json.loads((content / "pieces.json").read_text())["pieces"] for kind in entry["kinds"]}
    tiers = {entry["level"]: entry["tier"] for entry in json.loads((content / "difficulty.json").read_text())["levels"]}
    first, unknown = {}, set()
    for number in range(1, count + 1):
        for kind in sorted(kinds(json.loads((content / "Levels" / ("%d.json" % number)).read_text()))):
            if kind not in piece_of:
                unknown.add(kind)
            first.setdefault(piece_of.get(kind, kind), number)
    by_level = {}
    for name, number in first.items():
        by_level.setdefault(number, []).append(name)
    for number in sorted(by_level):
        print("level %3d (%s) meets %s" % (number, tiers.get(number, "no tier"), ", ".join(sorted(by_level[number]))))
    print("%d pieces" % len(first))
    crowded = [n for n in range(1, count - 1) if sum(len(by_level.get(n + k, [])) for k in range(3)) > 1]
    print("runs of three levels meeting more than one new piece start at: %s" % (", ".join(map(str, crowded)) or "none"))
    hard = [n for n in sorted(by_level) if tiers.get(n) != "easy"]
    print("pieces first met on a level that is not easy: %s" % (", ".join("%s (%d)" % (p, n) for n in hard for p in by_level[n]) or "none"))
    print("kinds that belong to no piece of pieces.json: %s" % (", ".join(sorted(unknown)) or "none"))
    return 1 if crowded or hard or unknown else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
