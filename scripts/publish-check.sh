#!/usr/bin/env bash
# Publishes both downloadable builds (scripts/publish.sh, no archives) and checks them as a player would get
# them: the Linux build, started under Xvfb from its own folder with the tables beside it, draws its first title
# frame into a screenshot that is a real picture; the Windows build has its windowed .exe, raylib.dll and tables.
set -uo pipefail
cd "$(dirname "$0")/.."
out=${PUBLISH_CHECK_DIR:-shots/publish-check}
mkdir -p "$out"
out=$(cd "$out" && pwd)

start=$SECONDS
scripts/publish.sh --no-archive || { echo "publish-check: publishing failed"; exit 1; }
echo "publish-check: both builds published in $((SECONDS - start)) s"

linux=dist/garvoks-backyard-linux-x64
win=dist/garvoks-backyard-win-x64

# The Windows build: a GUI-subsystem executable (2 in the PE header), so no console window opens beside the game.
exe=$win/GarvoksBackyard.exe
[ -f "$exe" ] && [ -f "$win/raylib.dll" ] && [ -d "$win/StreamingAssets/Kedra/output" ] && [ -f "$win/README.txt" ] \
  || { echo "publish-check: the Windows build is incomplete"; ls "$win" | head -20; exit 1; }
pe=$(od -An -t u4 -j 60 -N 4 "$exe" | tr -d ' ')
subsystem=$(od -An -t u2 -j $((pe + 92)) -N 2 "$exe" | tr -d ' ')
[ "$subsystem" = 2 ] || { echo "publish-check: GarvoksBackyard.exe is not a windowed executable (subsystem $subsystem)"; exit 1; }
echo "publish-check: windows: $(ls -l "$exe" | awk '{print $5}') bytes GarvoksBackyard.exe (windowed), folder $(du -sh "$win" | cut -f1)"

# The Linux build: started from elsewhere, with a cache and data folder of its own, to its first frames.
[ -x "$linux/GarvoksBackyard" ] && [ -f "$linux/README.txt" ] || { echo "publish-check: the Linux build is incomplete"; exit 1; }
display=${PUBLISH_CHECK_DISPLAY:-":$((90 + RANDOM % 100))"}
Xvfb "$display" -screen 0 1280x960x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill $xvfb_pid 2>/dev/null' EXIT
sleep 1
home=$(mktemp -d)
shot=$out/linux-first-frame.png
rm -f "$shot"
game=$(pwd)/$linux/GarvoksBackyard
(cd / && DISPLAY="$display" XDG_CACHE_HOME="$home/cache" XDG_DATA_HOME="$home/data" timeout 60 \
  "$game" --no-audio --frames 2 --screenshot "$shot") >"$out/linux.log" 2>&1
rc=$?
if [ "$rc" -ne 0 ]; then echo "publish-check: the Linux build exited with $rc"; tail -20 "$out/linux.log"; exit 1; fi
grep -h "^Start-up:" "$out/linux.log" | sed 's/^/publish-check: linux: /'
[ -f "$shot" ] || { echo "publish-check: the Linux build took no screenshot"; tail -20 "$out/linux.log"; exit 1; }
colours=$(convert "$shot" -format '%k' info:)
echo "publish-check: linux: the first frame has $colours colours ($shot)"
[ "$colours" -ge 50 ] || { echo "publish-check: the Linux build's first frame looks blank"; exit 1; }
if grep -q '^\[error\]' "$out/linux.log"; then echo "publish-check: the Linux build logged errors"; grep '^\[error\]' "$out/linux.log" | head; exit 1; fi
[ -f "$home/data/GarvoksBackyard/GarvoksBackyard.log" ] || { echo "publish-check: the Linux build wrote no log in its data folder"; exit 1; }
rm -rf "$home"
echo "publish-check: ok"
