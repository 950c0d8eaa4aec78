#!/usr/bin/env bash
# Shoots the first step of every lesson of the catalogue on its shipped level, in English and in German, and lays the
# shots out as two sheets in this folder: lessons-en.png and lessons-de.png (each tile is named by its lesson). Last,
# booster-purchase-not-enough-coins.png: the purchase popup of a player with 40 coins after a refused purchase.
# Each shot starts a returning player (consent given, the level open, the earlier lessons of that level done) on a
# fresh data folder, so the lesson shot is the first one its level runs, as a new player meets it.
# Run from the repository root after a build; needs xvfb-run, python3 (its sqlite3 writes the store) and imagemagick.
set -euo pipefail
out="$(cd "$(dirname "$0")" && pwd)"
game="src/Pralinor.Desktop/bin/Debug/net10.0/Pralinor.Desktop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# Seconds from entering the level to the shot: the goals preview, then the lesson's first words.
after_entering="${LESSON_SHOT_SECONDS:-4.2}"
font="$(fc-match -f '%{file}' 'DejaVu Sans')"

# The lessons in catalogue order with their levels, as the catalogue lists them.
grep -oE 'new [A-Za-z]+Tutorial\([0-9]+\)' src/Pralinor.Core/Tutorials/TutorialCatalogue.cs \
  | sed -E 's/new ([A-Za-z]+)\(([0-9]+)\)/\1 \2/' > "$work/lessons.txt"

# One store to start from, made by the game itself.
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/base" --seed 1 --screenshot "$work/first.png" --after 0.3 > /dev/null 2>&1

for language in en de; do
  mkdir -p "$work/$language"
  while read -r lesson level; do
    rm -rf "$work/data"
    cp -r "$work/base" "$work/data"
    python3 - "$work/data/store.db" "$work/lessons.txt" "$lesson" "$level" <<'PY'
import sqlite3, sys
store, listing, lesson, level = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
rows = [("AgreeWithPrivacyPolicy", 1), ("next_level", level), ("daily_bonus_day", 1),
        ("RewardedAdTutorial_has_not_booster", 1), ("RewardedAdTutorial_on_start_after", 1)]
for line in open(listing):
    name, at = line.split()
    if name == lesson:
        break
    if int(at) == level:
        rows.append(("Tutorial_" + name, "completed"))
with sqlite3.connect(store) as db:
    db.executemany("insert or replace into entries(key, value) values (?, ?)", rows)
    db.execute("insert or replace into entries(key, value) select 'date_last_played', strftime('%m/%d/%Y 00:00:00', 'now', 'localtime')")
PY
    if ! xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/data" --seed 1 --level "$level" \
      --language "$language" --script "wait:$after_entering" --screenshot "$work/$language/$lesson.png" --after 0.05 \
      > "$work/run.log" 2>&1; then
      cat "$work/run.log" >&2
      echo "the shot of $lesson failed" >&2
      exit 1
    fi
    convert "$work/$language/$lesson.png" -resize 640x360 -gravity North -background '#1a0a28' -splice 0x30 \
      -font "$font" -fill white -pointsize 20 -annotate +0+4 "$lesson (level $level)" "$work/$language/$lesson.tile.png"
  done < "$work/lessons.txt"
  tiles=()
  while read -r lesson level; do tiles+=("$work/$language/$lesson.tile.png"); done < "$work/lessons.txt"
  montage "${tiles[@]}" -font "$font" -tile 4x -geometry +4+4 -background '#1a0a28' "$out/lessons-$language.png"
  echo "$out/lessons-$language.png"
done

rm -rf "$work/data"
cp -r "$work/base" "$work/data"
python3 - "$work/data/store.db" <<'PY'
import sqlite3, sys
with sqlite3.connect(sys.argv[1]) as db:
    db.executemany("insert or replace into entries(key, value) values (?, ?)",
                   [("AgreeWithPrivacyPolicy", 1), ("next_level", 24), ("num_coins", 40)])
PY
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$game" --data-dir "$work/data" --seed 1 --level 24 --language de \
  --script "wait:4;tap:Game/BoosterButton;wait:1;tap:Popup/ButtonGreen;wait:0.5" \
  --screenshot "$out/booster-purchase-not-enough-coins.png" --after 0.05 > "$work/run.log" 2>&1
echo "$out/booster-purchase-not-enough-coins.png"
