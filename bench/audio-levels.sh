#!/usr/bin/env bash
# Loudness and peaks of what the game plays, per scene, from headless runs rendered with --audio-out:
# the depot's music on a fresh profile, and the driving scene of self-driving routes (fresh and with
# every upgrade at 20, top speed 90; only line 1 is open to a fresh one). Prints RMS and peak in dBFS for
# each scene's part (sox stats), and the steepest fall of the level from one frame (1/60 s) to the next
# where it starts above -35 dBFS: a loop cut in one frame falls by tens of dB, a fade or a clack dying away by about ten.
#   bash bench/audio-levels.sh            LINES="1 3 10" picks the routes (default 1 10)
set -euo pipefail
cd "$(dirname "$0")/.."
lines=${LINES:-"1 10"}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/EcoMetro -c Release -nologo -v q >/dev/null
game=src/EcoMetro/bin/Release/net10.0/EcoMetro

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

# scene SCENE NAME DIR: the part of DIR/audio.wav from SCENE's start to the next scene's (or the end).
scene() {
  local from to
  from=$(awk -v s="$1" '$1 == "audio-out" && $2 == s {print $4; exit}' "$3/game.log")
  to=$(awk -v f="$from" '$1 == "audio-out" && $4 + 0 > f + 0 {print $4; exit}' "$3/game.log")
  local length=${to:+$(python3 -c "print($to - $from)")}
  sox "$3/audio.wav" -n trim "$from" ${length:+"$length"} stats 2>&1 |
    awk -v n="$2" '/^RMS lev dB/ {rms = $4} /^Pk lev dB/ {pk = $4} END {printf "%-34s RMS %6.1f dBFS   peak %6.1f dBFS", n, rms, pk}'
  python3 - "$3/audio.wav" "$from" "${to:-0}" <<'PY'
import array, math, sys
samples = array.array("f"); samples.frombytes(open(sys.argv[1], "rb").read()[44:])
frame = 44100 // 60
first, last = int(float(sys.argv[2]) * 44100), int(float(sys.argv[3]) * 44100) or len(samples)
db = []
for at in range(first, last - frame, frame):
    power = sum(x * x for x in samples[at:at + frame]) / frame
    db.append(10 * math.log10(power) if power > 0 else -120)
fall = max((a - b for a, b in zip(db, db[1:]) if a > -35), default=0)
print(f"   steepest fall {fall:5.1f} dB in a frame")
PY
}

mkdir -p "$work/depot"
"$game" --headless --profile-dir "$work/depot" --frames 1800 --audio-out "$work/depot/audio.wav" >/dev/null 2>&1
scene B_Lobby "depot (30 s)" "$work/depot"
for line in $lines; do
  kinds=seasoned
  [ "$line" = 1 ] && kinds="fresh seasoned"
  for kind in $kinds; do
    dir="$work/$kind-$line"
    mkdir -p "$dir"
    [ "$kind" = seasoned ] && seasoned "$dir"
    "$game" --headless --profile-dir "$dir" --autopilot --line "$line" --seed 1 --audio-out "$dir/audio.wav" >/dev/null 2>&1 || true
    scene D_Game "driving, line $line, $kind profile" "$dir"
  done
done
