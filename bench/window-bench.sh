# Sourced by the window benchmarks: builds the Release game, copies it to a scratch folder (so a build started
# meanwhile does not change the program under measurement) and opens a virtual display for it.
#   window_bench NAME    sets root, work (removed on exit), game and DISPLAY
window_bench() {
    root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
    work=$(mktemp -d "/tmp/pralinor-$1.XXXXXX")
    dotnet build -c Release "$root/src/Pralinor.Desktop" -v quiet -nologo >/dev/null
    cp -r "$root/src/Pralinor.Desktop/bin/Release/net10.0" "$work/game"
    game=$work/game/Pralinor.Desktop
    local display=:$((200 + RANDOM % 500))
    Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    trap 'kill "$xvfb" 2>/dev/null || true; rm -rf "$work"' EXIT
    sleep 1
    export DISPLAY=$display
}

# A player in folder $1 who has agreed to the terms, with "next_level" at $2; the first run that makes the store
# also fills the cache folder (XDG_CACHE_HOME), as a player's first start does.
#   window_player DIR NEXT_LEVEL
window_player() {
    mkdir -p "$1"
    "$game" --data-dir "$1" --screenshot "$work/shot.png" --after 5 >/dev/null 2>&1
    sqlite3 "$1/store.db" "insert or replace into entries values ('AgreeWithPrivacyPolicy', 1), ('next_level', $2);"
}

# Prints the p50, p99 and worst frame of a "frame-stats ..." line from standard input as "P50 P99 WORST".
frame_stats_figures() {
    sed 's/.*p50=\([0-9.]*\)ms.*p99=\([0-9.]*\)ms max=\([0-9.]*\)ms.*/\1 \2 \3/'
}

# The min and median over the runs of the figures frame_stats_figures wrote, one run a line, to file $1.
#   frame_stats_summary FILE
frame_stats_summary() {
    local column name
    for column in 1 2 3; do
        name=$(echo "p50 p99 worst" | cut -d' ' -f"$column")
        cut -d' ' -f"$column" "$1" | sort -n |
            awk -v name="$name" '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "%-5s min %6.2f  median %6.2f ms\n", name, v[1], m }'
    done
}
