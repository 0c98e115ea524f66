#!/bin/sh
# Puts Brawler Run in the desktop's application menu, pointing at this folder:
# writes ~/.local/share/applications/brawler-run.desktop and the icon beside the others.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps=${XDG_DATA_HOME:-$HOME/.local/share}/applications
icons=${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps
mkdir -p "$apps" "$icons"
cp "$here/brawler-run.png" "$icons/brawler-run.png"
sed -e "s|^Exec=.*|Exec=\"$here/BrawlerRun\"|" -e "s|^Icon=.*|Icon=$icons/brawler-run.png|" \
  "$here/brawler-run.desktop" >"$apps/brawler-run.desktop"
echo "Brawler Run is in the application menu ($apps/brawler-run.desktop)."
