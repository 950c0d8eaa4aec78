#!/usr/bin/env python3
"""Writes level files from drawn boards.

A draft file holds levels as short text blocks, so a board can be read and changed at a glance:

    level 31
    idea Three lanterns on the rim: light them with matches at the edge.
    moves 30
    colors 5                     (the first N of Blue Green Orange Purple Red Yellow, or names)
    goals lamp:8 red:20          (see GOALS below)
    stars 2500 5000 8000
    award wrapped                (optional; striped by default)
    set collectableChance 10     (optional: any other level field, JSON value)
    grid
    . . . . . . . . .
    ...
    end

Cells (space separated): . random candy (@i alone is a random candy on ice), _ empty, # hole, R G B O P Y fixed candies, a block or collectable by
its short name (SHORT below) or its full kind name in [..] for a block or (..) for a collectable; any cell may end
in @ and an element (ELEMENTS below). Usage: draft.py DRAFT... [--content DIR] [--only N,M]
"""
import json
import pathlib
import sys

TYPE = "Pralinor.Game.Common."
COLORS = ["Blue", "Green", "Orange", "Purple", "Red", "Yellow"]
CANDIES = {"R": "RedCandy", "G": "GreenCandy", "B": "BlueCandy", "O": "OrangeCandy", "P": "PurpleCandy", "Y": "YellowCandy"}
BLOCKS = {
    "M": "Marshmallow", "M2": "Marshmallow2", "M3": "Marshmallow3", "M4": "Marshmallow4",
    "C": "Chocolate", "U": "Unbreakable", "W": "WaterLily", "X": "ConnectedObs",
    "H": "Honeycomb", "H2": "Honeycomb2", "H3": "Honeycomb3", "H4": "Honeycomb4",
    "K": "KeyPath", "k": "KeyPathKey", "LA": "Lamp", "LA1": "LampActive", "LA2": "LampActive2",
    "BB": "BigBombBox", "gS": "SyrupGenerator", "gI": "ItemsGenerator", "gR": "RainbowTileGenerator",
    "gN": "NMCollectableGenerator", "gL": "LampGenerator", "gG": "GemGenerator",
    "bG": "BonusGenerator", "bB": "BonusBombGenerator", "bD": "BonusDoubleGenerator",
}
BLOCKS.update({"L%d" % n: "MultilayerBlock" + ("" if n == 1 else str(n)) for n in range(1, 9)})
for color in COLORS:
    BLOCKS["x" + color[0]] = "ColorBox" + color
    BLOCKS["x" + color[0] + "2"] = "ColorBox" + color + "2"
    BLOCKS["u" + color[0]] = "UnbreakableCollection" + color
COLLECTABLES = {
    "ch": "Cherry", "wm": "Watermelon", "ba": "Ball", "mw": "MovableWaterlilly",
    "mc3": "MultilayerCollectableLayer3", "md3": "MultilayerCollectableWithDropLayer3", "nm3": "NewMultilayerCollectableLayer3",
}
ELEMENTS = {
    "i": "Ice", "i2": "Ice2", "h": "Honey", "s": "Syrup1", "s2": "Syrup2", "p": "PoisonedIce", "r": "RainbowTile1", "r2": "RainbowTile2",
    "tc": "TransporterClockwise", "ta": "TransporterAnticlockwise",
}


def goal(text):
    kind, _, rest = text.partition(":")
    args = rest.split(":") if rest else []
    amount = int(args[-1]) if args and args[-1].lstrip("-").isdigit() else 0
    elements = {"ice": "Ice", "honey": "Honey", "syrup": "Syrup1", "poison": "PoisonedIce", "rainbow": "RainbowTile1"}
    if kind == "score":
        return {"$type": TYPE + "ReachScoreGoal", "score": amount}
    if kind.capitalize() in COLORS:
        return {"$type": TYPE + "CollectCandyGoal", "candyType": kind.capitalize(), "amount": amount}
    if kind in elements:
        return {"$type": TYPE + "CollectElementGoal", "elementType": elements[kind], "amount": amount}
    if kind == "block":
        return {"$type": TYPE + "CollectSpecialBlockGoal", "specialBlockType": args[0], "amount": amount if len(args) > 1 else 0}
    if kind == "coll":
        return {"$type": TYPE + "CollectCollectableGoal", "collectableType": args[0], "amount": amount if len(args) > 1 else 0}
    if kind == "chocolate":
        return {"$type": TYPE + "DestroyAllChocolateGoal"}
    if kind == "allpoison":
        return {"$type": TYPE + "DestroyAllPoisonedIceGoal"}
    if kind == "lamp":
        return {"$type": TYPE + "CollectCandyFromLampGoal", "amount": amount}
    raise ValueError("unknown goal " + text)


def cell(token):
    body, _, element = token.partition("@")
    if body == "#":
        tile = {"$type": TYPE + "HoleTile"}
    elif body == "_":
        tile = {"$type": TYPE + "EmptyTile"}
    elif body in (".", ""):
        tile = {"$type": TYPE + "CandyTile", "type": "RandomCandy"}
    elif body in CANDIES:
        tile = {"$type": TYPE + "CandyTile", "type": CANDIES[body]}
    elif body in BLOCKS or body.startswith("["):
        tile = {"$type": TYPE + "SpecialBlockTile", "type": BLOCKS.get(body) or body.strip("[]")}
    elif body in COLLECTABLES or body.startswith("("):
        tile = {"$type": TYPE + "CollectableTile", "type": COLLECTABLES.get(body) or body.strip("()")}
    else:
        raise ValueError("unknown cell " + token)
    if element:
        tile["elementType"] = ELEMENTS.get(element, element)
    return tile


def parse(path):
    levels, current, grid = [], None, None
    for number, raw in enumerate(pathlib.Path(path).read_text(encoding="utf-8").splitlines(), 1):
        line = raw.rstrip()
        # Outside a grid a line starting with "#" is a comment; inside one it is a row that starts with a hole.
        if not line.strip() or (grid is None and line.startswith("#")):
            continue
        words = line.split()
        try:
            if grid is not None:
                if words == ["end"]:
                    current["rows"], grid = grid, None
                else:
                    grid.append(words)
            elif words[0] == "level":
                current = {"id": int(words[1]), "extra": {}, "award": "Striped", "time": None}
                levels.append(current)
            elif words[0] == "idea":
                current["idea"] = line.split(None, 1)[1]
            elif words[0] == "moves":
                current["moves"] = int(words[1])
            elif words[0] == "seconds":
                current["time"] = int(words[1])
            elif words[0] == "colors":
                current["colors"] = COLORS[: int(words[1])] if words[1].isdigit() else words[1:]
            elif words[0] == "goals":
                current["goals"] = [goal(w) for w in words[1:]]
            elif words[0] == "stars":
                current["stars"] = [int(w) for w in words[1:4]]
            elif words[0] == "award":
                current["award"] = words[1].capitalize()
            elif words[0] == "set":
                current["extra"][words[1]] = json.loads(" ".join(words[2:]))
            elif words[0] == "grid":
                grid = []
            else:
                raise ValueError("unknown line")
        except (ValueError, IndexError, KeyError) as fault:
            sys.exit("%s:%d: %s: %s" % (path, number, fault, raw))
    return levels


def level_json(spec):
    rows = spec["rows"]
    width = len(rows[0])
    if any(len(row) != width for row in rows):
        sys.exit("level %d: rows of different lengths" % spec["id"])
    tiles = [cell(token) for row in rows for token in row]
    level = {
        "id": spec["id"], "width": width, "height": len(rows), "tiles": tiles,
        "limitType": "Time" if spec["time"] else "Moves", "limit": spec["time"] or spec["moves"],
        "goals": spec["goals"], "availableColors": spec["colors"],
        "score1": spec["stars"][0], "score2": spec["stars"][1], "score3": spec["stars"][2],
        "awardSpecialCandies": True, "awardedSpecialCandyType": spec["award"],
    }
    level.update(spec["extra"])
    level["availableBoosters"] = {"Lollipop": True, "Bomb": True, "Switch": True, "ColorBomb": True}
    return level


def write(level, folder):
    # One row of the board to a line, as the hand-written levels are laid out.
    tiles = level["tiles"]
    width = level["width"]
    head = {k: v for k, v in level.items() if k in ("id", "width", "height")}
    tail = {k: v for k, v in level.items() if k not in ("id", "width", "height", "tiles", "goals")}
    lines = ["{"] + ['  "%s": %s,' % (k, json.dumps(v)) for k, v in head.items()]
    lines.append('  "tiles": [')
    rows = [", ".join(json.dumps(t) for t in tiles[y * width:(y + 1) * width]) for y in range(level["height"])]
    lines.append(",\n".join("    " + row for row in rows))
    lines.append("  ],")
    keys = list(tail)
    for k in keys[: keys.index("limit") + 1]:
        lines.append('  "%s": %s,' % (k, json.dumps(tail[k])))
    lines.append('  "goals": [')
    lines.append(",\n".join("    " + json.dumps(g) for g in level["goals"]))
    lines.append("  ],")
    rest = keys[keys.index("limit") + 1:]
    for i, k in enumerate(rest):
        lines.append('  "%s": %s%s' % (k, json.dumps(tail[k], ensure_ascii=False), "," if i < len(rest) - 1 else ""))
    lines.append("}")
    (pathlib.Path(folder) / ("%d.json" % level["id"])).write_text("\n".join(lines) + "\n", encoding="utf-8")


def main(argv):
    folder = pathlib.Path(__file__).resolve().parents[2] / "content" / "Levels"
    only, drafts = None, []
    args = iter(argv)
    for arg in args:
        if arg == "--content":
            folder = pathlib.Path(next(args)) / "Levels"
        elif arg == "--only":
            only = {int(n) for n in next(args).split(",")}
        else:
            drafts.append(arg)
    for path in drafts:
        for spec in parse(path):
            if only is None or spec["id"] in only:
                write(level_json(spec), folder)


if __name__ == "__main__":
    main(sys.argv[1:])
