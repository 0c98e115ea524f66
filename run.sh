#!/usr/bin/env bash
# Plays the game: installs the window and sound libraries if they are missing, then builds
# the fast build (self-contained, ReadyToRun, as a release ships) into out/run and runs it.
# Options go to the game: bash run.sh --help
set -euo pipefail
cd "$(dirname "$0")"
bash scripts/install-libs.sh
case $(uname -m) in aarch64 | arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
dotnet publish src/Desktop/Desktop.csproj -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
  -o out/run --nologo -v quiet >&2
exec out/run/BrawlerRun "$@"
