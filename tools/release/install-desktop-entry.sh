#!/usr/bin/env sh
# Adds Eco City Metro to the desktop's application menu, pointing at this unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
apps="$data/applications"
mkdir -p "$apps"
# Sizes the hicolor theme lists, so a menu finds the icon at each of them.
for size in 48 128 256; do
  icons="$data/icons/hicolor/${size}x${size}/apps"
  mkdir -p "$icons"
  cp "$here/assets/Icon/EcoMetro-$size.png" "$icons/eco-city-metro.png"
done
# Desktop entries quote arguments with double quotes; the folder's own quotes and backslashes are escaped.
exec_path=$(printf '%s' "$here/EcoMetro" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=.*|Exec=\"$exec_path\"|" "$here/eco-city-metro.desktop" > "$apps/eco-city-metro.desktop"
command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$data/icons/hicolor/index.theme" ] &&
  gtk-update-icon-cache -q "$data/icons/hicolor" || true
echo "added $apps/eco-city-metro.desktop"
