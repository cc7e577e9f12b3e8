#!/usr/bin/env bash
# Two servers on one PostgreSQL behind a real load balancer on loopback, as the README suggests running them. Two
# players meet through it; a guesser is turned away by every server, and after a restart, by the address that the
# balancer reports; nobody else's X-Forwarded-For is believed. Needs QUILLORY_POSTGRES, which ./test sets.
set -euo pipefail
source "$(dirname "$0")/common.sh"
cd "$root"
need_packages haproxy curl
: "${QUILLORY_POSTGRES:?names no PostgreSQL server; ./test starts one}"

readonly ready_seconds=120
readonly guesses=30
work=$(mktemp -d)
pids=()
# The servers start inside command substitutions, so their ids are kept in a file that outlives each one.
servers=$work/servers

stop_all() {
  local pid
  for pid in "${pids[@]}" $(cat "$servers" 2>/dev/null); do kill "$pid" 2>/dev/null || true; done
  for pid in $(cat "$servers" 2>/dev/null); do
    while kill -0 "$pid" 2>/dev/null; do sleep 0.1; done
  done
  : >"$servers"
  wait || true
  pids=()
}
trap 'stop_all; rm -rf "$work"' EXIT

fail() {
  echo "$*" >&2
  for log in "$work"/*.log; do printf -- '--- %s\n%s\n' "$log" "$(tail -n 30 "$log")" >&2; done
  exit 1
}

# A database of this run's own on the run's PostgreSQL.
port_of_postgres=$(sed -nE 's/.*Port=([0-9]+).*/\1/p' <<<"$QUILLORY_POSTGRES")
psql=$(find /usr/lib/postgresql -maxdepth 3 -name psql -type f | sort -V | tail -n 1)
database=balancer_$$
"$psql" -h 127.0.0.1 -p "$port_of_postgres" -U quillory -d postgres -qc "CREATE DATABASE $database"
export QUILLORY_SERVER_POSTGRES="Host=127.0.0.1;Port=$port_of_postgres;Username=quillory;Database=$database"
export QUILLORY_SERVER_TRUSTEDPROXIES=127.0.0.1
now=$(date -u +%Y-%m-%dT%H:%M:%SZ)
mkdir "$work/clock"

# Starts a server of the pilot's, whose clock keeps up with the players', and gives its port.
start_server() {
  local log=$work/$1.log waited=0
  ./pilot serve "$work/clock" --now "$now" >"$log" 2>&1 &
  echo $! >>"$servers"
  until grep -qE '^http://' "$log"; do
    ((waited++ < ready_seconds * 10)) || fail "Server $1 did not start."
    sleep 0.1
  done
  sed -nE 's|^http://127.0.0.1:([0-9]+)/$|\1|p' "$log" | head -n 1
}

one=$(start_server one)
two=$(start_server two)

# The balancer, on a port that another checkout may have taken, tried again on another.
for attempt in 1 2 3 4 5; do
  balancer=$((20000 + RANDOM % 40000))
  cat >"$work/haproxy.cfg" <<CONFIG
global
  maxconn 256
defaults
  mode http
  option forwardfor
  timeout connect 5s
  timeout client 60s
  timeout server 60s
frontend players
  bind 127.0.0.1:$balancer
  default_backend servers
backend servers
  balance roundrobin
  option httpchk GET /readyz
  server one 127.0.0.1:$one check source 127.0.0.1
  server two 127.0.0.1:$two check source 127.0.0.1
CONFIG
  haproxy -db -f "$work/haproxy.cfg" >"$work/haproxy.log" 2>&1 &
  pids+=($!)
  sleep 1
  curl -sf "http://127.0.0.1:$balancer/healthz" >/dev/null && break
  ((attempt < 5)) || fail "The balancer did not start."
done
service=http://127.0.0.1:$balancer/

# Two players on two data folders, through the balancer: the report journey, with these servers in place of its own.
grep -v '^server start' tests/journeys/report-room.play |
  ./pilot run - --service "$service" --server-store "$work/clock" --now "$now" >"$work/journey.log" 2>&1 ||
  fail "The two players' journey failed through the balancer."
for port in "$one" "$two"; do
  curl -s "http://127.0.0.1:$port/metrics" | grep -q 'quillory_server_requests_total{[^}]*route="/v1/SignIn"' ||
    fail "The server on $port answered none of the players."
done

# Asks a sign-in of an ID that nobody has, from a local address, with X-Forwarded-For if given; prints the status.
guess() {
  local from=$1 to=$2 forwarded=${3:-}
  curl -s -o /dev/null -w '%{http_code}' --interface "$from" ${forwarded:+-H "X-Forwarded-For: $forwarded"} \
    -H 'Content-Type: application/json' -d '{"customId":"CNOBODY00","createAccount":false}' "${to}v1/SignIn"
}
expect() {
  local want=$1 said
  shift
  said=$(guess "$@")
  [[ $said == "$want" ]] || fail "A sign-in from $1 to $2 ${3:+forwarded for $3 }answered $said, not $want."
}

for ((each = 0; each < guesses; each++)); do
  expect 404 127.0.0.2 "$service"
done
expect 429 127.0.0.2 "$service"
expect 404 127.0.0.3 "$service"
# Straight to a server, only the balancer's word is believed.
expect 404 127.0.0.4 "http://127.0.0.1:$one/" 127.0.0.2
expect 429 127.0.0.1 "http://127.0.0.1:$two/" 127.0.0.2

# Every server stopped and one started again: the guesser is still turned away.
stop_all
again=$(start_server again)
expect 429 127.0.0.2 "http://127.0.0.1:$again/"
expect 404 127.0.0.3 "http://127.0.0.1:$again/"
echo "Two players met through the balancer, and the lockout held on both servers and after a restart."
