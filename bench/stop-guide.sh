#!/usr/bin/env bash
# The human-like pilot on the stations' stop windows, with the stop guide on and off: routes
# completed out of SEEDS seeds (default 20) per line, upgrade level and reaction, headless.
# Prints the two markdown tables bench/RESULTS.md keeps. JOBS=N runs N routes at once (default 4).
set -euo pipefail
cd "$(dirname "$0")/.."
seeds=${SEEDS:-20}
jobs=${JOBS:-4}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/EcoMetro -c Release -nologo -v q >/dev/null
game="dotnet src/EcoMetro/bin/Release/net10.0/EcoMetro.dll"

# One route: LEVEL LINE REACTION JITTER GUIDE SEED -> "LEVEL LINE REACTION JITTER GUIDE SEED OUTCOME"
route() {
  local level=$1 line=$2 reaction=$3 jitter=$4 guide=$5 seed=$6
  local dir="$work/$level-$line-$reaction-$jitter-$guide-$seed"
  mkdir -p "$dir"
  python3 - "$dir/prefs.json" "$level" <<'PY'
import json, sys
level = int(sys.argv[2])
p = {"FirstRun": "false", "FirstCheckpoint": "true", "StaminaLevel": level, "MaxSpeedLevel": level,
     "AccelerationLevel": level, "BrakesLevel": level}
p.update({f"Line{i}Unlocked": 1 for i in range(1, 22)})
p.update({f"TLT{i}Seen": 1 for i in range(7)})
json.dump(p, open(sys.argv[1], "w"))
PY
  $game --headless --autopilot --pilot human --reaction-ms "$reaction" --jitter-ms "$jitter" --stop-guide "$guide" \
    --line "$line" --direction forward --seed "$seed" --profile-dir "$dir" --report "$dir/r.json" >/dev/null 2>&1 || true
  local outcome
  outcome=$(python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['outcome'])" "$dir/r.json" 2>/dev/null || echo "NO REPORT")
  echo "$level $line $reaction $jitter $guide $seed $outcome"
}
export -f route
export work game

# level:lines reaction jitter, for each guide setting
cases=(
  "0:1,3 0 300"
  "0:1,3 300 300"
  "20:1,3,10,21 0 300"
  "20:1,3,10,21 0 500"
  "20:1,3,10,21 300 300"
)
for guide in on off; do
  for c in "${cases[@]}"; do
    read -r levels reaction jitter <<<"$c"
    level=${levels%%:*}
    IFS=, read -ra lines <<<"${levels#*:}"
    for line in "${lines[@]}"; do
      for seed in $(seq 1 "$seeds"); do echo "$level $line $reaction $jitter $guide $seed"; done
    done
  done
done | xargs -P "$jobs" -L 1 bash -c 'route "$@"' _ > "$work/all"

python3 - "$work/all" "$seeds" <<'PY'
import sys, collections
rows = [l.split(" ", 6) for l in open(sys.argv[1]).read().splitlines()]
seeds = int(sys.argv[2])
table = collections.defaultdict(lambda: collections.defaultdict(list))
for level, line, reaction, jitter, guide, seed, outcome in rows:
    table[(guide, int(level), int(reaction), int(jitter))][int(line)].append(outcome)
for guide, title in (("on", "Stop guide on"), ("off", "Stop guide off (the baseline)")):
    print(f"\n{title}: routes completed of {seeds} seeds per line\n")
    print("| upgrades | reaction | jitter | line 1 | line 3 | line 10 | line 21 | all | failed |")
    print("|---|---|---|---|---|---|---|---|---|")
    for (g, level, reaction, jitter), lines in sorted(table.items()):
        if g != guide: continue
        cells, done, total = [], 0, 0
        for line in (1, 3, 10, 21):
            outs = lines.get(line)
            if not outs:
                cells.append("-")
                continue
            ok = sum(o == "ROUTE COMPLETED" for o in outs)
            done, total = done + ok, total + len(outs)
            cells.append(f"{ok}/{len(outs)}")
        print(f"| level {level} | {reaction / 1000:g} s | ±{jitter / 1000:g} s | " + " | ".join(cells)
              + f" | {100 * done / total:.0f}% | {100 * (total - done) / total:.0f}% |")
    other = collections.Counter(o for (g, *_), lines in table.items() if g == guide for outs in lines.values() for o in outs if o != "ROUTE COMPLETED")
    if other: print(f"\nOther outcomes (guide {guide}): " + "; ".join(f"{o} ({n})" for o, n in other.most_common()))
PY
