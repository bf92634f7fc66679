#!/usr/bin/env bash
# Start-up, memory and idle CPU of our published program beside GNOME Mahjongg (a different mahjong solitaire, used
# only as a yardstick), run interleaved under one Xvfb.
#   bench/compare-gnome.sh [ROUNDS] [PROGRAM]
# ROUNDS: rounds of each (default 3). PROGRAM: our published program (default publish/JadeTerrace, made by the
# README's install command). Needs Xvfb, xdotool and xwd (x11-apps). Without gnome-mahjongg it says so and measures
# ours alone.
# Start-up: exec to the first presented frame that shows the page (ours: the program's first-frame mark; both: the
# window mapped, then the first xwd capture of it that is not all black). Memory: Rss from /proc/PID/smaps, 3 s after
# that frame; "GL driver" is the software GL driver's mappings (Mesa, LLVM, X shared memory), "ours" the rest.
# Idle CPU: user + system time over 20 s with nobody touching the window, from /proc/PID/stat.
set -euo pipefail

ROUNDS=${1:-3}
REPO=$(cd "$(dirname "$0")/.." && pwd)
OURS=${2:-$REPO/publish/JadeTerrace}
IDLE_S=${IDLE_S:-20}
SETTLE_S=3
GNOME=$(command -v gnome-mahjongg || true)
[ -z "$GNOME" ] && [ -x /usr/games/gnome-mahjongg ] && GNOME=/usr/games/gnome-mahjongg

for tool in Xvfb xdotool xwd od; do
  command -v "$tool" >/dev/null || { echo "$tool is missing (apt-get install xvfb xdotool x11-apps)"; exit 2; }
done
if [ ! -x "$OURS" ]; then
  echo "No published program at $OURS; publish it first (README, \"Install\"), or name it as the second argument."
  exit 2
fi
if [ -z "$GNOME" ]; then
  echo "GNOME Mahjongg is not installed (apt-get install gnome-mahjongg); measuring ours alone."
fi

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

now_ms() { date +%s%3N; }

# True when the window's picture has a pixel that is not black (the pad byte of 32-bit pixels is ignored).
drawn() (
  local win=$1 f="$WORK/shot.xwd"
  xwd -silent -id "$win" >"$f" 2>/dev/null || return 1
  local header ncolors bpp
  header=$(od -An -tu4 --endian=big -N4 "$f" | tr -d ' ')
  bpp=$(od -An -tu4 --endian=big -j44 -N4 "$f" | tr -d ' ')
  ncolors=$(od -An -tu4 --endian=big -j76 -N4 "$f" | tr -d ' ')
  local skip=$((header + ncolors * 12))
  # grep stops at the first coloured pixel and the writers before it die of the closed pipe: only grep's answer counts.
  set +o pipefail
  if [ "$bpp" = 32 ]; then
    # Black is all zero but the pad byte, at either end by the byte order.
    tail -c +$((skip + 1)) "$f" | od -An -v -tx4 -w4 | grep -qv -E '^ *(00000000|ff000000|000000ff)$'
  else
    tail -c +$((skip + 1)) "$f" | tr -d '\000' | head -c1 | grep -q .
  fi
)

# Rss split of a process: "total ours driver" in MB.
memory() {
  awk '/^[0-9a-f]+-[0-9a-f]+ / { name = $6 }
       /^Rss:/ { total += $2; if (name ~ /\/dri\/|libLLVM|libGL|libglapi|libgallium|libEGL|libgbm|libdrm|swrast|llvmpipe|libxshmfence|\/SYSV|\/dev\/dri/) drv += $2 }
       END { printf "%.0f %.0f %.0f", total / 1024, (total - drv) / 1024, drv / 1024 }' "/proc/$1/smaps"
}

cpu_ticks() { awk '{ sub(/^.*\) /, ""); print $12 + $13 }' "/proc/$1/stat"; }

# Runs one program; prints "startup_ms total_mb ours_mb driver_mb idle_cpu_percent [mark_ms]".
measure() {
  local kind=$1 home="$WORK/home-$RANDOM" mark="$WORK/mark-$RANDOM" pid win t0 t1 mark_ms=""
  mkdir -p "$home"
  t0=$(now_ms)
  if [ "$kind" = ours ]; then
    JADE_TERRACE_FIRST_FRAME_FILE="$mark" "$OURS" --data-dir "$home" >/dev/null 2>&1 &
  else
    HOME="$home" XDG_CONFIG_HOME="$home/.config" XDG_DATA_HOME="$home/.local/share" XDG_CACHE_HOME="$home/.cache" \
      GSETTINGS_BACKEND=memory NO_AT_BRIDGE=1 "$GNOME" >/dev/null 2>&1 &
  fi
  pid=$!
  # xdotool's own --sync waits half a second between looks; a 5 ms poll keeps the wait out of the figure.
  win=
  for _ in $(seq 6000); do
    win=$(xdotool search --onlyvisible --pid "$pid" 2>/dev/null | head -1) || true
    [ -n "$win" ] && break
    sleep 0.005
  done
  if [ -z "$win" ]; then echo "no window"; kill "$pid" 2>/dev/null; return; fi
  until drawn "$win"; do sleep 0.005; done
  t1=$(now_ms)
  if [ "$kind" = ours ]; then
    for _ in $(seq 200); do [ -s "$mark" ] && break; sleep 0.01; done
    mark_ms=$(( $(cut -d' ' -f1 "$mark") - t0 ))
  fi
  sleep "$SETTLE_S"
  local mem c0 c1 hz
  mem=$(memory "$pid")
  hz=$(getconf CLK_TCK)
  c0=$(cpu_ticks "$pid"); sleep "$IDLE_S"; c1=$(cpu_ticks "$pid")
  kill -TERM "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  echo "$((t1 - t0)) $mem $(awk -v a="$c0" -v b="$c1" -v hz="$hz" -v s="$IDLE_S" 'BEGIN { printf "%.1f", (b - a) / hz / s * 100 }') $mark_ms"
}

median() { sort -n | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

: >"$WORK/ours.txt"
: >"$WORK/gnome.txt"
echo "load before: $(cut -d' ' -f1-3 /proc/loadavg)"
for r in $(seq "$ROUNDS"); do
  line=$(measure ours); echo "round $r ours:  $line (start-up ms, total MB, ours MB, GL driver MB, idle CPU %, mark ms)"
  [ "$line" != "no window" ] && echo "$line" >>"$WORK/ours.txt"
  if [ -n "$GNOME" ]; then
    line=$(measure gnome); echo "round $r gnome: $line"
    [ "$line" != "no window" ] && echo "$line" >>"$WORK/gnome.txt"
  fi
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"

col() { awk -v c="$2" '{ print $c }' "$1" | median; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b == "-" || b == 0) print "-"; else printf "%.2fx", a / b }'; }
printf '%-28s %10s %10s %8s\n' "median of $ROUNDS" ours gnome ratio
for spec in "start-up (ms)|1" "total memory (MB)|2" "ours, no GL driver (MB)|3" "GL driver (MB)|4" "idle CPU over ${IDLE_S} s (%)|5"; do
  name=${spec%|*}; c=${spec#*|}
  o=$(col "$WORK/ours.txt" "$c")
  g=$([ -n "$GNOME" ] && col "$WORK/gnome.txt" "$c" || echo -)
  printf '%-28s %10s %10s %8s\n' "$name" "$o" "$g" "$(ratio "$o" "$g")"
done
printf '%-28s %10s\n' "ours by its own mark (ms)" "$(col "$WORK/ours.txt" 6)"
