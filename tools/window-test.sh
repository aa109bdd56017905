#!/usr/bin/env bash
# The real-window test: builds the desktop game (Release), opens it on an X display (a fresh Xvfb
# unless DISPLAY is set) and plays it as a new player would, clicking where the screen definitions
# put things: the menu (accept the privacy notice, new game), the five story pages, the first
# talent card, the main screen (checked by the life gauge's red where the gauge panel lies), back
# to the menu (the save files appear), continue (the main screen again, whose status line's clock
# must go on changing in the window's own pixels with the mouse left still), a fight on the map, the
# town, five quick clicks on the music's "+", F11 there and back, closing the window, which must
# save the game once more, and a second run that is paused by another window taking the focus,
# made smaller than the minimum (it grows back) and ended by SIGTERM, which must save too; then,
# where openbox is installed and the display is the test's own, a third run under that window
# manager, where the one click that gives the window its focus back must continue the game. Every
# click but that one is a press and release with no hold. The second and third runs find the
# privacy notice accepted in the first. Last, a run with the keys alone (xdotool key events, the
# pointer never used), on settings and saves of its own: the notice, a new game, the story skipped,
# a talent, out to the town and a search, two finds taken, home, the backpack and a meal, the
# workbench scrolled and a craft, a sleep, the pause menu and back to the menu, each step a
# screenshot with the focus ring where it must be; moving the mouse then hides the ring. No run may
# log a changed frame that waited over a second for its draw. Artifacts (screenshots, game logs) go
# to artifacts/window-test/.
# Needs: dotnet, Xvfb, xdotool, x11-utils (xprop, xwininfo), x11-apps (xwd), imagemagick, python3, libX11;
# openbox for the third run (skipped, and said so, without it).
# Usage (from anywhere): tools/window-test.sh        Exit status 0 = passed.
# A built program instead of the checkout's (an unpacked release; no dotnet needed then), and the
# short pass only (the menu, a new game, the main screen, back to the menu saving, continue, SIGTERM):
#   GRAYBURG_EXE=/tmp/x/grayburg tools/window-test.sh --short      (artifacts: artifacts/window-test-release/)
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT=$PWD
EXE=${GRAYBURG_EXE:-}
SHORT=0
[[ ${1:-} == --short ]] && SHORT=1
ART=$ROOT/artifacts/window-test${EXE:+-release}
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

for tool in $([[ -z $EXE ]] && echo dotnet) xdotool xprop xwininfo xwd xlogo convert python3 timeout; do
  command -v "$tool" >/dev/null || fail "missing tool: $tool"
done
IM=convert
[[ -x /usr/bin/convert ]] && IM=/usr/bin/convert

XVFB_PID=""
GAME_PID=""
OTHER_PID=""
WM_PID=""
TMP=$(mktemp -d)
cleanup() {
  local rc=$?
  if [[ -n $GAME_PID ]] && kill -0 "$GAME_PID" 2>/dev/null; then
    kill -TERM "$GAME_PID" 2>/dev/null || true
    for _ in $(seq 1 50); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
    kill -KILL "$GAME_PID" 2>/dev/null || true
  fi
  if [[ -n $OTHER_PID ]]; then kill -TERM "$OTHER_PID" 2>/dev/null || true; fi
  if [[ -n $WM_PID ]]; then kill -TERM "$WM_PID" 2>/dev/null || true; fi
  if [[ -f $TMP/data/grayburg/grayburg.log ]]; then cp "$TMP/data/grayburg/grayburg.log" "$ART/grayburg.log" || true; fi
  if [[ -n $XVFB_PID ]]; then kill -TERM "$XVFB_PID" 2>/dev/null || true; wait "$XVFB_PID" 2>/dev/null || true; fi
  rm -rf "$TMP"
  exit $rc
}
trap cleanup EXIT
trap 'exit 130' INT TERM

# 1. Build once (or play the program given).
if [[ -n $EXE ]]; then
  [[ -x $EXE ]] || fail "GRAYBURG_EXE=$EXE is not a program"
  GAME=("$EXE")
  say "playing $EXE"
else
  say "building (Release)"
  timeout 600 dotnet build src/Grayburg.Desktop -c Release -nologo -v q >"$ART/build.log" 2>&1 \
    || { tail -n 30 "$ART/build.log" >&2; fail "build failed (see $ART/build.log)"; }
  DLL=$ROOT/src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll
  [[ -f $DLL ]] || fail "no $DLL after the build"
  GAME=(dotnet "$DLL")
fi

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

# 3. Where things are on the canvas, from the screen definitions themselves (parts spliced in).
LAYOUT=$(python3 - src/Grayburg/screens <<'PY'
import json, re, sys, pathlib
folder = pathlib.Path(sys.argv[1])
def load(name):
    text = (folder / name).read_text(encoding="utf-8")
    text = re.sub(r'^\s*//.*$', '', text, flags=re.M)
    text = re.sub(r',(\s*[}\]])', r'\1', text)
    return splice(json.loads(text))
def splice(node):
    if "include" in node:
        part = load(node.pop("include"))
        for k, v in part.items():
            node.setdefault(k, v)
    for c in node.get("children", []): splice(c)
    return node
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
        parent = node
        node = next((c for c in node.get("children", []) if c.get("name") == name), None)
        if node is None: sys.exit(f"no node {path}")
        r = rect(node)
        if r: x = x + r[0]
        if "layout" in parent:
            # A list stacks its shown rows from its padding down, whatever their rects say.
            lay = parent["layout"]
            before = parent["children"][:parent["children"].index(node)]
            y += lay.get("padding", 0) + sum(rect(c)[3] + lay.get("spacing", 0) for c in before if not c.get("hidden"))
        elif r: y = y + r[1]
    r = rect(node)
    return x, y, (r[2] if r else 720), (r[3] if r else 1280)
def out(name, box): print(f"{name}={','.join(str(v) for v in box)}")
menu, main = load("menu.json"), load("main.json")
out("ACCEPT", by_path(menu, "policy/accept"))
out("PLAY", by_path(menu, "play"))
out("SEED_START", by_path(menu, "seedDialog/start"))
out("CONTINUE", by_path(menu, "continueGame"))
for n in range(1, 6): out(f"STORY{n}", by_path(menu, f"story/panel/section_{n}/next"))
card = find(load("talent.json"), "消防员")
if not card: sys.exit("no node 消防员 in talent.json")
button = first_button(*card)
if not button: sys.exit("no button under 消防员 in talent.json")
out("TALENT", button)
out("GAUGE", by_path(main, "state/live/Slider"))
out("INFO", by_path(main, "tab/roleInfo"))
out("BACKMENU", by_path(main, "dialog/roleInfoDialog/backMenu"))
out("DOOR", by_path(main, "scene/home/door"))
# The first monster row: after the map list's own rows that are shown (a hidden one takes no room).
lx, ly, lw, lh = by_path(main, "scene/map/Scroll View/Viewport/Content")
content = next(c for c in find(main, "map")[0]["children"] if c.get("name") == "Scroll View")["children"][0]["children"][0]
spacing, padding = content["layout"].get("spacing", 0), content["layout"].get("padding", 0)
fixed = content["children"]
row_y = ly + padding + sum(rect(c)[3] + spacing for c in fixed if not c.get("hidden"))
monster = load("templates/guaiwuRow.json")
rx = lx + rect(monster)[0]
for name, key in (("info", "MONSTER_INFO"), ("attack", "MONSTER_ATTACK")):
    b = rect(next(c for c in monster["children"] if c.get("name") == name))
    out(key, (rx + b[0], row_y + b[1], b[2], b[3]))
out("INFO_CLOSE", by_path(main, "guaiwuMsg/close"))
out("PAUSE_RESUME", by_path(main, "pause/panel/resume"))
out("HUNGER", by_path(main, "state/hunger/Slider"))
out("STATUS", by_path(main, "status"))
out("INTO_TOWN", by_path(main, "scene/map/Scroll View/Viewport/Content/chengshi/go"))
out("TOWN_BACK", by_path(main, "scene/outDoors/back"))
out("MAP_HOME", by_path(main, "scene/map/home"))
out("EVENT_CLOSE", by_path(main, "dialog/eventDialog/table/close"))
# The first place of the town's list, and the point's leave button in its header.
tx, ty, tw, th = by_path(main, "scene/outDoors/Scroll View/Viewport/Content")
place = load("templates/probeRow.json")
tcontent = next(c for c in find(main, "outDoors")[0]["children"] if c.get("name") == "Scroll View")["children"][0]["children"][0]
go = rect(next(c for c in place["children"] if c.get("name") == "go"))
out("FIRST_PLACE", (tx + rect(place)[0] + go[0], ty + tcontent["layout"].get("padding", 0) + go[1], go[2], go[3]))
out("POINT_BACK", by_path(main, "scene/point/Scroll View/Viewport/Content/header/back"))
out("VICTORY_OK", by_path(main, "combat/victory/Panel/ok"))
out("SETTINGS", by_path(main, "tab/install"))
out("MUSIC_UP", by_path(main, "dialog/installDialog/sound/music/up"))
out("SETTINGS_CLOSE", by_path(main, "dialog/installDialog/close"))
# For the keys-only run: the park, the town's fourth place; the bed and its short sleep.
step = rect(place)[3] + tcontent["layout"].get("spacing", 0)
out("PARK_PLACE", (tx + rect(place)[0] + go[0], ty + tcontent["layout"].get("padding", 0) + 3 * step + go[1], go[2], go[3]))
out("BED", by_path(main, "scene/home/bed"))
out("BED_SHORT", by_path(main, "dialog/bedDialog/panel/window/choices/short"))
out("WORKBENCH", by_path(main, "scene/home/workbench/open"))
out("BACKPACK_TAB", by_path(main, "tab/goods"))
PY
) || fail "could not read the layout from src/Grayburg/screens"
eval "$LAYOUT"
IFS=, read -r GX GY GW GH <<<"$GAUGE"
say "talent button at $TALENT; life gauge at $GAUGE (canvas x,y,w,h)"
SAVES=$TMP/data/grayburg
SAVE_FILES="goodData.json player.json roleInfo.json boss.json divertor.json hecheng.json goodsFunctionTemp.json run.json"

# 4. Start the game (the built program, as `dotnet run --project src/Grayburg.Desktop -c Release` would).
# Play time runs ten times as fast, so that the first monster comes to the map (after two
# minutes of play) within seconds; every wait below is long enough for either rate. The sky is
# held clear: at that rate the rain out on the map drains the survivor's health within the
# test's hours of play, and a survivor dead before the close saves nothing.
# The music starts low, so that five steps up fit below the top.
SETTINGS_FILE=$XDG_CONFIG_HOME/grayburg/settings.json
mkdir -p "$(dirname "$SETTINGS_FILE")"
printf '{"musicVolume": 0.2}\n' >"$SETTINGS_FILE"
start_game() { # start_game RUN [ARGS...]: the game, its window found, its first frame shown, its geometry read
  local run=$1
  shift
  local args=("$@")
  [[ ${#args[@]} -gt 0 ]] || args=(--clock-rate 10 --weather 晴)
  "${GAME[@]}" "${args[@]}" >"$ART/game$run.stdout" 2>"$ART/game$run.stderr" &
  GAME_PID=$!
  GAME_ERR=$ART/game$run.stderr
  say "game started (pid $GAME_PID)"

  # The window: SDL's legacy WM_NAME is not searchable by xdotool --name for a Chinese title, so the
  # window is found by the game's pid and its title checked in _NET_WM_NAME.
  WID=""
  for _ in $(seq 1 300); do
    WID=$(timeout 5 xdotool search --onlyvisible --pid "$GAME_PID" 2>/dev/null | head -n 1) || true
    [[ -n $WID ]] && break
    kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited without a window (see $GAME_ERR)"
    sleep 0.1
  done
  [[ -n $WID ]] || fail "no window appeared within 30 s (see $GAME_ERR)"
  TITLE=$(xprop -id "$WID" _NET_WM_NAME 2>/dev/null || true)
  [[ $TITLE == *'"灰堡"'* ]] || fail "window $WID has title [$TITLE], wanted 灰堡"
  # The window class, by which a desktop groups the game's windows and finds its launcher.
  CLASS=$(xprop -id "$WID" WM_CLASS 2>/dev/null || true)
  [[ $CLASS == *'"grayburg", "grayburg"'* ]] || fail "window $WID has class [$CLASS], wanted grayburg"
  say "window $WID titled 灰堡, class grayburg"

  for _ in $(seq 1 300); do
    grep -q '第一帧已显示' "$GAME_ERR" 2>/dev/null && break
    kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited before its first frame (see $GAME_ERR)"
    sleep 0.1
  done
  grep -q '第一帧已显示' "$GAME_ERR" || fail "no first frame within 30 s"
  sleep 0.5

  # (xwininfo's absolute position: under a window manager's frame xdotool's is off by the frame)
  read -r X Y WIDTH HEIGHT <<<"$(xwininfo -id "$WID" | awk '/Absolute upper-left X/ {x = $NF} /Absolute upper-left Y/ {y = $NF}
    /^ *Width:/ {w = $NF} /^ *Height:/ {h = $NF} END {print x, y, w, h}')"
  say "window geometry: ${WIDTH}x${HEIGHT} at ${X},${Y}"
}
start_game 1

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

# crop NAME BOX OUT: a canvas rect of a screenshot, as its own picture in the scratch folder
crop() {
  local x y w h
  IFS=, read -r x y w h <<<"$2"
  "$IM" "$ART/$1" -crop "$(python3 -c "
cw, ch, w, h = 720, 1280, $WIDTH, $HEIGHT
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
print(f'{round($w * s)}x{round($h * s)}+{round(ox + $x * s)}+{round(oy + $y * s)}')")" +repage "$TMP/$3"
}
same_pixels() { [[ $("$IM" "$TMP/$1" -format '%#' info:) == $("$IM" "$TMP/$2" -format '%#' info:) ]]; }

# screen_point BOX: the screen position of the middle of a canvas rect
screen_point() {
  python3 -c "
import sys
cw, ch, w, h, wx, wy = map(float, sys.argv[1:7])
x, y, bw, bh = map(float, sys.argv[7].split(','))
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
print(round(wx + ox + (x + bw / 2) * s), round(wy + oy + (y + bh / 2) * s))" "$CANVAS_W" "$CANVAS_H" "$WIDTH" "$HEIGHT" "$X" "$Y" "$1"
}
# press NAME BOX: a click in the middle of a canvas rect, with no hold between press and release
# (as a touchpad's tap gives it: the game must see the pair even inside one frame)
press() {
  local px py
  read -r px py <<<"$(screen_point "$2")"
  say "pressing $1 at screen $px,$py"
  xdotool mousemove "$px" "$py"
  sleep 0.1
  xdotool click 1
}
# wait_for SECONDS: play goes on; the game must keep running
wait_for() {
  local n
  n=$(python3 -c "print(round($1 * 10))")
  for _ in $(seq 1 "$n"); do
    kill -0 "$GAME_PID" 2>/dev/null || fail "the game exited (see $GAME_ERR)"
    sleep 0.1
  done
}
not_blank() { # not_blank NAME
  local std
  std=$("$IM" "$ART/$1" -format '%[fx:standard_deviation]' info:)
  python3 -c "import sys; sys.exit(0 if float('$std') > 0.02 else 1)" || fail "$1 looks blank or black (deviation $std)"
}
on_main_screen() { # on_main_screen NAME
  not_blank "$1"
  local red
  red=$(fraction "$1" "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
  say "$1: life red covers $red of the life gauge"
  python3 -c "import sys; sys.exit(0 if float('$red') > 0.5 else 1)" \
    || fail "$1: the life gauge's red ($LIFE_RED) is not where the gauge panel lies (share $red)"
}
saved() { # saved: the seven save files are in the save folder, each one JSON line
  local f
  for f in $SAVE_FILES; do
    [[ -f $SAVES/$f ]] || fail "no save file $f in $SAVES"
    python3 -c "import json, sys; t = open(sys.argv[1], encoding='utf-8').read(); assert t.endswith('\n') and t.count('\n') == 1; json.loads(t)" "$SAVES/$f" \
      || fail "$f is not one line of JSON"
  done
}

# 5. The menu: accept the notice, start a new game (the seed dialog's 开始, the seed left random),
# read the five story pages (the fade takes 2 s).
shot 1-menu.png
not_blank 1-menu.png
press accept "$ACCEPT"
wait_for 0.5
press "new game" "$PLAY"
wait_for 0.5
press "start, the seed random" "$SEED_START"
wait_for 3
shot 2-story.png
not_blank 2-story.png
for n in 1 2 3 4 5; do
  var=STORY$n
  press "story page $n" "${!var}"
  wait_for 0.6
done

# 6. The talent screen, then the first card (its fade takes about 6 s), then the main screen.
shot 3-talent.png
not_blank 3-talent.png
press "the first talent" "$TALENT"
wait_for 8
shot 4-main.png
on_main_screen 4-main.png

# 7. Back to the menu (saving), then continue.
press "the information tab" "$INFO"
wait_for 0.8
press "back to the menu" "$BACKMENU"
wait_for 1.5
saved
shot 5-menu-again.png
not_blank 5-menu-again.png
# (the privacy notice was accepted once in this run: it does not ask again)
press continue "$CONTINUE"
wait_for 3
shot 6-continued.png
on_main_screen 6-continued.png

# The window follows the game with no input: the mouse left where the continue was clicked, the
# status line's clock (an hour every 40 s of play, four seconds here) has moved on in the window's
# own pixels six seconds later.
crop 6-continued.png "$STATUS" status-a.png
wait_for 6
shot 6b-still-mouse.png
crop 6b-still-mouse.png "$STATUS" status-b.png
same_pixels status-a.png status-b.png \
  && fail "the status line's clock stood still in the window for six seconds of play with the mouse still (6-continued.png, 6b-still-mouse.png)"
say "6b-still-mouse.png: the status line's clock moved on with the mouse still"
# The short pass ends here, by SIGTERM, which must save again. A program given is checked to run
# on the runtime beside it (not one installed on the machine), or on none but its own if it is
# native, and to say its version in the log.
short_pass_end() {
  if [[ -n $EXE ]]; then
    local runtime
    runtime=$(grep -m 1 -o '/[^ ]*/libcoreclr[^ ]*' "/proc/$GAME_PID/maps" || true)
    if [[ -z $runtime ]]; then
      # A native build: the runtime is compiled into the program, and no .NET library is mapped.
      grep -q -e libhostfxr -e libclrjit -e '\.dll$' "/proc/$GAME_PID/maps" && fail "a native $EXE maps a .NET runtime's library"
      say "the runtime: compiled into $EXE (native)"
    else
      say "the runtime: $runtime"
      [[ $runtime == "$(cd "$(dirname "$EXE")" && pwd -P)/"* ]] || fail "the game runs on $runtime, not on the runtime beside $EXE"
    fi
  fi
  head -n 1 "$GAME_ERR" | grep -q '灰堡 Grayburg [0-9]' || fail "the log's first line does not give the version: $(head -n 1 "$GAME_ERR")"
  end_by_sigterm
  say "PASSED (short); artifacts in $ART"
  exit 0
}
# SIGTERM (a logout, a service manager) ends the game within the few seconds a desktop gives
# before it kills, with status 0, the save files written anew.
end_by_sigterm() {
  for f in $SAVE_FILES; do rm -f "$SAVES/$f"; done
  kill -TERM "$GAME_PID"
  say "sent SIGTERM to the game"
  for _ in $(seq 1 30); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
  kill -0 "$GAME_PID" 2>/dev/null && fail "the game did not end within 3 s of SIGTERM"
  wait "$GAME_PID" && rc=0 || rc=$?
  GAME_PID=""
  [[ $rc -eq 0 ]] || fail "the game ended with status $rc after SIGTERM, wanted 0 (a save and an orderly exit)"
  grep -q '收到信号 SIGTERM' "$GAME_ERR" || fail "the game's log does not say it heard SIGTERM"
  saved
}
(( SHORT )) && short_pass_end

# 8. Out on the map a monster comes within two minutes of play; its information, then a fight
# against it (a firefighter beats a 丧尸 in seven blows, taking at most seventy), won.
# A button's rust-orange, however the outdoor screens tint it (the rain's veil, the night's, or
# both): the share of pixels clearly warmer than grey.
accent_in() { # accent_in NAME BOX: the share of a canvas rect in the button colour
  local x y w h g
  IFS=, read -r x y w h <<<"$2"
  g=$(python3 -c "
import sys
cw, ch, w, h, x, y, rw, rh = map(float, sys.argv[1:])
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
l, t = round(ox + x * s), round(oy + y * s); r, b = round(ox + (x + rw) * s), round(oy + (y + rh) * s)
print(f'{max(1, r - l)}x{max(1, b - t)}+{l}+{t}')" "$CANVAS_W" "$CANVAS_H" "$WIDTH" "$HEIGHT" "$x" "$y" "$w" "$h")
  "$IM" "$ART/$1" -crop "$g" +repage -fx '(r > 0.2 && r > 1.2 * g && r > 1.3 * b) ? 1 : 0' -format '%[fx:mean]' info:
}
# button_shown NAME BOX WHAT FAULT / button_gone NAME BOX FAULT: a button's colour fills its place
# (or has left it) in a screenshot.
button_shown() {
  local share
  share=$(accent_in "$1" "$2")
  say "$1: $3 covers $share of its place"
  python3 -c "import sys; sys.exit(0 if float('$share') > 0.5 else 1)" || fail "$4"
}
button_gone() {
  local share
  share=$(accent_in "$1" "$2")
  python3 -c "import sys; sys.exit(0 if float('$share') < 0.2 else 1)" || fail "$3"
}
press "the door" "$DOOR"
wait_for 14
shot 7-monster.png
button_shown 7-monster.png "$MONSTER_ATTACK" "the attack button's colour" "no monster row on the map after two minutes of play"
press "the monster's information" "$MONSTER_INFO"
wait_for 0.6
shot 8-monster-info.png
button_gone 8-monster-info.png "$MONSTER_ATTACK" "the information dialog does not cover the map"
press "close the information" "$INFO_CLOSE"
wait_for 0.6
press "attack" "$MONSTER_ATTACK"
wait_for 3
shot 9-fight-won.png
button_shown 9-fight-won.png "$VICTORY_OK" "the victory panel's confirm" "no victory panel after the fight"
press "confirm the victory" "$VICTORY_OK"
wait_for 0.6
shot 10-map-again.png
not_blank 10-map-again.png
# (another monster may have come meanwhile: the map is checked by the panel being gone)
button_gone 10-map-again.png "$VICTORY_OK" "the victory panel is still shown after its confirm"
red=$(fraction 10-map-again.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
say "10-map-again.png: life red covers $red of the life gauge after the fight"
python3 -c "import sys; sys.exit(0 if 0.05 < float('$red') < 0.95 else 1)" || fail "the fight left no mark on the life gauge (share $red)"

# 9. Into town, to the first place and its point, back to the town's list and back to the map.
# The town's events come every 40 s of play (four seconds here) and may open their dialog at any
# moment, over the list or over the point (a press on its backdrop only closes it): a step whose
# screen is covered by one closes it with its button and looks again; a step whose screen is not
# there presses again.
shown() { python3 -c "import sys; sys.exit(0 if float('$(accent_in "$1" "$2")') > 0.5 else 1)"; }
town_step() { # town_step WHAT BOX WAIT SHOT EXPECTED WHAT-IS-EXPECTED FAILURE
  local try
  press "$1" "$2"
  for try in 1 2 3 4; do
    wait_for "$3"
    shot "$4"
    shown "$4" "$5" && break
    if shown "$4" "$EVENT_CLOSE"; then
      press "the town event's 收下" "$EVENT_CLOSE"
      wait_for 0.6
      shot "$4"
      shown "$4" "$5" && break
    fi
    press "$1" "$2"
  done
  button_shown "$4" "$5" "$6" "$7"
}
town_step "into town" "$INTO_TOWN" 1.5 11-town.png "$FIRST_PLACE" "the first place's button" "the town's list of places is not shown"
not_blank 11-town.png
town_step "the first place" "$FIRST_PLACE" 1 12-point.png "$POINT_BACK" "the point's leave button" "the exploration point is not shown"
town_step "leave the point" "$POINT_BACK" 1.5 13-town-again.png "$FIRST_PLACE" "the button" "leaving the point did not bring back the town's list"
town_step "back to the map" "$TOWN_BACK" 1.5 14-map-from-town.png "$INTO_TOWN" "the button" "leaving the town did not bring back the map"
# Home again, where the rest of the test's hours of play are spent.
press "home" "$MAP_HOME"
wait_for 1
shot 14b-home.png
button_gone 14b-home.png "$INTO_TOWN" "回家 did not leave the map"

# 10. The settings: five quick clicks on the music's "+" (no hold, no pause between them, so they
# may fall into one frame) raise it five steps of a tenth, in the file the settings are kept in.
music() { python3 -c "import json, sys; print(round(json.load(open(sys.argv[1]))['musicVolume'] * 100))" "$SETTINGS_FILE"; }
press settings "$SETTINGS"
wait_for 0.8
before=$(music)
read -r mx my <<<"$(screen_point "$MUSIC_UP")"
say "clicking the music's + five times at screen $mx,$my"
xdotool mousemove "$mx" "$my"
sleep 0.1
xdotool click --repeat 5 --delay 0 1
wait_for 0.8
shot 15-settings.png
after=$(music)
say "music volume: $before% before, $after% after"
[[ $after -eq $((before + 50)) ]] || fail "five clicks on the music's + took it from $before% to $after%, wanted $((before + 50))%"
press "close the settings" "$SETTINGS_CLOSE"
wait_for 0.6

# F11, tapped as a key is (no hold), covers the screen; tapped again, gives the window back.
geometry() { xdotool getwindowgeometry --shell "$WID" | sed -n 's/^\(WIDTH\|HEIGHT\)=//p' | paste -sd x; }
windowed=$(geometry)
xdotool key F11
wait_for 1
full=$(geometry)
say "F11: $windowed -> $full"
[[ $full == 1280x1024 ]] || fail "F11 did not cover the 1280x1024 screen (window $full)"
xdotool key F11
wait_for 1
[[ $(geometry) == "$windowed" ]] || fail "F11 again did not give back the $windowed window (window $(geometry))"

# Esc with nothing open brings up the pause menu, under which the game's time stands still (the
# hunger bar does not move over twelve seconds, two minutes of play at this clock rate); Esc
# again goes on.
xdotool key Escape
wait_for 0.5
shot 20-paused.png
button_shown 20-paused.png "$PAUSE_RESUME" "the pause menu's 继续" "Esc did not open the pause menu"
crop 20-paused.png "$HUNGER" hunger-a.png
wait_for 12
shot 21-still-paused.png
crop 21-still-paused.png "$HUNGER" hunger-b.png
same_pixels hunger-a.png hunger-b.png || fail "the hunger bar moved while the pause menu was open"
say "21-still-paused.png: the hunger bar is as it was after twelve seconds of pause"
xdotool key Escape
wait_for 0.5
shot 22-resumed.png
button_gone 22-resumed.png "$PAUSE_RESUME" "Esc on the pause menu did not go on with the game"

# 11. Closing the window (as a window manager asks) saves the game again before the game ends.
for f in $SAVE_FILES; do rm -f "$SAVES/$f"; done
python3 - "$WID" <<'PY' || fail "could not ask the window to close"
import ctypes, sys
x = ctypes.cdll.LoadLibrary("libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
x.XFlush.argtypes = [ctypes.c_void_p]
class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]
class Event(ctypes.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]
d = x.XOpenDisplay(None)
if not d: sys.exit("no display")
wid = int(sys.argv[1])
e = Event()
e.xclient.type = 33  # ClientMessage
e.xclient.window = wid
e.xclient.message_type = x.XInternAtom(d, b"WM_PROTOCOLS", 0)
e.xclient.format = 32
e.xclient.data[0] = x.XInternAtom(d, b"WM_DELETE_WINDOW", 0)
x.XSendEvent(d, wid, 0, 0, ctypes.byref(e))
x.XFlush(d)
PY
say "asked the window to close"
for _ in $(seq 1 100); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
kill -0 "$GAME_PID" 2>/dev/null && fail "the game did not end within 10 s of closing its window"
GAME_PID=""
saved

# 12. SIGTERM (a logout, a service manager) saves as closing the window does, well within the few
# seconds a desktop gives before it kills: start again, continue, pause by taking the focus away,
# and end the game by the signal.
start_game 2
# The notice accepted in the first run is remembered: it does not ask again. (The window's first
# frame may be drawn before it has its size; the once-a-second redraw puts it right.)
wait_for 1.5
shot 16a-menu-again.png
button_shown 16a-menu-again.png "$PLAY" "新的游戏" "the menu is not in sight at the start of the second run"
button_gone 16a-menu-again.png "$ACCEPT" "the privacy notice accepted in the first run asked again"
press continue "$CONTINUE"
wait_for 3
shot 16-before-sigterm.png
not_blank 16-before-sigterm.png
# (the fight took some of the life the gauge shows)
red=$(fraction 16-before-sigterm.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
say "16-before-sigterm.png: life red covers $red of the life gauge"
python3 -c "import sys; sys.exit(0 if float('$red') > 0.2 else 1)" || fail "the continued game is not on the main screen (life red share $red)"

# Another window taking the focus pauses the game, and the window says so: the canvas dimmed, the
# life gauge's red gone dark, 已暂停 in the text colour in the middle. Focus back, play goes on.
TEXT_COLOUR='#e8e0d0'
other_window() { # other_window: xlogo beside the game's window, its id in OTHER
  xlogo -geometry 120x120+1100+850 >/dev/null 2>&1 &
  OTHER_PID=$!
  OTHER=""
  for _ in $(seq 1 50); do
    OTHER=$(timeout 5 xdotool search --onlyvisible --class xlogo 2>/dev/null | head -n 1) || true # (it sets no pid)
    [[ -n $OTHER ]] && break
    sleep 0.1
  done
  [[ -n $OTHER ]] || fail "no other window to take the focus"
}
other_window
xdotool windowfocus "$WID"
wait_for 0.5
xdotool windowfocus "$OTHER"
wait_for 1
shot 17-paused.png
red=$(fraction 17-paused.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
caption=$(fraction 17-paused.png 290 610 140 60 "$TEXT_COLOUR")
say "17-paused.png: life red covers $red of the gauge, the text colour $caption of the middle"
python3 -c "import sys; sys.exit(0 if float('$red') < 0.05 and float('$caption') > 0.03 else 1)" \
  || fail "losing the focus did not show the pause (life red $red, caption $caption)"
grep -q '窗口失去焦点，暂停' "$GAME_ERR" || fail "the game's log does not say it paused"
xdotool windowfocus "$WID"
wait_for 1
shot 18-resumed.png
red=$(fraction 18-resumed.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
say "18-resumed.png: life red covers $red of the life gauge"
python3 -c "import sys; sys.exit(0 if float('$red') > 0.2 else 1)" || fail "focus back did not lift the pause (life red $red)"

# A window made smaller than 360×640 (as a window manager that ignores the minimum would) grows
# back to it.
xdotool windowsize "$WID" 200 300
wait_for 1
small=$(geometry)
say "resized to 200x300: the window is $small"
[[ $small == 360x640 ]] || fail "a window resized to 200x300 is $small, wanted the minimum 360x640"

# The signal comes while paused (a logout with the game in the background).
xdotool windowfocus "$OTHER"
wait_for 0.5
end_by_sigterm
kill -TERM "$OTHER_PID" 2>/dev/null || true
OTHER_PID=""

# 13. Under a window manager: another window takes the focus, and one click on the menu's 继续游戏,
# held as a hand holds it, both gives the game its focus back and continues the game (SDL drops
# the click that focuses a window unless told otherwise, and a window manager may tell of the
# focus after the press).
if [[ -z $XVFB_PID ]]; then
  say "skipped the focus click under a window manager: the display is not the test's own"
elif ! command -v openbox >/dev/null; then
  say "skipped the focus click under a window manager: no openbox"
else
  openbox >"$ART/openbox.log" 2>&1 &
  WM_PID=$!
  sleep 1
  kill -0 "$WM_PID" 2>/dev/null || fail "openbox did not start (see $ART/openbox.log)"
  start_game 3
  other_window
  xdotool mousemove 1160 910 click 1 # (openbox focuses a window clicked, as it does a new one)
  wait_for 1
  grep -q '窗口失去焦点，暂停' "$GAME_ERR" || fail "the other window did not take the game's focus under openbox"
  read -r px py <<<"$(screen_point "$CONTINUE")"
  say "pressing continue at screen $px,$py, held 0.1 s, to give the window its focus back"
  xdotool mousemove "$px" "$py"
  sleep 0.2
  xdotool mousedown 1
  sleep 0.1
  xdotool mouseup 1
  wait_for 3
  grep -q '窗口重新获得焦点，继续' "$GAME_ERR" || fail "the click did not give the game its focus back under openbox"
  shot 19-focus-click.png
  red=$(fraction 19-focus-click.png "$GX" "$GY" "$GW" "$GH" "$LIFE_RED")
  say "19-focus-click.png: life red covers $red of the life gauge"
  python3 -c "import sys; sys.exit(0 if float('$red') > 0.2 else 1)" \
    || fail "the click that gave the window its focus back did not continue the game (life red share $red)"
  kill -TERM "$GAME_PID"
  for _ in $(seq 1 30); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
  kill -0 "$GAME_PID" 2>/dev/null && fail "the game did not end within 3 s of SIGTERM under openbox"
  GAME_PID=""
  kill -TERM "$OTHER_PID" "$WM_PID" 2>/dev/null || true
  OTHER_PID=""
  WM_PID=""
fi

# 14. Keys only: a run on settings and saves of its own, played with key events alone. Its seed
# (given by --seed, offered in the seed dialog) makes the park's search find 树莓 and 破旧衣服 (a meal, and the cloth of a 碎布条), and
# play runs four times as fast. Each step is a screenshot; where the focus must be, its ring (the
# accent just outside the node's edge) is checked.
keys_run() {
  export XDG_DATA_HOME=$TMP/keys-data XDG_CONFIG_HOME=$TMP/keys-config
  SAVES=$TMP/keys-data/grayburg
  start_game 4 --clock-rate 4 --seed 1269 --weather 晴
  KEY_STEP=0
}
# ring_at NAME BOX: the share of the band just above a canvas rect (inside the ring's outline) in the accent
ring_at() {
  local x y w h g
  IFS=, read -r x y w h <<<"$2"
  g=$(python3 -c "
import math
cw, ch, w, h, x, y, rw = 720, 1280, $WIDTH, $HEIGHT, $x, $y, $w
s = min(w / cw, h / ch); ox = (w - cw * s) / 2; oy = (h - ch * s) / 2
l, t, r = round(ox + x * s), round(oy + y * s), round(ox + (x + rw) * s)
print(f'{r - l}x2+{l}+{t - 3}')")
  "$IM" "$ART/$1" -crop "$g" +repage -fx '(r > 0.2 && r > 1.2 * g && r > 1.3 * b) ? 1 : 0' -format '%[fx:mean]' info:
}
ring_on() { # ring_on NAME BOX WHAT: the focus ring lies round the rect
  local share
  share=$(ring_at "$1" "$2")
  say "$1: the ring round $3 covers $share of its top edge"
  python3 -c "import sys; sys.exit(0 if float('$share') > 0.6 else 1)" || fail "$1: no focus ring round $3 (share $share)"
}
# keys NAME WAIT KEY...: the keys one after another, then WAIT seconds of play, then a screenshot kNN-NAME.png
keys() {
  local name=$1 wait=$2 key
  shift 2
  for key in "$@"; do xdotool key "$key"; sleep 0.15; done
  wait_for "$(python3 -c "print(max(0.4, $wait / 4 + 0.3))")"
  KEY_STEP=$((KEY_STEP + 1))
  KEY_SHOT=$(printf 'k%02d-%s.png' "$KEY_STEP" "$name")
  shot "$KEY_SHOT"
  say "keys $*: $KEY_SHOT"
}
keys_run
wait_for 1.5
shot k00-menu.png
button_shown k00-menu.png "$ACCEPT" "the privacy notice's 同意" "the keys-only run does not start on the privacy notice"
keys accept 0.5 Return
ring_on "$KEY_SHOT" "$PLAY" "新的游戏"
keys new-game 1 Return
ring_on "$KEY_SHOT" "$SEED_START" "the seed dialog's 开始 (the seed of --seed offered)"
keys seed 2.5 Return
ring_on "$KEY_SHOT" "$STORY1" "the story's 继续"
keys skip-story 1 Escape
ring_on "$KEY_SHOT" "$TALENT" "the first talent"
keys talent 7 Return
on_main_screen "$KEY_SHOT"
ring_on "$KEY_SHOT" "$DOOR" "the door"
keys leave-house 1 Return
ring_on "$KEY_SHOT" "$INTO_TOWN" "the town's row"
keys into-town 4.5 Return
ring_on "$KEY_SHOT" "$FIRST_PLACE" "the first place"
keys to-the-park 3 Down Down Down Return
button_shown "$KEY_SHOT" "$POINT_BACK" "the point's leave button" "the keys did not reach the park's point"
keys search 3 Return
keys take-a-find 0.5 Return
keys take-another 0.5 Return
ring_on "$KEY_SHOT" "$POINT_BACK" "the point's 离开"
keys leave-point 4.5 Return
ring_on "$KEY_SHOT" "$PARK_PLACE" "the park, where the focus was"
keys leave-town 5.5 Up Up Up Up Return
ring_on "$KEY_SHOT" "$INTO_TOWN" "the town's row"
keys come-home 4.5 Up Return
ring_on "$KEY_SHOT" "$DOOR" "the door"
keys backpack 0.5 shift+Tab shift+Tab shift+Tab Return
keys item 0.5 Return
keys eat 0.5 Return
keys close-backpack 0.5 Escape Escape
ring_on "$KEY_SHOT" "$BACKPACK_TAB" "the backpack's tab"
keys workbench 0.5 Up Return
keys scroll-list 0.5 Next
keys scroll-back 0.5 Prior Down Right
keys craft 9 Return
keys close-workbench 0.5 Escape
ring_on "$KEY_SHOT" "$WORKBENCH" "the workbench"
keys bed 0.5 Up Return
ring_on "$KEY_SHOT" "$BED_SHORT" "the short sleep"
keys sleep 14 Return
ring_on "$KEY_SHOT" "$BED" "the bed"
keys pause 0.5 Escape
ring_on "$KEY_SHOT" "$PAUSE_RESUME" "the pause menu's 继续"
keys save-and-menu 1.5 Down Down Return
ring_on "$KEY_SHOT" "$CONTINUE" "继续游戏"
saved
python3 - "$SAVES/goodData.json" <<'PY' || fail "the keys-only run's backpack is not the meal's and the craft's (see $SAVES/goodData.json)"
import json, sys
items = {i["ItemName"]: i["ItemSize"] for i in json.load(open(sys.argv[1], encoding="utf-8"))}
sys.exit(0 if items.get("树莓") == 1 and items.get("碎布条", 0) > 0 and "破旧衣服" not in items else 1)
PY
say "the keys-only run ate a 树莓 and made 碎布条 of the 破旧衣服"
# The mouse moved over the window: the ring hides.
read -r px py <<<"$(screen_point "$PLAY")"
xdotool mousemove "$px" "$py"
wait_for 0.5
shot k99-mouse.png
share=$(ring_at k99-mouse.png "$CONTINUE")
python3 -c "import sys; sys.exit(0 if float('$share') < 0.2 else 1)" || fail "the ring stayed after the mouse moved (k99-mouse.png, share $share)"
say "k99-mouse.png: the mouse moved, the ring hid"
kill -TERM "$GAME_PID"
for _ in $(seq 1 30); do kill -0 "$GAME_PID" 2>/dev/null || break; sleep 0.1; done
GAME_PID=""

# In neither run did a changed frame wait over a second for its draw while the game ran on; the
# loop's own stalls (a loaded machine) are only told.
for log in "$ART"/game*.stderr; do
  if grep -q '画面已变化' "$log"; then fail "a changed frame waited over a second for its draw: $(grep '画面已变化' "$log" | head -n 1) (see $log)"; fi
  grep '游戏循环' "$log" | sed "s|^|window-test: $(basename "$log"): |" || true
done

say "PASSED; artifacts in $ART"
