#!/usr/bin/env bash
# Starts the real game in a virtual X display, takes a screenshot after a few seconds and checks that the
# window drew a real picture (many colours, not one) and that the game had not failed; then stops it.
# Then starts it on a display without OpenGL (no GLX) and checks that it leaves at once with words, not a crash.
set -uo pipefail
cd "$(dirname "$0")/.."
shots=${SMOKE_DIR:-shots}
mkdir -p "$shots"
dotnet build src/Desktop -c Release -v q --nologo >/dev/null || { echo "smoke: build failed"; exit 1; }
exe=$(ls src/Desktop/bin/Release/net10.0/GarvoksBackyard.dll)

display=":$((90 + RANDOM % 100))"
Xvfb "$display" -screen 0 1280x960x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
noglx_pid=""
trap 'kill $game_pid 2>/dev/null; kill $xvfb_pid 2>/dev/null; [ -n "$noglx_pid" ] && kill $noglx_pid 2>/dev/null' EXIT
sleep 1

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

noglx=":$((200 + RANDOM % 100))"
Xvfb "$noglx" -screen 0 1280x960x24 -extension GLX -nolisten tcp >/dev/null 2>&1 &
noglx_pid=$!
sleep 1
DISPLAY="$noglx" timeout 60 dotnet "$exe" --frames 10 --no-audio >"$shots/noglx.log" 2>&1
rc=$?
if [ "$rc" -ne 4 ] || ! grep -q "has no GLX extension" "$shots/noglx.log"; then
  echo "smoke: without GLX the game should leave with exit code 4 and say why (got $rc)"; cat "$shots/noglx.log"; exit 1
fi
echo "smoke: without GLX the game says so and leaves"
echo "smoke: ok"
