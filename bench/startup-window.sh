#!/usr/bin/env bash
# Start-up benchmark of the real window: starts the Release build under a virtual display RUNS times from a first
# start (no atlas or music in the game's cache folder) and RUNS times from a warm second start (the caches the run
# before left), and prints for each kind the time from the process's start to the first map frame, to the first
# map frame that takes clicks, and to the first frame of a level that takes moves, with the run's maximum resident
# memory (/usr/bin/time), as min and median over the runs.
#
#   bench/startup-window.sh [RUNS]          (default 7; needs Xvfb, sqlite3 and GNU time)
#
# Every run starts from the same player: terms agreed, level 1 won, today's daily bonus already shown, so the
# game opens on the map. The script taps the current level's button 0.5 s of game time after the start and waits
# for the level's goals preview to end. The operating system's file cache stays warm in both kinds of run.
set -euo pipefail

runs=${1:-7}
# shellcheck source=bench/window-bench.sh
source "$(dirname "$0")/window-bench.sh"
window_bench startup

# One run of the game in data folder $1 with cache home $2; the remaining arguments go to the game.
play() {
    local data=$1 cache=$2
    shift 2
    XDG_CACHE_HOME=$cache /usr/bin/time -f "%M" -o "$data/rss" "$game" --data-dir "$data" "$@" >/dev/null 2>&1
}

# The player: a first run makes the store, then the terms are agreed and level 1 won; a second run shows the
# daily bonus once, so the measured runs open on the map without a popup.
player=$work/player
mkdir -p "$player"
play "$player" "$work/scratch-cache" --screenshot "$work/shot.png" --after 0.2
sqlite3 "$player/store.db" "insert or replace into entries values ('AgreeWithPrivacyPolicy', 1), ('next_level', 2);"
play "$player" "$work/scratch-cache" --screenshot "$work/shot.png" --after 3
rm -f "$player/desktop.log" "$player/rss"

# Prints "map-shown map-clicks level-moves rss-MB" of one run.
measure() {
    local cache=$1 data=$work/run
    rm -rf "$data"
    cp -r "$player" "$data"
    play "$data" "$cache" --script "wait:0.5;tap:Map/LevelCurrent;wait:4" --screenshot "$work/shot.png" --after 0
    local log=$data/desktop.log
    local shown clicks moves
    shown=$(sed -n 's/.*Start-up: the map shown at \([0-9]*\) ms.*/\1/p' "$log")
    clicks=$(sed -n 's/.*Start-up: the map takes clicks at \([0-9]*\) ms.*/\1/p' "$log")
    moves=$(sed -n 's/.*Start-up: a level takes moves at \([0-9]*\) ms.*/\1/p' "$log")
    echo "${shown:-NA} ${clicks:-NA} ${moves:-NA} $(($(cat "$data/rss") / 1024))"
}

# min and median of a column of numbers, and how many runs reached the step (the others say "NA").
summary() {
    { grep -v NA || true; } | sort -n |
        awk '{ v[NR] = $1 } END { if (NR == 0) { printf "no run reached it"; exit } m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "min %5d  median %7.1f  (%d runs)", v[1], m, NR }'
}

report() {
    local kind=$1 file=$2
    echo "$kind ($(wc -l <"$file") runs)"
    echo "  first map frame             $(cut -d' ' -f1 "$file" | summary) ms"
    echo "  first interactive map frame $(cut -d' ' -f2 "$file" | summary) ms"
    echo "  first interactive level     $(cut -d' ' -f3 "$file" | summary) ms"
    echo "  max resident memory         $(cut -d' ' -f4 "$file" | summary) MB"
}

: >"$work/first" && : >"$work/warm"
for _ in $(seq "$runs"); do
    rm -rf "$work/cache"
    measure "$work/cache" >>"$work/first"
    measure "$work/cache" >>"$work/warm"
done

report "first start (no game caches)" "$work/first"
report "warm second start" "$work/warm"
