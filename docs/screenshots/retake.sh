#!/usr/bin/env bash
# Retakes the screenshots in this folder from their scripts, each on a fresh data folder under its own Xvfb.
# Run from anywhere after `dotnet build`. The language comes from LANG, as a player's does.
set -euo pipefail
cd "$(dirname "$0")/../.."
game="src/Game.Desktop/bin/Debug/net10.0/JadeTerrace"
[ -x "$game" ] || { echo "build first: dotnet build src/Game.Desktop"; exit 2; }
shot() { # LANG-value options... (the script names the pictures it takes)
  local lang=$1; shift
  LANG=$lang LC_ALL=$lang xvfb-run -a "$game" --seed 1 --data-dir "$(mktemp -d)" "$@" > /dev/null 2>&1
}
# A data folder whose saved language is $1 (the language window's name), as a player's choice leaves it.
saved() {
  local dir; dir=$(mktemp -d)
  printf '{\n  "SelectedLanguage": {\n    "string": "%s"\n  }\n}\n' "$1" > "$dir/prefs.json"
  echo "$dir"
}
s=docs/screenshots
for n in 1 2 3; do shot C.UTF-8 --level guide --script $s/guide-$n.script & done
shot C.UTF-8 --level 1 --script $s/level-1.script &
shot C.UTF-8 --level 1 --script $s/new-best.script &
LANG=C.UTF-8 xvfb-run -a "$game" --seed 1 --data-dir "$(saved Deutsch)" --level 1 --script $s/level-1-de.script > /dev/null 2>&1 &
LANG=C.UTF-8 xvfb-run -a "$game" --seed 1 --data-dir "$(saved 中文)" --level 1 --script $s/level-1-zh.script > /dev/null 2>&1 &
wait
shot ru_RU.UTF-8 --question $s/fail-board.json --script $s/fail.script &
shot C.UTF-8 --level dc:2026-12-20 --script $s/daily.script &
shot C.UTF-8 --level journey:3 --script $s/journey-complete.script &
shot C.UTF-8 --question content-src/Levels/strategygame1/game5_1.json#39 --script $s/board-144-after.script &
shot C.UTF-8 --level 1 --script $s/match-shards-level-1.script &
shot C.UTF-8 --question content-src/Levels/strategygame1/game5_1.json#39 --script $s/match-shards-144.script &
wait
for t in 1 2 3 4 5 6; do shot C.UTF-8 --level journey:$t --script $s/journey-$t.script & done
wait
