#!/usr/bin/env bash
# Builds the release archives a player downloads, one per platform, into OUT (artifacts/release unless given):
#   wheelwatt-VERSION-linux-x64.tar.gz   wheelwatt-VERSION-win-x64.zip
#   wheelwatt-VERSION-osx-arm64.tar.gz   wheelwatt-VERSION-osx-x64.tar.gz
# Each is self-contained (no .NET needed) and trimmed, and holds the program, the native raylib library, the
# font with its licence and the privacy page; the Linux one adds the icons and the install and uninstall scripts.
# The icon is painted by the game itself, so this needs a display: the one in DISPLAY, or Xvfb (xvfb-run).
# The version comes from Directory.Build.props. Usage: tools/release/build.sh [OUT]
set -euo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
out=$(realpath -m "${1:-artifacts/release}")
project=src/Wheelwatt.Desktop
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

with_display() {
  if [ -n "${DISPLAY:-}" ]; then "$@"; else xvfb-run -a -s "-screen 0 640x480x24" "$@"; fi
}

# Each platform is restored and built in a folder of its own, so nothing here touches the source tree's obj/ and
# bin/ that the tests and `dotnet run` use.
publish() {
  local rid=$1 folder=$2
  shift 2
  dotnet publish "$project" -c Release -r "$rid" --self-contained \
    --artifacts-path "$work/build-$rid" -o "$folder" \
    -p:PublishTrimmed=true -p:DebugType=none -p:SatelliteResourceLanguages=en "$@"
}

echo "Painting the icon"
dotnet build "$project" -c Release --artifacts-path "$work/build-host" -nologo -v quiet
with_display dotnet "$work/build-host/bin/Wheelwatt.Desktop/release/wheelwatt.dll" art icon "$work/icons" >/dev/null

mkdir -p "$out"
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  name="wheelwatt-$version-$rid"
  folder="$work/$rid/$name"
  echo "Publishing $name"
  if [ "$rid" = win-x64 ]; then
    # The Windows program carries the icon in its resources, as Explorer and the task bar show it.
    publish "$rid" "$folder" -p:ApplicationIcon="$work/icons/wheelwatt.ico"
  else
    publish "$rid" "$folder"
  fi
  # The runtime's crash-dump helper is for servers; a player's crash leaves nothing to collect it.
  rm -f "$folder/createdump" "$folder/createdump.exe"
  case "$rid" in
    linux-*)
      mkdir -p "$folder/icons"
      cp "$work"/icons/wheelwatt-*.png "$folder/icons/"
      install -m 755 tools/release/linux/install.sh tools/release/linux/uninstall.sh "$folder/"
      ;;
  esac
  rm -f "$out/$name".*
  if [ "$rid" = win-x64 ]; then
    (cd "$work/$rid" && zip -qr -9 "$out/$name.zip" "$name")
  else
    tar -C "$work/$rid" -czf "$out/$name.tar.gz" "$name"
  fi
done

cd "$out"
for archive in wheelwatt-"$version"-*; do
  printf '%s\t%s\n' "$(du -h --apparent-size "$archive" | cut -f1)" "$out/$archive"
done
