#!/bin/sh
# The renderer's frame rate over the level scenes of every mode: each level is played by its
# autopilot in the real window at Low and High, and drawn by the bare raylib yardstick, and the
# steady frame rates come out as one table (Low/High is the ratio of the two, bare/High how much
# faster bare raylib draws the same level), with the processor time per frame of each (all threads,
# in ms: steadier than the frame rate on a machine shared with other work).
# Usage: bench/fps-sweep/run.sh [DISPLAY] [FRAMES] [FROM]   (start an Xvfb on that display first,
#   e.g. Xvfb :142 -screen 0 1920x1080x24). LEVELS="FieldMode:1 CargoMode:5" picks other levels
#   (numbered from 1); REPEATS=3 runs each measurement three times and keeps the median;
#   BEFORE=path/to/an/older/Furrow measures that build too, each level right after this one, in
#   the columns "was Low" and "was High".
display=${1:-:142}
frames=${2:-600}
from=${3:-200}
repeats=${REPEATS:-1}
root=$(cd "$(dirname "$0")/../.." && pwd)
game=${GAME:-$root/src/Furrow.Desktop/bin/Release/net10.0/Furrow}
bare=${BARE:-$root/bench/Furrow.BareRaylib/bin/Release/net10.0/Furrow.BareRaylib}
levels=${LEVELS:-"CargoMode:1 CargoMode:3 CargoMode:5 FieldMode:1 FieldMode:3 FieldMode:6 TractorMode:1 TractorMode:3 TractorMode:5 GuidedCargo:1 GuidedCargo:2 GuidedCargo:3 ClassicFarm:1 ClassicFarm:10 ClassicFarm:18"}
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT

# The store key that holds each mode's current level (numbered from 0 there).
key_of() {
  case $1 in
    CargoMode|GuidedCargo) echo LevelNocargos ;;
    TractorMode) echo LevelNoNew ;;
    *) echo LevelNo ;;
  esac
}

# A settings file holding one whole number, with the count and checksum line the game checks.
seed_store() {
  python3 - "$1" "$2" "$3" <<'PY'
import sys, zlib
path, key, value = sys.argv[1:]
body = ("furrow-settings 1\ni\t%s\t%s\n" % (key, value)).encode()
open(path, "wb").write(body + ("end 1 %08x\n" % zlib.crc32(body)).encode())
PY
}

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR) print v[int((NR + 1) / 2)]; else print "-" }'; }

game_fps() { # scene level quality [binary] -> "fps objects calls triangles cpu-ms"
  for r in $(seq "$repeats"); do
    rm -rf "$dir/data"; mkdir -p "$dir/data"
    seed_store "$dir/data/settings.cfg" "$(key_of "$1")" $(($2 - 1))
    DISPLAY=$display "${4:-$game}" --data-dir "$dir/data" --scene "$1" --autopilot --quality "$3" \
      --frames "$frames" --fps-from "$from" --window 1280x720 > /dev/null 2>&1
    fps=$(grep -o 'steady fps: [0-9.]*' "$dir/data/furrow.log" | cut -d' ' -f3)
    cpu=$(grep -o 'processor per frame: [0-9.]*' "$dir/data/furrow.log" | cut -d' ' -f4)
    echo "${fps:-0} $(grep -o 'last frame: .*' "$dir/data/furrow.log" | awk '{ print $3, $5, $8 }') ${cpu:--}"
  done | sort -n | awk '{ l[NR] = $0 } END { print l[int((NR + 1) / 2)] }'
}

bare_fps() { # scene level -> fps
  for r in $(seq "$repeats"); do
    DISPLAY=$display "$bare" "$1" --autopilot --set "$(key_of "$1")=$(($2 - 1))" --frames "$frames" --fps-from "$from" 2>/dev/null \
      | grep -o 'steady fps [0-9.]*' | cut -d' ' -f3
  done | median
}

ratio() { awk "BEGIN { if ($2 + 0 > 0) printf \"%.2f\", ($1 + 0) / $2; else print \"-\" }"; }

printf '%-12s %5s %7s %7s %6s %7s %6s %7s %7s' scene level "Low" "High" Low/Hi "bare" Hi/bare "Low ms" "High ms"
[ -n "$BEFORE" ] && printf ' %7s %7s' "was Low" "was High"
printf ' %7s %6s %9s\n' objects calls triangles
for entry in $levels; do
  scene=${entry%%:*}; level=${entry#*:}
  set -- $(game_fps "$scene" "$level" 0); low=$1; lowcpu=$5
  set -- $(game_fps "$scene" "$level" 2); high=$1; objects=$2; calls=$3; tris=$4; highcpu=$5
  b=$(bare_fps "$scene" "$level")
  printf '%-12s %5s %7s %7s %6s %7s %6s %7s %7s' "$scene" "$level" "$low" "$high" "$(ratio "$low" "$high")" \
    "$b" "$(ratio "$high" "$b")" "$lowcpu" "$highcpu"
  if [ -n "$BEFORE" ]; then
    set -- $(game_fps "$scene" "$level" 0 "$BEFORE"); wlow=$1
    set -- $(game_fps "$scene" "$level" 2 "$BEFORE"); whigh=$1
    printf ' %7s %7s' "$wlow" "$whigh"
  fi
  printf ' %7s %6s %9s\n' "$objects" "$calls" "$tris"
done
