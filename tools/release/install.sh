#!/usr/bin/env bash
# Puts 灰堡 into this user's application menu, from the unpacked game this script lies in: its icon
# in the usual sizes under ~/.local/share/icons and a grayburg.desktop launcher (this folder's
# grayburg.desktop, its Exec pointed at this folder's grayburg) under ~/.local/share/applications.
# Run it again after moving the folder. Undo: ./install.sh --remove
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
sizes="16 32 48 64 128 256"
if [[ ${1:-} == --remove ]]; then
  rm -f "$apps/grayburg.desktop"
  for n in $sizes; do rm -f "$icons/${n}x${n}/apps/grayburg.png"; done
  echo "removed the launcher and the icons"
  exit 0
fi
[[ -x $here/grayburg ]] || { echo "no grayburg beside this script in $here" >&2; exit 1; }
for n in $sizes; do
  icon=$here/assets/icons/icon-$n.png
  [[ $n == 256 ]] && icon=$here/grayburg.png
  install -D -m 644 "$icon" "$icons/${n}x${n}/apps/grayburg.png"
done
# The path as a desktop entry's Exec wants it: quoted, with \ " ` $ escaped (the backslash twice:
# once for the quoting, once for the string) and % doubled.
exe=$here/grayburg
exe=${exe//\\/\\\\\\\\}
exe=${exe//\"/\\\\\"}
exe=${exe//\`/\\\\\`}
exe=${exe//\$/\\\\\$}
exe=${exe//%/%%}
mkdir -p "$apps"
while IFS= read -r line; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exe" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$here/grayburg.desktop" >"$apps/grayburg.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "installed $apps/grayburg.desktop"
