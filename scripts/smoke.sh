#!/usr/bin/env bash
# Starts the real game in a virtual X display, takes a screenshot after a few seconds and checks that the
# window drew a real picture (many colours, not one) and that the game had not failed; then stops it.
# Then starts it on a display without OpenGL (no GLX), and in a Wayland session with no X display, and checks
# that each time it leaves at once with words and exit code 4, not a crash.
set -uo pipefail
cd "$(dirname "$0")/.."
shots=${SMOKE_DIR:-shots}
mkdir -p "$shots"
dotnet build src/Desktop -c Release -v q --nologo >/dev/null || { echo "smoke: build failed"; exit 1; }
exe=$(ls src/Desktop/bin/Release/net10.0/GarvoksBackyard.dll)

source scripts/x-display.sh
unset DISPLAY_NUM # two servers here: each takes a free number
game_pid="" xvfb_pid="" noglx_pid=""
trap 'for p in $game_pid $xvfb_pid $noglx_pid; do kill $p 2>/dev/null; done' EXIT
start_xvfb 90 189 -screen 0 1280x960x24 -nolisten tcp || { echo "smoke: no X display to start on"; exit 1; }
display=$XVFB_DISPLAY
xvfb_pid=$XVFB_PID

DISPLAY="$display" dotnet "$exe" --size 800x600 >"$shots/smoke.log" 2>&1 &
game_pid=$!
sleep "${SMOKE_SECONDS:-6}"

if ! kill -0 "$game_pid" 2>/dev/null; then
  echo "smoke: the game exited early"; cat "$shots/smoke.log"; exit 1
fi
DISPLAY="$display" import -window root "$shots/smoke.png" || { echo "smoke: no screenshot"; exit 1; }
kill "$game_pid"; wait "$game_pid" 2>/dev/null

colours=$(convert "$shots/smoke.png" -format '%k' info:)
echo "smoke: screenshot has $colours colours"
if [ "$colours" -lt 50 ]; then echo "smoke: the window looks blank"; exit 1; fi
if grep -q '^\[error\]' "$shots/smoke.log"; then echo "smoke: the game logged errors"; grep '^\[error\]' "$shots/smoke.log" | head; exit 1; fi

start_xvfb 190 289 -screen 0 1280x960x24 -extension GLX -nolisten tcp || { echo "smoke: no X display for the no-GLX start"; exit 1; }
noglx=$XVFB_DISPLAY
noglx_pid=$XVFB_PID
DISPLAY="$noglx" timeout 60 dotnet "$exe" --frames 10 --no-audio >"$shots/noglx.log" 2>&1
rc=$?
if [ "$rc" -ne 4 ] || ! grep -q "has no GLX extension" "$shots/noglx.log"; then
  echo "smoke: without GLX the game should leave with exit code 4 and say why (got $rc)"; cat "$shots/noglx.log"; exit 1
fi
echo "smoke: without GLX the game says so and leaves"

env -u DISPLAY WAYLAND_DISPLAY=wayland-smoke timeout 60 dotnet "$exe" --frames 10 --no-audio >"$shots/wayland.log" 2>&1
rc=$?
if [ "$rc" -ne 4 ] || ! grep -q "needs an X display" "$shots/wayland.log"; then
  echo "smoke: in a Wayland session without X the game should leave with exit code 4 and say why (got $rc)"; cat "$shots/wayland.log"; exit 1
fi
echo "smoke: in a Wayland session without X the game says so and leaves"
echo "smoke: ok"
