#!/usr/bin/env bash
# Benchmarks of the shipped build (the native publish), timed as whole processes from launch to exit,
# and the figures bench/RESULTS.md quotes. The windowed part needs a display big enough for 1080p:
#   xvfb-run -a -s "-screen 0 1920x1080x24" bash bench/run.sh
# RUNS=N sets the runs behind each median (default 5); SIZES="1280x720" limits the window sizes.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-5}
sizes=${SIZES:-"1280x720 1920x1080"}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "== publishing the game and the bare loop (native builds)"
dotnet publish src/EcoMetro -c Release -r linux-x64 -o "$work/game" -nologo -v q >/dev/null
dotnet publish bench/EcoMetro.BareLoop -c Release -r linux-x64 -o "$work/bare" -nologo -v q >/dev/null
game="$work/game/EcoMetro"
bare="$work/bare/EcoMetro.BareLoop"

# A profile owning every line and upgrade, with the signal explanations already seen.
seasoned() {
  rm -rf "$1"; mkdir -p "$1"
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
ratio() { python3 -c "print(round($1/$2, 2))"; }
# Runs a command as a whole process; appends "wall cpu peakMB" (processor time of every thread) to a
# file and keeps what it printed in $work/last.out.
timed() {
  local out=$1; shift
  /usr/bin/time -f "%e %U %S %M" -o "$work/t" "$@" >"$work/last.out" 2>/dev/null || true
  tail -1 "$work/t" | awk '{printf "%s %.3f %.1f\n", $1, $2 + $3, $4 / 1024}' >> "$out"
}
col() { cut -d' ' -f"$1" "$2" | median; }

echo "== engine frame update (300 objects, 150 colliders, 20 sequences)"
dotnet run -c Release --project bench/EcoMetro.Bench -- engine 20000

echo "== headless routes, whole process from launch to exit (median of $runs)"
for line in 1 21; do
  rm -f "$work/h$line"
  for i in $(seq "$runs"); do
    seasoned "$work/p"
    timed "$work/h$line" "$game" --headless --autopilot --line "$line" --seed 1 --profile-dir "$work/p" --report "$work/h$line.json"
  done
  frames=$(field "$work/h$line.json" "r['frames']")
  wall=$(col 1 "$work/h$line"); cpu=$(col 2 "$work/h$line")
  echo "line $line: $(field "$work/h$line.json" "r['outcome']"), $frames frames in $wall s (cpu $cpu s) = $(python3 -c "print(round($frames/60/$wall))")x real time; logic frame p99 $(field "$work/h$line.json" "r['frameMicros']['p99']") us; peak $(col 3 "$work/h$line") MB"
done

if [ -z "${DISPLAY:-}" ]; then echo "no display: windowed figures skipped (run under xvfb-run)"; exit 0; fi

for size in $sizes; do
  echo "== window $size"
  # A full route of line 1, uncapped; the bare loop then draws what the game drew per frame.
  seasoned "$work/w"
  timed "$work/wr" "$game" --autopilot --line 1 --seed 1 --uncapped --size "$size" --profile-dir "$work/w" --report "$work/w.json"
  read -r frames wall cpu p99 sprites spx glyphs gpx switches < <(field "$work/w.json" \
    "' '.join(str(x) for x in [r['frames'], r['wallSeconds'], r['cpuSeconds'], r['frameMicros']['p99'], *[r['drawnPerFrame'][k] for k in ['sprites','spritePixels','glyphs','glyphPixels','textureSwitches']]])")
  bare_frames=$(( frames < 1500 ? frames : 1500 ))
  rm -f "$work/bm"
  timed "$work/bm" "$bare" --frames "$bare_frames" --size "$size" --sprites "${sprites%.*}" --sprite-pixels "$spx" --glyphs "${glyphs%.*}" \
    --glyph-pixels "$gpx" --switches "$switches" --images assets/DrivingScene_Atlases/StationTilesAtlas --font assets/fonts/EcoSans.png
  cp "$work/last.out" "$work/b.txt"
  bw=$(grep -o 'wallSeconds=[0-9.]*' "$work/b.txt" | cut -d= -f2); bc=$(grep -o 'cpuSeconds=[0-9.]*' "$work/b.txt" | cut -d= -f2)
  gms=$(python3 -c "print(round(1000*$wall/$frames, 2))"); gcpu=$(python3 -c "print(round(1000*$cpu/$frames, 2))")
  bms=$(python3 -c "print(round(1000*$bw/$bare_frames, 2))"); bcpu=$(python3 -c "print(round(1000*$bc/$bare_frames, 2))")
  echo "drawn per frame: $sprites sprites covering $spx px, $glyphs glyphs covering $gpx px, $switches texture switches"
  echo "frame cost: game $gms ms wall, $gcpu ms cpu; matched bare loop $bms ms wall, $bcpu ms cpu; ratio wall $(ratio "$gms" "$bms"), cpu $(ratio "$gcpu" "$bcpu")"
  echo "logic frame p99 in the window: $p99 us ($frames frames)"

  rm -f "$work/gs" "$work/bs"
  for i in $(seq "$runs"); do
    seasoned "$work/s"
    timed "$work/gs" "$game" --frames 1 --size "$size" --profile-dir "$work/s"
    timed "$work/bs" "$bare" --frames 1 --size "$size"
  done
  gs=$(col 1 "$work/gs"); bs=$(col 1 "$work/bs")
  echo "first frame, launch to exit: game $gs s, bare window $bs s, ratio $(ratio "$gs" "$bs")"
  gm=$(col 3 "$work/wr"); bm=$(col 3 "$work/bm")
  echo "peak memory: full route $gm MB, matched bare loop $bm MB, bare window (first frame) $(col 3 "$work/bs") MB; ratio to the bare loop $(ratio "$gm" "$bm")"
  rm -f "$work/wr"
done
