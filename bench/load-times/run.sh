#!/bin/sh
# Times each mode's first level load in the real window: plays a script that clicks through the
# menus to the level's button and prints the window's "Load of" log lines.
# Usage: bench/load-times/run.sh [GAME_BINARY] [DISPLAY]   (start an Xvfb on that display first)
game=${1:-src/Furrow.Desktop/bin/Release/net10.0/Furrow}
display=${2:-:134}
dir=$(mktemp -d)
for route in "Cargo Mode|Cargo Level 1" "Field Mode|Field Level 1" "Tractor Mode|Tractor Level 1" "Classic|Classic Level 1" "Guided|Guided Level 1"; do
  mode=${route%%|*}; level=${route#*|}
  if [ "$mode" = Classic ] || [ "$mode" = Guided ]; then
    printf 'at 2 click Play\nat 3 click Classic Farm\nat 4 click Open Classic Farm\nat 7 click %s\nat 8 click %s\nat 12 quit\n' "$mode" "$level" > "$dir/script"
  else
    printf 'at 2 click Play\nat 3 click %s\nat 4 click %s\nat 8 quit\n' "$mode" "$level" > "$dir/script"
  fi
  rm -rf "$dir/data"
  DISPLAY=$display "$game" --data-dir "$dir/data" --scene Main --quality 2 --script "$dir/script" > /dev/null 2>&1
  grep "Load of" "$dir/data/furrow.log" | grep -v "MySelection" | cut -c20-
done
rm -rf "$dir"
