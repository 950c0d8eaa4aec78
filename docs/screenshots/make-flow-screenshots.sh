#!/usr/bin/env bash
# Takes the game-flow screenshots in this folder with scripted clicks (--script), on fresh data folders.
# The end-of-level popups are played on a small 4 x 4 level 7 (levels 1 to 6 start with a tutorial) with one move, whose one prepared swap (the top-left
# candy with the one below it) lines up three reds: a score goal of 10 makes that move a win, one of 100000 runs
# the level out of moves. Run from the repository root after a build; needs xvfb-run.
set -euo pipefail
out="$(cd "$(dirname "$0")" && pwd)"
game="src/Pralinor.Desktop/bin/Debug/net10.0/Pralinor.Desktop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

level() { # folder goal
  mkdir -p "$1/Levels"
  cp content/game_configuration.json content/Levels/1.json "$1/"
  mv "$1/1.json" "$1/Levels/1.json"
  local tiles="" colour
  for colour in Red Green Blue Yellow Green Red Red Blue Blue Yellow Green Red Yellow Blue Yellow Green; do
    tiles+="${tiles:+, }{\"\$type\": \"Pralinor.Game.Common.CandyTile\", \"type\": \"${colour}Candy\"}"
  done
  cat > "$1/Levels/7.json" <<JSON
{"id": 7, "width": 4, "height": 4, "limitType": "Moves", "limit": 1,
 "goals": [{"\$type": "Pralinor.Game.Common.ReachScoreGoal", "score": $2}],
 "availableColors": ["Red", "Green", "Blue", "Yellow"], "score1": $2, "score2": $(( $2 * 2 )), "score3": $(( $2 * 3 )),
 "tiles": [$tiles]}
JSON
}

consent="wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen"
shot() { # name after script [extra arguments]
  local name="$1" after="$2" script="$3"; shift 3
  rm -rf "$work/data"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/data" --seed 7 \
    --screenshot "$out/$name.png" --after "$after" --script "$script" "$@" > /dev/null 2>&1
  echo "$out/$name.png"
}

level "$work/win" 10
level "$work/lose" 100000
[ -n "${ONLY_END:-}${ONLY_LANGUAGES:-}" ] || shot flow-goals-preview 2.2 "$consent"
[ -n "${ONLY_END:-}${ONLY_LANGUAGES:-}" ] || shot flow-hud-in-play 3 "$consent"
[ -n "${ONLY_END:-}${ONLY_LANGUAGES:-}" ] || shot flow-pause 1 "$consent;wait:4;tap:Game/PauseButton"
[ -n "${ONLY_END:-}${ONLY_LANGUAGES:-}" ] || shot flow-map-daily-bonus 1.5 "$consent;wait:4;tap:Game/PauseButton;wait:0.8;tap:Popup/ButtonRed;wait:0.8;tap:Popup/ButtonRed"
[ -n "${ONLY_LANGUAGES:-}" ] || shot flow-win-popup 1.5 "$consent;swap:0,0,0,1;wait:4" --content "$work/win" --level 7
[ -n "${ONLY_LANGUAGES:-}" ] || shot flow-out-of-moves-popup 1.5 "$consent;swap:0,0,0,1;wait:4" --content "$work/lose" --level 7
[ -n "${ONLY_LANGUAGES:-}" ] || shot flow-lose-popup 1.5 "$consent;swap:0,0,0,1;wait:4;tap:Popup/ButtonRed" --content "$work/lose" --level 7
# The win popup in each of the game's languages (ONLY_LANGUAGES=1 takes only these).
for code in en fr de ru es; do
  shot "flow-languages-$code" 1.5 "$consent;swap:0,0,0,1;wait:4" --content "$work/win" --level 7 --language "$code"
done
