#!/usr/bin/env bash
# The release beside the JIT build, in one run (docs/performance.md): the unpacked Linux archive's
# grayburg (self-contained, ReadyToRun) and the checkout's Release build started as `dotnet run`
# starts it (dotnet Grayburg.Desktop.dll), taken in turns, each on a fresh save folder, opening on
# the menu and quitting after 10 s of play. For each: the first frame as the game's log gives it
# (from the process's start) and the peak memory (/usr/bin/time -v, maximum resident set).
# Needs a display (DISPLAY) and GNU time. Usage: tools/release/measure.sh ARCHIVE.tar.gz [RUNS]
set -euo pipefail
archive=$(realpath "${1:?usage: tools/release/measure.sh ARCHIVE.tar.gz [RUNS]}")
runs=${2:-5}
cd "$(dirname "$0")/../.."
[[ -n ${DISPLAY:-} ]] || { echo "measure: no DISPLAY" >&2; exit 1; }
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir "$tmp/game"
tar -xzf "$archive" -C "$tmp/game"
release=$(echo "$tmp"/game/grayburg-*/grayburg)
dotnet build src/Grayburg.Desktop -c Release -nologo -v q >/dev/null
jit=$PWD/src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll
export ALSOFT_DRIVERS=null SDL_VIDEODRIVER=x11

one() { # one NAME COMMAND...: prints NAME FIRST-FRAME-MS PEAK-MB
  local name=$1 home
  shift
  home=$(mktemp -d "$tmp/home.XXXX")
  HOME=$home XDG_DATA_HOME=$home/data XDG_CONFIG_HOME=$home/config \
    /usr/bin/time -v -o "$home/time" "$@" --quit-after 10 >/dev/null 2>"$home/err"
  local first peak
  first=$(sed -n 's/.*第一帧已显示: 启动后 \([0-9]*\) ms.*/\1/p' "$home/err")
  peak=$(sed -n 's/.*Maximum resident set size (kbytes): //p' "$home/time")
  printf '%s %s %s\n' "$name" "$first" "$(python3 -c "print(round($peak / 1024, 1))")"
}
for i in $(seq 1 "$runs"); do
  one release "$release"
  one jit dotnet "$jit"
done | tee "$tmp/runs"
python3 - "$tmp/runs" <<'PY'
import sys, statistics
rows = [l.split() for l in open(sys.argv[1])]
for name in ("release", "jit"):
    f = [float(r[1]) for r in rows if r[0] == name]
    m = [float(r[2]) for r in rows if r[0] == name]
    print(f"{name}: first frame median {statistics.median(f):.0f} ms ({min(f):.0f}-{max(f):.0f}), "
          f"peak memory median {statistics.median(m):.1f} MB ({min(m):.1f}-{max(m):.1f}), {len(f)} runs")
PY
