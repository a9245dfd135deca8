#!/usr/bin/env bash
# Publishes the game as self-contained builds people can download and start without .NET installed:
# dist/garvoks-backyard-linux-x64/ and dist/garvoks-backyard-win-x64/ (a windowed .exe, no console), each with
# the tables beside the executable and a README.txt, plus a .tar.gz / .zip of each where tar / zip exist.
#
#   scripts/publish.sh [--out DIR] [--no-archive] [--ready-to-run on|off] [RID ...]   (RIDs: linux-x64 win-x64)
#
# The runtime packs restore from NuGet like any package. ReadyToRun is on by default: it shortens the start.
set -euo pipefail
cd "$(dirname "$0")/.."
out=dist archive=1 r2r=true rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --no-archive) archive=0; shift ;;
    --ready-to-run) case "$2" in on) r2r=true ;; off) r2r=false ;; *) echo "publish: --ready-to-run on|off" >&2; exit 2 ;; esac; shift 2 ;;
    linux-x64|win-x64) rids+=("$1"); shift ;;
    *) echo "publish: unknown argument '$1'" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p "$out"
out=$(cd "$out" && pwd)

for rid in "${rids[@]}"; do
  name=garvoks-backyard-$rid
  dir=$out/$name
  start=$SECONDS
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained -p:PublishReadyToRun=$r2r -o "$dir" -v q --nologo
  case "$rid" in
    linux-x64) exe=GarvoksBackyard; native=libraylib.so; readme=README-linux-x64.txt ;;
    win-x64) exe=GarvoksBackyard.exe; native=raylib.dll; readme=README-win-x64.txt ;;
  esac
  for f in "$exe" "$native" StreamingAssets/Kedra/output; do
    [ -e "$dir/$f" ] || { echo "publish: $rid is missing $f" >&2; exit 1; }
  done
  if [ "$rid" = win-x64 ]; then sed 's/$/\r/' "scripts/dist/$readme" >"$dir/README.txt"; else cp "scripts/dist/$readme" "$dir/README.txt"; fi
  if [ "$archive" = 1 ]; then
    if [ "$rid" = linux-x64 ] && command -v tar >/dev/null; then
      tar -C "$out" -czf "$out/$name.tar.gz" "$name"
    elif [ "$rid" = win-x64 ] && command -v zip >/dev/null; then
      (cd "$out" && zip -qr "$name.zip" "$name")
    fi
  fi
  echo "publish: $rid in $((SECONDS - start)) s: $dir ($(du -sh "$dir" | cut -f1), ReadyToRun $r2r)"
done
