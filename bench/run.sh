#!/usr/bin/env bash
# The benchmark: headless game days per second, a headless fight and the frames that autosave, then the real window
# (uncapped, on the main screen and in a fight) beside an empty MonoGame window on the same
# machine. Prints one JSON line each.
# Runs under its own Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release -v q -nologo bench/Grayburg.Bench >/dev/null
dotnet build -c Release -v q -nologo bench/EmptyWindow >/dev/null
dotnet build -c Release -v q -nologo src/Grayburg.Desktop >/dev/null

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
data=$(mktemp -d)
export XDG_DATA_HOME="$data/data" XDG_CONFIG_HOME="$data/config"

empty=bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll
game=src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll

# Frame times and the first frame: uncapped, on the main screen, then in the long fight.
echo "empty window (uncapped):   $(dotnet $empty 600 2>/dev/null | tail -n 1)"
echo "game window (uncapped):    $(dotnet $game --scene 2 --bench-frames 600 2>/dev/null | tail -n 1)"
echo "game fight (uncapped):     $(dotnet $game --scene 2 --fight --bench-frames 600 2>/dev/null | tail -n 1)"

# Peak memory: at the game's own fixed 60 fps for 10 s (uncapped frames pile up in a software
# rasteriser's queue and would measure that queue, not the game).
peak() { python3 -c 'import resource,subprocess,sys; subprocess.run(sys.argv[1:],stdout=subprocess.DEVNULL,stderr=subprocess.DEVNULL); print(round(resource.getrusage(resource.RUSAGE_CHILDREN).ru_maxrss/1024,1))' "$@"; }
echo "peak MB, empty window at 60 fps:            $(peak dotnet $empty 600 --capped)"
echo "peak MB, window with one sprite at 60 fps:  $(peak dotnet $empty 600 --capped --sprite)"
echo "peak MB, game main screen at 60 fps, 10 s:  $(peak dotnet $game --scene 2 --quit-after 10)"
rm -rf "$data"
