#!/usr/bin/env bash
# Starts the real executable on the display that is set, and chooses English with real clicks.
set -euo pipefail
cd "$(dirname "$0")/.."
data=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy ./play --data "$data" &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$data"' EXIT

# Asked of a copy of the settings, since the game is still using its folder.
speaks_english() {
  mkdir -p "$data/copy" && cp "$data/saveSystemData" "$data/copy/" &&
    echo 'expect language == English' | ./pilot run - --data "$data/copy"
}

window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Quillory$')
eval "$(xdotool getwindowgeometry --shell "$window")"

# The title takes a click anywhere, and then the English button lies under this point.
xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 820 / 1334))
for _ in $(seq 30); do
  xdotool click --repeat 3 --delay 500 1
  speaks_english 2>/dev/null && break
done

kill "$game"
wait "$game"
[[ ! -s $data/faults.log ]] || { cat "$data/faults.log"; exit 1; }
speaks_english
