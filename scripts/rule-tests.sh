#!/usr/bin/env bash
# The rule tests, in several processes side by side. The engine keeps one world in a process, so each process is a
# world of its own; inside one, its share of the tests runs one at a time. Classes are dealt out by the seconds that
# they took when last measured, longest first, so that the processes end together; one that is new to the list counts
# as its tests times a typical test's seconds. `--measure` writes the list afresh from this run.
set -uo pipefail
source "$(dirname "$0")/common.sh"
cd "$root"

readonly shards=${RULE_TEST_PROCESSES:-12}
readonly seconds_list="$root/tests/Quillory.Tests/seconds.txt"
readonly seconds_per_test=0.1
# A class that takes longer than this is dealt out a few of its tests at a time, so that no process waits on it alone.
readonly longest_share=8
measure=false
[[ ${1:-} == --measure ]] && measure=true

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT

# The built assemblies themselves, which spares each process a look at the projects: one for each test project, so
# that a project's tests run even where another project refers to it. A process runs one of them, since a process
# given two runs them one after the other.
assemblies=()
for project in "$root"/tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  assemblies+=("$root/artifacts/bin/$name/release/$name.dll")
done
readonly assemblies

# Each test as its assembly, class and method; a theory may be listed once for each case.
for index in "${!assemblies[@]}"; do
  dotnet test "${assemblies[index]}" --list-tests 2>/dev/null |
    sed -nE 's/^ +(Quillory\.Tests\.[^(]*)(\(.*)?$/\1/p' |
    sed -E "s/^(.*)\.([^.]+)$/$index \1 \2/" >"$logs/$index.listed" &
done
wait
if ! grep -q . "$logs"/*.listed; then
  echo "No rule tests were found." >&2
  exit 1
fi

[[ -f $seconds_list ]] || : >"$seconds_list"
# The shares: a class, or a long class's few tests, each with its assembly, its tests, its seconds and its filter.
# A filter names a class by its prefix, and a few tests by their exact names.
shares=$(cat "$logs"/*.listed | awk -v typical="$seconds_per_test" -v longest="$longest_share" -v list="$seconds_list" '
  FILENAME == list { took[$2] = $1; next }
  {
    class = $1 " " $2
    if (!(class in tests)) classes[++count] = class
    tests[class]++
    if (!((class, $3) in cases)) methods[class] = methods[class] " " $3
    cases[class, $3]++
  }
  END {
    for (c = 1; c <= count; c++) {
      class = classes[c]
      split(class, named, " ")
      seconds = named[2] in took ? took[named[2]] : tests[class] * typical
      pieces = seconds > longest ? int(seconds / longest) + 1 : 1
      if (pieces == 1) {
        print named[1], tests[class], seconds, "FullyQualifiedName~" named[2] "."
        continue
      }
      # Each test weighs the seconds that it took when last measured, or its part of the seconds of its class; the
      # heaviest goes first, each to the lightest piece so far, so that a few slow tests do not end up together.
      n = split(substr(methods[class], 2), method, " ")
      total = 0
      for (m = 1; m <= n; m++) {
        key = named[2] "." method[m]
        weight[m] = key in took ? took[key] : seconds * cases[class, method[m]] / tests[class]
        total += weight[m]
      }
      split("", placed); split("", share_tests); split("", share_filter)
      for (p = 0; p < pieces; p++) share_load[p] = 0
      for (k = 1; k <= n; k++) {
        heaviest = 0
        for (m = 1; m <= n; m++)
          if (!(m in placed) && (heaviest == 0 || weight[m] > weight[heaviest])) heaviest = m
        placed[heaviest] = 1
        p = 0
        for (q = 1; q < pieces; q++) if (share_load[q] < share_load[p]) p = q
        share_load[p] += weight[heaviest]
        share_tests[p] += cases[class, method[heaviest]]
        share_filter[p] = share_filter[p] (share_filter[p] == "" ? "" : "|") "FullyQualifiedName=" named[2] "." method[heaviest]
      }
      for (p in share_filter)
        print named[1], share_tests[p], (total > 0 ? seconds * share_load[p] / total : 0), share_filter[p]
    }
  }' "$seconds_list" -)

# Each assembly is given processes in proportion to its seconds, at least one; then, longest first, each share goes
# to the process of its assembly with the fewest seconds so far. A line is a process: its assembly, its number of
# tests, its filter.
mapfile -t processes < <(sort -k3,3 -rn <<<"$shares" | awk -v shards="$shards" '
  { share[NR] = $0; if (!($1 in total)) order[++assemblies] = $1; total[$1] += $3; all += $3 }
  END {
    first = 0
    for (a = 1; a <= assemblies; a++) {
      name = order[a]
      given = a == assemblies ? shards - first : int(shards * total[name] / all + 0.5)
      if (given < 1) given = 1
      if (given > shards - first - (assemblies - a)) given = shards - first - (assemblies - a)
      from[name] = first
      upto[name] = first + given
      first += given
    }
    for (n = 1; n <= NR; n++) {
      split(share[n], field, " ")
      best = from[field[1]]
      for (i = best + 1; i < upto[field[1]]; i++) if (load[i] < load[best]) best = i
      assembly[best] = field[1]
      load[best] += field[3]
      tests[best] += field[2]
      filter[best] = filter[best] (filter[best] == "" ? "" : "|") field[4]
    }
    for (i = 0; i < shards; i++) if (filter[i] != "") print assembly[i], tests[i], filter[i]
  }')

for index in "${!processes[@]}"; do
  read -r assembly _ filter <<<"${processes[index]}"
  dotnet test "${assemblies[assembly]}" --filter "$filter" --logger "trx;LogFileName=$logs/$index.trx" \
    >"$logs/$index.log" 2>&1 &
done
failed=0
for _ in "${processes[@]}"; do
  wait -n || failed=1
done
cat "$logs"/*.log

# A test that its filter missed would pass unseen, so each process must run at least what it was dealt; a theory
# listed once runs once for each case.
for index in "${!processes[@]}"; do
  read -r _ listed _ <<<"${processes[index]}"
  ran=$(sed -nE 's/.*Total: +([0-9]+),.*/\1/p' "$logs/$index.log" | awk '{ n += $1 } END { print n + 0 }')
  if ((${ran:-0} < listed)); then
    echo "$listed rule tests were dealt to a process, and ${ran:-0} ran." >&2
    failed=1
  fi
done
# Each class's seconds, and each test's seconds in a class long enough to be dealt out a few tests at a time.
if $measure && ((!failed)); then
  grep -ho '<UnitTestResult [^>]*>' "$logs"/*.trx |
    sed -nE 's/.* testName="([^"(]*)\.([^."(]*)(\([^"]*)?".* duration="([0-9]+):([0-9]+):([0-9.]+)".*/\1 \2 \4 \5 \6/p' |
    awk -v longest="$longest_share" '
      {
        seconds = $3 * 3600 + $4 * 60 + $5
        took[$1] += seconds
        each[$1 "." $2] += seconds
        class_of[$1 "." $2] = $1
      }
      END {
        for (c in took) printf "%.2f %s\n", took[c], c
        for (t in each) if (took[class_of[t]] > longest) printf "%.2f %s\n", each[t], t
      }' |
    sort -k2 >"$seconds_list"
fi
exit "$failed"
