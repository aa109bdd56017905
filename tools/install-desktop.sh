#!/usr/bin/env bash
# Puts 灰堡 into the desktop's application menu for this user: builds the game (Release), installs
# its icon in the usual sizes under ~/.local/share/icons and a grayburg.desktop launcher under
# ~/.local/share/applications. Run it again after moving the repository. Undo: --remove.
# (An unpacked release has its own: install.sh beside the game, tools/release/install.sh.)
set -euo pipefail
cd "$(dirname "$0")/.."
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
if [[ ${1:-} == --remove ]]; then
  rm -f "$apps/grayburg.desktop"
  for n in 16 32 48 64 128 256; do rm -f "$icons/${n}x${n}/apps/grayburg.png"; done
  echo "removed the launcher and the icons"
  exit 0
fi
dotnet build src/Grayburg.Desktop -c Release -nologo -v q
dll=$PWD/src/Grayburg.Desktop/bin/Release/net10.0/Grayburg.Desktop.dll
for n in 16 32 48 64 128; do
  install -D -m 644 "src/Grayburg.Desktop/assets/icons/icon-$n.png" "$icons/${n}x${n}/apps/grayburg.png"
done
install -D -m 644 src/Grayburg.Desktop/assets/pictures/icon.png "$icons/256x256/apps/grayburg.png"
mkdir -p "$apps"
# The launcher is the release's (tools/release/grayburg.desktop), started through dotnet here.
sed "s|^Exec=.*|Exec=dotnet \"$dll\"|" tools/release/grayburg.desktop >"$apps/grayburg.desktop"
command -v update-desktop-database >/dev/null && update-desktop-database "$apps" >/dev/null 2>&1 || true
echo "installed $apps/grayburg.desktop"
