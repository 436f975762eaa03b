#!/usr/bin/env bash
# Makes the release archives in dist/: the native linux-x64 build (with a desktop entry and an icon),
# and self-contained ReadyToRun builds for the systems a native build cannot be cross-compiled to.
#   bash tools/package.sh [RID...]      (default: linux-x64 win-x64 osx-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "no <Version> in Directory.Build.props" >&2; exit 1; }
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
dist=dist
mkdir -p "$dist"
failed=()

publish() {
  local rid=$1 out=$2
  rm -rf "$out"
  if [ "$rid" = linux-x64 ]; then
    dotnet publish src/EcoMetro -c Release -r "$rid" -o "$out" -nologo -v q
  else
    # Native AOT does not cross operating systems: these are self-contained ReadyToRun builds.
    dotnet publish src/EcoMetro -c Release -r "$rid" -o "$out" -nologo -v q --self-contained \
      -p:PublishAot=false -p:PublishReadyToRun=true -p:PublishTrimmed=true
  fi
  # Debug symbols stay out of what players download.
  find "$out" \( -name '*.pdb' -o -name '*.dbg' \) -delete
  cp assets/fonts/LICENSE-DejaVu.txt "$out/FONT-LICENSE.txt"
}

for rid in "${rids[@]}"; do
  name="EcoMetro-$version-$rid"
  stage="$dist/stage/$name"
  echo "== $name"
  if ! publish "$rid" "$stage"; then
    echo "could not build $rid" >&2
    failed+=("$rid")
    continue
  fi
  case "$rid" in
    linux-x64)
      cp tools/release/eco-city-metro.desktop tools/release/install-desktop-entry.sh "$stage/"
      cp assets/Lobby_Separate/L1s.png "$stage/eco-city-metro.png"
      tar -C "$dist/stage" -czf "$dist/$name.tar.gz" "$name"
      echo "$dist/$name.tar.gz" ;;
    win-*)
      (cd "$dist/stage" && rm -f "../$name.zip" && zip -qr "../$name.zip" "$name")
      echo "$dist/$name.zip" ;;
    *)
      tar -C "$dist/stage" -czf "$dist/$name.tar.gz" "$name"
      echo "$dist/$name.tar.gz" ;;
  esac
done
rm -rf "$dist/stage"
if [ ${#failed[@]} -gt 0 ]; then
  echo "not built: ${failed[*]}" >&2
  exit 1
fi
