#!/usr/bin/env bash
# Frame time of the game flow while a cascade runs on level 30, in the real window under a virtual display at
# 1280 x 720: RUNS runs of --frame-stats (the frames in which the level's board plays a move out, without the frame
# cap), each printed, then the min and median of their p50, p99 and worst frame.
#
#   bench/frame-time.sh [RUNS]              (default 7; needs Xvfb and sqlite3)
#
# The player has agreed to the terms and has every level open; the seed fixes level 30's board, on which the swap
# (8,6)-(8,7) lines up three green candies in the second row from the bottom, where a layer over one of them breaks and flies
# to the goals, and the board falls and refills.
set -euo pipefail

runs=${1:-7}
# shellcheck source=bench/window-bench.sh
source "$(dirname "$0")/window-bench.sh"
window_bench frames
export XDG_CACHE_HOME=$work/cache

player=$work/player
window_player "$player" 31

: >"$work/stats"
for _ in $(seq "$runs"); do
    rm -rf "$work/run" && cp -r "$player" "$work/run"
    line=$("$game" --data-dir "$work/run" --level 30 --seed 1 --script "swap:8,6,8,7;wait:5" --frame-stats \
        --screenshot "$work/shot.png" --after 0 2>/dev/null | grep '^frame-stats')
    echo "$line"
    echo "$line" | frame_stats_figures >>"$work/stats"
done

frame_stats_summary "$work/stats"
