#!/usr/bin/env bash
# The benchmark: headless game days per second, a headless fight and the frames that autosave, then
# the windows: the yardsticks (an empty MonoGame window, one with a sprite, 60 labels on boxes drawn
# as a tree draws them and batched) and the game on its screens, idle, in rain and in a fight. Each
# window runs twice: uncapped (vsync and the frame cap off, every frame drawn) for frame times,
# draw calls and allocations, then capped at the fixed 60 fps of play for processor time and peak
# memory; each capped game run comes right after a capped run of the empty window, and its
# processor time and peak memory are also given as ratios to that one's, so that a machine whose
# load drifts (other builds beside it) still compares like with like.
# Prints one JSON line each (fields in docs/performance.md). Then the native build
# (tools/native.sh) beside the JIT build and the empty window: each opening on the menu, capped,
# the three taken in turns, BENCH_STARTS times each (5), first frame and peak memory as medians.
# BENCH_LONG=1 adds half an hour of random play in the real window (BENCH_LONG_SECONDS for another
# length, 130 at least; BENCH_LONG_SEEDS for other seeds than 1, one after the other) for the
# memory at each minute, the peak after one minute and at the end, and the longest gap after a
# scene switch.
# BENCH_PROGRAM=native plays the screens and the soak with the native program (the JIT build otherwise).
# Runs under its own Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release -v q -nologo bench/Grayburg.Bench >/dev/null
dotnet build -c Release -v q -nologo bench/EmptyWindow >/dev/null
dotnet build -c Release -v q -nologo bench/LabelsWindow >/dev/null
dotnet build -c Release -v q -nologo src/Grayburg.Desktop >/dev/null
native=artifacts/native/linux-x64/Grayburg.Desktop
bash tools/native.sh >/dev/null

echo "headless:       $(dotnet bench/Grayburg.Bench/bin/Release/net10.0/Grayburg.Bench.dll 30)"
echo "headless fight: $(dotnet bench/Grayburg.Bench/bin/Release/net10.0/Grayburg.Bench.dll fight 120)"
echo "autosave:       $(dotnet bench/Grayburg.Bench/bin/Release/net10.0/Grayburg.Bench.dll autosave 20)"

if [ -z "${DISPLAY:-}" ]; then
  export DISPLAY=:95
  Xvfb "$DISPLAY" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  sleep 1
fi
export SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null

empty=bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll
labels=bench/LabelsWindow/bin/Release/net10.0/LabelsWindow.dll
game=src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll
frames=600

# The game with a save folder of its own each run: a run that leaves the main screen saves, and
# the next would continue that game. run_game takes the program (the JIT build's or the native one).
run_game() {
  local data
  data=$(mktemp -d)
  XDG_DATA_HOME="$data/data" XDG_CONFIG_HOME="$data/config" "$@" 2>/dev/null | tail -n 1
  rm -rf "$data"
}
# BENCH_PROGRAM=native runs the screens below with the native program instead of the JIT build.
play() {
  if [ "${BENCH_PROGRAM:-jit}" = native ]; then run_game $native "$@"; else run_game dotnet $game "$@"; fi
}
yardstick() { # NAME ARGS...
  local name=$1; shift
  printf '%-34s %s\n' "$name (uncapped):" "$(dotnet "$@" 2>/dev/null | tail -n 1)"
  printf '%-34s %s\n' "$name (capped):" "$(dotnet "$@" --capped 2>/dev/null | tail -n 1)"
}
field() { sed -n "s/.*\"$1\":\([0-9.]*\).*/\1/p"; }
screen() { # NAME ARGS...
  local name=$1; shift
  printf '%-34s %s\n' "$name (uncapped):" "$(play --bench-frames $frames "$@")"
  local beside capped
  beside=$(dotnet $empty $frames --capped 2>/dev/null | tail -n 1)
  capped=$(play --bench-frames $frames --bench-capped "$@")
  printf '%-34s %s\n' "$name (capped):" "$capped"
  printf '%-34s %s\n' "  beside it, empty window (capped):" "$beside"
  printf '%-34s cpu %s x, peak memory %s x\n' "  ratios to that empty window:" \
    "$(awk -v a="$(field cpuPercent <<<"$capped")" -v b="$(field cpuPercent <<<"$beside")" 'BEGIN { printf "%.2f", a / b }')" \
    "$(awk -v a="$(field peakResidentMB <<<"$capped")" -v b="$(field peakResidentMB <<<"$beside")" 'BEGIN { printf "%.2f", a / b }')"
}

yardstick "empty window" $empty $frames
yardstick "one sprite" $empty $frames --sprite
yardstick "60 labels" $labels $frames
yardstick "60 labels, batched" $labels $frames --batched

screen "menu" # the first scene, as it opens: under the privacy notice
screen "main screen" --scene 2
screen "main screen, backpack" --scene 2 --press tab/goods@1
screen "main screen, workbench scrolled" --scene 2 --press scene/home/workbench/open@1 \
  --scroll "dialog/workDialog/table/Scroll View/Viewport=400@2"
screen "fight" --scene 2 --fight

# Outdoors in rain: the sky's streaks move every frame over the screen's art and under its
# controls. Each screen is reached as a player reaches it (the door, the town's bar, a place's
# bar, the walk into the forest); frames are recorded once it is there (--bench-after).
rows="scene/map/Scroll View/Viewport/Content"
screen "map, rain" --scene 2 --weather 雨 --press scene/home/door@0.5 --bench-after 1.5
screen "town, rain" --scene 2 --weather 雨 --press scene/home/door@0.5 --press "$rows/chengshi/go@1" --bench-after 6
screen "point, rain" --scene 2 --weather 雨 --press scene/home/door@0.5 --press "$rows/chengshi/go@1" \
  --press "scene/outDoors/Scroll View/Viewport/Content/probeRow/go@6" --bench-after 10.5
screen "forest, rain" --scene 2 --weather 雨 --press scene/home/door@0.5 --press "$rows/wood/go@1" --bench-after 3.5
screen "fight, rain" --scene 2 --fight --weather 雨

# The native build's start and memory beside the JIT build's and the empty window's (JIT).
starts=${BENCH_STARTS:-5}
for _ in $(seq 1 "$starts"); do
  echo "native $(run_game $native --bench-frames $frames --bench-capped)"
  echo "jit $(run_game dotnet $game --bench-frames $frames --bench-capped)"
  echo "empty $(dotnet $empty $frames --capped 2>/dev/null | tail -n 1)"
done | python3 -c '
import sys, json, statistics
runs = {}
for line in sys.stdin:
    name, _, record = line.partition(" ")
    runs.setdefault(name, []).append(json.loads(record))
def median(name, key): return round(statistics.median(r[key] for r in runs[name]), 1)
row = {"runs": len(runs["native"])}
for name in ("native", "jit", "empty"):
    row[name] = {"firstFrameMs": median(name, "firstFrameMs"), "peakResidentMB": median(name, "peakResidentMB")}
row["nativeFirstFrameToEmpty"] = round(row["native"]["firstFrameMs"] / row["empty"]["firstFrameMs"], 2)
row["nativePeakToJit"] = round(row["native"]["peakResidentMB"] / row["jit"]["peakResidentMB"], 2)
print("%-34s %s" % ("native, JIT, empty window (starts):", json.dumps(row)))
'

# Flat memory: random play through the window's own pointer; the soak's line has the resident set
# at each minute (residentEachMinuteMB), the peak after its first minute
# (peakResidentAfterOneMinuteMB) and at the end (peakResidentMB), and the longest gap between two
# frames after a scene switch (longestSwitchGapMs).
if [ "${BENCH_LONG:-}" = 1 ]; then
  for seed in ${BENCH_LONG_SEEDS:-1}; do
    echo "soak $seed, ${BENCH_LONG_SECONDS:-1800} s: $(play --soak "$seed" --soak-seconds "${BENCH_LONG_SECONDS:-1800}")"
  done
fi
