#!/usr/bin/env bash
# Kills the game at random moments of starting, playing and saving. After each kill it must start again as the same
# player, with no damaged file, owning no less than before its last gain, and with its clovers, recipes, jobs and room
# layouts no older than before their last change. A start may find them newer than the journal says, if the kill came
# between a save and the journal's line. Money and food are not compared: they move with the clock, and each start is
# a season after the last.
# Usage: scripts/kill-test.sh [TIMES] [SEED] [FIXTURE]
set -euo pipefail
cd "$(dirname "$0")/.."
times=${1:-200}
RANDOM=${2:-1}
work=$(mktemp -d)
game=
trap 'kill_game; rm -rf "$work"' EXIT

# Each start is a season after the last, so that the clock never runs backwards. A sitting is ended by the kill, never
# by the monkey's own time running out: in a light scene it plays hours in seconds.
start_game() {
  starts=$((${starts:-0} + 1))
  [[ ! -f $work/journal ]] || cat "$work/journal" >>"$work/history"
  : >"$work/journal"
  dotnet artifacts/bin/Quillory.Pilot/release/Quillory.Pilot.dll monkey --minutes 100000 --journal --seed "$RANDOM" \
    --data "$work/data" --now "$((2028 + starts / 4))-$((1 + starts % 4 * 3))-01" >>"$work/journal" 2>&1 &
  game=$!
}

kill_game() {
  [[ $game ]] || return 0
  kill -KILL "$game" 2>/dev/null || true
  wait "$game" 2>/dev/null && status=0 || status=$?
  game=
}

fail() {
  tail -n 50 "$work/journal"
  echo "After $kills kills: $1"
  exit 1
}

# The journal has a line "player ID damaged N owns N" at the start and after every gain.
read_books() { grep -aE '^player .* owns [0-9]+$' "$work/journal"; }

await_line() {
  until grep -qaE "$1" "$work/journal"; do
    kill -0 "$game" 2>/dev/null || fail "the game did not start."
    sleep 0.05
  done
}

# The journal has a line "keeps NAME VALUE..." whenever one of them has changed, and "found NAME VALUE..." at the start.
# Prints what the start found older than the last two values of all the runs before, if anything.
older_keepsakes() {
  [[ -f $work/history ]] || return 0
  awk -v found="$(grep -am1 '^found ' "$work/journal")" '
    /^(found|keeps) / {
      for (i = 2; i < NF; i += 2)
        if (last[$i] != $(i + 1)) { seen[$i, ++changes[$i]] = last[$i] = $(i + 1) }
    }
    END {
      n = split(found, word, " ")
      for (i = 2; i < n; i += 2) {
        name = word[i]; value = word[i + 1]; newest = changes[name]
        if (value == seen[name, newest] || value == seen[name, newest - 1]) continue
        for (j = newest - 2; j >= 1; j--)
          if (seen[name, j] == value) { print name " were as " newest - j " changes before"; break }
      }
    }' "$work/history"
}

check_start() {
  await_line ' owns [0-9]+$'
  read -r _ id _ damaged _ owns < <(read_books)
  [[ $id == "${player:=$id}" ]] || fail "the player is $id and was $player."
  ((damaged == 0)) || fail "$damaged files are damaged."
  ((owns >= least_owned)) || fail "the player owns $owns things and had $least_owned."
  older=$(older_keepsakes)
  [[ -z $older ]] || fail "the $older."
  checked=$((${checked:-0} + 1))
}

./pilot fixture "${3:-grand-restaurant}" "$work/data"
least_owned=0
for ((kills = 0; kills < times; kills++)); do
  start_game
  # One kill in four does not wait for the title, and so may fall into the making of the backups. One in eight comes
  # after a longer sitting, which reaches the kitchen and the furnishing.
  if ((kills % 4 == 3)); then
    sleep "0.$((RANDOM % 10))$((RANDOM % 10))"
  elif ((kills % 8 == 1)); then
    check_start
    sleep "$((5 + RANDOM % 15)).$((RANDOM % 10))"
  else
    check_start
    sleep "$((RANDOM % 3)).$((RANDOM % 10))$((RANDOM % 10))"
  fi
  kill_game
  ((status == 128 + 9)) || fail "the game had stopped by itself."
  owned=$(read_books | tail -n 2 | awk 'NR == 1 { print $6 }' || true)
  least_owned=$((${owned:-0} > least_owned ? owned : least_owned))
done
start_game
check_start
cat "$work/journal" >>"$work/history"
echo "Started again after each of $kills kills; $checked starts were held to the journal."
# A value that never changed was held to nothing, and the count says so.
awk '/^(found|keeps) / { for (i = 2; i < NF; i += 2) if (last[$i] != $(i + 1)) { changes[$i]++; last[$i] = $(i + 1) } }
  END { for (name in changes) printf "%s changed %d times. ", name, changes[name] - 1; print "" }' "$work/history"
