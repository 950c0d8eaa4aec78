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
  xvfb-run -a -s "-screen 0 2600x1400x24" dotnet "$game" --data-dir "$work/data" --seed 7 \
    --screenshot "$out/$name.png" --after "$after" --script "$script" "$@" > /dev/null 2>&1
  echo "$out/$name.png"
}

# A returning player at level 6 with stars on levels 1-5, today's bonus and the video hint behind them (python3's sqlite3).
returning() { # data folder
  rm -rf "$1"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$1" --seed 7 --screenshot "$work/first.png" --after 0.5 > /dev/null 2>&1
  python3 - "$1/store.db" <<'PY'
import sqlite3, sys
rows = [("AgreeWithPrivacyPolicy", 1), ("next_level", 6), ("num_coins", 1840), ("daily_bonus_day", 1), ("RewardedAdTutorial_has_not_booster", 1),
        ("RewardedAdTutorial_on_start_after", 1)]
rows += [("level_stars_%d" % n, stars) for n, stars in zip(range(1, 6), [3, 2, 3, 1, 2])]
with sqlite3.connect(sys.argv[1]) as store:
    store.executemany("insert or replace into entries(key, value) values (?, ?)", rows)
    store.execute("insert or replace into entries(key, value) select 'date_last_played', strftime('%m/%d/%Y 00:00:00', 'now', 'localtime')")
PY
}

map() { # name after script
  returning "$work/map"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/map" --seed 7 \
    --screenshot "$out/$1.png" --after "$2" --script "$3" > /dev/null 2>&1
  echo "$out/$1.png"
}

[ -n "${ONLY_END:-}" ] || map flow-map 2.5 "wait:1;wheel:-1"
[ -n "${ONLY_END:-}" ] || map flow-map-settings 2 "wait:1;tap:Map/ButtonSettings;wait:0.5;tap:Popup/MusicOn"

level "$work/win" 10
level "$work/lose" 100000
[ -n "${ONLY_END:-}" ] || shot flow-goals-preview 2.2 "$consent"
[ -n "${ONLY_END:-}" ] || shot flow-hud-in-play 3 "$consent"
[ -n "${ONLY_END:-}" ] || shot flow-pause 1 "$consent;wait:4;tap:Game/PauseButton"
[ -n "${ONLY_END:-}" ] || shot flow-4x3 0.5 "$consent;wait:4" --level 5 --size 1024x768
[ -n "${ONLY_END:-}" ] || shot flow-ultrawide 0.5 "$consent;wait:4" --level 5 --size 1680x720
[ -n "${ONLY_END:-}" ] || shot flow-map-daily-bonus 1.5 "$consent;wait:4;tap:Game/PauseButton;wait:0.8;tap:Popup/ButtonRed;wait:0.8;tap:Popup/ButtonRed"
shot flow-win-popup 1.5 "$consent;swap:0,0,0,1;wait:4" --content "$work/win" --level 7
shot flow-out-of-moves-popup 1.5 "$consent;swap:0,0,0,1;wait:4" --content "$work/lose" --level 7
shot flow-lose-popup 1.5 "$consent;swap:0,0,0,1;wait:4;tap:Popup/ButtonRed" --content "$work/lose" --level 7
