#!/usr/bin/env bash
# Plays the game: installs the window and sound libraries if they are missing, then builds
# and runs it. Options go to the game: bash run.sh --help
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/install-libs.sh
exec dotnet run --project src/Desktop -c Release -- "$@"
