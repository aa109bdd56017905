#!/usr/bin/env bash
# The benchmark: headless game days per second, then the real window (uncapped, on the main
# screen) beside an empty MonoGame window on the same machine. Prints one JSON line each.
# Runs under its own Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release -v q -nologo bench/Grayburg.Bench >/dev/null
dotnet build -c Release -v q -nologo bench/EmptyWindow >/dev/null
dotnet build -c Release -v q -nologo src/Grayburg.Desktop >/dev/null

echo "headless:     $(dotnet bench/Grayburg.Bench/bin/Release/net10.0/Grayburg.Bench.dll 30)"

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

echo "empty window: $(dotnet bench/EmptyWindow/bin/Release/net10.0/EmptyWindow.dll 600 | tail -n 1)"
echo "game window:  $(dotnet src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll --bench-frames 600 | tail -n 1)"
rm -rf "$data"
