#!/usr/bin/env bash
# Resident memory in play: plays levels 1 to 30 of the Release build in the real window under a virtual display,
# one process a level, each for about 20 s (a swap every second and a half across the board, valid or not, with
# everything it sets off), about 10 minutes in all, and prints each level's maximum resident set (/usr/bin/time)
# and the largest of them.
#
#   bench/memory-run.sh [FIRST LAST]        (default 1 30; needs Xvfb, sqlite3 and GNU time)
#
# The player has agreed to the terms and has every level open. A level whose board stops taking moves (won, lost,
# a lesson's cover) ends its run early with the script's error; its memory still counts.
set -euo pipefail

first=${1:-1}
last=${2:-30}
# shellcheck source=bench/window-bench.sh
source "$(dirname "$0")/window-bench.sh"
window_bench memory
export XDG_CACHE_HOME=$work/cache

player=$work/player
window_player "$player" 31

steps="wait:3"
for i in $(seq 0 5); do
    x=$((i % 6 + 1))
    y=$((i / 2 % 5 + 2))
    steps="$steps;swap:$x,$y,$((x + 1)),$y;wait:1.5;swap:$x,$y,$x,$((y + 1));wait:1.5"
done

largest=0
for level in $(seq "$first" "$last"); do
    rm -rf "$work/run" && cp -r "$player" "$work/run"
    code=0
    /usr/bin/time -f "%M" -o "$work/rss" "$game" --data-dir "$work/run" --level "$level" --seed "$level" --script "$steps" \
        --screenshot "$work/shot.png" --after 0.5 >/dev/null 2>&1 || code=$?
    rss=$(($(tail -1 "$work/rss") / 1024))
    echo "level $level: max resident ${rss} MB (exit $code)"
    largest=$((rss > largest ? rss : largest))
done

echo "largest maximum resident set: ${largest} MB"
