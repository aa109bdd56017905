#!/usr/bin/env bash
# The real-window test: builds the desktop game (Release), opens it on an X display (a fresh Xvfb
# unless DISPLAY is set), clicks the first talent card's button where the screen shows it, waits
# for the fade into the main screen, and checks the screenshot: not blank, and the life gauge's
# red where the gauge panel lies. Artifacts (screenshots, game log) go to artifacts/window-test/.
# Needs: dotnet, Xvfb, xdotool, x11-utils (xprop), x11-apps (xwd), imagemagick, python3.
# Usage (from anywhere): tools/window-test.sh        Exit status 0 = passed.
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT=$PWD
ART=$ROOT/artifacts/window-test
CANVAS_W=720
CANVAS_H=1280
LIFE_RED='#b3362f'

rm -rf "$ART"
mkdir -p "$ART"

say() { printf 'window-test: %s\n' "$*"; }
fail() {
  say "FAILED: $*" >&2
  say "artifacts in $ART" >&2
  exit 1
}

for tool in dotnet xdotool xprop xwd convert python3 timeout; do
  command -v "$tool" >/dev/null || fail "missing tool: $tool"
done
IM=convert
[[ -x /usr/bin/convert ]] && IM=/usr/bin/convert

XVFB_PID=""
GAME_PID=""
TMP=$(mktemp -d)
cleanup() {
  local rc=$?
  if [[ -n $GAME_PID ]] && kill -0 "$GAME_PID" 2>/dev/null; then
    kill -TERM "$GAME_PID" 2>/dev/null || true
    for _ in $(seq 1 50); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
    kill -KILL "$GAME_PID" 2>/dev/null || true
  fi
  if [[ -f $TMP/data/grayburg/grayburg.log ]]; then cp "$TMP/data/grayburg/grayburg.log" "$ART/grayburg.log" || true; fi
  if [[ -n $XVFB_PID ]]; then kill -TERM "$XVFB_PID" 2>/dev/null || true; wait "$XVFB_PID" 2>/dev/null || true; fi
  rm -rf "$TMP"
  exit $rc
}
trap cleanup EXIT
trap 'exit 130' INT TERM

# 1. Build once.
say "building (Release)"
timeout 600 dotnet build src/Grayburg.Desktop -c Release -nologo -v q >"$ART/build.log" 2>&1 \
  || { tail -n 30 "$ART/build.log" >&2; fail "build failed (see $ART/build.log)"; }
DLL=$ROOT/src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll
[[ -f $DLL ]] || fail "no $DLL after the build"

# 2. A display: the given one, or a fresh Xvfb on the first free number from :99.
if [[ -z ${DISPLAY:-} ]]; then
  command -v Xvfb >/dev/null || fail "missing tool: Xvfb (and no DISPLAY given)"
  n=99
  while [[ -e /tmp/.X$n-lock || -e /tmp/.X11-unix/X$n ]]; do n=$((n + 1)); done
  Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >"$ART/xvfb.log" 2>&1 &
  XVFB_PID=$!
  export DISPLAY=":$n"
  for _ in $(seq 1 100); do xprop -root >/dev/null 2>&1 && break; sleep 0.1; done
  xprop -root >/dev/null 2>&1 || fail "Xvfb did not start on $DISPLAY (see $ART/xvfb.log)"
  say "started Xvfb on $DISPLAY"
fi
export SDL_VIDEODRIVER=x11 # a missing display fails at once instead of falling back to offscreen
export ALSOFT_DRIVERS=null # OpenAL's null device: the sound path runs, nothing is heard
mkdir -p "$TMP/data" "$TMP/config"
export XDG_DATA_HOME=$TMP/data XDG_CONFIG_HOME=$TMP/config

# 3. Where things are on the canvas, from the screen definitions themselves.
LAYOUT=$(python3 - src/Grayburg/screens <<'PY'
import json, re, sys, pathlib
folder = pathlib.Path(sys.argv[1])
def load(name):
    text = (folder / name).read_text(encoding="utf-8")
    text = re.sub(r'^\s*//.*$', '', text, flags=re.M)
    text = re.sub(r',(\s*[}\]])', r'\1', text)
    return json.loads(text)
styles = load("styles.json")
def part(node, key):
    return node.get(key) if key in node else styles.get(node.get("style", ""), {}).get(key)
def rect(node):
    r = node.get("rect") or styles.get(node.get("style", ""), {}).get("rect")
    return r if r else None
def find(node, name, x=0.0, y=0.0):
    r = rect(node)
    if r: x, y = x + r[0], y + r[1]
    if node.get("name") == name: return node, x, y
    for c in node.get("children", []):
        hit = find(c, name, x, y)
        if hit: return hit
    return None
def first_button(node, x, y):
    if part(node, "button") is not None:
        r = rect(node)
        return x, y, (r[2] if r else 720), (r[3] if r else 1280)
    for c in node.get("children", []):
        r = rect(c)
        hit = first_button(c, x + (r[0] if r else 0), y + (r[1] if r else 0))
        if hit: return hit
    return None
def by_path(root, path):
    node, x, y = root, 0.0, 0.0
    for name in path.split("/"):
        node = next(c for c in node.get("children", []) if c.get("name") == name)
        r = rect(node)
        if r: x, y = x + r[0], y + r[1]
    r = rect(node)
    return x, y, r[2], r[3]
card = find(load("talent.json"), "消防员")
if not card: sys.exit("no node 消防员 in talent.json")
button = first_button(*card)
if not button: sys.exit("no button under 消防员 in talent.json")
gauge = by_path(load("main.json"), "state/live/Slider")
print(*button, *gauge)
PY
) || fail "could not read the layout from src/Grayburg/screens"
read -r BX BY BW BH GX GY GW GH <<<"$LAYOUT"
say "first talent button on the canvas: x=$BX y=$BY w=$BW h=$BH; life gauge: x=$GX y=$GY w=$GW h=$GH"

# 4. Start the game (the built program, as `dotnet run --project src/Grayburg.Desktop -c Release` would).
dotnet "$DLL" >"$ART/game.stdout" 2>"$ART/game.stderr" &
GAME_PID=$!
say "game started (pid $GAME_PID)"

# The window: SDL's legacy WM_NAME is not searchable by xdotool --name for a Chinese title, so the
# window is found by the game's pid and its title checked in _NET_WM_NAME.
WID=""
for _ in $(seq 1 300); do
  WID=$(timeout 5 xdotool search --onlyvisible --pid "$GAME_PID" 2>/dev/null | head -n 1) || true
  [[ -n $WID ]] && break
  kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited without a window (see $ART/game.stderr)"
  sleep 0.1
done
[[ -n $WID ]] || fail "no window appeared within 30 s (see $ART/game.stderr)"
TITLE=$(xprop -id "$WID" _NET_WM_NAME 2>/dev/null || true)
[[ $TITLE == *'"灰堡"'* ]] || fail "window $WID has title [$TITLE], wanted 灰堡"
say "window $WID titled 灰堡"

for _ in $(seq 1 300); do
  grep -q '第一帧已显示' "$ART/game.stderr" 2>/dev/null && break
  kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited before its first frame (see $ART/game.stderr)"
  sleep 0.1
done
grep -q '第一帧已显示' "$ART/game.stderr" || fail "no first frame within 30 s"
sleep 0.5

eval "$(xdotool getwindowgeometry --shell "$WID")"
say "window geometry: ${WIDTH}x${HEIGHT} at ${X},${Y}"

shot() { # shot NAME: the window's area of the screen, as a PNG
  xwd -root -silent >"$TMP/screen.xwd" || fail "xwd failed"
  "$IM" "xwd:$TMP/screen.xwd" -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" +repage "PNG:$ART/$1" || fail "convert failed"
}
# fraction NAME X Y W H COLOUR: the share of pixels of a canvas rect near a colour
fraction() {
  local g
  g=$(python3 -c "
import sys
cw, ch, w, h, x0, y0, x, y, rw, rh = map(float, sys.argv[1:])
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
l, t = round(ox + x * s), round(oy + y * s); r, b = round(ox + (x + rw) * s), round(oy + (y + rh) * s)
print(f'{max(1, r - l)}x{max(1, b - t)}+{l}+{t}')" "$CANVAS_W" "$CANVAS_H" "$WIDTH" "$HEIGHT" 0 0 "$2" "$3" "$4" "$5")
  "$IM" "$ART/$1" -crop "$g" +repage -fuzz 6% -fill black +opaque "$6" -fill white -opaque "$6" -format '%[fx:mean]' info:
}

# 5. The talent screen, then a press on the first card's button.
shot 1-talent.png
STD=$("$IM" "$ART/1-talent.png" -format '%[fx:standard_deviation]' info:)
python3 -c "import sys; sys.exit(0 if float('$STD') > 0.02 else 1)" || fail "the talent screen looks blank (deviation $STD)"
read -r PX PY <<<"$(python3 -c "
import sys
cw, ch, w, h, wx, wy, x, y, bw, bh = map(float, sys.argv[1:])
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
print(round(wx + ox + (x + bw / 2) * s), round(wy + oy + (y + bh / 2) * s))" "$CANVAS_W" "$CANVAS_H" "$WIDTH" "$HEIGHT" "$X" "$Y" "$BX" "$BY" "$BW" "$BH")"
say "pressing the first talent button at screen $PX,$PY"
xdotool mousemove "$PX" "$PY"
sleep 0.3
shot 2-hover.png
xdotool mousedown 1
sleep 0.1 # the mouse is polled once per frame: a press shorter than a frame would be missed
xdotool mouseup 1

# 6. The fade takes about 6 s; then the main screen.
for _ in $(seq 1 80); do
  kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited after the press (see $ART/game.stderr)"
  sleep 0.1
done
shot 3-main.png

STD=$("$IM" "$ART/3-main.png" -format '%[fx:standard_deviation]' info:)
python3 -c "import sys; sys.exit(0 if float('$STD') > 0.02 else 1)" || fail "the main screen looks blank or black (deviation $STD)"
RED=$(fraction 3-main.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
say "main screen: deviation $STD; life red covers $RED of the life gauge"
python3 -c "import sys; sys.exit(0 if float('$RED') > 0.5 else 1)" \
  || fail "the life gauge's red ($LIFE_RED) is not where the gauge panel lies (share $RED): still on the talent screen?"
kill -0 "$GAME_PID" 2>/dev/null || fail "the game is no longer running"

say "PASSED; artifacts in $ART"
