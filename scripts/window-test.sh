#!/usr/bin/env bash
# Starts the real executable on the display that is set, chooses English with real clicks, and fills the screen and
# leaves it with the desktop's two keys.
set -euo pipefail
cd "$(dirname "$0")/.."
data=$(mktemp -d)
SDL_AUDIO_DRIVER=dummy ./play --data "$data" &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$data"' EXIT

# Asked of a copy of the settings, since the game is still using its folder.
settings_say() {
  mkdir -p "$data/copy" && cp "$data/saveSystemData" "$data/copy/" && echo "expect $1" | ./pilot run - --data "$data/copy"
}
speaks_english() { settings_say 'language == English'; }
# A key is heard on the next frame, which a busy machine may be slow to draw.
soon_settings_say() {
  for _ in $(seq 10); do settings_say "$1" 2>/dev/null && return; sleep 1; done
  settings_say "$1"
}

window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Quillory$')
eval "$(xdotool getwindowgeometry --shell "$window")"

# The title takes a click anywhere, and then the English button lies under this point.
xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 820 / 1334))
for _ in $(seq 30); do
  xdotool click --repeat 3 --delay 500 1
  speaks_english 2>/dev/null && break
done

xdotool key --window "$window" F11
soon_settings_say 'full-screen == on'
xdotool key --window "$window" alt+Return
soon_settings_say 'full-screen == off'

# The window may be given any size while the game draws into it.
for size in "900 640" "600 1000"; do
  xdotool windowsize "$window" $size
  sleep 2
  kill -0 "$game" 2>/dev/null || { echo "The game ended when its window was made ${size/ /x}." >&2; exit 1; }
done

kill "$game"
wait "$game"
[[ ! -s $data/faults.log ]] || { cat "$data/faults.log"; exit 1; }
speaks_english
