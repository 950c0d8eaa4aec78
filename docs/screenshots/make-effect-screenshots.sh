#!/usr/bin/env bash
# Takes the mid-effect screenshots in this folder on two small prepared levels (single-board window, --play-swap):
#   level 1 (7 x 7): a colour bomb swapped with a red candy sends rays to every red; the cherries whose reds went
#                    fall to the bottom row and fly to the goal panel with their glitter trail;
#   level 2 (5 x 5): three reds lined up next to a charged lamp and an open water lily: the lily flies to the goals,
#                    and at the turn's end the lamp sends its sparks to three candies.
# The landing shot plays level 1's swap in the game flow, where the cherries land over the HUD's goal card.
# Run from the repository root after a build; needs xvfb-run and python3.
set -euo pipefail
out="$(cd "$(dirname "$0")" && pwd)"
game="src/Pralinor.Desktop/bin/Debug/net10.0/Pralinor.Desktop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/content/Levels"
cp content/game_configuration.json "$work/content/"

python3 - "$work/content/Levels" <<'PY'
import json, sys
folder = sys.argv[1]
colours = {'B': 'Blue', 'G': 'Green', 'Y': 'Yellow', 'R': 'Red', 'P': 'Purple'}
blocks = {'L': 'LampActive2', 'W': 'WaterLilyActive', 'H': 'Honeycomb2', 'I': 'ItemsGenerator'}
def tile(ch):
    if ch in colours: return {"$type": "Pralinor.Game.Common.CandyTile", "type": colours[ch] + "Candy"}
    if ch in blocks: return {"$type": "Pralinor.Game.Common.SpecialBlockTile", "type": blocks[ch]}
    if ch == 'c': return {"$type": "Pralinor.Game.Common.CollectableTile", "type": "Cherry"}
    if ch == '*': return {"$type": "Pralinor.Game.Common.SpecialCandyTile", "type": "ColorBomb"}
def level(number, rows, goals, available):
    json.dump({"id": number, "width": len(rows[0]), "height": len(rows), "limitType": "Moves", "limit": 20, "goals": goals,
               "availableColors": available, "score1": 500, "score2": 1000, "score3": 1500,
               "tiles": [tile(ch) for row in rows for ch in row]}, open(f"{folder}/{number}.json", "w"))
level(1, ["BGYBGYP", "GYBGYBG", "YRPRYRY", "BGBR*GB", "PYRGYBP", "GcHIRcG", "YRGPBRY"],
      [{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 20},
       {"$type": "Pralinor.Game.Common.CollectCollectableGoal", "collectableType": "Cherry", "amount": 2}],
      ["Blue", "Green", "Yellow", "Red", "Purple"])
level(2, ["GBYGB", "BYGBY", "LRRBR", "YGWYG", "GYBGY"],
      [{"$type": "Pralinor.Game.Common.CollectSpecialBlockGoal", "specialBlockType": "WaterLilyActive", "amount": 1},
       {"$type": "Pralinor.Game.Common.CollectCandyFromLampGoal", "amount": 3}],
      ["Blue", "Green", "Yellow", "Red"])
PY

shot() { # name level swap after
  rm -rf "$work/data"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --content "$work/content" --data-dir "$work/data" --seed 7 \
    --level "$2" --play-swap "$3" --screenshot "$out/$1.png" --after "$4" > /dev/null 2>&1
  echo "$out/$1.png"
}

shot effect-colour-bomb-rays 1 4,3,3,3 0.22
shot effect-goal-flight-trail 1 4,3,3,3 1.1
shot effect-lamp-sparks-and-lily-flight 2 3,2,4,2 0.9

rm -rf "$work/data"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --content "$work/content" --data-dir "$work/data" --seed 7 --level 1 \
  --script "wait:3.5;swap:4,3,3,3" \
  --screenshot "$out/flow-goal-flight-landing.png" --after 1.5 > /dev/null 2>&1
echo "$out/flow-goal-flight-landing.png"
