#!/usr/bin/env bash
# Memory of one long process: the native build drives ROUTES routes of line 1 headless (default
# 1000) and the resident memory is read after each route (when game.log tells the depot is back).
# Prints it after routes 50, 100, 200, ... and the largest against the value after 50 routes.
#   bash bench/routes-memory.sh [GAME_EXECUTABLE]
set -euo pipefail
cd "$(dirname "$0")/.."
routes=${ROUTES:-1000}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
game=${1:-}
if [ -z "$game" ]; then
  dotnet publish src/EcoMetro -c Release -r linux-x64 -o "$work/game" -nologo -v q >/dev/null
  game="$work/game/EcoMetro"
fi
mkdir -p "$work/p"
python3 - "$work/p/prefs.json" <<'PY'
import json, sys
p = {"FirstRun": "false", "StaminaLevel": 20, "MaxSpeedLevel": 20, "AccelerationLevel": 20, "BrakesLevel": 20}
p.update({f"Line{i}Unlocked": 1 for i in range(1, 22)})
p.update({f"TLT{i}Seen": 1 for i in range(7)})
json.dump(p, open(sys.argv[1], "w"))
PY
python3 - "$game" "$work/p" "$routes" <<'PY'
import subprocess, sys
game, profile, routes = sys.argv[1], sys.argv[2], int(sys.argv[3])
# The game log is on standard error too: each "scene B_Lobby" after the first ends a route.
p = subprocess.Popen([game, "--headless", "--autopilot", "--line", "1", "--seed", "1", "--routes", str(routes), "--profile-dir", profile],
                     stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
def rss():
    for line in open(f"/proc/{p.pid}/status"):
        if line.startswith("VmRSS:"): return int(line.split()[1]) / 1024
seen, after = 0, {}
for line in p.stderr:
    if line.rstrip("\n") != "scene B_Lobby": continue
    seen += 1
    if seen > 1: after[seen - 1] = rss()
p.wait()
base = after.get(50)
marks = [r for r in sorted(after) if r in (1, 10, 50) or r % 100 == 0 or r == max(after)]
print(f"{max(after, default=0)} routes of line 1 in one process (exit {p.returncode}); resident MB after each:")
print("  " + ", ".join(f"{r}: {after[r]:.1f}" for r in marks))
if base:
    late = [after[r] for r in after if r >= 50]
    print(f"after 50 routes {base:.1f} MB; largest later {max(late):.1f} MB ({max(late) / base:.3f}x), last {after[max(after)]:.1f} MB ({after[max(after)] / base:.3f}x)")
PY
