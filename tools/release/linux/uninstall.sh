#!/bin/sh
# Removes what install.sh put in this user's folders: the program, the launcher, the icons and the menu entry,
# and withdraws the game's pending reminders. The saves (~/.local/share/Wheelwatt) stay.
set -eu

data_home=${XDG_DATA_HOME:-$HOME/.local/share}
lib=$HOME/.local/lib/wheelwatt
launcher=$HOME/.local/bin/wheelwatt

# Only the launcher install.sh made: a link into the installed program, never a file of the user's own.
if [ -L "$launcher" ] && [ "$(readlink "$launcher")" = "$lib/wheelwatt" ]; then
  rm -f "$launcher"
fi
rm -f "$data_home/applications/wheelwatt.desktop"
for picture in "$data_home"/icons/hicolor/*/apps/wheelwatt.png; do
  [ -e "$picture" ] && rm -f "$picture"
done
if command -v systemctl >/dev/null 2>&1; then
  systemctl --user stop 'wheelwatt-reminder-*.timer' >/dev/null 2>&1 || true
fi
rm -rf "$lib"
echo "Wheelwatt is removed. Your saves are still in $data_home/Wheelwatt; delete that folder to forget them too."
