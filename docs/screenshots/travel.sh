#!/usr/bin/env bash
# Screenshots of the travel activity over a returning player's home screen (level 57, a ranking turn joined, 12 daily
# days won, 2 daily quests done), the calendar at 26 December 2026 noon, in the frost market season: the folder comes
# from tools/PlayerFolder with some of the season's levels won (their items collected), the map one win behind, so
# opening it plays that win's sequence. Each window is opened by --tester --open; the script's frames count from the
# first frame in which the home screen takes touch.
#   travel-map         7 won, the sequence ended: completed stages, the unlocked one with the pin, the locked hard
#                      stage and the reward box's stage, the target button and the countdown over the moving background
#   travel-map-end     12 won: the stretch's end, its closed chest and the cloud over the next stretch
#   travel-completing  3 won: the third stage completing, right after the map opened
#   travel-unlocking   3 won: the line drawn, the pin on the fourth stage, which is unlocking
#   travel-start       the season's start pop-up
#   travel-reward      6 won: the map rebuilt for the next stretch, the sixth stage's chest opened the reward window
# Run from anywhere after `dotnet build Mahjong.slnx`; needs xvfb-run. LANG sets the language (C.UTF-8: English),
# OUT the folder for the pictures (default docs/screenshots); names as arguments take only those shots.
set -euo pipefail
cd "$(dirname "$0")/../.."
game="src/Game.Desktop/bin/Debug/net10.0/JadeTerrace"
maker="tools/PlayerFolder/bin/Debug/net10.0/PlayerFolder"
[ -x "$game" ] && [ -x "$maker" ] || { echo "build first: dotnet build Mahjong.slnx"; exit 2; }
out=${OUT:-docs/screenshots}
now=2026-12-26T12:00
shot() { # name won window script-lines... (the last line's frame takes the picture)
  local name=$1 won=$2 window=$3; shift 3
  local dir; dir=$(mktemp -d)
  "$maker" --data-dir "$dir" --level 57 --daily-days 12 --quests 2 --travel-won "$won" --now "$now" > /dev/null
  local last=${*: -1}
  { [ $# -eq 1 ] || printf '%s\n' "${@:1:$#-1}"; echo "$last shot $out/$name.png"; echo "$last quit"; } > "$dir/shot.script"
  xvfb-run -a "$game" --now "$now" --seed 1 --tester --data-dir "$dir" --open "$window" --script "$dir/shot.script" \
    --frames 6000 > /dev/null 2>&1
  rm -rf "$dir"
  echo "$out/$name.png"
}
names=("$@")
want() { [ ${#names[@]} -eq 0 ] || [[ " ${names[*]} " == *" $1 "* ]]; }
want travel-map && shot travel-map 7 UI_Event "+300" &
want travel-map-end && shot travel-map-end 12 UI_Event "+300" &
want travel-completing && shot travel-completing 3 UI_Event "+40" &
want travel-unlocking && shot travel-unlocking 3 UI_Event "+200" &
want travel-start && shot travel-start 7 UI_EventStart "+90" &
want travel-reward && shot travel-reward 6 UI_Event "+120" &
wait
