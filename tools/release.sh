#!/usr/bin/env bash
# Builds the release archives a player downloads, one per system, into artifacts/release/:
#   grayburg-VERSION-linux-x64.tar.gz, -win-x64.zip, -osx-arm64.tar.gz, -osx-x64.tar.gz
# Each is self-contained (no SDK or runtime to install). The Linux one is the native build
# (tools/native.sh: one program compiled ahead of time, NativeAOT, with no runtime or IL beside it,
# which starts sooner and takes less memory); the others, which cannot be linked here, carry the
# .NET runtime and the game compiled ahead (ReadyToRun, cross-compiled from here), untrimmed. The version is Directory.Build.props' Version. What each archive holds beside the
# game (README, notices, Linux launcher, macOS bundle) is tools/release/Pack's, which checks every
# archive once written. Needs the .NET SDK (and bash), and for Linux's native link a C toolchain
# and zlib's headers; the runtime packs and the native compiler come from NuGet.
# Usage: tools/release.sh [RID...]     (default: every target)     Exit status 0 = all written and checked.
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT=$PWD
OUT=$ROOT/artifacts/release
# The release builds' own bin/obj, apart from the checkout's, so that a release never changes
# what `dotnet build` and `dotnet test` find there.
WORK=$ROOT/artifacts/release-build
ALL=(linux-x64 win-x64 osx-arm64 osx-x64)
rids=("$@")
[[ ${#rids[@]} -gt 0 ]] || rids=("${ALL[@]}")

say() { printf 'release: %s\n' "$*"; }

version=$(dotnet msbuild src/Grayburg.Desktop/Grayburg.Desktop.csproj -getProperty:Version -nologo)
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+ ]] || { say "no version in Directory.Build.props (got '$version')" >&2; exit 1; }
# Every file is stamped with the commit's time and the builds map their source paths
# (ContinuousIntegrationBuild), so a rebuild of one commit, wherever it is checked out, writes
# the same archive byte for byte.
stamp=$(git log -1 --format=%ct 2>/dev/null || date +%s)
packages=${NUGET_PACKAGES:-$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')}
say "version $version; targets ${rids[*]}"

dotnet build tools/release/Pack -c Release --artifacts-path "$WORK/pack" -nologo -v q >/dev/null \
  || { dotnet build tools/release/Pack -c Release --artifacts-path "$WORK/pack" -nologo -v q; exit 1; }
pack() { dotnet "$WORK/pack/bin/Pack/release/Pack.dll" "$@"; }

mkdir -p "$OUT"
# The Windows program's own icon (Explorer, the taskbar), made from the game's icons.
pack icon --assets src/Grayburg.Desktop/assets --out "$WORK/grayburg.ico"
built=()
for rid in "${rids[@]}"; do
  publish=$WORK/publish/$rid
  rm -rf "$publish" "$publish.symbols"
  icon=()
  [[ $rid == win-* ]] && icon=(-p:ApplicationIcon="$WORK/grayburg.ico")
  deps=()
  if [[ $rid == linux-x64 ]]; then
    say "publishing $rid (native)"
    bash tools/native.sh "$publish" "$WORK/native" >/dev/null
    deps=(--deps "$WORK/native/bin/Grayburg.Desktop/release_linux-x64/Grayburg.Desktop.deps.json")
  else
    say "publishing $rid"
    dotnet publish src/Grayburg.Desktop -c Release -r "$rid" --self-contained \
      -p:PublishReadyToRun=true -p:PublishTrimmed=false -p:DisableTransitiveFrameworkReferenceDownloads=true -p:ContinuousIntegrationBuild=true "${icon[@]}" \
      --artifacts-path "$WORK/build" -o "$publish" -nologo -v q
  fi
  archive=$OUT/grayburg-$version-$rid.$([[ $rid == win-* ]] && echo zip || echo tar.gz)
  pack pack --rid "$rid" --version "$version" --publish "$publish" --files tools/release \
    --packages "$packages" --out "$archive" --time "$stamp" "${deps[@]}"
  pack check --rid "$rid" --version "$version" --assets src/Grayburg.Desktop/assets "$archive"
  built+=("$(basename "$archive")")
done
say "done in $OUT: ${built[*]}"
