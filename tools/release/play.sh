#!/usr/bin/env bash
# Plays a Linux release as a player gets it: unpacks the archive into an empty temporary folder,
# asks the unpacked grayburg for its version, then runs the real-window test's short pass against
# it (menu, new game, main screen, save, continue, SIGTERM, the save files checked) with no
# dotnet to be found: PATH is a folder of every program of /usr/bin and /bin but dotnet, and no
# DOTNET_ variable is set. Needs what tools/window-test.sh needs, but dotnet.
# Usage: tools/release/play.sh artifacts/release/grayburg-VERSION-linux-x64.tar.gz
set -euo pipefail
archive=$(realpath "${1:?usage: tools/release/play.sh ARCHIVE.tar.gz}")
cd "$(dirname "$0")/../.."
say() { printf 'release play: %s\n' "$*"; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir "$tmp/game" "$tmp/bin"
tar -xzf "$archive" -C "$tmp/game"
exe=$(echo "$tmp"/game/grayburg-*/grayburg)
[[ -x $exe ]] || { say "no grayburg in $archive" >&2; exit 1; }

ln -s /usr/bin/* "$tmp/bin/"
ln -s /bin/* "$tmp/bin/" 2>/dev/null || true # (the same folder where /bin is /usr/bin)
rm -f "$tmp/bin/dotnet"
for v in $(compgen -e | grep '^DOTNET_' || true); do unset "$v"; done
export PATH=$tmp/bin
if command -v dotnet >/dev/null; then say "dotnet is still on PATH: $(command -v dotnet)" >&2; exit 1; fi

version=$("$exe" --version)
say "$version"
[[ $version == "灰堡 Grayburg "[0-9]* ]] || { say "--version printed [$version]" >&2; exit 1; }
GRAYBURG_EXE=$exe bash tools/window-test.sh --short
