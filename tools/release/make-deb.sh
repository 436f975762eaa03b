#!/usr/bin/env bash
# Builds the Debian package from an unpacked linux-x64 release folder; prints the .deb's file name.
#   make-deb.sh RELEASE_DIR VERSION WORK_DIR OUT_DIR
# The game goes under /opt/ecometro, the launcher ecometro on the PATH, the menu entry and the
# hicolor icons under /usr/share. File times come from SOURCE_DATE_EPOCH, owners are root.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
src=$1 version=$2 root=$3/ecometro out=$4
file="ecometro_${version}_amd64.deb"
rm -rf "$root"
mkdir -p "$root/DEBIAN" "$root/opt/ecometro" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/doc/ecometro" \
  "$root/usr/share/lintian/overrides"
(cd "$src" && find . -mindepth 1 -maxdepth 1 ! -name 'install-desktop-entry.sh' ! -name 'eco-city-metro.desktop' \
  -exec cp -r {} "$root/opt/ecometro/" \;)
ln -s /opt/ecometro/EcoMetro "$root/usr/bin/ecometro"
# Debian ships shared objects stripped and not executable.
strip --strip-unneeded --remove-section=.comment "$root/opt/ecometro/libraylib.so"
chmod 644 "$root/opt/ecometro/libraylib.so"
sed 's|^Exec=.*|Exec=ecometro|' "$here/eco-city-metro.desktop" > "$root/usr/share/applications/eco-city-metro.desktop"
for size in 48 128 256; do
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  cp "$src/assets/Icon/EcoMetro-$size.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/eco-city-metro.png"
done
glibc=$(python3 "$here/binaries.py" glibc "$src/EcoMetro" "$src/libraylib.so")
{
  echo "Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/"
  echo "Upstream-Name: Eco City Metro"
  echo "Comment: The works of others shipped with the game, and their terms, are in"
  echo " /opt/ecometro/THIRD-PARTY-NOTICES.txt; the font's licence is /opt/ecometro/FONT-LICENSE.txt."
  echo
  echo "Files: *"
  echo "Copyright: 2027 Eco City Metro team"
  echo "License: Expat"
  sed -n '/^Permission/,$p' "$src/LICENSE" | sed 's/^$/./; s/^/ /'
} > "$root/usr/share/doc/ecometro/copyright"
{
  echo "ecometro ($version) unstable; urgency=medium"
  echo
  echo "  * Release $version (the game's CHANGELOG.md lists the changes)."
  echo
  echo " -- Eco City Metro team <team@ecocitymetro.invalid>  $(date -u -R -d "@$SOURCE_DATE_EPOCH")"
} | gzip -9n > "$root/usr/share/doc/ecometro/changelog.gz"
# A game shipped whole, not built by Debian: its own folder under /opt, the native build's own zlib
# inside the executable, the launcher in /usr/bin (root's PATH has no /usr/games), no manual page.
cat > "$root/usr/share/lintian/overrides/ecometro" <<'OVERRIDES'
ecometro: dir-or-file-in-opt [opt/ecometro/*]
ecometro: embedded-library zlib [opt/ecometro/EcoMetro]
ecometro: package-section-games-but-contains-no-game
ecometro: no-manual-page [usr/bin/ecometro]
OVERRIDES
cat > "$root/DEBIAN/control" <<CONTROL
Package: ecometro
Version: $version
Architecture: amd64
Maintainer: Eco City Metro team <team@ecocitymetro.invalid>
Installed-Size: $(du -sk --apparent-size "$root" | cut -f1)
Depends: libc6 (>= $glibc), libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libasound2 | libasound2t64
Section: games
Priority: optional
Description: top-down metro driving game
 Drive a train along one of the 21 lines of Eco City: obey the signals and
 speed limits, stop inside each station's platform, open the doors while
 passengers get off and on, and drive on to the final station. Coins unlock
 lines and buy train upgrades.
CONTROL
find "$root" -type d -exec chmod 755 {} +
find "$root" -type f \( -perm -u+x -exec chmod 755 {} + -o -exec chmod 644 {} + \)
find "$root" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
dpkg-deb --root-owner-group -Zxz --build "$root" "$out/$file" >/dev/null
echo "$file"
