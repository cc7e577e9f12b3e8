#!/usr/bin/env bash
# Starts the real executable on the display that is set, and chooses English with real clicks.
set -euo pipefail
cd "$(dirname "$0")/.."
data=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy ./play --data "$data" &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$data"' EXIT

window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Quillory$')
eval "$(xdotool getwindowgeometry --shell "$window")"

# The title takes a click anywhere, and then the English button lies under this point.
xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 820 / 1334))
for _ in $(seq 120); do
  [[ -e $data/saveSystemData ]] && break
  xdotool click 1
  sleep 0.5
done

kill "$game"
wait "$game"
[[ ! -s $data/faults.log ]] || { cat "$data/faults.log"; exit 1; }
echo 'expect language == English' | ./pilot run - --data "$data"
