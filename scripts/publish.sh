#!/usr/bin/env bash
# Release archives: a self-contained, ReadyToRun build of the game for each system named
# (default: linux-x64 win-x64 osx-arm64), with raylib's native library, the content, the
# players' README and the licence notices; written to dist/ as
# brawler-run-<version>-<rid>.tar.gz (.zip for Windows).
#   bash scripts/publish.sh [RID ...]       VERSION=1.2.3 bash scripts/publish.sh linux-x64
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
project=src/Desktop/Desktop.csproj
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=${VERSION:-$(dotnet msbuild "$project" -getProperty:Version)}
dist=$root/dist
packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
mkdir -p "$dist"

for rid in "${rids[@]}"; do
  case $rid in linux-x64 | win-x64 | osx-arm64) ;; *) echo "publish.sh: no release for '$rid' (linux-x64, win-x64, osx-arm64)" >&2; exit 2 ;; esac
  name=brawler-run-$version-$rid
  stage=$dist/stage/$name
  rm -rf "$stage"
  echo "publish: $name"
  extra=()
  if [ "$rid" = win-x64 ]; then
    # Explorer shows the icon inside the .exe: an .ico that holds the content's PNG as it stands.
    ico=$dist/stage/brawler-run.ico
    python3 - content/icon/brawler-run.png "$ico" <<'PY'
import struct, sys
png = open(sys.argv[1], 'rb').read()
header = struct.pack('<HHH', 0, 1, 1) + struct.pack('<BBBBHHII', 0, 0, 0, 0, 1, 32, len(png), 22)
open(sys.argv[2], 'wb').write(header + png)
PY
    extra=(-p:ApplicationIcon="$ico")
  fi
  dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true \
    -p:Version="$version" "${extra[@]}" \
    -p:TreatWarningsAsErrors=true -o "$stage" --nologo -v quiet
  cp packaging/README-players.txt "$stage/README.txt"
  mkdir -p "$stage/licenses"
  cp packaging/licenses/*.txt "$stage/licenses/"
  # Jitter2 ships its licence and notices in its package: taken as they stand.
  jitter=$(ls -d "$packages"/jitter2/*/ | tail -n 1)
  cp "$jitter/LICENSE" "$stage/licenses/Jitter2.txt"
  cp "$jitter/THIRD-PARTY-NOTICES.txt" "$stage/licenses/Jitter2-THIRD-PARTY-NOTICES.txt"
  case $rid in
    linux-x64)
      cp packaging/brawler-run.desktop packaging/install-desktop.sh "$stage/"
      cp content/icon/brawler-run.png "$stage/brawler-run.png"
      chmod +x "$stage/BrawlerRun" "$stage/install-desktop.sh"
      tar -C "$dist/stage" -czf "$dist/$name.tar.gz" "$name" ;;
    osx-arm64)
      chmod +x "$stage/BrawlerRun"
      tar -C "$dist/stage" -czf "$dist/$name.tar.gz" "$name" ;;
    win-x64)
      rm -f "$dist/$name.zip"
      (cd "$dist/stage" && zip -qr "$dist/$name.zip" "$name") ;;
  esac
  ls -l "$dist/$name".* | awk '{print "publish: " $NF ": " $5 " bytes"}'
done
