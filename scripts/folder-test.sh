#!/usr/bin/env bash
# Builds the player's folder, moves it where nothing was built, and starts it there with no SDK to be found: it opens
# its window under the game's own name, keeps its art in the desktop's cache folder, and its entries pass the desktop's
# check both as shipped and as installed.
set -euo pipefail
cd "$(dirname "$0")/.."
place=$(mktemp -d)
game=
trap '[[ -z $game ]] || kill "$game" 2>/dev/null || true; rm -rf "$place"' EXIT

scripts/player-folder.sh "$place/built" >/dev/null
mv "$place/built" "$place/Quillory"
desktop-file-validate "$place/Quillory/Quillory.desktop"

XDG_DATA_HOME="$place/share" "$place/Quillory/Quillory" --install >/dev/null
desktop-file-validate "$place/share/applications/Quillory.desktop"
grep -qx "Exec=$place/Quillory/Quillory" "$place/share/applications/Quillory.desktop"
[[ -s $place/share/icons/hicolor/256x256/apps/Quillory.png ]]

mkdir "$place/home" "$place/empty"
env -i HOME="$place/home" PATH="$place/empty" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY-}" SDL_AUDIO_DRIVER=dummy \
  "$place/Quillory/Quillory" --data "$place/data" &
game=$!
window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Quillory$' | head -n 1)
xprop -id "$window" WM_CLASS | grep -qF '"Quillory", "Quillory"'
# The title's art has been painted by the time its settings are written.
for _ in $(seq 60); do
  [[ -e $place/data/saveSystemData && -n $(ls -A "$place/home/.cache/Quillory/art" 2>/dev/null) ]] && break
  sleep 1
done
kill "$game"
wait "$game"
game=
[[ ! -s $place/data/faults.log ]] || { cat "$place/data/faults.log"; exit 1; }
[[ -n $(ls -A "$place/home/.cache/Quillory/art") && ! -e $place/data/art-cache ]]
