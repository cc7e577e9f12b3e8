#!/usr/bin/env bash
# Kills the game at random moments of play, and checks after each that it starts again as the same player.
# Usage: scripts/kill-test.sh [TIMES] [SEED]
set -euo pipefail
cd "$(dirname "$0")/.."
RANDOM=${2:-1}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

./pilot fixture small-cafe "$data"
id=$(echo 'print id' | ./pilot run - --data "$data")
for round in $(seq "${1:-200}"); do
  # Each round is played a year after the last, so that the clock never runs backwards.
  ./pilot monkey --minutes 600 --seed "$RANDOM" --data "$data" --now "$((2027 + round))-01-01" &
  sleep "$((1 + RANDOM % 3)).$RANDOM"
  kill -KILL $!
  wait $! 2>/dev/null || true
  printf 'tap TitleTapArea\nuntil scene == TownScene\nexpect damaged == 0\nexpect id == %s\n' "${id#id=}" |
    ./pilot run - --data "$data" --now "$((2027 + round))-12-31"
done
echo "Started again after each of $round kills."
