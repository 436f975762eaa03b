#!/usr/bin/env sh
# Adds Eco City Metro to the desktop's application menu, pointing at this unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/160x160/apps"
mkdir -p "$apps" "$icons"
cp "$here/eco-city-metro.png" "$icons/eco-city-metro.png"
# Desktop entries quote arguments with double quotes; the folder's own quotes and backslashes are escaped.
exec_path=$(printf '%s' "$here/EcoMetro" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/eco-city-metro.desktop" > "$apps/eco-city-metro.desktop"
echo "added $apps/eco-city-metro.desktop"
