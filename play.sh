#!/usr/bin/env bash
# Installs what the game needs on a Debian machine (a CJK font and the X/GL libraries), then plays it.
set -euo pipefail
cd "$(dirname "$0")"
scripts/install-desktop-deps.sh
exec dotnet run --project src/Desktop -c Release -- "$@"
