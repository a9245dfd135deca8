#!/usr/bin/env bash
# Plays the real game in a virtual X display with scripts/play-window.py: the main menu, the preparation box,
# the whole battle and the trophy, clicking with xdotool. Needs Xvfb, xdotool, ImageMagick and python3.
#   scripts/play-window.sh [difficulty] [seconds] [display]   screenshots and play.log go to $SHOTS (default shots/)
# The display number is the third argument or DISPLAY_NUM (a number, without the colon); otherwise the first
# free one from 90 up.
set -uo pipefail
cd "$(dirname "$0")/.."
source scripts/x-display.sh
[ -n "${3:-}" ] && DISPLAY_NUM=${3#:}
export SHOTS=${SHOTS:-$PWD/shots}
mkdir -p "$SHOTS"
dotnet build src/Desktop -c Release -v q --nologo >/dev/null || { echo "play-window: build failed"; exit 1; }
game_pid=""
start_xvfb 90 189 -screen 0 1280x960x24 -nolisten tcp || { echo "play-window: no X display to play on"; exit 1; }
display=$XVFB_DISPLAY
xvfb_pid=$XVFB_PID
trap '[ -n "$game_pid" ] && kill $game_pid 2>/dev/null; kill $xvfb_pid 2>/dev/null' EXIT
echo "play-window: playing on $display"
(cd src/Desktop/bin/Release/net10.0 && DISPLAY="$display" exec dotnet GarvoksBackyard.dll --no-audio --size 1280x960) \
    >"$SHOTS/game.log" 2>&1 &
game_pid=$!
python3 scripts/play-window.py "$display" "${1:-0}" "${2:-1000}"
tail -2 "$SHOTS/play.log"
