#!/usr/bin/env bash
# Builds a copy of the game that runs without the SDK: the program with its runtime, its data and expansion, and the
# desktop's entry and icon. Its Quillory --install puts it into the desktop's menu.
set -euo pipefail
source "$(dirname "$0")/common.sh"
out=$(realpath -m "${1:-$root/artifacts/Quillory}")
case $(uname -m) in
  x86_64) machine=x64 ;;
  aarch64) machine=arm64 ;;
  *) machine=$(uname -m) ;;
esac
rm -rf "$out"
dotnet publish "$root/src/Quillory.Desktop" -c Release -r "linux-$machine" --self-contained -o "$out" \
  -p:DebugType=none -v quiet -clp:NoSummary
# The program finds its library by the name built into it, whatever it is called itself.
mv "$out/Quillory.Desktop" "$out/Quillory"
"$out/Quillory" --launcher-files "$out"
echo "$out"
