#!/usr/bin/env bash
# The same script and seed must play out alike whatever the background threads do, and another seed must not.
set -euo pipefail
cd "$(dirname "$0")/.."

restaurant='fixture small-cafe
tap TitleTapArea
enter Plot1
until scene == RoomScene
until no Curtain
watch 3m
print money food star score reports customers crowd
tap ReportButton
wait 1
dump'

# Boxes that fall into the crane machine from the seed's places; the dump gives where each came to rest.
machine='scene BoxMachine
wait 3
dump'

for script in "$restaurant" "$machine"; do
  first=$(./pilot run - --seed 7 <<<"$script")
  second=$(./pilot run - --seed 7 <<<"$script")
  other=$(./pilot run - --seed 8 <<<"$script")
  diff <(echo "$first") <(echo "$second")
  [[ $first != "$other" ]] || { echo "Two seeds played out alike."; exit 1; }
done
