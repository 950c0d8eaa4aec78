#!/usr/bin/env python3
"""Plays drafted levels with the greedy bot and proposes a move limit that puts the win rate at the middle of the
level's band in content/difficulty.json, and star scores from the bot's average score. It prints its proposal; the
level maker writes the figures into the draft by hand after looking at the board.

Usage: tune.py DRAFT LEVEL... [--plays K]   (needs a Release build of src/Pralinor.Tools)
       tune.py --shipped LEVEL... [--plays K]   (tunes the level files in content/Levels, for levels with no draft)
"""
import json
import pathlib
import subprocess
import sys
import tempfile
import concurrent.futures as cf

sys.path.insert(0, str(pathlib.Path(__file__).parent))
import draft  # noqa: E402

ROOT = pathlib.Path(__file__).resolve().parents[2]
TOOL = ROOT / "src/Pralinor.Tools/bin/Release/net10.0/Pralinor.Tools.dll"


def simulate(content, number, plays, seed=1):
    with tempfile.TemporaryDirectory() as folder:
        report = pathlib.Path(folder) / "report.json"
        subprocess.run(["dotnet", str(TOOL), "simulate", "--level", str(number), "--plays", str(plays), "--seed", str(seed),
                        "--bot", "greedy", "--threads", "1", "--json", str(report), "--content", str(content)],
                       capture_output=True, text=True, check=True)
        tally = json.loads(report.read_text())["tallies"][0]
    return tally["winRate"], tally["averageScore"], tally["stuckBoards"] + tally["stuckWithoutMove"]


def band(number):
    levels = json.loads((ROOT / "content/difficulty.json").read_text())["levels"]
    entry = next(e for e in levels if e["level"] == number)
    return entry["greedy"]["min"], entry["greedy"]["max"]


def tune(spec, plays, write=lambda spec, folder: draft.write(draft.level_json(spec), folder)):
    lo, hi = band(spec["id"])
    target = (lo + hi) / 2
    with tempfile.TemporaryDirectory() as folder:
        (pathlib.Path(folder) / "Levels").mkdir()
        (pathlib.Path(folder) / "game_configuration.json").write_text((ROOT / "content/game_configuration.json").read_text())
        tried = {}

        def at(moves):
            if moves not in tried:
                spec["moves"] = moves
                write(spec, pathlib.Path(folder) / "Levels")
                tried[moves] = simulate(folder, spec["id"], plays)
            return tried[moves]

        low, high = 5, 80
        while high - low > 1:
            middle = (low + high) // 2
            if at(middle)[0] < target:
                low = middle
            else:
                high = middle
        best = min((m for m in tried), key=lambda m: abs(tried[m][0] - target))
        rate, score, stuck = at(best)
        return spec["id"], best, rate, (lo, hi), score, stuck


def shipped(spec, folder):
    level = json.loads((ROOT / "content/Levels" / ("%d.json" % spec["id"])).read_text())
    level["limit"] = spec["moves"]
    (folder / ("%d.json" % spec["id"])).write_text(json.dumps(level))


def main(argv):
    plays = 200
    if "--plays" in argv:
        index = argv.index("--plays")
        plays = int(argv[index + 1])
        del argv[index:index + 2]
    path, wanted = argv[0], {int(n) for n in argv[1:]}
    if path == "--shipped":
        # A shipped level is tuned on its own file: only its limit changes.
        specs = [{"id": n, "moves": 0} for n in sorted(wanted)]
        run = lambda s: tune(s, plays, shipped)
    else:
        specs = [s for s in draft.parse(path) if not wanted or s["id"] in wanted]
        run = lambda s: tune(s, plays)
    with cf.ThreadPoolExecutor(6) as pool:
        for number, moves, rate, (lo, hi), score, stuck in pool.map(run, specs):
            r = lambda v: int(round(v / 100.0)) * 100
            print("level %d: moves %d -> win %.1f%% (band %.0f-%.0f%%), avg score %.0f, stuck %d; stars %d %d %d"
                  % (number, moves, rate * 100, lo * 100, hi * 100, score, stuck, r(score * 0.35), r(score * 0.75), r(score * 1.2)),
                  flush=True)


if __name__ == "__main__":
    main(sys.argv[1:])
