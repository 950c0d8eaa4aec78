#!/usr/bin/env bash
# Takes the game-flow screenshots in this folder with scripted clicks and swaps (--script), each on a fresh data
# folder, so every shot is the road a new player takes: consent, level 1 with its goals preview and its first
# lesson, and the end of the level.
# The end-of-level shots play level 1 as shipped but for its moves and goals: its lesson demands the swap of the
# candy at (5,4) with the one above it, which lines up three purples. With goals of 3 purples and 50 points and 4
# moves that swap wins with 3 moves left (the bonus-candy show, then the win popup); with 1 move and 20 reds to
# collect as well it runs the level out of moves.
# Run from the repository root after a build; needs xvfb-run, jq and python3 (its sqlite3 writes a returning player's store).
set -euo pipefail
out="$(cd "$(dirname "$0")" && pwd)"
game="src/Pralinor.Desktop/bin/Debug/net10.0/Pralinor.Desktop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

content() { # folder limit goals: the star scores are lowered so that a short game earns stars
  mkdir -p "$1"
  cp -r content/. "$1/"
  jq --argjson limit "$2" --argjson goals "$3" '.limit = $limit | .goals = $goals | .score1 = 100 | .score2 = 500 | .score3 = 2000' \
    content/Levels/1.json > "$1/Levels/1.json"
}

purple='{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Purple", "amount": 3}'
red='{"$type": "Pralinor.Game.Common.CollectCandyGoal", "candyType": "Red", "amount": 20}'
points='{"$type": "Pralinor.Game.Common.ReachScoreGoal", "score": 50}'
content "$work/win" 4 "[$purple, $points]"
content "$work/lose" 1 "[$purple, $red]"
# Level 24 and the next start with no lesson and 24 lies past interstitialEveryLevel, so winning it shows an interstitial.
content "$work/interstitial" 4 "[$purple, $points]"
jq '.id = 24' "$work/interstitial/Levels/1.json" > "$work/interstitial/Levels/24.json"

consent="wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen"
# Out of level 1 to the map, past its daily bonus, and into the map's rewarded video.
video="$consent;wait:5;tap:Game/PauseButton;wait:1;tap:Popup/ButtonRed;wait:1;tap:Popup/ButtonRed;wait:4;tap:Popup/ButtonClose;wait:1;tap:Map/ButtonVideo;wait:1.5;tap:Popup/ButtonVideo"
lesson="swap:5,4,5,3"
play() { # after data script [extra arguments]: one run on a copy of the data folder (none: a first start)
  local after="$1" data="$2" script="$3"; shift 3
  rm -rf "$work/data"
  if [ -n "$data" ]; then cp -r "$data" "$work/data"; fi
  if ! xvfb-run -a -s "-screen 0 2600x1400x24" dotnet "$game" --data-dir "$work/data" --seed 7 \
    --screenshot "$work/shot.png" --after "$after" --script "$script" "$@" > "$work/run.log" 2>&1; then
    cat "$work/run.log" >&2
    echo "the run of \"$script\" failed" >&2
    exit 1
  fi
}
shot() { # name after data script [extra arguments]
  local name="$1"; shift
  play "$@"
  cp "$work/shot.png" "$out/$name.png"
  echo "$out/$name.png"
}

# A returning player at level 6 with stars on levels 1-5, today's bonus and the video hint behind them (python3's sqlite3).
# With "boosters" the player also owns lollipops and bombs and has done level 6's lesson.
returning() { # data folder [boosters]
  rm -rf "$1"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$1" --seed 7 --screenshot "$work/first.png" --after 0.5 > /dev/null 2>&1
  python3 - "$1/store.db" "${2:-}" <<'PY'
import sqlite3, sys
rows = [("AgreeWithPrivacyPolicy", 1), ("next_level", 6), ("num_coins", 1840), ("daily_bonus_day", 1), ("RewardedAdTutorial_has_not_booster", 1),
        ("RewardedAdTutorial_on_start_after", 1)]
rows += [("level_stars_%d" % n, stars) for n, stars in zip(range(1, 6), [3, 2, 3, 1, 2])]
if sys.argv[2] == "boosters":
    rows += [("num_boosters_0", 2), ("num_boosters_1", 3), ("Tutorial_LayerBlockTutorial", "completed")]
with sqlite3.connect(sys.argv[1]) as store:
    store.executemany("insert or replace into entries(key, value) values (?, ?)", rows)
    store.execute("insert or replace into entries(key, value) select 'date_last_played', strftime('%m/%d/%Y 00:00:00', 'now', 'localtime')")
PY
}

# A player back at level 1 after its lesson: the lesson's swap, then its 4 s talk about the goals, leave the
# lesson done in the data folder. The HUD and the end of the level are shot on such a player's level 1.
play 6 "" "$consent;$lesson"
cp -r "$work/data" "$work/returning"

if [ -z "${ONLY_END:-}" ]; then
  returning "$work/map"
  shot flow-map 2.5 "$work/map" "wait:1;wheel:-1"
  shot flow-map-settings 2 "$work/map" "wait:1;tap:Map/ButtonSettings;wait:0.5;tap:Popup/MusicOn"
  # Level 6 from the map, its lollipop armed: the overlay and the caption asking for a cell.
  returning "$work/boosters" boosters
  shot flow-booster-mode 0.8 "$work/boosters" "wait:1;tap:Map/LevelCurrent;see:Game/PauseButton;wait:3;tap:Game/BoosterButton"
  # Level 3 shows both kinds of goal, each captioned: a score with its cup and green candies to collect.
  shot flow-goals-preview 3.0 "" "" --level 3
  shot flow-hud-in-play 0.5 "$work/returning" "wait:3"
  # Level 17's thresholds lie close together; its three star marks keep apart.
  shot flow-hud-level-17 0.5 "$work/returning" "wait:3" --level 17
  # The map's video hint, with its words beside the button: a returning player who has not had it yet.
  returning "$work/hint"
  python3 - "$work/hint/store.db" <<'PY'
import sqlite3, sys
with sqlite3.connect(sys.argv[1]) as store:
    store.execute("delete from entries where key like 'RewardedAdTutorial%'")
PY
  shot flow-map-video-hint 1.5 "$work/hint" "wait:1.5"
  shot flow-pause 1 "" "$consent;wait:4;tap:Game/PauseButton"
  # Level 5 offers every booster and starts with a tutorial label: the whole canvas in a 4:3 and an ultrawide window,
  # and the upright canvas in a portrait window, with the map there too.
  shot flow-4x3 0.5 "" "wait:4" --level 5 --size 1024x768
  shot flow-ultrawide 0.5 "" "wait:4" --level 5 --size 1680x720
  shot flow-portrait 0.5 "" "wait:4" --level 5 --size 720x1280
  shot map-portrait 2.5 "$work/map" "wait:1;wheel:-1" --size 720x1280
  shot flow-map-daily-bonus 1.5 "" "$consent;wait:4;tap:Game/PauseButton;wait:0.8;tap:Popup/ButtonRed;wait:0.8;tap:Popup/ButtonRed"
fi

# The show: its notice for 1.5 s, then one bonus candy every 0.2 s, then the bonus candies go off one by one.
shot flow-awarding 3.3 "$work/returning" "$lesson" --content "$work/win"
shot flow-win-popup 1.5 "$work/returning" "$lesson;see:Popup/ButtonGreen" --content "$work/win"
shot flow-out-of-moves-popup 1 "$work/returning" "$lesson;see:Popup/ButtonRed" --content "$work/lose"
# Each offer says what it gives, with the number's plural form: "+5 ходов" for coins, "+3 хода" for a video.
shot flow-out-of-moves-popup-ru 1 "$work/returning" "$lesson;see:Popup/ButtonRed" --content "$work/lose" --language ru
shot flow-lose-popup 1 "$work/returning" "$lesson;tap:Popup/ButtonRed;see:Popup/ButtonGreen" --content "$work/lose"
if [ -z "${ONLY_END:-}" ]; then
  shot flow-rewarded-video 3.5 "" "$video"
  shot flow-rewarded-video-earned 10.8 "" "$video"
  shot flow-rewarded-video-prize 1.5 "" "$video;wait:10.5;tap:Ad/Close"
fi
shot flow-interstitial 3 "$work/returning" "$lesson;tap:Popup/ButtonGreen" --content "$work/interstitial" --level 24
shot flow-interstitial-closable 7 "$work/returning" "$lesson;tap:Popup/ButtonGreen" --content "$work/interstitial" --level 24
# The win popup in each of the game's languages.
for code in en fr de ru es; do
  shot "flow-languages-$code" 1.5 "$work/returning" "$lesson;see:Popup/ButtonGreen" --content "$work/win" --language "$code"
done
