#!/usr/bin/env bash
# Starts the real game many times on a default Xvfb (one that resets whenever its last client leaves, as a
# fresh desktop-less server does) and counts how each start ended. Every start must end with exit code 0.
#   scripts/start-loop.sh [-n STARTS] [-j LANES] [--displays FIRST-LAST] [--screen WxHxD] [--keep-logs DIR] [--bin DIR]
# Each lane has its own Xvfb and runs its share of the starts one after another. Defaults: 500 starts,
# 1 lane, display numbers 100-199 or X_DISPLAYS (free ones are chosen; DISPLAY_NUM=n asks for one, with one lane).
# A crash is a start killed by a signal (139, 134, ...); any other non-zero exit is counted apart.
# --bin runs a game already built in DIR (another build to compare with) instead of building this one.
# START_LOOP_STARTS and START_LOOP_LANES stand in for -n and -j. --screen sizes each Xvfb's screen (default
# 1280x960x24); a large one makes every reset slower, so a start that races a reset is caught more often.
set -uo pipefail
cd "$(dirname "$0")/.."
source scripts/x-display.sh

starts=${START_LOOP_STARTS:-500}
lanes=${START_LOOP_LANES:-1}
displays=${X_DISPLAYS:-100-199}
keep=""
bin=""
screen=1280x960x24
while [ $# -gt 0 ]; do
  case "$1" in
    -n) starts=$2; shift 2 ;;
    -j) lanes=$2; shift 2 ;;
    --displays) displays=$2; shift 2 ;;
    --keep-logs) keep=$2; shift 2 ;;
    --screen) screen=$2; shift 2 ;;
    --bin) bin=$(cd "$2" && pwd) || exit 2; shift 2 ;;
    -h|--help) awk 'NR > 1 && /^#/ { sub(/^# ?/, ""); print; next } NR > 1 { exit }' "$0"; exit 0 ;;
    *) echo "start-loop: unknown option $1"; exit 2 ;;
  esac
done
[[ "$starts" =~ ^[1-9][0-9]*$ && "$lanes" =~ ^[1-9][0-9]*$ ]] || { echo "start-loop: -n and -j take positive whole numbers"; exit 2; }
[[ "$displays" =~ ^([0-9]+)-([0-9]+)$ ]] || { echo "start-loop: --displays takes FIRST-LAST"; exit 2; }
first=${BASH_REMATCH[1]} last=${BASH_REMATCH[2]}
export X_DISPLAYS=$displays
[ "$lanes" -gt "$starts" ] && lanes=$starts
[ -n "${DISPLAY_NUM:-}" ] && [ "$lanes" -gt 1 ] && { echo "start-loop: DISPLAY_NUM gives one display, so one lane"; exit 2; }

if [ -z "$bin" ]; then
  bin=src/Desktop/bin/Release/net10.0
  dotnet build src/Desktop -c Release -v q --nologo >/dev/null || { echo "start-loop: build failed"; exit 1; }
fi
[ -f "$bin/GarvoksBackyard.dll" ] || { echo "start-loop: no GarvoksBackyard.dll in $bin"; exit 1; }

work=$(mktemp -d)
# A cache of the loop's own: the first start fills it (display check, atlas) as a player's first start would.
# The game's log goes there too, so the loop leaves the user's files alone.
export XDG_CACHE_HOME=$work/cache XDG_DATA_HOME=$work/data
xvfb_pids=()
lane_pids=()
cleanup() {
  for p in "${lane_pids[@]}"; do kill "$p" 2>/dev/null; done
  for p in "${xvfb_pids[@]}"; do kill "$p" 2>/dev/null; done
  wait 2>/dev/null
  if [ -n "$keep" ]; then mkdir -p "$keep" && cp "$work"/lane-*.log "$keep"/ 2>/dev/null; fi
  rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 130' INT TERM

# One start's output is kept only when it failed, with its lane, number and exit code.
run_lane() {
  local lane=$1 display=$2 count=$3 i rc out=$work/out-$lane
  for ((i = 1; i <= count; i++)); do
    (cd "$bin" && DISPLAY=$display timeout -k 10 120 dotnet GarvoksBackyard.dll --no-audio --frames 5) >"$out" 2>&1
    rc=$?
    echo "$rc" >>"$work/rc-$lane"
    if [ "$rc" -ne 0 ]; then
      { echo "=== lane $lane ($display) start $i: exit $rc"; tail -n 30 "$out"; } >>"$work/lane-$lane.log"
    fi
  done
}

clock=$(date +%s%N)
for ((lane = 0; lane < lanes; lane++)); do
  start_xvfb "$first" "$last" -screen 0 "$screen" -nolisten tcp || exit 1
  xvfb_pids+=("$XVFB_PID")
  share=$((starts / lanes + (lane < starts % lanes ? 1 : 0)))
  run_lane "$lane" "$XVFB_DISPLAY" "$share" &
  lane_pids+=($!)
  echo "start-loop: lane $lane on $XVFB_DISPLAY, $share starts"
done
for p in "${lane_pids[@]}"; do wait "$p"; done
lane_pids=()
tenths=$((($(date +%s%N) - clock) / 100000000))

cat "$work"/rc-* 2>/dev/null >"$work/all"
done_starts=$(wc -l <"$work/all")
crashes=$(awk '$1 > 128 { n++ } END { print n + 0 }' "$work/all")
others=$(awk '$1 != 0 && $1 <= 128 { n++ } END { print n + 0 }' "$work/all")
if [ $((crashes + others)) -gt 0 ]; then
  echo "start-loop: exit codes other than 0: $(awk '$1 != 0 { c[$1]++ } END { for (k in c) printf "%sexit %s: %d", (n++ ? ", " : ""), k, c[k] }' "$work/all")"
  cat "$work"/lane-*.log | head -n 80
fi
printf 'start-loop: %d starts, %d crashes, %d other failures (%d lane%s, %d.%d s)\n' "$done_starts" "$crashes" "$others" "$lanes" "$([ "$lanes" -eq 1 ] || echo s)" $((tenths / 10)) $((tenths % 10))
[ "$done_starts" -eq "$starts" ] && [ $((crashes + others)) -eq 0 ]
