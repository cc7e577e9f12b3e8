#!/usr/bin/env bash
# The same script and seed must play out alike whatever the background threads do, and another seed must not.
set -euo pipefail
cd "$(dirname "$0")/.."

play() {
  ./pilot run - --seed "$1" <<'SCRIPT'
fixture small-cafe
tap TitleTapArea
enter Plot1
until scene == RoomScene
until no Curtain
watch 3m
print money food star score reports customers crowd
tap ReportButton
wait 1
dump
SCRIPT
}

first=$(play 7)
second=$(play 7)
other=$(play 8)
diff <(echo "$first") <(echo "$second")
[[ $first != "$other" ]] || { echo "Two seeds played out alike."; exit 1; }
