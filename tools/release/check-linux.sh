#!/usr/bin/env bash
# Checks the Linux release archive as a player meets it, on this machine with the .NET SDK kept off the PATH:
# unpacked into an empty folder it prints its version, plays a headless minute and opens a window for a
# screenshot; its install script installs into a temporary home, whose launcher and menu entry start the game
# (the entry passes desktop-file-validate); the uninstall script then leaves nothing there but the saves.
# Needs Xvfb (xvfb-run) and desktop-file-validate. Usage: tools/release/check-linux.sh ARCHIVE [VERSION]
set -euo pipefail
archive=$(realpath "$1")
version=${2:-$(basename "$archive" | sed -E 's/^wheelwatt-(.*)-linux-x64\.tar\.gz$/\1/')}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() { echo "check-linux: FAILED: $*" >&2; exit 1; }
step() { echo "check-linux: $*"; }

# A PATH with every program of this machine but dotnet.
mkdir "$work/path"
for program in /usr/local/bin/* /usr/bin/* /usr/sbin/*; do
  name=$(basename "$program")
  [ "$name" = dotnet ] || [ -e "$work/path/$name" ] || ln -s "$program" "$work/path/$name"
done
clean() { env -u DOTNET_ROOT -u DOTNET_HOST_PATH PATH="$work/path" "$@"; }
clean sh -c '! command -v dotnet >/dev/null' || fail "dotnet is still on the PATH"
on_display() { clean xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; }

mkdir "$work/unpacked"
tar -C "$work/unpacked" -xzf "$archive"
program="$work/unpacked/wheelwatt-$version-linux-x64"
[ -d "$program" ] || fail "the archive holds no folder wheelwatt-$version-linux-x64"
for file in wheelwatt libraylib.so Fonts/DejaVuSans-Bold.ttf Fonts/DejaVuSans-Bold.LICENSE.txt pages/privacy-policy.html \
    icons/wheelwatt-16.png icons/wheelwatt-512.png install.sh uninstall.sh; do
  [ -e "$program/$file" ] || fail "the archive lacks $file"
done
cd "$program"

step "--version"
printed=$(clean ./wheelwatt --version)
[ "$printed" = "$version" ] || fail "--version printed '$printed', not '$version'"

step "simulate --seconds 60 --play"
clean ./wheelwatt simulate --seconds 60 --play --data-dir "$work/play" > "$work/simulate.txt" || fail "simulate: $(cat "$work/simulate.txt")"
grep -q '^frames 3600,' "$work/simulate.txt" || fail "simulate printed: $(cat "$work/simulate.txt")"
clean ./wheelwatt save show "$work/play/Wheelwatt.save" > /dev/null || fail "save show could not read the save simulate wrote"

step "a window's --screenshot"
on_display ./wheelwatt --screenshot "$work/window.png" --frames 30 --size 360x640 --data-dir "$work/window" > "$work/window.txt" 2>&1 \
  || fail "the window: $(cat "$work/window.txt")"
[ "$(head -c 8 "$work/window.png" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || fail "the screenshot is no PNG"

step "install into a temporary home"
home="$work/home"
mkdir "$home"
as_player() { clean env -u XDG_DATA_HOME HOME="$home" "$@"; }
as_player ./install.sh > "$work/install.txt" || fail "install.sh: $(cat "$work/install.txt")"
entry="$home/.local/share/applications/wheelwatt.desktop"
for file in .local/lib/wheelwatt/wheelwatt .local/bin/wheelwatt .local/share/icons/hicolor/48x48/apps/wheelwatt.png \
    .local/share/icons/hicolor/512x512/apps/wheelwatt.png .local/share/applications/wheelwatt.desktop; do
  [ -e "$home/$file" ] || fail "install.sh did not make ~/$file"
done
desktop-file-validate "$entry" || fail "desktop-file-validate refused the menu entry"
grep -qx 'Name=Wheelwatt' "$entry" || fail "the menu entry has no Name=Wheelwatt"

step "the launcher and the menu entry start the game"
[ "$(as_player "$home/.local/bin/wheelwatt" --version)" = "$version" ] || fail "the launcher did not start the program"
exec_line=$(sed -n 's/^Exec="\(.*\)"$/\1/p' "$entry")
[ -x "$exec_line" ] || fail "the menu entry's Exec names no program: $exec_line"
cd "$work"
as_player xvfb-run -a -s "-screen 0 1280x1024x24" "$exec_line" --screenshot "$work/launched.png" --frames 30 --size 360x640 \
  > "$work/launched.txt" 2>&1 || fail "the menu entry's program: $(cat "$work/launched.txt")"
[ -s "$work/launched.png" ] || fail "the game started from the menu entry wrote no screenshot"
# A game played through the launcher keeps its save in the player's own data folder.
as_player "$home/.local/bin/wheelwatt" simulate --seconds 20 > /dev/null || fail "simulate through the launcher"
[ -f "$home/.local/share/Wheelwatt/Wheelwatt.save" ] || fail "no save in ~/.local/share/Wheelwatt"

step "uninstall leaves only the saves"
as_player "$home/.local/lib/wheelwatt/uninstall.sh" > "$work/uninstall.txt" || fail "uninstall.sh: $(cat "$work/uninstall.txt")"
left=$(cd "$home" && find . \( -type f -o -type l \) ! -path './.local/share/Wheelwatt/*' | sort)
[ -z "$left" ] || fail "uninstall.sh left: $left"
[ -f "$home/.local/share/Wheelwatt/Wheelwatt.save" ] || fail "uninstall.sh removed the save"
step "passed"
