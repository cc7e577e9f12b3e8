#!/usr/bin/env bash
# Plays one monkey twice, one run after the other, and fails unless the two took the same course move for move.
# Usage: scripts/monkey-twice.sh NAME MONKEY-OPTIONS...
set -uo pipefail
source "$(dirname "$0")/common.sh"
cd "$root"

name=$1
shift
# Both runs play in the same folder, since its path shows on screen where a photo is kept.
folder=$root/artifacts/monkeys/$name
journals=$(mktemp -d)
trap 'rm -rf "$journals" "$folder"' EXIT

# A transfer's one-time password is drawn afresh on every run, so the digest of the file that carries it differs.
course() { sed -E 's/^(putting transfer_[^ ]+) [0-9A-F]+$/\1/' "$journals/$1"; }

for run in first again; do
  rm -rf "$folder"
  mkdir -p "$folder"
  if ! ./pilot monkey "$@" --data "$folder/player" --journal >"$journals/$run" 2>&1; then
    cat "$journals/$run"
    exit 1
  fi
done
tail -n 1 "$journals/first"
if ! diff <(course first) <(course again) >"$journals/difference"; then
  echo "Two runs of one seed took different courses:"
  head -n 40 "$journals/difference"
  exit 1
fi
