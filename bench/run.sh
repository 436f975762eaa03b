#!/usr/bin/env bash
# Runs the benchmarks and prints the figures bench/RESULTS.md quotes.
#   bash bench/run.sh            (windowed figures need a display; under CI use xvfb-run)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release EcoMetro.slnx -v q -nologo >/dev/null
game=(dotnet src/EcoMetro/bin/Release/net10.0/EcoMetro.dll)
bare=(dotnet bench/EcoMetro.BareLoop/bin/Release/net10.0/EcoMetro.BareLoop.dll)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A profile owning every line and upgrade, with the signal explanations already seen.
seasoned() {
  mkdir -p "$1"
  python3 - "$1/prefs.json" <<'PY'
import json, sys
p = {"FirstRun": "false", "StaminaLevel": 20, "MaxSpeedLevel": 20, "AccelerationLevel": 20, "BrakesLevel": 20}
p.update({f"Line{i}Unlocked": 1 for i in range(1, 22)})
p.update({f"TLT{i}Seen": 1 for i in range(7)})
json.dump(p, open(sys.argv[1], "w"))
PY
}
field() { python3 -c "import json,sys; r=json.load(open(sys.argv[1])); print(eval(sys.argv[2]))" "$@"; }
median() { sort -g | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }

echo "== engine frame update"
dotnet run -c Release --no-build --project bench/EcoMetro.Bench -- engine 20000

echo "== headless routes (simulation speed and driving-scene frame cost)"
for line in 1 21; do
  seasoned "$work/h$line"
  "${game[@]}" --headless --autopilot --line "$line" --seed 1 --profile-dir "$work/h$line" --report "$work/h$line.json" >/dev/null 2>&1
  field "$work/h$line.json" "f\"line {r['line']}: {r['outcome']}, {r['frames']} frames in {r['wallSeconds']} s = {r['frames']/60/r['wallSeconds']:.0f}x real time; frame update p50 {r['frameMicros']['p50']} us, p99 {r['frameMicros']['p99']} us, max {r['frameMicros']['max']} us; peak {r['peakWorkingSetMegabytes']} MB\""
done

if [ -z "${DISPLAY:-}" ]; then echo "no display: windowed figures skipped (run under xvfb-run)"; exit 0; fi

echo "== windowed frame cost against a bare raylib loop drawing as many sprites"
seasoned "$work/w"
frames=1200
"${game[@]}" --autopilot --line 1 --seed 1 --uncapped --frames $frames --profile-dir "$work/w" --report "$work/w.json" >/dev/null 2>&1
sprites=$(field "$work/w.json" "round(r['drawItemsPerFrame'])")
game_ms=$(field "$work/w.json" "round(1000*r['wallSeconds']/r['frames'], 3)")
bare_line=$("${bare[@]}" $frames "$sprites" assets/DrivingScene_Atlases/StationTilesAtlas 2>/dev/null)
bare_ms=$(echo "$bare_line" | python3 -c "import re,sys; t=sys.stdin.read(); s=float(re.search(r'in ([0-9.]+) s', t).group(1)); print(round(1000*s/$frames, 3))")
echo "game: $game_ms ms a frame with $sprites sprites and labels; bare loop: $bare_ms ms; ratio $(python3 -c "print(round($game_ms/$bare_ms, 2))")"

echo "== start-up to the first frame (median of 5) and peak memory"
for i in 1 2 3 4 5; do
  /usr/bin/time -f "%e %M" -o "$work/t" "${game[@]}" --frames 1 --profile-dir "$work/s$i" >/dev/null 2>&1; cat "$work/t" >> "$work/game-start"
  /usr/bin/time -f "%e %M" -o "$work/t" "${bare[@]}" 1 1 >/dev/null 2>&1; cat "$work/t" >> "$work/bare-start"
done
gs=$(cut -d' ' -f1 "$work/game-start" | median); bs=$(cut -d' ' -f1 "$work/bare-start" | median)
echo "first frame: game $gs s, bare window $bs s, ratio $(python3 -c "print(round($gs/$bs, 2))")"
seasoned "$work/m"
/usr/bin/time -f "%e %M" -o "$work/t" "${game[@]}" --autopilot --line 1 --seed 1 --uncapped --profile-dir "$work/m" >/dev/null 2>&1
gm=$(cut -d' ' -f2 "$work/t"); bm=$(cut -d' ' -f2 "$work/bare-start" | median)
echo "peak memory: full route of line 1 in the window $((gm / 1024)) MB, bare window $((bm / 1024)) MB, ratio $(python3 -c "print(round($gm/$bm, 2))")"
