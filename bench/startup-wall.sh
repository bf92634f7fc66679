#!/usr/bin/env bash
# Wall clock of the Release program's start-up under Xvfb on a returning player's folder (level 57, guide done):
# from just before exec to the first presented frame (the title page) and to the first presented frame in which
# the home screen takes touch, both by the program's own marks (JADE_TERRACE_FIRST_FRAME_FILE and
# JADE_TERRACE_FIRST_TOUCH_FILE: the wall-clock moment in Unix milliseconds), with medians.
#   bench/startup-wall.sh [ROUNDS] [PROGRAM]
# ROUNDS: starts to time (default 5). PROGRAM: default publish/JadeTerrace (the README's install command). The
# player is made once by the program itself, as docs/screenshots/menus.sh makes it: a level-57 game left by Escape
# for the home screen, then closed; each start runs on a copy of it. The touch figure includes the loading bar's
# fixed fill time, which a player waits through.
set -euo pipefail

ROUNDS=${1:-5}
REPO=$(cd "$(dirname "$0")/.." && pwd)
GAME=${2:-$REPO/publish/JadeTerrace}
command -v Xvfb >/dev/null || { echo "Xvfb is missing (apt-get install xvfb)"; exit 2; }
[ -x "$GAME" ] || { echo "No program at $GAME; publish it first (README, \"Install\"), or name it as the second argument."; exit 2; }

WORK=$(mktemp -d)
XVFB_PID=
cleanup() {
  [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null || true
  rm -rf "$WORK"
}
trap cleanup EXIT
exec 3>"$WORK/display"
Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
XVFB_PID=$!
for _ in $(seq 100); do [ -s "$WORK/display" ] && break; sleep 0.05; done
export DISPLAY=":$(cat "$WORK/display")"

player="$WORK/player"
mkdir -p "$player"
printf '+30 key escape\n+150 quit\n' >"$WORK/leave.script"
"$GAME" --seed 1 --data-dir "$player" --level 57 --script "$WORK/leave.script" >/dev/null 2>&1
[ -d "$player/SaveFile" ] || { echo "the returning player's folder was not made"; exit 1; }

now_ms() { date +%s%3N; }
: >"$WORK/times"
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for r in $(seq "$ROUNDS"); do
  data="$WORK/run-$r"
  cp -r "$player" "$data"
  t0=$(now_ms)
  JADE_TERRACE_FIRST_FRAME_FILE="$data/drawn" JADE_TERRACE_FIRST_TOUCH_FILE="$data/touch" \
    "$GAME" --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  for _ in $(seq 6000); do [ -s "$data/touch" ] && break; sleep 0.005; done
  kill -TERM "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  if [ ! -s "$data/touch" ] || [ ! -s "$data/drawn" ]; then echo "round $r: no mark"; continue; fi
  drawn=$(( $(cut -d' ' -f1 "$data/drawn") - t0 ))
  touch=$(( $(cut -d' ' -f1 "$data/touch") - t0 ))
  echo "round $r: first frame $drawn ms, home screen taking touch $touch ms (frame $(cut -d' ' -f3 "$data/touch"))"
  echo "$drawn $touch" >>"$WORK/times"
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
echo "median of $(wc -l <"$WORK/times"): first frame $(cut -d' ' -f1 "$WORK/times" | median) ms, home screen taking touch $(cut -d' ' -f2 "$WORK/times" | median) ms"
