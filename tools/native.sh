#!/usr/bin/env bash
# The native linux-x64 build: the desktop game compiled ahead of time as one program (NativeAOT:
# no .NET runtime, no JIT, no IL), with SDL, OpenAL Soft and the assets beside it, into OUT
# (default artifacts/native/linux-x64/, the program Grayburg.Desktop). Its debug symbols go to
# OUT.symbols/ instead, so that OUT is what a player gets. The build's own bin/obj lie under WORK
# (default artifacts/native-build), apart from the checkout's; its deps.json, which names the
# packages compiled in, is WORK/bin/Grayburg.Desktop/release_linux-x64/Grayburg.Desktop.deps.json. The compiler (the ILCompiler packages) comes
# from NuGet; linking needs the C toolchain (clang or gcc) and zlib's headers (zlib1g-dev).
# Every trim or AOT warning fails it (the Release build treats warnings as errors).
# Usage: tools/native.sh [OUT [WORK]]        Exit status 0 = built.
set -euo pipefail
cd "$(dirname "$0")/.."
ROOT=$PWD
out=$(realpath -m "${1:-$ROOT/artifacts/native/linux-x64}")
work=$(realpath -m "${2:-$ROOT/artifacts/native-build}")
say() { printf 'native: %s\n' "$*"; }

rm -rf "$out" "$out.symbols"
say "publishing linux-x64 (NativeAOT) into $out"
dotnet publish src/Grayburg.Desktop -c Release -r linux-x64 -p:PublishAot=true -p:ContinuousIntegrationBuild=true \
  --artifacts-path "$work" -o "$out" -nologo -v q
mkdir -p "$out.symbols"
find "$out" -maxdepth 1 \( -name '*.dbg' -o -name '*.pdb' \) -exec mv -t "$out.symbols" {} +
[[ -x $out/Grayburg.Desktop ]] || { say "no program in $out" >&2; exit 1; }
say "built $out/Grayburg.Desktop ($(( $(stat -c %s "$out/Grayburg.Desktop") / 1024 )) KB)"
