#!/usr/bin/env bash
# Frame time of the level map while it is dragged, in the real window under a virtual display at 1280 x 720: RUNS
# runs of --frame-stats (the frames in which the map moves under a drag or glides after one, without the frame cap),
# each printed, then the min and median of their p50, p99 and worst frame.
#
#   bench/map-drag.sh [RUNS]                (default 5; needs Xvfb, sqlite3 and xdotool)
#
# The player has agreed to the terms, won levels 1-99 and stands on level 100, and has had today's daily bonus, so
# the map opens bare at its top. The mouse then drags it down, a stroke at a time with the glide after each, through
# most of the hundred levels and back up, as a player looking for a level would.
set -euo pipefail

runs=${1:-5}
# shellcheck source=bench/window-bench.sh
source "$(dirname "$0")/window-bench.sh"
window_bench map-drag
export XDG_CACHE_HOME=$work/cache

player=$work/player
window_player "$player" 100
for level in $(seq 99); do
    echo "insert or replace into entries values ('level_stars_$level', $((level % 3 + 1)));"
done | sqlite3 "$player/store.db"
# The first start on the map offers and records today's daily bonus; the measured starts then open on the bare map.
"$game" --data-dir "$player" --screenshot "$work/shot.png" --after 3 >/dev/null 2>&1

# One stroke: press at (640, FROM), move by STEP pixels a sixtieth of a second apart, COUNT times, and let go.
stroke() {
    xdotool mousemove 640 "$1" mousedown 1
    for _ in $(seq "$3"); do
        xdotool mousemove_relative -- 0 "$2"
        sleep 0.016
    done
    xdotool mouseup 1
}

: >"$work/stats"
for _ in $(seq "$runs"); do
    rm -rf "$work/run" && cp -r "$player" "$work/run"
    "$game" --data-dir "$work/run" --frame-stats --frame-report --screenshot "$work/shot.png" --after 14 \
        >"$work/out" 2>/dev/null &
    pid=$!
    until grep -q '^window-ready' "$work/out" 2>/dev/null; do sleep 0.1; done
    # The start's last steps (the rest of the atlas, its mipmaps, the collection after them) are over by then.
    sleep 2
    for _ in $(seq 8); do
        stroke 150 25 20
        sleep 0.3
    done
    for _ in $(seq 4); do
        stroke 650 -25 20
        sleep 0.3
    done
    wait "$pid"
    line=$(grep '^frame-stats' "$work/out")
    echo "$line"
    echo "$line" | frame_stats_figures >>"$work/stats"
done

frame_stats_summary "$work/stats"
