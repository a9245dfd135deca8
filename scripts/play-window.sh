#!/usr/bin/env bash
# Plays the real game in a virtual X display with scripts/play-window.py: the main menu, the preparation box,
# the whole battle and the trophy, clicking with xdotool. Needs Xvfb, xdotool, ImageMagick and python3.
#   scripts/play-window.sh [difficulty] [seconds]      screenshots and play.log go to $SHOTS (default shots/)
set -uo pipefail
cd "$(dirname "$0")/.."
export SHOTS=${SHOTS:-$PWD/shots}
mkdir -p "$SHOTS"
dotnet build src/Desktop -c Release -v q --nologo >/dev/null || { echo "play-window: build failed"; exit 1; }
display=":$((90 + RANDOM % 100))"
Xvfb "$display" -screen 0 1280x960x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill $game_pid 2>/dev/null; kill $xvfb_pid 2>/dev/null' EXIT
sleep 1
(cd src/Desktop/bin/Release/net10.0 && DISPLAY="$display" exec dotnet GarvoksBackyard.dll --no-audio --size 1280x960) \
    >"$SHOTS/game.log" 2>&1 &
game_pid=$!
python3 scripts/play-window.py "$display" "${1:-0}" "${2:-1000}"
tail -2 "$SHOTS/play.log"
