#!/usr/bin/env bash
# Benchmarks of the shipped build (the native publish), timed as whole processes from launch to exit,
# and the figures bench/RESULTS.md quotes. The windowed part needs a display big enough for 1080p:
#   xvfb-run -a -s "-screen 0 1920x1080x24" bash bench/run.sh
# RUNS=N sets the runs behind each median (default 5); SIZES="1280x720" limits the window sizes;
# FRAMES=N cuts the window runs to the route's first N frames; OLD_LOGS=DIR replays the draw logs
# kept there by an earlier build (draws-WxH.log) against this build's, paired; KEEP_LOGS=DIR keeps
# this build's logs there.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${RUNS:-5}
sizes=${SIZES:-"1280x720 1920x1080"}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

echo "== publishing the game and the draw replay (native builds)"
dotnet publish src/EcoMetro -c Release -r linux-x64 -o "$work/game" -nologo -v q >/dev/null
dotnet publish bench/EcoMetro.DrawReplay -c Release -r linux-x64 -o "$work/replay" -nologo -v q >/dev/null
game="$work/game/EcoMetro"
replay="$work/replay/EcoMetro.DrawReplay"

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
# "median (min-max)" of a column.
spread() { cut -d' ' -f"$1" "$2" | sort -g | awk '{a[NR]=$1} END {printf "%s (%s-%s)", a[int((NR+1)/2)], a[1], a[NR]}'; }
# Pair by pair ratios of one column of two files of the same length, as "median (min-max)".
ratios() { paste -d' ' <(cut -d' ' -f"$1" "$2") <(cut -d' ' -f"$1" "$3") | awk '$2 > 0 {printf "%.3f\n", $1 / $2}' > "$work/ratios"; spread 1 "$work/ratios"; }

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
  echo "line $line: $(field "$work/h$line.json" "r['outcome']"), $frames frames in $(spread 1 "$work/h$line") s (cpu $cpu s) = $(python3 -c "print(round($frames/60/$wall))")x real time; logic frame p99 $(field "$work/h$line.json" "r['frameMicros']['p99']") us; peak $(col 3 "$work/h$line") MB"
done

if [ -z "${DISPLAY:-}" ]; then echo "no display: windowed figures skipped (run under xvfb-run)"; exit 0; fi

limit=(); [ -n "${FRAMES:-}" ] && limit=(--frames "$FRAMES")
for size in $sizes; do
  echo "== window $size: the game against a replay of its own draw calls (line 1, uncapped, ${FRAMES:-every} frame(s))"
  # One recording run; the replay then makes exactly the calls the game made, nothing else.
  seasoned "$work/w"
  "$game" --autopilot --line 1 --seed 1 --uncapped --size "$size" --profile-dir "$work/w" "${limit[@]}" --record-draws "$work/draws.log" >/dev/null 2>&1
  [ -n "${KEEP_LOGS:-}" ] && mkdir -p "$KEEP_LOGS" && cp "$work/draws.log" "$KEEP_LOGS/draws-$size.log"
  rm -f "$work/g" "$work/r" "$work/p99" "$work/max" "$work/over"
  for i in $(seq "$runs"); do
    seasoned "$work/w"
    timed "$work/g" "$game" --autopilot --line 1 --seed 1 --uncapped --size "$size" --profile-dir "$work/w" "${limit[@]}" --report "$work/w.json"
    timed "$work/r" "$replay" "$work/draws.log" --size "$size"
    field "$work/w.json" "r['windowFrameMillis']['p99']" >> "$work/p99"
    field "$work/w.json" "r['windowFrameMillis']['max']" >> "$work/max"
    field "$work/w.json" "r['windowFrameMillis']['over25']" >> "$work/over"
  done
  frames=$(field "$work/w.json" "r['frames']")
  echo "frames: $frames; fill per frame $(grep -o 'fillScreens=[0-9.]*' "$work/last.out" | cut -d= -f2) screens"
  echo "wall s: game $(spread 1 "$work/g"), replay $(spread 1 "$work/r"); game / replay $(ratios 1 "$work/g" "$work/r")"
  echo "cpu s: game $(spread 2 "$work/g"), replay $(spread 2 "$work/r"); game / replay $(ratios 2 "$work/g" "$work/r")"
  echo "peak MB: game $(spread 3 "$work/g"), replay $(spread 3 "$work/r"); game / replay $(ratios 3 "$work/g" "$work/r")"
  echo "window frame ms (after the first): p99 $(spread 1 "$work/p99"), max $(spread 1 "$work/max"), frames over 25 ms $(spread 1 "$work/over")"
  echo "logic frame p99 in the window: $(field "$work/w.json" "r['frameMicros']['p99']") us"

  if [ -n "${OLD_LOGS:-}" ] && [ -f "$OLD_LOGS/draws-$size.log" ]; then
    rm -f "$work/o" "$work/n"
    for i in $(seq "$runs"); do
      timed "$work/o" "$replay" "$OLD_LOGS/draws-$size.log" --size "$size"; old_fill=$(grep -o 'fillScreens=[0-9.]*' "$work/last.out" | cut -d= -f2)
      timed "$work/n" "$replay" "$work/draws.log" --size "$size"; new_fill=$(grep -o 'fillScreens=[0-9.]*' "$work/last.out" | cut -d= -f2)
    done
    echo "draw log of $OLD_LOGS against this build's: fill $old_fill -> $new_fill screens; cpu s $(spread 2 "$work/o") -> $(spread 2 "$work/n"): new / old $(ratios 2 "$work/n" "$work/o"); wall new / old $(ratios 1 "$work/n" "$work/o")"
  fi

  rm -f "$work/gs" "$work/bs"
  for i in $(seq "$runs"); do
    seasoned "$work/s"
    timed "$work/gs" "$game" --frames 1 --size "$size" --profile-dir "$work/s"
    timed "$work/bs" "$replay" --frames 1 --size "$size"
  done
  echo "first frame, launch to exit: game $(spread 1 "$work/gs") s, bare raylib window $(spread 1 "$work/bs") s; game / bare $(ratios 1 "$work/gs" "$work/bs")"
done
