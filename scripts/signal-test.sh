#!/usr/bin/env bash
# Ctrl+C and the stop signal end a pilot that plays on a server of its own, as a failure, and stop ./serve cleanly.
set -euo pipefail
# Jobs in a group of their own, so that Ctrl+C reaches them as it would from a terminal.
set -m
cd "$(dirname "$0")/.."

# Long enough that a run which shrugs the signal off is plainly still going.
readonly grace_seconds=30
readonly ready_seconds=300
output=$(mktemp)
trap 'rm -f "$output"' EXIT

# Starts the command, waits for the line that says it is ready, signals it and gives how it ended.
signal_when_ready() {
  local signal=$1 ready=$2 pid waited=0
  shift 2
  "$@" >"$output" 2>&1 &
  pid=$!
  until grep -q "$ready" "$output"; do
    kill -0 "$pid" 2>/dev/null || { echo "$* ended before it was ready:" >&2; cat "$output" >&2; return 1; }
    ((waited++ < ready_seconds * 10)) || { kill -KILL "$pid"; echo "$* was never ready." >&2; return 1; }
    sleep 0.1
  done
  kill -"$signal" "$pid"
  for ((waited = 0; waited < grace_seconds * 10; waited++)); do
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
  done
  if kill -0 "$pid" 2>/dev/null; then
    kill -KILL "$pid"
    echo "$* went on after SIG$signal." >&2
    return 1
  fi
  wait "$pid" && status=0 || status=$?
}

playing='server start
wait 1
print clock
wait 100000'

for signal in TERM INT; do
  signal_when_ready "$signal" "clock=" ./pilot run - <<<"$playing"
  ((status != 0)) || { echo "The pilot ended well after SIG$signal." >&2; exit 1; }

  store=$(mktemp -d)
  signal_when_ready "$signal" "Ctrl+C stops" ./serve --store "$store" --urls http://127.0.0.1:0
  rm -rf "$store"
  ((status == 0)) && grep -q Stopped "$output" || { echo "The server did not stop well on SIG$signal:" >&2; cat "$output" >&2; exit 1; }
done
