#!/usr/bin/env bash
# Installs, only when missing, the system libraries the game's window and sound load at run
# time, plus any packages named as arguments (CI adds xvfb and xauth). Debian and Ubuntu only;
# elsewhere it says so and leaves the system alone.
set -euo pipefail

packages=(libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libgl1 libgl1-mesa-dri libasound2 "$@")

if ! command -v apt-get >/dev/null 2>&1 || ! command -v dpkg-query >/dev/null 2>&1; then
  echo "install-libs: no apt-get here; make sure these are installed: ${packages[*]}" >&2
  exit 0
fi

# Newer releases renamed some libraries with a t64 suffix; either name counts.
# dpkg-query fails when one of the two names is unknown, so its status is not what counts.
installed() {
  { dpkg-query -W -f='${Status}\n' "$1" "$1t64" 2>/dev/null || true; } | grep -q "ok installed"
}

missing=()
for p in "${packages[@]}"; do
  installed "$p" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if [ "$(id -u)" -eq 0 ]; then
  sudo=()
elif command -v sudo >/dev/null 2>&1; then
  sudo=(sudo)
else
  echo "install-libs: not root and no sudo; please install: ${missing[*]}" >&2
  exit 1
fi

echo "install-libs: installing ${missing[*]}"
export DEBIAN_FRONTEND=noninteractive
"${sudo[@]}" apt-get update -qq
"${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
