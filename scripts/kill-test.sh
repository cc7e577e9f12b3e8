#!/usr/bin/env bash
# Kills the game at random moments of starting, playing and saving, and at the moments that it writes to the service or
# makes the crane's results: the cloud save, the portfolio save, the transfer to another computer (both its sending off
# and its taking over), the choice for a catch, the TV's reward for an advert, a track bought at the stage, a review on
# a visit, a visited room's plush recruited, an islander recruited in the town or registered at the office, the magic
# shop's swap or copy, a dish cooked, a job's start or report, a piece bought, a shop restocked for clovers, a piece put
# away or placed in a room, a design kept in a slot, food bought at the market, a plot bought or rebuilt, a limit
# raised for clovers, a room reported on a visit, a portfolio slot bought, a design copied into a room, a room's public
# record written to the service, and a room grown. After each kill it must start
# again as the same player, with no damaged file, nothing owned twice over, owning no less than before its last gain,
# and with its clovers, recipes, jobs and room layouts no older than before their last change. A start may find them newer than the journal says, if the kill came between a save and
# the journal's line. Money and food are not compared: they move with the clock, and each start is a season after the
# last. Every file that the service holds for the player must read whole, and be the one it held before the kill or one
# that the game sent since; a transfer must always leave one computer that owns the account.
# The service is the embedded one in a folder beside the data, or with "http" a server on loopback, which the kills
# leave standing.
# Usage: scripts/kill-test.sh [TIMES] [SEED] [FIXTURE] [http]
set -euo pipefail
cd "$(dirname "$0")/.."
times=${1:-200}
RANDOM=${2:-1}
pilot=(dotnet artifacts/bin/Quillory.Pilot/release/Quillory.Pilot.dll)
work=$(mktemp -d)
service=$work/service
on_server=()
data=$work/computer0
game=
server=
trap 'kill_game; [[ $server ]] && kill "$server"; [[ ${KEEP_WORK:-} ]] || rm -rf "$work"' EXIT

# Each request to the service keeps the game waiting up to this long, so that a kill can fall between a change on the
# service and the game's hearing of it.
slow_line_ms=30
# Longer than any aim takes to reach its moment or to say that it missed it.
most_aim_seconds=300
# Longer than a killed game takes to be gone.
most_death_seconds=30
# Longer than the longest that the monkey puts the game away for.
days_after_the_last="10 days"
# Longer than any start takes to reach the title and take stock, or to take an account over.
most_start_seconds=300
silent=0
# KILL_MOMENTS names the moments to aim at, to give one of them all the aimed kills.
read -ra moments <<<"${KILL_MOMENTS:-cloud-save portfolio transfer crane tv music review recruit islander office magic cooking job shop renewal furnish keep market estate unlock report slot copy public resize}"
declare -A stored=() allowed=() during=()
computers=0
code=
in_flight=0

# Each start is a season after the last, so that the clock never runs backwards, and well after the last day that a
# sitting reached: the monkey puts the game away for days at a time, and a kill can fall before it says the day that
# a skip brought. A sitting is ended by the kill, never by the monkey's own time running out: in a light scene it
# plays hours in seconds.
start_game() {
  starts=$((${starts:-0} + 1))
  local now later reached
  now=$(printf '%d-%02d-01' $((2028 + starts / 4)) $((1 + starts % 4 * 3)))
  reached=$(grep -a '^day ' "$work/journal" 2>/dev/null | tail -n 1 | cut -d' ' -f2 || true)
  [[ $reached > ${latest_day:-} ]] && latest_day=$reached
  if [[ ${latest_day:-} ]]; then
    later=$(date -u -d "$latest_day + $days_after_the_last" +%F)
    [[ $later > $now ]] && now=$later
  fi
  : >"$work/journal"
  "${pilot[@]}" monkey --minutes 100000 --journal --seed "$RANDOM" --data "$data" --service "$service" \
    "${on_server[@]}" --slow-line "$slow_line_ms" ${1:+--aim "$1"} --now "$now" >>"$work/journal" 2>&1 &
  game=$!
  # Out of the shell's jobs, whose end it would otherwise report at every kill.
  disown "$game"
}

# Whether the process plays on: a zombie has stopped, whoever has yet to reap it.
is_running() { [[ $(ps -o stat= -p "$1" 2>/dev/null) == [^Z]* ]]; }

# Not with `wait`, which once waited for ever for a game that was long gone, but until the game has gone; the shell
# reaps it all the same. A game that had stopped before the kill came has said why in the journal.
kill_game() {
  [[ $game ]] || return 0
  is_running "$game" && killed=1 || killed=0
  kill -KILL "$game" 2>/dev/null || true
  local deadline=$((SECONDS + most_death_seconds))
  while is_running "$game" && ((SECONDS < deadline)); do sleep 0.05; done
  game=
}

fail() {
  tail -n 50 "$work/journal"
  echo "After $kills kills: $1"
  exit 1
}

# The journal has a line "player ID damaged N owns N" at the start and after every gain.
read_books() { grep -aE '^player .* owns [0-9]+$' "$work/journal"; }

# A game that lives on without ever saying the line has hung, which is a fault of its own.
await_line() {
  local deadline=$((SECONDS + most_start_seconds))
  until grep -qaE "$1" "$work/journal"; do
    kill -0 "$game" 2>/dev/null || fail "the game did not start."
    ((SECONDS < deadline)) || fail "the game hung for $most_start_seconds s before its journal said /$1/."
    sleep "${2:-0.05}"
  done
}

# The journal has a line "keeps NAME VALUE..." whenever one of them has changed, and "found NAME VALUE..." at the start;
# "holds NAME VALUE" says a value as the game takes it up, before it is saved and before the move's "keeps" line.
# Prints what the start found older than the last two values of all the runs before, if anything. A value held since
# the last "keeps" line is newer, even if it was also seen long before.
older_keepsakes() {
  [[ -f $work/history ]] || return 0
  awk -v found="$(grep -am1 '^found ' "$work/journal")" '
    /^(found|keeps) / {
      split("", unsaid)
      for (i = 2; i < NF; i += 2)
        if (last[$i] != $(i + 1)) { seen[$i, ++changes[$i]] = last[$i] = $(i + 1) }
    }
    /^holds / { unsaid[$2, $3] = 1 }
    END {
      n = split(found, word, " ")
      for (i = 2; i < n; i += 2) {
        name = word[i]; value = word[i + 1]; newest = changes[name]
        if (value == seen[name, newest] || value == seen[name, newest - 1] || (name, value) in unsaid) continue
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
  # After a kill during a moment, or after it before the journal's next "keeps", the start may find the moment's
  # result, which the journal never got to say, and which may well be a value seen before (clovers back at 30 after a
  # review): it is held to the moments' own rule tests, and later starts are held to it.
  if ((!in_flight)); then
    older=$(older_keepsakes)
    [[ -z $older ]] || fail "the $older."
  fi
  checked=$((${checked:-0} + 1))
}

# A start lists the player's files on the service as it found them: "stored NAME DIGEST whole|damaged". Each must be
# whole, and either what the service held at the last such list or a version that the game has sent off since, and
# only a file that the game has deleted since may be missing.
check_stored() {
  # A computer that has yet to take the account over has no player to list files for.
  read_books | head -n 1 | grep -qE '^player C' || return 0
  local name digest whole
  declare -A now=()
  while read -r _ name digest whole; do
    [[ $whole == whole ]] || fail "$name on the service is damaged."
    [[ $digest == "${stored[$name]:-}" || " ${allowed[$name]:-} " == *" $digest "* ]] ||
      fail "$name on the service is neither the file it held nor one that the game sent."
    now[$name]=$digest
  done < <(grep -a '^stored ' "$work/journal")
  for name in "${!stored[@]}"; do
    [[ ${now[$name]:-} || " ${allowed[$name]:-} " == *" none "* ]] || fail "$name has gone from the service."
  done
  stored=()
  for name in "${!now[@]}"; do stored[$name]=${now[$name]}; done
  allowed=()
  stored_checks=$((${stored_checks:-0} + 1))
}

# What the game sent off or deleted in this sitting, after its start had listed the files.
note_sent() {
  local verb name digest
  while read -r verb name digest; do
    [[ $verb == putting ]] && allowed[$name]+=" $digest" || allowed[$name]+=" none"
  done < <(grep -aE '^(putting|deleting) ' "$work/journal")
}

# Where a moment begins and ends in the journal; a kill between the two fell during it.
declare -A begins=(
  [cloud-save]='^sending AllRoom_' [portfolio]='^sending PortfolioDatas' [transfer]='^sending transfer_'
  [import]='^taking over ' [crane]='^deciding the catch' [tv]='^closing the advert' [music]='^buying a track'
  [review]='^reviewing a room' [recruit]='^recruiting a plush' [islander]='^recruiting an islander'
  [office]='^registering an islander' [magic]='^conjuring' [cooking]='^cooking a dish' [job]='^working a job' [shop]='^buying a piece'
  [renewal]='^renewing a shop' [furnish]='^furnishing a room' [keep]='^keeping a design' [market]='^buying food'
  [estate]='^(buying|rebuilding) a plot' [unlock]='^unlocking with clovers' [report]='^reporting a room'
  [slot]='^buying a slot' [copy]='^copying a design' [public]='^(making a record|recording) ' [resize]='^resizing a room'
)
declare -A ends=(
  [cloud-save]='^sent player_' [portfolio]='^sent PortfolioDatas' [transfer]='^transfer code '
  [import]='^imported ' [crane]='^decided the catch' [tv]='^paid for the advert' [music]='^bought a track'
  [review]='^reviewed a room' [recruit]='^recruited a plush' [islander]='^recruited an islander'
  [office]='^registered an islander' [magic]='^conjured' [cooking]='^cooked a dish' [job]='^worked a job' [shop]='^bought a piece'
  [renewal]='^renewed a shop' [furnish]='^furnished a room' [keep]='^kept a design' [market]='^bought food'
  [estate]='^(bought|rebuilt) a plot' [unlock]='^unlocked with clovers' [report]='^reported a room'
  [slot]='^bought a slot' [copy]='^copied a design' [public]='^(made a record|recorded) ' [resize]='^resized a room'
)

last_line_of() { awk -v pattern="$1" '$0 ~ pattern { last = NR } END { print last }' "$work/journal"; }

count_during() {
  local moment last_begin last_end last_kept
  # A sitting killed before it said what it found leaves the last one's moment in flight.
  grep -qa '^found ' "$work/journal" || return 0
  in_flight=0
  last_kept=$(last_line_of '^keeps ')
  for moment in "${!begins[@]}"; do
    last_begin=$(last_line_of "${begins[$moment]}")
    last_end=$(last_line_of "${ends[$moment]}")
    [[ $last_begin && (-z $last_end || $last_end -lt $last_begin) ]] && during[$moment]=$((${during[$moment]:-0} + 1))
    # Until the journal has said what was kept after it, the moment's result may be on the disk unsaid.
    [[ $last_begin && (-z $last_kept || $last_kept -lt $last_begin) ]] && in_flight=1
  done
  return 0
}

# About how many milliseconds each moment lasts on a quiet machine, from its beginning in the journal to its end.
declare -A spans=(
  [cloud-save]=400 [portfolio]=200 [transfer]=300 [import]=600 [crane]=100 [tv]=300 [music]=200
  [review]=100 [recruit]=100 [islander]=100 [office]=100 [magic]=100 [cooking]=600 [job]=100 [shop]=100
  [renewal]=100 [furnish]=100 [keep]=100 [market]=100 [estate]=100 [unlock]=100 [report]=200 [slot]=100 [copy]=300
  [public]=100 [resize]=100
)

# Kills within the moment's span after it begins, one time in three within its first step; or now and then anywhere in
# the aim, which reaches the files that it writes before it sends.
aim_kill() {
  local moment=$1 begin=${begins[$1]} span=${spans[$1]} deadline=$((SECONDS + most_aim_seconds))
  ((RANDOM % 3)) || span=40
  ((RANDOM % 5)) || { begin="^aim " && span=3000; }
  until grep -qaE "$begin|${ends[$moment]}|^missed |^refused " "$work/journal"; do
    kill -0 "$game" 2>/dev/null || fail "the game stopped before the $moment."
    # An aim that ends without a word of its moment is killed where the monkey has got to.
    ((SECONDS < deadline)) || { silent=$((silent + 1)) && return 0; }
    sleep 0.01
  done
  local wait=$((RANDOM % span))
  sleep "$((wait / 1000)).$(printf %03d $((wait % 1000)))"
}

# Random play after the aim may call the transfer off, or arm it again under a password that the journal never gave:
# the account then stays with the computer that sent it.
transfer_stands() {
  awk '/^transfer code / { after = 1; next }
    after && /^(disarming a transfer|arming a transfer|sending transfer_)/ { again = 1 }
    END { exit again }' "$work/journal"
}

# The save as it was sent off is what the other computer takes over: what the old one did after that is not its to keep.
move_to_new_computer() {
  code=$(grep -am1 '^transfer code ' "$work/journal" | cut -d' ' -f3- | tr -d ' ')
  sed -n "1,/^transfer code /p" "$work/journal" >>"$work/history"
  least_owned=$(grep -aE '^player .* owns [0-9]+$' "$work/history" | tail -n 1 | awk '{ print $6 }')
  computers=$((computers + 1))
  moving_to=$work/computer$computers
}

# The server's clock keeps up with the latest game that has started.
if [[ ${4:-} == http ]]; then
  "${pilot[@]}" serve "$work/server" --now 2028-01-01 >"$work/server.out" 2>&1 &
  server=$!
  until [[ -s $work/server.out ]]; do sleep 0.1; done
  service=$(head -n 1 "$work/server.out")
  [[ $service == http* ]] || { cat "$work/server.out"; exit 1; }
  on_server=(--server-store "$work/server")
fi
./pilot fixture "${3:-grand-spare-basket}" "$data" --service "$service" "${on_server[@]}"
least_owned=0
for ((kills = 0; kills < times; kills++)); do
  if [[ $code ]]; then
    # Until the other computer has taken the account over, it is the only one that is played.
    data=$moving_to
    start_game "import:$code"
    aim_kill import
  elif ((kills % 4 == 3)); then
    # One kill in four does not wait for the title, and so may fall into the making of the backups.
    start_game
    sleep "0.$((RANDOM % 10))$((RANDOM % 10))"
  elif ((kills % 4 == 0)); then
    # The others aim at a moment, or come after a sitting, now and then a longer one that reaches the kitchen and the
    # furnishing.
    start_game
    check_start
    ((kills % 8)) && sleep "$((RANDOM % 3)).$((RANDOM % 10))$((RANDOM % 10))" || sleep "$((5 + RANDOM % 15)).$((RANDOM % 10))"
  else
    moment=${moments[RANDOM % ${#moments[@]}]}
    start_game "$moment"
    check_start
    aim_kill "$moment"
  fi
  kill_game
  ((killed)) || fail "the game had stopped by itself."
  grep -qa '^refused import' "$work/journal" && fail "neither computer owns the account: the move was refused."
  check_stored
  note_sent
  count_during
  if [[ $code ]]; then
    # Before the account is taken over the computer plays nobody, whose books mean nothing.
    grep -qa '^imported ' "$work/journal" && code= && sed -n '/^imported /,$p' "$work/journal" >>"$work/history"
    continue
  elif [[ ! $code ]] && grep -qa '^transfer code ' "$work/journal" && transfer_stands; then
    move_to_new_computer
    continue
  fi
  cat "$work/journal" >>"$work/history"
  owned=$(read_books | tail -n 2 | awk 'NR == 1 { print $6 }' || true)
  least_owned=$((${owned:-0} > least_owned ? owned : least_owned))
done
if [[ $code ]]; then
  data=$moving_to
  start_game "import:$code"
  await_line '^(imported|refused) '
  kill_game
  grep -qa '^refused import' "$work/journal" && fail "neither computer owns the account: the move was refused."
fi
start_game
check_start
check_stored
cat "$work/journal" >>"$work/history"
echo "Started again after each of $kills kills; $checked starts were held to the journal, and $stored_checks to the files on the service."
((silent == 0)) || echo "$silent aims said nothing of their moment within $most_aim_seconds s, and were killed where they stood."
echo "Kills during $(for moment in "${!during[@]}"; do printf '%s %d, ' "$moment" "${during[$moment]}"; done)on $((computers + 1)) computers."
# A value that never changed was held to nothing, and the count says so.
awk '/^(found|keeps) / { for (i = 2; i < NF; i += 2) if (last[$i] != $(i + 1)) { changes[$i]++; last[$i] = $(i + 1) } }
  END { for (name in changes) printf "%s changed %d times. ", name, changes[name] - 1; print "" }' "$work/history"
