#!/bin/sh
# Installs Wheelwatt for this user alone, from the folder this script is in; nothing needs root.
#   the program        ~/.local/lib/wheelwatt/
#   the launcher       ~/.local/bin/wheelwatt (a link to the program)
#   the icon           ~/.local/share/icons/hicolor/NxN/apps/wheelwatt.png
#   the menu entry     ~/.local/share/applications/wheelwatt.desktop
# Running it again installs this copy over the last one. The saves (~/.local/share/Wheelwatt) are never touched.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/wheelwatt
bin=$HOME/.local/bin
launcher=$bin/wheelwatt
entry=$data_home/applications/wheelwatt.desktop

# The menu entry names the launcher in double quotes; these characters would need escaping inside them.
case "$launcher" in
  *'"'* | *'`'* | *'$'* | *'\'* | *'
'*)
    echo "wheelwatt: cannot install under $HOME: its path holds a quote, a backslash or a dollar sign." >&2
    exit 1 ;;
esac
if [ ! -x "$here/wheelwatt" ]; then
  echo "wheelwatt: run this script from the unpacked release folder (no program beside it in $here)." >&2
  exit 1
fi

if [ "$here" != "$lib" ]; then
  rm -rf "$lib"
  mkdir -p "$lib"
  cp -R "$here"/. "$lib"/
fi
mkdir -p "$bin"
ln -sfn "$lib/wheelwatt" "$launcher"

for picture in "$lib"/icons/wheelwatt-*.png; do
  size=${picture##*-}
  size=${size%.png}
  mkdir -p "$data_home/icons/hicolor/${size}x${size}/apps"
  cp "$picture" "$data_home/icons/hicolor/${size}x${size}/apps/wheelwatt.png"
done

mkdir -p "$(dirname "$entry")"
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Version=1.0
Name=Wheelwatt
GenericName=Idle Game
Comment=Hamsters run wheels, power flows up the tower, coins roll in
Exec="$launcher"
Icon=wheelwatt
Terminal=false
Categories=Game;Simulation;
Keywords=idle;hamster;clicker;
StartupWMClass=Wheelwatt
ENTRY

# Menus notice a new entry by themselves; an icon theme with a cache of its own is told.
if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data_home/icons/hicolor/index.theme" ]; then
  gtk-update-icon-cache -q "$data_home/icons/hicolor" 2>/dev/null || true
fi

echo "Wheelwatt is installed: find it in your desktop's menu, or run: $launcher"
case ":${PATH:-}:" in
  *":$bin:"*) ;;
  *) echo "($bin is not on your PATH yet; most desktops add it at your next login.)" ;;
esac
echo "To remove it later: $lib/uninstall.sh (your saves in $data_home/Wheelwatt stay)."
