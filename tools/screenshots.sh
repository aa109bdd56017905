#!/usr/bin/env bash
# Takes the README's screenshots from the real window: each screen opened by scene number, the
# dialogs by pressing their buttons (--press), saved at the canvas's own size into docs/screenshots/.
# Runs under its own Xvfb when no DISPLAY is set.
set -euo pipefail
cd "$(dirname "$0")/.."
out=docs/screenshots
mkdir -p "$out"

dotnet build src/Grayburg.Desktop -c Release -nologo -v q >/dev/null
dll=src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll

if [ -z "${DISPLAY:-}" ]; then
  n=93
  while [ -e /tmp/.X$n-lock ]; do n=$((n + 1)); done
  Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
  xvfb=$!
  trap 'kill $xvfb 2>/dev/null || true' EXIT
  export DISPLAY=":$n"
  sleep 1
fi
export SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null
data=$(mktemp -d)
export XDG_DATA_HOME="$data/data" XDG_CONFIG_HOME="$data/config"

# shot NAME SCENE SECONDS [--press PATH@SECONDS ...]
shot() {
  local name=$1 scene=$2 after=$3
  shift 3
  timeout 60 dotnet "$dll" --scene "$scene" "$@" --screenshot "$out/$name.png" --after "$after" \
    --quit-after "$(python3 -c "print($after + 0.5)")" >/dev/null 2>&1
  echo "$out/$name.png"
}

shot menu 0 2.5
shot talent 1 1.5
shot home 2 1.5 --hour 10 --weather 晴
shot home-night 2 1.5 --hour 21 --weather 雨
shot info 2 1.5 --press tab/roleInfo@0.5
shot map 2 3 --hour 10 --weather 晴 --press scene/home/door@0.5
shot map-night-rain 2 3 --hour 22 --weather 雨 --press scene/home/door@0.5
# The night and the rain lie over the art, under the controls: the map's 回家 keeps its colour.
face() { convert "$1" -format '%[fx:round(255*p{464,256}.r)] %[fx:round(255*p{464,256}.g)] %[fx:round(255*p{464,256}.b)]' info:; }
day=$(face "$out/map.png") night=$(face "$out/map-night-rain.png")
if ! python3 -c "import sys; a, b = sys.argv[1].split(), sys.argv[2].split(); sys.exit(max(abs(int(x) - int(y)) for x, y in zip(a, b)) > 3)" "$day" "$night"; then
  echo "an enabled button changes colour at night in the rain: $day by day, $night at 22:00" >&2
  exit 1
fi
echo "回家 by day $day, at night in the rain $night"
shot workbench 2 1.5 --press scene/home/workbench/open@0.5
shot radio 2 1.5 --press scene/home/radio@0.5
shot settings 2 1.5 --press tab/install@0.5
# The first monster comes to the map after two minutes of play.
row="scene/map/Scroll View/Viewport/Content/guaiwuRow"
shot monster 2 121.5 --clock-rate 10 --press scene/home/door@0.5 --press "$row/info@121"
shot fight 2 123.6 --clock-rate 10 --press scene/home/door@0.5 --press "$row/attack@121"
shot town 2 6 --press scene/home/door@0.5 --press "scene/map/Scroll View/Viewport/Content/chengshi/go@1"
shot point 2 9.5 --press scene/home/door@0.5 --press "scene/map/Scroll View/Viewport/Content/chengshi/go@1" \
  --press "scene/outDoors/Scroll View/Viewport/Content/probeRow/go@6"
shot forest 2 10 --clock-rate 5 --press scene/home/door@0.5 --press "scene/map/Scroll View/Viewport/Content/wood/go@1"
shot story 0 3.5 --press policy/accept@0.3 --press play@0.6 --press seedDialog/start@0.7
rm -rf "$data"
