#!/usr/bin/env bash
# The rule tests, in several processes side by side. The engine keeps one world in a process, so each process is a
# world of its own; inside one, its share of the classes runs one test at a time. Classes are dealt out by the seconds
# that they took when last measured, longest first, so that the processes end together; one that is new to the list
# counts as its tests times a typical test's seconds. `--measure` writes the list afresh from this run.
set -uo pipefail
source "$(dirname "$0")/common.sh"
cd "$root"

readonly shards=${RULE_TEST_PROCESSES:-12}
readonly seconds_list="$root/tests/Quillory.Tests/seconds.txt"
readonly seconds_per_test=0.1
measure=false
[[ ${1:-} == --measure ]] && measure=true
# The built assemblies themselves, which spares each process a look at the projects: one for each test project, so
# that a project's tests run even where another project refers to it.
run=(dotnet test)
for project in "$root"/tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  run+=("$root/artifacts/bin/$name/release/$name.dll")
done
readonly run

# Each class once, with its number of tests.
classes=$("${run[@]}" --list-tests 2>/dev/null |
  sed -nE 's/^ +(Quillory\.Tests\.[^(]*)$/\1/p; s/^ +(Quillory\.Tests\.[^(]*)\(.*/\1/p' |
  sed -E 's/\.[^.]+$//' | sort | uniq -c)
if [[ -z $classes ]]; then
  echo "No rule tests were found." >&2
  exit 1
fi

# Each class with its tests and its seconds, longest first.
[[ -f $seconds_list ]] || : >"$seconds_list"
weighed=$(awk -v typical="$seconds_per_test" -v list="$seconds_list" '
  FILENAME == list { took[$2] = $1; next }
  { print $1, ($2 in took ? took[$2] : $1 * typical), $2 }' "$seconds_list" - <<<"$classes" |
  sort -k2,2 -rn)

# Each class goes to the process with the fewest seconds so far. A line is a process: its number of tests, its filter.
mapfile -t shares < <(awk -v shards="$shards" '
  {
    best = 0
    for (i = 1; i < shards; i++) if (load[i] < load[best]) best = i
    load[best] += $2
    tests[best] += $1
    filter[best] = filter[best] (filter[best] == "" ? "" : "|") "FullyQualifiedName~" $3 "."
  }
  END { for (i = 0; i < shards; i++) if (filter[i] != "") print tests[i], filter[i] }' <<<"$weighed")

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
for index in "${!shares[@]}"; do
  "${run[@]}" --filter "${shares[index]#* }" --logger "trx;LogFileName=$logs/$index.trx" >"$logs/$index.log" 2>&1 &
done
failed=0
for _ in "${shares[@]}"; do
  wait -n || failed=1
done
cat "$logs"/*.log

# A class that its filter missed would pass unseen. A theory may be listed once and run once for each case. A process
# runs the share in each test project, and each says how many it ran.
for index in "${!shares[@]}"; do
  listed=${shares[index]%% *}
  ran=$(sed -nE 's/.*Total: +([0-9]+),.*/\1/p' "$logs/$index.log" | awk '{ n += $1 } END { print n + 0 }')
  if ((${ran:-0} < listed)); then
    echo "$listed rule tests were dealt to a process, and ${ran:-0} ran." >&2
    failed=1
  fi
done
if $measure && ((!failed)); then
  grep -ho '<UnitTestResult [^>]*>' "$logs"/*.trx |
    sed -nE 's/.* testName="([^"(]*)\.[^."(]*(\([^"]*)?".* duration="([0-9]+):([0-9]+):([0-9.]+)".*/\1 \3 \4 \5/p' |
    awk '{ took[$1] += $2 * 3600 + $3 * 60 + $4 } END { for (c in took) printf "%.2f %s\n", took[c], c }' |
    sort -k2 >"$seconds_list"
fi
exit "$failed"
