#!/usr/bin/env bash
# Makes the release in dist/: an archive per system, the Linux .deb package and SHA256SUMS.
#   bash tools/package.sh [RID...]      (default: linux-x64 win-x64 osx-x64 osx-arm64)
# linux-x64 is a native build; the others are self-contained ReadyToRun builds (a native build does
# not cross operating systems). Each archive is built as a desktop edition, with README.txt,
# LICENSE and THIRD-PARTY-NOTICES.txt. Two runs on one commit give the same bytes: file times are
# the commit's, entries sorted, owners numeric 0. DIST=folder writes somewhere else than dist/.
set -euo pipefail
cd "$(dirname "$0")/.."
release=tools/release
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "no <Version> in Directory.Build.props" >&2; exit 1; }
newest=$(sed -n 's/^## \([^ ]*\).*/\1/p' CHANGELOG.md | head -1)
[ "$newest" = "$version" ] || { echo "CHANGELOG.md: the newest entry is '$newest', not the version $version" >&2; exit 1; }
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || echo 0)}
export TZ=UTC LC_ALL=C
dist=${DIST:-dist}
stage_root="$dist/stage"
mkdir -p "$dist"
rm -rf "$stage_root"
made=()
failed=()

edition_of() { case "$1" in osx-*) echo macos ;; *) echo steam ;; esac; }

publish() {
  local rid=$1 out=$2 edition
  edition=$(edition_of "$rid")
  rm -rf "$out"
  if [ "$rid" = linux-x64 ]; then
    dotnet publish src/EcoMetro -c Release -r "$rid" -o "$out" -nologo -v q -p:GameEdition="$edition"
  else
    dotnet publish src/EcoMetro -c Release -r "$rid" -o "$out" -nologo -v q --self-contained -p:GameEdition="$edition" \
      -p:PublishAot=false -p:PublishReadyToRun=true -p:PublishTrimmed=true
  fi
  # Debug symbols stay out of what players download.
  find "$out" \( -name '*.pdb' -o -name '*.dbg' \) -delete
}

# The .NET runtime's own notices, as its runtime package ships them.
runtime_notices() {
  local rid=$1 packages=${NUGET_PACKAGES:-$HOME/.nuget/packages} pack found
  pack=microsoft.netcore.app.runtime.$rid
  [ "$rid" = linux-x64 ] && pack=microsoft.netcore.app.runtime.nativeaot.$rid
  found=$(ls -d "$packages/$pack"/*/THIRD-PARTY-NOTICES.TXT 2>/dev/null | sort -V | tail -1)
  [ -n "$found" ] || { echo "no THIRD-PARTY-NOTICES.TXT of $pack under $packages" >&2; return 1; }
  echo "$found"
}

notices() {
  local rid=$1 dir=$2 runtime
  runtime=$(runtime_notices "$rid")
  cp LICENSE "$dir/LICENSE"
  cp assets/fonts/LICENSE-DejaVu.txt "$dir/FONT-LICENSE.txt"
  { cat THIRD-PARTY-NOTICES.txt; printf '\n\n.NET runtime: its third-party notices\n=====================================\n\n'; cat "$runtime"; } \
    > "$dir/THIRD-PARTY-NOTICES.txt"
}

# A text as sed's replacement takes it literally.
literal() { printf '%s' "$1" | sed 's/[\\&|]/\\&/g'; }

# README.txt of one archive: what the binaries themselves ask of the system, and how to start there.
readme() {
  local rid=$1 dir=$2 requirements start saves system
  case "$rid" in
    linux-*)
      system="Linux x64"
      requirements="Linux x64 with glibc $(python3 $release/binaries.py glibc "$3"/EcoMetro "$3"/libraylib.so) or later (Debian 12, Ubuntu 22.04 and newer), X11 or XWayland with OpenGL 3.3."
      start="Unpack anywhere and run ./EcoMetro in the folder; ./install-desktop-entry.sh adds it to the application menu. Or install the .deb: sudo apt install ./ecometro_${version}_amd64.deb, then start Eco City Metro from the menu or run ecometro."
      saves="~/.local/share/EcoMetro" ;;
    win-*)
      system="Windows x64"
      requirements="Windows 10 x64 or later (the .NET 10 runtime's oldest Windows; the exe itself is a $(python3 $release/binaries.py pe "$3"/EcoMetro.exe | sed -n 's/^machine: //p') $(python3 $release/binaries.py pe "$3"/EcoMetro.exe | sed -n 's/^subsystem: //p') application), with OpenGL 3.3."
      start="Unpack anywhere and double-click EcoMetro.exe."
      saves='%LOCALAPPDATA%\EcoMetro (for example C:\Users\NAME\AppData\Local\EcoMetro)' ;;
    osx-*)
      system="macOS $( [ "$rid" = osx-arm64 ] && echo "Apple silicon" || echo Intel)"
      requirements="macOS $4 or later on $( [ "$rid" = osx-arm64 ] && echo "Apple silicon (arm64)" || echo "Intel (x64)") (the highest minimum of the bundled binaries; libraylib.dylib sets it)."
      start="Move Eco City Metro.app to Applications and open it. The app is not signed: the first time, open it with Control-click > Open, or allow it under System Settings > Privacy & Security."
      saves="~/Library/Application Support/EcoMetro" ;;
  esac
  sed -e "s|@VERSION@|$version|" -e "s|@EDITION@|$(edition_of "$rid")|" -e "s|@SYSTEM@|$(literal "$system")|" \
      -e "s|@REQUIREMENTS@|$(literal "$requirements")|" -e "s|@START@|$(literal "$start")|" -e "s|@SAVES@|$(literal "$saves")|" \
      $release/README.txt.in | fold -s -w 96 | sed 's/ *$//' > "$dir/README.txt"
}

# Fixed times and modes, so the archive's bytes depend on the files alone.
normalize() {
  find "$1" -type d -exec chmod 755 {} +
  find "$1" -type f \( -perm -u+x -exec chmod 755 {} + -o -exec chmod 644 {} + \)
  find "$1" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
}

tarball() {
  local parent=$1 name=$2 out=$3
  tar -C "$parent" --sort=name --mtime="@$SOURCE_DATE_EPOCH" --owner=0 --group=0 --numeric-owner --format=gnu -cf - "$name" \
    | gzip -9n > "$out"
}

zipball() {
  local parent=$1 name=$2 out
  out=$(cd "$(dirname "$3")" && pwd)/$(basename "$3")
  rm -f "$out"
  (cd "$parent" && find "$name" | sort | zip -qX -@ "$out")
}

macos_bundle() {
  local rid=$1 published=$2 dir=$3 app minimum
  app="$dir/Eco City Metro.app/Contents"
  mkdir -p "$app/MacOS" "$app/Resources"
  mv "$published/assets" "$published/settings.json" "$app/Resources/"
  mv "$published"/* "$app/MacOS/"
  cp assets/Icon/EcoMetro.icns "$app/Resources/EcoMetro.icns"
  minimum=$(python3 $release/binaries.py macos "$app/MacOS/EcoMetro" "$app/MacOS"/*.dylib)
  sed -e "s|@VERSION@|$version|g" -e "s|@MINIMUM@|$minimum|" $release/Info.plist.in > "$app/Info.plist"
  echo "$minimum"
}

for rid in "${rids[@]}"; do
  name="EcoMetro-$version-$rid"
  dir="$stage_root/$name"
  published="$stage_root/publish-$rid"
  echo "== $name ($(edition_of "$rid") edition)"
  if ! publish "$rid" "$published"; then
    echo "could not build $rid" >&2
    failed+=("$rid")
    continue
  fi
  mkdir -p "$dir"
  notices "$rid" "$dir"
  case "$rid" in
    linux-x64)
      readme "$rid" "$dir" "$published"
      cp -r "$published"/. "$dir/"
      cp $release/eco-city-metro.desktop $release/install-desktop-entry.sh "$dir/"
      normalize "$dir"
      tarball "$stage_root" "$name" "$dist/$name.tar.gz"
      made+=("$name.tar.gz")
      deb=$(bash $release/make-deb.sh "$dir" "$version" "$stage_root/deb" "$dist")
      made+=("$deb") ;;
    win-*)
      readme "$rid" "$dir" "$published"
      cp -r "$published"/. "$dir/"
      normalize "$dir"
      zipball "$stage_root" "$name" "$dist/$name.zip"
      made+=("$name.zip") ;;
    osx-*)
      minimum=$(macos_bundle "$rid" "$published" "$dir")
      readme "$rid" "$dir" "$published" "$minimum"
      normalize "$dir"
      tarball "$stage_root" "$name" "$dist/$name.tar.gz"
      made+=("$name.tar.gz") ;;
  esac
  echo "$dist/${made[-1]}"
done
rm -rf "$stage_root"
if [ ${#made[@]} -gt 0 ]; then
  (cd "$dist" && sha256sum "${made[@]}" > SHA256SUMS)
  echo "$dist/SHA256SUMS"
fi
if [ ${#failed[@]} -gt 0 ]; then
  echo "not built: ${failed[*]}" >&2
  exit 1
fi
